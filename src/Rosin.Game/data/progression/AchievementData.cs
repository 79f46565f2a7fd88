namespace Rosin;

/// <summary>One achievement: its goal and its reward.</summary>
[QRTSerialize]
public sealed class AchievementData
{
    public int AchieveIDN;

    /// <summary>Text key of the title; the description adds "_description".</summary>
    public string AchieveID = "";

    /// <summary>"Outgame", "Hitter" or "Pitcher"; anything else counts as fielding.</summary>
    public string AchieveType = "";

    public bool AchieveVisible;
    public bool AchieveActive;

    /// <summary>Achievements with the same value are listed together.</summary>
    public int AchieveOrder;

    /// <summary>Name of the counter that measures the goal.</summary>
    public string Condition = "";

    public int ConditionCount;
    public string Thumb = "";

    /// <summary>"Icon" and "Frame" give the appearance <see cref="RewardCardInt"/>.</summary>
    public string RewardType = "";

    public string RewardID = "";
    public int RewardCardInt;
    public int RewardCount;
    public string RewardIcon = "";
}
