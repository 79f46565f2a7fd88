namespace Rosin;

/// <summary>
/// What a player or an umpire is doing: a table of numbered states, each with a clip and hooks. A derived action fills the table and
/// moves between the states; this class plays the clips and calls the hooks.
/// </summary>
public partial class VLAction : Component
{
    /// <summary>Whether the clip last asked for could be found.</summary>
    public bool bAniLoad = true;

    /// <summary>The player. An umpire has none.</summary>
    public VLActor Actor = null!;

    /// <summary>Where the ball is held and released.</summary>
    public Transform HandBone { get; private set; } = null!;
    public Transform BodyBone { get; private set; } = null!;
    public Transform LFingerBone { get; private set; } = null!;
    public Transform RFingerBone { get; private set; } = null!;
    public Transform RFootBone { get; private set; } = null!;
    public Transform LFootBone { get; private set; } = null!;
    public Transform HandBoneSpine1 { get; private set; } = null!;

    /// <summary>A marker that the character keeps between its feet.</summary>
    public SceneObject CFootBone { get; private set; } = null!;

    /// <summary>The speed factor of the clips that this action starts.</summary>
    public float TimeScale = 1;
    public string strActionName = "";
    public ClipPlayer? m_pAnimation;
    public int m_iStateID;
    public int m_iBeforeStateID = -1;

    /// <summary>The last frame handed to a per-frame hook, of whichever state.</summary>
    public int m_iLastUpdateFrame;
    public int m_iCurFixedTic;
    public float m_fFadeValue;
    public StateFixedCommonDelegate? m_OnFixedCommon;
    public bool m_bIsPause;
    public eActionCtrlMode m_eDefenderCtrlMode;
    public eActionCtrlMode m_eHitterCtrlMode;

    protected readonly ActionStateTable m_dicState = new();

    [NotCopied]
    private int m_iFoundStateID;

    [NotCopied]
    private ActionState? m_pFoundState;

    [NotCopied]
    private bool m_bHasFoundState;

    /// <summary>The running speed, in metres a second, that the sprint clips show at their own pace.</summary>
    private const float SprintClipSpeed = 7;

    private readonly List<FlowActionDelegate> m_FlowActions = [];
    private string? flowActionTimer;

    public VLPlayerModel Model => Actor.Model;

    public SceneObject Body => Actor.Body;

    public Transform tBody => Actor.tBody;

    public VLPlayerInfo Info => Actor.Info;

    public Transform tCFootBone => CFootBone != null ? CFootBone.Transform : null!;

    public IReadOnlyCollection<ActionState> States => m_dicState.Values;

    /// <summary>The name of the clock's tick counter that times this player's flow actions.</summary>
    public string FlowActionTimer => flowActionTimer ??= VLUtil.Format("FlowAction_{0}", Info.PlayerSeq);

    /// <summary>Takes over what a replaced player was doing.</summary>
    public virtual void ChangeActor(VLAction pOriAction)
    {
    }

    /// <summary>Called at the start of every tick, before it is counted.</summary>
    public virtual void ResetTic()
    {
    }

    public virtual void SetActionTable()
    {
        ForgetFoundState();
        m_dicState.Clear();
    }

    /// <summary>Switches to the state chosen in a developer tool.</summary>
    [VLInspectorToShowFunc]
    public virtual void PlayAction()
    {
    }

    public virtual void OnEventToEnable(object? sender, EventArgs args)
    {
    }

    public virtual void OnEventToDisable(object? sender, EventArgs args)
    {
    }

    /// <summary>Binds the action to a player and builds its states.</summary>
    public bool SetAction(VLActor? pActor)
    {
        if (pActor == null)
        {
            return VLUtil.ErrorReturn(false, "파라미터 디버그필요!! 선수 액션 설정에 필요한 정보가 없습니다.!!");
        }

        SetAnimationComponent(pActor.Body);
        Initialize();
        Actor = pActor;
        flowActionTimer = null;
        FindBones();
        SetActionTable();
        pActor.EventToEnable.Clear();
        pActor.EventToEnable.Add(OnEventToEnable);
        pActor.EventToDisable.Clear();
        pActor.EventToDisable.Add(OnEventToDisable);
        return true;
    }

    public void SetAnimationComponent(SceneObject? body)
    {
        if (body != null)
        {
            m_pAnimation = body.Get<ClipPlayer>();
        }
    }

    public void Initialize()
    {
        TimeScale = 1;
        m_iStateID = 0;
        m_iBeforeStateID = -1;
        ForgetFoundState();
        m_dicState.Clear();
        m_bIsPause = false;
    }

