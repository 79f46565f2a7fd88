namespace Rosin.Content;

/// <summary>
/// What a box gave, on a screen tall enough, as 4:3 is: a few rewards stand in two lines rather than one, centred where the one line
/// stood, so that they fill the height between the heading and the words to close. A shorter last line stands centred.
/// </summary>
public sealed class TallRewardLines : Component
{
    public Grid Grid = null!;

    /// <summary>From one line's middle to the next.</summary>
    public float LineHeight;

    /// <summary>How much taller than the layout the screen must be for two lines to stand clear of the heading and the words.</summary>
    public float LeastRoom = 180;

    private (int Count, bool Tall) _laid = (-1, false);

    private float _oneLine = float.NaN;

    protected override void OnLateFrame()
    {
        if (float.IsNaN(_oneLine))
        {
            _oneLine = Grid.CellHeight;
        }

        int count = Grid.Items.Count;
        bool tall = WidgetRoot.LayoutSize.Y - WidgetRoot.ReferenceSize.Y >= LeastRoom && count > 1;
        if ((count, tall) == _laid)
        {
            return;
        }

        _laid = (count, tall);
        (Grid.MaxPerLine, Grid.CellHeight, Grid.Pivot) = tall ? ((count + 1) / 2, LineHeight, Pivot.Center) : (0, _oneLine, Pivot.Top);
        Grid.Reposition();
        if (!tall)
        {
            return;
        }

        // A shorter last line stands centred under the full one.
        List<Transform> items = Grid.Items;
        int perLine = Grid.MaxPerLine;
        int inLast = items.Count - ((items.Count - 1) / perLine * perLine);
        foreach (Transform item in items.Skip(items.Count - inLast))
        {
            item.LocalPosition += new Vector3((perLine - inLast) * Grid.CellWidth / 2, 0, 0);
        }
    }
}
