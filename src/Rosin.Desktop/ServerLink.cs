namespace Rosin.Desktop;

/// <summary>
/// The server that the game signs in to: the one that ROSIN_SERVER names, with the key that ROSIN_SERVER_KEY pins, or
/// else one that the game starts inside its own process on free loopback ports, keeping its data in the player's folder.
/// </summary>
public sealed class ServerLink : IDisposable
{
    public const string ServerVariable = "ROSIN_SERVER";

    private readonly IAsyncDisposable? own;

    private ServerLink(IAsyncDisposable? own) => this.own = own;

    public static ServerLink Open()
    {
        if (Environment.GetEnvironmentVariable(ServerVariable) is { Length: > 0 } named)
        {
            ServerInfo.loadbalancer = named.TrimEnd('/');
            return new ServerLink(null);
        }

        (IAsyncDisposable server, Uri https, string publicKey) = OwnServer.Start(Path.Combine(App.PersistentFolder, "server"));
        ServerInfo.loadbalancer = https.GetLeftPart(UriPartial.Authority);
        AmazonCertificateHandler.PUB_KEY = publicKey;
        return new ServerLink(server);
    }

    public void Dispose() => own?.DisposeAsync().AsTask().GetAwaiter().GetResult();
}
