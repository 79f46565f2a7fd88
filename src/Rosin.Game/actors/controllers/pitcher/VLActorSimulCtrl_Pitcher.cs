/*
 * Runs the pitcher without any panel: both selection steps are answered at once with nothing
 * chosen here, and StartPitch then plays the pitch from the values already held.
 */
namespace Rosin;

/// <summary>The pitcher in simulated play, where the simulator has filled in the pitch already.</summary>
public sealed class VLActorSimulCtrl_Pitcher(eCtrlMode eMode) : VLActorCtrl_Pitcher(eMode)
{
    public override void ReadyToPosition(VLActorCtrlArgs? pArgs)
    {
        InitStrikeZoneToCenter();
        InitActionInfoToPitch();
        SetPositionToMound();
    }

    /// <summary>
    /// Unlike ReadyToPosition, this leaves out InitActionInfoToPitch, since running it here could
    /// wipe pitch values already filled in.
    /// </summary>
    public override void ReadyToPitch(VLActorCtrlArgs? pArgs)
    {
        SetAttachNewBall();
        InitStrikeZoneToCenter();
        SetPositionToMound();
        SetActionToPitchIdle();
    }

    public override void SelectBallType(VLActorCtrlArgs? pArgs) => Answer(eCtrlToPitcher.SelectBallType, true);

    public override void SelectBallGauge(VLActorCtrlArgs? pArgs) => Answer(eCtrlToPitcher.SelectBallGauge);

    public override void StartPitch(VLActorCtrlArgs? pArgs)
    {
        Pitch.m_bNoConvertPitchDirection = true;
        Pitcher.PlayEffectToPitchError();
        Pitcher.SetAnimToPitchOfSimul();
        RollForPassedBall();
    }

    public override void CheckAIToChangePitcher(VLActorCtrlArgs? pArgs)
    {
        // Read before InitChangePitcherInfo, so the registration below uses the reliever held on
        // entry even if that call resets the field.
        eEnterOrder reliever = Pitcher.m_eChangePitcher;
        Pitcher.InitChangePitcherInfo();
        Match.RegeditToChangePitcher(reliever);
    }

    public override void SimulToInitPitchInfo(VLActorCtrlArgs? pArgs) => InitActionInfoToPitch();
}
