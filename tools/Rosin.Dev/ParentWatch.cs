using System.Diagnostics;

namespace Rosin.Dev;

/// <summary>
/// Ties a child process of the tools to its parent, so that a server or worker is never left running once the process that
/// started it is gone, however it went: killed, interrupted or crashed. The parent holds the writing end of a pipe on the
/// child's standard input and never writes to it; the system closes that end when the parent ends, and the child, reading
/// the end of its input, stops itself as a SIGTERM would stop it.
/// </summary>
internal static class ParentWatch
{
    private const string Variable = "ROSIN_ENDS_WITH_PARENT";

    /// <summary>How long a child may take to stop cleanly once its parent is gone, before it simply exits.</summary>
    private static readonly TimeSpan StopPatience = TimeSpan.FromSeconds(10);

    /// <summary>Makes the child that <paramref name="start"/> starts end when this process ends.</summary>
    public static ProcessStartInfo Tie(ProcessStartInfo start)
    {
        start.RedirectStandardInput = true;
        start.Environment[Variable] = "1";
        return start;
    }

    /// <summary>In a child that was started tied, watches its standard input and stops the process when the parent is gone.</summary>
    public static void WatchIfTied()
    {
        if (Environment.GetEnvironmentVariable(Variable) != "1")
        {
            return;
        }

        // The children of this process are tied, or not, by whoever starts them.
        Environment.SetEnvironmentVariable(Variable, null);
        new Thread(Watch) { IsBackground = true, Name = "parent watch" }.Start();
    }

    private static void Watch()
    {
        try
        {
            using Stream input = Console.OpenStandardInput();
            byte[] ignored = new byte[256];
            while (input.Read(ignored) > 0)
            {
            }
        }
        catch (IOException)
        {
            // A broken input means the parent is gone as much as its end does.
        }

        ProcessSignals.Terminate(Environment.ProcessId);
        Thread.Sleep(StopPatience);
        Environment.Exit(143);
    }
}
