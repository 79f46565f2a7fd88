using Rosin;

namespace PacketData;

/// <summary>The description of the client that goes with every handshake.</summary>
public class LoginInfo
{
    public string advertising_id = null!;
    public string bundle_identifier = null!;
    public string bundle_version = null!;
    public string runtime_platform = null!;
    public string system_language = null!;
    public string timezone = null!;
}

/// <summary>Where to connect for a match: "address:port" and the match's group.</summary>
public class ServerConnectInfo
{
    public string url = null!;
    public long game_group_idx;
}

/// <summary>An amount or a balance of one currency.</summary>
public class pd_Goods
{
    public eGoodsType goods_idn;
    public long goods_value;
}

/// <summary>What a reward or a purchase gave, and the balances after it.</summary>
public class pd_GetItemResult
{
    public List<pd_Goods> result_goods = null!;
    public List<pd_Goods> add_goods = null!;
    public List<pd_PlayerReward> add_players = null!;
    public List<pd_QuestResultData> update_quests = null!;
}

/// <summary>A reward box in its slot.</summary>
public class pd_RewardBox
{
    public int idn;
    public eBoxType boxType;
    public int coolTime;
}

/// <summary>The user's profile and progress.</summary>
public class pd_UserInfo
{
    public int UserLevel;
    public int UserExp;
    public string ClanName = null!;
    public int ScoreProgress;
    public int TotalWinCount;
    public int TotalWinStreak;
    public int ScoreBoxPoint;
    public int ScoreBoxCount;
    public DateTime ScoreBoxUpdatedAt;
    public int SelectedLineupIDN;
    public bool bSetNickname;
    public int SPRewardIDN;
    public int TutorialProgress;
    public int UseUniformIDN;
    public int UseThumbIDN;
    public int UseFrameIDN;
    public int TotalPlayCount;
    public bool IsPlayStarted;
    public DateTime DailyShopExpiredAt;
}

/// <summary>The user's PvP rating.</summary>
public class pd_MatchInfo
{
    public string ai_id = null!;
    public long last_account_idx;
    public int elo_point;
    public int balance_point;
    public int matching_point;
    public int highest_elo_point;
    public int previous_elo_point;
}

/// <summary>One configuration entry from the server.</summary>
public class pd_GameConfigData
{
    public string name = null!;
    public string value = null!;
}

/// <summary>One configuration entry by id.</summary>
public class pd_GameConfigValue
{
    public string id = null!;
    public string value = null!;

    public pd_GameConfigValue()
    {
    }

    public pd_GameConfigValue(string id, string value)
    {
        this.id = id;
        this.value = value;
    }
}

/// <summary>An unlocked uniform, icon or frame.</summary>
public class pd_Appearance
{
    public int appearance_idn;
    public int take_type;
}

/// <summary>Progress towards the achievements of one type.</summary>
public class pd_AchievementCount
{
    public int achievement_type;
    public long achievement_count;
}

/// <summary>An achievement whose reward has been collected.</summary>
public class pd_AchievementRewardedData
{
    public int achievement_idn;
}
