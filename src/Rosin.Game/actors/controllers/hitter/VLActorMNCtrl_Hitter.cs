/*
 * Runs the user's turn at bat from the panel's events. ReadyHitter opens the panel, hooks up its
 * events and restores the options; ReadyBatting then readies the swing and shows the bat, and
 * EndBatting switches the zone display off. A swing touch goes through IsRapidSwing, which filters
 * out swings with no pitch to hit, before SetActionToSwing plays the real one. Drags move the bat
 * or the bunt arrow, depending on the batter's stance and on Match.m_eAutoState, which the option
 * methods set.
 */
namespace Rosin;

/// <summary>The user's batter: turns the batting panel's touches into aim, swings and bunts.</summary>
public partial class VLActorMNCtrl_Hitter(eCtrlMode eMode) : VLActorCtrl_Hitter(eMode)
{
    private const int HalfAutomaticControl = 2;
    private const float TimingBannerSeconds = 1.5f;
    private const int TimingAfterTheCatch = 60;

    private static readonly eGameStep[] StepsWithoutAiming =
        [eGameStep.CatcherCatch, eGameStep.DecisionStrike, eGameStep.DecisionBall, eGameStep.FourBallPlay];

    /// <summary>Whether the bat may be aimed now: not while a call on the last pitch is being shown.</summary>
    protected virtual bool CanAim => !StepsWithoutAiming.Any(step => Single.GameStep.IsCurrentStep(step));

    public override void ReadyHitter(VLActorCtrlArgs? pArgs)
    {
        SetActionToIdle();
        InitReadyToJudge();
        OpenPanel();
        Zone.SetActiveOnToHitter();
        WithBatter(batter => Zone.SetBatStat(batter.Info.ViewPower, batter.Info.ViewContact));
        // Comes after OpenPanel, so the kept options are applied once the panel has reset its
        // buttons.
        RestoreCtrlStates();
    }

    public override void HitTiming(VLActorCtrlArgs? pArgs)
    {
    }

    public override void ReadyBatting(VLActorCtrlArgs? pArgs)
    {
        SetActionToReadySwing();
        Single.Coach.SetCalcHittingArea();
        // Everything goes off first, then the bat and the ball trace come back on; the other order
        // would hide them too.
        Zone.SetActiveToAll(false);
        Zone.SetActiveOnToHitterWeapon();
        Zone.SetActiveToObject(eZoneObject.BallMark_Trace, true);
        Single.Coach.IsAISwing = Single.Hard.AISwing;
        Single.Coach.IsAutoSwing = Single.Hard.AutoSwing;
    }

    public override void EndBatting(VLActorCtrlArgs? pArgs) => Zone.SetActiveToAll(false);

    public override void ShowBallMark(VLActorCtrlArgs? pArgs) => Zone.SetActiveOnToHitter();

    public override void SetActionToBunt() => WithBatter(batter =>
    {
        // A batter who has not squared round ignores the command.
        if (batter.IsStateToBuntIdle())
        {
            batter.SetAnimToBunttingOfMN(Pitcher.Info.GetStatToPitch());
        }
    });

    public override void SetActionToSwing(bool bIsAISwing, bool bIsAutoSwing) => WithBatter(batter =>
    {
        VLPerceptionMecroManager.Instance.InGameHandPlayAddCount();
        // A computer swing aims at the traced point with its error, the user's own at the place
        // where the bat marker stands.
        Vector3 bat = bIsAISwing ? Zone.m_vBatTraceError : Zone.GetPosition(eZoneObject.Bat_Normal);
        SwingAtPitch(batter, bat, bIsAISwing, bIsAutoSwing, Match.IsPowerOn());
        batter.m_bSwing = true;
        // Set before the check below, because ShowMiss clears it again: a miss ends with m_bSwing
        // true and m_bHitSwing false. Without an m_pHitInfo the check fails and no miss is shown.
        batter.m_bHitSwing = true;
        if (batter.m_pHitInfo?.m_eDecision == eDecisionToHit.None)
        {
            ShowMiss(batter);
        }
    });

    public virtual void OnUIEventSwing(object? sender, EventArgs args)
    {
        VLActionHitter? batter = Batter;
        // A second touch during a swing is dropped, so it cannot start the swing again.
        if (batter == null || batter.IsStateToSwing() || batter.IsStateToDeadBall())
        {
            return;
        }

        // This is more than a question: after the catch it also records a strike, so ask it once
        // for each swing touch.
        if (IsRapidSwing())
        {
            batter.SetAnimToRapidSwing();
            return;
        }

        if (Single.GameInfo.HitterControll == HalfAutomaticControl)
        {
            Zone.ToggleBallUIDel(true);
        }

        SetActionToSwing(false, false);
    }

    public void OnUIEventTouchDirection(object? sender, EventArgs args)
    {
        // A step without aiming and a missing batter both end up as null and drop the drag.
        VLActionHitter? batter = CanAim ? Batter : null;
        if (batter == null)
        {
            return;
        }

        Vector2 drag = Single.Event.GetArgs<Vector2>(args) * Single.HardValue.f_SpeedToBatUI;
        bool isBuntStick = sender is UIJoystick stick && stick.m_bBuntControll;
        // In the bunt stance a drag turns the bunt arrow by its horizontal part and the pose
        // follows. The bunt stick's own drags fall through to the branch below and move the bat
        // instead.
        if (batter.IsStateToBuntIdle() && !isBuntStick)
        {
            Zone.AddRotateToBuntArrow(drag.X);
            batter.SetAnimToBuntIdle(VLMath.GetHalfAngle(Zone.GetBuntDirection()), 0.5f);
        }
        else if (Match.m_eAutoState != eHitterCtrlState.Select)
        {
            // Reached in each state but Select, where tracing moves the bat; under HalfSelect the
            // user's drags still count.
            Zone.AddPositionToBat(drag, batter.GetDirectionToHand());
        }
    }

