namespace Rosin;

/// <summary>A coloured shape that marks a place in a test or authoring scene for a developer; the game never draws it.</summary>
public abstract class VLSceneMarker : Component
{
    public abstract Color MarkerColor { get; }

    /// <summary>The radius of the marker's sphere, in metres.</summary>
    public virtual float Radius => 0.5f;

    public virtual bool IsWire => false;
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
