/*
 * Binds each fielder state to its clip, head limits and event hooks, and answers which group a
 * state belongs to. SetActionTable hands MakeState over as a maker of entries, and MakeState
 * gathers the parts from the small switch methods below it. The game then calls those hooks,
 * OnFixedUpdateToRun among them, while the state is active. Many groups are ranges of
 * eStateToDefender, so the order of that enum is part of the logic: a state put inside a range
 * takes on its hooks and answers.
 */
using static Rosin.VLActionDefender.eStateToDefender;

namespace Rosin;

// The state table, and the groups that the states fall into.
public partial class VLActionDefender
{
    public override void SetActionTable()
    {
        // The base table comes first and the override hook last, so a position's own bindings win
        // over the ones made here.
        base.SetActionTable();
        m_OnFixedCommon = OnFxiedUpdateToCommon;

        // What the clips depend on is taken now; a fielder enters few of his states before the next change of sides.
        bool leftHanded = IsLeftHand();
        float sprintSpeed = SprintSpeed();
        // The maker holds on to the hand and sprint speed read above; a later change of either
        // reaches the entries only when the table is set again.
        DeferStates(0, (int)MaxDefenderState, id => MakeState((eStateToDefender)id, leftHanded, sprintSpeed));
        SetActionTableToOverride();
    }

    /// <summary>Lets a position rebind states or add its own, once the fielder's table is complete.</summary>
    public virtual void SetActionTableToOverride()
    {
    }

    private ActionState MakeState(eStateToDefender state, bool leftHanded, float sprintSpeed)
    {
        string clip = FielderMotions.ClipName(state, leftHanded);
        // Only sprint clips play at his own sprint rate, the others at 1.
        ActionState entry = NewState((int)state, clip, IsSprint(clip) ? sprintSpeed : 1, HeadLimitsOf(state), state == Idle_Stand_Ani_Pass, TurnOf(state));
        entry.m_OnEnterAni = StartsCatch(state) ? OnEnterCatchAni : null;
        entry.m_OnEnter = EnterHookOf(state);
        entry.m_OnFrameUpdate = FrameHookOf(state);
        entry.m_OnFixedUpdate = StepHookOf(state);
        entry.m_OnEndAnim = EndHookOf(state);
        // Must follow the end hook, since it compares against it. Getting up is tested first, so
        // those states take the sliding handler even where their end hook is the plain catch one.
        entry.m_OnChangeAnim = GetsUp(state) ? OnChangeAnimToSlidingCatch
            : entry.m_OnEndAnim == OnEndAnimToCatch ? OnChangeAnimToCatch
            : null;
        return entry;
    }

    /// <summary>
    /// Asks for his hand at the time of the call, while the table keeps the one it was built with.
    /// </summary>
    public string ToClipName(eStateToDefender eState) => FielderMotions.ClipName(eState, IsLeftHand());

    public ActionState GetStateInfoToDefender(eStateToDefender eState) => m_dicState[(int)eState];

    /// <summary>
    /// An id outside the fielder's table, such as a state added by a position, is reported as
    /// Idle_Stand1, so callers get a value they can switch on.
    /// </summary>
    public eStateToDefender GetNowState() => Motion is >= 0 and <= MaxDefenderState ? Motion : Idle_Stand1;

    public bool IsState(eStateToDefender eState) => Motion == eState;

    public bool IsStates(params ReadOnlySpan<eStateToDefender> states) => states.Contains(Motion);

    /// <summary>
    /// Wider than IsPlainIdle: the idle gestures from Idle_Clean to Idle_StretchLeg count as well.
    /// </summary>
    public bool IsStateToIdle() => IsPlainIdle(Motion) || Motion is >= Idle_Clean and <= Idle_StretchLeg;

    /// <summary>
    /// Same range as the one StepHookOf binds to OnFixedUpdateToRun; change both together, or a
    /// state would be stepped as a run without counting as one.
    /// </summary>
    public bool IsStateToRun() => Motion is >= Run_Normal and <= Defender_SideWalk_R;

    public static bool IsLowCatch(eStateToDefender motion) => motion is StandingCatch_Low
        or Ins_RunnigCatch_Front_Low or Ins_RunnigCatch_Forehand_Low or Ins_RunnigCatch_Backhand_Low
        or Ins_RunnigHold_Front_Low or Ins_RunnigHold_Forehand_Low or Ins_RunnigHold_Backhand_Low;

