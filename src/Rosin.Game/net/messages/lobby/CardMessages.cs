using Rosin;

namespace Tcp.Session.Game;

/// <summary>Stores a line-up.</summary>
public class LineupSet : TcpInvoke<LineupSetAck>
{
    public pd_Lineup lineup = null!;
}

/// <summary>Answers <see cref="LineupSet"/>.</summary>
public class LineupSetAck : TcpAck;

/// <summary>Makes a stored line-up the current one.</summary>
public class LineupSelect : TcpInvoke<LineupSelectAck>
{
    public int lineup_idn;
}

/// <summary>Answers <see cref="LineupSelect"/>.</summary>
public class LineupSelectAck : TcpAck;

/// <summary>Raises a card by one level.</summary>
public class PlayerLevelUp : TcpInvoke<PlayerLevelUpAck>
{
    public long player_seq;
    public int player_idn;
    public short player_now_level;
}

/// <summary>Answers <see cref="PlayerLevelUp"/>.</summary>
public class PlayerLevelUpAck : TcpAck
{
    public List<pd_Goods> result_goods = null!;
    public pd_PlayerInfo result_player = null!;
    public int user_level;
    public int user_exp;
}

/// <summary>Asks for a card's career statistics as display text.</summary>
public class RequestPlayerRecord : TcpInvoke<RequestPlayerRecordAck>
{
    public long player_seq;
    public bool include_pitcher;
}

/// <summary>Answers <see cref="RequestPlayerRecord"/>.</summary>
public class RequestPlayerRecordAck : TcpAck
{
    public Dictionary<eReadRecordToBatter, string> batter_record = null!;
    public Dictionary<eReadRecordToPitcher, string> pitcher_record = null!;
}
