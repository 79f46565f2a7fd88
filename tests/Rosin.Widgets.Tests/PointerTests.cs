/*
 * Checks how pointer and key input finds its widget, and how scroll views, clipping panels and
 * screen anchors behave as the window changes shape. Each test opens a HeadlessHost, builds
 * touchable squares with Stage and acts through the host; button events go to a log whose order is
 * part of the check. Layout positions count from the root's centre with y upwards, in units of a
 * 1280 by 720 screen, while hit tests take window pixels from the bottom left. After a resize,
 * frames must run before the anchors and views are read.
 */
namespace Rosin.Widgets.Tests;

public class PointerTests
{
    /// <summary>
    /// The centre of the host's 1280 by 720 window, where a square placed at (0, 0) under a root
    /// lies.
    /// </summary>
    private static readonly Vector2 Middle = new(640, 360);

    [IsolatedFact]
    public void A_touch_goes_to_the_top_root_then_the_top_panel_then_the_top_widget()
    {
        using var host = new HeadlessHost();
        SceneObject root = Stage.Root();
        Button high = root.Touchable<Button>("High");
        high.Get<Widget>()!.Depth = 5;
        Button low = root.Touchable<Button>("Low");
        Assert.Equal(high.Owner, WidgetInput.HitTest(Middle));
        // The host's tap refuses a covered target and names what covers it, so a test cannot press
        // the wrong button unnoticed.
        Assert.Contains("covered by High", Assert.Throws<InvalidOperationException>(() => host.Tap(low.Owner)).Message);

        // A panel of its own lifts Low above High: panel depth is compared before widget depth, so
        // High's 5 no longer counts.
        low.Owner.Add<Panel>().Depth = 1;
        Assert.Equal(low.Owner, WidgetInput.HitTest(Middle));

        Button popup = Stage.Root(order: 1).Touchable<Button>("Popup");
        Assert.Equal(popup.Owner, WidgetInput.HitTest(Middle));

        // A disabled button and a panel with no opacity both let the touch through, which leaves
        // High although it ranks lowest.
        popup.IsEnabled = false;
        low.Get<Panel>()!.Alpha = 0;
        Assert.Equal(high.Owner, WidgetInput.HitTest(Middle));
    }

    [IsolatedFact]
    public void A_press_let_go_elsewhere_is_released_but_not_clicked()
    {
        using var host = new HeadlessHost();
        List<string> log = [];
        Button button = Stage.Root().Touchable<Button>("A").Recording(log);

        // The square reaches 50 from its middle, so 300 ends well outside it: the release is still
        // reported, the click is not.
        host.Drag(button.Owner, new Vector2(300, 0));
        host.Tap(button.Owner);

        Assert.Equal(["A down", "A up", "A down", "A up", "A click"], log);
    }

    [IsolatedFact]
    public void The_space_bar_presses_the_showing_button_while_the_mouse_holds_another()
    {
        using var host = new HeadlessHost();
        List<string> log = [];
        SceneObject root = Stage.Root();
        Button aim = root.Touchable<Button>("Aim", -300).Recording(log);
        Button ready = root.Touchable<Button>("Ready", 300).Recording(log);
        Button swing = root.Touchable<Button>("Swing", 300).Recording(log);
        ready.Owner.Add<KeyShortcut>();
        swing.Owner.Add<KeyShortcut>();
        swing.Owner.SetActive(false);
        // Pressing Ready brings up Swing on the same spot, so Ready is released without a click
        // and the second space goes to Swing. Aim, held by the mouse throughout, still gets its
        // own click at the end.
        ready.OnPressed.Add(() => swing.Owner.SetActive(true));

        host.Press(aim.Owner);
        host.TapKey(Key.Space);
        host.TapKey(Key.Space);
        host.Release();

        Assert.Equal(["Aim down", "Ready down", "Ready up", "Swing down", "Swing up", "Swing click", "Aim up", "Aim click"], log);
    }

    [IsolatedFact]
    public void Dragging_a_list_scrolls_it_without_a_click_and_it_springs_back_to_its_end()
    {
        using var host = new HeadlessHost();
        List<string> log = [];
        ScrollView view = Stage.Root().AddChild("List").Add<ScrollView>();
        (view.Panel.Clips, view.Panel.ClipSize) = (true, new Vector2(100, 200));
        // Rows of 100 stand at 50, -50, -150 and -250, so the content is 400 tall in a window of
        // 200. Only the first two show, and the last cannot be reached.
        Button[] rows = [.. Enumerable.Range(0, 4).Select(i => view.Owner.Touchable<Button>($"{i}", 0, 50 - (100 * i)).Recording(log))];
        Assert.Null(WidgetInput.ReachablePoint(rows[3].Owner));

        // The list can scroll only 400 - 200 = 200, so 350 pulls it past its end; the two seconds
        // give it time to spring back to 200.
        host.Drag(rows[1].Owner, new Vector2(0, 350));
        host.RunSeconds(2);

        Assert.Equal(["1 down", "1 up"], log);
        Assert.Equal(200, view.Transform.LocalPosition.Y, 0.1f);
        Assert.NotNull(WidgetInput.ReachablePoint(rows[3].Owner));
    }

