/*
 * Connects the pitching panel to the pitch, one game step at a time. The step methods give the HUD
 * the handlers for that step's touches; the handlers unpack the event's value, store it in Pitch
 * or move the mark in the zone, and report through Answer where the step needs a reply. The
 * throwing motion begins in the gauge's start handler, so the speed and control values reach Pitch
 * through later events.
 */
namespace Rosin;

/// <summary>The user's pitcher: turns the pitching panel's touches into the pitch.</summary>
public sealed class VLActorMNCtrl_Pitcher(eCtrlMode eMode) : VLActorCtrl_Pitcher(eMode)
{
    public override void ReadyToPitch(VLActorCtrlArgs? pArgs)
    {
        base.ReadyToPitch(pArgs);
        // Comes after the base call so that the zone ends up hidden whatever the base set up;
        // StartPitchPoint shows it again for aiming.
        Zone.SetActiveToAll(false);
    }

    public override void SelectBallType(VLActorCtrlArgs? pArgs)
    {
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

    /// <summary>The gauge has started the delivery already; the batter only takes note of the pitch type.</summary>
    public override void StartPitch(VLActorCtrlArgs? pArgs)
    {
        VLActionHitter? batter = Single.Engine.GetActionToNowHitter();
        if (batter != null)
        {
            batter.CheckSamePitchType(Pitch.m_ePitchType);
        }
    }

    public override void StartCheckBase(VLActorCtrlArgs? pArgs) => Hud.SetCheckBase(OnUIEventToCheckBase);

    public override void EndCheckBase(VLActorCtrlArgs? pArgs) => Hud.CloseCheckBase();

    public void OnUIEventSelectedPitchType(object? sender, EventArgs args)
    {
        ePitchType type = Single.Event.GetArgs<ePitchType>(args);
        // A None choice, or one made with no pitcher present, sends no Answer, so this touch does
        // not complete the step.
        if (type != ePitchType.None && HasPitcher)
        {
            Pitch.SetPitchType(type);
            Answer(eCtrlToPitcher.SelectBallType, true);
        }
    }

    public void OnUIEventToCheckBase(object? sender, EventArgs args)
    {
        // The event carries a player's eEnterOrder, which Match turns into a base; the panel
        // closes only if SetBaseToCheck accepts that base.
        if (SetBaseToCheck(Match.GetBaseToMainSafePlayer(Single.Event.GetArgs<eEnterOrder>(args))))
        {
            Hud.SetClose();
        }
    }

    public void OnUIEventToIntentionFourBall(object? sender, EventArgs args) =>
        Single.GameStep.ChangeStepToDirect(eGameStep.IntentionFourBall);

    public void OnUIEventTouchDirection(object? sender, EventArgs args)
    {
        // Aiming stays open through both selection steps; drags in any other step are dropped.
        if (Single.GameStep.IsCurrentStep(eGameStep.SelectBallType) || Single.GameStep.IsCurrentStep(eGameStep.SelectBallSpeed))
        {
            // Seen from the mound, left and right change places.
            Vector2 move = Single.Event.GetArgs<Vector2>(args) * Single.HardValue.f_SpeedToPitchingPointUI;
            // Outside the hitter's view a scaled move of (3, 1) is added as (-3, 1); height is
            // never mirrored.
            Zone.AddPositionToPitch(Single.Camera.IsHitterView() ? move : move with { X = -move.X });
        }
    }

    public void OnUIEventStartGauge(object? sender, EventArgs args)
    {
        Hud.CloseCheckBase();
        Hud.CloseIntentionFourBall();
        // The two side panels are closed even when there is no pitcher, but then no pitch is set
        // up and no Answer is sent.
        if (!HasPitcher)
        {
            return;
        }

        Pitch.m_bNoConvertPitchDirection = true;
        // The aim is read from the mark before the motion starts.
        Pitch.SetPitchPos(Zone.GetPosition(eZoneObject.BallMark_PitchPos));
        Pitcher.SetAnimToPitchOfMN(Hud.GetGaugeTime(), 0);
        RollForPassedBall();
        Answer(eCtrlToPitcher.SelectBallGauge);
    }

    public void OnUIEventSpeedGauge(object? sender, EventArgs args) => Pitch.SetGaugeSpeed(Single.Event.GetArgs<float>(args));

    public void OnUIEventControlGauge(object? sender, EventArgs args)
    {
        Pitch.SetGaugeControll(Single.Event.GetArgs<float>(args));
        Match.AddPitcherThrowInfo();
        // Checked only once the control value is in Pitch, so that a loss of control can reflect
        // this gauge result.
        if (HasLostControl)
        {
            SetErrorPitching();
        }
    }

    public void OnUIEventEndGauge(object? sender, EventArgs args)
    {
        VLPerceptionMecroManager.Instance.InGameHandPlayAddCount();
        Hud.SetClose();
    }
}
