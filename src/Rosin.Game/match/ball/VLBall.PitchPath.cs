/*
 * Computes a pitch's frames in advance and stores them by frame number in m_dicPastPitchInfo.
 * SetPitchInfo runs the stages in a fixed order, each using what the one before left in
 * m_pPitchInfo and m_pBasicInfo: set up at the first designed point, simulate through
 * GuidePitchToSimulation, shift the frames onto the real start and end, and extend them behind the
 * plate. Z falls from the hand toward the plate, and the checks for reaching a point rely on that.
 * The simulation moves the ball's own data, which is saved before and restored after.
 */
namespace Rosin;

// A pitch is computed whole at its release: steered through the designed points, then bent to run from the hand to the real target.
public sealed partial class VLBall
{
    /// <summary>
    /// The simulation gives up when the frame count gets to this number, so the last frame it can
    /// write is 100.
    /// </summary>
    private const int MaxPitchFrames = 101;
    /// <summary>
    /// Stands in for a zero speed, both for a pitch here and for a hit that arrives without power.
    /// </summary>
    private const float FallbackSpeed = 20;

    /// <summary>A path point counts as reached this close to its plane.</summary>
    private const float PointReach = 0.01f;
    /// <summary>
    /// A tick with a homing angle of 0.5 takes 0.1 off the speed.
    /// </summary>
    private const float SpeedLossPerDegree = 0.2f;

    /// <summary>The path runs on to this depth behind the plate, for the catcher.</summary>
    private const float CatcherDepth = -1;

    /// <summary>
    /// True means the pitch can be used, whatever the name suggests; a null pitch, or one with no
    /// points, gives false.
    /// </summary>
    public bool CheckExceptionToPitch(BasePitchInfo? pitch) => pitch?.m_dicPitchPoint is { Count: > 0 };

    /// <summary>Builds a pitch's path and puts the ball at the release point, without starting it.</summary>
    public void SetPitchToOnlySimul(BasePitchInfo pitch)
    {
        if (CheckExceptionToPitch(pitch))
        {
            SetPitchInfo(pitch);
        }
    }

    /// <summary>
    /// Measured against the first point's top speed. StartSegment uses the same ratio at later
    /// points, so it does not follow the current speed.
    /// </summary>
    public float GetPitchSpeedRatioToStart() =>
        VLMath.Divide(m_pPitchInfo.m_fStartSpeed, m_pPitchInfo.GetPitchPointToStart()?.SpeedMax ?? 0);

    private void SetPitchInfo(BasePitchInfo pitch)
    {
        m_pPitchInfo.Initialize();
        m_pPitchInfo.m_pPitchInfo.CopyTo(pitch);
        m_pPitchInfo.m_vPitchPos = pitch.m_vEndPos;
        SetPitchInfoToBasicConvet();
        SimulationToPitch();
        SetPitchInfoToPath();
        // The setup stage left the ball at the first designed point, so it is moved to the real
        // release point last.
        SetPositionToObject(m_pPitchInfo.vStartPosition);
    }

    /// <summary>An empty gauge throws at the point's slowest speed, a full one as fast as the pitcher can.</summary>
    private float GetSpeedToPointInfo(PitchingPointData point)
    {
        // Zero means the point sets no speed. StartSegment then keeps the current speed, and the
        // setup stage falls back to FallbackSpeed.
        if (point.SpeedMin == 0 || point.SpeedMax == 0)
        {
            return 0;
        }

        // With limits 30 and 40, a stat of 0.5 gives a top of 35, and a gauge of 0.5 then gives
        // 32.5.
        float top = VLMath.Lerp(point.SpeedMin, point.SpeedMax, Maths.Clamp01(m_pPitchInfo.fStatPitch));
        return VLMath.Lerp(point.SpeedMin, top, Maths.Clamp01(m_pPitchInfo.fGaugeSpeed));
    }

    /// <summary>Sets the ball up at the first designed point.</summary>
    private void SetPitchInfoToBasicConvet()
    {
        PitchBallInfo pitch = m_pPitchInfo;
        if (pitch.GetPitchPointToStart() is not { } first)
        {
            return;
        }

        pitch.m_fStartSpeed = GetSpeedToPointInfo(first);
        SetSpeed(pitch.m_fStartSpeed);
        if (IsStop())
        {
            VLUtil.LogError(
                "투구 초기속도가 0입니다!!(투구타입:{0}, Min:{1}, Max{2}, 구종능력치{3}, 구속게이지{4})",
                pitch.ePitchType, first.SpeedMin, first.SpeedMax, pitch.fStatPitch, pitch.fGaugeSpeed);
            SetSpeed(FallbackSpeed);
        }

        // Taken after the fallback, so the displayed speed matches the speed actually thrown.
        pitch.m_fViewSpeed = Single.Hard.GetPitchSpeedToView(pitch.ePitchType, first.GetRatioToSpeed(GetSpeed()));
        pitch.m_pPassPointInfo = first;
        pitch.m_pTargetPointInfo = pitch.GetPitchPointToNextTarget(first);
        SetDirection(first.IsAddDirection()
            ? first.GetAddDirection(GetPitchSpeedRatioToStart())
            : VLMath.GetDirection(first.Position, (pitch.m_pTargetPointInfo ?? first).Position));
        SetPositionToObject(first.Position);
    }

