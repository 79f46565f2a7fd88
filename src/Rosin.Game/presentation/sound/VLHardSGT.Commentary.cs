/*
 * Chooses the commentator's line for set situations and returns its id; playing it is left to the
 * caller. Where several lines fit, they are gathered in a list and OneOf draws one, giving None
 * for an empty list. Lines that need a condition are put in that list before the draw, or replaced
 * by an empty array, so a condition shifts the odds of all the others. LinesFrom counts upward
 * from a first id, so the members it covers must stay consecutive in eSoundID. None means that no
 * line fits.
 */
using static Rosin.eSoundID;

namespace Rosin;

// The commentator's lines for the set situations of a match. A line that is listed twice is twice as likely.
public partial class VLHardSGT
{
    public eSoundID GetSoundCMToWildCard() => SoundCommentary_AD_INTRO_Wild_1;

    public eSoundID GetSoundCMToSemiPlayOff() => SoundCommentary_AD_INTRO_SPO_1;

    public eSoundID GetSoundCMToPlayOff() => SoundCommentary_AD_INTRO_PO_1;

    public eSoundID GetSoundCMToFinalSeries() => SoundCommentary_AD_INTRO_FS_1;

    public eSoundID GetSoundCMToChangePitcher() => SoundCommentary_AD_CHANGE_P_2;

    public eSoundID GetSoundCMToChangeHitter() => SoundCommentary_AD_CHANGE_H_2;

    public eSoundID GetSoundCMToFourBall() => SoundCommentary_PB_BB_1;

    public eSoundID GetSoundCMToErrorPitch() => SoundCommentary_PB_WP_2;

    public eSoundID GetSoundCMToDeadBall() => SoundCommentary_PB_HBP_1;

    public eSoundID GetSoundCMToBunt() => SoundCommentary_HB_I_G_BT_3;

    public eSoundID GetSoundCMToBuntFoul() => SoundCommentary_JD_OUT_3BT_FO_2;

    public eSoundID GetSoundCMToFormal() => OneOf(
        SoundCommentary_AD_INTRO_n_1, SoundCommentary_AD_INTRO_n_2, SoundCommentary_AD_INTRO_n_3, SoundCommentary_AD_INTRO_n_4);

    public eSoundID GetSoundCMToSteal() => OneOf(SoundCommentary_PB_CS_1, SoundCommentary_PB_CS_2);

    /// <summary>
    /// Drawn independently of GetSoundCMToHomerunB: nothing ties the line chosen here to the one
    /// chosen there, so each line has to make sense with either partner.
    /// </summary>
    public eSoundID GetSoundCMToHomerunA() => OneOf(SoundCommentary_AD_HOMERUN_5_A, SoundCommentary_AD_HOMERUN_6_A);

    public eSoundID GetSoundCMToHomerunB() => OneOf(SoundCommentary_AD_HOMERUN_6_B, SoundCommentary_AD_HOMERUN_7);

    public eSoundID GetSoundCMToTagUp() => OneOf(SoundCommentary_AD_TAGUP_1, SoundCommentary_AD_TAGUP_2);

    public eSoundID GetSoundToDoublePlay() => OneOf(SoundCommentary_JD_OUT_DP_1, SoundCommentary_JD_OUT_DP_3);

    /// <summary>
    /// Differs from GetSoundToDoublePlay in one line: DP_2 takes the place of DP_1, while DP_3 is
    /// in both.
    /// </summary>
    public eSoundID GetSoundToDoublePlayOfNoFly() => OneOf(SoundCommentary_JD_OUT_DP_2, SoundCommentary_JD_OUT_DP_3);

    public eSoundID GetSound_Steal() => OneOf(SoundCommentary_AD_FT_TAG_O_2, SoundCommentary_AD_CS_TAG_O_1);

    /// <summary>
    /// The two lines of GetSound_Steal and two more, so each comes up one time in four instead of
    /// one in two.
    /// </summary>
    public eSoundID GetSound_StealThrowerOfCatcher() => OneOf(
        SoundCommentary_AD_FT_TAG_O_2, SoundCommentary_AD_CS_TAG_O_1, SoundCommentary_AD_CS_TAG_O_2, SoundCommentary_AD_CS_TAG_O_3);

