namespace Rosin;

/// <summary>Shows the masks of one tutorial step at a time.</summary>
public class VLUITutorialMaskManager : Component
{
    /// <summary>
    /// The masks of every lesson step. The match shows the tutorial on its pages instead, since these would wait on the linear gauge,
    /// which no pitch uses; a screen that teaches with masks lays this over the controls.
    /// </summary>
    public const string LessonsPath = "InGame/UIPrefab/Tutorial/Panel - TutorialMask";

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
