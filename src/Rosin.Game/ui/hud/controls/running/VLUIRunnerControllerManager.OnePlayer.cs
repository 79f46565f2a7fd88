/*
 * Holds the lone runner's half of the panel, whose buttons raise their events directly. This
 * SetEvent and the one with four handlers both begin with the same DelEvent, which empties the
 * lists of both halves, so the set registered last is the only one left. Advance and the two side
 * steps are held buttons: they raise one event for press and release alike, and the flag tells the
 * handler which it was. The shared fixed step refreshes sliding and stop through
 * UpdateOnePlayerButtons.
 */
namespace Rosin;

// The buttons for running the bases as one player. Handlers read the held flags from the panel, so these are set first.
public partial class VLUIRunnerControllerManager
{
    public VLUIButtonToActive? m_pSliding;
    public VLUIButtonToActive? m_pStop;
    public SceneObject? m_goFrontRunnerNotMoveIcon;
    public bool m_bAdvance;
    public bool m_bLeftStep;
    public bool m_bRightStep;

    /// <summary>
    /// As a closing time, exactly -1 starts no timer, so the icon stays until it is closed by a
    /// call; 2 would close it after two seconds.
    /// </summary>
    private const float UntilClosed = -1;

    private readonly VLEvent m_pCallBackToOnePlayerTurn = new();
    private readonly VLEvent m_pCallBackToOnePlayerAdvance = new();
    private readonly VLEvent m_pCallBackToSliding = new();
    private readonly VLEvent m_pCallBackToStop = new();
    private readonly VLEvent m_pCallBackToLeftSideStep = new();
    private readonly VLEvent m_pCallBackToRightSideStep = new();

    public void SetEvent(
        EventHandler? pAdvance, EventHandler? pTurn, EventHandler? pSliding, EventHandler? pLeftStep, EventHandler? pRightStep,
        EventHandler? pStop)
    {
        // Only the side steps are reset here; a held advance is released by OnDisable.
        m_bLeftStep = m_bRightStep = false;
        DelEvent();
        m_pCallBackToOnePlayerAdvance.Add(pAdvance);
        m_pCallBackToOnePlayerTurn.Add(pTurn);
        m_pCallBackToSliding.Add(pSliding);
        m_pCallBackToStop.Add(pStop);
        m_pCallBackToLeftSideStep.Add(pLeftStep);
        m_pCallBackToRightSideStep.Add(pRightStep);
    }

    public void SetFrontRunnerNotMoveIcon(bool bShow, float fCloseTime)
    {
        VLUtil.Activate(m_goFrontRunnerNotMoveIcon, bShow);
        if (bShow && fCloseTime != UntilClosed)
        {
            Single.Coroutine.WaitTime(CloseFrontPlayerNotMoveIcon, fCloseTime);
        }
    }

    public void CloseFrontPlayerNotMoveIcon() => VLUtil.Activate(m_goFrontRunnerNotMoveIcon, false);

    public void OnEventToAadvanceOnePlayer(bool isHeld)
    {
        m_bAdvance = isHeld;
        m_pCallBackToOnePlayerAdvance.CallBack(this);
    }

    public void OnEventToLeftSideStep(bool isHeld)
    {
        m_bLeftStep = isHeld;
        m_pCallBackToLeftSideStep.CallBack(this);
    }

    public void OnEventToRightSideStep(bool isHeld)
    {
        m_bRightStep = isHeld;
        m_pCallBackToRightSideStep.CallBack(this);
    }

    public void OnEventToTurnOnePlayer() => m_pCallBackToOnePlayerTurn.CallBack(this);

    public void OnEventToSliding() => m_pCallBackToSliding.CallBack(this);

    public void OnEventToStop() => m_pCallBackToStop.CallBack(this);

    protected override void OnDisable()
    {
        CloseFrontPlayerNotMoveIcon();
        // A panel that is switched off under the finger may get no release, so one is raised here.
        // Without it m_bAdvance would stay true and the handlers would not hear that the advance
        // had ended.
        if (m_bAdvance)
        {
            OnEventToAadvanceOnePlayer(false);
        }
    }

    private static void Offer(VLUIButtonToActive? button, bool isAvailable)
    {
        if (button == null)
        {
            return;
        }

        // The old state is compared before SetState overwrites it, so the tween restarts only when
        // the button becomes available. This runs on fixed steps, and restarting on each would
        // hold the tween at its beginning. The button must carry a ScaleTween.
        if (isAvailable && button.eState != ButtonState.Normal)
        {
            button.Get<ScaleTween>()!.Restart();
        }

        button.SetState(isAvailable ? ButtonState.Normal : ButtonState.Disabled);
    }

    private void UpdateOnePlayerButtons()
    {
        // The cast gives null when the selected player is not a batter, and then both buttons keep
        // their state. A panel without m_pSliding leaves m_pStop alone too.
        if (m_pSliding != null && Single.Hard.IsOnePlayerPlay(Single.GameInfo.GameMode)
            && Single.Engine.GetActionToMyPlayer(Single.GameData.m_eSelectOnePlayer) as VLActionHitter is var runner && runner != null)
        {
            Offer(m_pSliding, runner.IsTrySliding());
            Offer(m_pStop, runner.IsRunStop());
        }
    }
}
