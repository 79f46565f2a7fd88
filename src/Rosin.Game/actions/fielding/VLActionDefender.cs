namespace Rosin;

/// <summary>What every player in the field does: he waits, runs, catches, throws, tags, covers and backs up.</summary>
public partial class VLActionDefender : VLAction
{
    public readonly CatchActionInfo m_pCatchActionInfo = new();
    public readonly IdleActionInfo m_pIdleInfo = new();
    public readonly RunActionInfo m_pRunInfo = new();
    public readonly ThrowActionInfo m_pThrowInfo = new();
    public readonly BackUpActionInfo m_pBackUpInfo = new();
    public readonly RelayActionInfo m_pRelayInfo = new();
    public readonly TagRunActionInfo m_pTagRunInfo = new();
    public readonly BaseTagActionInfo m_pBaseTagInfo = new();

    public eDefenderActionState m_eActionState;
    public eStateToDefender eCtrlDefAction = eStateToDefender.Idle_Stand1;

    /// <summary>The motion last asked for.</summary>
    public eStateToDefender eDefenderState;

    /// <summary>A catch clip is playing.</summary>
    public bool m_bCathchingAction;

    /// <summary>He goes for a ball that he will just miss.</summary>
    public bool m_bFakeCatch;

    /// <summary>A play is on and he decides for himself.</summary>
    public bool m_bIsSelfAction;
    public bool m_bIsSelfHUD;

    /// <summary>Seconds of cross-fade for the next change of motion only; 0 for none.</summary>
    public float m_fAnimFadeValue;

    // One-player fielding: whether the user still steers, whether a throw is under way, and the two gauges (0 to 1).
    public bool m_bRunControll = true;
    public bool m_bThrowAction;
    public bool m_bAutoBackup;
    public float m_fThrowSpeed = 1;
    public float m_fThrowControll = 1;
    public float m_fCatchLen = float.MaxValue;

    // He is camped under a fly ball, and shuffles his feet after so many seconds.
    public bool m_bIdleFlyOut;
    public float m_fDelayFlyOutIdle;

    /// <summary>The computer's reaction time, counted down each time it considers a throw.</summary>
    public int m_iThrowDelayTic;
    public C2C_ChangeCatcher? m_cbeforeChangeCatcherInfo;

    /// <summary>The developer's marker on the point he runs to.</summary>
    public SceneObject? m_pRunTargetPos;

    /// <summary>The ball of the play under way.</summary>
    protected static VLBall LiveBall => Single.Engine.GetCurrentBall()!;

    protected eDefensePosition MyPosition => Info.eDefensePos;

    private static VLGameState Match => Single.GameState;

    private static VLHardSGT Rules => Single.Hard;

    private static HardValueTable Tuning => Single.HardValue;

    /// <summary>Where he stands, at ground level.</summary>
    private Vector3 Here => Actor.GetPosition();

    public VLTeam DefenseTeam() => Single.Engine.GetTeamToDefense();

    /// <summary>Forgets the last play. The motion he is in goes on.</summary>
    public void InitDefenderValue()
    {
        m_bIsSelfAction = false;
        m_eActionState = eDefenderActionState.IdleToWithOutBall;

        m_pCatchActionInfo.Initialize();
        m_pIdleInfo.Initialize();
        m_pRunInfo.Initialize();
        m_pThrowInfo.Initialize();
        m_pBackUpInfo.Initialize();
        m_pRelayInfo.Initialize();
        m_pTagRunInfo.Initialize();
        m_pBaseTagInfo.Initialize();
        RemoveFlowAction();

        m_bFakeCatch = m_bAutoBackup = m_bThrowAction = m_bIdleFlyOut = false;
        m_bRunControll = true;
        m_fThrowSpeed = m_fThrowControll = 1;
        m_fCatchLen = float.MaxValue;
        m_cbeforeChangeCatcherInfo = null;
        m_iThrowDelayTic = Info.m_pTeamInfo.GetThrowDelayTic();
    }

    /// <summary>Starts a motion. A pending cross-fade takes the place of the given one, and is used up.</summary>
    public void ChangeToState(eStateToDefender eState, float fFadeValue = 0)
    {
        float fade = m_fAnimFadeValue != 0 ? m_fAnimFadeValue : fFadeValue;
        m_fAnimFadeValue = 0;
        eDefenderState = eState;
        ChangeToState((int)eState, fade);
    }

