namespace Rosin;

/// <summary>The lobby's main screen.</summary>
// TODO: the menus, reward boxes and their alarm marks.
public class Lobby : Component
{
    /// <summary>Seconds that the lobby's entry animations take; later ones wait for it.</summary>
    public static float LongestAnimTime;

    /// <summary>The matchmaking screen while it is open.</summary>
    public PvP_Match? m_MatchUI;

    public static Lobby? Instance { get; private set; }

    public void Set_Alarm()
    {
    }

    /// <summary>Refreshes the main panel's badges.</summary>
    public void Set_AlarmUI()
    {
    }

    public void Refresh_Shop()
    {
    }

    public void Refresh_Shop_afterVisibleCheck()
    {
    }

    /// <summary>Refills the score box's panel.</summary>
    public void Refresh_WinningBox()
    {
    }

    public void OnClick_Shop(SceneObject marker)
    {
    }

    protected override void OnCreate() => Instance = this;
}
