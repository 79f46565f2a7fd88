namespace Rosin.Server.Tables;

/// <summary>A card level's price: the copies it takes (<c>UpgCondition</c>, 0 at the top), the gold, and the user experience it gives.</summary>
public sealed record UpgradeRow(eCardGrade Grade, int Level, int Condition, int Price, int Exp)
{
    public static UpgradeRow From(Dictionary<string, string> row) =>
        new(row.Enum<eCardGrade>("CardGrade"), row.Int("CardLv"), row.Int("UpgCondition"), row.Int("UpgPrice"), row.Int("UpgExp"));
}

/// <summary>A user level and the experience that reaching it from the one below takes.</summary>
public sealed record UserLevelRow(int Level, int NeedExp);

public sealed record LeagueRow(int Idn, int CutLine);

/// <summary>A reward box: its gold, the chance and count of each grade of card, how long it takes to unlock, and a fixed card.</summary>
public sealed record BoxRow(int Idn, eBoxType Type, int League, int GoldMin, int GoldMax, int[] Chances, int[] Counts, bool Fixed,
    int CoolTime, int FixedCard)
{
    public static BoxRow From(Dictionary<string, string> row) => new(
        row.Int("BoxIDN"), row.Enum<eBoxType>("BoxType"), row.Int("ConditionLeague"), row.Int("GoldMin"), row.Int("GoldMax"),
        [row.Int("NormalPer"), row.Int("BronzePer"), row.Int("SilverPer"), row.Int("GoldPer")],
        [row.Int("NormalCount"), row.Int("BronzeCount"), row.Int("SilverCount"), row.Int("GoldCount")],
        row.Bool("FixedReward"), row.IntOr("CoolTime", 0), row.IntOr("FixedCardUID", 0));
}

/// <summary>A tier of the season pass: the season points it takes and what it gives.</summary>
public sealed record SeasonRow(int Idn, int Points, pe_ItemType Type, string RewardId, int RewardInt, int Count)
{
    public static SeasonRow From(Dictionary<string, string> row) => new(
        row.Int("IDN"), row.Int("SeasonLP"), row.Enum<pe_ItemType>("RewardType"), row.Text("RewardID"), row.Int("RewardBoxInt"),
        row.Int("RewardCount"));
}

public sealed record QuestRow(int Idn, eQuestType Type, bool Enabled, bool Replace, int TutorialOrder, int LeagueMin, int LeagueMax,
    eQuestCondition Condition, int Count, pe_ItemType RewardType, int RewardIdn, int RewardValue, int Medal)
{
    public static QuestRow From(Dictionary<string, string> row) => new(
        row.Int("QuestIDN"), row.Enum<eQuestType>("QuestType"), row.Bool("QuestEnable"), row.Bool("ReplaceQuest"),
        row.Int("TutorialQuestOrder"), row.Int("LeagueConMin"), row.Int("LeagueConMax"), row.Enum<eQuestCondition>("Condition"),
        row.Int("ConditionCount"), row.Enum<pe_ItemType>("FixRewardType"), row.Int("RewardIDN"), row.Int("RewardValue"),
        row.Int("RewardMedal"));
}

/// <summary>What swapping a quest costs: a number of free swaps a day, then a price.</summary>
public sealed record QuestReplaceRow(string Kind, int FreeCount, eGoodsType Currency, int Cost)
{
    public static QuestReplaceRow From(Dictionary<string, string> row) =>
        new(row.Text("ReplaceType"), row.Int("DailyFreeReplaceCount"), row.Enum<eGoodsType>("ReplaceCurrent"), row.Int("ReplaceCost"));
}

/// <summary>A tier of an achievement: the count it takes and what it gives.</summary>
public sealed record AchievementRow(int Idn, int Order, string Condition, long Count, pe_ItemType RewardType, string RewardId,
    int RewardInt, int RewardCount)
{
    public static AchievementRow From(Dictionary<string, string> row) => new(
        row.Int("AchieveIDN"), row.Int("AchieveOrder"), row.Text("Condition"), row.Long("ConditionCount"),
        row.Enum<pe_ItemType>("RewardType"), row.Text("RewardID"), row.Int("RewardCardInt"), row.Int("RewardCount"));
}

/// <summary>
/// A uniform, picture or frame, and its price. One that is earned elsewhere (the season pass, an achievement) is never sold; one
/// without a price and without such a road is free for the asking.
/// </summary>
public sealed record LookRow(int Idn, pe_ItemType Type, eGoodsType Currency, int Price, bool EarnedElsewhere)
{
    public static LookRow From(Dictionary<string, string> row, string idColumn, pe_ItemType? type) => new(
        row.Int(idColumn), type ?? row.Enum<pe_ItemType>("ProfileType"), row.Enum<eGoodsType>("GoodsType"), row.Int("GoodsValue"),
        type == pe_ItemType.Uniform ? row.Text("UniformType") is not ("Basic" or "Shop") : row.Text("ProfileRoute") != "None");
}
