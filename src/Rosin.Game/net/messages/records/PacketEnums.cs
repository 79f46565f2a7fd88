namespace PacketData;

/// <summary>What kind of thing a reward or a shop item is.</summary>
public enum pe_ItemType
{
    None,
    Goods,
    Box,
    Player,
    Uniform,
    Icon,
    Frame,
}

/// <summary>Where a quest comes from.</summary>
public enum eQuestType
{
    Normal,
    Tutorial,
    Event,
}

/// <summary>What a quest counts.</summary>
public enum eQuestCondition
{
    Wins,
    Homerun,
    Hit,
    StrikeOut,
    Score,
    Open_Box,
    Get_Card,
    Use_Player_Win,
}

/// <summary>How a match ended for one side.</summary>
public enum pe_GameResult
{
    Draw,
    Win,
    Lose,
}

/// <summary>Why a match ended.</summary>
public enum GameResultType
{
    End,
    EndNotExists,
    TimeoutWithAI,
}

/// <summary>How the user signed in.</summary>
public enum LoginPlatform : short
{
    Invalid,
    DevID,
    Torvik,
}

/// <summary>Whether the nickname is still the given one.</summary>
public enum NicknameType : short
{
    Default,
    Changed,
    ShouldChange,
}

/// <summary>Why the server closes a session.</summary>
public enum pe_DisconnectType
{
    Invalid,
    Duplicated,
    Maintenance,
}

/// <summary>A first join, a join after a lost connection, or re-entry into a running match.</summary>
public enum PVPJoinType
{
    Init,
    Reconnect,
    Restart,
}

/// <summary>The state of a player's connection during a match.</summary>
public enum pe_Delay
{
    Delay,
    BackToNormal,
    Reconnecting,
    Reconnected,
    Disconnected,
    Wait,
}

/// <summary>An emote.</summary>
public enum ePvPTalk
{
    None,
    Laugh,
    Like,
    Angry,
    Cry,
}

/// <summary>An umpire's call on a runner, as told to the other client.</summary>
public enum ePvPJudgeDecision
{
    None,
    FlyOut,
    TagOut,
    ForceOut,
    ForceSafe,
    TagSafe,
}

/// <summary>What the client does once the server has run a cheat.</summary>
public enum pe_CheatMoveTo
{
    Login,
    Reconnect,
    Ignore,
}
