/*
 * Holds the umpire's state machine and the requests that drive it. SetActionTable builds one state
 * per clip and ties in the handlers that watch the ball and run. Callers use the SetAnimTo
 * methods, which pass through ChangeToState: it records the request in eJudgeState at once and
 * starts the clip on the next frame. The state tests read eJudgeState, so they already answer for
 * the new state while the old clip still plays. When a call's clip ends he goes back to standing,
 * except after a wild pitch.
 */
namespace Rosin;

/// <summary>One umpire on the field. He signals calls that are made elsewhere, and moves to where he can see a play.</summary>
public sealed partial class VLActionJudge : VLAction
{
    public eJudge m_eJudgeType;

    /// <summary>The mask, which only the plate umpire wears.</summary>
    public SceneObject m_pHeadGear = null!;

    /// <summary>The chest protector, which only the plate umpire wears.</summary>
    public SceneObject m_pGuardCatcher = null!;

    /// <summary>He runs to his watching spot by himself.</summary>
    public bool m_bIsMoveAI;

    /// <summary>Asks for the requested state again on the next tick.</summary>
    public bool m_bCheatPlayAction;

    /// <summary>The state that <see cref="PlayAction"/> plays.</summary>
    public eStateToJudge eCtrlAction = eStateToJudge.Idle_Stand;

    /// <summary>The state last asked for. Every test reads this one; the clip follows at the end of the drawn frame.</summary>
    public eStateToJudge eJudgeState = eStateToJudge.Idle_Stand;

    /// <summary>
    /// SetActionTable creates states from these entries alone, so a new member of eStateToJudge
    /// needs a clip here before it can be played.
    /// </summary>
    private static readonly Dictionary<eStateToJudge, string> m_dicJudgeClipName = new()
    {
        [eStateToJudge.BaseOutNormal] = "Judge_BaseOutNormal_70",
        [eStateToJudge.BaseOutOver] = "Judge_BaseOutOver_140",
        [eStateToJudge.BaseSafeNormal] = "Judge_BaseSafeNormal_60",
        [eStateToJudge.BaseSafeOver] = "Judge_BaseSafeOver_150",
        [eStateToJudge.Deadball] = "Judge_Deadball_190",
        [eStateToJudge.Idle_LookAround] = "Judge_Idle_LookAround_200",
        [eStateToJudge.Idle_Ready] = "Judge_Idle_Ready_40",
        [eStateToJudge.Idle_Stand] = "Judge_Idle_Stand_48",
        [eStateToJudge.ReadyToStand] = "Judge_ReadyToStand_30",
        [eStateToJudge.StandToReady] = "Judge_StandToReady_30",
        [eStateToJudge.Strike] = "Judge_Strike_60",
        [eStateToJudge.StrikeOut1] = "Judge_StrikeOut1_105",
        [eStateToJudge.StrikeOut2] = "Judge_StrikeOut2_88",
        [eStateToJudge.WildPitch_L] = "Judge_WildPitch_L_110",
        [eStateToJudge.WildPitch_R] = "Judge_WildPitch_R_110",
        [eStateToJudge.Run] = "Judge_Run_24",
        [eStateToJudge.RunToDugout] = "Judge_Walk_30",
    };

    public override void SetActionTable()
    {
        base.SetActionTable();
        m_OnFixedCommon = OnFxiedCommon;
        foreach ((eStateToJudge id, string clip) in m_dicJudgeClipName)
        {
            ActionState state = CreateState((int)id, clip);
            // The wild pitches also satisfy IsCall, so their arm must stay above the last one;
            // below it, they would return to standing when the clip ends.
            state.m_OnEndAnim = id switch
            {
                eStateToJudge.ReadyToStand => (_, _) => ChangeToState(eStateToJudge.Idle_Stand),
                eStateToJudge.StandToReady => (_, _) => ChangeToState(eStateToJudge.Idle_Ready),

                // He watches a wild pitch until he is told otherwise.
                eStateToJudge.WildPitch_L or eStateToJudge.WildPitch_R => null,
                _ => IsCall(id) ? (_, _) => SetAnimToIdleOfStand() : null,
            };
            // States without a handler, such as the calls and Idle_LookAround, neither turn nor
            // move him while they play.
            state.m_OnFixedUpdate = id switch
            {
                eStateToJudge.Idle_Ready => _ => WatchPlay(standing: false),
                eStateToJudge.Idle_Stand => _ => WatchPlay(standing: true),
                eStateToJudge.Run => OnFixedUpdateToRun,
                eStateToJudge.RunToDugout => OnFixedUpdateToRunDugout,
                _ => null,
            };
        }
    }

    public override void PlayAction() => ChangeToState(eCtrlAction);

    public void ChangeToState(eStateToJudge eState, float fFadeValue = 0)
    {
        // Recording the state before the clip starts lets later requests in the same frame build
        // on it. Asking a ready umpire to stand records ReadyToStand, and a second ask then finds
        // him standing and does nothing.
        eJudgeState = eState;
        Single.Coroutine.NextFrame(() =>
        {
            // He may have been destroyed between the request and the next frame.
            if (this != null)
            {
                ChangeToState((int)eState, fFadeValue);
            }
        });
    }

    public void DirectChangeToState(eStateToJudge eState, float fFadeValue = 0)
    {
        eJudgeState = eState;
        ChangeToState((int)eState, fFadeValue);
    }

