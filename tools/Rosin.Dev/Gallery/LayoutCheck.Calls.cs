namespace Rosin.Dev;

/// <summary>
/// The calls on a pitch name the catch, so their banners keep clear of the catcher and the plate, and of the pitcher who threw it.
/// No call covers the big board or stands close against it and the stand under it, where it reads as a part of the board, and a
/// call on the play covers none of the players in it, nor does the notice of a wait for the other player.
/// </summary>
public static partial class LayoutCheck
{
    private static readonly eDecisionUnit[] PitchCalls =
        [eDecisionUnit.Ball, eDecisionUnit.Strike, eDecisionUnit.StrikeOut, eDecisionUnit.BaseOnBall, eDecisionUnit.DeadBall];

    /// <summary>
    /// How far a player's outline stands out from his joints, in metres: the round of a limb and the cloth over it. It is a length in
    /// the scene, not on the screen, since the pitcher stands a few metres from the camera that looks past him at the catcher.
    /// </summary>
    private const float Flesh = 0.1f;

    /// <summary>From the top of a player's head to the top of his helmet or cap, in metres.</summary>
    private const float HelmetTop = 0.3f;

    /// <summary>The corners of home plate, in metres.</summary>
    private static readonly Vector3[] Plate = [new(0, 0, -0.22f), new(-0.22f, 0, 0), new(-0.22f, 0, 0.22f), new(0.22f, 0, 0.22f), new(0.22f, 0, 0)];

    /// <summary>Words of a fault that names a player hidden under a call on the play.</summary>
    public const string CoversPlayer = "covers the player ";

    /// <summary>The least room between a call and the big board with its stand, in pixels of the layout.</summary>
    private const float BoardRoom = 24;

    /// <summary>The least room between the card on a missed swing and what it keeps off, in pixels of the layout.</summary>
    private const float Room = 8;

    private static Box Grown(Box box, float by) => new(box.Left - by, box.Bottom - by, box.Right + by, box.Top + by);

    private static IEnumerable<string> CallFaults(List<Shown> onScreen)
    {
        // The notice of a wait for the other player stands over the field that he is waited on in.
        if (SceneObject.FindComponent<VLUIInGame_PvPWaitController>() is { Card: { } notice } && notice.Owner.IsActive
            && BoxOnScreen(onScreen, notice) is { } waiting)
        {
            foreach ((string name, Box player) in PlayersOnScreen().Where(player => Overlap(waiting, player.Box)))
            {
                yield return $"the waiting notice at {Describe(waiting)} {CoversPlayer}{name} at {Describe(player)}";
            }
        }

        VLUIDecisionManager? banners = SceneObject.FindComponent<VLUIDecisionManager>();
        if (banners == null)
        {
            yield break;
        }

        if (BoardOnScreen() is { } board)
        {
            Box stand = BoardStandOnScreen() ?? board;
            foreach ((eDecisionUnit call, VLUIDecision_Unit unit) in banners.Units.Where(entry => entry.Value.IsActive()))
            {
                if (BannerOnScreen(onScreen, unit) is not { } box)
                {
                    continue;
                }

                if (Overlap(box, board))
                {
                    yield return $"the {call} call at {Describe(box)} covers the big board at {Describe(board)}";
                }
                else if (Overlap(Grown(box, BoardRoom), stand))
                {
                    yield return $"the {call} call at {Describe(box)} stands against the big board and its stand at {Describe(stand)}";
                }
            }
        }

        // A call on the play names what the players are doing, so it keeps off every one of them.
        foreach ((eDecisionUnit call, VLUIDecision_Unit unit) in banners.Units.Where(entry => entry.Value.ClearsPlayers && entry.Value.IsActive()))
        {
            if (BannerOnScreen(onScreen, unit) is not { } box)
            {
                continue;
            }

            foreach ((string name, Box player) in PlayersOnScreen())
            {
                if (Overlap(box, player))
                {
                    yield return $"the {call} call at {Describe(box)} {CoversPlayer}{name} at {Describe(player)}";
                }
            }
        }

        // The word on a missed swing stays up into the next pitch's wait: it keeps off the zone and off the buttons below it.
        if (banners.GetUnit(eDecisionUnit.HitTimming) is { } timing && timing.IsActive() && BannerOnScreen(onScreen, timing) is { } card)
        {
            if (ZoneOnScreen() is { } zone && Overlap(Grown(card, Room), zone))
            {
                yield return $"the HitTimming call at {Describe(card)} covers the strike zone at {Describe(zone)}";
            }

            foreach (Shown control in onScreen.Where(item => item.IsControl && !item.IsCut && Overlap(Grown(card, Room), item.Rect)))
            {
                yield return $"the HitTimming call at {Describe(card)} touches {control.Path}";
            }
        }

        if (CatchOnScreen() is not { } play)
        {
            yield break;
        }

        // From behind the mound he fills the foreground; from the box he stands small beyond the catch, and a call over him
        // hides the delivery the batter watches.
        Box? pitcher = PitcherOnScreen();

        foreach (eDecisionUnit call in PitchCalls)
        {
            VLUIDecision_Unit? unit = banners.GetUnit(call);
            if (unit == null || !unit.IsActive())
            {
                continue;
            }

            if (BannerOnScreen(onScreen, unit) is not { } box)
            {
                continue;
            }

            if (Overlap(box, play))
            {
                yield return $"the {call} call at {Describe(box)} covers the catcher and the plate at {Describe(play)}";
            }

            if (pitcher is { } thrower && Overlap(box, thrower))
            {
                yield return $"the {call} call at {Describe(box)} covers the pitcher at {Describe(thrower)}";
            }
        }
    }

