using Microsoft.Extensions.Logging;
using Tcp.PVP;

namespace Rosin.Server.Match;

// The end of a play. A barrier comes before each pitch, but the play of that pitch is over well before the next one: the call,
// the banner, the next batter's walk to the plate or the change of sides come between. Each client tells the room the state
// the play left as soon as its result is called, and a match interrupted after that goes on from there: a strikeout, a third
// out or the last out of the match stands, with what was counted of it, and is never played again.
public sealed partial class LiveMatch
{
    /// <summary>The most of each count that a state may hold: three strikes, four balls, three outs.</summary>
    private const int MostStrikes = 3, MostBalls = 4, MostOuts = 3;

    /// <summary>The barrier whose play's end the players are being told is kept, or were last told; 0 for none since the room opened.</summary>
    private long endToldAt;

    /// <summary>The latest barrier whose play the two players called over differently, and whose end stands no more; 0 for none.</summary>
    private long endDisputedAt;

    /// <summary>The barrier whose play's end could not be written when it came to stand, to be written again; 0 for none.</summary>
    private long endUnkeptAt;

    /// <summary>A client has called the play of the barrier it last answered over, and says what it left.</summary>
    public void Decided(long account, C2S_PlayDecided decided)
    {
        lock (gate)
        {
            if (JoinedPlayer(account, nameof(C2S_PlayDecided)) is not { } player)
            {
                return;
            }

            player.CallStood = false;
            C2S_PlayDebugInfo? state = decided.State;
            long barrier = state?.CheckSnapShotVersion ?? 0;
            int lastCall = player.CallsAt == barrier && player.Calls.Count > 0 ? player.Calls.Keys.Max() : 0;
            string? refused = state == null ? "it holds no state"
                : player.IsAway || player.IsReturning || player.ContinuedAt != null ? "he has not answered a barrier since he was brought back"
                : state.IsEndGame || decided.GoesOnAt is not (eGameStep.InPlayReady or eGameStep.EndInning) ? "it goes on at no step that a match resumes at"
                : state.AttackTeamUID != home.Account && state.AttackTeamUID != away.Account ? "a team that is not in the match bats in it"
                : state.StrikeCount is < 0 or > MostStrikes || state.BallCount is < 0 or > MostBalls || state.OutCount is < 0 or > MostOuts
                    || state.HomeTeamScore < 0 || state.AwayTeamScore < 0 ? "its count or score is no baseball's"
                : NamesNoBase(state) is { } stray ? $"it names {stray}, which is no base"
                : barrier == 0 || barrier != player.Released || player.Digest?.CheckSnapShotVersion != barrier ? "it follows no barrier that he answered last"
                : latest == null || latest.IsEndGame || latest.CheckSnapShotVersion != barrier ? "the match has gone past that barrier"
                : !AnswersFor(player, barrier) || player.AtBarrier ? "he came past that play without calling it"
                : barrier == endDisputedAt ? "the two players called that play over differently"
                : decided.Told <= lastCall || decided.Told > MostCalls ? $"it is numbered {decided.Told}, after his call {lastCall} of that play"
                : NoPlayLeaves(player.Digest, state!) ?? HoldNotHis(player, decided, state!);
            if (refused != null)
            {
                Refuse(player, barrier, refused);
                return;
            }

            // An end that stands has been kept and told: a later call held against it takes nothing of it back.
            bool agreedBefore = DecidedPlay?.State.CheckSnapShotVersion == barrier;

            if (player.CallsAt != barrier)
            {
                player.CallsAt = barrier;
                player.Calls.Clear();
            }

            // Only a side's last call can come to stand on its own; what he counts from here is counted after this one too.
            foreach (PlayCall earlier in player.Calls.Values)
            {
                earlier.Decided = null;
            }

            var call = new PlayCall
            {
                Said = DescribeDecided(decided),
                PickOffsLeft = state!.PickOffsLeft,
                HeldBatter = decided.HeldBatter,
                HeldRuns = decided.HeldRuns,
                OtherHeldBatter = OpponentOf(player).IsComputer ? 0 : decided.OtherHeldBatter,
                OtherHeldRuns = OpponentOf(player).IsComputer ? 0 : decided.OtherHeldRuns,
                OtherBatting = OfLineup(OpponentOf(player), decided.OtherBatting),
                OtherPitching = OfLineup(OpponentOf(player), decided.OtherPitching),
                Decided = new C2S_PlayDecided { State = state, BatterDone = decided.BatterDone, GoesOnAt = decided.GoesOnAt },
                After = new CountsAfterBarrier { Barrier = barrier },
            };
            player.Calls[decided.Told] = call;

            // Both games play the same play and call it over at the same steps of it, each call numbered: a call stands once the
            // other's call of the same number says the same. When they differ one of them is wrong, and which the room cannot tell:
            // that call and every later one of the play are refused, and both games hear so. An end that stood before stands as it
            // was, kept and announced; with none, a match that goes down is brought back to the play's pitch.
            // A call that the other has not made stands on its own only while the other plays no part in that end, and once he has
            // gone, what he called before he went is held against nothing.
            Player other = OpponentOf(player);
            PlayCall? theirs = !other.IsComputer && other.CallsAt == barrier ? other.Calls.GetValueOrDefault(decided.Told) : null;
            if (theirs != null && theirs.Said != call.Said && AnswersFor(other, barrier))
            {
                log.LogWarning("Match {Group}: the two players called the play after barrier {Version} over differently at call {Told}, {Theirs} and {Words}; {Stands}",
                    GroupIdx, barrier, decided.Told, theirs.Said, call.Said, agreedBefore ? $"their call {player.EndsTold} stands" : "nothing of it stands");
                endDisputedAt = barrier;
                if (!agreedBefore && kept.Decided?.State.CheckSnapShotVersion == barrier)
                {
                    kept.Decided = null;
                }

                foreach (Player present in Present)
                {
                    present.Seat!.Push(new S2C_PlayKept { CheckSnapShotVersion = barrier, Refused = true });
                }

                return;
            }

            if (theirs?.Said == call.Said)
            {
                Stand(other, decided.Told);
                Stand(player, decided.Told);
            }
            else if (!AnswersFor(other, barrier))
            {
                Stand(player, decided.Told);
            }
            else
            {
                // The other's call of that number is still to come: this one waits for it, and his game for word of it.
                SettleOpenCalls(player);
            }

            player.CallStood = !call.IsOpen;
        }
    }

