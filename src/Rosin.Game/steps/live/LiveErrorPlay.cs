namespace Rosin;

/// <summary>A loose pitch in a live match: the camera follows the ball, and the user runs or fields.</summary>
public abstract class LiveErrorPlay(eCameraStep camera, bool offersControls) : VLStep_ErrorPlay
{
    public override void InitialStep()
    {
        SetCamera(camera, Ball.trBallTarget);
        HidePitchUI();
        if (offersControls)
        {
            OpenControlsForPlayOnBases();
        }

        base.InitialStep();
        EnablePlayerHuds();
    }
}
