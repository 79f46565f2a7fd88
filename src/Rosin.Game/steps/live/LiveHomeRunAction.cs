/*
 * Adds cameras to the base celebration: each override lets the base class act first, then cuts to
 * the runner at first, the pitcher or the batter at home.
 */
namespace Rosin;

/// <summary>The home-run celebration of a live match, with a camera for each beat.</summary>
public abstract class LiveHomeRunAction : VLStep_HomeRunAction
{
    /// <summary>
    /// Looked up through the match's safe-base record for home; null when no actor is found.
    /// </summary>
    protected virtual VLActor? RunnerRoundingFirst => Single.Engine.GetActorToAttacker(Match.GetPlayerToMainSafeBase(eBASE.BASE_HOME));

    public override void InitialStep()
    {
        base.InitialStep();
        Single.StrikeZone.SetActiveToAll(false);
    }

    protected override void OnActionStepToBase1()
    {
        base.OnActionStepToBase1();
        SetCameraOn(eCameraStep.DeadBallPlay, RunnerRoundingFirst);
    }

    protected override void OnActionStepToPitcher()
    {
        base.OnActionStepToPitcher();
        SetCamera(eCameraStep.StealPlay);
    }

    protected override void OnActionStepToBaseHome()
    {
        base.OnActionStepToBaseHome();
        SetCameraOn(eCameraStep.DeadBallPlay, BatterActor);
    }
}
