using SkiaSharp;
using static Rosin.Content.Paints;

namespace Rosin.Content;

/// <summary>The lobby's sprites that come in families by grade: boxes and their parts, card backs, shop slots and the ballparks.</summary>
internal static class LobbyArt
{
    private const int Size = 128;
    private const uint Ink = 0xFF0F2140;

    /// <summary>The grades from the best down, as the art numbers them: gold has no number.</summary>
    private static readonly (string Suffix, string Name, uint Color, uint Trim)[] Grades =
    [
        ("", "gold", 0xFFFFB524, 0xFFFFE9A8),
        ("_01", "silver", 0xFFB4C3D6, 0xFFEAF1F8),
        ("_02", "bronze", 0xFFC98B5B, 0xFFF1D2B8),
        ("_03", "normal", 0xFF4D86D6, 0xFFC9DDF6),
    ];

    /// <summary>The box icons by number: the tutorial and normal box, bronze, silver, gold.</summary>
    private static readonly uint[] BoxIcons = [0xFF4D86D6, 0xFFC98B5B, 0xFFB4C3D6, 0xFFFFB524];

    public static void Register()
    {
        Atlas atlas = Art.Shared;
        foreach ((string suffix, string name, uint color, uint trim) in Grades)
        {
            atlas.Add($"Box_top{suffix}", Size, Size / 2, canvas => DrawLid(canvas, color, trim));
            atlas.Add($"Box_down{suffix}", Size, Size / 2, canvas => DrawBase(canvas, color));
            atlas.Add($"card_back{(suffix.Length == 0 ? "_00" : suffix)}", 96, 128, canvas => DrawCardBack(canvas, color, trim));
            atlas.Add($"card_mini_{name}", 48, 64, canvas => DrawCardBack(canvas, color, trim));
            atlas.Add($"shop_slot_box_{name}", 64, 64, canvas => Rounded(canvas, color, 64, 64, 14), new Edges(20));
        }

        atlas.Add("Box_line", Size, Size, canvas => DrawRays(canvas, 0xFFFFB524));
        atlas.Add("Box_effect", Size, Size, canvas => DrawGlow(canvas, 0xFFFFB524));
        foreach ((string suffix, _, uint color, _) in Grades.Skip(1))
        {
            atlas.Add($"Box_line{suffix}", Size, Size, canvas => DrawRays(canvas, color));
            atlas.Add($"Box_effect{suffix}", Size, Size, canvas => DrawGlow(canvas, color));
        }

        foreach ((int index, uint color) in BoxIcons.Index())
        {
            atlas.Add($"icon_item_0{index + 1}", 96, 96, canvas => DrawBox(canvas, color));
        }

        atlas.Add("icon_item_10", 96, 96, canvas => DrawCoins(canvas, 0xFFFFB524, 0xFFC9820A));
        atlas.Add("icon_item_20", 96, 96, canvas => DrawCoins(canvas, 0xFF4DB5FF, 0xFF1E6FB5));
        atlas.Add("icon_item_30", 96, 96, canvas => DrawMedal(canvas));
        foreach ((int grade, uint color) in new[] { (1, 0xFF4D86D6u), (2, 0xFFC98B5Bu), (3, 0xFFB4C3D6u), (4, 0xFFFFB524u) })
        {
            atlas.Add($"icon_item_{grade + 30}", 96, 96, canvas => DrawCardBack(canvas, color, 0xFFFFFFFF));
        }

        atlas.Add("shop_slot_gold", 64, 64, canvas => Rounded(canvas, 0xFF8A5A12, 64, 64, 14), new Edges(20));
        atlas.Add("shop_slot_gem", 64, 64, canvas => Rounded(canvas, 0xFF6A2A8A, 64, 64, 14), new Edges(20));

        // Dark of itself, so that the pack's name stays readable on it under the white tint the shop gives it.
        atlas.Add("shop_slot_name", 64, 32, canvas => Rounded(canvas, 0x990F2140, 64, 32, 12), new Edges(14));
        foreach (string face in new[] { "btn_Yellow_N", "btn_Yellow_C", "btn_mini_y_n", "btn_mini_y_c" })
        {
            atlas.Add(face, 64, 64, canvas => Rounded(canvas, 0xFFFFB524, 64, 64, 16), new Edges(22));
        }

        foreach (string face in new[] { "btn_bluehigh_N", "btn_bluehigh_C", "btn_mini_p_n", "btn_mini_p_c" })
        {
            atlas.Add(face, 64, 64, canvas => Rounded(canvas, 0xFF4DB5FF, 64, 64, 16), new Edges(22));
        }

        foreach (int tier in Enumerable.Range(0, 9))
        {
            atlas.Add($"lobby_ballpark_{tier:00}", 640, 360, canvas => DrawBallpark(canvas, tier));
        }
    }