    public bool IsState(eStateToJudge eState) => eJudgeState == eState;

    /// <summary>
    /// True once another state has been requested than the one whose id is passed, even if its clip
    /// has not begun.
    /// </summary>
    public bool IsChangeState(int iStateID) => iStateID != (int)eJudgeState;

    public bool IsStates(params IEnumerable<eStateToJudge> states) => states.Contains(eJudgeState);

    public bool IsStateToStand() => eJudgeState is eStateToJudge.Idle_Stand or eStateToJudge.ReadyToStand;

    public bool IsStateToReady() => eJudgeState is eStateToJudge.Idle_Ready or eStateToJudge.StandToReady;

    public bool IsStateToDecision() => IsCall(eJudgeState);

    public bool IsChief() => m_eJudgeType == eJudge.Chief;

    public bool IsBase1() => m_eJudgeType == eJudge.Base1;

    public bool IsBase2() => m_eJudgeType == eJudge.Base2;

    public bool IsBase3() => m_eJudgeType == eJudge.Base3;

    public void SetAnimToEnter()
    {
        // He is placed before he is shown, so that he does not appear at his old spot.
        TakeBasicSpot();
        SetActive(true);
        SetAnimToIdleOfLookAround();
    }

    public void SetAnimToIdleOfBasicPos()
    {
        TakeBasicSpot();
        // Running is switched off, so he stays on the basic spot until m_bIsMoveAI is set again.
        m_bIsMoveAI = false;
        SetAnimToIdleOfReady();
    }

    public void SetAnimToIdleOfLookAround() => ChangeToState(eStateToJudge.Idle_LookAround);

    public void SetAnimToIdleOfStand()
    {
        // Getting up counts as standing, so repeated requests do not restart the clip. From ready
        // he passes through ReadyToStand, whose end leads to Idle_Stand; from a call or a run he
        // goes to Idle_Stand directly.
        if (!IsStateToStand())
        {
            ChangeToState(IsStateToReady() ? eStateToJudge.ReadyToStand : eStateToJudge.Idle_Stand);
        }
    }

    public void SetAnimToIdleOfReady()
    {
        // The mirror of standing: from Idle_Stand he gets down through StandToReady, but from Run
        // he goes straight to Idle_Ready.
        if (!IsStateToReady())
        {
            ChangeToState(IsStateToStand() ? eStateToJudge.StandToReady : eStateToJudge.Idle_Ready);
        }
    }

    /// <summary>
    /// The plain and the emphatic signal are equally likely; the choice carries no meaning for the
    /// play.
    /// </summary>
    public void SetAnimToSafe() => ChangeToState(Either(eStateToJudge.BaseSafeNormal, eStateToJudge.BaseSafeOver));

    public void SetAnimToOut() => ChangeToState(Either(eStateToJudge.BaseOutNormal, eStateToJudge.BaseOutOver));

    public void SetAnimToStrike() => SignalFromPlate(() => eStateToJudge.Strike);

    public void SetAnimToStrikeOut() => SignalFromPlate(() => Either(eStateToJudge.StrikeOut1, eStateToJudge.StrikeOut2));

    public void SetAnimToDeadBall() => SignalFromPlate(() => eStateToJudge.Deadball);

    /// <summary>
    /// The clip's letter is opposite to the error's direction: Left plays WildPitch_R, and any
    /// other direction WildPitch_L. A pitcher must exist when the plate umpire is asked.
    /// </summary>
    public void SetAnimToError() => SignalFromPlate(() =>
        Single.Engine.GetActionToPitcher()!.m_pPitchInfo.m_eErrorDirection == eDirection.Left
            ? eStateToJudge.WildPitch_R
            : eStateToJudge.WildPitch_L);

    /// <summary>
    /// Hides whichever umpire stands in front of the camera: the plate's in the batter's view, second base's in the others.
    /// </summary>
    public void SetToggleToCamera()
    {
        if (IsChief() || IsBase2())
        {
            // In the batter's view this is true == false for the plate umpire, who is hidden, and
            // true == true for second base's, who is shown. Other views reverse both; first and
            // third are left alone.
            SetActive(Single.Camera.IsHitterView() == IsBase2());
        }
    }

    /// <summary>
    /// With the enum's present order this accepts 0 to 4 and 10 to 14, leaving out the idle and
    /// changing states 5 to 9 and the runs 15 and 16.
    /// </summary>
    private static bool IsCall(eStateToJudge state) =>
        state is <= eStateToJudge.Deadball or (>= eStateToJudge.Strike and <= eStateToJudge.WildPitch_R);

    private static eStateToJudge Either(eStateToJudge first, eStateToJudge second) => VLUtil.RandomTrue(0.5f) ? first : second;

    private void SignalFromPlate(Func<eStateToJudge> chooseSignal)
    {
        // The signal is chosen only after this test, so the other umpires use up no random number
        // and never look for the pitcher.
        if (IsChief())
        {
            ChangeToState(chooseSignal());
        }
    }

    private bool OnFxiedCommon(int iStateID)
    {
        if (!m_bCheatPlayAction)
        {
            return true;
        }

        // The request plays the same state again on the next frame, and clearing the flag makes it
        // happen once. The result tells whether the state now being updated is still the requested
        // one.
        ChangeToState(eJudgeState);
        m_bCheatPlayAction = false;
        return IsState(iStateID);
    }
}
