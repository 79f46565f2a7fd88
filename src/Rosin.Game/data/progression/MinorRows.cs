namespace StaticData;

/// <summary>A suggested nickname.</summary>
[QRTSerialize]
public sealed class sd_Nickname
{
    public string Name = "";
}

/// <summary>A row of the quest rewards, whose columns only the server reads.</summary>
[QRTSerialize]
public sealed class sd_QuestReward;

/// <summary>A row of the box cycle, whose columns only the server reads.</summary>
[QRTSerialize]
public sealed class sd_BoxCycle;

/// <summary>A row of the box points, whose columns only the server reads.</summary>
[QRTSerialize]
public sealed class sd_BoxPoint;
