namespace StaticData;

/// <summary>One league tier.</summary>
[QRTSerialize]
public sealed class sd_LeagueInfo
{
    public int LeagueIDN;
    public string League = "";

    /// <summary>The fewest league points of the tier.</summary>
    public int CutLine;
}
