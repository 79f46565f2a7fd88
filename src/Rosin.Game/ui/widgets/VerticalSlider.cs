/*
 * Builds its own screen layer with a track and a thumb when enabled and destroys it when disabled,
 * so the scene needs no layout for it. vSliderValue outlasts that cycle: OnEnable starts the
 * slider from it, and each change writes it back.
 */
namespace Rosin;

/// <summary>A bare slider from 0 to 10 in the top left corner of the screen, for trying out a value while the game runs.</summary>
public class VerticalSlider : Component
{
    public float vSliderValue;

    private const float Top = 10;
    private const int Side = 100;
    private const int Margin = 25;
    private const int Order = 900;

    private SceneObject? _screen;

    protected override void OnEnable()
    {
        _screen = new SceneObject(nameof(VerticalSlider));
        WidgetRoot.OnScreen(_screen, Order);
        Widget track = _screen.AddChild("Track").Add<Widget>();
        track.Pivot = Pivot.TopLeft;
        track.SetSize(Side, Side);
        track.MakeTouchable();
        // The layer's origin is its centre, so half the reference size leads to the corner. A
        // width of 1000 gives X = 25 - 500 = -475.
        track.Transform.LocalPosition =
            new Vector3(Margin - (WidgetRoot.ReferenceSize.X / 2), (WidgetRoot.ReferenceSize.Y / 2) - Margin, 0);
        track.Owner.Add<ScreenAnchor>().Side = Pivot.TopLeft;

        Label thumb = track.Owner.AddChild("Thumb").Add<Label>();
        thumb.Text = "■";
        thumb.Transform.LocalPosition = new Vector3(Side / 2, 0, 0);

        Slider slider = track.Owner.Add<Slider>();
        (slider.Track, slider.Thumb, slider.IsVertical) = (track, thumb.Transform, true);
        // The slider works from 0 to 1, so a value of 7 goes in as 0.7 and is multiplied back on a
        // change. Setting vSliderValue from outside moves the thumb only at the next enable.
        slider.Value = vSliderValue / Top;
        slider.OnChange.Add(() => vSliderValue = slider.Value * Top);
    }

    protected override void OnDisable() => Destroy(_screen);
}
