/*
 * Drives a button's pictures and collider from a single state, which presses, releases, resets and
 * outside callers all change through SetState.
 */
namespace Rosin;

/// <summary>Shows one of a button's three pictures for its state, and turns its touch box off while it is disabled.</summary>
public class VLUIButtonToActive : Component
{
    public BoxCollider? m_pCollider;
    public SceneObject? m_pTargetToPress;
    public SceneObject? m_pTargetToNormal;
    public SceneObject? m_pTargetToDisable;
    public bool m_bIsEnableToReset = true;

    public ButtonState eState { get; private set; }

    public void SetState(ButtonState state)
    {
        // eState starts at the enum's zero value, so setting that value first leaves the pictures
        // as the scene has them.
        if (state == eState)
        {
            return;
        }

        eState = state;
        // Hover is only recorded: the pictures and the collider stay as the state before it left
        // them.
        if (state != ButtonState.Hover)
        {
            VLUtil.Activate(m_pTargetToDisable, state == ButtonState.Disabled);
            VLUtil.Activate(m_pTargetToPress, state == ButtonState.Pressed);
            VLUtil.Activate(m_pTargetToNormal, state == ButtonState.Normal);
            SetEnableCollider(state != ButtonState.Disabled);
        }
    }

    public void SetReset()
    {
        if (m_bIsEnableToReset)
        {
            SetState(ButtonState.Normal);
        }
    }

    public void SetActive(bool bIsActive) => Owner.SetActive(bIsActive);

    public bool IsActive() => Owner.IsActive;

    /// <summary>
    /// Leaves eState alone, so setting the same state again does not undo this; only a change to
    /// another state other than Hover does.
    /// </summary>
    public void SetEnableCollider(bool bIsEnable) => VLUtil.ActivateCollider(m_pCollider, bIsEnable);

    public void OnEventToPress() => SetState(ButtonState.Pressed);

    public void OnEventToRelease() => SetState(ButtonState.Normal);

    protected override void OnEnable() => SetReset();
}
