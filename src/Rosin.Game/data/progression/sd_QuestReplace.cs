using Rosin;

namespace StaticData;

/// <summary>The cost of replacing a quest.</summary>
[QRTSerialize]
public sealed class sd_QuestReplace
{
    public string ReplaceType = "";
    public int DailyFreeReplaceCount;
    public eGoodsType ReplaceCurrent;
    public int ReplaceCost;
}
