using System.Text;

namespace Rosin.Widgets;

/// <summary>Everything that decides where a label's characters go.</summary>
internal readonly record struct TextRequest(
    string Text, int FontSize, bool Bold, bool ReadsMarkup, LabelOverflow Overflow, int MaxLines, int Width, int Height);

/// <summary>A text broken into lines, at the font size that fits.</summary>
internal sealed class TextLayout
{
    /// <summary>From baseline to baseline, as a share of the font size.</summary>
    public const float LineSpacing = 1.2f;

    private const float ScriptScale = 0.65f;
    private const int SmallestSize = 6;

    private readonly List<StyledRune> _runes;

    // Looked up once: a label is drawn every frame, and each of its characters is measured again as it is drawn.
    private readonly Glyph[] _glyphs;
    private bool _splitsWord;

    public TextLayout(TextRequest request)
    {
        Request = request;
        _runes = Markup.Parse(request.Text, request.ReadsMarkup);
        _glyphs = new Glyph[_runes.Count];
        for (int i = 0; i < _glyphs.Length; i++)
        {
            _glyphs[i] = Fonts.GlyphOf(_runes[i].Rune, request.Bold || _runes[i].Bold);
        }

        Size = request.FontSize;
        BreakLines();
        while (request.Overflow == LabelOverflow.Shrink && Size > SmallestSize && !Fits())
        {
            Size--;
            BreakLines();
        }

        if (request.Overflow == LabelOverflow.Clamp && Lines.Count > RoomForLines)
        {
            Lines.RemoveRange(RoomForLines, Lines.Count - RoomForLines);
        }

        foreach ((_, _, float width) in Lines)
        {
            Width = MathF.Max(Width, width);
        }
    }

    public TextRequest Request { get; }

    public int Size { get; }

    public List<(int Start, int End, float Width)> Lines { get; } = [];

    public float Width { get; }

    public float Height => Lines.Count * Size * LineSpacing;

    public StyledRune this[int index] => _runes[index];

    private int RoomForLines => Math.Clamp(
        (int)(((Request.Height / (float)Size) + LineSpacing - 1) / LineSpacing), 1, Request.MaxLines > 0 ? Request.MaxLines : int.MaxValue);

    public Glyph GlyphAt(int index) => _glyphs[index];

    public float SizeAt(int index) => _runes[index].Rise == 0 ? Size : Size * ScriptScale;

    public float AdvanceAt(int index) => GlyphAt(index).Advance * SizeAt(index);

    // Splitting a word is the last resort: the text first gives up a third of its size to avoid it.
    private bool Fits() => Lines.Count <= RoomForLines && !(_splitsWord && Size * 3 > Request.FontSize * 2);

    private void BreakLines()
    {
        float limit = Request.Overflow == LabelOverflow.ResizeFreely ? float.MaxValue : Request.Width + 0.01f;
        Lines.Clear();
        _splitsWord = false;
        for (int start = 0; start <= _runes.Count;)
        {
            start = AddLine(start, limit);
        }
    }

    /// <summary>Takes as much as fits on one line and tells where the next starts.</summary>
    private int AddLine(int start, float limit)
    {
        float width = 0;
        (int Index, float Width)? lastSpace = null;
        int end = start;
        for (; end < _runes.Count && _runes[end].Rune.Value != '\n'; end++)
        {
            if (_runes[end].Rune == new Rune(' '))
            {
                lastSpace = (end, width);
            }

            float advance = AdvanceAt(end);
            if (width + advance > limit && end > start)
            {
                _splitsWord |= lastSpace == null;
                Lines.Add((start, lastSpace?.Index ?? end, lastSpace?.Width ?? width));
                return lastSpace?.Index + 1 ?? end;
            }

            width += advance;
        }

        Lines.Add((start, end, width));
        return end + 1;
    }
}
