namespace Rosin;

/// <summary>Puts both teams under the control of the simulation.</summary>
public sealed class VLSimul_StartGame : VLStep_StartGame
{
    public override void InitialStep()
    {
        base.InitialStep();
        Single.ActorCtrl.CreateSimulMode();
        SetCamera(eCameraStep.SimulationView);
        CtrlToDefender(eCtrlToDefender.RecordToPlayCount, eCtrlToDefender.EnterBasicPosition);
        VLStep_CheckSnapShot.SetTactics();
    }

    public override void FrameMove(int iCallCnt) =>
        MoveTo(Single.Hard.IsOnePlayerPlay(Mode) ? eGameStep.CheckChangeMode : eGameStep.StartGameClubInfo);
}

/// <summary>The players head for the dugouts, and the match goes on at once.</summary>
public sealed class VLSimul_ChangeInning : VLStep_ChangeInning
{
    public override void InitialStep()
    {
        PlaySound();
        SetGameState();
        CtrlActors();
        HideBall();
    }

    public override void FrameMove(int iCallCnt) => MoveTo(eGameStep.ChangeTurns);
}

/// <summary>Starts the next half inning, in a new light, once the field has been cleared.</summary>
public sealed class VLSimul_ChangeTurns : VLStep_ChangeTurns
{
    public override void InitialStep()
    {
        SetGameState();
        SetTimeOfDay(Match.GetTimeZone());
        CreateSkip(SkipId, OnUIEventToSkip, false, 4);
    }

    public override void FinalStep() => DeleteSkip(SkipId);

    private void OnUIEventToSkip(object? sender, EventArgs args)
    {
        SwapSides();
        PlaySound();
        MoveTo(eGameStep.CheckChangeMode);
    }
}

/// <summary>Shows the result until it is closed.</summary>
public sealed class VLSimul_EndGame : VLStep_EndGame
{
    public override void InitialStep()
    {
        base.InitialStep();
        Hud.PossibleNextStep = false;
    }

    public override void FrameMove(int iCallCnt) => MoveOnOnceResultIsClosed();
}
