/*
 * Exercises the developer test components one by one: throws, clips, panels, JSON, logging,
 * routines, touches, scene loads, cameras and angles. The first class shares one booted host and
 * one log listener between the set-up and the test body, while the second plays a full game up to
 * the pitch because a throw needs a live ball and engine. Most checks advance an exact number of
 * frames or seconds and then read the component's public fields, so the frame counts are part of
 * what is tested.
 */
namespace Rosin.Tests;

public sealed class TestBehaviourTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the listener already hears the host
    /// start and the content boot.
    /// </summary>
    private readonly LoggedLines logged = new();
    private readonly HeadlessHost host;

    public TestBehaviourTests()
    {
        host = new HeadlessHost();
        GameContent.Boot();
    }

    public void Dispose()
    {
        logged.Dispose();
        host.Dispose();
    }

    /// <summary>The arc heights run opposite to the class names, and a distance on a threshold falls into the longer class.</summary>
    [IsolatedFact]
    public void The_throw_test_picks_its_distance_class_and_arc_height_at_the_thresholds()
    {
        var throwTest = new SceneObject("Throw").Add<VLTestThrow>();
        // The thresholds are read from the game's own table, so a change of tuning does not break
        // the cases.
        HardValueTable tuning = Single.HardValue;
        (throwTest.fMaxThrowY_Shortest, throwTest.fMaxThrowY_Short, throwTest.fMaxThrowY_Normal, throwTest.fMaxThrowY_Long, throwTest.fMaxThrowY_Longest) =
            (1, 2, 3, 4, 5);

        (float Distance, eThrowDist Class, float Height)[] cases =
        [
            (tuning.f_DEF_ThrowDist_Shortest - 0.01f, eThrowDist.Shortest, 5),
            (tuning.f_DEF_ThrowDist_Shortest, eThrowDist.Short, 4),
            (tuning.f_DEF_ThrowDist_Short, eThrowDist.Normal, 3),
            (tuning.f_DEF_ThrowDist_Normal, eThrowDist.Long, 2),
            (tuning.f_DEF_ThrowDist_Longest, eThrowDist.Longest, 1),
        ];

        // The first case lies 0.01 below the lowest threshold and the rest exactly on one, which
        // pins the comparison as strictly less than. The expected heights fall from 5 to 1 as the
        // distance grows.
        Assert.All(cases, each => Assert.Equal((each.Class, each.Height), throwTest.ClassOf(each.Distance)));
        Assert.Equal(VLTestThrow.DestObjectName, throwTest.eDestObject!.Name);
        Assert.Equal(tuning.f_DEF_MaxThrowSpeed, throwTest.fPower);
    }

    [IsolatedFact]
    public void The_clip_check_counts_the_frames_a_still_hand_shows_and_ends_with_its_button_shown()
    {
        SceneObject body = new("Body");
        Transform hand = new SceneObject("Hand", body.Transform).Transform;
        ClipPlayer clips = body.Add<ClipPlayer>();
        // The clip lasts half a second, and the hand bone is never moved, so the frames of the
        // whole clip should be counted against it.
        clips.Add(new KeyedClip("Still", 0.5f));
        var check = body.Add<AniTest>();
        (check.HandBone, check.m_btn, check.m_name) = (hand, new SceneObject("Again"), new SceneObject("Name").Add<Label>());

        host.RunFrames(1);
        Assert.False(check.m_btn.IsActiveSelf);
        Assert.Equal("Still      ( 1 / 1 )", check.m_name.Text);
        host.RunUntil(() => check.bEnd, 5);

        Assert.Equal(0, check.index);
        Assert.True(check.m_btn.IsActiveSelf);
        // The range is centred on 30 and leaves five frames either way for how the start and the
        // end of the clip fall.
        Assert.InRange(check.ErrorAni["Still"], 25, 35);

        // Starting again must clear the earlier counts and the end flag but keep the list of clip
        // names, or the second run would have nothing to play.
        check.CheckStart();
        Assert.False(check.bEnd);
        Assert.Empty(check.ErrorAni);
        Assert.Equal(["Still"], check.anistring);
    }

    [IsolatedFact]
    public void The_panel_clip_test_shrinks_and_grows_the_right_edge_five_times_and_then_stands_still()
    {
        SceneObject screen = new("Screen");
        WidgetRoot.OnScreen(screen, 10);
        Panel panel = screen.AddChild("Clipped").Add<Panel>();
        (panel.Clips, panel.ClipCenter, panel.ClipSize) = (true, new Vector2(40, 0), new Vector2(300, 200));
        // The centre 40 less half of 300 puts the left edge at -110. When the width falls to 200
        // the centre must move to -10 to keep that edge still.
        float leftEdge = panel.ClipBox.Left;
        var mover = screen.Add<TestPanelMoveController>();
        mover.m_panelScrollView = panel;

        // Twenty frames take the width from 300 to 200. The next one only turns the mode round,
        // and 21 more bring the width back and add one to the count.
        host.RunFrames(1);
        host.RunFrames(19);
        Assert.Equal(200, panel.ClipSize.X);
        Assert.Equal(leftEdge, panel.ClipBox.Left, 3);
        host.RunFrames(1);
        Assert.Equal(ePanelTweenMode.Expend, mover.m_ePanelTweenMode);
        host.RunFrames(21);
        Assert.Equal((300f, 1, ePanelTweenMode.Reduce), (panel.ClipSize.X, mover.m_iCount, mover.m_ePanelTweenMode));

        // One cycle is 42 frames, 21 each way, so four more bring the count from one to five.
        host.RunFrames(4 * 42);
        Assert.Equal(TestPanelMoveController.Cycles, mover.m_iCount);
        // Ten more frames would visibly shrink the panel if the mover had not stopped.
        host.RunFrames(10);
        Assert.Equal(new Vector2(300, 200), panel.ClipSize);
    }

    [IsolatedFact]
    public void The_json_test_writes_its_record_and_reads_back_the_text_resource_of_its_name()
    {
        var json = new SceneObject("JSON").Add<JsonRoundTripTest>();
        host.RunFrames(1);

        string path = VLFileSGT.Instance.PathForDocumentsFile(JsonRoundTripTest.TestName);
        string written = File.ReadAllText(path);
        // The file is removed once its text is in memory, so that the test leaves nothing in the
        // documents folder.
        File.Delete(path);
        Assert.Contains("\"listArray\":[\"ArrayValue1\",\"ArrayValue2\"]", written, StringComparison.Ordinal);
        Assert.Equal(("UTF-8", "ArrayValue1|ArrayValue2", 3, true),
            (json.Read!.strEncoding, string.Join('|', json.Read.listArray), json.Read.Table.iInteger, json.Read.Table.bBoolean));
        Assert.DoesNotContain(logged.Entries, entry => entry.Kind == LogKind.Error);
    }

    [IsolatedFact]
    public void DebugEx_shows_a_line_on_the_scenes_debug_text_only_when_there_is_one()
    {
        // Logged before the read-out exists, to show that the call gets by without one.
        DebugEx.Log("no read-out");
        var readOut = new SceneObject(DebugEx.DebugTextName).Add<ScreenText>();
        DebugEx.Log("hello");
        DebugEx.LogError("broken");

        // The read-out still holds the line before the error, so LogError went to the log and left
        // the text as it was.
        Assert.Equal(Scenes.ActiveName + "Scene : hello", readOut.Text);
        Assert.Contains(logged.Entries, entry => entry.Kind == LogKind.Error && entry.Message == "broken");
    }

    [IsolatedFact]
    public void The_routine_test_runs_two_copies_until_a_second_has_passed_and_then_stops_both_by_name()
    {
        var routines = new SceneObject("Routines").Add<TEST_Corutin>();
        host.RunFrames(2);
        // Both copies run under one name, which is why the count is two and why a stop by that
        // name ends both.
        Assert.Equal(2, routines.Running(TEST_Corutin.RoutineName));
        Assert.Contains(logged.Entries, entry => entry.Message == "DoSomething Loop2");
        Assert.Contains(logged.Entries, entry => entry.Message == "DoSomething Loop4");

        host.RunSeconds(1.1);
        // The number of lines is taken after the stop; if it is unchanged five frames later,
        // neither copy is still writing.
        int lines = logged.Entries.Count;
        host.RunFrames(5);

        Assert.Equal(0, routines.Running(TEST_Corutin.RoutineName));
        Assert.Equal(lines, logged.Entries.Count);
    }

    [IsolatedFact]
    public void The_touch_read_out_lists_each_finger_in_green_near_the_top()
    {
        var touches = new SceneObject("Touches").Add<VLRenderTouchPos>();
        // The value is discarded: the read is there to bring the input singleton up before the
        // pointer goes down.
        _ = VLInputSTG.Instance;
        host.PointerDown(new Vector2(320, 180));
        host.RunFrames(2);

        ScreenText text = touches.Get<ScreenText>()!;
        Assert.StartsWith($"FingerID : {Input.MouseId}, Pos : ", text.Text, StringComparison.Ordinal);
        Assert.EndsWith("\n", text.Text, StringComparison.Ordinal);
        Assert.Equal((Color.Green, new Vector2(0, Screen.Height - 50)), (text.Color, text.PixelOffset));
    }

    [IsolatedFact]
    public void The_additive_load_test_adds_two_ballparks_four_seconds_apart_and_keeps_the_scene()
    {
        Scenes.Load(DeveloperScenes.TestScene);
        host.RunFrames(1);
        new SceneObject("Additive loads").Add<AddSceneTest>();
        // Checks just before and just after four seconds: nothing at 3.9, the first ballpark at
        // 4.2, and the second only by 8.2.
        host.RunSeconds(3.9);
        Assert.Null(SceneObject.Find(BallparkStyle.Harbor.Scene));
        host.RunSeconds(0.3);
        Assert.NotNull(SceneObject.Find(BallparkStyle.Harbor.Scene));
        Assert.Null(SceneObject.Find(BallparkStyle.Pinecrest.Scene));
        host.RunSeconds(4);

        Assert.NotNull(SceneObject.Find(BallparkStyle.Pinecrest.Scene));
        Assert.Equal(DeveloperScenes.TestScene, Scenes.ActiveName);
        // The dot test belongs to the scene loaded first, so finding it shows that the ballparks
        // were added and did not replace that scene.
        Assert.NotNull(SceneObject.FindComponent<TEST_Dot>());
    }

    [IsolatedFact]
    public void The_camera_test_shakes_the_main_camera_and_directs_the_first_camera_controller_it_finds()
    {
        Scenes.Load(DeveloperScenes.TestScene);
        host.RunFrames(1);
        var directions = SceneObject.FindComponent<VLUICameraDirectionTestManager>()!;
        TweenEvent shake = Camera.Main!.Owner.Get<TweenEvent>()!;

        directions.StartCameraShake();
        directions.StartDirection();
        host.RunFrames(1);

        Assert.True(shake.IsPlaying);
        CameraController director = SceneObject.FindComponent<CameraController>()!;
        // Compares the objects themselves: the manager must have taken the controller that a
        // search of the scene finds first.
        Assert.True(directions.m_cCameraController == director);
        Assert.True(director.m_cCamera.Enabled);
        Assert.DoesNotContain(logged.Entries, entry => entry.Kind is LogKind.Exception);
    }

    [IsolatedFact]
    public void The_dot_test_reads_the_cosine_at_its_centre_and_its_markers_go_with_it()
    {
        var dot = new SceneObject("Dot").Add<TEST_Dot>();
        host.RunFrames(1);
        (dot.pPoint1!.Transform.Position, dot.pCenter!.Transform.Position, dot.pPoint2!.Transform.Position) =
            (new Vector3(2, 0, 1), new Vector3(1, 0, 1), new Vector3(1, 0, 3));
        host.RunFrames(1);
        // Seen from the centre the points lie at (1, 0, 0) and (0, 0, 2), a right angle, so the
        // cosine is 0.
        Assert.Equal(0, dot.fDot, 4);

        dot.pPoint2.Transform.Position = new Vector3(4, 0, 1);
        host.RunFrames(1);
        // The second point now lies at (3, 0, 0) from the centre, in line with the first. The
        // result is 1 and not 3, so the lengths are divided out.
        Assert.Equal(1, dot.fDot, 4);

        EngineObject.Destroy(dot.Owner);
        host.RunFrames(1);
        Assert.Null(SceneObject.Find("TEST_Dot_Center"));
    }
}

