using Rosin.Server.Tests;
using Rosin.Testing;
using Tcp.PVP;
using PvPSession = Tcp.Session.PVP;

namespace Rosin.Server.Match.Tests;

/// <summary>The match door over real sockets, with raw frames and no game code: a match against the computer, and intruders.</summary>
public sealed class MatchDoorTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_lone_player_plays_the_computer_through_the_door_and_is_paid_from_his_final_score(bool devOption)
    {
        await using TestServer server = await TestServer.StartAsync(devOption);
        (long account, long token, long room) = await EnterAgainstComputerAsync(server, "door-device-0001");
        using RawConnection match = Connect(server);

        Assert.IsType<PvPSession.ConnectAck>(Session(match, 1, new PvPSession.Connect { account_idx = account, access_token = token, room_idx = room, login_info = new LoginInfo() }));
        JoinAck joined = Assert.IsType<JoinAck>(Group(match, room, 2, new Join { joinType = PVPJoinType.Init }));
        Assert.True(joined.is_home);
        Assert.True(joined.enemy_team_info.account_idx < 0);
        Assert.Equal(9, joined.enemy_team_info.players.Count);

        match.Send(Frame(RawFrames.Group, room, 0, new C2S_ReadyGame()));
        var computerAway = Assert.IsType<Tcp.PVP.S2C_Delay>(Next(match));
        Assert.Equal((joined.enemy_team_info.account_idx, pe_Delay.Disconnected), (computerAway.account_idx, computerAway.delay_type));
        match.Send(Frame(RawFrames.GroupRelay, room, 0, new C2S_InplayReady { SingleMode = true })); // a request dressed as a play
        match.Send(Frame(RawFrames.Group, room, 0, new C2S_InplayReady { SingleMode = true }));
        Assert.Equal(1, Assert.IsType<S2C_InplayReady>(Next(match)).CheckSnapShotVersion);
        Assert.True(server.Log.Any("which is no play for the other client"));

        // The entry banners get every figure, also for a player who has none yet.
        long batter = joined.enemy_team_info.players[0].Data.player_seq;
        EnterHitterAck batting = Assert.IsType<EnterHitterAck>(Group(match, room, 5, new EnterHitter { PlayerSeq = batter }));
        Assert.Equal(Enum.GetValues<eReadRecordToBatter>(), batting.record.Keys.Order());
        Assert.Equal(".000", batting.record[eReadRecordToBatter.BattingAverage]);
        EnterPitcherAck pitching = Assert.IsType<EnterPitcherAck>(Group(match, room, 6, new EnterPitcher { PlayerSeq = batter }));
        Assert.Equal(Enum.GetValues<eReadRecordToPitcher>(), pitching.record.Keys.Order());
        Assert.Equal("0.00", pitching.record[eReadRecordToPitcher.ERA]);

        // A developer's score stands in for the runs only where the server gave the developer options.
        List<C2S_PlayDebugInfo> path = PlayedInnings.Ninth(account, joined.enemy_team_info.account_idx, homeRuns: 3, awayRuns: 1);
        match.Send(Frame(RawFrames.Group, room, 0, path[0]));
        Pitches(server, match, room, path, next: 2, count: path.Count - 2);
        match.Send(Frame(RawFrames.Group, room, 0, new WinTest { win_score = 9 }));
        match.Send(Frame(RawFrames.Group, room, 0, path[^1]));
        EndGameAck result = Assert.IsType<EndGameAck>(Group(match, room, 3, new EndGame()));

        Assert.Equal(devOption ? 9 : 3, result.ScoreInfo[account].Runs);
        Assert.Equal(!devOption, server.Log.Any("without the developer options"));
        Assert.Equal(1, result.ScoreInfo[joined.enemy_team_info.account_idx].Runs);
        Assert.Equal(Economy.MatchSettlement.WinPoints, result.elo_point);
        Assert.NotNull(result.result_box);
        Assert.IsType<QuitAck>(Group(match, room, 4, new Quit()));
    }

    [Fact]
    public async Task A_stranger_a_false_token_and_a_play_before_joining_are_turned_away()
    {
        await using TestServer server = await TestServer.StartAsync();
        (long account, long token, long room) = await EnterAgainstComputerAsync(server, "door-device-0002");
        (RawClient other, ConnectAck otherAck) = await server.SignInAsync("door-device-0003");
        await using (other)
        {
            using RawConnection forger = Connect(server);
            var refused = Assert.IsType<PacketError>(Session(forger, 1, new PvPSession.Connect { account_idx = account, access_token = token + 1, room_idx = room, login_info = new LoginInfo() }));
            Assert.Equal(PacketErrorType.SessionExpired, refused.error_type);

            using RawConnection stranger = Connect(server);
            Session(stranger, 1, new PvPSession.Connect { account_idx = otherAck.account_idx, access_token = otherAck.access_token, room_idx = room, login_info = new LoginInfo() });
            stranger.Send(Frame(RawFrames.GroupRelay, room, 0, new C2C_Talk { account_idx = account, sendFiexdFrame = 3 }));
            var missing = Assert.IsType<PacketError>(Group(stranger, room, 2, new Join { joinType = PVPJoinType.Init }));
            Assert.Equal(PacketErrorType.NotFoundGroup, missing.error_type);
        }

        Assert.True(server.Log.Any("which it has not joined"));
        Assert.True(server.Log.Any("which is not his"));
    }

    [Fact]
    public async Task A_player_in_his_own_room_can_neither_join_nor_play_nor_end_anothers()
    {
        await using TestServer server = await TestServer.StartAsync();
        (long intruder, long intruderToken, long intruderRoom) = await EnterAgainstComputerAsync(server, "door-device-0004");
        (long owner, long ownerToken, long ownerRoom) = await EnterAgainstComputerAsync(server, "door-device-0005");
        using RawConnection mine = Joined(server, intruder, intruderToken, intruderRoom);
        using RawConnection theirs = Joined(server, owner, ownerToken, ownerRoom);
        theirs.Send(Frame(RawFrames.Group, ownerRoom, 0, new C2S_ReadyGame()));
        long computer = Assert.IsType<Tcp.PVP.S2C_Delay>(Next(theirs)).account_idx;

        Assert.Equal(PacketErrorType.NotFoundGroup, Assert.IsType<PacketError>(Group(mine, ownerRoom, 3, new Join { joinType = PVPJoinType.Reconnect })).error_type);
        mine.Send(Frame(RawFrames.Group, ownerRoom, 0, new C2S_InplayReady { SingleMode = true }));
        mine.Send(Frame(RawFrames.Group, ownerRoom, 0, FinalDigest(owner, homeRuns: 0, awayRuns: 9)));
        mine.Send(Frame(RawFrames.GroupRelay, ownerRoom, 0, new C2C_Talk { account_idx = owner, sendFiexdFrame = 4 }));
        mine.Send(Frame(RawFrames.Group, ownerRoom, 4, new EndGame()));
        Assert.Null(mine.TryReceive(TimeSpan.FromMilliseconds(300)));
        Assert.Null(theirs.TryReceive(TimeSpan.FromMilliseconds(300)));

        // The owner's room knows only his own barrier, digest and end.
        List<C2S_PlayDebugInfo> path = PlayedInnings.Ninth(owner, computer, homeRuns: 4, awayRuns: 2);
        Pitches(server, theirs, ownerRoom, path, next: 1, count: path.Count - 1);
        theirs.Send(Frame(RawFrames.Group, ownerRoom, 0, path[^1]));
        EndGameAck result = Assert.IsType<EndGameAck>(Group(theirs, ownerRoom, 5, new EndGame()));
        Assert.Equal(4, result.ScoreInfo[owner].Runs);
        Assert.Equal(0, server.Server.Context.Store.Read(transaction => Store.AccountStore.Load(transaction, intruder))!.Profile.User.TotalPlayCount);
    }

    [Fact]
    public async Task A_finished_match_adds_the_senders_own_counts_to_his_cards_careers_which_the_next_match_shows()
    {
        await using TestServer server = await TestServer.StartAsync();
        (long account, long token, long room, ConnectAck signedIn) = await EnterAgainstComputerWithAckAsync(server, "door-device-0006");
        List<long> mine = signedIn.lineup.Find(lineup => lineup.lineup_idn == signedIn.user_info.SelectedLineupIDN)!.slot_player_seqs;
        (long pitcher, long batter) = (mine[0], mine[3]);
        long notInLineup = signedIn.players.Select(player => player.Data.player_seq).First(seq => !mine.Contains(seq));
        using (RawConnection first = Joined(server, account, token, room))
        {
            first.Send(Frame(RawFrames.Group, room, 0, new C2S_ReadyGame()));
            long computer = Assert.IsType<Tcp.PVP.S2C_Delay>(Next(first)).account_idx;
            List<C2S_PlayDebugInfo> path = PlayedInnings.Ninth(account, computer, homeRuns: 2, awayRuns: 1);
            Pitches(server, first, room, path, next: 1, count: path.Count - 1);
            first.Send(Frame(RawFrames.Group, room, 0, new C2S_RecordAddAttacker
            {
                account_idx = account,
                record_by_hitter = new()
                {
                    [batter] = new() { [eWriteRecordToBatter.PlateAppearances] = 2, [eWriteRecordToBatter.Hits] = 1, [eWriteRecordToBatter.HomerunHits] = 1, [eWriteRecordToBatter.AtBats] = 2 },
                    [notInLineup] = new() { [eWriteRecordToBatter.HomerunHits] = 50 },
                },
            }));
            first.Send(Frame(RawFrames.Group, room, 0, new C2S_RecordAddDefender
            {
                account_idx = account,
                record_by_pitcher = new() { [pitcher] = new() { [eWriteRecordToPitcher.OutCount] = 4, [eWriteRecordToPitcher.StrikeOut] = 2, [eWriteRecordToPitcher.EarnedRuns] = 1, [eWriteRecordToPitcher.BattersFaces] = 6 } },
                record_by_hitter = new() { [batter] = new() { [eWriteRecordToBatter.StrikeOut] = -7 } },
            }));

            // What the client plays for the computer counts in the line score only, and nobody counts for another player.
            first.Send(Frame(RawFrames.Group, room, 0, new C2S_RecordAddAttacker { account_idx = computer, record_by_hitter = new() { [batter] = new() { [eWriteRecordToBatter.Hits] = 9 } } }));
            first.Send(Frame(RawFrames.Group, room, 0, new C2S_RecordAddAttacker { account_idx = account + 1, record_by_hitter = new() { [batter] = new() { [eWriteRecordToBatter.Hits] = 9 } } }));

            // Before the end the banners still show no games.
            EnterHitterAck before = Assert.IsType<EnterHitterAck>(Group(first, room, 3, new EnterHitter { PlayerSeq = batter }));
            Assert.Equal("0", before.record[eReadRecordToBatter.PlayCount]);
            first.Send(Frame(RawFrames.Group, room, 0, path[^1]));
            EndGameAck result = Assert.IsType<EndGameAck>(Group(first, room, 4, new EndGame()));
            Assert.Equal(9, result.ScoreInfo[computer].Hits);
            Assert.IsType<QuitAck>(Group(first, room, 5, new Quit()));
        }

        Assert.True(server.Log.Any($"dropped the counts of card {notInLineup}"));
        Assert.True(server.Log.Any($"for account {account + 1}"));
        (long again, long againToken, long nextRoom, _) = await EnterAgainstComputerWithAckAsync(server, "door-device-0006");
        Assert.Equal(account, again);
        using RawConnection next = Joined(server, account, againToken, nextRoom);
        Dictionary<eReadRecordToBatter, string> batting = Assert.IsType<EnterHitterAck>(Group(next, nextRoom, 3, new EnterHitter { PlayerSeq = batter })).record;
        Dictionary<eReadRecordToPitcher, string> pitching = Assert.IsType<EnterPitcherAck>(Group(next, nextRoom, 4, new EnterPitcher { PlayerSeq = pitcher })).record;
        Assert.Equal(("1", "2", "2", "1", "0", "1.000"), (batting[eReadRecordToBatter.PlayCount], batting[eReadRecordToBatter.Hits], batting[eReadRecordToBatter.PlateAppearances],
            batting[eReadRecordToBatter.HomerunHits], batting[eReadRecordToBatter.StrikeOut], batting[eReadRecordToBatter.BattingAverage]));
        Assert.Equal(("1", "1.1", "2", "6.75"), (pitching[eReadRecordToPitcher.PlayCount], pitching[eReadRecordToPitcher.Inning], pitching[eReadRecordToPitcher.StrikeOut], pitching[eReadRecordToPitcher.ERA]));
        Assert.Equal("0", Assert.IsType<EnterHitterAck>(Group(next, nextRoom, 5, new EnterHitter { PlayerSeq = notInLineup })).record[eReadRecordToBatter.HomerunHits]);

        // The card screen asks the lobby for the same career.
        (RawClient lobby, _) = await server.SignInAsync("door-device-0006");
        await using (lobby)
        {
            RequestPlayerRecordAck asked = await lobby.InvokeAsync<RequestPlayerRecordAck>(new RequestPlayerRecord { player_seq = batter });
            Assert.Equal(batting, asked.batter_record);
        }
    }

    /// <summary>The lone player answers each barrier from this one on with its digest of the path, at the pace of real play.</summary>
    private static void Pitches(TestServer server, RawConnection match, long room, List<C2S_PlayDebugInfo> path, long next, int count)
    {
        foreach (C2S_PlayDebugInfo digest in path.Skip((int)next - 1).Take(count))
        {
            server.Clock.Advance(PitchApart);
            match.Send(Frame(RawFrames.Group, room, 0, new C2S_InplayReady { SingleMode = true }));
            Assert.Equal(digest.CheckSnapShotVersion, Assert.IsType<S2C_InplayReady>(Next(match)).CheckSnapShotVersion);
            match.Send(Frame(RawFrames.Group, room, 0, digest));
        }

        server.Clock.Advance(PitchApart);
    }

    /// <summary>Well above the quickest pitches of real play.</summary>
    private static readonly TimeSpan PitchApart = TimeSpan.FromSeconds(5);

    [Theory]
    [InlineData("played", 5, true)]
    [InlineData("played", 2, false)] // every pitch faster than any in real play
    [InlineData("skips the top", 5, false)] // opens in the bottom three runs behind
    [InlineData("three out on one pitch", 5, false)]
    public async Task A_computer_match_is_won_through_the_door_only_in_the_shape_and_at_the_pace_of_real_play(string how, int secondsApart, bool won)
    {
        await using TestServer server = await TestServer.StartAsync();
        (long account, long token, long room) = await EnterAgainstComputerAsync(server, "door-device-0011");
        using RawConnection match = Joined(server, account, token, room);
        match.Send(Frame(RawFrames.Group, room, 0, new C2S_ReadyGame()));
        long computer = Assert.IsType<Tcp.PVP.S2C_Delay>(Next(match)).account_idx;
        List<C2S_PlayDebugInfo> path = PlayedInnings.Ninth(account, computer, homeRuns: 4, awayRuns: 3);
        path = how switch
        {
            "skips the top" => [.. path.SkipWhile(digest => !digest.IsBottom)],
            "three out on one pitch" => [.. path.Where(digest => digest.IsBottom || digest.CheckSnapShotVersion <= 2)],
            _ => path,
        };
        long version = 1;
        foreach (C2S_PlayDebugInfo digest in path.Where(digest => !digest.IsEndGame))
        {
            digest.CheckSnapShotVersion = version++;
        }

        foreach (C2S_PlayDebugInfo digest in path.SkipLast(1))
        {
            server.Clock.Advance(TimeSpan.FromSeconds(secondsApart));
            match.Send(Frame(RawFrames.Group, room, 0, new C2S_InplayReady { SingleMode = true }));
            Assert.Equal(digest.CheckSnapShotVersion, Assert.IsType<S2C_InplayReady>(Next(match)).CheckSnapShotVersion);
            match.Send(Frame(RawFrames.Group, room, 0, digest));
        }

        server.Clock.Advance(TimeSpan.FromSeconds(secondsApart));
        match.Send(Frame(RawFrames.Group, room, 0, path[^1]));
        EndGameAck result = Assert.IsType<EndGameAck>(Group(match, room, 3, new EndGame()));

        Assert.Equal(won ? Economy.MatchSettlement.WinPoints : 0, result.elo_point);
        Store.AccountState stored = server.Server.Context.Store.Read(transaction => Store.AccountStore.Load(transaction, account))!;
        Assert.Equal((1, won ? 1 : 0), (stored.Profile.User.TotalPlayCount, stored.Profile.User.TotalWinCount));
    }

    [Fact]
    public async Task A_result_sent_at_once_and_counts_beyond_the_pitches_played_earn_nothing()
    {
        await using TestServer server = await TestServer.StartAsync();
        (long account, long token, long room) = await EnterAgainstComputerAsync(server, "door-device-0007");
        using RawConnection match = Joined(server, account, token, room);
        match.Send(Frame(RawFrames.Group, room, 0, new C2S_ReadyGame()));
        Assert.IsType<Tcp.PVP.S2C_Delay>(Next(match));

        // One frame with a million of every count, then a win at once, without a pitch.
        Dictionary<eWriteRecordToBatter, int> everything = Enum.GetValues<eWriteRecordToBatter>().ToDictionary(figure => figure, _ => 1_000_000);
        Store.AccountState signedUp = server.Server.Context.Store.Read(transaction => Store.AccountStore.Load(transaction, account))!;
        long batter = signedUp.Lineups.Find(lineup => lineup.lineup_idn == signedUp.Profile.User.SelectedLineupIDN)!.slot_player_seqs[3];
        match.Send(Frame(RawFrames.Group, room, 0, new C2S_RecordAddAttacker { account_idx = account, record_by_hitter = new() { [batter] = everything } }));
        match.Send(Frame(RawFrames.Group, room, 0, FinalDigest(account, homeRuns: 9, awayRuns: 0)));
        EndGameAck result = Assert.IsType<EndGameAck>(Group(match, room, 3, new EndGame()));

        Assert.Equal(0, result.elo_point);
        Assert.Empty(result.result_box);
        Assert.InRange(result.ScoreInfo[account].Hits, 0, 16);
        Store.AccountState stored = server.Server.Context.Store.Read(transaction => Store.AccountStore.Load(transaction, account))!;
        Assert.Equal((1, 0), (stored.Profile.User.TotalPlayCount, stored.Profile.User.TotalWinCount));
        Assert.All(stored.Profile.AchievementCounts.Values, count => Assert.InRange(count, 0, 16));
        Assert.InRange(stored.Profile.Records[batter].HomerunHits, 0, 4);
        Assert.True(server.Log.Any("which the server did not see played"));
    }

    [Fact]
    public async Task A_match_goes_on_after_a_restart_of_the_server_from_the_barrier_it_kept_and_is_paid_once()
    {
        string folder = Directory.CreateTempSubdirectory("rosin-server-").FullName;
        TestServer first = await TestServer.StartAsync(folder: folder);
        (long account, long token, long room) = await EnterAgainstComputerAsync(first, "door-device-0008");
        List<C2S_PlayDebugInfo> path;
        using (RawConnection before = Joined(first, account, token, room))
        {
            before.Send(Frame(RawFrames.Group, room, 0, new C2S_ReadyGame()));
            path = PlayedInnings.Ninth(account, Assert.IsType<Tcp.PVP.S2C_Delay>(Next(before)).account_idx, homeRuns: 3, awayRuns: 1);
            Pitches(first, before, room, path, next: 1, count: 3);
            Assert.IsType<EnterHitterAck>(Group(before, room, 3, new EnterHitter { PlayerSeq = 1 })); // every frame before it is served
            await first.StopAsync();
        }

        await using TestServer second = await TestServer.StartAsync(folder: folder, clock: first.Clock);
        (RawClient lobby, ConnectAck back) = await second.SignInAsync("door-device-0008");
        await using (lobby)
        {
            Assert.Equal(room, back.pvp_server_connect_info?.game_group_idx);
        }

        // The game came back with a new session token; its restarted match scene joins the same room.
        using RawConnection after = Connect(second);
        Assert.IsType<PvPSession.ConnectAck>(Session(after, 1, new PvPSession.Connect { account_idx = account, access_token = back.access_token, room_idx = room, login_info = new LoginInfo() }));
        JoinAck joined = Assert.IsType<JoinAck>(Group(after, room, 2, new Join { joinType = PVPJoinType.Restart }));
        after.Send(Frame(RawFrames.Group, room, 0, new C2S_ReadyGame()));
        Assert.Equal(pe_Delay.BackToNormal, Assert.IsType<Tcp.PVP.S2C_Delay>(Next(after)).delay_type);
        S2C_GameContinueInfo goOn = Assert.IsType<S2C_GameContinueInfo>(Next(after));
        Assert.Equal((3L, 0, 1), (goOn.SnapShopVersion, goOn.m_dicUserScoreInfo[account], goOn.m_dicUserScoreInfo[joined.enemy_team_info.account_idx]));
        Assert.Equal((joined.enemy_team_info.account_idx, pe_Delay.Disconnected), (Assert.IsType<Tcp.PVP.S2C_Delay>(Next(after)) is var gone ? (gone.account_idx, gone.delay_type) : default));

        Pitches(second, after, room, path, next: 4, count: path.Count - 4);
        after.Send(Frame(RawFrames.Group, room, 0, path[^1]));
        EndGameAck result = Assert.IsType<EndGameAck>(Group(after, room, 4, new EndGame()));
        Assert.Equal((3, Economy.MatchSettlement.WinPoints), (result.ScoreInfo[account].Runs, result.elo_point));
        Assert.Equal(Economy.MatchSettlement.WinPoints, Assert.IsType<EndGameAck>(Group(after, room, 5, new EndGame())).elo_point);
        Store.AccountState stored = second.Server.Context.Store.Read(transaction => Store.AccountStore.Load(transaction, account))!;
        Assert.Equal((1, 1), (stored.Profile.User.TotalPlayCount, stored.Profile.User.TotalWinCount));
        Assert.Null(stored.Profile.OpenMatch);
    }

    [Fact]
    public async Task A_player_is_served_while_the_disk_holds_his_room_up_and_the_room_then_keeps_its_latest_barrier_in_few_writes()
    {
        await using TestServer server = await TestServer.StartAsync();
        ServerContext context = server.Server.Context;
        (long account, long token, long room) = await EnterAgainstComputerAsync(server, "door-device-0051");
        using RawConnection match = Joined(server, account, token, room);
        await context.Rooms.DrainAsync();

        // The writer stands still, as behind a slow disk.
        using var holding = new ManualResetEventSlim();
        using var held = new ManualResetEventSlim();
        Task holdUp = context.Store.WriteAsync(_ =>
        {
            holding.Set();
            held.Wait(Patience);
            return 0;
        });
        Assert.True(holding.Wait(Patience));
        long writesBefore = context.Store.CommittedWrites;

        match.Send(Frame(RawFrames.Group, room, 0, new C2S_ReadyGame()));
        List<C2S_PlayDebugInfo> path = PlayedInnings.Ninth(account, Assert.IsType<Tcp.PVP.S2C_Delay>(Next(match)).account_idx, homeRuns: 3, awayRuns: 1);
        Pitches(server, match, room, path, next: 1, count: 3);
        Assert.IsType<EnterHitterAck>(Group(match, room, 3, new EnterHitter { PlayerSeq = 1 }));

        held.Set();
        await holdUp;
        await context.Rooms.DrainAsync();
        RoomState kept = context.Rooms.StateOf(room)!;
        Assert.Equal((3L, 3L), (kept.SnapshotVersion, kept.Latest!.CheckSnapShotVersion));

        // Seven messages asked for the room to be kept: the write that was waiting, and one more of the state they left.
        Assert.InRange(context.Store.CommittedWrites - writesBefore, 2, 3);
    }

    [Fact]
    public async Task A_frame_naming_as_many_unknown_cards_as_the_door_takes_writes_a_few_log_lines_and_holds_nobody_up()
    {
        await using TestServer server = await TestServer.StartAsync();
        (long account, long token, long room) = await EnterAgainstComputerAsync(server, "door-device-0042");
        using RawConnection first = Joined(server, account, token, room);
        var unknown = new Dictionary<long, Dictionary<eWriteRecordToBatter, int>>();
        for (long card = 1; card <= 2_000; card++)
        {
            unknown[-card] = new() { [eWriteRecordToBatter.Hits] = 1 };
        }

        Assert.InRange(Document(0, new C2S_RecordAddAttacker { account_idx = account, record_by_hitter = unknown }).Length, 32 * 1024, new Transport.DoorLimits().MatchFrameLength);

        var clock = System.Diagnostics.Stopwatch.StartNew();
        first.Send(Frame(RawFrames.Group, room, 0, new C2S_RecordAddAttacker { account_idx = account, record_by_hitter = unknown }));
        Assert.IsType<EnterHitterAck>(Group(first, room, 3, new EnterHitter { PlayerSeq = 1 }));

        // A line for each of them held the connection for some 40 s; decoding the frame alone takes a few on a busy machine.
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(15), $"the frame held the connection {clock.Elapsed.TotalSeconds:0.0} s");
        int lines = server.Log.Lines.Count(line => line.Contains("dropped the counts of card", StringComparison.Ordinal));
        Assert.InRange(lines, 1, 20);
    }

    [Fact]
    public async Task A_match_that_nobody_came_back_to_is_settled_as_a_forfeit_and_the_next_sign_in_alone_says_so()
    {
        await using TestServer server = await TestServer.StartAsync();
        (long account, long token, long room) = await EnterAgainstComputerAsync(server, "door-device-0009");
        using (RawConnection gone = Joined(server, account, token, room))
        {
            gone.Send(Frame(RawFrames.Group, room, 0, new C2S_ReadyGame()));
            List<C2S_PlayDebugInfo> path = PlayedInnings.Ninth(account, Assert.IsType<Tcp.PVP.S2C_Delay>(Next(gone)).account_idx, homeRuns: 3, awayRuns: 0);
            Pitches(server, gone, room, path, next: 1, count: 2);
            Assert.IsType<EnterHitterAck>(Group(gone, room, 3, new EnterHitter { PlayerSeq = 1 }));
        }

        for (DateTime until = DateTime.UtcNow + Patience; DateTime.UtcNow < until && !server.Log.Any($"account {account} is away (Lost)");)
        {
            await Task.Delay(20);
        }

        server.Clock.Advance(LiveMatch.EmptyLimit + TimeSpan.FromSeconds(5));
        Store.AccountState? settled = null;
        for (DateTime until = DateTime.UtcNow + Patience; DateTime.UtcNow < until && settled?.Profile.User.TotalPlayCount != 1;)
        {
            await Task.Delay(100);
            settled = server.Server.Context.Store.Read(transaction => Store.AccountStore.Load(transaction, account));
        }

        Assert.Equal((1, 0), (settled!.Profile.User.TotalPlayCount, settled.Profile.User.TotalWinCount));
        Assert.Null(settled.Profile.OpenMatch);
        foreach (string? told in new[] { Tcp.Session.Game.MatchNoticeFlag.Forfeit, null })
        {
            (RawClient lobby, ConnectAck back) = await server.SignInAsync("door-device-0009");
            await using (lobby)
            {
                Assert.Null(back.pvp_server_connect_info);
                Assert.Equal(told, back.system_flag!.GetValueOrDefault(Tcp.Session.Game.MatchNoticeFlag.Key));
            }
        }
    }

    [Fact]
    public async Task A_game_back_after_its_room_was_let_go_is_refused_the_room_and_told_of_the_forfeit_at_once()
    {
        // A game that stalled for minutes under load finds, once it runs again, its match settled without it.
        await using TestServer server = await TestServer.StartAsync();
        (long account, long token, long room) = await EnterAgainstComputerAsync(server, "door-device-0011");
        using (RawConnection gone = Joined(server, account, token, room))
        {
            gone.Send(Frame(RawFrames.Group, room, 0, new C2S_ReadyGame()));
            Assert.IsType<Tcp.PVP.S2C_Delay>(Next(gone));
        }

        for (DateTime until = DateTime.UtcNow + Patience; DateTime.UtcNow < until && !server.Log.Any($"account {account} is away (Lost)");)
        {
            await Task.Delay(20);
        }

        server.Clock.Advance(LiveMatch.EmptyLimit + TimeSpan.FromSeconds(5));
        for (DateTime until = DateTime.UtcNow + Patience; DateTime.UtcNow < until && server.Server.Context.Matches.Find(room) != null;)
        {
            await Task.Delay(50);
        }

        using (RawConnection back = Connect(server))
        {
            Session(back, 1, new PvPSession.Reconnect { account_idx = account, access_token = token, game_group_idx = room, login_info = new LoginInfo() });
            var missing = Assert.IsType<PacketError>(Group(back, room, 2, new Join { joinType = PVPJoinType.Reconnect }));
            Assert.Equal(PacketErrorType.NotFoundGroup, missing.error_type);

            // The refusal itself says how the match ended, so that the game tells the player in the match he came back to.
            Assert.Equal(Refusal.MatchForfeited, missing.Reason);
        }

        Assert.True(server.Log.Any("which is no longer open"));
        Assert.False(server.Log.Any("which is not his"));

        // Its way out of the match is the lobby's return, which carries the notice; the sign-in after it has none left to tell.
        RawClient returning = await RawClient.ConnectAsync(server.Addresses.Lobby);
        await using (returning)
        {
            ReconnectAck lobby = await returning.InvokeAsync<ReconnectAck>(new Reconnect { account_idx = account, access_token = token });
            Assert.Equal(Tcp.Session.Game.MatchNoticeFlag.Forfeit, lobby.system_flag!.GetValueOrDefault(Tcp.Session.Game.MatchNoticeFlag.Key));
        }

        (RawClient later, ConnectAck signedIn) = await server.SignInAsync("door-device-0011");
        await using (later)
        {
            Assert.Null(signedIn.system_flag!.GetValueOrDefault(Tcp.Session.Game.MatchNoticeFlag.Key));
        }
    }

    [Fact]
    public async Task A_match_whose_room_is_gone_is_voided_with_a_notice_at_the_next_sign_in()
    {
        await using TestServer server = await TestServer.StartAsync();
        (long account, _, long room) = await EnterAgainstComputerAsync(server, "door-device-0010");
        await server.Server.Context.Rooms.CloseAsync(room);

        (RawClient lobby, ConnectAck back) = await server.SignInAsync("door-device-0010");
        await using (lobby)
        {
            Assert.Null(back.pvp_server_connect_info);
            Assert.Equal(Tcp.Session.Game.MatchNoticeFlag.Voided, back.system_flag![Tcp.Session.Game.MatchNoticeFlag.Key]);
        }

        Store.AccountState stored = server.Server.Context.Store.Read(transaction => Store.AccountStore.Load(transaction, account))!;
        Assert.Equal((0, null), (stored.Profile.User.TotalPlayCount, stored.Profile.MatchNotice));
    }

    private static RawConnection Joined(TestServer server, long account, long token, long room)
    {
        RawConnection connection = Connect(server);
        Assert.IsType<PvPSession.ConnectAck>(Session(connection, 1, new PvPSession.Connect { account_idx = account, access_token = token, room_idx = room, login_info = new LoginInfo() }));
        Assert.IsType<JoinAck>(Group(connection, room, 2, new Join { joinType = PVPJoinType.Init }));
        return connection;
    }

    private static C2S_PlayDebugInfo FinalDigest(long batting, int homeRuns, int awayRuns) => new()
    {
        IsEndGame = true,
        NowInning = 9,
        IsBottom = true,
        AttackTeamUID = (int)batting,
        HomeTeamScore = homeRuns,
        AwayTeamScore = awayRuns,
        SafePlayerOrder = [],
    };

    private static async Task<(long Account, long Token, long Room)> EnterAgainstComputerAsync(TestServer server, string device)
    {
        (long account, long token, long room, _) = await EnterAgainstComputerWithAckAsync(server, device);
        return (account, token, room);
    }

    private static async Task<(long Account, long Token, long Room, ConnectAck SignedIn)> EnterAgainstComputerWithAckAsync(TestServer server, string device)
    {
        (RawClient lobby, ConnectAck ack) = await server.SignInAsync(device);
        await using (lobby)
        {
            await lobby.InvokeAsync<MatchWithAIAck>(new MatchWithAI());
            S2C_EnterGame enter = Assert.IsType<S2C_EnterGame>((await lobby.ReceiveAsync())?.Packet);
            return (ack.account_idx, ack.access_token, enter.pvp_server_connect_info.game_group_idx, ack);
        }
    }

    private static RawConnection Connect(TestServer server)
    {
        return TestTls.Connect(server.Addresses.Match);
    }

    private static object? Session(RawConnection peer, long id, object message)
    {
        peer.Send(RawFrames.SessionFrame(Document(id, message)));
        return Answer(peer, id);
    }

    private static object? Group(RawConnection peer, long room, long id, object message)
    {
        peer.Send(Frame(RawFrames.Group, room, id, message));
        return Answer(peer, id);
    }

    private static object? Answer(RawConnection peer, long id)
    {
        TcpPacket answer = Decode(peer.Receive(Patience));
        Assert.Equal(id, answer.C2S_ID);
        return answer.Packet;
    }

    private static object? Next(RawConnection peer) => Decode(peer.Receive(Patience)).Packet;

    private static TcpPacket Decode(RawFrame frame) => PacketUtil.ReadPacket<TcpPacket>(new MemoryStream(frame.Document));

    private static byte[] Frame(byte type, long room, long id, object message) => RawFrames.GroupFrame(type, 0, room, Document(id, message));

    private static byte[] Document(long id, object message) => PacketUtil.WritePacket(new TcpPacket { C2S_ID = id, Packet = message }).ToArray();
}
