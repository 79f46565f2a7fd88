/*
 * Keeps pictures, collider and toggle value in step, by setting all of them in SetState and by
 * polling the toggle in OnFrame for changes made elsewhere.
 */
namespace Rosin;

/// <summary>Shows a toggle's on, off or locked picture. The pressed state stands for on.</summary>
public class VLUIToggleToActive : Component
{
    public Toggle? m_pToggleComponent;
    public BoxCollider? m_pCollider;
    public SceneObject? m_pTargetToOn;
    public SceneObject? m_pTargetToOff;
    public SceneObject? m_pTargetToLock;
    public bool m_bIsEnableToReset = true;
    public ButtonState m_eToggleState;

    public void SetState(ButtonState state)
    {
        if (m_pToggleComponent == null)
        {
            return;
        }

        m_eToggleState = state;
        if (state != ButtonState.Hover)
        {
            // Locking also turns the toggle off, since only Pressed gives true.
            m_pToggleComponent.Value = state == ButtonState.Pressed;
            VLUtil.Activate(m_pTargetToLock, state == ButtonState.Disabled);
            VLUtil.Activate(m_pTargetToOn, state == ButtonState.Pressed);
            VLUtil.Activate(m_pTargetToOff, state == ButtonState.Normal);
            SetEnableCollider(state != ButtonState.Disabled);
        }
    }

    public void SetReset()
    {
        if (m_bIsEnableToReset && m_pToggleComponent != null)
        {
            SetState(StateOf(m_pToggleComponent.StartsOn));
        }
    }

    public bool GetToggleState() => m_pToggleComponent != null && m_pToggleComponent.Value;

    /// <summary>
    /// Lasts only until the next frame unless the toggle is locked, because OnFrame calls SetState,
    /// which enables the collider again.
    /// </summary>
    public void SetEnableCollider(bool bIsEnable) => VLUtil.ActivateCollider(m_pCollider, bIsEnable);

    protected override void OnEnable()
    {
        // StateOf gives only Pressed or Normal, so enabling the object lifts a lock even when
        // m_bIsEnableToReset is false.
        m_eToggleState = StateOf(GetToggleState());
        SetReset();
    }

    protected override void OnFrame()
    {
        // A locked toggle is skipped, or its value of false would turn it into Normal on the next
        // frame.
        if (m_eToggleState != ButtonState.Disabled)
        {
            SetState(StateOf(GetToggleState()));
        }
    }

    private static ButtonState StateOf(bool isOn) => isOn ? ButtonState.Pressed : ButtonState.Normal;
}
