/*
 * Registers ten shop pictures with the atlas, each paired with a callback that draws it by code
 * onto a canvas. That callback goes through Filled, which sets the scale and then runs one of the
 * single-argument pack methods. Those methods compose a picture from shared parts such as Bag,
 * Chest, Heap, Coin and Gem, passing positions and sizes in an unscaled 128-pixel square. Nothing
 * is kept between pictures but constants, so a picture depends on its own calls alone. Within one,
 * the order of calls is the depth: whatever is drawn later covers what came before.
 */
using SkiaSharp;
using static Rosin.Content.Paints;

namespace Rosin.Content;

/// <summary>
/// The pictures of the shop's gold and gem packs, each its own and growing with the pack: gold from a purse of a few coins by a
/// sack and a chest to a vault's iron chest among stacks, gems from a handful by a pouch, a bag, a jar and a heap to a full chest.
/// </summary>
internal static class PackArt
{
    /// <summary>
    /// The pack methods write their coordinates as plain numbers for this square, with 64 as its
    /// middle, so changing the size alone would not rescale the pictures.
    /// </summary>
    private const int Size = 128;
    /// <summary>
    /// Colours are written alpha first: 0x33 out of 0xFF leaves the shadow one fifth opaque.
    /// </summary>
    private const uint Shadow = 0x330F2140;
    private const uint CoinFace = 0xFFFFB524;
    private const uint CoinRim = 0xFFC9820A;
    private const uint Leather = 0xFF9A5B2E;
    private const uint Burlap = 0xFFC89A5E;
    private const uint Velvet = 0xFF7A3FB0;
    private const uint Wood = 0xFF8A4E24;
    private const uint Iron = 0xFF4A5468;

    public static void Register(Atlas atlas)
    {
        // The place in the list makes the key, so Purse becomes shop_gold_1 and Vault shop_gold_4;
        // reordering gives a key another picture. Chest also names a helper with more parameters,
        // and the array's element type picks the overload that takes only a canvas.
        Action<SKCanvas>[] gold = [Purse, Sack, Chest, Vault];
        foreach ((int index, Action<SKCanvas> draw) in gold.Index())
        {
            // Each turn of the loop has its own draw variable, so the callback keeps its own
            // picture whenever it is run.
            atlas.Add($"shop_gold_{index + 1}", Size, Size, canvas => Filled(canvas, draw));
        }

        Action<SKCanvas>[] gems = [Handful, Pouch, Bag, Jar, Heap, Trove];
        foreach ((int index, Action<SKCanvas> draw) in gems.Index())
        {
            atlas.Add($"shop_gem_{index + 1}", Size, Size, canvas => Filled(canvas, draw));
        }
    }

    private static void Purse(SKCanvas canvas)
    {
        Floor(canvas, 44);
        Bag(canvas, 54, 104, 56, 50, Leather);
        Stack(canvas, 94, 110, 3);
        Coin(canvas, 88, 78, 15);
    }

    private static void Sack(SKCanvas canvas)
    {
        Floor(canvas, 52);
        Bag(canvas, 64, 106, 80, 76, Burlap);
        Coin(canvas, 64, 78, 15);
        // The two side heaps come after the sack, so their coins lie in front of its cloth.
        Heap(canvas, 34, 114, 3, (x, y) => FlatCoin(canvas, x, y, 9));
        Heap(canvas, 94, 114, 3, (x, y) => FlatCoin(canvas, x, y, 9));
    }

    private static void Chest(SKCanvas canvas)
    {
        Floor(canvas, 54);
        Chest(canvas, 64, 110, 96, Wood, CoinFace, (x, y) => FlatCoin(canvas, x, y, 10));
    }

    private static void Vault(SKCanvas canvas)
    {
        // The glow has to come first, or it would tint the chest and coins instead of shining
        // behind them.
        Fill(0x30FFD66B, brush => canvas.DrawCircle(64, 66, 56, brush));
        Floor(canvas, 62);
        Chest(canvas, 64, 108, 100, Iron, CoinFace, (x, y) => FlatCoin(canvas, x, y, 10));
        Stack(canvas, 20, 118, 4, 12);
        Stack(canvas, 108, 118, 5, 12);
        Coin(canvas, 30, 96, 12);
        Coin(canvas, 100, 90, 12);
    }

    private static void Handful(SKCanvas canvas)
    {
        Floor(canvas, 40);
        Gem(canvas, 46, 84, 22);
        Gem(canvas, 82, 88, 18);
        Gem(canvas, 66, 60, 16);
    }

    private static void Pouch(SKCanvas canvas)
    {
        Floor(canvas, 44);
        Bag(canvas, 58, 102, 56, 52, Velvet);
        Gem(canvas, 96, 98, 16);
        Gem(canvas, 30, 102, 11);
    }

