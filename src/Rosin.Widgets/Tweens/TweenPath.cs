namespace Rosin.Widgets;

/// <summary>A named smooth curve through points of the world, for a <see cref="TweenEvent"/> to move along.</summary>
public sealed class TweenPath : Component
{
    public string PathName { get; set; } = "";

    public List<Vector3> Nodes { get; set; } = [];

    /// <summary>The point at a share of the way, each stretch between two nodes taking an equal share.</summary>
    public Vector3 PointAt(float share)
    {
        if (Nodes.Count < 2)
        {
            return Nodes.FirstOrDefault();
        }

        float along = Maths.Clamp01(share) * (Nodes.Count - 1);
        int stretch = Math.Min((int)along, Nodes.Count - 2);
        float t = along - stretch;
        Vector3 from = Nodes[stretch];
        Vector3 to = Nodes[stretch + 1];
        Vector3 leaving = stretch > 0 ? (to - Nodes[stretch - 1]) / 2 : to - from;
        Vector3 arriving = stretch + 2 < Nodes.Count ? (Nodes[stretch + 2] - from) / 2 : to - from;
        return from + ((to - from) * (t * t * (3 - (2 * t)))) + (leaving * (t * (1 - t) * (1 - t))) - (arriving * (t * t * (1 - t)));
    }
}
