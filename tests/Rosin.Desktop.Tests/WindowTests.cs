/*
 * Checks drawing, input, window size and start-up failure on real windows: a test builds a small
 * scene, runs frames through DesktopHost and reads pixels back from a screenshot. Time passes only
 * while the host runs frames, so RunUntil steps it until a condition holds. The fixed pixel
 * positions rest on the 1280×720 window that Open gives and on the camera distance in LookAlongZ.
 * Real clicks come from xdotool, which finds the window by its title. App.PersistentFolder is
 * static, so a test that opens a window here first points it at its own temporary folder.
 */
using System.Diagnostics;
using Rosin.Content;
using Rosin.Dev;
using Rosin.Widgets;

namespace Rosin.Desktop.Tests;

/// <summary>These open the real window, one after another.</summary>
[Collection("Window")]
public sealed class WindowTests : IDisposable
{
    /// <summary>
    /// Red and Blue share no channel, so a pixel with some of both can only be a mixture, and an
    /// unlit one can be compared exactly.
    /// </summary>
    private static readonly Color Red = Color.FromHex(0xFF0000);
    private static readonly Color Blue = Color.FromHex(0x0000FF);

    /// <summary>
    /// xUnit builds a new instance for each test, so settings and preferences saved by one test are
    /// not found by the next.
    /// </summary>
    private readonly DirectoryInfo _home = Directory.CreateTempSubdirectory("rosin-");

    public void Dispose() => _home.Delete(recursive: true);

    [IsolatedFact]
    public void A_figure_swings_its_arm_toward_first_base_on_the_right_under_a_button_that_takes_a_real_click()
    {
        // xdotool searches by title, and a fresh GUID keeps it from finding another window.
        string title = $"Rosin {Guid.NewGuid():N}";
        using var host = Open(title);
        LookAlongZ();
        ClipPlayer figure = Figure();
        int clicks = 0;
        BlueButtonOverTheFeet().OnClick.Add(() => clicks++);

        Texture before = host.Screenshot();
        figure.Play("Point");
        RunUntil(host, () => !figure.IsPlaying("Point"));
        Texture after = host.Screenshot();

        // A unit is about 156 pixels here, so (640, 150) lies 1.35 units up the post and (850,
        // 360) as far to the right, where a quarter turn carries that point.
        Assert.Equal((true, false), (IsRed(before, 640, 150), IsRed(before, 850, 360)));
        // (430, 360) mirrors the arm's new place, so a swing to the wrong side or a mirrored
        // picture fails.
        Assert.Equal((false, true, false), (IsRed(after, 640, 150), IsRed(after, 850, 360), IsRed(after, 430, 360)));
        // Below the middle the post follows the unmoved hips.
        Assert.True(IsRed(after, 640, 450));
        // The post reaches down to about row 672, so blue here also shows that the interface is
        // drawn over the scene.
        Assert.Equal(Blue, after.GetPixel(640, 560));

        // The first click is over within a frame, as a touchpad's is; the second is held.
        Run("xdotool", $"search --name \"{title}\" mousemove --window %1 640 560 click 1");
        RunUntil(host, () => clicks == 1);
        // Press and release are sent apart, and the release waits until a frame has seen the
        // pointer down; otherwise both could arrive in one frame, as in the first click.
        Run("xdotool", "mousedown 1");
        RunUntil(host, () => Input.Pointers.Count > 0);
        Run("xdotool", "mouseup 1");
        RunUntil(host, () => clicks == 2);
        // Ten more frames give a click that was counted twice time to show.
        host.RunFrames(10);
        Assert.Equal(2, clicks);
    }

    [IsolatedFact]
    public void A_view_drawn_into_a_target_reads_back_upright_and_a_blurred_one_bleeds()
    {
        using var host = Open("Rosin");
        Camera camera = LookAlongZ();
        // The two halves differ so that a picture read back upside down swaps its colours.
        var flag = Texture.FromFunction("Flag", 64, 64, (_, v) => v > 0.5f ? Red : Blue);
        SceneObject board = new("Board");
        board.Transform.LocalScale = Vector3.One * 4;
        MeshRenderer.AddTo(board, Mesh.Quad, new Material("Board", Shading.Unlit) { MainTexture = flag });

        camera.IsBlurred = true;
        // The board is 4 units wide, so its right edge is 312 pixels from the middle. This pixel
        // is 4 beyond it, where red can come only from the blur.
        Color besideTheBoard = host.Screenshot().GetPixel(640 + 316, 200);
        (camera.IsBlurred, camera.Target) = (false, new RenderTarget("Inset", 64, 64));
        // Draws into the target at once, with no frame of the host between setting the target and
        // reading it.
        camera.DrawNow();
        Texture inset = camera.Target.ReadBack();

        Assert.InRange(besideTheBoard.R, 0.05f, 0.6f);
        // The board fills about 55 of the target's 64 rows, so rows 16 and 48 fall inside its
        // upper and lower halves.
        Assert.Equal((Red, Blue), (inset.GetPixel(32, 16), inset.GetPixel(32, 48)));
    }

