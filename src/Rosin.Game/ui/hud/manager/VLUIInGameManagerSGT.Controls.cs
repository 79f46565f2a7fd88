/*
 * Turns calls from the game's logic into orders on the components of the batting, pitching,
 * fielding and running panels. Batting, Pitching, Fielding and Running each fix a panel key and
 * component type and pass the order to Order, which finds the component and drops the order if
 * there is none. With show set, the panel is activated once the order has run; otherwise the order
 * alone decides whether anything is shown or hidden. Showing and hiding go through ActivatePanel,
 * which also moves m_eNowPanel.
 */
namespace Rosin;

// The orders and touch handlers that the actors' controllers hand to the control panels.
public partial class VLUIInGameManagerSGT
{
    /// <summary>
    /// Showing the panel turns its Bunt, Auto and Power buttons off, so those wanted must be
    /// switched on after this call, not before it. Hiding the panel leaves the buttons as they are.
    /// </summary>
    public void SetHitterCtrlToActive(bool bIsActive) => Batting(_ =>
    {
        ActivatePanel(ePanel.ControllerHitter, bIsActive);
        if (bIsActive)
        {
            SetHitterCtrlToButtonActive(eHitterCtrlButton.Bunt, false);
            SetHitterCtrlToButtonActive(eHitterCtrlButton.Auto, false);
            SetHitterCtrlToButtonActive(eHitterCtrlButton.Power, false);
        }
    });

    /// <summary>
    /// Swing has no method here, so Choose gives null and the call is dropped: (Swing, false)
    /// leaves that button as it was. The collider and state orders below do reach Swing.
    /// </summary>
    public void SetHitterCtrlToButtonActive(eHitterCtrlButton eButton, bool bIsActive) => Batting(panel =>
        Choose<bool>(eButton, panel.SetActiveToAuto, panel.SetActiveToBunt, panel.SetActiveToPower, null)?.Invoke(bIsActive));

    public void SetHitterCtrlToColliderActive(eHitterCtrlButton eButton, bool bIsActive) => Batting(panel => Choose<bool>(
        eButton,
        panel.SetColliderActiveToAuto,
        panel.SetColliderActiveToBunt,
        panel.SetColliderActiveToPower,
        panel.SetColliderActiveToSwing)?.Invoke(bIsActive));

    public void SetHitterCtrlToButtonState(eHitterCtrlButton eButton, ButtonState eState) => Batting(panel => Choose<ButtonState>(
        eButton,
        panel.SetButtonStateToAuto,
        panel.SetButtonStateToBunt,
        panel.SetButtonStateToPower,
        panel.SetButtonStateToSwing)?.Invoke(eState));

    /// <summary>
    /// The handlers are in place before the panel appears, because Order runs the order first and
    /// activates afterwards. DelHitterJoyStickEvent does not hide the panel again.
    /// </summary>
    public void SetHitterJoyStickEvent(
        EventHandler? pAuto, EventHandler? pTouchMove, EventHandler? pBatDirectionTouchMove, EventHandler? pTouchEnd) =>
        Batting(panel => panel.SetJoystickEvent(pAuto, pTouchMove, pBatDirectionTouchMove, pTouchEnd), show: true);

    public void DelHitterJoyStickEvent() => Batting(panel => panel.DelJoyStickEvent());

    public void ResetHitterControll(bool bReset) => Batting(panel => panel.ResetHitterControll(bReset));

    public void SetHitterButtonEvent(EventHandler? pBunt, EventHandler? pPower, EventHandler? pSwing) =>
        Batting(panel => panel.SetButtonEvent(pBunt, pPower, pSwing), show: true);

    /// <summary>
    /// Acts just as the overload with three handlers, since pReady is not passed on. The ready
    /// button takes its handler from SetHitterCtrlToReadyButton.
    /// </summary>
    public void SetHitterButtonEvent(EventHandler? pReady, EventHandler? pBunt, EventHandler? pPower, EventHandler? pSwing) =>
        SetHitterButtonEvent(pBunt, pPower, pSwing);

    public void SetStealButtonEvent(EventHandler? pSteal) => Batting(panel => panel.SetStealButtonEvent(pSteal));

    public void DelStealButtonEvent() => Batting(panel => panel.DelStealButtonEvent());

    public void SetStealButtonState(eBASE eBase, bool bIsOn) => Batting(panel => panel.SetButtonStateToSteal(eBase, bIsOn));

    public void SetHitterCtrlToStealButton() => Batting(panel => panel.UpdateToStealButton());

    /// <summary>
    /// Shows the button but not the panel that holds it, so the panel has to be shown by another
    /// call.
    /// </summary>
    public void SetHitterCtrlToReadyButton(EventHandler? pCallback) => Batting(panel =>
    {
        panel.m_pButtons.SetActiveToReady(true);
        panel.m_pButtons.SetEventToReady(pCallback);
    });

    /// <summary>
    /// The shift is shown only if the pitching component exists, since both steps run inside its
    /// order. The pitching panel itself is not activated here; the later orders with show set do
    /// that.
    /// </summary>
    public void SetInitPitcherControlUI() => Pitching(panel =>
    {
        SetShiftPlay();
        panel.InitPitcherControlUI();
    });

    /// <summary>
    /// Here the panel is activated before SetShift runs, the reverse of an order with show set.
    /// Without a VLUI_Shift component the panel is not activated either.
    /// </summary>
    public void SetShiftPlay() => Order<VLUI_Shift>(ePanel.ShiftPlay, shift =>
    {
        ActivatePanel(ePanel.ShiftPlay, true);
        shift.SetShift();
    });

    public void SetSelectBallType(EventHandler? pCallBack) => Pitching(panel => panel.SetSelectBallType(pCallBack), show: true);

