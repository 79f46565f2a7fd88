namespace Rosin.Content;

/// <summary>
/// A player card drawn small keeps only the words that still read at its size on the screen: the rest, a position or a count of
/// copies in letters of a few pixels, would be grey smudges. The card's colour, portrait and bar still tell them, and the card
/// opened in full tells them in words. Each word comes back as soon as the card is drawn large enough for it.
/// The level and the copies have a compact form besides, one line each in large letters, which a card too small for their
/// words shows in their place: a line-up on the diamond still reads each player's level and copies in a 4:3 window.
/// </summary>
internal sealed class LegibleCard : Component
{
    private readonly List<(Label Word, float Alpha, Widget? Plate, float PlateAlpha)> _words = [];

    private readonly List<(Label[] Words, float[] Alphas, Label Compact, Func<string> Text, Func<bool> Fits, Widget? Plate)> _compact = [];

    /// <summary>Adds a small word of the card, with the plate that it stands on, if any, each at the alpha it is drawn at.</summary>
    internal void Add(Label word, Widget? plate = null) => _words.Add((word, word.Alpha, plate, plate != null ? plate.Alpha : 0));

    /// <summary>
    /// Adds words that read together, such as a level's caption and figure, and the one line that says the same in larger letters
    /// where they do not read; the line's text is made from theirs as it is shown. A compact line that takes more room than its words
    /// shows only while <paramref name="fits"/> says that the room is free. A plate under the line shows and hides with it.
    /// </summary>
    internal void Add(Label[] words, Label compact, Func<string> text, Func<bool>? fits = null, Widget? plate = null)
    {
        _compact.Add((words, [.. words.Select(word => word.Alpha)], compact, text, fits ?? (() => true), plate));
        compact.Alpha = 0;
        if (plate != null)
        {
            plate.Alpha = 0;
        }
    }

    protected override void OnLateFrame()
    {
        float scale = PixelsPerPixel();
        foreach ((Label word, float alpha, Widget? plate, float plateAlpha) in _words)
        {
            bool reads = Reads(word, scale);
            word.Alpha = reads ? alpha : 0;
            if (plate != null)
            {
                plate.Alpha = reads ? plateAlpha : 0;
            }
        }

        foreach ((Label[] words, float[] alphas, Label compact, Func<string> text, Func<bool> fits, Widget? plate) in _compact)
        {
            bool isWhole = words.All(word => Reads(word, scale));
            if (!isWhole && text() is var line && compact.Text != line)
            {
                compact.Text = line;
            }

            // The compact line stands in for its words only while the card shows them.
            bool isCompact = !isWhole && words.Any(word => word.Owner.IsActive) && fits() && Reads(compact, scale);
            for (int i = 0; i < words.Length; i++)
            {
                words[i].Alpha = isWhole ? alphas[i] : 0;
            }

            compact.Alpha = isCompact ? 1 : 0;
            if (plate != null)
            {
                plate.Alpha = isCompact ? 1 : 0;
            }
        }
    }

    private static bool Reads(Label word, float scale) =>
        (word.PrintedFontSize > 0 ? word.PrintedFontSize : word.FontSize) * scale >= Theme.LeastLetters;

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
