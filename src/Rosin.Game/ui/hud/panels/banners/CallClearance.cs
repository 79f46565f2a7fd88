namespace Rosin;

/// <summary>
/// Keeps a call banner off what the viewer wants to see behind it: the big board, which repeats the call, and for the calls
/// on a pitch, the pitcher. A banner that would cover either moves up or down, the least way that clears both and stays on
/// screen; where no such place is, it keeps its own.
/// </summary>
internal static class CallClearance
{
    /// <summary>Layout pixels between a banner and what it keeps clear of, and between it and the edge of the screen.</summary>
    private const float Gap = 8;

    /// <summary>Half the layout's height: the screen runs this far above and below its middle.</summary>
    private const float HalfHeight = 360;

    /// <param name="banner">The banner, at the place its view gives it.</param>
    /// <param name="extent">The banner's box around its position, in its parent's pixels.</param>
    /// <param name="clearsPitcher">Whether it keeps clear of the pitcher too.</param>
    public static void Place(Transform banner, Box extent, bool clearsPitcher)
    {
        Transform? layer = banner.Parent;
        Camera? game = VLCameraManagerSGT.IsNull() ? null : Single.Camera.CurCamera;
        Camera? ui = WidgetRoot.CameraOf(banner.Owner);
        if (layer == null || game == null || ui == null)
        {
            return;
        }

        List<Box> obstacles = [];
        AddProjected(obstacles, game, ui, layer, BoardCorners());
        if (clearsPitcher)
        {
            AddProjected(obstacles, game, ui, layer, PitcherCorners());
        }

        Vector3 at = banner.LocalPosition;
        if (BestRow(at.Y, extent, obstacles, at.X) is { } row)
        {
            banner.LocalPosition = at with { Y = row };
        }
    }

    /// <summary>The row nearest to the banner's own that is clear and on screen; null when there is none.</summary>
    private static float? BestRow(float own, Box extent, List<Box> obstacles, float x)
    {
        List<float> rows = [own];
        foreach (Box obstacle in obstacles)
        {
            rows.Add(obstacle.Bottom - Gap - extent.Top);
            rows.Add(obstacle.Top + Gap - extent.Bottom);
        }

        return rows
            .Where(row => row + extent.Bottom >= Gap - HalfHeight && row + extent.Top <= HalfHeight - Gap)
            .Where(row => !obstacles.Exists(obstacle => Overlaps(Shifted(extent, x, row), obstacle)))
            .OrderBy(row => MathF.Abs(row - own))
            .Cast<float?>()
            .FirstOrDefault();
    }

    private static Box Shifted(Box box, float x, float y) => new(box.Left + x, box.Bottom + y, box.Right + x, box.Top + y);

    private static bool Overlaps(Box a, Box b) => a.Left < b.Right && b.Left < a.Right && a.Bottom < b.Top && b.Bottom < a.Top;

    private static void AddProjected(List<Box> boxes, Camera game, Camera ui, Transform layer, IEnumerable<Vector3> corners)
    {
        Box? box = null;
        foreach (Vector3 corner in corners)
        {
            Vector3 view = game.WorldToViewport(corner);
            if (!UIFollowTarget.IsInFront(game, view))
            {
                return;
            }

            Vector3 local = layer.InverseTransformPoint(ui.ViewportToWorld(view with { Z = 1 }));
            Box point = Box.Around(new Vector2(local.X, local.Y), Vector2.Zero);
            box = box is { } sofar ? Box.Spanning(
                new Vector2(MathF.Min(sofar.Left, point.Left), MathF.Min(sofar.Bottom, point.Bottom)),
                new Vector2(MathF.Max(sofar.Right, point.Right), MathF.Max(sofar.Top, point.Top))) : point;
        }

        if (box is { } found)
        {
            boxes.Add(found);
        }
    }

    private static IEnumerable<Vector3> BoardCorners() =>
        VLDataManagerSGT.IsNull() || Single.GameData?.Stadium is not { } stadium ? [] : stadium.GetVideoBoardCorners();

    /// <summary>The pitcher's head and feet, and a body's width either side of them.</summary>
    private static IEnumerable<Vector3> PitcherCorners()
    {
        VLActor? pitcher = VLGameEngineSGT.IsNull() ? null : Single.Engine.GetActorToPitcher();
        if (pitcher == null || pitcher.HUD == null || !pitcher.IsActiveActor())
        {
            return [];
        }

        const float HalfWidth = 0.45f;
        Vector3 head = pitcher.HUD.m_trHUD_Top.Position, feet = pitcher.HUD.m_trHUD_Bottom.Position;
        return [head + new Vector3(-HalfWidth, 0.1f, 0), head + new Vector3(HalfWidth, 0.1f, 0), feet + new Vector3(-HalfWidth, 0, 0),
            feet + new Vector3(HalfWidth, 0, 0), head + new Vector3(0, 0.1f, -HalfWidth), feet + new Vector3(0, 0, HalfWidth)];
    }
}
