using static Rosin.Content.Kit;

namespace Rosin.Content;

/// <summary>
/// The result of a match played without a server, in the look of the result of a match against another player: the outcome over
/// the glow, the score card with the visitors on the left and the home side on the right, the runs between them and both sides'
/// hits and errors under them, the line score in the same order below, and the way on.
/// </summary>
internal static class FinalScorePanel
{
    /// <summary>The outcome's line: high enough that the title stands in its own room, well clear of the score card's top.</summary>
    private const int TitleY = 272;

    /// <summary>Innings in the line score; a longer match shows its last ones.</summary>
    private const int LineInnings = 9;

    private const int LineWidth = 720;
    private const int NameWidth = 168;
    private const int InningWidth = 36;

    /// <summary>The runs, hits and errors after the innings, set off from them by a rule.</summary>
    private const int TotalWidth = 44;
    private const int TotalsGap = 24;

    public static SceneObject Build() => Panel("Final score", depth: 50, ui =>
    {
        var result = ui.Add<VLUIFinalScore>();
        ui.Add<Curtain>();
        ui.Backdrop();
        result.WinLight = ui.Image("glow", (0, 256), (900, 320), Theme.Amber with { A = 0.4f }).Owner.Pulsing(1.15f, 1.2f);
        result.Outcome = ui.Label("", (0, TitleY), 800, Theme.Banner.Outlined);
        result.OutcomeColors = (Theme.Amber, Theme.Muted, Theme.White);
        SceneObject card = ui.Card("Score", (0, 56), (800, 240));
        result.AwayPicture = card.Profile((-272, 40), 112);
        result.HomePicture = card.Profile((272, 40), 112);
        result.AwaySide = Side(card, -1);
        result.HomeSide = Side(card, 1);
        card.Pill((0, 40), (24, 6), Theme.Muted);
        result.Hits = Both(card, -72, "Final_Hits");
        result.Errors = Both(card, 72, "Final_Errors");
        LineScore(result, ui.Card("Line score", (0, -136), (LineWidth, 112), Theme.Raised));
        ui.Button(Text("Final_Continue"), (0, -264), Theme.Primary, result.Continue, "next", (224, 56)).OnKey();
    });

    /// <summary>A club's name under its manager's picture at its side of the card, and its runs beside the middle.</summary>
    private static Label[] Side(SceneObject card, int side) =>
    [
        card.Label("", (side * 272, -48), 224, Theme.Heading),
        card.Label("", (side * 88, 40), 128, Theme.Banner),
    ];

    private static Label Both(SceneObject card, int x, string textKey)
    {
        SceneObject plate = card.Plate((x, -64), (128, 64)).Owner;
        plate.Label(Text(textKey), (0, 18), 112, Theme.Tag);
        return plate.Label("", (0, -10), 112, Theme.Heading.Sized(26));
    }

    /// <summary>
    /// The innings' numbers over a row for each side, the visitors above, as a scoreboard shows them, and each side's runs, hits
    /// and errors at the right.
    /// </summary>
    private static void LineScore(VLUIFinalScore result, SceneObject card)
    {
        float left = (-LineWidth / 2f) + 24;
        float firstInning = left + NameWidth + (InningWidth / 2f);
        float firstTotal = left + NameWidth + (LineInnings * InningWidth) + TotalsGap + (TotalWidth / 2f);
        result.InningNumbers = [.. Enumerable.Range(0, LineInnings)
            .Select(column => card.Label("", (firstInning + (column * InningWidth), 32), InningWidth, Theme.Tag))];
        string[] totals = ["R", "H", "E"];
        for (int column = 0; column < totals.Length; column++)
        {
            card.Label(totals[column], (firstTotal + (column * TotalWidth), 32), TotalWidth, Theme.Tag);
        }

        card.Block((left + NameWidth + (LineInnings * InningWidth) + (TotalsGap / 2f), -12), (2, 64), Theme.Muted);
        float[] rows = [2, -30];
        result.LineNames = [.. rows.Select(y => card.Label("", (left + (NameWidth / 2f) - 8, y), NameWidth - 16, Theme.Heading.Sized(20), TextAlignment.Left))];
        result.LineRuns = [.. rows.Select(y => Enumerable.Range(0, LineInnings)
            .Select(column => card.Label("", (firstInning + (column * InningWidth), y), InningWidth, Theme.Heading.Sized(20)))
            .ToArray())];
        result.LineTotals = [.. rows.Select(y => Enumerable.Range(0, totals.Length)
            .Select(column => card.Label("", (firstTotal + (column * TotalWidth), y), TotalWidth, column == 0 ? Theme.Heading.Sized(20).In(Theme.Amber) : Theme.Heading.Sized(20)))
            .ToArray())];
    }
}
