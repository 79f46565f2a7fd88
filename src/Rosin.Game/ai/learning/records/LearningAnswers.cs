using Rosin;

namespace vl.protocol.msg_web_api;

/// <summary>The habits of the user and of his opponent.</summary>
public sealed class MsgAnsAILearningInfo : ThriftRecord
{
    [ThriftField(2)] public UserHitterInfo? St_HitterInfo { get; set; }
    [ThriftField(3)] public UserHitterStealInfo? St_HitterStealInfo { get; set; }
    [ThriftField(4)] public UserHitterBuntInfo? St_HitterBuntInfo { get; set; }
    [ThriftField(5)] public UserPitcherInfo? St_PitcherInfo { get; set; }
    [ThriftField(6)] public UserPitcherChangeInfo? St_PitcherChangeInfo { get; set; }
    [ThriftField(7)] public UserHitterInfo? St_OpponentHitterInfo { get; set; }
    [ThriftField(8)] public UserHitterStealInfo? St_OpponentHitterStealInfo { get; set; }
    [ThriftField(9)] public UserHitterBuntInfo? St_OpponentHitterBuntInfo { get; set; }
    [ThriftField(10)] public UserPitcherInfo? St_OpponentPitcherInfo { get; set; }
    [ThriftField(11)] public UserPitcherChangeInfo? St_OpponentPitcherChangeInfo { get; set; }
}

/// <summary>What has been learned of an opponent, and how often he wins.</summary>
public sealed class MsgAnsAILearningDetailInfo : ThriftRecord
{
    [ThriftField(2)] public UserAILearning? St_AILearningProgess { get; set; }
    [ThriftField(3)] public int I_WinningRate { get; set; }
    [ThriftField(4)] public int I_RankingWinningRate { get; set; }
}

/// <summary>The user's learning slots, and the cost of one.</summary>
public sealed class MsgAnsAILearningProgress : ThriftRecord
{
    [ThriftField(2)] public Dictionary<int, UserAILearning>? M_AILearningInfo { get; set; }
    [ThriftField(3)] public int I_SlotCost { get; set; }
}

/// <summary>The rewards of learning.</summary>
public sealed class MsgAnsAILearningRewardInfo : ThriftRecord
{
    [ThriftField(2)] public List<int>? L_Reward { get; set; }
}

// The answers that only acknowledge their request.
public sealed class MsgAnsAILearningHitterRecord : ThriftRecord;

public sealed class MsgAnsAILearningPitcherRecord : ThriftRecord;

public sealed class MsgAnsAILearningSetting : ThriftRecord;

public sealed class MsgAnsAILearningSlot : ThriftRecord;

public sealed class MsgAnsAILearningSlotMemo : ThriftRecord;

public sealed class MsgAnsAiGameRecord;