    [IsolatedFact]
    public void A_dialog_s_shade_blurs_the_screens_drawn_before_it_and_leaves_its_own_card_sharp()
    {
        using var host = Open("Rosin");
        // The red half covers columns 0 to 640 and the blue one 640 to 1280. The blue card added
        // below lies over the split, at columns 590 to 690 and rows 310 to 410.
        Picture left = ScreenPicture("Screen", 10, Texture.Solid("Left", Red), (640, 720), -320);
        Picture right = left.Owner.AddChild("Right").Add<Picture>();
        (right.Texture, right.Transform.LocalPosition) = (Texture.Solid("Right", Blue), Vector3.Right * 640);
        right.SetSize(640, 720);
        Picture under = left.Owner.AddChild("Card").Add<Picture>();
        (under.Texture, under.Depth, under.Transform.LocalPosition) = (Texture.Solid("Card", Blue), 1, Vector3.Right * 320);
        under.SetSize(100, 100);
        // Larger than the window, so that the shade's own edges stay out of the picture. At an
        // alpha of 0.3, black leaves 0.7 of a colour, hence the bound of 0.6 for unblended red.
        Picture shade = ScreenPicture("Dialog", 60, Texture.Solid("Shade", Color.Black), (1400, 800), 0);
        shade.Alpha = 0.3f;
        Picture card = ScreenPicture("Dialog card", 61, Texture.Solid("Face", Blue), (100, 100), -400);

        Texture sharp = host.Screenshot();
        shade.BlursBehind = true;
        Texture blurred = host.Screenshot();

        // Beside the split the two halves bleed into each other; far from it, and on the dialog's own card, nothing does.
        static bool IsBlend(Color color) => color.R > 0.1f && color.B > 0.1f;
        // Row 200 is above the card, so these pixels show the split alone. The sharp picture is
        // the control: the shade by itself must not mix the halves.
        Assert.False(IsBlend(sharp.GetPixel(643, 200)), $"{sharp.GetPixel(643, 200)} beside the split before the blur");
        Assert.True(IsBlend(blurred.GetPixel(643, 200)) && IsBlend(blurred.GetPixel(636, 200)), $"{blurred.GetPixel(643, 200)} beside the split");
        Assert.True(blurred.GetPixel(100, 200) is { R: > 0.6f, B: < 0.05f }, $"{blurred.GetPixel(100, 200)} far from the split");
        // The card begins at column 590, so this is red ground 2 pixels outside it.
        Assert.True(IsBlend(blurred.GetPixel(588, 360)), $"{blurred.GetPixel(588, 360)} at the edge of the screen's own card, under the shade");
        // The dialog's card covers columns 190 to 290. Columns 192 and 288 are just inside, and
        // exact blue there means that neither shade nor blur has touched it.
        Assert.Equal((Blue, Blue), (blurred.GetPixel(-400 + 640 - 48, 360), blurred.GetPixel(-400 + 640 + 48, 360)));
        // Column 188 is just outside the card, whose blue must not have spread into the red.
        Assert.True(blurred.GetPixel(-400 + 640 - 52, 360) is { R: > 0.6f, B: < 0.05f }, $"{blurred.GetPixel(-400 + 640 - 52, 360)} beside the dialog's card");
    }

    [IsolatedFact]
    public void The_smoothing_pass_that_the_settings_ask_for_softens_a_slanted_edge_of_the_scene_and_leaves_the_interface_sharp()
    {
        // Written before Open builds the host, so the setting is there when the window starts.
        File.WriteAllText(Path.Combine(_home.FullName, AppSettings.FileName), """{ "EdgeSmoothing": "Pass" }""");
        using var host = Open("Rosin");
        SlantedBoardAndButton();

        Texture picture = host.Screenshot();
        // The turned board crosses this row from about column 516 to 764, so both slanted edges
        // are within the 480 pixels read.
        Color[] sceneRow = [.. Enumerable.Range(400, 480).Select(x => picture.GetPixel(x, 360))];
        Color[] buttonRow = [.. Enumerable.Range(400, 480).Select(x => picture.GetPixel(x, 560))];

        // Without smoothing a pixel is either board or background; a middling red is an edge that
        // was softened.
        Assert.Contains(sceneRow, color => color.R is > 0.15f and < 0.85f);
        Assert.Contains(buttonRow, color => color == Blue);
        // The background has no blue, so any partial blue would be a softened edge of the button.
        Assert.All(buttonRow, color => Assert.True(color == Blue || color.B < 0.01f, $"{color} on the button's row"));
    }

