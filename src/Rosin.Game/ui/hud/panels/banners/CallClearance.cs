namespace Rosin;

/// <summary>
/// Keeps a call banner off what the viewer wants to see behind it: the big board, with the line score, and for the calls
/// on a pitch, the pitcher. A banner that would cover either moves up or down, the least way that clears both and stays on
/// screen; where no such place is, it keeps its own. Every call keeps off the score bar, off a base picker and off the skip button
/// while they are up. A
/// call on the play itself, a hit, safe or out, also keeps off the players and off the other calls up with it: it takes the
/// place that covers the fewest players, the nearest to its own of those.
/// </summary>
internal static class CallClearance
{
    /// <summary>Layout pixels between a banner and what it keeps clear of, and between it and the edge of the screen.</summary>
    private const float Gap = 8;

    /// <summary>
    /// Layout pixels that a banner keeps from the big board and the stand under it: a banner close against the board reads as a
    /// part of it.
    /// </summary>
    private const float BoardBerth = 40;

    /// <summary>Half the layout's height: the screen runs this far above and below its middle.</summary>
    private const float HalfHeight = 360;

    /// <summary>The strip along the top of the screen that the score bar and the batter's board hold, in layout pixels.</summary>
    private const float TopStrip = 64;

    /// <summary>Half a player's width, in metres.</summary>
    private const float HalfWidth = 0.45f;

    /// <summary>An umpire's height, crouched behind the plate or standing at a base, in metres.</summary>
    private const float UmpireHeight = 1.8f;

    /// <param name="banner">The banner, at the place its view gives it.</param>
    /// <param name="extent">The banner's box around its position, in its parent's pixels.</param>
    /// <param name="clearsPitcher">Whether it keeps clear of the pitcher too.</param>
    /// <param name="clearsPlayers">Whether it keeps off every player on the field and off the other calls that are up.</param>
    public static void Place(Transform banner, Box extent, bool clearsPitcher, bool clearsPlayers = false)
    {
        if (!Gather(banner, clearsPitcher, clearsPlayers, out List<Box> obstacles, out List<Box> players))
        {
            return;
        }

        Vector3 at = banner.LocalPosition;
        float? row = clearsPlayers ? LeastCoveringRow(at.Y, extent, obstacles, players, at.X) : BestRow(at.Y, extent, obstacles, at.X);
        if (row is { } clear)
        {
            banner.LocalPosition = at with { Y = clear };
        }
    }

    /// <summary>
    /// Where a call on the play that is up should stand now that the players have moved: null while it covers none of them and
    /// nothing else it keeps off, or when no row would cover fewer; otherwise the row that Place would choose from where it is.
    /// </summary>
    public static float? RowClearOfPlayers(Transform banner, Box extent, bool clearsPitcher)
    {
        if (!Gather(banner, clearsPitcher, clearsPlayers: true, out List<Box> obstacles, out List<Box> players))
        {
            return null;
        }

        Vector3 at = banner.LocalPosition;
        Box here = Shifted(extent, at.X, at.Y);
        int covered = players.Count(player => Overlaps(here, player));
        bool isBlocked = obstacles.Exists(obstacle => Overlaps(here, obstacle));
        if (covered == 0 && !isBlocked)
        {
            return null;
        }

        return LeastCoveringRow(at.Y, extent, obstacles, players, at.X) is { } row
            && (isBlocked || players.Count(player => Overlaps(Shifted(extent, at.X, row), player)) < covered)
            ? row
            : null;
    }

