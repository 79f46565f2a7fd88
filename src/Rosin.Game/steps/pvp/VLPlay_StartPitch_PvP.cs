namespace Rosin;

/// <summary>The pitcher's motion in a PvP match. From here on the batting client's word on the pitch may arrive.</summary>
public sealed class VLPlay_StartPitch_PvP : VLStep_StartPitch
{
    public override void InitialStep()
    {
        VLPvPMgr.Instance.SetePitchDecision(PitchBallCatch, NextStep);
        m_bIsExitStep = false;
        CtrlToRunner(eCtrlToRunner.StopAutoRunning);
        if (UserBats && Match.m_bStealLong)
        {
            Match.m_iPvPStealCount = Math.Max(0, Match.m_iPvPStealCount - 1);
        }

        // The runners go when the pitch really starts, which the pitcher's controller knows.
        CtrlToRunner(eCtrlToRunner.EndCheckSteal);
        if (!Single.Camera.IsPitcherView() && Steps.IsStepType(eGameStepType.PvP))
        {
            Single.StrikeZone.SetActiveToObject(eZoneObject.Zone, false);
            Single.StrikeZone.SetActiveToObject(eZoneObject.RootPastBallMark, false);
        }
    }

    public static void NextStep(eGameStep eStep) => PvPPitchDecisions.NextStep(eStep);

    public static void PitchBallCatch() => PvPPitchDecisions.PitchBallCatch();

    public static void SetBeforePitchInfo()
    {
        VLActionPitcher? pitcher = Single.Engine.GetActionToPitcher();
        if (pitcher != null)
        {
            pitcher.SetBeforePitchInfo();
        }
    }
}
