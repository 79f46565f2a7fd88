/*
 * Turns a FaceLook into a material with two textures, one with the eyes open and one with them
 * shut. Paint lays the skin and sets the canvas to millimetres, then PaintFeatures draws each half
 * of the face through a mirrored canvas and the middle parts once. Later strokes cover earlier
 * ones, so the order of the calls is part of the picture. UvAt is the other half of the contract:
 * it maps a point on the head to the same canvas, and both rely on the constants below.
 */
using SkiaSharp;

namespace Rosin.Content;

/// <summary>
/// Paints faces. The canvas is in millimetres of skin, with its origin between the eyes and y down. It reaches behind the ears, and its
/// edges are stretched round the back of the head.
/// </summary>
internal static class FaceArt
{
    private const float Width = 520;
    private const float Height = 340;
    /// <summary>
    /// The height on the model, in metres, that falls on the canvas's y of 0.
    /// </summary>
    private const float EyeLevel = 1.648f;
    private const float AboveEyes = 150;
    /// <summary>
    /// Millimetres in a full turn of the head. The canvas covers 520 of these 880, about 59
    /// percent.
    /// </summary>
    private const float Girth = 880;

    private static readonly Color Ink = Color.FromHex(0x241A1C);

    /// <summary>A spot of plain skin, for ears, arms and hands.</summary>
    public static Vector2 SkinSpot { get; } = new(0.1f, 0.03f);

    /// <summary>
    /// Lies 10 mm below the canvas's top edge on the middle line, which both hair outlines in
    /// PaintHair cover.
    /// </summary>
    public static Vector2 HairSpot { get; } = new(0.5f, 0.97f);

    /// <summary>
    /// Eye level at the front (turn 0.5) gives u 0.5 and v 1 - 150/340, about 0.56. A turn of 0.75
    /// gives u 0.92; beyond about 0.795 u passes 1, and the clamped texture repeats its edge.
    /// </summary>
    public static Vector2 UvAt(float turn, float y) =>
        new(0.5f + ((turn - 0.5f) * Girth / Width), 1 - ((AboveEyes + ((EyeLevel - y) * 1000)) / Height));

    public static Material MaterialOf(FaceLook look)
    {
        var material = new Material("Face") { MainTexture = Paint(look, eyesShut: false) };
        material.SetTexture(Material.EyesShutTextureName, Paint(look, eyesShut: true));
        return material;
    }

    private static Texture Paint(FaceLook look, bool eyesShut) => new("Face", 390, 255, canvas =>
    {
        canvas.Clear(look.Skin.ToSkia());
        // This makes 0.75 pixels per millimetre, and 340 mm fill the 255 rows. Scaling before the
        // translation lets the latter be given in millimetres.
        canvas.Scale(390 / Width);
        canvas.Translate(Width / 2, AboveEyes);
        PaintFeatures(canvas, look, eyesShut);
    })
    { Wrap = TextureWrap.Clamp };

    /// <summary>Hair, eyes, whiskers and mouth on skin already laid, in millimetres from between the eyes, y down.</summary>
    public static void PaintFeatures(SKCanvas canvas, FaceLook look, bool eyesShut = false)
    {
        foreach (int side in Sculpting.Sides)
        {
            // Restores the canvas at the end of each pass, so the flip, the shift to the eye and
            // the eye's scale don't reach the other side or the mouth.
            using var mirrored = new SKAutoCanvasRestore(canvas);
            canvas.Scale(side, 1);
            canvas.Disc(new Color(0.95f, 0.35f, 0.3f, look.IsWoman ? 0.24f : 0.14f), 78, 48, 24, blur: 11);
            PaintHair(canvas, look);
            canvas.Translate(53 * look.EyeSpacing, 0);
            PaintEye(canvas, look, side, eyesShut);
            PaintLens(canvas, look);
        }

        PaintBridge(canvas, look);

        PaintWhiskers(canvas, look);
        PaintMouth(canvas, look);
    }

    /// <summary>
    /// The outlines start at x = -2, so the mirrored halves overlap at the parting and leave no
    /// line of skin.
    /// </summary>
    private static void PaintHair(SKCanvas canvas, FaceLook look) => canvas.Shape(look.Hair, look.IsWoman
        ? "M-2-160V-66Q70-62 120-34Q150-4 160 46Q180 20 200 0L235 10 270 90V-160z"
        : "M-2-160V-72H110Q150-62 158-26L164 30H186L196-14 232-8Q240 60 270 84V-160z");

