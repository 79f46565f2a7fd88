namespace Rosin.Engine;

/// <summary>What a clip does at its end.</summary>
public enum ClipWrap
{
    /// <summary>It stops, and leaves its last pose.</summary>
    Once,
    Loop,

    /// <summary>It goes on playing its last pose.</summary>
    Hold,
    PingPong,
}

/// <summary>A motion of a given length in seconds.</summary>
public abstract class Clip : EngineObject
{
    private protected Clip(string name, float length, ClipWrap wrap)
    {
        Name = name;
        Length = length;
        Wrap = wrap;
    }

    public float Length { get; }

    public ClipWrap Wrap { get; set; }
}

/// <summary>A motion of a skeleton. Its time decides play, so it advances on the fixed step.</summary>
/// <param name="poseAt">Changes a rest pose into the pose at a time from 0 to the length.</param>
public sealed class BodyClip(string name, float length, ClipWrap wrap, Action<float, Pose> poseAt) : Clip(name, length, wrap)
{
    /// <summary>The pose follows from the time and the rest pose alone, so that a pose worked out once may be handed out again.</summary>
    public bool DependsOnTimeOnly { get; init; }

    /// <summary>Poses given before, by the bits of the time over the rig's number; see <see cref="PoseMemo"/>.</summary>
    internal PoseStore? Memo { get; set; }

    public void Sample(float time, Pose pose) => poseAt(time, pose);
}
