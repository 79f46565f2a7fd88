using Microsoft.Extensions.Logging;
using Network;
using Rosin.Server.Match;
using Rosin.Server.Transport;
using Game = Tcp.Session.Game;

namespace Rosin.Server.Lobby;

/// <summary>
/// The queue for a match. Two queued players meet; a player left alone for <see cref="ServerOptions.MatchWait"/> plays the
/// computer. Either way each is told where the match is, after the answer to the request that queued him. Only a player who
/// still waits, on a session that is still his, is paired.
/// <para>
/// A pairing holds until both players have joined its room: the first to join is answered once the other has. A paired player
/// who has not joined within <see cref="JoinLimit"/>, or who asks the lobby for another match meanwhile, is dropped from it, and
/// his seat goes at once to whoever has waited longest, or waits for the next player to queue as long as a queued player would
/// wait, and then goes to the computer. So a player who never means to play holds up the one he was paired with for a few
/// seconds at most, and that one still meets the next player who presses Play.
/// </para>
/// Queuing and cancelling draw on an allowance of the account and one of its address; a player dropped from a pairing loses
/// what is left of his. A request past it is answered, and the player's matchmaking ends with <c>S2C_MatchCanceled</c>.
/// <para>
/// Players who join the pairings they are given come first: an account that has lately cancelled, or let pairings lapse, many
/// times (<see cref="MatchStanding"/>) is paired with one in good standing only once that one has waited <see cref="Grace"/> and
/// nobody in good standing has come for him. So two players who press Play together meet each other, however many accounts
/// churn the queue beside them, and the churners meet each other.
/// </para>
/// </summary>
public sealed class Matchmaking(ServerContext server) : IDisposable
{
    /// <summary>How long a paired player has to join his room once he has been sent there.</summary>
    public static readonly TimeSpan JoinLimit = TimeSpan.FromSeconds(4);

    /// <summary>
    /// The longest that a player who has joined is kept waiting for his answer while his seat's other half changes hands: the game
    /// gives up on an answer after ten seconds.
    /// </summary>
    public static readonly TimeSpan HoldLimit = TimeSpan.FromSeconds(8);

    /// <summary>Requests to queue or cancel that an account may make at once; one more every two seconds after that.</summary>
    private const double AccountBurst = 6;

    private const double AccountRate = 0.5;

    private readonly Lock gate = new();
    private readonly List<Waiting> queue = [];
    private readonly MatchStanding standing = new(server.Time);

    /// <summary>The pairings by room, until both have joined it or its seat has gone to the computer.</summary>
    private readonly Dictionary<long, Pairing> byRoom = [];

    /// <summary>The pairing of each seated player who has not joined its room yet.</summary>
    private readonly Dictionary<long, Pairing> seated = [];

    private readonly Allowances<long> byAccount = new(AccountBurst, AccountRate, server.Time);
    /// <summary>
    /// An address is allowed as many accounts' worth as it may hold connections: the players behind one router, or one address that
    /// a carrier shares, each press Play, and a few accounts' worth refused all but the first few of them.
    /// </summary>
    private readonly Allowances<UInt128> byAddress = new(AccountBurst * server.Options.Doors.ConnectionsPerAddress,
        AccountRate * server.Options.Doors.ConnectionsPerAddress, server.Time);
    private readonly ILogger log = server.Logs.CreateLogger("Rosin.Server.Matchmaking");

    /// <summary>
    /// How long a player in good standing is kept for another in good standing: the first half of his wait, so that one in arrears
    /// who takes him after that still leaves time for the computer.
    /// </summary>
    private TimeSpan Grace => server.Options.MatchWait / 2;

    public bool IsQueued(long accountIdx)
    {
        lock (gate)
        {
            return queue.Exists(waiting => waiting.Session?.AccountIdx == accountIdx);
        }
    }

