/*
 * Checks how stored career counts turn into display text: two tests fill a record by hand, while
 * the third builds one through CareerFigures.Add, so writer and reader must agree on what each
 * count includes.
 */
using PacketData;

namespace Rosin.Server.Match.Tests;

/// <summary>A stored record as the entry banners show it.</summary>
public sealed class PlayerRecordTextsTests
{
    [Fact]
    public void A_batters_rates_leave_out_his_walks_and_count_a_home_run_four_bases()
    {
        // Hits leaves the home run out, so he has 3 + 1 = 4 hits, in 10 - 2 = 8 at-bats.
        var record = new pd_PlayerRecordData { PlateAppearances = 10, BasesOnBalls = 2, Hits = 3, HomerunHits = 1, AtBats = 2, StealBases = 1, Steal2Base = 1 };

        Dictionary<eReadRecordToBatter, string> texts = PlayerRecordTexts.Batting(record);

        Assert.Equal(".500", texts[eReadRecordToBatter.BattingAverage]);
        // Walks count here on both sides: (4 + 2) / 10.
        Assert.Equal(".600", texts[eReadRecordToBatter.OnBase]);
        // Three singles and four bases for the home run make 7 / 8.
        Assert.Equal(".875", texts[eReadRecordToBatter.SluggingAverage]);
        Assert.Equal("1.475", texts[eReadRecordToBatter.OPS]);
        // Atbat is the derived 8, while Atbats shows the stored AtBats; Steal adds both steal
        // counts.
        Assert.Equal(("4", "8", "2", "2"), (texts[eReadRecordToBatter.Hits], texts[eReadRecordToBatter.Atbat], texts[eReadRecordToBatter.Atbats], texts[eReadRecordToBatter.Steal]));
    }

    [Fact]
    public void A_pitchers_innings_are_written_in_thirds_and_his_averages_per_nine_innings()
    {
        var record = new pd_PlayerRecordData { pOutCount = 10, pEarnedRuns = 2, pHits = 3, pBasesOnBalls = 1, pBattersFaces = 15, pWins = 1, pLoses = 3 };

        Dictionary<eReadRecordToPitcher, string> texts = PlayerRecordTexts.Pitching(record);

        // Ten outs are three innings and one third, so the digit after the point counts outs, not
        // tenths.
        Assert.Equal("3.1", texts[eReadRecordToPitcher.Inning]);
        // 2 runs × 27 outs / 10 outs.
        Assert.Equal("5.40", texts[eReadRecordToPitcher.ERA]);
        Assert.Equal("1.20", texts[eReadRecordToPitcher.WHIP]);
        // Divides by all 15 batters faced, the walk included, unlike the batting average.
        Assert.Equal(".200", texts[eReadRecordToPitcher.HitsRatio]);
        Assert.Equal(".250", texts[eReadRecordToPitcher.WinRates]);
    }

    [Fact]
    public void A_home_run_counts_as_one_hit_for_both_the_pitcher_who_gave_it_up_and_the_batter_who_hit_it()
    {
        // One record takes both roles, and the enum type passed to Add picks the pitching or
        // batting count.
        var career = new pd_PlayerRecordData();
        CareerFigures.Add(career, eWriteRecordToPitcher.Hits, 1);
        CareerFigures.Add(career, eWriteRecordToPitcher.HomerunHits, 1);
        CareerFigures.Add(career, eWriteRecordToBatter.Hits, 1);
        CareerFigures.Add(career, eWriteRecordToBatter.HomerunHits, 1);

        Dictionary<eReadRecordToPitcher, string> pitching = PlayerRecordTexts.Pitching(career);
        Dictionary<eReadRecordToBatter, string> batting = PlayerRecordTexts.Batting(career);

        Assert.Equal(("2", "1"), (pitching[eReadRecordToPitcher.Hits], pitching[eReadRecordToPitcher.HomerunHits]));
        Assert.Equal(("2", "1"), (batting[eReadRecordToBatter.Hits], batting[eReadRecordToBatter.HomerunHits]));
    }
}
