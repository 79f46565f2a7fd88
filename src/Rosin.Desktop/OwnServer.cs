using System.Data.Common;
using System.Security.Cryptography;
using Rosin.Server;

namespace Rosin.Desktop;

/// <summary>Starts the game's own server in this process, on free loopback ports.</summary>
public static class OwnServer
{
    /// <summary>The server, its address and key, and the text key of what the player is to be told of its records, if anything.</summary>
    public static (IAsyncDisposable Server, Uri Https, string PublicKey, string? Notice) Start(string dataFolder)
    {
        // Off the frame's thread, whose awaits wait for frames that cannot come while it blocks here.
        RosinServer server = Task.Run(() => RosinServer.StartAsync(new ServerOptions
        {
            DataFolder = dataFolder,
            Log = new ServerLog(Clock.Provider),
        })).GetAwaiter().GetResult();
        return (server, server.Addresses.Https, server.Addresses.PublicKey, server.StoreOpened.TextKey);
    }

    /// <summary>
    /// Whether a failure to start comes from the server's files or the disk under them: a folder that cannot be made or
    /// written, a full disk, a store or a key that cannot be opened. Anything else is a fault of the game's own.
    /// </summary>
    public static bool IsFileFailure(Exception failure) =>
        failure is IOException or UnauthorizedAccessException or DbException or CryptographicException or Rosin.Server.Store.StoreUnavailableException;

    /// <summary>The key of the sentence that tells the player why the server could not start: its records, or its files.</summary>
    public static string SentenceKeyOf(Exception failure) =>
        failure is Rosin.Server.Store.StoreUnavailableException ? Rosin.Server.Store.StoreUnavailableException.TextKey : "Files_CannotStart";
}
