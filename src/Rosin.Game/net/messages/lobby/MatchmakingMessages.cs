namespace Tcp.Session.Game;

/// <summary>Joins the matchmaking queue.</summary>
public class MatchAdd : TcpInvoke<MatchAddAck>;

/// <summary>Answers <see cref="MatchAdd"/>.</summary>
public class MatchAddAck : TcpAck;

/// <summary>Leaves the matchmaking queue.</summary>
public class MatchCancel : TcpInvoke<MatchCancelAck>;

/// <summary>Answers <see cref="MatchCancel"/>.</summary>
public class MatchCancelAck : TcpAck
{
    public bool canceled;
}

/// <summary>Asks for a match against the computer.</summary>
public class MatchWithAI : TcpInvoke<MatchWithAIAck>;

/// <summary>Answers <see cref="MatchWithAI"/>.</summary>
public class MatchWithAIAck : TcpAck;

/// <summary>The server ended the matchmaking.</summary>
public class S2C_MatchCanceled : TcpS2C;

/// <summary>An opponent was found.</summary>
public class S2C_EnterGame : TcpS2C
{
    public ServerConnectInfo pvp_server_connect_info = null!;
}
