using Rosin;

namespace StaticData;

/// <summary>One step of the season pass.</summary>
[QRTSerialize]
public sealed class sd_SeasonPass
{
    public int IDN;

    /// <summary>Season points at which the step is reached.</summary>
    public int SeasonLP;

    public pe_ItemType RewardType;
    public string RewardID = "";
    public int RewardBoxInt;
    public int RewardCount;
}
