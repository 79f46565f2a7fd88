namespace Rosin;

/// <summary>A foul in normal play. The one-player runner and fielder watch it from their own camera.</summary>
public sealed class VLPlay_FoulPlay : LiveFoulPlay
{
    protected override bool IsPlayedOut => base.IsPlayedOut || IsOnePlayerRunner;

    private static bool IsOnePlayerRunner => Steps.IsStepType(eGameStepType.OnePlayerPlayRunner);

    /// <summary>
    /// Against another player his fielders make the calls. A foul fly that was caught here is out only once his call arrives, and
    /// the batter's turn must not be settled before it: the other client, which made the catch first, has already sent him away.
    /// </summary>
    private static bool AwaitsCallOnTheCatch
    {
        get
        {
            VLActor? batter = Single.Engine.GetActorToNowHitter(false);
            return Steps.IsStepType(eGameStepType.PvP) && UserBats && !Single.Judge.m_bIsFlyOut
                && batter != null && Match.PvPEarlyJudgeDecision.ContainsKey(batter.Info.eOrderID);
        }
    }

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

    protected override bool CheckToEndFoulPlay() => base.CheckToEndFoulPlay() && !AwaitsCallOnTheCatch;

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
