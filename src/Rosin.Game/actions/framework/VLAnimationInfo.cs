namespace Rosin;

/// <summary>How long a clip lasts, in seconds, and whether it loops.</summary>
public sealed class VLAnimationInfo(float fLength, bool bIsLoop)
{
    public readonly bool m_bIsLoop = bIsLoop;
    public readonly float m_fLength = fLength;

    public int FrameCount { get; } = Maths.RoundToInt(fLength * ClipTable.FramesPerSecond);
}
