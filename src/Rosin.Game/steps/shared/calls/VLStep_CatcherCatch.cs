namespace Rosin;

/// <summary>The pitch is in the mitt: the umpire counts it, and the step that shows the outcome follows.</summary>
public class VLStep_CatcherCatch : VLBaseGameStep
{
    /// <summary>True while the umpire takes a moment over a pitch that was not a strike.</summary>
    protected bool bDelay;

    private const float CallDelay = 0.3f;

    public override void InitialStep()
    {
        SpendPowerMoves();
        if (!IsStealPlay())
        {
            RelaxIfPitchWasTaken();
            CtrlToHitter(eCtrlToHitter.BuntCancle);
            CtrlToRunner(eCtrlToRunner.CombackBaseToWalk);
            CtrlToPitcher(eCtrlToPitcher.Stand);
            CtrlToDefender(eCtrlToDefender.ReadyPositioning, AllButPitcher);
        }

        Hud.UpdateBallCount();
        bDelay = true;
        CallAfter(CallDelay, () => bDelay = false);
    }

    public override void FrameMove(int iCallCnt)
    {
        if (bDelay && !Single.Judge.m_bIsStrike && !IsStealPlay())
        {
            return;
        }

        Single.Judge.CheckBallCount();

        // The bar shows the new count as the umpire makes his call, not a pitch later.
        Hud.UpdateBallCount();
        MoveTo(ChooseOutcome());
    }

    /// <summary>Whether a steal has to be played out. On ball four that is so only for a runner whom the walk does not force.</summary>
    protected static bool IsStealPlay() =>
        Single.Judge.m_bIsSteal && (!Single.Judge.m_bIsFourBall || Match.GetRunnerInfo().Any(IsStealingUnforced));

    protected static eGameStep ChooseOutcome()
    {
        if (Match.IsEndGameOfPlaying())
        {
            return eGameStep.EndInning;
        }

        if (Match.Is3Out())
        {
            return eGameStep.StrikeChange;
        }

        if (IsStealPlay())
        {
            return eGameStep.StealPlay;
        }

        VLJudge umpire = Single.Judge;
        if (umpire.m_bIsStrikeOut)
        {
            return eGameStep.StrikeOut;
        }

        if (umpire.m_bIsFourBall)
        {
            return eGameStep.FourBallPlay;
        }

        if (umpire.m_bIsStrike || umpire.m_bIsBall)
        {
            return umpire.m_bIsStrike ? eGameStep.DecisionStrike : eGameStep.DecisionBall;
        }

        VLUtil.LogError("포수가 투구공을 잡았는데 판정이 없습니다!!!");
        return eGameStep.InPlayEnd;
    }

    private static void RelaxIfPitchWasTaken()
    {
        if (Batter != null && !Batter.IsDoSwing())
        {
            CtrlToHitter(eCtrlToHitter.NoSwing);
        }
    }

    private static bool IsStealingUnforced(eEnterOrder slot)
    {
        VLActionHitter? runner = Single.Engine.GetActionToAttacker(slot);
        return runner != null
            && runner.m_eBaseOfMainSafe is eBASE.BASE_1 or eBASE.BASE_2 or eBASE.BASE_3
            && Match.IsRunningRunner(slot)
            && runner.IsFrontRun()
            && !Match.IsFullRunnerToPreviousBase(Single.Hard.GetNextBase(runner.m_eBaseOfMainSafe), eBASE.BASE_1);
    }
}
