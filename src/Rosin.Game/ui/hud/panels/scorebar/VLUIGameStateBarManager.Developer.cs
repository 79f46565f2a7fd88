/*
 * Runs the developer tools of the score bar. In cheat mode, every fifth press of the opener shows
 * or hides the row of buttons with its handicap and frame-rate labels. The other handlers act
 * straight on the shared game managers: they end the match with a chosen result, change pitching
 * and swing settings, or switch logs and camera. EndMatch and SetSwingTime hold the logic that
 * several buttons share.
 */
namespace Rosin;

// The developer's row of buttons, which only the cheat mode shows.
public partial class VLUIGameStateBarManager
{
    public SceneObject[] m_pButtonToCheat = [];
    public Label? m_labelHandCap;
    public Label? m_labelFPS;
    public Label? m_labelPitchingTpye;
    public Label? m_labelSwingSpeed;

    private const int PressesToOpen = 5;
    private const int PitchingStyles = 5;
    private const float SwingTimeStep = 0.05f;

    private int m_iOpenCnt;

    /// <summary>
    /// The first button stands for the whole row, since ShowDeveloperRow switches them together.
    /// During the ChallengeHit step the answer is false even if the row is up.
    /// </summary>
    public bool IsCheat() => !Single.GameStep.IsStepType(eGameStepType.ChallengeHit) && m_pButtonToCheat.Length > 0
        && m_pButtonToCheat[0] != null && m_pButtonToCheat[0].IsActiveSelf;

    public void SetDisableCheatButton() => ShowDeveloperRow(false);

    public void OnEventToButtonOfCheatOpener()
    {
        // The cheat mode is tested first, so presses made without it are not counted.
        if (!Single.Global.CheatMode || ++m_iOpenCnt < PressesToOpen)
        {
            return;
        }

        m_iOpenCnt = 0;
        ShowDeveloperRow(!m_pButtonToCheat.Any(button => button.IsActive));
        if (Single.TeamOpponent?.Info is { } rival)
        {
            m_labelHandCap.Write(
                $"iHandiCapInitValue : {rival.iHandiCapInitValue} iHandiCapAccumulatedValue : {rival.iHandiCapAccumulatedValue}");
        }
    }

    public void OnEventToButtonOfCheatUI()
    {
        var menu = Single.UIInGameManager.GetPanelScript<VLUICheatManager>(ePanel.CheatUI_Category);
        if (menu != null)
        {
            menu.ToggleCheatOption();
        }
    }

    public void OnEventToButtonOfWin() => EndMatch(userMargin: 1);

    public void OnEventToButtonOfLose() => EndMatch(userMargin: -1);

    public void OnEventToButtonOfDraw() => EndMatch(userMargin: 0);

    public void OnEventToButtonOfInitStep() => Single.GameStep.SafeStepToChange();

    public void OnEventToButtonOfStadiumTime() => Single.GameData.Stadium.NextTimeZone();

    public void OnEventToButtonOfPvPLog() => Single.UIInGameManager.TogglePvPLog();

    public void TogglePingCheck() => VLPvPMgr.Instance.TogglePingCheck();

    public void ToggleCamera() => Single.Camera.ToggleCamera();

    public void TogglePitchingType()
    {
        // Cycles through 1 to 5: 2 follows 1, and 5 % 5 + 1 leads back to 1.
        Single.Hard.PitcingType = (Single.Hard.PitcingType % PitchingStyles) + 1;
        m_labelPitchingTpye.Write($"P : {Single.Hard.PitcingType}");
    }

    /// <summary>
    /// Both buttons move by 0.05 and stop at the limits 1.5 and 0.5, so 1.48 goes to 1.5.
    /// </summary>
    public void SwingAdd() => SetSwingTime(MathF.Min(Single.Hard.fSwingTic + SwingTimeStep, 1.5f));

    public void SwingMinus() => SetSwingTime(MathF.Max(Single.Hard.fSwingTic - SwingTimeStep, 0.5f));

    protected override void OnFrame()
    {
        if (m_labelFPS != null && m_labelFPS.Owner.IsActive)
        {
            m_labelFPS.Text = $"FPS : {1 / Single.Timer.AveDeltaTime}";
        }
    }

    /// <summary>Gives out the fewest runs that leave the user ahead (1), level (0) or behind (-1), and ends the match.</summary>
    private static void EndMatch(int userMargin)
    {
        // In the home run challenge, or while either team is missing, the button does nothing and
        // the match goes on.
        if (Single.Hard.IsChallengeHomerunMode(Single.GameInfo.GameMode) || Single.TeamUser?.Info is not { } user
            || Single.TeamOpponent?.Info is not { } rival)
        {
            return;
        }

        // The change needed in the user's lead. For a win at 3 to 5 it is 1 - (-2) = 3, so the
        // user gets 3 runs and wins 6 to 5.
        int shortfall = userMargin - (user.iTotalScore - rival.iTotalScore);
        // Runs are added only towards the wanted result. A user 4 ahead who is to win has 1 - 4 =
        // -3, and -3 * 1 is negative, so the score stands. For a draw the product is 0, and
        // whichever side is behind catches up.
        if (shortfall != 0 && shortfall * userMargin >= 0)
        {
            // The deciding runs come in the inning being played, so that the boards and the line score add up to the result.
            (shortfall > 0 ? user : rival).AddScore(Math.Max(1, Single.GameState.m_iInningCount), eEnterOrder.STARTTING_HITTER_1, Math.Abs(shortfall));
        }

        Single.GameStep.ChangeStepToDirect(eGameStep.EndGame);
    }

    private void ShowDeveloperRow(bool shown)
    {
        m_pButtonToCheat.ShowAll(shown);
        m_labelHandCap.Show(shown);
        m_labelFPS.Show(shown);
    }

    private void SetSwingTime(float seconds)
    {
        Single.Hard.fSwingTic = seconds;
        m_labelSwingSpeed.Write($"{seconds:0.##}");
    }
}
