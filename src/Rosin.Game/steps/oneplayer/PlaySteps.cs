namespace Rosin;

/// <summary>A steal, seen from the user's runner.</summary>
public sealed class VLOnePlayerRunnerPlay_StealPlay : VLStep_StealPlay
{
    public override void InitialStep()
    {
        SetCamera(eCameraStep.HitsPlay_Player);
        HidePitchUI();
        base.InitialStep();
        EnablePlayerHuds();
    }
}

/// <summary>A loose pitch while the user's player bats.</summary>
public sealed class VLOnePlayerPlay_ErrorPlay() : LiveErrorPlay(eCameraStep.SimulationView, offersControls: false);

/// <summary>A loose pitch, seen from the user's runner.</summary>
public sealed class VLOnePlayerRunnerPlay_ErrorPlay() : LiveErrorPlay(eCameraStep.HitsPlay_Player, offersControls: false);

/// <summary>A fair ball, seen from the user's player with a ring around it.</summary>
public sealed class VLOnePlayerPlay_HitsPlay : VLStep_HitsPlay
{
    public override void InitialStep()
    {
        base.InitialStep();
        if (!OnePlayer.IsOnBase)
        {
            SetOnlyHitterViewCamera();
        }

        InitUI();
    }

    protected override void OnEventToStartHitPlay()
    {
        CutToBallAfterSwing(SetCameraToPlayer);
        CtrlActorsToStart();
        EnablePlayerHuds();
    }

    protected override void OnEventToCancelEndHitPlay() => InitUI();

    protected override void InitUI() => HidePitchUI();

    protected override void FinalUI() => Single.Effect.StopCommonEffect(eCommonEffect.FX_BallFocus);

    private static void SetCameraToPlayer()
    {
        if (FollowBallTarget(eCameraStep.HitsPlay_Player))
        {
            HighlightBall();
        }
    }
}
