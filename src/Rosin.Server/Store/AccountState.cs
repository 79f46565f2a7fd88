namespace Rosin.Server.Store;

/// <summary>
/// Everything the server keeps about one account, loaded at the start of a request; what the request changed of it is saved
/// before its answer leaves. Times are in UTC.
/// </summary>
public sealed class AccountState
{
    public const int SlotCount = 4;

    public long AccountIdx { get; init; }

    public string MemberId { get; init; } = "";

    public string Nickname { get; set; } = "";

    public NicknameType NicknameType { get; set; }

    public Dictionary<eGoodsType, long> Goods { get; init; } = [];

    public List<pd_PlayerData> Players { get; init; } = [];

    public List<pd_Lineup> Lineups { get; init; } = [];

    /// <summary>The four reward-box slots in order; a slot whose <c>idn</c> is 0 is empty.</summary>
    public pd_RewardBox[] Slots { get; init; } = [.. Enumerable.Range(0, SlotCount).Select(_ => new pd_RewardBox())];

    public AccountProfile Profile { get; set; } = new();

    /// <summary>The rows as they were loaded, against which a save finds what changed.</summary>
    internal StoredRows? Stored { get; set; }

    public long GoodsOf(eGoodsType type) => Goods.GetValueOrDefault(type);

    public pd_PlayerData? Player(long seq) => Players.Find(player => player.player_seq == seq);
}

/// <summary>The parts of an account that are kept as one document: progress, match standing, quests, shop, looks.</summary>
public sealed class AccountProfile
{
    public pd_UserInfo User { get; set; } = new();

    public pd_MatchInfo Match { get; set; } = new() { ai_id = "" };

    /// <summary>The slot (1 to 4) whose box is being unlocked, 0 when none.</summary>
    public int ProgressSlot { get; set; }

    public DateTime CompleteAt { get; set; }

    public DateTime ScoreBoxAddAt { get; set; }

    public DateTime QuestSlotAddAt { get; set; }

    public long FavoritePlayerSeq { get; set; }

    /// <summary>The key that the migration event gave the account, empty until it is claimed.</summary>
    public string MigrationKey { get; set; } = "";

    public List<pd_Appearance> Appearances { get; set; } = [];

    public pd_QuestData Quests { get; set; } = new() { slots = [] };

    public long NextQuestSeq { get; set; } = 1;

    /// <summary>The new player's quests that he has collected; each comes once.</summary>
    public List<int> TutorialQuestsDone { get; set; } = [];

    public pd_DailyShopInfo DailyShop { get; set; } = new() { free_boxes = new() { box_list = [] }, slot_info = [] };

    public DateTime SlotRefreshAt { get; set; }

    public List<int> RewardedAchievements { get; set; } = [];

    public Dictionary<int, long> AchievementCounts { get; set; } = [];

    public List<int> SeasonRewards { get; set; } = [];

    public Dictionary<long, pd_PlayerRecordData> Records { get; set; } = [];

    /// <summary>The match that this account has been sent to and not yet finished.</summary>
    public ServerConnectInfo? OpenMatch { get; set; }

    /// <summary>
    /// How a match that he left unfinished ended without him (<see cref="Lobby.MatchNotices"/>), for his next sign-in to tell
    /// him; none once told.
    /// </summary>
    public string? MatchNotice { get; set; }

    /// <summary>The last match settled, as accounts kept it before the match ledger; read, never written.</summary>
    public Dictionary<long, Rosin.Server.Economy.MatchReward> Settled { get; set; } = [];
}