public sealed class ThrowTestTests
{
    /// <summary>
    /// With NONE as the thrower the ball starts from the test object's own x and z, -5 and 10. Its
    /// height is not the object's 3 but 0.7 of the actor height.
    /// </summary>
    [IsolatedFact]
    public void A_throw_from_where_the_test_stands_reaches_first_base_and_the_match_resumes_when_the_test_goes()
    {
        using var game = new Ballgame().Start(eGameMode.SeasonPlay);
        game.PlayTo(eGameStep.InPlayReady);
        SceneObject stand = new("Throw test");
        stand.Transform.Position = new Vector3(-5, 3, 10);
        var throwTest = stand.Add<VLTestThrow>();
        (throwTest.eThrow, throwTest.IsMaxPower, throwTest.IsMinPower) = (eDefensePosition.NONE, true, true);
        game.Host.RunFrames(1);
        // The test component pauses the match from its first frame and must release it when
        // destroyed, or the game would stay frozen.
        Assert.True(Single.Engine.IsPause);

        throwTest.StartThrow();
        VLBall ball = Single.Engine.GetCurrentBall()!;
        Vector3 start = ball.ThrowInfo.m_vStartPos;
        Assert.Equal((-5f, 10f), (start.X, start.Z));
        Assert.Equal(Single.Hard.GetActorHeightToRatio(0.7f), start.Y, 2);
        // Both power switches are on, and the minimum wins.
        Assert.Equal(Single.HardValue.f_DEF_MinThrowSpeed, throwTest.fPower);
        Assert.Equal(Single.Hard.GetPosToBase(eBASE.BASE_1), throwTest.eDestObject!.Transform.Position);
        // The catch time stays null until the ball arrives, so it also serves as the signal that
        // the throw is over.
        game.Host.RunUntil(() => throwTest.LastCatchSeconds != null, 10);

        Assert.False(ball.IsActive());
        Assert.InRange(throwTest.LastCatchSeconds!.Value, 0.2f, 4);
        EngineObject.Destroy(stand);
        game.Host.RunFrames(1);
        Assert.False(Single.Engine.IsPause);
        Assert.Null(SceneObject.Find(VLTestThrow.DestObjectName));
    }
}
