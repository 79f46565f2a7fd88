using Rosin.Dev;
using Rosin.Server;
using Rosin.Server.Store;

namespace Rosin.Tests;

/// <summary>A lone player's whole match against the computer through a real server, from the lobby and back to it.</summary>
[Collection(nameof(WholeMatches))]
public sealed class ComputerMatchRoadTests
{
    /// <summary>The pitches after which the match connection is cut.</summary>
    private static readonly int[] CutAfter = [2, 5];

    /// <summary>Times real time: slow enough that a server on a busy machine releases each pitch within the player's patience.</summary>
    internal const double WholeMatchPace = 8;

    [IsolatedFact]
    public void A_match_cut_off_twice_resumes_both_times_ends_with_the_true_score_and_the_lobby_and_the_next_match_show_what_the_server_kept()
    {
        SignInRig.PastTheTutorial((host, server) =>
        {
            long account = ServerInfo.Instance.AccountIdx;
            AccountState before = server.Context.Store.Read(transaction => AccountStore.Load(transaction, account))!;
            Lobby.Instance!.OnClick_PvP();
            host.RunUntil(() => OfflineMatch.IsUnderWay && Single.GameInfo.GameMode == eGameMode.PvP, seconds: 120);

            var player = new ScriptedPlayer(host);
            int pitches = 0;
            List<TcpNetworkClient> lines = [VLPvPMgr.ServerPVP!];
            player.Play(hasHadEnough: () =>
            {
                if (CutAfter.Contains(pitches++))
                {
                    TcpNetworkClient cut = VLPvPMgr.ServerPVP!;
                    cut.DisconnectInternal("The cable was pulled");
                    host.RunUntil(() => VLPvPMgr.ServerPVP != null && VLPvPMgr.ServerPVP != cut && VLPvPMgr.ServerPVP.CanSend, seconds: 120);
                    lines.Add(VLPvPMgr.ServerPVP!);
                }

                return false;
            });

            VLUIEndGameManager result = Single.UIInGameManager.GetPanelScript<VLUIEndGameManager>(ePanel.EndGame)!;
            host.RunUntil(() => result.Owner.IsActive && result.label_leftscore.Text.Length > 0, seconds: 60);

            // Each cut was followed by a connection of its own, on which the server went on releasing the pitches to the end. A
            // server that a busy machine keeps silent past the read time-out costs the line once more, which the game picks up
            // as it did the cuts: the connection on show is then a later one. It is the only match connection left, and the
            // one that was answered the end.
            Assert.Equal(CutAfter.Length + 1, lines.Distinct().Count());
            TcpNetworkClient onShow = VLPvPMgr.ServerPVP!;
            Assert.Equal([onShow], SceneObject.FindComponents<TcpNetworkClient>().Where(client => client != ServerInfo.ServerGame));
            Assert.True(onShow.IsFinish);
            Assert.True(lines[^1] == onShow || lines[^1] == null, "The last connection made after a cut is neither on show nor replaced");
            Assert.False(Single.UIInGameManager.m_goPvPWait!.IsActive);
            Assert.True(pitches > CutAfter[^1] + 1, $"{pitches} pitches");
            (int mine, int theirs) = (Single.TeamUser.Info.iTotalScore, Single.TeamOpponent.Info.iTotalScore);
            Assert.Equal(($"{mine}", $"{theirs}"), (result.label_leftscore.Text, result.label_rightscore.Text));

            AccountState settled = server.Context.Store.Read(transaction => AccountStore.Load(transaction, account))!;
            Assert.Equal(before.Profile.User.ScoreProgress + mine, settled.Profile.User.ScoreProgress);
            int ratingChange = settled.Profile.Match.elo_point - before.Profile.Match.elo_point;
            Assert.Equal(ratingChange > 0 ? $"+{ratingChange}" : $"{ratingChange}", result.label_lp.Text);
            Assert.Equal(settled.Slots.Count(slot => slot.idn != 0) > before.Slots.Count(slot => slot.idn != 0), result.go_box.IsActive);

            // What the player's own team did went into his cards' careers: every card of the line-up played once.
            pd_PlayerRecordData[] careers = [.. settled.Profile.Records.Values];
            Assert.Equal(9, careers.Count(career => career.play_count == 1));
            Assert.Equal(Single.TeamUser.Info.iTotalHits, careers.Sum(career => career.Hits + career.DoubleHits + career.TripleHits + career.HomerunHits));
            // So did his pitchers' decisions, which are made at the end, when the side that batted last will never field again.
            PitcherPlayerRecordInfo[] staff = [.. Single.TeamUser.GetBullpen().Prepend(Single.TeamUser.GetActorToStartPitcher()!).Select(pitcher => pitcher.Info.ServerPitcherRecord)];
            Assert.Equal((staff.Sum(line => line.iWins), staff.Sum(line => line.iLoses)), (careers.Sum(career => career.pWins), careers.Sum(career => career.pLoses)));
            Assert.Equal(mine == theirs ? 0 : 1, careers.Sum(career => career.pWins + career.pLoses));

            player.Tap("Result_Exit");
            host.RunUntil(() => RoundTripTests.IsLobbyUp, seconds: 120);
            ConnectAck shown = ServerInfo.Instance.m_ConnectAck!;
            Assert.Equal(settled.Profile.Match.elo_point, shown.match_info.elo_point);

            // The lobby counts the rating in from where it stood before the match.
            string rating = settled.Profile.Match.elo_point.ToString("n0", System.Globalization.CultureInfo.InvariantCulture);
            host.RunUntil(() => Lobby.Instance!.m_LobbyUISet.label_centerelopoint.Text == rating, seconds: 20);
            Assert.Equal(settled.Slots.Select(slot => slot.idn), shown.reward_slots.Select(slot => slot.idn));
            Assert.Equal(before.Slots.Count(slot => slot.idn != 0) + (mine > theirs ? 1 : 0), settled.Slots.Count(slot => slot.idn != 0));

            // In the next match the entry banner of the player's batter shows the game that his card has played.
            Lobby.Instance!.OnClick_PvP();
            host.RunUntil(() => OfflineMatch.IsUnderWay && Single.GameInfo.GameMode == eGameMode.PvP, seconds: 120);
            new ScriptedPlayer(host).Play(hasHadEnough: () =>
                OfflineMatch.IsUnderWay && Single.GameState.m_bIsUserAttacker && ScriptedPlayer.Step is >= eGameStep.SelectBallType and <= eGameStep.StartPitch);
            VLUIEnterHitterManager banner = Single.UIInGameManager.GetPanelScript<VLUIEnterHitterManager>(ePanel.EnterHitter)!;
            Assert.Equal("1", banner.GetRecordString(eReadRecordToBatter.PlayCount));
            Assert.False(ExceptionHandler.IsException);
        }, WholeMatchPace);
    }
}
