/*
 * Checks the match cameras: which one is on, what it shows, which models it leaves out, and how
 * the movable and following views behave. Most tests boot the content, initialise the camera
 * manager, set a cut and then project known world points through the current camera. Viewport
 * coordinates run from 0 to 1 across the picture, upwards in Y, with Z as depth in front of the
 * camera. Tests that depend on players or a running play use a Ballgame instead of a bare host.
 */
namespace Rosin.Tests;

public sealed class CameraTests
{
    // The face of the big board in centre field, with its frame's trim below it.
    private const float BoardFaceBottom = 8.6f;
    /// <summary>
    /// Both heights are in metres above the field and are projected at depth 137, where the tests
    /// take the board to stand.
    /// </summary>
    private const float BoardFaceTop = 27.5f;

    [IsolatedFact]
    public void Every_cut_leaves_exactly_one_camera_on_also_in_a_second_match()
    {
        using var host = new HeadlessHost();
        GameContent.Boot();
        // The second round would show a camera left on, or not switched on again, after the first
        // match was closed down.
        for (int match = 0; match < 2; match++)
        {
            Single.Camera.Initialize();

            // The base views need a match around them.
            for (eCameraStep step = eCameraStep.StartGame_LeftTeam; step < eCameraStep.Base1View; step++)
            {
                Single.Camera.SetCamera(step);
                host.RunFrames(2);
                // Assert.Single does two jobs: it fails unless one perspective camera is listed,
                // and it returns that camera to be compared with the step's own.
                Assert.Same(Single.Camera.GetCameraFromCameraStep(step), Assert.Single(Camera.All, camera => !camera.IsOrthographic));
            }

            Single.Camera.InActiveCurrentCamera();
            host.RunFrames(1);
        }
    }

    [IsolatedFact]
    public void Zone_and_release_point_are_in_view_for_every_pitch()
    {
        using var host = new HeadlessHost();
        GameContent.Boot();
        Single.Camera.Initialize();
        for (eCameraStep step = eCameraStep.InPlayReady_First_Hitter_Down; step <= eCameraStep.InPlayReady_Pitcher_FromHitter; step++)
        {
            Single.Camera.SetCamera(step);
            Camera camera = Single.Camera.CurCamera!;
            // The field lies towards positive Z from the plate, so a hitter view is one that looks
            // that way.
            Assert.Equal(Single.Camera.IsHitterView(), camera.Transform.Forward.Z > 0);
            // Two opposite corners of the zone at the plate, then a release point on either side
            // of the mound, 17 m out, for both throwing hands.
            foreach (Vector3 point in (Vector3[])[new(-0.5f, 0.2f, 0), new(0.5f, 1.4f, 0), new(-0.6f, 1.9f, 17), new(0.6f, 1.9f, 17)])
            {
                Vector3 seen = camera.WorldToViewport(point);
                Assert.True(seen is { X: > 0 and < 1, Y: > 0 and < 1, Z: > 0 }, $"{step} sees {point} at {seen}");
            }
        }
    }

    /// <summary>A view from behind the plate shows the big board in centre field whole or not at all, never a strip of it.</summary>
    [IsolatedFact]
    public void The_views_from_behind_the_plate_never_cut_the_big_board()
    {
        using var host = new HeadlessHost();
        GameContent.Boot();
        Single.Camera.Initialize();
        for (eCameraStep step = eCameraStep.InPlayReady_First_Hitter_Down; step <= eCameraStep.InPlayReady_Pitcher_FromHitter; step++)
        {
            Single.Camera.SetCamera(step);
            // Views from the pitcher's side look away from centre field, so the board does not
            // concern them.
            if (!Single.Camera.IsHitterView())
            {
                continue;
            }

            Camera camera = Single.Camera.CurCamera!;
            bool InView(float height) => camera.WorldToViewport(new Vector3(0, height, 137)) is { Y: > 0 and < 1, Z: > 0 };
            // Seeing both ends or neither is accepted; one without the other means that the
            // frame's edge runs through the board.
            Assert.True(InView(BoardFaceBottom) == InView(BoardFaceTop), $"{step} shows a strip of the big board");
        }
    }

    [IsolatedFact]
    public void The_change_of_sides_glides_past_the_big_board_without_cutting_it()
    {
        using var host = new HeadlessHost();
        GameContent.Boot();
        Single.Camera.Initialize();
        Single.Camera.SetCamera(eCameraStep.ChangeTurns);
        // Covers seven seconds at the host's frame rate, one frame at a time, because the cut
        // might last for a single frame of the glide.
        for (int frame = 0; frame < 7 * host.FramesPerSecond; frame++)
        {
            host.RunFrames(1);
            Assert.False(CutsTheBoard(Single.Camera.CurCamera!), $"the change of sides cuts the big board {frame} frames in");
        }
    }

