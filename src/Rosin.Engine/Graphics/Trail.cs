/*
 * Draws a camera-facing ribbon through the places an object has recently been. Each Fill first
 * drops expired points and records the current position, then walks the list from oldest to newest
 * and joins each point's edge to the one before it. Only position and time are stored; width,
 * color and u are worked out from a point's age at every fill.
 */
namespace Rosin.Engine;

/// <summary>A ribbon along the path that its object has lately been drawn on. The texture runs from the head (u = 0) to the tail.</summary>
public sealed class Trail : BatchRenderer
{
    private const float ShortestSegment = 0.02f;

    private static readonly Texture Streak =
        Texture.FromFunction("Streak", 2, 32, (_, v) => new Color(1, 1, 1, MathF.Sin(v * MathF.PI)));

    /// <summary>
    /// Oldest first, because points are only appended.
    /// </summary>
    [NotCopied]
    private readonly List<(Vector3 Position, float Time)> _points = [];

    /// <summary>Seconds for which a point lasts. Setting 0 wipes the trail.</summary>
    public float Duration
    {
        get;
        set
        {
            field = value;
            if (value <= 0)
            {
                Clear();
            }
        }
    } = 0.5f;

    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = new(1, 1, 1, 0);

    public void Clear() => _points.Clear();

    public override void Fill(QuadBatch batch, Camera camera)
    {
        Extend();
        batch.Texture = TextureOr(Streak);
        Vector3 eye = camera.Transform.Position;
        (QuadCorner Left, QuadCorner Right) previous = default;
        for (int i = 0; i < _points.Count; i++)
        {
            (QuadCorner Left, QuadCorner Right) edge = EdgeAt(i, eye);
            // The first point has no edge before it, so a lone point draws nothing and n points
            // give n - 1 quads.
            if (i > 0)
            {
                batch.Add(previous.Left, previous.Right, edge.Right, edge.Left);
            }

            previous = edge;
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Clear();
    }

    private void Extend()
    {
        // Time order lets this stop at the first point still young enough.
        while (_points.Count > 0 && Time.Now - _points[0].Time > Duration)
        {
            _points.RemoveAt(0);
        }

        Vector3 position = Transform.Position;
        // Refusing points at a zero Duration also keeps EdgeAt from dividing by zero.
        if (Duration > 0 && (_points.Count == 0 || Vector3.Distance(_points[^1].Position, position) > ShortestSegment))
        {
            _points.Add((position, Time.Now));
        }
    }

    private (QuadCorner Left, QuadCorner Right) EdgeAt(int index, Vector3 eye)
    {
        (Vector3 position, float time) = _points[index];
        float age = (Time.Now - time) / Duration;
        // The direction runs between both neighbours, clamped at the ends: of three points, the
        // middle one uses 2 minus 0.
        Vector3 along = _points[Math.Min(index + 1, _points.Count - 1)].Position - _points[Math.Max(index - 1, 0)].Position;
        // With the default widths and an age of 0.5, the width is 0.05, so each side lies 0.025
        // from the centre.
        Vector3 side = Vector3.Cross(along, eye - position).Normalized * (Maths.Lerp(StartWidth, EndWidth, age) / 2);
        Color color = Color.Lerp(StartColor, EndColor, age);
        return (new QuadCorner(position - side, new Vector2(age, 0), color), new QuadCorner(position + side, new Vector2(age, 1), color));
    }
}
