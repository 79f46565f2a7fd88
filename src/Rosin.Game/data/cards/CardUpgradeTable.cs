/*
 * Answers two questions from one file: which upgrade row applies to a grade and level, and what a
 * stat becomes at a level. LoadQRTTable fills both collections, and the lookups call
 * CheckLoadTable before reading them. A missing price row gives null, whereas an unknown base stat
 * or level throws.
 */
namespace Rosin;

/// <summary>What card levels cost, and what they do for a stat.</summary>
public sealed class CardUpgradeTable : VLBaseTable
{
    private const string PriceSheet = "Upgrade_Price";
    private const string StatSheet = "Upgrade_Stat";

    public List<sd_CardUpgrade> UpgradePriceList = [];

    public CardUpgradeTable()
    {
        m_strFileName = "Card_Upgrade";
    }

    /// <summary>A stat's value at each level, found by its value at level 1.</summary>
    public IReadOnlyDictionary<int, List<int>> CardStats { get; private set; } = new Dictionary<int, List<int>>();

    public override void Initialize() => UpgradePriceList = [];

    public override bool IsLoadTable() => UpgradePriceList.Count > 0;

    public override bool? LoadQRTTable()
    {
        List<QRTTable> sheets = LoadQRTFileToTable(m_strFileName, new Dictionary<string, Type>
        {
            [PriceSheet] = typeof(sd_CardUpgrade),
            [StatSheet] = typeof(sd_CardStat),
        });
        // Each level 1 value is a key, so two rows starting with the same value make ToDictionary
        // throw. The price list is assigned afterwards because IsLoadTable looks only at that
        // list.
        CardStats = RowsOf<sd_CardStat>(sheets, StatSheet).ToDictionary(row => row.stats_Lv[0], row => row.stats_Lv);
        UpgradePriceList = [.. RowsOf<sd_CardUpgrade>(sheets, PriceSheet)];
        return true;
    }

    /// <summary>The row of a level. Levels below the grade's first upgradable one take that one's row.</summary>
    public sd_CardUpgrade? Get_CardUpgradeInfo(eCardGrade _grade, int _lv)
    {
        CheckLoadTable();
        // Find takes the first match in sheet order, so a grade's rows must be in ascending level
        // order for this to be its lowest upgradable level.
        sd_CardUpgrade? first = UpgradePriceList.Find(row => row.CardGrade == _grade && row.UpgCondition > 0);
        // If the first upgradable level is 3, level 1 returns the row of level 3; from 3 upwards
        // the level must match exactly, or the result is null.
        return first != null && _lv < first.CardLv ? first : UpgradePriceList.Find(row => row.CardGrade == _grade && row.CardLv == _lv);
    }

    public List<int> GetStatList(int baseStat)
    {
        CheckLoadTable();
        return CardStats.GetValueOrDefault(baseStat)
            ?? throw new ArgumentOutOfRangeException(nameof(baseStat), $"can't exist base stat {baseStat} in Card_Upgrade.Upgrade_Stat");
    }

    public int GetStat(int baseStat, int level)
    {
        List<int> levels = GetStatList(baseStat);
        // Levels count from 1 and the list from 0: with 13 values, level 13 reads index 12, while
        // 0 and 14 throw.
        return level >= 1 && level <= levels.Count
            ? levels[level - 1]
            : throw new ArgumentOutOfRangeException(nameof(level), $"{level}, baseStat:{baseStat} error in Card_Upgrade.Upgrade_Stat");
    }
}
