using System.Runtime.InteropServices;

namespace Rosin.Dev;

/// <summary>
/// Starts a child in a session of its own. On Linux the scheduler shares a busy machine's processors out by session first, so a
/// server in the players' session would share their turns, and attackers in it would take them; a real server, its players
/// and a siege's machines each have processors of their own. A siege's session can also be put last in the processors' queue.
/// </summary>
internal static class Sessions
{
    private const string Setsid = "/usr/bin/setsid";
    private const string Autogroup = "/proc/self/autogroup";
    private const int LeastPriority = 19;

    /// <summary>The command line that runs <paramref name="command"/> in a session of its own where the system has one.</summary>
    public static string[] Own(string[] command) =>
        OperatingSystem.IsLinux() && File.Exists(Setsid) ? [Setsid, .. command] : command;

    /// <summary>
    /// Gives this process's session the least share of the processors beside every other session, and this process the least
    /// priority within it, when the process leads a session of its own; a process in its parent's session is left alone, since
    /// the share is the whole session's.
    /// </summary>
    public static void YieldToOthers()
    {
        if (!OperatingSystem.IsLinux() || GetSessionId(0) != Environment.ProcessId)
        {
            return;
        }

        // Raising a priority needs no rights; threads started from now on take this one's.
        _ = SetPriority(PriorityOfProcess, 0, LeastPriority);
        try
        {
            File.WriteAllText(Autogroup, $"{LeastPriority}");
        }
        catch (Exception refused) when (refused is IOException or UnauthorizedAccessException)
        {
            // A system without sessions' shares: the process's own priority is all there is.
        }
    }

    private const int PriorityOfProcess = 0;

    [DllImport("libc", EntryPoint = "getsid")]
    private static extern int GetSessionId(int process);

    [DllImport("libc", EntryPoint = "setpriority")]
    private static extern int SetPriority(int which, int who, int priority);
}
