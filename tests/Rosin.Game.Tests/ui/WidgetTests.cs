/*
 * Runs single interface widgets on a headless host and checks what they show after simulated time
 * or input. Each test creates its host first, then assembles a widget from Kit helpers or bare
 * scene objects, steps time or sends taps, drags and presses, and asserts on the result. NewScreen
 * and Joystick supply the shared scenery; the class itself keeps no state between tests.
 */
namespace Rosin.Tests;

public class WidgetTests
{
    [IsolatedFact]
    public void A_popup_ignores_a_close_while_it_opens_unless_it_is_forced()
    {
        using var host = new HeadlessHost();
        VLUIPopupInOutAction popup = Kit.Panel("Popup", 1, _ => { }).Hidden().PopsUp<VLUIPopupInOutAction>();

        popup.Owner.SetActive(true);
        // At 0.08 s the alpha lies strictly between 0 and 1, so the unforced close below falls in
        // the middle of the opening.
        host.RunSeconds(0.08f);
        Assert.InRange(popup.Get<Panel>()!.Alpha, 0.01f, 0.99f);
        popup.Close(false);
        host.RunSeconds(1);
        Assert.Equal((true, 1), (popup.Owner.IsActive, popup.Get<Panel>()!.Alpha));

        popup.Close(false);
        popup.StopClose();
        host.RunSeconds(0.05f);
        Assert.True(popup.IsPopupAction);
        // The popup has just reported an action in progress, the state in which an unforced close
        // may be ignored; the forced one must still get through.
        popup.Close(true);
        host.RunSeconds(1);
        Assert.False(popup.Owner.IsActive);
    }

    [IsolatedFact]
    public void A_tween_group_runs_for_the_sum_of_its_tweens_and_reports_once()
    {
        using var host = new HeadlessHost();
        int finished = 0;
        UITweenerGroup group = new SceneObject("Burst").Add<UITweenerGroup>();
        foreach (Tween tween in new Tween[] { group.Owner.Add<AlphaTween>(), group.Owner.Add<ScaleTween>() })
        {
            (tween.Duration, tween.Delay) = (0.5f, 0.2f);
        }

        group.OnFinish = () => finished++;
        group.Play();
        // Each tween takes 0.2 + 0.5 = 0.7 s, so the group lasts 1.4 s: still active at 1.3 s,
        // over at 1.5 s. Tweens run side by side would have ended at 0.7 s.
        host.RunSeconds(1.3f);
        Assert.True(group.Owner.IsActive);
        host.RunSeconds(0.2f);
        // Playing a finished group again must neither leave it active nor raise the count past 1.
        group.Play();
        host.RunSeconds(1.5f);

        Assert.Equal((false, 1), (group.Owner.IsActive, finished));
    }

    [IsolatedFact]
    public void A_gauge_fills_twice_and_then_stops_at_its_value()
    {
        using var host = new HeadlessHost();
        int full = 0;
        int runs = 0;
        VLFillAmountAction gauge = new SceneObject("Gauge").Add<VLFillAmountAction>();
        gauge.m_Label = gauge.Owner.Add<Label>();
        (gauge.m_OnFullAmout, gauge.m_actionOneFullAmount) = (() => full++, () => runs++);

        gauge.StartAction(0.499f, 0.1f, 2, 1, 0.5f);
        host.RunSeconds(0.4f);
        Assert.Equal("10%", gauge.m_Label.Text);
        host.RunSeconds(4);

        // The label cuts the fraction off, so 0.499 ends as 49%, not 50%. The run callback fires
        // once more than the full one: two complete fills, then the run that stops at the value.
        Assert.Equal(("49%", 2, 3), (gauge.m_Label.Text, full, runs));
    }

    [IsolatedTheory]
    [InlineData(UIBasicSpriteEx.GradationType.Top, 0, 0.25f, 0.25f, 0)]
    [InlineData(UIBasicSpriteEx.GradationType.Bottom, 1, 0.75f, 0.75f, 1)]
    [InlineData(UIBasicSpriteEx.GradationType.Left, 1, 1, 0.75f, 0.75f)]
    [InlineData(UIBasicSpriteEx.GradationType.Right, 0, 0, 0.25f, 0.25f)]
    public void A_sliced_gradient_colours_each_corner_by_its_position(
        UIBasicSpriteEx.GradationType type, float a, float b, float c, float d)
    {
        using var host = new HeadlessHost();
        UIBasicSpriteEx sprite = new SceneObject("Bar").Add<UIBasicSpriteEx>();
        (sprite.type, sprite.gradationType, sprite.border) = (UIBasicSpriteEx.Type.Sliced, type, new Edges(25));
        sprite.bottom = Color.Black;
        QuadList quads = new();

        sprite.Fill(quads, Box.Unit, Box.Unit);

        // The numbers fit the first quad's corners taken as bottom left, top left, top right,
        // bottom right, with the border ending a quarter of the way in. Top gives the height, 0,
        // 0.25, 0.25, 0; Left gives one minus the distance across, 1, 1, 0.75, 0.75.
        Assert.Equal([a, b, c, d], quads.Colors.Take(4).Select(color => color.R));
    }

