/*
 * Moves and turns the umpire through the fixed updates of his idle and running states. While idle,
 * WatchPlay turns him to the ball and, if m_bIsMoveAI is set, starts a run to his watching spot or
 * readies him when the ball comes to his base. The run handler then steps him with MoveToPosition
 * until he arrives or the ball gets there first. Both read eJudgeState before acting, so a call
 * that was just requested is not overwritten by a movement. Zero vectors stand for "no point"
 * throughout.
 */
namespace Rosin;

// Where the umpire stands, what he looks at, and his runs. He has no actor, so he places his own body.
public sealed partial class VLActionJudge
{
    private const float ArrivalDistance = 0.1f;
    private const float HomingAngle = 2;
    private const float WalkSpeed = 1.5f;

    public Vector3 GetPosition() => Transform.Position;

    public void SetPosition(Vector3 vPos) => Transform.Position = vPos;

    public Quaternion GetRotation() => Transform.Rotation;

    public Vector3 GetDirection() => GetRotation() * Vector3.Forward;

    /// <summary>
    /// Only the Y and W terms are kept, so he turns about the vertical axis and never leans,
    /// whatever rotation is passed in.
    /// </summary>
    public void SetRotation(Quaternion qRot) => Transform.Rotation = new Quaternion(0, qRot.Y, 0, qRot.W);

    public void SetRotation(Vector3 vDirection)
    {
        // Height is dropped before the zero test, so a point straight above or below him leaves
        // his facing unchanged instead of asking for a rotation without a direction.
        vDirection.Y = 0;
        if (vDirection != Vector3.Zero)
        {
            SetRotation(Quaternion.LookRotation(vDirection));
        }
    }

    public void SetActive(bool bIsActive) => Owner.SetActive(bIsActive);

    public new bool IsActive() => Owner.IsActive;

    public void SetLook(Vector3 vLookPos)
    {
        // A zero point means there is nothing to look at, and he keeps his facing.
        if (vLookPos != Vector3.Zero)
        {
            SetRotation(VLMath.GetDirection(GetPosition(), vLookPos with { Y = 0 }));
        }
    }

    public void SetLookToBase(eBASE eBase) => SetLook(Single.Hard.GetPosToBase(eBase, false));

    public void SetLookToBall()
    {
        VLBall? ball = Single.Engine.GetCurrentBall();
        if (ball == null)
        {
            return;
        }

        // A held ball's own position is zero.
        Vector3 point = ball.GetPosition() != Vector3.Zero ? ball.GetPosition() : ball.GetBeforePosition();
        // Three sources are tried in order: the current position, the position before it, then the
        // world position. SetLook ignores the result if that is zero too.
        SetLook(point != Vector3.Zero ? point : ball.GetPositionToWorld());
    }

    public void SetAnimToRun()
    {
        // For a ball landing on the left the second-base umpire first faces first base, otherwise
        // third. This sets the heading from which MoveToPosition bends his run; the others face
        // their own base.
        eBASE cornerBase = GetBoundDirection() == eDirection.Left ? eBASE.BASE_1 : eBASE.BASE_3;
        SetLookToBase(IsBase2() ? cornerBase : GetBaseToJudge(m_eJudgeType));
        ChangeToState(eStateToJudge.Run);
    }

    /// <summary>
    /// The state changes at once here, not on the next frame as with the other animations.
    /// </summary>
    public void SetAnimToRunOfDogout() => DirectChangeToState(eStateToJudge.RunToDugout);

    private static eBASE GetBaseToJudge(eJudge post) => post switch
    {
        eJudge.Chief => eBASE.BASE_HOME,
        eJudge.Base1 => eBASE.BASE_1,
        eJudge.Base2 => eBASE.BASE_2,
        eJudge.Base3 => eBASE.BASE_3,
        _ => eBASE.BASE_NONE,
    };

    /// <summary>The side of the field on which the ball lands.</summary>
    private static eDirection GetBoundDirection()
    {
        VLBall? ball = Single.Engine.GetCurrentBall();
        // An X of exactly 0, or no ball at all, counts as right.
        return ball != null && ball.GetBoundPos(0).X < 0 ? eDirection.Left : eDirection.Right;
    }

