namespace Rosin;

// The banners, the score bar and the other panels that only show things.
public partial class VLUIInGameManagerSGT
{
    public bool m_bIsDecisionUILock;
    public SceneObject? m_goPvPWait;
    public Label? m_labelPvpInfo;
    public ePvPWaitType m_eWaitType;

    /// <summary>
    /// How many times the PvP wait has been put up or taken down: one who put it up knows it is still his while the count stands,
    /// since the pictures and texts of two waits of one kind look the same.
    /// </summary>
    public int PvPWaitChanges { get; private set; }
    public PVPLog? m_PVPLog;
    public Label? m_labelFreeHitSystem;
    public bool m_bNetOn = true;
    public Label? m_labelNetOnOff;

    private MentalChange? m_cMentalChange;
    private VLUIFinalScore? _finalScore;

    public void SetDecision(eDecisionUnit eType, VLUIDecisionEvent? pArgs = null)
    {
        if (!m_bIsDecisionUILock && !(eType == eDecisionUnit.Score && Single.GameStep.IsSimulationStep()))
        {
            Order<VLUIDecisionManager>(ePanel.Decision, banners => banners.SetDecision(eType, pArgs), show: true);
        }

        // The call is when the crowd looks up at the bar: it must show the outs, count and runners the call has made.
        UpdateGameStateBar();
    }

    public void SetDecisionToLock(bool bLock) => m_bIsDecisionUILock = bLock;

    /// <summary>The call banners while their panel shows, for what must keep clear of them or repeat them; null otherwise.</summary>
    public VLUIDecisionManager? GetShownBanners()
    {
        SceneObject? panel = IsActivePanel(ePanel.Decision) ? _panels[ePanel.Decision] : null;
        return panel != null ? panel.Get<VLUIDecisionManager>() : null;
    }

    public void SetActiveDecision(eDecisionUnit eType, bool bIsActive) =>
        Order<VLUIDecisionManager>(ePanel.Decision, banners => banners.SetActive(eType, bIsActive));

    /// <summary>Shows or hides all banners, but lets a player change finish its run.</summary>
    public void SetActiveDecision(bool bIsActive) => Order<VLUIDecisionManager>(ePanel.Decision, banners =>
    {
        if (bIsActive || !banners.IsActiveUnit(eDecisionUnit.ChangePlayer))
        {
            ActivatePanel(ePanel.Decision, bIsActive);
        }
    });

    public void SetGameStateBar(bool bIsActive) => ScoreBar(bar => bar.SetShow(bIsActive ? eBOOL.True : eBOOL.False));

    public void OffGameStateBar() => ScoreBar(bar => bar.Owner.SetActive(false));

    public void UpdateGameStateBar() => ScoreBar(bar => bar.SetInformation());

    /// <summary>Refreshes what the score bar shows of the match for a new batter, leaving its buttons alone.</summary>
    public void UpdateGameStateBarToEnter() => ScoreBar(bar => bar.SetEntryInfo());

    public void UpdateBallCount() => ScoreBar(bar => bar.SetBallCountInfo());

    public void UpdateBases() => ScoreBar(bar => bar.SetBaseInfo());

    public void SetEnableGameStateBarButton(bool bIsEnable) => ScoreBar(bar => bar.SetEnableButton(bIsEnable));

    public void SetDisableCheatButton() => ScoreBar(bar => bar.SetDisableCheatButton());

    public void SetSimplePlayerInfo(bool bEnter)
    {
        if (Order<VLUISimplePlayerInfoManager>(ePanel.SimplePlayerInfo, cards => cards.SetInformation(bEnter), show: true))
        {
            Order<InGamePlayerSkillInfo>(ePanel.Skill, skills => skills.Set());
        }
    }

    public void PlayTutorial2DAnimation(eInGameTutorialStep eStep, Action? pFinishCallBack) =>
        Order<VLUITutorial2DAnimationManager>(ePanel.TutorialAnimation, animations =>
        {
            ShowIfHidden(ePanel.TutorialAnimation);
            animations.SetActive(true);
            animations.PlayAnimation(eStep, pFinishCallBack);
        });