    /// <summary>Queues the player, or pairs him with one already waiting; past his allowance, ends his matchmaking.</summary>
    /// <param name="asked">
    /// When he asked, as his request was read: whether one in arrears came within another's grace counts from there, however long
    /// the request then waited for the disk or the processors on its way here; his wait for a partner runs its full length from
    /// when he is queued. Now when not given.
    /// </param>
    public void Join(LobbySession session, DateTime? asked = null)
    {
        Pairing? opened = null;
        bool allowed;
        lock (gate)
        {
            Abandon(session.AccountIdx);
            if (RemoveWaiting(session.AccountIdx))
            {
                // Asking again while he waits starts his wait again: a churn of its own.
                standing.Lapse(session.AccountIdx);
            }

            allowed = Allow(session, out bool ownSpent);
            if (allowed)
            {
                opened = Queue(session, asked);
            }
            else if (ownSpent)
            {
                // Only his own allowance counts against him: the address's is shared with whoever plays behind the same router,
                // and another's churn there is no lapse of his.
                standing.Lapse(session.AccountIdx);
            }
        }

        if (!allowed)
        {
            session.Connection.Log.LogWarning("Matchmaking account {Account}: a request to queue past the allowance; its matchmaking is ended", session.AccountIdx);
            session.Connection.Send(new TcpPacket { Packet = new Game.S2C_MatchCanceled() });
            return;
        }

        if (opened is not null)
        {
            _ = WatchAsync(opened);
        }
    }

    /// <summary>Sends the player to a match against the computer at once.</summary>
    public void AgainstComputer(LobbySession session)
    {
        lock (gate)
        {
            Abandon(session.AccountIdx);
            RemoveWaiting(session.AccountIdx);
        }

        _ = SendToComputerAsync(session);
    }

    /// <summary>Takes the player out of the queue; false when he has already been paired.</summary>
    public bool Cancel(LobbySession session)
    {
        lock (gate)
        {
            // Taking a player out never pairs anyone, so a cancel past the allowance is still done; it only spends it.
            Allow(session, out _);
            if (!RemoveWaiting(session.AccountIdx))
            {
                return false;
            }

            standing.Lapse(session.AccountIdx);
            return true;
        }
    }

    /// <summary>A session has closed or been replaced: it waits no more. A pairing stands: the game leaves the lobby for it.</summary>
    public void Leave(LobbySession session)
    {
        lock (gate)
        {
            if (queue.RemoveAll(waiting => waiting.Session == session && Drop(waiting)) > 0)
            {
                standing.Lapse(session.AccountIdx);
            }
        }
    }

    /// <summary>
    /// A player joins the room that he was sent to. A room of a pairing that still waits for its other player answers once he has
    /// come, or his seat has gone to another or to the computer; false for a player who is not, or no longer, seated in it.
    /// </summary>
    public async Task<bool> ArrivedAsync(long groupIdx, long accountIdx, CancellationToken token)
    {
        Task settled;
        lock (gate)
        {
            if (!byRoom.TryGetValue(groupIdx, out Pairing? pairing))
            {
                return true;
            }

            if (pairing.SeatOf(accountIdx) is not { } seat)
            {
                return false;
            }

            if (!seat.Arrived)
            {
                seat.Arrived = true;
                seated.Remove(accountIdx);
                standing.Kept(accountIdx);
                pairing.Wake();
            }

            settled = pairing.Settled.Task;
        }

        await settled.WaitAsync(token);
        return true;
    }

    public void Dispose()
    {
        lock (gate)
        {
            queue.ForEach(waiting => Drop(waiting));
            queue.Clear();
            foreach (Pairing pairing in byRoom.Values)
            {
                pairing.Settled.TrySetResult();
            }
        }
    }

    /// <summary>Takes a request from the account's allowance and its address's; <paramref name="ownSpent"/> when the account's own was spent.</summary>
    private bool Allow(LobbySession session, out bool ownSpent)
    {
        ownSpent = !byAccount.TryTake(session.AccountIdx);
        return !ownSpent && byAddress.TryTake(AddressKey.Of(session.Connection.Address));
    }

