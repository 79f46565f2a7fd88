namespace Rosin;

/// <summary>The movement of a match's popups, which is left wholly to their tween events.</summary>
public class VLUIPopupInOutActionForInGame : ReversiblePopupMotion
{
    protected override bool ForcesFinish => false;

    public void Close()
    {
        if (!m_bPopupActionStart)
        {
            m_bClose = true;
            PlayClosing();
        }
    }
}
