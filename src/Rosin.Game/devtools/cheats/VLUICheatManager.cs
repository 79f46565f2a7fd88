/*
 * Runs the in-match menu of developer cheats. Opening the category list blurs the camera and
 * pauses the engine, and closing it undoes both, so the list should be shown and hidden through
 * these methods rather than directly. A pressed category arrives as a scene object whose name
 * selects a step change, a scene change or a panel to toggle.
 */
namespace Rosin;

/// <summary>The developer's list of cheat categories in a match: it pauses the match while it is open and opens the cheat panels.</summary>
public class VLUICheatManager : Component
{
    public SceneObject? m_goScrollViewCategory;

    /// <summary>
    /// Panels that Initialize puts away when the component starts.
    /// </summary>
    private static readonly ePanel[] HiddenAtFirst =
    [
        ePanel.CheatUI_Pitcher, ePanel.CheatUI_Hitter, ePanel.CheatUI_BallBound, ePanel.CheatUI_CtrlFrame, ePanel.CheatUI_Simulation,
        ePanel.UI_LogMessage,
    ];

    public void Initialize()
    {
        VLUtil.Activate(m_goScrollViewCategory, false);
        foreach (ePanel panel in HiddenAtFirst)
        {
            Single.UIInGameManager.ActivatePanel(panel, false);
        }
    }

    public void OnUIEventOpenCategory()
    {
        VLUtil.Activate(m_goScrollViewCategory, true);
        Single.Camera.SetBlur(true);
        Single.Engine.Pause(true, 10);
    }

    public void OnUIEventCloseCategory()
    {
        VLUtil.Activate(m_goScrollViewCategory, false);
        Single.Camera.SetBlur(false);
        Single.Engine.Pause(false, -1);
    }

    /// <summary>
    /// The list's own active state decides the direction, so there is no separate flag to keep in
    /// step.
    /// </summary>
    public void ToggleCheatOption()
    {
        if (m_goScrollViewCategory != null && m_goScrollViewCategory.IsActive)
        {
            OnUIEventCloseCategory();
        }
        else
        {
            OnUIEventOpenCategory();
        }
    }

    public void OnUIEventClickCategoryButton(SceneObject? goTarget)
    {
        if (goTarget == null)
        {
            return;
        }

        // The names must match the scene objects letter for letter, including the spelling of
        // "3_BtnBallBaound". No case closes the category list, so this method does not itself lift
        // the pause.
        switch (goTarget.Name)
        {
            case "0_BtnChangeTurns": Single.GameStep.MoveTo(eGameStep.ChangeInning); break;
            case "1_BtnPitcher" or "VLCheatUI_Pitcher": TogglePanel(ePanel.CheatUI_Pitcher); break;
            case "2_BtnHitter" or "VLCheatUI_Hitter": TogglePanel(ePanel.CheatUI_Hitter); break;
            case "3_BtnBallBaound": TogglePanel(ePanel.CheatUI_BallBound); break;
            case "4_BtnCtrlFrame": TogglePanel(ePanel.CheatUI_CtrlFrame); break;
            case "5_BtnSimul": TogglePanel(ePanel.CheatUI_Simulation); break;
            case "6_BtnGoOutGame": Single.Scene.GoTo(eSceneType.Lobby); break;
            case "7_BtnGameState": TogglePanel(ePanel.CheatUI_GameState); break;
        }
    }

    protected override void OnStart()
    {
        // Closing first makes the match start without blur or pause, even if the scene was saved
        // with the list open.
        OnUIEventCloseCategory();
        Initialize();
    }

    private static void TogglePanel(ePanel panel)
    {
        // A panel that the UI manager does not have is skipped; otherwise it gets the opposite of
        // its current state.
        if (Single.UIInGameManager.GetPanel(panel) is var shown && shown != null)
        {
            Single.UIInGameManager.ActivatePanel(panel, !shown.IsActive);
        }
    }
}
