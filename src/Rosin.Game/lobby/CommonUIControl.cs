namespace Rosin;

/// <summary>The base of the lobby's panels.</summary>
// TODO: the currency and level bars, the line-up tabs and the selected card.
public class CommonUIControl : Component
{
    public virtual void Off_SelectCard()
    {
    }

    public virtual void OnClick_LineUp123(SceneObject tab)
    {
    }

    public virtual void OnClick_Back()
    {
    }

    /// <summary>Puts the currency and level bars under this panel.</summary>
    public void Set_CommonUI(string uitype)
    {
    }

    public void Set_LineUpToggle(int lineup)
    {
    }
}
