/*
 * Puts a copy of the bar on the floating layer, where UIFollowTarget keeps it over m_trDummy.
 * OnStart finds that anchor and its camera but makes no bar; Create does, and should follow
 * OnStart so that the anchor is known.
 */
namespace Rosin;

/// <summary>Floats a vital bar over its object.</summary>
public class VitalHUD : Component
{
    public SceneObject m_pfBar = null!;
    public Transform? m_trDummy;
    public Camera? m_cGameCamera;
    public Slider? m_cVatalBar;

    private SceneObject? m_goChild;

    /// <summary>
    /// Applies the follower's own tests to the anchor, so it can answer before a bar exists.
    /// </summary>
    public bool IsVisible()
    {
        if (m_trDummy == null || m_cGameCamera == null)
        {
            return false;
        }

        Vector3 point = m_cGameCamera.WorldToViewport(m_trDummy.Position);
        return UIFollowTarget.IsInFront(m_cGameCamera, point) && UIFollowTarget.IsOnScreen(point);
    }

    public void Create()
    {
        // Removes the earlier bar, so repeated calls leave just one.
        Destroy(m_goChild);
        m_goChild = FloatingLayer.Root!.AddChild(m_pfBar);
        m_goChild.Add<UIFollowTarget>().target = m_trDummy;
        m_cVatalBar = m_goChild.Get<Slider>();
    }

    protected override void OnStart()
    {
        if (FloatingLayer.Root == null)
        {
            Destroy(this);
            return;
        }

        m_trDummy = m_trDummy != null ? m_trDummy : Transform.Find("VitalBarDummy");
        if (m_cGameCamera == null && m_trDummy != null)
        {
            m_cGameCamera = WidgetRoot.CameraOf(m_trDummy.Owner);
        }
    }

    protected override void OnDisable() => Destroy(m_goChild);
}
