namespace Rosin;

/// <summary>Holds the place of an input field that takes no input.</summary>
public sealed class InputFieldStub : Component
{
    public void HideSoftKeyboard() => DisableSystemUI.DisableNavUI();

    protected override void OnStart() => Enabled = false;
}
