namespace Rosin.Widgets;

/// <summary>What a label does with text that does not fit it.</summary>
public enum LabelOverflow
{
    /// <summary>Wraps, and makes the letters smaller until all fit.</summary>
    Shrink,

    /// <summary>Wraps, and drops the lines that do not fit.</summary>
    Clamp,

    /// <summary>Takes the size of the text.</summary>
    ResizeFreely,

    /// <summary>Wraps, and takes the height of the text.</summary>
    ResizeHeight,
}

/// <summary>Where the lines of a label sit between its edges.</summary>
public enum TextAlignment
{
    /// <summary>On the side of the label's pivot.</summary>
    Automatic,
    Left,
    Center,
    Right,
}

/// <summary>Shows text with <see cref="Markup"/>. It is measured only when asked for its size, and painted only when drawn.</summary>
public class Label : Widget
{
    private const float ItalicSlant = 0.2f;
    private const float CapitalHeight = 0.73f;

    private string _text = "";

    [NotCopied]
    private TextLayout? _layout;

    /// <summary>The text with its tags. Setting it drops the <see cref="TextKey"/>.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get => TextKey == null ? _text : Localization.Get(TextKey);
        set
        {
            _text = value ?? "";
            TextKey = null;
        }
    }

    /// <summary>While set, the label shows this key's text in the current language.</summary>
    public string? TextKey { get; set; }

    public int FontSize { get; set; } = 24;

    public bool Bold { get; set; }

    public bool Italic { get; set; }

    public bool ReadsMarkup { get; set; } = true;

    public LabelOverflow Overflow { get; set; }

    public TextAlignment Alignment { get; set; }

    /// <summary>0 for any number.</summary>
    public int MaxLines { get; set; }

    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    public override int Width
    {
        get => Overflow == LabelOverflow.ResizeFreely ? Maths.CeilToInt(Layout.Width) : base.Width;
        set => base.Width = value;
    }

    public override int Height
    {
        get => Overflow is LabelOverflow.ResizeFreely or LabelOverflow.ResizeHeight ? Maths.CeilToInt(Layout.Height) : base.Height;
        set => base.Height = value;
    }

    /// <summary>The size of the text as it is laid out.</summary>
    public Vector2 PrintedSize => new(Layout.Width, Layout.Height);

    /// <summary>The font size after shrinking.</summary>
    public int PrintedFontSize => Layout.Size;

    internal override bool SnapsToPixels => true;

    private TextLayout Layout
    {
        get
        {
            TextRequest request = new(Text, FontSize, Bold, ReadsMarkup, Overflow, MaxLines, base.Width, base.Height);
            return _layout?.Request == request ? _layout : _layout = new TextLayout(request);
        }
    }

    public override void Draw(QuadList quads, Color tint, float density)
    {
        if (OutlineWidth > 0)
        {
            DrawLines(quads, OutlineColor with { A = OutlineColor.A * tint.A * tint.A }, density, OutlineWidth);
        }

        DrawLines(quads, tint, density, 0);
    }

    private void DrawLines(QuadList quads, Color tint, float density, float outline)
    {
        TextLayout layout = Layout;
        Box box = LocalBox;
        Vector2 side = Pivot.Fraction();
        float across = Alignment == TextAlignment.Automatic ? side.X : (Alignment - TextAlignment.Left) * 0.5f;
        float top = box.Top - ((box.Height - layout.Height) * (1 - side.Y));

        // Capitals and numerals sit in the middle of their line.
        float baseline = top - (layout.Size * (TextLayout.LineSpacing + CapitalHeight) / 2);
        foreach ((int start, int end, float width) in layout.Lines)
        {
            float x = box.Left + ((box.Width - width) * across);
            for (int i = start; i < end; i++)
            {
                StyledRune rune = layout[i];
                Vector2 pen = new(x, baseline + (layout.Size * rune.Rise switch { > 0 => 0.26f, < 0 => -0.12f, _ => 0 }));
                Color color = outline == 0 && rune.Color is { } tagged ? tagged with { A = tagged.A * tint.A } : tint;
                float slant = Italic || rune.Italic ? ItalicSlant : 0;
                GlyphArt.Draw(quads, layout.GlyphAt(i), pen, layout.SizeAt(i), outline, slant, color, density);
                x += layout.AdvanceAt(i);
            }

            baseline -= layout.Size * TextLayout.LineSpacing;
        }
    }
}
