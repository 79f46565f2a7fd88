namespace Rosin;

/// <summary>What a client does while the other player changes a batter or a pitcher: it waits, and may change one of its own.</summary>
public static class PvPPlayerChange
{
    /// <summary>Caller code under which the match waits for the other player's change.</summary>
    private const int WaitsForChange = 9;

    /// <summary>The other player has brought a substitute in.</summary>
    public static void ChangePlayer(eActorType eType, eEnterOrder eOrder)
    {
        VLUIInGameManagerSGT hud = Single.UIInGameManager;
        if (hud.IsActivePanel(ePanel.ChangePlayer))
        {
            hud.ActivatePanel(ePanel.ChangePlayer, false);
        }

        switch (eType)
        {
            case eActorType.Hitter:
                Single.GameState.RegeditToChangeHitter(eOrder);
                Single.GameStep.MoveTo(eGameStep.ChangeHitter);
                break;
            case eActorType.Pitcher:
                Single.GameState.RegeditToChangePitcher(eOrder);
                Single.GameStep.MoveTo(eGameStep.ChangePitcher);
                break;
        }
    }

    /// <summary>Stops the match while the other player's change screen is open, and offers a change of one's own.</summary>
    public static void ShowOpponentChanging(bool bOn, string messageKey, Action onConfirm)
    {
        VLUIInGameManagerSGT hud = Single.UIInGameManager;
        PopupManager popups = PopupManager.Instance;
        if (bOn && !hud.IsActivePanel(ePanel.ChangePlayer))
        {
            Single.Engine.Pause(true, WaitsForChange);
            popups.Open_PopupLocalization(PopupType.Type2_TwoBtn, "PvP_ChangePopup_Title", messageKey, onConfirm);
        }
        else if (popups.ActivePopup)
        {
            Single.Engine.Pause(false, WaitsForChange);
            popups.Close_Popup();
        }
    }

    /// <summary>Presses the score bar's change button for the user.</summary>
    public static void OpenChangePanel()
    {
        var bar = Single.UIInGameManager.GetPanelScript<VLUIGameStateBarManager>(ePanel.GameStateBar);
        if (bar != null)
        {
            bar.OnEventToButtonOfChangePlayer();
        }
    }
}
