using Rosin;

namespace Tcp.Session.Game;

/// <summary>Starts the timer of the box in a slot.</summary>
public class RewardBoxStart : TcpInvoke<RewardBoxStartAck>
{
    public int slot_idn;
}

/// <summary>Answers <see cref="RewardBoxStart"/>.</summary>
public class RewardBoxStartAck : TcpAck
{
    public int progress_slot_idn;
    public DateTime complete_at;
}

/// <summary>Opens the box whose timer was started, paying to skip the wait if asked.</summary>
public class RewardBoxComplete : TcpInvoke<RewardBoxCompleteAck>
{
    public bool use_goods;
}

/// <summary>Answers <see cref="RewardBoxComplete"/>.</summary>
public class RewardBoxCompleteAck : TcpAck
{
    public pd_Goods use_goods = null!;
    public pd_GetItemResult result = null!;
}

/// <summary>Opens the score box.</summary>
public class ScoreBoxUse : TcpInvoke<ScoreBoxUseAck>;

/// <summary>Answers <see cref="ScoreBoxUse"/>.</summary>
public class ScoreBoxUseAck : TcpAck
{
    public pd_GetItemResult result = null!;
    public int now_box_count;
    public int now_box_point;
    public DateTime scorebox_add_at;
}

/// <summary>Collects a season-pass reward.</summary>
public class SeasonpassRewardRequest : TcpInvoke<SeasonpassRewardRequestAck>
{
    public int request_idn;
}

/// <summary>Answers <see cref="SeasonpassRewardRequest"/>.</summary>
public class SeasonpassRewardRequestAck : TcpAck
{
    public pd_GetItemResult result = null!;
}

/// <summary>Asks for the account-migration reward.</summary>
public class MigrationEvent : TcpInvoke<MigrationEventAck>;

/// <summary>Answers <see cref="MigrationEvent"/>.</summary>
public class MigrationEventAck : TcpAck
{
    public bool invalid_user;
    public string migration_key = null!;
    public List<pd_Goods> reward_goods = null!;
    public List<pd_PlayerData> reward_player = null!;
    public List<eBoxType> reward_box = null!;
}
