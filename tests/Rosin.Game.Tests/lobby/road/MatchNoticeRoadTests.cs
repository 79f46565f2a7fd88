using System.Net;
using Rosin.Server;
using Rosin.Server.Store;

namespace Rosin.Tests;

/// <summary>A match that ended without the player is told to him once, by a popup over the lobby after his next sign-in.</summary>
public sealed class MatchNoticeRoadTests
{
    [Fact]
    public async Task The_lobby_after_a_sign_in_tells_once_that_the_last_match_was_settled_as_a_forfeit()
    {
        RosinServer server = SignInRig.StartServer();
        try
        {
            string home = SignInRig.NewHome();
            string https = server.Addresses.Https.ToString(), pin = server.Addresses.PublicKey;
            string[] signedUp = (await Launch(typeof(LaunchClients), nameof(LaunchClients.Launch), https, pin, home, "yes")).Split('|');
            long account = long.Parse(signedUp[1], System.Globalization.CultureInfo.InvariantCulture);
            await server.Context.Store.WriteAsync(transaction =>
            {
                AccountState state = AccountStore.Load(transaction, account)!;
                state.Profile.MatchNotice = Tcp.Session.Game.MatchNoticeFlag.Forfeit;
                AccountStore.Save(transaction, state);
                return 0;
            });

            string told = await Launch(typeof(NoticeClient), nameof(NoticeClient.PopupOverTheLobby), https, pin, home);
            string again = await Launch(typeof(NoticeClient), nameof(NoticeClient.PopupOverTheLobby), https, pin, home);

            Assert.Equal("Your last match|Your last match could not go on and nobody came back to it: it was settled as a loss by forfeit.", told);
            Assert.Equal("none", again);
        }
        finally
        {
            SignInRig.Stop(server);
        }
    }

    [Fact]
    public async Task A_match_settled_while_the_game_could_not_reach_it_is_told_as_the_game_comes_back_to_the_lobby()
    {
        RosinServer server = SignInRig.StartServer();
        try
        {
            string home = SignInRig.NewHome();
            string https = server.Addresses.Https.ToString(), pin = server.Addresses.PublicKey;
            string[] signedUp = (await Launch(typeof(LaunchClients), nameof(LaunchClients.Launch), https, pin, home, "yes")).Split('|');
            long account = long.Parse(signedUp[1], System.Globalization.CultureInfo.InvariantCulture);

            // The game signs in with nothing to tell; its match is settled while it stands in the lobby; then it returns to the
            // lobby as it does when it leaves a match that the server no longer has.
            string settled = Path.Combine(home, "settled");
            Task<string> launch = Launch(typeof(NoticeClient), nameof(NoticeClient.PopupAfterReturning), https, pin, home, settled);
            for (DateTime until = DateTime.UtcNow + TimeSpan.FromSeconds(120); !File.Exists(settled + ".wait") && DateTime.UtcNow < until && !launch.IsCompleted;)
            {
                await Task.Delay(50);
            }

            await server.Context.Store.WriteAsync(transaction =>
            {
                AccountState state = AccountStore.Load(transaction, account)!;
                state.Profile.MatchNotice = Tcp.Session.Game.MatchNoticeFlag.Forfeit;
                AccountStore.Save(transaction, state);
                return 0;
            });
            await File.WriteAllTextAsync(settled, "");

            Assert.Equal("none|Your last match|Your last match could not go on and nobody came back to it: it was settled as a loss by forfeit.", await launch);
        }
        finally
        {
            SignInRig.Stop(server);
        }
    }

    private static Task<string> Launch(Type type, string method, params string[] arguments) =>
        Task.Factory.StartNew(
            () => (string)FreshLoad.Run(type, method, [.. arguments])!,
            CancellationToken.None,
            TaskCreationOptions.LongRunning,
            TaskScheduler.Default);
}

/// <summary>A launch of the game in a load of its own, up to the lobby.</summary>
public static class NoticeClient
{
    /// <summary>The title and message of the popup standing over the lobby a moment after it came up; "none" when there is none.</summary>
    public static string PopupOverTheLobby(string https, string pin, string home)
    {
        var server = new ServerAddresses(new Uri(https), new IPEndPoint(0, 0), new IPEndPoint(0, 0), pin);
        using var rig = new SignInRig(home, server, toleratesExceptions: false);
        rig.Launch();
        rig.RunUntil(() => MainToLobby.m_Lobby != null);
        rig.RunSeconds(1);
        PopupManager popups = PopupManager.Instance;
        return popups.ActivePopup && popups.Owner.IsActive ? $"{popups.label_title.Text}|{popups.label_msg.Text}" : "none";
    }

    /// <summary>
    /// The popup over the lobby after sign-in, then, once <paramref name="settled"/> exists, the one over the lobby after the
    /// session's return that a match's end makes, with the scene change it asks for.
    /// </summary>
    public static string PopupAfterReturning(string https, string pin, string home, string settled)
    {
        var server = new ServerAddresses(new Uri(https), new IPEndPoint(0, 0), new IPEndPoint(0, 0), pin);
        using var rig = new SignInRig(home, server, toleratesExceptions: false);
        rig.Launch();
        rig.RunUntil(() => MainToLobby.m_Lobby != null);
        rig.RunSeconds(1);
        string first = Popup();
        File.WriteAllText(settled + ".wait", "");
        rig.RunUntil(() => File.Exists(settled), seconds: 120);
        // As from the match scene: no lobby stands when the answer comes, and the lobby's scene is loaded after it.
        _ = ServerInfo.Instance.Reconnect(() =>
        {
            MainToLobby.ClearScene();
            Single.Scene.Reload(eSceneType.Lobby);
        });
        rig.RunSeconds(8);
        return first + "|" + Popup();
    }

    private static string Popup()
    {
        PopupManager popups = PopupManager.Instance;
        return popups.ActivePopup && popups.Owner.IsActive ? $"{popups.label_title.Text}|{popups.label_msg.Text}" : "none";
    }
}
