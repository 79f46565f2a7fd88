using Newtonsoft.Json;
using Tcp.PVP;

namespace Rosin.Server.Match;

/// <summary>
/// What a room keeps in the database, so that a restart of the server goes on with the match: who has joined and ended, the
/// teams as they were when the match began, the latest barrier and digest, and everything counted so far. Its version rises
/// with every change, so that an older copy never overwrites a newer one.
/// </summary>
public sealed class RoomState
{
    public long Version { get; set; }

    public long SnapshotVersion { get; set; }

    public C2S_PlayDebugInfo? Latest { get; set; }

    public Dictionary<long, SideState> Sides { get; set; } = [];

    public Dictionary<long, pd_ScoreInfo> Lines { get; set; } = [];

    public SortedDictionary<int, (int Home, int Away)> InningTotals { get; set; } = [];

    public Dictionary<long, int> HomeRunHits { get; set; } = [];

    public Dictionary<long, int> StrikeOuts { get; set; } = [];

    public Dictionary<long, int> DeveloperScores { get; set; } = [];

    public Dictionary<long, Dictionary<long, pd_PlayerRecordData>> Careers { get; set; } = [];

    public Dictionary<long, HashSet<long>> Lineups { get; set; } = [];

    public Dictionary<long, long> Pitchers { get; set; } = [];

    /// <summary>The barrier of the latest digest that named each team's latest pitcher, by team id.</summary>
    public Dictionary<long, long> PitchersSeenAt { get; set; } = [];

    /// <summary>The pitchers each team has taken off the mound, by team id, in the order they left it: none of them pitches again.</summary>
    public Dictionary<long, List<long>> UsedPitchers { get; set; } = [];

    /// <summary>By team and pitcher, written "team/pitcher".</summary>
    public Dictionary<string, int> BarriersPitched { get; set; } = [];

    public Dictionary<long, List<long>> BattingOrders { get; set; } = [];

    public Dictionary<long, (long Batter, long Barrier)> Batters { get; set; } = [];

    public HashSet<long> TurnsOver { get; set; } = [];

    public long LastCountedBarrier { get; set; }

    /// <summary>A continuation went back to this barrier: the next barrier stands for its pitch again, which has been counted.</summary>
    public long ReplayedBarrier { get; set; }

    public int Disagreements { get; set; }

    /// <summary>What has been counted of each figure for each team, against what the pitches played allow.</summary>
    public Dictionary<long, Dictionary<string, long>> Counted { get; set; } = [];

    /// <summary>
    /// What the counts took from the play after the latest barrier, its end and what came after included, which a continuation
    /// to that barrier takes back.
    /// </summary>
    public CountsAfterBarrier? AfterLatest { get; set; }

    /// <summary>
    /// The state that the play of the latest barrier left once its result was called, from which a continuation goes on rather
    /// than from the barrier before it; null while that play is under way.
    /// </summary>
    public C2S_PlayDecided? Decided { get; set; }

    /// <summary>
    /// By the account that sent them, what the counts took from the play of the latest barrier after their sender had last called
    /// its result, which a continuation from that end takes back: the client puts its records back as its end left them.
    /// </summary>
    public Dictionary<long, CountsAfterBarrier> AfterEnds { get; set; } = [];

    /// <summary>The latest digest that the server saw earned: agreed by both clients, or played alone in order and at pace.</summary>
    public C2S_PlayDebugInfo? Earned { get; set; }

    /// <summary>The first digest of the match, the state that it began from.</summary>
    public C2S_PlayDebugInfo? First { get; set; }

    /// <summary>When the first barrier was released, from which the pace of play is measured.</summary>
    public DateTime FirstReleaseAt { get; set; }

    /// <summary>The two clients' final digests differed: nobody is paid a win.</summary>
    public bool FinalsDiffer { get; set; }

    private static readonly JsonSerializerSettings Settings = new()
    {
        NullValueHandling = NullValueHandling.Ignore,
        ContractResolver = Rosin.Server.Store.CountsOmitZero.Instance,
        Converters = { new KeptTeam() },
    };

    /// <summary>
    /// Writes a side's team as the text it was first written as. The room is kept after nearly every message, and the two teams
    /// are most of what it keeps, but a team never changes once the match has taken it.
    /// </summary>
    private sealed class KeptTeam : JsonConverter<pd_TeamInfo>
    {
        private static readonly JsonSerializerSettings Plain = new() { NullValueHandling = NullValueHandling.Ignore };

