using Microsoft.Extensions.Logging;
using Network;
using PacketData;
using Tcp.PVP;
using Xunit;

namespace Rosin.Server.Match.Tests;

/// <summary>A match room played by scripted clients: who is released when, what reaches whom, and in which order.</summary>
public sealed class LiveMatchTests
{
    private const long Home = 11, Away = 22, Computer = -2, Stranger = 33;

    private readonly ManualClock clock = new();
    private readonly Seat home = new("home"), away = new("away");
    private readonly CountingLog log = new();

    [Fact]
    public void A_lone_player_hears_that_the_computer_is_away_once_his_scene_is_up_and_is_released_at_once()
    {
        LiveMatch match = Open(Computer);
        match.Join(Home, home, 1, PVPJoinType.Init);
        Assert.Equal(["answer 1 JoinAck home"], home.Take());

        match.ReadyGame(Home);
        match.InplayReady(Home, singleMode: true);
        match.Digest(Home, Digest(1, outs: 1));
        match.InplayReady(Home, singleMode: true);

        Assert.Equal(["S2C_Delay -2 Disconnected", "S2C_InplayReady 1", "S2C_InplayReady 2"], home.Take());
    }

    [Fact]
    public async Task A_join_is_answered_while_a_team_read_for_the_other_player_is_kept_waiting()
    {
        // The database keeps the first player's read of the teams waiting, as a loaded machine may: the second player's join, and
        // what he sends after it, must not wait behind that read.
        using var held = new ManualResetEventSlim();
        int reads = 0;
        var match = new LiveMatch(7, Home, Away, account =>
        {
            if (Interlocked.Increment(ref reads) == 1)
            {
                held.Wait(TimeSpan.FromSeconds(30));
            }

            return new pd_TeamInfo { account_idx = account };
        }, clock, log);
        Task first = Task.Factory.StartNew(() => match.Join(Home, home, 1, PVPJoinType.Init), TaskCreationOptions.LongRunning);
        try
        {
            Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref reads) > 0, TimeSpan.FromSeconds(10)));
            Task second = Task.Factory.StartNew(() =>
            {
                match.Join(Away, away, 2, PVPJoinType.Init);
                match.Heard(Away);
                match.ReadyGame(Away);
            }, TaskCreationOptions.LongRunning);
            await second.WaitAsync(TimeSpan.FromSeconds(10));
            Assert.Equal(["answer 2 JoinAck away"], away.Take());
        }
        finally
        {
            held.Set();
        }

        await first.WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal(["answer 1 JoinAck home"], home.Take());
    }

    [Fact]
    public void The_barrier_waits_for_both_players_and_releases_each_once_with_a_rising_version()
    {
        LiveMatch match = TwoPlayersReady();

        match.InplayReady(Home, singleMode: false);
        Assert.Empty(home.Take());
        match.InplayReady(Away, singleMode: false);
        match.InplayReady(Away, singleMode: false);

        Assert.Equal(["S2C_InplayReady 1"], home.Take());
        Assert.Equal(["S2C_InplayReady 1"], away.Take());
    }

    [Fact]
    public void A_play_is_passed_to_the_other_player_only_in_order_and_a_foreign_or_stale_one_is_dropped()
    {
        LiveMatch match = TwoPlayersReady();

        match.Relay(Home, Relayed(Home, tick: 10), [1]);
        match.Relay(Home, Relayed(Home, tick: 0), [2]); // the end of a play is stamped 0
        match.Relay(Home, Relayed(Home, tick: 12), [3]);
        match.Relay(Home, Relayed(Away, tick: 13), [4]); // speaks for the opponent, who is here
        match.Relay(Home, Relayed(Home, tick: 11), [5]); // behind a later tick
        match.Relay(Stranger, Relayed(Stranger, tick: 14), [6]);

        Assert.Equal(["relay 1", "relay 2", "relay 3"], away.Take());
        Assert.Empty(home.Take());
        Assert.Equal(3, log.Warnings);
    }

    [Fact]
    public void A_client_that_floods_the_relay_is_cut_off_until_it_slows_down()
    {
        LiveMatch match = TwoPlayersReady();

        for (int frame = 0; frame < 2500; frame++)
        {
            match.Relay(Home, Relayed(Home, tick: 5), [1]);
        }

        Assert.Equal(2000, away.Take().Count);
        clock.Advance(TimeSpan.FromSeconds(1));
        match.Relay(Home, Relayed(Home, tick: 6), [2]);
        Assert.Equal(["relay 2"], away.Take());
    }

    [Fact]
    public void A_sender_past_his_relay_bytes_or_behind_a_full_queue_is_told_to_wait_and_his_frame_goes_once_he_may()
    {
        LiveMatch match = TwoPlayersReady();
        byte[] large = new byte[32 * 1024];
        int passed = 0;
        while (match.Relay(Home, Relayed(Home, tick: 5), large) == TimeSpan.Zero)
        {
            passed++;
        }

        Assert.Equal((int)(LiveMatch.RelayByteBurst / large.Length), passed);
        TimeSpan wait = match.Relay(Home, Relayed(Home, tick: 5), large);
        Assert.Equal(TimeSpan.FromSeconds(large.Length / LiveMatch.RelayBytesPerSecond), wait);
        clock.Advance(wait);
        Assert.Equal(TimeSpan.Zero, match.Relay(Home, Relayed(Home, tick: 5), large));
        Assert.Equal(passed + 1, away.Take().Count);

        // Within his budget but faster than play, while the other has half a queue still to read: the frame waits for him, and is
        // not lost.
        clock.Advance(TimeSpan.FromSeconds(10));
        for (int sent = 0; sent <= LiveMatch.PlayByteBurst / large.Length; sent++)
        {
            Assert.Equal(TimeSpan.Zero, match.Relay(Home, Relayed(Home, tick: 6), large));
        }

        away.Take();
        away.IsBacklogged = true;
        Assert.True(match.Relay(Home, Relayed(Home, tick: 6), [3]) > TimeSpan.Zero);
        away.IsBacklogged = false;
        Assert.Equal(TimeSpan.Zero, match.Relay(Home, Relayed(Home, tick: 6), [3]));
        Assert.Equal(["relay 3"], away.Take());
    }

    [Fact]
    public void A_sender_at_plays_pace_is_never_held_back_behind_a_reader_who_lets_his_queue_fill()
    {
        // A reader who reads slowly on purpose would otherwise stop the other's connection being read, till the server counts
        // him silent and gives his side to the computer.
        LiveMatch match = TwoPlayersReady();
        away.IsBacklogged = true;
        byte[] frame = new byte[3 * 1024];
        for (int play = 0; play < 30; play++)
        {
            Assert.Equal(TimeSpan.Zero, match.Relay(Home, Relayed(Home, tick: 10 + play), frame));
            clock.Advance(TimeSpan.FromSeconds(0.25));
        }

        Assert.Equal(30, away.Take().Count);
    }

    [Fact]
    public void A_room_found_empty_is_not_given_up_over_a_player_back_meanwhile_and_one_back_after_is_told_of_his_forfeit()
    {
        // Both games lost the server and try again every few seconds; the room has stood empty for its limit when the tick looks.
        LiveMatch match = TwoPlayersReady();
        match.Lost(Home, home);
        match.Lost(Away, away);
        clock.Advance(LiveMatch.EmptyLimit);
        Assert.True(match.IsAbandoned());

        // One comes back before the room is given up: nobody forfeits, and the match goes on for him.
        var back = new Seat("back");
        match.Join(Home, back, 5, PVPJoinType.Reconnect);
        Assert.Null(match.Abandon());
        Assert.False(match.HasEnded(Home));
        Assert.Contains("answer 5 JoinAck home", back.Take());

        // Given up once both are gone again, the room takes nobody back into the match that it settled: he hears how it ended.
        match.Lost(Home, back);
        clock.Advance(LiveMatch.EmptyLimit);
        Assert.Equal([Home, Away], match.Abandon()!.Select(end => end.Account).Order());
        var late = new Seat("late");
        match.Join(Away, late, 6, PVPJoinType.Reconnect);
        Assert.Equal(["refuse 6 NotFoundGroup"], late.Take());
        Assert.Equal([nameof(Refusal.MatchForfeited)], late.Reasons);
    }

    [Fact]
    public void A_player_who_drops_out_hands_his_side_to_the_computer_and_no_longer_holds_the_barrier()
    {
        LiveMatch match = TwoPlayersReady();
        match.InplayReady(Home, singleMode: false);

        match.Lost(Away, away);
        match.Relay(Home, Relayed(Away, tick: 20), [7]); // the computer now plays the opponent's side

        Assert.Equal(["S2C_Delay 22 Disconnected", "S2C_InplayReady 1"], home.Take());
        Assert.Empty(away.Take());
    }

    [Fact]
    public void A_player_back_against_the_computer_hears_he_is_back_then_where_play_stands_and_last_that_the_computer_is_away()
    {
        LiveMatch match = Open(Computer);
        match.Join(Home, home, 1, PVPJoinType.Init);
        match.ReadyGame(Home);
        match.InplayReady(Home, singleMode: true);
        match.Digest(Home, Digest(1, outs: 2, runnerOnSecond: eEnterOrder.STARTTING_HITTER_4));
        match.Lost(Home, home);
        home.Take();

        var again = new Seat("again");
        match.Join(Home, again, 9, PVPJoinType.Reconnect);

        Assert.Equal(["answer 9 JoinAck home", "S2C_Delay 11 BackToNormal", "S2C_GameContinueInfo inning 9 outs 2", "S2C_Delay -2 Disconnected"], again.Take());
        S2C_GameContinueInfo info = again.Continues.Single();
        Assert.Equal([eBASE.BASE_HOME, eBASE.BASE_1, eBASE.BASE_2, eBASE.BASE_3], info.m_dicMainSafeInfo.Keys.Order());
        Assert.Equal(eEnterOrder.STARTTING_HITTER_4, info.m_dicSafeInfo[eBASE.BASE_2]);
        Assert.Equal(eEnterOrder.NONE, info.m_dicMainSafeInfo[eBASE.BASE_HOME]);
        Assert.True(info.Continue);
    }

    [Fact]
    public void A_player_who_stopped_hearing_the_server_against_the_computer_is_brought_back_with_where_play_stands()
    {
        LiveMatch match = Open(Computer);
        match.Join(Home, home, 1, PVPJoinType.Init);
        match.ReadyGame(Home);
        match.InplayReady(Home, singleMode: true);
        match.Digest(Home, Digest(1, outs: 1));
        home.Take();

        match.Delay(Home, true);
        match.Delay(Home, false);

        Assert.Equal(["S2C_Delay 11 Delay", "S2C_Delay 11 BackToNormal", "S2C_GameContinueInfo inning 9 outs 1", "S2C_Delay -2 Disconnected"], home.Take());
    }

    [Fact]
    public void A_continuation_puts_up_the_fielding_sides_next_batter_and_each_sides_pitcher_with_his_pitches_and_full_health()
    {
        LiveMatch match = AgainstComputerWithBattingOrders();
        match.Join(Home, home, 1, PVPJoinType.Init);
        match.ReadyGame(Home);

        // The computer bats in the top, its ninth man last; then the player leads off the bottom.
        foreach ((long version, long batting, int batter, int pitcher, bool bottom) in new[]
        {
            (1L, Computer, 208, 150, false), (2L, Computer, 209, 150, false), (3L, Computer, 209, 150, false), (4L, Home, 101, 250, true),
        })
        {
            match.InplayReady(Home, singleMode: true);
            match.Digest(Home, new C2S_PlayDebugInfo
            {
                CheckSnapShotVersion = version,
                NowInning = 9,
                IsBottom = bottom,
                AttackTeamUID = (int)batting,
                PvPNowHitterSeq = batter,
                PvPNowPitcherSeq = pitcher,
                SafePlayerOrder = [],
            });
            if (version == 3)
            {
                match.Records(Home, Faced(150)); // 209 makes the third out
            }
        }

        match.Lost(Home, home);
        var again = new Seat("again");
        match.Join(Home, again, 9, PVPJoinType.Reconnect);

        S2C_GameContinueInfo info = again.Continues.Single();
        Assert.Equal(101, info.m_dicHitterInfo[Home].PlayerSeq);
        Assert.Equal(201, info.m_dicHitterInfo[Computer].PlayerSeq); // the order comes round again
        Assert.Equal((150L, 3, 100), (info.m_dicPitcherInfo[Home].PlayerSeq, info.m_dicPitcherInfo[Home].PitchCount, info.m_dicPitcherInfo[Home].Health));
        Assert.Equal((250L, 0, 100), (info.m_dicPitcherInfo[Computer].PlayerSeq, info.m_dicPitcherInfo[Computer].PitchCount, info.m_dicPitcherInfo[Computer].Health));
    }

    [Fact]
    public void A_continuation_names_the_pitchers_each_side_took_off_the_mound_also_across_a_restart()
    {
        LiveMatch match = AgainstComputerWithBattingOrders();
        match.Join(Home, home, 1, PVPJoinType.Init);
        match.ReadyGame(Home);

        // The player's starter 150 gives way to 151 and he to 152; a late digest of the second barrier comes after the third.
        long released = 0;
        foreach ((long version, int pitcher) in new[] { (1L, 150), (2L, 151), (3L, 151), (4L, 152), (2L, 151) })
        {
            if (version > released)
            {
                match.InplayReady(Home, singleMode: true);
                released = version;
            }

            match.Digest(Home, new C2S_PlayDebugInfo
            {
                CheckSnapShotVersion = version,
                NowInning = 9,
                AttackTeamUID = (int)Computer,
                PvPNowHitterSeq = 201,
                PvPNowPitcherSeq = pitcher,
                SafePlayerOrder = [],
            });
        }

        match = new LiveMatch(7, Home, Computer, WithBattingOrder, clock, log, RoomState.FromJson(match.Snapshot().Json));
        var again = new Seat("again");
        match.Join(Home, again, 9, PVPJoinType.Restart);
        match.ReadyGame(Home);

        S2C_GameContinueInfo info = again.Continues.Single();
        Assert.Equal(152L, info.m_dicPitcherInfo[Home].PlayerSeq);
        Assert.Equal([(150L, 1), (151L, 2)], info.m_dicUsedPitcherSeq[Home].Select(used => (used.PlayerSeq, used.PitchCount)));
        Assert.False(info.m_dicUsedPitcherSeq.ContainsKey(Computer));
    }

    [Theory]
    [InlineData(true, false, 103)] // 102 struck out to end the ninth
    [InlineData(false, false, 102)] // a runner was caught stealing behind 102, who leads off the tenth again
    [InlineData(true, true, 103)] // a late digest of 101's barrier does not put him back at the plate
    public void A_continuation_keeps_the_fielding_sides_last_batter_up_when_the_third_out_fell_on_the_bases(bool turnOver, bool lateDigest, long due)
    {
        LiveMatch match = AgainstComputerWithBattingOrders();
        match.Join(Home, home, 1, PVPJoinType.Init);
        match.ReadyGame(Home);

        void Barrier(long version, int inning, bool bottom, long batting, int batter)
        {
            match.InplayReady(Home, singleMode: true);
            match.Digest(Home, new C2S_PlayDebugInfo
            {
                CheckSnapShotVersion = version,
                NowInning = inning,
                IsBottom = bottom,
                AttackTeamUID = (int)batting,
                PvPNowHitterSeq = batter,
                SafePlayerOrder = [],
            });
        }

        void PlateAppearance(long batter) =>
            match.Records(Home, new C2S_RecordAddAttacker { account_idx = Home, record_by_hitter = new() { [batter] = new() { [eWriteRecordToBatter.PlateAppearances] = 1 } } });

        Barrier(1, 9, bottom: true, Home, 101);
        PlateAppearance(101);
        Barrier(2, 9, bottom: true, Home, 102);
        if (lateDigest)
        {
            match.Digest(Home, new C2S_PlayDebugInfo { CheckSnapShotVersion = 1, NowInning = 9, IsBottom = true, AttackTeamUID = (int)Home, PvPNowHitterSeq = 101, SafePlayerOrder = [] });
        }

        if (turnOver)
        {
            PlateAppearance(102);
        }

        Barrier(3, 10, bottom: false, Computer, 201);
        match.Lost(Home, home);
        var again = new Seat("again");
        match.Join(Home, again, 9, PVPJoinType.Reconnect);

        S2C_GameContinueInfo info = again.Continues.Single();
        Assert.Equal(due, info.m_dicHitterInfo[Home].PlayerSeq);
        Assert.Equal(201, info.m_dicHitterInfo[Computer].PlayerSeq);
    }

    [Theory]
    [InlineData(true, 203)] // 202 flied out to end the top
    [InlineData(false, 202)] // a runner was picked off behind 202, who leads off the computer's next half again
    public void A_continuation_keeps_the_computers_last_batter_up_when_the_third_out_fell_on_the_bases(bool turnOver, long due)
    {
        LiveMatch match = AgainstComputerWithBattingOrders();
        match.Join(Home, home, 1, PVPJoinType.Init);
        match.ReadyGame(Home);

        // The computer's counts never come; the player's pitcher books each batter he faced.
        void Barrier(long version, bool bottom, long batting, int batter)
        {
            match.InplayReady(Home, singleMode: true);
            match.Digest(Home, new C2S_PlayDebugInfo
            {
                CheckSnapShotVersion = version,
                NowInning = 9,
                IsBottom = bottom,
                AttackTeamUID = (int)batting,
                PvPNowHitterSeq = batter,
                SafePlayerOrder = [],
            });
        }

        Barrier(1, bottom: false, Computer, 201);
        match.Records(Home, Faced(150));
        Barrier(2, bottom: false, Computer, 202);
        if (turnOver)
        {
            match.Records(Home, Faced(150));
        }

        Barrier(3, bottom: true, Home, 101);
        match.Lost(Home, home);
        var again = new Seat("again");
        match.Join(Home, again, 9, PVPJoinType.Restart);
        match.ReadyGame(Home);

        S2C_GameContinueInfo info = again.Continues.Single();
        Assert.Equal(due, info.m_dicHitterInfo[Computer].PlayerSeq);
        Assert.Equal(101, info.m_dicHitterInfo[Home].PlayerSeq);
    }

    [Fact]
    public void A_restarted_game_is_brought_back_only_once_its_scene_is_up_from_the_top_of_the_ninth_before_any_digest()
    {
        LiveMatch match = Open(Computer);
        match.Join(Home, home, 1, PVPJoinType.Restart);
        Assert.Equal(["answer 1 JoinAck home"], home.Take());

        match.ReadyGame(Home);

        Assert.Equal(["S2C_Delay 11 BackToNormal", "S2C_GameContinueInfo inning 9 outs 0", "S2C_Delay -2 Disconnected"], home.Take());
        S2C_GameContinueInfo info = home.Continues.Single();
        Assert.False(info.m_bIsBottom);
        Assert.Equal(Computer, info.m_iAttackTeamUID);
        Assert.Equal(0, info.m_dicUserScoreInfo[Home] + info.m_dicUserScoreInfo[Computer]);
    }

    [Fact]
    public void A_digest_in_which_a_team_not_in_the_match_bats_is_dropped_and_a_restart_still_goes_on_from_the_last_sound_one()
    {
        LiveMatch match = AgainstComputerWithBattingOrders();
        match.Join(Home, home, 1, PVPJoinType.Init);
        match.ReadyGame(Home);
        match.InplayReady(Home, singleMode: true);
        match.Digest(Home, Digest(1, outs: 0));
        match.InplayReady(Home, singleMode: true);
        C2S_PlayDebugInfo stranger = Digest(2, outs: 2);
        stranger.AttackTeamUID = 0;
        match.Digest(Home, stranger);
        match.Lost(Home, home);

        var again = new Seat("again");
        match.Join(Home, again, 9, PVPJoinType.Restart);
        match.ReadyGame(Home);

        Assert.Equal(["answer 9 JoinAck home", "S2C_Delay 11 BackToNormal", "S2C_GameContinueInfo inning 9 outs 0", "S2C_Delay -2 Disconnected"], again.Take());
        Assert.Equal(Home, again.Continues.Single().m_iAttackTeamUID);
        Assert.Equal(1, log.Warnings);
    }

    [Fact]
    public void Two_players_go_on_from_the_digest_of_the_one_who_stayed_once_he_is_back_among_two()
    {
        LiveMatch match = TwoPlayersReady();
        match.Lost(Away, away);
        home.Take();
        var back = new Seat("back");

        match.Join(Away, back, 5, PVPJoinType.Reconnect);
        Assert.Equal(["S2C_Delay 22 Reconnected"], home.Take());

        // Until both are in line again, the one who stayed plays the other's side, and its counts are his to send.
        match.Records(Home, new C2S_RecordAddAttacker { account_idx = Away, record_by_hitter = new() { [5] = new() { [eWriteRecordToBatter.Hits] = 1 } } });
        Assert.Equal(1, match.EndInning().AwayTeamHits);

        match.InplayReady(Home, singleMode: true); // still playing the computer
        match.InplayReady(Home, singleMode: false);
        Assert.Equal(["S2C_InplayReady 1", "S2C_InplayReady 2", "S2C_Delay 11 Wait"], home.Take());
        Assert.Equal(["answer 5 JoinAck away"], back.Take());

        match.Digest(Home, Digest(2, outs: 1));

        Assert.Equal(["S2C_Delay 22 BackToNormal", "S2C_Delay 11 Reconnected", "S2C_GameContinueInfo inning 9 outs 1"], back.Take());
        Assert.Equal(["S2C_GameContinueInfo inning 9 outs 1"], home.Take());
        match.InplayReady(Home, singleMode: false);
        Assert.Empty(home.Take());
        match.InplayReady(Away, singleMode: false);
        Assert.Equal(["S2C_InplayReady 3"], back.Take());
    }

    [Theory]
    [InlineData(PVPJoinType.Restart)]
    [InlineData(PVPJoinType.Reconnect)]
    public void A_returner_whose_opponent_goes_while_he_comes_back_hears_it_only_after_he_is_back_and_where_play_stands(PVPJoinType how)
    {
        LiveMatch match = TwoPlayersReady();
        match.Lost(Away, away);
        var back = new Seat("back");
        match.Join(Away, back, 5, how);
        match.ReadyGame(Away);
        back.Take();
        home.Take();

        // Still delayed behind his wait, the returner's client would take an earlier word that the other has gone for its own
        // delay and no more, and sit at the pitch in the family of two waiting for a side that nobody plays.
        match.Lost(Home, home);

        Assert.Equal(["S2C_Delay 22 BackToNormal", "S2C_GameContinueInfo inning 9 outs 0", "S2C_Delay 11 Disconnected"], back.Take());
    }

    [Fact]
    public void A_returner_lost_again_before_both_are_back_among_two_leaves_the_one_who_stayed_to_play_on_alone()
    {
        LiveMatch match = TwoPlayersReady();
        match.Lost(Away, away);
        var back = new Seat("back");
        match.Join(Away, back, 5, PVPJoinType.Restart);
        match.ReadyGame(Away);
        match.InplayReady(Home, singleMode: false);
        Assert.Equal(["S2C_Delay 22 Disconnected", "S2C_Delay 22 Reconnected", "S2C_InplayReady 1", "S2C_Delay 11 Wait"], home.Take());

        // Held at the barrier among two for the returner, who goes again: the one who stayed hears it, and his computer's
        // barriers are released to him alone.
        match.Lost(Away, back);
        Assert.Equal(["S2C_Delay 22 Disconnected"], home.Take());
        match.InplayReady(Home, singleMode: true);
        Assert.Equal(["S2C_InplayReady 2"], home.Take());
    }

    [Fact]
    public void A_returner_whose_opponent_ends_the_match_alone_before_they_are_back_among_two_is_brought_back_to_the_end()
    {
        LiveMatch match = TwoPlayersReady();
        match.Lost(Away, away);
        var back = new Seat("back");
        match.Join(Away, back, 5, PVPJoinType.Reconnect);
        Assert.Equal(["answer 5 JoinAck away"], back.Take());

        // The play that the one who stayed had begun against the computer ends the match, so he comes to no barrier among two.
        match.InplayReady(Home, singleMode: true);
        match.Records(Home, new C2S_RecordAddAttacker { account_idx = Home, record_by_hitter = new() { [Card] = new() { [eWriteRecordToBatter.HomerunHits] = 1 } } });
        match.Digest(Home, Digest(1, outs: 2, homeRuns: 1, isEnd: true));
        Assert.NotNull(match.EndGame(Home));

        Assert.Equal(["S2C_Delay 22 BackToNormal", "S2C_GameContinueInfo inning 9 outs 2", "S2C_Delay 11 Disconnected"], back.Take());
        S2C_GameContinueInfo end = back.Continues.Single();
        Assert.True(end.IsGameEnd);

        // The returner saw nothing of that play: at the end, when every count stands, the box score it is given has the other
        // side's line too, for the result screen.
        Assert.Equal(1, end.m_dicBoxScore![Home][Card].HomerunHits);
        Assert.Contains(Away, end.m_dicBoxScore.Keys);
    }

    // The one who stayed ends the match alone, and the returner is brought back to that end, before it or after: his final only
    // repeats the score of the continuation. Taken as a second client's word, it made the two finals agree, and he was paid a
    // result that the server did not trust from the one who played it, as one that ends after a single pitch.
    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    [InlineData(false, false, true)]
    public void A_returner_brought_back_to_the_end_the_other_played_alone_is_settled_as_the_other_is(bool backAfterTheEnd, bool playedOut, bool serverRestarts)
    {
        LiveMatch match = TwoPlayersReady();
        List<C2S_PlayDebugInfo> ninth = PlayedInnings.Ninth(Home, Away, homeRuns: 2, awayRuns: 1);
        if (playedOut)
        {
            Agree(match, ninth.SkipLast(1), Home, Away);
        }

        match.Lost(Away, away);
        var back = new Seat("back");
        if (!backAfterTheEnd)
        {
            match.Join(Away, back, 5, PVPJoinType.Reconnect);
        }

        clock.Advance(TimeSpan.FromSeconds(4));
        if (!playedOut)
        {
            match.InplayReady(Home, singleMode: true);
        }

        match.Digest(Home, playedOut ? ninth[^1] : Digest(1, outs: 2, homeRuns: 1, isEnd: true));
        MatchEnd stayed = match.EndGame(Home)!;
        if (backAfterTheEnd)
        {
            match.Join(Away, back, 5, PVPJoinType.Reconnect);
        }

        S2C_GameContinueInfo continuation = back.Continues.Single();
        Assert.True(continuation.IsGameEnd);
        if (serverRestarts)
        {
            match = new LiveMatch(7, Home, Away, WithCard, clock, log, RoomState.FromJson(match.Snapshot().Json));
            match.Join(Away, back, 6, PVPJoinType.Reconnect);
        }

        clock.Advance(TimeSpan.FromSeconds(2));
        match.Digest(Away, new C2S_PlayDebugInfo
        {
            IsEndGame = true,
            NowInning = continuation.m_iNowInning,
            IsBottom = continuation.m_bIsBottom,
            AttackTeamUID = continuation.m_iAttackTeamUID,
            OutCount = continuation.m_iOutCount,
            HomeTeamScore = continuation.m_dicUserScoreInfo[Home],
            AwayTeamScore = continuation.m_dicUserScoreInfo[Away],
            SafePlayerOrder = new(continuation.m_dicSafeInfo),
        });
        MatchEnd returned = match.EndGame(Away)!;

        Assert.Equal(playedOut ? (2, 1, true) : (0, 0, false), (stayed.HomeRuns, stayed.AwayRuns, stayed.WinEarned));
        Assert.Equal((stayed.HomeRuns, stayed.AwayRuns, stayed.WinEarned, false), (returned.HomeRuns, returned.AwayRuns, returned.WinEarned, returned.IsForfeit));
    }

    // The one who stayed plays the end alone and is gone before he asks for his result: the returner brought back to that end
    // only repeats it, and his final is no second word for the other's lone one either, whichever of them is settled first.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_returner_brought_back_to_the_end_of_one_gone_before_his_result_adds_no_word_to_it(bool playedOut)
    {
        LiveMatch match = TwoPlayersReady();
        List<C2S_PlayDebugInfo> ninth = PlayedInnings.Ninth(Home, Away, homeRuns: 2, awayRuns: 1);
        if (playedOut)
        {
            Agree(match, ninth.SkipLast(1), Home, Away);
        }

        match.Lost(Away, away);
        clock.Advance(TimeSpan.FromSeconds(4));
        if (!playedOut)
        {
            match.InplayReady(Home, singleMode: true);
        }

        match.Digest(Home, playedOut ? ninth[^1] : Digest(1, outs: 2, homeRuns: 1, isEnd: true));
        match.Lost(Home, home);
        var back = new Seat("back");
        match.Join(Away, back, 5, PVPJoinType.Reconnect);
        S2C_GameContinueInfo continuation = back.Continues.Single();
        Assert.True(continuation.IsGameEnd);

        clock.Advance(TimeSpan.FromSeconds(2));
        match.Digest(Away, new C2S_PlayDebugInfo
        {
            IsEndGame = true,
            NowInning = continuation.m_iNowInning,
            IsBottom = continuation.m_bIsBottom,
            AttackTeamUID = continuation.m_iAttackTeamUID,
            OutCount = continuation.m_iOutCount,
            HomeTeamScore = continuation.m_dicUserScoreInfo[Home],
            AwayTeamScore = continuation.m_dicUserScoreInfo[Away],
            SafePlayerOrder = new(continuation.m_dicSafeInfo),
        });
        MatchEnd returned = match.EndGame(Away)!;
        match.Lost(Away, back);
        MatchEnd stayed = match.Abandon()!.Single();

        (int, int, bool) asPlayed = playedOut ? (2, 1, true) : (0, 0, false);
        Assert.Equal(asPlayed, (returned.HomeRuns, returned.AwayRuns, returned.WinEarned));
        Assert.Equal(asPlayed, (stayed.HomeRuns, stayed.AwayRuns, stayed.WinEarned));
    }

    [Fact]
    public void The_one_who_stayed_counts_the_returners_plays_until_both_are_back_among_two()
    {
        LiveMatch match = TwoPlayersReady();
        match.Lost(Away, away);
        match.Records(Home, Batting(Away, hits: 1)); // his computer plays the away side

        match.Join(Away, new Seat("back"), 5, PVPJoinType.Reconnect);
        match.Records(Home, Batting(Away, hits: 1)); // and still does, until the next barrier among two
        match.Records(Home, Batting(Stranger, hits: 1));

        Assert.Equal(2, match.EndInning().AwayTeamHits);
        Assert.Equal(1, log.Warnings);
    }

    [Fact]
    public void A_silent_player_is_delayed_for_both_and_brought_back_when_he_is_heard_again()
    {
        LiveMatch match = TwoPlayersReady();

        clock.Advance(TimeSpan.FromSeconds(6));
        match.Heard(Home);
        match.Tick();
        Assert.Equal(["S2C_Delay 22 Delay"], away.Take());
        Assert.Equal(["S2C_Delay 22 Delay"], home.Take());

        match.Heard(Away);
        Assert.Equal(["S2C_Delay 22 Reconnected"], home.Take());
    }

    [Fact]
    public void Two_players_silent_at_once_go_on_as_two_and_the_later_one_back_hears_that_the_other_is_there()
    {
        LiveMatch match = TwoPlayersReady();
        clock.Advance(TimeSpan.FromSeconds(6));
        match.Heard(Home);
        match.Tick();
        clock.Advance(TimeSpan.FromSeconds(6));
        match.Tick();
        Assert.Equal(["S2C_Delay 22 Delay", "S2C_Delay 11 Delay"], home.Take());

        // The away game is heard first and goes on alone; then the home game, which last heard that the away one had gone.
        match.Heard(Away);
        away.Take();
        match.Heard(Home);
        Assert.Equal(["S2C_Delay 11 Reconnected"], away.Take());
        match.InplayReady(Away, singleMode: true);
        match.InplayReady(Away, singleMode: false);
        match.Digest(Away, Digest(2, outs: 1));

        Assert.Equal(["S2C_Delay 11 BackToNormal", "S2C_Delay 22 Reconnected", "S2C_GameContinueInfo inning 9 outs 1"], home.Take());
    }

    [Fact]
    public void A_barrier_among_two_that_a_player_came_to_before_he_heard_his_opponent_had_gone_is_not_released()
    {
        LiveMatch match = TwoPlayersReady();
        clock.Advance(TimeSpan.FromSeconds(6));
        match.Tick();
        home.Take();
        away.Take();

        // Both silent at once; the away game is back first and is told that the home one has gone. Its client came to the
        // barrier among two on the continuation, a moment before it took in that news, which sends it to the family of one.
        match.Heard(Away);
        match.InplayReady(Away, singleMode: false);
        Assert.DoesNotContain(away.Take(), line => line.StartsWith("S2C_InplayReady", StringComparison.Ordinal));

        // The home game is back: the away one is not released from a barrier that his client has left, nor told to wait there.
        match.Heard(Home);
        Assert.Equal(["S2C_Delay 11 Reconnected"], away.Take());

        // From the family of one it comes again and plays on; back among two, the two go on together.
        match.InplayReady(Away, singleMode: true);
        Assert.Equal(["S2C_InplayReady 1"], away.Take());
        match.InplayReady(Away, singleMode: false);
        Assert.Equal(["S2C_InplayReady 2", "S2C_Delay 22 Wait"], away.Take());
        match.Digest(Away, Digest(2, outs: 1));
        Assert.Contains("S2C_GameContinueInfo inning 9 outs 1", home.Take());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Two_players_silent_at_once_go_on_together_although_the_first_back_left_the_barrier_among_two_that_he_was_released_from(
        bool answersItAtTheNext)
    {
        LiveMatch match = TwoPlayersReady();
        clock.Advance(TimeSpan.FromSeconds(6));
        match.Tick();
        home.Take();
        away.Take();

        // Both silent; the home game is heard first and brought back alone, the away one a moment later. All of that reaches the
        // home client in one tick: its continuation brings it to a barrier among two, and only then does it take in that the
        // other had gone, which sends it to the family of one, and that he is back.
        match.Heard(Home);
        Assert.Equal(["S2C_Delay 11 BackToNormal", "S2C_GameContinueInfo inning 9 outs 0", "S2C_Delay 22 Disconnected"], home.Take());
        match.Heard(Away);
        Assert.Equal(["S2C_Delay 22 Reconnected"], home.Take());
        match.InplayReady(Home, singleMode: false);
        Assert.Equal(["S2C_InplayReady 1", "S2C_Delay 11 Wait"], home.Take());

        // That release finds his client gone from the barrier, which comes next from the family of one and is released too.
        match.InplayReady(Home, singleMode: true);
        Assert.Equal(["S2C_InplayReady 2"], home.Take());
        long answered = 1;
        if (!answersItAtTheNext)
        {
            // The first release came while he was on his way and went unanswered, the wait with it; he plays a pitch for the
            // other and comes back among two.
            match.Digest(Home, Digest(2, outs: 1));
            Assert.Empty(away.Take());
            match.InplayReady(Home, singleMode: false);
            Assert.Equal(["S2C_InplayReady 3", "S2C_Delay 11 Wait"], home.Take());
            answered = 3;
        }

        // Whichever hold he answers, and waits at, the two go on together from it.
        match.Digest(Home, Digest(answered, outs: 1));
        Assert.Equal(["S2C_Delay 22 BackToNormal", "S2C_Delay 11 Reconnected", "S2C_GameContinueInfo inning 9 outs 1"], away.Take());
        Assert.Equal(["S2C_GameContinueInfo inning 9 outs 1"], home.Take());
        match.InplayReady(Home, singleMode: false);
        match.InplayReady(Away, singleMode: false);
        Assert.Single(home.Take(), line => line.StartsWith("S2C_InplayReady", StringComparison.Ordinal));

        // The hold he answered was his to answer, and is not taken for a digest of a barrier that was not his.
        Assert.DoesNotContain(log.Lines, line => line.Contains("released to it", StringComparison.Ordinal));
    }

    [Fact]
    public void Two_players_back_within_a_moment_through_the_word_each_sent_while_silent_go_on_together_at_the_next_barrier()
    {
        LiveMatch match = TwoPlayersReady();
        clock.Advance(TimeSpan.FromSeconds(6));
        match.Tick();
        home.Take();
        away.Take();

        // Both silent at once. The home game is heard first, and what it sent during its silence comes in behind: a pause and a
        // resume, twice, each answered with a continuation of its own, then three barriers among two from before it took in
        // that the other had gone. From the family of one it comes to the barrier again and is released alone.
        match.Heard(Home);
        match.Delay(Home, true);
        match.Delay(Home, false);
        match.Delay(Home, true);
        match.Delay(Home, false);
        for (int stale = 0; stale < 3; stale++)
        {
            match.InplayReady(Home, singleMode: false);
        }

        Assert.DoesNotContain(home.Take(), line => line.StartsWith("S2C_InplayReady", StringComparison.Ordinal));
        match.InplayReady(Home, singleMode: true);
        Assert.Equal(["S2C_InplayReady 1"], home.Take());
        match.Digest(Home, Digest(1, outs: 0));

        // A moment later the away game is heard, with its own word from the silence behind it: a play, a barrier among two, a
        // pause and a resume. Its plays reach nobody, and the home game, in mid-pitch alone, hears that it is back.
        match.Heard(Away);
        match.Relay(Away, Relayed(Away, tick: 30), [1]);
        match.InplayReady(Away, singleMode: false);
        match.Delay(Away, true);
        match.Delay(Away, false);
        Assert.Equal(["S2C_Delay 22 Reconnected", "S2C_Delay 22 Delay", "S2C_Delay 22 Reconnected"], home.Take());
        Assert.DoesNotContain(away.Take(), line => line.StartsWith("S2C_InplayReady", StringComparison.Ordinal) || line.StartsWith("S2C_GameContinueInfo", StringComparison.Ordinal));

        // The home game ends that pitch and comes to the barrier among two: held there, its digest brings both back together.
        match.InplayReady(Home, singleMode: false);
        Assert.Equal(["S2C_InplayReady 2", "S2C_Delay 11 Wait"], home.Take());
        match.Digest(Home, Digest(2, outs: 1));
        Assert.Equal(["S2C_Delay 22 BackToNormal", "S2C_Delay 11 Reconnected", "S2C_GameContinueInfo inning 9 outs 1"], away.Take());
        Assert.Equal(["S2C_GameContinueInfo inning 9 outs 1"], home.Take());
        match.InplayReady(Away, singleMode: false);
        match.InplayReady(Home, singleMode: false);
        Assert.Equal(["S2C_InplayReady 3"], home.Take());
        Assert.Equal(["S2C_InplayReady 3"], away.Take());
    }

    [Fact]
    public void Plays_that_a_player_sent_before_he_is_back_among_two_reach_nobody()
    {
        LiveMatch match = TwoPlayersReady();
        clock.Advance(TimeSpan.FromSeconds(6));
        match.Heard(Home);
        match.Tick();
        away.Take();

        // The away game's plays from before its silence come in behind the first word from it: the home game, which played on,
        // would take them for plays of the pitch at hand.
        match.Heard(Away);
        match.Relay(Away, Relayed(Away, tick: 30), [1]);
        match.Delay(Away, true);
        match.Relay(Away, Relayed(Away, tick: 31), [2]);
        match.Delay(Away, false);
        match.Relay(Away, Relayed(Away, tick: 32), [3]);
        Assert.DoesNotContain(home.Take(), line => line.StartsWith("relay", StringComparison.Ordinal));

        // Once both go on from the continuation, his plays are passed on again.
        match.InplayReady(Home, singleMode: true);
        match.InplayReady(Home, singleMode: false);
        match.Digest(Home, Digest(2, outs: 0));
        match.Relay(Away, Relayed(Away, tick: 40), [4]);
        Assert.Contains("relay 4", home.Take());
    }

    [Fact]
    public void A_join_for_a_seat_that_is_not_his_is_refused_as_a_missing_match()
    {
        LiveMatch match = Open(Away);
        var stranger = new Seat("stranger");

        match.Join(Stranger, stranger, 3, PVPJoinType.Init);

        Assert.Equal(["refuse 3 NotFoundGroup"], stranger.Take());
    }

    [Fact]
    public void The_result_comes_from_the_final_score_and_a_quit_before_it_is_a_forfeit_but_one_after_it_is_not()
    {
        LiveMatch match = TwoPlayersReady();
        Pitch(match, 3, homeRuns: 1, awayRuns: 1, Home, Away);
        match.Digest(Away, Digest(0, outs: 3, homeRuns: 2, awayRuns: 1, isEnd: true));
        match.Digest(Home, Digest(0, outs: 3, homeRuns: 2, awayRuns: 1, isEnd: true));

        MatchEnd? won = match.EndGame(Home);
        MatchEnd? leftAfter = match.Quit(Home);
        MatchEnd? forfeit = match.Quit(Away);

        Assert.Equal((Home, 2, 1, false), (won!.Account, won.HomeRuns, won.AwayRuns, won.IsForfeit));
        Assert.Null(leftAfter);
        Assert.Equal((Away, true), (forfeit!.Account, forfeit.IsForfeit));
        Assert.True(match.IsFinished);
    }

    [Fact]
    public void Two_players_whose_finals_differ_are_neither_paid_a_win_and_those_who_agree_are()
    {
        LiveMatch match = TwoPlayersReady();
        Pitch(match, 3, homeRuns: 1, awayRuns: 1, Home, Away);
        match.Digest(Home, Digest(0, outs: 3, homeRuns: 9, awayRuns: 0, isEnd: true));
        match.Digest(Away, Digest(0, outs: 3, homeRuns: 0, awayRuns: 9, isEnd: true));

        MatchEnd homeEnd = match.EndGame(Home)!, awayEnd = match.EndGame(Away)!;
        Assert.Equal((1, 1, false), (homeEnd.HomeRuns, homeEnd.AwayRuns, homeEnd.WinEarned));
        Assert.Equal((1, 1, false), (awayEnd.HomeRuns, awayEnd.AwayRuns, awayEnd.WinEarned));

        LiveMatch agreed = Open(Away);
        agreed.Join(Home, home, 1, PVPJoinType.Init);
        agreed.Join(Away, away, 2, PVPJoinType.Init);
        agreed.ReadyGame(Home);
        agreed.ReadyGame(Away);
        Pitch(agreed, 3, homeRuns: 2, awayRuns: 1, Home, Away);
        agreed.Digest(Home, Digest(0, outs: 3, homeRuns: 2, awayRuns: 1, isEnd: true));
        agreed.Digest(Away, Digest(0, outs: 3, homeRuns: 2, awayRuns: 1, isEnd: true));
        Assert.Equal((2, 1, true), (agreed.EndGame(Away)!.HomeRuns, agreed.EndGame(Away)!.AwayRuns, agreed.EndGame(Away)!.WinEarned));
    }

    [Fact]
    public void A_final_that_the_other_player_still_in_the_match_never_agreed_to_wins_nothing_and_a_later_differing_one_stops_both()
    {
        LiveMatch match = TwoPlayersReady();
        Pitch(match, 3, homeRuns: 1, awayRuns: 1, Home, Away);

        // Home ends on his own one play past the last agreed barrier while away plays on.
        clock.Advance(TimeSpan.FromSeconds(2));
        match.Digest(Home, Digest(0, outs: 0, homeRuns: 2, awayRuns: 1, isEnd: true));
        MatchEnd claimed = match.EndGame(Home)!;
        Assert.Equal((1, 1, false), (claimed.HomeRuns, claimed.AwayRuns, claimed.WinEarned));

        match.Digest(Away, Digest(0, outs: 3, homeRuns: 1, awayRuns: 3, isEnd: true));
        MatchEnd other = match.EndGame(Away)!;
        Assert.False(other.WinEarned);

        // One whose opponent has gone ends alone, as far as the server saw it played.
        LiveMatch left = TwoPlayersReady();
        List<C2S_PlayDebugInfo> walkOff = PlayedInnings.Ninth(Home, Away, homeRuns: 2, awayRuns: 1);
        Agree(left, walkOff.SkipLast(1), Home, Away);
        left.Quit(Away);
        clock.Advance(TimeSpan.FromSeconds(4));
        left.Digest(Home, walkOff[^1]);
        Assert.True(left.EndGame(Home)!.WinEarned);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_winner_whose_opponent_sends_his_final_late_or_never_is_paid_when_the_last_agreed_barrier_shows_the_result(bool loserSendsLater)
    {
        // The third out behind a lead that both saw at the last barrier.
        LiveMatch match = TwoPlayersReady();
        List<C2S_PlayDebugInfo> retired = PlayedInnings.Ninth(Home, Away, homeRuns: 0, awayRuns: 1);
        Agree(match, retired.SkipLast(1), Home, Away);
        clock.Advance(TimeSpan.FromSeconds(4));
        match.Digest(Away, retired[^1]);
        Assert.False(match.FinalsIn(Away));
        MatchEnd won = match.EndGame(Away)!;
        Assert.Equal((0, 1, true), (won.HomeRuns, won.AwayRuns, won.WinEarned));
        if (loserSendsLater)
        {
            // A late final that tells of runs in the last play is the loser's word alone.
            C2S_PlayDebugInfo differing = PlayedInnings.Ninth(Home, Away, homeRuns: 0, awayRuns: 1)[^1];
            differing.HomeTeamScore = 2;
            match.Digest(Home, differing);
            Assert.Equal((0, 1, false), (match.EndGame(Home)!.HomeRuns, match.EndGame(Home)!.AwayRuns, match.EndGame(Home)!.WinEarned));
        }
        else
        {
            Assert.True(match.Quit(Home)!.IsForfeit);
        }

        // A walk-off's winning run came in the last play, which no barrier that both agreed on shows.
        LiveMatch walkOff = TwoPlayersReady();
        List<C2S_PlayDebugInfo> homer = PlayedInnings.Ninth(Home, Away, homeRuns: 2, awayRuns: 1);
        Agree(walkOff, homer.SkipLast(1), Home, Away);
        clock.Advance(TimeSpan.FromSeconds(4));
        walkOff.Digest(Home, homer[^1]);
        Assert.Equal((1, 1, false), (walkOff.EndGame(Home)!.HomeRuns, walkOff.EndGame(Home)!.AwayRuns, walkOff.EndGame(Home)!.WinEarned));
    }

    /// <summary>The players answer each barrier with these digests at the pace of real play, agreeing at every one.</summary>
    private void Agree(LiveMatch match, IEnumerable<C2S_PlayDebugInfo> digests, params long[] players)
    {
        foreach (C2S_PlayDebugInfo digest in digests)
        {
            clock.Advance(TimeSpan.FromSeconds(4));
            foreach (long player in players)
            {
                match.InplayReady(player, singleMode: players.Length == 1);
            }

            Assert.Equal(digest.CheckSnapShotVersion, Released(home.Take()));
            away.Take();
            foreach (long player in players)
            {
                match.Digest(player, digest);
            }
        }
    }

    [Theory]
    [InlineData("played", 4, true, 2)]
    [InlineData("played", 2, false, 0)] // pitches faster than real ones
    [InlineData("skips the top", 4, false, 0)] // the first digest already in the bottom
    [InlineData("three out on one pitch", 4, false, 0)]
    [InlineData("more runs than men", 4, false, 1)]
    [InlineData("lead in the top", 4, false, 1)]
    [InlineData("ten innings", 4, true, 1)] // the extra halves start with two men on
    public void A_match_played_alone_earns_its_win_only_in_the_shape_and_at_the_pace_of_real_play(string how, int secondsApart, bool earned, int settledRuns)
    {
        LiveMatch match = Open(Computer);
        match.Join(Home, home, 1, PVPJoinType.Init);
        match.ReadyGame(Home);
        List<C2S_PlayDebugInfo> digests = how == "ten innings"
            ? PlayedInnings.TenInnings(Home, Computer)
            : PlayedInnings.Ninth(Home, Computer, homeRuns: 2, awayRuns: 1);
        switch (how)
        {
            case "skips the top":
                digests = [.. digests.SkipWhile(digest => !digest.IsBottom && !digest.IsEndGame).Select((digest, at) => Renumbered(digest, at + 1))];
                break;
            case "three out on one pitch":
                digests = [.. digests.Where(digest => digest.IsBottom || digest.IsEndGame || digest.CheckSnapShotVersion <= 2)
                    .Select((digest, at) => Renumbered(digest, at + 1))];
                break;
            case "more runs than men":
                digests[^1].HomeTeamScore = 6;
                break;
            case "lead in the top":
                digests = [.. digests.Take(3)];
                digests.Add(Renumbered(digests[^1], 0));
                digests[^1].IsEndGame = true;
                break;
        }

        foreach (C2S_PlayDebugInfo digest in digests.SkipLast(1))
        {
            clock.Advance(TimeSpan.FromSeconds(secondsApart));
            match.InplayReady(Home, singleMode: true);
            match.Digest(Home, digest);
        }

        clock.Advance(TimeSpan.FromSeconds(secondsApart));
        match.Digest(Home, digests[^1]);
        MatchEnd end = match.EndGame(Home)!;

        Assert.Equal((earned, settledRuns), (end.WinEarned, how == "lead in the top" ? end.AwayRuns : end.HomeRuns));
    }

    private static C2S_PlayDebugInfo Renumbered(C2S_PlayDebugInfo digest, long version)
    {
        digest.CheckSnapShotVersion = digest.IsEndGame ? 0 : version;
        return digest;
    }

    [Fact]
    public void Digests_with_ever_new_innings_pitchers_and_barriers_do_not_grow_what_the_room_keeps()
    {
        LiveMatch match = Open(Computer);
        match.Join(Home, home, 1, PVPJoinType.Init);
        match.ReadyGame(Home);
        match.InplayReady(Home, singleMode: true);
        int before = match.Snapshot().Json.Length;

        for (int sent = 1; sent <= 5000; sent++)
        {
            C2S_PlayDebugInfo digest = Digest(sent, outs: 0);
            digest.NowInning = sent;
            digest.PvPNowPitcherSeq = sent;
            match.Digest(Home, digest);
        }

        Assert.InRange(match.Snapshot().Json.Length, 0, before + 8000);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void One_who_comes_back_after_the_other_ended_alone_plays_on_alone_also_after_a_restart(bool restarted)
    {
        LiveMatch match = TwoPlayersReady();
        Pitch(match, 2, homeRuns: 0, awayRuns: 0, Home, Away);
        match.Lost(Away, away);
        clock.Advance(TimeSpan.FromSeconds(5));
        match.InplayReady(Home, singleMode: true);
        match.Digest(Home, Digest(3, outs: 0));
        match.Digest(Home, Digest(0, outs: 0, homeRuns: 1, isEnd: true));
        Assert.NotNull(match.EndGame(Home));
        if (restarted)
        {
            match = new LiveMatch(7, Home, Away, account => new pd_TeamInfo { account_idx = account }, clock, log, RoomState.FromJson(match.Snapshot().Json));
        }

        var back = new Seat("back");
        match.Join(Away, back, 9, PVPJoinType.Restart);
        match.ReadyGame(Away);
        Assert.Contains($"S2C_Delay {Home} Disconnected", back.Take());
        clock.Advance(TimeSpan.FromSeconds(5));
        match.InplayReady(Away, singleMode: true);
        Assert.Equal(["S2C_InplayReady 4"], back.Take());
    }

    [Fact]
    public void A_room_is_kept_again_only_once_it_changed_or_its_last_copy_was_not_kept()
    {
        LiveMatch match = Open(Computer);
        match.Join(Home, home, 1, PVPJoinType.Init);
        (long joined, _) = match.ChangedSnapshot()!.Value;
        Assert.Null(match.ChangedSnapshot());

        match.ReadyGame(Home);
        match.InplayReady(Home, singleMode: true);
        (long released, string json) = match.ChangedSnapshot()!.Value;
        Assert.True(released > joined);
        Assert.Equal(released, RoomState.FromJson(json)!.Version);
        Assert.Null(match.ChangedSnapshot());

        // A write that failed leaves the same state to be written again, above every version handed out before.
        match.Unkept();
        (long again, string same) = match.ChangedSnapshot()!.Value;
        Assert.True(again > released);
        Assert.Equal(json.Replace($"{{\"Version\":{released},", "", StringComparison.Ordinal), same.Replace($"{{\"Version\":{again},", "", StringComparison.Ordinal));
    }

    [Fact]
    public void Counts_beyond_what_the_pitches_allow_are_dropped_and_never_wrap()
    {
        LiveMatch match = TwoPlayersReady();
        Pitch(match, 2, homeRuns: 0, awayRuns: 0, Home, Away);
        var huge = new Dictionary<long, Dictionary<eWriteRecordToBatter, int>>
        {
            [1] = new() { [eWriteRecordToBatter.Hits] = int.MaxValue, [eWriteRecordToBatter.HomerunHits] = int.MaxValue },
            [2] = new() { [eWriteRecordToBatter.Hits] = int.MaxValue, [eWriteRecordToBatter.DefenseError] = int.MinValue },
        };

        match.Records(Away, new C2S_RecordAddAttacker { account_idx = Away, record_by_hitter = huge });
        match.Records(Away, new C2S_RecordAddAttacker { account_idx = Away, record_by_hitter = huge });

        // Two pitches and the play after them: at most four of a figure each.
        EndInningAck line = match.EndInning();
        Assert.Equal((24, 0), (line.AwayTeamHits, line.AwayTeamErrors));
    }

    [Fact]
    public void Digests_that_differ_at_one_barrier_are_counted_and_logged()
    {
        LiveMatch match = TwoPlayersReady();

        foreach ((int homeOuts, int awayOuts) in new[] { (1, 1), (2, 1) })
        {
            match.InplayReady(Home, singleMode: false);
            match.InplayReady(Away, singleMode: false);
            long version = Released(home.Take());
            match.Digest(Home, Digest(version, outs: homeOuts));
            match.Digest(Away, Digest(version, outs: awayOuts));
        }

        Assert.Equal(1, match.Disagreements);
    }

    [Fact]
    public void Counts_for_a_present_opponent_and_whatever_a_stranger_sends_change_nothing_in_the_room()
    {
        LiveMatch match = TwoPlayersReady();
        var hits = new Dictionary<long, Dictionary<eWriteRecordToBatter, int>> { [1] = new() { [eWriteRecordToBatter.Hits] = 3 } };

        match.Records(Home, new C2S_RecordAddAttacker { account_idx = Away, record_by_hitter = hits });
        match.Records(Stranger, new C2S_RecordAddAttacker { account_idx = Stranger, record_by_hitter = hits });
        match.InplayReady(Stranger, singleMode: true);
        match.Digest(Stranger, Digest(0, outs: 3, homeRuns: 0, awayRuns: 9, isEnd: true));
        match.Delay(Stranger, delay: true);

        Assert.Equal((0, 0), (match.EndInning().HomeTeamHits, match.EndInning().AwayTeamHits));
        Assert.Null(match.EndGame(Stranger));
        Assert.Null(match.Quit(Stranger));
        Assert.Empty(home.Take());
        Assert.Empty(away.Take());
        Pitch(match, 3, homeRuns: 2, awayRuns: 1, Home, Away);
        match.Digest(Home, Digest(0, outs: 3, homeRuns: 2, awayRuns: 1, isEnd: true));
        Assert.Equal((2, 1), (match.EndGame(Home)!.HomeRuns, match.EndGame(Home)!.AwayRuns));
    }

    [Fact]
    public void A_game_relaunched_into_its_match_against_the_computer_with_its_server_earns_what_it_plays_from_there()
    {
        LiveMatch match = Open(Computer);
        match.Join(Home, home, 1, PVPJoinType.Init);
        match.ReadyGame(Home);
        int[] outs = [0, 0, 1, 1, 2];
        for (int pitch = 1; pitch <= outs.Length; pitch++)
        {
            clock.Advance(TimeSpan.FromSeconds(4));
            match.InplayReady(Home, singleMode: true);
            match.Digest(Home, Digest(pitch, outs: outs[pitch - 1]));
        }

        // The game and the server in its process die together, and both start again on the kept room.
        match = new LiveMatch(7, Home, Computer, account => new pd_TeamInfo { account_idx = account }, clock, log, RoomState.FromJson(match.Snapshot().Json));
        clock.Advance(TimeSpan.FromSeconds(40));
        var again = new Seat("again");
        match.Join(Home, again, 9, PVPJoinType.Restart);
        match.ReadyGame(Home);
        for (int pitch = 0; pitch < 2; pitch++)
        {
            clock.Advance(TimeSpan.FromSeconds(4));
            match.InplayReady(Home, singleMode: true);
            match.Digest(Home, Digest(Released(again.Take()), outs: 2));
        }

        Assert.DoesNotContain(log.Lines, line => line.Contains("does not follow", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("paused")]
    [InlineData("lost")]
    [InlineData("server restarted")]
    public void A_play_that_a_continuation_undoes_is_counted_once_in_the_line_and_the_careers_and_the_plays_before_it_stand(string how)
    {
        LiveMatch match = new(7, Home, Computer, WithCard, clock, log);
        match.Join(Home, home, 1, PVPJoinType.Init);
        match.ReadyGame(Home);
        match.InplayReady(Home, singleMode: true);
        match.Digest(Home, Digest(1, outs: 0));
        match.Records(Home, Batting(Home, hits: 1)); // the play of the first pitch
        match.InplayReady(Home, singleMode: true);
        match.Digest(Home, Digest(2, outs: 0));
        match.Records(Home, Walked(Home));
        match.Records(Home, new C2S_RecordAddDefender { account_idx = Home, record_by_pitcher = new() { [Card] = new() { [eWriteRecordToPitcher.StrikeOut] = 1 } } });

        // The second pitch's play is cut short, and the match goes on from the barrier before it.
        var seat = new Seat("again");
        switch (how)
        {
            case "paused":
                seat = home;
                match.Delay(Home, true);
                match.Delay(Home, false);
                break;
            case "lost":
                match.Lost(Home, home);
                match.Join(Home, seat, 9, PVPJoinType.Reconnect);
                break;
            default:
                match = new LiveMatch(7, Home, Computer, WithCard, clock, log, RoomState.FromJson(match.Snapshot().Json));
                match.Join(Home, seat, 9, PVPJoinType.Reconnect);
                break;
        }

        Assert.Equal(2, seat.Continues.Single().SnapShopVersion);

        // What the client counted of that play and had not sent yet comes in behind the continuation.
        match.Records(Home, Batting(Home, hits: 1));
        match.InplayReady(Home, singleMode: true);
        match.Digest(Home, Digest(3, outs: 0));
        match.Records(Home, Walked(Home)); // played again

        Assert.Equal((1, 0, 0), (match.EndInning().HomeTeamHits, match.EndInning().AwayTeamHits, match.EndInning().HomeTeamErrors));
        match.Digest(Home, Digest(0, outs: 3, isEnd: true));
        MatchEnd end = match.EndGame(Home)!;
        Assert.Equal((1, 1, 0), (end.Lines[Home].Hits, end.Lines[Home].BaseonBalls, end.StrikeOuts));
        Assert.Equal((1, 1, 0, 1), (end.Careers[Card].Hits, end.Careers[Card].BasesOnBalls, end.Careers[Card].pStrikeOut, end.Careers[Card].play_count));
    }

    [Fact]
    public void A_returner_counts_what_he_played_before_he_went_quiet_and_nothing_that_he_played_alone_the_one_who_stayed_counts_that()
    {
        LiveMatch match = new(7, Home, Away, WithCard, clock, log);
        match.Join(Home, home, 1, PVPJoinType.Init);
        match.Join(Away, away, 2, PVPJoinType.Init);
        match.ReadyGame(Home);
        match.ReadyGame(Away);
        Pitch(match, 1, homeRuns: 0, awayRuns: 0, Home, Away);
        match.Records(Away, Batting(Away, hits: 1)); // both games saw this hit; only the away one sends it

        // The away game goes quiet in the middle of the play, and the home one plays it on for both.
        clock.Advance(TimeSpan.FromSeconds(6));
        match.Heard(Home);
        match.Tick();
        match.Records(Home, Walked(Away));

        // What the away game played alone meanwhile comes in behind the first word from it, and behind the continuation.
        match.Heard(Away);
        match.Records(Away, Batting(Away, hits: 1));
        match.InplayReady(Home, singleMode: true);
        match.Digest(Home, Digest(Released(home.Take()), outs: 1));
        match.InplayReady(Home, singleMode: false);
        match.Digest(Home, Digest(Released(home.Take()), outs: 1));
        Assert.Single(away.Continues);
        match.Records(Away, Batting(Away, hits: 1));

        Pitch(match, 1, homeRuns: 0, awayRuns: 0, Home, Away);
        match.Records(Away, Batting(Away, hits: 1)); // a hit of the two again
        Assert.Equal((2, 0), (match.EndInning().AwayTeamHits, match.EndInning().HomeTeamHits));
        MatchEnd end = match.EndGame(Away)!;
        Assert.Equal((2, 1), (end.Lines[Away].Hits, end.Lines[Away].BaseonBalls));
        Assert.Equal((2, 1), (end.Careers[Card].Hits, end.Careers[Card].BasesOnBalls)); // the walk the home game played for him is his
    }

    /// <summary>
    /// What the one who stayed plays for an absent player reaches that player's cards once it stands, and nowhere once the play is
    /// played again: the walk after the latest barrier goes with the pitch that the stayer's own pause sends back.
    /// </summary>
    [Fact]
    public void What_the_stayer_counted_for_an_absent_player_stands_in_his_careers_only_while_its_play_does()
    {
        LiveMatch match = TwoPlayersReady();
        Pitch(match, 1, homeRuns: 0, awayRuns: 0, Home, Away);
        clock.Advance(TimeSpan.FromSeconds(6));
        match.Heard(Home);
        match.Tick();

        match.Records(Home, Batting(Away, hits: 1)); // the away side's hit, played by the home game, before the next barrier
        match.InplayReady(Home, singleMode: true);
        match.Digest(Home, Digest(Released(home.Take()), outs: 0));
        match.Records(Home, Walked(Away)); // the play after it, which the pause below takes back
        match.Delay(Home, true);
        match.Delay(Home, false);
        Assert.Single(home.Continues);

        MatchEnd forfeit = match.Quit(Away)!;
        Assert.Equal((1, 0), (forfeit.Lines[Away].Hits, forfeit.Lines[Away].BaseonBalls));
        Assert.Equal((1, 0), (forfeit.Careers[Card].Hits, forfeit.Careers[Card].BasesOnBalls));
    }

    [Fact]
    public void A_pitch_played_again_after_a_continuation_is_counted_once_in_the_pitchers_count()
    {
        LiveMatch match = Open(Computer);
        match.Join(Home, home, 1, PVPJoinType.Init);
        match.ReadyGame(Home);
        foreach (long version in new long[] { 1, 2 })
        {
            match.InplayReady(Home, singleMode: true);
            match.Digest(Home, Digest(version, outs: 0));
        }

        match.Delay(Home, true);
        match.Delay(Home, false);
        match.InplayReady(Home, singleMode: true);
        match.Digest(Home, Digest(3, outs: 0)); // the second pitch again
        match.Delay(Home, true);
        match.Delay(Home, false);

        // Only the first pitch has been thrown by the third barrier, once the second was undone.
        Assert.Equal([1, 1], home.Continues.Select(info => info.m_dicPitcherInfo[Computer].PitchCount));
    }

    [Fact]
    public void A_digest_of_a_barrier_released_before_the_continuation_is_of_the_play_it_undoes()
    {
        LiveMatch match = new(7, Home, Computer, WithCard, clock, log);
        match.Join(Home, home, 1, PVPJoinType.Init);
        match.ReadyGame(Home);
        match.InplayReady(Home, singleMode: true);
        match.Digest(Home, Digest(1, outs: 0));
        match.Records(Home, Batting(Home, hits: 1)); // the first pitch's play
        match.InplayReady(Home, singleMode: true); // the second barrier is released as the game pauses

        match.Delay(Home, true);
        match.Delay(Home, false);
        Assert.Equal(1, home.Continues.Single().SnapShopVersion);

        // Answered before the game took in the continuation, which then takes it back to the first barrier.
        match.Digest(Home, Digest(2, outs: 1));
        match.Records(Home, Walked(Home));

        match.InplayReady(Home, singleMode: true);
        match.Digest(Home, Digest(3, outs: 0));
        match.Records(Home, Batting(Home, hits: 1)); // the first pitch's play again
        match.Delay(Home, true);
        match.Delay(Home, false);

        // Only the first pitch has been thrown, and undone: the pitch of the third barrier stands for it.
        Assert.Equal((3, 0), (home.Continues[^1].SnapShopVersion, home.Continues[^1].m_dicPitcherInfo[Computer].PitchCount));
        match.InplayReady(Home, singleMode: true);
        match.Digest(Home, Digest(4, outs: 0));
        match.Records(Home, Batting(Home, hits: 1));
        match.Digest(Home, Digest(0, outs: 3, isEnd: true));
        MatchEnd end = match.EndGame(Home)!;
        Assert.Equal((1, 0), (end.Lines[Home].Hits, end.Lines[Home].BaseonBalls));
        Assert.Equal((1, 0), (end.Careers[Card].Hits, end.Careers[Card].BasesOnBalls));
    }

    /// <summary>
    /// A game that comes back knows none of the innings played before it: the continuation carries each side's runs by inning,
    /// as the barriers of each inning left them, also from a room taken up again after a restart.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_continuation_carries_each_sides_runs_by_inning(bool restarted)
    {
        LiveMatch match = TwoPlayersReady();
        foreach ((int inning, bool bottom, int awayRuns, int homeRuns) in new[] { (1, false, 0, 0), (1, true, 0, 0), (2, false, 2, 0), (2, true, 2, 1), (3, false, 2, 1) })
        {
            match.InplayReady(Home, singleMode: false);
            match.InplayReady(Away, singleMode: false);
            long version = Released(home.Take());
            away.Take();
            C2S_PlayDebugInfo digest = Digest(version, outs: 0, homeRuns: homeRuns, awayRuns: awayRuns);
            (digest.NowInning, digest.IsBottom, digest.AttackTeamUID) = (inning, bottom, (int)(bottom ? Home : Away));
            match.Digest(Home, digest);
            match.Digest(Away, digest);
        }

        match.Lost(Home, home);
        match.Lost(Away, away);
        if (restarted)
        {
            match = new LiveMatch(7, Home, Away, account => new pd_TeamInfo { account_idx = account }, clock, log, RoomState.FromJson(match.Snapshot().Json));
        }

        var again = new Seat("again");
        match.Join(Away, again, 9, PVPJoinType.Reconnect);
        S2C_GameContinueInfo info = again.Continues.Single();
        Assert.Equal(new Dictionary<int, int> { [1] = 0, [2] = 2, [3] = 0 }, info.m_dicInningScoreInfo![Away]);
        Assert.Equal(new Dictionary<int, int> { [1] = 0, [2] = 1, [3] = 0 }, info.m_dicInningScoreInfo[Home]);
    }

    [Fact]
    public void A_digest_of_a_barrier_never_released_to_its_sender_moves_nothing()
    {
        LiveMatch match = TwoPlayersReady();
        match.InplayReady(Home, singleMode: false);
        match.InplayReady(Away, singleMode: false);
        match.Digest(Home, Digest(1, outs: 0));
        match.Digest(Away, Digest(1, outs: 0));
        match.Records(Away, Batting(Away, hits: 1)); // the first pitch's play, which a continuation to its barrier takes back

        match.Digest(Home, Digest(1_000_000, outs: 2, homeRuns: 5));
        match.Records(Home, Batting(Home, hits: 1));

        // Both gone, the away game comes back first and plays on alone from the first barrier.
        match.Lost(Home, home);
        match.Lost(Away, away);
        var again = new Seat("again");
        match.Join(Away, again, 9, PVPJoinType.Reconnect);
        S2C_GameContinueInfo info = again.Continues.Single();
        Assert.Equal((1, 0, 0), (info.SnapShopVersion, info.m_iOutCount, info.m_dicUserScoreInfo[Home]));
        Assert.Equal((0, 0), (match.EndInning().AwayTeamHits, match.EndInning().HomeTeamHits)); // both of the play after it
    }

    [Fact]
    public void Counts_of_ever_new_figures_after_the_latest_barrier_do_not_grow_what_the_room_keeps()
    {
        LiveMatch match = new(7, Home, Computer, WithCard, clock, log);
        match.Join(Home, home, 1, PVPJoinType.Init);
        match.ReadyGame(Home);
        match.InplayReady(Home, singleMode: true);
        match.Digest(Home, Digest(1, outs: 0));
        match.Records(Home, Batting(Home, hits: 1));
        int before = match.Snapshot().Json.Length;

        for (int sent = 1; sent <= 2000; sent++)
        {
            match.Records(Home, new C2S_RecordAddAttacker
            {
                account_idx = Home,
                record_by_hitter = new() { [Card] = new() { [(eWriteRecordToBatter)(1000 + sent)] = 1, [eWriteRecordToBatter.Hits] = 1 } },
            });
        }

        Assert.InRange(match.Snapshot().Json.Length, 0, before + 200);
    }

    [Theory]
    [InlineData("strikeout", "InPlayReady", 102, 0, 1)] // 101 struck out: 102 walks up with a fresh count
    [InlineData("third out", "EndInning", 101, 3, 3)] // the half is over: it ends, and the other side comes up
    [InlineData("stale", "None", 101, 2, 0)] // an end that follows no barrier the game answered last moves nothing
    public void A_match_stopped_after_a_play_ended_goes_on_after_it_also_across_a_restart(string play, string goesOnAt, long up, int strikes, int outs)
    {
        LiveMatch match = AgainstComputerWithBattingOrders();
        match.Join(Home, home, 1, PVPJoinType.Init);
        match.ReadyGame(Home);
        int outsBefore = play == "third out" ? 2 : 0;
        for (long version = 1; version <= 2; version++)
        {
            match.InplayReady(Home, singleMode: true);
            match.Digest(Home, AtBat(version, strikes: (int)version, outs: outsBefore));
        }

        match.Decided(Home, new C2S_PlayDecided
        {
            State = AtBat(play == "stale" ? 1 : 2, strikes: 3, outs: outsBefore + 1),
            BatterDone = true,
            GoesOnAt = play == "third out" ? eGameStep.EndInning : eGameStep.InPlayReady,
            Told = 1,
        });

        // The game and the server in its process die together in the walk-up or the change of sides, and start again on the kept room.
        match = new LiveMatch(7, Home, Computer, WithBattingOrder, clock, log, RoomState.FromJson(match.Snapshot().Json));
        var again = new Seat("again");
        match.Join(Home, again, 9, PVPJoinType.Restart);
        match.ReadyGame(Home);

        S2C_GameContinueInfo info = again.Continues.Single();
        Assert.Equal((2L, Enum.Parse<eGameStep>(goesOnAt)), (info.SnapShopVersion, info.m_eSyncStep));
        Assert.Equal((up, strikes, outs), (info.m_dicHitterInfo[Home].PlayerSeq, info.m_iStrikeCount, info.m_iOutCount));

        // The pitch of that barrier has been thrown, once the play stands.
        Assert.Equal(play == "stale" ? 1 : 2, info.m_dicPitcherInfo[Computer].PitchCount);
    }

    [Theory]
    [InlineData(false, true)] // caught stealing for the third out: the batter at the plate leads off the next half
    [InlineData(true, false)] // struck out for the third out: the next man leads off
    public void A_half_ended_by_an_out_on_the_bases_goes_on_with_its_batter_to_bat_again(bool batterDone, bool batsAgain)
    {
        LiveMatch match = AgainstComputerWithBattingOrders();
        match.Join(Home, home, 1, PVPJoinType.Init);
        match.ReadyGame(Home);
        match.InplayReady(Home, singleMode: true);
        match.Digest(Home, AtBat(1, strikes: 1, outs: 2));
        match.Decided(Home, new C2S_PlayDecided { State = AtBat(1, strikes: batterDone ? 3 : 1, outs: 3), BatterDone = batterDone, GoesOnAt = eGameStep.EndInning, Told = 1 });

        match = new LiveMatch(7, Home, Computer, WithBattingOrder, clock, log, RoomState.FromJson(match.Snapshot().Json));
        var again = new Seat("again");
        match.Join(Home, again, 9, PVPJoinType.Restart);
        match.ReadyGame(Home);

        S2C_GameContinueInfo info = again.Continues.Single();
        Assert.Equal((eGameStep.EndInning, 101L, batsAgain), (info.m_eSyncStep, info.m_dicHitterInfo[Home].PlayerSeq, info.BatterBatsAgain));
    }

    [Fact]
    public void A_play_whose_end_was_called_counts_once_and_what_was_counted_after_its_end_is_taken_back_with_the_steps_played_again()
    {
        LiveMatch match = new(7, Home, Computer, WithCard, clock, log);
        match.Join(Home, home, 1, PVPJoinType.Init);
        match.ReadyGame(Home);
        match.InplayReady(Home, singleMode: true);
        match.Digest(Home, Digest(1, outs: 0));
        match.Records(Home, Batting(Home, hits: 1)); // the first pitch's play
        match.InplayReady(Home, singleMode: true);
        match.Digest(Home, Digest(2, outs: 0));
        match.Records(Home, Walked(Home)); // the second pitch's play, sent as its end is called
        match.Decided(Home, new C2S_PlayDecided { State = Digest(2, outs: 0, runnerOnSecond: eEnterOrder.STARTTING_HITTER_1), BatterDone = true, GoesOnAt = eGameStep.InPlayReady, Told = 1 });
        match.Records(Home, Batting(Home, hits: 1)); // counted after that end, of steps that the game plays again

        match = new LiveMatch(7, Home, Computer, WithCard, clock, log, RoomState.FromJson(match.Snapshot().Json));
        var again = new Seat("again");
        match.Join(Home, again, 9, PVPJoinType.Restart);
        match.ReadyGame(Home);
        Assert.Equal(eEnterOrder.STARTTING_HITTER_1, again.Continues.Single().m_dicMainSafeInfo[eBASE.BASE_2]);

        // The relaunched game counts from there again; the walk is not played a second time.
        match.InplayReady(Home, singleMode: true);
        match.Digest(Home, Digest(Released(again.Take()), outs: 0));
        match.Records(Home, Batting(Home, hits: 1));
        match.Digest(Home, Digest(0, outs: 3, isEnd: true));
        MatchEnd end = match.EndGame(Home)!;
        Assert.Equal((2, 1), (end.Lines[Home].Hits, end.Lines[Home].BaseonBalls));
        Assert.Equal((2, 1), (end.Careers[Card].Hits, end.Careers[Card].BasesOnBalls));
    }

    [Theory]
    [InlineData("home alone", "None", 0, 0, "")] // the away game never said the play was over: its pitch is thrown again
    [InlineData("both", "InPlayReady", 1, 1, "11:1,22:1")] // what the home game counted after its call is of steps played again
    [InlineData("home twice", "InPlayReady", 1, 1, "11:1,22:1")] // a second call of the home game alone: the away game never made it
    [InlineData("both twice", "InPlayReady", 2, 2, "11:2,22:2")] // what each counted up to its second call is of the play's end
    public void Between_two_players_the_end_of_a_play_stands_once_both_called_it_with_what_each_counted_up_to_his_call(
        string calls, string goesOnAt, int homeHits, int awayHits, string told)
    {
        LiveMatch match = TwoPlayersReady();
        Pitch(match, 2, homeRuns: 0, awayRuns: 0, Home, Away);
        C2S_PlayDecided End(int told) =>
            new() { State = Digest(2, outs: 1), BatterDone = true, GoesOnAt = eGameStep.InPlayReady, Told = told };

        match.Records(Home, Batting(Home, hits: 1));
        match.Records(Away, Batting(Away, hits: 1));
        match.Decided(Home, End(1));
        Assert.Null(match.EndStands(Home));
        if (calls != "home alone")
        {
            match.Decided(Away, End(1));
            Assert.Equal(2, match.EndStands(Away));
            match.EndKept(2);
            Assert.Contains("S2C_PlayKept", home.Take());
            Assert.Contains("S2C_PlayKept", away.Take());
        }
        else
        {
            match.EndKept(2);
            Assert.DoesNotContain("S2C_PlayKept", home.Take());
        }

        match.Records(Home, Batting(Home, hits: 1));
        if (calls.EndsWith("twice", StringComparison.Ordinal))
        {
            match.Decided(Home, End(2));
            match.Records(Home, Batting(Home, hits: 1)); // after the home game's second call, of steps played again
        }

        match.Records(Away, Batting(Away, hits: 1));
        if (calls == "both twice")
        {
            match.Decided(Away, End(2));
            Assert.Equal(2, match.EndStands(Away));
        }

        // The server goes down and starts again on what it kept; the home game is back first.
        match = new LiveMatch(7, Home, Away, WithCard, clock, log, RoomState.FromJson(match.Snapshot().Json));
        var again = new Seat("again");
        match.Join(Home, again, 9, PVPJoinType.Reconnect);

        S2C_GameContinueInfo info = again.Continues.Single();
        Assert.Equal((2L, Enum.Parse<eGameStep>(goesOnAt), info.m_eSyncStep == eGameStep.None ? 0 : 1), (info.SnapShopVersion, info.m_eSyncStep, info.m_iOutCount));
        Assert.Equal(told, string.Join(",", (info.m_dicEndsTold ?? []).OrderBy(entry => entry.Key).Select(entry => $"{entry.Key}:{entry.Value}")));
        RoomState kept = RoomState.FromJson(match.Snapshot().Json)!;
        Assert.Equal((homeHits, awayHits), (HitsOf(kept, Home), HitsOf(kept, Away)));

        static int HitsOf(RoomState kept, long account) =>
            kept.Careers.TryGetValue(account, out Dictionary<long, pd_PlayerRecordData>? cards) && cards.TryGetValue(Card, out pd_PlayerRecordData? line) ? line.Hits : 0;
    }

    /// <summary>
    /// A game that called the play again as it came to rest waits for the word of that call. The call stands once the other game's
    /// call of its number says the same, or on its own once the other has gone; one that the other never makes, having come to the
    /// next barrier, or that goes back on the caller's own numbers, is refused. The word names, for each player, the last of his
    /// calls that the kept copy holds, and a continuation brings each back to that call.
    /// </summary>
    [Theory]
    [InlineData("the away game calls it too", "call 2", "11:2,22:2")]
    [InlineData("the away game goes away", "call 2", "11:2,22:1")]
    [InlineData("the away game comes to the next barrier without it", "refused", "11:1,22:1")]
    [InlineData("the home game numbers it as its first again", "refused", "11:1,22:1")]
    public void A_later_call_of_the_end_of_a_play_stands_only_once_the_other_game_calls_it_alike_or_has_gone(string how, string homeHears, string told)
    {
        LiveMatch match = TwoPlayersReady();
        Pitch(match, 1, homeRuns: 0, awayRuns: 0, Home, Away);
        foreach (long player in new[] { Home, Away })
        {
            match.Decided(player, new C2S_PlayDecided { State = Digest(1, outs: 1), GoesOnAt = eGameStep.InPlayReady, Told = 1 });
        }

        Assert.Equal(1, match.EndStands(Away));
        C2S_PlayDecided later = new() { State = Digest(1, outs: 1), BatterDone = true, GoesOnAt = eGameStep.InPlayReady, Told = how.Contains("first") ? 1 : 2 };
        match.Decided(Home, later);
        Assert.Null(match.EndStands(Home));
        long? stands = null;
        switch (how)
        {
            case "the away game calls it too":
                match.Decided(Away, later);
                stands = match.EndStands(Away);
                break;
            case "the away game goes away":
                match.Lost(Away, away);
                stands = match.EndStandsUntold();
                break;
            case "the away game comes to the next barrier without it":
                match.InplayReady(Away, singleMode: false);
                stands = match.EndStandsUntold();
                break;
        }

        if (stands is long barrier)
        {
            match.EndKept(barrier, match.CallsOf(barrier));
        }

        Assert.Equal([$"S2C_PlayKept {homeHears}"], home.Take().Where(line => line.StartsWith("S2C_PlayKept", StringComparison.Ordinal)));

        // The server goes down here; the home game is back first.
        match = new LiveMatch(7, Home, Away, WithCard, clock, log, RoomState.FromJson(match.Snapshot().Json));
        var again = new Seat("again");
        match.Join(Home, again, 9, PVPJoinType.Reconnect);
        S2C_GameContinueInfo info = again.Continues.Single();
        Assert.Equal((eGameStep.InPlayReady, told), (info.m_eSyncStep, string.Join(",", info.m_dicEndsTold!.OrderBy(entry => entry.Key).Select(entry => $"{entry.Key}:{entry.Value}"))));
    }

    /// <summary>
    /// The server goes down between the home game's second call of a play and the away game's, which says otherwise. Back, the match
    /// goes on from the first call, which both made; the away game's call, made before its continuation was taken, is refused.
    /// </summary>
    [Fact]
    public void A_call_that_differs_from_one_kept_before_a_restart_changes_nothing_of_what_the_match_goes_on_from()
    {
        LiveMatch match = TwoPlayersReady();
        long barrier = Barrier(match, Home, Away);
        C2S_PlayDecided Call(int told, int outs) =>
            new() { State = MidInning(barrier, outs), BatterDone = true, GoesOnAt = eGameStep.InPlayReady, Told = told };
        match.Decided(Home, Call(1, outs: 2));
        match.Decided(Away, Call(1, outs: 2));
        match.Decided(Home, Call(2, outs: 3));

        match = new LiveMatch(7, Home, Away, WithCard, clock, log, RoomState.FromJson(match.Snapshot().Json));
        var awayAgain = new Seat("away again");
        match.Join(Away, awayAgain, 9, PVPJoinType.Reconnect);
        S2C_GameContinueInfo info = awayAgain.Continues.Single();
        Assert.Equal((barrier, eGameStep.InPlayReady, 2), (info.SnapShopVersion, info.m_eSyncStep, info.m_iOutCount));
        Assert.Equal((1, 1), (info.m_dicEndsTold![Home], info.m_dicEndsTold[Away]));

        match.Decided(Away, Call(2, outs: 2));
        Assert.Contains("S2C_PlayKept refused", awayAgain.Take());
        RoomState kept = RoomState.FromJson(match.Snapshot().Json)!;
        Assert.Equal((2, 1, 1), (kept.Decided!.State.OutCount, kept.Sides[Home].EndsTold, kept.Sides[Away].EndsTold));
    }

    /// <summary>
    /// Once a game has gone away, the one who plays on speaks for the play under way: a call that the gone game made of it before it
    /// went disputes nothing, and the one who plays on keeps the end as he calls it. One that says the same stands with it.
    /// </summary>
    [Theory]
    [InlineData(3, "11:1")]
    [InlineData(2, "11:1,22:1")]
    public void A_call_made_before_its_game_went_away_disputes_nothing_of_the_end_of_the_play(int awayOuts, string told)
    {
        LiveMatch match = TwoPlayersReady();
        long barrier = Barrier(match, Home, Away);
        C2S_PlayDecided Call(int outs) => new() { State = MidInning(barrier, outs), BatterDone = true, GoesOnAt = eGameStep.InPlayReady, Told = 1 };
        match.Decided(Away, Call(awayOuts));
        match.Lost(Away, away);
        home.Take();

        match.Decided(Home, Call(outs: 2));
        Assert.Equal(barrier, match.EndStands(Home));
        match.EndKept(barrier, match.CallsOf(barrier));
        Assert.Equal(["S2C_PlayKept call 1"], home.Take().Where(line => line.StartsWith("S2C_PlayKept", StringComparison.Ordinal)));
        RoomState kept = RoomState.FromJson(match.Snapshot().Json)!;
        Assert.Equal(2, kept.Decided!.State.OutCount);
        Assert.Equal(told, string.Join(",", kept.Sides.Where(side => side.Value.DecidedAt == barrier).Select(side => $"{side.Key}:{side.Value.EndsTold}").Order()));
    }

    [Fact]
    public void The_word_that_the_end_of_a_play_is_kept_comes_also_once_the_next_barrier_has_overtaken_its_write()
    {
        // A runner caught stealing: the batter stays, and both games are at the next barrier as soon as they have called the end.
        LiveMatch match = TwoPlayersReady();
        Pitch(match, 1, homeRuns: 0, awayRuns: 0, Home, Away);
        foreach (long player in new[] { Home, Away })
        {
            match.Decided(player, new C2S_PlayDecided { State = Digest(1, outs: 1), GoesOnAt = eGameStep.InPlayReady, Told = 1 });
        }

        Assert.Equal(1, match.EndStands(Away));
        Pitch(match, 1, homeRuns: 0, awayRuns: 0, Home, Away);
        match.EndKept(1);
        Assert.Contains("S2C_PlayKept", home.Take());
        Assert.Contains("S2C_PlayKept", away.Take());
    }

    [Theory]
    [InlineData("goes away")]
    [InlineData("comes to the next barrier without calling it")]
    public void The_end_of_a_play_that_one_player_called_stands_once_the_other_owes_his_call_no_more(string how)
    {
        LiveMatch match = TwoPlayersReady();
        Pitch(match, 1, homeRuns: 0, awayRuns: 0, Home, Away);
        match.Decided(Home, new C2S_PlayDecided { State = Digest(1, outs: 1), BatterDone = true, GoesOnAt = eGameStep.InPlayReady, Told = 1 });
        Assert.Null(match.EndStands(Home));
        Assert.Null(match.EndStandsUntold());

        if (how == "goes away")
        {
            match.Lost(Away, away);
        }
        else
        {
            match.InplayReady(Away, singleMode: false);
        }

        // The home game waits for word of that end before the next batter walks up: the room keeps it and says so, once.
        Assert.Equal(1, match.EndStandsUntold());
        Assert.Null(match.EndStandsUntold());
        match.EndKept(1);
        Assert.Contains("S2C_PlayKept", home.Take());
    }

    [Fact]
    public void The_end_of_a_play_whose_write_failed_comes_to_stand_again_to_be_written_until_it_is_kept()
    {
        LiveMatch match = TwoPlayersReady();
        Pitch(match, 1, homeRuns: 0, awayRuns: 0, Home, Away);
        foreach (long player in new[] { Home, Away })
        {
            match.Decided(player, new C2S_PlayDecided { State = Digest(1, outs: 1), GoesOnAt = eGameStep.InPlayReady, Told = 1 });
        }

        Assert.Equal(1, match.EndStands(Away));
        match.EndUnkept(1);
        Assert.Empty(home.Take());

        // Again when the next barrier has come meanwhile, as after a runner caught stealing: both games wait for the word.
        Pitch(match, 1, homeRuns: 0, awayRuns: 0, Home, Away);
        Assert.Equal(1, match.EndStandsUntold());
        Assert.Null(match.EndStandsUntold());
        match.EndKept(1);
        Assert.Contains("S2C_PlayKept", home.Take());
        Assert.Contains("S2C_PlayKept", away.Take());
    }

    [Theory]
    [InlineData("a two-run home run", true)]
    [InlineData("the third out on a strikeout", true)]
    [InlineData("the next half begun", true)]
    [InlineData("an out taken back", false)]
    [InlineData("a run for the fielding side", false)]
    [InlineData("three runs with one man on", false)]
    [InlineData("another inning", false)]
    [InlineData("two strikes on one pitch", false)]
    [InlineData("a new batter with a count", false)]
    public void The_end_of_a_play_stands_only_when_one_play_can_leave_it_from_the_barrier(string end, bool stands)
    {
        LiveMatch match = TwoPlayersReady();
        long barrier = Barrier(match, Home, Away);
        C2S_PlayDebugInfo left = MidInning(barrier);
        switch (end)
        {
            case "a two-run home run": (left.HomeTeamScore, left.PvPNowHitterSeq, left.BallCount, left.StrikeCount) = (4, 106, 0, 0); break;
            case "the third out on a strikeout": (left.OutCount, left.StrikeCount) = (3, 3); break;
            case "the next half begun":
                (left.NowInning, left.IsBottom, left.AttackTeamUID, left.OutCount, left.BallCount, left.StrikeCount) = (5, false, (int)Away, 0, 0, 0);
                break;
            case "an out taken back": left.OutCount = 1; break;
            case "a run for the fielding side": left.AwayTeamScore = 2; break;
            case "three runs with one man on": (left.HomeTeamScore, left.PvPNowHitterSeq, left.BallCount, left.StrikeCount) = (5, 106, 0, 0); break;
            case "another inning": left.NowInning = 6; break;
            case "two strikes on one pitch": left.BallCount = 3; break;
            case "a new batter with a count": left.PvPNowHitterSeq = 106; break;
        }

        foreach (long player in new[] { Home, Away })
        {
            match.Decided(player, new C2S_PlayDecided { State = left, BatterDone = true, GoesOnAt = eGameStep.InPlayReady, Told = 1 });
        }

        Assert.Equal(stands ? barrier : null, match.EndStands(Away));
        Assert.Equal(stands ? [] : ["S2C_PlayKept refused"], home.Take());
    }

    [Theory]
    [InlineData(1, "outs")] // a false first call
    [InlineData(1, "charges")] // the same count, the runner on first charged to another pitcher
    [InlineData(2, "outs")] // the first calls agreed, stood and were kept; a false call of the play's next step
    [InlineData(3, "charges")]
    public void When_the_two_players_call_a_play_over_differently_that_call_is_refused_to_both_and_an_end_they_agreed_on_before_stands(int differs, string how)
    {
        LiveMatch match = TwoPlayersReady();
        long barrier = Barrier(match, Home, Away);
        C2S_PlayDecided Call(int told, bool wrong = false)
        {
            C2S_PlayDebugInfo left = MidInning(barrier, outs: wrong && how == "outs" ? 3 : 2);
            left.ChargedPitchers = new() { [eBASE.BASE_1] = wrong && how == "charges" ? 251 : 250 };
            return new() { State = left, BatterDone = true, GoesOnAt = eGameStep.InPlayReady, Told = told };
        }

        for (int told = 1; told < differs; told++)
        {
            match.Decided(Home, Call(told));
            match.Decided(Away, Call(told));
            Assert.Equal(barrier, match.EndStands(Away));
            match.EndKept(barrier, match.CallsOf(barrier));
            Assert.Equal([$"S2C_PlayKept call {told}"], home.Take());
            away.Take();
        }

        match.Decided(Home, Call(differs));
        match.Decided(Away, Call(differs, wrong: true));
        Assert.Null(match.EndStands(Away));
        Assert.Contains("S2C_PlayKept refused", home.Take());
        Assert.Contains("S2C_PlayKept refused", away.Take());

        // A later call of that play stands no more, and nothing comes to stand unasked.
        match.Decided(Away, Call(differs + 1));
        Assert.Null(match.EndStands(Away));
        Assert.Null(match.EndStandsUntold());

        // A server that goes down brings the play back to its pitch, or goes on from the end that both had called alike.
        match = new LiveMatch(7, Home, Away, WithCard, clock, log, RoomState.FromJson(match.Snapshot().Json));
        var again = new Seat("again");
        match.Join(Home, again, 9, PVPJoinType.Reconnect);
        S2C_GameContinueInfo info = again.Continues.Single();
        int agreed = differs - 1;
        Assert.Equal((barrier, agreed > 0 ? eGameStep.InPlayReady : eGameStep.None), (info.SnapShopVersion, info.m_eSyncStep));
        if (agreed > 0)
        {
            Assert.Equal((agreed, agreed), (info.m_dicEndsTold![Home], info.m_dicEndsTold[Away]));
            Assert.Equal(250, info.m_dicChargedPitcher![eBASE.BASE_1]);
        }
    }

    /// <summary>
    /// A game that has come to the next barrier has made every call of the play that it will: one that comes after is refused to it
    /// alone, and the end that stood, kept and told, stays the one that the match goes on from.
    /// </summary>
    [Theory]
    [InlineData(false)] // the away game never called the play: the home game's call stood alone
    [InlineData(true)] // both called it alike
    public void A_call_from_a_game_past_the_play_is_refused_to_it_alone_and_takes_nothing_back_of_the_end_that_stood(bool awayCalled)
    {
        LiveMatch match = TwoPlayersReady();
        long barrier = Barrier(match, Home, Away);
        match.Decided(Home, CallOf(barrier, outs: 2));
        if (awayCalled)
        {
            match.Decided(Away, CallOf(barrier, outs: 2));
            Assert.Equal(barrier, match.EndStands(Away));
        }

        match.InplayReady(Away, singleMode: false);
        if (!awayCalled)
        {
            Assert.Equal(barrier, match.EndStandsUntold());
        }

        match.EndKept(barrier, match.CallsOf(barrier));
        Assert.Equal(["S2C_PlayKept call 1"], KeptWords(home));
        away.Take();

        match.Decided(Away, CallOf(barrier, outs: 3, told: awayCalled ? 2 : 1));
        Assert.Equal(["S2C_PlayKept refused"], KeptWords(away));
        Assert.Empty(home.Take());
        Assert.Null(match.EndStandsUntold());

        S2C_GameContinueInfo info = ContinuationAfterRestart(match, Home);
        Assert.Equal((barrier, eGameStep.InPlayReady, 2), (info.SnapShopVersion, info.m_eSyncStep, info.m_iOutCount));
    }

    /// <summary>
    /// Each game's call is held against the barrier as that game answered it. The other's digest of the barrier, come later and
    /// saying three out, fails no call of the home game, and the away game's own call is held against it.
    /// </summary>
    [Fact]
    public void A_call_is_held_against_the_callers_own_digest_of_the_barrier()
    {
        LiveMatch match = TwoPlayersReady();
        long barrier = Barrier(match, Home, Away);
        match.Digest(Away, MidInning(barrier, outs: 3));

        match.Decided(Home, CallOf(barrier, outs: 2));
        Assert.Empty(home.Take());
        match.Decided(Away, CallOf(barrier, outs: 2));
        Assert.Equal(["S2C_PlayKept refused"], away.Take());

        // Past the play with no call of it taken, the away game owes none: the home game's stands alone.
        match.InplayReady(Away, singleMode: false);
        Assert.Equal(barrier, match.EndStandsUntold());
        Assert.Equal(2, RoomState.FromJson(match.Snapshot().Json)!.Decided!.State.OutCount);
    }

    /// <summary>
    /// The room keeps every digest and call whole, and a game names each of the four bases once at most: a state whose runners or
    /// charges name anything else is dropped, and none of it is kept. One with all four bases named is taken.
    /// </summary>
    [Theory]
    [InlineData("digest", "runners")]
    [InlineData("digest", "charges")]
    [InlineData("call", "runners")]
    [InlineData("call", "charges")]
    public void A_state_that_names_anything_but_the_four_bases_is_dropped_and_nothing_of_it_is_kept(string what, string where)
    {
        LiveMatch match = TwoPlayersReady();
        long barrier = Barrier(match, Home, Away);
        C2S_PlayDebugInfo State(bool stray)
        {
            C2S_PlayDebugInfo state = MidInning(barrier);
            state.SafePlayerOrder = new()
            {
                [eBASE.BASE_HOME] = eEnterOrder.NONE,
                [eBASE.BASE_1] = eEnterOrder.STARTTING_HITTER_4,
                [eBASE.BASE_2] = eEnterOrder.NONE,
                [eBASE.BASE_3] = eEnterOrder.NONE,
            };
            state.ChargedPitchers = new() { [eBASE.BASE_1] = 250 };
            if (stray && where == "runners")
            {
                state.SafePlayerOrder[(eBASE)7391] = eEnterOrder.STARTTING_HITTER_5;
            }
            else if (stray)
            {
                state.ChargedPitchers[(eBASE)7391] = 251;
            }

            return state;
        }

        if (what == "digest")
        {
            match.Digest(Home, State(stray: true));
        }
        else
        {
            match.Decided(Home, new C2S_PlayDecided { State = State(stray: true), BatterDone = true, GoesOnAt = eGameStep.InPlayReady, Told = 1 });
            Assert.Equal(["S2C_PlayKept refused"], home.Take());
        }

        Assert.DoesNotContain("7391", match.Snapshot().Json, StringComparison.Ordinal);

        match.Digest(Home, State(stray: false));
        foreach (long player in new[] { Home, Away })
        {
            match.Decided(player, new C2S_PlayDecided { State = State(stray: false), BatterDone = true, GoesOnAt = eGameStep.InPlayReady, Told = 1 });
        }

        Assert.Equal(barrier, match.EndStands(Away));
        Assert.Equal(4, RoomState.FromJson(match.Snapshot().Json)!.Decided!.State.SafePlayerOrder.Count);
    }

    /// <summary>
    /// Past the play, a game's open call is held against the last of the other's calls that stood, by which what the other counted
    /// and what he is told go: a later call of his that stood on nothing makes no end stand.
    /// </summary>
    [Fact]
    public void An_open_call_is_settled_against_the_last_call_of_the_other_that_stood()
    {
        LiveMatch match = TwoPlayersReady();
        long barrier = Barrier(match, Home, Away);
        match.Decided(Home, CallOf(barrier, outs: 2));
        match.Decided(Away, CallOf(barrier, outs: 2));
        Assert.Equal(barrier, match.EndStands(Away));

        // Numbered otherwise, neither next call is held against the other's when it comes.
        match.Decided(Home, CallOf(barrier, outs: 3, told: 3));
        match.Decided(Away, CallOf(barrier, outs: 3, told: 2));
        match.InplayReady(Away, singleMode: false);
        Assert.Equal(["S2C_PlayKept refused"], KeptWords(home));
        match.InplayReady(Home, singleMode: false);
        Assert.Equal(["S2C_PlayKept refused"], KeptWords(away));

        RoomState kept = RoomState.FromJson(match.Snapshot().Json)!;
        Assert.Equal((2, 1, 1), (kept.Decided!.State.OutCount, kept.Sides[Home].EndsTold, kept.Sides[Away].EndsTold));
    }

    /// <summary>
    /// A final is where the match stands once nobody plays on past it: the other game has sent the same final, or is away. One that
    /// a game sends while the other plays on holds up nothing of that play, which the match goes on from.
    /// </summary>
    [Theory]
    [InlineData("while the other plays on", false)]
    [InlineData("by both", true)]
    [InlineData("while the other is away", true)]
    public void A_final_is_gone_on_from_only_once_nobody_plays_on_past_it(string sent, bool isGameEnd)
    {
        LiveMatch match = TwoPlayersReady();
        long barrier = Barrier(match, Home, Away);
        C2S_PlayDebugInfo final = Digest(0, outs: 3, homeRuns: 3, awayRuns: 2, isEnd: true);
        switch (sent)
        {
            case "while the other plays on":
                match.Digest(Away, final);
                match.Decided(Home, CallOf(barrier, outs: 2));
                match.InplayReady(Away, singleMode: false);
                Assert.Equal(barrier, match.EndStandsUntold());
                match.EndKept(barrier, match.CallsOf(barrier));
                Assert.Equal(["S2C_PlayKept call 1"], KeptWords(home));
                break;
            case "by both":
                match.Digest(Away, final);
                match.Digest(Home, final);
                break;
            case "while the other is away":
                match.Lost(Away, away);
                match.Digest(Home, final);
                break;
        }

        S2C_GameContinueInfo info = ContinuationAfterRestart(match, Home);
        Assert.Equal(isGameEnd, info.IsGameEnd);
        if (!isGameEnd)
        {
            Assert.Equal((barrier, eGameStep.InPlayReady, 2), (info.SnapShopVersion, info.m_eSyncStep, info.m_iOutCount));
        }
    }

    /// <summary>A call of the play of <see cref="MidInning"/>'s barrier, the batter's turn over, with this many out.</summary>
    private static C2S_PlayDecided CallOf(long barrier, int outs, int told = 1) =>
        new() { State = MidInning(barrier, outs), BatterDone = true, GoesOnAt = eGameStep.InPlayReady, Told = told };

    /// <summary>The words of the ends of plays that reached the seat since it was last read; the rest it heard is read with them.</summary>
    private static List<string> KeptWords(Seat seat) => [.. seat.Take().Where(line => line.StartsWith("S2C_PlayKept", StringComparison.Ordinal))];

    /// <summary>The server goes down and starts again on what the room kept: the continuation that this player, back first, is sent.</summary>
    private S2C_GameContinueInfo ContinuationAfterRestart(LiveMatch match, long account)
    {
        LiveMatch again = new(7, Home, Away, WithCard, clock, log, RoomState.FromJson(match.Snapshot().Json));
        var seat = new Seat("again");
        again.Join(account, seat, 9, PVPJoinType.Reconnect);
        return seat.Continues.Single();
    }

    /// <summary>Two out in the bottom of the fourth, 1-1 to the batter, a man on first, the home side a run down.</summary>
    private static C2S_PlayDebugInfo MidInning(long version, int outs = 2) => new()
    {
        CheckSnapShotVersion = version,
        NowInning = 4,
        IsBottom = true,
        AttackTeamUID = (int)Home,
        OutCount = outs,
        BallCount = 1,
        StrikeCount = 1,
        AwayTeamScore = 3,
        HomeTeamScore = 2,
        PvPNowHitterSeq = 105,
        PvPNowPitcherSeq = 250,
        SafePlayerOrder = new() { [eBASE.BASE_1] = eEnterOrder.STARTTING_HITTER_4 },
    };

    /// <summary>Brings the players to the next barrier at <see cref="MidInning"/>, and gives its version.</summary>
    private long Barrier(LiveMatch match, params long[] players)
    {
        clock.Advance(TimeSpan.FromSeconds(2));
        foreach (long player in players)
        {
            match.InplayReady(player, singleMode: players.Length == 1);
        }

        long version = Released(home.Take());
        away.Take();
        foreach (long player in players)
        {
            match.Digest(player, MidInning(version));
        }

        return version;
    }

    [Fact]
    public void A_call_of_the_end_of_a_play_that_the_room_will_not_keep_is_answered_to_the_caller_alone()
    {
        LiveMatch match = TwoPlayersReady();
        Pitch(match, 1, homeRuns: 0, awayRuns: 0, Home, Away);

        match.Decided(Home, new C2S_PlayDecided { State = Digest(5, outs: 1), GoesOnAt = eGameStep.InPlayReady, Told = 1 });

        Assert.Equal(["S2C_PlayKept refused"], home.Take());
        Assert.Empty(away.Take());
        Assert.Null(match.EndStandsUntold());
    }

    /// <summary>
    /// A runner put on by the starter stays charged to him after a reliever comes in, and a player's throws to a base left are his
    /// for the rest of the match: a game launched again learns both from the continuation, as the state it goes on from had them.
    /// </summary>
    [Theory]
    [InlineData(false)] // the pitch is thrown again: the barrier's digest
    [InlineData(true)] // after the play's end: that call
    public void A_continuation_says_whom_each_runner_is_charged_to_and_how_many_throws_to_a_base_are_left(bool afterItsEnd)
    {
        LiveMatch match = AgainstComputerWithBattingOrders();
        match.Join(Home, home, 1, PVPJoinType.Init);
        match.ReadyGame(Home);
        match.InplayReady(Home, singleMode: true);
        C2S_PlayDebugInfo digest = AtBat(1, strikes: 0, outs: 0);
        digest.SafePlayerOrder[eBASE.BASE_2] = eEnterOrder.STARTTING_HITTER_1;
        (digest.ChargedPitchers, digest.PickOffsLeft) = (new() { [eBASE.BASE_2] = 240, [eBASE.BASE_3] = 240 }, 4); // nobody on third
        match.Digest(Home, digest);
        if (afterItsEnd)
        {
            C2S_PlayDebugInfo end = AtBat(1, strikes: 0, outs: 1);
            end.SafePlayerOrder[eBASE.BASE_1] = eEnterOrder.STARTTING_HITTER_2;
            end.SafePlayerOrder[eBASE.BASE_3] = eEnterOrder.STARTTING_HITTER_1;
            (end.ChargedPitchers, end.PickOffsLeft) = (new() { [eBASE.BASE_1] = 250, [eBASE.BASE_3] = 240 }, 3);
            match.Decided(Home, new C2S_PlayDecided { State = end, BatterDone = true, GoesOnAt = eGameStep.InPlayReady, Told = 1 });
        }

        match = new LiveMatch(7, Home, Computer, WithBattingOrder, clock, log, RoomState.FromJson(match.Snapshot().Json));
        var again = new Seat("again");
        match.Join(Home, again, 9, PVPJoinType.Restart);
        match.ReadyGame(Home);

        S2C_GameContinueInfo info = again.Continues.Single();
        Assert.Equal(afterItsEnd ? "BASE_1:250,BASE_3:240" : "BASE_2:240",
            string.Join(",", info.m_dicChargedPitcher!.OrderBy(entry => entry.Key).Select(entry => $"{entry.Key}:{entry.Value}")));
        Assert.Equal(afterItsEnd ? 3 : 4, info.m_dicRemainCheckCount[Home]);
    }

    /// <summary>
    /// Going on from the end of a play, the game runs real steps before it answers a barrier again: the end of the half, the end of
    /// the match. What it counts once it has applied the continuation stands, and is taken back only with a later continuation from
    /// that same end; what it counted before, of what the continuation undid, is dropped.
    /// </summary>
    [Fact]
    public void Counts_after_a_continuation_from_the_end_of_a_play_stand_once_the_game_has_applied_it()
    {
        LiveMatch match = new(7, Home, Computer, WithCard, clock, log);
        match.Join(Home, home, 1, PVPJoinType.Init);
        match.ReadyGame(Home);
        match.InplayReady(Home, singleMode: true);
        match.Digest(Home, Digest(1, outs: 2));
        match.Records(Home, Batting(Home, hits: 1)); // the play, counted as its end was called
        match.Decided(Home, new C2S_PlayDecided { State = Digest(1, outs: 3), BatterDone = true, GoesOnAt = eGameStep.EndInning, Told = 1 });
        match.Records(Home, Walked(Home)); // after the call, in the change of sides that the kill cut short

        for (int launch = 1; launch <= 2; launch++)
        {
            match = new LiveMatch(7, Home, Computer, WithCard, clock, log, RoomState.FromJson(match.Snapshot().Json));
            var again = new Seat("again");
            match.Join(Home, again, 9, PVPJoinType.Restart);
            match.ReadyGame(Home);
            S2C_GameContinueInfo info = again.Continues.Single();
            Assert.Equal(eGameStep.EndInning, info.m_eSyncStep);

            match.Records(Home, Batting(Home, hits: 5)); // before it was applied: dropped
            match.ContinuationTaken(Home, info.Issued + 1);
            match.Records(Home, Batting(Home, hits: 5)); // a word for another continuation applies nothing
            match.ContinuationTaken(Home, info.Issued);
            match.Records(Home, Walked(Home)); // the change of sides played again
        }

        match.Digest(Home, Digest(0, outs: 3, isEnd: true));
        MatchEnd end = match.EndGame(Home)!;
        Assert.Equal((1, 1), (end.Careers[Card].Hits, end.Careers[Card].BasesOnBalls));
        Assert.Equal((1, 1), (end.Lines[Home].Hits, end.Lines[Home].BaseonBalls));
    }

    /// <summary>
    /// The server goes down after both games called the end of a play. The first game back goes on from that end and plays on alone;
    /// the second is brought back at a later barrier, and is told that the play after its own last barrier stands as it called it.
    /// </summary>
    [Fact]
    public void A_game_brought_back_after_the_other_played_on_from_a_kept_end_is_told_that_its_call_of_that_end_stands()
    {
        LiveMatch match = TwoPlayersReady();
        Pitch(match, 2, homeRuns: 0, awayRuns: 0, Home, Away);
        for (int told = 1; told <= 2; told++)
        {
            match.Decided(Home, new C2S_PlayDecided { State = Digest(2, outs: 1), BatterDone = true, GoesOnAt = eGameStep.InPlayReady, Told = told });
            match.Decided(Away, new C2S_PlayDecided { State = Digest(2, outs: 1), BatterDone = true, GoesOnAt = eGameStep.InPlayReady, Told = told });
        }

        match = new LiveMatch(7, Home, Away, WithCard, clock, log, RoomState.FromJson(match.Snapshot().Json));
        var homeAgain = new Seat("home again");
        match.Join(Home, homeAgain, 9, PVPJoinType.Reconnect);
        Assert.Null(homeAgain.Continues.Single().m_dicEndsStood);
        match.InplayReady(Home, singleMode: true);
        match.Digest(Home, Digest(Released(homeAgain.Take()), outs: 1));

        var awayAgain = new Seat("away again");
        match.Join(Away, awayAgain, 10, PVPJoinType.Reconnect);
        match.InplayReady(Home, singleMode: false);
        match.Digest(Home, Digest(Released(homeAgain.Take()), outs: 1));

        S2C_GameContinueInfo info = awayAgain.Continues.Single();
        Assert.Equal((4L, eGameStep.None), (info.SnapShopVersion, info.m_eSyncStep));
        Assert.Equal((Away, 2L, 2), (info.m_dicEndsStood!.Keys.Single(), info.m_dicEndsStood[Away].Barrier, info.m_dicEndsStood[Away].Told));
    }

    /// <summary>
    /// The batting game calls the end of a play that holds a run batted in while a double play could still come, and the server
    /// goes down. Its copy on disk keeps the hold with the call: the first game back is told it with the end it goes on from, and
    /// the batting game, back with no memory of its own once the other has played on alone, with its call that stands.
    /// </summary>
    [Fact]
    public void A_run_batted_in_held_by_a_call_is_kept_across_a_restart_and_named_in_the_continuations()
    {
        LiveMatch match = BothCalledAnEndWhoseRunTheHomeCallHolds(homeRuns: 0);

        match = Restarted(match);
        var awayAgain = new Seat("away again");
        match.Join(Away, awayAgain, 9, PVPJoinType.Reconnect);
        S2C_GameContinueInfo first = awayAgain.Continues.Single();
        Assert.Equal((eGameStep.InPlayReady, 1), (first.m_eSyncStep, first.m_dicEndsTold![Home]));
        Assert.Equal(Home, first.m_dicEndsHeld!.Keys.Single());
        Assert.Equal((2L, 1, Card, 1), (first.m_dicEndsHeld[Home].Barrier, first.m_dicEndsHeld[Home].Told, first.m_dicEndsHeld[Home].HeldBatter, first.m_dicEndsHeld[Home].HeldRuns));
        PlaysOnAlone(match, Away, awayAgain, outs: 1);

        var homeAgain = new Seat("home again");
        match.Join(Home, homeAgain, 10, PVPJoinType.Restart);
        match.ReadyGame(Home);
        BothAnswerTheNextBarrier(match, Away, awayAgain, outs: 1);

        S2C_GameContinueInfo info = homeAgain.Continues.Single();
        PlayEndStood stood = info.m_dicEndsStood![Home];
        Assert.Equal((2L, 1, Card, 1), (stood.Barrier, stood.Told, stood.HeldBatter, stood.HeldRuns));
        Assert.Null(info.m_dicEndsHeld);
    }

    /// <summary>
    /// The same, and the away game, playing the home side while it is away, goes on from the end of the play, closes it and credits
    /// the held run to the home batter itself, for him. The home game, back past that play, must not credit it a second time: the
    /// call that stands names no hold then. Without that credit, as when the away game closed the play before the home one went,
    /// it still does.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void A_held_run_batted_in_that_the_other_credited_playing_the_callers_side_is_not_named_again_past_the_play(bool creditedByStandIn, int named)
    {
        LiveMatch match = BothCalledAnEndWhoseRunTheHomeCallHolds(homeRuns: 0);

        match = Restarted(match);
        var awayAgain = new Seat("away again");
        match.Join(Away, awayAgain, 9, PVPJoinType.Reconnect);
        match.ContinuationTaken(Away, awayAgain.Continues.Single().Issued);
        match.Records(Away, new C2S_RecordAddAttacker
        {
            account_idx = Home,
            record_by_hitter = new() { [Card] = new() { [creditedByStandIn ? eWriteRecordToBatter.AtBats : eWriteRecordToBatter.Hits] = 1 } },
        });
        PlaysOnAlone(match, Away, awayAgain, outs: 1);

        match = Restarted(match);
        awayAgain = new Seat("away once more");
        match.Join(Away, awayAgain, 11, PVPJoinType.Reconnect);
        PlaysOnAlone(match, Away, awayAgain, outs: 1);
        var homeAgain = new Seat("home again");
        match.Join(Home, homeAgain, 10, PVPJoinType.Restart);
        match.ReadyGame(Home);
        BothAnswerTheNextBarrier(match, Away, awayAgain, outs: 1);

        PlayEndStood stood = homeAgain.Continues.Single().m_dicEndsStood![Home];
        Assert.Equal((2L, 1, named), (stood.Barrier, stood.Told, stood.HeldRuns));
    }

    /// <summary>
    /// The home game calls the end of a play that holds a run batted in while a double play could still come, and goes. The away
    /// game, playing the home side from there, sees the play come back to life and make the second out of the batter's turn: his
    /// run is batted in by nobody, and the counts it sends for him say so. Back past that play, the home game must not credit the
    /// run that the double play took away: its call that stands names no hold. Counts for him that settle nothing leave it
    /// named. So it is once the away game has played a later play on alone too, and its call of that one stands.
    /// </summary>
    [Theory]
    [InlineData(eWriteRecordToBatter.DoublePlay, 0, false)]
    [InlineData(eWriteRecordToBatter.DoublePlayHit, 0, false)]
    [InlineData(eWriteRecordToBatter.BoundOut, 1, false)]
    [InlineData(eWriteRecordToBatter.DoublePlay, 0, true)]
    [InlineData(eWriteRecordToBatter.BoundOut, 1, true)]
    public void A_held_run_batted_in_that_a_double_play_made_by_the_other_took_away_is_not_named_past_the_play(eWriteRecordToBatter counted, int named, bool playsOn)
    {
        LiveMatch match = BothCalledAnEndWhoseRunTheHomeCallHolds(homeRuns: 1);
        match.Lost(Home, home);

        match.Records(Away, ForTheHomeBatter(counted));
        match.Decided(Away, CallWithTheRunIn(2, outs: 2, told: 2));
        PlaysOnAlone(match, Away, away, outs: 2, homeRuns: 1);
        if (playsOn)
        {
            match.Decided(Away, CallWithTheRunIn(3, outs: 2, told: 1));
            PlaysOnAlone(match, Away, away, outs: 2, homeRuns: 1);
        }

        PlayEndStood stood = HomeBackPastThePlay(match, away, outs: 2);
        Assert.Equal((2L, 1, named), (stood.Barrier, stood.Told, stood.HeldRuns));
    }

    /// <summary>
    /// The same double play, and the away game drops before the next pitch: it is brought back to the end of the play, which is its
    /// own later call, and so would the home game be. Neither that continuation nor the one that brings the home game back past the
    /// play, once the away game has played on, names the run that the double play took away.
    /// </summary>
    [Fact]
    public void A_held_run_batted_in_that_a_double_play_made_by_the_other_took_away_is_named_by_no_continuation_from_the_end_of_the_play()
    {
        LiveMatch match = BothCalledAnEndWhoseRunTheHomeCallHolds(homeRuns: 1);
        match.Lost(Home, home);
        match.Records(Away, ForTheHomeBatter(eWriteRecordToBatter.DoublePlay));
        match.Decided(Away, CallWithTheRunIn(2, outs: 2, told: 2));
        match.Lost(Away, away);

        Seat awayBack = BackAndReady(match, Away, "away back", 6);
        S2C_GameContinueInfo fromTheEnd = awayBack.Continues.Last();
        Assert.Equal((2L, eGameStep.InPlayReady, 2, 1), (fromTheEnd.SnapShopVersion, fromTheEnd.m_eSyncStep, fromTheEnd.m_iOutCount, fromTheEnd.m_dicEndsTold![Home]));
        Assert.Null(fromTheEnd.m_dicEndsHeld);

        match.ContinuationTaken(Away, fromTheEnd.Issued);
        PlaysOnAlone(match, Away, awayBack, outs: 2, homeRuns: 1);
        PlayEndStood stood = HomeBackPastThePlay(match, awayBack, outs: 2);
        Assert.Equal((2L, 1, 0), (stood.Barrier, stood.Told, stood.HeldRuns));
    }

    /// <summary>
    /// The same double play, and no call of the play after it reaches the server: the away game comes to the next barrier, where
    /// the double play stands, and the home game is brought back from there before the away game calls a later play. The run that
    /// the double play took away is not named.
    /// </summary>
    [Fact]
    public void A_held_run_batted_in_that_a_double_play_took_away_is_not_named_once_the_match_is_past_the_play_without_a_later_call()
    {
        LiveMatch match = BothCalledAnEndWhoseRunTheHomeCallHolds(homeRuns: 1);
        match.Lost(Home, home);
        match.Records(Away, ForTheHomeBatter(eWriteRecordToBatter.DoublePlay));
        PlaysOnAlone(match, Away, away, outs: 2, homeRuns: 1);

        PlayEndStood stood = HomeBackPastThePlay(match, away, outs: 2);
        Assert.Equal((2L, 1, 0), (stood.Barrier, stood.Told, stood.HeldRuns));
    }

    /// <summary>
    /// The same double play, counted after the away game's call, and the away game is killed before it calls the play over again:
    /// brought back to the end of the play as that call left it, the double play is taken back with what it counted after it, and
    /// the run is held again. The away game plays on alone and a later play of its stands. Back past the play, the home game is
    /// owed the run, unless the away game credited it for him as it went on from that end.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_held_run_batted_in_whose_double_play_a_continuation_took_back_is_named_past_the_play(bool creditedByStandIn, int named)
    {
        LiveMatch match = BothCalledAnEndWhoseRunTheHomeCallHolds(homeRuns: 1);
        match.Lost(Home, home);
        match.Records(Away, ForTheHomeBatter(eWriteRecordToBatter.DoublePlay));
        match.Lost(Away, away);

        Seat awayBack = BackAndReady(match, Away, "away back", 6);
        S2C_GameContinueInfo fromTheEnd = awayBack.Continues.Last();
        Assert.Equal((2L, eGameStep.InPlayReady, 1), (fromTheEnd.SnapShopVersion, fromTheEnd.m_eSyncStep, fromTheEnd.m_iOutCount));
        Assert.Equal((1, Card, 1), (fromTheEnd.m_dicEndsHeld![Home].Told, fromTheEnd.m_dicEndsHeld[Home].HeldBatter, fromTheEnd.m_dicEndsHeld[Home].HeldRuns));
        match.ContinuationTaken(Away, fromTheEnd.Issued);
        if (creditedByStandIn)
        {
            match.Records(Away, ForTheHomeBatter(eWriteRecordToBatter.AtBats));
        }

        match.InplayReady(Away, singleMode: true);
        long later = Released(awayBack.Take());
        match.Digest(Away, Digest(later, outs: 1, homeRuns: 1));
        match.Decided(Away, CallWithTheRunIn(later, outs: 2, told: 1));
        PlaysOnAlone(match, Away, awayBack, outs: 2, homeRuns: 1);

        PlayEndStood stood = HomeBackPastThePlay(match, awayBack, outs: 2);
        Assert.Equal((2L, 1, named), (stood.Barrier, stood.Told, stood.HeldRuns));
    }

    /// <summary>
    /// The home game calls the end of a play that holds a run batted in and goes. The away game, playing the home side, sees the
    /// play come back to life and come to rest again where no double play can come any more: it credits the run to the home batter
    /// and calls the play over again, and that call stands. Killed then, it is brought back to the end of the play as that call
    /// left it, with the run credited; neither that continuation nor the one that brings the home game back past the play names it
    /// again.
    /// </summary>
    [Fact]
    public void A_held_run_batted_in_that_the_other_credited_before_a_later_call_that_stands_is_named_by_no_continuation()
    {
        LiveMatch match = BothCalledAnEndWhoseRunTheHomeCallHolds(homeRuns: 1);
        match.Lost(Home, home);
        match.Records(Away, ForTheHomeBatter(eWriteRecordToBatter.AtBats));
        match.Decided(Away, CallWithTheRunIn(2, outs: 1, told: 2));
        match.Lost(Away, away);

        Seat awayBack = BackAndReady(match, Away, "away back", 6);
        S2C_GameContinueInfo fromTheEnd = awayBack.Continues.Last();
        Assert.Equal((2L, eGameStep.InPlayReady, 2), (fromTheEnd.SnapShopVersion, fromTheEnd.m_eSyncStep, fromTheEnd.m_dicEndsTold![Away]));
        Assert.Null(fromTheEnd.m_dicEndsHeld);

        match.ContinuationTaken(Away, fromTheEnd.Issued);
        PlaysOnAlone(match, Away, awayBack, outs: 1, homeRuns: 1);
        PlayEndStood stood = HomeBackPastThePlay(match, awayBack, outs: 1);
        Assert.Equal((2L, 1, 0), (stood.Barrier, stood.Told, stood.HeldRuns));
        Assert.Equal(1, RoomState.FromJson(match.Snapshot().Json)!.Careers[Home][Card].AtBats);
    }

    /// <summary>
    /// The home game calls the end of a play that holds a run batted in and goes. The away game, playing the home side, calls the
    /// play over again at rest with the run still held, and that call stands; the server goes down. Whoever comes back first goes
    /// on from that end with the home call's hold named: the home game credits it itself, or the away game, going on from its own
    /// copy of its call, credits it for him, and the home game, back past the play, is owed it no more; an away game launched
    /// again credits nothing, and the home game is owed it still.
    /// </summary>
    [Theory]
    [InlineData(Home, true, 0)]
    [InlineData(Away, true, 0)]
    [InlineData(Away, false, 1)]
    public void A_held_run_batted_in_still_held_by_the_others_later_call_that_stands_is_credited_once(long first, bool credits, int namedPast)
    {
        LiveMatch match = BothCalledAnEndWhoseRunTheHomeCallHolds(homeRuns: 1);
        match.Lost(Home, home);
        match.Decided(Away, CallWithTheRunIn(2, outs: 1, told: 2));

        match = Restarted(match);
        long second = first == Home ? Away : Home;
        Seat firstBack = BackAndReady(match, first, "first back", 9);
        S2C_GameContinueInfo fromTheEnd = firstBack.Continues.Last();
        Assert.Equal((2L, eGameStep.InPlayReady), (fromTheEnd.SnapShopVersion, fromTheEnd.m_eSyncStep));
        Assert.Equal((1, 2), (fromTheEnd.m_dicEndsTold![Home], fromTheEnd.m_dicEndsTold[Away]));
        Assert.Equal((1, Card, 1), (fromTheEnd.m_dicEndsHeld![Home].Told, fromTheEnd.m_dicEndsHeld[Home].HeldBatter, fromTheEnd.m_dicEndsHeld[Home].HeldRuns));
        match.ContinuationTaken(first, fromTheEnd.Issued);
        if (credits)
        {
            match.Records(first, ForTheHomeBatter(eWriteRecordToBatter.AtBats));
        }

        PlaysOnAlone(match, first, firstBack, outs: 1, homeRuns: 1);
        Seat secondBack = BackAndReady(match, second, "second back", 10);
        BothAnswerTheNextBarrier(match, first, firstBack, outs: 1, homeRuns: 1);

        S2C_GameContinueInfo past = secondBack.Continues.Last();
        Assert.True(past.SnapShopVersion > 2);
        if (second == Home)
        {
            Assert.Equal((2L, 1, namedPast), (past.m_dicEndsStood![Home].Barrier, past.m_dicEndsStood[Home].Told, past.m_dicEndsStood[Home].HeldRuns));
        }
        else
        {
            Assert.False(past.m_dicEndsStood?.ContainsKey(Home) ?? false);
        }

        int credited = RoomState.FromJson(match.Snapshot().Json)!.Careers.GetValueOrDefault(Home)?.GetValueOrDefault(Card)?.AtBats ?? 0;
        Assert.Equal(1, credited + namedPast);
    }

    /// <summary>
    /// The home game's call stands alone while the away game is gone, and the home game goes too. Brought back to the end of the
    /// play, the away game plays the home side and makes a double play of the batter's turn without a call of the play of its own,
    /// and is killed: brought back to that end again, the double play is taken back with what it counted past the end, and the run
    /// is held again. Whether the away game makes it a double play again decides whether the run is named once the match is past
    /// the play.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_held_run_batted_in_whose_double_play_past_the_end_a_continuation_took_back_is_named_past_the_play(bool doublePlayAgain, int named)
    {
        LiveMatch match = TwoPlayersReady();
        Pitch(match, 2, homeRuns: 0, awayRuns: 0, Home, Away);
        match.Lost(Away, away);
        match.Decided(Home, new C2S_PlayDecided { State = Digest(2, outs: 1, homeRuns: 1), GoesOnAt = eGameStep.InPlayReady, Told = 1, HeldBatter = Card, HeldRuns = 1 });
        match.Lost(Home, home);

        var doublePlay = ForTheHomeBatter(eWriteRecordToBatter.DoublePlay);
        Seat awayBack = BackAndReady(match, Away, "away back", 6);
        match.ContinuationTaken(Away, awayBack.Continues.Last().Issued);
        match.Records(Away, doublePlay);
        match.Lost(Away, awayBack);

        Seat awayAgain = BackAndReady(match, Away, "away again", 7);
        S2C_GameContinueInfo fromTheEnd = awayAgain.Continues.Last();
        Assert.Equal((2L, eGameStep.InPlayReady, 1), (fromTheEnd.SnapShopVersion, fromTheEnd.m_eSyncStep, fromTheEnd.m_iOutCount));
        Assert.Equal(1, fromTheEnd.m_dicEndsHeld![Home].HeldRuns);
        match.ContinuationTaken(Away, fromTheEnd.Issued);
        if (doublePlayAgain)
        {
            match.Records(Away, doublePlay);
        }

        PlaysOnAlone(match, Away, awayAgain, outs: 1, homeRuns: 1);

        PlayEndStood stood = HomeBackPastThePlay(match, awayAgain, outs: 1);
        Assert.Equal((2L, 1, named), (stood.Barrier, stood.Told, stood.HeldRuns));
    }

    /// <summary>
    /// The runs batted in that a call holds come from the caller's game: more than a play that could still make a double play can
    /// leave, none, or for a batter who is not of the caller's side at bat, the call is refused as any call that is no baseball's.
    /// So are those it holds for the other side's batter, which must be of the other's line-up, at bat, and no more than the runs
    /// that the play brought in.
    /// </summary>
    [Theory]
    [InlineData(Home, Card, 2, false, 0, false)]
    [InlineData(Home, Card, 3, false, 0, true)]
    [InlineData(Home, Card, 0, false, 0, true)]
    [InlineData(Home, Card, -1, false, 0, true)]
    [InlineData(Home, 77L, 1, false, 0, true)]
    [InlineData(Away, Card, 1, false, 0, true)]
    [InlineData(Away, Card, 1, true, 1, false)]
    [InlineData(Away, Card, 2, true, 1, true)]
    [InlineData(Away, Card, 1, true, 0, true)]
    [InlineData(Away, Card, 3, true, 1, true)]
    [InlineData(Away, Card, 0, true, 1, true)]
    [InlineData(Away, 77L, 1, true, 1, true)]
    [InlineData(Home, Card, 1, true, 1, true)]
    public void A_call_that_holds_runs_batted_in_no_play_of_the_callers_side_could_hold_is_refused(long caller, long batter, int runs, bool forTheOther,
        int runsIn, bool refused)
    {
        LiveMatch match = TwoPlayersReady();
        Pitch(match, 2, homeRuns: 0, awayRuns: 0, Home, Away);
        C2S_PlayDecided call = new() { State = Digest(2, outs: 1, homeRuns: runsIn), GoesOnAt = eGameStep.InPlayReady, Told = 1 };
        if (forTheOther)
        {
            (call.OtherHeldBatter, call.OtherHeldRuns) = (batter, runs);
        }
        else
        {
            (call.HeldBatter, call.HeldRuns) = (batter, runs);
        }

        match.Decided(caller, call);

        Assert.Equal(refused ? ["S2C_PlayKept refused"] : [], KeptWords(caller == Home ? home : away));
    }

    /// <summary>
    /// Against the computer, whose cards have no careers, the player's call in the field holds the runs batted in of its batter at
    /// the plate as a call against another player would: it stands as any other, and they count for nobody.
    /// </summary>
    [Fact]
    public void A_call_holding_runs_batted_in_for_the_computers_batter_stands_as_any_other()
    {
        LiveMatch match = AgainstComputerWithBattingOrders();
        match.Join(Home, home, 1, PVPJoinType.Init);
        match.ReadyGame(Home);
        for (long version = 1; version <= 2; version++)
        {
            match.InplayReady(Home, singleMode: true);
            match.Digest(Home, ComputerAtBat(version, outs: 0));
        }

        home.Take();
        match.Decided(Home, new C2S_PlayDecided
        {
            State = ComputerAtBat(2, outs: 1),
            GoesOnAt = eGameStep.InPlayReady,
            Told = 1,
            OtherHeldBatter = 201,
            OtherHeldRuns = 1,
        });

        Assert.Empty(KeptWords(home));
        Assert.Equal(2L, match.EndStands(Home));

        static C2S_PlayDebugInfo ComputerAtBat(long version, int outs)
        {
            C2S_PlayDebugInfo state = AtBat(version, strikes: 0, outs: outs);
            (state.AttackTeamUID, state.PvPNowHitterSeq) = ((int)Computer, 201);
            return state;
        }
    }

    /// <summary>
    /// A game calls the end of a play, counts a walk and throws to a base after its call, and goes; the other plays on alone past
    /// that barrier. Brought back at a later barrier, the game restores its records and throws as its call left them: the
    /// season's lines hold nothing of what it counted after the call, and it gets back no throw it made in the play.
    /// </summary>
    [Fact]
    public void A_game_brought_back_past_its_call_of_a_play_end_finds_the_lines_and_throws_as_that_call_left_them()
    {
        LiveMatch match = TwoPlayersReady();
        Pitch(match, 1, homeRuns: 0, awayRuns: 0, Home, Away);
        match.InplayReady(Home, singleMode: false);
        match.InplayReady(Away, singleMode: false);
        long barrier = Released(home.Take());
        C2S_PlayDebugInfo beforeThePlay = Digest(barrier, outs: 0);
        beforeThePlay.PickOffsLeft = 2;
        match.Digest(Home, Digest(barrier, outs: 0));
        match.Digest(Away, beforeThePlay);
        match.Records(Away, Batting(Away, hits: 1)); // the play, counted before its end was called
        C2S_PlayDebugInfo atTheEnd = Digest(barrier, outs: 1);
        atTheEnd.PickOffsLeft = 1; // one throw made during the play
        match.Decided(Away, new C2S_PlayDecided { State = atTheEnd, BatterDone = true, GoesOnAt = eGameStep.InPlayReady, Told = 1 });
        match.Records(Away, Walked(Away)); // after the call, in the walk-up the kill cut short
        match.Lost(Away, away);

        PlaysOnAlone(match, Home, home, outs: 1);

        Seat back = BackAndReady(match, Away, "back", 5);
        BothAnswerTheNextBarrier(match, Home, home, outs: 1);

        S2C_GameContinueInfo info = back.Continues.Last();
        Assert.Equal(barrier, info.m_dicEndsStood![Away].Barrier);
        Assert.Equal(1, info.m_dicRemainCheckCount![Away]);

        match.ContinuationTaken(Away, info.Issued);
        match.Digest(Away, Digest(0, outs: 3, isEnd: true));
        MatchEnd end = match.EndGame(Away)!;
        Assert.Equal((1, 0), (end.Careers[Card].Hits, end.Careers[Card].BasesOnBalls));
    }

    /// <summary>
    /// One game loses touch after the other called the end of the batter's turn and before its own call, which books that turn: the
    /// match goes on from the other's call, which carries the lost side's counts of the play as the other's game made them. Back
    /// with its memory or launched again, the lost side's season lines hold the turn as the box score has it, once: what it
    /// counted of the play itself before it went is not counted again, nor are the caller's counts that its own game sent for it.
    /// </summary>
    [Theory]
    [InlineData("batting", "strikeout", "PlateAppearances=1,StrikeOut=1", "", PVPJoinType.Reconnect)]
    [InlineData("batting", "strikeout", "PlateAppearances=1,StrikeOut=1", "", PVPJoinType.Restart)]
    [InlineData("batting", "walk with the bases loaded", "PlateAppearances=1,BasesOnBalls=1,AtBats=1", "", PVPJoinType.Reconnect)]
    [InlineData("batting", "walk with the bases loaded", "PlateAppearances=1,BasesOnBalls=1,AtBats=1", "", PVPJoinType.Restart)]
    [InlineData("batting", "hit batter", "PlateAppearances=1,DeadBalls=1", "", PVPJoinType.Reconnect)]
    [InlineData("batting", "hit batter", "PlateAppearances=1,DeadBalls=1", "", PVPJoinType.Restart)]
    [InlineData("batting", "single with a run batted in", "PlateAppearances=1,Hits=1,AtBats=1,RunsScored=1", "RunsScored=1", PVPJoinType.Reconnect)]
    [InlineData("batting", "single with a run batted in", "PlateAppearances=1,Hits=1,AtBats=1,RunsScored=1", "RunsScored=1", PVPJoinType.Restart)]
    [InlineData("batting", "ground out", "PlateAppearances=1,BoundOut=1", "", PVPJoinType.Reconnect)]
    [InlineData("batting", "ground out", "PlateAppearances=1,BoundOut=1", "", PVPJoinType.Restart)]
    [InlineData("fielding", "strikeout", "BattersFaces=1,StrikeOut=1,OutCount=1", "", PVPJoinType.Reconnect)]
    [InlineData("fielding", "walk with the bases loaded", "BattersFaces=1,BasesOnBalls=1,LosePoint=1,EarnedRuns=1", "", PVPJoinType.Restart)]
    public void A_turn_that_only_the_other_game_called_over_is_in_the_lost_sides_season_lines_once(
        string lost, string turn, string called, string countedBeforeItWent, PVPJoinType back)
    {
        _ = turn;
        LiveMatch match = TwoPlayersReady();
        long barrier = Pitch(match, 2, homeRuns: 0, awayRuns: 0, Home, Away);
        bool battingLost = lost == "batting";
        (long gone, long caller, Seat callersSeat, Seat goneSeat) = battingLost ? (Home, Away, away, home) : (Away, Home, home, away);

        // The lost game counted part of the play as it came; the caller's game counted its own side's part, and sent the other's,
        // which the server drops while the other is there.
        if (countedBeforeItWent != "")
        {
            match.Records(gone, new C2S_RecordAddAttacker { account_idx = gone, record_by_hitter = new() { [Card] = Figures<eWriteRecordToBatter>(countedBeforeItWent) } });
        }

        C2S_PlayDecided call = new() { State = Digest(barrier, outs: 1), BatterDone = true, GoesOnAt = eGameStep.InPlayReady, Told = 1 };
        if (battingLost)
        {
            match.Records(caller, new C2S_RecordAddDefender { account_idx = caller, record_by_pitcher = new() { [Card] = new() { [eWriteRecordToPitcher.BattersFaces] = 1 } } });
            match.Records(caller, new C2S_RecordAddAttacker { account_idx = gone, record_by_hitter = new() { [Card] = Figures<eWriteRecordToBatter>(called) } });
            call.OtherBatting = new() { [Card] = Figures<eWriteRecordToBatter>(called) };
        }
        else
        {
            match.Records(caller, new C2S_RecordAddAttacker { account_idx = caller, record_by_hitter = new() { [Card] = new() { [eWriteRecordToBatter.PlateAppearances] = 1 } } });
            match.Records(caller, new C2S_RecordAddDefender { account_idx = gone, record_by_pitcher = new() { [Card] = Figures<eWriteRecordToPitcher>(called) } });
            call.OtherPitching = new() { [Card] = Figures<eWriteRecordToPitcher>(called) };
        }

        match.Decided(caller, call);
        match.Lost(gone, goneSeat);

        // The caller plays on alone past the play, the computer standing in for the lost side and counting for his cards in the
        // play after it: a steal, or a home run given up. The lost game comes back, and is brought back past both plays.
        PlaysOnAlone(match, caller, callersSeat, outs: 1);
        match.Records(caller, battingLost
            ? new C2S_RecordAddAttacker { account_idx = gone, record_by_hitter = new() { [Card] = new() { [eWriteRecordToBatter.StealBases] = 1 } } }
            : new C2S_RecordAddDefender { account_idx = gone, record_by_pitcher = new() { [Card] = new() { [eWriteRecordToPitcher.HomerunHits] = 1 } } });
        var again = new Seat("again");
        match.Join(gone, again, 9, back);
        if (back == PVPJoinType.Restart)
        {
            match.ReadyGame(gone);
        }

        BothAnswerTheNextBarrier(match, caller, callersSeat, outs: 1);
        S2C_GameContinueInfo info = again.Continues.Last();
        Assert.Equal(eGameStep.None, info.m_eSyncStep);
        match.ContinuationTaken(gone, info.Issued);

        pd_PlayerRecordData line = RoomState.FromJson(match.Snapshot().Json)!.Careers[gone][Card];
        string prefix = battingLost ? "" : "p";
        string[] figures = [.. called.Split(',').Select(entry => entry.Split('=')[0])];
        Assert.Equal(called, string.Join(",", figures.Select(figure => $"{figure}={typeof(pd_PlayerRecordData).GetField(prefix + figure)!.GetValue(line)}")));
        Assert.Equal(1, battingLost ? line.PlateAppearances : line.pBattersFaces);
        Assert.Equal(1, battingLost ? line.StealBases : line.pHomerunHits);

        // The continuation names the box score of the match as the season lines have it, for both players it takes on: the lost
        // game saw neither the end of the turn nor the play after it, and takes its lines from here.
        Assert.Equal(Newtonsoft.Json.JsonConvert.SerializeObject(line), Newtonsoft.Json.JsonConvert.SerializeObject(info.m_dicBoxScore![gone][Card]));
        Assert.Equal(
            Newtonsoft.Json.JsonConvert.SerializeObject(RoomState.FromJson(match.Snapshot().Json)!.Careers.GetValueOrDefault(caller)?.GetValueOrDefault(Card) ?? new pd_PlayerRecordData { player_seq = Card }),
            Newtonsoft.Json.JsonConvert.SerializeObject(info.m_dicBoxScore[caller][Card]));
    }

    /// <summary>
    /// The batting game loses touch after the fielding game called the end of a ground ball with a run in, one out and a man left
    /// on: the call holds the run batted in for the batter while a double play could still come, and his own call never comes.
    /// Whatever becomes of the caller (it plays his side on and credits the run, calls the play over again with it batted in,
    /// makes the double play, or is killed or the server goes down, and it goes on from its call relaunched or with its memory)
    /// and however the batting game comes back, or never does, his season line holds the run batted in once the match is past
    /// the play, once, as the box score of what was played has it; and no continuation names it to the batting game to credit.
    /// </summary>
    [Theory]
    [InlineData("plays his side and credits it", PVPJoinType.Reconnect, false, 1)]
    [InlineData("calls the play over again with it batted in", PVPJoinType.Restart, false, 1)]
    [InlineData("plays his side into a double play", PVPJoinType.Reconnect, false, 0)]
    [InlineData("is relaunched", PVPJoinType.Reconnect, false, 1)]
    [InlineData("is relaunched", PVPJoinType.Restart, false, 1)]
    [InlineData("is relaunched", null, false, 1)]
    [InlineData("is relaunched", PVPJoinType.Reconnect, true, 1)]
    [InlineData("is back with its memory and credits it", PVPJoinType.Restart, false, 1)]
    [InlineData("is back with its memory and credits it", null, true, 1)]
    public void A_run_batted_in_that_only_the_fielding_games_call_held_is_in_the_lost_batters_season_line_once(
        string caller, PVPJoinType? batterBack, bool serverRestarts, int runsBattedIn)
    {
        LiveMatch match = TwoPlayersReady();
        long barrier = Pitch(match, 2, homeRuns: 0, awayRuns: 0, Home, Away);
        match.Decided(Away, GroundOutWithTheRunHeldForTheHomeBatter(barrier));
        match.Lost(Home, home);

        Seat callersSeat = away;
        switch (caller)
        {
            case "plays his side and credits it":
                match.Records(Away, ForTheHomeBatter(eWriteRecordToBatter.AtBats));
                break;
            case "calls the play over again with it batted in":
                match.Decided(Away, new C2S_PlayDecided
                {
                    State = Digest(barrier, outs: 1, homeRuns: 1),
                    BatterDone = true,
                    GoesOnAt = eGameStep.InPlayReady,
                    Told = 2,
                    OtherBatting = new() { [Card] = Figures<eWriteRecordToBatter>("PlateAppearances=1,BoundOut=1,AtBats=1") },
                });
                break;
            case "plays his side into a double play":
                match.Records(Away, ForTheHomeBatter(eWriteRecordToBatter.DoublePlay));
                break;
            default:
                if (serverRestarts)
                {
                    match = Restarted(match);
                }
                else
                {
                    match.Lost(Away, away);
                }

                callersSeat = new Seat("caller back");
                match.Join(Away, callersSeat, 9, caller == "is relaunched" ? PVPJoinType.Restart : PVPJoinType.Reconnect);
                match.ReadyGame(Away);
                S2C_GameContinueInfo fromTheEnd = callersSeat.Continues.Last();
                Assert.Equal((barrier, eGameStep.InPlayReady), (fromTheEnd.SnapShopVersion, fromTheEnd.m_eSyncStep));
                match.ContinuationTaken(Away, fromTheEnd.Issued);
                if (caller != "is relaunched")
                {
                    match.Records(Away, ForTheHomeBatter(eWriteRecordToBatter.AtBats));
                }

                break;
        }

        PlaysOnAlone(match, Away, callersSeat, outs: 1, homeRuns: 1);
        pd_PlayerRecordData line;
        if (batterBack is { } back)
        {
            var again = new Seat("batter back");
            match.Join(Home, again, 10, back);
            match.ReadyGame(Home);
            BothAnswerTheNextBarrier(match, Away, callersSeat, outs: 1, homeRuns: 1);
            S2C_GameContinueInfo info = again.Continues.Last();
            Assert.Equal(0, info.m_dicEndsStood?.GetValueOrDefault(Home)?.HeldRuns ?? 0);
            Assert.False(info.m_dicEndsHeld?.ContainsKey(Home) ?? false);
            match.ContinuationTaken(Home, info.Issued);
            line = RoomState.FromJson(match.Snapshot().Json)!.Careers[Home][Card];
        }
        else
        {
            match.Digest(Away, Digest(0, outs: 3, homeRuns: 1, isEnd: true));
            match.EndGame(Away);
            match.Lost(Away, callersSeat);
            line = match.Abandon()!.Single(end => end.Account == Home).Careers[Card];
        }

        Assert.Equal((1, 1, runsBattedIn), (line.PlateAppearances, line.BoundOut, line.AtBats));
    }

    /// <summary>
    /// The same ground ball, its run held by the fielding game's call alone, and the server goes down; the batting game is back
    /// first, and goes on from the end of the play: the box score its continuation names holds the run batted in that the server
    /// credits once the match is past the play, as the season line then holds it, and neither counts it twice.
    /// </summary>
    [Fact]
    public void The_box_score_of_a_batting_game_back_first_after_a_restart_holds_the_run_the_fielding_games_call_held()
    {
        LiveMatch match = TwoPlayersReady();
        long barrier = Pitch(match, 2, homeRuns: 0, awayRuns: 0, Home, Away);
        match.Decided(Away, GroundOutWithTheRunHeldForTheHomeBatter(barrier));
        match.Lost(Home, home);
        match = Restarted(match);
        var back = new Seat("back");
        match.Join(Home, back, 10, PVPJoinType.Reconnect);
        S2C_GameContinueInfo info = back.Continues.Single();
        Assert.Equal((barrier, eGameStep.InPlayReady), (info.SnapShopVersion, info.m_eSyncStep));
        match.ContinuationTaken(Home, info.Issued);
        PlaysOnAlone(match, Home, back, outs: 1, homeRuns: 1);

        pd_PlayerRecordData line = RoomState.FromJson(match.Snapshot().Json)!.Careers[Home][Card];
        Assert.Equal((1, 1), (line.PlateAppearances, line.AtBats));
        Assert.Equal((1, 1), (info.m_dicBoxScore![Home][Card].PlateAppearances, info.m_dicBoxScore[Home][Card].AtBats));
    }

    /// <summary>
    /// The same ground ball, and the batting game's own call of it came too, holding the run itself, before or after the fielding
    /// game's: the run is his through his own call alone. Lost then, and back past the play, he is named it to credit, and the
    /// server counts nothing of the other's hold.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_run_batted_in_held_by_both_calls_of_the_play_is_credited_through_the_batting_games_own_call_alone(bool batterFirst)
    {
        LiveMatch match = TwoPlayersReady();
        long barrier = Pitch(match, 2, homeRuns: 0, awayRuns: 0, Home, Away);
        C2S_PlayDecided own = new()
        {
            State = Digest(barrier, outs: 1, homeRuns: 1),
            BatterDone = true,
            GoesOnAt = eGameStep.InPlayReady,
            Told = 1,
            HeldBatter = Card,
            HeldRuns = 1,
        };
        match.Records(Home, new C2S_RecordAddAttacker { account_idx = Home, record_by_hitter = new() { [Card] = Figures<eWriteRecordToBatter>("PlateAppearances=1,BoundOut=1") } });
        foreach (bool batting in batterFirst ? new[] { true, false } : [false, true])
        {
            match.Decided(batting ? Home : Away, batting ? own : GroundOutWithTheRunHeldForTheHomeBatter(barrier));
        }

        match.Lost(Home, home);
        PlaysOnAlone(match, Away, away, outs: 1, homeRuns: 1);
        PlayEndStood stood = HomeBackPastThePlay(match, away, outs: 1);

        pd_PlayerRecordData line = RoomState.FromJson(match.Snapshot().Json)!.Careers[Home][Card];
        Assert.Equal((1, 0), (line.PlateAppearances, line.AtBats));
        Assert.Equal((barrier, Card, 1), (stood.Barrier, stood.HeldBatter, stood.HeldRuns));
    }

    /// <summary>
    /// The same ground ball, its run held by the fielding game's call alone, and the match goes no further: that game forfeits or
    /// is lost too, before any later barrier, with the server going down meanwhile or not, and nobody comes back. The room is
    /// given up, and the play that stood is over: the batter's season line has the run batted in, unless the fielding game,
    /// playing his side, made his turn a double play first.
    /// </summary>
    [Theory]
    [InlineData("forfeits", false, 1)]
    [InlineData("is lost", false, 1)]
    [InlineData("is lost", true, 1)]
    [InlineData("plays his side into a double play and forfeits", false, 0)]
    public void A_run_batted_in_that_only_the_fielding_games_call_held_is_the_batters_when_the_room_is_given_up_right_after_the_play(
        string caller, bool serverRestarts, int runsBattedIn)
    {
        LiveMatch match = TwoPlayersReady();
        long barrier = Pitch(match, 2, homeRuns: 0, awayRuns: 0, Home, Away);
        match.Decided(Away, GroundOutWithTheRunHeldForTheHomeBatter(barrier));
        match.Lost(Home, home);
        if (caller.Contains("double play", StringComparison.Ordinal))
        {
            match.Records(Away, ForTheHomeBatter(eWriteRecordToBatter.DoublePlay));
        }

        if (caller.EndsWith("forfeits", StringComparison.Ordinal))
        {
            Assert.NotNull(match.Quit(Away));
        }
        else
        {
            match.Lost(Away, away);
        }

        if (serverRestarts)
        {
            match = Restarted(match);
        }

        pd_PlayerRecordData line = match.Abandon()!.Single(end => end.Account == Home).Careers[Card];
        Assert.Equal((1, runsBattedIn), (line.PlateAppearances, line.AtBats));
    }

    /// <summary>
    /// The same ground ball, its run held by the fielding game's call alone, and both games lose touch before the next barrier. The
    /// batting game comes back first and plays on alone past the play: the server credits the run to his batter. The fielding game
    /// comes back later, with the server gone down meanwhile or not, past its own call of the play: its continuation names that
    /// call, and the run the server credited with it, for the fielding game's box score of the other's batter.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_fielding_game_back_past_its_call_is_named_the_run_batted_in_that_the_server_credited_from_it(bool serverRestarts)
    {
        LiveMatch match = TwoPlayersReady();
        long barrier = Pitch(match, 2, homeRuns: 0, awayRuns: 0, Home, Away);
        match.Decided(Away, GroundOutWithTheRunHeldForTheHomeBatter(barrier));
        match.Lost(Home, home);
        match.Lost(Away, away);

        Seat batterBack = BackAndReady(match, Home, "batter back", 9);
        S2C_GameContinueInfo fromTheEnd = batterBack.Continues.Last();
        Assert.Equal((barrier, eGameStep.InPlayReady), (fromTheEnd.SnapShopVersion, fromTheEnd.m_eSyncStep));
        match.ContinuationTaken(Home, fromTheEnd.Issued);
        PlaysOnAlone(match, Home, batterBack, outs: 1, homeRuns: 1);
        if (serverRestarts)
        {
            match = Restarted(match);
            batterBack = BackAndReady(match, Home, "batter back again", 10);
            match.ContinuationTaken(Home, batterBack.Continues.Last().Issued);
        }

        Seat fielderBack = BackAndReady(match, Away, "fielder back", 11);
        BothAnswerTheNextBarrier(match, Home, batterBack, outs: 1, homeRuns: 1);
        PlayEndStood stood = fielderBack.Continues.Last().m_dicEndsStood![Away];

        Assert.Equal((barrier, 1, Card, 1), (stood.Barrier, stood.Told, stood.OtherHeldBatter, stood.OtherHeldRuns));
        Assert.Equal(1, RoomState.FromJson(match.Snapshot().Json)!.Careers[Home][Card].AtBats);
    }

    /// <summary>
    /// The home game's own call of a play holds a run batted in while a double play could still come, stands, and the home game
    /// goes before it credits it, never to come back. Whatever follows (the room given up right after the play, the away game
    /// forfeiting, the server going down, the away game launched again and playing on to the final without a word for the other's
    /// batter), his season line holds the run once as the room settles it; unless it was settled already: credited by the away
    /// game playing his side, or by the home game itself before it went, also before the away call that made its own stand, or
    /// after a continuation that named it, or taken away by a double play that either made. What a continuation from the end of
    /// the play took back of that is settled no more.
    /// </summary>
    [Theory]
    [InlineData("the room is given up", 1)]
    [InlineData("the away game forfeits", 1)]
    [InlineData("the server goes down", 1)]
    [InlineData("the away game, launched again, plays on to the final", 1)]
    [InlineData("the away game credits it for him", 1)]
    [InlineData("the away game makes a double play of it", 0)]
    [InlineData("the home game credited it before it went", 1)]
    [InlineData("the home game credited it before it went; the server goes down", 1)]
    [InlineData("the home game credited it before it went; the away game, launched again, plays on to the final", 1)]
    [InlineData("the home game credited it before it went; back past the play, it goes again before it takes the continuation", 1)]
    [InlineData("the home game credited it before the away call", 1)]
    [InlineData("the home game made a double play of it before it went", 0)]
    [InlineData("the home game, back past the play, credits it and goes again", 1)]
    public void A_run_batted_in_that_the_batting_games_own_call_held_is_in_its_batters_season_line_once_when_it_never_comes_back(string then, int runsBattedIn)
    {
        LiveMatch match = TwoPlayersReady();
        long barrier = Pitch(match, 2, homeRuns: 0, awayRuns: 0, Home, Away);
        match.Decided(Home, new C2S_PlayDecided { State = Digest(barrier, outs: 1, homeRuns: 1), GoesOnAt = eGameStep.InPlayReady, Told = 1, HeldBatter = Card, HeldRuns = 1 });
        if (then == "the home game credited it before the away call")
        {
            match.Records(Home, ForTheHomeBatter(eWriteRecordToBatter.AtBats));
        }

        match.Decided(Away, CallWithTheRunIn(barrier, outs: 1, told: 1));
        if (then.StartsWith("the home game credited it before it went", StringComparison.Ordinal))
        {
            match.Records(Home, ForTheHomeBatter(eWriteRecordToBatter.AtBats));
        }
        else if (then == "the home game made a double play of it before it went")
        {
            match.Records(Home, ForTheHomeBatter(eWriteRecordToBatter.DoublePlay));
        }

        match.Lost(Home, home);
        switch (then)
        {
            case "the away game forfeits":
                Assert.NotNull(match.Quit(Away));
                break;
            case string restart when restart.EndsWith("the server goes down", StringComparison.Ordinal):
                match = Restarted(match);
                break;
            case string relaunch when relaunch.EndsWith("the away game, launched again, plays on to the final", StringComparison.Ordinal):
                match.Lost(Away, away);
                var relaunched = new Seat("away relaunched");
                match.Join(Away, relaunched, 9, PVPJoinType.Restart);
                match.ReadyGame(Away);
                S2C_GameContinueInfo fromTheEnd = relaunched.Continues.Last();
                Assert.Equal(1, fromTheEnd.m_dicEndsHeld![Home].HeldRuns);
                match.ContinuationTaken(Away, fromTheEnd.Issued);
                PlaysOnAlone(match, Away, relaunched, outs: 1, homeRuns: 1);
                match.Digest(Away, Digest(0, outs: 3, homeRuns: 1, isEnd: true));
                Assert.NotNull(match.EndGame(Away));
                match.Lost(Away, relaunched);
                break;
            case string backPast when backPast.Contains("back past the play", StringComparison.Ordinal):
                PlaysOnAlone(match, Away, away, outs: 1, homeRuns: 1);
                Seat back = BackAndReady(match, Home, "home back", 9);
                BothAnswerTheNextBarrier(match, Away, away, outs: 1, homeRuns: 1);
                S2C_GameContinueInfo past = back.Continues.Last();
                Assert.Equal(1, past.m_dicEndsStood![Home].HeldRuns);
                if (backPast.Contains("credits it", StringComparison.Ordinal))
                {
                    match.ContinuationTaken(Home, past.Issued);
                    match.Records(Home, ForTheHomeBatter(eWriteRecordToBatter.AtBats));
                }

                match.Lost(Home, back);
                match.Lost(Away, away);
                break;
            default:
                if (then.StartsWith("the away game", StringComparison.Ordinal))
                {
                    match.Records(Away, ForTheHomeBatter(then.Contains("double play", StringComparison.Ordinal) ? eWriteRecordToBatter.DoublePlay : eWriteRecordToBatter.AtBats));
                }

                match.Lost(Away, away);
                break;
        }

        pd_PlayerRecordData line = match.Abandon()!.Single(end => end.Account == Home).Careers[Card];
        Assert.Equal(runsBattedIn, line.AtBats);
    }

    /// <summary>
    /// The home game goes after its call holds a run batted in, and comes back past the play: it credits the run as the continuation
    /// names it, and goes again before it answers a barrier. The away game plays on, and the home game comes back once more: what it
    /// credited stands, so the next continuation names the run no more, and a game that credits what it is named leaves it in the
    /// batter's line once.
    /// </summary>
    [Fact]
    public void A_run_batted_in_that_a_batting_game_credited_past_its_call_is_not_named_to_it_again()
    {
        LiveMatch match = TwoPlayersReady();
        long barrier = Pitch(match, 2, homeRuns: 0, awayRuns: 0, Home, Away);
        match.Decided(Home, new C2S_PlayDecided { State = Digest(barrier, outs: 1, homeRuns: 1), GoesOnAt = eGameStep.InPlayReady, Told = 1, HeldBatter = Card, HeldRuns = 1 });
        match.Decided(Away, CallWithTheRunIn(barrier, outs: 1, told: 1));
        match.Lost(Home, home);
        PlaysOnAlone(match, Away, away, outs: 1, homeRuns: 1);
        Seat back = BackAndReady(match, Home, "home back", 9);
        BothAnswerTheNextBarrier(match, Away, away, outs: 1, homeRuns: 1);
        S2C_GameContinueInfo past = back.Continues.Last();
        Assert.Equal(1, past.m_dicEndsStood![Home].HeldRuns);
        match.ContinuationTaken(Home, past.Issued);
        match.Records(Home, ForTheHomeBatter(eWriteRecordToBatter.AtBats));
        match.Lost(Home, back);

        PlaysOnAlone(match, Away, away, outs: 2, homeRuns: 1);
        Seat again = BackAndReady(match, Home, "home back again", 9);
        BothAnswerTheNextBarrier(match, Away, away, outs: 2, homeRuns: 1);
        S2C_GameContinueInfo later = again.Continues.Last();
        int named = later.m_dicEndsStood?.GetValueOrDefault(Home)?.HeldRuns ?? 0;
        Assert.Equal(0, named);
        match.ContinuationTaken(Home, later.Issued);
        match.Lost(Home, again);
        match.Lost(Away, away);

        Assert.Equal(1, match.Abandon()!.Single(end => end.Account == Home).Careers[Card].AtBats);
    }

    /// <summary>
    /// A room kept before it noted whether a side's own game settled what its call held: the home game credited the run as the play
    /// closed, and the room, read back after the server went down, knows nothing of that. Given up, it credits the run no second time.
    /// </summary>
    [Fact]
    public void A_room_kept_before_it_noted_the_held_runs_settled_credits_them_no_second_time()
    {
        LiveMatch match = BothCalledAnEndWhoseRunTheHomeCallHolds(homeRuns: 1);
        match.Records(Home, ForTheHomeBatter(eWriteRecordToBatter.AtBats));
        var json = Newtonsoft.Json.Linq.JObject.Parse(match.Snapshot().Json);
        List<Newtonsoft.Json.Linq.JProperty> notes = [.. json.Descendants().OfType<Newtonsoft.Json.Linq.JProperty>()
            .Where(property => property.Name.StartsWith("HeldSettled", StringComparison.Ordinal))];
        Assert.NotEmpty(notes);
        notes.ForEach(note => note.Remove());
        match = new LiveMatch(7, Home, Away, WithCard, clock, log, RoomState.FromJson(json.ToString()));

        Assert.Equal(1, match.Abandon()!.Single(end => end.Account == Home).Careers[Card].AtBats);
    }

    /// <summary>
    /// The same run held by the home game's own call, and the away game closed the play and credited it for the home batter just
    /// before the room took in that the home game had gone: what it counts for a side that is there the room drops. It plays on to
    /// the final. The home game, back after it, is brought to the end, where no continuation names its call of a play long past,
    /// and asks for its result: the run batted in is in it, once.
    /// </summary>
    [Fact]
    public void A_batting_game_back_after_the_final_has_in_its_result_the_run_batted_in_that_its_own_call_held()
    {
        LiveMatch match = BothCalledAnEndWhoseRunTheHomeCallHolds(homeRuns: 1);
        match.Records(Away, ForTheHomeBatter(eWriteRecordToBatter.AtBats));
        match.Lost(Home, home);
        PlaysOnAlone(match, Away, away, outs: 1, homeRuns: 1);
        match.Digest(Away, Digest(0, outs: 3, homeRuns: 1, isEnd: true));
        Assert.NotNull(match.EndGame(Away));

        Seat back = BackAndReady(match, Home, "home back", 9);
        S2C_GameContinueInfo atTheEnd = back.Continues.Last();
        Assert.True(atTheEnd.IsGameEnd);
        Assert.Equal(0, atTheEnd.m_dicEndsStood?.GetValueOrDefault(Home)?.HeldRuns ?? 0);
        match.ContinuationTaken(Home, atTheEnd.Issued);
        match.Digest(Home, Digest(0, outs: 3, homeRuns: 1, isEnd: true));

        Assert.Equal(1, match.EndGame(Home)!.Careers[Card].AtBats);
    }

    /// <summary>
    /// The counts that a call carries for the other side stand in only for a game that never sent its own. One that played the play
    /// out and came to the next barrier without calling it sent all it counted: a caller's copy that says more adds nothing. Nor
    /// does a copy of what the one who played for an absent player counted and sent for him already.
    /// </summary>
    [Theory]
    [InlineData("the other came past the play without calling it", 0)]
    [InlineData("the caller played for the absent other and sent his counts", 1)]
    public void A_callers_copy_of_the_other_sides_counts_adds_nothing_to_what_that_side_has_sent(string how, int hits)
    {
        LiveMatch match = TwoPlayersReady();
        long barrier = Pitch(match, 2, homeRuns: 0, awayRuns: 0, Home, Away);
        Dictionary<eWriteRecordToBatter, int> copy = Figures<eWriteRecordToBatter>("PlateAppearances=1,Hits=1,AtBats=1");
        bool standIn = hits == 1;
        if (standIn)
        {
            match.Lost(Home, home);
            match.Records(Away, new C2S_RecordAddAttacker { account_idx = Home, record_by_hitter = new() { [Card] = new(copy) } });
        }
        else
        {
            match.Records(Home, ForTheHomeBatter(eWriteRecordToBatter.PlateAppearances));
        }

        match.Decided(Away, new C2S_PlayDecided
        {
            State = Digest(barrier, outs: 1),
            BatterDone = true,
            GoesOnAt = eGameStep.InPlayReady,
            Told = 1,
            OtherBatting = new() { [Card] = copy },
        });
        if (!standIn)
        {
            match.InplayReady(Home, singleMode: false);
        }

        pd_PlayerRecordData line = RoomState.FromJson(match.Snapshot().Json)!.Careers[Home][Card];
        Assert.True((1, hits) == (line.PlateAppearances, line.Hits), how);
    }

    /// <summary>
    /// One game called the batter's turn over, the other lost touch before its own call, and the server goes down before either
    /// goes on: what the call carried for the lost side was kept with the room, and his lines hold the turn once after the server
    /// starts again, whichever game is back first and however the lost one comes back.
    /// </summary>
    [Theory]
    [InlineData(true, PVPJoinType.Reconnect)]
    [InlineData(true, PVPJoinType.Restart)]
    [InlineData(false, PVPJoinType.Reconnect)]
    public void A_turn_called_by_one_game_before_the_server_went_down_is_in_the_other_sides_lines_once(bool callerFirst, PVPJoinType back)
    {
        LiveMatch match = TwoPlayersReady();
        long barrier = Pitch(match, 2, homeRuns: 0, awayRuns: 0, Home, Away);
        match.Records(Home, ForTheHomeBatter(eWriteRecordToBatter.PlateAppearances));
        match.Decided(Away, new C2S_PlayDecided
        {
            State = Digest(barrier, outs: 1),
            BatterDone = true,
            GoesOnAt = eGameStep.InPlayReady,
            Told = 1,
            OtherBatting = new() { [Card] = Figures<eWriteRecordToBatter>("PlateAppearances=1,StrikeOut=1") },
        });
        match.Lost(Home, home);

        match = Restarted(match);
        Seat homeAgain = new("home again"), awayAgain = new("away again");
        foreach (bool caller in callerFirst ? new[] { true, false } : [false, true])
        {
            if (caller)
            {
                match.Join(Away, awayAgain, 9, PVPJoinType.Reconnect);
            }
            else
            {
                match.Join(Home, homeAgain, 10, back);
                if (back == PVPJoinType.Restart)
                {
                    match.ReadyGame(Home);
                }
            }
        }

        foreach ((long account, Seat seat) in new[] { (Home, homeAgain), (Away, awayAgain) })
        {
            if (seat.Continues.LastOrDefault() is { } info)
            {
                match.ContinuationTaken(account, info.Issued);
            }
        }

        pd_PlayerRecordData line = RoomState.FromJson(match.Snapshot().Json)!.Careers[Home][Card];
        Assert.Equal((1, 1), (line.PlateAppearances, line.StrikeOut));
    }

    /// <summary>
    /// What a call carries for the other side is the caller's word: only cards of the other's line-up and figures that exist are
    /// kept, and however many cards it names, the log takes one line for it.
    /// </summary>
    [Fact]
    public void A_call_keeps_of_the_other_sides_counts_only_his_cards_and_known_figures()
    {
        LiveMatch match = TwoPlayersReady();
        long barrier = Pitch(match, 2, homeRuns: 0, awayRuns: 0, Home, Away);
        Dictionary<long, Dictionary<eWriteRecordToBatter, int>> copy = Enumerable.Range(1000, 500)
            .ToDictionary(card => (long)card, _ => new Dictionary<eWriteRecordToBatter, int> { [eWriteRecordToBatter.Hits] = 1 });
        copy[Card] = new() { [eWriteRecordToBatter.PlateAppearances] = 1, [(eWriteRecordToBatter)9999] = 5, [eWriteRecordToBatter.Hits] = -3 };

        int warnings = log.Warnings;
        match.Decided(Away, new C2S_PlayDecided
        {
            State = Digest(barrier, outs: 1),
            BatterDone = true,
            GoesOnAt = eGameStep.InPlayReady,
            Told = 1,
            OtherBatting = copy,
        });
        Assert.Equal(warnings + 1, log.Warnings);
        match.Lost(Home, home);

        Dictionary<long, pd_PlayerRecordData> careers = RoomState.FromJson(match.Snapshot().Json)!.Careers[Home];
        Assert.Equal([Card], careers.Keys);
        Assert.Equal((1, 0), (careers[Card].PlateAppearances, careers[Card].Hits));
    }

    private static Dictionary<TFigure, int> Figures<TFigure>(string figures)
        where TFigure : struct, Enum =>
        figures.Split(',').Select(entry => entry.Split('=')).ToDictionary(pair => Enum.Parse<TFigure>(pair[0]), pair => int.Parse(pair[1], System.Globalization.CultureInfo.InvariantCulture));

    private static C2S_PlayDebugInfo AtBat(long version, int strikes, int outs) => new()
    {
        CheckSnapShotVersion = version,
        NowInning = 9,
        IsBottom = true,
        AttackTeamUID = (int)Home,
        PvPNowHitterSeq = 101,
        PvPNowPitcherSeq = 250,
        StrikeCount = strikes,
        OutCount = outs,
        SafePlayerOrder = [],
    };

    private const long Card = 5;

    private static pd_TeamInfo WithCard(long account) =>
        new() { account_idx = account, players = [new pd_PlayerInfo { Data = new pd_PlayerData { player_seq = Card } }] };

    private static C2S_RecordAddAttacker Walked(long team) =>
        new() { account_idx = team, record_by_hitter = new() { [Card] = new() { [eWriteRecordToBatter.BasesOnBalls] = 1 } } };

    /// <summary>A batter faced by the player's pitcher, as the player's client books it at the end of a plate appearance.</summary>
    private static C2S_RecordAddDefender Faced(long pitcher) =>
        new() { account_idx = Home, record_by_pitcher = new() { [pitcher] = new() { [eWriteRecordToPitcher.BattersFaces] = 1 } } };

    private LiveMatch AgainstComputerWithBattingOrders() => new(7, Home, Computer, WithBattingOrder, clock, log);

    /// <summary>The player's team bats 101 to 109, the computer's 201 to 209.</summary>
    private static pd_TeamInfo WithBattingOrder(long account) => new()
    {
        account_idx = account,
        lineup = new pd_Lineup { hitter_player_seqs = [.. Enumerable.Range(account == Home ? 101 : 201, 9).Select(seq => (long)seq)], slot_player_seqs = [] },
    };

    private LiveMatch Open(long opponent) => new(7, Home, opponent, account => new pd_TeamInfo { account_idx = account }, clock, log);

    /// <summary>The players pitch this many times at the pace of real play, agreeing at every barrier, the last at this score.</summary>
    private long Pitch(LiveMatch match, int pitches, int homeRuns, int awayRuns, params long[] players)
    {
        long version = 0;
        for (int pitch = 1; pitch <= pitches; pitch++)
        {
            clock.Advance(TimeSpan.FromSeconds(2));
            foreach (long player in players)
            {
                match.InplayReady(player, singleMode: players.Length == 1);
            }

            version = Released(home.Take());
            away.Take();
            foreach (long player in players)
            {
                match.Digest(player, Digest(version, outs: 0, homeRuns: homeRuns * pitch / pitches, awayRuns: awayRuns * pitch / pitches));
            }
        }

        return version;
    }

    private static long Released(List<string> pushed) =>
        long.Parse(pushed.Last(line => line.StartsWith("S2C_InplayReady ", StringComparison.Ordinal))["S2C_InplayReady ".Length..], System.Globalization.CultureInfo.InvariantCulture);

    private LiveMatch TwoPlayersReady()
    {
        LiveMatch match = new(7, Home, Away, WithCard, clock, log);
        match.Join(Home, home, 1, PVPJoinType.Init);
        match.Join(Away, away, 2, PVPJoinType.Init);
        match.ReadyGame(Home);
        match.ReadyGame(Away);
        home.Take();
        away.Take();
        return match;
    }

    /// <summary>The server goes down and starts again on what the room kept.</summary>
    private LiveMatch Restarted(LiveMatch match) => new(7, Home, Away, WithCard, clock, log, RoomState.FromJson(match.Snapshot().Json));

    /// <summary>
    /// Two pitches, then both games call the end of the play at its barrier with one out: the home game's call holds a run batted in
    /// for its batter while a double play could still come, the away game's holds nothing.
    /// </summary>
    private LiveMatch BothCalledAnEndWhoseRunTheHomeCallHolds(int homeRuns)
    {
        LiveMatch match = TwoPlayersReady();
        Pitch(match, 2, homeRuns: 0, awayRuns: 0, Home, Away);
        match.Decided(Home, new C2S_PlayDecided { State = Digest(2, outs: 1, homeRuns: homeRuns), GoesOnAt = eGameStep.InPlayReady, Told = 1, HeldBatter = Card, HeldRuns = 1 });
        match.Decided(Away, new C2S_PlayDecided { State = Digest(2, outs: 1, homeRuns: homeRuns), GoesOnAt = eGameStep.InPlayReady, Told = 1 });
        return match;
    }

    /// <summary>A call of the play at this barrier, at rest with the batter still up and the home side's run in, holding nothing.</summary>
    private static C2S_PlayDecided CallWithTheRunIn(long barrier, int outs, int told) =>
        new() { State = Digest(barrier, outs: outs, homeRuns: 1), GoesOnAt = eGameStep.InPlayReady, Told = told };

    /// <summary>
    /// The fielding game's call of a ground ball at this barrier: the home batter out at first, a run in, one out and a man left on,
    /// with the run batted in held for him while a double play could still come, and his turn as the caller's game counted it.
    /// </summary>
    private static C2S_PlayDecided GroundOutWithTheRunHeldForTheHomeBatter(long barrier) => new()
    {
        State = Digest(barrier, outs: 1, homeRuns: 1),
        BatterDone = true,
        GoesOnAt = eGameStep.InPlayReady,
        Told = 1,
        OtherBatting = new() { [Card] = Figures<eWriteRecordToBatter>("PlateAppearances=1,BoundOut=1") },
        OtherHeldBatter = Card,
        OtherHeldRuns = 1,
    };

    /// <summary>One of this figure in the home side's line for its batter.</summary>
    private static C2S_RecordAddAttacker ForTheHomeBatter(eWriteRecordToBatter figure) =>
        new() { account_idx = Home, record_by_hitter = new() { [Card] = new() { [figure] = 1 } } };

    /// <summary>The player, alone in the match, comes to the next barrier and answers it.</summary>
    private static void PlaysOnAlone(LiveMatch match, long account, Seat seat, int outs, int homeRuns = 0)
    {
        match.InplayReady(account, singleMode: true);
        match.Digest(account, Digest(Released(seat.Take()), outs: outs, homeRuns: homeRuns));
    }

    /// <summary>The one who played on alone comes to the next barrier with the other back, and answers it.</summary>
    private static void BothAnswerTheNextBarrier(LiveMatch match, long account, Seat seat, int outs, int homeRuns = 0)
    {
        match.InplayReady(account, singleMode: false);
        match.Digest(account, Digest(Released(seat.Take()), outs: outs, homeRuns: homeRuns));
    }

    /// <summary>A game back in touch with its memory, ready to go on: its new seat.</summary>
    private static Seat BackAndReady(LiveMatch match, long account, string name, long c2sId)
    {
        var seat = new Seat(name);
        match.Join(account, seat, c2sId, PVPJoinType.Reconnect);
        match.ReadyGame(account);
        return seat;
    }

    /// <summary>
    /// The home game comes back while the away game plays on alone past the play, and the away game answers the next barrier: the
    /// home game's call of that play that stands, as its continuation names it.
    /// </summary>
    private static PlayEndStood HomeBackPastThePlay(LiveMatch match, Seat awaySeat, int outs)
    {
        Seat back = BackAndReady(match, Home, "back", 5);
        BothAnswerTheNextBarrier(match, Away, awaySeat, outs: outs, homeRuns: 1);
        return back.Continues.Last().m_dicEndsStood![Home];
    }

    private static C2S_RecordAddAttacker Batting(long team, int hits) =>
        new() { account_idx = team, record_by_hitter = new() { [Card] = new() { [eWriteRecordToBatter.Hits] = hits } } };

    private static C2C_Talk Relayed(long account, long tick) => new() { account_idx = account, sendFiexdFrame = tick };

    private static C2S_PlayDebugInfo Digest(long version, int outs, int homeRuns = 0, int awayRuns = 0, bool isEnd = false,
        eEnterOrder runnerOnSecond = eEnterOrder.NONE) => new()
        {
            CheckSnapShotVersion = version,
            NowInning = 9,
            AttackTeamUID = (int)Home,
            OutCount = outs,
            HomeTeamScore = homeRuns,
            AwayTeamScore = awayRuns,
            IsEndGame = isEnd,
            SafePlayerOrder = new() { [eBASE.BASE_2] = runnerOnSecond },
        };

    /// <summary>Writes down what reaches one client.</summary>
    private sealed class Seat(string name) : IMatchSeat
    {
        private readonly List<string> lines = [];

        public List<S2C_GameContinueInfo> Continues { get; } = [];

        public List<string> Take()
        {
            List<string> taken = [.. lines];
            lines.Clear();
            return taken;
        }

        public void Answer(long c2sId, TcpAck ack) =>
            lines.Add($"answer {c2sId} {ack.GetType().Name}" + (ack is JoinAck joined ? (joined.is_home ? " home" : " away") : ""));

        public List<string?> Reasons { get; } = [];

        public void Refuse(long c2sId, PacketError error)
        {
            lines.Add($"refuse {c2sId} {error.error_type}");
            Reasons.Add(error.reason);
        }

        public void Push(TcpGroupS2C message)
        {
            if (message is S2C_GameContinueInfo info)
            {
                Continues.Add(info);
            }

            lines.Add(message switch
            {
                Tcp.PVP.S2C_Delay delay => $"S2C_Delay {delay.account_idx} {delay.delay_type}",
                S2C_InplayReady ready => $"S2C_InplayReady {ready.CheckSnapShotVersion}",
                S2C_PlayKept { Refused: true } => "S2C_PlayKept refused",
                S2C_PlayKept { Told: > 0 } kept => $"S2C_PlayKept call {kept.Told}",
                S2C_GameContinueInfo continued => $"S2C_GameContinueInfo inning {continued.m_iNowInning} outs {continued.m_iOutCount}",
                _ => message.GetType().Name,
            });
        }

        public void Relay(byte[] frame) => lines.Add($"relay {frame[0]}");

        public bool IsBacklogged { get; set; }

        public override string ToString() => name;
    }

    private sealed class ManualClock : TimeProvider
    {
        private DateTimeOffset now = new(2026, 12, 28, 20, 0, 0, TimeSpan.Zero);

        public void Advance(TimeSpan by) => now += by;

        public override DateTimeOffset GetUtcNow() => now;
    }

    private sealed class CountingLog : ILogger
    {
        public int Warnings { get; private set; }

        public List<string> Lines { get; } = [];

        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            Lines.Add(formatter(state, exception));
            if (logLevel == LogLevel.Warning)
            {
                Warnings++;
            }
        }
    }
}
