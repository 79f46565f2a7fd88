using Microsoft.Extensions.Logging;
using Network;
using Tcp.PVP;

namespace Rosin.Server.Match;

/// <summary>
/// One match being played, without sockets: who sits in it, the barrier before each pitch, the relay between the two clients,
/// who is away and how he comes back, and the end. It knows no baseball: the clients play the match, and their latest digest
/// is the match state from which an interrupted match goes on. Every call comes from a connection's reader, so all run under
/// one lock; seats only queue what they are given.
/// </summary>
public sealed partial class LiveMatch
{
    /// <summary>A player who sends nothing for this long is delayed.</summary>
    public static readonly TimeSpan SilenceLimit = TimeSpan.FromSeconds(5);

    /// <summary>A player who joined and has not loaded the match scene by then is away.</summary>
    public static readonly TimeSpan ReadyLimit = TimeSpan.FromSeconds(60);

    /// <summary>A room that nobody has been in for this long is given up.</summary>
    public static readonly TimeSpan EmptyLimit = TimeSpan.FromMinutes(2);

    private readonly Lock gate = new();
    private readonly TimeProvider time;
    private readonly ILogger log;
    private readonly Func<long, pd_TeamInfo> readTeam;
    private readonly Player home, away;
    private readonly DateTime openedAt;
    private readonly RoomState kept;

    /// <summary>The state in the last copy given to be kept, without its version.</summary>
    private string? lastKept;
    private DateTime emptySince;
    private bool givenUp;

    /// <summary>Those whom the room settled as a forfeit when it was given up, while they were away.</summary>
    private readonly HashSet<long> forfeitedWhileAway = [];

    /// <param name="kept">What the room kept before a restart of the server, to go on from; none for a new match.</param>
    /// <param name="pitchPace">The shortest time between two pitches of real play, on average.</param>
    public LiveMatch(long groupIdx, long homeAccount, long awayAccount, Func<long, pd_TeamInfo> teamOf, TimeProvider time, ILogger log,
        RoomState? kept = null, TimeSpan? pitchPace = null)
    {
        this.pitchPace = pitchPace ?? ServerOptions.RealPitchPace;
        GroupIdx = groupIdx;
        readTeam = teamOf;
        this.time = time;
        this.log = log;
        this.kept = kept ?? new RoomState();
        home = new Player(homeAccount, isHome: true, Side(homeAccount));
        away = new Player(awayAccount, isHome: false, Side(awayAccount));
        emptySince = openedAt = Now;
        IsFinished = kept != null && Humans.All(human => human.HasEnded);
        foreach (Player player in Humans.Where(human => kept != null && human.HasJoined && !human.HasEnded))
        {
            // Everyone lost his connection with the server that went down; each comes back as from any loss.
            player.IsAway = true;
            player.AwayReason = AwayReason.Lost;
        }
    }

    public long GroupIdx { get; }

    public long HomeAccount => home.Account;

    public long AwayAccount => away.Account;

    /// <summary>The opponent is the computer, played by the lone client.</summary>
    public bool IsAgainstComputer => home.IsComputer || away.IsComputer;

    /// <summary>Both clients that take part have been answered the end of the match.</summary>
    public bool IsFinished { get; private set; }

    private DateTime Now => time.GetUtcNow().UtcDateTime;

    private IEnumerable<Player> Humans => new[] { home, away }.Where(player => !player.IsComputer);

    private IEnumerable<Player> Present => Humans.Where(player => player.IsPresent);

    public bool Seats(long account) => account == home.Account || account == away.Account;

    /// <summary>The player has joined and his match scene has loaded: what his opponent relays reaches him from now on.</summary>
    public bool IsReady(long account)
    {
        lock (gate)
        {
            return Find(account) is { IsPresent: true, IsReady: true };
        }
    }

    /// <summary>A copy of what the room keeps, with a version above every earlier copy's.</summary>
    public (long Version, string Json) Snapshot()
    {
        lock (gate)
        {
            kept.Version++;
            return (kept.Version, kept.ToJson());
        }
    }

    /// <summary>
    /// A copy of what the room keeps, as <see cref="Snapshot"/> gives it, or none when nothing has changed since the last copy that
    /// this gave: a message that moved nothing on needs no write.
    /// </summary>
    public (long Version, string Json)? ChangedSnapshot()
    {
        lock (gate)
        {
            kept.Version++;
            string json = kept.ToJson();

            // The version comes first; what follows it is the state.
            int after = json.IndexOf(',', StringComparison.Ordinal);
            string state = after < 0 ? json : json[after..];
            if (state == lastKept)
            {
                kept.Version--;
                return null;
            }

            lastKept = state;
            return (kept.Version, json);
        }
    }

