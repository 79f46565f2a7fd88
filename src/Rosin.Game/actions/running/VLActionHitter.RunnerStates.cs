/*
 * Defines the runner's animation states: which clip each one plays, which hooks run in it, and how
 * the rest of the class asks about the current state. SetActionTableToRunner registers the whole
 * range of state numbers with a factory, and MakeRunnerState then builds a state from its clip
 * name, its playback speed, its step hook and its clip hooks. Runs and stops enter states through
 * ChangeToState, which also notes the state ordered. The predicates compare the current state with
 * fixed groups, some of which overlap or nest. Several parts rely on the numeric order of
 * eStateToRunner, so its members cannot be moved freely.
 */
using static Rosin.eStateToRunner;

namespace Rosin;

// The runner's half of the state table.
public partial class VLActionHitter
{
    /// <summary>
    /// Lead_SideStep and Lead_RightSideStep share a clip but have different step hooks. A state
    /// added between FirstRunnerState and LastRunnerState needs an entry here, or MakeRunnerState
    /// passes a null clip name on.
    /// </summary>
    private static readonly Dictionary<eStateToRunner, string> m_dicRunnerClipName = new()
    {
        [Stand_Idle1] = "Runner_Stand_Idle01",
        [Stand_Idle2] = "Runner_Stand_Idle02",
        [Lead_Idle1] = "Runner_lead_idle1",
        [Lead_Idle2] = "Runner_lead_idle2",
        [Lead_Idle3] = "Runner_lead_idle3",
        [Lead_Idle4] = "Runner_lead_idle4",
        [Lead_SideStep] = "Runner_lead_sidestep_44",
        [Lead_RightSideStep] = "Runner_lead_sidestep_44",
        [Lead_LeftSideStep] = "Runner_lead_sidestep_back_44",
        [Run_Walk] = "Runner_walk_30",
        [Run_Slow] = "Runner_run_slow_24",
        [Run_Normal] = "Runner_run_normal_16",
        [Run_Spurt] = "Runner_run_spurt_14",
        [Run_Uturn] = "Runner_run_Uturn_30",
        [RunStop_Normal] = "Runner_run_endnormal_14",
        [RunStop_Normal_End] = "Runner_run_end_finish_25",
        [RunStop_Slow] = "Runner_run_endslow_30",
        [RunStop_Slow_End] = "Runner_run_endslow_to_idle_40",
        [RunStop_SlidingFeet] = "Runner_Sliding_feet_30",
        [RunStop_SlidingFeet_Stand] = "Runner_Sliding_feet_stand_20",
        [RunStop_SlidingHead] = "Runner_Sliding_head_30",
        [RunStop_SlidingHead_Stand] = "Runner_Sliding_head_stand_35",
        [RunStop_1B] = "Runner_run_end_1B_66",
        [RunStop_Home] = "Runner_run_end_Home_60",
        [RunStop_HomeOfHomrun] = "Runner_run_Homein_B_Start_38",
        [RunStop_HomeOfHomrun_End] = "Runner_run_Homein_B_end_107",
        [Sliding_head_Out] = "Runner_Sliding_head_Out",
        [Lead_Stand_Out] = "Runner_lead_Stand_Out",
        [Sliding_head_Stand_Idle1] = "Runner_Sliding_head_Stand_Idle01",
        [Sliding_head_Stand_Idle2] = "Runner_Sliding_head_Stand_Idle02",
        [Sliding_head_Stand_Idle3] = "Runner_Sliding_head_Stand_Idle03",
    };

    /// <summary>The runner state last ordered.</summary>
    public eStateToRunner eRunnerState;

    public void SetActionTableToRunner()
    {
        // A batter takes a new table for every appearance, and seldom runs in it: each runner's state is made the first time it is
        // asked for, at the pace his legs have now.
        float sprintSpeed = SprintSpeed();
        // The factory captures sprintSpeed, so a state built late in the appearance still gets the
        // pace measured here. The 1 is added so that LastRunnerState itself falls within the
        // range.
        DeferStates((int)FirstRunnerState, (int)LastRunnerState + 1, id => MakeRunnerState((eStateToRunner)id, sprintSpeed));
    }

