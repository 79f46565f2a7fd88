/*
 * Turns a sprite's rectangle and texture coordinates into quads. Fill stores the outer and inner
 * coordinates and then picks a way of drawing by type; the other methods read those stored boxes,
 * so they depend on Fill having run. Sliced and advanced sprites share Slices, which cuts the
 * rectangle into nine parts along the border. Simple and sliced quads pass through
 * AddGradientQuad, which replaces the tint's corner colours with the gradient's, while the other
 * kinds keep the tint. Derived classes supply the border, the tile size and the drawing rectangle,
 * and must set drawingColor before calling Fill.
 */
namespace Rosin;

/// <summary>
/// Builds a sprite's quads. The simple and the sliced kind take their colours from the gradient, and only the alpha of the tint.
/// </summary>
public class UIBasicSpriteEx : UIWidgetEx
{
    /// <summary>
    /// A sliced sprite only asks whether this is Invisible; a tiled centre, like the types of the
    /// four sides, matters to an advanced sprite alone.
    /// </summary>
    public AdvancedType centerType = AdvancedType.Sliced;
    public AdvancedType leftType = AdvancedType.Sliced;
    public AdvancedType rightType = AdvancedType.Sliced;
    public AdvancedType bottomType = AdvancedType.Sliced;
    public AdvancedType topType = AdvancedType.Sliced;

    private const float SmallestTile = 2;

    private Box mOuterUV;
    private Box mInnerUV;

    /// <summary>How the sprite covers its rectangle.</summary>
    public enum Type
    {
        Simple,
        Sliced,
        Tiled,
        Filled,
        Advanced,
    }

    /// <summary>The way a filled sprite grows.</summary>
    public enum FillDirection
    {
        Horizontal,
        Vertical,
        Radial90,
        Radial180,
        Radial360,
    }

    /// <summary>How one of the nine parts of an advanced sprite is drawn.</summary>
    public enum AdvancedType
    {
        Invisible,
        Sliced,
        Tiled,
    }

    /// <summary>How the sprite is mirrored.</summary>
    public enum Flip
    {
        Nothing,
        Horizontally,
        Vertically,
        Both,
    }

    /// <summary>The edge that has the top colour.</summary>
    public enum GradationType
    {
        Top,
        Bottom,
        Left,
        Right,
    }

    public virtual Type type { get; set; }

    public GradationType gradationType { get; set; }

    public Flip flip { get; set; }

    public FillDirection fillDirection { get; set; } = FillDirection.Radial360;

    public bool invert { get; set; }

    public float fillAmount
    {
        get;
        set => field = Maths.Clamp01(value);
    } = 1;

    public virtual Edges border { get; set; }

    public bool hasBorder => border != default;

    public virtual Box drawingDimensions => LocalBox;

    /// <summary>
    /// Taken from the last Fill, and mirrored here so that the stored box stays as it was given.
    /// </summary>
    public Box drawingUVs => mOuterUV.Flipped(Mirror);

    /// <summary>The widget's colour with the alpha of everything above it, as of the last drawing.</summary>
    public Color drawingColor { get; protected set; } = Color.White;

    /// <summary>
    /// The two opposite borders must fit side by side, or the inner box would turn inside out.
    /// </summary>
    public override int MinWidth => IsSliced ? Even(border.Horizontal) : base.MinWidth;

    public override int MinHeight => IsSliced ? Even(border.Vertical) : base.MinHeight;

    protected bool IsSliced => type is Type.Sliced or Type.Advanced;

    /// <summary>
    /// Converted by number, so the members of Flip must keep the values of their counterparts in
    /// SpriteFlip.
    /// </summary>
    protected SpriteFlip Mirror => (SpriteFlip)flip;

    /// <summary>The size of the art inside its border; zero without art.</summary>
    protected virtual Vector2 TileSize => Vector2.Zero;

    public void Fill(QuadList quads, Box outer, Box inner)
    {
        mOuterUV = outer;
        mInnerUV = inner;
        switch (type)
        {
            // Without a border there is nothing to slice, so sliced and advanced sprites then fall
            // through to the single gradient quad.
            case Type.Sliced when hasBorder:
                SlicedFill(quads);
                break;
            case Type.Advanced when hasBorder:
                AdvancedFill(quads);
                break;
            case Type.Tiled:
                TiledFill(quads);
                break;
            case Type.Filled:
                SpriteMesh.Fill(quads, drawingDimensions, drawingUVs, (SpriteFill)fillDirection, fillAmount, invert, drawingColor);
                break;
            default:
                top = top with { A = drawingColor.A };
                bottom = bottom with { A = drawingColor.A };
                AddGradientQuad(quads, drawingDimensions, drawingUVs);
                break;
        }
    }

