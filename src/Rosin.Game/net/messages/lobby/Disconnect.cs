namespace Tcp.Session.Common;

/// <summary>The server closes the session.</summary>
public class Disconnect : TcpS2C
{
    public pe_DisconnectType type;
}
