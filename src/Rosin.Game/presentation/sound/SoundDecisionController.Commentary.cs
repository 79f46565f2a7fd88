/*
 * Chooses the commentator's line for a step of the match, or None when nothing fits.
 * GetSoundCommentaryID sends three steps to a method each, while the end of a game fills a list,
 * since it can take two lines. At a change of inning the choices are tried in order: runs scored,
 * runners left on base, then a line by inning number. Some choices add an offset to a first sound
 * ID, so they depend on those IDs standing in unbroken order.
 */
using static Rosin.eSoundID;

namespace Rosin;

// What the commentator has to say between plays.
public sealed partial class SoundDecisionController
{
    private static VLHardSGT Lines => Single.Hard;

    public void GetSoundCommentaryID(eGameStep step, out eSoundID id) => id = step switch
    {
        eGameStep.EnterHitter => GetSoundCommentaryID_EnterHitter(),
        eGameStep.InPlayReady => GetSoundCommentaryID_InPlayReady(),
        eGameStep.ChangeInning => GetSoundCommentaryID_ChangeInning(),
        _ => None,
    };

    public eSoundID GetSoundCommentaryID_EnterHitter()
    {
        VLPlayerInfo? batter = Single.Engine.GetActorToNowHitter(false)?.Info;
        // Without a batter the value is null and falls through to None. So does a strikeout
        // flagged as not-out or as a three-bunt foul.
        return batter?.m_eLastRecordToBatter switch
        {
            eWriteRecordToBatter.DoubleHits => Lines.GetSoundToDoubleHits_EnterHitter(),
            eWriteRecordToBatter.TripleHits => Lines.GetSoundToTripleHits_EnterHitter(),
            eWriteRecordToBatter.HomerunHits => Lines.GetSoundToHomerun_EnterHitter(),
            eWriteRecordToBatter.StrikeOut when !batter.m_bIsLastToNotOut && !batter.m_bIsLastToThreeBuntFoul =>
                Lines.GetSoundToStrikeOut_EnterHitter(),
            eWriteRecordToBatter.DoublePlay or eWriteRecordToBatter.DoublePlayHit => Lines.GetSoundToDoublePlay_EnterHitter(),
            _ => None,
        };
    }

    public eSoundID GetSoundCommentaryID_InPlayReady() => Single.GameStep.IsSimulationStep() || Single.Sound.IsPlayCommentary()
        ? None
        : Lines.GetSoundBallCount(State.m_iStrikeCount, State.m_iBallCount);

    public eSoundID GetSoundCommentaryID_ChangeInning()
    {
        eSoundID line = GetSoundCommentaryID_ChangeInning_Scored();
        line = line != None ? line : GetSoundCommentaryID_ChangeInning_LeftOnBase();
        return line != None ? line : GetSoundCommentaryID_ChangeInning_Normal();
    }

    public eSoundID GetSoundCommentaryID_ChangeInning_Scored()
    {
        // Runs of this inning are already in the attacker's total, so they are taken off to get
        // the score before it: 5 in all with 3 now gives 2.
        int runs = Single.Engine.GetTeamToAttack().Info.GetRecordInfo(State.m_iInningCount).iScore;
        DecisionScored(out eSoundID line, State.GetTotalScoreToAttack() - runs, State.GetTotalScoreToDefense(), runs);
        return line;
    }

    /// <summary>Each turn of events has four lines in a row: for one, two, three, and four or more runs.</summary>
    public void DecisionScored(out eSoundID id, int iAttackBefore, int iDefense, int iRuns)
    {
        int lead = iAttackBefore + iRuns - iDefense;
        // The order of the tests matters: a scoreless game first, then an attacker already ahead,
        // and only then the new lead. With 2 before, 4 for the defence and 3 runs, the lead is 1,
        // so the F row is taken and its third line chosen.
        eSoundID oneRun = iAttackBefore == 0 && iDefense == 0 ? SoundCommentary_AD_INNCHANGE_B_1
            : iAttackBefore > iDefense ? SoundCommentary_AD_INNCHANGE_D_1
            : lead < 0 ? SoundCommentary_AD_INNCHANGE_C_1
            : lead == 0 ? SoundCommentary_AD_INNCHANGE_E_1
            : SoundCommentary_AD_INNCHANGE_F_1;
        id = iRuns == 0 ? None : oneRun + (Math.Min(iRuns, 4) - 1);
    }

    /// <summary>
    /// The first three arms take every case with second or third occupied, so the A_1 arm is
    /// reached only with both empty. A runner on first alone gives None.
    /// </summary>
    public eSoundID GetSoundCommentaryID_ChangeInning_LeftOnBase() =>
        (WasOccupied(eBASE.BASE_1), WasOccupied(eBASE.BASE_2), WasOccupied(eBASE.BASE_3)) switch
        {
            (_, true, true) => SoundCommentary_AD_INNCHANGE_A_4,
            (_, false, true) => SoundCommentary_AD_INNCHANGE_A_3,
            (_, true, false) => SoundCommentary_AD_INNCHANGE_A_2,
            (false, _, _) when State.m_iHitterCntOfInning == 3 && !State.m_bIsLastOnBase => SoundCommentary_AD_INNCHANGE_A_1,
            _ => None,
        };

    /// <summary>
    /// Two lines per inning, top then bottom: the bottom of the 3rd is offset 5. Innings from the
    /// 10th on share offsets 18 and 19. The count must be at least 1, or the offset turns negative.
    /// </summary>
    public eSoundID GetSoundCommentaryID_ChangeInning_Normal() =>
        SoundCommentary_AD_INNCHANGE_PB_10 + ((2 * (Math.Min(State.m_iInningCount, 10) - 1)) + (State.IsTopInning() ? 0 : 1));

    /// <summary>
    /// Adds to the list without clearing it, and what ResultLine gives goes in even when it is
    /// None. The mode ranges depend on the order of the enum's values.
    /// </summary>
    public void GetSoundCommentaryIDList_EndGame(List<eSoundID> lines)
    {
        switch (Mode)
        {
            case (>= eGameMode.SeasonPlay and <= eGameMode.SeasonOnlyPitcher) or eGameMode.RankingFight
                or (>= eGameMode.TeamOfLegend and <= eGameMode.TeamOfLegendOnlyPitcher):
                lines.AddRange(ResultLine(), Lines.GetSoundEndGame());
                break;
            case >= eGameMode.PostSeasonPlay and <= eGameMode.PostSeasonOnlyPitcher:
                lines.Add(Lines.GetSoundEndGame());
                break;
        }
    }

    private static bool WasOccupied(eBASE bag) => State.GetPlayerToLastBase(bag) != eEnterOrder.NONE;

    /// <summary>
    /// Judged from the home side. Up to nine innings a result other than a win or a loss has no
    /// line; in extra innings it gets its own.
    /// </summary>
    private static eSoundID ResultLine() => (State.GetOutcomToHome(), WentExtra: State.m_iInningCount > 9) switch
    {
        (eOutcome.Win, false) => SoundCommentary_AD_GAMESET_RG_H,
        (eOutcome.Lose, false) => SoundCommentary_AD_GAMESET_RG_A,
        (_, false) => None,
        (eOutcome.Win, true) => SoundCommentary_AD_GAMESET_EX_H,
        (eOutcome.Lose, true) => SoundCommentary_AD_GAMESET_EX_A,
        _ => SoundCommentary_AD_GAMESET_EX_D,
    };
}
