using Rosin;

namespace StaticData;

/// <summary>A profile picture or frame.</summary>
[QRTSerialize]
public sealed class sd_Appearance
{
    public int ProfileIDN;
    public pe_ItemType ProfileType;

    /// <summary>The sprite.</summary>
    public string ProfileName = "";

    public eGoodsType GoodsType;
    public int GoodsValue;

    /// <summary>How it is obtained, or "None".</summary>
    public string ProfileRoute = "";

    /// <summary>An effect shown with it, or "None".</summary>
    public string ProfileEffect = "";
}
