namespace Rosin;

/// <summary>The start of a pitch that the user watches from the field. The runners stay where their leads have taken them.</summary>
public abstract class OnePlayerInPlayReady : VLStep_InPlayReady
{
    public override void InitialStep()
    {
        base.InitialStep();
        Hud.SetEnableGameStateBarButton(true);
        Single.StrikeZone.SetAIHitterContactPos(Vector3.Zero);
    }

    public override void FrameMove(int iCallCnt)
    {
        base.FrameMove(iCallCnt);
        CtrlToPitcher(eCtrlToPitcher.StealOnePlayer, new VLActorCtrlArgs(GoCheckPlay));
    }

    protected static void ReadyEveryoneButFielders(bool mayChangePitcher)
    {
        CtrlToRunner(eCtrlToRunner.CheckAIToChangeRunner, eCtrlToRunner.StopAutoRunning, eCtrlToRunner.StartCheckSteal);
        if (mayChangePitcher)
        {
            CtrlToPitcher(eCtrlToPitcher.CheckAIToChangePitcher);
        }

        CtrlToPitcher(eCtrlToPitcher.StartCheckBase, eCtrlToPitcher.ReadyToPitch);
        CtrlToHitter(
            eCtrlToHitter.CheckAIToChangeHitter, eCtrlToHitter.InitBattingValue, eCtrlToHitter.ReadyHitter, eCtrlToHitter.CheckFakeBunt);
        SetUpCatcherAndUmpiresForPitch();
    }

    protected override void InitUI()
    {
        Hud.SetActiveDecision(false);
        CloseRunnerAndFielderControls();
        Hud.SetGameStateBar(false);
        Hud.UpdateGameStateBar();
        SetActivateUI(ePanel.SimplePlayerInfo, false);
    }

    /// <summary>A break at this moment turns the pitch into a pick-off.</summary>
    private void GoCheckPlay(object? sender, EventArgs args)
    {
        if (OnePlayer.IsOnBase)
        {
            MoveTo(eGameStep.CheckPlay);
        }
    }
}

/// <summary>The start of a pitch with the user's player on base.</summary>
public sealed class VLOnePlayerRunnerPlay_InPlayReady : OnePlayerInPlayReady
{
    protected override void CtrlToActors()
    {
        CtrlToDefender(eCtrlToDefender.SkipToDefenseReadyPositioning);
        ReadyEveryoneButFielders(mayChangePitcher: true);
    }
}

/// <summary>The start of the pitch that will be hit to the user's fielder, who is left where he has put himself.</summary>
public sealed class VLOnePlayerDefenderPlay_InPlayReady : OnePlayerInPlayReady
{
    protected override void CtrlToActors()
    {
        CtrlToDefender(eCtrlToDefender.SkipToDefenseReadyPositioning, VLUtil.GetPassList((int)OnePlayer.Position));
        ReadyEveryoneButFielders(mayChangePitcher: false);
    }
}
