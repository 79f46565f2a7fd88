namespace Tcp.Session.Game;

/// <summary>The handshake of the lobby session.</summary>
public class Connect : TcpInvoke<ConnectAck>
{
    public LoginPlatform platform;
    public string platform_id = null!;
    public string torvik_access_token = null!;
    public LoginInfo login_info = null!;
    public string device_info = null!;
    public bool is_debugging;
}

/// <summary>Answers <see cref="Connect"/>.</summary>
public class ConnectAck : TcpAck
{
    public long account_idx;
    public long access_token;
    public bool is_debugging;
    public string nickname = null!;
    public NicknameType nickname_type;
    public ServerConnectInfo? pvp_server_connect_info;
    public List<pd_GameConfigData> GameConfigData = null!;
    public int progress_slot_idn;
    public DateTime complete_at;
    public List<pd_Goods> goods_info = null!;
    public List<pd_RewardBox> reward_slots = null!;
    public List<pd_PlayerInfo> players = null!;
    public List<pd_Lineup> lineup = null!;
    public pd_UserInfo user_info = null!;
    public pd_MatchInfo match_info = null!;
    public DateTime scorebox_add_at;
    public List<pd_Appearance> appearance_info = null!;
    public List<pd_ShopCategoryInfo> shop_categorys = null!;
    public List<pd_ShopItemInfo> shop_infos = null!;
    public List<pd_ShopPackageItemInfo> package_infos = null!;
    public pd_DailyShopInfo daily_shop_infos = null!;
    public pd_QuestData quest_info = null!;
    public DateTime questslot_add_at;
    public DateTime ServerTime;
    public bool is_signup;
    public bool is_new_user;
    public long favorite_player_seq;
    public bool is_achievement_notify;
    public Dictionary<string, string>? system_flag;
}

/// <summary>The handshake that picks a lost lobby session up again.</summary>
public class Reconnect : TcpInvoke<ReconnectAck>
{
    public long account_idx;
    public long access_token;
    public LoginInfo login_info = null!;
    public bool manual_reconnect;
    public bool is_debugging;
}

/// <summary>Answers <see cref="Reconnect"/>.</summary>
public class ReconnectAck : TcpAck
{
    public List<pd_GameConfigData> GameConfigData = null!;
    public pd_MatchInfo match_info = null!;
    public int total_play_count;
    public bool is_play_started;
    public bool matching;
    public long favorite_player_seq;
    public int scorebox_count;
    public int scorebox_point;
    public DateTime scorebox_updated_at;
    public DateTime scorebox_add_at;
    public DateTime ServerTime;
    public bool is_new_user;
    public List<pd_QuestSlot> quest_slots = null!;
    public DateTime questslot_add_at;
    public List<pd_ShopPackageItemInfo> package_infos = null!;
    public bool is_achievement_notify;
    public Dictionary<string, string>? system_flag;

    /// <summary>The account's goods: a request whose answer went with the connection may have changed them. Kept when absent.</summary>
    public List<pd_Goods>? goods_info;

    /// <summary>The user's players, as the goods. Kept when absent.</summary>
    public List<pd_PlayerInfo>? players;
}

/// <summary>The app was paused or resumed.</summary>
public class C2S_Delay : TcpC2S, ITcpSendDelay
{
    public bool delay;
}

/// <summary>The server's notice of a delay.</summary>
public class S2C_Delay : TcpS2C
{
    public bool delay;
}

/// <summary>Packages have become available.</summary>
public class S2C_Notify : TcpS2C
{
    public List<pd_ShopPackageItemInfo> activate_package = null!;
}

/// <summary>Whether an achievement's reward is waiting.</summary>
public class S2C_AchievementNotify : TcpS2C
{
    public bool is_notify;
}
