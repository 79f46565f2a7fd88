namespace StaticData;

/// <summary>One reward box and what it can hold.</summary>
[QRTSerialize]
public sealed class sd_RewardBox
{
    public int BoxIDN;
    public string BoxType = "";
    public int ConditionLeague;
    public int GoldMin;
    public int GoldMax;

    /// <summary>The chance of each grade; 100000 is certain.</summary>
    public int NormalPer;

    public int BronzePer;
    public int SilverPer;
    public int GoldPer;
    public int NormalCount;
    public int BronzeCount;
    public int SilverCount;
    public int GoldCount;

    /// <summary>A fixed box is never found by its kind and league.</summary>
    public bool FixedReward;
}
