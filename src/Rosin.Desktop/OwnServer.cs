using Rosin.Server;

namespace Rosin.Desktop;

/// <summary>Starts the game's own server in this process, on free loopback ports.</summary>
internal static class OwnServer
{
    public static (IAsyncDisposable Server, Uri Https, string PublicKey) Start(string dataFolder)
    {
        // Off the frame's thread, whose awaits wait for frames that cannot come while it blocks here.
        RosinServer server = Task.Run(() => RosinServer.StartAsync(new ServerOptions { DataFolder = dataFolder })).GetAwaiter().GetResult();
        return (server, server.Addresses.Https, server.Addresses.PublicKey);
    }
}
