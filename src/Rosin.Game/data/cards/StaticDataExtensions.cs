namespace StaticData;

/// <summary>Operations on card rows.</summary>
public static class StaticDataExtensions
{
    /// <summary>The name under which the card is shown.</summary>
    public static string GetStrToYearName(this sd_PlayerCard card) => card.PlayerName;
}