    /// <summary>
    /// Contains both lines of GetSound_Steal plus FT_TAG_O_3, each with a chance of one in three.
    /// </summary>
    public eSoundID GetSound_TagOutOfHomeBase() => OneOf(
        SoundCommentary_AD_CS_TAG_O_1, SoundCommentary_AD_FT_TAG_O_2, SoundCommentary_AD_FT_TAG_O_3);

    /// <summary>
    /// The same three lines as GetSound_ForceOut, listed separately, so a change to one list does
    /// not reach the other.
    /// </summary>
    public eSoundID GetSound_TagOutOf123Base() => OneOf(
        SoundCommentary_JD_OUT_QU_1, SoundCommentary_JD_OUT_QU_2, SoundCommentary_JD_OUT_QU_3);

    /// <summary>
    /// Like GetSound_TagOutOf123Base, but with FT_TAG_O_3 in place of QU_2.
    /// </summary>
    public eSoundID GetSound_TagOutOfLineBase() => OneOf(
        SoundCommentary_JD_OUT_QU_1, SoundCommentary_JD_OUT_QU_3, SoundCommentary_AD_FT_TAG_O_3);

    public eSoundID GetSound_ForceOut() => OneOf(SoundCommentary_JD_OUT_QU_1, SoundCommentary_JD_OUT_QU_2, SoundCommentary_JD_OUT_QU_3);

    public eSoundID GetSound_ForceOutOfRelax() => OneOf(
        SoundCommentary_JD_OUT_NM_1, SoundCommentary_JD_OUT_NM_2, SoundCommentary_JD_OUT_NM_3);

    public eSoundID GetSoundEndGame() => OneOf(SoundCommentary_AD_BROADEND_1, SoundCommentary_AD_BROADEND_2);

    public eSoundID GetSoundToHomerun_EnterHitter() => OneOf(SoundCommentary_FN_1_1_H_1, SoundCommentary_FN_1_1_H_2);

    public eSoundID GetSoundToTripleHits_EnterHitter() => OneOf(SoundCommentary_FN_1_1_3B_1, SoundCommentary_FN_1_1_3B_2);

    public eSoundID GetSoundToDoublePlay_EnterHitter() => OneOf(SoundCommentary_FN_1_1_D_1, SoundCommentary_FN_1_1_D_2);

    public eSoundID GetSoundToDoubleHits_EnterHitter()
    {
        // Two extra lines join when IsWinToAttacker holds. The draw is then among five lines at
        // one in five each, otherwise among three at one in three.
        eSoundID[] whenLeading = Single.GameState.IsWinToAttacker() ? [SoundCommentary_FN_1_0_2B_2, SoundCommentary_FN_1_0_2B_1] : [];
        return OneOf([.. whenLeading, .. LinesFrom(SoundCommentary_FN_1_1_2B_1, 3)]);
    }

    public eSoundID GetSoundToStrikeOut_EnterHitter()
    {
        // The extra pair joins only when IsLoseToAttacker holds, and it dilutes the rest. Without
        // it K_1 fills four of six entries, or two thirds; with it four of eight, or half.
        eSoundID[] whenTrailing = Single.GameState.IsLoseToAttacker() ? LinesFrom(SoundCommentary_FN_1_1_K_2, 2) : [];
        return OneOf([.. whenTrailing, .. Enumerable.Repeat(SoundCommentary_FN_1_1_K_1, 4), .. LinesFrom(SoundCommentary_FN_1_0_K_1, 2)]);
    }

