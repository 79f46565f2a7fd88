/*
 * Checks what widgets put on the screen: markup stripping, label sizes and translations, and the
 * quads and textures of sprites. The markup and radial fill tests call static functions and need
 * no host, while those that build scene objects open a HeadlessHost first.
 */
namespace Rosin.Widgets.Tests;

public class DrawingTests
{
    /// <summary>
    /// Closing tags vanish even when unmatched, and tag letters count in either case. A bracket
    /// stays if its content is no tag: 12345g has six characters, but g is no hexadecimal digit.
    /// </summary>
    [Theory]
    [InlineData("[b][00DBFB]Curve[-][-][/b][/I]  120", "Curve  120")]
    [InlineData("1[sup]st[/sup] [I]out", "1st out")]
    [InlineData("[Lv.3] [ [12345g] ]", "[Lv.3] [ [12345g] ]")]
    public void Tags_vanish_and_other_brackets_stay(string text, string shown) => Assert.Equal(shown, Markup.Strip(text));

    [IsolatedFact]
    public void A_label_knows_its_width_at_once_and_shrinks_text_that_is_too_long()
    {
        using var host = new HeadlessHost();
        Label label = new SceneObject("Name").Add<Label>();
        label.Overflow = LabelOverflow.ResizeFreely;
        label.Text = "Home";
        // Read with no frame run in between, so the label must measure its text on demand.
        int narrow = label.Width;
        label.Text = "[ff0000]Home[-] run 홈런";
        Assert.InRange(label.Width, narrow * 2, narrow * 4);

        (label.Overflow, label.MaxLines) = (LabelOverflow.Shrink, 1);
        // The longer text now has only the width of "Home"; the lower bound of 0.8 catches a label
        // that shrinks further than it must.
        label.Width = narrow;
        Assert.InRange(label.PrintedSize.X, narrow * 0.8f, narrow);
    }

    [IsolatedFact]
    public void A_keyed_label_follows_the_language_and_falls_back_to_English_and_then_to_its_key()
    {
        using var host = new HeadlessHost();
        Localization.Set(Localization.English, "Out", "Out!");
        Localization.Set(Localization.English, "Safe", "Safe!");
        Localization.Set(Localization.Korean, "Out", "아웃!");
        Label label = new SceneObject("Call").Add<Label>();
        label.TextKey = "Out";

        // The label is not touched after this, so its text has to follow the language by itself.
        Localization.Language = Localization.Korean;

        Assert.Equal(["아웃!", "Safe!", "Balk"], [label.Text, Localization.Get("Safe"), Localization.Get("Balk")]);
    }

    /// <summary>
    /// The tip is where the sweep ends, with y upwards. An eighth of a full turn from the top
    /// reaches the upper right corner, or the upper left when inverted. Radial180 fits its angle to
    /// each half of the box, so 0.25 ends on the half's diagonal: a triangle of 0.5 × 1 / 2 = 0.25.
    /// </summary>
    [Theory]
    [InlineData(SpriteFill.Radial360, 0.125f, false, 0.125f, 1, 1)]
    [InlineData(SpriteFill.Radial360, 0.125f, true, 0.125f, 0, 1)]
    [InlineData(SpriteFill.Radial360, 0.875f, false, 0.875f, 0, 1)]
    [InlineData(SpriteFill.Radial180, 0.25f, false, 0.25f, 0, 1)]
    [InlineData(SpriteFill.Radial90, 1, false, 1, 1, 0)]
    public void A_radial_fill_sweeps_clockwise(SpriteFill direction, float amount, bool invert, float area, float tipX, float tipY)
    {
        QuadList quads = new();
        SpriteMesh.Fill(quads, Box.Unit, Box.Unit, direction, amount, invert, Color.White);

        Assert.Equal(area, quads.Positions.Chunk(4).Sum(AreaOf), 0.001f);
        Assert.True(quads.Positions[^1] == new Vector2(tipX, tipY));

        static float AreaOf(Vector2[] corners)
        {
            (Vector2 a, Vector2 b) = (corners[2] - corners[0], corners[3] - corners[1]);
            // Half the cross product of the diagonals gives a quad's area, also when two corners
            // coincide. For the unit square they are (1, 1) and (-1, 1): (1 + 1) / 2 = 1.
            return MathF.Abs((a.X * b.Y) - (a.Y * b.X)) / 2;
        }
    }

    [IsolatedFact]
    public void A_sprite_stretched_one_way_is_painted_as_finely_as_it_shows_each_way()
    {
        using var host = new HeadlessHost();
        // A shade whose upper half is solid: what matters of it is where its edge falls, however wide it is drawn.
        var atlas = new Atlas("Shades");
        atlas.Add("shade", 64, 64, canvas =>
        {
            using var paint = new SkiaSharp.SKPaint { Color = SkiaSharp.SKColors.White };
            canvas.DrawRect(0, 0, 64, 32, paint);
        });
        Sprite across = new SceneObject("Across").Add<Sprite>();
        (across.Atlas, across.SpriteName) = (atlas, "shade");
        across.SetSize(1280, 152);
        Sprite square = new SceneObject("Square").Add<Sprite>();
        (square.Atlas, square.SpriteName) = (atlas, "shade");
        square.SetSize(640, 640);

        Texture stretched = Drawn(across), even = Drawn(square);

        // Painted as finely down as across, the shade would take a sheet of 1,448 texels square.
        Assert.Equal((1448, 152), (stretched.Width, stretched.Height));
        Assert.Equal((724, 724), (even.Width, even.Height));
        // Already a byte offset, four bytes to a texel; the 3 added below picks the opacity. The
        // edge falls at row 152 / 2 = 76, which is skipped because it may be blended.
        int column = stretched.Width / 2 * 4;
        Assert.Equal([255, 255, 0, 0], new[] { 0, 75, 77, 151 }.Select(row => (int)stretched.Pixels[(row * stretched.Width * 4) + column + 3]));

        static Texture Drawn(Sprite sprite)
        {
            QuadList quads = new();
            sprite.Draw(quads, Color.White, 1);
            return quads.TextureOf(0)!;
        }
    }
}
