using Network;
using Microsoft.Extensions.Logging;
using Tcp.PVP;

namespace Rosin.Server.Match;

// The pitch cycle as the server sees it: the barrier, the digests that answer it, the relay, and the small requests.
public sealed partial class LiveMatch
{
    /// <summary>Relay frames a client may send in a burst, and how many a second it may keep sending.</summary>
    private const double RelayBurst = 2000, RelayPerSecond = 1000;

    /// <summary>
    /// Relay bytes a client may send in a burst, and how many a second it may keep sending: far above real play, whose longest
    /// relay frame is some 3.3 KiB and whose busiest client relays a few KiB a second, and far below what the other's queue holds.
    /// </summary>
    public const double RelayByteBurst = 256 * 1024, RelayBytesPerSecond = 64 * 1024;

    /// <summary>
    /// The pace of real play with room to spare: some four times its busiest client's, and a burst of a few plays. A sender within
    /// it is never held back behind the other's queue; a queue that fills with so little is the reader's own doing.
    /// </summary>
    public const double PlayByteBurst = 64 * 1024, PlayBytesPerSecond = 16 * 1024;

    /// <summary>How often a sender held back behind the other's full queue looks again.</summary>
    private static readonly TimeSpan BacklogLook = TimeSpan.FromMilliseconds(20);

    private long snapshotVersion { get => kept.SnapshotVersion; set => kept.SnapshotVersion = value; }

    /// <summary>The latest digest of either client: the match state from which an interrupted match goes on.</summary>
    private C2S_PlayDebugInfo? latest { get => kept.Latest; set => kept.Latest = value; }

    /// <summary>The client waits at the barrier before a pitch.</summary>
    public void InplayReady(long account, bool singleMode)
    {
        lock (gate)
        {
            if (JoinedPlayer(account, nameof(C2S_InplayReady)) is not { } player)
            {
                return;
            }

            if (!singleMode && player.ToldOpponentAway)
            {
                // Sent before his client took in that the opponent had gone, which takes it from this barrier to the family of
                // one, from which it comes to the barrier again. Released now, it would leave the release unanswered.
                log.LogInformation("Match {Group}: account {Account} came to a barrier among two after he was told that his opponent had gone; it waits for his next",
                    GroupIdx, account);
                return;
            }

            player.AtBarrier = true;
            PassEndUncalled(player);
            player.BarrierSingleMode = singleMode;
            if (returning is { } returner && OpponentOf(returner) == player)
            {
                ReleaseStayer(player, singleMode);
                return;
            }

            ReleaseBarrierIfReady();
        }
    }