    public void CloseSelectBallType() => Pitching(panel => panel.CloseSelectBallType());

    public void SetCheckBase(EventHandler? pCallBack) => Pitching(panel => panel.SetCheckBase(pCallBack), show: true);

    public void CloseCheckBase() => Pitching(panel => panel.CloseCheckBase());

    public void SetPitchPoint(EventHandler? pCallBack) => Pitching(panel => panel.SetPitchPoint(pCallBack), show: true);

    public void SetIntentionFourBall(EventHandler? pCallBack) => Pitching(panel => panel.SetIntentionFourBall(pCallBack));

    public void CloseIntentionFourBall() => Pitching(panel => panel.CloseIntentionFourBall());

    public void SetSelectGauge(
        EventHandler? pStartCallBack, EventHandler? pEndCallBack, EventHandler? pSpeedCallBack, EventHandler? pControlCallBack) =>
        Pitching(panel => panel.SetSelectGauge(pStartCallBack, pEndCallBack, pSpeedCallBack, pControlCallBack), show: true);

    /// <summary>
    /// A missing panel gives 0, which a caller cannot tell from a gauge that reads 0.
    /// </summary>
    public float GetGaugeTime()
    {
        var panel = GetPanelScript<VLUIPitcherControllerManager>(ePanel.ControllerPitcher);
        return panel != null ? panel.GetGaugeTime() : 0;
    }

    public ePitchType GetPitchType()
    {
        var panel = GetPanelScript<VLUIPitcherControllerManager>(ePanel.ControllerPitcher);
        return panel != null ? panel.m_pSelPitchType.GetCurrent() : ePitchType.None;
    }

    /// <summary>
    /// The pitch is chosen: the pitching controls go, and the shift with them, for it is a choice made with the pitch and has
    /// nothing more to do while the ball is on its way and the call is shown.
    /// </summary>
    public void SetClose() => Pitching(panel =>
    {
        panel.SetEventClear(false);
        ActivatePanel(ePanel.ShiftPlay, false);
        ActivatePanel(ePanel.ControllerPitcher, false);
    });

    /// <summary>
    /// The panel decides: the shift and pitching panels go only when its own CheckSetClose returns
    /// true. SetClose hides them without asking.
    /// </summary>
    public void CheckSetClose() => Pitching(panel =>
    {
        if (panel.CheckSetClose())
        {
            ActivatePanel(ePanel.ShiftPlay, false);
            ActivatePanel(ePanel.ControllerPitcher, false);
        }
    });

    public void SetDefenderCtrlToEvent(EventHandler? pAdvance) => Fielding(panel => panel.SetEvent(pAdvance));

    public void DelDefenderCtrlToEvent() => Fielding(panel => panel.DelEvent());

    /// <summary>Takes the bases to throw to down, in either kind of match: the ball is dead, and no throw is left to make.</summary>
    public void CloseThrowBases()
    {
        // Each panel is hidden on its own, so one that is missing does not keep the other up.
        // Fielding would stop at a missing first panel.
        ActivatePanel(ePanel.ControllerDefender, false);
        ActivatePanel(ePanel.ControllerDefender_PVP, false);
    }

    /// <summary>
    /// The number of handlers picks the overload: these four reach the running panels, while the
    /// overload with six does nothing.
    /// </summary>
    public void SetRunnerCtrlToEvent(EventHandler? pAdvance, EventHandler? pTurn, EventHandler? pAdvanceAll, EventHandler? pTurnAll) =>
        Running(panel => panel.SetEvent(pAdvance, pTurn, pAdvanceAll, pTurnAll));

    public void DelRunnerCtrlToEvent() => Running(panel => panel.DelEvent());

    public void SetRunnerCtrlToShowFailIcon(eEnterOrder eOrderID, float fTime) => Running(panel => panel.ShowIconToFail(eOrderID, fTime));

    /// <summary>
    /// Picks the method that belongs to a button, or null if the button is unknown or has no such
    /// method. Callers use ?.Invoke, so null means the order is dropped. For example, Bunt with
    /// SetColliderActiveToBunt in second place returns that method, and the caller then runs it
    /// with its own value.
    /// </summary>
    private static Action<T>? Choose<T>(eHitterCtrlButton button, Action<T> auto, Action<T> bunt, Action<T> power, Action<T>? swing) =>
        button switch
        {
            eHitterCtrlButton.Auto => auto,
            eHitterCtrlButton.Bunt => bunt,
            eHitterCtrlButton.Power => power,
            eHitterCtrlButton.Swing => swing,
            _ => null,
        };

    private void Batting(Action<VLUIHitterControllerManager> order, bool show = false) => Order(ePanel.ControllerHitter, order, show);

    private void Pitching(Action<VLUIPitcherControllerManager> order, bool show = false) => Order(ePanel.ControllerPitcher, order, show);

    /// <summary>
    /// The ordinary panel comes first, and the PVP panel gets the same order only if the ordinary
    /// one took it. A missing PVP panel changes nothing for the first. Since both may run the
    /// order, it must bear being run twice.
    /// </summary>
    private void Fielding(Action<VLUIDefenderControllerManager> order)
    {
        if (Order(ePanel.ControllerDefender, order))
        {
            Order(ePanel.ControllerDefender_PVP, order);
        }
    }

    /// <summary>
    /// Follows the same rule as Fielding: the ordinary panel must take the order before the PVP one
    /// is tried.
    /// </summary>
    private void Running(Action<VLUIRunnerControllerManager> order)
    {
        if (Order(ePanel.ControllerRunner, order))
        {
            Order(ePanel.ControllerRunner_PVP, order);
        }
    }
}