    /// <summary>The spot from which an umpire watches a play at his base.</summary>
    private static Vector3 GetDistPosToOutPlay(eJudge post) => post switch
    {
        eJudge.Chief => Single.HardValue.v_JUG_ChiefMovePos,
        eJudge.Base1 => Single.HardValue.v_JUG_Base1MovePos,
        eJudge.Base2 when GetBoundDirection() == eDirection.Left => Single.HardValue.v_JUG_Base2MovePos_1,
        eJudge.Base2 => Single.HardValue.v_JUG_Base2MovePos_3,
        eJudge.Base3 => Single.HardValue.v_JUG_Base3MovePos,
        _ => Vector3.Zero,
    };

    private void TakeBasicSpot()
    {
        VLGameState match = Single.GameState;
        // The defence's shift decides where the umpires stand: the AI's setting while the user
        // bats, the user's own otherwise.
        eSimulCtrlShift shift = Single.Engine.IsAttackToUser() ? match.m_eAISimulCtrlShiftMode : match.m_eSimulCtrlShiftMode;
        SetPosition(Single.Hard.GetPositionToDefender(true, shift)!.GetPositionToJudgePos(m_eJudgeType));
        // The turn must follow the placement, because SetLook measures the direction from where he
        // stands now.
        SetLookToBase(eBASE.BASE_HOME);
    }

    /// <summary>The ball is being thrown to his base, or held on it.</summary>
    private bool IsBallAtMyBase()
    {
        VLBall? ball = Single.Engine.GetCurrentBall();
        eBASE bag = GetBaseToJudge(m_eJudgeType);
        // A held ball counts only while its holder is on this base; a throw counts as soon as it
        // is aimed here.
        return ball != null && (ball.IsThrowBall(bag) || (ball.IsAttach() && ball.GetAttachActor() is { } holder && IsInBase(bag, holder)));
    }

    private bool IsArrive(Vector3 point) => Vector3.Distance(GetPosition(), point) < ArrivalDistance;

    private void WatchPlay(bool standing)
    {
        // The idle handler can still run after a call is requested, since the clip changes a frame
        // later. Without this test, SetAnimToRun could replace the call.
        if (IsStateToDecision())
        {
            return;
        }

        SetLookToBall();
        if (!m_bIsMoveAI)
        {
            return;
        }

        if (IsBallAtMyBase())
        {
            // An umpire who is already ready needs no change; only a standing one gets down.
            if (standing)
            {
                SetAnimToIdleOfReady();
            }
        }
        else if (!IsArrive(GetDistPosToOutPlay(m_eJudgeType)))
        {
            SetAnimToRun();
        }
    }

    private void OnFixedUpdateToRun(int iStateID)
    {
        if (IsStateToDecision())
        {
            return;
        }

        // The spot is read again in each tick, as second base's depends on the side where the ball
        // lands.
        Vector3 spot = GetDistPosToOutPlay(m_eJudgeType);
        MoveToPosition(spot, Single.HardValue.f_JUG_MoveSpeed);
        // Distance is measured in three dimensions although the run keeps his height, so a spot
        // must lie within 0.1 of his own level to be reached. The last gap is closed by placing
        // him exactly on it.
        if (IsArrive(spot))
        {
            SetPosition(spot);
            SetAnimToIdleOfReady();
        }

        // The ball's arrival ends the run wherever he is. If he reached the spot in this same
        // tick, the second request does nothing, because he already counts as ready.
        if (IsBallAtMyBase())
        {
            SetAnimToIdleOfReady();
        }
    }

    private void OnFixedUpdateToRunDugout(int iStateID)
    {
        Vector3 dugout = Single.HardValue.v_LeftDugout;
        MoveToPosition(dugout, WalkSpeed);
        if (IsArrive(dugout))
        {
            SetActive(false);
        }
    }

    /// <summary>One step toward a point. Only the second-base umpire runs a curve.</summary>
    private void MoveToPosition(Vector3 point, float speed)
    {
        // GetDistPosToOutPlay gives zero for a post without a spot, and he must not run to the
        // field's origin for it.
        if (speed == 0 || point == Vector3.Zero)
        {
            return;
        }

        Vector3 position = GetPosition();
        Vector3 heading = GetDirection();
        // The target is brought to his own height, so that the step stays level.
        point.Y = position.Y;
        // Position and heading are passed by reference and come back advanced by one step; both
        // must be written back for the next tick to continue from them.
        Single.Physics.GuidedMissile(ref position, ref heading, point, HomingAngle, speed, Vector3.Zero, !IsBase2(), true);
        SetPosition(position);
        SetRotation(heading);
    }
}
