namespace Rosin;

/// <summary>
/// A ball: a state machine that the umpire moves once a tick. Its position is in its parent's frame, which is the field's while it is
/// free and the hand's while it is held.
/// </summary>
public sealed partial class VLBall : Component
{
    public readonly BasicBallInfo m_pBasicInfo = new();
    public readonly StateBallInfo m_pStateInfo = new();
    public readonly PitchBallInfo m_pPitchInfo = new();
    public readonly HitFlyBallInfo m_pHitFlyInfo = new();
    public readonly AttachBallInfo m_pAttachInfo = new();
    public readonly EventBallInfo m_pEventInfo = new();
    public ThrowBallInfo m_pThrowInfo = new();

    /// <summary>Contacts over the whole play, throws included.</summary>
    public int m_iAllBallBoundCount;

    private readonly List<Action> m_listPostFrameMove = [];

    public BasicBallInfo BasicInfo => m_pBasicInfo;

    public StateBallInfo StateInfo => m_pStateInfo;

    public PitchBallInfo PitchInfo => m_pPitchInfo;

    public HitFlyBallInfo HitFlyInfo => m_pHitFlyInfo;

    public AttachBallInfo AttachInfo => m_pAttachInfo;

    public EventBallInfo EventInfo => m_pEventInfo;

    public ThrowBallInfo ThrowInfo
    {
        get => m_pThrowInfo;
        set => m_pThrowInfo = value;
    }

    public VLTransform tTransform => m_pBasicInfo.tTransform;

    /// <summary>Makes the ball as good as new, but for its subscriptions.</summary>
    public void Initialize()
    {
        m_pBasicInfo.Initialize();
        m_pStateInfo.Initialize();
        m_pPitchInfo.Initialize();
        m_pHitFlyInfo.Initialize();
        m_pThrowInfo.Initialize();
        m_pThrowInfo.InitToThrowCount();
        m_pAttachInfo.AllInitialize(Transform, GetDefaultParent());
        m_iAllBallBoundCount = 0;
        ApplyPoseToObject();
        FindTrail();
    }

    /// <summary>Makes this ball a copy of <paramref name="source"/>, without its observers.</summary>
    public void CopyTo(VLBall? source)
    {
        if (source == null)
        {
            return;
        }

        m_pBasicInfo.CopyTo(source.m_pBasicInfo);
        m_pStateInfo.CopyTo(source.m_pStateInfo);
        m_pPitchInfo.CopyTo(source.m_pPitchInfo);
        m_pHitFlyInfo.CopyTo(source.m_pHitFlyInfo);
        m_pThrowInfo.CopyTo(source.m_pThrowInfo);
        m_pAttachInfo.CopyTo(source.m_pAttachInfo);
        ApplyPoseToObject();
    }

    /// <summary>Puts the ball into play or takes it out. An inactive ball neither moves nor delivers its events.</summary>
    public void SetActive(bool bIsActive)
    {
        if (!bIsActive)
        {
            SetActivateBallTarget(false);
        }

        m_pBasicInfo.m_bIsActive = bIsActive;
        Owner.SetActive(bIsActive);
    }

    public bool IsActive() => m_pBasicInfo.m_bIsActive;

    public void FrameMove()
    {
        if (!IsActive())
        {
            return;
        }

        // A move answers zero when there is nothing to place.
        Vector3 position = GetState() switch
        {
            eBallState.None or eBallState.Attach => Attach(),
            eBallState.Pitch => PastMoveToPitch(),
            eBallState.Throw => EulerToThrow(),
            eBallState.HitToFly or eBallState.ErrorCatch => EulerToHitFly(),
            eBallState.PitchFly => EulerToPitchFly(),
            eBallState.DeadBall => DeadBall(),
            eBallState.Performance => EulerToPerformance(),
            _ => Vector3.Zero,
        };
        if (position != Vector3.Zero)
        {
            PlaceAndSpin(position);
            PostProcessingFrameMove();
        }

        m_pEventInfo.CallEvent();
    }

