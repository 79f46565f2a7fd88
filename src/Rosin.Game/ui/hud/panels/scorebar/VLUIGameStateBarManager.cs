namespace Rosin;

/// <summary>The score bar. It shows the match as of its last refresh: a new batter, a new pitch, a run, or the call of a pitch.</summary>
public partial class VLUIGameStateBarManager : Component
{
    public VLUIGameStateBar_InningCtrl m_pInningCtrl = null!;
    public VLUIGameStateBar_TeamCtrl m_pHomeTeamCtrl = null!;
    public VLUIGameStateBar_TeamCtrl m_pAwayTeamCtrl = null!;
    public VLUIGameStateBar_BallCountCtrl m_pBallCountCtrl = null!;
    public VLUIGameStateBar_BaseCtrl m_pBaseCtrl = null!;
    public VLUIGameStateBar_ButtonsCtrl m_pButtonCtrl = null!;
    public PositionTween m_pTween2 = null!;
    public PositionTween m_pTween3 = null!;
    public Label m_labelPitches = null!;

    /// <summary>The pitch count's ball, word and figure, shown or hidden together.</summary>
    public SceneObject[] m_arrPitchCount = [];

    private eBOOL m_eIsShowType = eBOOL.None;

    public bool IsActive() => m_eIsShowType == eBOOL.True;

    public bool IsActiveOptionButton() => IsActive() && m_pButtonCtrl.GetOptionButtonState() != ButtonState.Disabled;

    public void SetShow(eBOOL eIsShow)
    {
        if (!Single.Global.CheatMode)
        {
            SetDisableCheatButton();
        }

        if (eIsShow == m_eIsShowType)
        {
            return;
        }

        m_eIsShowType = eIsShow;
        Owner.SetActive(true);
        if (IsActive())
        {
            SetInformation();
        }

        m_pTween2.Play(IsActive());
        m_pTween3.Play(IsActive());
    }

    public void SetInformation()
    {
        SetInningInfo();
        SetTeamInfo();
        SetBallCountInfo();
        SetBaseInfo();
        SetButtonCtrl();
    }

    /// <summary>
    /// Inning, score, count and bases for a new batter; the buttons stay as they are. Each runner shows on the base he
    /// has been given, also while he is still walking there.
    /// </summary>
    public void SetEntryInfo()
    {
        SetInningInfo();
        SetTeamInfo();
        SetBallCountInfo();
        Array.ForEach(BaseDiagram.Bases, bag => m_pBaseCtrl.SetActiveToBase(bag, Single.GameState.IsMainSafeRunner(bag)));
    }

    public void SetInningInfo() => m_pInningCtrl.SetInning(Single.GameState.m_iInningCount, Single.GameState.m_eInning);

    public void SetTeamInfo()
    {
        if (Single.Engine.GetTeamToHome() is { } home && Single.Engine.GetTeamToAway() is { } away)
        {
            ShowTeam(m_pHomeTeamCtrl, ServerInfo.Instance.HomeTeamName, home);
            ShowTeam(m_pAwayTeamCtrl, ServerInfo.Instance.AwayTeamName, away);
        }
    }

    /// <summary>
    /// The count and the pitches thrown. Practice keeps no count, outs or runners, so its bar shows none of them; its figure
    /// is the pitches of the practice, for its pitcher keeps no record. The tutorial is a staged ninth inning whose batters
    /// come up with a full count no pitcher threw: its bar shows the count and no pitch count to gainsay it.
    /// </summary>
    public void SetBallCountInfo()
    {
        bool isPractice = Single.GameInfo.GameMode == eGameMode.ExerciseMode;
        m_pBallCountCtrl.Owner.SetActive(!isPractice);
        m_pBaseCtrl.Owner.SetActive(!isPractice);
        bool isStaged = Single.GameInfo.GameMode == eGameMode.Tutorial;
        Array.ForEach(m_arrPitchCount, part => part.SetActive(!isStaged));
        m_pBallCountCtrl.SetStrike(Single.GameState.m_iStrikeCount);
        m_pBallCountCtrl.SetBall(Single.GameState.m_iBallCount);
        m_pBallCountCtrl.SetOut(Single.GameState.m_iOutCount);
        if (isPractice)
        {
            m_labelPitches.Write($"{Single.GameState.m_iCHPitchCount}");
        }
        else if (Single.Engine.GetActorToPitcher() is { } pitcher)
        {
            SetPitchCount(pitcher);
        }
    }

    /// <summary>
    /// The runners as they stand, or, once a walk or a hit batter has been called, the bases the call gives them: on a
    /// walk the runners are on their way and stand on no base, but the crowd already knows where they will. A runner off
    /// his base at his lead, or on his way to the next, still holds the base he left until he reaches another.
    /// </summary>
    public void SetBaseInfo()
    {
        VLGameState match = Single.GameState;
        if (IsAwardingBases())
        {
            bool first = match.IsMainSafeToBase1(), second = match.IsMainSafeToBase2(), third = match.IsMainSafeToBase3();
            m_pBaseCtrl.SetActiveToBase(eBASE.BASE_1, true);
            m_pBaseCtrl.SetActiveToBase(eBASE.BASE_2, second || first);
            m_pBaseCtrl.SetActiveToBase(eBASE.BASE_3, third || (first && second));
            return;
        }

        Array.ForEach(BaseDiagram.Bases, bag => m_pBaseCtrl.SetActiveToBase(bag, match.IsRunner(bag)));
    }

    /// <summary>Whether the batter has been given first base and the runners that he forces are moving up a base.</summary>
    public static bool IsAwardingBases()
    {
        VLGameStepManager steps = Single.GameStep;
        return steps.IsCurrentStep(eGameStep.FourBallPlay)
            || steps.IsCurrentStep(eGameStep.DeadBallPlay)
            || (steps.IsCurrentStep(eGameStep.IntentionFourBall) && Single.Judge.m_bIsFourBall);
    }

    /// <summary>The pitch count of the pitcher on the mound.</summary>
    public void SetPitchCount(VLActor pitcher) => m_labelPitches.Write($"{pitcher.RecordToPitcher.iPitchCount}");

    public void SetButtonCtrl()
    {
        m_pButtonCtrl.m_pChangePlayer.Show(false);
        Single.GameState.CheckIntrudePlay();
    }

    public void SetEnableButton(bool bIsEnable) => m_pButtonCtrl.Show(bIsEnable);

    public void SetChangePlayerBtn() => m_pButtonCtrl.SetState(eGameStateBarButton.ChangePlayer, ButtonState.Normal);

    public void OnEventToButtonOfOption()
    {
        if (Single.GameInfo.GameMode != eGameMode.Tutorial)
        {
            Single.UIInGameManager.OnUIEventOpenOption();
        }
    }

    public void OnEventToButtonOfChangePlayer()
    {
        SceneObject? panel = Single.UIInGameManager.ActivatePanel(ePanel.ChangePlayer, true);
        if (panel != null)
        {
            panel.Get<VLUIChangePlayerManager>()!.Init();
        }
    }

    public void OnEventToButtonOfFastGame()
    {
        Single.Simulator.SetNewEnterHitter(false);
        Single.GameStep.ChangeStepToDirect(eGameStep.CancleIntrude);
    }

    private static void ShowTeam(VLUIGameStateBar_TeamCtrl area, string name, VLTeam team) =>
        area.SetTeamInfo(
            name, team.Info.iTotalScore, team == Single.Engine.GetTeamToAttack(), Single.GameInfo.IsUserTeam(team.Info.TeamUID));
}
