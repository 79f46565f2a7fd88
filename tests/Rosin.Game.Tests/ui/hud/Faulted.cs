using System.Text.RegularExpressions;
using Rosin.Dev;

namespace Rosin.Tests;

/// <summary>
/// Puts a fault back on a real screen as it once showed there, a widget moved, sized or shown where it was, and reads what the layout
/// check says before and after.
/// </summary>
internal static class Faulted
{
    /// <summary>
    /// The shown object whose path under its screen's root ends in the given names, such as "SortPanel/SortMenu"; the one at the given
    /// place among several of that path, counted in the order of the tree.
    /// </summary>
    public static SceneObject Find(string path, int which = 0, bool hidden = false)
    {
        List<SceneObject> found = [];
        foreach (WidgetRoot root in SceneObject.FindComponents<WidgetRoot>().Where(root => root.Camera != null))
        {
            Walk(root.Transform, "", found, path, hidden);
        }

        Assert.True(found.Count > which, $"nothing shown ends in {path}");
        return found[which];
    }

    /// <summary>Shows a hidden object, as the screen did when it should not have.</summary>
    public static SceneObject Show(string path)
    {
        SceneObject shown = Find(path, hidden: true);
        shown.SetActive(true);
        return shown;
    }

    private static void Walk(Transform node, string trail, List<SceneObject> found, string path, bool hidden)
    {
        foreach (Transform child in node.Children.Where(child => hidden || child.Owner.IsActiveSelf))
        {
            string at = trail.Length == 0 ? child.Owner.Name : $"{trail}/{child.Owner.Name}";
            if (at == path || at.EndsWith("/" + path, StringComparison.Ordinal))
            {
                found.Add(child.Owner);
            }

            Walk(child, at, found, path, hidden);
        }
    }

    /// <summary>Moves an object by so many pixels of its parent's plane.</summary>
    public static void Move(string path, float across, float up, int which = 0)
    {
        Transform moved = Find(path, which).Transform;
        moved.LocalPosition += new Vector3(across, up, 0);
    }

    /// <summary>Moves an object so that it stands where another does on the screen, or so many pixels from there.</summary>
    public static void MoveOnto(string path, string onto, float across = 0, float up = 0)
    {
        Transform moved = Find(path).Transform;
        moved.Position = Find(onto).Transform.Position;
        moved.LocalPosition += new Vector3(across, up, 0);
    }

    /// <summary>
    /// Checks that the screen as it stands shows nothing the pattern names, puts the fault back, and checks that the layout check now
    /// names it; gives the faults it found.
    /// </summary>
    public static void AssertNamed(HeadlessHost host, Action putBack, string pattern, int frames = 0)
    {
        Regex named = new(pattern);
        string[] before = [.. LayoutCheck.FindFaults()];
        Assert.False(before.Any(named.IsMatch), "the sound screen already shows it:" + Environment.NewLine + string.Join(Environment.NewLine, before));
        putBack();
        host.RunFrames(frames);
        string[] after = [.. LayoutCheck.FindFaults()];
        Assert.True(after.Any(named.IsMatch), $"nothing matches {pattern}:" + Environment.NewLine + string.Join(Environment.NewLine, after));
    }
}
