/*
 * Builds the pitcher's table of states and gives access to it by his own enum.
 * SetActionTableToOverride creates the stance, reaction and pick-off states with their handlers,
 * then replaces some handlers on the fielder's idle and run states, which must already be in the
 * table. A delivery runs from the PitchA state to PitchB and on to Stand, each started by the end
 * of the clip before it. Pitcher and fielder states share one table keyed by int, so the numbers
 * of the two enums must not overlap.
 */
using static Rosin.eStateToPitcher;

namespace Rosin;

/// <summary>The pitcher: a fielder who also delivers the pitch, reacts to it and holds runners close.</summary>
public partial class VLActionPitcher : VLActionDefender_PvPAI
{
    public eStateToPitcher eCtrlAction = Wide_Idle;
    public eStateToPitcher ePitcherState = Wide_Idle;

    /// <summary>The reliever whom the simulator has chosen.</summary>
    public eEnterOrder m_eChangePitcher;

    public override void ChangeActor(VLAction? pOriAction)
    {
        var relieved = pOriAction as VLActionPitcher;
        if (relieved != null)
        {
            // The reliever takes over the observers of the walk back and the record of the
            // previous pitch, so both outlast the change. If the former actor is null or no
            // pitcher, he keeps his own.
            EventCombackToMound = relieved.EventCombackToMound;
            m_pBeforePitchInfo = relieved.m_pBeforePitchInfo;
        }
    }

    public override void PlayAction() => ChangeToState(eCtrlAction, 0);

    public override void SetActionTableToOverride()
    {
        AddStanceStates(isSet: true);
        AddStanceStates(isSet: false);
        AddReactionStates();
        foreach (eStateToPitcher pickOff in (ReadOnlySpan<eStateToPitcher>)[Holdrun1B, Holdrun2B, Holdrun3B])
        {
            ActionState state = CreateState(pickOff);
            state.m_OnFrameUpdate = OnFrameUpdateToCheckBall;
            state.m_OnEndAnim = OnEndAnimToCheckBall;
        }

        m_OnFixedCommon = OnFixedCommonToPitcher;
        foreach (eStateToDefender idle in FielderIdles)
        {
            // Only these two handlers are replaced; whatever else the fielder's idle state has
            // been given stays in force.
            m_dicState[(int)idle].m_OnFixedUpdate = OnFixedUpdateToIdleOfWithOutBall;
            m_dicState[(int)idle].m_OnExit = OnExitAnimToPitcher;
        }

        // Walks the enum by number, so each value from Run_Normal to Run_Lookback_R needs a state
        // in the table.
        for (eStateToDefender run = eStateToDefender.Run_Normal; run <= eStateToDefender.Run_Lookback_R; run++)
        {
            m_dicState[(int)run].m_OnFixedUpdate = OnFixedUpdateToRun;
        }
    }

    public void InitChangePitcherInfo() => m_eChangePitcher = eEnterOrder.NONE;

    public void ChangeToState(eStateToPitcher eState, float fFadeValue)
    {
        // Records pitcher states only. A change to a fielder's state does not come through here,
        // so this can lag behind; IsStates therefore asks GetCurrentState.
        ePitcherState = eState;
        ChangeToState((int)eState, fFadeValue);
    }

    public bool IsState(eStateToPitcher eState) => IsState((int)eState);

    public bool IsStates(params ReadOnlySpan<eStateToPitcher> states) => states.Contains((eStateToPitcher)GetCurrentState());

    public ActionState CreateState(eStateToPitcher eState) => CreateState((int)eState, ToClipName(eState));

    /// <summary>The player's own clip if he has one, else the common one, else the one for his arm slot.</summary>
    public string ToClipName(eStateToPitcher eStateID)
    {
        VLResourceTable resources = Single.TableData.GetTable<VLResourceTable>();
        // For a right-hander, Sign_Yes gives PitcherR_s_Idle_Sign_Yes, and the personal clip adds
        // an underscore and his name to that.
        string common = $"Pitcher{(IsLeftHand() ? "L" : "R")}_{MotionOf(eStateID)}";
        string personal = $"{common}_{Info.strPlayerName}";
        if (resources.IsContain(personal))
        {
            return personal;
        }

        // The name for the arm slot is the last resort and is returned without a look in the
        // table.
        return resources.IsContain(common) ? common : $"{common}_{Single.Hard.GetStrToPitchForm(Info.ePitchForm)}";
    }

