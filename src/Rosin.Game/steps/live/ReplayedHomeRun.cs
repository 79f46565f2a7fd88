namespace Rosin;

/// <summary>
/// The second staging of a no-doubt home run: the swing is replayed from the front and shown from behind before play goes on.
/// </summary>
/// <param name="admireSeconds">How long the batter watches the ball afterwards.</param>
public abstract class ReplayedHomeRun(float admireSeconds) : VLStep_HomeRunNodoubt
{
    private int m_iReplayCount;

    public override void InitialStep()
    {
        base.InitialStep();
        Schedule(StartEvent, 0.5f, NextStage);
        SetCameraByBattingSide(eCameraStep.HomeRun_Nodoubt_2_1_Left, eCameraStep.HomeRun_Nodoubt_2_1_Right);
        m_iReplayCount = 0;
    }

    public override void FinalStep()
    {
        base.FinalStep();
        FrameReplayToStop();
        Cancel(StartEvent);
    }

    /// <summary>Starts whatever fills the view from behind, and arranges for the next stage to follow it.</summary>
    protected virtual void StartBackView() => FrameReplayToPlay();

    protected static void FrameReplayToStop()
    {
        if (Single.FrameReplay.IsPlayMode())
        {
            Single.FrameReplay.StopRecord();
            Single.FrameReplay.StopPlayMode();
        }
    }

    protected void NextStage()
    {
        switch (m_iReplayCount)
        {
            case 0:
                OnStepToFrontView();
                break;
            case 1:
                OnStepToBackView();
                break;
            case 2:
                OnStepToEnd();
                break;
        }

        m_iReplayCount++;
    }

    private static void PoseCatcherAndUmpires()
    {
        CtrlToCatcher(eCtrlToCatcher.ToggleOn, eCtrlToCatcher.CatchPitchBallIdle);
        StandUmpiresUp();
    }

    private void FrameReplayToPlay()
    {
        Single.FrameReplay.StopRecord();
        Single.FrameReplay.SetPlay(true, (_, _) => NextStage());
    }

    private void OnStepToFrontView()
    {
        FrameReplayToPlay();

        // These two may have been hidden while the swing was recorded.
        Single.FrameReplay.SetIgnoreToActor(Single.Engine.GetActorToDefender(eDefensePosition.CATCHER)!.Info.PlayerSeq, true);
        Single.FrameReplay.SetIgnoreToJudge(eJudge.Chief, true);
        PoseCatcherAndUmpires();
        SetCameraByBattingSide(eCameraStep.HomeRun_Nodoubt_2_2_Left, eCameraStep.HomeRun_Nodoubt_2_2_Right);
    }

    private void OnStepToBackView()
    {
        StartBackView();
        SetCameraToLookHitter();
        PoseCatcherAndUmpires();
    }

    private void OnStepToEnd()
    {
        FrameReplayToStop();
        SetTimeEventToDelaySwing(admireSeconds);
        PlayHomeRunSounds();
        ShowDejectedCatcher();
        StandUmpiresUp();
    }
}
