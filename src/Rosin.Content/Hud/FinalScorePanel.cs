using static Rosin.Content.Kit;

namespace Rosin.Content;

/// <summary>
/// The result of a match played without a server, laid out as the result of a match against another player: the outcome over
/// the glow, the score card in the middle and the way on below it.
/// </summary>
internal static class FinalScorePanel
{
    private static readonly (string Letter, int X)[] Columns = [("R", 168), ("H", 248), ("E", 320)];

    public static SceneObject Build() => Panel("Final score", depth: 50, ui =>
    {
        var result = ui.Add<VLUIFinalScore>();
        ui.Backdrop();
        result.WinLight = ui.Image("glow", (0, 240), (900, 320), Theme.Amber with { A = 0.4f }).Owner.Pulsing(1.15f, 1.2f);
        result.Outcome = ui.Label("", (0, 256), 800, Theme.Banner.Outlined);
        result.OutcomeColors = (Theme.Amber, Theme.Muted, Theme.White);
        SceneObject card = ui.Card("Score", (0, 72), (800, 240));
        card.Label(Text("Final_Title"), Anchor.TopLeft.Inset(40, 20), 320, Theme.Tag, TextAlignment.Left);
        Array.ForEach(Columns, column => card.Label(column.Letter, (column.X, 64), 40, Theme.Tag));
        result.AwayLine = Line(card, 8);
        result.HomeLine = Line(card, -64);
        ui.Button(Text("Final_Continue"), (0, -264), Theme.Primary, result.Continue, "next", (224, 56)).OnKey();
    });

    private static Label[] Line(SceneObject card, int y)
    {
        SceneObject row = card.Plate((0, y), (736, 60)).Owner;
        return
        [
            row.Label("", Anchor.Left.Inset(24), 400, Theme.Heading.Sized(26)),
            .. Columns.Select((column, index) => row.Label("", (column.X, 0), 64, index == 0 ? Theme.Numeral : Theme.Body.In(Theme.Muted))),
        ];
    }
}
