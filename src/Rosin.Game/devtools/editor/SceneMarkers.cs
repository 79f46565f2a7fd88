namespace Rosin;

/// <summary>A coloured shape that marks a place in a test or authoring scene for a developer; the game never draws it.</summary>
public abstract class VLSceneMarker : Component
{
    public const string ShapeName = "Marker shape";
    public const string IconName = "Marker icon";

    private SceneObject? _shape;
    private SceneObject? _icon;

    public abstract Color MarkerColor { get; }

    /// <summary>The radius of the marker's sphere, in metres.</summary>
    public virtual float Radius => 0.5f;

    public virtual bool IsWire => false;

    /// <summary>A marker with an icon shows it this high above its place, in metres.</summary>
    public virtual float? IconHeight => null;

    /// <summary>The shape while the inspector draws it; none otherwise.</summary>
    public SceneObject? Shape => _shape;

    /// <summary>Draws the marker's shape, or takes it away. A wire sphere is drawn see-through, so that what it holds shows.</summary>
    public void ShowShape(bool isShown)
    {
        if (!isShown)
        {
            Destroy(_shape);
            Destroy(_icon);
            (_shape, _icon) = (null, null);
            return;
        }

        if (_shape == null)
        {
            Color color = IsWire ? MarkerColor with { A = 0.25f } : MarkerColor;
            var material = new Material(Name + " marker", Shading.Unlit, IsWire ? Blending.Alpha : Blending.Opaque) { Color = color, IsDoubleSided = IsWire };
            _shape = Owner.AddChild(ShapeName);
            MeshRenderer.AddTo(_shape, Mesh.Sphere, material);
            if (IconHeight is { } height)
            {
                _icon = Owner.AddChild(IconName);
                MeshRenderer.AddTo(_icon, Mesh.Sphere, new Material(Name + " icon", Shading.Unlit) { Color = Color.White });
                _icon.Transform.LocalPosition = new Vector3(0, height, 0);
                _icon.Transform.LocalScale = Vector3.One * 0.2f;
            }
        }

        // The mesh is a metre across.
        _shape.Transform.LocalScale = Vector3.One * (2 * Radius);
    }

    protected override void OnDestroy() => ShowShape(false);
}

public sealed class StartPoint : VLSceneMarker
{
    public override Color MarkerColor => Color.Red;
}

public sealed class TutorialBossGizmo : VLSceneMarker
{
    public override Color MarkerColor => new(1, 0, 1);
}

public sealed class TutorialMob1Gizmo : VLSceneMarker
{
    public override Color MarkerColor => Color.Red;
}

public sealed class TutorialMob2Gizmo : VLSceneMarker
{
    public override Color MarkerColor => Color.Red;
}

public sealed class TutorialPlayerGizmo : VLSceneMarker
{
    public override Color MarkerColor => Color.Green;
}

/// <summary>A wire sphere of its range around it, under the script icon a metre above.</summary>
public sealed class RangeSphere : VLSceneMarker
{
    public float manageRange = 10;

    public override Color MarkerColor => Color.White;

    public override float Radius => manageRange;

    public override bool IsWire => true;

    public override float? IconHeight => 1;
}

/// <summary>A holder for editing one pitch path point; nothing in the game reads it.</summary>
public sealed class VLEditPitchingPoint : Component
{
    public bool bIsGuidMoving;
    public int iCopyPointIndex = -1;
    public int iChangePointIndex = -1;
    public float TempHAngleStartMin;
    public float TempHAngleEndMin;
    public float TempHAngleStartMax;
    public float TempHAngleEndMax;
    public PitchingPointData pInfo = new();
}

/// <summary>A link type of the designers' tools, with nothing in it.</summary>
public sealed class VLToolLink;
