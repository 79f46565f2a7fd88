/*
 * Starts a server bound to ::1 and a headless game in one process, then drives the game through
 * lobby calls and scripted taps. The account is loaded straight from the server's store before and
 * after the match, so what the game shows can be checked against what was saved. The server and
 * the frame pace share one clock.
 */
using System.Net;
using Rosin.Dev;
using Rosin.Server;
using Rosin.Server.Store;

namespace Rosin.Tests;

/// <summary>The whole road over IPv6: the load balancer, the sign-in, the lobby and a match, all through a server on ::1.</summary>
[Collection(nameof(WholeMatches))]
public sealed class Ipv6RoadTests
{
    [IsolatedFact]
    public void A_new_player_signs_in_plays_a_match_to_its_end_and_comes_back_to_the_lobby_through_a_server_on_ipv6_loopback()
    {
        var clock = new FrameTimeProvider();
        using var host = new HeadlessHost(persistentFolder: SignInRig.NewHome());
        using var log = new RoadLog();
        RosinServer server = SignInRig.StartServer(new ServerOptions { DataFolder = SignInRig.NewData(), Time = clock, Log = log, Address = IPAddress.IPv6Loopback });
        try
        {
            using var pace = new FramePace(clock, ComputerMatchRoadTests.WholeMatchPace);
            RoundTripTests.SignInAndSkipTheTutorial(host, server.Addresses);
            // An IPv6 address needs square brackets before a port, since its own colons would make
            // "::1:5000" ambiguous; the bare IP checked next has none.
            Assert.Equal($"[::1]:{server.Addresses.Lobby.Port}", ServerInfo.ServerURL);
            Assert.Equal("::1", ServerInfo.ServerGame!.IP);
            long account = ServerInfo.Instance.AccountIdx;
            // Loaded before the match as the baseline for the score check: 100 points of progress
            // and a score of 7 must be stored as 107.
            AccountState before = server.Context.Store.Read(transaction => AccountStore.Load(transaction, account))!;

            Lobby.Instance!.OnClick_PvP();
            host.RunUntil(() => OfflineMatch.IsUnderWay && Single.GameInfo.GameMode == eGameMode.PvP, seconds: 120);
            Assert.Equal($"[::1]:{server.Addresses.Match.Port}", VLPvPMgr.ServerPVP!.URL);
            new ScriptedPlayer(host).Play();

            VLUIEndGameManager result = Single.UIInGameManager.GetPanelScript<VLUIEndGameManager>(ePanel.EndGame)!;
            // An active panel may still have an empty score label, so the wait asks for both.
            host.RunUntil(() => result.Owner.IsActive && result.label_leftscore.Text.Length > 0, seconds: 60);
            int mine = Single.TeamUser.Info.iTotalScore;
            Assert.Equal($"{mine}", result.label_leftscore.Text);
            AccountState settled = server.Context.Store.Read(transaction => AccountStore.Load(transaction, account))!;
            Assert.Equal(before.Profile.User.ScoreProgress + mine, settled.Profile.User.ScoreProgress);
            // A career counted twice would stand at 2 and drop out of this count.
            Assert.Equal(9, settled.Profile.Records.Values.Count(career => career.play_count == 1));

            new ScriptedPlayer(host).Tap("Result_Exit");
            host.RunUntil(() => RoundTripTests.IsLobbyUp, seconds: 120);
            Assert.Equal(settled.Profile.Match.elo_point, ServerInfo.Instance.m_ConnectAck!.match_info.elo_point);
            Assert.False(ExceptionHandler.IsException);
        }
        catch (TimeoutException stalled)
        {
            // The log is added because a timeout alone doesn't show how far the road got.
            throw new TimeoutException($"{stalled.Message}\nThe last of the log:\n{log}", stalled);
        }
        finally
        {
            SignInRig.EndRoad(host, server);
        }
    }
}
