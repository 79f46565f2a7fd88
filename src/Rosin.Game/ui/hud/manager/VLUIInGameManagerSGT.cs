/*
 * Maps ePanel keys to scene objects through one registry, _panels, which the look-ups, activation
 * and orders all share. Initialize must run first: it hides the panels, destroys those built on
 * first use, and fills the registry again from the fields. Three keys are only reserved, and
 * GetPanel, GetPanelScript and ActivatePanel build their panels when first asked. Order ties this
 * together: it finds a component, runs an action on it and may then show its panel. ActivatePanel
 * leaves the last key it handled in m_eNowPanel, which the handling of an app pause reads.
 */
namespace Rosin;

/// <summary>
/// Owns every flat panel of a match, and is the only road from the game's logic to them. An order for a missing panel does nothing.
/// </summary>
public partial class VLUIInGameManagerSGT : MonoSingleton<VLUIInGameManagerSGT>
{
    /// <summary>
    /// The first three are loaded on first use through FirstUsePaths, the next three by
    /// RegeditPanel when the scene supplies no panel, and the last two when a mental change or
    /// final score is first shown.
    /// </summary>
    public const string OptionPath = "InGame/UIPrefab/Popup/Panel - Option";
    public const string ChangePlayerPath = "InGame/UIPrefab/Popup/Panel - ChangePlayer";
    public const string ClubInfoPath = "InGame/UIPrefab/StartGame/Panel - StartGameClubInfo";
    public const string GameStateBarPath = "UI/Prefab/InGame/Panel - GameStateBar";
    public const string SimplePlayerInfoPath = "UI/Prefab/InGame/Panel - SimplePlayerInfo";
    public const string EndGamePath = "UI/Prefab/InGame/Panel - EndGameResult";
    public const string MentalChangePath = "UI/Prefab/InGame/Panel - MentalChange";
    public const string FinalScorePath = "UI/Prefab/InGame/Panel - FinalScore";

    /// <summary>
    /// The key last handled by ActivatePanel, whether that call showed or hid the panel, so it need
    /// not name a visible one. OnAppPause compares it with EndGame and Skip to tell whether play is
    /// still on.
    /// </summary>
    public ePanel m_eNowPanel;
    public SceneObject? m_goVLUI_Skip;
    public SceneObject? m_goCheatUI_Category;
    public SceneObject? m_goCheatUI_Pitcher;
    public SceneObject? m_goCheatUI_Hitter;
    public SceneObject? m_goCheatUI_BallBound;
    public SceneObject? m_goCheatUI_CtrlFrame;
    public SceneObject? m_goCheatUI_Simulation;
    public SceneObject? m_goCheatUI_GameState;
    public SceneObject? m_goCheatUI_LogMessage;
    public SceneObject? m_goSimplePlayerInfo;
    public SceneObject? m_goEndGame;
    public SceneObject? m_goDecision;
    public SceneObject? m_goBallInfo;
    public SceneObject? m_goFX_HomeRunEffect;
    public SceneObject? m_goFX_ZoomLine;
    public SceneObject? m_goShiftPlay;
    public SceneObject? m_goEnterPitcher;
    public SceneObject? m_goEnterHitter;
    public SceneObject? m_goEndInning;
    public SceneObject? m_goControllerPitcher;
    public SceneObject? m_goControllerHitter;
    public SceneObject? m_goControllerRunner;
    public SceneObject? m_goControllerRunner_PVP;
    public SceneObject? m_goControllerDefender;
    public SceneObject? m_goControllerDefender_PVP;
    public SceneObject? m_goExercise;
    /// <summary>
    /// May be null until RegeditPanel has run, in spite of its type; that step fills it from the
    /// scene or with a clone.
    /// </summary>
    public SceneObject m_goGameStateBar = null!;
    public SceneObject? m_goTutorial;
    public SceneObject? m_goTutorialMask;
    public SceneObject? m_goTutorialAnimation;
    public SceneObject? m_goStealMiniVeiw;
    public SceneObject? m_goSkill;
    public VLUIInGame_PvPTalkMgr? m_cVLUIInGame_PvPTalkMgr;