    [IsolatedFact]
    public void On_a_software_renderer_a_large_window_stretches_a_smaller_scene_and_leaves_the_interface_sharp()
    {
        string? drawing = null;
        // Keeps the first message that names the renderer and ignores later ones.
        void Note(LogEntry entry) => drawing ??= entry.Message.StartsWith("Drawing on ", StringComparison.Ordinal) ? entry.Message : null;
        // Subscribed before the window opens, because the message comes while it opens, and
        // removed straight after, because the event outlives this test.
        Log.Received += Note;
        using var host = Open("Rosin");
        Log.Received -= Note;
        // llvmpipe is Mesa's software rasterizer. On any other renderer the test ends here, as the
        // smaller scene is not expected there.
        if (drawing?.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase) != true)
        {
            return;
        }

        SlantedBoardAndButton();

        bool IsBlended(Color color) => color.R is > 0.15f and < 0.85f;
        Color[] SceneRow(Texture picture) => [.. Enumerable.Range(0, picture.Width).Select(x => picture.GetPixel(x, picture.Height / 2))];
        Texture small = host.Screenshot();
        host.Resize(1920, 1080);
        Texture large = host.Screenshot();
        // Searches down from the middle for the first row with pure blue, the tip of the turned
        // button, so that no scale of the interface at the new size is assumed. Ten rows further
        // down, the row crosses its slanted edges.
        int buttonY = Enumerable.Range(large.Height / 2, large.Height / 2).First(y => Enumerable.Range(0, large.Width).Any(x => large.GetPixel(x, y) == Blue));
        Color[] buttonRow = [.. Enumerable.Range(0, large.Width).Select(x => large.GetPixel(x, buttonY + 10))];

