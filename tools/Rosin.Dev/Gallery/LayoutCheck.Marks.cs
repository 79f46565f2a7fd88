namespace Rosin.Dev;

/// <summary>
/// A lesson rings what the player is to press: the ring stands on a control or a card of the screen under it, centred on it and
/// about its size, or it points at nothing the player can find.
/// </summary>
public static partial class LayoutCheck
{
    /// <summary>The picture of a lesson's ring, and the name that the lesson gives it.</summary>
    private const string RingPicture = "card_select";
    private const string RingName = "Frame";

    /// <summary>How far the middle of a ring may stand from the middle of what it marks, in pixels.</summary>
    private const float RingDrift = 6;

    /// <summary>What a ring marks fills at least this share of its width: a ring round a small part of a card marks the card wrong.</summary>
    private const float RingFill = 0.6f;

    private static IEnumerable<string> MarkFaults(List<Shown> onScreen, Box screen)
    {
        foreach (Shown ring in onScreen.Where(item => item.Draws && item.Object.Name == RingName && item.Widget is Sprite { SpriteName: RingPicture }))
        {
            bool marks = onScreen.Any(each => each.Object != ring.Object && each.Screen != ring.Screen && each.Draws
                && (each.IsControl || IsPicture(each, screen))
                && Vector2.Distance(each.Rect.Center, ring.Rect.Center) <= RingDrift
                && each.Rect.Width >= ring.Rect.Width * RingFill && each.Rect.Height >= ring.Rect.Height * RingFill
                && Within(each.Rect, ring.Rect));
            if (!marks)
            {
                yield return $"{ring.Path} rings nothing: no control or card stands in it at {Describe(ring.Rect)}";
            }
        }
    }
}
