using Rosin;

namespace vl.protocol.common;

/// <summary>A computer team.</summary>
public sealed class AiTeam : ThriftRecord
{
    [ThriftField(1)] public int I_TeamID { get; set; }
    [ThriftField(2)] public int I_TeamCode { get; set; }
    [ThriftField(3)] public string S_TeamName { get; set; } = "";
}

/// <summary>The strength of a computer team.</summary>
public sealed class AiTeamPoint : ThriftRecord
{
    [ThriftField(1)] public int I_BatterPoint { get; set; }
    [ThriftField(2)] public int I_PitcherPoint { get; set; }
}

/// <summary>A player's attribute and its prices.</summary>
public sealed class Attribute : ThriftRecord
{
    [ThriftField(1)] public int I_AttributeId { get; set; }
    [ThriftField(2)] public string S_AttributeName { get; set; } = "";
    [ThriftField(3)] public string S_AttributeDescription { get; set; } = "";
    [ThriftField(4)] public string S_AttributeKind { get; set; } = "";
    [ThriftField(5)] public string S_AttributeGrade { get; set; } = "";
    [ThriftField(6)] public string S_ConditionEnum { get; set; } = "";
    [ThriftField(8)] public string S_ImageName { get; set; } = "";
    [ThriftField(9)] public int I_SellPrice { get; set; }
    [ThriftField(10)] public int I_CancelPrice { get; set; }
    [ThriftField(11)] public string S_CareeahighCondition { get; set; } = "";
}

/// <summary>The players of a computer team. They have no Thrift form, so this travels as an empty struct.</summary>
public sealed class AiPlayerInfo : ThriftRecord
{
    public List<PlayerInfo>? L_AiPlayerInfo { get; set; }
}