    /// <summary>
    /// A key listed here must also be reserved in RegeditPanel, or AddInGamePanel will not build
    /// it. Panels under these keys are destroyed at each Initialize, so one that belongs to the
    /// scene must not be listed.
    /// </summary>
    private static readonly Dictionary<ePanel, string> FirstUsePaths = new()
    {
        [ePanel.ChangePlayer] = ChangePlayerPath,
        [ePanel.Option] = OptionPath,
        [ePanel.StartGameClubInfo] = ClubInfoPath,
    };

    /// <summary>
    /// The order matters a little: ClearInPlayCtrlUI walks it from first to last, and the last key
    /// with a panel stays in m_eNowPanel.
    /// </summary>
    private static readonly ePanel[] PlayControls =
    [
        ePanel.ControllerDefender, ePanel.Execise, ePanel.ControllerDefender_PVP, ePanel.ControllerRunner, ePanel.ControllerRunner_PVP,
        ePanel.ControllerPitcher, ePanel.ControllerHitter, ePanel.BallInfo,
    ];

    private readonly PanelRegistry<ePanel> _panels = new();
    /// <summary>
    /// Fetched by Initialize. While it is null, adding, clearing and running skip handlers do
    /// nothing.
    /// </summary>
    private VLUI_Skip? m_cVLUI_Skip;

    public override void OnInitialize() => Initialize();

    public override void DoDestroy() => Destroy(Owner);

    /// <summary>Puts the panels away for the start of a match. A restart runs it again.</summary>
    public void Initialize()
    {
        if (m_goVLUI_Skip != null)
        {
            m_goVLUI_Skip.SetActive(false);
            m_cVLUI_Skip = m_goVLUI_Skip.Get<VLUI_Skip>();
        }

        VLUtil.Activate(m_goCheatUI_Category, true);
        VLUtil.InActive_AllGameoObjects(
        [
            m_goDecision, m_goBallInfo, m_goFX_HomeRunEffect, m_goFX_ZoomLine, m_goShiftPlay, m_goSimplePlayerInfo, m_goEnterPitcher,
            m_goEnterHitter, m_goEndInning, m_goControllerPitcher, m_goControllerHitter, m_goControllerRunner, m_goControllerRunner_PVP,
            m_goControllerDefender, m_goExercise, m_goControllerDefender_PVP, m_goGameStateBar, m_goTutorial, m_goTutorialMask,
            m_goTutorialAnimation,
        ]);
        if (m_PVPLog != null && Single.GameInfo.GameMode == eGameMode.PvP && GameConfig.IsPVPLog)
        {
            m_PVPLog.SetActive(true);
        }

        VLUtil.Activate(m_goSkill, false);
        // The final score is not in the registry, so it is put away by hand. It is null until
        // ShowFinalScore first clones it, and the clone is then kept for later matches.
        VLUtil.Activate(_finalScore != null ? _finalScore.Owner : null, false);
        // This has to come before RegeditPanel, which clears the registry. After that the old
        // first-use panels could no longer be found, and would stay in the scene beside the new
        // ones.
        DiscardFirstUsePanels();
        RegeditPanel();
    }

    /// <summary>
    /// Returns null and leaves m_eNowPanel alone when there is no panel. The check uses GetPanel,
    /// so even an order to hide a first-use panel builds it if it is still only reserved.
    /// </summary>
    public SceneObject? ActivatePanel(ePanel eType, bool bActive)
    {
        if (GetPanel(eType) == null)
        {
            return null;
        }

        SceneObject? panel = _panels.Activate(eType, bActive);
        m_eNowPanel = eType;
        if (eType == ePanel.SimplePlayerInfo)
        {
            // The skill panel follows the player card up and down. It is reached through the
            // registry and not by a nested ActivatePanel, so m_eNowPanel stays SimplePlayerInfo.
            VLUtil.Activate(_panels[ePanel.Skill], bActive);
        }

        return panel;
    }

    /// <summary>
    /// Not a plain read: a reserved panel is built here. Use IsActivePanel or IsShowPanel to ask
    /// about a panel without creating it.
    /// </summary>
    public SceneObject? GetPanel(ePanel eType)
    {
        AddInGamePanel(eType, Owner);
        return _panels[eType];
    }

