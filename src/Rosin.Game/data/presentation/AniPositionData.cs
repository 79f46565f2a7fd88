namespace Rosin;

/// <summary>Where a clip has carried the player at one of its frames.</summary>
[QRTSerialize]
public sealed class AniPositionData
{
    public Vector3 Pos;
}
