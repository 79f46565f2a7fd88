using System.Reflection;

namespace Network;

/// <summary>Carries a <see cref="PacketError"/> to the caller that awaits the failed request.</summary>
public class PacketHandleException(string? message, Exception? cause, string? packet_name, PacketErrorType error_type)
    : Exception(message ?? "", cause)
{
    public readonly PacketErrorType error_type = error_type;
    public readonly string? packet_name = packet_name;

    /// <summary>The <see cref="PacketError.reason"/> of the refusal.</summary>
    public string? reason { get; init; }

    public PacketError GetPacketError() => new() { error_type = error_type, message = GetMessage(this), packet_name = packet_name, reason = reason };

    /// <summary>Joins the messages of an exception and its causes, leaving out those of mere wrappers.</summary>
    public static string GetMessage(Exception exception)
    {
        string own = exception is AggregateException or TargetInvocationException ? "" : exception.Message;
        if (exception.InnerException == null)
        {
            return own;
        }

        string cause = GetMessage(exception.InnerException);
        return own.Length == 0 ? cause : $"{own}, {cause}";
    }

    public static Exception GetInnerException(Exception exception) =>
        exception.InnerException == null ? exception : GetInnerException(exception.InnerException);
}
