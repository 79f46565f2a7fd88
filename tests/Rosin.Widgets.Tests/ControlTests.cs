/*
 * Drives the widgets' ready-made controls and tweens as a player would, and checks the state and
 * callbacks that result. Each test opens a HeadlessHost before it builds any object, then acts
 * through the host's taps and drags, through the control's own members, or by running simulated
 * seconds. Controls that need touching come from Stage, which gives each a square of 100 pixels;
 * the tweens sit on bare objects and need only time.
 */
namespace Rosin.Widgets.Tests;

public class ControlTests
{
    [IsolatedFact]
    public void A_toggle_reports_each_real_change_once_and_not_from_its_own_callback()
    {
        using var host = new HeadlessHost();
        List<bool> reports = [];
        Toggle toggle = Stage.Root().Touchable<Toggle>("Mute");
        toggle.OnChange.Add(() => reports.Add(toggle.Value));

        // The toggle starts off, so this sets the value it already holds and reports nothing; the
        // tap after it reports true.
        toggle.Value = false;
        host.Tap(toggle.Owner);
        // Added after the recording callback, so it runs second: setting false reports false, then
        // this turns the toggle on again within the same notification, and that nested change must
        // add no third report.
        toggle.OnChange.Add(() => toggle.Value = true);
        toggle.Value = false;

        Assert.Equal([true, false], reports);
        Assert.True(toggle.Value);
    }

    [IsolatedFact]
    public void A_button_with_a_pressed_picture_shows_it_only_while_held()
    {
        using var host = new HeadlessHost();
        Button button = Stage.Root().Touchable<Button>("Buy");
        Sprite face = button.Owner.AddChild("Face").Add<Sprite>();
        (button.Target, button.NormalSprite, button.PressedSprite) = (face, "btn_n", "btn_c");

        button.OnPress(true);
        string held = face.SpriteName;
        button.OnPress(false);

        Assert.Equal(("btn_c", "btn_n"), (held, face.SpriteName));
    }

    [IsolatedFact]
    public void A_slider_follows_the_pointer_and_stops_at_its_ends()
    {
        using var host = new HeadlessHost();
        Slider slider = Stage.Root().Touchable<Slider>("Volume", 200);
        slider.Track = slider.Get<Widget>();
        slider.Thumb = slider.Owner.AddChild("Thumb").Transform;

        // The track is 100 wide and centred on the slider, so a pointer 25 right of the middle
        // stands at (50 + 25) / 100 = 0.75.
        host.Drag(slider.Owner, new Vector2(25, 0));
        Assert.Equal(0.75f, slider.Value, 0.001f);
        Assert.Equal(25, slider.Thumb.LocalPosition.X, 0.1f);

        host.Drag(slider.Owner, new Vector2(-400, 0));
        Assert.Equal(0, slider.Value);
    }

    [IsolatedFact]
    public void A_copied_control_calls_back_into_its_own_copy()
    {
        using var host = new HeadlessHost();
        SceneObject template = Template.Build(() =>
        {
            Button button = new SceneObject("Row").Touchable<Button>("Close");
            button.OnClick.Add(() => button.Owner.SetActive(false));
            return button.Transform.Root.Owner;
        });
        SceneObject root = Stage.Root();
        // Both copies lie on the same spot, the later one on top. The callback captured the
        // template's button, so a copy that kept that reference would leave its own button
        // showing.
        Button lower = root.AddChild(template).GetInChildren<Button>(false)!;
        Button upper = root.AddChild(template).GetInChildren<Button>(false)!;

        host.Tap(upper.Owner);

        Assert.Equal((true, false), (lower.Owner.IsActive, upper.Owner.IsActive));
    }

    [IsolatedFact]
    public void A_popup_list_drops_its_rows_and_keeps_the_one_chosen()
    {
        using var host = new HeadlessHost();
        PopupList list = Stage.Root().Touchable<PopupList>("Sort");
        list.Items.AddRange(["Name", "Power"]);
        list.RowTemplate = list.Owner.Touchable<Button>("Row", 0, -100);
        // The template is only a pattern for the rows, so it is hidden before the list opens.
        list.RowTemplate.Owner.SetActive(false);
        list.RowStep = new Vector2(0, -100);

        host.Tap(list.Owner);
        host.Tap(list.Transform.Find("Power")!.Owner);

        Assert.Equal(("Power", false), (list.Value, list.IsOpen));
    }

    [IsolatedFact]
    public void A_tween_waits_plays_reports_once_and_can_play_back()
    {
        using var host = new HeadlessHost();
        int finished = 0;
        PositionTween tween = PositionTween.Begin(new SceneObject("Drawer"), 1, new Vector3(100, 0, 0));
        // After one second the tween has waited 0.5 and played 0.5 of its 1, hence 50, with 4 to
        // spare for whole frames. It ends at 1.5 seconds, inside the next run.
        tween.Delay = 0.5f;
        tween.OnFinished.Add(() => finished++);

        host.RunSeconds(1);
        Assert.Equal(50, tween.Value.X, 4f);
        host.RunSeconds(1);
        Assert.Equal((100, 1), (tween.Value.X, finished));

        tween.PlayReverse();
        host.RunSeconds(2);
        Assert.Equal((0, 2), (tween.Value.X, finished));
    }

    [IsolatedFact]
    public void A_shake_that_is_cut_short_leaves_the_object_where_it_was()
    {
        using var host = new HeadlessHost();
        TweenEvent shake = new SceneObject("Camera").Add<TweenEvent>();
        (shake.EventName, shake.Kind, shake.Target) = ("Shake", TweenEventKind.Shake, Vector3.One);

        TweenEvent.Find(shake.Owner, "Shake").Play();
        host.RunSeconds(0.2f);
        Assert.False(shake.Transform.Position == Vector3.Zero);
        shake.Stop();

        // The comparison is exact: stopping must restore the position itself, not merely end the
        // movement near it.
        Assert.True(shake.Transform.Position == Vector3.Zero);
        Assert.Throws<ArgumentException>(() => TweenEvent.Find(shake.Owner, "Zoom"));
    }
}
