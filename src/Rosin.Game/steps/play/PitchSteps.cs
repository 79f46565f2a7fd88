namespace Rosin;

/// <summary>The choice of pitch in normal play.</summary>
public sealed class VLPlay_SelectBallType : VLStep_SelectBallType
{
    public override void FinalStep() => Steps.m_ePvPComplateStep = eGameStep.None;
}

/// <summary>The speed gauge in normal play.</summary>
public sealed class VLPlay_SelectBallSpeed : LiveSelectBallSpeed;

/// <summary>The pitcher's motion in normal play, on which the computer's runners may steal.</summary>
public sealed class VLPlay_StartPitch : VLStep_StartPitch
{
    public override void InitialStep()
    {
        m_bIsExitStep = false;
        CtrlToRunner(
            eCtrlToRunner.StopAutoRunning, eCtrlToRunner.EndCheckSteal, eCtrlToRunner.CheckStealAI, eCtrlToRunner.StealPlay,
            eCtrlToRunner.Advance2OutFull);
    }
}

/// <summary>The catch of the pitch in normal play; from here a steal can be booked for the next one.</summary>
public sealed class VLPlay_CatcherCatch : VLStep_CatcherCatch
{
    public override void InitialStep()
    {
        base.InitialStep();
        CtrlToRunner(eCtrlToRunner.StartCheckSteal);
    }
}

/// <summary>The end of a play in normal play.</summary>
public sealed class VLPlay_InPlayEnd : VLStep_InPlayEnd
{
    public override void FinalStep() => DisablePlayerHuds();
}
