namespace Rosin;

/// <summary>An unstaged home run in normal play.</summary>
public sealed class VLPlay_HomeRunNormal : LiveHomeRunNormal
{
    public override void InitialStep()
    {
        StopSkillEfect();
        base.InitialStep();
    }
}

/// <summary>The freeze at contact, in normal play.</summary>
public sealed class VLPlay_HomeRunNodoubt1() : FrozenHomeRun(admireSeconds: 1.5f);

/// <summary>The replayed swing in normal play. The view from behind is live, and lasts as long as the replay did.</summary>
public sealed class VLPlay_HomeRunNodoubt2() : ReplayedHomeRun(admireSeconds: 1.5f)
{
    private const string EndEvent = "HomeRunNodoubt_End";

    public override void FinalStep()
    {
        base.FinalStep();
        Single.FrameReplay.StopRecord();
        Cancel(EndEvent);
    }

    protected override void StartBackView()
    {
        Schedule(EndEvent, Single.Timer.GetSecToFixedTic(Single.FrameReplay.GetRecordTic()), NextStage);
        Single.FrameReplay.StopRecord();
        Single.FrameReplay.StopPlayMode();
    }
}

/// <summary>The cameras that follow the ball, in normal play.</summary>
public sealed class VLPlay_HomeRunNodoubt3 : TrackedHomeRun;

/// <summary>The home-run celebration in normal play.</summary>
public sealed class VLPlay_HomeRunAction : LiveHomeRunAction
{
    protected override VLActor? RunnerRoundingFirst => BatterActor;

    public override void InitialStep()
    {
        StopSkillEfect();
        base.InitialStep();
    }

    public override void FinalStep()
    {
        ClearTimeEvent();
        base.FinalStep();
    }
}
