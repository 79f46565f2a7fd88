/*
 * Fans one state or press out to the buttons below this object, and to the button on the object
 * itself when SetState finds one.
 */
namespace Rosin;

/// <summary>A button whose child buttons share its state and its presses.</summary>
public class VLUIMultiImgButton : Component, IPressHandler
{
    public bool m_bInitButton = true;
    public BoxCollider? m_pCollider;

    private IEnumerable<Button> Children => Owner.GetAllInChildren<Button>(false).Where(button => button.Owner != Owner);

    public void SetState(ButtonState state)
    {
        // An explicit state cancels the initial one that OnEnable has put off to the next update;
        // without this InitButton would overwrite it with Normal. It also means that enabling the
        // object again later keeps the state.
        m_bInitButton = false;
        Button? own = Get<Button>();
        if (own != null)
        {
            SetEnableCollider(state != ButtonState.Disabled);
            own.SetState(state);
        }

        foreach (Button child in Children)
        {
            child.IsEnabled = state != ButtonState.Disabled;
            child.SetState(state);
        }
    }

    public ButtonState GetState()
    {
        Button? own = Get<Button>();
        return own != null ? own.State : ButtonState.Disabled;
    }

    public void SetActive(bool bIsActive) => Owner.SetActive(bIsActive);

    public void SetEnableCollider(bool bIsEnable) => VLUtil.ActivateCollider(m_pCollider, bIsEnable);

    public void OnPress(bool isPressed)
    {
        foreach (Button child in Children)
        {
            // Brings IsEnabled into line with the child's state before the press is passed on, so
            // a disabled child gets the press while not enabled.
            child.IsEnabled = child.State != ButtonState.Disabled;
            child.OnPress(isPressed);
        }
    }

    protected override void OnEnable() => Single.Coroutine.NextUpdate(InitButton);

    private void InitButton()
    {
        if (m_bInitButton)
        {
            SetState(ButtonState.Normal);
        }
    }
}
