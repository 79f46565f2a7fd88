using Rosin.Dev;
using System.Diagnostics;
using System.Text.Json;

namespace Rosin.Tests;

/// <summary>What a digest says, as the developer command's client writes it.</summary>
internal sealed partial record Digest(string Runs, string Half, string Count, int Outs, string Batter, string Runners)
{
    public static Digest Of(string text)
    {
        System.Text.RegularExpressions.Match read = Shape().Match(text);
        Assert.True(read.Success, $"no digest in '{text}'");
        return new Digest(read.Groups["runs"].Value, read.Groups["half"].Value, read.Groups["count"].Value,
            int.Parse(read.Groups["outs"].Value, System.Globalization.CultureInfo.InvariantCulture), read.Groups["batter"].Value, read.Groups["runners"].Value.Trim());
    }

    /// <summary>The digest of a barrier's answer in the game's log; null for any other line, the end's digest among them.</summary>
    public static Digest? OfLogLine(string line)
    {
        const string Sent = "] sends C2S_PlayDebugInfo {";
        int at = line.IndexOf(Sent, StringComparison.Ordinal);
        if (at < 0 || line.Contains("IsEndGame=True", StringComparison.Ordinal))
        {
            return null;
        }

        string fields = line[(at + Sent.Length)..];
        int bases = fields.IndexOf("SafePlayerOrder={", StringComparison.Ordinal);
        Dictionary<string, string> named = System.Text.RegularExpressions.Regex.Matches(bases < 0 ? fields : fields[..bases], @"(\w+)=([^,{}]+)")
            .ToDictionary(field => field.Groups[1].Value, field => field.Groups[2].Value);
        string Of(string name) => named.GetValueOrDefault(name, "0");
        string runners = bases < 0 ? "" : string.Join(",", fields[(bases + "SafePlayerOrder={".Length)..].Split('}')[0].Split(',')
            .Select(entry => entry.Split('=')).Where(entry => entry.Length == 2 && entry[1] != "NONE").OrderBy(entry => entry[0], StringComparer.Ordinal)
            .Select(entry => $"{entry[0]}:{entry[1]}"));
        return new Digest($"{Of("AwayTeamScore")}-{Of("HomeTeamScore")}", Of("NowInning") + (named.GetValueOrDefault("IsBottom") == "True" ? "b" : "t"),
            $"{Of("BallCount")}-{Of("StrikeCount")}", int.Parse(Of("OutCount"), System.Globalization.CultureInfo.InvariantCulture), Of("PvPNowHitterSeq"), runners);
    }

    /// <summary>Would the match be over with the third out now: the home side ahead after the top of the ninth or later, behind after the bottom.</summary>
    public bool EndsWithTheThirdOut
    {
        get
        {
            int[] runs = [.. Runs.Split('-').Select(run => int.Parse(run, System.Globalization.CultureInfo.InvariantCulture))];
            int inning = int.Parse(Half[..^1], System.Globalization.CultureInfo.InvariantCulture);
            return inning >= 9 && (Half[^1] == 't' ? runs[1] > runs[0] : runs[0] > runs[1]);
        }
    }

    [System.Text.RegularExpressions.GeneratedRegex(@"^(?<runs>\d+-\d+) inning (?<half>\d+[tb]) bat -?\d+ (?<count>\d+-\d+) (?<outs>\d+) out pitcher -?\d+ batter (?<batter>-?\d+) runners ?(?<runners>.*)$")]
    private static partial System.Text.RegularExpressions.Regex Shape();
}

/// <summary>One headless game in a process of its own, on the developer command's client; disposing it kills it, as a crash would.</summary>
internal sealed class GameProcess : IDisposable
{
    /// <summary>How long a game may go without moving on.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    private const string Mark = "@pvp ";
    private const string Speed = "4";

    private readonly string home;
    private readonly Process process;
    private readonly System.Collections.Concurrent.BlockingCollection<GameEvent> events = [];

    /// <summary>The digests that this launch has answered barriers with, and how far into the log the earlier launches wrote.</summary>
    private readonly List<string> barriers = [];

    /// <summary>The box score with each barrier that this launch answered and each play's end that it told the server of.</summary>
    private readonly List<GameEvent> boxes = [];
    private readonly long logFrom;

