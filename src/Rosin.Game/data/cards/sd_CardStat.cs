namespace StaticData;

/// <summary>The value of a stat at each card level, from level 1.</summary>
[QRTSerialize]
public sealed class sd_CardStat
{
    [QRTListCheckValue(Count = 13)]
    public List<int> stats_Lv = [];
}