    private bool RemoveWaiting(long accountIdx) => queue.RemoveAll(waiting => waiting.Session?.AccountIdx == accountIdx && Drop(waiting)) > 0;

    /// <summary>
    /// A seated player who asks for another match will not join the one he was paired for: he is dropped from it at once, before
    /// he is queued again, so that whoever waits meets the one left in it rather than him.
    /// </summary>
    private void Abandon(long accountIdx)
    {
        if (seated.TryGetValue(accountIdx, out Pairing? pairing) && pairing.SeatOf(accountIdx) is { } seat)
        {
            log.LogWarning("Matchmaking account {Account} asked for another match before it joined match {Group}; its seat goes to another", accountIdx,
                pairing.Room?.GroupIdx);
            DropFrom(pairing, seat, server.UtcNow);
            pairing.Wake();
        }
    }

    /// <summary>Takes the seat from its player, who is never seated in that pairing again, and offers it to another.</summary>
    private void DropFrom(Pairing pairing, Seat seat, DateTime now)
    {
        long player = seat.Account!.Value;
        standing.Lapse(player, MatchStanding.PairingLapse);
        pairing.Dropped.Add(player);
        pairing.Forgotten.Add(player);
        seated.Remove(player);
        seat.Clear();
        Fill(pairing, seat, now);
    }

    /// <summary>Who may be paired with the player: one who still waits on his own live session, or a pairing's open seat.</summary>
    private bool CanMeet(Waiting waiting, long accountIdx) => waiting.Open is { } open
        ? !open.Dropped.Contains(accountIdx) && open.Seats.All(seat => seat.Account != accountIdx)
        : waiting.Session!.AccountIdx != accountIdx && waiting.Session.IsLive && server.Sessions.Of(waiting.Session.AccountIdx) == waiting.Session;

    /// <summary>Who waits in the entry: its player, or for a seat, the one left in its pairing; null for a seat with nobody left.</summary>
    private static long? Holder(Waiting waiting) => waiting.Session?.AccountIdx
                                                    ?? waiting.Open!.Seats.FirstOrDefault(seat => seat.Entry != waiting && seat.Account is not null)?.Account;

    /// <summary>
    /// Whether two who have waited since the times given may meet now: two of one standing always, and one in arrears with one in
    /// good standing only once that one has waited out his <see cref="Grace"/>.
    /// </summary>
    private bool Suits(long one, DateTime oneSince, long other, DateTime otherSince, DateTime now)
    {
        bool oneOwes = standing.InArrears(one), otherOwes = standing.InArrears(other);
        return oneOwes == otherOwes || now - (oneOwes ? otherSince : oneSince) >= Grace;
    }

    /// <summary>The first in the queue who may meet a player: of those in good standing, and only when none is, of those in arrears.</summary>
    private Waiting? First(Predicate<Waiting> may)
    {
        Waiting? owing = null;
        foreach (Waiting waiting in queue)
        {
            if (!may(waiting))
            {
                continue;
            }

            if (Holder(waiting) is long holder && !standing.InArrears(holder))
            {
                return waiting;
            }

            owing ??= waiting;
        }

        return owing;
    }

    /// <summary>
    /// Queues the player, or seats him with the first who can meet him; a new pairing is returned for its watch to begin. Who suits
    /// him is judged as at the moment he asked: two requests made together and held up on their way here for longer than a grace
    /// are still two made together, and one in arrears who asked within the grace of a player in good standing, but reached the
    /// queue after it, does not take that player from the one in good standing who asked beside him.
    /// </summary>
    private Pairing? Queue(LobbySession session, DateTime? asked)
    {
        DateTime now = server.UtcNow;
        DateTime since = asked is { } at && at < now ? at : now;
        Waiting? partner = First(waiting => CanMeet(waiting, session.AccountIdx) && Holder(waiting) is long other
                                            && Suits(session.AccountIdx, since, other, waiting.Since, since));
        if (partner is null)
        {
            var waiting = new Waiting(session, null, new CancellationTokenSource(), since);
            queue.Add(waiting);
            _ = WaitForPartnerAsync(waiting);
            return null;
        }

        queue.Remove(partner);
        Drop(partner);
        if (partner.Open is { } pairing)
        {
            Seat open = pairing.Seats.First(seat => seat.Entry == partner);
            Sit(pairing, open, session);
            pairing.Wake();
            return null;
        }

        var made = new Pairing(now, server.Options.MatchWait);
        Sit(made, made.Seats[0], partner.Session!);
        Sit(made, made.Seats[1], session);
        made.Reseated = false;
        made.Opening = (partner.Session!.AccountIdx, session.AccountIdx);
        return made;
    }

