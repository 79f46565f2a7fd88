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

    /// <summary>A <see cref="Refusal"/> by name, or none from a server that gives no reason.</summary>
    public string? reason;

    public PacketHandleException GetException() => new(message, null, packet_name, error_type) { reason = reason };

    /// <summary>The reason the server gave, or <see cref="Refusal.None"/> for none or one this game does not know.</summary>
    public Refusal Reason => Enum.TryParse(reason, ignoreCase: false, out Refusal known) && Enum.IsDefined(known) && !int.TryParse(reason, out _)
        ? known
        : Refusal.None;
}
