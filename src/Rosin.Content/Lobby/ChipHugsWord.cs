namespace Rosin.Content;

/// <summary>
/// A chip that is as wide as its word and a margin at each end, up to its most, and keeps its outer edge where it was built: two
/// chips along a card's top, one at each corner, then stand apart by all the room that their words leave, rather than meeting
/// in the middle whatever they say.
/// </summary>
public sealed class ChipHugsWord : Component
{
    public Widget Chip = null!;

    /// <summary>The chip's word: its child, or a sibling that stands in its middle.</summary>
    public Label Word = null!;

    /// <summary>The room at each end of the word, where the chip's most leaves it.</summary>
    public int Margin;

    /// <summary>-1 for a chip that keeps its left edge, 1 for one that keeps its right edge.</summary>
    public int Side;

    private string? _decidedFor;

    private float? _edge;

    private int _most;

    private int _wordRoom;

    protected override void OnLateFrame() => Fit();

    /// <summary>Sizes the chip to its word now; only a new word is measured again.</summary>
    public void Fit()
    {
        string text = Word.Text;
        if (text == _decidedFor)
        {
            return;
        }

        Transform chip = Chip.Transform;
        if (_edge == null)
        {
            (_most, _wordRoom) = (Chip.Width, Word.Width);
            _edge = chip.LocalPosition.X + (Side * _most / 2f);
        }

        _decidedFor = text;
        // The word is measured in the room that it was built with, which the longest word fills at the size of the others.
        Word.Width = _wordRoom;
        int width = Math.Min(_most, Maths.CeilToInt(Word.PrintedSize.X) + (2 * Margin));
        Word.Width = Math.Min(_wordRoom, width);
        float middle = _edge.Value - (Side * width / 2f);
        Chip.Width = width;
        chip.LocalPosition = chip.LocalPosition with { X = middle };
        if (Word.Transform.Parent != chip)
        {
            Word.Transform.LocalPosition = Word.Transform.LocalPosition with { X = middle };
        }
    }
}
