namespace Rosin.Content;

/// <summary>A clip for each entry of the clip table, as long as the table says. Left-handers get the mirror image.</summary>
public static class MotionClips
{
    /// <summary>
    /// Every clip that a body can play. The stances and deliveries of single players, named by their number, are not used.
    /// </summary>
    public static IEnumerable<string> Names => ClipTable.Bodies.Keys.Where(name => !IsPersonal(name));

    public static void Register()
    {
        foreach (string name in Names)
        {
            Resources.Register($"Motions/{name}", () => Build(name));
        }
    }

    private static bool IsPersonal(string name) =>
        (name.StartsWith("Hitter", StringComparison.Ordinal) && name.Contains("_N_")
            || name.StartsWith("Pitcher", StringComparison.Ordinal))
        && name[(name.LastIndexOf('_') + 1)..].All(char.IsAsciiDigit);

    private static BodyClip Build(string name)
    {
        VLAnimationInfo info = ClipTable.Bodies[name];
        string[] words = name.Split('_', 2);
        bool isLeftHanded = words[0].EndsWith('L');
        Motion motion = MotionOf(words[0].TrimEnd('L', 'R'), words[1], info.FrameCount, isLeftHanded);
        return new BodyClip(name, info.m_fLength, info.m_bIsLoop ? ClipWrap.Loop : ClipWrap.Once, (time, pose) =>
        {
            Stance stance = motion(time * ClipTable.FramesPerSecond);
            Puppet.Strike(isLeftHanded ? stance.Mirrored() : stance, pose);
        })
        {
            DependsOnTimeOnly = true,
        };
    }

    private static Motion MotionOf(string role, string name, int frames, bool isLeftHanded) => role switch
    {
        "Hitter" => Moves.Batter(name, frames),
        "Pitcher" => Moves.Pitcher(isLeftHanded ? Swap(name, "1B", "3B") : name, frames),
        "Fielder" => Moves.Fielder(isLeftHanded ? Swap(Swap(name, "_L_", "_R_"), "_Left", "_Right") : name, frames),
        "Catcher" => Moves.Catcher(name, frames, toFirst: isLeftHanded ? -1 : 1),
        "Runner" => Moves.Runner(name, frames),
        _ => Moves.Umpire(name, frames),
    };

    /// <summary>Mirroring exchanges the sides of the field too, so a left-hander takes the motion toward the other side.</summary>
    private static string Swap(string name, string one, string other) =>
        name.Contains(one) ? name.Replace(one, other) : name.Replace(other, one);
}
