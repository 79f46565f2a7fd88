/*
 * Lays out and paints a square clothing texture, in which trunk, leg, sleeve and sock have a
 * rectangle each. ClothPanel maps a rectangle in two ways that must agree: Paint takes millimetres
 * on the body to pixels, and UvAt takes a turn and a height in metres to texture coordinates.
 * UniformArt.Paint fills the panels one by one through callbacks that draw in body measures, while
 * PaintDirt smears over the same panels without clearing them. PaintNumber works in plain canvas
 * coordinates and uses no panel.
 */
using SkiaSharp;

namespace Rosin.Content;

/// <summary>The part of the uniform's texture that wraps a trunk or a limb between two heights. Lengths are in millimetres.</summary>
internal sealed record ClothPanel(SKRect Area, float Bottom, float Top, float Girth)
{
    /// <summary>
    /// Pixel rows run down and v runs up, hence the subtraction from 1. The middle of the chest on
    /// Trunk (turn 0.5, y 1.495) falls on pixel (256, 8), so it gives u 0.5 and v 1 - 8/512 =
    /// 0.984.
    /// </summary>
    public Vector2 UvAt(float turn, float y) => new(
        (Area.Left + (turn * Area.Width)) / UniformArt.Size,
        1 - ((Area.Bottom - (Maths.InverseLerp(Bottom, Top, y * 1000) * Area.Height)) / UniformArt.Size));

    /// <summary>Paints with x measured round from the middle of the front, and y as minus the height.</summary>
    public void Paint(SKCanvas canvas, Action paint)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        // The clip is set before the transforms, so its 8 is in pixels. Colour runs that far past
        // the panel, and since panels lie 16 pixels apart, these margins meet without overlapping.
        // The clip also keeps a callback's Clear within its own panel.
        canvas.ClipRect(SKRect.Inflate(Area, 8, 8));
        canvas.Translate(Area.MidX, Area.Top);
        canvas.Scale(Area.Width / Girth, Area.Height / (Top - Bottom));
        // The transform set last acts first on a point: height Top, drawn at y = -Top, moves to 0
        // and so lands on Area.Top, while Bottom lands on Area.Bottom.
        canvas.Translate(0, Top);
        paint();
    }
}

/// <summary>Paints uniforms, and the numbers and dirt that go on them.</summary>
internal static class UniformArt
{
    public const int Size = 512;

    public static ClothPanel Trunk { get; } = new(new SKRect(0, 8, 512, 312), 970, 1495, 1040);

    public static ClothPanel Leg { get; } = new(new SKRect(8, 328, 248, 504), 80, 985, 560);

    public static ClothPanel Sleeve { get; } = new(new SKRect(264, 328, 376, 504), 1020, 1480, 440);

    public static ClothPanel Sock { get; } = new(new SKRect(392, 328, 504, 504), 70, 390, 340);

    public static void Paint(SKCanvas canvas, Outfit outfit)
    {
        // The accent has to show against the jersey, so a dark one takes the trim and a light one
        // the main colour.
        Color accent = outfit.IsDark ? outfit.Trim : outfit.Main;
        Trunk.Paint(canvas, () => PaintTrunk(canvas, outfit, accent));
        Leg.Paint(canvas, () =>
        {
            canvas.Clear(outfit.Trousers.ToSkia());
            Pinstripes(canvas, outfit);
            // Only one side gets the stripe: x 140 is a quarter of the girth from the front, at
            // turn 0.75.
            Upright(canvas, outfit.Main, Leg.Girth / 4, 15, 0, 1000);
        });
        Sleeve.Paint(canvas, () =>
        {
            bool isColored = outfit.Cut == JerseyCut.ColoredSleeves;
            canvas.Clear((isColored ? outfit.Main : outfit.Jersey).ToSkia());
            Pinstripes(canvas, outfit);
            Hoop(canvas, outfit.Main, 900, 1190);
            Hoop(canvas, outfit.Trim, 1200, 1222);
        });
        Sock.Paint(canvas, () =>
        {
            canvas.Clear(outfit.Main.ToSkia());
            Hoop(canvas, outfit.Trim, 245, 265);
            Hoop(canvas, outfit.Trim, 285, 305);
        });
    }

    /// <summary>Red, green and blue stand for the number's inner, middle and outer colours. The top is left clear for the name.</summary>
    public static void PaintNumber(SKCanvas canvas, int number) => canvas.EdgedLetters(
        $"{number}", new SKPoint(128, 162), 205, 226, (new Color(0, 0, 1, 1), 14), (new Color(0, 1, 0, 1), 8), (new Color(1, 0, 0, 1), 3));

