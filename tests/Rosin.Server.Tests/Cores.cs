using System.Globalization;
using System.Runtime.InteropServices;

namespace Rosin.Server.Tests;

/// <summary>
/// Splits the processors that this process may run on between a server and its clients, and keeps each to its own share.
/// A real horde's sockets are driven by other machines' processors; on loopback its clients would otherwise take the
/// server's turns on a processor and the honest player's, and a figure under attack would measure the clients' own work.
/// What the server spends on every connect, accept, refusal and handshake stays on the server's share, where it belongs.
/// </summary>
internal static class Cores
{
    private const int MaskWords = 16;

    /// <summary>The processors this process may use now, split in two halves: the server's first, then the clients'.</summary>
    public static (int[] Server, int[] Clients) Split()
    {
        int[] allowed = Allowed();
        int half = Math.Max(1, allowed.Length / 2);
        return allowed.Length < 2 ? (allowed, allowed) : (allowed[..half], allowed[half..]);
    }

    /// <summary>The command line that starts <paramref name="program"/> on the given processors only.</summary>
    public static string[] Confine(int[] cores, string program, params string[] arguments) =>
        ["-c", string.Join(',', cores), program, .. arguments];

    /// <summary>
    /// Keeps every thread of this process, and so every thread that they start, to the given processors until disposed, when
    /// each gets back the processors it had.
    /// </summary>
    public static IDisposable ConfineThisProcess(int[] cores)
    {
        ulong[] before = Mask(0);
        ulong[] mask = new ulong[MaskWords];
        foreach (int core in cores)
        {
            mask[core / 64] |= 1UL << (core % 64);
        }

        SetAll(mask);
        return new Restore(before);
    }

    private static int[] Allowed()
    {
        ulong[] mask = Mask(0);
        return [.. Enumerable.Range(0, MaskWords * 64).Where(core => (mask[core / 64] & (1UL << (core % 64))) != 0)];
    }

    private static ulong[] Mask(int thread)
    {
        ulong[] mask = new ulong[MaskWords];
        if (GetAffinity(thread, MaskWords * sizeof(ulong), mask) != 0)
        {
            throw new InvalidOperationException($"the processors of thread {thread} could not be read: error {Marshal.GetLastPInvokeError()}");
        }

        return mask;
    }

    /// <summary>Sets every thread's processors; a thread that has ended meanwhile is passed over.</summary>
    private static void SetAll(ulong[] mask)
    {
        foreach (string task in Directory.GetDirectories("/proc/self/task"))
        {
            int thread = int.Parse(Path.GetFileName(task), CultureInfo.InvariantCulture);
            _ = SetAffinity(thread, MaskWords * sizeof(ulong), mask);
        }

        // The calling thread last, and checked: the threads it starts from now on take its processors.
        if (SetAffinity(0, MaskWords * sizeof(ulong), mask) != 0)
        {
            throw new InvalidOperationException($"the processors could not be set: error {Marshal.GetLastPInvokeError()}");
        }
    }

    [DllImport("libc", EntryPoint = "sched_getaffinity", SetLastError = true)]
    private static extern int GetAffinity(int thread, nint size, [Out] ulong[] mask);

    /// <summary>
    /// Gives the calling thread the least of the processors' time beside this process's other threads: a horde's client,
    /// whose own work belongs to another machine's processors, takes none of the honest clients' turns on these.
    /// </summary>
    public static void YieldToOthers()
    {
        if (OperatingSystem.IsLinux())
        {
            // Threads are told apart by their own id, which a process's priority is set by on Linux; raising it needs no rights.
            _ = SetPriority(PriorityOfProcess, CurrentThreadId(), LeastPriority);
        }
    }

    private const int PriorityOfProcess = 0, LeastPriority = 19;

    [DllImport("libc", EntryPoint = "sched_setaffinity", SetLastError = true)]
    private static extern int SetAffinity(int thread, nint size, ulong[] mask);

    [DllImport("libc", EntryPoint = "setpriority", SetLastError = true)]
    private static extern int SetPriority(int which, int who, int priority);

    [DllImport("libc", EntryPoint = "gettid")]
    private static extern int CurrentThreadId();

    private sealed class Restore(ulong[] before) : IDisposable
    {
        public void Dispose() => SetAll(before);
    }
}
