namespace Rosin;

/// <summary>A steal in a challenge, with an inset view of the runner.</summary>
public sealed class VLChallenge_StealPlay : VLStep_StealPlay
{
    public override void InitialStep()
    {
        if (SetCameraToSteal() is
            {
            } inset)
        {
            Hud.StealMiniVeiw(true);
            SwitchInset(inset, on: true);
        }

        InitUI();
        base.InitialStep();
        EnablePlayerHuds();
    }

    public override void FinalStep()
    {
        Hud.StealMiniVeiw(false);
        if (Match.GetGoalBaseOfFirstRunner() != eBASE.BASE_HOME)
        {
            SwitchInset(eSmallCameraStep.StealPlayMini1, on: false);
        }

        base.FinalStep();
    }

    private static void SwitchInset(eSmallCameraStep inset, bool on)
    {
        Single.Camera.m_bMiniVIewCamear = true;
        Single.Camera.ChangeMiniCamera(inset, on, false, false);
        Single.Camera.m_bMiniVIewCamear = on;
    }
}

/// <summary>A loose pitch in a challenge.</summary>
public sealed class VLChallenge_ErrorPlay() : LiveErrorPlay(eCameraStep.ErrorPlay, offersControls: true);

/// <summary>A fair ball in a challenge.</summary>
public sealed class VLChallenge_HitsPlay : LiveHitsPlay;

/// <summary>A foul in a challenge.</summary>
public sealed class VLChallenge_FoulPlay : LiveFoulPlay;

/// <summary>An unstaged home run in a challenge.</summary>
public sealed class VLChallenge_HomeRunNormal : LiveHomeRunNormal;

/// <summary>The freeze at contact, in a challenge.</summary>
public sealed class VLChallenge_HomeRunNodoubt1() : FrozenHomeRun(admireSeconds: 2);

/// <summary>The replayed swing, in a challenge.</summary>
public sealed class VLChallenge_HomeRunNodoubt2() : ReplayedHomeRun(admireSeconds: 2);

/// <summary>The cameras that follow the ball, in a challenge.</summary>
public sealed class VLChallenge_HomeRunNodoubt3 : TrackedHomeRun
{
    protected override void FlyWithBall() => SetCamera(eCameraStep.HomeRun_Nodoubt_3_Fly, Ball.Transform);
}

/// <summary>The home-run celebration in a challenge.</summary>
public sealed class VLChallenge_HomeRunAction : LiveHomeRunAction;

/// <summary>The end of a play in a challenge, which goes straight on to the next batter.</summary>
public sealed class VLChallenge_InPlayEnd : VLStep_InPlayEnd
{
    public override void InitialStep() => CallAtEndOfFrame(base.InitialStep);

    public override void FinalStep() => DisablePlayerHuds();

    protected override eGameStep GetStepToEndHitter() => eGameStep.EnterHitter;
}