    /// <summary>
    /// The range arms rest on the order of the enum: a member put between two ends gets that
    /// range's naming. Set_Idle_Tired, for one, becomes s_Idle_Tired.
    /// </summary>
    private static string MotionOf(eStateToPitcher state) => state switch
    {
        Set_Ready01 => "Ready01_s",
        Set_Ready02 => "Ready02_s",
        Wide_Ready01 => "Ready01_w",
        Wide_Ready02 => "Ready02_w",
        >= Set_Idle and <= Set_Idle_Tired => state.ToString().Replace("Set_", "s_"),
        >= Wide_Idle and <= Wide_Idle_Tired => state.ToString().Replace("Wide_", "w_"),
        Lookback1B => "Lookback_1B",
        Lookback3B => "Lookback_3B",
        >= Sign_Yes and <= Check3 => $"s_Idle_{state}",
        _ => state.ToString(),
    };

    /// <summary>A state whose root is moved on every drawn frame, as the camera is close.</summary>
    private ActionState CreateSmoothState(eStateToPitcher state) => CreateState((int)state, ToClipName(state), bUpdate: true);

    private void AddStanceStates(bool isSet)
    {
        ActionState rosin = CreateState(isSet ? Set_Ready01 : Wide_Ready01);
        ActionState ready = CreateState(isSet ? Set_Ready02 : Wide_Ready02);
        rosin.m_OnEnter = OnEnterToReady01;
        // Both ready motions lead to the idle of the stance they were built for; IsSetup is not
        // asked again.
        rosin.m_OnEndAnim = ready.m_OnEndAnim = (_, _) => SetAnimToPitchIdle(isSet);

        CreateSmoothState(isSet ? Set_Idle : Wide_Idle);
        CreateSmoothState(isSet ? Set_Idle_Tired : Wide_Idle_Tired);
        // Here the stance is asked for when the clip ends, not taken from isSet, so the runners at
        // that moment decide which PitchB follows.
        CreateSmoothState(GetStateToPitchA(isSet)).m_OnEndAnim = (_, _) => ChangeToState(GetStateToPitchB(IsSetup()), 0);

        ActionState followThrough = CreateSmoothState(GetStateToPitchB(isSet));
        followThrough.m_OnEnter = OnEnterToPitchB;
        // Leads into Stand, whose end plays a reaction stored during the delivery.
        followThrough.m_OnEndAnim = (_, _) => SetAnimToStand();
        followThrough.m_OnChangeAnim = OnChangeAnimToPitchB;

        ActionState walkBack = CreateSmoothState(isSet ? Set_End : Wide_End);
        walkBack.m_OnFrameUpdate = OnFrameUpdateToCombackToMound;
        walkBack.m_OnEndAnim = OnEndAnimToCombackToMound;
    }

    private void AddReactionStates()
    {
        CreateState(Stand).m_OnEndAnim = OnEndAnimToStand;
        CreateState(Down).m_OnFixedUpdate = OnFixedUpdateToDown;
        CreateState(Lookback1B).m_OnEndAnim = OnEndAnimToLookback;
        CreateState(Lookback3B).m_OnEndAnim = OnEndAnimToLookback;
        CreateEmotion(Good, eFaceExpression.Smile);
        CreateEmotion(KKK, eFaceExpression.Smile).m_OnEndAnim = OnEndAnimToKKK;
        CreateEmotion(Sad, eFaceExpression.Cry);
        for (eStateToPitcher gesture = Sign_Yes; gesture <= Check3; gesture++)
        {
            // Signs and looks all return to Set_Idle, whatever stance he was in before.
            CreateState(gesture).m_OnEndAnim = (_, _) => ChangeToState(Set_Idle, 0.2f);
        }
    }

    private ActionState CreateEmotion(eStateToPitcher emotion, eFaceExpression face)
    {
        ActionState state = CreateState(emotion);
        state.m_OnEnter = (_, _) => Model.SetFaceExpression(face);
        // Puts the ordinary face back, so that the smile or the tears do not stay on for the next
        // motion. The end handler is left free for the caller, as KKK needs it for his walk to the
        // dugout.
        state.m_OnChangeAnim = (_, _) => Model.SetFaceExpression(eFaceExpression.Normal);
        return state;
    }
}