    /// <summary>
    /// Whether an edge of the picture runs across the big board, so that only a strip of it shows: looked for along its middle and
    /// near either side, wherever they are in the picture from left to right.
    /// </summary>
    private static bool CutsTheBoard(Camera camera)
    {
        const float HalfWidth = 19;
        foreach (float x in (float[])[-HalfWidth, 0, HalfWidth])
        {
            Vector3 bottom = camera.WorldToViewport(new Vector3(x, BoardFaceBottom, 137));
            Vector3 top = camera.WorldToViewport(new Vector3(x, BoardFaceTop + 1, 137));
            // For example, a bottom at 0.9 and a top at 1.2 is neither whole nor out of sight, so
            // it is cut; 1.1 and 1.4 lies wholly above the picture and is fine.
            bool isWhole = bottom.Y >= 0 && top.Y <= 1, isOutOfSight = bottom.Y >= 1 || top.Y <= 0;
            // A column behind the camera or beyond the left or right edge is passed over, as its
            // heights say nothing about the picture.
            if (bottom is { Z: > 0, X: > 0 and < 1 } && !isWhole && !isOutOfSight)
            {
                return true;
            }
        }

        return false;
    }

    [IsolatedFact]
    public void Only_the_views_from_behind_the_plate_leave_out_the_catcher_and_plate_umpire_who_play_on_for_the_others()
    {
        using var game = new Ballgame();
        game.Start().SetUp();
        VLActionCatcher catcher = Single.Engine.GetActionToCatcher()!;
        Renderer[] umpire = [.. Single.Judge.Action[eJudge.Chief].Owner.GetAllInChildren<Renderer>(true)];
        // Without any umpire renderers the checks below would still pass on the catcher's gear
        // alone.
        Assert.NotEmpty(umpire);
        Renderer[] gear = [.. catcher.Model.GetPartsToRoot()!.GetAllInChildren<Renderer>(true), .. umpire];
        Assert.Contains(gear, renderer => renderer.Owner.Name.Contains("Helmet", StringComparison.OrdinalIgnoreCase));
        foreach ((eCameraStep step, bool leavesOut) in (ReadOnlySpan<(eCameraStep, bool)>)
            [(eCameraStep.InPlayReady_Hitter_Down, true), (eCameraStep.Pitcher_FromHitter, true), (eCameraStep.InPlayReady_Pitcher_FromHitter, true),
             (eCameraStep.Pitcher_RightHander, false), (eCameraStep.EnterHitter_RightHander, false), (eCameraStep.InPlayReady_Hitter_Up, true)])
        {
            // The order matters: the last cut leaves the gear out again after two that show it, so
            // the state must follow the camera and not stick.
            Single.Camera.SetCamera(step);
            game.Host.RunFrames(1);
            Camera camera = Single.Camera.CurCamera!;
            Assert.All(gear, renderer => Assert.Equal(leavesOut, camera.LeavesOut(renderer)));
            // The reverse check: nothing besides this gear may be hidden from the view.
            Assert.DoesNotContain(Renderer.All.Where(camera.LeavesOut), renderer => !gear.Contains(renderer));
        }
    }

    [IsolatedFact]
    public void Cutting_away_from_a_frozen_close_play_lets_the_play_go_on()
    {
        using var game = new Ballgame();
        game.Start().SetUp();
        Ballgame.ForceSwing(26, new Vector3(0, 10, 45));
        game.PlayTo(eGameStep.HitsPlay);
        Single.Camera.SetCamera(eCameraStep.Base1View);
        // Waits until a fielder holds the ball, then a few frames more, so that the cut away falls
        // within the close play.
        game.PlayUntil(() => Single.Engine.GetCurrentBall() is { } ball && ball.IsAttach());
        game.Host.RunFrames(3);

        // Breaks off the base view by hand, before it has ended by itself.
        Single.Camera.SetCamera(eCameraStep.HitsPlay);

        // The step can be played to its end only if the play is no longer held, so finishing here
        // is the proof.
        game.PlayThrough(eGameStep.HitsPlay);
    }
}

/// <summary>The simulation view, which the player may move with the mouse.</summary>
public sealed class UserCameraTests
{
    [IsolatedFact]
    public void The_simulation_view_comes_nearer_on_the_wheel_and_stays_above_the_grass()
    {
        using var host = new HeadlessHost();
        SceneObject view = SimulationView(host);
        Vector3 start = view.Transform.LocalPosition;

        Input.FeedWheel(1);
        host.RunFrames(1);
        Vector3 nearer = view.Transform.LocalPosition;
        // Far more notches than the approach needs, to drive the view against its lower limit.
        for (int notch = 0; notch < 200; notch++)
        {
            Input.FeedWheel(1);
            host.RunFrames(1);
        }

        // Nearer means both lower and further towards the field.
        Assert.True(nearer.Y < start.Y && nearer.Z > start.Z, $"{start} to {nearer}");
        Assert.True(view.Transform.LocalPosition.Y > 1);
    }

