namespace Rosin;

/// <summary>
/// The local player's fielders in a match against another player. They field as offline and relay every catch, throw and call; the
/// rolls for the batted ball are made here and sent first.
/// </summary>
public sealed class VLActorPvPMNCtrl_Defender(eCtrlMode eMode) : VLActorMNCtrl_Defender(eMode)
{
    public override void StartHitsDefense(VLActorCtrlArgs? pArgs)
    {
        if (!OpenHitsDefense())
        {
            return;
        }

        PvPFieldingDice.PvPError(logsCatchers: true);
        RegeditEventToUI();
    }

    /// <summary>On a loose pitch the fielders go after the ball afresh, with rolls that the other client is sent.</summary>
    public override void StartErrorDefense(VLActorCtrlArgs? pArgs)
    {
        StartPitchErrorDefense();
        PvPFieldingDice.PvPError(logsCatchers: true);
        RegeditEventToUI();
    }
}
