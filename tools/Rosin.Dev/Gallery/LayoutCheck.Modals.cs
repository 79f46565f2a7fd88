namespace Rosin.Dev;

/// <summary>
/// A dialog looks the same wherever it opens: its shade blurs the screen it lies on, as the match's menus blur the field. Nothing of a
/// screen under a shade stands bright over it on its own, and a card that one screen lays over another with no shade between keeps
/// clear of that screen's cards, as the cards of one screen keep clear of each other.
/// </summary>
public static partial class LayoutCheck
{
    /// <summary>The faults' words, for those who look for them.</summary>
    public const string LeavesSharp = "dims the screen behind it and leaves it sharp";

    public const string StandsAlone = "stands bright and alone over the shade of";

    public const string Touches = "touches";

    /// <summary>Cards nearer each other than this, in pixels, read as one lump: half a step of the layout's grid.</summary>
    private const float CardClearance = 4;

    private static IEnumerable<string> ModalFaults(List<Shown> shown, List<Shown> onScreen, Box screen, List<Shown> shades)
    {
        // The shades of the dialogs that are up: those that take every touch and dim, or hide, what they lie on.
        List<Shown> dialogs = [.. shown.Where(item => item.IsControl && item.Draws && Covers(item.Rect, screen) && item.Alpha >= Shading)];
        Shown? top = dialogs.Where(item => item.Alpha < Solid && WidgetInput.ReachablePoint(item.Object) != null)
            .Cast<Shown?>().MaxBy(item => item!.Value.Order);

        // A match's menu blurs the field through its camera instead.
        if (top is { } dialog && !dialog.Widget.BlursBehind && !Camera.All.Any(camera => camera.IsRunning && camera.IsBlurred))
        {
            yield return $"{dialog.Path} {LeavesSharp}";
        }

        // A control of a layer drawn over another screen's dialog, with nothing else of its layer beside it there, is the one thing of
        // the screens under the dialog that has not gone dim, and reads as the dialog's own.
        foreach (Shown shade in dialogs)
        {
            foreach (Shown control in onScreen.Where(item => item.IsControl && HasFace(item, shown) && item.Order.Root != shade.Order.Root
                && item.Order.CompareTo(shade.Order) > 0 && !Covers(item.Rect, screen)))
            {
                bool hasCompany = onScreen.Any(each => each.Order.Root == control.Order.Root && each.Draws && each.Alpha >= Unseen
                    && each.Order.CompareTo(shade.Order) > 0 && !IsKin(each, control) && !Covers(each.Rect, screen)
                    && !(each.Widget is Sprite { SpriteName: var name } && SeeThrough.Contains(name)));
                if (!hasCompany)
                {
                    yield return $"{control.Path} {StandsAlone} {shade.Path}";
                }
            }
        }

        List<Shown> cards = [.. onScreen.Where(item => item.Draws && item.Alpha >= Solid && item.Widget is Sprite { SpriteName: CardPicture })];
        foreach (Shown upper in cards)
        {
            Shown? lower = cards.Cast<Shown?>().FirstOrDefault(item => item is { } each && each.Screen != upper.Screen
                && each.Order.Root != upper.Order.Root && each.Order.CompareTo(upper.Order) < 0 && IsUnshaded(upper, each, shades)
                && Overlap(Grown(each.Seen, CardClearance), upper.Seen) && !IsLaidOn(upper.Seen, each.Seen) && !IsStandIn(upper, each, shown));
            if (lower is { } card)
            {
                yield return $"{upper.Path} at {Describe(upper.Seen)} {Touches} {card.Path} at {Describe(card.Seen)}";
            }
        }
    }
}
