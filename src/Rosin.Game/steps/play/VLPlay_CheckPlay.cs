namespace Rosin;

/// <summary>A pick-off in normal play, seen at the base that the pitcher throws to.</summary>
public sealed class VLPlay_CheckPlay : VLStep_CheckPlay
{
    public override void InitialStep()
    {
        StopSkillEfect();
        base.InitialStep();
        if (Match.m_bStealLong && Steps.IsStepType(eGameStepType.PvP) && UserBats)
        {
            Match.m_iPvPStealCount = Math.Max(0, Match.m_iPvPStealCount - 1);
        }

        SetActivateUI(ePanel.ControllerDefender, false);
    }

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