    /// <summary>The most calls of one play's end taken from a side: far more than the steps of a play at which a game calls it over.</summary>
    private const int MostCalls = 16;

    /// <summary>His call of a play's end is dropped: his game waits for word of that end before it goes on, and now has it.</summary>
    private void Refuse(Player player, long barrier, string why)
    {
        if (Now - player.DroppedLoggedAt >= TimeSpan.FromSeconds(1))
        {
            player.DroppedLoggedAt = Now;
            log.LogInformation("Match {Group}: dropped the end of a play from account {Account} after barrier {Version}: {Why}",
                GroupIdx, player.Account, barrier, why);
        }

        player.Seat?.Push(new S2C_PlayKept { CheckSnapShotVersion = barrier, Refused = true });
    }

    /// <summary>
    /// Whether his calls of this barrier's play are held against the other's: he plays that play, and has not gone away from it nor
    /// come to the next barrier without calling it.
    /// </summary>
    private static bool AnswersFor(Player player, long barrier) => !player.IsComputer && player.EndOwed == barrier;

    /// <summary>His call of this number stands: the end of the play is as it says, with what he had counted up to it.</summary>
    private void Stand(Player player, int told)
    {
        if (!player.Calls.TryGetValue(told, out PlayCall? call) || !call.IsOpen)
        {
            return;
        }

        long barrier = player.CallsAt;
        player.EndsTold = told;
        player.PickOffsAtEnd = call.PickOffsLeft;
        player.HeldAtEnd = (call.HeldBatter, call.HeldRuns);
        player.HeldCreditedByOther = false;
        player.DoublePlayAfterCall = null;
        player.DecidedAt = barrier;

        // His game may have closed the play, and settled what the call holds, while the call waited for the other's.
        player.HeldSettledByOwn = call.After!.Careers.GetValueOrDefault(player.Account)?.GetValueOrDefault(call.HeldBatter) is { } after
            && call.HeldRuns > 0 && (after.AtBats > 0 || after.DoublePlay > 0 || after.DoublePlayHit > 0)
            ? (barrier, true)
            : (0, false);
        player.HeldSettledNoted = true;

        // Runs that the other's call of this play was holding, which he credited for the other before this call, stand with it:
        // a continuation from here or past the play names them no more.
        if (OpponentOf(player) is { HeldCreditedByOther: true } other && other.DecidedAt == barrier)
        {
            other.HeldAtEnd = (0, 0);
        }

        // What he counted up to his call is of the play's end; only what he counted after it is of the steps that follow.
        kept.AfterEnds[player.Account] = call.After!;
        foreach (PlayCall earlier in player.Calls.Where(entry => entry.Key <= told).Select(entry => entry.Value))
        {
            earlier.After = null;
        }

        if (call.Decided is { } standing)
        {
            if (kept.Decided is { } earlier && earlier.State.CheckSnapShotVersion == barrier && DescribeDecided(earlier) != call.Said)
            {
                // A game calls the play again as it passes on to its next step: the last word stands.
                log.LogInformation("Match {Group}: the end of the play after barrier {Version} was {Earlier}; account {Account} now has {Later}",
                    GroupIdx, barrier, DescribeDecided(earlier), player.Account, call.Said);
            }

            kept.Decided = standing;
            call.Decided = null;
        }

        CountForUncalled(player, call, barrier);
        KeepHeldForUncalled(player, call, barrier);
    }

