namespace Rosin.Desktop;

/// <summary>Starts the game's own server in this process.</summary>
internal static class OwnServer
{
    /// <exception cref="InvalidOperationException">This build carries no server: name one with ROSIN_SERVER.</exception>
    public static (IAsyncDisposable Server, Uri Https, string PublicKey) Start(string dataFolder) =>
        throw new InvalidOperationException("This build carries no server of its own: name one with " + ServerLink.ServerVariable + ".");
}