    private static void PaintEye(SKCanvas canvas, FaceLook look, int side, bool isShut)
    {
        // A slant of 1 gives 6: the brow's inner end is at -29 and its outer end at -38. As y runs
        // down, a positive slant lowers the brow toward the nose.
        int slant = Maths.RoundToInt(look.BrowSlant * 6);
        canvas.Stroke(look.Hair.Times(0.8f), look.IsWoman ? 5.5f : 9.5f, $"M-19 {slant - 35}Q2 {(slant / 3) - 43} 23 {-35 - (slant / 2)}");
        if (look.HasEyeBlack)
        {
            canvas.Stroke(Ink, 9, "M-12 35L18 33");
        }

        // Height takes the full factor and width its root: 1.1 makes an eye 10 percent taller and
        // 5 percent wider. Brow and eye black come before this and keep their size; the lens,
        // drawn afterwards, scales with the eye.
        canvas.Scale(MathF.Sqrt(look.EyeSize), look.EyeSize);
        if (isShut)
        {
            canvas.Stroke(Ink, 4.5f, "M-20 4Q0 16 21 3");
            return;
        }

        canvas.Shape(Color.White, "M-21 3C-21-24 21-24 22 2C21 24-20 24-21 3z");
        canvas.Disc(look.Iris, -2, 1, 15);
        canvas.Disc(Ink, -2, 1, 9);
        // Multiplying by side undoes the mirroring, so both glints fall to the same side of their
        // pupils, as from one light.
        canvas.Disc(Color.White, -2 - (side * 5), -5, 4.4f);
        canvas.Stroke(Ink, 4.6f, look.IsWoman ? "M-21 0C-18-22 16-23 22-4L29-9" : "M-21 0C-18-22 18-22 23-1");
    }

    /// <summary>A rim round the eye and the arm back to the ear; the eyes stay readable through the lens.</summary>
    private static void PaintLens(SKCanvas canvas, FaceLook look)
    {
        string? rim = look.Glasses switch
        {
            Spectacles.Round => "M-30 2A30 30 0 1 0 30 2A30 30 0 1 0-30 2z",
            Spectacles.Rimmed => "M-22-22H24Q34-22 34-12V10Q34 26 18 26H-18Q-34 26-34 10V-12Q-34-22-22-22z",
            Spectacles.Sports => "M-30-18Q0-30 38-20Q40 12 24 22Q0 28-24 20Q-36 6-30-18z",
            _ => null,
        };
        if (rim == null)
        {
            return;
        }

        // Sports lenses skip the white sheen, their alpha being 0, and take a tint of the frame's
        // colour instead.
        canvas.Shape(Color.White with { A = look.Glasses == Spectacles.Sports ? 0 : 0.16f }, rim);
        if (look.Glasses == Spectacles.Sports)
        {
            canvas.Shape(look.GlassesColor with { A = 0.35f }, rim);
        }

        canvas.Stroke(look.GlassesColor, look.Glasses == Spectacles.Rimmed ? 7 : 5, rim);
        canvas.Stroke(look.GlassesColor, 5, "M32-8L130-14");
    }

    private static void PaintBridge(SKCanvas canvas, FaceLook look)
    {
        if (look.Glasses != Spectacles.None)
        {
            // With a spacing of 1 the bridge spans 23 mm either side of the middle, 30 short of
            // each eye's centre, where the rims begin.
            float inner = (53 * look.EyeSpacing) - 30;
            canvas.Stroke(look.GlassesColor, 5, $"M{-inner:0.#}-6Q0-14 {inner:0.#}-6");
        }
    }

    private static void PaintWhiskers(SKCanvas canvas, FaceLook look)
    {
        if (look.Whiskers is Whiskers.Stubble or Whiskers.Beard)
        {
            // Stubble is the beard's outline at low opacity, so one shape serves both.
            Color color = look.Hair with { A = look.Whiskers == Whiskers.Beard ? 1 : 0.24f };
            canvas.Shape(
                color, "M-186 20H-162Q-130 84-62 72Q-30 52 0 56Q30 52 62 72Q130 84 162 20H186Q200 110 170 156H-170Q-200 110-186 20z");
            // Clears the skin round the mouth again, so this must follow the beard and precede
            // PaintMouth.
            canvas.Fill(look.Skin, new SKRect(-42, 71, 42, 102), 16);
        }
        else if (look.Whiskers != Whiskers.None)
        {
            // A goatee passes through here too: it is this moustache plus the chin patch below.
            canvas.Shape(look.Hair, "M0 57Q30 50 47 77Q20 73 0 68Q-20 73-47 77Q-30 50 0 57z");
        }

        if (look.Whiskers == Whiskers.Goatee)
        {
            canvas.Shape(look.Hair, "M-34 110Q0 100 34 110L52 152H-52z");
        }
    }

    private static void PaintMouth(SKCanvas canvas, FaceLook look)
    {
        Color lips = look.IsWoman ? Color.FromHex(0xB23F4A) : Color.Lerp(look.Skin, Color.FromHex(0x4A1414), 0.75f);
        // The curve's middle control point drops with the smile: 83 at 0, 99 at 1. A smile of -1
        // puts it at 67, above the corners, which turns the mouth down.
        string outline = look.Grins ? "M-31 77Q0 83 31 77Q22 98 0 98Q-22 98-31 77z" : $"M-28 81Q0 {83 + (int)(look.Smile * 16)} 28 79";
        if (look.Grins)
        {
            canvas.Shape(Color.White, outline);
        }

        canvas.Stroke(lips, look.Grins ? 3.5f : 5, outline);
    }
}
