namespace Rosin;

/// <summary>
/// The other player's batter in a match against another player. He decides nothing: the swings and bunt stances that the other client
/// relays are played again on this client's copy of him.
/// </summary>
public sealed class VLActorPvPAICtrl_Hitter : VLActorCtrl_Hitter
{
    /// <summary>A swing that came while this client's pitcher was still in his windup, kept for the pitch.</summary>
    private static (HitInfo Hit, Vector3 BallPos)? s_heldSwing;

    public VLActorPvPAICtrl_Hitter(eCtrlMode eMode)
        : base(eMode)
    {
        VLPvPMgr pvp = VLPvPMgr.Instance;
        pvp.SetChangePlayer(PvPPlayerChange.ChangePlayer);
        pvp.SetChangePopup(ChangePopup);
    }

    public override void ReadyHitter(VLActorCtrlArgs? pArgs)
    {
        SetActionToIdle();
        InitReadyToJudge();
        s_heldSwing = null;
        VLPvPMgr pvp = VLPvPMgr.Instance;
        pvp.SetSwingInfo(ActionToSwing);
        pvp.SetBunt(ActionBunt);
    }

    public override void HitTiming(VLActorCtrlArgs? pArgs) => SetPvPHitTiming(false);

    public override void CheckBuntAI(VLActorCtrlArgs? pArgs)
    {
    }

    public override void ReadyBatting(VLActorCtrlArgs? pArgs)
    {
        Single.Coach.SetCalcHittingArea();
        SetActionToReadySwing();
    }

    public override void CheckAIToChangeHitter(VLActorCtrlArgs? pArgs) => Match.RegeditToChangeHitter(Single.Coach.IsChangeHitter());

    /// <summary>The other client's bunt arrives as a swing.</summary>
    public override void SetActionToBunt()
    {
    }

    /// <summary>The other client's swing arrives as a message; this batter never swings by himself.</summary>
    public override void SetActionToSwing(bool bIsAISwing, bool bIsAutoSwing)
    {
    }

    public static void ActionBunt(bool bBunt) => WithBatter(batter =>
    {
        if (bBunt)
        {
            batter.SetAnimToBuntReady();
        }
        else
        {
            batter.SetAnimBuntCancel();
        }
    });

    /// <summary>Plays the relayed swing: the ball is put where it was on the other client, and flies as the swing says.</summary>
    /// <param name="pHitInfo">The swing's outcome; none for a swing without a pitch to hit.</param>
    public static void ActionToSwing(HitInfo? pHitInfo, bool bRapidSwing, Vector3 vBallPos)
    {
        VLActionHitter? batter = Batter;
        if (Single.GameStep.IsHomerunStep(true) || batter == null)
        {
            return;
        }

        if (bRapidSwing || pHitInfo == null)
        {
            CallSwingAfterTheCatch(batter);
            batter.SetAnimToRapidSwing();
            return;
        }

        // The other client may be through the windup first. The pitch, when it leaves the hand here, would take the ball from
        // the hit, so the swing or bunt waits for it.
        if (Single.GameStep.IsCurrentStep(eGameStep.StartPitch))
        {
            s_heldSwing = (pHitInfo, vBallPos);
            return;
        }

        if (pHitInfo.m_bIsBunt)
        {
            ActionToBunt(pHitInfo, vBallPos);
            return;
        }

        FlyAsOnTheOtherClient(pHitInfo, vBallPos);
        if (batter.m_iHitterPower == 0)
        {
            batter.m_iHitterPower = pHitInfo.m_bPower ? 1 : 0;
        }

        batter.SetAnimToSwing(pHitInfo);
    }

    /// <summary>Drops a swing kept from an earlier match, whose pitch never came: a new match starts with none.</summary>
    public static void ForgetHeldSwing() => s_heldSwing = null;

    /// <summary>Plays the swing that came before the pitch, now that the pitch is on its way.</summary>
    public static void PlayHeldSwing()
    {
        if (s_heldSwing is { } held)
        {
            s_heldSwing = null;
            ActionToSwing(held.Hit, false, held.BallPos);
        }
    }

    public static void ActionToBunt(HitInfo pHitInfo, Vector3 vBallPos)
    {
        VLActionHitter? batter = Single.Engine.GetActionToNowHitter(false);
        PlaceBall(vBallPos);
        if (batter == null)
        {
            return;
        }

        FlyAsOnTheOtherClient(pHitInfo, vBallPos);
        batter.SetAnimToBuntting(pHitInfo);
    }

    public static void ChangePopup(eActorType eType, bool bOn)
    {
        if (eType == eActorType.Hitter)
        {
            PvPPlayerChange.ShowOpponentChanging(bOn, "PvP_OpponentChangesHitter", () => PvPPlayerChange.OpenChangePanel());
        }
    }

    /// <summary>A swing once the catcher has the pitch is a strike, as it was on the other client.</summary>
    private static void CallSwingAfterTheCatch(VLActionHitter batter)
    {
        VLBall? ball = Single.Engine.GetCurrentBall();
        if (ball == null || !ball.IsState(eBallState.Attach))
        {
            return;
        }

        VLActionDefender? holder = ball.GetAttachAction();
        if (holder != null && holder.Info.eDefensePos == eDefensePosition.CATCHER)
        {
            Single.Judge.SetHitterSwing(batter.Info.eOrderID, bHits: false, bIsBunt: false);
        }
    }

    private static void PlaceBall(Vector3 vBallPos)
    {
        VLBall? ball = Single.Engine.GetCurrentBall();
        if (ball != null)
        {
            ball.SetPositionToObject(vBallPos);
        }
    }

    /// <summary>
    /// Works out the whole flight on the spare ball and keeps it in the hit, so that the live ball flies it unchanged. A swing that
    /// missed has no power and no flight, as on the batting client, which predicted none.
    /// </summary>
    private static void FlyAsOnTheOtherClient(HitInfo pHitInfo, Vector3 vBallPos)
    {
        PlaceBall(vBallPos);
        if (pHitInfo.m_fPower == 0)
        {
            return;
        }

        VLBall spare = Single.Engine.GetSimulBall(Single.Judge.GetCurrentBall());
        spare.SetHitToOnlySimul(pHitInfo);
        spare.SetActive(false);
    }
}