    private static void DrawBox(SKCanvas canvas, SKColor color)
    {
        Fill(0x330F2140, brush => canvas.DrawOval(48, 86, 36, 7, brush));
        Fill(color, brush => canvas.DrawRoundRect(10, 34, 76, 48, 10, 10, brush));
        Fill(Shade(color, 0.82f), brush => canvas.DrawRoundRect(6, 22, 84, 22, 8, 8, brush));
        Fill(Ink, brush => canvas.DrawRect(42, 22, 12, 60, brush));
        Fill(SKColors.White.WithAlpha(0x50), brush => canvas.DrawRoundRect(14, 26, 24, 6, 3, 3, brush));
        Fill(0xFFFFFFFF, brush => canvas.DrawCircle(48, 50, 9, brush));
        Fill(Ink, brush => canvas.DrawCircle(48, 50, 3.5f, brush));
    }

    private static void DrawLid(SKCanvas canvas, SKColor color, SKColor trim)
    {
        Fill(color, brush => canvas.DrawRoundRect(6, 10, 116, 48, 12, 12, brush));
        Fill(trim.WithAlpha(0x90), brush => canvas.DrawRoundRect(14, 16, 40, 8, 4, 4, brush));
        Fill(Ink, brush => canvas.DrawRect(56, 10, 16, 48, brush));
    }

    private static void DrawBase(SKCanvas canvas, SKColor color)
    {
        Fill(Shade(color, 0.8f), brush => canvas.DrawRoundRect(12, 4, 104, 54, 10, 10, brush));
        Fill(Ink, brush => canvas.DrawRect(56, 4, 16, 54, brush));
    }

    private static void DrawCardBack(SKCanvas canvas, SKColor color, SKColor trim)
    {
        SKRect card = new(4, 4, canvas.LocalClipBounds.Width - 4, canvas.LocalClipBounds.Height - 4);
        Fill(color, brush => canvas.DrawRoundRect(card, 10, 10, brush));
        Line(trim, 3, pen => canvas.DrawRoundRect(SKRect.Inflate(card, -6, -6), 6, 6, pen));
        Line(trim, 3, pen => canvas.DrawCircle(card.MidX, card.MidY, card.Width / 5, pen));
    }