    private void SimulationToPitch()
    {
        PitchBallInfo pitch = m_pPitchInfo;
        // Each step below reads and writes the ball's own position, speed and direction, so they
        // are kept here and put back after the loop.
        var savedBall = new BasicBallInfo();
        var savedPitch = new PitchBallInfo();
        savedBall.CopyTo(m_pBasicInfo);
        savedPitch.CopyTo(pitch);

        pitch.InitToSimulationInfo();
        pitch.m_bIsSimulation = true;
        // Ends when CheckPitchPointToNext finds no further target. With a single designed point
        // there is no target from the start, and no frame is written.
        while (pitch is { m_pPassPointInfo: { } passed, m_pTargetPointInfo: { } target })
        {
            m_pBasicInfo.SetPosition(GuidePitchToSimulation(passed, target));
            // Written after the step, so the first stored frame already lies one tick past the
            // release point.
            WritePassInfo(pitch.m_iFrameToAll, GetSpeed(), GetDirection(), GetPosition());
            if (++pitch.m_iFrameToAll >= MaxPitchFrames)
            {
                VLUtil.LogError("[VLBall] 투구 시뮬레이션 루프가 100번이 넘음!!(위치:{0}, 방향:{1}, 속도:{2})", GetPosition(), GetDirection(), GetSpeed());
                break;
            }
        }

        pitch.m_bIsSimulation = false;
        pitch.CopySimulationInfoTo(savedPitch);
        m_pBasicInfo.CopyTo(savedBall);
    }

    /// <summary>
    /// TryAdd keeps a frame that already exists, so a second write to the same number changes
    /// nothing.
    /// </summary>
    private void WritePassInfo(int frame, float speed, Vector3 direction, Vector3 position) =>
        m_pPitchInfo.m_dicPastPitchInfo.TryAdd(frame, new() { m_fSpeed = speed, m_vDirection = direction, m_vPosition = position });

    /// <summary>Steers the pitch for one tick, and answers where that takes it.</summary>
    private Vector3 GuidePitchToSimulation(PitchingPointData passed, PitchingPointData target)
    {
        Vector3 position = GetPosition();
        Vector3 direction = GetDirection();
        Vector3 aim = GetPositionToPitchTarget(target);
        // The angle is also remembered in m_pPitchInfo, because CheckPitchPointToNext hands it to
        // the next segment.
        float angle = m_pPitchInfo.m_fBefroeHomingAngle = GetPitchAngle(passed, target, position);
        float homing = angle == 0 ? VLPhysicsSGT.NoTurn : angle;
        Single.Physics.GuidedMissile(ref position, ref direction, aim, homing, GetSpeed(), Vector3.Zero, false, false);

        if (position.Z - target.Position.Z <= PointReach)
        {
            if (CheckPitchPointToNext(target))
            {
                StartSegment(target);
                // StartSegment has changed the ball's direction; without reading it back,
                // SetDirection below would overwrite it with the old one.
                direction = GetDirection();
            }
            else
            {
                GetPosInTargetZ(aim, ref position, ref direction);
            }
        }

        SetSpeedToAccelerate(homing * -SpeedLossPerDegree);
        SetDirection(direction);
        return position;
    }

    private Vector3 GetPositionToPitchTarget(PitchingPointData target)
    {
        // Full movement gives WarpMin and none gives WarpMax: from 0 to 0.4, a movement of 0.75
        // shifts the point by 0.1.
        Vector2 warp = target.WarpMin + ((target.WarpMax - target.WarpMin) * (1 - m_pPitchInfo.fMovement));
        return target.Position + warp.To3D();
    }

    /// <summary>Degrees of turn for this tick, blended along the segment.</summary>
    private float GetPitchAngle(PitchingPointData passed, PitchingPointData target, Vector3 position)
    {
        // Runs from 0 at the passed point to 1 at the target: between Z 18 and Z 12, a ball at 15
        // is at 0.5.
        float progress = VLMath.Divide(passed.Position.Z - position.Z, passed.Position.Z - target.Position.Z);
        if (progress == 0)
        {
            return Single.HardValue.f_PC_BasicHomingAngle;
        }

        // A stat of 0.5 gives strength 0 and the Min angles, a stat of 1 gives the Max angles, and
        // a lower stat makes the strength negative.
        float strength = (m_pPitchInfo.fStatPitch - 0.5f) * 2;
        float atStart = VLMath.Lerp(passed.HAngleStartMin, passed.HAngleStartMax, strength);
        float atEnd = VLMath.Lerp(passed.HAngleEndMin, passed.HAngleEndMax, strength);
        return VLMath.NotSwapLerp(atStart, atEnd, progress);
    }

