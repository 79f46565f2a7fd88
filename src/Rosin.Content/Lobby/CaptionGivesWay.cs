namespace Rosin.Content;

/// <summary>
/// A caption and a figure that share one line, the figure in the room that the caption leaves. A figure too long for that room
/// would shrink there to letters that no longer read, so the caption gives way: it hides, and the figure takes the whole line, in
/// its middle, at its own size. The caption comes back with a figure that fits beside it again. The figure stands by its line's
/// far end, so that it widens over the caption's room.
/// </summary>
public sealed class CaptionGivesWay : Component
{
    public Label Caption = null!;

    public Label Figure = null!;

    /// <summary>The figure's room beside the caption.</summary>
    public int Narrow;

    /// <summary>The figure's room on the line alone.</summary>
    public int Wide;

    private string? _decidedFor;

    protected override void OnLateFrame() => Fit();

    /// <summary>Lays the line out for the figure's text now; only a new text is measured again.</summary>
    public void Fit()
    {
        string text = Figure.Text;
        if (text == _decidedFor)
        {
            return;
        }

        _decidedFor = text;
        Figure.Width = Narrow;
        bool crowded = Figure.PrintedFontSize < Figure.FontSize;
        Figure.Width = crowded ? Wide : Narrow;
        Figure.Alignment = crowded ? TextAlignment.Center : TextAlignment.Right;
        Caption.Owner.SetActive(!crowded);
    }
}