    /// <summary>The dirt of a head-first slide is on the front, and that of a feet-first slide on the seat.</summary>
    public static void PaintDirt(SKCanvas canvas, bool onFront, bool onBack)
    {
        // The fixed seed repeats the same smears on each call. Front and back draw from one
        // sequence, so the back's smears differ when the front is painted first.
        var rng = new Rng(3);
        if (onFront)
        {
            Smear(Trunk, 0, 110, 950, 1280);
            Smear(Leg, 0, 60, 420, 800);
        }

        foreach (int side in onBack ? Sculpting.Sides : [])
        {
            // Half a girth either way is the seam at the back, where the panel's left and right
            // edges meet. Smearing both edges carries the dirt across it.
            Smear(Trunk, side * Trunk.Girth / 2, 150, 980, 1080);
            Smear(Leg, side * Leg.Girth / 2, 110, 560, 950);
        }

        void Smear(ClothPanel panel, float x, float spread, float bottom, float top) => panel.Paint(canvas, () =>
        {
            for (int i = 0; i < 22; i++)
            {
                var dirt = new Color(0.66f, 0.42f, 0.24f, rng.Range(0.12f, 0.3f));
                canvas.Disc(dirt, x + rng.Range(-spread, spread), -rng.Range(bottom, top), rng.Range(18f, 46f), blur: 10);
            }
        });
    }

    private static void PaintTrunk(SKCanvas canvas, Outfit outfit, Color accent)
    {
        canvas.Clear(outfit.Jersey.ToSkia());
        Pinstripes(canvas, outfit);
        foreach (int side in Sculpting.Sides)
        {
            if (outfit.Cut == JerseyCut.SidePanels)
            {
                Upright(canvas, outfit.Trim, side * Trunk.Girth / 4, 150, 1000, 1330);
                // Laid over the wider trim, this leaves 15 mm of trim showing along either edge.
                Upright(canvas, outfit.Main, side * Trunk.Girth / 4, 120, 1000, 1330);
            }

            Upright(canvas, outfit.Cut == JerseyCut.Piped ? accent : outfit.Jersey.Times(0.86f), side * 17, 6, 1000, 1430);
        }

        for (int button = 1060; button < 1400; button += 75)
        {
            canvas.Disc(accent, 0, -button, 5);
        }

        // Left open, the path strokes just the neckline, which dips to 1418 in front. The fill
        // closes it above the panel's top, and both ends pass the half girth of 520.
        const string Collar = "M-560-1480H-190Q-90-1468 0-1418Q90-1468 190-1480H560";
        canvas.Shape(outfit.Main, Collar + "V-1600H-560z");
        canvas.Stroke(accent, 9, Collar);
        Hoop(canvas, outfit.Main.Times(0.8f), 900, 1016);
        canvas.Fill(Color.FromHex(0xD9DCE2), new SKRect(-22, -1014, 22, -977), 6);
        if (outfit.Word.Length > 0)
        {
            // The skew raises the word towards positive x. It would tilt whatever is drawn after
            // it, so the word comes last; the panel's Paint then restores the canvas.
            canvas.Skew(0, -0.1f);
            canvas.EdgedLetters(outfit.Word, new SKPoint(0, -1295), 88, 290, (outfit.IsDark ? outfit.Main : outfit.Trim, 8), (accent, 2));
        }
    }

    private static void Pinstripes(SKCanvas canvas, Outfit outfit)
    {
        // Other cuts fail the condition at once and get no stripes. The step of 40 also holds
        // across the back seam: on trunk and leg a stripe lies on the seam itself, and on the
        // sleeve the outermost ones, at -200 and 200, are 20 from it.
        for (int x = -520; outfit.Cut == JerseyCut.Pinstriped && x <= 520; x += 40)
        {
            Upright(canvas, outfit.Main with { A = 0.45f }, x, 4, 0, 1500);
        }
    }

    /// <summary>
    /// Heights are negated because the canvas runs downwards, so the top edge comes first. The 600
    /// either way exceeds half the widest girth, 520, and its margin.
    /// </summary>
    private static void Hoop(SKCanvas canvas, Color color, float bottom, float top) =>
        canvas.Fill(color, new SKRect(-600, -top, 600, -bottom));

    private static void Upright(SKCanvas canvas, Color color, float x, float width, float bottom, float top) =>
        canvas.Fill(color, new SKRect(x - (width / 2), -top, x + (width / 2), -bottom));
}
