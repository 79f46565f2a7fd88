namespace Rosin.Dev;

/// <summary>
/// A lesson rings what the player is to press: the ring stands on a control or a card of the screen under it, centred on it and
/// about its size, or it points at nothing the player can find. A frame drawn round a thing leaves whatever stands at its edge whole.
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

    /// <summary>The square frames drawn round a thing to pick it out; round rings leave their corners empty.</summary>
    private static readonly HashSet<string> FramePictures = [RingPicture, "frame"];

    /// <summary>How far in from its edge a frame's stroke reaches, in pixels.</summary>
    private const float Stroke = 6;

    /// <summary>A copy laid on a card stands where the card does, at its size, to within a few pixels.</summary>
    private static bool IsLaidOn(Box copy, Box card) =>
        MathF.Abs(copy.Left - card.Left) <= RingDrift && MathF.Abs(copy.Right - card.Right) <= RingDrift
        && MathF.Abs(copy.Bottom - card.Bottom) <= RingDrift && MathF.Abs(copy.Top - card.Top) <= RingDrift;

    /// <summary>Two pictures as wide and as tall as each other, to within a few pixels.</summary>
    private static bool IsSameSize(Box a, Box b) => MathF.Abs(a.Width - b.Width) <= RingDrift && MathF.Abs(a.Height - b.Height) <= RingDrift;

    /// <summary>A thing that fills a frame to within its stroke, which the frame is drawn round.</summary>
    private static bool IsHugged(Box thing, Box frame) =>
        Within(thing, Grown(frame, Stroke)) && thing.Width >= frame.Width - (4 * Stroke) && thing.Height >= frame.Height - (4 * Stroke);

    private static IEnumerable<string> MarkFaults(List<Shown> onScreen, Box screen, List<Shown> shades)
    {
        // A frame's stroke runs through a word or a picture that stands half in it and half out, such as a tag that sticks out of the
        // slot that the frame rings, or a neighbour that the frame reaches over. What the frame hugs is what it marks, what its own mark
        // holds beside it (the pointer at it) is drawn to touch it, and what lies under a shade drawn before the frame is set apart.
        foreach (Shown frame in onScreen.Where(item => item.Draws && item.Alpha >= Opaque && item.Widget is Sprite { SpriteName: var name }
            && FramePictures.Contains(name)))
        {
            Box inner = Grown(frame.Seen, -Stroke);
            Transform? mark = frame.Object.Transform.Parent;
            Shown? crossed = onScreen.Cast<Shown?>().FirstOrDefault(item => item is { } each && each.Object != frame.Object
                && each.Order.CompareTo(frame.Order) < 0 && each.Draws && !each.IsFloating && (each.Widget is Label || IsPicture(each, screen))
                && Overlap(each.Seen, frame.Seen) && !Within(each.Seen, inner) && !Within(frame.Seen, Grown(each.Seen, Stroke)) && !IsHugged(each.Seen, frame.Seen)
                && !(mark != null && mark.IsAncestorOf(each.Object.Transform))
                && !shades.Any(shade => shade.Order.CompareTo(each.Order) > 0 && shade.Order.CompareTo(frame.Order) < 0));
            if (crossed is { } thing)
            {
                yield return $"{frame.Path} at {Describe(frame.Seen)} runs its edge through {Named(thing)} at {Describe(thing.Seen)}";
            }
        }

        // A lesson lights, over its shade, the copy of a card that it speaks of, laid on the card itself; when it frames what the player
        // is to press, a copy lit outside the frame stands bright among the dimmed cards for nothing.
        List<Shown> frames = [.. onScreen.Where(item => item.Draws && item.Alpha >= Opaque && item.Widget is Sprite { SpriteName: var name }
            && FramePictures.Contains(name))];
        List<Box> lit = [];
        foreach (Shown copy in onScreen.Where(item => IsPicture(item, screen) && item.Screen.Length > 0)
            .OrderByDescending(item => item.Rect.Width * item.Rect.Height))
        {
            List<Shown> marks = [.. frames.Where(frame => frame.Order.Root == copy.Order.Root)];
            if (marks.Count == 0 || marks.Any(frame => Within(copy.Rect, frame.Rect)) || lit.Any(card => Within(copy.Rect, card))
                || !shades.Any(shade => shade.Screen == copy.Screen && shade.Order.CompareTo(copy.Order) < 0))
            {
                continue;
            }

            Shown? card = onScreen.Cast<Shown?>().FirstOrDefault(item => item is { } each && each.Screen != copy.Screen
                && each.Order.CompareTo(copy.Order) < 0 && IsPicture(each, screen) && IsLaidOn(copy.Rect, each.Rect));
            if (card is { } under)
            {
                lit.Add(copy.Rect);
                yield return $"{copy.Path} stands lit over the shade on {under.Path}, outside the frame of {marks[0].Path}";
            }
        }

        // What a lesson lights over its shade, a copy laid on a card of the screen under it, it lights to be seen: a solid thing of another
        // layer drawn over it with no shade between hides it, its picture as much as its words, as no shade below the copy excuses.
        foreach (Shown copy in onScreen.Where(item => IsPicture(item, screen) && item.Screen.Length > 0
            && shades.Any(shade => shade.Screen == item.Screen && shade.Order.CompareTo(item.Order) < 0)
            && onScreen.Any(each => each.Screen != item.Screen && each.Order.CompareTo(item.Order) < 0 && IsPicture(each, screen)
                && IsLaidOn(item.Rect, each.Rect)))
            .OrderByDescending(item => item.Rect.Width * item.Rect.Height).DistinctBy(item => item.Rect))
        {
            Shown? cover = onScreen.Cast<Shown?>().FirstOrDefault(item => item is { } each && each.Screen.Length > 0 && each.Screen != copy.Screen
                && each.Order.CompareTo(copy.Order) > 0 && each.Draws && each.Alpha >= Solid && IsPicture(each, screen)
                && Overlap(each.Seen, copy.Rect) && IsUnshaded(each, copy, shades));
            if (cover is { } over)
            {
                yield return $"{over.Path} covers {copy.Path}, which stands lit over the shade at {Describe(copy.Rect)}";
                break;
            }
        }

        // A copy of a card lit over its shade stands on the card that it copies; one of a card's size that stands on none of the cards
        // of its size under the shade was placed for another window, and stands bright beside them for nothing.
        List<Box> copies = [];
        foreach (Shown copy in onScreen.Where(item => IsPicture(item, screen) && item.Screen.Length > 0
            && item.Rect.Width >= CardSize && item.Rect.Height >= CardSize).OrderByDescending(item => item.Rect.Width * item.Rect.Height))
        {
            if (copies.Any(card => Within(copy.Rect, card))
                || !shades.Any(shade => shade.Screen == copy.Screen && shade.Order.CompareTo(copy.Order) < 0))
            {
                continue;
            }

            List<Shown> alike = [.. onScreen.Where(each => each.Screen != copy.Screen && each.Order.CompareTo(copy.Order) < 0
                && IsPicture(each, screen) && IsSameSize(copy.Rect, each.Rect))];
            if (alike.Count == 0)
            {
                continue;
            }

            copies.Add(copy.Rect);
            if (!alike.Any(card => IsLaidOn(copy.Rect, card.Rect)))
            {
                Shown nearest = alike.MinBy(card => Vector2.Distance(card.Rect.Center, copy.Rect.Center));
                yield return $"{copy.Path} at {Describe(copy.Rect)} stands lit over the shade on none of the cards of its size under it, "
                    + $"such as {nearest.Path} at {Describe(nearest.Rect)}";
            }
        }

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