    /// <summary>Moves on from a point that was reached; false when it was the last.</summary>
    private bool CheckPitchPointToNext(PitchingPointData reached)
    {
        PitchBallInfo pitch = m_pPitchInfo;
        pitch.m_pBeforePointInfo = pitch.m_pPassPointInfo;
        pitch.m_pPassPointInfo = reached;
        // Both limits get the same value, so the blend in GetPitchAngle starts from it whatever
        // the pitcher's stat. A zero angle leaves the designed limits in place.
        if (pitch.m_fBefroeHomingAngle != 0)
        {
            // The next segment starts turning as this one ended.
            reached.HAngleStartMin = reached.HAngleStartMax = pitch.m_fBefroeHomingAngle;
        }

        pitch.m_pTargetPointInfo = pitch.GetPitchPointToNextTarget(reached);
        return pitch.m_pTargetPointInfo != null;
    }

    private void StartSegment(PitchingPointData start)
    {
        float speed = GetSpeedToPointInfo(start);
        if (speed != 0)
        {
            SetSpeed(speed);
        }

        AddDirection(start.GetAddDirection(GetPitchSpeedRatioToStart()));
    }

    /// <summary>Repeats the last step just so far that it ends on the plane of the last point.</summary>
    private void GetPosInTargetZ(Vector3 aim, ref Vector3 position, ref Vector3 direction)
    {
        if (position.Z == aim.Z)
        {
            return;
        }

        Vector3 before = GetPosition();
        // Going from Z 0.6 to -0.4 with the aim at 0 gives a share of 0.6. Equal depths would
        // divide by zero, so they take the whole step.
        float share = before.Z == position.Z ? 1 : MathF.Abs(aim.Z - before.Z) / MathF.Abs(before.Z - position.Z);
        (position, direction) = (before, GetDirection());
        float homing = Single.HardValue.f_PC_BasicHomingAngle;
        Single.Physics.GuidedMissile(ref position, ref direction, aim, homing, GetSpeed() * share, Vector3.Zero, false, false);
        // The shortened step also turns, so it may miss the plane slightly; the depth is pinned.
        position.Z = aim.Z;
    }

    /// <summary>
    /// Keeps a braked pitch from stopping or reversing: 20 with a change of -0.1 becomes 19.9, but
    /// 0.05 becomes 0.1.
    /// </summary>
    private void SetSpeedToAccelerate(float change) => SetSpeed(GetSpeed() + change > 0 ? GetSpeed() + change : MathF.Abs(change));

    private void SetPitchInfoToPath()
    {
        PitchBallInfo pitch = m_pPitchInfo;
        if (pitch.GetPitchPointToStart() is not { } first || pitch.GetPitchPointToEnd() is not { } last)
        {
            return;
        }

        // A nonzero vPitchPos replaces the aim together with its error and break.
        Vector3 forced = Single.Hard.vPitchPos;
        pitch.vEndPosition = forced != Vector3.Zero ? forced : pitch.vEndPosition + (pitch.vErrorPos + pitch.vConvertPos);
        pitch.vNotInitEndPosition = pitch.vEndPosition;
        // Two passes, the end first and then the start. Each has no weight at the opposite end, so
        // the second does not undo the first.
        CalcPastPointPosition(last.Position, pitch.vStartPosition, pitch.vEndPosition);
        CalcPastPointPosition(first.Position, pitch.vEndPosition, pitch.vStartPosition);
        CatcherPastPostion();
    }

    /// <summary>
    /// Drags the end of the path that lies at <paramref name="designed"/> onto <paramref name="to"/>; the other end stays.
    /// </summary>
    private void CalcPastPointPosition(Vector3 designed, Vector3 from, Vector3 to)
    {
        if (from.Equals(designed) || to.Equals(designed))
        {
            return;
        }

        float span = MathF.Abs(from.Z - to.Z);
        for (int index = 0; m_pPitchInfo.GetPastInfo(index) is { } frame; index++)
        {
            // The shift fades with depth: over a span of 18, a frame 4.5 away from the moved end
            // takes 0.75 of it.
            float weight = Maths.Clamp01(1 - VLMath.Divide(MathF.Abs(frame.m_vPosition.Z - to.Z), span));
            frame.m_vPosition += (to - designed) * weight;
            // The previous frame has already been shifted, so the direction follows the bent path.
            // The first frame has no predecessor and keeps its direction.
            if (m_pPitchInfo.GetPastInfo(index - 1) is { } previous)
            {
                frame.m_vDirection = VLMath.GetDirection(previous.m_vPosition, frame.m_vPosition);
            }
        }
    }

    private void CatcherPastPostion()
    {
        float tick = Single.Timer.fixedDeltaTime;
        // Adds straight frames until one lies beyond the depth: at 0.8 a tick, a path ending at Z
        // 0 gains -0.8 and -1.6. A speed of zero must stop the loop, or it would never end.
        // m_iFrameToAll is not raised, so the swing timings still count to the plate.
        while (m_pPitchInfo.GetPastInfoToLast() is { m_vPosition.Z: >= CatcherDepth } last && last.m_fSpeed * tick > 0)
        {
            Vector3 position = last.m_vPosition + (Vector3.Back * (last.m_fSpeed * tick));
            WritePassInfo(m_pPitchInfo.GetPastLastFrame() + 1, last.m_fSpeed, Vector3.Back, position);
        }
    }
}
