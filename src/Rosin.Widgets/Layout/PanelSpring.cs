namespace Rosin.Widgets;

/// <summary>Eases a clipping panel's content to a position.</summary>
public sealed class PanelSpring : Component
{
    private Vector3 _target;
    private float _strength;
    private Action? _onFinished;

    /// <param name="panel">The panel to scroll.</param>
    /// <param name="target">Its local position at the end.</param>
    /// <param name="strength">How fast the remaining way shrinks, per second.</param>
    /// <param name="onFinished">Called on arrival.</param>
    public static void Begin(Panel panel, Vector3 target, float strength, Action? onFinished = null)
    {
        PanelSpring spring = panel.Owner.GetOrAdd<PanelSpring>();
        spring._target = target;
        spring._strength = strength;
        spring._onFinished = onFinished;
        spring.Enabled = true;
    }

    /// <summary>Whether the panel's content is easing to a position now.</summary>
    public static bool IsMoving(Panel panel)
    {
        PanelSpring? spring = panel.Get<PanelSpring>();
        return spring != null && spring.Enabled;
    }

    public static void Cancel(Panel panel)
    {
        PanelSpring? spring = panel.Get<PanelSpring>();
        if (spring != null)
        {
            spring.Enabled = false;
        }
    }

    protected override void OnFrame()
    {
        Vector2 way = _target - Transform.LocalPosition;
        Enabled = way.Length > 0.1f;
        Get<Panel>()!.Scroll(Enabled ? way * (1 - MathF.Exp(-Time.UnscaledDelta * _strength)) : way);
        if (!Enabled)
        {
            _onFinished?.Invoke();
        }
    }
}
