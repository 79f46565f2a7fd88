namespace Rosin.Content;

/// <summary>
/// A league tier's card on a screen taller than the layout, as 4:3 is: the window onto its player cards reaches as far further down as
/// the card stretches, its rows stand further apart so that four whole ones fill it raised, and lowered it shows two rows rather than one.
/// </summary>
public sealed class TallTierCard : Component
{
    public PvPLeagueInfo_Card Tier = null!;

    /// <summary>The clipping window onto the player cards, and its height on a screen of the layout's.</summary>
    public Panel Window = null!;

    public float WindowHeight;

    /// <summary>The grid's cell height on a screen of the layout's, in the grid's own pixels, and how much it grows for each pixel of spare height.</summary>
    public float CellHeight;

    public float CellGrowthPerSpareHeight;

    private float _spare;

    protected override void OnEnable() => Follow();

    protected override void OnLateFrame() => Follow();

    private void Follow()
    {
        float spare = MathF.Max(0, MathF.Ceiling(WidgetRoot.LayoutSize.Y - WidgetRoot.ReferenceSize.Y - 0.01f));
        if (spare == _spare)
        {
            return;
        }

        Grid grid = Tier.m_grid;
        Transform rows = grid.Transform;
        bool wasUp = rows.LocalPosition == Tier.v3_up;
        bool wasDown = rows.LocalPosition == Tier.v3_down;
        float height = WindowHeight + spare;
        Window.ClipSize = Window.ClipSize with { Y = height };
        grid.CellHeight = CellHeight + (CellGrowthPerSpareHeight * spare);
        grid.Reposition();

        float pitch = grid.CellHeight * rows.LocalScale.Y;
        int lowered = spare > 0 ? 2 : 1;
        Tier.v3_down = Tier.v3_down with { Y = -(height / 2) + (pitch / 2) + ((lowered - 1) * pitch) };
        Tier.v3_up = Tier.v3_up with { Y = (height / 2) - (pitch / 2) - 2 };
        if (wasUp || wasDown)
        {
            rows.LocalPosition = wasUp ? Tier.v3_up : Tier.v3_down;
        }

        _spare = spare;
    }
}
