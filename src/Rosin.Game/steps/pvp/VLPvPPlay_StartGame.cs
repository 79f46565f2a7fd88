namespace Rosin;

/// <summary>Starts a match against another player, and tells the server that this client has come out on the field.</summary>
public sealed class VLPvPPlay_StartGame : VLPlay_StartGame
{
    public override void InitialStep()
    {
        // Runs that the other client scores reach the umpire through this.
        Single.Judge.PvPAddScore();
        base.InitialStep();
        if (!Single.Hard.IsPvPMode())
        {
            return;
        }

        VLPvPMgr pvp = VLPvPMgr.Instance;
        pvp.InGameEnter();
        if (pvp.IsRestart)
        {
            // A re-entered match waits here for the server to say where play stands.
            Steps.ChangeStepToDirect(eGameStep.TimeOutWait);
            Hud.SetPvPWait(true, Localization.Get("Network_WaitingSync"), ePvPWaitType.MyTimeOut);
        }
    }

    /// <summary>On a re-entry the fielders are placed by the server's state, not sent out of the dugout.</summary>
    protected override void CtrlDefender()
    {
        if (!VLPvPMgr.Instance.IsRestart)
        {
            base.CtrlDefender();
        }
    }

    /// <summary>Present for a state handed over whole: puts a runner on a base.</summary>
    public static VLActionHitter? SetBaseToRunner(eEnterOrder eRunner, eBASE eBase) => RunnerPlacement.SetBaseToRunner(eRunner, eBase);

    /// <summary>Whether both clients simulate this step from the same ball.</summary>
    public static bool IsPvPSycn(eGameStep eStep) => eStep is >= eGameStep.HitsPlay and <= eGameStep.GroundRuleDoublePlay;
}
