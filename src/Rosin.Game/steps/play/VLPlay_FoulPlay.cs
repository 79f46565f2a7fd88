namespace Rosin;

/// <summary>A foul in normal play. The one-player runner and fielder watch it from their own camera.</summary>
public sealed class VLPlay_FoulPlay : LiveFoulPlay
{
    protected override bool IsPlayedOut => base.IsPlayedOut || IsOnePlayerRunner;

    private static bool IsOnePlayerRunner => Steps.IsStepType(eGameStepType.OnePlayerPlayRunner);

    public override void InitialStep()
    {
        StopSkillEfect();
        CheckSkillEffect(eEffectActive.Activate_Run);
        CtrlActorsToInit();

        // A foul says nothing about where the batter hits well.
        Single.Engine.GetTeamToAttack().Info.SetHotZoneSwing(false);

        eFoulAction foul = Steps.IsStepType(eGameStepType.PvP) ? eFoulAction.Normal : GetFoulAction();
        if (Hud.IsPvPLogWrite())
        {
            Hud.SetPvpPack($"Foul : {foul}");
        }

        ShowFoul(foul);
    }

    public override void FinalStep()
    {
        base.FinalStep();
        CtrlToDefender(eCtrlToDefender.PvPAIJudgeDecision);
    }

    protected override void SetCameraAtContact()
    {
        if (IsOnePlayerRunner)
        {
            SetCamera(eCameraStep.HitsPlay_Player);
        }
        else
        {
            base.SetCameraAtContact();
        }
    }

    protected override void SetCameraForFlight()
    {
        if (IsOnePlayerRunner || Steps.IsStepType(eGameStepType.OnePlayerPlayDefender))
        {
            SetCamera(eCameraStep.HitsPlay_Player);
            Ball.SetActivateBallTarget(true);
            HighlightBall();
        }
        else
        {
            base.SetCameraForFlight();
        }
    }

    protected override void InitUI()
    {
        base.InitUI();
        if (UserBats)
        {
            SetActivateUI(ePanel.BallInfo, true);
        }
    }
}