        private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<pd_TeamInfo, string> Written = [];

        public override bool CanRead => false;

        public override void WriteJson(JsonWriter writer, pd_TeamInfo? value, JsonSerializer serializer)
        {
            if (value is null)
            {
                writer.WriteNull();
                return;
            }

            writer.WriteRawValue(Written.GetValue(value, team => JsonConvert.SerializeObject(team, Plain)));
        }

        public override pd_TeamInfo ReadJson(JsonReader reader, Type objectType, pd_TeamInfo? existingValue, bool hasExistingValue, JsonSerializer serializer) =>
            throw new NotSupportedException("A team is read as any other object.");
    }

    public string ToJson() => JsonConvert.SerializeObject(this, Settings);

    public static RoomState? FromJson(string? json) => string.IsNullOrEmpty(json) ? null : JsonConvert.DeserializeObject<RoomState>(json, Settings);
}

/// <summary>What a room keeps of one side.</summary>
public sealed class SideState
{
    public bool HasJoined { get; set; }

    public bool HasEnded { get; set; }

    public C2S_PlayDebugInfo? Digest { get; set; }

    /// <summary>The latest barrier released to this side, which its next digest must answer.</summary>
    public long Released { get; set; }

    /// <summary>The barrier whose play this side has called over: what it counts after that is of the steps that follow.</summary>
    public long DecidedAt { get; set; }

    /// <summary>How many times this side has called the play of <see cref="DecidedAt"/> over; the last of them is the one kept.</summary>
    public int EndsTold { get; set; }

    /// <summary>The throws to a base this side had left as it last called the play of <see cref="DecidedAt"/> over; null when it did not say.</summary>
    public int? PickOffsAtEnd { get; set; }

    /// <summary>
    /// The batter of this side, by player sequence, whose runs batted in its call of <see cref="DecidedAt"/> that stands was holding,
    /// and how many; 0 for none. A game that comes back with no copy of that call credits them from the continuation.
    /// </summary>
    public long HeldBatterAtEnd { get; set; }

    public int HeldRunsAtEnd { get; set; }

    /// <summary>
    /// The other side's game, playing this side while it was away, credited <see cref="HeldRunsAtEnd"/> as it closed that play: a
    /// continuation past the play names them no more.
    /// </summary>
    public bool HeldCreditedByOther { get; set; }

    /// <summary>
    /// The other side's game, playing this side while it was away, made the held batter's turn a double play after its call of this
    /// number of that play; null when it did not. Once the match is past that play, no continuation names the runs held.
    /// </summary>
    public int? DoublePlayAfterCall { get; set; }

    /// <summary>
    /// The barrier of the play in which this side's own game settled <see cref="HeldRunsAtEnd"/>, crediting them or making the held
    /// batter's turn a double play, after that call or as it went on from a continuation that named them; 0 while it has not, or
    /// once a continuation took those counts back. Nobody's settling them, the room credits them as it settles the side.
    /// </summary>
    public long HeldSettledByOwnIn { get; set; }

    /// <summary>Those counts came after the end of that play, which a continuation from that end takes back.</summary>
    public bool HeldSettledByOwnPastItsEnd { get; set; }

    /// <summary>
    /// The room watched for this side's own game settling <see cref="HeldRunsAtEnd"/> from the moment that call stood. A room kept
    /// before it did so has no word of what the game settled, and credits nothing of the call's hold itself.
    /// </summary>
    public bool HeldSettledNoted { get; set; }

    /// <summary>What has been counted for this side's cards in the play of one barrier, by whoever counted it; null for none yet.</summary>
    public CountsOfPlay? CountedOfPlay { get; set; }

    /// <summary>
    /// The runs batted in that the other side's call of a play, which stands, was holding for a batter of this side, which made no
    /// call of that play; null for none. They are his once the match is past the play.
    /// </summary>
    public HeldByOther? HeldByOther { get; set; }

    /// <summary>
    /// The runs batted in that this side's call of a play held for the other side's batter, which the room credited to him once the
    /// match was past that play, the other having made no call of it; null for none. Named with that call while it stands.
    /// </summary>
    public HeldByOther? OtherHeldCredited { get; set; }

