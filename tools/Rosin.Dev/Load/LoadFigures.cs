using System.Text.Json;

namespace Rosin.Dev.Load;

/// <summary>What a load run counts: requests and their answer times, what the ledgers found, and what went wrong.</summary>
internal sealed class LoadFigures
{
    private const int NotesKept = 20;

    private readonly Lock gate = new();
    private readonly List<double> answerMilliseconds = [];
    private readonly Dictionary<string, List<double>> answersByKind = [];
    private readonly List<double> answersAfterArrival = [];
    private readonly List<double> wholeEnds = [];
    private readonly List<double> probeMilliseconds = [];
    private readonly List<string> notes = [];

    public int Clients { get; init; }

    /// <summary>
    /// Every player has arrived and the server is warm: answers from now on are also counted apart, since a thousand sign-ins in
    /// the first seconds are most of what makes the slowest answers of a run.
    /// </summary>
    public bool Arrived { get; set; }

    public long Requests { get; private set; }

    public long Refused { get; private set; }

    public long Lost { get; private set; }

    public long Doubled { get; private set; }

    public long HalfAppliedChanges { get; private set; }

    public long Exceptions { get; private set; }

    public long Matches { get; private set; }

    public long MatchesBetweenPlayers { get; private set; }

    public long Losses { get; private set; }

    /// <summary>Changes that got no answer, and of those the ones that the server turned out to have made.</summary>
    public long InDoubt { get; private set; }

    public long InDoubtApplied { get; private set; }

    public int Kills { get; set; }

    public long HostileFrames { get; set; }

    /// <summary>What the griefers of a hostile run did: bytes relayed, sessions held, pairings, rooms, requests, and closings.</summary>
    public Dictionary<string, long> Griefing { get; set; } = [];

    /// <summary>What the attackers on the doors did; empty for a run without them.</summary>
    public Dictionary<string, long> Siege { get; set; } = [];

    /// <summary>A newcomer's sign-in before any attack, and those during them, in milliseconds; none for a run without attacks.</summary>
    public double NewcomerIdleMs { get; set; }

    public double[] NewcomerMs { get; set; } = [];

    public long NewcomerFailures { get; set; }

    /// <summary>The median of each step of a newcomer's sign-in, idle and under the siege, in milliseconds.</summary>
    public Dictionary<string, double> NewcomerSteps { get; set; } = [];

    /// <summary>The slowest the players' answers may be at the 99th percentile under attack.</summary>
    public const double HostileP99Ms = 250;

    /// <summary>The fewest answers of which a 99th percentile is one: with fewer it is only the slowest of a handful.</summary>
    public const int FewestForP99 = 100;

    /// <summary>
    /// What a run under attack must show: nothing lost, no exception, the players' 99th percentile within
    /// <see cref="HostileP99Ms"/>, and the newcomers' median sign-in within twice its time before the attacks, none of them failed;
    /// and where the siege's sign-ups came from an IPv6 block, no more made than the block may make.
    /// </summary>
    public IReadOnlyList<(string Name, bool Met, string Measured)> Criteria()
    {
        lock (gate)
        {
            double p99 = Percentile([.. answerMilliseconds.Order()], 99);
            double newcomer = Percentile(NewcomerMs, 50);
            return
            [
                ("nothing lost", Lost == 0 && Doubled == 0 && HalfAppliedChanges == 0, $"lost {Lost}, doubled {Doubled}, half applied {HalfAppliedChanges}"),
                ("no exception", Exceptions == 0, $"{Exceptions} exceptions"),
                ($"players' p99 within {HostileP99Ms} ms", answerMilliseconds.Count >= FewestForP99 && p99 <= HostileP99Ms, $"{p99} ms over {answerMilliseconds.Count} answers"),
                ("a newcomer's sign-in within twice its idle time", NewcomerMs.Length > 0 && NewcomerFailures == 0 && newcomer <= 2 * NewcomerIdleMs,
                    $"median {newcomer} ms (slowest {Percentile(NewcomerMs, 100)} ms) of {NewcomerMs.Length}, {NewcomerFailures} failed; idle {NewcomerIdleMs} ms"),
                .. BlockSignUps(),
            ];
        }
    }

    /// <summary>
    /// The siege's sign-ups from the networks of one IPv6 /48 made no more new members than the block's allowance, over the
    /// siege's time and with a whole allowance again at each start of the server; none where the block was not tried.
    /// </summary>
    private IEnumerable<(string Name, bool Met, string Measured)> BlockSignUps()
    {
        if (Siege.GetValueOrDefault("siege_sign_up_networks") is not (> 0 and long networks))
        {
            yield break;
        }

        long made = Siege.GetValueOrDefault("siege_sign_ups_made"), refused = Siege.GetValueOrDefault("siege_sign_ups_refused");
        long allowed = SignUpBlock.Allowed(Siege.GetValueOrDefault("siege_seconds"), Kills + 1);
        yield return ("sign-ups from one IPv6 /48 within its allowance", made <= allowed,
            $"{made} made of {allowed} allowed, {refused} refused, {Siege.GetValueOrDefault("siege_sign_ups_answered_otherwise")} answered otherwise, "
            + $"{Siege.GetValueOrDefault("siege_sign_ups_failed")} failed, from {networks} networks of /64{(refused == 0 ? "; never asked past the allowance" : "")}");
    }

