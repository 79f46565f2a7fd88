using SkiaSharp;
using static Rosin.Content.Paints;

namespace Rosin.Content;

/// <summary>The lobby's sprites that come in families by grade: boxes and their parts, card backs and shop slots.</summary>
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

    /// <summary>The jerseys of the uniforms a player can wear, by the name of their picture, drawn flat should a model fail.</summary>
    private static readonly (string Name, uint Body, uint Trim, bool Striped)[] Uniforms =
    [
        ("basic", 0xFFF4F6FA, 0xFF1E4FA0, false), ("dolphin", 0xFF4DB5FF, 0xFFF4F6FA, false), ("tiger", 0xFFFF8A1F, 0xFF1B1F2A, true),
        ("cobra", 0xFF35C46A, 0xFF1B1F2A, false), ("eagle", 0xFF6E4A2A, 0xFFFFE08A, false), ("spider", 0xFF1B1F2A, 0xFFE5484D, true),
        ("scorpion", 0xFFB5302F, 0xFFFFB524, false), ("flamingo", 0xFFFF8FB8, 0xFFF4F6FA, false),
        ("unicorn", 0xFFB58CFF, 0xFFF4F6FA, true), ("revadez", 0xFFF4F6FA, 0xFF8A1F2A, true),
    ];

    private const uint FreeBoxGreen = 0xFF35C46A;

    /// <summary>The box icons by number: the tutorial and normal box, bronze, silver, gold.</summary>
    private static readonly uint[] BoxIcons = [0xFF4D86D6, 0xFFC98B5B, 0xFFB4C3D6, 0xFFFFB524];

    public static void Register()
    {
        Atlas atlas = Art.Shared;
        foreach (((string suffix, string name, uint color, uint trim), int index) in Grades.Select((grade, index) => (grade, index)))
        {
            BoxArt.Style chest = BoxArt.Of(color, Grades.Length - 1 - index);
            atlas.Add($"Box_top{suffix}", BoxArt.Width, BoxArt.Width / 2, canvas => BoxArt.Lid(canvas, chest));
            atlas.Add($"Box_down{suffix}", BoxArt.Width, BoxArt.Width / 2, canvas => BoxArt.Base(canvas, chest));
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
            BoxArt.Style chest = BoxArt.Of(color, index);
            atlas.Add($"icon_item_0{index + 1}", 96, 96, canvas => BoxArt.Icon(canvas, chest, 96));
            atlas.Add($"icon_item_0{index + 1}{VLUtil.UnlockedBoxSuffix}", 96, 96, canvas => BoxArt.Icon(canvas, chest, 96, unlocked: true));
        }

        // The shop's free box: the plain chest in the green of things given away, which it stays when it opens.
        BoxArt.Style free = BoxArt.Of(FreeBoxGreen, 0);
        atlas.Add(VLUtil.FreeBoxSprite, 96, 96, canvas => BoxArt.Icon(canvas, free, 96));
        atlas.Add(VLUtil.FreeBoxSprite + VLUtil.UnlockedBoxSuffix, 96, 96, canvas => BoxArt.Icon(canvas, free, 96, unlocked: true));
        string freeSuffix = VLUtil.FreeBoxSuffix;
        atlas.Add($"Box_close{freeSuffix}", Size, Size, canvas => BoxArt.Icon(canvas, free, Size));
        atlas.Add($"Box_top{freeSuffix}", BoxArt.Width, BoxArt.Width / 2, canvas => BoxArt.Lid(canvas, free));
        atlas.Add($"Box_down{freeSuffix}", BoxArt.Width, BoxArt.Width / 2, canvas => BoxArt.Base(canvas, free));
        atlas.Add($"Box_line{freeSuffix}", Size, Size, canvas => DrawRays(canvas, FreeBoxGreen));
        atlas.Add($"Box_effect{freeSuffix}", Size, Size, canvas => DrawGlow(canvas, FreeBoxGreen));

        atlas.Add("icon_item_10", 96, 96, canvas => DrawCoins(canvas, 0xFFFFB524, 0xFFC9820A));
        atlas.Add("icon_item_20", 96, 96, DrawGems);
        atlas.Add("icon_item_30", 96, 96, canvas => DrawMedal(canvas));
        foreach ((int grade, uint color) in new[] { (1, 0xFF4D86D6u), (2, 0xFFC98B5Bu), (3, 0xFFB4C3D6u), (4, 0xFFFFB524u) })
        {
            atlas.Add($"icon_item_{grade + 30}", 96, 96, canvas => DrawCardBack(canvas, color, 0xFFFFFFFF));
        }

        // A uniform as a reward, at the size of the other reward icons: the home whites, and the pinstripes of the clubs that wear them.
        UniformPictures.Register(atlas, "icon_uniform_01", 64, "Basic", canvas => DrawJersey(canvas.Scaled(64 / 96f), 0xFFF4F6FA, 0xFF1E4FA0, striped: false), isCloseUp: true);
        UniformPictures.Register(atlas, "icon_uniform_02", 64, "Revadez", canvas => DrawJersey(canvas.Scaled(64 / 96f), 0xFFF4F6FA, 0xFFE5484D, striped: true), isCloseUp: true);
        foreach ((string name, uint body, uint trim, bool striped) in Uniforms)
        {
            string uniform = char.ToUpperInvariant(name[0]) + name[1..];
            UniformPictures.Register(atlas, $"uniform_{name}", 96, uniform, canvas => DrawJersey(canvas, body, trim, striped));

            // The same uniform as a reward: its cap and lettering close up, at the size of the other reward icons.
            UniformPictures.Register(atlas, $"{VLUtil.UniformIconPrefix}uniform_{name}", 64, uniform,
                canvas => DrawJersey(canvas.Scaled(64 / 96f), body, trim, striped), isCloseUp: true);
        }

        PitchIcons.Register(atlas);
        PackArt.Register(atlas);

        // The badges of the achievements, by what they count: the lobby, batting, pitching and fielding.
        atlas.Add("icon_achievement_outgame", 96, 96, canvas => DrawBadge(canvas, 0xFFFFB524, Star));
        atlas.Add("icon_achievement_hitter", 96, 96, canvas => DrawBadge(canvas, 0xFFE5484D, Bat));
        atlas.Add("icon_achievement_pitcher", 96, 96, canvas => DrawBadge(canvas, 0xFF4DB5FF, Ball));
        atlas.Add("icon_achievement_defence", 96, 96, canvas => DrawBadge(canvas, 0xFF35C46A, Diamond));

        // Each achievement's own badge, in the colour of what it counts, with the picture of the thing counted.
        foreach ((string name, uint color, Action<SKCanvas> glyph) in AchievementBadges(atlas))
        {
            atlas.Add($"icon_achievement_{name}", 96, 96, canvas => DrawBadge(canvas, color, glyph));
        }

        atlas.Add("shop_slot_gold", 64, 64, canvas => Rounded(canvas, 0xFF8A5A12, 64, 64, 14), new Edges(20));
        atlas.Add("shop_slot_gem", 64, 64, canvas => Rounded(canvas, 0xFF6A2A8A, 64, 64, 14), new Edges(20));

        // Dark of itself, so that the pack's name stays readable on it under the white tint the shop gives it.
        atlas.Add("shop_slot_name", 64, 32, canvas => Rounded(canvas, 0x990F2140, 64, 32, 12), new Edges(14));
        // A price is a Buy button whatever it is paid in: gold and gems alike wear the amber, a shade darker when pressed.
        foreach ((string face, uint colour) in new[] { ("btn_mini_y_n", 0xFFFFB524u), ("btn_mini_y_c", 0xFFE09A14u), ("btn_mini_p_n", 0xFFFFB524u), ("btn_mini_p_c", 0xFFE09A14u) })
        {
            atlas.Add(face, 64, 64, canvas => Rounded(canvas, colour, 64, 64, 16), new Edges(22));
        }

        // The purchase popup names its buy button's face by the currency, but a purchase is the one thing to press there
        // whatever it costs: every one of those faces is the kit's own button, which takes the button's amber.
        AtlasSprite button = atlas.Find("button")!;
        foreach (string face in new[] { "btn_Yellow_N", "btn_Yellow_C", "btn_bluehigh_N", "btn_bluehigh_C" })
        {
            atlas.Add(button with { Name = face });
        }

    }

    /// <summary>A card face down: the grade's colour with pinstripes, a double rim, and a ball on a diamond in the middle.</summary>
    private static void DrawCardBack(SKCanvas canvas, SKColor color, SKColor trim)
    {
        SKRect card = new(3, 3, canvas.LocalClipBounds.Width - 3, canvas.LocalClipBounds.Height - 3);
        float unit = card.Width / 90;
        using (SKPaint face = new()
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, card.Top), new SKPoint(0, card.Bottom), [Shade(color, 1.15f), Shade(color, 0.8f)], SKShaderTileMode.Clamp),
        })
        {
            canvas.DrawRoundRect(card, 8 * unit, 8 * unit, face);
        }

        using (new SKAutoCanvasRestore(canvas))
        {
            canvas.ClipRoundRect(new SKRoundRect(card, 8 * unit), antialias: true);
            for (float x = card.Left + (6 * unit); x < card.Right; x += 9 * unit)
            {
                Fill(trim.WithAlpha(0x30), brush => canvas.DrawRect(x, card.Top, 1.6f * unit, card.Height, brush));
            }
        }

        Line(trim, 2.5f * unit, pen => canvas.DrawRoundRect(SKRect.Inflate(card, -5 * unit, -5 * unit), 5 * unit, 5 * unit, pen));
        Line(trim.WithAlpha(0x80), 1.2f * unit, pen => canvas.DrawRoundRect(SKRect.Inflate(card, -9 * unit, -9 * unit), 3 * unit, 3 * unit, pen));
        (float x0, float y0, float reach) = (card.MidX, card.MidY, 22 * unit);
        using var outline = new SKPathBuilder();
        outline.AddPoly([new SKPoint(x0, y0 - reach), new SKPoint(x0 + reach, y0), new SKPoint(x0, y0 + reach), new SKPoint(x0 - reach, y0)]);
        using SKPath diamond = outline.Detach();
        Fill(Shade(color, 0.62f), brush => canvas.DrawPath(diamond, brush));
        Line(trim, 2 * unit, pen => canvas.DrawPath(diamond, pen));
        Fill(0xFFF4F6FA, brush => canvas.DrawCircle(x0, y0, 11 * unit, brush));
        Line(0xFFE5484D, 1.6f * unit, pen =>
        {
            canvas.DrawArc(new SKRect(x0 - (17 * unit), y0 - (11 * unit), x0 - (5 * unit), y0 + (11 * unit)), -55, 110, false, pen);
            canvas.DrawArc(new SKRect(x0 + (5 * unit), y0 - (11 * unit), x0 + (17 * unit), y0 + (11 * unit)), 125, 110, false, pen);
        });
    }

    private static void DrawJersey(SKCanvas canvas, SKColor body, SKColor trim, bool striped)
    {
        using SKPathBuilder outline = new();
        outline.AddPoly(
        [
            new SKPoint(34, 12), new SKPoint(8, 26), new SKPoint(16, 44), new SKPoint(26, 40), new SKPoint(26, 86),
            new SKPoint(70, 86), new SKPoint(70, 40), new SKPoint(80, 44), new SKPoint(88, 26), new SKPoint(62, 12),
            new SKPoint(48, 22),
        ]);
        using SKPath shirt = outline.Detach();
        Fill(body, brush => canvas.DrawPath(shirt, brush));
        if (striped)
        {
            canvas.Save();
            canvas.ClipPath(shirt, antialias: true);
            for (float x = 32; x < 70; x += 10)
            {
                Fill(trim, brush => canvas.DrawRect(x, 12, 3, 76, brush));
            }

            canvas.Restore();
        }

        Line(trim, 4, pen => canvas.DrawPath(shirt, pen));
        Fill(trim, brush => canvas.DrawCircle(48, 56, 9, brush));
    }

    private static SKCanvas Scaled(this SKCanvas canvas, float by)
    {
        canvas.Scale(by);
        return canvas;
    }

    private static (string Name, uint Color, Action<SKCanvas> Glyph)[] AchievementBadges(Atlas atlas)
    {
        const uint Lobby = 0xFFFFB524, Batting = 0xFFE5484D, Pitching = 0xFF4DB5FF, Fielding = 0xFF35C46A;
        BoxArt.Style chest = BoxArt.Of(BoxIcons[1], 1);
        return
        [
            ("wins", Lobby, canvas => Inside(canvas, 96, glyph => Icon(glyph, atlas, "icon_trophy"))),
            ("boxesopen", Lobby, canvas => Inside(canvas, 96, glyph => BoxArt.Icon(glyph, chest, 96))),
            ("earngolds", Lobby, canvas => Inside(canvas, 96, glyph => DrawCoins(glyph, 0xFFFFB524, 0xFFC9820A))),
            ("earngems", Lobby, canvas => Inside(canvas, 96, DrawGems)),
            ("cardunlock", Lobby, canvas => Inside(canvas, 96, glyph => Icon(glyph, atlas, "icon_team"))),
            ("framecollect", Lobby, PictureFrame),
            ("picturecollect", Lobby, canvas => Inside(canvas, 96, glyph => Icon(glyph, atlas, "icon_camera"))),
            ("hits", Batting, Bat),
            ("homeruns", Batting, canvas => Inside(canvas, 96, glyph => Icon(glyph, atlas, "icon_flame"))),
            ("stolenbase", Batting, canvas => Inside(canvas, 96, glyph => Icon(glyph, atlas, "icon_run"))),
            ("strikeout", Pitching, Ball),
            ("doubleplay", Fielding, canvas => Inside(canvas, 96, glyph => Icon(glyph, atlas, "icon_glove"))),
        ];
    }

    /// <summary>Paints a picture drawn for a square of a side, shrunk into the middle of a badge.</summary>
    private static void Inside(SKCanvas canvas, float side, Action<SKCanvas> picture)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        const float Glyph = 48;
        canvas.Translate(48 - (Glyph / 2), 48 - (Glyph / 2));
        canvas.Scale(Glyph / side);
        picture(canvas);
    }

    /// <summary>An icon of the shared sheet, white, filling a square of 96.</summary>
    private static void Icon(SKCanvas canvas, Atlas atlas, string name)
    {
        if (atlas.Find(name) is { } icon)
        {
            canvas.Scale(96f / Math.Max(icon.Width, icon.Height));
            icon.Paint(canvas);
        }
    }

    private static void DrawBadge(SKCanvas canvas, SKColor color, Action<SKCanvas> glyph)
    {
        Fill(0xFF1B3560, brush => canvas.DrawCircle(48, 48, 44, brush));
        Line(color, 6, pen => canvas.DrawCircle(48, 48, 38, pen));
        glyph(canvas);
    }

    private static void Star(SKCanvas canvas)
    {
        using SKPathBuilder outline = new();
        outline.AddPoly([.. Enumerable.Range(0, 10).Select(i =>
        {
            float angle = (MathF.PI * i / 5) - (MathF.PI / 2);
            float reach = i % 2 == 0 ? 24 : 10;
            return new SKPoint(48 + (reach * MathF.Cos(angle)), 50 + (reach * MathF.Sin(angle)));
        })]);
        using SKPath star = outline.Detach();
        Fill(0xFFFFB524, brush => canvas.DrawPath(star, brush));
    }

    /// <summary>
    /// A wooden bat meeting a ball on its barrel, with the crack drawn between them: a tapered bat of its own colour, short of
    /// the ring, so that it never reads as a bar struck through a circle.
    /// </summary>
    private static void Bat(SKCanvas canvas)
    {
        (SKPoint knob, SKPoint tip) = (new SKPoint(32, 71), new SKPoint(62, 37));
        SKPoint along = new(tip.X - knob.X, tip.Y - knob.Y);
        float length = MathF.Sqrt((along.X * along.X) + (along.Y * along.Y));
        (SKPoint d, SKPoint n) = (new SKPoint(along.X / length, along.Y / length), new SKPoint(-along.Y / length, along.X / length));
        SKPoint At(float share, float side) => new(knob.X + (d.X * length * share) + (n.X * side), knob.Y + (d.Y * length * share) + (n.Y * side));

        // From the thin handle the bat swells into its barrel over the middle, and ends round.
        float[] shares = [0, 0.38f, 0.7f, 1];
        float[] halves = [2.4f, 2.8f, 6.2f, 6.2f];
        using SKPathBuilder outline = new();
        outline.AddPoly([.. shares.Select((share, i) => At(share, halves[i])), .. shares.Reverse().Select((share, i) => At(share, -halves[^(i + 1)]))]);
        using SKPath bat = outline.Detach();
        Fill(0xFFE2B277, brush =>
        {
            canvas.DrawPath(bat, brush);
            canvas.DrawCircle(tip, 6.2f, brush);
        });
        Line(0xFF8A5A2A, 1.5f, pen => canvas.DrawLine(At(0.3f, -2.6f), At(0.3f, 2.6f), pen));
        Fill(0xFF8A5A2A, brush => canvas.DrawCircle(knob, 3.8f, brush));

        // The crack: an amber flash where the barrel meets the ball, which leaves it just off the sweet spot.
        SKPoint contact = At(0.78f, -9);
        using SKPathBuilder flash = new();
        flash.AddPoly([.. Enumerable.Range(0, 12).Select(i =>
        {
            float angle = MathF.PI * i / 6;
            float reach = i % 2 == 0 ? 9 : 3.5f;
            return new SKPoint(contact.X + (reach * MathF.Cos(angle)), contact.Y + (reach * MathF.Sin(angle)));
        })]);
        using SKPath burst = flash.Detach();
        Fill(0xFFFFB524, brush => canvas.DrawPath(burst, brush));
        SKPoint ball = At(0.8f, -18);
        Fill(0xFFF4F6FA, brush => canvas.DrawCircle(ball, 8, brush));
        Line(0xFFE5484D, 1.6f, pen =>
        {
            canvas.DrawArc(new SKRect(ball.X - 11, ball.Y - 6, ball.X - 3, ball.Y + 6), -50, 100, false, pen);
            canvas.DrawArc(new SKRect(ball.X + 3, ball.Y - 6, ball.X + 11, ball.Y + 6), 130, 100, false, pen);
        });
    }

    /// <summary>A profile's frame: a gilt border round a portrait, the head and shoulders of a player in the sky's blue.</summary>
    private static void PictureFrame(SKCanvas canvas)
    {
        SKRect outer = new(28, 26, 68, 70);
        Fill(0xFF4DB5FF, brush => canvas.DrawRoundRect(SKRect.Inflate(outer, -4, -4), 3, 3, brush));
        using (new SKAutoCanvasRestore(canvas))
        {
            canvas.ClipRoundRect(new SKRoundRect(SKRect.Inflate(outer, -4, -4), 3), antialias: true);
            Fill(0xFFF4F6FA, brush =>
            {
                canvas.DrawCircle(48, 44, 7.5f, brush);
                canvas.DrawOval(48, 66, 14, 10, brush);
            });
        }

        Line(0xFFFFB524, 6, pen => canvas.DrawRoundRect(outer, 5, 5, pen));
        Line(0xFFC9820A, 1.5f, pen => canvas.DrawRoundRect(SKRect.Inflate(outer, -3.5f, -3.5f), 3, 3, pen));
    }

    private static void Ball(SKCanvas canvas)
    {
        Fill(0xFFF4F6FA, brush => canvas.DrawCircle(48, 48, 20, brush));
        Line(0xFFE5484D, 3, pen =>
        {
            canvas.DrawArc(new SKRect(22, 30, 42, 66), -60, 120, false, pen);
            canvas.DrawArc(new SKRect(54, 30, 74, 66), 120, 120, false, pen);
        });
    }

    private static void Diamond(SKCanvas canvas)
    {
        using SKPathBuilder outline = new();
        outline.AddPoly([new SKPoint(48, 24), new SKPoint(72, 48), new SKPoint(48, 72), new SKPoint(24, 48)]);
        using SKPath field = outline.Detach();
        Fill(0xFFC98B5B, brush => canvas.DrawPath(field, brush));
        Line(0xFFF4F6FA, 4, pen => canvas.DrawPath(field, pen));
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

    /// <summary>A stack of coins leaning on a pile, each with a rim, a stamped ring and a shine.</summary>
    private static void DrawCoins(SKCanvas canvas, SKColor face, SKColor rim)
    {
        Fill(0x330F2140, brush => canvas.DrawOval(48, 84, 36, 7, brush));
        for (int coin = 0; coin < 4; coin++)
        {
            float y = 76 - (coin * 7);
            Fill(rim, brush => canvas.DrawOval(30, y + 3, 20, 7, brush));
            Fill(face, brush => canvas.DrawOval(30, y, 20, 7, brush));
        }

        foreach ((float x, float y) in new[] { (60f, 62f), (50f, 40f) })
        {
            Fill(rim, brush => canvas.DrawCircle(x, y + 3, 21, brush));
            Fill(face, brush => canvas.DrawCircle(x, y, 21, brush));
            Line(rim, 2.5f, pen => canvas.DrawCircle(x, y, 14, pen));
            Fill(SKColors.White.WithAlpha(0x70), brush => canvas.DrawOval(x - 8, y - 10, 6, 3, brush));
            Fill(rim, brush => canvas.DrawRoundRect(x - 2.5f, y - 8, 5, 16, 2.5f, 2.5f, brush));
        }
    }

    /// <summary>Three cut gems: a table on top, facets below, and a glint.</summary>
    private static void DrawGems(SKCanvas canvas)
    {
        Fill(0x330F2140, brush => canvas.DrawOval(48, 86, 34, 6, brush));
        foreach ((float x, float y, float size) in new[] { (30f, 58f, 0.8f), (66f, 58f, 0.8f), (48f, 40f, 1f) })
        {
            Gem(canvas, x, y, 26 * size);
        }
    }

    private static void Gem(SKCanvas canvas, float x, float y, float half)
    {
        SKPoint[] crown = [new(x - half, y - (half * 0.2f)), new(x - (half * 0.55f), y - (half * 0.7f)), new(x + (half * 0.55f), y - (half * 0.7f)), new(x + half, y - (half * 0.2f))];
        SKPoint tip = new(x, y + (half * 0.95f));
        using (var outline = new SKPathBuilder())
        {
            outline.AddPoly([.. crown, tip]);
            using SKPath gem = outline.Detach();
            Fill(0xFF2E8FE0, brush => canvas.DrawPath(gem, brush));
        }

        using (var outline = new SKPathBuilder())
        {
            outline.AddPoly([crown[0], crown[1], crown[2], crown[3], new SKPoint(x + (half * 0.5f), y - (half * 0.2f)), new SKPoint(x - (half * 0.5f), y - (half * 0.2f))]);
            using SKPath table = outline.Detach();
            Fill(0xFF9FDCFF, brush => canvas.DrawPath(table, brush));
        }

        using (var outline = new SKPathBuilder())
        {
            outline.AddPoly([new SKPoint(x - (half * 0.5f), y - (half * 0.2f)), new SKPoint(x + (half * 0.5f), y - (half * 0.2f)), tip]);
            using SKPath facet = outline.Detach();
            Fill(0xFF5CB8FF, brush => canvas.DrawPath(facet, brush));
        }

        Line(0xFF1A5FA8, 1.6f, pen =>
        {
            canvas.DrawLine(crown[0], tip, pen);
            canvas.DrawLine(crown[3], tip, pen);
            canvas.DrawLine(crown[0], crown[3], pen);
        });
        Fill(SKColors.White.WithAlpha(0xC0), brush => canvas.DrawCircle(x - (half * 0.3f), y - (half * 0.45f), half * 0.1f, brush));
    }

    private static void DrawMedal(SKCanvas canvas)
    {
        Fill(0xFFE5484D, brush => canvas.DrawRect(36, 8, 10, 36, brush));
        Fill(0xFF4DB5FF, brush => canvas.DrawRect(50, 8, 10, 36, brush));
        Fill(0xFFFFB524, brush => canvas.DrawCircle(48, 60, 28, brush));
        Line(0xFFC9820A, 3, pen => canvas.DrawCircle(48, 60, 19, pen));
    }

    private static SKColor Shade(SKColor color, float factor) => new(
        (byte)Math.Min(255, color.Red * factor), (byte)Math.Min(255, color.Green * factor), (byte)Math.Min(255, color.Blue * factor), color.Alpha);

    private static void Rounded(SKCanvas canvas, SKColor color, float width, float height, float radius) =>
        Fill(color, brush => canvas.DrawRoundRect(0, 0, width, height, radius, radius, brush));
}
