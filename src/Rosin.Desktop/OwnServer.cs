using System.Data.Common;
using System.Security.Cryptography;
using Rosin.Server;

namespace Rosin.Desktop;

/// <summary>Starts the game's own server in this process, on free loopback ports.</summary>
public static class OwnServer
{
    public static (IAsyncDisposable Server, Uri Https, string PublicKey) Start(string dataFolder)
    {
        // Off the frame's thread, whose awaits wait for frames that cannot come while it blocks here.
        RosinServer server = Task.Run(() => RosinServer.StartAsync(new ServerOptions
        {
            DataFolder = dataFolder,
            Log = new ServerLog(Clock.Provider),
        })).GetAwaiter().GetResult();
        return (server, server.Addresses.Https, server.Addresses.PublicKey);
    }

    /// <summary>
    /// Whether a failure to start comes from the server's files or the disk under them: a folder that cannot be made or
    /// written, a full disk, a store or a key that cannot be opened. Anything else is a fault of the game's own.
    /// </summary>
    public static bool IsFileFailure(Exception failure) =>
        failure is IOException or UnauthorizedAccessException or DbException or CryptographicException;
}