    public long ServerErrors { get; set; }

    public long ServerMemoryBeforeMb { get; set; }

    public long ServerMemoryAfterMb { get; set; }

    public double Seconds { get; set; }

    /// <summary>The players' loop, whose fixed step hands out every answer: the slowest of the processes that played.</summary>
    public double FramesPerSecond { get; private set; }

    private bool framesKnown;

    public IReadOnlyList<string> Notes
    {
        get
        {
            lock (gate)
            {
                return [.. notes];
            }
        }
    }

    /// <summary>An answer to a request of <paramref name="kind"/>, timed from the request to its handling.</summary>
    public void Answered(TimeSpan took, string kind)
    {
        lock (gate)
        {
            Requests++;
            answerMilliseconds.Add(took.TotalMilliseconds);
            Kind(kind).Add(took.TotalMilliseconds);
            if (Arrived)
            {
                answersAfterArrival.Add(took.TotalMilliseconds);
            }
        }
    }

    /// <summary>
    /// The end of a match: <paramref name="answered"/> is counted as its answer time, from the moment the answer was due, and
    /// <paramref name="whole"/>, from the request, is kept apart; between two players the two differ by the wait for the other's final.
    /// </summary>
    public void Ended(TimeSpan whole, TimeSpan answered, string kind)
    {
        Answered(answered, kind);
        lock (gate)
        {
            wholeEnds.Add(whole.TotalMilliseconds);
        }
    }

    private List<double> Kind(string kind)
    {
        if (!answersByKind.TryGetValue(kind, out List<double>? times))
        {
            answersByKind[kind] = times = [];
        }

        return times;
    }

    /// <summary>A request the server refused, or that got no answer: it counts, but has no answer time.</summary>
    public void Unanswered(bool refused)
    {
        lock (gate)
        {
            Requests++;
            Refused += refused ? 1 : 0;
        }
    }

    public void MatchPlayed(bool betweenPlayers)
    {
        lock (gate)
        {
            Matches++;
            MatchesBetweenPlayers += betweenPlayers ? 1 : 0;
        }
    }

    /// <summary>A connection that went and was picked up again, or a session started over from the login.</summary>
    public void ConnectionLost()
    {
        lock (gate)
        {
            Losses++;
        }
    }

    public void Discrepancy(bool twice, string note)
    {
        lock (gate)
        {
            if (twice)
            {
                Doubled++;
            }
            else
            {
                Lost++;
            }

            Note(note);
        }
    }

    public void DoubtSettled(bool applied)
    {
        lock (gate)
        {
            InDoubt++;
            InDoubtApplied += applied ? 1 : 0;
        }
    }

    public void HalfApplied(string note)
    {
        lock (gate)
        {
            HalfAppliedChanges++;
            Note(note);
        }
    }

    public void Exception(string note)
    {
        lock (gate)
        {
            Exceptions++;
            Note(note);
        }
    }

    /// <summary>An answer to a probe, timed on its socket.</summary>
    public void Probed(TimeSpan took)
    {
        lock (gate)
        {
            probeMilliseconds.Add(took.TotalMilliseconds);
        }
    }

    public void Frames(double perSecond)
    {
        lock (gate)
        {
            FramesPerSecond = framesKnown ? Math.Min(FramesPerSecond, perSecond) : perSecond;
            framesKnown = true;
        }
    }

    /// <summary>Everything a worker process counted, for the first process to add up.</summary>
    public string ToWorkerJson()
    {
        lock (gate)
        {
            return JsonSerializer.Serialize(new Dictionary<string, object>
            {
                ["requests"] = Requests,
                ["refused"] = Refused,
                ["lost"] = Lost,
                ["doubled"] = Doubled,
                ["half_applied"] = HalfAppliedChanges,
                ["exceptions"] = Exceptions,
                ["matches"] = Matches,
                ["matches_between_players"] = MatchesBetweenPlayers,
                ["losses"] = Losses,
                ["in_doubt"] = InDoubt,
                ["in_doubt_applied"] = InDoubtApplied,
                ["frames_per_second"] = FramesPerSecond,
                ["answers"] = answersByKind,
                ["answers_after_arrival"] = answersAfterArrival,
                ["whole_ends"] = wholeEnds,
                ["notes"] = notes,
            });
        }
    }

