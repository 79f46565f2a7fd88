namespace Rosin;

/// <summary>A pitcher's entrance in a live match, seen from his throwing side.</summary>
public abstract class LiveEnterPitcher : VLStep_EnterPitcher
{
    public override void InitialStep()
    {
        SetCameraToEnteringPitcher();
        base.InitialStep();
    }

    /// <summary>A reliever faces the batter who is already up; a starter waits for one.</summary>
    protected override void MoveNextStep() =>
        MoveTo(!IsReliever ? eGameStep.EnterHitter : UserBats ? eGameStep.EnterReady : eGameStep.InPlayReady);
}

/// <summary>A batter's entrance in a live match. A user who bats is then asked whether he is ready.</summary>
public abstract class LiveEnterHitter : VLStep_EnterHitter
{
    /// <summary>Seconds before the cut to the batter: one animation frame, so that he stands where he walked in.</summary>
    protected virtual float CameraDelay => Single.Timer.AnimationDeltaTime;

    public override void InitialStep()
    {
        base.InitialStep();
        SetCameraToEnteringBatter(CameraDelay);
    }

    protected override void MoveNextStep() => MoveTo(UserBats && !Steps.IsSinglePvPStep() ? eGameStep.EnterReady : eGameStep.InPlayReady);
}
