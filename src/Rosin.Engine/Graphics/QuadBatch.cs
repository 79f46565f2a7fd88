using System.Runtime.InteropServices;

namespace Rosin.Engine;

/// <summary>A renderer whose shape is made anew for each view. Its material gives the blending, the tint and the queue.</summary>
public abstract class BatchRenderer : Renderer
{
    private static readonly Material Translucent = new("Translucent", Shading.Unlit, Blending.Alpha);

    protected override Material DefaultMaterial => Translucent;

    public abstract void Fill(QuadBatch batch, Camera camera);

    /// <summary>The material's texture, or a fallback when it has none.</summary>
    protected Texture TextureOr(Texture fallback) => MaterialFor(0).MainTexture is var texture && texture != null ? texture : fallback;
}

/// <summary>A corner of a quad in world space, laid out as the graphics card reads it.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct QuadCorner(Vector3 Position, Vector2 Uv, uint Color)
{
    public QuadCorner(Vector3 position, Vector2 uv, Color color)
        : this(position, uv, color.Packed())
    {
    }
}

/// <summary>A rectangle of world x and y outside which nothing shows. Quads fade out over <paramref name="Softness"/> inside it.</summary>
public readonly record struct QuadClip(Vector2 Min, Vector2 Max, Vector2 Softness = default);

/// <summary>
/// Neighbouring quads that can be drawn in one go. A run that blurs behind it has what was drawn before it blurred first, as a dialog
/// stands over a game out of focus.
/// </summary>
public record struct QuadRun(int First, int Count, Texture? Texture, QuadClip? Clip, bool BlursBehind = false);

/// <summary>Two-sided quads, drawn in the order in which they are added.</summary>
public sealed class QuadBatch
{
    private readonly List<QuadCorner> _corners = [];
    private readonly List<QuadRun> _runs = [];
    private bool _blursNext;

    /// <summary>The texture of the quads that follow; none for plain colour.</summary>
    public Texture? Texture { get; set; }

    /// <summary>The clip of the quads that follow.</summary>
    public QuadClip? Clip { get; set; }

    public int Count => _corners.Count / 4;

    public ReadOnlySpan<QuadCorner> Corners => CollectionsMarshal.AsSpan(_corners);

    public ReadOnlySpan<QuadRun> Runs => CollectionsMarshal.AsSpan(_runs);

    /// <summary>True once a run that blurs behind it has been added.</summary>
    public bool Blurs { get; private set; }

    /// <summary>Blurs what has been drawn before the next quad, once, when the batch is drawn.</summary>
    public void BlurBehind() => _blursNext = true;

    /// <summary>Corners go round the quad.</summary>
    public void Add(in QuadCorner a, in QuadCorner b, in QuadCorner c, in QuadCorner d)
    {
        if (_runs.Count == 0 || _blursNext || !ReferenceEquals(_runs[^1].Texture, Texture) || _runs[^1].Clip != Clip)
        {
            _runs.Add(new QuadRun(Count, 0, Texture, Clip, _blursNext));
            Blurs |= _blursNext;
            _blursNext = false;
        }

        CollectionsMarshal.AsSpan(_runs)[^1].Count++;
        _corners.AddRange(a, b, c, d);
    }

    /// <summary>Adds the whole texture about a centre, given half its width and half its height.</summary>
    public void Add(Vector3 center, Vector3 right, Vector3 up, Color color) => Add(
        new QuadCorner(center - right - up, new Vector2(0, 0), color),
        new QuadCorner(center - right + up, new Vector2(0, 1), color),
        new QuadCorner(center + right + up, new Vector2(1, 1), color),
        new QuadCorner(center + right - up, new Vector2(1, 0), color));

    public void Clear()
    {
        _corners.Clear();
        _runs.Clear();
        (Texture, Clip, Blurs, _blursNext) = (null, null, false, false);
    }
}
