namespace Rosin;

// Replaying a pitch's path, a frame each tick, and what the batter and the broadcast ask about it.
public sealed partial class VLBall
{
    private const double KilometresPerMile = 1.609;

    public void SetPitch(BasePitchInfo pitch)
    {
        if (!CheckExceptionToPitch(pitch))
        {
            return;
        }

        ChangeState(eBallState.Pitch);
        SetPitchInfo(pitch);
        SendBallEvent(eBallEvent.PitchToStart);
        SetPositionToObject(PastMoveToPitch());
    }

    /// <summary>Once a drawn frame: slides a pitch toward its next frame, so that it does not jump.</summary>
    public void BallUpdate()
    {
        if (IsPitchBall() && m_pPitchInfo.m_iFrame > 1 && PastMoveToPitchUpdate() is var position && position != Vector3.Zero)
        {
            PlaceAndSpin(position);
        }
    }

    /// <summary>Lets the pitch fly on past the plate.</summary>
    public void EndPitching()
    {
        // Online, the fielding side holds the ball at the plate until it hears what the batter did.
        if (Single.GameStep.IsPvPPassEndPitching() && !Single.GameState.m_bIsUserAttacker)
        {
            return;
        }

        PitchPastInfo? last = m_pPitchInfo.GetPastInfoToLast();
        SetPitchFly(new BaseFlyInfo { m_fPower = last?.m_fSpeed ?? GetSpeed(), m_vDirection = last?.m_vDirection ?? Vector3.Back });
        SetToggleRender(!Single.Camera.IsHitterView());
    }

    /// <summary>Jumps to a frame, which the next tick shows once more.</summary>
    public void SetMoveToPitchFrame(int iFrame)
    {
        iFrame = Math.Min(iFrame, m_pPitchInfo.GetPastLastFrame());
        if (m_pPitchInfo.GetPastInfo(iFrame) is { } frame)
        {
            m_pPitchInfo.m_iFrame = iFrame;
            SetEulerFlyInfo(frame.m_fSpeed, frame.m_vDirection, frame.m_vPosition);
        }
    }

    public void AddMoveToPitchFrame(int iFrames) => SetMoveToPitchFrame(m_pPitchInfo.m_iFrame + iFrames);

    public Dictionary<int, PitchPastInfo> GetPitchPastPosInfo() => m_pPitchInfo.m_dicPastPitchInfo;

    public int GetPitchFrameToAutoSwing() => m_pPitchInfo.m_iFrameToAll - BatterTiming().GetValueOrDefault();

    public int GetPitchFrameToBunt() =>
        m_pPitchInfo.m_iFrameToAll
        - Single.Timer.GetFixedTicToAnimFrame(Single.Timer.GetRevisionAbility(Single.HardValue.i_HT_BunttingFrame));

    public int GetSwingFream() => m_pPitchInfo.GetSwingFream();

    public bool IsTimmingToAutoSwing() => m_pPitchInfo.m_iFrameToAll - m_pPitchInfo.m_iFrame == BatterTiming();

    /// <summary>Where the path crosses the plate.</summary>
    public Vector3 GetArrivePosToPitch() => m_pPitchInfo.GetPastInfoToLastPosition();

    /// <summary>The aim with its error and break.</summary>
    public Vector3 GetEndPosToPitch() => m_pPitchInfo.vEndPosition;

    /// <summary>A point between the ball and a frame ahead, allowing for how far into the tick the swing was pressed.</summary>
    public Vector3 GetNextInterpolationPostion(float fRatio)
    {
        float ahead = fRatio - (int)fRatio + Single.Timer.FixedUpdateRatio + 1;
        PitchPastInfo? frame = m_pPitchInfo.GetPastInfo(m_pPitchInfo.m_iFrame + (int)ahead) ?? m_pPitchInfo.GetPastInfoToLast();
        return VLMath.Lerp(GetPosition(), frame?.m_vPosition ?? GetPosition(), ahead - (int)ahead);
    }

    public string GetStringToPitchType() => Single.Hard.GetStrToFullPitchType(m_pPitchInfo.ePitchType);

    public string GetStringToPitchSpeed() => OptionManager.Instance.m_MPH
        ? VLUtil.Format("{0} mph", (int)(m_pPitchInfo.m_fViewSpeed / KilometresPerMile))
        : VLUtil.Format("{0} km/h", (int)m_pPitchInfo.m_fViewSpeed);

    public string GetStringToPitchInfo() => VLUtil.Format("[00DBFB]{0}[-]  {1}", GetStringToPitchType(), GetStringToPitchSpeed());

    /// <summary>How many frames before the plate the batter swings by himself; null without a batter.</summary>
    private static int? BatterTiming()
    {
        VLActionHitter? batter = Single.Engine.GetActionToNowHitter(false);
        return batter != null ? batter.m_pHitterInfo.m_iHitTiming : null;
    }

    /// <summary>Shows the next frame. The one on the plate is never shown: the pitch ends instead.</summary>
    private Vector3 PastMoveToPitch()
    {
        if (m_pPitchInfo.GetPastInfo(m_pPitchInfo.m_iFrame) is not { m_vPosition.Z: > 0 } frame)
        {
            EndPitching();
            return Vector3.Zero;
        }

        SetSpeed(frame.m_fSpeed);
        SetDirection(frame.m_vDirection);
        SendPitchFrameEvent(frame.m_vPosition);
        m_pPitchInfo.m_iFrame++;
        m_pPitchInfo.m_fAccumTime = 0;
        return frame.m_vPosition;
    }

    private void SendPitchFrameEvent(Vector3 position)
    {
        if (m_pPitchInfo.IsSimulation())
        {
            return;
        }

        if (IsTimmingToAutoSwing())
        {
            SendBallEvent(eBallEvent.PitchToPassAutoSwingPoint);
        }

        SendBallEvent(eBallEvent.FrameToPitch, position);
        SendBallEvent(eBallEvent.FrameToStartPitch, m_pPitchInfo.m_iFrame, position);
        SendBallEvent(eBallEvent.FrameToEndPitch, m_pPitchInfo.m_iFrameToAll - m_pPitchInfo.m_iFrame, position);
    }

    private Vector3 PastMoveToPitchUpdate()
    {
        PitchBallInfo pitch = m_pPitchInfo;
        if (pitch.GetPastInfo(pitch.m_iFrame - 1) is not { m_vPosition.Z: > 0 } shown)
        {
            EndPitching();
            return Vector3.Zero;
        }

        pitch.m_fAccumTime += Single.Timer.deltaTime;
        PitchPastInfo next = pitch.GetPastInfo(pitch.m_iFrame) ?? shown;
        float share = Maths.Clamp01(VLMath.Divide(pitch.m_fAccumTime, Single.Timer.fixedDeltaTime));
        Vector3 position = VLMath.Lerp(shown.m_vPosition, next.m_vPosition, share);
        SetSpeed((shown.m_fSpeed + next.m_fSpeed) / 2);
        SetDirection(VLMath.GetDirection(position, next.m_vPosition));
        pitch.m_iUpdateFrame++;
        return position;
    }
}