    /// <summary>Adds the colours of a quad whose two ends lie at these positions along a gradient that starts at the standard.</summary>
    public void InterpolationColor(
        List<Color> cols, float fStandard, float fRatio1, float fRatio2, float fExtent, bool bHeight, float alpha)
    {
        // The corners run bottom left, top left, top right, bottom right. A vertical gradient
        // therefore gives the low colour to the first and last corner, a horizontal one to the
        // first two.
        Color low = At(fRatio2);
        Color high = At(fRatio1);
        cols.AddRange(bHeight ? [low, high, high, low] : [low, low, high, high]);

        // The start of the gradient has the bottom colour and its far end the top colour. With a
        // start of 0 and an extent of 100, position 25 takes a quarter of the top colour. A zero
        // extent gives the bottom colour instead of dividing by zero.
        Color At(float position) =>
            Color.Lerp(bottom, top, fExtent == 0 ? 0 : MathF.Abs(fStandard - position) / fExtent) with { A = alpha };
    }

    /// <summary>
    /// Rounds to a whole number and then up to an even one: 5 becomes 6, and 6 stays 6.
    /// </summary>
    protected static int Even(float length) => (Maths.RoundToInt(length) + 1) & ~1;

    private void AddGradientQuad(QuadList quads, Box cell, Box uv)
    {
        // The gradient is measured over the whole sprite and not the cell, so it runs on unbroken
        // across the nine slices.
        Box whole = drawingDimensions;
        quads.Add(cell, uv, drawingColor);
        // Adding the quad also appended four corner colours in the tint. They are swapped for four
        // gradient colours, so that the colours stay in step with the positions.
        quads.Colors.RemoveRange(quads.Colors.Count - 4, 4);
        if (gradationType is GradationType.Top or GradationType.Bottom)
        {
            float start = gradationType == GradationType.Top ? whole.Bottom : whole.Top;
            InterpolationColor(quads.Colors, start, cell.Top, cell.Bottom, MathF.Abs(whole.Height), true, drawingColor.A);
        }
        else
        {
            float start = gradationType == GradationType.Left ? whole.Right : whole.Left;
            InterpolationColor(quads.Colors, start, cell.Right, cell.Left, MathF.Abs(whole.Width), false, drawingColor.A);
        }
    }

    private void TiledFill(QuadList quads)
    {
        // Tiles smaller than 2 in either direction are not drawn, which also covers a sprite
        // without art, whose tile size is zero.
        if (TileSize is { X: >= SmallestTile, Y: >= SmallestTile })
        {
            SpriteMesh.Tile(quads, drawingDimensions, mInnerUV.Flipped(Mirror), TileSize, drawingColor);
        }
    }

    private void SlicedFill(QuadList quads)
    {
        foreach ((int column, int row, Box cell, Box uv) in Slices())
        {
            if ((column, row) != (1, 1) || centerType != AdvancedType.Invisible)
            {
                AddGradientQuad(quads, cell, uv);
            }
        }
    }

    private void AdvancedFill(QuadList quads)
    {
        foreach ((int column, int row, Box cell, Box uv) in Slices())
        {
            AdvancedType part = PartType(column, row);
            if (part == AdvancedType.Sliced)
            {
                quads.Add(cell, uv, drawingColor);
            }
            else if (part == AdvancedType.Tiled)
            {
                // An edge repeats only along its length and fills its own thickness: the left edge
                // uses the cell's width and the tile's height. The minimum of 1 keeps a border
                // that leaves no inner art from giving a tile of zero size.
                Vector2 tile = new(column == 1 ? MathF.Max(1, TileSize.X) : cell.Width, row == 1 ? MathF.Max(1, TileSize.Y) : cell.Height);
                SpriteMesh.Tile(quads, cell, uv, tile, drawingColor);
            }
        }
    }

    /// <summary>
    /// Corners have no type of their own. They vanish when either neighbouring side is invisible
    /// and are otherwise stretched, never tiled. In the middle column or row the unused side or end
    /// value is ignored.
    /// </summary>
    private AdvancedType PartType(int column, int row)
    {
        AdvancedType side = column == 0 ? leftType : rightType;
        AdvancedType end = row == 0 ? bottomType : topType;
        return (column, row) switch
        {
            (1, 1) => centerType,
            (1, _) => end,
            (_, 1) => side,
            _ => side == AdvancedType.Invisible || end == AdvancedType.Invisible ? AdvancedType.Invisible : AdvancedType.Sliced,
        };
    }

    private IEnumerable<(int Column, int Row, Box Cell, Box Uv)> Slices()
    {
        Box outer = drawingDimensions;
        // The border is mirrored like the texture coordinates, so that each slice keeps its
        // matching piece of art.
        Box inner = outer.Inset(border.Flipped(Mirror));
        // Parts run column by column from the bottom: part 5 is column 1, row 2, the middle of the
        // top edge.
        for (int part = 0; part < 9; part++)
        {
            (int column, int row) = Math.DivRem(part, 3);
            Box uv = SpriteMesh.Slice(drawingUVs, mInnerUV.Flipped(Mirror), column, row);
            yield return (column, row, SpriteMesh.Slice(outer, inner, column, row), uv);
        }
    }
}