    public static bool IsSlidingCatch(eStateToDefender motion) =>
        motion is SlidingCatch_Front or SlidingCatch_FrontStand or DiveShortCatch_Forehand or DiveShortCatch_BackHand;

    /// <summary>
    /// Covers the getting-up motions as well as the dives, up to DiveCatch_BackhandStandFast.
    /// </summary>
    public static bool IsDiveCatch(eStateToDefender motion) => motion is >= DiveCatch_Forehand and <= DiveCatch_BackhandStandFast;

    public bool IsStateToLowCatch() => IsLowCatch(Motion);

    public bool IsStateToSlidingCatch() => IsSlidingCatch(Motion);

    public bool IsStateToDiveCatch() => IsDiveCatch(Motion);

    public bool IsStateToJumpCatch() => Motion is >= JumpCatch_Front and <= JumpCatch_Backhand;

    /// <summary>Whether he could throw straight out of the motion he is in.</summary>
    public bool IsStateToImmediatelyMotion() =>
        IsPlainIdle(Motion) || Motion is (>= StandingCatch_High and <= JumpCatch_Backhand) or (>= ForceOut_1B_High and <= Throw_HoldType5);

    public bool IsThrowState() => IsThrowState(Motion);

    public bool IsThrowState(eStateToDefender eState) => eState is >= Throw_Longest and <= Ins_RunnigThrow_Backhand_Low_9h_Shortest;

    /// <summary>
    /// A plain cast of the current id, so it can hold a value that the enum does not name.
    /// </summary>
    private eStateToDefender Motion => (eStateToDefender)m_iStateID;

    /// <summary>
    /// Idle_Stand_Ani_Pass is taken out by name; the range alone would let it through.
    /// </summary>
    private static bool IsPlainIdle(eStateToDefender state) =>
        state is >= Idle_StandOfWithBall and <= Idle_DefenceToStand and not Idle_Stand_Ani_Pass;

    /// <summary>
    /// These states get OnEnterCatchAni when their clip begins.
    /// </summary>
    private static bool StartsCatch(eStateToDefender state) => state is StandingCatch_High or StandingCatch_Mid
        or SlidingCatch_Front or DiveCatch_Forehand or DiveCatch_Backhand
        or (>= DiveShortCatch_Forehand and <= JumpCatch_Backhand)
        or (>= ForceOut_1B_High and <= Ins_RunnigHold_Backhand_Low)
        or Ins_RunnigPassingball_Forehand or Ins_RunnigPassingball_Backhand;

    /// <summary>
    /// The motions that bring him to his feet after a slide or dive; MakeState gives them their own
    /// change handler.
    /// </summary>
    private static bool GetsUp(eStateToDefender state) => state is SlidingCatch_FrontStand
        or DiveCatch_ForehandStand or DiveCatch_ForehandStandFast or DiveCatch_BackhandStand or DiveCatch_BackhandStandFast;

    /// <summary>Degrees between the way he moves and the way he faces.</summary>
    private static float TurnOf(eStateToDefender state) => state switch
    {
        Run_BackWalk or Defender_BackWalk => 180,
        Run_SideWalk_L or Defender_SideWalk_L => 90,
        Run_SideWalk_R or Defender_SideWalk_R => -90,
        _ => 0,
    };

    /// <summary>How far the head may follow the ball, in degrees: the limits up and down, then sideways.</summary>
    private static Vector4 HeadLimitsOf(eStateToDefender state) => state switch
    {
        Run_Normal => new(-30, 30, -30, 30),
        Run_forehand or Run_backhand => new(-30, 30, 0, 0),
        Run_Lookback_L => new(-30, 30, -10, 0),
        Run_Lookback_R => new(-30, 30, 0, 10),
        Run_Slow => new(-25, 25, -50, 50),
        Run_Walk => new(-45, 45, -70, 70),
        Run_SideWalk_L or Run_SideWalk_R => new(0, 0, -30, 30),
        _ => Vector4.Zero,
    };

    /// <summary>
    /// Null leaves the state without an enter hook; the same holds for the other hook switches.
    /// </summary>
    private StateEventDelegate? EnterHookOf(eStateToDefender state) => state switch
    {
        Idle_Fly_Catch => OnEnterFlyCatch,
        >= Run_FrontWalk and <= Run_SideWalk_R => OnEnterWalk,
        Ins_RunnigPassingball_Forehand or Ins_RunnigPassingball_Backhand => OnEnterPassingBall,
        _ => null,
    };

