using System.CommandLine;
using System.Text.Json;
using Rosin.Server;

namespace Rosin.Dev;

/// <summary>
/// ./dev pvp: whole matches between two headless games, each in a process of its own, through a real server and, when asked, a
/// line with latency. Both games report the digest with which they answer each barrier; the two must agree at every one.
/// </summary>
internal static class PvPCommand
{
    public static Command Create()
    {
        Option<int> matches = Options.Number("--matches", "How many matches to play, one after another.", fallback: 1, min: 1, max: 1000);
        var computer = new Option<bool>("--computer") { Description = "Plays each match as one player against the server's computer team." };
        Option<int> latency = Options.Number("--latency", "Holds back everything to and from the match door by this many milliseconds of the games' time, each way.", fallback: 0, min: 0, max: 2000);
        Option<int> jitter = Options.Number("--jitter", "Varies that hold by up to this many milliseconds either way.", fallback: 0, min: 0, max: 2000);
        Option<int> killAt = Options.Number("--kill-at-pitch", "Kills the second game at this pitch of each match and starts it again.", fallback: 0, min: 0, max: 10_000);
        Option<int> killServerAt = Options.Number("--kill-server-at-pitch",
            "Runs the server as a process of its own, kills it (SIGKILL) a drawn moment after this pitch of each match and starts it "
            + "again on the same data and ports after a drawn pause, while both games play on.", fallback: 0, min: 0, max: 10_000);
        Option<int> killAtOut = Options.Number("--kill-at-out",
            "With --real-time, kills the last game a drawn 0.5 to 10 s after this out of each match is called, and launches it again; "
            + "the match must go on with that out counted.", fallback: 0, min: 0, max: 200);
        Option<int> killServerAtOut = Options.Number("--kill-server-at-out",
            "As --kill-server-at-pitch, but the server is killed a drawn 0.5 to 10 s after this out of each match is called; the match "
            + "must go on with that out counted.", fallback: 0, min: 0, max: 200);
        Option<int> silenceAt = Options.Number("--silence-at-pitch",
            "At this pitch of each match every game stops hearing the server at once, and hears it again after --silence-seconds.", fallback: 0, min: 0, max: 10_000);
        var silence = new Option<string>("--silence")
        {
            Description = "How the games fall silent: network (the match connection stalls both ways), pause (the app is paused), "
                + "freeze (the whole process stops) or drop (the match connection is lost, and picked up again).",
            DefaultValueFactory = _ => "network",
        };
        silence.AcceptOnlyFromAmong("network", "pause", "freeze", "drop");
        Option<int> silenceSeconds = Options.Number("--silence-seconds", "How long, in seconds of the wall clock, the games stay silent.", fallback: 12, min: 1, max: 100);
        Option<int> silenceAgain = Options.Number("--silence-again",
            "After the first silence, the moment that a game playing the other's side takes in the server's continuation, which it holds "
            + "back while the computer's play ends, every game falls silent again as before, and that game comes back this many seconds "
            + "of the wall clock after the others; 0 for no second silence.", fallback: 0, min: 0, max: 30);
        Option<int> silenceApart = Options.Number("--silence-apart",
            "Brings the games back from the silence this many seconds of the wall clock apart: the first game first, or the second for a "
            + "number below zero.", fallback: 0, min: -30, max: 30);
        var seed = new Option<int>("--seed") { Description = "Repeats the players' choices of pitch and swing.", DefaultValueFactory = _ => 1 };
        var stageDoublePlays = new Option<bool>("--stage-double-plays")
        {
            Description = "Starts every half with a runner on first; while a double play is on, the batter hits a ground ball at the "
                + "shortstop or the second baseman, and the fielding player throws to second and then to first.",
        };
        var realTime = new Option<bool>("--real-time")
        {
            Description = "Plays at the wall clock's pace, each game in a window on a virtual display of its own, and in each match "
                + "kills the last game at a random moment and launches it again after a pause of up to a minute.",
        };
        Option<int> firstDisplay = Options.Number("--first-display",
            "The first number of the virtual displays that the windows take at the wall's pace; each takes the next free one.",
            fallback: VirtualDisplay.FirstNumber, min: 1, max: 10_000);
        var handsOff = new Option<bool>("--hands-off-in-outage")
        {
            Hidden = true,
            Description = "With --kill-server-at-pitch, the players press nothing, popups included, from the kill until their match has passed a barrier again.",
        };
        var json = new Option<bool>("--json") { Description = "Prints the totals as one JSON object." };
        var client = new Option<bool>("--client") { Hidden = true };
        var https = new Option<string>("--https") { Hidden = true, DefaultValueFactory = _ => "" };
        var pin = new Option<string>("--pin") { Hidden = true, DefaultValueFactory = _ => "" };
        var home = new Option<string>("--home") { Hidden = true, DefaultValueFactory = _ => "" };
        var speed = new Option<double>("--speed") { Hidden = true, DefaultValueFactory = _ => 1 };
        var window = new Option<bool>("--window") { Hidden = true };
        var untilPlayed = new Option<string>("--until-played")
        {
            Hidden = true,
            Description = "Stops after the first match by whose end each of these plays (comma-separated) has been seen.",
            DefaultValueFactory = _ => "",
        };
        var command = new Command("pvp", "Lets two headless games play each other through the server.")
        {
            matches, computer, latency, jitter, killAt, killServerAt, killAtOut, killServerAtOut, silenceAt, silence, silenceSeconds, silenceApart, silenceAgain, seed, stageDoublePlays, realTime, firstDisplay, handsOff, json, client, https, pin, home, speed, window, untilPlayed,
        };
        command.SetAction(line =>
        {
            if (line.GetValue(client))
            {
                return PvPClient.Serve(
                    line.GetValue(https)!, line.GetValue(pin)!, line.GetValue(home)!, PvPRun.FramesPerSecond, line.GetValue(speed),
                    line.GetValue(seed), line.GetValue(stageDoublePlays), line.GetValue(window));
            }

            if (line.GetValue(jitter) > line.GetValue(latency))
            {
                Console.Error.WriteLine("--jitter takes at most the latency.");
                return 2;
            }

            if (line.GetValue(computer) && line.GetValue(killAt) > 0)
            {
                Console.Error.WriteLine("--kill-at-pitch needs two players; leave out --computer.");
                return 2;
            }

            if (line.GetValue(killServerAt) > 0 && (line.GetValue(computer) || line.GetValue(killAt) > 0 || line.GetValue(latency) > 0))
            {
                Console.Error.WriteLine("--kill-server-at-pitch needs two players on a plain line; leave out --computer, --kill-at-pitch and --latency.");
                return 2;
            }

            if (line.GetValue(killAtOut) > 0 && (!line.GetValue(realTime) || line.GetValue(killAt) > 0))
            {
                Console.Error.WriteLine("--kill-at-out takes the place of the real-time mode's own kill: give --real-time, and leave out --kill-at-pitch.");
                return 2;
            }

            bool serverKilled = line.GetValue(killServerAt) > 0 || line.GetValue(killServerAtOut) > 0;
            if (line.GetValue(killServerAtOut) > 0 && (line.GetValue(killServerAt) > 0 || line.GetValue(killAtOut) > 0 || line.GetValue(computer)
                || line.GetValue(killAt) > 0 || line.GetValue(latency) > 0))
            {
                Console.Error.WriteLine("--kill-server-at-out needs two players on a plain line and no other kill; leave out --computer, "
                    + "--kill-at-pitch, --kill-server-at-pitch, --kill-at-out and --latency.");
                return 2;
            }

            if (serverKilled && line.GetValue(killAtOut) > 0)
            {
                Console.Error.WriteLine("--kill-at-out kills a game, not the server; leave out --kill-server-at-pitch.");
                return 2;
            }

            if (line.GetValue(computer) && line.GetValue(realTime) && line.GetValue(latency) > 0)
            {
                Console.Error.WriteLine("--latency needs the run's own server; against the computer at the wall's pace each game starts its own.");
                return 2;
            }

            string[] wanted = line.GetValue(untilPlayed)!.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            var order = new PvPOrder(line.GetValue(matches), line.GetValue(computer), line.GetValue(latency), line.GetValue(jitter), line.GetValue(killAt), line.GetValue(seed))
            {
                UntilPlayed = wanted,
                StagesDoublePlays = line.GetValue(stageDoublePlays),
                RealTime = line.GetValue(realTime),
                KillServerAtPitch = line.GetValue(killServerAt),
                KillAtOut = line.GetValue(killAtOut),
                KillServerAtOut = line.GetValue(killServerAtOut),
                FirstDisplay = line.GetValue(firstDisplay),
                HandsOffInOutage = line.GetValue(handsOff),
                Silence = new PvPSilence(line.GetValue(silenceAt), line.GetValue(silence)!, TimeSpan.FromSeconds(line.GetValue(silenceSeconds)))
                {
                    Apart = TimeSpan.FromSeconds(line.GetValue(silenceApart)),
                    AgainApart = TimeSpan.FromSeconds(line.GetValue(silenceAgain)),
                },
            };
            // With --json, standard output holds the totals alone.
            TextWriter matchLines = line.GetValue(json) ? Console.Error : Console.Out;
            PvPTotals totals = Task.Run(() => PvPRun.PlayAsync(order, matchLines)).GetAwaiter().GetResult();
            matchLines.WriteLine(totals.ToText());
            if (line.GetValue(json))
            {
                Console.WriteLine(JsonSerializer.Serialize(totals, PvPTotals.Json));
            }

            return totals.IsClean ? 0 : 1;
        });
        return command;
    }
}

