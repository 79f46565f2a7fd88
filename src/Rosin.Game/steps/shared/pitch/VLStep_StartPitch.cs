/*
 * Sets the delivery going, or diverts to a pick-off, and then waits for the ball to leave the
 * pitcher. InitialStep gives the runners their orders; FrameMove gives the battery and the batter
 * theirs once, after which m_bIsExitStep keeps them from being sent again. WaitForRelease makes
 * the move to Pitching, and FinalStep drops its subscription.
 */
namespace Rosin;

/// <summary>The runners break or hold, and the pitcher goes into his motion or throws to a base.</summary>
public class VLStep_StartPitch : VLStep_InPlay
{
    private const string SkipId = "StartPitch";

    public override void InitialStep()
    {
        m_bIsExitStep = false;
        CtrlToRunner(eCtrlToRunner.StopAutoRunning, eCtrlToRunner.EndCheckSteal, eCtrlToRunner.StealPlay, eCtrlToRunner.Advance2OutFull);
    }

    public override void FrameMove(int iCallCnt)
    {
        if (m_bIsExitStep)
        {
            return;
        }

        CtrlToPitcher(eCtrlToPitcher.EndCheckBase);
        // A steal rules out the pick-off: with m_bIsSteal set the pitch goes ahead even if
        // CheckBase() is true.
        if (CheckBase() && !Single.Judge.m_bIsSteal)
        {
            MoveTo(eGameStep.CheckPlay);
            return;
        }

        CtrlToPitcher(eCtrlToPitcher.StartPitch);
        CtrlToCatcher(eCtrlToCatcher.EndReadyToCatch);
        CtrlToHitter(eCtrlToHitter.CheckBuntAI);
        if (Single.Judge.m_bIsSteal)
        {
            CtrlToDefender(eCtrlToDefender.StartPitchToStealDefense);
        }

        WaitForRelease();
        m_bIsExitStep = true;
        DeleteSkip(SkipId);
    }

    public override void FinalStep()
    {
        DeleteSkip(SkipId);
        Unsubscribe(eBallEvent.PitchToStart, OnBallEventToPitching);
    }

    /// <summary>
    /// Takes up only the wait for the release; the orders to the actors are not repeated.
    /// </summary>
    public override void PvPSetting() => WaitForRelease();

    protected void WaitForRelease()
    {
        // A ball still attached has yet to be thrown, so PitchToStart will bring the move. Once it
        // is loose that event may already have passed, so the move is made at once.
        if (Ball.IsAttach())
        {
            Subscribe(eBallEvent.PitchToStart, OnBallEventToPitching);
        }
        else
        {
            MoveTo(eGameStep.Pitching);
        }
    }

    protected void OnBallEventToPitching(object? sender, EventArgs args) => MoveTo(eGameStep.Pitching);
}
