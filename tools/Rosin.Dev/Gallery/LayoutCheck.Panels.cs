namespace Rosin.Dev;

/// <summary>
/// A card lays out what it holds from top to bottom with even room between; a hole in the middle of it is a block that something was
/// meant to fill. Cards that stand side by side in a row start at one height.
/// </summary>
public static partial class LayoutCheck
{
    /// <summary>The picture of the kit's cards and popups.</summary>
    private const string CardPicture = "panel";

    /// <summary>A card smaller than this across or up is a chip or a tile, which holds too little to lay out.</summary>
    private const float CardSize = 160;

    /// <summary>Room between two of a card's rows beyond this, in pixels, is an empty block.</summary>
    private const float EmptyBand = 64;

    /// <summary>An empty block is one of a kind: at least this many times the widest room elsewhere in its card.</summary>
    private const float OddOneOut = 2;

    /// <summary>Cards further apart than this across do not stand in one row.</summary>
    private const float RowGap = 32;

    /// <summary>Tops further apart than this are a deliberate step rather than a row laid out unevenly.</summary>
    private const float Step = 64;

    private static IEnumerable<string> PanelFaults(List<Shown> onScreen, Box screen)
    {
        List<Shown> cards = [.. onScreen.Where(item => IsPicture(item, screen) && item.Clip == null
            && item.Widget is Sprite { SpriteName: CardPicture } && item.Rect.Width >= CardSize && item.Rect.Height >= CardSize)];
        foreach (Shown card in cards)
        {
            if (EmptyBandIn(card, onScreen) is { } band)
            {
                yield return $"{card.Path} leaves {band.Height:0} pixels empty between {band.Above} and {band.Below}";
            }
        }

        for (int i = 0; i < cards.Count; i++)
        {
            for (int j = i + 1; j < cards.Count; j++)
            {
                (Shown a, Shown b) = (cards[i], cards[j]);
                float gap = Math.Max(a.Rect.Left, b.Rect.Left) - Math.Min(a.Rect.Right, b.Rect.Right);
                float shared = Math.Min(a.Rect.Top, b.Rect.Top) - Math.Max(a.Rect.Bottom, b.Rect.Bottom);
                float step = MathF.Abs(a.Rect.Top - b.Rect.Top);
                if (a.Screen == b.Screen && a.Order.Root == b.Order.Root && gap > -Slack && gap <= RowGap
                    && shared > Math.Min(a.Rect.Height, b.Rect.Height) / 2 && step > 2 * Slack && step < Step)
                {
                    yield return $"{a.Path} and {b.Path} stand side by side with their tops {step:0} pixels apart";
                }
            }
        }
    }

    /// <summary>
    /// The widest room between two rows of what a card holds, when it is wider than an empty block and the only room of its size: the
    /// card's rows are the words and solid pictures that lie on it, drawn after it and within it, seen from the side; a picture still
    /// on its way in counts, as the player sees it.
    /// </summary>
    private static (float Height, string Above, string Below)? EmptyBandIn(Shown card, List<Shown> onScreen)
    {
        List<Shown> held = [.. onScreen.Where(each => each.Object != card.Object && each.Order.Root == card.Order.Root
            && each.Order.CompareTo(card.Order) > 0 && each.Draws && !each.IsFloating && Within(each.Seen, card.Rect)
            && (each.Widget is Label || (each.Widget is Sprite sprite && each.Alpha >= Solid && !SeeThrough.Contains(sprite.SpriteName))))
            .OrderByDescending(each => each.Seen.Top)];
        if (held.Count < 2)
        {
            return null;
        }

        // Walks down the card, row by row: a row ends where nothing below it starts before its lowest edge.
        List<(float Height, Shown Above, Shown Below)> rooms = [];
        float floor = held[0].Seen.Bottom;
        Shown lowest = held[0];
        float widestEdge = card.Rect.Top - held[0].Seen.Top;
        foreach (Shown each in held.Skip(1))
        {
            // The room under a card's title band is the top margin of its body, which may be as wide as it likes.
            if (each.Seen.Top < floor - Slack && IsTitleBand(lowest, card))
            {
                widestEdge = Math.Max(widestEdge, floor - each.Seen.Top);
            }
            else if (each.Seen.Top < floor - Slack)
            {
                rooms.Add((floor - each.Seen.Top, lowest, each));
            }

            if (each.Seen.Bottom < floor)
            {
                (floor, lowest) = (each.Seen.Bottom, each);
            }
        }

        widestEdge = Math.Max(widestEdge, floor - card.Rect.Bottom);
        if (rooms.Count == 0)
        {
            return null;
        }

        (float height, Shown above, Shown below) = rooms.MaxBy(room => room.Height);
        float elsewhere = Math.Max(widestEdge, rooms.Where(room => room.Above.Object != above.Object || room.Below.Object != below.Object)
            .Select(room => room.Height).DefaultIfEmpty(0).Max());
        return height > EmptyBand && height >= OddOneOut * elsewhere ? (height, Named(above), Named(below)) : null;
    }

    /// <summary>A thing's path, and for a label the start of what it says, since a card's labels often share one name.</summary>
    private static string Named(Shown thing) => thing.Widget is Label label && Markup.Strip(label.Text).Trim() is { Length: > 0 } text
        ? $"{thing.Path} \"{(text.Length > 24 ? text[..24] + "…" : text)}\"" : thing.Path;

    private static bool IsTitleBand(Shown band, Shown card) =>
        band.Widget is Sprite && band.Rect.Width >= card.Rect.Width - Slack && band.Rect.Top >= card.Rect.Top - Slack;
}
