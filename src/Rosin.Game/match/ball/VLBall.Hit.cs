/*
 * Flies a batted ball tick by tick and decides what the hit counts as. Both entry points share
 * StartHit: SetHitToOnlySimul then runs EulerToHitFly through Predict and stores the outcome in
 * the HitInfo, while SetHitToNoSimul is handed such an outcome and takes the first live step at
 * once. Frame count, bounces and call live in m_pHitFlyInfo, which StartHit initializes, so
 * whatever is copied into it must come afterwards. GetDecisionToHitFly reads one contact and
 * SetDecisionToHitFly weighs it against the call so far, so the order of contacts matters.
 */
namespace Rosin;

// The batted ball. Its flight is predicted first, which makes the call; the live ball then only flies it again.
public sealed partial class VLBall
{
    /// <summary>Predicts a hit and stores the result in it. Meant for the umpire's simulation ball.</summary>
    public void SetHitToOnlySimul(HitInfo hit)
    {
        // A zero point means none was given. Single.Hard.vPitchPos is tried first; if that is zero
        // too, StartHit falls back to the ball's own position.
        if (hit.m_vHitPos == Vector3.Zero)
        {
            hit.m_vHitPos = Single.Hard.vPitchPos;
        }

        StartHit(hit);
        SimulationToHitFly();
        StorePrediction(hit);
    }

    /// <summary>Puts a hit into play with the result predicted for it.</summary>
    public void SetHitToNoSimul(HitInfo hit, SimulInfoToHitFly? prediction)
    {
        if (prediction == null || !prediction.IsSettingValue())
        {
            VLUtil.LogError("시뮬레이션 결과가 없는데 시뮬레이션 없는 타구명령을 합니다!!");
            return;
        }

        VLUtil.Log("타격 정보 공에 셋팅");
        StartHit(hit);
        ToggleBallFocusEffect(true);
        // CopyTo fills the object it is called on from its argument. It must follow StartHit,
        // which initializes the flight, and precede StorePrediction, which passes the result on to
        // the hit.
        m_pHitFlyInfo.m_pSimulInfo.CopyTo(prediction);
        StorePrediction(hit);
        ExcuteEffect_Batting(GetDecision(), true, hit.m_bIsBunt);
        ExcuteSoundEffect_Batting(GetDecision(), true, hit.m_bIsBunt);
        SetPositionToObject(EulerToHitFly());
    }

    private static void CheckExceptionToHitFly(HitInfo hit)
    {
        // Zero power would make IsStop true, and EulerToHitFly would then return the same position
        // without counting a frame. The replacement is written into the caller's HitInfo.
        if (hit.m_fPower == 0)
        {
            hit.m_fPower = VLUtil.ErrorReturn(FallbackSpeed, "타구명령이 왔는데 Power가 0입니다.!!!");
        }

        if (hit.m_vDirection == Vector3.Zero)
        {
            hit.m_vDirection = VLUtil.ErrorReturn(Vector3.Forward, "타구명령이 왔는데 방향이 zero입니다.!!!");
        }
    }

    /// <summary>Short of first and third base.</summary>
    private static bool IsInToBase1_3(Vector3 point) => point.Z < Single.Hard.GetPosToBase(eBASE.BASE_1, false).Z;

    private void StartHit(HitInfo hit)
    {
        CheckExceptionToHitFly(hit);
        hit.m_vHitPos = OrPosition(hit.m_vHitPos);
        ChangeState(eBallState.HitToFly);
        m_pHitFlyInfo.Initialize();
        m_pHitFlyInfo.m_pHitInfo = hit;
        SetEulerFlyInfo(hit.m_fPower, hit.m_vDirection, hit.m_vHitPos);
    }

    private void StorePrediction(HitInfo hit)
    {
        hit.m_pSimulInfo = m_pHitFlyInfo.m_pSimulInfo.DeepCopy();
        hit.m_iTotalFrame = m_pHitFlyInfo.m_iFrame;
    }

    /// <summary>
    /// The second argument keeps the frame of the first bounce: -1 means none yet, and once it
    /// holds, say, 42, later bounces leave it alone.
    /// </summary>
    private void SimulationToHitFly() => m_pHitFlyInfo.CopySimulationInfoTo(Predict(
        EulerToHitFly,
        firstBound => firstBound == -1 && m_pHitFlyInfo.IsFirstBound() ? m_pHitFlyInfo.m_iFrame : firstBound,
        ReportEndlessHit));

    private void ReportEndlessHit()
    {
        // SimulationToPitchFly reports through here as well and sets m_pHitInfo only after its
        // prediction, so there may be no hit to describe.
        HitInfo hit = m_pHitFlyInfo.m_pHitInfo ?? new HitInfo();
        VLUtil.LogError(
            "[VLBall] 타구 시뮬레이션 루프가 1000번이 넘음!!(현재위치:{0}, 바운딩카운트:{1}, 판정:{2}, 번트:{3}, 타격파워:{4}, "
            + "방향:({5}, {6}, {7}), 타격위치:({8}, {9}, {10}))",
            GetPosition(), GetBoundCount(), GetDecision(), hit.m_bIsBunt, hit.m_fPower,
            hit.m_vDirection.X, hit.m_vDirection.Y, hit.m_vDirection.Z, hit.m_vHitPos.X, hit.m_vHitPos.Y, hit.m_vHitPos.Z);
    }

