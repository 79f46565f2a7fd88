/*
 * Supplies the units that run around a pitch: bringing in a batter, getting everybody ready,
 * substitutions, the follow-up plays and the change of sides. Each returns the step to take next,
 * or None. The Check_ methods ask the coach and name a step, and the matching Excute_ method tests
 * its own condition again before acting, so calling it when nothing is due does no harm to the
 * play. The shared flag m_bIsNewEnterHitter links them: a finished plate appearance or a change of
 * sides sets it, and Excute_NewEnterHitter clears it once the next batter has come in.
 */
namespace Rosin;

// The units that prepare a pitch, make substitutions and settle what a pitch led to.
public partial class VLSimulator
{
    /// <summary>The stopwatch that holds the next pitch back after a change of sides.</summary>
    public const string InningChangeWatch = "InningChangeEffect";

    private static bool IsUsersOwnBatterNext => Match.m_bIsUserAttacker
        && IsAllSkip
        && Engine.TeamUser.NowOnePlayerHitterOrderID == Single.GameData.m_eSelectOnePlayer;

    public eGameStep Excute_NewEnterHitter()
    {
        // A missing batter counts as a new one even if no plate appearance has just ended.
        m_bIsNewEnterHitter = m_bIsNewEnterHitter || Engine.GetActorToNowHitter(true) == null;
        if (!m_bIsNewEnterHitter)
        {
            return eGameStep.None;
        }

        // Returns with the flag still set, so the batter is brought in when this unit runs again
        // and the condition no longer holds.
        if (IsUsersOwnBatterNext)
        {
            return eGameStep.CheckChangeMode;
        }

        Match.InitToEnterHitter();
        Order(eCtrlToDefender.DelEventToEnter, eCtrlToDefender.SkipToStandReadyPositioning);
        Order(
            eCtrlToRunner.ClearRunner, eCtrlToRunner.StopAutoRunning, eCtrlToRunner.RecordToMainSafeBase, eCtrlToRunner.CombackBaseToWalk);
        Order(eCtrlToHitter.EnterToNewHitter);
        Order(eCtrlToPitcher.EnterToNewHitter);
        m_bIsNewEnterHitter = false;
        return eGameStep.None;
    }

    public eGameStep Excute_InPlayReady()
    {
        // After a button intrusion nothing is reset or ordered, so the state stays as it was.
        if (Match.m_eIntrude == eIntrude.BtnIntrude)
        {
            return eGameStep.None;
        }

        Match.InitToStartInPlay();
        Umpire.InitToHitterValue();
        Order(eCtrlToDefender.StopDefense);
        Order(eCtrlToRunner.RecordToMainSafeBase, eCtrlToRunner.SkipToMainSafeBase, eCtrlToRunner.LeadStep, eCtrlToRunner.StopAutoRunning);
        Order(eCtrlToPitcher.ReadyToPitch, eCtrlToPitcher.SimulToInitPitchInfo);
        Order(eCtrlToHitter.InitBattingValue, eCtrlToHitter.ReadyHitter);
        Order(eCtrlToCatcher.ToggleOn, eCtrlToCatcher.Sign);
        Umpire.JudgeActionControl(eJudge.Chief, eCtrlToJudge.ToggleOn);
        Umpire.JudgeActionControl(eJudge.Base2, eCtrlToJudge.ToggleOn);
        // All umpires go to their basic positions, though only the chief and the one at second
        // base are toggled on.
        foreach (eJudge umpire in Enum.GetValues<eJudge>())
        {
            Umpire.JudgeActionControl(umpire, eCtrlToJudge.IdleToBasicPos);
        }

        Initialize();
        return eGameStep.None;
    }

    public eGameStep Check_ChangePitcher()
    {
        // The choice is stored on the pitcher because Excute_ChangePitcher picks it up from there.
        Pitcher.m_eChangePitcher = Single.Hard.IsAiLearning() ? Coach.GetChangePitcherToAILearning() : Coach.GetChangePitcher();
        return Pitcher.m_eChangePitcher != eEnterOrder.NONE ? eGameStep.ChangePitcher : eGameStep.None;
    }

    public eGameStep Check_ChangeHitter() => Coach.IsChangeHitter() != eEnterOrder.NONE ? eGameStep.ChangeHitter : eGameStep.None;

    public eGameStep Check_ChangeRunner()
    {
        eEnterOrder substitute = Coach.IsChangeRunner();
        eBASE bag = Coach.IsChangeBase();
        // Both the substitute and the runner he replaces must exist, otherwise there is no change.
        return GetActionToRunner(substitute) != null && GetActionToRunner(bag) != null ? eGameStep.ChangeRunner : eGameStep.None;
    }

