namespace Rosin.Widgets;

/// <summary>The geometry of a widget: four corners a quad, in the order bottom left, top left, top right, bottom right.</summary>
public sealed class QuadList
{
    private readonly List<(int FirstCorner, Texture? Texture)> _runs = [];

    public List<Vector2> Positions { get; } = [];

    public List<Vector2> Uvs { get; } = [];

    public List<Color> Colors { get; } = [];

    public int Count => Positions.Count / 4;

    /// <summary>Sets the texture of the quads that follow.</summary>
    public void Use(Texture? texture)
    {
        if (_runs.Count == 0 || !ReferenceEquals(_runs[^1].Texture, texture))
        {
            _runs.Add((Positions.Count, texture));
        }
    }

    public Texture? TextureOf(int quad)
    {
        int run = _runs.Count - 1;
        while (run >= 0 && _runs[run].FirstCorner > quad * 4)
        {
            run--;
        }

        return run < 0 ? null : _runs[run].Texture;
    }

    /// <summary>
    /// Adds a rectangle, its top edge pushed right by <paramref name="slant"/> of its height above <paramref name="foot"/>.
    /// </summary>
    public void Add(Box box, Box uv, Color color, float slant = 0, float foot = 0)
    {
        float low = (box.Bottom - foot) * slant;
        float high = (box.Top - foot) * slant;
        AddCorner(new Vector2(box.Left + low, box.Bottom), new Vector2(uv.Left, uv.Bottom), color);
        AddCorner(new Vector2(box.Left + high, box.Top), new Vector2(uv.Left, uv.Top), color);
        AddCorner(new Vector2(box.Right + high, box.Top), new Vector2(uv.Right, uv.Top), color);
        AddCorner(new Vector2(box.Right + low, box.Bottom), new Vector2(uv.Right, uv.Bottom), color);
    }

    public void AddCorner(Vector2 position, Vector2 uv, Color color)
    {
        Positions.Add(position);
        Uvs.Add(uv);
        Colors.Add(color);
    }

    public void Clear()
    {
        _runs.Clear();
        Positions.Clear();
        Uvs.Clear();
        Colors.Clear();
    }
}
