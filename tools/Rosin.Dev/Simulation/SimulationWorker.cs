using System.Text.Json;
using System.Text.Json.Serialization;

namespace Rosin.Dev;

/// <summary>
/// A simulation worker: boots the game once and plays the match orders that come in on its standard input, one a line,
/// answering each with its report on a line of its own.
/// </summary>
public static class SimulationWorker
{
    public static int Serve(int fps)
    {
        using var host = new HeadlessHost(fps);
        GameContent.Boot();

        // A worker's first match is counted from the process's start, so that its start-up and booting count too.
        TimeSpan? countsFrom = TimeSpan.Zero;
        while (Console.ReadLine() is { } order)
        {
            var match = new SimulatedMatch(host, JsonSerializer.Deserialize(order, SimulationJson.Default.MatchOrder)!) { CountsCpuFrom = countsFrom };
            Console.WriteLine(JsonSerializer.Serialize(match.Play(), SimulationJson.Default.MatchReport));
            countsFrom = null;
        }

        return 0;
    }
}

/// <summary>The orders and reports between the tools and a worker, written out ahead of time for the natively compiled one.</summary>
[JsonSerializable(typeof(MatchOrder))]
[JsonSerializable(typeof(MatchReport))]
public sealed partial class SimulationJson : JsonSerializerContext;
