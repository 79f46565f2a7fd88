namespace Rosin;

/// <summary>Keeps a set of sort toggles in step with whether a popup list is open.</summary>
public class VLUIPopupListChecker : Component
{
    public Toggle[]? m_arrToggleList;

    private bool m_bInit;

    public void OpenPopupList(bool bOpen)
    {
        foreach (Toggle toggle in m_arrToggleList ?? [])
        {
            toggle.Value = bOpen;
        }
    }

    public void InitSortToggle()
    {
        OpenPopupList(true);
        m_bInit = true;
    }

    public void CheckOpenPopupList(bool bIsOpen) => OpenPopupList(!bIsOpen);

    public void OnChangedValueWithIsOpen(bool bIsOpen)
    {
        OpenPopupList(bIsOpen || !m_bInit);
        m_bInit = true;
    }
}
