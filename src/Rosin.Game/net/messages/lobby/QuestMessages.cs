namespace Tcp.Session.Game;

/// <summary>Asks for the quest board.</summary>
public class QuestInfoRefresh : TcpInvoke<QuestInfoRefreshAck>;

/// <summary>Answers <see cref="QuestInfoRefresh"/>.</summary>
public class QuestInfoRefreshAck : TcpAck
{
    public pd_QuestData quest_data = null!;

    /// <summary>When an empty slot gets its next quest, as the sign-in's answer gives it.</summary>
    public DateTime questslot_add_at;
}

/// <summary>Collects a finished quest.</summary>
public class QuestSlotComplete : TcpInvoke<QuestSlotCompleteAck>
{
    public long quest_seq;
}

/// <summary>Answers <see cref="QuestSlotComplete"/>.</summary>
public class QuestSlotCompleteAck : TcpAck
{
    public pd_GetItemResult result = null!;
}

/// <summary>Replaces a quest.</summary>
public class QuestSlotChange : TcpInvoke<QuestSlotChangeAck>
{
    public long quest_seq;
}

/// <summary>Answers <see cref="QuestSlotChange"/>.</summary>
public class QuestSlotChangeAck : TcpAck
{
    public pd_QuestSlot change_quest_slot = null!;
    public int refresh_count;
    public DateTime last_changed_at;
    public List<pd_Goods> result_goods = null!;
}

/// <summary>Collects the medal box.</summary>
public class QuestRewardBoxComplete : TcpInvoke<QuestRewardBoxCompleteAck>;

/// <summary>Answers <see cref="QuestRewardBoxComplete"/>.</summary>
public class QuestRewardBoxCompleteAck : TcpAck
{
    public pd_QuestData quest_info = null!;
    public pd_GetItemResult result = null!;
}

/// <summary>Asks for the progress of all achievements.</summary>
public class AchievementDataRequest : TcpInvoke<AchievementDataRequestAck>;

/// <summary>Answers <see cref="AchievementDataRequest"/>.</summary>
public class AchievementDataRequestAck : TcpAck
{
    public List<pd_AchievementRewardedData> reward_data = null!;
    public List<pd_AchievementCount> count = null!;
}

/// <summary>Collects an achievement.</summary>
public class AchievementComplete : TcpInvoke<AchievementCompleteAck>
{
    public int achievement_idn;
}

/// <summary>Answers <see cref="AchievementComplete"/>.</summary>
public class AchievementCompleteAck : TcpAck
{
    public pd_GetItemResult result = null!;
    public pe_ItemType appearance_type;
    public int appearance_idn;
}
