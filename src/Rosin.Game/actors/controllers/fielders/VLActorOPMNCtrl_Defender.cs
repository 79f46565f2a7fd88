/*
 * Lets the user steer one fielder with a stick and throw with two gauges, while the rest follow
 * the common defence. ReadyDefenderMove connects the stick, and StartHitsDefense connects the
 * throw buttons and gauges. A button books a base, SpeedCallback stores the throw's strength, and
 * ControllCallback stores its control and sets the fielder going. UserFielder and BallHolder are
 * looked up at each event, so that the handlers act on the present state.
 */
namespace Rosin;

/// <summary>The fielders while the user steers and throws with one of them.</summary>
public sealed class VLActorOPMNCtrl_Defender(eCtrlMode eMode) : VLActorCtrl_Defender(eMode)
{
    /// <summary>How far ahead of the fielder the stick puts his destination, in metres.</summary>
    private const float SteeringReach = 100;

    private static readonly eGameStep[] StepsWithoutSteering =
    [
        eGameStep.CatcherCatch, eGameStep.DecisionStrike, eGameStep.DecisionBall,
        eGameStep.FourBallPlay, eGameStep.StrikeOut, eGameStep.StrikeChange,
    ];

    /// <summary>
    /// Null when the chosen player has no action or is not fielding at the moment, as the cast then
    /// fails.
    /// </summary>
    private static VLActionDefender? UserFielder =>
        Single.Engine.GetActionToMyPlayer(Single.GameData.m_eSelectOnePlayer) as VLActionDefender;

    /// <summary>
    /// Null while there is no ball or nobody has hold of it.
    /// </summary>
    private static VLActionDefender? BallHolder
    {
        get
        {
            VLBall? ball = Single.Engine.GetCurrentBall();
            return ball != null && ball.IsAttach() ? ball.GetAttachAction() : null;
        }
    }

    public override void ReadyDefenderMove(VLActorCtrlArgs? pArgs) =>
        Hud.SetDefenderJoyStickEvent(null, null, OnUIEventTouchMoveDirection, OnUIEventTouchEnd);

    public override void ShiftPlay(VLActorCtrlArgs? pArgs)
    {
    }

    public override void StartHitsDefense(VLActorCtrlArgs? pArgs)
    {
        base.StartHitsDefense(pArgs);
        Hud.SetDefenderCtrlToEvent(OnUIEventToThrow);
        Hud.SetSelectThrowGauge(StartCallBack, EndCallBack, SpeedCallback, ControllCallback);
    }

    public override void StopDefense(VLActorCtrlArgs? pArgs)
    {
        base.StopDefense(pArgs);
        Hud.DelDefenderCtrlToEvent();
    }

    public void OnUIEventToThrow(object? sender, EventArgs args)
    {
        VLActionDefender? holder = BallHolder;
        // A base can be booked only while the user's own player has the ball; presses at other
        // times are dropped.
        if (holder != null && holder.IsOnePlayer())
        {
            BookThrow(args);
        }
    }

    public void OnUIEventTouchMoveDirection(object? sender, EventArgs args)
    {
        VLActionDefender? fielder = UserFielder;
        VLActionDefender? holder = BallHolder;
        // He is not steered while he holds the ball, nor in the steps listed above. Holder and
        // fielder are matched by PlayerSeq.
        if (fielder == null || !fielder.m_bRunControll
            || (holder != null && holder.Info.PlayerSeq == fielder.Info.PlayerSeq)
            || StepsWithoutSteering.Any(step => Single.GameStep.IsCurrentStep(step)))
        {
            return;
        }

        Vector2 stick = Single.Event.GetArgs<Vector2>(args);
        // Vector2.Angle has no sign, so the stick's X supplies it: (0, 1) gives 0, (1, 0) gives 90
        // and (-1, 0) gives -90.
        float angle = Vector2.Angle(stick, Vector2.Up) * (stick.X < 0 ? -1 : 1);
        Vector3 position = fielder.Actor.GetPosition();
        // Stick up means away from the camera: forward runs from the camera's point on the ground
        // to the fielder.
        Vector3 forward = (position - (Single.Camera.CurCamera!.Transform.Position with { Y = 0 })).Normalized;
        // The target lies far off on purpose, so that he keeps going until the stick moves or is
        // let go.
        Vector3 target = position + (Quaternion.AngleAxis(angle, Vector3.Up) * forward * SteeringReach);
        // He runs during a hit or a foul and walks otherwise.
        bool runs = Single.GameStep.IsCurrentStep(eGameStep.HitsPlay) || Single.GameStep.IsCurrentStep(eGameStep.FoulPlay);
        fielder.SetAnimRunToPosition(
            runs ? eDefenderTypeToRun.Normal : eDefenderTypeToRun.Walk,
            eDefenderAimToRun.Positioning,
            target,
            Single.HardValue.v_StrikeCenter,
            0,
            runs ? -999 : angle);
    }

    public void OnUIEventTouchEnd(object? sender, EventArgs args)
    {
        VLActionDefender? fielder = UserFielder;
        if (fielder != null && fielder.m_bRunControll)
        {
            fielder.StopMove();
        }
    }

    /// <summary>The throw gauge starting asks nothing of the fielder.</summary>
    public void StartCallBack(object? sender, EventArgs args)
    {
    }

    /// <summary>Nor does its ending: the control gauge sends the throw.</summary>
    public void EndCallBack(object? sender, EventArgs args)
    {
    }

    public void SpeedCallback(object? sender, EventArgs args)
    {
        float gauge = Single.Event.GetArgs<float>(args);
        UserFielder!.m_fThrowSpeed = gauge;
        // A fuller gauge shows a smaller value: 0 gives 1, 0.5 gives 0.9 and 1 gives 0.8.
        Hud.SetThrowGage(1 - (0.2f * gauge));
    }

    public void ControllCallback(object? sender, EventArgs args)
    {
        VLActionDefender fielder = UserFielder!;
        fielder.m_fThrowControll = Single.Event.GetArgs<float>(args);
        // The pause is lifted before the throwing action is ordered, so that the action meets a
        // running game.
        Single.Engine.Pause(false, 0);
        // A booked base selects the normal action after a catch, and no booking selects the
        // outfield one.
        if (Match.m_eBookingThrowBase != eBASE.BASE_NONE)
        {
            fielder.SetAnimToCatchedAction();
        }
        else
        {
            fielder.SetAnimToOutFieldCatchedAction();
        }

        Single.Coroutine.WaitTime(() => Hud.SetVisibleThrowControll(false), 0.5f);
    }
}