    /// <summary>The last copy given was not kept after all: the next one is written whatever it holds.</summary>
    public void Unkept()
    {
        lock (gate)
        {
            lastKept = null;
        }
    }

    private SideState Side(long account)
    {
        if (!kept.Sides.TryGetValue(account, out SideState? side))
        {
            kept.Sides[account] = side = new SideState();
        }

        return side;
    }

    /// <summary>
    /// Reads the teams that the room has not kept yet, outside its lock. A read goes to the database, which a loaded machine can
    /// keep waiting; held under the lock, it held up every frame of both players, pings included, and the thread of each one.
    /// Two joins at once may both read a team: the first kept wins, as it would have under the lock.
    /// </summary>
    private void ReadTeams()
    {
        foreach (long account in new[] { home.Account, away.Account })
        {
            lock (gate)
            {
                if (Side(account).Team != null)
                {
                    continue;
                }
            }

            pd_TeamInfo team = readTeam(account);
            lock (gate)
            {
                Side(account).Team ??= team;
            }
        }
    }

    /// <summary>A side's team as it was when the match first asked for it: a line-up changed meanwhile does not change the match.</summary>
    private pd_TeamInfo TeamOf(long account)
    {
        SideState side = Side(account);
        return side.Team ??= readTeam(account);
    }

    /// <summary>Nobody has been in the room for <see cref="EmptyLimit"/>, or the match is over and everyone has left.</summary>
    public bool IsAbandoned()
    {
        lock (gate)
        {
            return !Humans.Any(player => player.Seat != null) && (IsFinished || Now - emptySince >= EmptyLimit);
        }
    }

    /// <summary>
    /// Gives the room up when no player has joined it nor sits in it now: it is over, and a join that comes after is refused as
    /// one to a room that is gone. False, and nothing changes, when someone has joined.
    /// </summary>
    public bool GiveUpUnjoined()
    {
        lock (gate)
        {
            if (Humans.Any(player => player.HasJoined || player.Seat != null))
            {
                return false;
            }

            givenUp = IsFinished = true;
            return true;
        }
    }

    /// <summary>The player has asked for his result or forfeited, or the match is over for everyone.</summary>
    public bool HasEnded(long account)
    {
        lock (gate)
        {
            return IsFinished || Find(account) is { HasEnded: true };
        }
    }

    /// <summary>
    /// A player joins, for a new match, after restarting the game, or after his connection came back. A join for a seat
    /// that is not his is refused as a missing group.
    /// </summary>
    public void Join(long account, IMatchSeat seat, long c2sId, PVPJoinType joinType)
    {
        if (Find(account) is { IsComputer: false })
        {
            ReadTeams();
        }

        lock (gate)
        {
            Player? player = Find(account);
            if (player == null || player.IsComputer || givenUp)
            {
                // The room is being let go: one whom it settled while he was away hears so at once, in the match he came back to.
                bool forfeited = player != null && forfeitedWhileAway.Contains(player.Account);
                if (forfeited)
                {
                    log.LogInformation("Match {Group}: account {Account} came back to the room that was given up without him", GroupIdx, account);
                }
                else
                {
                    log.LogWarning("Match {Group}: account {Account} joined a room that is not his", GroupIdx, account);
                }

                seat.Refuse(c2sId, new PacketError
                {
                    error_type = PacketErrorType.NotFoundGroup,
                    message = "no such match",
                    packet_name = typeof(Join).FullName,
                    reason = forfeited ? nameof(Refusal.MatchForfeited) : nameof(Refusal.NoSuchMatch),
                });
                return;
            }

            bool wasAway = player.IsAway || player.IsReturning;
            NoteLineup(player);
            player.Seat = seat;
            player.LastHeard = player.JoinedAt = Now;
            player.AtBarrier = player.ToldOpponentAway = false;
            player.RelayTicks.Clear();
            seat.Answer(c2sId, new JoinAck { joinType = joinType, is_home = player.IsHome, enemy_team_info = TeamOf(OpponentOf(player).Account) });
            log.LogInformation("Match {Group}: account {Account} joined ({Type})", GroupIdx, account, joinType);
            bool isFirst = !player.HasJoined;
            player.HasJoined = true;
            switch (joinType)
            {
                case PVPJoinType.Reconnect:
                    // Still in its match scene, the client waits in TimeOutWait for the match to go on.
                    player.IsReady = true;
                    ComeBack(player);
                    break;
                case PVPJoinType.Restart:
                    player.IsReady = false;
                    player.IsReturning = true;
                    break;
                default:
                    player.IsReady = false;
                    player.IsReturning = !isFirst || wasAway;
                    break;
            }
        }
    }

