namespace Rosin.Dev;

/// <summary>The calls on a pitch name the catch, so their banners keep clear of the catcher and the plate.</summary>
public static partial class LayoutCheck
{
    private static readonly eDecisionUnit[] PitchCalls =
        [eDecisionUnit.Ball, eDecisionUnit.Strike, eDecisionUnit.StrikeOut, eDecisionUnit.BaseOnBall, eDecisionUnit.DeadBall];

    /// <summary>How far a player's outline stands out from his joints, in pixels of the layout.</summary>
    private const float Flesh = 12;

    /// <summary>From the top of the catcher's head to the top of his helmet, in metres.</summary>
    private const float HelmetTop = 0.3f;

    /// <summary>The corners of home plate, in metres.</summary>
    private static readonly Vector3[] Plate = [new(0, 0, -0.22f), new(-0.22f, 0, 0), new(-0.22f, 0, 0.22f), new(0.22f, 0, 0.22f), new(0.22f, 0, 0)];

    private static IEnumerable<string> CallFaults(List<Shown> onScreen)
    {
        VLUIDecisionManager? banners = SceneObject.FindComponent<VLUIDecisionManager>();
        if (banners == null || CatchOnScreen() is not { } play)
        {
            yield break;
        }

        foreach (eDecisionUnit call in PitchCalls)
        {
            VLUIDecision_Unit? unit = banners.GetUnit(call);
            if (unit == null || !unit.IsActive())
            {
                continue;
            }

            Box? banner = onScreen.Where(item => item.Draws && item.Alpha >= Opaque && IsWithin(item.Object.Transform, unit.Transform))
                .Aggregate((Box?)null, (all, item) => all?.Union(item.Rect) ?? item.Rect);
            if (banner is { } box && Overlap(box, play))
            {
                yield return $"the {call} call at {Describe(box)} covers the catcher and the plate at {Describe(play)}";
            }
        }
    }

    /// <summary>The catcher, spikes to helmet, and the plate as the main camera shows them, in pixels of the layout; none without a match.</summary>
    public static Box? CatchOnScreen()
    {
        Camera? camera = Camera.Main;
        VLActor? catcher = camera == null || VLGameEngineSGT.IsNull() ? null : Single.Engine.GetActorToDefender(eDefensePosition.CATCHER);
        if (catcher == null || !catcher.Body.IsActive)
        {
            return null;
        }

        Transform body = catcher.Body.Transform;
        IEnumerable<Vector3> joints = Bones(body).Select(bone => bone.Position);
        Transform? head = body.FindDescendant("Bip01 Head");
        if (head != null)
        {
            joints = joints.Append(head.Position + (Vector3.Up * HelmetTop));
        }

        Box? outline = Enclose(camera!, joints);
        Box? plate = Enclose(camera!, Plate);
        Box? seen = outline is { } man ? man.Inset(new Edges(-Flesh)) : null;
        return seen is { } one && plate is { } other ? one.Union(other) : seen ?? plate;
    }

    private static Box? Enclose(Camera camera, IEnumerable<Vector3> points)
    {
        Box? box = null;
        foreach (Vector3 point in points)
        {
            Vector3 pixel = camera.WorldToScreen(point);
            if (pixel.Z > 0)
            {
                Box dot = Box.Around(WidgetRoot.ScreenToLayout(new Vector2(pixel.X, pixel.Y)), Vector2.Zero);
                box = box?.Union(dot) ?? dot;
            }
        }

        return box;
    }

    private static IEnumerable<Transform> Bones(Transform root) => root.Children
        .SelectMany(child => Bones(child).Prepend(child))
        .Where(bone => bone.Name.StartsWith("Bip01", StringComparison.Ordinal));

    private static bool IsWithin(Transform member, Transform ancestor) => member == ancestor || ancestor.IsAncestorOf(member);
}
