namespace Tcp.Session.PVP;

/// <summary>The handshake of the match connection.</summary>
public class Connect : TcpInvoke<ConnectAck>
{
    public long account_idx;
    public long access_token;
    public long room_idx;
    public bool is_debugging;
    public LoginInfo login_info = null!;
}

/// <summary>Answers <see cref="Connect"/>.</summary>
public class ConnectAck : TcpAck
{
    public bool is_debugging;
}

/// <summary>The handshake that picks a lost match connection up again.</summary>
public class Reconnect : TcpInvoke<ReconnectAck>
{
    public long account_idx;
    public long access_token;
    public long game_group_idx;
    public LoginInfo login_info = null!;
}

/// <summary>Answers <see cref="Reconnect"/>.</summary>
public class ReconnectAck : TcpAck;
