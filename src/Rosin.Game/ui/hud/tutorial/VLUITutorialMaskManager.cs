namespace Rosin;

/// <summary>Shows the masks of one tutorial step at a time.</summary>
public class VLUITutorialMaskManager : Component
{
    public List<VLUITutorialMask> m_pMasks = [];

    public void SetActiveMask(eInGameTutorialStep eStep, Action? pFinishCallBack)
    {
        m_pMasks.ForEach(mask => mask.Show(false));
        foreach (VLUITutorialMask mask in m_pMasks.Where(mask => mask != null && mask.m_eStep == eStep))
        {
            mask.SetActiveMask(pFinishCallBack);
        }
    }
}