    /// <summary>
    /// These two must stay the lowest and highest runner states in the enum; one outside them would
    /// get no factory.
    /// </summary>
    private const eStateToRunner FirstRunnerState = Stand_Idle1;
    private const eStateToRunner LastRunnerState = Sliding_head_Stand_Idle3;

    private ActionState MakeRunnerState(eStateToRunner runnerState, float sprintSpeed)
    {
        string clip = ToClipName(runnerState)!;
        // Sprint clips play at the runner's own pace, and the others at their normal speed of 1.
        ActionState state = NewState((int)runnerState, clip, IsSprint(clip) ? sprintSpeed : 1);
        state.m_OnFixedUpdate = GetStepHook(runnerState);
        BindClipHooks(runnerState, state);
        return state;
    }

    /// <summary>
    /// Returns null for a state without a clip; callers here suppress the warning and count on the
    /// table being complete.
    /// </summary>
    public string? ToClipName(eStateToRunner eState) => m_dicRunnerClipName.GetValueOrDefault(eState);

    public ActionState CreateState(eStateToRunner eState) => CreateState((int)eState, ToClipName(eState)!, Vector4.Zero, false, 0, false);

    public void ChangeToState(eStateToRunner eState, float fFadeValue)
    {
        // This records what was ordered, while GetStateToRunner reports what is playing. A change
        // made through the integer overload does not update it, so the two can differ.
        eRunnerState = eState;
        ChangeToState((int)eState, fFadeValue);
    }

    /// <summary>
    /// The cast is unchecked: when the current state is not a runner's, the result matches no named
    /// runner state, and the predicates below rely on that to answer false.
    /// </summary>
    public eStateToRunner GetStateToRunner() => (eStateToRunner)GetCurrentState();

    public bool IsState(eStateToRunner eState) => IsState((int)eState);

    public bool IsStates(params ReadOnlySpan<eStateToRunner> states) => states.Contains(GetStateToRunner());

    public bool IsStateToStandIdle() => IsStates(Stand_Idle1, Stand_Idle2);

    public bool IsStateToLeadIdle() => IsStates(Lead_Idle1, Lead_Idle2, Lead_Idle3, Lead_Idle4);

    public bool IsStateToLeadStep() => IsStates(Lead_SideStep, Lead_LeftSideStep, Lead_RightSideStep);

    public bool IsStateToLead() => IsStateToLeadStep() || IsStateToLeadIdle();

    /// <summary>
    /// The running groups nest: this one has Walk, Slow, Normal and Spurt, IsStateToOnlyRunning
    /// drops Walk, and IsStateToRunningNormal drops Slow as well. Run_Uturn is in none of them,
    /// which is why TakeUserOrder tests for a turn separately.
    /// </summary>
    public bool IsStateToRunning() => IsState(Run_Walk) || IsStateToOnlyRunning();

    public bool IsStateToOnlyRunning() => IsState(Run_Slow) || IsStateToRunningNormal();

    public bool IsStateToRunningNormal() => IsStates(Run_Normal, Run_Spurt);

    public bool IsStateToTurn() => IsState(Run_Uturn);

    public bool IsStateToStopping() => IsStates(RunStop_Slow, RunStop_Normal) || IsStateToSliding();

    public bool IsStateToStoppingOfBase1() => IsState(RunStop_1B);

    public bool IsStateToSliding() => IsStates(RunStop_SlidingFeet, RunStop_SlidingHead);

    public bool IsStateToSlidingStand() => IsStates(RunStop_SlidingFeet_Stand, RunStop_SlidingHead_Stand);

    /// <summary>Whether he is still getting up from a slide.</summary>
    public bool IsSlidingStanding() => IsStateToSlidingStand() && GetStateInfo()!.m_iFixedTic < GetMaxTic();

