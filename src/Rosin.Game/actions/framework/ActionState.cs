namespace Rosin;

/// <summary>One state of an action: a clip, the hooks around it, and how far it has played.</summary>
public sealed class ActionState(int iStateID, string strAnimClip)
{
    public readonly int m_iStateID = iStateID;
    public readonly string m_strAnimClip = strAnimClip;

    /// <summary>Runs before the clip starts, so it can still set the clip's speed.</summary>
    public StateEventDelegate? m_OnEnterAni;
    public StateEventDelegate? m_OnEnter;
    public StateEventDelegate? m_OnExit;
    public StateEventDelegate? m_OnEndAnim;

    /// <summary>Runs on the state being left when another clip starts.</summary>
    public StateEventDelegate? m_OnChangeAnim;
    public StateFrameUpdateDelegate? m_OnFrameUpdate;
    public StateFixedUpdateDelegate? m_OnFixedUpdate;

    public int m_iFixedTic;
    public int m_iFrameFromTic;
    public int m_iBeforeFrameFromTic;
    public int m_iFrame = -1;
    public int m_iBeforeFrame = -1;
    public float m_fTimeScale = 1;

    /// <summary>Root motion is applied on drawn frames, not on ticks.</summary>
    public bool m_bUpdate;

    /// <summary>Entering the state keeps the clip that is playing.</summary>
    public bool m_bAniPass;

    /// <summary>How far the head follows the ball, in degrees: down and up in X and Y, sideways in Z and W. Zero keeps it still.</summary>
    public Vector4 m_vHeadRotate;

    /// <summary>Degrees between the way the player is told to face and the way his body points: 180 for a back-pedal.</summary>
    public float m_fTurn;

    /// <summary>The root motion applied so far.</summary>
    public Vector3 m_vAccumPos;
    public AniPositionData[]? m_listAnimMoveInfo;

    /// <summary>The share of the clip, counted from its end, that is cut off.</summary>
    public float m_fBeforeEndOfInterpolation;
    public float m_fPauseTime;

    /// <summary>The clip's entry in the clip table; null for a name that the table lacks.</summary>
    public VLAnimationInfo? ClipInfo { get; } = ClipTable.Find(strAnimClip);

    public float Length => ClipInfo?.m_fLength ?? 0;

    public int MaxFrame => ClipInfo?.FrameCount ?? 0;

    public void InitToValue()
    {
        m_iFrame = m_iBeforeFrame = -1;
        m_iFixedTic = m_iFrameFromTic = m_iBeforeFrameFromTic = 0;
        m_vAccumPos = Vector3.Zero;
        m_listAnimMoveInfo = null;
    }
}
