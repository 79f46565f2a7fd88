/*
 * Supplies the gradient sprite with art from an atlas. Border, padding, tile size and drawing
 * rectangle all come from GetAtlasSprite, which looks the sprite up by name at each call, so a new
 * name or atlas takes effect without a refresh. Draw selects the texture, sets the colour, lets
 * the base class build the quads and then calls onPostFill.
 */
namespace Rosin;

/// <summary>A sprite of an atlas, coloured by a gradient.</summary>
public class UISpriteEx : UIBasicSpriteEx
{
    /// <summary>Called after each drawing with the quads and the index of the first corner that it added.</summary>
    public Action<QuadList, int>? onPostFill;

    public Atlas? atlas
    {
        get;
        set
        {
            field = value;
            GetAtlasSprite();
        }
    }

    public string spriteName { get; set; } = "";

    public bool fillCenter
    {
        get => centerType != AdvancedType.Invisible;
        // Writes only when the answer changes, so setting true on a tiled centre does not turn it
        // into a sliced one.
        set => centerType = value == fillCenter ? centerType : value ? AdvancedType.Sliced : AdvancedType.Invisible;
    }

    public bool isValid => GetAtlasSprite() != null;

    /// <summary>
    /// Only the getter is overridden: a border that is set goes to the base class and shows only
    /// while no sprite is found.
    /// </summary>
    public override Edges border => GetAtlasSprite()?.Border ?? base.border;

    public override int MinWidth => IsSliced ? base.MinWidth + Maths.RoundToInt(Padding.Horizontal) : base.MinWidth;

    public override int MinHeight => IsSliced ? base.MinHeight + Maths.RoundToInt(Padding.Vertical) : base.MinHeight;

    public override Box drawingDimensions
    {
        get
        {
            if (GetAtlasSprite() is not { } sprite || type == Type.Tiled)
            {
                return LocalBox;
            }

            Edges padding = sprite.Padding;
            if (type is Type.Simple or Type.Filled)
            {
                (float width, float height) = (sprite.Width + padding.Horizontal, sprite.Height + padding.Vertical);
                // An odd total is made even by one more unit at the right or top. Art 45 wide with
                // 4 of left padding counts 49, so Right grows from 0 to 1; at a widget width of 98
                // the factor is 2, and the insets become 8 and 2.
                padding = padding with { Right = padding.Right + (width % 2), Top = padding.Top + (height % 2) };
                padding = padding.Scaled(Width / width, Height / height);
            }

            return LocalBox.Inset(padding.Flipped(Mirror));
        }
    }

    protected override Vector2 TileSize => GetAtlasSprite() is { } sprite
        ? new Vector2(sprite.Width - sprite.Border.Horizontal, sprite.Height - sprite.Border.Vertical)
        : Vector2.Zero;

    private Edges Padding => GetAtlasSprite()?.Padding ?? default;

    /// <summary>The sprite of the name; without a name, the atlas's first sprite is adopted.</summary>
    public AtlasSprite? GetAtlasSprite()
    {
        // Even a plain query such as isValid can set the name here. Clearing the name therefore
        // selects the first sprite again at the next lookup.
        if (string.IsNullOrEmpty(spriteName) && atlas?.Sprites is [var first, ..])
        {
            SetAtlasSprite(first);
        }

        return atlas?.Find(spriteName);
    }

    public void SetAtlasSprite(AtlasSprite? sprite) => spriteName = sprite?.Name ?? "";

    public void MakePixelPerfect() => UseNaturalSize();

    public override void UseNaturalSize()
    {
        // Tiled sprites and those sliced along a border are meant to cover any size, so they keep
        // theirs.
        if (GetAtlasSprite() is { } sprite && type != Type.Tiled && !(IsSliced && hasBorder))
        {
            SetSize(Even(sprite.Width + sprite.Padding.Horizontal), Even(sprite.Height + sprite.Padding.Vertical));
        }
    }

    public override void Draw(QuadList quads, Color tint, float density)
    {
        if (GetAtlasSprite() is not { } sprite)
        {
            return;
        }

        // Taken before Fill adds anything, so that onPostFill can tell this sprite's corners from
        // earlier ones in the same list.
        int firstCorner = quads.Positions.Count;
        ArtRegion region = sprite.Painted(density);
        // Must precede Fill, which reads this colour for every quad.
        drawingColor = tint;
        quads.Use(region.Texture);
        Fill(quads, region.Uv, sprite.InnerUv(region.Uv));
        onPostFill?.Invoke(quads, firstCorner);
    }
}