    public T? GetPanelScript<T>(ePanel eType)
        where T : Component
    {
        AddInGamePanel(eType, Owner);
        return _panels.Script<T>(eType);
    }

    public bool IsActivePanel(ePanel eType) => _panels.IsActive(eType);

    /// <summary>
    /// Reads the panel's own IsActiveSelf flag, and counts a missing panel as not shown.
    /// </summary>
    public bool IsShowPanel(ePanel eType)
    {
        SceneObject? panel = _panels[eType];
        return panel != null && panel.IsActiveSelf;
    }

    /// <summary>
    /// Builds a panel only if its key is still reserved and has a path, so it can run before every
    /// look-up. For example, the first GetPanel(ePanel.Option) loads OptionPath under Owner and
    /// registers the result, while a key with no path, such as Decision, passes straight through.
    /// </summary>
    public void AddInGamePanel(ePanel eType, SceneObject parent)
    {
        if (_panels.IsReserved(eType) && FirstUsePaths.TryGetValue(eType, out string? path))
        {
            SceneObject? panel = null;
            VLUtil.GetUIPrefab(ref panel, path, parent);
            _panels.Register(eType, panel);
        }
    }

    /// <summary>
    /// Only Skip takes handlers; for any other key the handler is dropped. Handlers cannot be
    /// removed singly, since DelEvent clears them all.
    /// </summary>
    public void AddEvent(ePanel eType, EventHandler? pObserver)
    {
        if (eType == ePanel.Skip && m_cVLUI_Skip != null)
        {
            m_cVLUI_Skip.AddEvent(pObserver);
        }
    }

    /// <summary>Drops every skip handler, whichever one is named.</summary>
    public void DelEvent(ePanel eType, EventHandler? pObserver)
    {
        if (eType == ePanel.Skip && m_cVLUI_Skip != null)
        {
            m_cVLUI_Skip.ClearEvent();
        }
    }

    public void Run_SkipEvent()
    {
        if (m_cVLUI_Skip != null)
        {
            m_cVLUI_Skip.OnUIEventSkip();
        }
    }

    public void PauseToPanelWithExclusion(IReadOnlyCollection<SceneObject>? exclusions, bool bPause) =>
        _panels.SetPaused(bPause, exclusions);

    /// <summary>
    /// Controls without a panel are passed over. ShiftPlay is not among these keys, so the shift
    /// panel stays as it was.
    /// </summary>
    public void ClearInPlayCtrlUI()
    {
        foreach (ePanel control in PlayControls)
        {
            ActivatePanel(control, false);
        }
    }

    // A restarted match gets a new introduction, since that panel plays only once.
    private void DiscardFirstUsePanels()
    {
        // Reads the registry directly, because GetPanel would build a reserved panel only for it
        // to be destroyed.
        foreach (SceneObject? panel in FirstUsePaths.Keys.Select(key => _panels[key]))
        {
            VLUtil.Activate(panel, false);
            Destroy(panel);
        }
    }

