using System.Globalization;

namespace Rosin;

// Pausing, leaving and closing a match.
public partial class VLUIInGameManagerSGT
{
    private const int OptionPauseTag = 13;
    private const int NoPauseTag = -1;

    private bool m_bOneSendCheckGameRecord;

    /// <summary>Whether the end-of-game steps may move on.</summary>
    public bool PossibleNextStep { get; set; }

    public void OnUIEventOpenOption()
    {
        Single.Camera.SetBlur(true);
        Single.Engine.Pause(true, OptionPauseTag);
        ActivatePanel(ePanel.Option, true);
    }

    public void OnUIEventCloseOption()
    {
        Resume();
        ActivatePanel(ePanel.Option, false);
    }

    public void EnginePlay()
    {
        if (!IsActivePanel(ePanel.Option))
        {
            Resume();
        }
    }

    public void OnUIEventGoToOutGame()
    {
        if (Single.GameInfo.GameMode == eGameMode.PvP)
        {
            VLPvPMgr.Instance.ReSetActions();
        }

        Single.Camera.SetBlur(false);
        Single.Scene.GoTo(eSceneType.Lobby);
    }

    public void ErrorOK() => Single.Scene.GoTo(eSceneType.Lobby);

    public void OnErrorCommon(int iErrorCode)
    {
        WaitingNetwork? overlay = WaitingNetwork.Instance;
        if (overlay != null)
        {
            overlay.Active(false);
        }

        PopupManager.Instance.Open_Popup(PopupType.Type1_OneBtn, Localization.Get("Popup_Notice"), string.Format(CultureInfo.InvariantCulture, Localization.Get("Popup_ServerError"), iErrorCode));
    }

    /// <summary>Puts up the network wait, once a match, until the PvP server has sent the result.</summary>
    public void ReqPvPGameRecord()
    {
        if (!m_bOneSendCheckGameRecord)
        {
            m_bOneSendCheckGameRecord = true;
            WaitingNetwork? overlay = WaitingNetwork.Instance;
            if (overlay != null)
            {
                overlay.Active(true);
            }
        }
    }

    public void ReqSuperLeagueGameRecord() => m_bOneSendCheckGameRecord = true;

    public void ReqAILearning() => m_bOneSendCheckGameRecord = true;

    public void ReqWinningGameRecord() => m_bOneSendCheckGameRecord = true;

    public void ResetOneSendCheckGameRecord() => m_bOneSendCheckGameRecord = false;

    protected override void OnFrame()
    {
        if (Input.WasPressed(Key.Escape) && Single.GameInfo.GameMode != eGameMode.Tutorial && !IsNetworkBlocking() && !ClosePopups())
        {
            EscapeWithNoPopup();
        }
    }

    // With nothing to close, the key does what the score bar's pause button does, wherever that button is offered. In
    // practice the list of pitches comes first: the key closes it, and pauses only once it is shut.
    private void EscapeWithNoPopup()
    {
        VLUIExerciseController? practice = Single.GameInfo.GameMode == eGameMode.ExerciseMode && m_goExercise != null
            ? m_goExercise.Get<VLUIExerciseController>()
            : null;
        if (practice != null && practice.IsListOpen)
        {
            practice.ClosePopup();
        }
        else if (IsPauseButtonOffered())
        {
            m_goGameStateBar.Get<VLUIGameStateBarManager>()!.OnEventToButtonOfOption();
        }
    }

    private bool IsPauseButtonOffered()
    {
        VLUIGameStateBarManager? bar = m_goGameStateBar != null ? m_goGameStateBar.Get<VLUIGameStateBarManager>() : null;
        return bar != null && bar.Owner.IsActive && bar.IsActiveOptionButton()
            && bar.m_pButtonCtrl.Owner.IsActive && bar.m_pButtonCtrl.m_pOption.Owner.IsActive;
    }

    private static bool IsNetworkBlocking()
    {
        WaitingNetwork? overlay = WaitingNetwork.Instance;
        return overlay != null && overlay.IsBlock;
    }

    protected override void OnAppPause(bool isPaused)
    {
        bool isPlaying = m_eNowPanel is < ePanel.EndGame or ePanel.Skip;
        if (Single.GameInfo.GameMode == eGameMode.PvP && Single.Scene.IsCurrentScene(eSceneType.InGame) && isPlaying)
        {
            VLPvPMgr.Instance.OnPause(isPaused);
        }
    }

    private static void Resume()
    {
        Single.Camera.SetBlur(false);
        Single.Engine.Pause(false, NoPauseTag);
    }

    /// <summary>Closes every popup of the match; false when there was none.</summary>
    private bool ClosePopups()
    {
        VLUIPopupInOutAction[] popups = [.. Owner.GetAllInChildren<VLUIPopupInOutAction>(false)];
        if (popups.Length == 0)
        {
            return false;
        }

        SceneObject? options = _panels[ePanel.Option];
        foreach (VLUIPopupInOutAction popup in popups)
        {
            // The option panel holds the pause, so it cannot just shrink away like the others.
            if (popup.Owner == options)
            {
                OnUIEventCloseOption();
            }
            else
            {
                popup.Close(true);
            }
        }

        EnginePlay();
        return true;
    }
}