    /// <summary>
    /// The throws are too many to list, so they are caught in the last arm by their range.
    /// </summary>
    private StateFrameUpdateDelegate? FrameHookOf(eStateToDefender state) => state switch
    {
        SlidingCatch_Front or DiveCatch_Forehand or DiveCatch_Backhand => OnFrameUpdateToDive,
        DiveShortCatch_Forehand or DiveShortCatch_BackHand => OnFrameUpdateToDive,
        TagOut_Right or TagOut_Left => OnFrameUpdateBaseTag,
        _ => IsThrowState(state) ? OnFrameUpdateToThrow : null,
    };

    /// <summary>
    /// The arms go by enum ranges, and an arm higher up wins. Virtual methods such as
    /// OnFixedUpdateToRun are bound to this fielder, so a position's override is the one that gets
    /// called. States without an arm have no fixed step of their own.
    /// </summary>
    private StateFixedUpdateDelegate? StepHookOf(eStateToDefender state) => state switch
    {
        Idle_StandOfWithBall => OnFixedUpdateToIdleOfWithBall,
        >= Idle_Stand1 and <= Idle_Defence_Tired => OnFixedUpdateToIdleOfWithOutBall,
        >= Run_Normal and <= Defender_SideWalk_R => OnFixedUpdateToRun,
        >= StandingCatch_High and <= StandingCatch_Low => OnFixedUpdateToStandCatch,
        SlidingCatch_Front => OnFixedUpdateToSlidingCatch,
        DiveCatch_Forehand or DiveCatch_Backhand => OnFixedUpdateToDiveCatch,
        DiveShortCatch_Forehand or DiveShortCatch_BackHand => OnFixedUpdateToShortSlidingCatch,
        JumpCatch_Front => OnFixedUpdateToFrontJump,
        JumpCatch_Forehand or JumpCatch_Backhand => OnFixedUpdateToSideJump,
        Fence_L_JumpCatch_Backhand or Fence_R_JumpCatch_Backhand => OnFixedUpdateToFenveJumpCatch,
        >= ForceOut_1B_High and <= ForceOut_1B_Low => OnFixedUpdateTo1BaseStandCatch,
        RunningCatch_Lookback_High => OnFixedUpdateToLookbackCatch,
        >= Ins_RunnigCatch_Front_High and <= Ins_RunnigCatch_Backhand_Low => OnFixedUpdateToRunCatch,
        >= Ins_RunnigHold_Front_High and <= Throw_HoldType5 => OnFixedUpdateToHold,
        TagOut_Right or TagOut_Left => OnFixedUpdateToBaseTagging,
        Ins_RunnigPassingball_Forehand or Ins_RunnigPassingball_Backhand => OnFixedUpdateToRunPassingCatch,
        _ => null,
    };

    /// <summary>
    /// The slide, dive and fence arms stand above the wide catch range, so they keep their own
    /// handlers where that range covers them. Idle gestures and throws share one handler that
    /// returns him to idle when the clip ends.
    /// </summary>
    private StateEventDelegate? EndHookOf(eStateToDefender state) => state switch
    {
        Idle_StandToDefence or Idle_DefenceToStand => OnEndAnimToChangeIdle,
        >= Idle_Clean and <= Idle_StretchLeg => OnEndAnimToSetAnimIdle,
        SlidingCatch_Front or DiveCatch_Forehand or DiveCatch_Backhand => OnEndAnimToSlidingCatch,
        Fence_L_JumpCatch_Backhand or Fence_R_JumpCatch_Backhand => OnEndAnimToFenceJumpCatch,
        >= StandingCatch_High and <= Ins_RunnigCatch_Backhand_Low => OnEndAnimToCatch,
        >= Ins_RunnigHold_Front_High and <= Ins_RunnigHold_Backhand_Low => OnEndAnimToRunHold,
        TagOut_Right or TagOut_Left => OnEndAnimToBaseTag,
        Ins_RunnigPassingball_Forehand or Ins_RunnigPassingball_Backhand => OnEndAnimToCatch,
        _ => IsThrowState(state) ? OnEndAnimToSetAnimIdle : null,
    };
}
