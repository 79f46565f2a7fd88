/*
 * Answers questions about the ball from the info objects the other parts of the class keep up to
 * date, without changing any of them. Many answers combine the state in m_pStateInfo with
 * IsActive, so an inactive ball fails those checks whatever its state. The fly ball checks also
 * depend on the game step, which selects the bounce counter they read.
 */
namespace Rosin;

// What the rest of the match asks the ball.
public sealed partial class VLBall
{
    /// <summary>A throw counts as under way once it is about this many metres out.</summary>
    private const float ThrowUnderWayDistance = 11;

    /// <summary>
    /// When true, IsFlyBall and IsBeforeFlyBall go by m_iAllBallBoundCount and the first catcher
    /// instead of the bounces in m_pHitFlyInfo.
    /// </summary>
    private static bool IsOnePlayerFielding => Single.GameStep.IsStepType(eGameStepType.OnePlayerPlayDefender);

    public eBallState GetState() => m_pStateInfo.m_eState;

    public bool IsState(eBallState eState) => m_pStateInfo.IsState(eState);

    /// <summary>
    /// With no states given, the answer is false.
    /// </summary>
    public bool IsStates(params IEnumerable<eBallState> states) => states.Contains(GetState());

    public Vector3 GetPosition() => m_pBasicInfo.Position;

    public Vector3 GetBeforePosition() => m_pBasicInfo.BeforePosition;

    /// <summary>
    /// Read from the object's transform, whereas GetPosition reads m_pBasicInfo, which
    /// SimulationToPitch moves while it works out a path; the two can differ.
    /// </summary>
    public Vector3 GetPositionToWorld() => Transform.Position;

    public Quaternion GetRotation() => m_pBasicInfo.Rotate;

    public Vector3 GetDirection() => m_pBasicInfo.m_vDirection;

    public float GetSpeed() => m_pBasicInfo.m_fSpeed;

    public Vector3 GetSpeedToVector() => GetDirection() * GetSpeed();

    public bool IsStop() => GetSpeed() == 0;

    /// <summary>
    /// Judges the velocity passed in and says nothing about the ball's own speed.
    /// </summary>
    public bool IsStop(Vector3 vVelocity) => vVelocity.Length == 0;

    public bool IsAttach() => IsState(eBallState.Attach);

    public VLActor? GetAttachActor() => m_pAttachInfo.m_pAttachActor;

    public VLActionDefender? GetAttachAction() => Single.Engine.GetActionToDefender(m_pAttachInfo.GetDefPosToAttach());

    public int GetBoundCount() => m_pHitFlyInfo.m_iBoundCnt;

    public Vector3 GetBoundPos(int iBound) => m_pHitFlyInfo.GetBoundPos(iBound);

    public float GetMaxHitHeight() => m_pHitFlyInfo.MaxHeight;

    /// <summary>
    /// Bounces are numbered from 0, so this looks at the first one.
    /// </summary>
    public bool IsInGroundToFirstBound() => Single.Hard.IsInGround(GetBoundPos(0));

    public eDecisionToHit GetDecision() => m_pHitFlyInfo.HitDecision;

    public bool IsDecision(eDecisionToHit eDecision) => m_pHitFlyInfo.IsDecision(eDecision);

    public bool IsHitDecision() => !m_pHitFlyInfo.IsDecisionToNone();

    public bool IsHitFlyBall() => IsActive() && m_pStateInfo.IsHitFly();

    public bool IsOnlyHitFlyBall() => IsActive() && m_pStateInfo.IsOnlyHitFly() && m_pHitFlyInfo.IsNoBound();

    /// <summary>
    /// Passing true drops the active check, so an inactive ball can be asked too.
    /// </summary>
    public bool IsBounceBall(bool bIgnoreActive = false) => (bIgnoreActive || IsActive()) && m_pStateInfo.IsHitFly() && GetBoundCount() > 0;

    public bool IsPitchBall() => IsActive() && m_pStateInfo.IsPitch();

    public bool IsPitchFlyBall() => IsActive() && m_pStateInfo.IsPitchFly();

    /// <summary>
    /// Covers the replayed path as well as the free flight past the plate.
    /// </summary>
    public bool IsPitching() => IsPitchBall() || IsPitchFlyBall();

    /// <summary>
    /// True from the first tick of a throw to that base. The overload without a base waits for
    /// distance: at speed 40, 8 ticks make about 10.7 and fail, 9 make 12 and pass.
    /// </summary>
    public bool IsThrowBall(eBASE eBase) => IsState(eBallState.Throw) && m_pThrowInfo.IsTargetBase(eBase);

    /// <summary>The ball is on its way: batted, or thrown and well clear of the thrower.</summary>
    public bool IsThrowBall() =>
        m_pStateInfo.IsOnlyHitFly() || (IsState(eBallState.Throw) && m_pThrowInfo.m_iTic / 30f * GetSpeed() > ThrowUnderWayDistance);

    /// <summary>A batted ball that has not touched anything yet.</summary>
    public bool IsFlyBall() => IsOnePlayerFielding
        ? IsActive() && m_iAllBallBoundCount == 0 && (m_pStateInfo.IsHitFly() || m_pAttachInfo.m_pFirstCatchActor == null)
        : IsHitFlyBall() && m_pHitFlyInfo.IsNoBound();

    /// <summary>A ball just caught on the fly.</summary>
    public bool IsBeforeFlyBall() => IsOnePlayerFielding
        ? IsActive() && m_iAllBallBoundCount == 0 && (m_pStateInfo.IsBeforeHitFly() || IsStillWithFirstCatcher())
        : IsActive() && m_pStateInfo.IsBeforeHitFly() && m_pHitFlyInfo.IsNoBound();

    /// <summary>
    /// Needs exactly one catch so far and the same player as first catcher and holder, compared by
    /// PlayerSeq. With either of them missing it is false.
    /// </summary>
    private bool IsStillWithFirstCatcher() =>
        m_pAttachInfo is { m_pFirstCatchActor: { } first, m_pAttachActor: { } holder, m_iCatchCount: 1 }
        && first.Info.PlayerSeq == holder.Info.PlayerSeq;

    /// <summary>A point that was not given, and so is zero, is where the ball is.</summary>
    private Vector3 OrPosition(Vector3 point) => point == Vector3.Zero ? GetPosition() : point;
}
