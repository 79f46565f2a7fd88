using Rosin.Cloning;

namespace Rosin;

/// <summary>Where and when one fielder can meet the ball in play, or just miss it.</summary>
public sealed class CatchBallInfo
{
    /// <summary>Ticks left until he reacts.</summary>
    public int m_iTicToStatOfWait;

    /// <summary>Ticks until he is there; for a near miss, his distance in centimetres.</summary>
    public int m_iTicToDefender;

    /// <summary>How many ticks after the first bounce he gets there.</summary>
    public float m_fLen;
    public eDefensePosition m_eDefPos;
    [NonCopyValue(typeof(PacketCopy))]
    public HitFlyHistory m_pBallHistory = null!;
}
