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

    /// <summary>True when the game's own server could not start on the player's folder; the cause is in the log.</summary>
    public bool CannotStart { get; private init; }

    /// <summary>The key of the sentence that says why the server could not start.</summary>
    private string Sentence { get; init; } = "Files_CannotStart";

    /// <summary>The key of what the player is told of his records at the start, if anything.</summary>
    private string? Notice { get; init; }

    public static ServerLink Open() => Open(AppSettings.Current);

    /// <summary>A server named by the settings, by ROSIN_SERVER or the settings file, with its pinned key; else a server of our own.</summary>
    public static ServerLink Open(AppSettings settings)
    {
        if (settings.LoadBalancer is { Length: > 0 } named)
        {
            ServerInfo.loadbalancer = named.TrimEnd('/');
            AmazonCertificateHandler.PUB_KEY = settings.PinnedKey;
            if (settings.PinnedKey.Length == 0)
            {
                Log.Error("No key is pinned for " + named + ": set ROSIN_SERVER_KEY to the server's public key, or no sign-in can succeed.");
            }

            return new ServerLink(null);
        }

        string folder = Path.Combine(App.PersistentFolder, "server");
        try
        {
            (IAsyncDisposable server, Uri https, string publicKey, string? notice) = OwnServer.Start(folder);
            ServerInfo.loadbalancer = https.GetLeftPart(UriPartial.Authority);
            AmazonCertificateHandler.PUB_KEY = publicKey;
            return new ServerLink(server) { Notice = notice };
        }
        catch (Exception failure) when (OwnServer.IsFileFailure(failure))
        {
            // Nothing was written over: the player is told, and the login that needs a server does not start.
            Log.Error($"The game's own server could not start in {folder}.");
            Log.Exception(failure);
            ServerInfo.loadbalancer = "";
            return new ServerLink(null) { CannotStart = true, Sentence = OwnServer.SentenceKeyOf(failure) };
        }
    }

    /// <summary>Says on screen, in one sentence, that the game cannot go on with its files, and quits when it is read.</summary>
    public void TellPlayer()
    {
        if (CannotStart)
        {
            PopupManager.Instance.Open_Popup(
                PopupType.Type5_ErrorMsg,
                Rosin.Widgets.Localization.Get("Files_CannotStart_Title"),
                string.Format(System.Globalization.CultureInfo.InvariantCulture, Rosin.Widgets.Localization.Get(Sentence), App.PersistentFolder),
                VLUtil.Quit);
        }
        else if (Notice != null)
        {
            // The records were restored from their copy: the game goes on, and the player knows why a little may be missing.
            PopupManager.Instance.Open_PopupLocalization(PopupType.Type1_OneBtn, "Server_Store_Title", Notice);
        }
    }

    public void Dispose()
    {
        if (own != null)
        {
            Task.Run(() => own.DisposeAsync().AsTask()).GetAwaiter().GetResult();
        }
    }
}
