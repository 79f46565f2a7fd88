namespace Rosin;

/// <summary>The lobby's main screen.</summary>
// TODO: the menus, reward boxes and their alarm marks.
public class Lobby : Component
{
    public static Lobby? Instance { get; private set; }

    public void Set_Alarm()
    {
    }

    public void OnClick_Shop(SceneObject go)
    {
    }

    public void Open_UserLvUp(int _lv)
    {
    }

    public void Refresh_UserLevel()
    {
    }

    public void Open_PlayerCardInfo(PlayerCard card, bool topbuttonShow, int panelrenderq)
    {
    }

    protected override void OnCreate() => Instance = this;
}
