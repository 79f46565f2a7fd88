using System.Diagnostics;
using System.Globalization;

namespace Rosin.Dev;

/// <summary>
/// A virtual X display of its own for one game's window, started on the first free number from <see cref="FirstNumber"/> and
/// ended with the run. A game relaunched after a kill opens its window on the same display.
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
    private const int FirstNumber = 140;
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
    public static VirtualDisplay Start(int width, int height)
    {
        for (int number = FirstNumber; number < FirstNumber + Tries; number++)
        {
            // Another display, ours or not, holds the number while its lock file stands.
            if (File.Exists($"/tmp/.X{number}-lock") || File.Exists($"/tmp/.X11-unix/X{number}"))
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
            string.Create(CultureInfo.InvariantCulture, $"no free display from :{FirstNumber} to :{FirstNumber + Tries - 1}"));
    }

    public void Dispose() => Stop(server);

    private static void Stop(Process server)
    {
        try
        {
            if (!server.HasExited)
            {
                server.Kill();
                server.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException)
        {
        }

        server.Dispose();
    }
}