    /// <summary>How far <see cref="KillAfter"/> has read the log: each call looks for its moment after what the calls before it saw.</summary>
    private long watchedTo;

    /// <param name="options">More of the client's options, such as the server to play through; none runs the game's own.</param>
    public GameProcess(string home, params string[] options)
    {
        this.home = home;
        string log = Path.Combine(home, "client.log");
        logFrom = File.Exists(log) ? new FileInfo(log).Length : 0;
        watchedTo = logFrom;
        var start = new ProcessStartInfo("dotnet") { RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string argument in new[] { Path.Combine(AppContext.BaseDirectory, "Rosin.Dev.dll"), "pvp", "--client", "--home", home, "--speed", Speed }.Concat(options))
        {
            start.ArgumentList.Add(argument);
        }

        start.Environment["ROSIN_HOME"] = home;
        process = Process.Start(start)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        new Thread(Read) { IsBackground = true }.Start();
    }

    public List<string> Exceptions { get; } = [];

    /// <summary>The barriers that this launch has answered.</summary>
    public int Answered
    {
        get
        {
            lock (barriers)
            {
                return barriers.Count;
            }
        }
    }

    public void Order(string line)
    {
        process.StandardInput.WriteLine(line);
        process.StandardInput.Flush();
    }

    /// <summary>
    /// The next event of this kind. The patience is for the game's progress, not for the whole wait: each event but the
    /// loop's once-a-second word that it turns starts it again, so that a long match on a busy machine is waited for, and a
    /// game that stops moving on is not.
    /// </summary>
    public GameEvent WaitFor(string kind, Func<GameEvent, bool>? also = null) => WaitForAny([kind], also);

    /// <summary>The next event of any of these kinds, waited for as <see cref="WaitFor"/> does.</summary>
    public GameEvent WaitForAny(string[] kinds, Func<GameEvent, bool>? also = null)
    {
        string kind = string.Join(" or ", kinds);
        var patience = new CancellationTokenSource(Patience);
        try
        {
            while (true)
            {
                GameEvent next = events.Take(patience.Token);
                if (next.Kind != "alive")
                {
                    patience.Dispose();
                    patience = new CancellationTokenSource(Patience);
                }

                if (next.Kind == "exception")
                {
                    Exceptions.Add(next.Text ?? "");
                }
                else if (next.Kind == "exit")
                {
                    throw new InvalidOperationException($"The game ended while waiting for {kind}.");
                }
                else if (kinds.Contains(next.Kind) && (also == null || also(next)))
                {
                    return next;
                }
            }
        }
        catch (OperationCanceledException)
        {
            string log = Path.Combine(home, "client.log");
            string last = File.Exists(log) ? string.Join('\n', File.ReadLines(log).TakeLast(30)) : "(no log)";
            throw new TimeoutException($"No {kind} from the game: nothing moved it on for {Patience.TotalSeconds} s. Its log ends:\n{last}");
        }
        finally
        {
            patience.Dispose();
        }
    }

    /// <summary>
    /// The next continuation, and the end of the match when the game told of it first. A continuation to the end takes the game
    /// there as it takes the word in: it sends its final, and so tells of the end, before it tells of the word. An end told
    /// before any other continuation fails.
    /// </summary>
    public (GameEvent Continued, GameEvent? End) WaitForContinuation()
    {
        GameEvent? end = null;
        while (true)
        {
            GameEvent next = WaitForAny(["continued", "end"]);
            if (next.Kind == "end")
            {
                end = next;
                continue;
            }

            Assert.True(end == null || next.EndsMatch, $"the game told of the end ({end?.Text}) and then went on at barrier {next.Version}: {next.Text}");
            return (next, end);
        }
    }