    private static void Bag(SKCanvas canvas)
    {
        Floor(canvas, 50);
        Bag(canvas, 62, 106, 80, 74, Velvet);
        Gem(canvas, 62, 78, 14);
        Gem(canvas, 104, 102, 13);
        Gem(canvas, 22, 104, 12);
    }

    private static void Jar(SKCanvas canvas)
    {
        Floor(canvas, 48);
        SKRect glass = new(30, 34, 98, 112);
        // The clip holds only for the tint and the gems, cutting off whatever would poke through
        // the rounded glass. It must end before the outline is drawn, because that stroke
        // straddles the glass's edge and would lose its outer half.
        using (new SKAutoCanvasRestore(canvas))
        {
            canvas.ClipRoundRect(new SKRoundRect(glass, 16), antialias: true);
            Fill(0x33DDF1FF, brush => canvas.DrawRect(glass, brush));
            Heap(canvas, 64, 110, 4, (x, y) => Gem(canvas, x, y, 9));
        }

        Line(0xCCEAF6FF, 3, pen => canvas.DrawRoundRect(glass, 16, 16, pen));
        Fill(0x66FFFFFF, brush => canvas.DrawRoundRect(38, 44, 6, 50, 3, 3, brush));
        Fill(0xFF5B6B86, brush => canvas.DrawRoundRect(36, 22, 56, 16, 5, 5, brush));
        Fill(0xFF7C8CA8, brush => canvas.DrawRoundRect(36, 22, 56, 6, 3, 3, brush));
    }

    private static void Heap(SKCanvas canvas)
    {
        Floor(canvas, 56);
        // Five rows from a foot of 112 put the top gem's middle at 112 - 8 - 44 = 60 and its upper
        // edge at 53. The larger gem drawn next ends at about 49, so it stands clear above the
        // heap.
        Heap(canvas, 64, 112, 5, (x, y) => Gem(canvas, x, y, 10));
        Gem(canvas, 64, 36, 14);
    }

    private static void Trove(SKCanvas canvas)
    {
        Floor(canvas, 58);
        Chest(canvas, 64, 108, 104, 0xFF6A3A9A, CoinFace, (x, y) => Gem(canvas, x, y, 9));
        Gem(canvas, 20, 102, 11);
        Gem(canvas, 110, 104, 10);
    }

    /// <summary>A pack drawn standing on the square's floor, grown about its foot so that its top reaches near the square's top.</summary>
    private static void Filled(SKCanvas canvas, Action<SKCanvas> draw)
    {
        // The moves apply to a point in reverse order: the foot (64, 122) goes to the origin, the
        // scale acts there, and the foot goes back. So the foot stays put while a point at y = 22
        // rises to 122 - 106 = 16. The restore undoes this even if drawing throws.
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(64, 122);
        canvas.Scale(1.06f);
        canvas.Translate(-64, -122);
        draw(canvas);
    }

    /// <summary>The soft shadow that the pack stands on, this wide either side of the middle.</summary>
    private static void Floor(SKCanvas canvas, float half) => Fill(Shadow, brush => canvas.DrawOval(64, 114, half, 8, brush));

    /// <summary>A coin standing up, seen face on: its edge below, a stamped ring and a bar, and a shine.</summary>
    private static void Coin(SKCanvas canvas, float x, float y, float radius)
    {
        // The rim is the same circle set lower, so only a crescent of it shows under the face: 2.4
        // pixels for a radius of 15.
        Fill(CoinRim, brush => canvas.DrawCircle(x, y + (radius * 0.16f), radius, brush));
        Fill(CoinFace, brush => canvas.DrawCircle(x, y, radius, brush));
        Line(CoinRim, radius * 0.12f, pen => canvas.DrawCircle(x, y, radius * 0.66f, pen));
        Fill(CoinRim, brush => canvas.DrawRoundRect(x - (radius * 0.12f), y - (radius * 0.38f), radius * 0.24f, radius * 0.76f, 2, 2, brush));
        Fill(SKColors.White.WithAlpha(0x80), brush => canvas.DrawOval(x - (radius * 0.38f), y - (radius * 0.46f), radius * 0.26f, radius * 0.13f, brush));
    }

    /// <summary>A coin lying flat, seen from a little above.</summary>
    private static void FlatCoin(SKCanvas canvas, float x, float y, float radius)
    {
        Fill(CoinRim, brush => canvas.DrawOval(x, y + (radius * 0.3f), radius, radius * 0.4f, brush));
        Fill(CoinFace, brush => canvas.DrawOval(x, y, radius, radius * 0.4f, brush));
        Fill(SKColors.White.WithAlpha(0x70), brush => canvas.DrawOval(x - (radius * 0.3f), y - (radius * 0.1f), radius * 0.3f, radius * 0.1f, brush));
    }