    /// <summary>Adds a state to the table, or replaces one, and returns it so that the caller can set its hooks.</summary>
    public ActionState CreateState(
        int iStateID, string strAnimName, Vector4 vHeadRoate = default, bool bAnimPass = false, float fTurn = 0, bool bUpdate = false)
    {
        ActionState state = NewState(iStateID, strAnimName, GetAnimSpeed(strAnimName), vHeadRoate, bAnimPass, fTurn, bUpdate);
        m_dicState[iStateID] = state;
        ForgetFoundState();
        return state;
    }

    /// <summary>Gives a block of numbers a recipe in place of their states: see <see cref="ActionStateTable.Defer"/>.</summary>
    protected void DeferStates(int start, int end, Func<int, ActionState> makeState)
    {
        m_dicState.Defer(start, end, makeState);
        ForgetFoundState();
    }

    /// <summary>A sprint plays at the pace of the player's legs; every other clip at its own.</summary>
    public float GetAnimSpeed(string? strAnimName) => IsSprint(strAnimName) ? SprintSpeed() : 1;

    /// <summary>A state for the table, at the clip speed given, which is not put in it.</summary>
    protected static ActionState NewState(
        int iStateID, string strAnimName, float fTimeScale, Vector4 vHeadRoate = default, bool bAnimPass = false, float fTurn = 0,
        bool bUpdate = false) => new(iStateID, strAnimName)
        {
            m_vHeadRotate = vHeadRoate,
            m_bAniPass = bAnimPass,
            m_fTurn = fTurn,
            m_bUpdate = bUpdate,
            m_fTimeScale = fTimeScale,
        };

    protected static bool IsSprint(string? strAnimName) =>
        strAnimName != null
        && (strAnimName.Contains("Run_Normal") || strAnimName.Contains("run_nomal") || strAnimName.Contains("run_spurt"));

    /// <summary>The speed of a sprint clip for this player, as his legs are now.</summary>
    protected float SprintSpeed() => Info.GetStatToRunSpeedOfRunner() / SprintClipSpeed;

    public void SetCtrlMode()
    {
        SetDefenderCtrlMode();
        SetHitterCtrlMode();
    }

    public void SetDefenderCtrlMode() => m_eDefenderCtrlMode = CtrlModeOfSide(batting: false);

    public void SetHitterCtrlMode() => m_eHitterCtrlMode = CtrlModeOfSide(batting: true);

    public void AddFlowAction(FlowActionDelegate flowAction) => m_FlowActions.Add(flowAction);

    public bool IsFlowAction() => m_FlowActions.Count > 0;

    public void RemoveFlowAction()
    {
        m_FlowActions.Clear();
        if (!VLTimerSGT.IsNull())
        {
            Single.Timer.StopDeltaTic(FlowActionTimer);
        }
    }

    public bool IsActive() => Actor == null || Actor.IsActiveActor();

    public bool IsAction<T>() => this is T;

    public Transform GetThrowFinger() => HandBone;

    public void ToggleActor(eActorType eType, bool bToggle) => Actor?.ToggleActor(eType, bToggle);

    public void ToggleActor(eDefensePosition ePosition, bool bToggle) => Actor?.ToggleActor(ePosition, bToggle);

    public void Send(TcpGroupC2S packet) => Actor.Send(packet);

    public void Send(TcpGroupC2C packet) => Actor.Send(packet);

    private static eActionCtrlMode CtrlModeOfSide(bool batting)
    {
        if (Single.Hard.IsRealPvPMode())
        {
            return Single.GameState.m_bIsUserAttacker == batting ? eActionCtrlMode.PvPMN : eActionCtrlMode.PvPAI;
        }

        return Single.Hard.IsSinglePvPMode() ? eActionCtrlMode.PvPMN : eActionCtrlMode.Single;
    }

    private void FindBones()
    {
        HandBone = FindBone("Bip01 Prop1");
        HandBoneSpine1 = FindBone("Bip01 Spine1");
        BodyBone = FindBone("Bip01");
        LFingerBone = FindBone("Bip01 L Finger1");
        RFingerBone = FindBone("Bip01 R Finger1");
        LFootBone = FindBone("f_L_Foot");
        RFootBone = FindBone("f_R_Foot");
        if (CFootBone == null)
        {
            // A player changes his action every half-inning; the marker stays on his body.
            Transform? marker = tBody.Find(nameof(CFootBone));
            CFootBone = marker != null ? marker.Owner : new SceneObject(nameof(CFootBone), tBody);
        }
    }

    private Transform FindBone(string name)
    {
        Transform? bone = Single.Object.FindBone(tBody, name);
        return bone != null ? bone : tBody;
    }
}