    /// <summary>A client's digest of the match. The latest is kept; two for one barrier that disagree are logged.</summary>
    public void Digest(long account, C2S_PlayDebugInfo digest)
    {
        lock (gate)
        {
            if (JoinedPlayer(account, nameof(C2S_PlayDebugInfo)) is not { } player)
            {
                return;
            }

            if (digest.AttackTeamUID != home.Account && digest.AttackTeamUID != away.Account)
            {
                // No match goes on from a state in which a team that is not in it bats.
                if (Now - player.DroppedLoggedAt >= TimeSpan.FromSeconds(1))
                {
                    player.DroppedLoggedAt = Now;
                    log.LogWarning("Match {Group}: dropped a digest from account {Account} in which team {Team}, not in the match, bats",
                        GroupIdx, account, digest.AttackTeamUID);
                }

                return;
            }

            if (NamesNoBase(digest) is { } stray)
            {
                // The room keeps every digest, and each key would be kept with it.
                if (Now - player.DroppedLoggedAt >= TimeSpan.FromSeconds(1))
                {
                    player.DroppedLoggedAt = Now;
                    log.LogWarning("Match {Group}: dropped a digest from account {Account} that names {Stray}, which is no base", GroupIdx, account, stray);
                }

                return;
            }

            if (!digest.IsEndGame && digest.CheckSnapShotVersion > player.Released)
            {
                // Answers no barrier released to him. Kept, it would become the state from which the match goes on, and no digest
                // of a barrier truly released after it could take its place.
                if (Now - player.DroppedLoggedAt >= TimeSpan.FromSeconds(1))
                {
                    player.DroppedLoggedAt = Now;
                    log.LogWarning("Match {Group}: dropped a digest from account {Account} of barrier {Version}, above the {Released} released to it",
                        GroupIdx, account, digest.CheckSnapShotVersion, player.Released);
                }

                return;
            }

            if (player.ContinuedAt is { } continuedAt && !digest.IsEndGame && digest.CheckSnapShotVersion <= continuedAt)
            {
                // Answered before his client took in the continuation, which then takes it back to an earlier state.
                if (Now - player.DroppedLoggedAt >= TimeSpan.FromSeconds(1))
                {
                    player.DroppedLoggedAt = Now;
                    log.LogInformation("Match {Group}: dropped a digest from account {Account} of barrier {Version}, released before the continuation he was sent",
                        GroupIdx, account, digest.CheckSnapShotVersion);
                }

                return;
            }

            player.Digest = digest;
            player.ContinuedAt = null;
            player.Resuming = player.ResumedAt = null;

            // A late digest of an earlier barrier is no later state: a continuation from it would undo what both have played since.
            // Nor is a final while the other plays on and has sent none that says the same: taken, it would stand for good, and
            // hold up every call and digest of the play that goes on.
            if (digest.IsEndGame ? FinalStands(player, digest)
                : latest == null || (!latest.IsEndGame && digest.CheckSnapShotVersion >= latest.CheckSnapShotVersion))
            {
                latest = digest;
                SettleCountsBefore(LatestBarrier);
                CreditHeldByOtherPast();
            }

            if (digest.IsEndGame)
            {
                MoveFinals();
            }

            NoteBatter(digest);
            NotePitcher(digest);
            NoteInningTotals(digest);
            CompareDigests(player, digest);
            Earn(player, digest);
            if (returning is { } returner && OpponentOf(returner) == player && stayerHolds.Contains(digest.CheckSnapShotVersion))
            {
                FinishReturn(returner);
            }
        }
    }

    /// <summary>
    /// A relay frame for the other client. It goes on unchanged and in order, never back to its sender, and only when it
    /// speaks for its sender, or for the absent opponent whom the sender's computer plays; anything else is dropped. The
    /// sender pays for its bytes: past his budget, or while he relays faster than play and what he sent still fills half the other's
    /// queue, the frame waits, and the answer is how long its sender is to wait before he offers it again; zero once it has gone or
    /// been dropped. A sender at play's pace is never held back for the other: his frames go, and a reader who lets them pile up
    /// is closed for it.
    /// </summary>
    public TimeSpan Relay(long account, TcpGroupC2C message, byte[] frame)
    {
        lock (gate)
        {
            if (JoinedPlayer(account, message.GetType().Name) is not { } player)
            {
                return TimeSpan.Zero;
            }

            if (player.IsAway || player.IsReturning)
            {
                // Played before he went quiet, or while he waited to be brought back: the continuation puts both where the server
                // has the match, and a play from before it would take the other's game on from somewhere else.
                if (Now - player.DroppedLoggedAt >= TimeSpan.FromSeconds(1))
                {
                    player.DroppedLoggedAt = Now;
                    log.LogInformation("Match {Group}: dropped {Type} from account {Account}, who is not back among two yet", GroupIdx, message.GetType().Name, account);
                }

                return TimeSpan.Zero;
            }

            Player opponent = OpponentOf(player);
            bool speaksForOpponent = message.account_idx == opponent.Account && (opponent.IsComputer || opponent.IsAway || opponent.IsReturning);
            if (message.account_idx != account && !speaksForOpponent)
            {
                log.LogWarning("Match {Group}: dropped {Type} from account {Account} that speaks for account {Other}",
                    GroupIdx, message.GetType().Name, account, message.account_idx);
                return TimeSpan.Zero;
            }

            bool passes = opponent.IsPresent && opponent.IsReady;
            bool abovePlay = AbovePlay(player);
            if (RelayWait(player, frame.Length, passes && abovePlay && opponent.Seat!.IsBacklogged) is { } wait)
            {
                return wait;
            }

            if (!TakesRelay(player, message))
            {
                return TimeSpan.Zero;
            }

            player.RelayBytes -= frame.Length;
            player.PlayBytes = Math.Max(-RelayByteBurst, player.PlayBytes - frame.Length);
            if (passes)
            {
                opponent.Seat!.Relay(frame);
            }

            return TimeSpan.Zero;
        }
    }

