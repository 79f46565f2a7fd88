using static Rosin.Content.Kit;

namespace Rosin.Content;

/// <summary>The result of a match played without a server.</summary>
internal static class FinalScorePanel
{
    private static readonly (string Letter, int X)[] Columns = [("R", 96), ("H", 168), ("E", 232)];

    public static SceneObject Build() => Panel("Final score", depth: 50, ui =>
    {
        var result = ui.Add<VLUIFinalScore>();
        ui.Backdrop(Theme.Scrim with { A = 0.45f });
        SceneObject card = ui.TitledCard(Text("Final_Title"), Anchor.Center, (608, 432), out _);
        result.Outcome = card.Label("", (0, 96), 520, Theme.Banner.Sized(48).In(Theme.Amber));
        Array.ForEach(Columns, column => card.Label(column.Letter, (column.X, 42), 40, Theme.Tag));
        result.AwayLine = Line(card, 0);
        result.HomeLine = Line(card, -64);
        card.Button(Text("Final_Continue"), Anchor.Bottom.Inset(32), Theme.Primary, result.Continue, "next", (256, 56)).OnKey();
    });

    private static Label[] Line(SceneObject card, int y)
    {
        SceneObject row = card.Plate((0, y), (544, 56)).Owner;
        return
        [
            row.Label("", Anchor.Left.Inset(20), 296, Theme.Heading.Sized(26)),
            .. Columns.Select((column, index) => row.Label("", (column.X, 0), 56, index == 0 ? Theme.Numeral : Theme.Body.In(Theme.Muted))),
        ];
    }
}
