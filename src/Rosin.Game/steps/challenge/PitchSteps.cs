namespace Rosin;

/// <summary>The start of a pitch in a challenge.</summary>
public sealed class VLChallenge_InPlayReady : VLStep_InPlayReady
{
    public override void InitialStep()
    {
        SetCameraForPitch();
        base.InitialStep();
        Hud.SetEnableGameStateBarButton(!UserBats);
    }

    protected override void CtrlToActors()
    {
        CtrlToDefender(eCtrlToDefender.SkipToDefenseReadyPositioning);
        CtrlToRunner(
            eCtrlToRunner.CheckAIToChangeRunner, eCtrlToRunner.RecordToMainSafeBase, eCtrlToRunner.SkipToMainSafeBase,
            eCtrlToRunner.LeadStep, eCtrlToRunner.StopAutoRunning, eCtrlToRunner.StartCheckSteal);
        CtrlToPitcher(eCtrlToPitcher.CheckAIToChangePitcher, eCtrlToPitcher.StartCheckBase, eCtrlToPitcher.ReadyToPitch);
        CtrlToHitter(
            eCtrlToHitter.CheckAIToChangeHitter, eCtrlToHitter.InitBattingValue, eCtrlToHitter.ReadyHitter, eCtrlToHitter.CheckFakeBunt);
        CtrlToCatcher(eCtrlToCatcher.ToggleCameraViewMode, eCtrlToCatcher.Sign);
        CtrlToJudge(eJudge.Chief, eCtrlToJudge.ToggleCameraViewMode);
        CtrlToJudge(eJudge.Base2, eCtrlToJudge.ToggleCameraViewMode);
        CtrlToAllJudges(eCtrlToJudge.IdleToBasicPos);
    }
}

/// <summary>The speed gauge in a challenge.</summary>
public sealed class VLChallenge_SelectBallSpeed : LiveSelectBallSpeed;

/// <summary>The catch of the pitch in a challenge; from here a steal can be booked for the next one.</summary>
public sealed class VLChallenge_CatcherCatch : VLStep_CatcherCatch
{
    public override void InitialStep()
    {
        base.InitialStep();
        CtrlToRunner(eCtrlToRunner.StartCheckSteal);
    }
}

/// <summary>A strike in a challenge.</summary>
public sealed class VLChallenge_DecisionStrike : VLStep_DecisionStrike
{
    public override void InitialStep()
    {
        SetCameraForPitch();
        base.InitialStep();
        Hud.SetEnableGameStateBarButton(true);
    }

    protected override void MoveNextStep() => MoveTo(eGameStep.InPlayReady);
}

/// <summary>A ball in a challenge.</summary>
public sealed class VLChallenge_DecisionBall : VLStep_DecisionBall
{
    public override void InitialStep()
    {
        SetCameraForPitch();
        base.InitialStep();
        Hud.SetEnableGameStateBarButton(true);
    }

    protected override void MoveNextStep() => MoveTo(eGameStep.InPlayReady);
}

/// <summary>A walk in a challenge.</summary>
public sealed class VLChallenge_FourBallPlay : LiveFourBallPlay;

/// <summary>A strikeout in a challenge.</summary>
public sealed class VLChallenge_StrikeOut : LiveStrikeOut;

/// <summary>A strikeout for the third out in a challenge.</summary>
public sealed class VLChallenge_StrikeChange : LiveStrikeChange;

/// <summary>A hit batter in a challenge.</summary>
public sealed class VLChallenge_DeadBallPlay : LiveDeadBallPlay;