    /// <summary>
    /// Strikes come first, so (0, 3) is three balls and no strike. Arms exist for 0 to 2 strikes
    /// with 0 to 3 balls; any other pair, such as (3, 0), gives None. Lines in an arm are equally
    /// likely, so adding one lowers the odds of the rest: each line of (0, 2) has one chance in
    /// six, each of (1, 3) one in two.
    /// </summary>
    public eSoundID GetSoundBallCount(int iStrikes, int iBalls) => (iStrikes, iBalls) switch
    {
        (0, 0) => OneOf(
            SoundCommentary_FN_1_1_00_1, SoundCommentary_FN_1_0_00_1, SoundCommentary_FN_0_0_00_1, SoundCommentary_FN_0_0_00_2,
            SoundCommentary_FN_0_0_00_3),
        (0, 1) => OneOf(
            SoundCommentary_FN_1_1_01_1, SoundCommentary_FN_1_0_01_1, SoundCommentary_FN_0_0_01_1, SoundCommentary_FN_0_0_01_2,
            SoundCommentary_FN_0_0_01_3),
        (0, 2) => OneOf(
            SoundCommentary_FN_1_0_02_1, SoundCommentary_FN_1_0_02_2, SoundCommentary_FN_0_0_02_1, SoundCommentary_FN_0_0_02_2,
            SoundCommentary_FN_0_0_02_3, SoundCommentary_FN_1_1_02_1),
        (0, 3) => OneOf(SoundCommentary_FN_1_0_03_1, SoundCommentary_FN_0_0_03_1, SoundCommentary_FN_0_0_03_2, SoundCommentary_FN_0_0_03_3),
        (1, 0) => OneOf(
            SoundCommentary_FN_1_1_10_1, SoundCommentary_FN_1_0_10_1, SoundCommentary_FN_0_0_10_1, SoundCommentary_FN_0_0_10_2,
            SoundCommentary_FN_0_0_10_3),
        (1, 1) => OneOf(
            SoundCommentary_FN_1_1_11_1, SoundCommentary_FN_1_0_11_1, SoundCommentary_FN_0_0_11_1, SoundCommentary_FN_0_0_11_2,
            SoundCommentary_FN_0_0_11_3),
        (1, 2) => OneOf(
            SoundCommentary_FN_1_1_12_1, SoundCommentary_FN_1_0_12_1, SoundCommentary_FN_0_0_12_1, SoundCommentary_FN_0_0_12_2,
            SoundCommentary_FN_0_0_12_3),
        (1, 3) => OneOf(SoundCommentary_FN_1_1_13_1, SoundCommentary_FN_0_0_13_1),
        (2, 0) => OneOf(SoundCommentary_FN_1_0_20_1, SoundCommentary_FN_0_0_20_2, SoundCommentary_FN_0_0_20_3),
        (2, 1) => OneOf(SoundCommentary_FN_1_1_21_1, SoundCommentary_FN_1_0_21_1, SoundCommentary_FN_0_0_21_1, SoundCommentary_FN_0_0_21_2),
        (2, 2) => OneOf(SoundCommentary_FN_1_1_22_1, SoundCommentary_FN_0_0_22_2),
        (2, 3) => OneOf(SoundCommentary_FN_1_1_23_1, SoundCommentary_FN_0_0_23_1),
        _ => None,
    };

    /// <summary>
    /// The mode ranges compare enumeration values, so they depend on the order in which eGameMode
    /// declares its members: a mode inserted between two bounds is taken in without a change here.
    /// Regular modes draw one of the four formal openings. Post-season modes go on to the series
    /// being played and get its single fixed line. Any other mode or series gives None, so the
    /// match opens without a line from here.
    /// </summary>
    public eSoundID GetSoundCMToStartGame() => Single.GameInfo.GameMode switch
    {
        (>= eGameMode.SeasonPlay and <= eGameMode.SeasonOnlyPitcher) or eGameMode.RankingFight
            or (>= eGameMode.TeamOfLegend and <= eGameMode.TeamOfLegendOnlyPitcher)
            or (>= eGameMode.WinningStreakPlay and <= eGameMode.WinningStreakOnlyPitcher) => GetSoundCMToFormal(),
        >= eGameMode.PostSeasonPlay and <= eGameMode.PostSeasonOnlyPitcher => Single.GameInfo.PostSeaon switch
        {
            ePostSeson.FinalSeries => GetSoundCMToFinalSeries(),
            ePostSeson.PlayOff => GetSoundCMToPlayOff(),
            ePostSeson.SemiPlayOff => GetSoundCMToSemiPlayOff(),
            ePostSeson.WildCard => GetSoundCMToWildCard(),
            _ => None,
        },
        _ => None,
    };

    // Commentary only decorates, so it leaves the random source of play alone.
    private static eSoundID OneOf(params ReadOnlySpan<eSoundID> lines) => lines.IsEmpty ? None : lines[Rng.Decor.Range(0, lines.Length)];

    /// <summary>Lines that follow one another in the enumeration.</summary>
    private static eSoundID[] LinesFrom(eSoundID first, int count) => [.. Enumerable.Range(0, count).Select(offset => first + offset)];
}