    [IsolatedFact]
    public void A_mouse_drag_pans_the_simulation_view_at_its_height_and_a_double_click_puts_it_back()
    {
        using var host = new HeadlessHost();
        SceneObject view = SimulationView(host);
        Vector3 start = view.Transform.LocalPosition;
        var middle = new Vector2(640, 360);

        host.PointerDown(middle);
        host.RunFrames(1);
        for (int step = 1; step <= 10; step++)
        {
            // Ten moves of 10 pixels to the left, 100 in all; the scene follows the pointer, so
            // the view itself goes right.
            host.PointerMove(middle - new Vector2(10 * step, 0));
            host.RunFrames(1);
        }

        host.PointerUp();
        host.RunFrames(1);
        Vector3 panned = view.Transform.LocalPosition;
        Assert.True(panned.X > start.X + 1 && MathF.Abs(panned.Y - start.Y) < 0.001f, $"{start} to {panned}");

        // Two presses with one frame between them and no movement, close enough to count as a
        // double click.
        for (int click = 0; click < 2; click++)
        {
            host.PointerDown(middle);
            host.RunFrames(1);
            host.PointerUp();
            host.RunFrames(1);
        }

        // Compared exactly: the view must return to the very start and not just near it.
        Assert.Equal(start, view.Transform.LocalPosition);
    }

    private static SceneObject SimulationView(HeadlessHost host)
    {
        GameContent.Boot();
        Single.Camera.Initialize();
        Single.Camera.SetCamera(eCameraStep.SimulationView);
        host.RunFrames(2);
        SceneObject view = Single.Camera.GetCameraFromCameraStep(eCameraStep.SimulationView)!.Owner;
        // Fails early if the view lacks its mouse controller, since the tests would otherwise
        // report a motionless camera.
        Assert.NotNull(view.Get<VLUserCameraController>());
        return view;
    }
}

/// <summary>A camera that trails whatever the camera manager hands it.</summary>
public sealed class FollowCameraTests
{
    [IsolatedFact]
    public void A_follow_camera_trails_its_target_from_behind_until_it_is_stopped()
    {
        using var host = new HeadlessHost();
        GameContent.Boot();
        var camera = new SceneObject("Follow");
        camera.Transform.Position = new Vector3(30, 30, 30);
        SmoothFollowTarget follower = camera.Add<SmoothFollowTarget>();
        var runner = new SceneObject("Runner");
        runner.Transform.Position = new Vector3(10, 1, 20);
        // Adding the follower has also brought a camera, which stays off until following starts.
        Assert.False(camera.Get<Camera>()!.Enabled);

        // Starting is refused without a target, and on the next line for an object that has no
        // follower.
        Assert.False(Single.Camera.StartFollowCameraDirection(camera, null));
        Assert.False(Single.Camera.StartFollowCameraDirection(new SceneObject("Bare"), runner.Transform));
        Assert.True(Single.Camera.StartFollowCameraDirection(camera, runner.Transform));
        // Starting moves the camera to the origin, so the place it reaches later owes nothing to
        // where it stood.
        Assert.Equal(Vector3.Zero, camera.Transform.Position);
        Assert.True(camera.Get<Camera>()!.Enabled);
        host.RunSeconds(3);

        // Eight metres up and eight behind the spot on the ground, looking down at that spot.
        Assert.True(Vector3.Distance(new Vector3(10, 8, 12), camera.Transform.Position) < 0.05f, $"{camera.Transform.Position}");
        // The runner is at height 1, but the spot looked at is on the ground below: from (10, 0,
        // 20), eight up and eight back gives (10, 8, 12).
        Vector3 toGround = (new Vector3(10, 0, 20) - camera.Transform.Position).Normalized;
        Assert.True(Vector3.Dot(toGround, camera.Transform.Forward) > 0.999f);

        Assert.True(Single.Camera.StopFollowCameraDirection(camera));
        // Moved after the stop, so a camera still trailing would leave its place within the next
        // second.
        runner.Transform.Position = new Vector3(-10, 1, 40);
        host.RunSeconds(1);
        Assert.False(camera.Get<Camera>()!.Enabled);
        Assert.Null(follower.target);
        Assert.True(Vector3.Distance(new Vector3(10, 8, 12), camera.Transform.Position) < 0.05f);
    }
}
