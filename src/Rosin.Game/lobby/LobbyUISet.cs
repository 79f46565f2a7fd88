namespace Rosin;

/// <summary>The lobby's main panel, which the screens hide while they are up.</summary>
public class LobbyUISet : CommonUIControl
{
    public void Active_gameObject(bool active) => Owner.SetActive(active);

    public void Refresh_SeasonPassReward()
    {
    }
}
