/*
 * Builds one pitch from the pitching panel's events and sends it in stages. SelectBallType binds
 * the panel and opens a new pitch; choosing a type, starting the gauge and stopping the control
 * gauge then each add to the shared pitch info and send a message. The control gauge comes last:
 * it settles the errors, starts the motion, schedules the runners' break and sends the finished
 * pitch. While PvPTiming.IsWaitingForServer holds, the gauge, pitch type and pick-off events are
 * ignored.
 */
namespace Rosin;

/// <summary>
/// The local player's pitcher in a match against another player. Each choice on the pitching panel is relayed; the motion starts a
/// little after the gauge, so that the pitch reaches the other client in time to be thrown there on the same step.
/// </summary>
public sealed class VLActorPvPMNCtrl_Pitcher(eCtrlMode eMode) : VLActorCtrl_Pitcher(eMode)
{
    /// <summary>This pitch has been sent; further presses wait for the next one.</summary>
    private bool m_bOneCheck;

    public override void ReadyToPitch(VLActorCtrlArgs? pArgs)
    {
        // The zone is hidden after the base has run, and stays hidden here until StartPitchPoint
        // shows it for aiming.
        base.ReadyToPitch(pArgs);
        Zone.SetActiveToAll(false);
    }

    public override void SelectBallType(VLActorCtrlArgs? pArgs)
    {
        // Cleared only here, so without this step the type and both the gauge's start and control
        // events would stay blocked after the first pitch.
        m_bOneCheck = false;
        Hud.SetInitPitcherControlUI();
        Hud.SetSelectBallType(OnUIEventSelectedPitchType);
        Hud.SetCheckBase(OnUIEventToCheckBase);
        Hud.SetIntentionFourBall(OnUIEventToIntentionFourBall);
        Single.InGameTutorial.PlayToSelectBallType(null);
    }

    public override void StartPitchPoint(VLActorCtrlArgs? pArgs)
    {
        Zone.SetActiveOnToPitcher();
        Hud.SetPitchPoint(OnUIEventTouchDirection);
    }

    public override void SelectBallGauge(VLActorCtrlArgs? pArgs)
    {
        Hud.SetSelectGauge(OnUIEventStartGauge, OnUIEventEndGauge, OnUIEventSpeedGauge, OnUIEventControlGauge);
        Single.InGameTutorial.PlayToSelectBallGauge(null);
    }

    /// <summary>The control gauge has started the motion already.</summary>
    public override void StartPitch(VLActorCtrlArgs? pArgs)
    {
    }

    public override void StartCheckBase(VLActorCtrlArgs? pArgs) => Hud.SetCheckBase(OnUIEventToCheckBase);

    public override void EndCheckBase(VLActorCtrlArgs? pArgs) => Hud.CloseCheckBase();

    /// <summary>The pitch is on its way: the runners break, and the batter notes the pitch type.</summary>
    public static void StartPitch()
    {
        // Tested again because this runs after the pitch wait, and the state may have changed
        // since the gauge was stopped. The runners then do not break, and nothing here calls it
        // again.
        if (PvPTiming.IsWaitingForServer)
        {
            return;
        }

        Single.ActorCtrl.CtrlToRunner(eCtrlToRunner.StealPlay);
        Single.ActorCtrl.CtrlToRunner(eCtrlToRunner.Advance2OutFull);
        VLActionHitter? batter = Single.Engine.GetActionToNowHitter(false);
        if (batter != null && HasPitcher)
        {
            batter.CheckSamePitchType(Pitch.m_ePitchType);
        }
    }

    public void OnUIEventSelectedPitchType(object? sender, EventArgs args)
    {
        ePitchType type = Single.Event.GetArgs<ePitchType>(args);
        if (m_bOneCheck || PvPTiming.IsWaitingForServer || type == ePitchType.None || !HasPitcher)
        {
            return;
        }

        Pitch.SetPitchType(type);
        Answer(eCtrlToPitcher.SelectBallType, true);
        // The later C2C_BallInfo carries no pitch type, so this message is what gives the other
        // client the type.
        Pitcher.Send(new C2C_SelectBallType { eType = type });
    }

    public void OnUIEventTouchDirection(object? sender, EventArgs args)
    {
        if (Single.GameStep.IsCurrentStep(eGameStep.SelectBallType) || Single.GameStep.IsCurrentStep(eGameStep.SelectBallSpeed))
        {
            // Seen from the mound, left and right change places.
            Vector2 move = Single.Event.GetArgs<Vector2>(args) * Single.HardValue.f_SpeedToPitchingPointUI;
            // With a scaled drag of (3, 1), the hitter's view moves the mark by (3, 1) and any
            // other view by (-3, 1).
            Zone.AddPositionToPitch(Single.Camera.IsHitterView() ? move : move with { X = -move.X });
        }
    }