    public void OnUIEventTouchBatDirection(object? sender, EventArgs args)
    {
        if (CanAim && Single.Engine.GetActionToNowHitter(bErroLog: false) != null)
        {
            Zone.SetBatDirect(BatDirectionOf(Single.Event.GetArgs<Vector2>(args)));
        }
    }

    public void OnUIEventTouchEnd(object? sender, EventArgs args)
    {
        // Under HalfSelect the end of a touch leaves the bat's position alone.
        if (Match.m_eAutoState != eHitterCtrlState.HalfSelect)
        {
            ResetBatUIPosition(null);
        }
    }

    /// <summary>Whether a swing now has no pitch to hit. One made after the catch is also called a strike here.</summary>
    public static bool IsRapidSwing()
    {
        VLActionHitter? batter = Batter;
        if (batter == null)
        {
            return false;
        }

        VLBall? ball = Single.Engine.GetCurrentBall();
        // With no ball in play there is nothing to hit, so the swing is only for show.
        if (ball == null)
        {
            return true;
        }

        if (!ball.IsState(eBallState.Attach))
        {
            // A loose ball can be swung at if the batter is loaded or the ball is in Pitch or
            // PitchFly. Once it is in another state and he is not loaded, the swing is a rapid
            // one.
            bool isLoaded = batter.IsStateToSwingReady() || batter.IsStateToSwingStart() || batter.IsStateToSwingReadyIdle();
            return !isLoaded && !ball.IsStates(eBallState.Pitch, eBallState.PitchFly);
        }

        // A held ball makes the swing rapid whoever has it, but only the catcher's holding it
        // makes a late strike; with the pitcher nothing is recorded.
        VLActionDefender? holder = ball.GetAttachAction();
        if (holder != null && holder.Info.eDefensePos == eDefensePosition.CATCHER)
        {
            CallLateSwing(batter);
        }

        return true;
    }

    /// <summary>
    /// Builds the miss by hand, since SwingAtPitch is not run for a ball already caught. The new
    /// HitInfo replaces the batter's before ShowMiss puts up the timing banner.
    /// </summary>
    protected static void CallLateSwing(VLActionHitter batter)
    {
        Single.Judge.SetHitterSwing(batter.Info.eOrderID, bHits: false, bIsBunt: false);
        var miss = new HitInfo { m_eDecision = eDecisionToHit.None, m_pHitData = new HitData() };
        miss.m_pHitData.m_eDirToHitFail = eDirection3D.LookBack;
        miss.m_pHitData.m_fHitTiming = TimingAfterTheCatch;
        batter.m_pHitInfo = miss;
        ShowMiss(batter);
    }

    protected static void ShowMiss(VLActionHitter batter)
    {
        Hud.SetDecision(eDecisionUnit.HitTimming, new VLUIDecisionEvent { m_fShowTime = TimingBannerSeconds });
        batter.m_bHitSwing = false;
    }

    /// <summary>
    /// Cuts the circle into eight sectors of 45 degrees, the first centred on straight up. The
    /// angle from up runs from 0 to 180 without a side, so the sign of X chooses left or right: (1,
    /// 0) gives 90 and Right, (-1, 1) gives 45 and Top_Left. A stick at rest has no direction and
    /// gives None.
    /// </summary>
    private static eBatDirection BatDirectionOf(Vector2 stick)
    {
        if (stick == Vector2.Zero)
        {
            return eBatDirection.None;
        }

        bool isLeft = stick.X < 0;
        float angle = Vector2.Angle(stick.Normalized, Vector2.Up);
        VLUtil.Log("배트 방향 : {0}", angle);
        return angle switch
        {
            < 22.5f => eBatDirection.Top,
            < 67.5f => isLeft ? eBatDirection.Top_Left : eBatDirection.Top_Right,
            < 112.5f => isLeft ? eBatDirection.Left : eBatDirection.Right,
            < 157.5f => isLeft ? eBatDirection.Bottom_Left : eBatDirection.Bottom_Right,
            _ => eBatDirection.Bottom,
        };
    }

    private void OpenPanel()
    {
        Hud.SetHitterCtrlToActive(true);
        Hud.SetHitterButtonEvent(OnUIEventBunt, OnUIEventPower, OnUIEventSwing);
        Hud.SetHitterJoyStickEvent(OnUIEventAutoTraceBat, OnUIEventTouchDirection, OnUIEventTouchBatDirection, OnUIEventTouchEnd);

        // The three options start inactive with their colliders off, which leaves Swing as the one
        // button here whose collider is switched on.
        eHitterCtrlButton[] options = [eHitterCtrlButton.Auto, eHitterCtrlButton.Bunt, eHitterCtrlButton.Power];
        Array.ForEach(options, button => Hud.SetHitterCtrlToButtonActive(button, false));
        Hud.SetHitterCtrlToColliderActive(eHitterCtrlButton.Swing, true);
        Array.ForEach(options, button => Hud.SetHitterCtrlToColliderActive(button, false));
        Hud.SetHitterCtrlToStealButton();
    }
}