    /// <summary>
    /// Plays the match on until the moment comes and kills the game, or what <paramref name="kill"/> kills, a little after it:
    /// in the walk-up, the change of sides or the banner, once the server has said that it kept the end of the play (before that, a
    /// kill goes back to the pitch before, and the game looks for the next such moment). Null when the match ends first. The answer is the digest of the barrier
    /// before the play, the last that the game answered.
    /// </summary>
    public Digest? KillAfter(string moment, Action? kill = null)
    {
        (string Call, string Kill) steps = moment switch
        {
            "strikeout" => ("StrikeOut", "EnterHitter"),
            "third out" => ("EndInning", "EndInning"),
            _ => ("StrikeChange", "StrikeChange"),
        };
        string log = Path.Combine(home, "client.log");
        int barriersAtCall = -1, answeredCount = 0;
        Digest? lastAnswered = null;
        long answeredVersion = 0, keptVersion = 0;
        bool killDue = false;
        var patience = System.Diagnostics.Stopwatch.StartNew();
        while (true)
        {
            Assert.True(patience.Elapsed < Patience * 3, $"no {moment} nor an end within {Patience.TotalSeconds * 3} s");
            foreach (GameEvent happened in Drain())
            {
                if (happened.Kind == "end")
                {
                    // What is left of that match is no moment of the next.
                    NewLines(log, ref watchedTo);
                    return null;
                }
            }

            List<string> lines = NewLines(log, ref watchedTo);
            for (int at = 0; at < lines.Count; at++)
            {
                string line = lines[at];
                // The log is written in order: the digests the game answered barriers with, and the steps it entered.
                if (Digest.OfLogLine(line) is { } answered)
                {
                    (lastAnswered, answeredCount, answeredVersion, killDue) = (answered, answeredCount + 1, VersionIn(line, "CheckSnapShotVersion="), false);

                    // The game skips no banner or walk-up meanwhile, as a person who watches them: the server's word that it kept
                    // the play's end comes in the walk-up, which a skip would end before it.
                    Order("watch the call");
                    continue;
                }

                // Between two players the play stands once the server has said that it kept its end, called by both games.
                const string Kept = "[pvp client] handles S2C_PlayKept {CheckSnapShotVersion=";
                if (line.IndexOf(Kept, StringComparison.Ordinal) is int said and >= 0 && !line.Contains("Refused=True", StringComparison.Ordinal))
                {
                    keptVersion = VersionIn(line[said..], Kept);
                }
                else if (line.IndexOf("[pvp client] enters ", StringComparison.Ordinal) is int entered and >= 0)
                {
                    string step = line[(entered + "[pvp client] enters ".Length)..].Split(':')[0];
                    if (step == steps.Call)
                    {
                        barriersAtCall = answeredCount;
                    }

                    // Killed only while the barrier before the play is still the last one answered, and, for the last out, only on
                    // one that ends the match.
                    killDue |= step == steps.Kill && barriersAtCall == answeredCount && lastAnswered is { } called
                        && (moment != "last out" || called.EndsWithTheThirdOut);
                }

                if (!killDue || lastAnswered is not { } before || keptVersion != answeredVersion)
                {
                    continue;
                }

                (kill ?? Dispose)();

                // What the game wrote before it went is all in its log, the rest of these lines among it. Killed too late, once it
                // had answered the next barrier, it says nothing of the moment: the caller tries again at the next.
                Thread.Sleep(TimeSpan.FromMilliseconds(200));
                KilledLate = lines.Skip(at + 1).Concat(NewLines(log, ref watchedTo)).Any(written => Digest.OfLogLine(written) != null);
                return before;
            }

            Thread.Sleep(10);
        }
    }

    /// <summary>
    /// Plays the match on until the moment comes, where the game stands still for the kill: in the next batter's walk-up after a
    /// strikeout, as a half ends on its third out, or on the banner of a strikeout that ends the match. The answer is the digest of
    /// the barrier before the play, what the game's own server kept of the play's end, empty when it kept nothing, and the box score
    /// of the player's side as the game had written it by then.
    /// </summary>
    public (Digest Before, string Kept, BoxLine Box) HoldAfter(string moment)
    {
        Order($"hold after {moment}");
        GameEvent held = WaitForAny(["held", "end"]);
        Assert.True(held.Kind == "held", $"the match ended with no {moment} to stand still at");
        return (Digest.Of(held.Text ?? ""), held.Kept ?? "", BoxLine.Read(held.Box) ?? throw new InvalidOperationException($"no box score with the hold: '{held.Box}'"));
    }

    /// <summary>
    /// The box score as this launch had it where a continuation goes on: at the barrier it names, or, going on from the end of that
    /// barrier's play, as the last word of that end left it. Null when this launch answered no such barrier.
    /// </summary>
    public BoxLine? BoxWhere(GameEvent continued)
    {
        string kind = continued.Step == "None" ? "barrier" : "decided";
        lock (boxes)
        {
            return BoxLine.Read(boxes.FindLast(box => box.Kind == kind && box.Version == continued.Version)?.Box);
        }
    }