    public void SetTutorialMaskControl(eInGameTutorialStep eStep, Action? pFinishCallBack) =>
        Order<VLUITutorialMaskManager>(ePanel.TutorialMask, masks =>
        {
            ShowIfHidden(ePanel.TutorialMask);
            masks.SetActiveMask(eStep, pFinishCallBack);
        });

    public void StealMiniVeiw(bool bOn) => VLUtil.Activate(m_goStealMiniVeiw, bOn);

    public void Set_MentalChange(string name, eMentalState before, eMentalState now)
    {
        if (m_cMentalChange == null)
        {
            m_cMentalChange = VLUtil.Get_GameObjectCloneFromResources<MentalChange>(MentalChangePath, Transform);
        }

        m_cMentalChange.Set_MentalChange(name, before, now);
    }

    /// <summary>Takes down the changes of mind on show, and those waiting their turn.</summary>
    public void DismissMentalChanges()
    {
        if (m_cMentalChange != null)
        {
            m_cMentalChange.Dismiss();
        }
    }

    /// <summary>Shows the result of a match that has no result screen from the server, until the player chooses to go on.</summary>
    public void ShowFinalScore(Action onContinue)
    {
        if (_finalScore == null)
        {
            _finalScore = VLUtil.Get_GameObjectCloneFromResources<VLUIFinalScore>(FinalScorePath, Transform);
        }

        _finalScore.Show(onContinue);
    }

    public void SetPvPWait(bool bVisible, string szInfo, ePvPWaitType eType)
    {
        if (m_labelPvpInfo != null)
        {
            m_labelPvpInfo.Text = szInfo;
        }

        VLUtil.Activate(m_goPvPWait, bVisible);
        if (bVisible && m_goPvPWait != null)
        {
            m_goPvPWait.Get<VLUIInGame_PvPWaitController>()!.SetWait(eType);
        }

        m_eWaitType = eType;
        PvPWaitChanges++;
    }

    public void SetPvPTalk(bool bMy, ePvPTalk eTalk) => Order<VLUIInGame_PvPTalkMgr>(ePanel.PvPTalk, talk => talk.SetTalk(bMy, eTalk));

    public bool IsPvPLogWrite() => m_PVPLog != null && m_PVPLog.IsActive();

    public bool IsPvPlog() => IsPvPLogWrite();

    public void SetPVPLogActive(bool bActive) => PvPLog(log => log.SetActive(bActive));

    public void TogglePvPLog() => PvPLog(log => log.Toggle());

    public void SetPvpPack(string line) => PvPLog(log => log.SetPvpPack(line));

    public void SetPvPStep(string step) => PvPLog(log => log.SetPvPStep(step));

    public void SetFreeHitSystem(bool bActive, float fRatio)
    {
        if (m_labelFreeHitSystem == null)
        {
            VLUtil.LogWarning("FreeHitSystem object not asign!!!!");
            return;
        }

        m_labelFreeHitSystem.Text = bActive ? "[f20000][정타시스템] 작동!!!!!" : "[f2f2f2][정타시스템] 미작동";
    }

    public void NetToggle()
    {
        m_bNetOn = !m_bNetOn;
        if (m_labelNetOnOff != null)
        {
            m_labelNetOnOff.Text = "Net\n" + (m_bNetOn ? "On" : "Off");
        }
    }

    private void ScoreBar(Action<VLUIGameStateBarManager> order) => Order(ePanel.GameStateBar, order);

    private void PvPLog(Action<PVPLog> order)
    {
        if (m_PVPLog != null)
        {
            order(m_PVPLog);
        }
    }

    private void ShowIfHidden(ePanel key)
    {
        if (!IsActivePanel(key))
        {
            ActivatePanel(key, true);
        }
    }
}
