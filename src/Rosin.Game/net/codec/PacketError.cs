namespace Network;

/// <summary>The kind of failure that the server reports.</summary>
public enum PacketErrorType
{
    Normal,
    Maintenance,
    SessionExpired,
    NotFoundGroup,
    SyncError,
}

/// <summary>The server's answer to a request or group message that failed.</summary>
public class PacketError
{
    public PacketErrorType error_type;
    public string? message;
    public string? packet_name;

    public PacketHandleException GetException() => new(message, null, packet_name, error_type);
}
