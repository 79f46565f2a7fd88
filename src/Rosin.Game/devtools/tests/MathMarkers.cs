/*
 * Places sphere markers when a component starts and destroys them along with it. The base class
 * records each marker it creates, and the subclasses make all their points through it, which is
 * how the clean-up finds them. Three subclasses only place points; the last also computes a value
 * from the current positions every frame.
 */
namespace Rosin;

/// <summary>Markers that a developer moves about a test scene to read angles, dot products and distances off them.</summary>
public abstract class VLMathMarkers : Component
{
    private readonly List<SceneObject> _markers = [];

    protected SceneObject Marker(string name, Vector3 at)
    {
        SceneObject marker = Single.Object.CreateObjectToSphere(name, at);
        _markers.Add(marker);
        return marker;
    }

    /// <summary>
    /// A subclass that overrides this must call the base, or its markers stay in the scene.
    /// </summary>
    protected override void OnDestroy() => _markers.ForEach(marker => Destroy(marker));
}

public class VLMathAngle : VLMathMarkers
{
    public SceneObject? pPoint;

    protected override void OnStart() => pPoint = Marker("_MATH_Angle_Point", Vector3.Zero);
}

public class VLMathDot : VLMathMarkers
{
    public SceneObject? pPoint;

    protected override void OnStart() => pPoint = Marker("_MATH_Dot_Point", Vector3.Zero);
}

public class VLMathDistance : VLMathMarkers
{
    public SceneObject? pPoint1;
    public SceneObject? pPoint2;

    /// <summary>
    /// The points start one unit apart along z, so they do not overlap.
    /// </summary>
    protected override void OnStart() =>
        (pPoint1, pPoint2) = (Marker("_MATH_Distance_Point1", Vector3.Zero), Marker("_MATH_Distance_Point2", new Vector3(0, 0, 1)));
}

/// <summary>The cosine of the angle at the centre marker between the two others, each drawn frame.</summary>
public class TEST_Dot : VLMathMarkers
{
    public float fDot;
    public SceneObject? pPoint1;
    public SceneObject? pCenter;
    public SceneObject? pPoint2;

    protected override void OnStart()
    {
        fDot = 0;
        (pPoint1, pCenter, pPoint2) = (Marker("TEST_Dot_Point1", Vector3.Zero), Marker("TEST_Dot_Center", Vector3.Zero), Marker("TEST_Dot_Point2", Vector3.Zero));
    }

    protected override void OnFrame()
    {
        if (pPoint1 == null || pCenter == null || pPoint2 == null)
        {
            return;
        }

        Vector3 centre = pCenter.Transform.Position;
        // Normalising removes the arm lengths and leaves the cosine: arms (2, 0, 0) and (0, 0, 3)
        // give 0, and (2, 0, 0) and (5, 0, 0) give 1.
        fDot = Vector3.Dot((pPoint1.Transform.Position - centre).Normalized, (pPoint2.Transform.Position - centre).Normalized);
    }
}
