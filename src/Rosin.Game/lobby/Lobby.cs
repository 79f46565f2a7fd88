namespace Rosin;

/// <summary>The lobby's main screen.</summary>
// TODO: the menus, reward boxes and their alarm marks.
public class Lobby : Component
{
    public static Lobby? Instance { get; private set; }

    public void Set_Alarm()
    {
    }

    protected override void OnCreate() => Instance = this;
}
