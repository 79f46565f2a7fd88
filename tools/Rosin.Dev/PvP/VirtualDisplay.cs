using System.Diagnostics;
using System.Globalization;

namespace Rosin.Dev;

/// <summary>
/// A virtual X display of its own for one game's window, started on the first free number from the one given and
/// ended with the run. A game relaunched after a kill opens its window on the same display.
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
    /// <summary>Where the search for a free number starts unless the run is given another.</summary>
    public const int FirstNumber = 140;

    private const int Tries = 40;
    private static readonly TimeSpan StartPatience = TimeSpan.FromSeconds(10);

    private readonly Process server;

    private VirtualDisplay(Process server, int number)
    {
        this.server = server;
        Name = $":{number}";
    }

    /// <summary>The value of DISPLAY for a game on it.</summary>
    public string Name { get; }

    /// <exception cref="InvalidOperationException">No display could be started.</exception>
    public static VirtualDisplay Start(int width, int height, int first = FirstNumber)
    {
        for (int number = first; number < first + Tries; number++)
        {
            // Another display, ours or not, holds the number while its lock file names a live process.
            if (IsHeld(number))
            {
                continue;
            }

            var start = new ProcessStartInfo("Xvfb")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            foreach (string argument in new[] { $":{number}", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp", "-noreset" })
            {
                start.ArgumentList.Add(argument);
            }

            Process server;
            try
            {
                server = Process.Start(start)!;
            }
            catch (System.ComponentModel.Win32Exception exception)
            {
                throw new InvalidOperationException($"Xvfb could not be started: {exception.Message}", exception);
            }

            server.OutputDataReceived += (_, _) => { };
            server.ErrorDataReceived += (_, _) => { };
            server.BeginOutputReadLine();
            server.BeginErrorReadLine();
            var waited = Stopwatch.StartNew();
            while (!server.HasExited && !File.Exists($"/tmp/.X11-unix/X{number}") && waited.Elapsed < StartPatience)
            {
                Thread.Sleep(50);
            }

            if (!server.HasExited && File.Exists($"/tmp/.X11-unix/X{number}"))
            {
                return new VirtualDisplay(server, number);
            }

            // Taken meanwhile by someone else, or too slow: the next number.
            Stop(server);
        }

        throw new InvalidOperationException(
            string.Create(CultureInfo.InvariantCulture, $"no free display from :{first} to :{first + Tries - 1}"));
    }

    public void Dispose() => Stop(server);

    /// <summary>
    /// A display whose server was killed outright leaves its lock file and socket behind, and the numbers would run out one run at
    /// a time: a lock that names no live process is stale, and it and the socket are cleared away.
    /// </summary>
    private static bool IsHeld(int number)
    {
        string lockFile = $"/tmp/.X{number}-lock", socket = $"/tmp/.X11-unix/X{number}";
        if (!File.Exists(lockFile))
        {
            return File.Exists(socket);
        }

        try
        {
            if (int.TryParse(File.ReadAllText(lockFile).Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out int owner) && owner > 0 && IsAlive(owner))
            {
                return true;
            }

            File.Delete(lockFile);
            File.Delete(socket);
            return false;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    private static bool IsAlive(int process)
    {
        try
        {
            using var found = Process.GetProcessById(process);
            return !found.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    /// <summary>Asks the server to end, so that it takes its lock and socket away, and kills it only if it does not.</summary>
    private static void Stop(Process server)
    {
        try
        {
            if (!server.HasExited)
            {
                ProcessSignals.Terminate(server.Id);
                if (!server.WaitForExit(5000))
                {
                    server.Kill();
                    server.WaitForExit(5000);
                }
            }
        }
        catch (InvalidOperationException)
        {
        }

        server.Dispose();
    }
}
