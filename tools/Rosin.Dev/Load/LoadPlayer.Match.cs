using Network;
using PacketData;
using Tcp.PVP;
using Tcp.Session.Game;
using Session = Tcp.Session.PVP;

namespace Rosin.Dev.Load;

// A match as the server sees it: the handshake and the join, a barrier before each pitch, the digests that answer it, relay
// frames between two players, and the end with its settlement. The clients play no baseball here; both sides of a match agree
// on its score because both draw it from the room's number. Pitches come at the pace of real play, which the server holds a
// match to, and a match whose server went down is joined again once it is back, and goes on from where the server kept it.
internal sealed partial class LoadPlayer
{
    /// <summary>The time between two pitches, in milliseconds: real play is never faster, and the server pays no win for faster.</summary>
    private const int PitchFrom = 3300, PitchTo = 4200;

    /// <summary>How often a player tries to join his match again after its server went down, and how long he waits between tries.</summary>
    private const int Rejoins = 6, RejoinWait = 2000;

    /// <summary>The talk that says when this player's final digest leaves: its tick is the wall clock's milliseconds.</summary>
    private const ePvPTalk FinalLeaves = ePvPTalk.None;

    /// <summary>How many times in a row a sign-in goes back to an unfinished match before it lets the match be.</summary>
    private const int Resumes = 10;

    /// <summary>Where a load player's match stands, across the connections that it takes.</summary>
    private sealed class MatchProgress
    {
        public int Pitch { get; set; } = 1;

        public bool HasJoined { get; set; }

        public bool HasEnded { get; set; }

        /// <summary>The end was answered and its result booked.</summary>
        public bool IsBooked { get; set; }
    }

    /// <summary>The match that the player was last sent to, until its end is booked.</summary>
    private (long Group, MatchProgress Progress)? open;

    private async Task PlayMatchAsync(bool againstComputer)
    {
        enterGame = new TaskCompletionSource<ServerConnectInfo>(TaskCreationOptions.RunContinuationsAsynchronously);
        Doubt queued = new("a place in the queue", eGoodsType.None, 0, []);
        bool asked = againstComputer
            ? await AskAsync(new MatchWithAI(), queued) is not null
            : await AskAsync(new MatchAdd(), queued) is not null;
        if (!asked)
        {
            return;
        }

        ServerConnectInfo info = await WithPatience(enterGame.Task, "the match");
        await GoToMatchAsync(info, new MatchProgress());
    }

    /// <summary>
    /// Signs in again after a lost session and checks the book; while the sign-in's answer names a match that the server still
    /// holds open, the player goes back to it, as the game does, and plays it to its end before he checks again.
    /// </summary>
    private async Task SignInAgainAsync()
    {
        for (int attempt = 0; ; attempt++)
        {
            await SignInAsync(CancellationToken.None, check: true);
            if (login.pvp_server_connect_info is not { } info || attempt >= Resumes)
            {
                return;
            }

            if (open is { Progress.IsBooked: true } booked && booked.Group == info.game_group_idx)
            {
                Figures.Discrepancy(twice: false, $"{Name}: the sign-in goes back to match {info.game_group_idx}, whose end was answered");
                return;
            }

            MatchProgress progress = open is { } known && known.Group == info.game_group_idx
                ? known.Progress
                : new MatchProgress { HasJoined = true };
            try
            {
                await GoToMatchAsync(info, progress);
            }
            catch (SessionLostException)
            {
                Figures.ConnectionLost();
            }
        }
    }

    /// <summary>
    /// Plays the match, joining it again while its server comes back. A match left before its end was answered is in doubt: the
    /// server settles it when it ends, or gives it up as a forfeit, and the next sign-in says which.
    /// </summary>
    private async Task GoToMatchAsync(ServerConnectInfo info, MatchProgress progress)
    {
        // The lobby's connection closes while the match is played; the session's token brings it back afterwards.
        CloseLobby("Off to a match");
        open = (info.game_group_idx, progress);
        for (int attempt = 0; ; attempt++)
        {
            TcpNetworkClient match = TcpNetworkClient.CreateInstance();
            match.IsDebugging = false;
            try
            {
                await PlayAsync(match, info, progress);
                break;
            }
            catch (SessionLostException) when (!progress.HasEnded && attempt < Rejoins)
            {
                // The server went down in the match: it kept the room, and the match goes on once it is back.
                await Clock.Delay(RejoinWait);
            }
            catch (SessionLostException) when (progress.HasJoined && !progress.IsBooked)
            {
                ledger.InDoubt = MatchDoubt;
                throw;
            }
            finally
            {
                match.IsFinish = true;
                match.Disconnect("The match is over");
                EngineObject.Destroy(match.Owner);
            }
        }

        open = null;
        await BackToLobbyAsync();
    }

