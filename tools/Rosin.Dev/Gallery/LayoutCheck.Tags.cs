namespace Rosin.Dev;

/// <summary>
/// A tag that follows a player over the field may leave the screen with him, but where it stands on the screen it stands clear of
/// the panels there: the tag's letters on a panel, or the panel on the tag, read as one smudge whichever is drawn last.
/// </summary>
public static partial class LayoutCheck
{
    private static IEnumerable<string> TagFaults(List<Shown> shown, List<Shown> onScreen, Box screen)
    {
        // Tags are laid out round their players only while the game is drawn; until then they stand wherever they were made.
        if (!GameLoop.IsDrawn)
        {
            return [];
        }

        List<Shown> panels = [.. onScreen.Where(item => item.Draws && (item.Widget is Label || item.IsControl || IsPicture(item, screen)))];
        List<string> faults = [];
        foreach (Shown tag in shown.Where(item => item.Widget is Label && item.Draws && IsFollowing(item) && Overlap(item.Ink, screen)))
        {
            Shown? panel = panels.Cast<Shown?>().FirstOrDefault(item => item is { } each && Overlap(each.Seen, tag.Ink));
            if (panel is { } under)
            {
                faults.Add($"{tag.Path} \"{Markup.Strip(((Label)tag.Widget).Text).Trim()}\" stands on {Named(under)}");
            }
        }

        return faults;
    }

    /// <summary>It hangs in the layer of what follows the players over the field.</summary>
    private static bool IsFollowing(Shown item)
    {
        for (Transform? each = item.Object.Transform; each != null; each = each.Parent)
        {
            if (each.Get<FloatingLayer>() != null)
            {
                return true;
            }
        }

        return false;
    }
}
