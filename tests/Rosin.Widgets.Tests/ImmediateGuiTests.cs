namespace Rosin.Widgets.Tests;

public class ImmediateGuiTests
{
    /// <summary>
    /// Areas are in screen pixels from the top left; a click answers once, also when the widgets before its button change
    /// meanwhile, and a button left out of a frame hides.
    /// </summary>
    [IsolatedFact]
    public void A_pressed_button_answers_once_where_the_frame_drew_it_and_hides_when_left_out()
    {
        using var host = new HeadlessHost();
        host.Resize(1600, 900);
        SceneObject menu = new("Menu");
        var gui = menu.Add<ImmediateGui>();
        var clicks = new List<string>();
        bool drawsSecond = true, shifts = false;
        menu.Add<Drawing>().Draw = () =>
        {
            if (shifts)
            {
                gui.Label(new Rect(20, 800, 300, 40), "Notice", 20);
            }

            gui.Label(new Rect(20, 0, 600, 50), "Title", 30, bold: true);
            if (gui.Button(new Rect(20, 50, 300, 80), "Top left", 32))
            {
                clicks.Add("Top left");
            }

            if (drawsSecond && gui.Button(new Rect(820, 150, 300, 80), "Right", 32))
            {
                clicks.Add("Right");
            }
        };

        void Frame() => host.RunFrames(1);

        Frame();
        host.PointerDown(new Vector2(820 + 150, 900 - (150 + 40)));
        Frame();
        host.PointerUp();
        Frame();
        shifts = true;
        Frame();
        Frame();

        Assert.Equal(["Right"], clicks);
        drawsSecond = false;
        Frame();
        SceneObject right = SceneObject.FindComponents<Button>().Select(button => button.Owner).SingleOrDefault(owner => owner.GetInChildren<Label>()!.Text == "Right")!;
        Assert.Null(right);
        Assert.Equal(["Notice", "Title", "Top left"], gui.Shown.Select(shown => shown.Text));
    }

    /// <summary>Draws a menu each frame, as a screen of the game does.</summary>
    private sealed class Drawing : Component
    {
        public Action? Draw;

        protected override void OnFrame() => Draw?.Invoke();
    }
}
