/*
 * Forces what the pitcher throws and overrides his stats, from buttons on a panel. The handlers
 * write to the shared rules in Single.Hard, except for the stamina one, which writes to the
 * pitcher on the field. The lit state of the buttons mirrors those rules, so a button and its rule
 * have to change together. The pitch type handlers all go through SetPitchType, which uses
 * InitPitchType to put out the previous choice before it lights the new one.
 */
namespace Rosin;

/// <summary>The pitching cheats: a forced pitch type, pitches down the middle, the pitcher's stamina and his stat overrides.</summary>
public class VLCheatUI_Pitcher : Component
{
    public Label? m_pDescription;
    public Button? m_pBtnPitchCenter;
    public Button? m_pBtnFourSeam;
    public Button? m_pBtnTwoSeam;
    public Button? m_pBtnChangeUp;
    public Button? m_pBtnSlider;
    public Button? m_pBtnCurve;
    public Button? m_pBtnFork;
    public Button? m_pBtnSinker;
    public Button? m_pBtnScrew;

    private static VLHardSGT Rules => Single.Hard;

    /// <summary>
    /// The buttons that exclude one another. A new pitch type's button must be listed here, or
    /// InitPitchType would leave it lit. The centre button is left out because it combines with any
    /// type.
    /// </summary>
    private Button?[] PitchButtons => [m_pBtnFourSeam, m_pBtnTwoSeam, m_pBtnChangeUp, m_pBtnSlider, m_pBtnCurve, m_pBtnFork, m_pBtnSinker, m_pBtnScrew];

    public void PrintDescription(string text) => CheatButtons.Print(m_pDescription, text);

    public void OnBtnPressToClose() => Single.UIInGameManager.ActivatePanel(ePanel.CheatUI_Pitcher, false);

    public void OnBtnPressToInit()
    {
        // Toggling turns a button over, so a button that is already off must be skipped or the
        // reset would light it.
        if (CheatButtons.IsOnButton(m_pBtnPitchCenter))
        {
            CheatButtons.ToggleButton(m_pBtnPitchCenter);
        }

        InitPitchType();
        Rules.PitchToCenterPos = false;
        Rules.StatPitch = Rules.PitchStatControll = 0;
        PrintDescription("모든 설정이\n초기화 되었습니다!");
    }

    /// <summary>
    /// The rule takes the state that the toggle returns, which keeps the button and the rule in
    /// step.
    /// </summary>
    public void OnBtnPressToPitchCenter() => Rules.PitchToCenterPos = CheatButtons.ToggleButton(m_pBtnPitchCenter);

    public void OnBtnPressToHealth_100()
    {
        if (Single.Engine.GetActorToDefender(eDefensePosition.PITCHER) is { } pitcher)
        {
            pitcher.Info.Health = Single.HardValue.i_MaxPlayerHealth;
        }

        PrintDescription("체력이\n회복 되었습니다!");
    }

    /// <summary>
    /// The steps start from the current override values, not from the pitcher's own stats, and have
    /// no bounds: after a reset to 0, one press gives -10 for both.
    /// </summary>
    public void OnBtnPressToStat_Down() => SetStat(Rules.StatPitch - 10, Rules.PitchStatControll - 10, "능력치가\n10 감소했습니다.");

    public void OnBtnPressToStat_Up() => SetStat(Rules.StatPitch + 10, Rules.PitchStatControll + 10, "능력치가\n10 증가했습니다.");

    public void OnBtnPressToStat_50() => SetStat(50, 50, "능력치가\n50이 되었습니다.");

    public void OnBtnPressToStat_150() => SetStat(150, 150, "능력치가\n150이 되었습니다.");

    public void OnBtnPressToFourSeam() => SetPitchType(m_pBtnFourSeam, ePitchType.FourSeam);

    public void OnBtnPressToTwoSeam() => SetPitchType(m_pBtnTwoSeam, ePitchType.TwoSeam);

    public void OnBtnPressToChangeUp() => SetPitchType(m_pBtnChangeUp, ePitchType.ChangeUp);

    public void OnBtnPressToSlider() => SetPitchType(m_pBtnSlider, ePitchType.Slider);

    public void OnBtnPressToCurve() => SetPitchType(m_pBtnCurve, ePitchType.Curve);

    public void OnBtnPressToFork() => SetPitchType(m_pBtnFork, ePitchType.Fork);

    public void OnBtnPressToSinker() => SetPitchType(m_pBtnSinker, ePitchType.Sinker);

    public void OnBtnPressToScrew() => SetPitchType(m_pBtnScrew, ePitchType.Screw);

    public void InitPitchType()
    {
        foreach (Button? button in PitchButtons)
        {
            if (CheatButtons.IsOnButton(button))
            {
                CheatButtons.ToggleButton(button);
            }
        }

        Rules.PitchType = ePitchType.None;
    }

    /// <summary>At most one pitch type is forced: pressing the lit button releases it.</summary>
    public void SetPitchType(Button? button, ePitchType type)
    {
        if (button == null)
        {
            return;
        }

        // This test must come before InitPitchType, which puts out every lit type button and would
        // make a second press look like a first one.
        if (CheatButtons.IsOnButton(button))
        {
            Rules.PitchType = ePitchType.None;
            CheatButtons.ToggleButton(button);
            return;
        }

        // InitPitchType also sets the type to None, so the new type is assigned after it. With
        // Fork lit, pressing Curve puts out Fork, passes through None and ends with Curve forced
        // and lit.
        InitPitchType();
        Rules.PitchType = type;
        CheatButtons.ToggleButton(button);
    }

    private void SetStat(int pitch, int control, string text)
    {
        (Rules.StatPitch, Rules.PitchStatControll) = (pitch, control);
        PrintDescription(text);
    }
}