    /// <summary>Queues an action to run once, after the ball's next move.</summary>
    public void SetFrameMovePostProcessing(Action action) => m_listPostFrameMove.Add(action);

    public void PostProcessingFrameMove()
    {
        Action[] actions = m_listPostFrameMove.ToArray();
        m_listPostFrameMove.Clear();
        foreach (Action action in actions)
        {
            if (!VLUtil.IsActionEngineObjectDestroyed(action))
            {
                action();
            }
        }
    }

    public void ChangeState(eBallState eState)
    {
        PreProcessingToChangeState(eState);
        ClearRecordsFor(eState);
        if (eState != eBallState.Attach)
        {
            Detach();
        }

        // A pitch that flies on stays as hidden or as visible as it is.
        if (eState != eBallState.PitchFly)
        {
            SetToggleRender(eState != eBallState.None);
        }

        SetActiveTrail(LeavesTrail(eState));
        m_pStateInfo.SetState(eState);
    }

    public void AddEventFunc(eBallEvent eEvent, EventHandler? handler, int iFrame = 0) => m_pEventInfo.AddEvent(eEvent, handler, iFrame);

    /// <summary>Unsubscribes from every frame, whichever is given.</summary>
    public void DelEventFunc(eBallEvent eEvent, EventHandler? handler, int iFrame = 0) => m_pEventInfo.DelEvent(eEvent, handler);

    public void SendBallEvent(eBallEvent eEvent, Vector3 vBallPos = default) => SendBallEvent(eEvent, 0, vBallPos);

    public void SendBallEvent(eBallEvent eEvent, eStadiumCollider eCollider) => SendBallEvent(eEvent, 0, Vector3.Zero, eCollider);

    /// <summary>Queues an event for the end of the ball's tick. A zero position stands for where the ball is.</summary>
    public void SendBallEvent(eBallEvent eEvent, int iFrame, Vector3 vBallPos, eStadiumCollider eCollider = eStadiumCollider.None)
    {
        if (!m_pEventInfo.IsObserved(eEvent, iFrame))
        {
            return;
        }

        m_pEventInfo.SendEvent(eEvent, this, new EventParamToBall
        {
            ePitchType = m_pPitchInfo.ePitchType,
            vBallPos = OrPosition(vBallPos),
            vStartPos = m_pPitchInfo.vStartPosition,
            vRealEndPos = GetArrivePosToPitch(),
            vInputEndPos = m_pPitchInfo.vEndPosition,
            vHitPos = m_pHitFlyInfo.m_pSimulInfo.GetPositionAt(0),
            eCollider = eCollider,
            iEventFrame = iFrame,
        });
    }

    private void PreProcessingToChangeState(eBallState next)
    {
        if (m_pPitchInfo.IsSimulation() || m_pHitFlyInfo.IsSimulation())
        {
            return;
        }

        if (m_pStateInfo.IsPitch())
        {
            SendBallEvent(eBallEvent.PitchToEnd);
        }
        else if (m_pStateInfo.IsHitFly())
        {
            SendBallEvent(eBallEvent.HitFlyToEnd);
        }

        if (next is eBallState.HitToFly or eBallState.ErrorCatch)
        {
            SendBallEvent(eBallEvent.HitFlyToStart);
        }
    }

    private void ClearRecordsFor(eBallState next)
    {
        switch (next)
        {
            case eBallState.None:
                m_pPitchInfo.Initialize();
                m_pHitFlyInfo.Initialize();
                m_pThrowInfo.Initialize();
                m_pEventInfo.Initialize();
                break;
            case eBallState.Pitch:
                m_pHitFlyInfo.Initialize();
                m_pThrowInfo.Initialize();
                break;
            case eBallState.Throw:
                m_pHitFlyInfo.InitToFrameAndBound();
                break;
            case not eBallState.Attach:
                m_pThrowInfo.Initialize();
                break;
        }
    }
}