    private async Task PlayAsync(TcpNetworkClient match, ServerConnectInfo info, MatchProgress progress)
    {
        long group = info.game_group_idx;
        try
        {
            await match.Init("PVP", info.url, new Session.Connect
            {
                account_idx = accountIdx,
                access_token = accessToken,
                room_idx = group,
                login_info = Device,
            });
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            throw new SessionLostException("The match door: " + failure.Message);
        }

        match.SessionKey = accountIdx;
        match.OnPacketError += (_, _) => { };
        bool rejoining = progress.HasJoined;
        (TcpGroupPVP room, JoinAck joined) = await WithPatience(match.JoinGroup<TcpGroupPVP, JoinAck>(group, new Join { joinType = rejoining ? PVPJoinType.Restart : PVPJoinType.Init }), "the join");
        progress.HasJoined = true;

        (long homeTeam, long awayTeam) = joined.is_home ? (accountIdx, joined.enemy_team_info.account_idx) : (joined.enemy_team_info.account_idx, accountIdx);
        TaskCompletionSource<long> release = new(TaskCreationOptions.RunContinuationsAsynchronously);
        TaskCompletionSource<bool> continued = new(TaskCreationOptions.RunContinuationsAsynchronously);
        bool alone = false;
        int relayed = 0;
        room.AddHandler<S2C_InplayReady>((_, push) => release.TrySetResult(push.CheckSnapShotVersion));
        room.AddHandler<Tcp.PVP.S2C_Delay>((_, push) =>
        {
            if (push.account_idx != accountIdx && push.delay_type is pe_Delay.Disconnected or pe_Delay.Reconnected)
            {
                // Alone while the other is away; back among two once he has returned.
                alone = push.delay_type == pe_Delay.Disconnected;
            }
        });
        room.AddHandler<S2C_GameContinueInfo>((_, _) => continued.TrySetResult(true));
        room.AddHandler<S2C_Shutdown>((_, _) => release.TrySetException(new SessionLostException("The room was shut")));
        room.AddHandler<S2C_MentalNotify>((_, _) => { });
        room.AddHandler<S2C_RemoveUser>((_, _) => { });
        DateTime? otherFinalAt = null;
        room.AddHandler<C2C_Talk>((_, talk) =>
        {
            if (talk.eTalk == FinalLeaves)
            {
                otherFinalAt = DateTime.UnixEpoch.AddMilliseconds(talk.sendFiexdFrame);
            }
            else
            {
                relayed++;
            }
        });
        room.IsHandlePaused = false;
        room.Send(new C2S_ReadyGame());
        if (rejoining)
        {
            // A game that comes back waits for the state to go on from before it plays.
            await WithPatience(continued.Task, "the continuation");
        }

        // Both clients draw the same score from the room's number, so that their digests and their results agree.
        var score = new Random((int)(group * 7919 % int.MaxValue));
        int home = score.Next(0, 8), away = score.Next(0, 8);
        List<C2S_PlayDebugInfo> ninth = Ninth(homeTeam, awayTeam, home, away);
        int pitches = ninth.Count - 1;
        for (; progress.Pitch <= pitches; progress.Pitch++)
        {
            int pitch = progress.Pitch;
            await Clock.Delay(random.Next(PitchFrom, PitchTo));
            release = new TaskCompletionSource<long>(TaskCreationOptions.RunContinuationsAsynchronously);
            // A release waits on the other player too, so it is not an answer time of the server's.
            room.Send(new C2S_InplayReady { SingleMode = alone });
            long version = await WithPatience(release.Task, "a barrier");
            if (!alone)
            {
                room.Send(accountIdx, new C2C_Talk { eTalk = ePvPTalk.Like, sendFiexdFrame = pitch * 50 });
            }

            // The score follows the barrier, which both players were released at, so that one who missed a pitch still agrees.
            C2S_PlayDebugInfo at = ninth[(int)Math.Min(version, pitches) - 1];
            room.Send(new C2S_PlayDebugInfo
            {
                CheckSnapShotVersion = version,
                SingleMode = alone,
                AttackTeamUID = at.AttackTeamUID,
                HomeTeamScore = at.HomeTeamScore,
                AwayTeamScore = at.AwayTeamScore,
                NowInning = at.NowInning,
                IsBottom = at.IsBottom,
                OutCount = at.OutCount,
                SafePlayerOrder = at.SafePlayerOrder,
            });
        }

        await Clock.Delay(random.Next(PitchFrom, PitchTo));
        ninth[^1].SingleMode = alone;

        // The other's end is answered only once this final is in too, or the server has given up waiting for it: he is told, just
        // ahead of the final and on the same connection, when it leaves. The stamp is the wall clock's, which every process shares.
        DateTime finalAt = Clock.UtcNow;
        room.Send(accountIdx, new C2C_Talk { eTalk = FinalLeaves, IgnoreFrame = true, sendFiexdFrame = (long)(finalAt - DateTime.UnixEpoch).TotalMilliseconds });
        room.Send(ninth[^1]);
        progress.HasEnded = true;
        ledger.InDoubt = MatchDoubt;
        TimeSpan ending = Clock.Elapsed;
        EndGameAck end = await WithPatience(room.InvokeAsync(new EndGame()), "the end");
        TimeSpan whole = Clock.Elapsed - ending;

        // Between two players the answer is due once both finals are in: the time before the other's is his play, not the server's.
        // The other's final is relayed ahead of it, so its stamp is here by the time the answer is handled.
        TimeSpan waited = otherFinalAt is { } other && other > finalAt ? other - finalAt : TimeSpan.Zero;
        Figures.Ended(whole, waited < whole ? whole - waited : TimeSpan.Zero, alone ? "EndGame alone" : "EndGame");
        ledger.InDoubt = null;
        BookMatch(end);
        progress.IsBooked = true;
        Figures.MatchPlayed(betweenPlayers: !alone);
        await WithPatience(room.InvokeAsync(new Quit()), "the farewell");
    }