    /// <summary>
    /// Not the opposite of IsStateToMoving. RunStop_1B satisfies both, while a U-turn or a lead
    /// satisfies neither.
    /// </summary>
    public bool IsStateToStop() =>
        IsStateToStandIdle() || IsStateToSlidingStand() || IsStates(RunStop_Slow_End, RunStop_Normal_End, RunStop_Home, RunStop_1B);

    public bool IsStateToRealStop() => IsStateToStop();

    public bool IsStateToMoving() => IsStateToRunning() || IsStateToStopping() || IsStateToStoppingOfBase1();

    /// <summary>
    /// The drawn number is cast without a check, so the values from first to last must be
    /// consecutive states that all suit the caller.
    /// </summary>
    private static eStateToRunner DrawState(eStateToRunner first, eStateToRunner last) =>
        (eStateToRunner)VLUtil.RandomRange((int)first, (int)last);

    /// <summary>
    /// The two range arms follow enum order: a member inserted between Lead_Idle1 and Lead_Idle4,
    /// or between Run_Walk and Run_Spurt, would silently take that range's hook. States that reach
    /// the last arm, such as Sliding_head_Out, get no step hook.
    /// </summary>
    private StateFixedUpdateDelegate? GetStepHook(eStateToRunner state) => state switch
    {
        Stand_Idle1 or Stand_Idle2 or RunStop_Normal_End or RunStop_Slow_End => OnFixedUpdateToStandIdle,
        RunStop_SlidingFeet_Stand or RunStop_SlidingHead_Stand => OnFixedUpdateToStandIdle,
        >= Lead_Idle1 and <= Lead_Idle4 => OnFixedUpdateToLeadIdle,
        Lead_SideStep => OnFixedUpdateToLeadStep,
        Lead_RightSideStep => OnFixedUpdateToRightLeadStep,
        Lead_LeftSideStep => OnFixedUpdateToLeftLeadStep,
        >= Run_Walk and <= Run_Spurt => OnFixedUpdateToRun,
        Run_Uturn => OnFixedUpdateToUTurn,
        RunStop_Normal or RunStop_Slow or RunStop_SlidingFeet or RunStop_SlidingHead or RunStop_HomeOfHomrun => OnFixedUpdateToStopping,
        RunStop_1B => OnFixedUpdateToRunStop1B,
        RunStop_Home => OnFixedUpdateToRunStopHome,
        _ => null,
    };

    /// <summary>
    /// Adds the hooks tied to entering, frames and the end of a clip, beside the step hook already
    /// set. A state without a case here keeps whatever NewState gave it.
    /// </summary>
    private void BindClipHooks(eStateToRunner runnerState, ActionState state)
    {
        switch (runnerState)
        {
            case Run_Normal:
                state.m_OnEnterAni = OnChangeAnimToRunNormal;
                state.m_OnFrameUpdate = OnFrameUpdateToRunOfNormal;
                break;
            case Run_Spurt:
                state.m_OnFrameUpdate = OnFrameUpdateToRunOfSpurt;
                break;
            // The turn is bracketed by an enter hook and an end hook, with OnFixedUpdateToUTurn
            // doing the steps between them.
            case Run_Uturn:
                state.m_OnEnter = OnEnterUturn;
                state.m_OnEndAnim = OnEndAnimToUTurn;
                break;
            case RunStop_Slow_End:
                state.m_OnEndAnim = OnEndAnimToRunStopSlowEnd;
                break;
            case RunStop_SlidingFeet:
                state.m_OnFrameUpdate = OnFrameUpdateToFeetSliding;
                break;
            case RunStop_SlidingHead:
                state.m_OnFrameUpdate = OnFrameUpdateToHeadSliding;
                break;
            case RunStop_SlidingFeet_Stand or RunStop_SlidingHead_Stand:
                state.m_OnEndAnim = OnEndAnimaSliding;
                break;
            case RunStop_1B:
                state.m_OnEndAnim = OnEndAnimToRunStop1B;
                break;
            // This state has no step hook, so its enter hook is the one thing bound to it here.
            case RunStop_HomeOfHomrun_End:
                state.m_OnEnter = OnEnterToStopHomerun;
                break;
        }
    }
}