    /// <summary>The number that follows this text in a log line; 0 when none does.</summary>
    private static long VersionIn(string line, string before)
    {
        int at = line.IndexOf(before, StringComparison.Ordinal);
        string rest = at < 0 ? "" : line[(at + before.Length)..];
        return long.TryParse(string.Concat(rest.TakeWhile(char.IsAsciiDigit)), System.Globalization.CultureInfo.InvariantCulture, out long number) ? number : 0;
    }

    /// <summary>Where this launch's log begins, for <see cref="NewLogLines"/> to read it from.</summary>
    public long LogStart => logFrom;

    /// <summary>The whole lines that the game has written to its log since <paramref name="read"/>, which is moved on past them.</summary>
    public List<string> NewLogLines(ref long read) => NewLines(Path.Combine(home, "client.log"), ref read);

    /// <summary>Stops the whole game process, as a machine that stalls would, until <see cref="Thaw"/>.</summary>
    public void Freeze() => ProcessSignals.Freeze(process.Id);

    public void Thaw() => ProcessSignals.Thaw(process.Id);

    /// <summary>The game was killed by <see cref="KillAfter"/> only once it had answered the next barrier.</summary>
    public bool KilledLate { get; private set; }

    /// <summary>The first lines that this launch wrote to the game's log, for a failure to show.</summary>
    public string LogHead(int count = 40)
    {
        string log = Path.Combine(home, "client.log");
        long read = logFrom;
        return string.Join('\n', NewLines(log, ref read).Where(line => !line.Contains("] sends C2C_", StringComparison.Ordinal)).Take(count));
    }

    /// <summary>Passes over what the game has reported so far.</summary>
    public void Skip()
    {
        foreach (GameEvent _ in Drain())
        {
        }
    }

    private IEnumerable<GameEvent> Drain()
    {
        while (events.TryTake(out GameEvent? next))
        {
            if (next.Kind == "exception")
            {
                Exceptions.Add(next.Text ?? "");
            }

            yield return next;
        }
    }

    private static List<string> NewLines(string log, ref long read)
    {
        if (!File.Exists(log))
        {
            return [];
        }

        using var stream = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        if (stream.Length <= read)
        {
            return [];
        }

        stream.Position = read;
        using var reader = new StreamReader(stream);
        string text = reader.ReadToEnd();

        // A line still being written waits for the next look.
        int end = text.LastIndexOf('\n');
        if (end < 0)
        {
            return [];
        }

        read += System.Text.Encoding.UTF8.GetByteCount(text[..(end + 1)]);
        return [.. text[..end].Split('\n')];
    }

    public void Dispose()
    {
        try
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
        catch (InvalidOperationException)
        {
        }

        process.Dispose();
    }

    private void Read()
    {
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith(Mark, StringComparison.Ordinal) && JsonSerializer.Deserialize<GameEvent>(line[Mark.Length..]) is { } happened)
            {
                if (happened.Kind == "barrier")
                {
                    lock (barriers)
                    {
                        barriers.Add(happened.Text ?? "");
                    }
                }

                if (happened.Kind is "barrier" or "decided")
                {
                    lock (boxes)
                    {
                        boxes.Add(happened);
                    }
                }

                events.Add(happened);
            }
        }

        events.Add(new GameEvent { Kind = "exit" });
    }
}

internal sealed record GameEvent
{
    public string Kind { get; init; } = "";

    /// <summary>The player's account, told with the lobby.</summary>
    public long Account { get; init; }

    public long Group { get; init; }

    public bool IsRestart { get; init; }

    public long Version { get; init; }

    public int Pitch { get; init; }

    public string? Text { get; init; }

    public string? Kept { get; init; }

    /// <summary>The box score of the player's side as the game had written it in the match by then.</summary>
    public string? Box { get; init; }

    /// <summary>The careers of the player's cards as his account keeps them, added up.</summary>
    public string? Career { get; init; }

    /// <summary>The step that a continuation goes on at: "None" for the pitch of its barrier.</summary>
    public string? Step { get; init; }

    /// <summary>A continuation takes the game to the end of the match: it goes on from a final, which names no barrier.</summary>
    public bool EndsMatch { get; init; }

    public int AwayRuns { get; init; }

    public int HomeRuns { get; init; }
}