    /// <summary>
    /// A ninth as real play could bring it, a digest for each barrier and the final last: the away side's runs come on solo home
    /// runs before it is retired in order, and the home side answers likewise, winning on a home run that clears the bases (of
    /// at most three men on), or being retired too.
    /// </summary>
    private static List<C2S_PlayDebugInfo> Ninth(long homeTeam, long awayTeam, int home, int away)
    {
        List<C2S_PlayDebugInfo> states = [];
        (int homeRuns, int awayRuns, bool bottom, int outs, int aboard) = (0, 0, false, 0, 0);
        void Barrier() => states.Add(new C2S_PlayDebugInfo
        {
            CheckSnapShotVersion = states.Count + 1,
            AttackTeamUID = (int)(bottom ? homeTeam : awayTeam),
            HomeTeamScore = homeRuns,
            AwayTeamScore = awayRuns,
            NowInning = 9,
            IsBottom = bottom,
            OutCount = outs,
            SafePlayerOrder = new()
            {
                [eBASE.BASE_1] = aboard >= 1 ? eEnterOrder.STARTTING_HITTER_1 : eEnterOrder.NONE,
                [eBASE.BASE_2] = aboard >= 2 ? eEnterOrder.STARTTING_HITTER_2 : eEnterOrder.NONE,
                [eBASE.BASE_3] = aboard >= 3 ? eEnterOrder.STARTTING_HITTER_3 : eEnterOrder.NONE,
            },
        });

        Barrier();
        while (awayRuns < away)
        {
            awayRuns++;
            Barrier();
        }

        while (++outs < 3)
        {
            Barrier();
        }

        (bottom, outs) = (true, 0);
        Barrier();
        home = Math.Min(home, away + 4);
        int tying = home > away ? Math.Min(away, home - 1) : home;
        while (homeRuns < tying)
        {
            homeRuns++;
            Barrier();
        }

        if (home > away)
        {
            while (aboard < home - 1 - tying)
            {
                aboard++;
                Barrier();
            }

            (homeRuns, aboard) = (home, 0);
        }
        else
        {
            while (++outs < 3)
            {
                Barrier();
            }
        }

        Barrier();
        states[^1].CheckSnapShotVersion = 0;
        states[^1].IsEndGame = true;
        return states;
    }

    /// <summary>Back from a match: the lobby's session picks up again with its own token.</summary>
    private async Task BackToLobbyAsync()
    {
        TcpNetworkClient client = NewLobby();
        try
        {
            await client.Init("Game", $"{world.Server.Lobby.Address}:{world.Server.Lobby.Port}", new Reconnect
            {
                account_idx = accountIdx,
                access_token = accessToken,
                login_info = Device,
            });
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            throw new SessionLostException("The way back: " + failure.Message);
        }

        Listen(client);
        client.SessionKey = accountIdx;
        client.AccessToken = accessToken;
    }

    /// <summary>The task's result, or a lost session when it takes longer than a server that is up would.</summary>
    private static async Task<T> WithPatience<T>(Task<T> task, string what)
    {
        Task timeout = Clock.Delay((int)Patience.TotalMilliseconds);
        if (await Task.WhenAny(task, timeout) != task)
        {
            _ = task.ContinueWith(done => _ = done.Exception, TaskScheduler.Default);
            throw new SessionLostException($"No answer to {what}");
        }

        try
        {
            return await task;
        }
        catch (Exception failure) when (failure is not (SessionLostException or OutOfMemoryException))
        {
            throw new SessionLostException($"{what}: {failure.Message}");
        }
    }
}
