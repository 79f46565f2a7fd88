namespace Rosin;

/// <summary>Where a stadium decoration and its description are fetched from.</summary>
[QRTSerialize]
public sealed class StadiumDecorationData
{
    public int Index;
    public string TextureInfoURL = "";
    public string TextureURL = "";
}
