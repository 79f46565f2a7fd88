/*
 * Binds the general tween to concrete properties of a scene object. Each class supplies Value,
 * which reads and writes the property, and Apply, which mixes From and To by the share that Sample
 * hands over after easing and curve. Begin reads Value once as the start, so calling it during a
 * running tween carries on from what is then in place.
 */
namespace Rosin.Widgets;

/// <summary>Tweens the local position.</summary>
public class PositionTween : Tween<Vector3>
{
    public override Vector3 Value
    {
        get => Transform.LocalPosition;
        set => Transform.LocalPosition = value;
    }

    public static PositionTween Begin(SceneObject target, float duration, Vector3 to) => Begin<PositionTween>(target, duration, to);

    /// <summary>
    /// Unclamped, so a curve may overshoot: a share of 1.2 on the way from 0 to 10 gives 12.
    /// </summary>
    protected override void Apply(float share) => Value = Vector3.LerpUnclamped(From, To, share);
}

/// <summary>Tweens the local scale.</summary>
public class ScaleTween : Tween<Vector3>
{
    /// <summary>
    /// Both ends would otherwise be zero, and a tween played without setting them would shrink the
    /// object to nothing.
    /// </summary>
    public ScaleTween() => From = To = Vector3.One;

    public override Vector3 Value
    {
        get => Transform.LocalScale;
        set => Transform.LocalScale = value;
    }

    public static ScaleTween Begin(SceneObject target, float duration, Vector3 to) => Begin<ScaleTween>(target, duration, to);

    protected override void Apply(float share) => Value = Vector3.LerpUnclamped(From, To, share);
}

/// <summary>Tweens the local Euler angles, so it can make whole turns.</summary>
public class RotationTween : Tween<Vector3>
{
    public override Vector3 Value
    {
        get => Transform.LocalEulerAngles;
        set => Transform.LocalEulerAngles = value;
    }

    public static RotationTween Begin(SceneObject target, float duration, Vector3 to) => Begin<RotationTween>(target, duration, to);

    /// <summary>
    /// Mixes the angles as plain numbers: from 0 to 720, half the way is 360, a full turn. A mix of
    /// quaternions would see no difference between those ends.
    /// </summary>
    protected override void Apply(float share) => Value = Vector3.LerpUnclamped(From, To, share);
}

/// <summary>Tweens the alpha of the object's panel or, without one, of its widget.</summary>
public class AlphaTween : Tween<float>
{
    /// <summary>
    /// With the default of 0 at both ends, a tween whose ends were not set would write zero
    /// opacity.
    /// </summary>
    public AlphaTween() => From = To = 1;

    public override float Value
    {
        get => Owner.Opacity;
        set => Owner.Opacity = value;
    }

    public static AlphaTween Begin(SceneObject target, float duration, float to) => Begin<AlphaTween>(target, duration, to);

    protected override void Apply(float share) => Value = Maths.Lerp(From, To, share);
}

/// <summary>Tweens the colour of the object's widget.</summary>
public class ColorTween : Tween<Color>
{
    public ColorTween() => From = To = Color.White;

    public override Color Value
    {
        get
        {
            Widget? widget = Get<Widget>();
            // Without a widget, Begin starts from white and the setter drops each colour, so the
            // tween still runs to its end and calls OnFinished.
            return widget == null ? Color.White : widget.Color;
        }

        set
        {
            Widget? widget = Get<Widget>();
            if (widget != null)
            {
                widget.Color = value;
            }
        }
    }

    public static ColorTween Begin(SceneObject target, float duration, Color to) => Begin<ColorTween>(target, duration, to);

    protected override void Apply(float share) => Value = Color.Lerp(From, To, share);
}