    private void Sit(Pairing pairing, Seat seat, LobbySession session)
    {
        seat.Fill(session, tookOver: pairing.Opening != default);
        seated[session.AccountIdx] = pairing;
        pairing.Reseated = true;
    }

    private static bool Drop(Waiting waiting)
    {
        waiting.Cancel.Cancel();
        return true;
    }

    private async Task WaitForPartnerAsync(Waiting waiting)
    {
        try
        {
            await Task.Delay(server.Options.MatchWait, server.Time, waiting.Cancel.Token);
        }
        catch (OperationCanceledException)
        {
            return;
        }

        lock (gate)
        {
            if (!queue.Remove(waiting))
            {
                return;
            }
        }

        await SendToComputerAsync(waiting.Session!);
    }

    /// <summary>
    /// Opens the pairing's room and sends both there, then looks after it until both have joined: a seat whose player does not
    /// come goes to another, and at last to the computer.
    /// </summary>
    private async Task WatchAsync(Pairing pairing)
    {
        try
        {
            MatchRoom room = await server.Rooms.OpenAsync(pairing.Opening.Home, pairing.Opening.Away, server.UtcNow);
            lock (gate)
            {
                pairing.Room = room;
                byRoom[room.GroupIdx] = pairing;
            }

            while (!server.Stopping.IsCancellationRequested)
            {
                List<Func<Task>> work = [];
                bool done;
                DateTime? until;
                Task woken;
                lock (gate)
                {
                    woken = pairing.Rest();
                    done = Step(pairing, work, out until);
                }

                foreach (Func<Task> job in work)
                {
                    await job();
                }

                if (done)
                {
                    break;
                }

                using var nap = CancellationTokenSource.CreateLinkedTokenSource(server.Stopping);
                TimeSpan wait = until is { } at ? at - server.UtcNow : Timeout.InfiniteTimeSpan;
                await Task.WhenAny(woken, Task.Delay(wait < TimeSpan.Zero ? TimeSpan.Zero : wait, server.Time, nap.Token));
                await nap.CancelAsync();
            }
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            log.LogError(exception, "The pairing of accounts {Home} and {Away} failed: {Reason}", pairing.Opening.Home, pairing.Opening.Away, exception.Message);
        }
        finally
        {
            lock (gate)
            {
                Forget(pairing);
            }

            pairing.Settled.TrySetResult();
        }
    }