    [IsolatedFact]
    public void A_clipping_window_that_stretches_with_a_wide_screen_shows_and_passes_touches_out_to_its_edges()
    {
        using var host = new HeadlessHost();
        SceneObject window = Stage.Root().AddChild("Window");
        window.Add<Widget>().SetSize(1280, 200);
        Panel clip = window.Add<Panel>();
        (clip.Clips, clip.ClipSize) = (true, new Vector2(1280, 200));
        window.Add<ScreenAnchor>().StretchesWidth = true;
        Button atTheEdge = window.Touchable<Button>("Edge", 780);
        Button beyond = window.Touchable<Button>("Beyond", 1000);

        host.Resize(2560, 1080);
        host.RunFrames(1);

        // At 1080 high the scale is 1.5, so the screen is 2560 / 1.5 = 1707 units wide, 427 more
        // than 1280. The window then reaches 853 from its middle: the button at 780 fits inside,
        // the one at 1000 does not.
        Assert.Equal(1280 + 427, clip.ClipSize.X);
        Assert.NotNull(WidgetInput.ReachablePoint(atTheEdge.Owner));
        Assert.Null(WidgetInput.ReachablePoint(beyond.Owner));
    }

    /// <summary>A window that takes a share of a 4:3 screen's extra height grows by that share, clip and all, and goes back at 16:9.</summary>
    [IsolatedFact]
    public void A_clipping_window_that_takes_a_share_of_a_taller_screen_grows_by_it_and_shrinks_back()
    {
        using var host = new HeadlessHost();
        SceneObject window = Stage.Root().AddChild("Window");
        Widget frame = window.Add<Widget>();
        frame.SetSize(1280, 400);
        Panel clip = window.Add<Panel>();
        (clip.Clips, clip.ClipSize) = (true, new Vector2(1280, 400));
        window.Add<ScreenAnchor>().StretchPerSpareHeight = 0.75f;

        // At 1024 by 768 the scale is 0.8, so the screen is 960 units tall, 240 more than 720, and
        // 0.75 of that adds 180 to 400. A wider screen has no spare height. The taller shape comes
        // twice to show that growth does not pile up.
        foreach ((int width, int height, int tall) in (List<(int, int, int)>)[(1024, 768, 580), (2560, 1080, 400), (1024, 768, 580), (1280, 720, 400)])
        {
            host.Resize(width, height);
            host.RunFrames(1);

            Assert.Equal((1280, tall), (frame.Width, frame.Height));
            Assert.Equal(new Vector2(1280, tall), clip.ClipSize);
        }
    }

    [IsolatedFact]
    public void A_list_scrolled_to_its_start_shows_its_first_item_at_the_edge_of_a_window_that_a_wider_screen_widens()
    {
        using var host = new HeadlessHost();
        SceneObject holder = Stage.Root().AddChild("Holder");
        holder.Add<ScreenAnchor>().StretchesWidth = true;
        ScrollView view = holder.AddChild("List").Add<ScrollView>();
        view.Movement = ScrollMovement.Horizontal;
        (view.Panel.Clips, view.Panel.ClipSize) = (true, new Vector2(1280, 200));
        view.Owner.Add<ScreenAnchor>().StretchesWidth = true;
        Button first = view.Owner.Touchable<Button>("First", -600);
        view.Owner.Touchable<Button>("Last", 2400);
        host.RunFrames(1);
        view.SetScrollAmount(0, 0);
        // The gap between the content's left edge and the window's is measured before the resize
        // and compared after it, because the window's own left edge moves outwards as it widens.
        float before = view.ContentBounds.Left - view.Panel.ClipBox.Left;

        host.Resize(2560, 1080);
        host.RunFrames(2);

        Assert.Equal(before, view.ContentBounds.Left - view.Panel.ClipBox.Left, 0.5f);
        Assert.NotNull(WidgetInput.ReachablePoint(first.Owner));
    }