    /// <summary>
    /// Settles his last call of the latest barrier's play when the other can no longer make one of its number: it stands on its own
    /// once the other has gone, or, once the other has come to the next barrier, when it says what the other's last call said; it is
    /// refused when it says otherwise. An end that comes to stand so is told at the room's next look.
    /// </summary>
    private void SettleOpenCalls(Player player)
    {
        long barrier = player.CallsAt;
        if (player.IsComputer || barrier == 0 || barrier != LatestBarrier || latest!.IsEndGame || barrier == endDisputedAt
            || player.Calls.Count == 0 || player.Calls.Last() is not (int told, { IsOpen: true } last))
        {
            return;
        }

        Player other = OpponentOf(player);
        if (!AnswersFor(other, barrier))
        {
            Stand(player, told);
            endToldAt = 0;
            return;
        }

        if (!other.AtBarrier || other.Released != barrier)
        {
            return;
        }

        // Past the play, the other has made every call of it that he will: an end that stands says what the last of them that stood
        // did, since what he counted and what the room tells him go by that one.
        bool agrees = other.DecidedAt == barrier && other.CallsAt == barrier
            && other.Calls.TryGetValue(other.EndsTold, out PlayCall? stood) && !stood.IsOpen && stood.Said == last.Said;
        if (agrees)
        {
            Stand(player, told);
            endToldAt = 0;
            return;
        }

        foreach (int open in player.Calls.Where(entry => entry.Value.IsOpen).Select(entry => entry.Key).ToList())
        {
            player.Calls.Remove(open);
        }

        Refuse(player, barrier, $"account {other.Account} left that play otherwise, or made no call of it that stands");
    }