    /// <summary>
    /// Moves the pairing on as far as it can now, under the lock, and gives the work that follows, in its order: the room's new
    /// seats, then where each new player is sent. True once the pairing is over; <paramref name="until"/> is when to look again.
    /// </summary>
    private bool Step(Pairing pairing, List<Func<Task>> work, out DateTime? until)
    {
        DateTime now = server.UtcNow;
        long groupIdx = pairing.Room!.GroupIdx;
        foreach (Seat seat in pairing.Seats)
        {
            if (seat.Account is long player && !seat.Arrived && seat.Announced && now >= seat.JoinBy)
            {
                log.LogWarning("Matchmaking account {Account} did not join match {Group} within {Seconds:0} s; its seat goes to another", player,
                    groupIdx, JoinLimit.TotalSeconds);
                byAccount.Empty(player);
                DropFrom(pairing, seat, now);
            }

            if (seat.Entry is { } entry && now >= pairing.WaitsUntil)
            {
                queue.Remove(entry);
                seat.Entry = null;
            }
        }

        foreach (long player in pairing.Forgotten)
        {
            work.Add(() => ForgetMatchAsync(player, groupIdx));
        }

        pairing.Forgotten.Clear();
        Seat[] players = [.. pairing.Seats.Where(seat => seat.Account is not null)];
        if (players.Length == 0)
        {
            // The seats' places in the queue go now, under this lock: one taken before the pairing is forgotten would seat a
            // player in a pairing that nobody looks after any more, and he would never be sent anywhere.
            foreach (Seat seat in pairing.Seats.Where(seat => seat.Entry is not null))
            {
                queue.Remove(seat.Entry!);
                seat.Entry = null;
            }

            log.LogWarning("Match {Group}: neither paired player came; it is left to be let go", groupIdx);
            return Over(out until);
        }

        if (players.Length == 1 && pairing.Seats.All(seat => seat.Entry is null))
        {
            long player = players[0].Account!.Value;
            work.Add(() => ToComputerAsync(pairing, player));
            return Over(out until);
        }

        if (pairing.Reseated && players.Length == 2)
        {
            pairing.Reseated = false;
            (long home, long away) = (pairing.Seats[0].Account!.Value, pairing.Seats[1].Account!.Value);
            work.Add(() => server.Rooms.ReseatAsync(groupIdx, home, away));
        }

        foreach (Seat seat in players.Where(seat => !seat.Announced))
        {
            seat.Announced = true;
            (LobbySession session, MatchRoom room) = (seat.Session!, pairing.Room with
            {
                HomeAccount = pairing.Seats[0].Account ?? -1,
                AwayAccount = pairing.Seats[1].Account ?? -1,
            });
            work.Add(() => AnnounceAsync(pairing, seat, session, room));
        }

        if (players.Length == 2 && players.All(seat => seat.Arrived))
        {
            log.LogInformation("Match {Group}: both paired players have joined", groupIdx);
            return Over(out until);
        }

        until = players.Where(seat => !seat.Arrived && seat.JoinBy != DateTime.MaxValue).Select(seat => (DateTime?)seat.JoinBy)
            .Concat(pairing.Seats.Where(seat => seat.Entry is not null).Select(_ => (DateTime?)pairing.WaitsUntil))
            .Min();
        return false;
    }

    /// <summary>
    /// Sends the seat's player to the room; his time to join it runs from then, and for one who took a seat given up, ends in time
    /// for the one who has waited in the room all along to be answered.
    /// </summary>
    private async Task AnnounceAsync(Pairing pairing, Seat seat, LobbySession session, MatchRoom room)
    {
        await SendAsync(session, room);
        lock (gate)
        {
            if (seat.Session == session)
            {
                DateTime by = server.UtcNow + JoinLimit;
                seat.JoinBy = seat.TookOver && pairing.StartedAt + HoldLimit < by ? pairing.StartedAt + HoldLimit : by;
                pairing.Wake();
            }
        }
    }

    /// <summary>A seat given up: whoever has waited longest takes it, or it waits in the queue while a queued player would.</summary>
    private void Fill(Pairing pairing, Seat seat, DateTime now)
    {
        if (now >= pairing.WaitsUntil)
        {
            return;
        }

        // With nobody left in the pairing there is nobody to meet: it is over, and nobody waiting is drawn into it.
        if (pairing.Seats.First(each => each != seat).Account is not long other)
        {
            return;
        }

        Waiting? next = First(waiting => waiting.Session is { } session && session.AccountIdx != other && !pairing.Dropped.Contains(session.AccountIdx)
                                         && CanMeet(waiting, -1)
                                         && Suits(other, pairing.StartedAt, session.AccountIdx, waiting.Since, now));
        if (next is not null)
        {
            queue.Remove(next);
            Drop(next);
            Sit(pairing, seat, next.Session!);
            return;
        }

        // The one left has waited longest: the next to queue meets him first.
        seat.Entry = new Waiting(null, pairing, new CancellationTokenSource(), pairing.StartedAt);
        queue.Insert(0, seat.Entry);
    }

