namespace Rosin;

/// <summary>A pitcher takes the mound without warming up.</summary>
public sealed class VLSimul_EnterPitcher : VLStep_EnterPitcher
{
    public override void FrameMove(int iCallCnt) => MoveNextStep();

    public override void FinalStep()
    {
        CtrlActorsToEnd();
        DeleteSkip(SkipId);
    }

    protected override void MoveNextStep() => MoveTo(IsReliever ? eGameStep.Simulation : eGameStep.CheckChangeMode);

    protected override void InitUI()
    {
    }
}

/// <summary>A batter walks up, seen from the high view.</summary>
public sealed class VLSimul_EnterHitter : VLStep_EnterHitter
{
    public override void InitialStep()
    {
        base.InitialStep();
        SetCamera(eCameraStep.SimulationView);
    }

    public override void FinalStep() => DeleteSkip(SkipId);

    protected override void MoveNextStep() => MoveTo(eGameStep.Simulation);

    /// <summary>The score bar stays in view, so it takes the new batter's count and the runners he finds.</summary>
    protected override void InitUI() => Hud.UpdateGameStateBarToEnter();
}

/// <summary>A change of pitcher, told by its banner alone.</summary>
public sealed class VLSimul_ChangePitcher : VLStep_ChangePitcher
{
    protected override void InitUI() => ShowBanner();
}

/// <summary>A pinch hitter, told by his banner alone.</summary>
public sealed class VLSimul_ChangeHitter : VLStep_ChangeHitter
{
    protected override void InitUI() => ShowBanner();
}

/// <summary>A pinch runner, told by his banner alone.</summary>
public sealed class VLSimul_ChangeRunner : VLStep_ChangeRunner
{
    public override void FinalStep()
    {
        CtrlActorsToEnd();
        DeleteSkip(SkipId);
    }

    protected override void InitUI() => ShowBanner();
}