    /// <summary>
    /// Playing the side of one who is away, the other's game closes the play of his call and credits the runs batted in that it
    /// was holding to his batter itself, for him. Going on past that play, he must not credit them once more. Or the play comes
    /// back to life in its hands and makes the batter's turn a double play, and nobody drove them in: that is counted as the out
    /// is made, before the other calls the play over again, and stands with that call.
    /// </summary>
    private void NoteHeldCreditedByStandIn(Player player, Player opponent, long account, Dictionary<long, Dictionary<eWriteRecordToBatter, int>>? batting)
    {
        if (account != opponent.Account || opponent.HeldAtEnd is not { Runs: > 0 } held || PlayOf(player).Barrier != opponent.DecidedAt
            || batting?.GetValueOrDefault(held.Batter) is not { } counted)
        {
            return;
        }

        if (counted.GetValueOrDefault(eWriteRecordToBatter.AtBats) > 0)
        {
            opponent.HeldCreditedByOther = true;
        }

        if (opponent.DoublePlayAfterCall == null
            && (counted.GetValueOrDefault(eWriteRecordToBatter.DoublePlay) > 0 || counted.GetValueOrDefault(eWriteRecordToBatter.DoublePlayHit) > 0))
        {
            opponent.DoublePlayAfterCall = player.DecidedAt == opponent.DecidedAt ? player.EndsTold : 0;
        }
    }

    /// <summary>
    /// His own game, after his call of a play that stands held runs batted in, credits them to the batter as the play closes, or
    /// sees the play make his turn a double play; or it does so going on from a continuation that named them. Either way they are
    /// settled, with the counts of the play they come in, and the room settles his side without crediting them again.
    /// </summary>
    private void NoteHeldSettledByOwn(Player player, long account, Dictionary<long, Dictionary<eWriteRecordToBatter, int>>? batting)
    {
        if (account != player.Account || player.DecidedAt == 0 || player.HeldAtEnd is not { Runs: > 0 } held
            || batting?.GetValueOrDefault(held.Batter) is not { } counted)
        {
            return;
        }

        (long Barrier, bool PastItsEnd) play = PlayOf(player);
        if (play.Barrier < player.DecidedAt)
        {
            return;
        }

        if (counted.GetValueOrDefault(eWriteRecordToBatter.AtBats) > 0 || counted.GetValueOrDefault(eWriteRecordToBatter.DoublePlay) > 0
            || counted.GetValueOrDefault(eWriteRecordToBatter.DoublePlayHit) > 0)
        {
            player.HeldSettledByOwn = play;
        }
    }

    /// <summary>
    /// The room settles his side, at his result or when it is given up: nobody plays on, and the play of his call that stands can
    /// make no double play any more. The runs batted in that the call was holding are his batter's now, counted once, unless they
    /// were settled: by his own game, by the other's as it played his side, or by a double play it made; nor when the room was kept
    /// before it watched for his game settling them, and cannot tell. A game that went before it credited them and never came back,
    /// or came back only to the end of the match, where no continuation names them, would otherwise leave them out of the batter's
    /// line.
    /// </summary>
    private void CreditHeldNobodySettled(Player player, string why)
    {
        if (player.DecidedAt == 0 || player.HeldAtEnd is not { Runs: > 0 } held || player.HeldCreditedByOther || player.DoublePlayAfterCall != null
            || player.HeldSettledByOwn.Barrier != 0 || !player.HeldSettledNoted)
        {
            return;
        }

        log.LogInformation("Match {Group}: {Why}; the {Runs} runs batted in that the call of account {Account} held after barrier {Version} for card {Card}, which nobody credited, are his",
            GroupIdx, why, held.Runs, player.Account, player.DecidedAt, held.Batter);
        player.HeldAtEnd = (0, 0);
        Count(player, 0, new() { [held.Batter] = new() { [eWriteRecordToBatter.AtBats] = held.Runs } }, null, null);
    }