    /// <summary>The barrier whose play <see cref="Calls"/> are of; 0 for none.</summary>
    public long CallsAt { get; set; }

    /// <summary>
    /// Each of this side's calls of that play over, by the number it gave them, first call first: the other side's call of the same
    /// number is held against it, also after a restart of the server.
    /// </summary>
    public SortedDictionary<int, PlayCall> Calls { get; set; } = [];

    /// <summary>
    /// The barrier released to this side whose play stands only once it has called it over too, since what it counts of that play
    /// comes before its call; 0 once it has gone away, when the one who plays on speaks for the match.
    /// </summary>
    public long EndOwed { get; set; }

    /// <summary>The team it brought, taken when the match first needed it and kept for the rest of the match.</summary>
    public pd_TeamInfo? Team { get; set; }

    /// <summary>The score and whether the result was earned, as this side was settled when it asked for its result; null before.</summary>
    public (int Home, int Away, bool Earned)? Settled { get; set; }

    /// <summary>This side was brought back to the end of the match that the other had played alone: its final only repeats it.</summary>
    public bool BackAtTheOthersEnd { get; set; }
}

/// <summary>One call of a play's end by one side.</summary>
public sealed class PlayCall
{
    /// <summary>What the call says the play left, in the words that the two sides' calls are held against each other in.</summary>
    public string Said { get; set; } = "";

    /// <summary>The throws to a base the caller had left; null when it did not say.</summary>
    public int? PickOffsLeft { get; set; }

    /// <summary>
    /// The batter of the caller's side whose runs batted in the caller's play was holding, by player sequence, and how many; 0 for
    /// none. Only the batting side's game holds them, so they are not among what the two sides' calls are held against.
    /// </summary>
    public long HeldBatter { get; set; }

    public int HeldRuns { get; set; }

    /// <summary>
    /// The batter of the other side whose runs batted in the caller's play was holding, and how many; 0 for none. His if the play
    /// comes to stand on this call with none of his own.
    /// </summary>
    public long OtherHeldBatter { get; set; }

    public int OtherHeldRuns { get; set; }

    /// <summary>
    /// The other side's counts of the play as the caller's game made them, for cards of the other's line-up: counted for him should
    /// the play come to stand on this call with none of his own.
    /// </summary>
    public Dictionary<long, Dictionary<eWriteRecordToBatter, int>>? OtherBatting { get; set; }

    public Dictionary<long, Dictionary<eWriteRecordToPitcher, int>>? OtherPitching { get; set; }

    /// <summary>
    /// The call itself, while it is its side's last and does not stand: it stands on its own once the other side goes away, and
    /// agreed with the other's, it is the end that the match goes on from.
    /// </summary>
    public C2S_PlayDecided? Decided { get; set; }

    /// <summary>
    /// What the counts took from the caller's records since this call, while it does not stand: once it does, what came after it
    /// is what a continuation from it takes back. Null once it stands.
    /// </summary>
    public CountsAfterBarrier? After { get; set; }

    /// <summary>The call does not stand yet: the other side has made no call of its number.</summary>
    [JsonIgnore]
    public bool IsOpen => After != null;
}

/// <summary>
/// Runs batted in held for a batter by the call of the other side that a play's end stands on, the batter's side having made no
/// call of it.
/// </summary>
public sealed class HeldByOther
{
    /// <summary>The barrier of the play.</summary>
    public long Barrier { get; set; }

    /// <summary>The batter, by player sequence.</summary>
    public long Batter { get; set; }

    public int Runs { get; set; }

    /// <summary>The other's game, playing the batter's side, credited them to him as it closed the play.</summary>
    public bool Credited { get; set; }

    /// <summary>The other's game, playing the batter's side, made his turn a double play: nobody drove them in.</summary>
    public bool Taken { get; set; }
}

/// <summary>The counts taken for one side's cards in the play of one barrier, by card and figure.</summary>
public sealed class CountsOfPlay
{
    public long Barrier { get; set; }

    public Dictionary<long, Dictionary<eWriteRecordToBatter, int>> Batting { get; set; } = [];

    public Dictionary<long, Dictionary<eWriteRecordToPitcher, int>> Pitching { get; set; } = [];
}
