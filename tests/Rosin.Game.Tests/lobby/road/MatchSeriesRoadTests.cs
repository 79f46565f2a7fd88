using Rosin.Dev;
using Rosin.Server;
using Rosin.Server.Economy;
using Rosin.Server.Store;

namespace Rosin.Tests;

/// <summary>Whole matches against the computer in a row, through a real server whose clock is the game's, and what the lobby makes of them.</summary>
[Collection(nameof(WholeMatches))]
public sealed class MatchSeriesRoadTests
{
    /// <summary>The highest level of a card, at which the scripted player's team mostly beats the computer of the first tier.</summary>
    private const int TopLevel = 13;

    /// <summary>Pitches played before the developer's forced win ends the match.</summary>
    private const int PitchesBeforeTheWin = 3;

    [IsolatedFact]
    public void A_box_won_in_a_match_unlocked_then_opened_once_its_time_has_passed_leaves_the_balances_that_the_server_and_a_new_login_show()
    {
        // Whether the computer is beaten in a match as it falls is luck: the play's random source takes a new seed in each process,
        // and the frames that the server's answers land in vary with the load. The developer's forced win, which the server
        // counts only for a developer, makes the win certain.
        using var road = new SeriesRoad(developer: true);
        road.Arrange(TopLevelCards);
        road.Relaunch();
        int[] before = [.. road.Stored().Slots.Select(slot => slot.idn)];
        road.WinAMatch();
        pd_RewardBox[] after = road.Stored().Slots;
        int won = Enumerable.Range(0, after.Length).Single(index => before[index] == 0 && after[index].idn != 0);

        LobbyRewardBox slot = Lobby.Instance!.m_LobbyRewardBoxes.list_LobbyRewardBox[won];
        Assert.True(slot.gos_BoxType[1].IsActiveSelf, "the won box waits in its slot, locked");
        slot.OnClick_Box();
        road.Host.RunUntil(() => ServerInfo.Instance.m_ConnectAck!.progress_slot_idn == won + 1, seconds: 20);
        road.Host.RunSeconds(1);
        Assert.True(slot.gos_BoxType[2].IsActiveSelf, "the slot shows its unlocking look");

        // The box's whole time goes by in one frame, for the game and the server alike; a connection that fell silent is made again.
        road.Host.RunFrame(TimeSpan.FromSeconds(road.Stored().Slots[won].coolTime + 1));
        road.Host.RunSeconds(3);
        road.Host.RunUntil(() => ServerInfo.ServerGame != null && ServerInfo.ServerGame.CanSend && !WaitingNetwork.IsNetworking, seconds: 60);
        Assert.True(slot.gos_BoxType[3].IsActiveSelf, "the slot shows its ready look");
        long goldBefore = ServerInfo.Instance.Get_MoneyGold();
        slot.OnClick_Box();
        road.Host.RunUntil(() => Reward_Boxes.IsActive, seconds: 20);
        for (int tap = 0; tap < 40 && Reward_Boxes.IsActive; tap++)
        {
            road.Host.RunSeconds(1.5);
            Reward_Boxes.Instance.OnClick_Open();
        }

        Assert.False(Reward_Boxes.IsActive);
        Assert.True(ServerInfo.Instance.Get_MoneyGold() > goldBefore);
        string shown = Holdings();
        Assert.Equal(Stored(road.Stored()), shown);

        road.Relaunch();
        Assert.Equal(shown, Holdings());
        Assert.Equal(0, ServerInfo.Instance.m_ConnectAck!.reward_slots[won].idn);
        Assert.False(ExceptionHandler.IsException);
    }

