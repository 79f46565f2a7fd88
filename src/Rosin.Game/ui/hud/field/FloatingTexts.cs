/*
 * Shows short texts that follow a point in the ballpark, as clones of a prefab under the shared
 * FloatingLayer. Replace removes the former clone, makes a new one and returns its label, which
 * BuffNameHUD and DamageHUD then fill and style. OnStart has to run before a text is asked for,
 * since it finds the camera and, for DamageHUD, builds the raised anchor. Without a layer to draw
 * on, the component destroys itself.
 */
namespace Rosin;

/// <summary>Puts one text at a time over a target in the ballpark, and takes it away when disabled.</summary>
public abstract class FloatingText : Component
{
    public SceneObject prefab = null!;
    public Transform? target;
    public Camera? gameCamera;

    private SceneObject? child;

    public bool IsVisible()
    {
        if (target == null || gameCamera == null)
        {
            return false;
        }

        // Both tests are needed, because a point behind the camera can still project to
        // coordinates within the screen.
        Vector3 point = gameCamera.WorldToViewport(target.Position);
        return UIFollowTarget.IsInFront(gameCamera, point) && UIFollowTarget.IsOnScreen(point);
    }

    protected override void OnStart()
    {
        if (FloatingLayer.Root == null)
        {
            Destroy(this);
        }
        else if (target != null && gameCamera == null)
        {
            gameCamera = WidgetRoot.CameraOf(target.Owner);
        }
    }

    protected override void OnDisable() => Remove();

    protected void Remove() => Destroy(child);

    /// <summary>
    /// Needs a floating layer, and a prefab with a Label in it.
    /// </summary>
    protected Label Replace(Transform? anchor, int pixelsAbove)
    {
        Remove();
        child = VLUtil.Get_GameObjectClone(prefab, FloatingLayer.Root!.Transform);
        child.SetActive(true);
        UIFollowTarget follower = child.Add<UIFollowTarget>();
        follower.m_iPlusY = pixelsAbove;
        follower.target = anchor;
        return child.GetInChildren<Label>(true)!;
    }
}

/// <summary>The name of a buff over a target.</summary>
public class BuffNameHUD : FloatingText
{
    public void SetBuffNameHUD(string name)
    {
        // The old name goes even when the target is out of view and no new one is shown.
        Remove();
        if (IsVisible())
        {
            Replace(target, pixelsAbove: 30).Text = name;
        }
    }
}

/// <summary>A loss or an amount of gold that rises over a target and fades.</summary>
public class DamageHUD : FloatingText
{
    /// <summary>Metres above the target.</summary>
    public float m_fOffsetY = 1.5f;

    private const float RiseStart = 0.2f;
    private const float RiseEnd = 0.5f;

    private Transform? m_goTargetWithOffsetY;

    public void SetHUD(int gold) => Show($"{gold} Gold", Color.Yellow, Color.Black, edge: 1, scale: 0.7f, rise: 15);

    /// <summary>
    /// The loss is shown negated, so 25 reads -25; a critical one gets a yellow edge twice as wide.
    /// </summary>
    public void SetHUD(int damage, Color color, bool critical) =>
        Show($"{-damage}", color, critical ? Color.Yellow : Color.Black, edge: critical ? 2 : 1, scale: 1, rise: 40);

    /// <summary>
    /// Here the caller picks the edge colour, so a critical loss stands out by a wider edge and a
    /// scale of 1.25.
    /// </summary>
    public void SetHUD(int damage, Color color, Color effect, bool critical) =>
        Show($"{-damage}", color, effect, edge: critical ? 2 : 1, scale: critical ? 1.25f : 1, rise: 40);

    protected override void OnStart()
    {
        base.OnStart();
        // The layer is tested again because destroying the component in the base call does not end
        // this method.
        if (FloatingLayer.Root != null && target != null)
        {
            m_goTargetWithOffsetY = target.Owner.AddChild("Text anchor").Transform;
            // The anchor is a child of the target and so moves with it. The height is applied
            // once, here: a target at height 2 gets its anchor at 3.5, and later changes to
            // m_fOffsetY have no effect.
            m_goTargetWithOffsetY.Position = target.Position + (Vector3.Up * m_fOffsetY);
        }
    }

    private void Show(string text, Color color, Color edgeColor, float edge, float scale, float rise)
    {
        Label label = Replace(m_goTargetWithOffsetY, pixelsAbove: 0);
        // Out of view the label is left empty, but it still replaces the former text and runs its
        // tweens.
        label.Text = IsVisible() ? text : "";
        label.Color = color;
        label.OutlineColor = edgeColor;
        label.OutlineWidth = edge;
        label.Transform.LocalScale = Vector3.One * scale;
        // The rise waits 0.2 seconds and lasts 0.3, so it ends at 0.5.
        PositionTween.Begin(label.Owner, RiseEnd - RiseStart, label.Transform.LocalPosition + (Vector3.Up * rise)).Delay = RiseStart;
        // RiseEnd serves as both delay and length: the fade starts as the rise ends, at 0.5, and
        // is done at 1.
        AlphaTween.Begin(label.Owner, RiseEnd, 0).Delay = RiseEnd;
    }
}
