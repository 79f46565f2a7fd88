namespace Rosin.Dev;

/// <summary>
/// A diamond's runners read one by one: each runner's speed stands apart from every other runner's, and his badge keeps a finger's
/// width off the round buttons of the bases, which a player presses in a hurry.
/// </summary>
public static partial class LayoutCheck
{
    /// <summary>Two runners' speeds closer than this, in pixels, run together into one block of numbers.</summary>
    private const float SpeedsApart = 12;

    /// <summary>A badge closer than this to a base's round button seems to lie on it.</summary>
    private const float BadgeRoom = 4;

    /// <summary>A diamond's buttons for its bases are at least this wide; its back buttons are smaller.</summary>
    private const float BaseButtonSize = 64;

    private const string BadgePart = "/Runner/Badge/";

    private static IEnumerable<string> RunnerFaults(List<Shown> onScreen, List<Shown> controls)
    {
        // Each runner's speed, its number and its word, as one box; and his badge, the round under its icon.
        var speeds = onScreen.Where(item => item.Widget is Label && item.Draws && item.Path.Contains(BadgePart + "Speed/", StringComparison.Ordinal))
            .GroupBy(item => RunnerOf(item.Object.Transform))
            .Select(group => (Runner: Named(group), Box: group.Select(item => item.Ink).Aggregate((a, b) => a.Union(b))))
            .ToList();
        for (int i = 0; i < speeds.Count; i++)
        {
            for (int j = i + 1; j < speeds.Count; j++)
            {
                float gap = Gap(speeds[i].Box, speeds[j].Box);
                if (gap < SpeedsApart)
                {
                    yield return $"{speeds[i].Runner}'s speed at {Describe(speeds[i].Box)} stands {Math.Max(0, gap):0} pixels from {speeds[j].Runner}'s at {Describe(speeds[j].Box)}";
                }
            }
        }

        var badges = onScreen.Where(item => item.Widget is Sprite && item.Draws && item.Alpha >= Opaque
                && item.Path.Contains(BadgePart, StringComparison.Ordinal)
                && !item.Path[(item.Path.IndexOf(BadgePart, StringComparison.Ordinal) + BadgePart.Length)..].Contains('/'))
            .GroupBy(item => RunnerOf(item.Object.Transform))
            .Select(group => (Runner: Named(group), Round: group.MaxBy(item => item.Rect.Width)))
            .ToList();
        foreach ((string runner, Shown badge) in badges)
        {
            string diamond = runner[..runner.LastIndexOf("/Runner", StringComparison.Ordinal)];
            foreach (Shown bag in controls.Where(control => control.Path.StartsWith(diamond + "/", StringComparison.Ordinal)
                && !control.Path.Contains("/Runner", StringComparison.Ordinal) && control.Rect.Width >= BaseButtonSize))
            {
                float apart = (badge.Rect.Center - bag.Rect.Center).Length - (badge.Rect.Width / 2) - (bag.Rect.Width / 2);
                if (apart < BadgeRoom)
                {
                    yield return $"{runner}'s badge at {Describe(badge.Rect)} lies on {bag.Path} at {Describe(bag.Rect)}";
                }
            }
        }
    }

    /// <summary>The runner whose badge a picture or a word is part of; the runners of a diamond share a name, not an object.</summary>
    private static Transform? RunnerOf(Transform part)
    {
        for (Transform? each = part; each != null; each = each.Parent)
        {
            if (each.Get<VLUIRunnerHead>() != null)
            {
                return each;
            }
        }

        return null;
    }

    /// <summary>A runner by his badge's path and the number he carries on the diamond, first to last among its runners.</summary>
    private static string Named(IGrouping<Transform?, Shown> parts)
    {
        string path = parts.First().Path;
        string runner = path[..(path.IndexOf(BadgePart, StringComparison.Ordinal) + "/Runner".Length)];
        int place = parts.Key?.Parent is { } diamond ? diamond.Children.Where(child => child.Get<VLUIRunnerHead>() != null).ToList().IndexOf(parts.Key) : 0;
        return $"{runner} {place + 1}";
    }

    /// <summary>The room between two boxes, the nearer way; below zero, how far they overlap.</summary>
    private static float Gap(Box a, Box b)
    {
        float across = Math.Max(a.Left - b.Right, b.Left - a.Right);
        float up = Math.Max(a.Bottom - b.Top, b.Bottom - a.Top);
        return Math.Max(across, up);
    }
}
