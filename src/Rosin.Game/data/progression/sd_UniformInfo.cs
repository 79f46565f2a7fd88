using Rosin;

namespace StaticData;

/// <summary>A uniform that a club can wear.</summary>
[QRTSerialize]
public sealed class sd_UniformInfo
{
    public int UniformIDN;
    public string UniformName = "";
    public string spriteName = "";
    public string UniformType = "";
    public eGoodsType GoodsType;
    public int GoodsValue;
}
