namespace Rosin;

/// <summary>A foul in normal play. The one-player runner and fielder watch it from their own camera.</summary>
public sealed class VLPlay_FoulPlay : LiveFoulPlay
{
    protected override bool IsPlayedOut => base.IsPlayedOut || IsOnePlayerRunner;

    private static bool IsOnePlayerRunner => Steps.IsStepType(eGameStepType.OnePlayerPlayRunner);

    /// <summary>Against another player the batting client says when a foul is over, as it does for a fair ball.</summary>
    private static bool IsEndRelayed => Steps.IsStepType(eGameStepType.PvP);

    /// <summary>
    /// Against another player his fielders make the calls. A foul fly that was caught here is out only once his call arrives, and
    /// the batter's turn must not be settled before it: the other client, whose fielder made the catch, has already sent him away.
    /// </summary>
    private static bool AwaitsCallOnTheCatch
    {
        get
        {
            VLActor? batter = Single.Engine.GetActorToNowHitter(false);
            return IsEndRelayed && UserBats && !Single.Judge.m_bIsFlyOut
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
        if (IsEndRelayed && !UserBats)
        {
            VLPvPMgr.Instance.SetNextStep(NextStep);
        }
    }

    public override void FrameMove(int iCallCnt)
    {
        // The batting client, ahead, may have said that the foul is over before it began here.
        if (!IsEndRelayed || UserBats || !VLPvPMgr.Instance.TakeEarlyPlayEnd(NextStep))
        {
            base.FrameMove(iCallCnt);
        }
    }

    /// <summary>
    /// The fielding client waits to be told. Its runners play what the batting client relays, and once that client has left the foul
    /// they would play its next batter's moves here too, and never come to rest.
    /// </summary>
    protected override bool CheckToEndFoulPlay()
    {
        bool isDead = base.CheckToEndFoulPlay();
        return isDead && !AwaitsCallOnTheCatch && !(IsEndRelayed && !UserBats);
    }

    /// <summary>The fielding client, which waits to be told that the foul is over, calls it as its own play comes to rest.</summary>
    protected override bool IsDecidedHere(bool counting) => base.IsDecidedHere(IsEndRelayed && !UserBats ? IsFoulPlayDead() : counting);

    public override void FinalStep()
    {
        base.FinalStep();
        CtrlToDefender(eCtrlToDefender.PvPAIJudgeDecision);
        if (IsEndRelayed && UserBats && Steps.GetCurrentStep() is eGameStep.InPlayEnd or eGameStep.EndInning)
        {
            VLPvPMgr pvp = VLPvPMgr.Instance;
            pvp.GroupPVP?.Send(pvp.AccountIdx, new C2C_HitPlayEnd { eNextStep = Steps.GetCurrentStep() });
        }
    }

    /// <summary>The end of the foul, as the batting client relays it; one that comes after this client has left it is stale.</summary>
    public static void NextStep(eGameStep eStep)
    {
        if (Steps.IsCurrentStep(eGameStep.FoulPlay))
        {
            // Here the ball may not have come down yet: the foul that it was on the other client is called now.
            VLJudge umpire = Single.Judge;
            if (!umpire.m_bIsFoul && !umpire.m_bIsFlyOut && !Ball.IsAttach())
            {
                CallFoul();
            }

            Single.Engine.Pause(false, 0);
            Steps.ChangeStepToDirect(eStep);
        }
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
