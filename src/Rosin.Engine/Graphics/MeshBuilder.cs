namespace Rosin.Engine;

/// <summary>Gathers shapes into a mesh. Colour, bones and placement apply to whatever is added after they are set.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vertex> _vertices = [];
    private readonly List<List<int>> _parts = [[]];

    public Color Color { get; set; } = Color.White;

    public BoneWeights Weights { get; set; } = BoneWeights.One(0);

    public Vector3 Origin { get; set; }

    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    /// <summary>Gives each vertex its colour from the current colour, its placed position and its normal.</summary>
    public Func<Color, Vector3, Vector3, Color>? Shade { get; set; }

    /// <summary>Gives each vertex its bones from its placed position, instead of <see cref="Weights"/>.</summary>
    public Func<Vector3, BoneWeights>? Skin { get; set; }

    /// <summary>The index of the material that draws the triangles.</summary>
    public int Part { get; set; }

    /// <summary>The share of the asked-for columns, and of the rows of a long sheet, that sheets are given: 1 is full detail.</summary>
    public float Detail { get; init; } = 1;

    /// <summary>
    /// When above 0, the degrees by which two faces of one colour may turn from each other and still share the corners where they
    /// meet: the later face takes the earlier one's shade there, and the mesh carries fewer vertices. Only for a mesh drawn
    /// without a texture, since a shared corner keeps the first face's texture coordinates.
    /// </summary>
    public float SharesCornersWithin
    {
        get => _sharingAngle;
        set => (_sharingAngle, _sharedCorners) = (value, value > 0 ? [] : null);
    }

    private float _sharingAngle;
    private Dictionary<(int X, int Y, int Z, uint Color, BoneWeights Weights), List<int>>? _sharedCorners;

    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv = default)
    {
        position = Origin + (Rotation * position);
        normal = Rotation * normal;
        BoneWeights weights = Skin?.Invoke(position) ?? Weights;
        List<int>? corners = null;
        if (_sharedCorners != null)
        {
            // To the millimetre, so that a corner reached along two edges is one corner.
            var key = ((int)MathF.Round(position.X * 1000), (int)MathF.Round(position.Y * 1000), (int)MathF.Round(position.Z * 1000),
                Color.Packed(), weights);
            float nearest = MathF.Cos(_sharingAngle * MathF.PI / 180);
            if (!_sharedCorners.TryGetValue(key, out corners))
            {
                _sharedCorners[key] = corners = [];
            }

            foreach (int corner in corners)
            {
                if (Vector3.Dot(_vertices[corner].Normal, normal) >= nearest)
                {
                    return corner;
                }
            }
        }

        Color color = Shade?.Invoke(Color, position, normal) ?? Color;
        _vertices.Add(new Vertex(position, normal, uv, color.Packed(), weights));
        corners?.Add(_vertices.Count - 1);
        return _vertices.Count - 1;
    }

    /// <summary>Corners go clockwise, seen from the front.</summary>
    public void Triangle(int a, int b, int c)
    {
        while (_parts.Count <= Part)
        {
            _parts.Add([]);
        }

        _parts[Part].AddRange(a, b, c);
    }

    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>A flat face, from the bottom left clockwise, that shows a part of the texture (by default all of it).</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Rect? uv = null)
    {
        Vector3 normal = Direction(Vector3.Cross(c - a, d - b));
        Rect part = uv ?? new Rect(0, 0, 1, 1);
        (float right, float top) = (part.X + part.Width, part.Y + part.Height);
        Quad(
            Vertex(a, normal, new Vector2(part.X, part.Y)),
            Vertex(b, normal, new Vector2(part.X, top)),
            Vertex(c, normal, new Vector2(right, top)),
            Vertex(d, normal, new Vector2(right, part.Y)));
    }

    /// <summary>A face about a centre, given its full width and height as seen from the front.</summary>
    public void Rectangle(Vector3 center, Vector3 across, Vector3 up, Rect? uv = null)
    {
        Vector3 corner = center - ((across + up) / 2);
        Quad(corner, corner + up, corner + up + across, corner + across, uv);
    }

    /// <summary>A flat face whose corners go clockwise and can all be seen from the first.</summary>
    public void Polygon(params ReadOnlySpan<Vector3> corners)
    {
        Vector3 normal = Vector3.Zero;
        for (int i = 2; i < corners.Length; i++)
        {
            normal += Vector3.Cross(corners[i - 1] - corners[0], corners[i] - corners[0]);
        }

        Span<int> placed = corners.Length <= 16 ? stackalloc int[corners.Length] : new int[corners.Length];
        for (int i = 0; i < corners.Length; i++)
        {
            placed[i] = Vertex(corners[i], Direction(normal));
        }

        for (int i = 2; i < corners.Length; i++)
        {
            Triangle(placed[0], placed[i - 1], placed[i]);
        }
    }

    public void Box(Vector3 center, Vector3 size)
    {
        (Vector3 x, Vector3 y, Vector3 z) = (Vector3.Right * size.X, Vector3.Up * size.Y, Vector3.Forward * size.Z);
        Rectangle(center - (z / 2), x, y);
        Rectangle(center + (z / 2), -x, y);
        Rectangle(center + (x / 2), z, y);
        Rectangle(center - (x / 2), -z, y);
        Rectangle(center + (y / 2), x, z);
        Rectangle(center - (y / 2), x, -z);
    }

    /// <summary>
    /// A smooth sheet over u and v in 0..1, which are also its texture coordinates unless <paramref name="uvAt"/> gives others.
    /// Seen from the front, u runs to the right and v upward.
    /// </summary>
    public void Surface(int columns, int rows, Func<float, float, Vector3> pointAt, Func<float, float, Vector2>? uvAt = null)
    {
        // A short sheet keeps its rows: they stand at heights that its outline chose.
        const int FewestColumns = 4;
        const int ShortSheet = 6;
        columns = Math.Min(columns, Math.Max(FewestColumns, (int)MathF.Ceiling(columns * Detail)));
        rows = rows < ShortSheet ? rows : Math.Max(ShortSheet / 2, (int)MathF.Ceiling(rows * Detail));
        int[] placed = new int[(rows + 1) * (columns + 1)];
        for (int row = 0; row <= rows; row++)
        {
            for (int column = 0; column <= columns; column++)
            {
                (float u, float v) = ((float)column / columns, (float)row / rows);
                Vector2 uv = uvAt?.Invoke(u, v) ?? new Vector2(u, v);
                placed[(row * (columns + 1)) + column] = Vertex(pointAt(u, v), NormalAt(pointAt, u, v), uv);
            }
        }

        for (int row = 0; row < rows; row++)
        {
            for (int column = 0; column < columns; column++)
            {
                int corner = (row * (columns + 1)) + column;
                Quad(placed[corner], placed[corner + columns + 1], placed[corner + columns + 2], placed[corner + 1]);
            }
        }
    }

    /// <summary>The texture's middle lies toward +z, and its seam toward -z.</summary>
    public void Ellipsoid(Vector3 center, Vector3 radii, int sides = 12) => Surface(sides, Math.Max(2, sides * 2 / 3), (u, v) =>
    {
        (float ring, float down) = MathF.SinCos(v * MathF.PI);
        return center + Vector3.Scale((Around(u) * ring) + (Vector3.Down * down), radii);
    });

    /// <summary>A tube, open at its ends, whose radius is a function of the way from the start (0) to the end (1).</summary>
    public void Tube(Vector3 start, Vector3 end, Func<float, float> radiusAt, int sides = 10, int rings = 1)
    {
        Quaternion tilt = Quaternion.FromToRotation(Vector3.Up, end - start);
        Surface(sides, rings, (u, v) => Vector3.Lerp(start, end, v) + (tilt * Around(u) * radiusAt(v)));
    }

    public void Tube(Vector3 start, Vector3 end, float startRadius, float endRadius, int sides = 10) =>
        Tube(start, end, along => Maths.Lerp(startRadius, endRadius, along), sides);

    internal Geometry ToGeometry()
    {
        Vector3 min = _vertices.Count > 0 ? _vertices[0].Position : Vector3.Zero;
        Vector3 max = min;
        foreach (Vertex vertex in _vertices)
        {
            (min, max) = (Vector3.Min(min, vertex.Position), Vector3.Max(max, vertex.Position));
        }

        return new Geometry([.. _vertices], [.. _parts.Select(part => part.ToArray())], new Bounds((min + max) / 2, max - min));
    }

    private static Vector3 Around(float turns) => new(MathF.Sin(turns * MathF.Tau), 0, -MathF.Cos(turns * MathF.Tau));

    private static Vector3 NormalAt(Func<float, float, Vector3> pointAt, float u, float v)
    {
        // Measured a little way in from the edges, where a sheet may close to a point.
        const float Step = 0.002f;
        (u, v) = (Math.Clamp(u, Step, 1 - Step), Math.Clamp(v, Step, 1 - Step));
        return Direction(Vector3.Cross(pointAt(u, v + Step) - pointAt(u, v - Step), pointAt(u + Step, v) - pointAt(u - Step, v)));
    }

    // The cross product of a small face is shorter than what Normalized treats as zero.
    private static Vector3 Direction(Vector3 vector) => vector.Length > 0 ? vector / vector.Length : Vector3.Up;
}
