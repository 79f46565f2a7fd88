using System.Globalization;

namespace Rosin.Testing;

/// <summary>
/// The memory mappings of this process against Linux's limit of them. A fresh load of the game is never let go: each
/// maps its assemblies and the runtime's heaps for their types and code anew, some 150 to 350 mappings, and a process
/// that reaches the limit is ended by the runtime with every test still to run in it. A load that would come near the
/// limit fails its own test instead, by name.
/// </summary>
public static class Mappings
{
    /// <summary>Kept free for the loads already under way beside this one, and for whatever they map as they run.</summary>
    public const int Headroom = 8_000;

    private static readonly Lazy<int?> Limit = new(() => ReadLimit("/proc/sys/vm/max_map_count"));

    /// <summary>The mappings that this process holds, or null where the system does not say.</summary>
    public static int? Held()
    {
        try
        {
            using var maps = new StreamReader("/proc/self/maps");
            int lines = 0;
            while (maps.ReadLine() != null)
            {
                lines++;
            }

            return lines;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Throws when another fresh load could take this process to its limit.</summary>
    public static void RequireRoomForALoad()
    {
        if (Limit.Value is not { } limit || Held() is not { } held || held + Headroom < limit)
        {
            return;
        }

        throw new NoRoomForALoadException(
            $"This process holds {held} of the {limit} memory mappings that the system allows it, and another fresh load of " +
            "the game could end it: run fewer isolated tests in one process (./test shares them out by the beginnings of their classes' names).");
    }

    private static int? ReadLimit(string path)
    {
        try
        {
            return int.TryParse(File.ReadAllText(path).Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out int limit) ? limit : null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}

/// <summary>A fresh load refused because the process is near its limit of memory mappings.</summary>
public sealed class NoRoomForALoadException(string message) : InvalidOperationException(message);
