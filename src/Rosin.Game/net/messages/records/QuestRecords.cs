/*
 * Carries quests in two shapes: the live board with its slots, and the definition of each quest. A
 * slot holds its progress but no condition or target count; quest_idn and QuestIDN lead from one
 * to the other, while quest_seq ties a progress update to its slot.
 */
using Rosin;

namespace PacketData;

/// <summary>The quest board and its medal box.</summary>
public class pd_QuestData
{
    /// <summary>
    /// The null! only quiets the compiler: a new board has a null list, not an empty one, until it
    /// is filled.
    /// </summary>
    public List<pd_QuestSlot> slots = null!;
    public eBoxType reward_box_type;
    public int box_league;
    public int need_medal;
    public int refresh_count;
    public DateTime last_changed_at;
}

/// <summary>An active quest.</summary>
public class pd_QuestSlot
{
    public long quest_seq;
    public int quest_idn;
    public pe_ItemType reward_type;
    public int reward_idn;
    public int reward_value;
    public pd_Goods quest_medal_reward = null!;
    public int now_progress;
}

/// <summary>The new progress of one quest.</summary>
public class pd_QuestResultData
{
    public long quest_seq;
    public int progress_count;
}

/// <summary>The definition of a quest: a row of the quest table.</summary>
[QRTSerialize]
public class pd_QuestInfo
{
    public int QuestIDN;
    public string QuestID = null!;
    public eQuestType QuestType;
    public bool QuestEnable;
    public bool ReplaceQuest;
    public int TutorialQuestOrder;
    public int LeagueConMin;
    public int LeagueConMax;
    /// <summary>
    /// DateTime can't be null, so a window left unset has both ends at DateTime.MinValue.
    /// </summary>
    public DateTime QuestAvailableStart;
    public DateTime QuestAvailableEnd;
    public eQuestCondition Condition;
    public pe_ItemType ConditionItemType;
    public string ConditionParam1 = null!;
    public int ConditionCount;
    public string Thumb = null!;
    public pe_ItemType FixRewardType;
    public int RewardIDN;
    public int RewardValue;
    public int RewardMedal;
    public string Description = null!;
}