    /// <summary>The sender has lately relayed more than play does.</summary>
    private bool AbovePlay(Player player)
    {
        DateTime now = Now;
        player.PlayBytes = Math.Min(PlayByteBurst, player.PlayBytes + ((now - player.PlayBytesAt).TotalSeconds * PlayBytesPerSecond));
        player.PlayBytesAt = now;
        return player.PlayBytes < 0;
    }

    /// <summary>
    /// How long the sender is to wait before his frame may go: until his byte budget holds it, or while the other still has half
    /// a queue of frames to read. Null when it may go now. The budget is counted whether or not the frame reaches anyone.
    /// </summary>
    private TimeSpan? RelayWait(Player player, int length, bool otherBacklogged)
    {
        DateTime now = Now;
        player.RelayBytes = Math.Min(RelayByteBurst, player.RelayBytes + ((now - player.RelayBytesAt).TotalSeconds * RelayBytesPerSecond));
        player.RelayBytesAt = now;
        double needs = Math.Min(length, RelayByteBurst);
        TimeSpan? wait = player.RelayBytes < needs ? TimeSpan.FromSeconds((needs - player.RelayBytes) / RelayBytesPerSecond)
            : otherBacklogged ? BacklogLook
            : null;
        if (wait != null && now - player.SlowedLoggedAt >= TimeSpan.FromSeconds(1))
        {
            player.SlowedLoggedAt = now;
            log.LogWarning("Match {Group}: account {Account} relays more than play sends ({Why}); he is read more slowly",
                GroupIdx, player.Account, otherBacklogged ? "the other's queue is half full" : "past his budget of bytes");
        }

        return wait;
    }

    /// <summary>
    /// The client paused or stopped hearing the server (true), or resumed. Against the computer too: a client that waited
    /// in TimeOutWait goes on only from the continuation that his coming back brings.
    /// </summary>
    public void Delay(long account, bool delay)
    {
        lock (gate)
        {
            if (JoinedPlayer(account, nameof(Tcp.PVP.C2S_Delay)) is not { } player)
            {
                return;
            }

            if (delay)
            {
                GoAway(player, AwayReason.Paused);
            }
            else if (player.IsAway && player.AwayReason is AwayReason.Paused or AwayReason.Silent)
            {
                ComeBack(player);
            }
        }
    }