    /// <summary>The player's match scene has loaded.</summary>
    public void ReadyGame(long account)
    {
        lock (gate)
        {
            if (JoinedPlayer(account, nameof(C2S_ReadyGame)) is not { } player)
            {
                return;
            }

            player.IsReady = true;
            player.LastHeard = Now;
            Player opponent = OpponentOf(player);
            if (player.IsReturning)
            {
                ComeBack(player);
            }
            else if (opponent.IsComputer || opponent.IsAway)
            {
                // The first mode check then hands the opponent's side to this client's computer.
                player.Seat!.Push(new S2C_Delay { account_idx = opponent.Account, delay_type = pe_Delay.Disconnected });
                player.ToldOpponentAway = true;
            }
        }
    }

    /// <summary>Anything arrived from the player, pings included.</summary>
    public void Heard(long account)
    {
        lock (gate)
        {
            if (Find(account) is { Seat: not null } player)
            {
                player.LastHeard = Now;
                if (player.IsAway && player.AwayReason == AwayReason.Silent)
                {
                    ComeBack(player);
                }
            }
        }
    }

    /// <summary>The player's connection has gone.</summary>
    public void Lost(long account, IMatchSeat seat)
    {
        lock (gate)
        {
            if (Find(account) is { } player && player.Seat == seat)
            {
                player.Seat = null;
                GoAway(player, AwayReason.Lost);
                if (!Humans.Any(human => human.Seat != null))
                {
                    emptySince = Now;
                }
            }
        }
    }

    /// <summary>Counts silent players and those who never loaded the match as away. Called about once a second.</summary>
    public void Tick()
    {
        lock (gate)
        {
            foreach (Player player in Humans.Where(human => !human.HasJoined && !human.IsAway && Now - openedAt >= ReadyLimit).ToList())
            {
                GoAway(player, AwayReason.NeverReady);
            }

            foreach (Player player in Present.ToList())
            {
                if (!player.IsReady && Now - player.JoinedAt >= ReadyLimit)
                {
                    GoAway(player, AwayReason.NeverReady);
                }
                else if (player.IsReady && !IsAgainstComputer && Now - player.LastHeard >= SilenceLimit)
                {
                    GoAway(player, AwayReason.Silent);
                }
            }
        }
    }

    private Player? Find(long account) => account == home.Account ? home : account == away.Account ? away : null;

    private Player OpponentOf(Player player) => player == home ? away : home;

    /// <summary>The player, when he has joined this room on a live connection; otherwise the message is logged and dropped.</summary>
    private Player? JoinedPlayer(long account, string what)
    {
        if (Find(account) is { HasJoined: true, Seat: not null, IsComputer: false } player)
        {
            return player;
        }

        log.LogWarning("Match {Group}: dropped {What} from account {Account}, who has not joined", GroupIdx, what, account);
        return null;
    }

    /// <summary>What the room keeps about one side.</summary>
    private sealed class Player(long account, bool isHome, SideState side)
    {
        public long Account { get; } = account;

        public bool IsHome { get; } = isHome;

        public bool IsComputer => Account < 0;

        public IMatchSeat? Seat { get; set; }

        public bool HasJoined { get => side.HasJoined; set => side.HasJoined = value; }

        public bool IsReady { get; set; }

        public bool IsAway { get; set; }

        public AwayReason AwayReason { get; set; }

        /// <summary>Joined again after being away, and waits to be brought back into line.</summary>
        public bool IsReturning { get; set; }

        /// <summary>Sits in TimeOutWait until a continuation comes.</summary>
        public bool OwesContinue { get; set; }

        public DateTime JoinedAt { get; set; }

        public DateTime LastHeard { get; set; }

        public bool AtBarrier { get; set; }

        /// <summary>Was last told that his opponent is away: his client then plays on in the family of one.</summary>
        public bool ToldOpponentAway { get; set; }

        public bool BarrierSingleMode { get; set; }

        /// <summary>
        /// Was sent a continuation when the barriers up to this one had been released, and has answered none released since: what
        /// he counts until then, and his answer to any of those barriers, is of the play it undid. Null when he was sent none.
        /// </summary>
        public long? ContinuedAt { get; set; }

        /// <summary>The continuation he was sent last, until he says he has applied it; null for none.</summary>
        public Resumption? Resuming { get; set; }

        /// <summary>The continuation he applied last, until he answers a barrier again; null for none.</summary>
        public Resumption? ResumedAt { get; set; }

        /// <summary>The throws to a base he had left as he last called the play of <see cref="DecidedAt"/> over; null when he did not say.</summary>
        public int? PickOffsAtEnd { get => side.PickOffsAtEnd; set => side.PickOffsAtEnd = value; }

        /// <summary>The runs batted in his call of <see cref="DecidedAt"/> that stands was holding, and for which batter of his.</summary>
        public (long Batter, int Runs) HeldAtEnd
        {
            get => (side.HeldBatterAtEnd, side.HeldRunsAtEnd);
            set => (side.HeldBatterAtEnd, side.HeldRunsAtEnd) = value;
        }

