using System.Globalization;
using Rosin.Server;

namespace Rosin.Tests;

/// <summary>Whole launches of the game, each run from a fresh load of its assemblies as a new process would be.</summary>
public static class LaunchClients
{
    /// <summary>Launches until the first scene has led to a match or the lobby; says which, and for whom.</summary>
    public static string Launch(string https, string pin, string home, string finishTutorial)
    {
        var server = new ServerAddresses(new Uri(https), new System.Net.IPEndPoint(0, 0), new System.Net.IPEndPoint(0, 0), pin);
        using var rig = new SignInRig(home, server, toleratesExceptions: false);
        rig.Launch();
        rig.RunUntil(() => OfflineMatch.IsUnderWay || MainToLobby.m_Lobby != null);
        string reached = OfflineMatch.IsUnderWay
            ? $"{Single.GameInfo.GameMode} {ServerInfo.Instance.AwayTeamName} at {ServerInfo.Instance.HomeTeamName}"
            : MainLobby(rig);

        // The match has begun only for a player who can see it: no loading or login screen is left over it.
        rig.RunSeconds(0.5);
        if (SceneObject.FindComponents<LoadingUI>().Length > 0 || Login.Instance != null)
        {
            reached += " behind a loading screen";
        }

        bool done = false;
        if (finishTutorial == "yes")
        {
            ServerInfo.Instance.C2S_Send<TutorialProgressUpdate, TutorialProgressUpdateAck>(new() { tutorial_progress = 99 }, (_, _) => done = true);
            rig.RunUntil(() => done);
        }

        string secrets = string.Join(",", rig.TokenLikeTexts().Distinct());
        string session = ServerInfo.ServerGame!.AccessToken.ToString(CultureInfo.InvariantCulture);
        bool sessionLogged = rig.Lines.Any(line => line.Contains(session, StringComparison.Ordinal));
        bool idLogged = rig.Lines.Any(line => line.Contains(FPFacade.GamePlayId, StringComparison.Ordinal));
        bool stopped = ExceptionHandler.IsException;
        string errors = string.Join(",", rig.Lines.Where(line => line.StartsWith(nameof(LogKind.Error), StringComparison.Ordinal)));
        return string.Join('|', reached, ServerInfo.Instance.AccountIdx, secrets, sessionLogged, idLogged, stopped, errors);
    }

    /// <summary>"Lobby" once the lobby's own main panel has come up and shows the player's rating, or what stands there instead.</summary>
    private static string MainLobby(SignInRig rig)
    {
        rig.RunSeconds(2);
        Lobby? lobby = Lobby.Instance;
        return lobby != null && lobby.m_LobbyUISet != null && lobby.m_LobbyUISet.Owner.IsActive
            && lobby.m_LobbyUISet.label_centerelopoint.Text == ServerInfo.Instance.m_ConnectAck!.match_info.elo_point.ToString("n0", CultureInfo.InvariantCulture)
            ? "Lobby" : MainToLobby.m_Lobby!.Name;
    }
}