        Assert.Equal((1920, 1080), (large.Width, large.Height));
        // The small window draws the scene at full size with hard edges; in the large one,
        // stretching mixes neighbouring pixels.
        Assert.DoesNotContain(SceneRow(small), IsBlended);
        Assert.Contains(SceneRow(large), IsBlended);
        // The leftmost corner is about 0.40 of the way down, and a flip would put it near 0.60. It
        // must be clearly off the middle, or the next check could not tell the two apart.
        Assert.True(MathF.Abs(LeftCornerHeight(small) - 0.5f) > 0.05f);
        Assert.InRange(LeftCornerHeight(large), LeftCornerHeight(small) - 0.01f, LeftCornerHeight(small) + 0.01f);
        Assert.Contains(buttonRow, color => color == Blue);
        Assert.All(buttonRow, color => Assert.True(color == Blue || color.B < 0.01f, $"{color} on the button's row"));
    }

    [IsolatedFact]
    public void A_shape_that_comes_into_view_was_filled_on_the_card_when_it_appeared_and_allocates_nothing_large()
    {
        using var host = Open("Rosin");
        LookAlongZ().Clear = CameraClear.Color;
        SceneObject board = new("Board");
        // Behind the camera, which stands at 4 back, so the board exists for two frames without
        // being seen.
        board.Transform.Position = Vector3.Back * 10;
        var picture = Texture.FromFunction("Large", 1024, 1024, (_, _) => Red);
        MeshRenderer.AddTo(board, Mesh.Quad, new Material("Board", Shading.Unlit) { MainTexture = picture });
        host.RunFrames(2);

        board.Transform.Position = Vector3.Zero;
        // The counter covers this thread alone, and is read after the board has been moved.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Texture shown = host.Screenshot();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(IsRed(shown, 640, 360));
        // The screenshot's own pixels take 4 bytes each, and 1 MiB is left for the rest. A copy of
        // the 1024×1024 picture would take 4 MiB and break the bound.
        Assert.InRange(allocated, 0, shown.Width * shown.Height * 4 + (1 << 20));
    }

    [IsolatedFact]
    public void A_player_who_walks_on_after_the_load_has_his_pictures_drawn_without_a_large_allocation()
    {
        using var host = Open("Rosin");
        LookAlongZ().Clear = CameraClear.Color;
        static void Board(Vector3 at, Color color)
        {
            SceneObject board = new("Board");
            board.Transform.Position = at;
            var picture = new Texture("Shirt", 512, 512, canvas => canvas.Clear(color.ToSkia()));
            MeshRenderer.AddTo(board, Mesh.Quad, new Material("Board", Shading.Unlit) { MainTexture = picture });
        }

        Board(Vector3.Left, Blue);
        // Draws a first board, so that one-time costs of drawing fall before the measurement.
        host.RunFrames(2);

        Board(Vector3.Right, Red);
        // The second board is already made, so the count covers the frame that first draws it and
        // not its construction.
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(1);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(IsRed(host.Screenshot(), 640 + 156, 360));
        // .NET puts objects of 85,000 bytes and more on the large object heap. The 512×512 picture
        // takes about 1 MB at 4 bytes a pixel, so one managed copy would fail this.
        Assert.InRange(allocated, 0, 85_000);
    }

    [IsolatedFact]
    public void Quads_of_one_material_drawn_together_keep_each_renderer_own_texture()
    {
        using var host = Open("Rosin");
        LookAlongZ();
        Tile.At(Vector3.Left, Texture.Solid("Red", Red));
        // Sets no texture of its own, so one left over from another tile would show here instead
        // of white.
        Tile.At(Vector3.Right, picture: null);
        Tile.At(Vector3.Down, Texture.Solid("Blue", Blue));

        Texture shot = host.Screenshot();

        Assert.Equal((Red, Color.White, Blue), (shot.GetPixel(640 - 156, 360), shot.GetPixel(640 + 156, 360), shot.GetPixel(640, 360 + 156)));
    }

    [IsolatedFact]
    public void A_uniform_that_first_shows_a_new_name_in_a_frame_keeps_its_cloth_and_dust()
    {
        using var host = Open("Rosin");
        LookAlongZ();
        // Fully transparent, so that the dust adds nothing to the cloth.
        var clear = Texture.Solid("Clean", new Color(0, 0, 0, 0));
        Material Uniform(Vector3 at)
        {
            SceneObject shirt = new("Shirt");
            shirt.Transform.Position = at;
            var material = new Material("Uniform", Shading.Uniform);
            material.SetTexture("_TexUniform", Texture.Solid("Cloth", Color.White));
            material.SetTexture("_TexDust", clear);
            MeshRenderer.AddTo(shirt, Mesh.Quad, material);
            return material;
        }

        Uniform(Vector3.Left);
        Material late = Uniform(Vector3.Right);
        // Draws both shirts without a name first, which leaves the name as the one new texture of
        // the next frame.
        host.Screenshot();

        // The second is drawn after the first has bound the dust, and his name is put on the card while it is drawn.
        late.SetTexture("_TexName", Texture.Solid("Name", Red));
        Texture shot = host.Screenshot();

        // Green tells the textures apart: the white cloth has it in full and the red name has
        // none.
        Assert.All([shot.GetPixel(640 - 156, 360), shot.GetPixel(640 + 156, 360)], cloth => Assert.InRange(cloth.G, 0.5f, 1));
    }

    [IsolatedFact]
    public void Parts_that_one_skeleton_bends_in_one_material_all_show_and_follow_their_bones()
    {
        using var host = Open("Rosin");
        LookAlongZ();
        ClipPlayer figure = Figure();
        var material = new Material("Shared", Shading.Unlit);
        // The figure and both posts now share one material and one set of bones, so each can be
        // told apart only by its own mesh and vertex colour.
        figure.Get<SkinnedRenderer>()!.SharedMaterial = material;
        foreach (float x in (float[])[-1.2f, 1.2f])
        {
            var post = new Mesh($"Post {x}", shape =>
            {
                (shape.Color, shape.Weights) = (Blue, BoneWeights.One(1));
                shape.Tube(new Vector3(x, -1, 0), new Vector3(x, 1, 0), _ => 0.2f);
            });
            // Bound while the bones are at rest, so the later move of the arm shows as an offset.
            post.Bind(figure.Transform, figure.Bones);
            SkinnedRenderer part = new SceneObject("Part", figure.Transform).Add<SkinnedRenderer>();
            (part.Mesh, part.Bones, part.SharedMaterial) = (post, [.. figure.Bones], material);
        }

        // Every vertex of the posts hangs on bone 1, so they rise as a whole from -1..1 to
        // -0.5..1.5, while the figure's lower half stays.
        figure.Bones[1].LocalPosition = Vector3.Up * 0.5f;
        Texture picture = host.Screenshot();

        Assert.Equal((Blue, Blue, Red), (picture.GetPixel(640 - 187, 300), picture.GetPixel(640 + 187, 300), picture.GetPixel(640, 450)));
        // About 0.7 below the middle: inside a post at rest, but below one that has risen by 0.5.
        Assert.NotEqual(Blue, picture.GetPixel(640 + 187, 470));
    }

    [IsolatedFact]
    public void An_exception_shows_the_game_s_sentence_in_the_window_and_a_click_on_the_button_quits()
    {
        string title = $"Rosin {Guid.NewGuid():N}";
        using var host = Open(title);
        GameContent.Boot();
        // The unclosed brace would make string.Format throw if the message were ever used as a
        // format.
        Single.Coroutine.NextUpdate(() => throw new InvalidOperationException("no runner on {first"));
        RunUntil(host, () => ExceptionHandler.ShouldStop);

        PopupManager popup = PopupManager.Instance;
        Texture picture = host.Screenshot();
        Assert.Equal(Localization.Get("Error_Stopped"), popup.label_msg.Text);
        // Looks for bright pixels in rows 330 to 389 of the middle, since a label can hold its
        // text without its being drawn.
        Assert.Contains(Enumerable.Range(330, 60).SelectMany(y => Enumerable.Range(340, 600).Select(x => (x, y))), at => picture.GetPixel(at.x, at.y).R > 0.8f);

        Click(title, popup.btn_ok.Owner);
        RunUntil(host, () => !host.IsOpen);
    }

    [IsolatedFact]
    public void Real_clicks_get_through_the_introduction_and_swing_at_a_pitch()
    {
        string title = $"Rosin {Guid.NewGuid():N}";
        using var host = Open(title);
        GameContent.Boot();
        // The fixed seed is set before Start.
        new OfflineMatch(eGameMode.SeasonPlay, Innings: 3) { Seed = 1 }.Start();
        RunUntil(host, () => OfflineMatch.IsUnderWay);

        // The number of scenes to skip is not assumed: the loop goes on until Ready appears.
        while (ScriptedPlayer.Find("Ready") == null)
        {
            // Either control may end the wait, so Ready is looked for again before anything is
            // clicked.
            RunUntil(host, () => ScriptedPlayer.Find("Hud_Skip") != null || ScriptedPlayer.Find("Ready") != null);
            if (ScriptedPlayer.Find("Ready") == null)
            {
                eGameStep scene = ScriptedPlayer.Step;
                Click(title, ScriptedPlayer.Find("Hud_Skip")!);
                // Waits for the step to change; otherwise the next round could click the skip
                // button of the same scene again.
                RunUntil(host, () => ScriptedPlayer.Step != scene);
            }
        }

        Click(title, ScriptedPlayer.Find("Ready")!);
        RunUntil(host, () => ScriptedPlayer.Step == eGameStep.Pitching);
        SceneObject swing = ScriptedPlayer.Find("Swing")!;
        int swings = 0;
        swing.Get<Button>()!.OnPressed.Add(() => swings++);
        Click(title, swing);

        // On a slow machine the click may land anywhere in the pitch, or after it.
        VLGameState match = Single.GameState;
        // The press must be counted once, and the pitch must have left a trace, either in the
        // count or as a runner.
        RunUntil(host, () => swings == 1 && (match.m_iStrikeCount + match.m_iBallCount > 0 || match.GetRunnerInfo().Count > 0));
        Assert.False(ExceptionHandler.IsException);
    }

    [IsolatedFact]
    public void The_players_window_grows_to_the_largest_of_its_shape_that_the_display_holds_and_a_tools_keeps_its_size()
    {
        App.PersistentFolder = _home.FullName;
        using (new DesktopHost(new WindowOptions { Title = $"Rosin {Guid.NewGuid():N}", FitsDisplay = true }))
        {
            // Asked while the window is open, since raylib answers for the monitor that the window
            // is on.
            int monitor = Raylib_cs.Raylib.GetCurrentMonitor();
            (int screenWidth, int screenHeight) = (Raylib_cs.Raylib.GetMonitorWidth(monitor), Raylib_cs.Raylib.GetMonitorHeight(monitor));
            // On a smaller display the window could not grow past 1280 and the test would prove
            // nothing, so it fails with the reason.
            Assert.True(screenWidth >= 1600 && screenHeight >= 1000, $"The display of {screenWidth}×{screenHeight} is too small to show the window grow.");
            (int width, int height) = (Screen.Width, Screen.Height);
            Assert.True(width > 1280 && width <= screenWidth && height <= screenHeight, $"The player's window is {width}×{height} on {screenWidth}×{screenHeight}.");
            // Whole pixels cannot hold 16:9 exactly: 1834×1032 gives 16506 - 16512 = -6. One pixel
            // of height is worth 16 here.
            Assert.InRange((width * 9) - (height * 16), -16, 16);
        }

        using (new DesktopHost(new WindowOptions { Title = $"Rosin {Guid.NewGuid():N}" }))
        {
            Assert.Equal((1280, 720), (Screen.Width, Screen.Height));
        }
    }

    /// <summary>
    /// A display with no desktop puts no title bar on the window, which takes the whole of it; a size the player gives his
    /// window is the one it opens at on the launches after, whether or not he changes it again.
    /// </summary>
    [IsolatedFact]
    public void The_players_window_has_the_whole_of_a_bare_display_and_keeps_the_size_he_gave_it_across_launches()
    {
        App.PersistentFolder = _home.FullName;
        (int Width, int Height) Launch(Action<DesktopHost>? play = null)
        {
            // Drops what the last launch left in memory, so that the size has to come from the
            // disk as in a new process.
            Preferences.Reload();
            using var host = new DesktopHost(new WindowOptions { Title = $"Rosin {Guid.NewGuid():N}", FitsDisplay = true });
            (int, int) opened = (Screen.Width, Screen.Height);
            // The size is read before play may change it, so a launch reports what it opened at.
            // The host closes on return, before the next launch.
            play?.Invoke(host);
            return opened;
        }

        (int Width, int Height) display = default;
        (int Width, int Height) first = Launch(host =>
        {
            int monitor = Raylib_cs.Raylib.GetCurrentMonitor();
            display = (Raylib_cs.Raylib.GetMonitorWidth(monitor), Raylib_cs.Raylib.GetMonitorHeight(monitor));
            host.Resize(1000, 700);
        });
        // On a display of another shape the window could not fill it, and the next check would
        // fail for the wrong reason.
        Assert.True(display.Width * 9 == display.Height * 16, $"The display of {display.Width}×{display.Height} is not of the window's shape.");
        Assert.Equal(display, first);

        Assert.Equal((1000, 700), Launch());
        // Opens at 1000×700 again although the launch before changed nothing, and then leaves
        // 900×640 for the last one.
        Assert.Equal((1000, 700), Launch(host => host.Resize(900, 640)));
        Assert.Equal((900, 640), Launch());
    }

    /// <summary>
    /// A game ended by a signal or a log-out never reaches its orderly close: the size the player gave his window is on the
    /// disk a moment after he gave it, and the size it opened at is not kept.
    /// </summary>
    [IsolatedFact]
    public void The_size_the_player_gives_his_window_is_on_the_disk_before_the_game_ends()
    {
        App.PersistentFolder = _home.FullName;
        (int Width, int Height) OnDisk()
        {
            // A missing file or missing entries count as (0, 0), which stands for no size kept.
            string file = Path.Combine(_home.FullName, "preferences.json");
            if (!File.Exists(file))
            {
                return default;
            }

            var ints = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(file))["Ints"]!;
            return ((int?)ints["WindowWidth"] ?? 0, (int?)ints["WindowHeight"] ?? 0);
        }

        using var host = new DesktopHost(new WindowOptions { Title = $"Rosin {Guid.NewGuid():N}", FitsDisplay = true });
        host.RunFrames(60);
        // A second's worth of frames at 60 a second passes with no resize, and the opening size
        // must not have been written.
        Assert.Equal(default, OnDisk());

        host.Resize(1000, 700);
        // Two frames let the first size be noticed before the second replaces it.
        host.RunFrames(2);
        host.Resize(900, 640);
        // Stops at the first size found on the disk, so a write of the passing 1000×700 would fail
        // the next check. The host is still open, so closing it cannot be what saved the size.
        RunUntil(host, () => OnDisk() != default);
        Assert.Equal((900, 640), OnDisk());
    }

    [Fact]
    public void Without_a_display_the_game_says_so_in_one_line_and_fails()
    {
        // The game runs as a process of its own, because its exit code and error output are what
        // is checked.
        var start = new ProcessStartInfo("dotnet", [typeof(DesktopHost).Assembly.Location]) { RedirectStandardError = true };
        start.Environment["DISPLAY"] = "";
        start.Environment["ROSIN_HOME"] = _home.FullName;

        using Process game = Process.Start(start)!;
        // Read to the end before waiting; a child that fills the pipe would otherwise block and
        // never exit.
        string complaint = game.StandardError.ReadToEnd();
        game.WaitForExit();

        // The whole error output must be this sentence, so a stack trace after it fails too.
        Assert.Equal((1, "Rosin needs a display, and could not open one."), (game.ExitCode, complaint.Trim()));
    }

    [IsolatedFact]
    public void A_fine_texture_seen_small_reads_as_its_blend_from_its_smaller_levels_and_not_as_the_texels_that_the_pixels_happen_to_hit()
    {
        using var host = Open("Rosin");
        LookAlongZ().Clear = CameraClear.Color;
        // A checker of single texels at a quarter of its size, and one at a third, between two of its smaller levels: read from its full
        // size alone it shows red and blue shards where the pixels happen to fall, as the crowd far down the lines did.
        Texture checker = Texture.FromFunction("Checker", 256, 256, (u, v) => ((int)(u * 256) + (int)(v * 256)) % 2 == 0 ? Red : Blue);
        // 0.4 units are about 62 pixels for 256 texels, close to a quarter; 0.55 units are about
        // 86 pixels, close to a third.
        Board(checker, 0.4f, -2);
        Board(checker, 0.55f, 1);
        Texture bare = Texture.FromFunction("Bare", 256, 256, (u, v) => ((int)(u * 256) + (int)(v * 256)) % 2 == 0 ? Red : Blue);
        // The control: without smaller levels the same checker must show unmixed texels, or the
        // samples would prove nothing about the other two.
        bare.HasMipmaps = false;
        Board(bare, 0.4f, 3);
        host.RunFrames(2);

        Texture picture = host.Screenshot();
        // Pixels per unit at the board's distance: the picture's height over the height seen 4
        // units away with half a view angle of 30°. For 720 rows that is about 156.
        int X(float metres) => (picture.Width / 2) + (int)(picture.Height / (2 * 4 * MathF.Tan(MathF.PI / 6)) * metres);
        // Takes 24×24 pixels about the board's centre, well inside even the 62 pixels of the
        // smaller boards.
        Color[] Around(float across) => [.. Enumerable.Range(-12, 24)
            .SelectMany(dx => Enumerable.Range(-12, 24).Select(dy => picture.GetPixel(X(across) + dx, (picture.Height / 2) + dy)))];

        bool IsBlend(Color color) => color.R is > 0.3f and < 0.7f && color.B is > 0.3f and < 0.7f;
        Assert.All(Around(-2).Concat(Around(1)), color => Assert.True(IsBlend(color), $"{color}"));
        Assert.Contains(Around(3), color => !IsBlend(color));
    }

    /// <summary>A square board of the given picture and size facing the camera, this far right of the middle of the screen.</summary>
    private static void Board(Texture picture, float size, float across)
    {
        SceneObject board = new(picture.Name);
        (board.Transform.LocalScale, board.Transform.Position) = (new Vector3(size, size, 1), Vector3.Right * across);
        MeshRenderer.AddTo(board, Mesh.Quad, new Material(picture.Name, Shading.Unlit) { MainTexture = picture });
    }

    private DesktopHost Open(string title)
    {
        // Set before the host is built, so that it starts on this test's folder and not on the
        // user's own.
        App.PersistentFolder = _home.FullName;
        return new DesktopHost(new WindowOptions { Title = title });
    }

    /// <summary>
    /// Looks at the origin from 4 units back. In a 720-row window a unit there spans 720 / (2 × 4 ×
    /// tan 30°), about 156 pixels, which is where offsets such as 640 + 156 come from.
    /// </summary>
    private static Camera LookAlongZ()
    {
        Camera camera = new SceneObject("Camera").Add<Camera>();
        camera.Transform.Position = Vector3.Back * 4;
        return camera;
    }

    /// <summary>A red post whose upper half bends to +x.</summary>
    private static ClipPlayer Figure()
    {
        ClipPlayer player = new SceneObject("Figure").Add<ClipPlayer>();
        // Both bones sit at the origin side by side, so the arm turns about the middle of the post
        // and leaves the hips alone.
        Transform[] bones = [new SceneObject("Hips", player.Transform).Transform, new SceneObject("Arm", player.Transform).Transform];
        // The weight passes from hips to arm between y = -0.25, where 0.5 + 2y is 0, and y = 0.25,
        // where it is 1. The 16 rings give the tube vertices to bend at.
        var mesh = new Mesh("Figure", shape =>
        {
            (shape.Color, shape.Skin) = (Red, point => BoneWeights.Between(0, 1, 0.5f + (point.Y * 2)));
            shape.Tube(Vector3.Down * 2, Vector3.Up * 2, _ => 0.2f, rings: 16);
        });
        mesh.Bind(player.Transform, bones);
        SkinnedRenderer skin = player.Owner.Add<SkinnedRenderer>();
        (skin.Mesh, skin.Bones, player.Bones) = (mesh, bones, bones);
        // Reaches -300 × 0.3 = -90° at its end, which lays the upward half along +x.
        player.Add(new BodyClip("Point", 0.3f, ClipWrap.Once, (time, pose) => pose.Rotations[1] = Quaternion.Euler(0, 0, -300 * time)));
        return player;
    }

    /// <summary>A red board in the scene and a blue button over it, both turned by 20°, so that each has slanted edges.</summary>
    private static void SlantedBoardAndButton()
    {
        LookAlongZ().Clear = CameraClear.Color;
        SceneObject board = new("Board");
        (board.Transform.LocalScale, board.Transform.Rotation) = (Vector3.One * 1.5f, Quaternion.Euler(0, 0, 20));
        MeshRenderer.AddTo(board, Mesh.Quad, new Material("Board", Shading.Unlit) { Color = Red });
        Transform button = BlueButtonOverTheFeet().Transform;
        button.Rotation = Quaternion.Euler(0, 0, 20);
        button.Get<Picture>()!.SetSize(200, 60);
    }

    /// <summary>A picture of its own size on a screen root of its own, this far right of the middle.</summary>
    private static Picture ScreenPicture(string name, int order, Texture texture, (int Width, int Height) size, float across)
    {
        SceneObject root = new(name);
        // Far above the scene, with a different place for each order.
        root.Transform.Position = (Vector3.Up * 1000) + (Vector3.Right * order * 8);
        WidgetRoot.OnScreen(root, order);
        Picture picture = root.AddChild("Picture").Add<Picture>();
        picture.Texture = texture;
        picture.SetSize(size.Width, size.Height);
        picture.Transform.LocalPosition = Vector3.Right * across;
        return picture;
    }

    private static Button BlueButtonOverTheFeet()
    {
        SceneObject root = new("Screen");
        root.Transform.Position = Vector3.Up * 1000;
        WidgetRoot.OnScreen(root, 10);
        Picture face = root.AddChild("Button").Add<Picture>();
        face.Texture = Texture.Solid("Face", Blue);
        // 200 below the middle puts the centre at (640, 560) in a 720-row window.
        face.Transform.LocalPosition = Vector3.Down * 200;
        face.MakeTouchable();
        return face.Owner.Add<Button>();
    }

    /// <summary>Where the board's leftmost corner is, as a share of the height: it leans, so a picture stretched upside down moves it.</summary>
    private static float LeftCornerHeight(Texture picture) => Enumerable.Range(0, picture.Width)
        .SelectMany(x => Enumerable.Range(0, picture.Height).Where(y => IsRed(picture, x, y)))
        .Select(y => (float)y / picture.Height)
        .First();

    /// <summary>
    /// Loose enough for shaded or smoothed red, while the limit on blue keeps white out.
    /// </summary>
    private static bool IsRed(Texture picture, int x, int y) => picture.GetPixel(x, y) is { R: > 0.5f, B: < 0.4f };

    /// <summary>
    /// Gives up after 600 frames. The condition is asked before each frame and once more at the
    /// end, so it must not change anything itself.
    /// </summary>
    private static void RunUntil(DesktopHost host, Func<bool> isDone)
    {
        for (int frame = 0; frame < 600 && !isDone(); frame++)
        {
            host.RunFrames(1);
        }

        Assert.True(isDone());
    }

    private static void Click(string title, SceneObject control)
    {
        // Fails here if no point of the control can be reached.
        Vector2 point = WidgetInput.ReachablePoint(control)!.Value;
        // Widget points count rows from the bottom and xdotool from the top, hence the
        // subtraction. %1 is the window that the search found.
        Run("xdotool", $"search --name \"{title}\" mousemove --window %1 {point.X:F0} {Screen.Height - point.Y:F0} click 1");
    }

    private static void Run(string program, string arguments)
    {
        using Process process = Process.Start(program, arguments);
        // No frames run while this waits, so the window sees the input in the frames that follow.
        process.WaitForExit();
        // A search that finds no window fails here and not later as a missing click.
        Assert.Equal(0, process.ExitCode);
    }

    /// <summary>A white square, or one of a picture, in the default material of quads.</summary>
    private sealed class Tile : BatchRenderer
    {
        private Texture? _picture;

        public static void At(Vector3 center, Texture? picture)
        {
            Tile tile = new SceneObject("Tile").Add<Tile>();
            (tile.Transform.Position, tile._picture) = (center, picture);
        }

        public override void Fill(QuadBatch batch, Camera camera)
        {
            // Without a picture the batch's texture is left as the batch hands it over.
            if (_picture != null)
            {
                batch.Texture = _picture;
            }

            batch.Add(Transform.Position, Vector3.Right * 0.3f, Vector3.Up * 0.3f, Color.White);
        }
    }
}