/// <summary>What ./dev pvp was asked to play.</summary>
internal sealed record PvPOrder(int Matches, bool AgainstComputer, int LatencyMs, int JitterMs, int KillAtPitch, int Seed)
{
    /// <summary>The plays after which the run may stop early, once it has seen each of them; none plays every match.</summary>
    public IReadOnlyList<string> UntilPlayed { get; init; } = [];

    /// <summary>Whether the games keep the wall clock's pace, and each match has a game killed at a random moment and launched again.</summary>
    public bool RealTime { get; init; }

    /// <summary>The pitch of each match after which the server is killed and started again; 0 for none.</summary>
    public int KillServerAtPitch { get; init; }

    /// <summary>The out of each match after whose call the last game is killed and launched again; 0 for none.</summary>
    public int KillAtOut { get; init; }

    /// <summary>The out of each match after whose call the server is killed and started again; 0 for none.</summary>
    public int KillServerAtOut { get; init; }

    /// <summary>Whether the players press nothing from the server's kill until their match has passed a barrier again.</summary>
    public bool HandsOffInOutage { get; init; }

    /// <summary>The number from which the windows' virtual displays are looked for.</summary>
    public int FirstDisplay { get; init; } = VirtualDisplay.FirstNumber;

    /// <summary>Whether each game starts its own server in its process, as a plain launch does: against the computer at the wall's pace.</summary>
    public bool UsesOwnServer => AgainstComputer && RealTime;

