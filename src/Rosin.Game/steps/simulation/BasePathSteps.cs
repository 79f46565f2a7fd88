namespace Rosin;

/// <summary>A steal, seen from the high view.</summary>
public sealed class VLSimul_StealPlay : VLStep_StealPlay
{
    public override void FrameMove(int iCallCnt)
    {
        if (!LeaveIfMatchIsOver())
        {
            WindDownSimulatedPlay(SkipId, Match.CheckToEndStealPlay, () => false);
        }
    }
}

/// <summary>A pick-off attempt, seen from the high view.</summary>
public sealed class VLSimul_CheckPlay : VLStep_CheckPlay
{
    public override void FrameMove(int iCallCnt)
    {
        if (!LeaveIfMatchIsOver())
        {
            WindDownSimulatedPlay(SkipId, Match.CheckToEndCheckPlay, () => false);
        }
    }

    protected override void StartCheckPitch() => CtrlActorsToStartCheckPitch();
}

/// <summary>A wild pitch, seen from the high view.</summary>
public sealed class VLSimul_ErrorPlay : VLStep_ErrorPlay
{
    public override void FrameMove(int iCallCnt)
    {
        if (!LeaveIfMatchIsOver())
        {
            WindDownSimulatedPlay(SkipId, Match.CheckToEndErrorPlay, CheckCancelEndErrorPlay);
        }
    }
}
