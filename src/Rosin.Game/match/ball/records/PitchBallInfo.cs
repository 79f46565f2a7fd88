namespace Rosin;

/// <summary>The ball's record of a pitch: its whole path, a frame for each tick, and how far that has been replayed.</summary>
public sealed class PitchBallInfo
{
    public readonly BasePitchInfo m_pPitchInfo = new();

    /// <summary>Where the last path built arrives. It outlives the pitch.</summary>
    public Vector3 vNotInitEndPosition;

    /// <summary>The aim, before error and break.</summary>
    public Vector3 m_vPitchPos;
    public PitchingPointData? m_pBeforePointInfo;
    public PitchingPointData? m_pPassPointInfo;
    public PitchingPointData? m_pTargetPointInfo;

    /// <summary>The frames, keyed from 0 without gaps.</summary>
    public Dictionary<int, PitchPastInfo> m_dicPastPitchInfo = [];
    public float m_fStartSpeed;

    /// <summary>The radar reading, in km/h.</summary>
    public float m_fViewSpeed;

    /// <summary>The path is being computed.</summary>
    public bool m_bIsSimulation;

    /// <summary>Frames up to the plate; those that lead on to the catcher are not counted.</summary>
    public int m_iFrameToAll;

    /// <summary>The next frame to replay.</summary>
    public int m_iFrame;
    public int m_iUpdateFrame;

    /// <summary>Game time drawn since the last replayed frame.</summary>
    public float m_fAccumTime;
    public float m_fBefroeHomingAngle;

    private const int SwingLeadFrames = 5;
    private const float SwingContactFrames = 1.75f;

    public ePitchType ePitchType => m_pPitchInfo.m_ePitchType;

    public float fStatPitch => m_pPitchInfo.m_fStatPitch;

    public float fStatControll => m_pPitchInfo.m_fStatControll;

    public float fGaugeSpeed => m_pPitchInfo.m_fGaugeSpeed;

    public float fGaugeControll => m_pPitchInfo.m_fGaugeControll;

    public float fMovement => m_pPitchInfo.m_fMovement;

    public int iRandControll => m_pPitchInfo.m_iRandControll;

    public ref Dictionary<int, PitchingPointData>? dicPitchPoint => ref m_pPitchInfo.m_dicPitchPoint;

    public ref Vector3 vStartPosition => ref m_pPitchInfo.m_vStartPos;

    public ref Vector3 vEndPosition => ref m_pPitchInfo.m_vEndPos;

    public ref Vector3 vErrorPos => ref m_pPitchInfo.m_vErrorPos;

    public ref Vector3 vConvertPos => ref m_pPitchInfo.m_vConvertPos;

    public void Initialize()
    {
        m_pPitchInfo.Initialize();
        m_pPassPointInfo = m_pTargetPointInfo = null;
        m_bIsSimulation = false;
        m_fStartSpeed = m_fViewSpeed = m_fAccumTime = 0;
        InitToSimulationInfo();
    }

    public void InitToSimulationInfo()
    {
        m_iUpdateFrame = m_iFrameToAll = m_iFrame = 0;
        m_dicPastPitchInfo.Clear();
    }

    /// <summary>Takes the pitch, the path and the progress of <paramref name="source"/>.</summary>
    public void CopyTo(PitchBallInfo? source)
    {
        if (source == null)
        {
            return;
        }

        m_pPitchInfo.CopyTo(source.m_pPitchInfo);
        if (source.m_pPassPointInfo != null)
        {
            m_pPassPointInfo = GetPitchPoint(source.m_pPassPointInfo.PitchingPoint);
        }

        if (source.m_pTargetPointInfo != null)
        {
            m_pTargetPointInfo = GetPitchPoint(source.m_pTargetPointInfo.PitchingPoint);
        }

        m_dicPastPitchInfo = new(source.m_dicPastPitchInfo);
        m_bIsSimulation = source.m_bIsSimulation;
        m_iFrameToAll = source.m_iFrameToAll;
        m_iFrame = source.m_iFrame;
    }

    /// <summary>Ends a computation: goes back to <paramref name="saved"/> but keeps the path.</summary>
    public void CopySimulationInfoTo(PitchBallInfo saved)
    {
        saved.m_iFrameToAll = m_iFrameToAll;
        saved.m_dicPastPitchInfo = new(m_dicPastPitchInfo);
        CopyTo(saved);
    }

    public bool IsSimulation() => m_bIsSimulation;

    public PitchingPointData? GetPitchPoint(int index) => dicPitchPoint?.GetValueOrDefault(index);

    public PitchingPointData? GetPitchPointToStart() => GetPitchPoint(0);

    public PitchingPointData? GetPitchPointToEnd() => GetPitchPoint((dicPitchPoint?.Count ?? 0) - 1);

    public PitchingPointData? GetPitchPointToNextTarget(PitchingPointData? point) =>
        (point ?? GetPitchPointToStart()) is { } passed ? GetPitchPoint(passed.PitchingPoint + 1) : null;

    public PitchPastInfo? GetPastInfo(int frame) => m_dicPastPitchInfo.GetValueOrDefault(frame);

    public bool IsPastPoint(int frame) => m_dicPastPitchInfo.ContainsKey(frame);

    public PitchPastInfo? GetPastInfoToLast() => GetPastInfo(GetPastLastFrame());

    public int GetPastLastFrame() => m_dicPastPitchInfo.Count - 1;

    public Vector3 GetPastPosToFrame(int frame) =>
        GetPastInfo(frame)?.m_vPosition
        ?? VLUtil.ErrorReturn(
            Single.HardValue.v_StrikeCenter, "없는 프레임임에 대한 투구 공위치를 달라고 합니다!!(요청프레임{0}, 최고프레임{1})", frame, m_dicPastPitchInfo.Count);

    /// <summary>Where the path crosses the plate; the middle of the zone when it does not.</summary>
    public Vector3 GetPastInfoToLastPosition()
    {
        for (int frame = GetPastLastFrame(); frame >= 0; frame--)
        {
            if (IsOnPlate(frame))
            {
                return m_dicPastPitchInfo[frame].m_vPosition;
            }
        }

        return Single.HardValue.v_StrikeCenter;
    }

    /// <summary>The frame on which a swing must start to meet the ball.</summary>
    public int GetSwingFream()
    {
        int plateFrame = 0;
        while (IsPastPoint(plateFrame) && !IsOnPlate(plateFrame))
        {
            plateFrame++;
        }

        return (IsPastPoint(plateFrame) ? plateFrame : 0) - SwingLeadFrames - Maths.RoundToInt(SwingContactFrames / Single.Hard.fSwingTic);
    }

    private bool IsOnPlate(int frame) => GetPastInfo(frame)?.m_vPosition.Z == 0;
}
