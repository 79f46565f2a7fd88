using Matrix4x4 = System.Numerics.Matrix4x4;

namespace Rosin.Desktop;

/// <summary>
/// Where a camera looks. Clip space has x to the right, y up and z away, as the world has, so nothing is mirrored on the way; only
/// the winding of front faces differs from the graphics library's default.
/// </summary>
internal readonly struct View
{
    private readonly Vector3 _right;
    private readonly Vector3 _up;
    private readonly Vector3 _forward;
    private readonly Vector2 _half;
    private readonly float _near;
    private readonly float _far;
    private readonly bool _isFlat;
    private readonly float _pixelHeight;

    public View(Camera camera)
    {
        Transform eye = camera.Transform;
        (Eye, _right, _up, _forward) = (eye.Position, eye.Right, eye.Up, eye.Forward);
        (_half, _near, _far, _isFlat) = (camera.HalfSizeAt(1), camera.Near, camera.Far, camera.IsOrthographic);
        _pixelHeight = camera.PixelRect.Height;
    }

    private View(Vector2 half)
    {
        (_right, _up, _forward) = (Vector3.Right, Vector3.Up, Vector3.Forward);
        (_half, _near, _far, _isFlat) = (half, -1, 1, true);
    }

    /// <summary>The view in which x and y from -1 to 1 fill the viewport.</summary>
    public static View Flat { get; } = new(Vector2.One);

    public Vector3 Eye { get; }

    /// <summary>Writes the four rows that take a point, relative to the eye, into clip space.</summary>
    public void WriteProjection(Span<Vector4> rows)
    {
        float range = _far - _near;
        rows[0] = Row(_right / _half.X, 0);
        rows[1] = Row(_up / _half.Y, 0);
        rows[2] = _isFlat
            ? Row(_forward * (2 / range), -(_far + _near) / range)
            : Row(_forward * ((_far + _near) / range), -2 * _far * _near / range);
        rows[3] = _isFlat ? Row(Vector3.Zero, 1) : Row(_forward, 0);
    }

    /// <summary>Writes the three rows that take a point through a matrix to its place relative to the eye.</summary>
    public void WritePlacement(in Matrix4x4 toWorld, Span<Vector4> rows)
    {
        rows[0] = new Vector4(toWorld.M11, toWorld.M21, toWorld.M31, toWorld.M41 - Eye.X);
        rows[1] = new Vector4(toWorld.M12, toWorld.M22, toWorld.M32, toWorld.M42 - Eye.Y);
        rows[2] = new Vector4(toWorld.M13, toWorld.M23, toWorld.M33, toWorld.M43 - Eye.Z);
    }

    public float DepthOf(Vector3 point) => Vector3.Dot(point - Eye, _forward);

    /// <summary>How many pixels of the viewport's height a metre takes up at a depth.</summary>
    public float PixelsPerMetreAt(float depth) => _pixelHeight / (2 * _half.Y * (_isFlat ? 1 : MathF.Max(depth, _near)));

    public bool Sees(Vector3 center, float radius)
    {
        float depth = DepthOf(center);
        return depth + radius > _near && depth - radius < _far
            && IsWithin(Vector3.Dot(center - Eye, _right), _half.X, depth, radius)
            && IsWithin(Vector3.Dot(center - Eye, _up), _half.Y, depth, radius);
    }

    private static Vector4 Row(Vector3 axis, float offset) => new(axis.X, axis.Y, axis.Z, offset);

    private bool IsWithin(float aside, float half, float depth, float radius) =>
        MathF.Abs(aside) < (_isFlat ? half + radius : (half * depth) + (radius * MathF.Sqrt(1 + (half * half))));
}
