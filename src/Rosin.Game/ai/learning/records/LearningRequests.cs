using Rosin;

namespace vl.protocol.msg_web_api;

/// <summary>A request to the learning service on behalf of a user.</summary>
public abstract class LearningRequest : ThriftRecord
{
    [ThriftField(1)] public long? Uid { get; set; }
}

/// <summary>Uploads the batting and running of one match.</summary>
public sealed class MsgReqAILearningHitterRecord : LearningRequest
{
    [ThriftField(2)] public UserHitterInfo? St_HitterInfo { get; set; }
    [ThriftField(3)] public UserHitterStealInfo? St_HitterStealInfo { get; set; }
    [ThriftField(4)] public UserHitterBuntInfo? St_HitterBuntInfo { get; set; }
}

/// <summary>Uploads the pitching of one match.</summary>
public sealed class MsgReqAILearningPitcherRecord : LearningRequest
{
    [ThriftField(2)] public UserPitcherInfo? St_PitcherInfo { get; set; }
    [ThriftField(3)] public UserPitcherChangeInfo? St_PitcherChangeInfo { get; set; }
}

/// <summary>Asks for the habits of the user and of an opponent.</summary>
public sealed class MsgReqAILearningInfo : LearningRequest
{
    [ThriftField(2)] public int? I_OpponentUid { get; set; }
}

/// <summary>Asks what has been learned of an opponent.</summary>
public sealed class MsgReqAILearningDetailInfo : LearningRequest
{
    [ThriftField(2)] public int I_OpponentUid { get; set; }
}

/// <summary>Asks for the user's learning slots.</summary>
public sealed class MsgReqAILearningProgress : LearningRequest;

/// <summary>Asks for the rewards of learning.</summary>
public sealed class MsgReqAILearningRewardInfo : LearningRequest;

/// <summary>Sets the type of a learning slot.</summary>
public sealed class MsgReqAILearningSetting : LearningRequest
{
    [ThriftField(2)] public int I_SlotId { get; set; }
    [ThriftField(3)] public int I_Type { get; set; }
}

/// <summary>Asks for a learning slot.</summary>
public sealed class MsgReqAILearningSlot : LearningRequest
{
    [ThriftField(2)] public int I_SlotId { get; set; }
}

/// <summary>Sets the memo of a learning slot.</summary>
public sealed class MsgReqAILearningSlotMemo : LearningRequest
{
    [ThriftField(2)] public int I_SlotId { get; set; }
    [ThriftField(3)] public string S_Memo { get; set; } = "";
}

/// <summary>Reports a match against the computer.</summary>
public sealed class MsgReqAiGameRecord : LearningRequest
{
    [ThriftField(2)] public string? S_GameType { get; set; }
    [ThriftField(3)] public int? I_Game { get; set; }
}
