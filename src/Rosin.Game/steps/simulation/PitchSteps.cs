namespace Rosin;

/// <summary>Sets everyone for the replay of a simulated pitch.</summary>
public sealed class VLSimul_InPlayReady : VLStep_InPlayReady
{
    public override void InitialStep()
    {
        base.InitialStep();
        CtrlToHitter(eCtrlToHitter.EnableHUD);
        EnablePlayerHuds();
    }

    protected override void CtrlToActors()
    {
        CtrlToDefender(eCtrlToDefender.SkipToDefenseReadyPositioning);
        CtrlToRunner(
            eCtrlToRunner.CheckAIToChangeRunner, eCtrlToRunner.RecordToMainSafeBase, eCtrlToRunner.SkipToMainSafeBase,
            eCtrlToRunner.LeadStep, eCtrlToRunner.StopAutoRunning);
        CtrlToPitcher(eCtrlToPitcher.CheckAIToChangePitcher, eCtrlToPitcher.StartCheckBase, eCtrlToPitcher.ReadyToPitch);
        CtrlToHitter(eCtrlToHitter.CheckAIToChangeHitter, eCtrlToHitter.ReadyHitter);
        CtrlToCatcher(eCtrlToCatcher.ToggleOn, eCtrlToCatcher.Sign);
        CtrlToJudge(eJudge.Chief, eCtrlToJudge.ToggleOn, eCtrlToJudge.IdleToBasicPos);
        CtrlToJudge(eJudge.Base1, eCtrlToJudge.IdleToBasicPos);
        CtrlToJudge(eJudge.Base2, eCtrlToJudge.IdleToBasicPos, eCtrlToJudge.ToggleOn);
        CtrlToJudge(eJudge.Base3, eCtrlToJudge.IdleToBasicPos);
    }

    protected override void InitUI()
    {
        CloseRunnerAndFielderControls();
        Hud.SetGameStateBar(true);
    }
}

/// <summary>A called strike; the ball is not thrown back.</summary>
public sealed class VLSimul_DecisionStrike : VLStep_DecisionStrike
{
    protected override void MoveNextStep() => MoveTo(eGameStep.InPlayEnd);
}

/// <summary>A called ball; the ball is not thrown back.</summary>
public sealed class VLSimul_DecisionBall : VLStep_DecisionBall
{
    protected override void MoveNextStep() => MoveTo(eGameStep.InPlayEnd);
}

/// <summary>A short walk that leaves the score bar up.</summary>
public sealed class VLSimul_FourBallPlay : VLStep_FourBallPlay
{
    public override void InitialStep()
    {
        CtrlActors();
        InitUI();
        PlaySound();
        CreateSkip(SkipId, OnTimeEventToNext, false, 2);
    }

    protected override void InitUI()
    {
        HideZoneAndControls();
        ShowCall(eDecisionUnit.BaseOnBall);
    }
}

/// <summary>A hit batter, shown briefly.</summary>
public sealed class VLSimul_DeadBallPlay : VLStep_DeadBallPlay
{
    public override void InitialStep()
    {
        CtrlActorsToStart();
        PlaySound();
        CreateSkip(SkipId, MovesTo(eGameStep.InPlayEnd), false, 2);
    }
}

/// <summary>A batter who is still up gets his next pitch from the simulator.</summary>
public sealed class VLSimul_InPlayEnd : VLStep_InPlayEnd
{
    protected override eGameStep GetStepToInPlay()
    {
        if (Single.Judge.m_bIsFoul)
        {
            CtrlToActors();
        }

        return eGameStep.Simulation;
    }

    private static void CtrlToActors()
    {
        CtrlToPitcher(eCtrlToPitcher.ReadyToPitch);
        CtrlToHitter(eCtrlToHitter.ReadyHitter);
        CtrlToCatcher(eCtrlToCatcher.Sign);
        CtrlToRunner(eCtrlToRunner.LeadStep);
        CtrlToAllJudges(eCtrlToJudge.IdleToBasicPos);
    }
}
