namespace Rosin.Server.Tables;

/// <summary>
/// The content that the server works from, read from the same table sources that the game compiles: cards, levels, boxes, the
/// season pass, quests, achievements, looks, and the starting account.
/// </summary>
public sealed partial class ServerTables
{
    private static readonly string[] StatNames =
        ["Power", "Contact", "RunSpeed", "Throwing", "Defend", "Control", "Stamina", "Velocity", "Movement", "Spin"];

    private readonly string folder;

    public ServerTables(string contentFolder)
    {
        folder = contentFolder;
        Cards = Table("tables/PlayerCard").Rows.ToDictionary(row => row.Int("CardUID"), CardRow.From);
        StatLevels = Table("tables/Card_Upgrade/Upgrade_Stat").Rows
            .Select(row => Enumerable.Range(1, 13).Select(level => row.Int($"stats_Lv_{level}")).ToArray())
            .ToDictionary(levels => levels[0]);
        Upgrades = [.. Table("tables/Card_Upgrade/Upgrade_Price").Rows.Select(UpgradeRow.From)];
        UserLevels = [.. Table("tables/User_Lv").Rows.Select(row => new UserLevelRow(row.Int("PlayerLv"), row.Int("NeedExp")))];
        Leagues = [.. Table("tables/League").Rows.Select(row => new LeagueRow(row.Int("LeagueIDN"), row.Int("CutLine"))).OrderBy(row => row.CutLine)];
        Boxes = Table("tables/ServerRewardBox").Rows.Select(BoxRow.From).ToDictionary(box => box.Idn);
        SeasonPass = [.. Table("tables/Season_Pass").Rows.Select(SeasonRow.From).OrderBy(row => row.Idn)];
        Quests = [.. Table("tables/QuestInfo/Quest").Rows.Select(QuestRow.From)];
        QuestReplace = [.. Table("tables/QuestInfo/Quest_Replace").Rows.Select(QuestReplaceRow.From)];
        Achievements = Table("tables/AchievementInfo").Rows.Select(AchievementRow.From).ToDictionary(row => row.Idn);
        Looks = Table("tables/ProfileUniform").Rows.Select(row => LookRow.From(row, "UniformIDN", pe_ItemType.Uniform))
            .Concat(Table("tables/ProfileAppearance").Rows.Select(row => LookRow.From(row, "ProfileIDN", null)))
            .ToDictionary(row => row.Idn);
        Starting = StartingAccount.From(Table("server/StartingAccount"));
        ComputerTeams = ComputerTeam.From(Table("server/ComputerTeams"));
        MigrationGift = [.. Table("server/MigrationGift").Rows.Select(GiftOf)];
    }

    public IReadOnlyDictionary<int, CardRow> Cards { get; }

    /// <summary>A stat's value at each level, found by its value at level 1.</summary>
    public IReadOnlyDictionary<int, int[]> StatLevels { get; }

    public IReadOnlyList<UpgradeRow> Upgrades { get; }

    public IReadOnlyList<UserLevelRow> UserLevels { get; }

    /// <summary>In rising order of their cut lines.</summary>
    public IReadOnlyList<LeagueRow> Leagues { get; }

    public IReadOnlyDictionary<int, BoxRow> Boxes { get; }

    public IReadOnlyList<SeasonRow> SeasonPass { get; }

    public IReadOnlyList<QuestRow> Quests { get; }

    public IReadOnlyList<QuestReplaceRow> QuestReplace { get; }

    public IReadOnlyDictionary<int, AchievementRow> Achievements { get; }

    /// <summary>Uniforms, pictures and frames, whose ids are apart across both tables.</summary>
    public IReadOnlyDictionary<int, LookRow> Looks { get; }

    public StartingAccount Starting { get; }

    /// <summary>The computer's team of each league tier.</summary>
    public IReadOnlyDictionary<int, ComputerTeam> ComputerTeams { get; }

    /// <summary>What the account-migration event gives an account on its first claim.</summary>
    public IReadOnlyList<(eGoodsType Goods, long Amount)> MigrationGift { get; }

    /// <summary>A card's ten stats at a level, as the game works them out from its base stats.</summary>
    public pd_PlayerStatData Stats(int cardIdn, int level)
    {
        CardRow card = Cards.TryGetValue(cardIdn, out CardRow? row) ? row : throw new InvalidDataException($"No card {cardIdn}.");
        float At(int index) => StatLevels.TryGetValue(card.BaseStats[index], out int[]? levels)
            ? levels[Math.Clamp(level, 1, levels.Length) - 1]
            : card.BaseStats[index];
        return new pd_PlayerStatData
        {
            Power = At(0),
            Contact = At(1),
            RunSpeed = At(2),
            Throwing = At(3),
            Defend = At(4),
            Control = At(5),
            Stamina = At(6),
            Velocity = At(7),
            Movement = At(8),
            Spin = At(9),
        };
    }

    /// <summary>The level a card of a grade joins an account at: the grade's first level in the upgrade table, and never below 1.</summary>
    public short FirstLevel(eCardGrade grade) =>
        (short)Math.Max(1, Upgrades.Where(row => row.Grade == grade).Select(row => row.Level).DefaultIfEmpty(1).Min());

    /// <summary>The league tier (1 and up) of a rating.</summary>
    public int LeagueOf(int eloPoint)
    {
        int tier = Leagues.Count > 0 ? Leagues[0].Idn : 1;
        foreach (LeagueRow league in Leagues)
        {
            if (eloPoint >= league.CutLine)
            {
                tier = league.Idn;
            }
        }

        return tier;
    }

    private static (eGoodsType, long) GiftOf(Dictionary<string, string> row)
    {
        eGoodsType goods = row.Enum<eGoodsType>("Goods");
        long amount = row.Long("Amount");
        return goods is eGoodsType.GOLD or eGoodsType.GEM && amount > 0
            ? (goods, amount)
            : throw new InvalidDataException($"MigrationGift: {amount} {goods} is no gift of gold or gems.");
    }

    private CsvTable Table(string name) => CsvTable.Load(Path.Combine(folder, name + ".csv"));

    public sealed record CardRow(int Idn, eCardGrade Grade, string GroupPosition, int[] BaseStats)
    {
        public static CardRow From(Dictionary<string, string> row) =>
            new(row.Int("CardUID"), row.Enum<eCardGrade>("CardGrade"), row.Text("GroupPosition"), [.. StatNames.Select(row.Int)]);
    }
}
