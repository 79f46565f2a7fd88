namespace Rosin;

/// <summary>The pitch has got past the catcher. The runners may go, and so may the batter on a dropped third strike.</summary>
public class VLStep_ErrorPlay : VLBaseGameStep
{
    protected const string SkipId = "ErrorPlay";

    public override void InitialStep()
    {
        BallSimulation();

        // No catch step follows that would count this pitch.
        if (!Single.Judge.m_bIsNotOut)
        {
            Single.Judge.CheckBallCount();
        }

        CtrlActorsToStart();
        PlayCommentary(Single.Hard.GetSoundCMToErrorPitch());
    }

    public override void FrameMove(int iCallCnt) => CountDownToEndOfPlay(SkipId, Match.CheckToEndErrorPlay, CheckCancelEndErrorPlay, 3);

    public override void FinalStep()
    {
        CtrlToDefender(eCtrlToDefender.StopDefense);
        CtrlToRunner(eCtrlToRunner.StopAutoRunning, eCtrlToRunner.SkipToSafeBase);
        DeleteSkip(SkipId);
    }

    protected static bool CheckCancelEndErrorPlay() => IsRunnerStillGoing();

    private static void BallSimulation()
    {
        Ball.SimulationToPitchFly();
        Ball.SetToggleRender(true);
    }

    private static void CtrlActorsToStart()
    {
        CtrlToDefender(eCtrlToDefender.StartErrorDefense);
        if (Single.Judge.m_bIsNotOut)
        {
            CtrlToRunner(eCtrlToRunner.RegeditRunnerToHitter, eCtrlToRunner.HitsToRunning);
            ShowCall(eDecisionUnit.Notout);
        }
        else if (Single.Judge.m_bIsFourBall)
        {
            // Ball four gives the batter first base, and each forced runner the next, whatever becomes of the ball.
            CtrlToRunner(eCtrlToRunner.RegeditRunnerToHitter, eCtrlToRunner.PushingToAcceptSteal, eCtrlToRunner.PushingToHitter);
        }
        else
        {
            CtrlToHitter(eCtrlToHitter.SideHitArea);
        }

        CtrlToRunner(eCtrlToRunner.CancelStealRecoard, eCtrlToRunner.StartAutoRunning);
        CtrlToJudge(eJudge.Chief, eCtrlToJudge.ToggleOn, eCtrlToJudge.Error);
    }
}
