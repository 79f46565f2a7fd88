namespace Rosin;

/// <summary>Starts a live match: the fielders run out from their dugout.</summary>
public class VLPlay_StartGame : VLStep_StartGame
{
    public override void InitialStep()
    {
        base.InitialStep();
        Single.ActorCtrl.CreatePlayMode(UserBats);
        SetCamera(IsFieldersDugoutOnLeft ? eCameraStep.StartGame_RightTeam : eCameraStep.StartGame_LeftTeam);
        CtrlDefender();
    }

    protected virtual void CtrlDefender() => CtrlToDefender(eCtrlToDefender.RecordToPlayCount, eCtrlToDefender.EnterBasicPosition);
}

/// <summary>A pitcher's entrance in normal play.</summary>
public sealed class VLPlay_EnterPitcher : LiveEnterPitcher
{
    public override void FrameMove(int iCallCnt) => StretchAgainWhenDue(iCallCnt);

    public override void FinalStep()
    {
        Single.Engine.GetActorToPitcher()?.Model.ToggleToParts(ePlayerMesh.Roginbag, false);
        base.FinalStep();
    }

    protected override void MoveNextStep()
    {
        if (IsReliever)
        {
            MoveTo(UserBats && !Steps.IsPvPStep() ? eGameStep.EnterReady : eGameStep.InPlayReady);
        }
        else
        {
            MoveTo(eGameStep.CheckChangeMode);
        }
    }
}

/// <summary>A batter's entrance in normal play.</summary>
public sealed class VLPlay_EnterHitter : LiveEnterHitter;

/// <summary>A pitching change in normal play, from which the coach learns the user's habits.</summary>
public sealed class VLPlay_ChangePitcher : VLStep_ChangePitcher
{
    public override void InitialStep()
    {
        Match.AddPitcherChangeInfo();
        base.InitialStep();
    }
}

/// <summary>A pinch runner's entrance in normal play.</summary>
public sealed class VLPlay_ChangeRunner : VLStep_ChangeRunner
{
    public override void InitialStep()
    {
        base.InitialStep();
        SetCameraToPinchRunner();
    }
}