    private static bool Over(out DateTime? until)
    {
        until = null;
        return true;
    }

    private void Forget(Pairing pairing)
    {
        if (pairing.Room is { } room && byRoom.GetValueOrDefault(room.GroupIdx) == pairing)
        {
            byRoom.Remove(room.GroupIdx);
        }

        foreach (Seat seat in pairing.Seats)
        {
            if (seat.Account is long player && seated.GetValueOrDefault(player) == pairing)
            {
                seated.Remove(player);
            }

            if (seat.Entry is { } entry)
            {
                queue.Remove(entry);
            }
        }
    }

    /// <summary>
    /// The seat left has gone to nobody in time: the computer of the player's league takes it. The player may still ask for another
    /// match while the room is written: he is dropped from it then, as from any pairing that he has not joined, and sent nowhere;
    /// the room, which nobody joins, is let go in time.
    /// </summary>
    private async Task ToComputerAsync(Pairing pairing, long player)
    {
        MatchRoom room = pairing.Room!;
        int tier = ComputerTier(player);
        await server.Rooms.ReseatAsync(room.GroupIdx, player, -tier);
        bool kept;
        LobbySession? unannounced = null;
        long[] forgotten;
        lock (gate)
        {
            if (pairing.SeatOf(player) is { } seat)
            {
                // His match is the computer's from here on: asking for another no longer takes this one from him.
                kept = true;
                if (seated.GetValueOrDefault(player) == pairing)
                {
                    seated.Remove(player);
                }

                unannounced = seat.Announced ? null : seat.Session;
                seat.Announced = true;
            }
            else
            {
                kept = false;
            }

            forgotten = [.. pairing.Forgotten];
            pairing.Forgotten.Clear();
        }

        foreach (long dropped in forgotten)
        {
            await ForgetMatchAsync(dropped, room.GroupIdx);
        }

        if (!kept)
        {
            log.LogWarning("Match {Group}: account {Account} asked for another match while its seat went to the computer; nobody plays it", room.GroupIdx, player);
            return;
        }

        log.LogInformation("Match {Group}: account {Account} plays the computer, since nobody else came", room.GroupIdx, player);
        if (unannounced is not null)
        {
            await SendAsync(unannounced, room with { HomeAccount = player, AwayAccount = -tier });
        }
    }

    /// <summary>A player dropped from a pairing no longer has it as his unfinished match.</summary>
    private Task ForgetMatchAsync(long accountIdx, long groupIdx) => server.Store.WriteAsync(transaction =>
    {
        AccountState? account = AccountStore.Load(transaction, accountIdx);
        if (account?.Profile.OpenMatch?.game_group_idx == groupIdx)
        {
            account.Profile.OpenMatch = null;
            AccountStore.Save(transaction, account);
        }

        return 0;
    });

    private int ComputerTier(long accountIdx)
    {
        AccountState? account = server.Store.Read(transaction => AccountStore.Load(transaction, accountIdx));
        return account is null ? 1 : server.Tables.LeagueOf(account.Profile.Match.elo_point);
    }

    /// <summary>The computer's side is numbered by the player's league, below zero.</summary>
    private Task SendToComputerAsync(LobbySession session) => OpeningAsync(session.AccountIdx, async () =>
    {
        MatchRoom room = await server.Matches.AgainstComputerAsync(session.AccountIdx, -ComputerTier(session.AccountIdx));
        await SendAsync(session, room);
    });

    private async Task OpeningAsync(long accountIdx, Func<Task> open)
    {
        try
        {
            await open();
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            log.LogError(exception, "No match could be opened for account {Account}: {Reason}", accountIdx, exception.Message);
        }
    }

    /// <summary>Where the games reach this server's match door; a server started again may listen elsewhere than before.</summary>
    public static string MatchDoor(ServerContext server) => ServerAddresses.Authority(server.PublicHost, server.Options.ShownMatchPort ?? server.Addresses.Match.Port);

