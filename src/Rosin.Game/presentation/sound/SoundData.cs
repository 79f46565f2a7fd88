namespace Rosin;

/// <summary>Which clip a sound plays, and how.</summary>
[QRTSerialize]
public sealed class SoundData
{
    public eSoundID SoundID;
    public string ResourcePath = "";

    /// <summary>Seconds between the request and the clip's start.</summary>
    public float DelayTime;

    public bool Loop;

    /// <summary>The clip, once it has been played.</summary>
    [QRTIgnore]
    public AudioClip? cResource;
}
