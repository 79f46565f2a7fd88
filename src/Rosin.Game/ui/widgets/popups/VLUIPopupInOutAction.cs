namespace Rosin;

/// <summary>Opens a popup whenever it is shown, and hides it after its closing movement.</summary>
public class VLUIPopupInOutAction : ReversiblePopupMotion
{
    public bool m_bSupportBackButtonClose = true;

    public bool SupportBackButtonClose
    {
        get => m_bSupportBackButtonClose;
        set => m_bSupportBackButtonClose = value;
    }

    public bool IsPopupAction => m_bPopupActionStart;

    /// <summary>Only a forced close interrupts a movement.</summary>
    public void Close(bool bForced = false)
    {
        if (bForced || !m_bPopupActionStart)
        {
            m_bClose = true;
            PlayClosing();
        }
    }

    /// <summary>Plays the closing movement but leaves the popup active.</summary>
    public void CloseOnlyAction(bool bForced = false)
    {
        if (bForced || !m_bPopupActionStart)
        {
            PlayClosing();
        }
    }

    public override void EndScale()
    {
        base.EndScale();
        SetScale(1);
    }

    public override void CloseScale()
    {
        if (m_bClose)
        {
            base.CloseScale();
            SetScale(1);
        }
    }
}
