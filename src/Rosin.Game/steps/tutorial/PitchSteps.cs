namespace Rosin;

/// <summary>Shows the batting page in place of the ready button. The page's own control starts the pitch.</summary>
public sealed class VLTutorial_EnterReady : VLStep_EnterReady
{
    public override void InitialStep()
    {
        SetScene();
        TutorialPages.Show(TutorialPages.Batting);
        PlaySound();
        CtrlToRunner(eCtrlToRunner.CancelStealBase);
    }

    public override void FinalStep()
    {
    }
}

/// <summary>The start of a pitch in the tutorial, at which the lesson decides which controls the user has.</summary>
public sealed class VLTutorial_InPlayReady : VLStep_InPlayReady
{
    public override void InitialStep()
    {
        SetCameraForPitch();
        base.InitialStep();
        Hud.SetEnableGameStateBarButton(false);
        Single.InGameTutorial.SetPlayerControlState();
        if (!UserBats)
        {
            TutorialPages.Show(TutorialPages.Pitching);
        }
    }

    protected override void CtrlToActors()
    {
        CtrlToDefender(eCtrlToDefender.SkipToDefenseReadyPositioning);
        CtrlToRunner(
            eCtrlToRunner.RecordToMainSafeBase, eCtrlToRunner.SkipToMainSafeBase, eCtrlToRunner.LeadStep, eCtrlToRunner.StopAutoRunning,
            eCtrlToRunner.StartCheckSteal);
        CtrlToPitcher(eCtrlToPitcher.ReadyToPitch, eCtrlToPitcher.StartCheckBase);
        CtrlToHitter(eCtrlToHitter.InitBattingValue, eCtrlToHitter.ReadyHitter);
        SetUpCatcherAndUmpiresForPitch();
    }
}

/// <summary>The speed gauge in the tutorial.</summary>
public sealed class VLTutorial_SelectBallSpeed : LiveSelectBallSpeed;

/// <summary>The fielders of the tutorial do not shift: the pitch starts at once.</summary>
public sealed class VLTutorial_ShiftPlay : VLStep_ShiftPlay
{
    public override void InitialStep() => MoveTo(eGameStep.StartPitch);

    public override void FrameMove(int iCallCnt)
    {
    }
}

/// <summary>A strike in the tutorial.</summary>
public sealed class VLTutorial_DecisionStrike : VLStep_DecisionStrike
{
    public override void InitialStep()
    {
        SetCameraForPitch();
        base.InitialStep();
    }

    protected override void MoveNextStep() => MoveTo(eGameStep.InPlayReady);
}

/// <summary>A ball in the tutorial.</summary>
public sealed class VLTutorial_DecisionBall : VLStep_DecisionBall
{
    public override void InitialStep()
    {
        SetCameraForPitch();
        base.InitialStep();
    }

    protected override void MoveNextStep() => MoveTo(eGameStep.InPlayReady);
}

/// <summary>A walk in the tutorial.</summary>
public sealed class VLTutorial_FourBallPlay : LiveFourBallPlay;

/// <summary>A strikeout in the tutorial.</summary>
public sealed class VLTutorial_StrikeOut : LiveStrikeOut;

/// <summary>A strikeout for the third out in the tutorial.</summary>
public sealed class VLTutorial_StrikeChange : LiveStrikeChange;

/// <summary>A hit batter in the tutorial.</summary>
public sealed class VLTutorial_DeadBallPlay : LiveDeadBallPlay;