    /// <summary>
    /// Whether the end of his call's play that stands is the other's, called after the play made the held batter's turn a double
    /// play in the other's hands: the runs his call was holding were batted in by nobody. Once the match is past that play, what
    /// the other counted of it stands, and so does the double play; a continuation from the end of the play that took it back
    /// has cleared it.
    /// </summary>
    private bool HeldTakenByDoublePlay(Player player) =>
        player.DoublePlayAfterCall is int after
        && (LatestBarrier > player.DecidedAt || (OpponentOf(player) is { } other && other.DecidedAt == player.DecidedAt && other.EndsTold > after));

    /// <summary>
    /// The most runs batted in that a call may hold. They are held only while the play could still make the batter's turn a double
    /// play, which needs two of the men in his turn (he and at most three on base) out already or still on the field to be put out:
    /// no more than two of the four can have scored.
    /// </summary>
    private const int MostHeldRuns = 2;

    /// <summary>
    /// Why the runs batted in that the call holds cannot be his to hold; null when they can, or when it holds none. Only the batting
    /// side's game holds them for a batter of its own line-up; the fielding side's game holds those of the other's batter at bat,
    /// which count for nothing against the computer, whose cards have no careers. What it holds for the other's batter goes to a
    /// line that is not the caller's: it is held to no more runs than the play has brought in since its barrier.
    /// </summary>
    private string? HoldNotHis(Player player, C2S_PlayDecided decided, C2S_PlayDebugInfo state) =>
        HoldNotOf(player, decided.HeldBatter, decided.HeldRuns, state, "his")
        ?? (OpponentOf(player) is { IsComputer: false } other
            ? HoldNotOf(other, decided.OtherHeldBatter, decided.OtherHeldRuns, state, $"account {other.Account}'s")
                ?? HeldBeyondTheRunsIn(decided.OtherHeldRuns, player.Digest!, state)
            : null);

    /// <summary>Why these runs batted in are more than the play from the barrier's state to this one brought in; null when they are not.</summary>
    private string? HeldBeyondTheRunsIn(int runs, C2S_PlayDebugInfo before, C2S_PlayDebugInfo after)
    {
        int scored = after.AttackTeamUID == home.Account ? after.HomeTeamScore - before.HomeTeamScore : after.AwayTeamScore - before.AwayTeamScore;
        return runs > scored ? $"it holds {runs} runs batted in for the other's batter, in a play that brought in {scored}" : null;
    }

    /// <summary>Why these runs batted in cannot be held for this batter of this side; null when they can, or when none are held.</summary>
    private string? HoldNotOf(Player side, long batter, int runs, C2S_PlayDebugInfo state, string whose) =>
        (batter, runs) == (0, 0) ? null
        : runs is < 1 or > MostHeldRuns ? $"it holds {runs} runs batted in for {whose} side"
        : state.AttackTeamUID != side.Account ? $"it holds runs batted in for {whose} side, which is not at bat"
        : !(lineups.GetValueOrDefault(side.Account)?.Contains(batter) ?? false)
            ? $"it holds runs batted in for card {batter}, which is not in {whose} line-up"
        : null;