    /// <summary>Coins lying one on another, the lowest at the foot.</summary>
    private static void Stack(SKCanvas canvas, float x, float foot, int count, float radius = 18)
    {
        for (int coin = 0; coin < count; coin++)
        {
            // Drawn from the bottom up, so each coin hides most of the face below and leaves its
            // edge showing. With the default radius and a foot of 110, the middles lie at 102,
            // 94.8 and 87.6. A count of zero draws nothing.
            FlatCoin(canvas, x, foot - 8 - (coin * radius * 0.4f), radius);
        }
    }

    /// <summary>A heap of things in rows, widest at the foot, each row a little narrower and higher than the one under it.</summary>
    private static void Heap(SKCanvas canvas, float x, float foot, int rows, Action<float, float> piece)
    {
        const float Step = 17;
        for (int row = 0; row < rows; row++)
        {
            int count = rows - row;
            for (int i = 0; i < count; i++)
            {
                // Centres the row on x. Five pieces stand at -34, -17, 0, 17 and 34, and the four
                // above at -25.5, -8.5, 8.5 and 25.5, over the gaps. Dividing by 2f keeps the half
                // step that whole-number division would drop.
                float along = (i - ((count - 1) / 2f)) * Step;
                // Pieces sink a little away from the middle, 2.72 pixels at 34 out, which rounds
                // the heap's outline.
                piece(x + along, foot - 8 - (row * 11) + (Math.Abs(along) * 0.08f));
            }
        }
    }