    public void Add(JsonElement worker)
    {
        long Count(string name) => worker.GetProperty(name).GetInt64();
        lock (gate)
        {
            Requests += Count("requests");
            Refused += Count("refused");
            Lost += Count("lost");
            Doubled += Count("doubled");
            HalfAppliedChanges += Count("half_applied");
            Exceptions += Count("exceptions");
            Matches += Count("matches");
            MatchesBetweenPlayers += Count("matches_between_players");
            Losses += Count("losses");
            InDoubt += Count("in_doubt");
            InDoubtApplied += Count("in_doubt_applied");
            foreach (JsonProperty kind in worker.GetProperty("answers").EnumerateObject())
            {
                double[] times = [.. kind.Value.EnumerateArray().Select(answer => answer.GetDouble())];
                answerMilliseconds.AddRange(times);
                Kind(kind.Name).AddRange(times);
            }
            answersAfterArrival.AddRange(worker.GetProperty("answers_after_arrival").EnumerateArray().Select(answer => answer.GetDouble()));
            wholeEnds.AddRange(worker.GetProperty("whole_ends").EnumerateArray().Select(answer => answer.GetDouble()));
            foreach (JsonElement note in worker.GetProperty("notes").EnumerateArray())
            {
                Note(note.GetString() ?? "");
            }
        }

        Frames(worker.GetProperty("frames_per_second").GetDouble());
    }

    public Dictionary<string, object> ToDictionary()
    {
        lock (gate)
        {
            double[] sorted = [.. answerMilliseconds.Order()];
            double[] probes = [.. probeMilliseconds.Order()];
            double[] arrived = [.. answersAfterArrival.Order()];
            double[] ends = [.. wholeEnds.Order()];
            Dictionary<string, object> figures = new()
            {
                ["clients"] = Clients,
                ["requests"] = Requests,
                ["answers_per_second"] = Math.Round(answerMilliseconds.Count / Math.Max(1, Seconds), 1),
                ["p50_ms"] = Percentile(sorted, 50),
                ["p99_ms"] = Percentile(sorted, 99),
                ["p50_after_arrival_ms"] = Percentile(arrived, 50),
                ["p99_after_arrival_ms"] = Percentile(arrived, 99),
                ["server_p50_ms"] = Percentile(probes, 50),
                ["server_p99_ms"] = Percentile(probes, 99),
                ["end_with_final_wait_p50_ms"] = Percentile(ends, 50),
                ["end_with_final_wait_p99_ms"] = Percentile(ends, 99),
                ["lost"] = Lost,
                ["doubled"] = Doubled,
                ["half_applied"] = HalfAppliedChanges,
                ["exceptions"] = Exceptions,
                ["refused"] = Refused,
                ["matches"] = Matches,
                ["matches_between_players"] = MatchesBetweenPlayers,
                ["connections_lost"] = Losses,
                ["unanswered_changes"] = InDoubt,
                ["unanswered_changes_made"] = InDoubtApplied,
                ["server_kills"] = Kills,
                ["hostile_frames"] = HostileFrames,
                ["server_errors"] = ServerErrors,
                ["server_mb_before"] = ServerMemoryBeforeMb,
                ["server_mb_after"] = ServerMemoryAfterMb,
                ["seconds"] = Math.Round(Seconds),
                ["player_frames_per_second"] = Math.Round(FramesPerSecond),
                ["by_kind"] = answersByKind.OrderBy(kind => kind.Key, StringComparer.Ordinal).ToDictionary(kind => kind.Key, kind =>
                {
                    double[] times = [.. kind.Value.Order()];
                    return new Dictionary<string, double> { ["count"] = times.Length, ["p50_ms"] = Percentile(times, 50), ["p99_ms"] = Percentile(times, 99) };
                }),
            };
            foreach ((string name, long value) in Griefing.Concat(Siege))
            {
                figures[name] = value;
            }

            if (NewcomerMs.Length > 0 || NewcomerFailures > 0)
            {
                figures["newcomer_idle_ms"] = NewcomerIdleMs;
                figures["newcomer_p50_ms"] = Percentile(NewcomerMs, 50);
                figures["newcomer_max_ms"] = Percentile(NewcomerMs, 100);
                figures["newcomer_sign_ins"] = NewcomerMs.Length;
                foreach ((string step, double ms) in NewcomerSteps)
                {
                    figures[step] = ms;
                }
            }

            return figures;
        }
    }

    public string ToJson() => JsonSerializer.Serialize(ToDictionary());

    public string ToText() => string.Join(Environment.NewLine, ToDictionary().Select(figure => figure.Value is Dictionary<string, Dictionary<string, double>> kinds
        ? string.Join(Environment.NewLine, kinds.Select(kind => $"  {kind.Key,-22}{kind.Value["count"],12}{kind.Value["p50_ms"],10}{kind.Value["p99_ms"],10}"))
        : $"{figure.Key,-24}{figure.Value,12}"));

    private void Note(string note)
    {
        if (notes.Count < NotesKept)
        {
            notes.Add(note);
        }
    }

    private static double Percentile(double[] sorted, int percent) =>
        sorted.Length == 0 ? 0 : Math.Round(sorted[Math.Min(sorted.Length - 1, sorted.Length * percent / 100)], 1);
}
