namespace Rosin;

/// <summary>A pick-off in normal play, seen at the base that the pitcher throws to.</summary>
public sealed class VLPlay_CheckPlay : VLStep_CheckPlay
{
    /// <summary>The other client's calls made here before this pick-off began.</summary>
    private int m_iCallsBefore;

    public override void InitialStep()
    {
        m_iCallsBefore = Match.PvPRelayedCallsMade;
        StopSkillEfect();
        base.InitialStep();
        if (Match.m_bStealLong && Steps.IsStepType(eGameStepType.PvP) && UserBats)
        {
            Match.m_iPvPStealCount = Math.Max(0, Match.m_iPvPStealCount - 1);
        }

        SetActivateUI(ePanel.ControllerDefender, false);
    }

    /// <summary>
    /// Against another player the batting client calls the pick-off at rest only once a call of the other client's on it has been
    /// made here. A runner who runs on as the pitcher throws over comes to rest safe on the next bag here well before the other
    /// client's throw and tag on him, of which the play here knows nothing until they come: called at rest, the two calls would
    /// differ. With no call of the other's, the end of the play calls it.
    /// </summary>
    protected override bool IsDecidedHere(bool counting) =>
        counting && (!Single.Judge.IsPvPSync() || Match.PvPRelayedCallsMade > m_iCallsBefore);

    public override void FinalStep()
    {
        CtrlToDefender(eCtrlToDefender.PvPAIJudgeDecision);
        base.FinalStep();
    }

    protected override void SetCamera() =>
        SetCamera(Steps.IsStepType(eGameStepType.OnePlayerPlayHitter) ? eCameraStep.HitsPlay_Player : CameraAtTargetBase());

    protected override void InitUI()
    {
        HidePitchUI();
        if (UserBats)
        {
            SetActivateUI(ePanel.ControllerRunner, false);
        }
        else
        {
            SetActivateUI(ePanel.ControllerDefender, Match.GetRunnerInfo().Any(IsAdvancing));
        }
    }

    private static eCameraStep CameraAtTargetBase() => (eStateToPitcher)Single.Engine.GetActionToPitcher()!.GetCurrentState() switch
    {
        eStateToPitcher.Holdrun1B => eCameraStep.CheckBase1,
        eStateToPitcher.Holdrun2B => eCameraStep.CheckBase2,
        eStateToPitcher.Holdrun3B => eCameraStep.CheckBase3,
        _ => eCameraStep.None,
    };

    private static bool IsAdvancing(eEnterOrder slot)
    {
        VLActionHitter? runner = Single.Engine.GetActionToAttacker(slot);
        return runner != null && runner.IsStateToRunning() && runner.IsFrontRun();
    }
}