    private static void DrawRays(SKCanvas canvas, SKColor color)
    {
        using SKPaint brush = new()
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(64, 64), 64, [color.WithAlpha(0xC0), color.WithAlpha(0)], SKShaderTileMode.Clamp),
        };
        for (int ray = 0; ray < 12; ray++)
        {
            canvas.Save();
            canvas.RotateDegrees(ray * 30, 64, 64);
            canvas.DrawRoundRect(64, 58, 64, 12, 6, 6, brush);
            canvas.Restore();
        }
    }

    private static void DrawGlow(SKCanvas canvas, SKColor color)
    {
        using SKPaint brush = new()
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(64, 64), 64, [color.WithAlpha(0xB0), color.WithAlpha(0)], SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(64, 64, 64, brush);
    }

    private static void DrawCoins(SKCanvas canvas, SKColor face, SKColor rim)
    {
        foreach ((float x, float y) in new[] { (34f, 58f), (60f, 60f), (46f, 38f) })
        {
            Fill(face, brush => canvas.DrawCircle(x, y, 22, brush));
            Line(rim, 3, pen => canvas.DrawCircle(x, y, 15, pen));
        }
    }

    private static void DrawMedal(SKCanvas canvas)
    {
        Fill(0xFFE5484D, brush => canvas.DrawRect(36, 8, 10, 36, brush));
        Fill(0xFF4DB5FF, brush => canvas.DrawRect(50, 8, 10, 36, brush));
        Fill(0xFFFFB524, brush => canvas.DrawCircle(48, 60, 28, brush));
        Line(0xFFC9820A, 3, pen => canvas.DrawCircle(48, 60, 19, pen));
    }

    /// <summary>The ballpark behind the lobby: a summer sky, the stands, and the field, greener in the higher leagues.</summary>
    private static void DrawBallpark(SKCanvas canvas, int tier)
    {
        using (SKPaint sky = new() { Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 220), [0xFF3E8EE0, 0xFFA8D8FF], SKShaderTileMode.Clamp) })
        {
            canvas.DrawRect(0, 0, 640, 360, sky);
        }

        Fill(0xFFFFFFFF, brush =>
        {
            brush.Color = brush.Color.WithAlpha(0xC8);
            canvas.DrawOval(120, 60, 60, 16, brush);
            canvas.DrawOval(160, 52, 40, 14, brush);
            canvas.DrawOval(480, 80, 70, 14, brush);
        });
        Fill(0xFF1B3560, brush => canvas.DrawRect(0, 150, 640, 70, brush));
        // The crowd is the same at every drawing: each seat's shirt and place come from its number.
        uint[] shirts = [0xFFE5484D, 0xFFFFB524, 0xFFFFFFFF, 0xFF4DB5FF, 0xFF35C46A];
        uint seed = (uint)(tier + 7);
        uint Next(uint below) => (seed = (seed * 1664525) + 1013904223) % below;
        for (int seat = 0; seat < 260; seat++)
        {
            SKColor shirt = shirts[Next((uint)shirts.Length)];
            (float x, float y) = (Next(640), 158 + Next(56));
            Fill(shirt, brush => canvas.DrawCircle(x, y, 2.2f, brush));
        }

        Fill(0xFF2C5E3A, brush => canvas.DrawRect(0, 214, 640, 10, brush));
        SKColor grass = SKColor.FromHsl(118 + (tier * 2), 48, 38);
        Fill(grass, brush => canvas.DrawRect(0, 224, 640, 136, brush));
        for (int stripe = 0; stripe < 8; stripe += 2)
        {
            Fill(Shade(grass, 1.12f), brush => canvas.DrawRect(stripe * 80, 224, 80, 136, brush));
        }

        Fill(0xFFC98B5B, brush => canvas.DrawOval(320, 330, 200, 70, brush));
        Fill(grass, brush => canvas.DrawOval(320, 336, 120, 40, brush));
        Fill(0xFFFFFFFF, brush =>
        {
            canvas.DrawRect(316, 292, 8, 8, brush);
            canvas.DrawRect(196, 318, 8, 8, brush);
            canvas.DrawRect(436, 318, 8, 8, brush);
        });
        foreach (float x in new[] { 40f, 600f })
        {
            Fill(0xFF9FB3D4, brush => canvas.DrawRect(x - 3, 40, 6, 120, brush));
            Fill(0xFFFFF6C8, brush => canvas.DrawRoundRect(x - 22, 30, 44, 18, 4, 4, brush));
        }
    }

    private static SKColor Shade(SKColor color, float factor) => new(
        (byte)Math.Min(255, color.Red * factor), (byte)Math.Min(255, color.Green * factor), (byte)Math.Min(255, color.Blue * factor), color.Alpha);

    private static void Rounded(SKCanvas canvas, SKColor color, float width, float height, float radius) =>
        Fill(color, brush => canvas.DrawRoundRect(0, 0, width, height, radius, radius, brush));
}
