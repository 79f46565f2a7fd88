namespace Rosin;

/// <summary>The pages of the tutorial panel that the steps open.</summary>
internal static class TutorialPages
{
    public const int Pitching = 0;
    public const int Batting = 2;
    public const int HomeRun = 4;

    public static void Show(int page)
    {
        Single.UIInGameManager.ActivatePanel(ePanel.Tutorial, true);
        VLUITutorialController? panel = Single.UIInGameManager.GetPanelScript<VLUITutorialController>(ePanel.Tutorial);
        if (panel != null)
        {
            panel.InfoStep(page);
        }
    }

    /// <summary>Whether the page is up. Without the panel there is nothing to wait for.</summary>
    public static bool IsShown(int page)
    {
        VLUITutorialController? panel = Single.UIInGameManager.GetPanelScript<VLUITutorialController>(ePanel.Tutorial);
        return panel != null && page < panel.m_arrInfoStep.Length && panel.m_arrInfoStep[page].IsActive;
    }
}