    private Vector3 EulerToHitFly()
    {
        if (IsStop())
        {
            return GetPosition();
        }

        BallContact? contact = Fly(m_pBasicInfo.m_fHitFlyMass, Single.Timer.GameSpeed, out Vector3 position);
        // The foul pole zone settles the tick as a foul where the step ended, without going
        // through the collision reaction.
        if (contact is { Collider: eStadiumCollider.FoulPoleZone })
        {
            m_pHitFlyInfo.SetDecision(eDecisionToHit.Foul, position, 0);
        }
        else
        {
            position = CollisionReActionToHitFly(contact, position);
        }

        m_pHitFlyInfo.m_iFrame++;
        // Frames are counted in prediction and live flight alike, so that ticks mean the same in
        // both; scaling and events belong to the live ball.
        if (!m_pHitFlyInfo.IsSimulation())
        {
            SetScale();
            AfterHitFlyProcessing();
        }

        return position;
    }

    private void AfterHitFlyProcessing()
    {
        HitFlyBallInfo flight = m_pHitFlyInfo;
        // A catch tick is cleared once the flight reaches it: with CatchTicToUp at 40, frame 39
        // keeps it and frame 40 sets it to 0.
        if (flight.m_iFrame >= flight.CatchTicToUp)
        {
            flight.CatchTicToUp = 0;
        }

        if (flight.m_iFrame >= flight.CatchTicToDown)
        {
            flight.CatchTicToDown = 0;
        }

        if (flight.m_iFrame >= flight.MaxHeightTic)
        {
            SendBallEvent(eBallEvent.HitFlyToMaxHeight);
        }
    }

    /// <summary>What one contact alone says about the ball.</summary>
    private eDecisionToHit GetDecisionToHitFly(BallContact contact) => contact.Collider switch
    {
        _ when m_pStateInfo.IsPitchFly() => eDecisionToHit.None,
        eStadiumCollider.HitZone => eDecisionToHit.Hits,
        eStadiumCollider.FoulZone or eStadiumCollider.FoulPoleZone => eDecisionToHit.Foul,
        eStadiumCollider.HomeRunZone =>
            Vector3.Distance(Single.HardValue.v_StrikeCenter, contact.Point) < Single.HardValue.f_HT_DistToNodoubtHomerun
                ? eDecisionToHit.HomeRun
                : eDecisionToHit.NodoubtHomeRun,
        eStadiumCollider.Fence or eStadiumCollider.People when IsOverFoulGround(contact.Point) => eDecisionToHit.Foul,
        _ => eDecisionToHit.None,
    };

    private bool IsOverFoulGround(Vector3 point)
    {
        // Tests the ground straight below or above the point, from one radius over it to one
        // radius under, so a touch high on a fence is judged by the ground at its foot. No contact
        // counts as not foul.
        float radius = m_pBasicInfo.m_fCollisionRadius;
        return CheckCollision(point with { Y = radius }, point with { Y = -radius }) is { Collider: eStadiumCollider.FoulZone };
    }

    /// <summary>Weighs what a contact says against the call so far.</summary>
    private void SetDecisionToHitFly(eDecisionToHit candidate, eStadiumCollider collider, Vector3 point, int contactIndex)
    {
        HitFlyBallInfo flight = m_pHitFlyInfo;
        bool homeRunZone = candidate is eDecisionToHit.HomeRun or eDecisionToHit.NodoubtHomeRun;
        if (candidate == eDecisionToHit.None)
        {
            return;
        }

        // A foul off the fence is final: the flag overrules later contacts, even those short of
        // the bases.
        if (candidate == eDecisionToHit.Foul && collider == eStadiumCollider.Fence)
        {
            flight.m_bIsAbsoluteFoul = true;
        }

        // Short of the bases every bounce decides anew; beyond them the call so far stands.
        bool decidesAnew = !homeRunZone && IsInToBase1_3(point);
        // A ball called Hits that goes foul beyond the bases stays Hits, but one that bounces foul
        // short of them becomes Foul. A home run zone never decides anew, so a ball already called
        // Hits that bounces into it stays Hits.
        eDecisionToHit call = candidate;
        if (flight.m_bIsAbsoluteFoul || (flight.IsDecisionToFoul() && !decidesAnew))
        {
            call = eDecisionToHit.Foul;
        }
        else if (flight.IsDecisionToHits() && !decidesAnew)
        {
            call = eDecisionToHit.Hits;
        }

        // A home run is marked where it entered the stands.
        if (homeRunZone && call != eDecisionToHit.Foul && flight.IsColliderToPeople())
        {
            point = flight.m_pSimulInfo.m_vPeopleCollPos;
        }

        flight.SetDecision(call, point, contactIndex);
    }
}
