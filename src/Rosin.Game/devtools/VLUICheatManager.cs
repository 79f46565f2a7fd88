namespace Rosin;

/// <summary>The cheat menu of a match.</summary>
// TODO: the menu and its panels.
public class VLUICheatManager : Component
{
    public void ToggleCheatOption()
    {
    }
}
