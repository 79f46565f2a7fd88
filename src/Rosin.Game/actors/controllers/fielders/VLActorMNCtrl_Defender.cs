/*
 * Adds the fielding panel to the common defence. When a hit, a pick-off or a loose pitch starts a
 * defence, the base method runs first, then the panel opens and its buttons lead to BookThrow;
 * StopDefense closes it again. The shift is the one held in the match for the user's side.
 */
namespace Rosin;

/// <summary>The user's fielders: they field by themselves, and he picks the base to throw to.</summary>
public class VLActorMNCtrl_Defender(eCtrlMode eMode) : VLActorCtrl_Defender(eMode)
{
    public override void ShiftPlay(VLActorCtrlArgs? pArgs) => SetDefenderToPosition(pArgs!, Match.m_eSimulCtrlShiftMode);

    public override void StartHitsDefense(VLActorCtrlArgs? pArgs)
    {
        base.StartHitsDefense(pArgs);
        RegeditEventToUI();
    }

    public override void StartCheckDefense(VLActorCtrlArgs? pArgs)
    {
        base.StartCheckDefense(pArgs);
        RegeditEventToUI();
    }

    public override void StartErrorDefense(VLActorCtrlArgs? pArgs)
    {
        base.StartErrorDefense(pArgs);
        RegeditEventToUI();
    }

    public override void StopDefense(VLActorCtrlArgs? pArgs)
    {
        base.StopDefense(pArgs);
        ClearEventToUI();
    }

    public void OnUIEventToThrow(object? sender, EventArgs args) => BookThrow(args);

    /// <summary>Shows the fielding panel, whose base buttons book the throw.</summary>
    protected void RegeditEventToUI()
    {
        // The panel is opened before the handler is attached; ClearEventToUI undoes both steps.
        Hud.ActivatePanel(ePanel.ControllerDefender, true);
        Hud.SetDefenderCtrlToEvent(OnUIEventToThrow);
    }

    protected void ClearEventToUI()
    {
        Hud.ActivatePanel(ePanel.ControllerDefender, false);
        Hud.DelDefenderCtrlToEvent();
    }
}
