using static Rosin.Content.Kit;

namespace Rosin.Content;

/// <summary>The parts that the match's control panels share.</summary>
internal static class HudKit
{
    public const int MainButtonSize = 160;

    private const int StickSize = 128;

    private static readonly ButtonStyle Spent = new(Theme.Midnight with { A = 0.96f }, Theme.Muted);

    /// <summary>The place of the one thing to press: ready, swing or pitch.</summary>
    public static Anchor MainButton => Anchor.BottomRight.Inset(40, 48);

    /// <summary>A new child with one component.</summary>
    public static T Part<T>(this SceneObject ui, string name, Anchor at = default, (int Width, int Height)? size = null)
        where T : Component, new() => ui.Group(name, at, size).Add<T>();

    /// <summary>A round button with a picture for each state that the game can put it in.</summary>
    public static VLUIButtonToActive StateButton(
        this SceneObject ui, string name, Caption caption, Anchor at, int diameter, ButtonStyle style, string icon)
    {
        var states = ui.Part<VLUIButtonToActive>(name, at, (diameter, diameter));
        Sprite Face(ButtonStyle look) => states.Owner.RoundFace(caption, look, icon);
        Sprite surface = Face(style);
        states.m_pTargetToNormal = surface.Transform.Parent!.Owner;
        states.m_pTargetToPress = Face(Theme.Selected).Transform.Parent!.Owner.Hidden();
        states.m_pTargetToDisable = Face(Spent).Transform.Parent!.Owner.Hidden();
        states.Owner.Pressable(surface);
        states.m_pCollider = states.Get<BoxCollider>();
        return states;
    }

    /// <summary>The big button that the space bar presses too, with a line under it that says so.</summary>
    public static VLUIButtonToActive KeyButton(this SceneObject ui, string name, string textKey, ButtonStyle style, string icon)
    {
        VLUIButtonToActive states = ui.StateButton(name, Text(textKey), MainButton, MainButtonSize, style, icon).OnKey();
        states.Owner.Hint("Hud_SpaceBar", Anchor.Bottom.Move(0, -34), 128);
        return states;
    }

    /// <summary>A toggle that the game sets without hearing back; only a click is reported.</summary>
    public static VLUIToggleToActive StateToggle(this SceneObject ui, string textKey, Anchor at, string icon, Action<bool> onClick)
    {
        var states = ui.Part<VLUIToggleToActive>(textKey, at, (80, 80));
        SceneObject Face(ButtonStyle look) => states.Owner.RoundFace(Text(textKey), look, icon).Transform.Parent!.Owner;
        (states.m_pTargetToOff, states.m_pTargetToOn, states.m_pTargetToLock) = (Face(Theme.Quiet), Face(Theme.Selected), Face(Spent));
        Toggle toggle = states.Owner.Toggling(null, null);
        states.Owner.Pressable(null, () => onClick(toggle.Value));
        (states.m_pToggleComponent, states.m_pCollider) = (toggle, states.Get<BoxCollider>());
        return states.Hidden();
    }

    /// <summary>A few words on a dark pill, legible over the field.</summary>
    public static SceneObject Hint(this SceneObject ui, string textKey, Anchor at, int width) =>
        ui.Pill(at, (width, 26), Theme.Glass)
            .Owner.With(pill => pill.Label(Text(textKey), Anchor.Center, width - 16, Theme.Tag.In(Theme.White)));

    /// <summary>A stick that takes drags on its own pad.</summary>
    public static UIJoystick PadStick(this SceneObject ui, string name, string hintKey, string icon, Anchor at)
    {
        var stick = ui.Part<UIJoystick>(name, at, (StickSize, StickSize));
        stick.Get<Widget>()!.MakeTouchable();
        return stick.DrawnOn(stick.Owner, hintKey, icon);
    }

