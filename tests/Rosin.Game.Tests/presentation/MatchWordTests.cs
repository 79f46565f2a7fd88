/*
 * Checks a control grade, a record and a batting order in English and Korean, with a Ballgame
 * alive while the static language is switched.
 */
namespace Rosin.Tests;

/// <summary>The words of the match in the player's language.</summary>
public sealed class MatchWordTests : IDisposable
{
    private readonly Ballgame game = new();

    public void Dispose()
    {
        // The language is static and would outlive the test, so English is put back.
        Localization.Language = Localization.English;
        game.Dispose();
    }

    [IsolatedTheory]
    [InlineData("English", "Mid", "Strikeout", "No. 3")]
    [InlineData("Korean", "중", "삼진", "3번")]
    public void Tags_grades_and_records_read_in_the_chosen_language(string language, string control, string record, string order)
    {
        Localization.Language = language;

        // A control of 60 must fall into the middle grade.
        Assert.Equal(control, VLUIChangePlayerToDefenderPlayerInfo.GetStrToControl(60));
        Assert.Equal(record, Single.Hard.GetStrToTodayRecord(new VLTodayBatterRecordInfo { bIsStrikeOuts = true }));
        Assert.Equal(order, Single.Hard.GetStrToHitterOrder(eOrderHitters.Hitter_3));
    }
}
