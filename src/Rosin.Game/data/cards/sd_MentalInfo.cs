namespace StaticData;

/// <summary>A rule by which a player's mental state changes.</summary>
[QRTSerialize]
public sealed class sd_MentalInfo
{
    public int Number;
    public bool IsPitcher;
    public string MentalCase = "";
    public int MentalChange;
    public float MentalPercent;
    public string AddCondition1 = "";
    public float PercentAdd1;
    public string AddCondition2 = "";
    public float PercentAdd2;
    public string AddCondition3 = "";
    public float PercentAdd3;
}
