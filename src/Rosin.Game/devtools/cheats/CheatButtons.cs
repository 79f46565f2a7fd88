namespace Rosin;

/// <summary>The on and off look of a cheat panel's buttons: a button is on while its normal colour is green.</summary>
public static class CheatButtons
{
    public static readonly Color On = Color.Green;
    public static readonly Color Off = Color.White;

    public static bool IsOnButton(Button? button) => button != null && button.NormalColor == On;

    /// <summary>Turns the button over and answers its new state; a missing button stays off.</summary>
    public static bool ToggleButton(Button? button)
    {
        if (button == null)
        {
            return false;
        }

        bool isOn = !IsOnButton(button);
        button.NormalColor = isOn ? On : Off;
        button.SetState(ButtonState.Hover);
        button.SetState(ButtonState.Normal);
        return isOn;
    }

    public static void Print(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }

    public static void Print(SceneObject? holder, string text) => Print(holder == null ? null : holder.Get<Label>(), text);

    /// <summary>A number as the panels show it: at most seven significant digits, no trailing zeros.</summary>
    public static string Number(float value) => value.ToString("G7", System.Globalization.CultureInfo.InvariantCulture);
}