    [IsolatedFact]
    public void A_long_drop_down_opens_at_its_last_item_and_takes_a_choice()
    {
        using var host = new HeadlessHost();
        UIPopupListScrollView list = NewScreen().TouchArea("Sort", (0, 200), (160, 40)).Owner.Add<UIPopupListScrollView>();
        (list.atlas, list.backgroundSprite, list.highlightSprite) = (Art.Shared, "plate", "block");
        for (int i = 0; i < 20; i++)
        {
            list.AddItem($"Key{i}", i, $"Item {i}");
        }

        int changes = 0;
        list.onChange.Add(() => changes++);
        // Setting OnlyValue must not call onChange: the count of 1 at the end belongs to the tap
        // alone.
        list.OnlyValue = "Key19";
        host.Tap(list.Owner);
        host.RunSeconds(0.5f);
        Assert.Null(WidgetInput.ReachablePoint(list.GetLabel(0).Owner));
        host.Tap(list.GetLabel(18).Owner);

        Assert.Equal(("Key18", (object)18, 1, false), (list.value, list.data, changes, UIPopupListScrollView.isOpen));
    }

    [IsolatedFact]
    public void A_list_of_fifty_scrolls_to_its_end_and_back_with_six_objects()
    {
        using var host = new HeadlessHost();
        SceneObject screen = NewScreen();
        // The update callback asserts too, so an index outside 0 to 49 fails the test at any point
        // of the scrolling.
        CUIListView list = new()
        {
            m_scItemList = screen.Scroller("List", Anchor.Center, (100, 400), 1).Owner,
            m_pfItem = screen.TouchArea("Item", Anchor.Center, (100, 100)).Owner,
            OnGetItemCount = () => 50,
            OnUpdateItem = (index, _) => Assert.InRange(index, 0, 49),
        };
        list.Init();

        list.SetFocus(49, true);
        Assert.Equal(Enumerable.Range(44, 6), list.GetList().Select(entry => entry.m_Index));
        // The last item lies flush with the list's lower end: its centre is 200 - 50 = 150 below
        // the middle of the screen at 360.
        Assert.Equal(360 - 150, WidgetInput.ReachablePoint(list.GetItem(49)!)!.Value.Y, 0.5f);

        list.SetFocus(0, false);
        host.RunSeconds(3);
        Assert.Equal(Enumerable.Range(0, 6), list.GetList().Select(entry => entry.m_Index));
    }

    [IsolatedFact]
    public void An_object_dragged_past_its_range_glides_back_to_the_end()
    {
        using var host = new HeadlessHost();
        // The screen stays hidden until the strip and its range are assigned, so the component is
        // not active without them.
        SceneObject screen = NewScreen().Hidden();
        DragObject drag = screen.TouchArea("Cards", Anchor.Center, (400, 400)).Owner.Add<DragObject>();
        (drag.tf_MovingObj, drag.Min, drag.Max) = (screen.Group("Strip").Transform, -100, 100);
        screen.SetActive(true);

        host.Drag(drag.Owner, new Vector2(500, 0));
        // Of the 500 dragged, the strip follows only 300 to 350, as it gives way more slowly
        // beyond Max.
        Assert.InRange(drag.tf_MovingObj.LocalPosition.X, 300, 350);
        host.RunSeconds(5);

        Assert.False(drag.Movement);
        Assert.Equal(100, drag.tf_MovingObj.LocalPosition.X, 3f);
    }

    [IsolatedTheory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void A_joystick_drag_aims_equally_far_in_any_window_and_reaches_its_relay(int width, int height)
    {
        using var host = new HeadlessHost();
        host.Resize(width, height);
        SceneObject screen = NewScreen().Hidden();
        UIJoystick joystick = Joystick(screen, -300);
        UIJoystick relay = Joystick(screen, 300);
        joystick.RelayTarget = relay.Owner;
        screen.SetActive(true);
        Vector2 aim = Vector2.Zero;
        // The listener sits on the relay, while the press below goes to the other joystick, so an
        // aim can arrive only by being passed on.
        relay.eventTouch.Add((_, drag) => aim += Single.Event.GetArgs<Vector2>(drag), false);

        host.Press(joystick.Owner);
        host.Move(new Vector2(72, 0));
        Assert.Equal(0.2f, aim.X, 0.001f);
        Assert.Equal(40, joystick.target!.LocalPosition.X, 0.1f);

        host.Release();
        host.RunSeconds(2);
        Assert.Equal(0, joystick.target.LocalPosition.X, 0.5f);
        // This 0.2 is the opacity the ring fades to, not the aim of 0.2 above.
        Assert.Equal(0.2f, joystick.widgetsToFade[0].Alpha, 0.001f);
    }

    private static SceneObject NewScreen() => Kit.ScreenRoot("Screen", ScreenOrder.Hud, _ => { });

    /// <summary>
    /// The caller hides the screen first, so that the stick and the widget arrays are in place
    /// before the joystick becomes active.
    /// </summary>
    private static UIJoystick Joystick(SceneObject screen, float x)
    {
        UIJoystick joystick = screen.TouchArea("Joystick", (x, 0), (200, 200)).Owner.Add<UIJoystick>();
        Sprite ring = joystick.Owner.Ring(Anchor.Center, 120, Theme.White);
        joystick.target = ring.Owner.Group("Stick").Transform;
        (joystick.widgetsToCenter, joystick.widgetsToFade) = ([ring.Transform], [ring]);
        return joystick;
    }
}