    /// <summary>A stick that takes drags anywhere on the screen, so that the mouse can stay near the main button.</summary>
    public static UIJoystick ScreenStick(this SceneObject ui, string name, string hintKey)
    {
        var stick = ui.Part<UIJoystick>(name);
        stick.Owner.Add<BoxCollider>().Size = new Vector3(8192, 8192, 0);
        return stick.DrawnOn(stick.Owner.Group("Pad", Anchor.BottomLeft.Inset(48, 56), (StickSize, StickSize)), hintKey, "move");
    }

    /// <summary>The base paths, for bases this far from the middle.</summary>
    public static void BasePaths(this SceneObject ui, int reach) =>
        ui.Image("hud_infield", Anchor.Center, (reach * 12 / 5, reach * 12 / 5));

    /// <summary>Where first, second, third and home (0 to 3) lie on a diamond.</summary>
    public static Anchor BaseAt(int index, int reach) => index switch
    {
        0 => (reach, 0),
        1 => (0, reach),
        2 => (-reach, 0),
        _ => (0, -reach),
    };

    /// <summary>A tween that waits to be played.</summary>
    public static PositionTween SlidesIn(this SceneObject ui, float fromX, float fromY)
    {
        PositionTween slide = ui.Add<PositionTween>();
        (slide.To, slide.From) = (ui.Transform.LocalPosition, ui.Transform.LocalPosition + new Vector3(fromX, fromY, 0));
        (slide.Duration, slide.Easing, slide.Enabled) = (0.25f, Easing.EaseOut, false);
        ui.Transform.LocalPosition = slide.From;
        return slide;
    }

    /// <summary>The two-press gauge, which the pitching and the fielding panel both keep at hand.</summary>
    public static VLUIPitchGaugeManager LinearGauge(this SceneObject ui)
    {
        const int Width = 400;
        var gauge = ui.Part<VLUIPitchGaugeManager>("Linear gauge", Anchor.Bottom.Inset(48), (Width, 56));
        SceneObject frame = gauge.Owner;
        Anchor perfect = ((VLUIPitchGaugeManager.PerfectValue - 0.5f) * Width, 0);
        gauge.m_pSliderToPowerBG = frame.Meter("Power", (0, -16), (Width, 16), Theme.Amber);
        gauge.m_pSliderToPowerTH = frame.Meter("Power edge", (0, -16), (Width, 4), Theme.White);
        gauge.m_pSliderToControl = frame.Meter("Control", (0, 12), (Width, 24), Theme.Steel);
        SceneObject track = gauge.m_pSliderToControl.Owner;
        gauge.m_pStaminaHigh = track.Plate(perfect, (100, 24), Theme.Green);
        gauge.m_pStaminaLow = track.Plate(perfect, (100, 24), Theme.Red);
        gauge.m_pControlPivot = track.Block(perfect, (2, 24), Theme.White).Transform;
        gauge.m_pControlThumb = gauge.m_pSliderToControl.Thumb = track.Pill(Anchor.Center, (8, 36), Theme.White).Transform;
        gauge.m_pControlNormal = frame.Icon("check", perfect.Move(0, 48), 32).Owner;
        gauge.m_pControlPerfect = frame.Icon("star", perfect.Move(0, 48), 32, Theme.Amber).Owner;
        gauge.m_pMaxSpeed = frame.Icon("flame", Anchor.Right.Move(40, -16), 32, Theme.Amber).Owner;
        return gauge.Hidden();
    }

    private static UIJoystick DrawnOn(this UIJoystick stick, SceneObject pad, string hintKey, string icon)
    {
        pad.Disc(Anchor.Center, StickSize, Theme.Navy with { A = 0.5f });
        pad.Image("ring_thin", Anchor.Center, (StickSize, StickSize), Theme.White with { A = 0.5f });
        pad.Hint(hintKey, Anchor.Bottom.Move(0, -40), 176);
        Sprite knob = pad.Image("round_button", Anchor.Center, (56, 56));
        knob.Owner.Icon(icon, Anchor.Center, 28, Theme.Navy);
        (stick.target, stick.centerOnPress, stick.m_pWidget, stick.deadZone) = (knob.Transform, false, pad.Get<Widget>(), 0);
        return stick;
    }
}
