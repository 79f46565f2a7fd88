namespace Rosin;

/// <summary>The user's fielders: they field by themselves, and he picks the base to throw to.</summary>
public class VLActorMNCtrl_Defender(eCtrlMode eMode) : VLActorCtrl_Defender(eMode)
{
    public override void ShiftPlay(VLActorCtrlArgs? pArgs) => SetDefenderToPosition(pArgs!, Match.m_eSimulCtrlShiftMode);

    public override void StartHitsDefense(VLActorCtrlArgs? pArgs)
    {
        base.StartHitsDefense(pArgs);
        OpenThrowPanel();
    }

    public override void StartCheckDefense(VLActorCtrlArgs? pArgs)
    {
        base.StartCheckDefense(pArgs);
        OpenThrowPanel();
    }

    public override void StartErrorDefense(VLActorCtrlArgs? pArgs)
    {
        base.StartErrorDefense(pArgs);
        OpenThrowPanel();
    }

    public override void StopDefense(VLActorCtrlArgs? pArgs)
    {
        base.StopDefense(pArgs);
        Hud.ActivatePanel(ePanel.ControllerDefender, false);
        Hud.DelDefenderCtrlToEvent();
    }

    public void OnUIEventToThrow(object? sender, EventArgs args) => BookThrow(args);

    protected void OpenThrowPanel()
    {
        Hud.ActivatePanel(ePanel.ControllerDefender, true);
        Hud.SetDefenderCtrlToEvent(OnUIEventToThrow);
    }
}