    /// <summary>When and how every game stops hearing the server at once; never at pitch 0.</summary>
    public PvPSilence Silence { get; init; } = new(0, "network", TimeSpan.Zero);

    /// <summary>Whether every half starts with a runner on first and the batters keep the ball on the ground while a double play is on.</summary>
    public bool StagesDoublePlays { get; init; }
}

/// <summary>At which pitch of a match, how and for how long all games fall silent to the server at once.</summary>
internal sealed record PvPSilence(int AtPitch, string How, TimeSpan Length)
{
    /// <summary>How much later the second game comes back than the first; below zero, the first comes back that much later.</summary>
    public TimeSpan Apart { get; init; }

    /// <summary>
    /// How much later than the others the game that holds a continuation back comes back from a second silence, which falls as it
    /// takes that continuation in while it plays the other's side; zero for no second silence.
    /// </summary>
    public TimeSpan AgainApart { get; init; }

    /// <summary>How long the game of this index among the run's stays silent.</summary>
    public TimeSpan LengthFor(int game)
    {
        TimeSpan later = game == 0 ? -Apart : game == 1 ? Apart : TimeSpan.Zero;
        return later > TimeSpan.Zero ? Length + later : Length;
    }
}

/// <summary>The totals of a run. A clean run finished every match with no disagreement, stall, exception or lost process.</summary>
internal sealed class PvPTotals
{
    /// <summary>The matches to play; fewer when the run stops early with every play that it waited for seen.</summary>
    public int Matches { get; set; }

    public int Finished { get; set; }

    public int Disagreements { get; set; }

    public int Stalls { get; set; }

    public int Exceptions { get; set; }

    public int Rejoins { get; set; }

    /// <summary>Games killed while their match was under way; a kill whose moment came after the end is none.</summary>
    public int Kills { get; set; }

    /// <summary>The server's kills under a match under way.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public int ServerKills { get; set; }

    /// <summary>Finished matches that the server did not count once for each player, or settled without one.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public int Unsettled { get; set; }

    /// <summary>Finished matches after which a game's season lines had grown otherwise than the match was played.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public int RecordsAmiss { get; set; }

    /// <summary>Games that ended without being told to.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public int Died { get; set; }

    [System.Text.Json.Serialization.JsonIgnore]
    public bool IsClean => Finished == Matches && Disagreements == 0 && Stalls == 0 && Exceptions == 0 && Died == 0 && Unsettled == 0 && RecordsAmiss == 0;

    /// <summary>The plays seen, by kind: each is followed by a barrier at which the digests are compared.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public SortedDictionary<string, int> Plays { get; } = new(StringComparer.Ordinal);

    public static JsonSerializerOptions Json { get; } = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    public static string Describe(IDictionary<string, int> plays) =>
        plays.Count == 0 ? "no plays" : string.Join(", ", plays.Select(play => $"{play.Value} {play.Key}"));

    public string ToText() =>
        $"{Finished} of {Matches} matches finished; {Disagreements} disagreements, {Stalls} stalls, {Exceptions} exceptions, "
        + $"{Rejoins} rejoins, {Kills} kills{(ServerKills > 0 ? $", {ServerKills} server kills" : "")}{(Unsettled > 0 ? $", {Unsettled} not settled once for each" : "")}{(RecordsAmiss > 0 ? $", {RecordsAmiss} with records amiss" : "")}{(Died > 0 ? $", {Died} games died unasked" : "")}. Plays: {Describe(Plays)}.";
}
