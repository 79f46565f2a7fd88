namespace Rosin;

/// <summary>The lobby's main screen.</summary>
// TODO: the menus, reward boxes and their alarm marks.
public class Lobby : Component
{
    /// <summary>The matchmaking screen, while it is open.</summary>
    public PvP_Match? m_MatchUI;

    public static Lobby? Instance { get; private set; }

    public void Set_Alarm()
    {
    }

    protected override void OnCreate() => Instance = this;
}
