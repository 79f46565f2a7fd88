namespace Rosin.Dev;

/// <summary>
/// A card lays out what it holds from top to bottom with even room between; a hole in the middle of it is a block that something was
/// meant to fill. Cards that stand side by side in a row start at one height, and a row laid out under a centred heading stands
/// centred under it, however many it holds.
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

    /// <summary>How far the middle of a row may stand from the middle of its heading, in pixels.</summary>
    private const float RowDrift = 16;

    private static IEnumerable<string> PanelFaults(List<Shown> onScreen, Box screen)
    {
        foreach (string fault in RowFaults(onScreen))
        {
            yield return fault;
        }

        // A backdrop that stands the screen's whole height behind a screen, drawn for a narrower window, ends short of a side and leaves
        // a bare strip there.
        foreach (Shown back in BackdropsOf(screen))
        {
            float left = back.Rect.Left - screen.Left, right = screen.Right - back.Rect.Right;
            if (left > Slack || right > Slack)
            {
                yield return $"{back.Path} ends {Math.Max(left, right):0} pixels short of the {(left > right ? "left" : "right")} edge of the screen";
            }
        }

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
    /// A row of two or more items, laid out by the kit's grid, under a heading of its own group whose words stand in the middle of their
    /// line: the row's middle is the heading's.
    /// </summary>
    private static IEnumerable<string> RowFaults(List<Shown> onScreen)
    {
        foreach (Grid grid in SceneObject.FindComponents<Grid>().Where(grid => grid.Enabled && grid.Transform.Parent != null))
        {
            // A row that its list's window cuts is judged once it is scrolled into view whole.
            Transform group = grid.Transform.Parent!;
            if (onScreen.Any(item => item.IsCut && IsWithin(item.Object.Transform, group)))
            {
                continue;
            }

            List<Box> items = [.. grid.Transform.Children.Where(child => child.Owner.IsActiveSelf)
                .Select(child => onScreen.Where(item => item.Draws && !item.IsFloating && IsWithin(item.Object.Transform, child)
                    && !(item.Widget is Sprite sprite && SeeThrough.Contains(sprite.SpriteName)))
                    .Aggregate((Box?)null, (all, item) => all?.Union(item.Seen) ?? item.Seen))
                .OfType<Box>()];
            if (items.Count < 2)
            {
                continue;
            }

            Box row = items.Aggregate((all, item) => all.Union(item));
            Shown? heading = onScreen.Cast<Shown?>().FirstOrDefault(item => item is { Widget: Label label } each && each.Draws
                && each.Object.Transform.Parent == group && IsCentred(label) && each.Ink.Bottom >= row.Top - Slack
                && each.Rect.Left <= row.Right && each.Rect.Right >= row.Left);
            if (heading is { } title && MathF.Abs(row.Center.X - title.Ink.Center.X) > RowDrift)
            {
                float off = row.Center.X - title.Ink.Center.X;
                Transform root = grid.Transform;
                while (root.Parent != null && root.Get<WidgetRoot>() == null)
                {
                    root = root.Parent;
                }

                yield return $"{PathOf(grid.Transform, root)} stands {MathF.Abs(off):0} pixels {(off < 0 ? "left" : "right")} of the middle of its heading {Named(title)}";
            }
        }
    }

    /// <summary>What stands the screen's whole height and most of its width behind everything else of its screen.</summary>
    private static IEnumerable<Shown> BackdropsOf(Box screen) => SceneObject.FindComponents<WidgetRoot>().Where(root => root.Camera != null)
        .SelectMany(Showing).Where(item => item.Draws && item.Alpha >= Solid && !item.IsFloating && !item.IsPassing
            && item.Rect.Height >= screen.Height - Slack && item.Rect.Width >= screen.Width / 2
            && !(item.Widget is Sprite sprite && SeeThrough.Contains(sprite.SpriteName)));

    private static bool IsCentred(Label label) =>
        label.Alignment == TextAlignment.Center || (label.Alignment == TextAlignment.Automatic && label.Pivot.Fraction().X == 0.5f);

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
