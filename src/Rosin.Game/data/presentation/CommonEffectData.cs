namespace Rosin;

/// <summary>How one of the shared visual effects is shown.</summary>
[QRTSerialize]
public sealed class CommonEffectData
{
    public eCommonEffect CommonEffectType;

    /// <summary>Bare file name of the template; also its key in the object pool.</summary>
    public string ResourcePath = "";

    /// <summary>The moment at which a skill shows this effect.</summary>
    public eEffectActive Effect_Active;

    /// <summary>Seconds the effect lasts; 0 loops until stopped.</summary>
    public float PlayFrame;

    /// <summary>Seconds before it shows.</summary>
    public float DelayFrame;

    public bool FollowObject;
    public bool FollowRotation;
    public Vector3 PositionOffset;

    /// <summary>The attachment point inside the followed object, or "null" for the object itself.</summary>
    public string DummyPath = "";
}