    /// <summary>
    /// The question has a side effect: it registers the base with the pitcher, and Excute_CheckPlay
    /// acts on that.
    /// </summary>
    public eGameStep Check_CheckBall() => Pitcher.RegeditToCheckBase(Coach.GetCheckBase()) ? eGameStep.CheckPlay : eGameStep.None;

    public eGameStep Excute_ChangePitcher()
    {
        // Taken before InitChangePitcherInfo, so the registration doesn't depend on what that call
        // leaves in the field. IsChangePitcher is asked only after the registration.
        eEnterOrder reliever = Pitcher.m_eChangePitcher;
        Pitcher.InitChangePitcherInfo();
        Match.RegeditToChangePitcher(reliever);
        return RunIf(Match.IsChangePitcher(), () => Order(eCtrlToPitcher.ChangePitcher));
    }

    public eGameStep Excute_ChangeHitter() => RunIf(Match.IsChangeHitter(), () => Order(eCtrlToHitter.ChangeHitter));

    public eGameStep Excute_ChangeRunner() =>
        RunIf(Match.IsChangeRunner(), () => Order(eCtrlToRunner.StopAutoRunning, eCtrlToRunner.ChangeRunner));

    public eGameStep Excute_CheckPlay() => RunIf(Pitcher.IsCheckBase(), PlayOfCheckBase);

    public eGameStep Excute_StealPlay() => Match.IsStealBooking() ? PlayOfSteal() : eGameStep.None;

    public eGameStep Excute_DeadBallPlay() => RunIf(CheckToDeadBall(), PlayOfDeadBall);

    /// <summary>
    /// The |= always runs the play and never clears a flag that is already set. The guard is needed
    /// because PlayOfHits takes the batted ball as present.
    /// </summary>
    public eGameStep Excute_HitsPlay() => RunIf(BattedBall != null, () => m_bIsNewEnterHitter |= PlayOfHits(isFoul: false));

    /// <summary>
    /// A foul that is not caught returns false, so the same batter stays in unless the flag was set
    /// before.
    /// </summary>
    public eGameStep Excute_FoulPlay() => RunIf(BattedBall != null, () => m_bIsNewEnterHitter |= PlayOfHits(isFoul: true));

    public eGameStep Excute_HomeRunPlay() => RunIf(m_pHitInfo != null, PlayOfHomerun);

    public eGameStep Excute_ErrorPlay() => RunIf(CheckToErrorPitch(), () =>
    {
        PlayOfErrorPitch();

        // The wild pitch may have been strike three.
        if (Umpire.m_bIsEndHitterBox)
        {
            EndPlateAppearance();
        }
    });

    /// <summary>
    /// Only the plate appearance is closed here; the sides change in Excute_ChangeTurns.
    /// </summary>
    public eGameStep Excute_StrikeChange() => Excute_StrikeOut();

    public eGameStep Excute_StrikeOut() => RunIf(Umpire.m_bIsStrikeOut, EndPlateAppearance);

    public eGameStep Excute_FourBallPlay() => RunIf(Umpire.m_bIsFourBall, AwardFirstBase);

    public eGameStep Excute_ChangeTurns() => RunIf(Match.Is3Out(), () =>
    {
        Match.InitToStartInning();
        Match.AddInning();
        Engine.ChangeTurns();
        // Given after ChangeTurns, so the order reaches the defenders of the new half.
        Order(eCtrlToDefender.RecordToPlayCount);
        m_bIsNewEnterHitter = true;
        if (IsAllSkip)
        {
            Engine.GetTeamToHome().SetInitTodayRecord();
            Engine.GetTeamToAway().SetInitTodayRecord();
            Single.Timer.StartDeltaTime(InningChangeWatch);
        }
    });

    /// <summary>A unit that acts only when it is due, and calls for no step.</summary>
    private static eGameStep RunIf(bool isDue, Action unit)
    {
        // The caller has worked out isDue before the unit starts, so nothing the unit does can
        // change whether it runs.
        if (isDue)
        {
            unit();
        }

        return eGameStep.None;
    }

    /// <summary>In the other modes the visible steps that replay the ball keep the score sheet.</summary>
    private static void RecordPlateAppearance()
    {
        if (IsAllSkip)
        {
            Order(eCtrlToHitter.RecordToNowHitter);
        }
    }

    private void EndPlateAppearance()
    {
        m_bIsNewEnterHitter = true;
        RecordPlateAppearance();
    }

    private void AwardFirstBase()
    {
        // Serves walks and hit batters alike. The runners move before the plate appearance is
        // closed, so it is recorded with the bases as the award leaves them.
        Order(
            eCtrlToRunner.RegeditRunnerToHitter, eCtrlToRunner.PushingToCancelSteal, eCtrlToRunner.PushingToHitter,
            eCtrlToRunner.SkipToDestBase);
        EndPlateAppearance();
    }
}