    /// <summary>The catcher, spikes to helmet, and the plate as the main camera shows them, in pixels of the layout; none without a match.</summary>
    public static Box? CatchOnScreen()
    {
        VLActor? catcher = VLGameEngineSGT.IsNull() ? null : Single.Engine.GetActorToDefender(eDefensePosition.CATCHER);
        if (Camera.Main == null || catcher == null || !catcher.Body.IsActive)
        {
            return null;
        }

        Box? seen = OutlineOnScreen(catcher);
        Box? plate = Enclose(Camera.Main, Plate);
        return seen is { } one && plate is { } other ? one.Union(other) : seen ?? plate;
    }

    /// <summary>The pitcher, spikes to cap, as the main camera shows him, in pixels of the layout; none without a match.</summary>
    /// <summary>The face of the big board in centre field, when the camera sees it.</summary>
    public static Box? BoardOnScreen() => Camera.Main == null || VLDataManagerSGT.IsNull() || Single.GameData?.Stadium is not { } stadium
        ? null
        : Enclose(Camera.Main, stadium.GetVideoBoardCorners());

    /// <summary>The big board with the frame, the legs and the hedges under it, down to the ground, when the camera sees it.</summary>
    public static Box? BoardStandOnScreen() => Camera.Main == null || VLDataManagerSGT.IsNull() || Single.GameData?.Stadium is not { } stadium
        ? null
        : Enclose(Camera.Main, stadium.GetVideoBoardStand());

    private static Box? BannerOnScreen(List<Shown> onScreen, VLUIDecision_Unit unit) => BoxOnScreen(onScreen, unit.Transform);

    private static Box? BoxOnScreen(List<Shown> onScreen, Transform owner) => onScreen
        .Where(item => item.Draws && item.Alpha >= Opaque && IsWithin(item.Object.Transform, owner))
        .Aggregate((Box?)null, (all, item) => all?.Union(item.Rect) ?? item.Rect);

    /// <summary>Each fielder, the batter and the runners as the main camera shows them, by name.</summary>
    private static IEnumerable<(string Name, Box Box)> PlayersOnScreen()
    {
        if (VLGameEngineSGT.IsNull())
        {
            yield break;
        }

        IEnumerable<VLActor?> fielders = Enum.GetValues<eDefensePosition>()
            .Where(position => position is not (eDefensePosition.NONE or eDefensePosition.DESIGNATED_HITTER))
            .Select(Single.Engine.GetActorToDefender);
        IEnumerable<VLActor?> batters = Enum.GetValues<eEnterOrder>()
            .Where(order => order is >= eEnterOrder.STARTTING_HITTER_1 and < eEnterOrder.BENCH_HITTER_1)
            .Select(Single.Engine.GetActorToAttacker);
        foreach (VLActor player in fielders.Concat(batters).Distinct().OfType<VLActor>().Where(player => player.IsActiveActor()))
        {
            if (OutlineOnScreen(player) is { } box)
            {
                yield return (player.Info.GetStrToYearName(), box);
            }
        }

        // The umpires too: the plate umpire crouches in the middle of the view from the box.
        foreach ((eJudge post, VLActionJudge umpire) in Single.Judge.Action)
        {
            if (umpire != null && umpire.Owner.IsActive && OutlineOnScreen(umpire.Transform) is { } box)
            {
                yield return ($"the {post} umpire", box);
            }
        }
    }

    public static Box? PitcherOnScreen() => OutlineOnScreen(VLGameEngineSGT.IsNull() ? null : Single.Engine.GetActorToPitcher());

    private static Box? OutlineOnScreen(VLActor? player) =>
        player == null || !player.Body.IsActive ? null : OutlineOnScreen(player.Body.Transform);

    private static Box? OutlineOnScreen(Transform body)
    {
        Camera? camera = Camera.Main;
        if (camera == null)
        {
            return null;
        }

        IEnumerable<Vector3> joints = Bones(body).Select(bone => bone.Position);
        Transform? head = body.FindDescendant("Bip01 Head");
        if (head != null)
        {
            joints = joints.Append(head.Position + (Vector3.Up * HelmetTop));
        }

        Vector3 across = camera.Transform.Right * Flesh;
        Vector3 up = camera.Transform.Up * Flesh;
        return Enclose(camera, joints.SelectMany(joint => (Vector3[])[joint - across, joint + across, joint - up, joint + up]));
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
