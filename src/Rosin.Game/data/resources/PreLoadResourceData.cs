namespace Rosin;

/// <summary>A resource to load before a match.</summary>
[QRTSerialize]
public sealed class PreLoadResourceData
{
    public string FileName = "";
}
