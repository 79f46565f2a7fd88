namespace Rosin;

/// <summary>
/// The length of every clip, by its exact name. Play is timed by this table, never by the clip assets. The numbers that end many names
/// are the animator's notes (the frame of the catch or release, then the last frame) and need not match the length.
/// </summary>
public static partial class ClipTable
{
    public const int FramesPerSecond = 30;

    private static readonly Dictionary<string, VLAnimationInfo> Entries = [];

    static ClipTable()
    {
        AddRunner();
        AddUmpire();
        AddBatter();
        AddPitcher();
        AddCatcher();
        AddFielderCatches();
        AddFielderMoves();
        AddRunningThrows();
        Bodies = new Dictionary<string, VLAnimationInfo>(Entries);
        AddInterface();
    }

    public static IReadOnlyDictionary<string, VLAnimationInfo> All => Entries;

    /// <summary>The clips that players and umpires perform.</summary>
    public static IReadOnlyDictionary<string, VLAnimationInfo> Bodies { get; }

    public static VLAnimationInfo? Find(string? name) => name == null ? null : Entries.GetValueOrDefault(name);

    private static void Once(int frames, string prefix, params string[] endings) => Add(frames, loops: false, prefix, endings);

    private static void Loop(int frames, string prefix, params string[] endings) => Add(frames, loops: true, prefix, endings);

    private static void Add(int frames, bool loops, string prefix, string[] endings)
    {
        var info = new VLAnimationInfo((float)frames / FramesPerSecond, loops);
        foreach (string name in endings.SelectMany(ending => Expand(prefix + ending)))
        {
            Entries.Add(name, info);
        }
    }

    /// <summary>Spells out every choice in braces: "Run{L,R}" gives "RunL" and "RunR".</summary>
    private static IEnumerable<string> Expand(string pattern)
    {
        int open = pattern.IndexOf('{');
        if (open < 0)
        {
            return [pattern];
        }

        int close = pattern.IndexOf('}', open);
        return pattern[(open + 1)..close].Split(',').SelectMany(choice => Expand(pattern[..open] + choice + pattern[(close + 1)..]));
    }
}
