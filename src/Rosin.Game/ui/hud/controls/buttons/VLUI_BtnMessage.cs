namespace Rosin;

/// <summary>Passes a button's presses and clicks on as game events, and can colour the button like a switch.</summary>
public class VLUI_BtnMessage : Component, IPressHandler, IClickHandler
{
    public readonly VLEvent EventPress = new();
    public readonly VLEvent EventClick = new();

    public bool IsPress { get; private set; }

    public void OnPress(bool isPressed)
    {
        IsPress = isPressed;
        EventPress.CallBack(this, (IsPress, Owner));
    }

    public void OnClick() => EventClick.CallBack(this, Owner);

    public void ToggleButton(bool bToggle, Color OnColor, Color OffColor)
    {
        Button? button = Get<Button>();
        if (button != null)
        {
            button.NormalColor = bToggle ? OnColor : OffColor;
            button.SetState(ButtonState.Hover);
            button.SetState(ButtonState.Normal);
        }
    }

    /// <summary>Flips the button's colour, and tells whether it is now on.</summary>
    public bool ToggleButton(Color OnColor, Color OffColor)
    {
        Button? button = Get<Button>();
        bool isOn = button != null && button.NormalColor != OnColor;
        ToggleButton(isOn, OnColor, OffColor);
        return isOn;
    }
}