    /// <summary>
    /// Why no single play from the state of the barrier could leave this one; null when one could. A play keeps to its half, or
    /// ends it with the third out, when the next begins afresh; it takes no out back, gives the fielding side no run, and brings
    /// in no more than the men on base and the batter; it throws one pitch to the same batter, or ends his turn for the next.
    /// </summary>
    private string? NoPlayLeaves(C2S_PlayDebugInfo before, C2S_PlayDebugInfo after)
    {
        bool homeBats = before.AttackTeamUID == home.Account;
        (int batting, int fielding, int battedBefore, int fieldedBefore) = homeBats
            ? (after.HomeTeamScore, after.AwayTeamScore, before.HomeTeamScore, before.AwayTeamScore)
            : (after.AwayTeamScore, after.HomeTeamScore, before.AwayTeamScore, before.HomeTeamScore);
        int runs = batting - battedBefore;
        int onBase = (before.SafePlayerOrder ?? []).Count(entry => entry.Key is eBASE.BASE_1 or eBASE.BASE_2 or eBASE.BASE_3 && entry.Value != eEnterOrder.NONE);
        if (fielding != fieldedBefore || runs < 0 || runs > onBase + 1)
        {
            return $"the score went from {before.AwayTeamScore}-{before.HomeTeamScore} to {after.AwayTeamScore}-{after.HomeTeamScore} with {onBase} on base";
        }

        bool sameHalf = after.NowInning == before.NowInning && after.IsBottom == before.IsBottom;
        bool nextHalf = before.IsBottom ? after.NowInning == before.NowInning + 1 && !after.IsBottom : after.NowInning == before.NowInning && after.IsBottom;
        if (nextHalf)
        {
            return after.AttackTeamUID == before.AttackTeamUID || after.OutCount != 0 || after.BallCount != 0 || after.StrikeCount != 0
                ? "the next half did not begin afresh" : null;
        }

        if (!sameHalf || after.AttackTeamUID != before.AttackTeamUID)
        {
            return $"inning {before.NowInning}{(before.IsBottom ? "b" : "t")} went on to {after.NowInning}{(after.IsBottom ? "b" : "t")}";
        }

        if (after.OutCount < before.OutCount)
        {
            return $"{before.OutCount} out went to {after.OutCount} out";
        }

        bool turnOver = after.PvPNowHitterSeq != before.PvPNowHitterSeq;
        bool onePitchOn = (after.BallCount, after.StrikeCount) == (before.BallCount, before.StrikeCount)
            || (after.BallCount == before.BallCount + 1 && after.StrikeCount == before.StrikeCount)
            || (after.StrikeCount == before.StrikeCount + 1 && after.BallCount == before.BallCount);
        return after.OutCount < MostOuts && (turnOver ? (after.BallCount, after.StrikeCount) != (0, 0) : !onePitchOn)
            ? $"the count went from {before.BallCount}-{before.StrikeCount} to {after.BallCount}-{after.StrikeCount}" + (turnOver ? " for a new batter" : "")
            : null;
    }

    /// <summary>
    /// The end of the play of the latest barrier, once every player who plays it has called it: what each counts of a play comes
    /// before his call, and an end that stood on one call alone would keep the play without what the other counted of it. None
    /// while that play is under way for either.
    /// </summary>
    private C2S_PlayDecided? DecidedPlay =>
        kept.Decided is { } decided && latest is { IsEndGame: false } && decided.State.CheckSnapShotVersion == latest.CheckSnapShotVersion
            && Humans.All(player => player.EndOwed != latest.CheckSnapShotVersion || player.DecidedAt == latest.CheckSnapShotVersion)
            ? decided
            : null;

    /// <summary>
    /// The barrier whose play has just come to stand on every call it needed, when this call was the last of them; null otherwise.
    /// The room tells the players once it has kept it.
    /// </summary>
    public long? EndStands(long account)
    {
        lock (gate)
        {
            if (DecidedPlay is { } decided && Find(account) is { CallStood: true } player && player.DecidedAt == decided.State.CheckSnapShotVersion)
            {
                endToldAt = decided.State.CheckSnapShotVersion;
                return endToldAt;
            }

            return null;
        }
    }

    /// <summary>
    /// The barrier whose play's end has come to stand with no call of its own, once, when it has: the call that it waited for is
    /// owed no more, by one who went away or who came to the next barrier without it, or the last call of one who came there says
    /// what the other's later call does. Every call it needed is in, and the games
    /// that made them wait for word that it is kept before they go on; the room keeps it and tells them, as after the last call.
    /// </summary>
    public long? EndStandsUntold()
    {
        lock (gate)
        {
            if (endUnkeptAt != 0)
            {
                long again = endUnkeptAt;
                endUnkeptAt = 0;
                return again;
            }

            if (DecidedPlay is { } decided && decided.State.CheckSnapShotVersion != endToldAt)
            {
                endToldAt = decided.State.CheckSnapShotVersion;
                return endToldAt;
            }

            return null;
        }
    }

