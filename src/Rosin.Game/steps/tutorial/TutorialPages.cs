namespace Rosin;

/// <summary>The pages of the tutorial panel that the steps open.</summary>
internal static class TutorialPages
{
    public const int Pitching = 0;
    public const int Batting = 2;

    public static void Show(int page)
    {
        Single.UIInGameManager.ActivatePanel(ePanel.Tutorial, true);
        VLUITutorialController? panel = Single.UIInGameManager.GetPanelScript<VLUITutorialController>(ePanel.Tutorial);
        if (panel != null)
        {
            panel.InfoStep(page);
        }
    }
}
