namespace Rosin;

/// <summary>Waits and guards that the PvP controllers share.</summary>
internal static class PvPTiming
{
    private const float ShortestPitchWait = 0.27f;
    private const float LongestPing = 0.3f;
    private const float PingsPerPitchWait = 2.5f;

    /// <summary>Inputs during a wait for the other client are dropped.</summary>
    public static bool IsWaitingForServer => Single.GameStep.IsCurrentStep(eGameStep.TimeOutWait);

    /// <summary>Seconds between the local pitcher's release of the gauge and his motion: time for the pitch to reach the other client.</summary>
    public static float PitchWait => MathF.Max(PingsPerPitchWait * MathF.Min(VLPvPMgr.Instance.GetPingTime(), LongestPing), ShortestPitchWait);

    /// <summary>Calls after seconds of real time, unless the match has been left by then.</summary>
    public static void CallAfter(float seconds, Action action)
    {
        VLGameStepManager match = Single.GameStep;
        Single.Coroutine.WaitTime(
            () =>
            {
                if (!VLGameEngineSGT.IsNull() && Single.GameStep == match)
                {
                    action();
                }
            },
            seconds);
    }
}