    public void OnUIEventStartGauge(object? sender, EventArgs args)
    {
        if (m_bOneCheck || PvPTiming.IsWaitingForServer)
        {
            return;
        }

        // Both are closed before the pitcher is looked for, so they go even when there is none.
        Hud.CloseCheckBase();
        Hud.CloseIntentionFourBall();
        if (!HasPitcher)
        {
            return;
        }

        Pitch.m_bNoConvertPitchDirection = true;
        // The aim is taken from the mark at this moment; a later drag is not read into the pitch
        // by this class.
        Pitch.SetPitchPos(Zone.GetPosition(eZoneObject.BallMark_PitchPos));
        float gaugeTime = Hud.GetGaugeTime();
        Answer(eCtrlToPitcher.SelectBallGauge);
        Pitcher.Send(new C2C_EndSelectBallType { eShift = Match.m_eSimulCtrlShiftMode, fGaugeTime = gaugeTime });
    }

    public void OnUIEventSpeedGauge(object? sender, EventArgs args)
    {
        if (!PvPTiming.IsWaitingForServer)
        {
            Pitch.SetGaugeSpeed(Single.Event.GetArgs<float>(args));
        }
    }

    public void OnUIEventEndGauge(object? sender, EventArgs args)
    {
        if (!PvPTiming.IsWaitingForServer)
        {
            VLPerceptionMecroManager.Instance.InGameHandPlayAddCount();
            Hud.SetClose();
        }
    }

    public void OnUIEventControlGauge(object? sender, EventArgs args)
    {
        if (m_bOneCheck || PvPTiming.IsWaitingForServer)
        {
            return;
        }

        Pitch.SetGaugeControll(Single.Event.GetArgs<float>(args));
        Match.AddPitcherThrowInfo();
        VLPlayerInfo player = Pitcher.Info;
        Pitch.m_vErrorPos = Single.Coach
            .GetPitchErrorPosToControll(player.GetStatToPitchBallControl(), player.m_pCardData.ControlType, player.m_pCardData.ControlType2)
            .To2D();
        // One wait serves both the motion and StartPitch, so the runners break in time with the
        // pitcher. Changing one without the other would separate them.
        float wait = PvPTiming.PitchWait;
        Pitcher.SetAnimToPitchOfMN(0, wait);
        if (HasLostControl)
        {
            // Lost control discards both the computed error offset and the chosen aim, and starts
            // again from the zone's own position before the error pitch is set.
            Pitch.m_vErrorPos = Vector2.Zero;
            Pitch.SetPitchPos(Zone.GetPosition(eZoneObject.Zone));
            SetErrorPitching();
        }

        RollForPassedBall();
        PvPTiming.CallAfter(wait, StartPitch);
        // BallInfoOf reads the pitch and catcher as they are now, so every roll and correction has
        // to come before this.
        Pitcher.Send(BallInfoOf(Pitcher));
        m_bOneCheck = true;
    }

    /// <summary>Offers a pick-off at the base the runner stood on, and tells the other client of the throw that stands.</summary>
    public void OnUIEventToCheckBase(object? sender, EventArgs args)
    {
        if (PvPTiming.IsWaitingForServer)
        {
            return;
        }

        // The event names a runner by batting slot, which is turned into the base he holds.
        if (SetBaseToCheck(Match.GetBaseToMainSafePlayer(Single.Event.GetArgs<eEnterOrder>(args))))
        {
            Hud.SetClose();
        }

        // Read back from the pitcher, so an earlier pick-off still set is sent even if this
        // request was refused.
        eBASE target = Pitcher.m_eCheckBase;
        if (target != eBASE.BASE_NONE)
        {
            VLActionHitter? runner = Match.GetActionToMainSafeBase(target);
            // A zero position stands for no runner; the receiving side then moves nobody.
            Pitcher.Send(new C2C_CheckBase { eCheckBase = target, vRunnerPos = runner == null ? Vector3.Zero : runner.Actor.GetPosition() });
        }
    }

    public void OnUIEventToIntentionFourBall(object? sender, EventArgs args)
    {
        Single.GameStep.ChangeStepToDirect(eGameStep.IntentionFourBall);
        if (HasPitcher)
        {
            Pitcher.Send(new C2C_ChangeStepToDirect { eStep = eGameStep.IntentionFourBall });
        }
    }

    /// <summary>The pitch as the other client needs it to throw the same one.</summary>
    public static C2C_BallInfo BallInfoOf(VLActionPitcher pitcher)
    {
        PitchInfo pitch = pitcher.m_pPitchInfo;
        VLActionCatcher? catcher = Single.Engine.GetActionToCatcher();
        // Power travels as a flag: only a value of 1 is sent as true, and the receiver restores it
        // as 1 or 0. Without a catcher the catch error is sent as false.
        return new C2C_BallInfo
        {
            m_fGaugeSpeed = pitch.m_fGaugeSpeed,
            m_fGaugeControll = pitch.m_fGaugeControll,
            m_vPitchPos = pitch.m_vPitchPos,
            m_bIntentionFourBall = pitch.m_bIntentionFourBall,
            m_bIsMistake = pitch.m_bIsMistake,
            m_eErrorDirection = pitch.m_eErrorDirection,
            m_vErrorPos = pitch.m_vErrorPos,
            m_bErrorCatch = catcher != null && catcher.m_pCatchInfo.m_bErrorCatch,
            m_bPower = pitcher.m_iPitchingPower == 1,
        };
    }
}