    /// <summary>Keeps the match as the account's unfinished one, so that a new login goes back to it, then tells the player.</summary>
    private async Task SendAsync(LobbySession session, MatchRoom room)
    {
        var info = new ServerConnectInfo { url = MatchDoor(server), game_group_idx = room.GroupIdx };
        try
        {
            await server.Store.WriteAsync(transaction =>
            {
                AccountState? account = AccountStore.Load(transaction, session.AccountIdx);
                if (account is not null)
                {
                    account.Profile.OpenMatch = info;
                    AccountStore.Save(transaction, account);
                }

                return 0;
            });
            session.Connection.Send(new TcpPacket { Packet = new Game.S2C_EnterGame { pvp_server_connect_info = info } });
            log.LogInformation("Account {Account} sent to match {Group} against {Opponent}", session.AccountIdx, room.GroupIdx, room.OpponentOf(session.AccountIdx));
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            log.LogError("Account {Account} could not be sent to match {Group}: {Reason}", session.AccountIdx, room.GroupIdx, exception.Message);
        }
    }

    /// <summary>A player in the queue, or a pairing's seat that waits for the next player to queue.</summary>
    /// <param name="Since">Since when its player has waited: for a seat, the one left in it has waited since the pairing began.</param>
    private sealed record Waiting(LobbySession? Session, Pairing? Open, CancellationTokenSource Cancel, DateTime Since);

    /// <summary>Two seats of one room, home first, from the moment two players meet until both have joined it.</summary>
    private sealed class Pairing(DateTime startedAt, TimeSpan matchWait)
    {
        private TaskCompletionSource woken = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public Seat[] Seats { get; } = [new(), new()];

        /// <summary>Who the room is opened for, home first.</summary>
        public (long Home, long Away) Opening { get; set; }

        /// <summary>Null until the room is open.</summary>
        public MatchRoom? Room { get; set; }

        /// <summary>Until when a seat given up is offered to another player; after it the computer takes it.</summary>
        public DateTime WaitsUntil { get; } = startedAt + (matchWait < HoldLimit ? matchWait : HoldLimit);

        public DateTime StartedAt { get; } = startedAt;

        /// <summary>Who was dropped from it, and is never seated in it again.</summary>
        public HashSet<long> Dropped { get; } = [];

        /// <summary>Those dropped whose unfinished match still names its room.</summary>
        public List<long> Forgotten { get; } = [];

        /// <summary>A seat has changed hands since the room was last written.</summary>
        public bool Reseated { get; set; }

        /// <summary>Both have joined, or the computer has the seat left, or the pairing is over: the joins waiting are answered.</summary>
        public TaskCompletionSource Settled { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public Seat? SeatOf(long accountIdx) => Seats.FirstOrDefault(seat => seat.Account == accountIdx);

        public void Wake() => woken.TrySetResult();

        /// <summary>Begins a look at the pairing: what wakes it from here on wakes the next.</summary>
        public Task Rest()
        {
            if (woken.Task.IsCompleted)
            {
                woken = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            }

            return woken.Task;
        }
    }

    private sealed class Seat
    {
        public long? Account => Session?.AccountIdx;

        public LobbySession? Session { get; private set; }

        /// <summary>Has been sent to the room.</summary>
        public bool Announced { get; set; }

        /// <summary>When his time to join ends; not before he has been sent to the room.</summary>
        public DateTime JoinBy { get; set; } = DateTime.MaxValue;

        /// <summary>Took a seat that another was dropped from.</summary>
        public bool TookOver { get; private set; }

        public bool Arrived { get; set; }

        /// <summary>The seat's place in the queue while it waits for a player.</summary>
        public Waiting? Entry { get; set; }

        public void Fill(LobbySession session, bool tookOver)
        {
            Session = session;
            TookOver = tookOver;
            JoinBy = DateTime.MaxValue;
            Announced = Arrived = false;
            Entry = null;
        }

        public void Clear()
        {
            Session = null;
            JoinBy = DateTime.MaxValue;
            Announced = Arrived = false;
        }
    }
}
