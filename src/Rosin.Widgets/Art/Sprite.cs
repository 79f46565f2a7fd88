/*
 * Resolves a name in an atlas and turns the sprite's painted texels into quads. Each draw looks
 * the sprite up afresh, so a changed name or atlas shows without further calls. Draw has the art
 * painted for the size at hand, then hands the region to SpriteMesh or adds a single quad.
 */
namespace Rosin.Widgets;

/// <summary>Shows a sprite of an atlas, tinted by its colour. An unknown name draws nothing.</summary>
public class Sprite : Widget
{
    public Atlas? Atlas { get; set; }

    public string SpriteName { get; set; } = "";

    public SpriteMode Mode { get; set; }

    public SpriteFlip Flip { get; set; }

    public SpriteFill FillDirection { get; set; } = SpriteFill.Radial360;

    public bool InvertsFill { get; set; }

    public float FillAmount
    {
        get;
        set => field = Maths.Clamp01(value);
    } = 1;

    public AtlasSprite? Art => Atlas?.Find(SpriteName);

    public override void UseNaturalSize()
    {
        // Sliced and tiled sprites keep their size, since they are meant to cover any rectangle.
        if (Art is { } art && Mode is SpriteMode.Simple or SpriteMode.Filled)
        {
            SetSize(art.Width, art.Height);
        }
    }

    public override void Draw(QuadList quads, Color tint, float density)
    {
        if (Art is not { } art || Width == 0 || Height == 0)
        {
            return;
        }

        // Without a border there is nothing to slice, so such a sprite is drawn as one stretched
        // quad.
        if (Mode == SpriteMode.Sliced && art.Border != default)
        {
            DrawSliced(quads, art, tint, density);
            return;
        }

        // Tiles appear at natural size, but stretched art needs more texels: 64 pixels shown over
        // 256 ask for four times the density across.
        ArtRegion region = Mode == SpriteMode.Tiled
            ? art.Painted(density)
            : art.Painted(density * Width / art.Width, density * Height / art.Height);
        Box uv = region.Uv.Flipped(Flip);
        quads.Use(region.Texture);
        switch (Mode)
        {
            case SpriteMode.Tiled:
                SpriteMesh.Tile(quads, LocalBox, uv, new Vector2(art.Width, art.Height), tint);
                break;
            case SpriteMode.Filled:
                SpriteMesh.Fill(quads, LocalBox, uv, FillDirection, FillAmount, InvertsFill, tint);
                break;
            default:
                quads.Add(LocalBox, uv, tint);
                break;
        }
    }

    private void DrawSliced(QuadList quads, AtlasSprite art, Color tint, float density)
    {
        // A rectangle too small for its corners shrinks them evenly, so that a pill stays a pill at any height.
        float fit = MathF.Min(1, MathF.Min(Width / art.Border.Horizontal, Height / art.Border.Vertical));
        // With margins of 20 and 20 in a height of 30, fit is 0.75, and the corners need only that
        // share of the texels.
        ArtRegion region = art.Painted(density * fit);
        Box outer = LocalBox;
        Box inner = outer.Inset(art.Border.Flipped(Flip).Scaled(fit, fit));
        Box outerUv = region.Uv.Flipped(Flip);
        // The border is measured on the unflipped art and mirrored afterwards, matching the
        // flipped margins of the inner box.
        Box innerUv = art.InnerUv(region.Uv).Flipped(Flip);
        quads.Use(region.Texture);
        for (int part = 0; part < 9; part++)
        {
            Box cell = SpriteMesh.Slice(outer, inner, part / 3, part % 3);
            // A side without a margin gives empty cells, which are skipped.
            if (cell is { Width: > 0, Height: > 0 })
            {
                quads.Add(cell, SpriteMesh.Slice(outerUv, innerUv, part / 3, part % 3), tint);
            }
        }
    }
}
