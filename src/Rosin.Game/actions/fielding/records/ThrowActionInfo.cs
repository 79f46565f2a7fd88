using Rosin.Cloning;

namespace Rosin;

/// <summary>A fielder's own throw, and what every fielder knows of the throw under way.</summary>
public sealed class ThrowActionInfo
{
    /// <summary>Metres per second.</summary>
    public float m_fThrowSpeed;

    /// <summary>The largest upward part of the launch direction.</summary>
    public float m_fThrowHigh;
    public eBASE m_eThrowBase;

    /// <summary>Where the ball really goes.</summary>
    public Vector3 m_vThrowPos;

    /// <summary>Ticks until the receiver sees that the throw is off line.</summary>
    public int m_iDelayTic;
    [NonCopyValue(typeof(PacketCopy))]
    public bool m_bIsWaitThrow;

    /// <summary>The ball sails past the receiver and has to be chased.</summary>
    public bool m_bIsError;
    [NonCopyValue(typeof(PacketCopy))]
    public bool m_bIsRealThrow;
    [NonCopyValue(typeof(PacketCopy))]
    public eThrowAim m_eAim;

    /// <summary>Where the receiver expects the ball.</summary>
    public Vector3 m_vThrowCatchPos;
    public eDefensePosition m_eThrowCatchDefPos;
    public eDefensePosition m_eThrowerDefPos;

    public void Initialize()
    {
        m_fThrowSpeed = m_fThrowHigh = 0;
        m_eThrowBase = eBASE.BASE_NONE;
        m_vThrowPos = m_vThrowCatchPos = Vector3.Zero;
        m_iDelayTic = 0;
        m_bIsWaitThrow = m_bIsError = m_bIsRealThrow = false;
        m_eAim = eThrowAim.None;
        m_eThrowCatchDefPos = m_eThrowerDefPos = eDefensePosition.NONE;
    }

    /// <summary>Takes over the part of a thrower's record that every fielder is told.</summary>
    public void Mirror(ThrowActionInfo thrown)
    {
        m_vThrowCatchPos = thrown.m_vThrowCatchPos;
        m_vThrowPos = thrown.m_vThrowPos;
        m_iDelayTic = thrown.m_iDelayTic;
        m_eThrowCatchDefPos = thrown.m_eThrowCatchDefPos;
        m_bIsError = thrown.m_bIsError;
        m_eThrowerDefPos = thrown.m_eThrowerDefPos;
    }

    public bool IsThrowCatcher(eDefensePosition eDefPos) => m_eThrowCatchDefPos == eDefPos;

    public bool IsThrowWaitting() => m_bIsWaitThrow;

    public bool isMyCatch() => m_eThrowBase != eBASE.BASE_NONE || m_eThrowerDefPos != eDefensePosition.NONE;
}