    [IsolatedFact]
    public void A_search_cancelled_by_the_back_key_starts_no_match_and_of_the_next_two_matches_only_the_one_that_ends_in_a_higher_tier_shows_the_promotion()
    {
        using var road = new SeriesRoad();
        int cutLine = Single.TableData.GetTable<LeagueInfoTable>().Get_LeagueInfoList()[1].CutLine;

        // Before each match the rating stands where the result cannot move it across the line into the second tier: the first
        // match starts further below it than a win brings, the second further above it than a loss takes. The lobby never
        // hears of the second change before that match ends, so it goes in from the first tier and comes out in the second,
        // whoever wins either match.
        int[] startsAt = [cutLine - MatchSettlement.WinPoints - 1, cutLine + MatchSettlement.LossPoints];
        road.Arrange(account => account.Profile.Match.elo_point = startsAt[0]);
        road.Relaunch();
        Assert.Equal(1, ServerInfo.Instance.Get_MyLeagueTier());

        // The back key's stack holds whatever the lobby has open already, such as the event screen it shows once a session.
        int backKeysBefore = BackKeyManager.Instance.Get_BackeyActionCount();
        Lobby.Instance!.OnClick_PvP();
        road.Host.RunUntil(() => Lobby.Instance.m_MatchUI != null && Lobby.Instance.m_MatchUI.ProcessTime >= 1, seconds: 20);
        road.Host.TapKey(Key.Escape);
        road.Host.RunUntil(() => Lobby.Instance.m_MatchUI == null && RoundTripTests.IsLobbyUp, seconds: 20);
        road.Host.RunSeconds(road.Server.Context.Options.MatchWait.TotalSeconds + 2);
        Assert.False(OfflineMatch.IsUnderWay, "the cancelled search found the computer after all");
        Assert.Equal(backKeysBefore, BackKeyManager.Instance.Get_BackeyActionCount());

        List<string> shown = [];
        List<(int, int)> scores = [];
        for (int match = 0; match < startsAt.Length; match++)
        {
            int rating = startsAt[match];
            road.Arrange(account => account.Profile.Match.elo_point = rating);
            scores.Add(road.PlayAMatch());
            Assert.True(ServerInfo.Instance.Get_MyLeagueTier() == match + 1, $"tier {ServerInfo.Instance.Get_MyLeagueTier()} after {string.Join(", ", scores)}");
            shown.AddRange(road.Promotions().Select(tier => $"after match {match + 1}: {tier}"));
        }

        Assert.Equal([$"after match 2: {Localization.Get("League").Replace("{0}", "2", StringComparison.Ordinal)}"], shown);
        Assert.InRange(road.Stored().Profile.Match.elo_point, cutLine, cutLine + MatchSettlement.LossPoints + MatchSettlement.WinPoints);
        Assert.False(ExceptionHandler.IsException);
    }

    private static void TopLevelCards(AccountState account) => account.Players.ForEach(player => player.player_level = TopLevel);

    /// <summary>The balances and every owned card's level and copies, as the game holds them.</summary>
    private static string Holdings() =>
        $"gold {ServerInfo.Instance.Get_MoneyGold()}, gems {ServerInfo.Instance.Get_MoneyGem()}; " + string.Join(", ",
            Single.TableData.GetTable<PlayerInfoTable>().Get_PlayerInfoDic().Values.Where(player => player.PlayerSeq >= 1).OrderBy(player => player.PlayerSeq)
                .Select(player => $"{player.CardUID} L{player.GetLevel()} x{player.m_ServerPlayerInfo!.Data.player_exp}"));

    private static string Stored(AccountState account) =>
        $"gold {account.GoodsOf(eGoodsType.GOLD)}, gems {account.GoodsOf(eGoodsType.GEM)}; " + string.Join(", ",
            account.Players.OrderBy(player => player.player_seq).Select(player => $"{player.player_idn} L{player.player_level} x{player.player_exp}"));

    /// <summary>A new player past the tutorial in the lobby, his own server, and frames paced for the server to keep up.</summary>
    private sealed class SeriesRoad : IDisposable
    {
        private readonly FrameTimeProvider clock = new();
        private readonly FramePace pace;

        /// <param name="developer">Whether the server grants the developer's options, the forced win among them.</param>
        public SeriesRoad(bool developer = false)
        {
            Host = new HeadlessHost(persistentFolder: SignInRig.NewHome());
            Server = Task.Run(() => RosinServer.StartAsync(new ServerOptions
            {
                DataFolder = SignInRig.NewData(),
                Time = clock,
                DevOption = developer,
            })).GetAwaiter().GetResult();
            pace = new FramePace(clock, ComputerMatchRoadTests.WholeMatchPace);
            RoundTripTests.SignInAndSkipTheTutorial(Host, Server.Addresses);
            Account = ServerInfo.Instance.AccountIdx;
        }

        public HeadlessHost Host { get; }

        public RosinServer Server { get; }

        public long Account { get; }

        public AccountState Stored() => Server.Context.Store.Read(transaction => AccountStore.Load(transaction, Account))!;

        /// <summary>Changes the account in the server's store, as earlier play would have.</summary>
        public void Arrange(Action<AccountState> change) => Task.Run(() => Server.Context.Store.WriteAsync(transaction =>
        {
            AccountState account = AccountStore.Load(transaction, Account)!;
            change(account);
            AccountStore.Save(transaction, account);
            return 0;
        })).GetAwaiter().GetResult();

