using System.Diagnostics;
using System.Net;
using System.Text.Json;

namespace Rosin.Dev.Load;

/// <summary>
/// Many load players in several processes. The game's session code gives each connection two threads and wakes them every
/// frame, so one loop with a thousand players spends its frames waking threads and falls far behind real time; a few hundred
/// to a process keeps every loop at its pace. Each worker plays its share against the server that the first process started
/// (and kills, and attacks), and hands back its figures, answer times and all, which are added up.
/// </summary>
internal static class LoadWorkers
{
    /// <summary>Players in one process at most.</summary>
    public const int PlayersPerProcess = 200;

    private static readonly TimeSpan Grace = TimeSpan.FromMinutes(5);

    /// <summary>Starts the workers for players 0 to <paramref name="clients"/>, and adds their figures into <paramref name="figures"/> once they end.</summary>
    public static Task RunAsync(ServerChild server, string run, int clients, TimeSpan length, LoadFigures figures)
    {
        int count = (clients + PlayersPerProcess - 1) / PlayersPerProcess;
        return Task.WhenAll(Enumerable.Range(0, count).Select(worker =>
        {
            int first = worker * clients / count, last = (worker + 1) * clients / count;
            return Task.Run(() => Worker(server, run, first, last - first, clients, length, figures));
        }));
    }

    private static void Worker(ServerChild server, string run, int first, int count, int of, TimeSpan length, LoadFigures figures)
    {
        string tool = typeof(LoadWorkers).Assembly.Location;
        var start = new ProcessStartInfo("dotnet",
        [
            tool, "load-worker", "--first", $"{first}", "--count", $"{count}", "--of", $"{of}", "--run", run,
            "--milliseconds", $"{(long)length.TotalMilliseconds}", .. server.AttachArguments,
        ])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };

        // A worker's pool threads wait on its players' sockets. Spinning before each wait, as the pool does by default, took
        // two fifths of the threads' time and turns into lost time for the loop when the machine is busy.
        start.Environment["DOTNET_ThreadPool_UnfairSemaphoreSpinLimit"] = "0";
        using Process process = Process.Start(ParentWatch.Tie(start)) ?? throw new InvalidOperationException("A load worker did not start.");
        process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is { Length: > 0 } text)
            {
                Console.Error.WriteLine(text);
            }
        };
        process.BeginErrorReadLine();
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(length + Grace))
        {
            process.Kill(entireProcessTree: true);
            figures.Exception($"The load worker of players {first} to {first + count - 1} did not end.");
            return;
        }

        string text = output.GetAwaiter().GetResult();
        try
        {
            // The figures are the last line; anything before it is the worker's to say.
            string last = text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).LastOrDefault() ?? "";
            using JsonDocument parsed = JsonDocument.Parse(last);
            figures.Add(parsed.RootElement);
        }
        catch (JsonException)
        {
            figures.Exception($"The load worker of players {first} to {first + count - 1} ended with {process.ExitCode} and no figures: {text}");
        }
    }

    /// <summary>The hidden command of a worker process.</summary>
    public static System.CommandLine.Command Command()
    {
        var first = new System.CommandLine.Option<int>("--first");
        var count = new System.CommandLine.Option<int>("--count");
        var of = new System.CommandLine.Option<int>("--of");
        var run = new System.CommandLine.Option<string>("--run");
        var milliseconds = new System.CommandLine.Option<long>("--milliseconds");
        var home = new System.CommandLine.Option<string>("--home");
        var https = new System.CommandLine.Option<string>("--https");
        var lobby = new System.CommandLine.Option<string>("--lobby");
        var match = new System.CommandLine.Option<string>("--match");
        var key = new System.CommandLine.Option<string>("--key");
        var command = new System.CommandLine.Command("load-worker", "Plays a share of a load run's players.")
        {
            Hidden = true,
        };
        foreach (System.CommandLine.Option option in new System.CommandLine.Option[] { first, count, of, run, milliseconds, home, https, lobby, match, key })
        {
            command.Options.Add(option);
        }

        command.SetAction(line =>
        {
            ServerChild server = ServerChild.Attach(line.GetValue(home)!, new Uri(line.GetValue(https)!), IPEndPoint.Parse(line.GetValue(lobby)!),
                IPEndPoint.Parse(line.GetValue(match)!), line.GetValue(key)!);
            LoadFigures figures = LoadCommand.Share(server, line.GetValue(run)!, line.GetValue(first), line.GetValue(count), line.GetValue(of),
                TimeSpan.FromMilliseconds(line.GetValue(milliseconds)));
            Console.WriteLine(figures.ToWorkerJson());
            return 0;
        });
        return command;
    }
}