    /// <summary>What the banner keeps off, and the players it keeps off too, in its parent's pixels; false without a view.</summary>
    private static bool Gather(Transform banner, bool clearsPitcher, bool clearsPlayers, out List<Box> obstacles, out List<Box> players)
    {
        (obstacles, players) = ([], []);
        Transform? layer = banner.Parent;
        Camera? game = VLCameraManagerSGT.IsNull() ? null : Single.Camera.CurCamera;
        Camera? ui = WidgetRoot.CameraOf(banner.Owner);
        if (layer == null || game == null || ui == null)
        {
            return false;
        }

        AddProjected(obstacles, game, ui, layer, BoardCorners());
        if (obstacles.Count > 0)
        {
            // A call that sits close under the board reads as one with it: it keeps a wide berth.
            Box board = obstacles[0];
            float more = BoardBerth - Gap;
            obstacles[0] = new Box(board.Left - more, board.Bottom - more, board.Right + more, board.Top + more);
        }

        AddScoreBar(obstacles, layer);
        AddBasePickers(obstacles, layer);
        AddSkip(obstacles, layer);
        if (clearsPitcher)
        {
            AddProjected(obstacles, game, ui, layer, PitcherCorners());
        }

        if (clearsPlayers)
        {
            obstacles.AddRange(OtherCalls(banner));
            foreach (VLActor player in PlayersOnTheField())
            {
                AddProjected(players, game, ui, layer, Outline(player));
            }

            foreach (Vector3 feet in UmpiresOnTheField())
            {
                AddProjected(players, game, ui, layer, Outline(feet + new Vector3(0, UmpireHeight, 0), feet));
            }
        }

        return true;
    }

    /// <summary>
    /// Of the rows on screen, below the top strip and clear of the obstacles, the one that covers the fewest players, and of
    /// those the nearest to the banner's own; null when none is clear.
    /// </summary>
    private static float? LeastCoveringRow(float own, Box extent, List<Box> obstacles, List<Box> players, float x)
    {
        List<float> rows = [own];
        foreach (Box around in obstacles.Concat(players))
        {
            rows.Add(around.Bottom - Gap - extent.Top);
            rows.Add(around.Top + Gap - extent.Bottom);
        }

        return rows
            .Where(row => row + extent.Bottom >= Gap - HalfHeight && row + extent.Top <= HalfHeight - TopStrip)
            .Where(row => !obstacles.Exists(obstacle => Overlaps(Shifted(extent, x, row), obstacle)))
            .OrderBy(row => players.Count(player => Overlaps(Shifted(extent, x, row), player)))
            .ThenBy(row => MathF.Abs(row - own))
            .Cast<float?>()
            .FirstOrDefault();
    }

    /// <summary>The boxes of the other banners that are up beside this one, in its parent's pixels.</summary>
    private static IEnumerable<Box> OtherCalls(Transform banner) => banner.Parent!.Children
        .Where(other => other != banner && other.Owner.IsActive)
        .Select(other => other.Owner.Get<VLUIDecision_Unit>())
        .Where(other => other != null)
        .Select(other => Shifted(other!.Extent, other.Transform.LocalPosition.X, other.Transform.LocalPosition.Y));

    /// <summary>The fielders, the batter and the runners who are on show.</summary>
    private static IEnumerable<VLActor> PlayersOnTheField()
    {
        if (VLGameEngineSGT.IsNull())
        {
            return [];
        }

        IEnumerable<VLActor?> fielders = Enum.GetValues<eDefensePosition>()
            .Where(position => position is not (eDefensePosition.NONE or eDefensePosition.DESIGNATED_HITTER))
            .Select(Single.Engine.GetActorToDefender);
        IEnumerable<VLActor?> batters = Enum.GetValues<eEnterOrder>()
            .Where(order => order is >= eEnterOrder.STARTTING_HITTER_1 and < eEnterOrder.BENCH_HITTER_1)
            .Select(Single.Engine.GetActorToAttacker);
        return fielders.Concat(batters).Distinct().OfType<VLActor>()
            .Where(player => player.HUD != null && player.IsActiveActor() && player.Body != null && player.Body.IsActive);
    }

    /// <summary>Where the umpires on show stand: a call must not hide the plate umpire any more than the catcher.</summary>
    private static IEnumerable<Vector3> UmpiresOnTheField() => VLGameEngineSGT.IsNull()
        ? []
        : Single.Judge.Action.Values.Where(umpire => umpire != null && umpire.Owner.IsActive).Select(umpire => umpire.Transform.Position);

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

