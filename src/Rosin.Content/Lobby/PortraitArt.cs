using SkiaSharp;

namespace Rosin.Content;

/// <summary>
/// The picture on each player card: the player's head and shoulders in the home whites and cap, with the very face that his model
/// wears on the field.
/// </summary>
internal static class PortraitArt
{
    private const int Size = 128;

    /// <summary>Pixels to a millimetre of face.</summary>
    private const float FaceScale = 0.3f;

    private const float EyeLevel = 54;
    private const float Middle = Size / 2f;

    private static readonly Color Jersey = Color.FromHex(0xF4F6FA);
    private static readonly Color Trim = Color.FromHex(0x1F4E9A);
    private static readonly Color Cap = Color.FromHex(0x1F4E9A);
    private static readonly Color Brim = Color.FromHex(0x163A74);

    public static void Register()
    {
        (var cards, var builds) = (new PlayerCardTable(), new VLBodyTypeTable());
        cards.LoadQRTTable();
        builds.LoadQRTTable();
        foreach (StaticData.sd_PlayerCard card in cards.m_Data.Values.Where(card => card.PhotoName.Length > 0))
        {
            bool isWoman = builds.Item(card.BodyType)?.BodyType is eBodyType.Normal_W or eBodyType.Muscle_W;
            FaceLook look = FaceLook.Of($"Face_{card.PlayerName}", isWoman);
            Art.Shared.Add(card.PhotoName, Size, Size, canvas => Paint(canvas, look, card.BackNumber));
        }
    }

    private static void Paint(SKCanvas canvas, FaceLook look, int number)
    {
        Shoulders(canvas, look, number);
        Head(canvas, look);
        CapOn(canvas);
    }

    private static void Shoulders(SKCanvas canvas, FaceLook look, int number)
    {
        canvas.Fill(look.Skin, new SKRect(Middle - 12, 84, Middle + 12, 110), 6);
        using SKPaint brush = new() { IsAntialias = true, Color = Jersey.ToSkia() };
        canvas.DrawOval(Middle, 138, 58, 36, brush);
        canvas.Stroke(Trim, 4, $"M{Middle - 16} 103Q{Middle} 116 {Middle + 16} 103");
        using SKPaint figures = new() { IsAntialias = true, Color = Trim.ToSkia() };
        using SKFont font = new(SKTypeface.FromFamilyName(null, SKFontStyle.Bold), 16);
        canvas.DrawText(number.ToString(System.Globalization.CultureInfo.InvariantCulture), Middle + 30, 124, SKTextAlign.Center, font, figures);
    }

    /// <summary>The head in skin, with the face of the model painted into it at the model's own proportions.</summary>
    private static void Head(SKCanvas canvas, FaceLook look)
    {
        canvas.Disc(look.Skin, Middle - 30, EyeLevel + 6, 7);
        canvas.Disc(look.Skin, Middle + 30, EyeLevel + 6, 7);
        SKRect head = new(Middle - 30, EyeLevel - 42, Middle + 30, EyeLevel + 44);
        using SKPaint skin = new() { IsAntialias = true, Color = look.Skin.ToSkia() };
        canvas.DrawOval(head, skin);
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ClipRoundRect(new SKRoundRect(head, head.Width / 2, head.Height / 2), antialias: true);
        canvas.Translate(Middle, EyeLevel);
        canvas.Scale(FaceScale);
        FaceArt.PaintFeatures(canvas, look);
    }

    private static void CapOn(SKCanvas canvas)
    {
        using SKPaint crown = new() { IsAntialias = true, Color = Cap.ToSkia() };
        canvas.DrawArc(new SKRect(Middle - 33, 10, Middle + 33, 82), 180, 180, true, crown);
        canvas.Fill(Brim, new SKRect(Middle - 36, 42, Middle + 36, 50), 4);
        canvas.Disc(Color.White, Middle, 26, 5);
    }
}
