namespace Rosin.Widgets;

/// <summary>
/// One line of a line chart: a dot on each point and a stroke between neighbours. Points are laid out by their index,
/// <see cref="Spacing"/> apart from the left, and stand as high as their y value times <see cref="Scale"/>.
/// </summary>
public sealed class ChartSeries : Component
{
    private readonly List<SceneObject> _marks = [];

    /// <summary>Copied for every point; it stays hidden itself.</summary>
    public Sprite? Dot { get; set; }

    /// <summary>Copied for every stroke and stretched between two points; it stays hidden itself.</summary>
    public Sprite? Stroke { get; set; }

    public List<Vector2> Points { get; } = [];

    public float Spacing { get; set; } = 40;

    public float Scale { get; set; } = 1;

    public int StrokeWidth { get; set; } = 4;

    /// <summary>Where point i stands, in the series' own space.</summary>
    public Vector2 PlaceOf(int index) => new(index * Spacing, Points[index].Y * Scale);

    public void Refresh()
    {
        _marks.ForEach(mark => Destroy(mark));
        _marks.Clear();
        for (int i = 0; i < Points.Count; i++)
        {
            if (i > 0 && Stroke != null)
            {
                Vector2 from = PlaceOf(i - 1);
                Vector2 to = PlaceOf(i);
                Sprite line = Mark(Stroke, (from + to) / 2);
                line.SetSize(Maths.CeilToInt(Vector2.Distance(from, to)), StrokeWidth);
                line.Transform.LocalEulerAngles = new Vector3(0, 0, MathF.Atan2(to.Y - from.Y, to.X - from.X) * Maths.RadToDeg);
            }
        }

        for (int i = 0; i < Points.Count && Dot != null; i++)
        {
            Mark(Dot, PlaceOf(i));
        }
    }

    private Sprite Mark(Sprite template, Vector2 at)
    {
        SceneObject mark = Instantiate(template.Owner, Transform);
        mark.SetActive(true);
        mark.Transform.LocalPosition = new Vector3(at.X, at.Y, 0);
        _marks.Add(mark);
        return mark.Get<Sprite>()!;
    }
}