    public override void PlayAction() => ChangeToState(eCtrlDefAction);

    public bool OnFxiedUpdateToCommon(int iStateID)
    {
        if (m_bIsSelfHUD && Actor.IsActiveActor())
        {
            Actor.SetHUD(IsHaveBall() || CheckExceptionToTrackingBall() || IsNowMyThrowCatcher(), false);
        }

        return true;
    }

    public void SetSelfAction(bool bIsSelfAction) => m_bIsSelfAction = bIsSelfAction;

    public bool IsLeftHand() => Info.eThrowingHand == eDirection.Left;

    public bool IsRightHand() => Info.eThrowingHand == eDirection.Right;

    public bool IsMyOrder(eDefensePosition eDefPos) => MyPosition == eDefPos;

    public bool IsSameOrder(VLAction pAction) => IsSameOrder(pAction.Actor);

    public bool IsSameOrder(VLActor pActor) => IsMyOrder(pActor.Info.eDefensePos);

    /// <summary>Whether he is the one fielder whom the user plays.</summary>
    public bool IsOnePlayer() =>
        Single.GameStep.IsStepType(eGameStepType.OnePlayerPlayDefender) && Info.eHitterOrderID == Single.GameData.m_eSelectOnePlayer;

    public bool IsHaveBall() => IsWhoCatchBall() && LiveBall.GetAttachActor() == Actor;

    public bool IsWhoCatchBall() => LiveBall != null && LiveBall.GetAttachActor() != null;

    public bool IsBallState(eBallState eState) => LiveBall != null && LiveBall.IsState(eState);

    public Vector3 GetPositionToBall() =>
        LiveBall.IsAttach() && LiveBall.GetAttachActor() is { } holder ? holder.GetPosition() : LiveBall.GetPosition();

    public Vector3 GetPosToBase(eBASE eBaseID) => Single.GameData.GetPositionToBase(eBaseID);

    public float GetDistToTarget(Vector3 vTarget) => Vector3.Distance(Here, vTarget);

    public void CreateRunTargetObject()
    {
        if (m_pRunTargetPos == null)
        {
            m_pRunTargetPos = Single.Object.CreateObjectToSphere($"DefRunTarget_{Info.strPlayerName}", Vector3.Zero);
            Single.Object.Attach(Single.Object.GetDebugRootObject().Transform, m_pRunTargetPos.Transform);
        }
    }

    public void ClearRunTargetObject()
    {
        Destroy(m_pRunTargetPos);
        m_pRunTargetPos = null;
    }

    /// <summary>The team-mate at a position, if anybody plays it.</summary>
    protected static VLActionDefender? FielderAt(eDefensePosition position) => Single.Engine.GetActionToDefender(position);

    /// <summary>The fielders from the pitcher to the right fielder.</summary>
    private static IEnumerable<VLActionDefender> AllFielders() => VLUtil.GetDefenderList().Select(FielderAt).OfType<VLActionDefender>();

    /// <summary>The first fielder, by position, who passes the test; asked at every step, so it makes nothing.</summary>
    private static VLActionDefender? FirstFielder<T>(T about, Func<VLActionDefender, T, bool> passes)
    {
        for (eDefensePosition position = eDefensePosition.PITCHER; position <= eDefensePosition.FIELDER_RIGHT; position++)
        {
            if (FielderAt(position) is var fielder && fielder != null && passes(fielder, about))
            {
                return fielder;
            }
        }

        return null;
    }

    private static Vector3 OnGround(Vector3 point) => point with { Y = 0 };

    /// <summary>Degrees from one direction to another as seen from above, clockwise positive.</summary>
    private static float GroundAngle(Vector3 from, Vector3 to) => Single.Physics.GetAngleToPosition(from, to, true);

    private static bool IsFlyBallUp() => LiveBall != null && LiveBall.IsFlyBall();

    private float GroundDistanceTo(Vector3 point) => GetDistToTarget(OnGround(point));

    private Vector3 GroundDirectionTo(Vector3 point) => Actor.GetDirectionToTarget(OnGround(point));

    private void MoveRunTargetMarker(Vector3 point)
    {
        if (m_pRunTargetPos != null)
        {
            m_pRunTargetPos.Transform.Position = point;
        }
    }
}
