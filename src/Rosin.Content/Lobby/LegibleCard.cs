namespace Rosin.Content;

/// <summary>
/// A player card drawn small keeps only the words that still read at its size on the screen: the rest, a position or a count of
/// copies in letters of a few pixels, would be grey smudges. The card's colour, portrait and bar still tell them, and the card
/// opened in full tells them in words. Each word comes back as soon as the card is drawn large enough for it.
/// </summary>
internal sealed class LegibleCard : Component
{
    private readonly List<(Label Word, float Alpha, Widget? Plate, float PlateAlpha)> _words = [];

    /// <summary>Adds a small word of the card, with the plate that it stands on, if any, each at the alpha it is drawn at.</summary>
    internal void Add(Label word, Widget? plate = null) => _words.Add((word, word.Alpha, plate, plate != null ? plate.Alpha : 0));

    protected override void OnLateFrame()
    {
        float scale = PixelsPerPixel();
        foreach ((Label word, float alpha, Widget? plate, float plateAlpha) in _words)
        {
            int size = word.PrintedFontSize > 0 ? word.PrintedFontSize : word.FontSize;
            bool reads = size * scale >= Theme.LeastLetters;
            word.Alpha = reads ? alpha : 0;
            if (plate != null)
            {
                plate.Alpha = reads ? plateAlpha : 0;
            }
        }
    }

    /// <summary>How many pixels of the screen one pixel of the card takes up and down; 1 on a card that stands in the scene.</summary>
    private float PixelsPerPixel()
    {
        float scale = 1;
        for (Transform? each = Transform; each != null; each = each.Parent)
        {
            WidgetRoot? root = each.Get<WidgetRoot>();
            if (root != null)
            {
                return root.Camera != null ? scale * WidgetRoot.ScreenDensity : 1;
            }

            scale *= MathF.Abs(each.LocalScale.Y);
        }

        return 1;
    }
}