    /// <summary>
    /// A player's batting or fielding counts. They must be his own team's, or those of the opponent whose side he plays: one who
    /// is away, or on his way back until both are in line again.
    /// </summary>
    public void Records(long account, TcpGroupC2SWithAccountIdx records)
    {
        lock (gate)
        {
            if (JoinedPlayer(account, records.GetType().Name) is not { } player)
            {
                return;
            }

            if (player.IsAway || player.IsReturning || (player.ContinuedAt != null && player.ResumedAt == null))
            {
                // Counted while he was away, on his way back, or before he applied the continuation that he was sent: of a play
                // that the continuation undoes. Whoever played on meanwhile counted it as it went on; the one who comes back plays it
                // again.
                if (Now - player.DroppedLoggedAt >= TimeSpan.FromSeconds(1))
                {
                    player.DroppedLoggedAt = Now;
                    log.LogInformation("Match {Group}: dropped {Type} from account {Account}, of a play that the continuation undoes", GroupIdx, records.GetType().Name, account);
                }

                return;
            }

            Player opponent = OpponentOf(player);
            // The stand-in goes on counting for the returner until both are back among two, as it goes on relaying.
            if (records.account_idx != account && !(records.account_idx == opponent.Account && (opponent.IsComputer || opponent.IsAway || opponent.IsReturning)))
            {
                log.LogWarning("Match {Group}: dropped {Type} from account {Account} for account {Other}", GroupIdx, records.GetType().Name, account, records.account_idx);
                return;
            }

            (Dictionary<long, Dictionary<eWriteRecordToBatter, int>>? batting, Dictionary<long, Dictionary<eWriteRecordToPitcher, int>>? pitching) = records switch
            {
                C2S_RecordAddAttacker attacking => (attacking.record_by_hitter, null),
                C2S_RecordAddDefender fielding => (fielding.record_by_hitter, fielding.record_by_pitcher),
                _ => (null, null),
            };
            NoteHeldCreditedByStandIn(player, opponent, records.account_idx, batting);
            NoteHeldSettledByOwn(player, records.account_idx, batting);
            NoteHeldByOtherSettled(player, opponent, records.account_idx, batting);
            List<CountsAfterBarrier> undoable = UndoableFor(player);
            CountsAfterBarrier? counted = undoable.Count > 0 ? new CountsAfterBarrier { Barrier = undoable[0].Barrier } : null;
            Count(records.account_idx == account ? player : opponent, PlayOf(player).Barrier, batting, pitching, counted);
            if (counted != null)
            {
                undoable.ForEach(after => after.Add(counted));
            }
        }
    }

    /// <summary>
    /// Counts batting and pitching figures for one side's cards, in the play of this barrier: into the line score, the turns over,
    /// and his cards' careers. What the stand-in plays for an absent player is his cards' play as much as the line score's: the
    /// match goes on from it, and his batting and pitching lines must be the box score of the match that stands. A computer's
    /// cards have no careers.
    /// </summary>
    private void Count(Player side, long barrier, Dictionary<long, Dictionary<eWriteRecordToBatter, int>>? batting,
        Dictionary<long, Dictionary<eWriteRecordToPitcher, int>>? pitching, CountsAfterBarrier? counted)
    {
        batting = Bounded(side.Account, "", batting, counted);
        pitching = Bounded(side.Account, "p", pitching, counted);
        AddToLine(side.Account, batting, pitching, counted);
        NoteFinishedTurn(side.Account, batting, counted);
        NoteBattersFaced(OpponentOf(side), pitching, counted);
        if (!side.IsComputer)
        {
            AddToCareers(side.Account, batting, pitching, counted);
        }

        NoteCountedOfPlay(side, barrier, batting, pitching);
    }

    /// <summary>The answer to the end of an inning: each team's hits and errors so far.</summary>
    public EndInningAck EndInning()
    {
        lock (gate)
        {
            pd_ScoreInfo homeLine = LineOf(home), awayLine = LineOf(away);
            return new EndInningAck { HomeTeamHits = homeLine.Hits, HomeTeamErrors = homeLine.Errors, AwayTeamHits = awayLine.Hits, AwayTeamErrors = awayLine.Errors };
        }
    }

    private void ReleaseBarrierIfReady()
    {
        // One who has ended comes to no barrier again, also when a restart found him ended and without a connection.
        List<Player> players = [.. Humans.Where(player => !player.IsAway && !player.IsReturning && !player.HasEnded)];
        if (players.Count == 0 || !players.TrueForAll(player => player.AtBarrier && player.Seat != null))
        {
            return;
        }

        Release(players);
    }

    private long Release(List<Player> players)
    {
        long version = ++snapshotVersion;
        if (version == 1 || kept.FirstReleaseAt == default)
        {
            kept.FirstReleaseAt = Now;
        }

        foreach (Player player in players)
        {
            player.AtBarrier = false;
            player.Released = version;
            player.EndOwed = version;
            player.Seat!.Push(new S2C_InplayReady { SingleMode = players.Count == 1, CheckSnapShotVersion = version });
        }

        return version;
    }

