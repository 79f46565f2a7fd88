namespace Rosin;

/// <summary>A steal in the tutorial.</summary>
public sealed class VLTutorial_StealPlay : VLStep_StealPlay
{
    public override void InitialStep()
    {
        SetCamera(eCameraStep.StealPlay);
        InitUI();
        base.InitialStep();
        EnablePlayerHuds();
    }
}

/// <summary>A loose pitch in the tutorial.</summary>
public sealed class VLTutorial_ErrorPlay() : LiveErrorPlay(eCameraStep.ErrorPlay, offersControls: true);

/// <summary>A fair ball in the tutorial. The runner controls stay away until the lesson that explains them.</summary>
public sealed class VLTutorial_HitsPlay : LiveHitsPlay
{
    private static bool IsFirstSwingLesson => Single.InGameTutorial.m_bIsCtrlState4;

    private static bool IsBuntLesson => Single.InGameTutorial.m_bIsCtrlState7;

    public override void InitialStep()
    {
        base.InitialStep();
        if (IsBuntLesson)
        {
            Match.m_eBookingThrowBase = eBASE.BASE_1;
        }
    }

    public override void FrameMove(int iCallCnt)
    {
        base.FrameMove(iCallCnt);
        Single.InGameTutorial.PlayToRunnerCtrl(null);
    }

    protected override void InitUI()
    {
        HidePitchUI();
        if (!IsFirstSwingLesson && !IsBuntLesson)
        {
            OpenControlsOfUserSide();
        }
    }
}

/// <summary>A foul in the tutorial.</summary>
public sealed class VLTutorial_FoulPlay : LiveFoulPlay;

/// <summary>An unstaged home run in the tutorial.</summary>
public sealed class VLTutorial_HomeRunNormal : LiveHomeRunNormal;

/// <summary>The freeze at contact, in the tutorial.</summary>
public sealed class VLTutorial_HomeRunNodoubt1() : FrozenHomeRun(admireSeconds: 2);

/// <summary>The replayed swing, in the tutorial.</summary>
public sealed class VLTutorial_HomeRunNodoubt2() : ReplayedHomeRun(admireSeconds: 2);

/// <summary>The cameras that follow the ball, in the tutorial.</summary>
public sealed class VLTutorial_HomeRunNodoubt3 : TrackedHomeRun;

/// <summary>
/// The celebration that ends the tutorial, whoever hit the home run. It cannot be skipped. Once the batter has touched the plate and
/// his run is on the board, the last page congratulates the player, and the match ends when he goes on from it.
/// </summary>
public sealed class VLTutorial_HomeRunAction : LiveHomeRunAction
{
    private bool isAwaitingLastPage;

    public override void InitialStep()
    {
        isAwaitingLastPage = false;
        CtrlActorsToStart();
        SetActivateUI(ePanel.FX_HomeRunEffect, true);
        RegeditToActionStep();
        Single.StrikeZone.SetActiveToAll(false);
    }

    public override void FrameMove(int iCallCnt)
    {
        base.FrameMove(iCallCnt);
        if (isAwaitingLastPage && !TutorialPages.IsShown(TutorialPages.HomeRun))
        {
            isAwaitingLastPage = false;
            MoveTo(eGameStep.EndGame);
        }
    }

    public override void FinalStep() => ClearTimeEvent();

    protected override void OnTimeEventToActionBaseHome(object? sender, EventArgs args)
    {
        VLStep_EndGame.SetCamera();
        TutorialPages.Show(TutorialPages.HomeRun);
        isAwaitingLastPage = true;
    }
}

/// <summary>The end of a play in the tutorial, which goes straight on to the next batter.</summary>
public sealed class VLTutorial_InPlayEnd : VLStep_InPlayEnd
{
    public override void FinalStep() => DisablePlayerHuds();

    protected override eGameStep GetStepToEndHitter() => eGameStep.EnterHitter;
}