    /// <summary>A bag tied at the neck, its cloth shaded and its tie gold: a purse, a pouch, a sack.</summary>
    private static void Bag(SKCanvas canvas, float x, float foot, float width, float height, SKColor cloth)
    {
        float half = width / 2;
        // The ruffle rises another 0.24 of the height above the neck, so the whole bag stands
        // about 1.02 times its height.
        float neck = foot - (height * 0.78f);
        using var builder = new SKPathBuilder();
        builder.MoveTo(x - (half * 0.3f), neck);
        // The control points lie outside the bag's width, but the curve only leans toward them:
        // the cloth reaches about 0.93 of half on each side.
        builder.CubicTo(x - (half * 1.25f), neck + (height * 0.25f), x - (half * 1.1f), foot, x, foot);
        builder.CubicTo(x + (half * 1.1f), foot, x + (half * 1.25f), neck + (height * 0.25f), x + (half * 0.3f), neck);
        builder.Close();
        using SKPath body = builder.Detach();
        // Both gradient points share one y, so the shade changes only from left to right, lighter
        // on the left.
        using (SKPaint shade = new()
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(x - half, 0), new SKPoint(x + half, 0), [Shade(cloth, 1.2f), Shade(cloth, 0.75f)], SKShaderTileMode.Clamp),
        })
        {
            canvas.DrawPath(body, shade);
        }

        Line(Shade(cloth, 0.6f), 2, pen => canvas.DrawPath(body, pen));

        // The ruffled top above the tie.
        using var top = new SKPathBuilder();
        top.MoveTo(x - (half * 0.3f), neck);
        top.LineTo(x - (half * 0.55f), neck - (height * 0.2f));
        top.LineTo(x - (half * 0.15f), neck - (height * 0.12f));
        top.LineTo(x, neck - (height * 0.24f));
        top.LineTo(x + (half * 0.15f), neck - (height * 0.12f));
        top.LineTo(x + (half * 0.55f), neck - (height * 0.2f));
        top.LineTo(x + (half * 0.3f), neck);
        top.Close();
        using SKPath ruffle = top.Detach();
        Fill(Shade(cloth, 1.05f), brush => canvas.DrawPath(ruffle, brush));
        Line(Shade(cloth, 0.6f), 2, pen => canvas.DrawPath(ruffle, pen));
        // The tie is centred on the neck and drawn after both shapes, so it covers the seam where
        // their outlines meet.
        Fill(CoinRim, brush => canvas.DrawRoundRect(x - (half * 0.4f), neck - 3, half * 0.8f, 6, 3, 3, brush));
        Fill(SKColors.White.WithAlpha(0x40), brush => canvas.DrawOval(x - (half * 0.45f), foot - (height * 0.4f), half * 0.15f, height * 0.18f, brush));
    }

    /// <summary>An open chest, its lid thrown back and its load heaped above the rim, bound in gold with a lock on its front.</summary>
    private static void Chest(SKCanvas canvas, float x, float foot, float width, SKColor wood, SKColor band, Action<float, float> piece)
    {
        float half = width / 2;
        // The front takes 0.42 of the width and the lid 0.36 above it: at width 100 and foot 108
        // the rim is at 66 and the lid's top at 30.
        float rim = foot - (width * 0.42f);
        SKRect lid = new(x - (half * 0.92f), rim - (width * 0.36f), x + (half * 0.92f), rim);
        Fill(Shade(wood, 0.7f), brush => canvas.DrawRoundRect(lid, 10, 10, brush));
        Fill(Shade(wood, 0.55f), brush => canvas.DrawRect(lid.Left + 6, lid.Top + 6, lid.Width - 12, lid.Height - 6, brush));
        Fill(band, brush => canvas.DrawRect(lid.Left, lid.Top + 8, lid.Width, 5, brush));
        // The load goes in between lid and front, so the front hides the lower part of the bottom
        // row. The heap's spacing is fixed and does not follow the width: coins of radius 10 reach
        // 44 pixels each side, which a chest 96 wide still holds.
        Heap(canvas, x, rim + 6, 5, piece);
        SKRect front = new(x - half, rim, x + half, foot);
        using (SKPaint shade = new()
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, front.Top), new SKPoint(0, front.Bottom), [Shade(wood, 1.15f), Shade(wood, 0.8f)], SKShaderTileMode.Clamp),
        })
        {
            canvas.DrawRoundRect(front, 6, 6, shade);
        }

        Line(Shade(wood, 0.55f), 2, pen => canvas.DrawRoundRect(front, 6, 6, pen));
        // The straps are 6 wide, so starting one at 18 from the right leaves the same 12 pixels
        // outside it as on the left.
        foreach (float at in new[] { front.Left + 12, front.Right - 18 })
        {
            Fill(band, brush => canvas.DrawRect(at, front.Top, 6, front.Height, brush));
        }

        Fill(band, brush => canvas.DrawRect(front.Left, front.Top, front.Width, 5, brush));
        Fill(Iron, brush => canvas.DrawRoundRect(x - 9, front.Top + 6, 18, 20, 4, 4, brush));
        Fill(band, brush => canvas.DrawCircle(x, front.Top + 14, 4, brush));
        Fill(Iron, brush => canvas.DrawRect(x - 1.5f, front.Top + 15, 3, 7, brush));
    }

    /// <summary>A cut gem: a pale table on top, facets below it, a dark outline and a glint.</summary>
    private static void Gem(SKCanvas canvas, float x, float y, float half)
    {
        // The order matters, since the facets and outline below pick corners by index: left
        // girdle, top left, top right, right girdle.
        SKPoint[] crown = [new(x - half, y - (half * 0.2f)), new(x - (half * 0.55f), y - (half * 0.7f)), new(x + (half * 0.55f), y - (half * 0.7f)), new(x + half, y - (half * 0.2f))];
        SKPoint tip = new(x, y + (half * 0.95f));
        // The whole gem is filled in the darkest blue first; the paler table and middle facet then
        // leave it showing only as the two lower side facets.
        Polygon(canvas, 0xFF2E8FE0, [.. crown, tip]);
        Polygon(canvas, 0xFF9FDCFF, [crown[0], crown[1], crown[2], crown[3], new SKPoint(x + (half * 0.5f), y - (half * 0.2f)), new SKPoint(x - (half * 0.5f), y - (half * 0.2f))]);
        Polygon(canvas, 0xFF5CB8FF, [new SKPoint(x - (half * 0.5f), y - (half * 0.2f)), new SKPoint(x + (half * 0.5f), y - (half * 0.2f)), tip]);
        // The floor of 1 keeps small gems outlined: a half of 9 would give 0.63, while 22 gives
        // 1.54.
        Line(0xFF1A5FA8, Math.Max(1, half * 0.07f), pen =>
        {
            canvas.DrawLine(crown[0], tip, pen);
            canvas.DrawLine(crown[3], tip, pen);
            canvas.DrawLine(crown[0], crown[3], pen);
            canvas.DrawLine(crown[0], crown[1], pen);
            canvas.DrawLine(crown[1], crown[2], pen);
            canvas.DrawLine(crown[2], crown[3], pen);
        });
        Fill(SKColors.White.WithAlpha(0xC0), brush => canvas.DrawCircle(x - (half * 0.3f), y - (half * 0.42f), Math.Max(1, half * 0.1f), brush));
    }

    /// <summary>
    /// A factor above 1 lightens and one below darkens, with alpha kept. The clamp keeps each
    /// channel within a byte, and the cast drops the fraction: 154 at 1.2 gives 184.8, stored as
    /// 184.
    /// </summary>
    private static SKColor Shade(SKColor color, float factor) => new(
        (byte)Math.Clamp(color.Red * factor, 0, 255), (byte)Math.Clamp(color.Green * factor, 0, 255), (byte)Math.Clamp(color.Blue * factor, 0, 255), color.Alpha);

    private static void Polygon(SKCanvas canvas, SKColor color, SKPoint[] points)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly(points);
        using SKPath shape = builder.Detach();
        Fill(color, brush => canvas.DrawPath(shape, brush));
    }
}
