using SkiaSharp;

namespace Rosin.Content;

/// <summary>Small helpers for modelling and painting the ballparks.</summary>
internal static class Scenery
{
    public static readonly Color Concrete = Color.FromHex(0xDAD8D2);
    public static readonly Color Steel = Color.FromHex(0xE9EDF2);
    public static readonly Color Shadow = Color.FromHex(0x1B2438);

    private static readonly Color SkyLight = new(0.66f, 0.7f, 0.82f, 1);

    /// <summary>A mesh with the afternoon's light and shade baked into its colours.</summary>
    public static Mesh Sunlit(string name, Action<MeshBuilder> build) => new(name, mesh =>
    {
        mesh.Shade = (color, _, normal) =>
            color * Color.Lerp(SkyLight, Color.White, 0.42f + (0.72f * Vector3.Dot(normal, Daylight.Day.Lighting.ToSun)));
        build(mesh);
    });

    /// <summary>
    /// Lets the bands of neighbouring bays share the corners where they meet: the bowl turns by a few degrees a bay, so its
    /// shading runs on smoothly from one to the next.
    /// </summary>
    public static MeshBuilder SharingCorners(this MeshBuilder mesh)
    {
        mesh.SharesCornersWithin = 25;
        return mesh;
    }

    public static Color Times(this Color color, float brightness) =>
        new(color.R * brightness, color.G * brightness, color.B * brightness, color.A);

    public static T Pick<T>(this Rng rng, IReadOnlyList<T> choices) => choices[rng.Range(0, choices.Count)];

    /// <summary>A face along a bay from one (outward, height) of its profile to another; it faces the field, or up.</summary>
    public static void Band(
        this MeshBuilder mesh, WallBay bay, Color color, Vector2 from, Vector2 to, float left = 0, float right = 1, Rect? uv = null)
    {
        mesh.Color = color;
        mesh.Quad(bay.At(left, from.X, from.Y), bay.At(left, to.X, to.Y), bay.At(right, to.X, to.Y), bay.At(right, from.X, from.Y), uv);
    }

    /// <summary>Makes what follows stand at a point with its -z side toward home plate.</summary>
    public static void StandAt(this MeshBuilder mesh, Vector3 point) =>
        (mesh.Origin, mesh.Rotation) = (point, Quaternion.LookRotation(point with { Y = 0 }));

    public static void Box(this MeshBuilder mesh, Color color, Vector3 center, Vector3 size)
    {
        mesh.Color = color;
        mesh.Box(center, size);
    }

    public static void Fill(this SKCanvas canvas, Color color, SKRect area, float rounding = 0)
    {
        using SKPaint paint = Brush(color);
        canvas.DrawRoundRect(area, rounding, rounding, paint);
    }

    public static void Disc(this SKCanvas canvas, Color color, float x, float y, float radius, float blur = 0)
    {
        using SKPaint paint = Brush(color, blur);
        canvas.DrawCircle(x, y, radius, paint);
    }

    public static void Line(this SKCanvas canvas, Color color, float width, SKPoint from, SKPoint to, float blur = 0)
    {
        using SKPaint paint = Brush(color, blur);
        (paint.StrokeWidth, paint.StrokeCap) = (width, SKStrokeCap.Round);
        canvas.DrawLine(from, to, paint);
    }

    /// <summary>Fills an area from its top to its bottom.</summary>
    public static void Gradient(this SKCanvas canvas, SKRect area, params (float At, Color Color)[] stops)
    {
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, area.Top),
            new SKPoint(0, area.Bottom),
            [.. stops.Select(stop => stop.Color.ToSkia())],
            [.. stops.Select(stop => stop.At)],
            SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsDither = true };
        canvas.DrawRect(area, paint);
    }

    /// <summary>Bold letters about a centre, made smaller if they would not fit the width.</summary>
    public static void Letters(this SKCanvas canvas, string text, Color color, SKPoint center, float size, float width, float slant = 0)
    {
        using SKPaint paint = Brush(color);
        using var font = new SKFont(Fonts.Face(bold: true), size, 1, -slant);
        font.Size = size * MathF.Min(1, width / font.MeasureText(text));
        canvas.DrawText(text, center.X, center.Y + (font.Size * 0.36f), SKTextAlign.Center, font, paint);
    }

    public static SKPaint Brush(Color color, float blur = 0) => new()
    {
        Color = color.ToSkia(),
        IsAntialias = true,
        MaskFilter = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null,
    };
}