    [IsolatedFact]
    public void A_list_scrolled_to_its_far_end_keeps_its_last_item_at_the_far_edge_of_a_window_that_a_screen_widens_or_narrows()
    {
        using var host = new HeadlessHost();
        SceneObject holder = Stage.Root().AddChild("Holder");
        holder.Add<ScreenAnchor>().StretchesWidth = true;
        ScrollView view = holder.AddChild("List").Add<ScrollView>();
        view.Movement = ScrollMovement.Horizontal;
        (view.Panel.Clips, view.Panel.ClipSize) = (true, new Vector2(1280, 200));
        view.Owner.Add<ScreenAnchor>().StretchesWidth = true;
        view.Owner.Touchable<Button>("First", -600);
        Button last = view.Owner.Touchable<Button>("Last", 2400);
        host.RunFrames(1);
        view.SetScrollAmount(1, 0);
        host.RunFrames(1);

        // Widening and then narrowing both move the right edge, and the view must shift its
        // content each time to keep the last item against it.
        foreach ((int width, int height) in (List<(int, int)>)[(2560, 1080), (1280, 720)])
        {
            host.Resize(width, height);
            host.RunFrames(2);

            Assert.Equal(view.Panel.ClipBox.Right, view.ContentBounds.Right, 0.5f);
            Assert.NotNull(WidgetInput.ReachablePoint(last.Owner));
        }
    }

    [IsolatedFact]
    public void A_jump_to_the_start_stays_although_the_window_was_refitted_by_a_hair_just_before()
    {
        using var host = new HeadlessHost();
        ScrollView view = Stage.Root().AddChild("List").Add<ScrollView>();
        view.Movement = ScrollMovement.Horizontal;
        (view.Panel.Clips, view.Panel.ClipSize) = (true, new Vector2(1000, 200));
        Button first = view.Owner.Touchable<Button>("First", -450);
        view.Owner.Touchable<Button>("Last", 2400);
        host.RunFrames(1);
        view.SetScrollAmount(1, 0);
        host.RunFrames(2);

        // Whatever fits the window to its content nudged it at the end of the last frame, as a glide came to rest.
        view.Panel.ClipSize += new Vector2(0.03f, 0);
        // The view was at its far end, which it holds on to when its window changes size. The
        // nudge and the jump come with no frame between them, so a view that answered the nudge
        // late would undo the jump.
        view.SetScrollAmount(0, 0);
        host.RunFrames(3);

        Assert.Equal(0, view.ContentBounds.Left - view.Panel.ClipBox.Left, 0.5f);
        Assert.NotNull(WidgetInput.ReachablePoint(first.Owner));
    }

    /// <summary>An item in the middle comes to the window's middle; one near an end brings that end to the window's edge and no further.</summary>
    [IsolatedTheory]
    [InlineData(4, true)]
    [InlineData(9, false)]
    [InlineData(0, false)]
    public void Centring_on_an_item_leaves_no_room_past_either_end_of_the_list(int index, bool isCentred)
    {
        using var host = new HeadlessHost();
        ScrollView view = Stage.Root().AddChild("List").Add<ScrollView>();
        view.Movement = ScrollMovement.Horizontal;
        (view.Panel.Clips, view.Panel.ClipSize) = (true, new Vector2(1000, 200));
        // Items stand 200 apart from -400 to 1400, so the content runs from -450 to 1450. Centring
        // item 4, at 400, needs a window from -100 to 900, which fits. Item 9 would need 900 to
        // 1900, so the window stops at 450 to 1450; item 0 stops it at the left end likewise.
        Button[] items = [.. Enumerable.Range(0, 10).Select(i => view.Owner.Touchable<Button>($"{i}", -400 + (200 * i)))];
        host.RunFrames(1);

        view.CenterOn(items[index].Transform);
        host.RunSeconds(2);

        Box window = view.Panel.ClipBox, content = view.ContentBounds;
        Assert.Equal(isCentred, MathF.Abs(items[index].Transform.LocalPosition.X - window.Center.X) <= 0.5f);
        Assert.True(content.Left <= window.Left + 0.5f && content.Right >= window.Right - 0.5f, $"the window {window} shows room past the list {content}");
        Assert.NotNull(WidgetInput.ReachablePoint(items[index].Owner));
    }

    [IsolatedTheory]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(1024, 768)]
    public void An_anchored_button_stays_in_its_corner_of_any_window(int width, int height)
    {
        using var host = new HeadlessHost();
        // In the 1280 by 720 layout this square covers 540 to 640 across and -360 to -260 down,
        // exactly filling the corner. The hit test then looks two pixels inside the resized
        // window's own corner.
        ScreenAnchor corner = Stage.Root().Touchable<ScreenAnchor>("Corner", 590, -310);
        corner.Side = Pivot.BottomRight;

        host.Resize(width, height);
        host.RunFrames(1);

        Assert.Equal(corner.Owner, WidgetInput.HitTest(new Vector2(width - 2, 2)));
    }
}