    /// <summary>The score bar and the pause button opposite it, while they are in, in the banners' pixels.</summary>
    private static void AddScoreBar(List<Box> boxes, Transform layer)
    {
        VLUIGameStateBarManager? bar = VLUIInGameManagerSGT.IsNull() || Single.UIInGameManager.m_goGameStateBar == null
            ? null : Single.UIInGameManager.m_goGameStateBar.Get<VLUIGameStateBarManager>();
        if (bar == null || !bar.Owner.IsActive || !bar.IsActive())
        {
            return;
        }

        foreach (Transform part in (Transform[])[bar.m_pTween2.Transform, bar.m_pTween3.Transform])
        {
            AddWidget(boxes, layer, part);
        }
    }

    /// <summary>
    /// The diamonds on which the player picks a base to run or throw to, with the hint under them, while they are up: a call
    /// over them would hide the very buttons the play waits on.
    /// </summary>
    private static void AddBasePickers(List<Box> boxes, Transform layer)
    {
        if (VLUIInGameManagerSGT.IsNull())
        {
            return;
        }

        VLUIInGameManagerSGT hud = Single.UIInGameManager;
        foreach (SceneObject? panel in (SceneObject?[])[hud.m_goControllerRunner, hud.m_goControllerRunner_PVP,
            hud.m_goControllerDefender, hud.m_goControllerDefender_PVP])
        {
            BaseDiagram? diagram = panel != null && panel.IsActive ? panel.Get<BaseDiagram>() : null;
            if (diagram == null)
            {
                continue;
            }

            Transform? diamond = diagram.m_pBase1.Transform.Parent;
            if (diamond != null)
            {
                AddWidget(boxes, layer, diamond);
            }
        }
    }

    /// <summary>
    /// The button that cuts a scene short, while it is up: the runs of a home run are called while its celebration can be skipped,
    /// and a score under the button cannot be read.
    /// </summary>
    private static void AddSkip(List<Box> boxes, Transform layer)
    {
        SceneObject? skip = VLUIInGameManagerSGT.IsNull() ? null : Single.UIInGameManager.m_goVLUI_Skip;
        Button? button = skip != null && skip.IsActive ? skip.GetInChildren<Button>(false) : null;
        if (button != null)
        {
            AddWidget(boxes, layer, button.Transform);
        }
    }

    /// <summary>The box that a widget and its children cover, in the banners' pixels.</summary>
    private static void AddWidget(List<Box> boxes, Transform layer, Transform part)
    {
        Transform root = part.Root;
        if (part.WidgetBounds(root) is { } box)
        {
            Vector3 low = layer.InverseTransformPoint(root.TransformPoint(new Vector3(box.Left, box.Bottom, 0)));
            Vector3 high = layer.InverseTransformPoint(root.TransformPoint(new Vector3(box.Right, box.Top, 0)));
            boxes.Add(Box.Spanning(new Vector2(low.X, low.Y), new Vector2(high.X, high.Y)));
        }
    }

    private static IEnumerable<Vector3> BoardCorners() =>
        VLDataManagerSGT.IsNull() || Single.GameData?.Stadium is not { } stadium ? [] : stadium.GetVideoBoardStand();

    /// <summary>The pitcher's head and feet, and a body's width either side of them.</summary>
    private static IEnumerable<Vector3> PitcherCorners()
    {
        VLActor? pitcher = VLGameEngineSGT.IsNull() ? null : Single.Engine.GetActorToPitcher();
        if (pitcher == null || pitcher.HUD == null || !pitcher.IsActiveActor())
        {
            return [];
        }

        return Outline(pitcher);
    }

    /// <summary>A player's head and feet, and a body's width either side of them.</summary>
    private static Vector3[] Outline(VLActor player) => Outline(player.HUD!.m_trHUD_Top.Position, player.HUD.m_trHUD_Bottom.Position);

    private static Vector3[] Outline(Vector3 head, Vector3 feet)
    {
        return [head + new Vector3(-HalfWidth, 0.1f, 0), head + new Vector3(HalfWidth, 0.1f, 0), feet + new Vector3(-HalfWidth, 0, 0),
            feet + new Vector3(HalfWidth, 0, 0), head + new Vector3(0, 0.1f, -HalfWidth), feet + new Vector3(0, 0, HalfWidth)];
    }
}