        /// <summary>Queues from the lobby, plays the computer to the end and goes back to the lobby; the final score, his first.</summary>
        public (int Mine, int Theirs) PlayAMatch()
        {
            new ScriptedPlayer(StartAMatch()).Play();
            return LeaveTheResult();
        }

        /// <summary>Queues from the lobby, plays a few pitches, ends the match with the developer's forced win and goes back to the lobby.</summary>
        public void WinAMatch()
        {
            int pitches = 0;
            new ScriptedPlayer(StartAMatch()).Play(() => pitches++ == PitchesBeforeTheWin);
            ConsoleOptions.Current.PVPWin_7();
            LeaveTheResult();
        }

        private HeadlessHost StartAMatch()
        {
            Lobby.Instance!.OnClick_PvP();
            Host.RunUntil(() => OfflineMatch.IsUnderWay && Single.GameInfo.GameMode == eGameMode.PvP, seconds: 120);
            return Host;
        }

        private (int Mine, int Theirs) LeaveTheResult()
        {
            var player = new ScriptedPlayer(Host);
            VLUIEndGameManager result = Single.UIInGameManager.GetPanelScript<VLUIEndGameManager>(ePanel.EndGame)!;
            Host.RunUntil(() => result.Owner.IsActive && result.label_leftscore.Text.Length > 0, seconds: 60);
            (int, int) score = (Single.TeamUser.Info.iTotalScore, Single.TeamOpponent.Info.iTotalScore);
            player.Tap("Result_Exit");
            Host.RunUntil(() => RoundTripTests.IsLobbyUp, seconds: 120);
            return score;
        }

        /// <summary>
        /// Waits in the lobby for as long as a promotion takes to show; taps away each promotion and backs out of the league screen
        /// behind it. The tiers named, one for each promotion shown.
        /// </summary>
        public List<string> Promotions()
        {
            List<string> shown = [];
            for (double waited = 0; waited < Lobby.LongestAnimTime + 8; waited += 0.1)
            {
                if (SceneObject.FindComponents<PvpLeague_Up>().FirstOrDefault() is { } up)
                {
                    shown.Add(up.label_league.Text);
                    Host.RunSeconds(1);
                    up.OnClick_Touch();
                    Host.RunUntil(() => up == null, seconds: 10);
                    Host.RunSeconds(1.5);
                    Host.TapKey(Key.Escape);
                    Host.RunUntil(() => RoundTripTests.IsLobbyUp, seconds: 20);
                }

                Host.RunSeconds(0.1);
            }

            return shown;
        }

        /// <summary>Signs in again, as a relaunch would, and opens the lobby on the fresh answer.</summary>
        public void Relaunch()
        {
            foreach (Lobby old in SceneObject.FindComponents<Lobby>())
            {
                EngineObject.DestroyNow(old.Owner);
            }

            ServerInfo.Disconnect("Signing in again", true);
            Host.RunFrames(2);
            Task<ApiStateAck> state = ServerInfo.GetServerStateAsync();
            Host.RunUntil(() => state.IsCompleted, seconds: 120);
            Assert.True(ServerInfo.ProcessServerState(state.Result));
            (string Token, string Member)? platform = null;
            TorvikSDKObject.Instance.LoginByGamePlayIdGuest((token, member) => platform = (token, member));
            Host.RunUntil(() => platform != null, seconds: 120);
            Task<ConnectAck?> login = ServerInfo.Instance.LoginToServer(platform!.Value.Token, platform.Value.Member, LoginPlatform.Torvik);
            Host.RunUntil(() => login.IsCompleted, seconds: 120);
            Assert.NotNull(login.Result);
            TeamTable.ReadServerData_OnlyOnce = false;
            Single.TableData.GetTable<TeamTable>().ReadServerDataToCommon_RunOnlyOnce();
            VLUtil.Get_GameObjectCloneFromResources<Lobby>("UI/Prefab/Lobby");
            Host.RunUntil(() => !WaitingNetwork.IsNetworking, seconds: 20);
            Host.RunSeconds(1);
        }

        public void Dispose()
        {
            foreach (TcpNetworkClient client in SceneObject.FindComponents<TcpNetworkClient>())
            {
                client.Disconnect("Test over");
            }

            Host.RunFrames(2);
            pace.Dispose();
            SignInRig.Stop(Server);
            Host.Dispose();
        }
    }
}