    /// <summary>
    /// He has come to the next barrier, past the play of the last. Without calling it over, as a game does that had nobody up to call
    /// it for, the other's call keeps that end alone; having called it, his last call is the last the other's calls are held against.
    /// Either way a game that waits for word of that end would otherwise keep both from the barrier.
    /// </summary>
    private void PassEndUncalled(Player player)
    {
        if (player.EndOwed != 0 && player.CallsAt != player.EndOwed)
        {
            player.EndOwed = 0;
        }

        SettleOpenCalls(OpponentOf(player));
    }

    /// <summary>
    /// The room has kept the end of this barrier's play on disk: each player present is told, since a server that goes down from
    /// here comes back after that play. The match may have come to the next barrier meanwhile, when no walk-up or change of sides
    /// came between, and the end stands all the same; only a continuation that took the play back takes the word back with it.
    /// </summary>
    /// <param name="calls">How many calls of that end each player had made before the copy on disk was taken (see <see cref="CallsOf"/>).</param>
    public void EndKept(long barrier, IReadOnlyDictionary<long, int>? calls = null)
    {
        lock (gate)
        {
            if (DecidedPlay?.State.CheckSnapShotVersion != barrier && LatestBarrier <= barrier)
            {
                return;
            }

            foreach (Player player in Present)
            {
                player.Seat!.Push(new S2C_PlayKept { CheckSnapShotVersion = barrier, Told = calls?.GetValueOrDefault(player.Account) ?? 0 });
            }
        }
    }

    /// <summary>
    /// How many times each player has called the end of this barrier's play so far. Taken before the room is asked to keep it, each
    /// is a call that the copy on disk holds: a game that called again with what the play left as it came to rest waits for the
    /// word of its last call, and a word that named only the room's earlier copy would let it go on from a state not yet kept.
    /// </summary>
    public Dictionary<long, int> CallsOf(long barrier)
    {
        lock (gate)
        {
            return Humans.Where(player => player.DecidedAt == barrier).ToDictionary(player => player.Account, player => player.EndsTold);
        }
    }

    /// <summary>
    /// The end of this barrier's play could not be written: nobody is told it is kept, and it comes to stand again at the next tick,
    /// to be written again, even when the match has come to the next barrier meanwhile.
    /// </summary>
    public void EndUnkept(long barrier)
    {
        lock (gate)
        {
            endUnkeptAt = barrier;
        }
    }

    /// <summary>How many times each player called the play of the end that the match goes on from over, for those who did.</summary>
    private Dictionary<long, int> EndsTold(C2S_PlayDecided decided) =>
        Humans.Where(player => player.DecidedAt == decided.State.CheckSnapShotVersion).ToDictionary(player => player.Account, player => player.EndsTold);

    /// <summary>
    /// What both players' calls of a play's end must agree on: all that the match goes on from, the pitchers that its runners are
    /// charged to among it, since the end that stands is the later caller's.
    /// </summary>
    private static string DescribeDecided(C2S_PlayDecided decided) =>
        $"{Describe(decided.State)}{(decided.BatterDone ? ", his turn over" : "")}, on at {decided.GoesOnAt}, charged "
        + (ChargedPitchers(decided.State, decided.State.SafePlayerOrder ?? []) is { } charged
            ? string.Join(",", charged.OrderBy(entry => entry.Key).Select(entry => $"{entry.Key}:{entry.Value}"))
            : "unsaid");

    /// <summary>
    /// The batting side's man at the plate when the match goes on: after a turn that is over, the next in the order, unless the
    /// half is over too, when the one who finished it stays the last to have batted.
    /// </summary>
    private long? BatterAfter(C2S_PlayDecided decided, long batting)
    {
        long last = decided.State.PvPNowHitterSeq;
        return decided.BatterDone && decided.GoesOnAt == eGameStep.InPlayReady ? NextBatter(batting, last) ?? WholeSeq(batting, last) : WholeSeq(batting, last);
    }
}
