/*
 * Changes how the season match is played, from a panel whose buttons are told apart by their
 * object names. OnCreate finds the description label and subscribes one click handler to the
 * message buttons directly under the panel. That handler maps the clicked object's name to a
 * method, which writes the game mode or the intrusion request into shared state and prints a
 * notice.
 */
namespace Rosin;

/// <summary>Switches the season match to another way of playing from the next batter on, or steps into a simulated one.</summary>
public class VLCheatUI_Simulation : Component
{
    public SceneObject? m_pDescription;

    public void PrintDescription(string text) => CheatButtons.Print(m_pDescription, text);

    public void OnEventClickCategoryButton(object? sender, EventArgs? args)
    {
        // Arguments that are null or of another kind give no button, and the click is ignored.
        SceneObject? button = args is VLEventParam<SceneObject> clicked ? clicked.GetData : null;
        if (button == null)
        {
            return;
        }

        // These names must match the scene objects exactly; a button with another name does
        // nothing when clicked.
        switch (button.Name)
        {
            case "BtnClose": OnUIEventToClose(); break;
            case "BtnPlayMode": OnUIEventToPlayMode(); break;
            case "BtnSimulationMode": OnUIEventToSimulationMode(); break;
            case "BtnOnlyPitcher": OnUIEventToPitcherMode(); break;
            case "BtnOnlyHitter": OnUIEventToHitterMode(); break;
            case "BtnIntrude": OnUIEventToIntrudeMode(); break;
        }
    }

    public void OnUIEventToClose() => Single.UIInGameManager.ActivatePanel(ePanel.CheatUI_Simulation, false);

    public void OnUIEventToPlayMode() => SetMode(eGameMode.SeasonPlay, "다음 새로운 타자 입장시 시즌플레이 모드로 변경됩니다.");

    public void OnUIEventToSimulationMode() => SetMode(eGameMode.SeasonSimulation, "다음 새로운 타자 입장시 시뮬레이션 모드로 변경됩니다.");

    public void OnUIEventToPitcherMode() => SetMode(eGameMode.SeasonOnlyPitcher, "다음 새로운 타자 입장시 투수만하기 모드로 변경됩니다.");

    public void OnUIEventToHitterMode() => SetMode(eGameMode.SeasonOnlyHitter, "다음 새로운 타자 입장시 타자만하기 모드로 변경됩니다.");

    public void OnUIEventToIntrudeMode()
    {
        // The intrusion is refused unless the mode is already SeasonSimulation, so the simulation
        // mode has to be chosen first.
        if (Single.GameInfo.GameMode != eGameMode.SeasonSimulation)
        {
            PrintDescription("개입은 시뮬레이션 모드에서만 가능합니다");
            return;
        }

        Single.GameState.m_eIntrude = eIntrude.ActorIntrude;
        PrintDescription("다음 새로운 타자 입장시 개입 합니다.");
    }

    protected override void OnCreate()
    {
        m_pDescription = Single.Object.FindChildren(Owner, "LabelDescription");
        foreach (Transform child in Owner.Transform.Children)
        {
            // Children without a message button, such as a label, are passed over.
            if (child.Owner.Get<VLUI_BtnMessage>() is var button && button != null)
            {
                button.EventClick.Add(OnEventClickCategoryButton);
            }
        }
    }

    private void SetMode(eGameMode mode, string text)
    {
        // Choosing the mode that is already set changes nothing and leaves the old text on the
        // label.
        if (Single.GameInfo.GameMode != mode)
        {
            Single.GameInfo.GameMode = mode;
            PrintDescription(text);
        }
    }
}
