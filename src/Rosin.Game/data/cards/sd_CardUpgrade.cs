using Rosin;

namespace StaticData;

/// <summary>What it takes to upgrade a card of one grade from one level.</summary>
[QRTSerialize]
public sealed class sd_CardUpgrade
{
    public eCardGrade CardGrade;
    public short CardLv;

    /// <summary>Experience needed; 0 where the level cannot be upgraded.</summary>
    public int UpgCondition;

    public int UpgPrice;
    public int UpgExp;
}