    private void RegeditPanel()
    {
        _panels.Clear();
        // A reserved key has no panel yet; AddInGamePanel looks for this mark. Option,
        // StartGameClubInfo and ChangePlayer are reserved, matching the keys of FirstUsePaths.
        _panels.Reserve(ePanel.Option);
        _panels.Register(ePanel.Skip, m_goVLUI_Skip);
        _panels.Register(ePanel.CheatUI_Category, m_goCheatUI_Category);
        _panels.Register(ePanel.CheatUI_Pitcher, m_goCheatUI_Pitcher);
        _panels.Register(ePanel.CheatUI_Hitter, m_goCheatUI_Hitter);
        _panels.Register(ePanel.CheatUI_BallBound, m_goCheatUI_BallBound);
        _panels.Register(ePanel.CheatUI_CtrlFrame, m_goCheatUI_CtrlFrame);
        _panels.Register(ePanel.CheatUI_Simulation, m_goCheatUI_Simulation);
        _panels.Register(ePanel.CheatUI_GameState, m_goCheatUI_GameState);
        _panels.Register(ePanel.UI_LogMessage, m_goCheatUI_LogMessage);
        _panels.Register(ePanel.Skill, m_goSkill);
        // The result goes back into the field, so a restart finds the panel there and does not
        // clone a second one.
        m_goSimplePlayerInfo = RegisterOrCreate(ePanel.SimplePlayerInfo, m_goSimplePlayerInfo, SimplePlayerInfoPath);
        // A fresh clone was not yet in the field when Initialize hid its list of panels, so it has
        // to be hidden here.
        m_goSimplePlayerInfo.SetActive(false);
        m_goEndGame = RegisterOrCreate(ePanel.EndGame, m_goEndGame, EndGamePath);
        // The end panel is not in the list that Initialize hides, so this line puts it away,
        // whether it came from the scene or was cloned.
        m_goEndGame.SetActive(false);
        _panels.Register(ePanel.Decision, m_goDecision);
        _panels.Register(ePanel.BallInfo, m_goBallInfo);
        _panels.Register(ePanel.FX_HomeRunEffect, m_goFX_HomeRunEffect);
        _panels.Register(ePanel.FX_ZoomLine, m_goFX_ZoomLine);
        _panels.Register(ePanel.ShiftPlay, m_goShiftPlay);
        _panels.Reserve(ePanel.StartGameClubInfo);
        _panels.Register(ePanel.EnterPitcher, m_goEnterPitcher);
        _panels.Register(ePanel.EnterHitter, m_goEnterHitter);
        _panels.Register(ePanel.EndInning, m_goEndInning);
        // The registry holds scene objects but this field holds a component, so its Owner is
        // registered, or null when there is no talk component.
        _panels.Register(ePanel.PvPTalk, m_cVLUIInGame_PvPTalkMgr != null ? m_cVLUIInGame_PvPTalkMgr.Owner : null);
        _panels.Register(ePanel.ControllerPitcher, m_goControllerPitcher);
        _panels.Register(ePanel.ControllerHitter, m_goControllerHitter);
        _panels.Register(ePanel.ControllerRunner, m_goControllerRunner);
        _panels.Register(ePanel.ControllerRunner_PVP, m_goControllerRunner_PVP);
        _panels.Register(ePanel.ControllerDefender, m_goControllerDefender);
        _panels.Register(ePanel.Execise, m_goExercise);
        _panels.Register(ePanel.ControllerDefender_PVP, m_goControllerDefender_PVP);
        _panels.Reserve(ePanel.ChangePlayer);
        m_goGameStateBar = RegisterOrCreate(ePanel.GameStateBar, m_goGameStateBar, GameStateBarPath);
        _panels.Register(ePanel.Tutorial, m_goTutorial);
        _panels.Register(ePanel.TutorialMask, m_goTutorialMask);
        _panels.Register(ePanel.TutorialAnimation, m_goTutorialAnimation);
    }

    /// <summary>
    /// A panel from the scene wins; only without one is a clone made under this manager's
    /// Transform. Either way the key is registered before the panel is returned.
    /// </summary>
    private SceneObject RegisterOrCreate(ePanel key, SceneObject? fromScene, string path)
    {
        SceneObject panel = fromScene != null ? fromScene : VLUtil.Get_GameObjectCloneFromResources(path, Transform);
        _panels.Register(key, panel);
        return panel;
    }

    /// <summary>Gives an order to a panel's component, if there is one, and then shows the panel if asked to.</summary>
    private bool Order<T>(ePanel key, Action<T> order, bool show = false)
        where T : Component
    {
        // Looking up the component may build a first-use panel, so an order can be what brings
        // that panel into being.
        T? script = GetPanelScript<T>(key);
        if (script == null)
        {
            // False tells the caller that the order did not run. Fielding, Running and
            // SetSimplePlayerInfo use this to decide whether to give their second order.
            return false;
        }

        // The order runs before the panel is shown, so the panel already has its new content or
        // handlers when it appears.
        order(script);
        if (show)
        {
            ActivatePanel(key, true);
        }

        return true;
    }
}