    private void CompareDigests(Player player, C2S_PlayDebugInfo digest)
    {
        C2S_PlayDebugInfo? other = OpponentOf(player).Digest;
        if (other == null || other.CheckSnapShotVersion != digest.CheckSnapShotVersion || digest.IsEndGame != other.IsEndGame)
        {
            return;
        }

        string mine = Describe(digest), theirs = Describe(other);
        if (mine != theirs)
        {
            log.LogWarning("Match {Group}: the clients disagree at barrier {Version}: account {Account} has {Mine}, account {Other} has {Theirs}",
                GroupIdx, digest.CheckSnapShotVersion, player.Account, mine, OpponentOf(player).Account, theirs);
            Disagreements++;
        }
    }

    /// <summary>
    /// Whether his final is where the match stands: nobody plays on against him, the computer, one who is away or on his way back,
    /// or one who has ended, or the other's own final says the same.
    /// </summary>
    private bool FinalStands(Player player, C2S_PlayDebugInfo final)
    {
        Player other = OpponentOf(player);
        return other.Digest is { IsEndGame: true } theirs
            ? (theirs.HomeTeamScore, theirs.AwayTeamScore) == (final.HomeTeamScore, final.AwayTeamScore)
            : other.IsComputer || !other.IsPresent || other.HasEnded;
    }

    /// <summary>
    /// A key of the state's runners or of whom they are charged to that is none of the four bases, described; null when there is
    /// none. A game names each base once at most.
    /// </summary>
    private static string? NamesNoBase(C2S_PlayDebugInfo state) =>
        (state.SafePlayerOrder?.Keys ?? Enumerable.Empty<eBASE>()).Concat(state.ChargedPitchers?.Keys ?? Enumerable.Empty<eBASE>())
            .Where(bag => bag is not (eBASE.BASE_HOME or eBASE.BASE_1 or eBASE.BASE_2 or eBASE.BASE_3))
            .Select(bag => $"base {(int)bag}")
            .FirstOrDefault();

    /// <summary>What both clients must agree on at a barrier; which family each runs may differ.</summary>
    private static string Describe(C2S_PlayDebugInfo digest) =>
        $"{digest.AwayTeamScore}-{digest.HomeTeamScore} inning {digest.NowInning}{(digest.IsBottom ? "b" : "t")} bat {digest.AttackTeamUID} "
        + $"{digest.BallCount}-{digest.StrikeCount} {digest.OutCount} out pitcher {digest.PvPNowPitcherSeq} batter {digest.PvPNowHitterSeq} "
        + string.Join(",", (digest.SafePlayerOrder ?? []).Where(entry => entry.Value != eEnterOrder.NONE).OrderBy(entry => entry.Key).Select(entry => $"{entry.Key}:{entry.Value}"));

    /// <summary>Barriers at which the two clients' digests differed.</summary>
    public int Disagreements { get => kept.Disagreements; private set => kept.Disagreements = value; }

    // Ticks only pace the replay, but a client that sends an earlier tick than before for the same side, or floods, is not to be trusted.
    private bool TakesRelay(Player player, TcpGroupC2C message)
    {
        DateTime now = Now;
        player.RelayTokens = Math.Min(RelayBurst, player.RelayTokens + ((now - player.RelayRefilledAt).TotalSeconds * RelayPerSecond));
        player.RelayRefilledAt = now;
        if (player.RelayTokens < 1)
        {
            if (now - player.FloodLoggedAt >= TimeSpan.FromSeconds(1))
            {
                player.FloodLoggedAt = now;
                log.LogWarning("Match {Group}: account {Account} floods the relay; its frames are dropped", GroupIdx, player.Account);
            }

            return false;
        }

        player.RelayTokens--;

        // The end of a play carries tick 0, and skips the check.
        if (message.sendFiexdFrame == 0)
        {
            return true;
        }

        if (player.RelayTicks.TryGetValue(message.account_idx, out long last) && message.sendFiexdFrame < last)
        {
            log.LogWarning("Match {Group}: dropped {Type} from account {Account} at tick {Tick}, after tick {Last}",
                GroupIdx, message.GetType().Name, player.Account, message.sendFiexdFrame, last);
            return false;
        }

        player.RelayTicks[message.account_idx] = message.sendFiexdFrame;
        return true;
    }
}