        /// <summary>The other's game credited <see cref="HeldAtEnd"/> for him as it closed that play in his stead.</summary>
        public bool HeldCreditedByOther { get => side.HeldCreditedByOther; set => side.HeldCreditedByOther = value; }

        /// <summary>The other's call of that play after which, playing it on in his stead, it made the held batter's turn a double play.</summary>
        public int? DoublePlayAfterCall { get => side.DoublePlayAfterCall; set => side.DoublePlayAfterCall = value; }

        /// <summary>
        /// The play, and whether past its end, in which his own game settled <see cref="HeldAtEnd"/>: credited it, or saw a double
        /// play take it; barrier 0 while it has not.
        /// </summary>
        public (long Barrier, bool PastItsEnd) HeldSettledByOwn
        {
            get => (side.HeldSettledByOwnIn, side.HeldSettledByOwnPastItsEnd);
            set => (side.HeldSettledByOwnIn, side.HeldSettledByOwnPastItsEnd) = value;
        }

        /// <summary>Whether the room has watched for his own game settling <see cref="HeldAtEnd"/> since that call stood.</summary>
        public bool HeldSettledNoted { get => side.HeldSettledNoted; set => side.HeldSettledNoted = value; }

        /// <summary>What has been counted for his cards in the play of one barrier.</summary>
        public CountsOfPlay? CountedOfPlay { get => side.CountedOfPlay; set => side.CountedOfPlay = value; }

        /// <summary>The runs batted in that the other's call, which stands, held for his batter in a play he never called.</summary>
        public HeldByOther? HeldByOther { get => side.HeldByOther; set => side.HeldByOther = value; }

        /// <summary>What his call held for the other's batter, which the room credited to that batter past the play.</summary>
        public HeldByOther? OtherHeldCredited { get => side.OtherHeldCredited; set => side.OtherHeldCredited = value; }

        public C2S_PlayDebugInfo? Digest { get => side.Digest; set => side.Digest = value; }

        /// <summary>The latest barrier released to him.</summary>
        public long Released { get => side.Released; set => side.Released = value; }

        /// <summary>The barrier whose play he last called over.</summary>
        public long DecidedAt { get => side.DecidedAt; set => side.DecidedAt = value; }

        /// <summary>How many times he has called that play over.</summary>
        public int EndsTold { get => side.EndsTold; set => side.EndsTold = value; }

        /// <summary>The barrier whose play stands only once he has called it over too; 0 for none.</summary>
        public long EndOwed { get => side.EndOwed; set => side.EndOwed = value; }

        /// <summary>Has asked for his result, or forfeited.</summary>
        public bool HasEnded { get => side.HasEnded; set => side.HasEnded = value; }

        /// <summary>How he was settled when he asked for his result; null before, and for a forfeit.</summary>
        public (int Home, int Away, bool Earned)? Settled { get => side.Settled; set => side.Settled = value; }

        /// <summary>Was brought back to the end that his opponent played alone: his final repeats it, and is no word of his own.</summary>
        public bool BackAtTheOthersEnd { get => side.BackAtTheOthersEnd; set => side.BackAtTheOthersEnd = value; }

        /// <summary>The last relayed tick for each account that this client speaks for.</summary>
        public Dictionary<long, long> RelayTicks { get; } = [];

        /// <summary>The barrier whose play <see cref="Calls"/> are of.</summary>
        public long CallsAt { get => side.CallsAt; set => side.CallsAt = value; }

        /// <summary>His latest call of a play's end came to stand as it came.</summary>
        public bool CallStood { get; set; }

        /// <summary>Each of his calls of that play over as he numbered it, first call first.</summary>
        public SortedDictionary<int, PlayCall> Calls => side.Calls;

        public double RelayTokens { get; set; } = RelayBurst;

        public DateTime RelayRefilledAt { get; set; }

        /// <summary>Relay bytes he may still send now, and when they were last counted.</summary>
        public double RelayBytes { get; set; } = RelayByteBurst;

        public DateTime RelayBytesAt { get; set; }

        /// <summary>What is left of play's pace of relay bytes, below zero for one who has relayed faster, and when it was counted.</summary>
        public double PlayBytes { get; set; } = PlayByteBurst;

        public DateTime PlayBytesAt { get; set; }

        public DateTime SlowedLoggedAt { get; set; }

        public DateTime FloodLoggedAt { get; set; }

        public DateTime DroppedLoggedAt { get; set; }

        /// <summary>On a live connection and playing.</summary>
        public bool IsPresent => Seat != null && HasJoined && !IsAway && !IsReturning;
    }
}
