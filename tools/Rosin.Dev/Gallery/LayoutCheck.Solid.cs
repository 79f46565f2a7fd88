namespace Rosin.Dev;

/// <summary>
/// Words on a card read against the card alone: a card that lets the park show through puts the letters of a board or the edge of the
/// wall behind "Contact Power Speed", and those read as part of them.
/// </summary>
public static partial class LayoutCheck
{
    /// <summary>From this share of the light behind held back on, what lies behind a card no longer shows through it.</summary>
    private const float SolidCard = 0.95f;

    /// <summary>The fault's words, for those who look for it.</summary>
    public const string ShowsThrough = "lets what lies behind it show through";

    private static IEnumerable<string> SeeThroughFaults(List<Shown> shown, List<Shown> onScreen, Box screen)
    {
        List<Shown> panels = [.. shown.Where(item => item.Widget is Sprite sprite && item.Draws && !item.IsPassing && item.Alpha >= Unseen
            && !SeeThrough.Contains(sprite.SpriteName))];
        foreach (Shown text in onScreen.Where(item => item.Widget is Label && item.Draws && !item.IsPassing && item.Alpha >= Solid))
        {
            Vector2 middle = text.Seen.Center;
            List<Shown> under = [.. panels.Where(each => each.Order.CompareTo(text.Order) < 0 && each.Object != text.Object
                && each.Rect.Contains(middle) && Within(text.Seen, each.Rect))];

            // Words on nothing stand on the field by design, outlined as a call is; a shade across the whole screen dims what it lies on
            // and is no card, but a backdrop as solid as a card hides the park whole.
            if (under.Count == 0 || under.Any(each => Covers(each.Rect, screen) && each.Alpha >= SolidCard))
            {
                continue;
            }

            List<Shown> cards = [.. under.Where(each => !Covers(each.Rect, screen))];
            float clear = cards.Aggregate(1f, (light, each) => light * (1 - Maths.Clamp01(each.Alpha)));
            if (cards.Count > 0 && 1 - clear < SolidCard)
            {
                Shown card = cards.MaxBy(each => each.Order);
                yield return $"{text.Path} \"{Markup.Strip(((Label)text.Widget).Text).Trim()}\" lies on {card.Path}, which {ShowsThrough} at {clear:P0}";
            }
        }
    }
}
