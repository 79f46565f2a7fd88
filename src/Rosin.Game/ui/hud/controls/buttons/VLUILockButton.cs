/*
 * Locks a button by disabling its collider on a click and enabling it again after m_fLockTime
 * seconds.
 */
namespace Rosin;

/// <summary>Keeps a button from being clicked again for a moment.</summary>
public class VLUILockButton : Component, IClickHandler
{
    public float m_fLockTime = 0.5f;

    private BoxCollider? m_colliderButton;

    public void OnClick()
    {
        if (m_colliderButton != null && m_colliderButton.Enabled)
        {
            InActiveCollider();
            CallAfter(ActiveCollider, m_fLockTime);
        }
    }

    public void ActiveCollider() => VLUtil.ActivateCollider(m_colliderButton, true);

    public void InActiveCollider() => VLUtil.ActivateCollider(m_colliderButton, false);

    protected override void OnEnable()
    {
        m_colliderButton = Get<BoxCollider>();
        ActiveCollider();
    }

    protected override void OnDisable()
    {
        // The pending unlock is dropped here, so the collider must be enabled at once or the
        // button would stay locked.
        CancelCalls();
        ActiveCollider();
    }
}
