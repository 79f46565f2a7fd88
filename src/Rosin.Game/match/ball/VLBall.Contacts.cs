namespace Rosin;

// The ball meeting the ground, the fence and the stands.
public sealed partial class VLBall
{
    /// <summary>A bounce slower than this, in metres a second, is the end of the roll.</summary>
    private const float RestSpeed = 0.8f;

    public eStadiumCollider GetEnumToCollider(CastHit hit) => Single.Hard.GetColliderToString(hit.Collider.Name);

    private static Vector3 GetDecreaseValue(int count, List<Vector3> factors) =>
        factors.Count == 0 ? Vector3.Zero : factors[Math.Min(count, factors.Count - 1)];

    /// <summary>Only some contacts cost speed: within each tuned range of contacts, one in every so many.</summary>
    private static bool LosesSpeedAt(int contactNumber)
    {
        Vector3 range = Single.HardValue.GetBallBoundDescreaseGap(contactNumber);
        return range == Vector3.Zero || (contactNumber - (int)range.X) % range.Z == 0;
    }

    private BallContact? CheckCollision(Vector3 from, Vector3 to)
    {
        if (!Single.Physics.CheckGroundCollision(from, to, m_pBasicInfo.m_fCollisionRadius, out CastHit hit))
        {
            return null;
        }

        eStadiumCollider collider = GetEnumToCollider(hit);
        bool floor = collider is eStadiumCollider.HitZone or eStadiumCollider.FoulZone or eStadiumCollider.HomeRunZone;
        return new BallContact(hit.Point, floor ? Vector3.Up : hit.Normal, collider);
    }

    /// <summary>The whole reaction to a contact: the bounce, the call, the events. Answers where the ball then is.</summary>
    private Vector3 CollisionReActionToHitFly(BallContact? found, Vector3 end)
    {
        if (found is not { } contact)
        {
            return end;
        }

        int index = m_pHitFlyInfo.m_iBoundCnt;
        Vector3 point = AboveGround(contact.Point);
        Vector3 velocity = RegisterBounce(contact, end);
        if (m_pHitFlyInfo.IsSimulation())
        {
            SetDecisionToHitFly(GetDecisionToHitFly(contact), contact.Collider, point, index);

            // A prediction flies through the stands, to learn what lies under them.
            if (contact.Collider == eStadiumCollider.People)
            {
                return end;
            }

            if (m_pHitFlyInfo.IsColliderToPeople() && m_pHitFlyInfo.IsDecisionToFoul())
            {
                velocity = Vector3.Zero;
            }
        }
        else
        {
            SetEventToHitFlyBount(contact.Collider, index);
            SendBallEvent(eBallEvent.Collision, contact.Collider);
            if (contact.Collider == eStadiumCollider.People)
            {
                SetActive(false);
                return point;
            }

            ExecuteEffect_BallBound_FenceBound(contact.Collider);
        }

        SetSpeedToHitFly(velocity);
        SetActivateBallTarget(false);
        return point;
    }

    /// <summary>The bounce alone, with no call and no events.</summary>
    private Vector3 CollisionReActionToCatchError(BallContact? found, Vector3 end)
    {
        if (found is not { } contact)
        {
            return end;
        }

        Vector3 velocity = RegisterBounce(contact, end);
        if (!m_pHitFlyInfo.IsSimulation())
        {
            ExecuteEffect_BallBound_FenceBound(contact.Collider);
        }
        else if (contact.Collider == eStadiumCollider.People)
        {
            return end;
        }

        SetSpeedToHitFly(velocity);
        return AboveGround(contact.Point);
    }

    /// <summary>Counts a contact, notes what was touched, and answers the velocity of the rebound.</summary>
    private Vector3 RegisterBounce(BallContact contact, Vector3 end)
    {
        m_pHitFlyInfo.m_iBoundCnt++;
        m_iAllBallBoundCount++;
        float speed = contact.Collider == eStadiumCollider.HomeRunZone ? 0 : GetSpeed();
        Vector3 rebound = CalcDecreaseSpeed(VLMath.GetReflect(GetPosition(), end, contact.Normal) * speed, contact.Collider);
        SetCollider(contact.Collider, AboveGround(contact.Point));
        return rebound;
    }

    private Vector3 CalcDecreaseSpeed(Vector3 velocity, eStadiumCollider collider)
    {
        HardValueTable tuning = Single.HardValue;
        bool fence = collider == eStadiumCollider.Fence;
        if (fence || LosesSpeedAt(m_pHitFlyInfo.m_iBoundCnt))
        {
            Vector3 kept = GetDecreaseValue(m_pHitFlyInfo.m_iDecreaseCnt++, tuning.l_CollDecreaseSpeed);
            kept *= fence ? tuning.f_FenseDecrease : 1;
            kept.Y *= IsFoulHop() ? tuning.f_CollDecreaseSpeedToFoulY : 1;
            velocity = Vector3.Scale(velocity, kept);
        }

        return velocity.Length < RestSpeed ? Vector3.Zero : velocity;
    }

    /// <summary>
    /// A ball that came off the fence foul hops higher on its second contact. The live ball knows the whole flight's call and contacts
    /// from the start, so it follows what the prediction found at that moment.
    /// </summary>
    private bool IsFoulHop()
    {
        HitFlyBallInfo flight = m_pHitFlyInfo;
        if (flight.m_iBoundCnt != 2)
        {
            return false;
        }

        if (flight.IsSimulation())
        {
            flight.m_pSimulInfo.m_bIsFoulHop = flight.IsDecisionToFoul() && flight.IsColliderToFence();
        }

        return flight.m_pSimulInfo.m_bIsFoulHop;
    }

    private void SetCollider(eStadiumCollider collider, Vector3 point)
    {
        SimulInfoToHitFly result = m_pHitFlyInfo.m_pSimulInfo;
        if (collider == eStadiumCollider.People)
        {
            result.m_bIsColliderToPeople = true;
            result.m_vPeopleCollPos = point;
        }
        else if (collider == eStadiumCollider.Fence)
        {
            result.m_bIsColliderToFence = true;
        }
    }

    private void SetEventToHitFlyBount(eStadiumCollider collider, int contactIndex)
    {
        if (collider == eStadiumCollider.People)
        {
            SendBallEvent(m_pHitFlyInfo.IsDecisionToHits() ? eBallEvent.BoundToGroundDouble : eBallEvent.BoundToDecision);
            return;
        }

        if (contactIndex == m_pHitFlyInfo.DecisionBoundCnt)
        {
            SendBallEvent(eBallEvent.BoundToDecision);
        }

        SendBallEvent(eBallEvent.Bound);
    }

    private Vector3 AboveGround(Vector3 point) => point with { Y = MathF.Max(point.Y, m_pBasicInfo.m_fCollisionRadius) };

    /// <summary>Where the ball's centre meets a part of the ballpark, and which way it is thrown back.</summary>
    private readonly record struct BallContact(Vector3 Point, Vector3 Normal, eStadiumCollider Collider);
}
