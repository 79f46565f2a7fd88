/*
 * Ties the batter to the flight of the ball. Each new ball gets the cues from PitchCues, and they
 * are taken off when the ball is deleted or the controller ends. The cues lead to the swing, its
 * opening movement, being hit by the pitch, and the bunt; each handler checks the batter's state
 * or leaves that to the method it calls.
 */
namespace Rosin;

// What the batter starts a fixed number of steps before the pitch arrives.
public abstract partial class VLActorCtrl_Hitter
{
    public override void FinalController()
    {
        // New balls are shut out first, then the cues come off those still in play, so that no
        // ball calls a finished controller.
        Single.Judge.EventCreateBall.Del(OnBallEventToCreate);
        Single.Judge.EventDelBall.Del(OnBallEventToDel);
        foreach (VLBall ball in Single.Judge.GetListToBall())
        {
            StopWatching(ball);
        }
    }

    /// <summary>
    /// Used both to add and to remove cues, which relies on it giving the same events, handlers and
    /// step counts each time.
    /// </summary>
    private (eBallEvent Event, EventHandler Handler, int StepsLeft)[] PitchCues()
    {
        HardValueTable tuning = Single.HardValue;
        // Both frame counts are turned into fixed steps, summed and only then revised: 6 and 4
        // steps would go to GetRevisionAbility as 10.
        int swingStart = Steps(tuning.i_HT_AutoHittingFrame) + Steps(tuning.i_HT_SwingStartFrame);
        return
        [
            (eBallEvent.PitchToPassAutoSwingPoint, OnBallEventAutoSwing, 0),
            (eBallEvent.FrameToEndPitch, OnBallEventToSwingStart, Revised(swingStart)),
            (eBallEvent.FrameToEndPitch, OnBallEventToDeadBall, Revised(Steps(tuning.i_HT_DeadBallFrame))),
            (eBallEvent.FrameToEndPitch, OnBallEventToBuntting, Revised(Steps(tuning.i_HT_BunttingFrame))),
        ];

        static int Steps(int frames) => Single.Timer.GetFixedTicToAnimFrame(frames);
        static int Revised(int steps) => Single.Timer.GetRevisionAbility(steps);
    }

    private void OnBallEventToCreate(object? sender, EventArgs args)
    {
        VLBall ball = Single.Event.GetArgs<VLBall>(args);
        foreach ((eBallEvent cue, EventHandler handler, int stepsLeft) in PitchCues())
        {
            ball.AddEventFunc(cue, handler, stepsLeft);
        }
    }

    private void OnBallEventToDel(object? sender, EventArgs args) => StopWatching(Single.Event.GetArgs<VLBall>(args));

    private void StopWatching(VLBall ball)
    {
        foreach ((eBallEvent cue, EventHandler handler, int stepsLeft) in PitchCues())
        {
            ball.DelEventFunc(cue, handler, stepsLeft);
        }
    }

    private void OnBallEventAutoSwing(object? sender, EventArgs args)
    {
        VLActionHitter? batter = Batter;
        // A batter who is bunting or being hit by the pitch must not also swing.
        if (batter == null || batter.IsStateToBunt() || batter.IsStateToDeadBall())
        {
            return;
        }

        Single.InGameTutorial.PlayToHitSwing1(null);
        Single.InGameTutorial.PlayToHitSwing2(null);
        Single.InGameTutorial.PlayToHitSwing3(null);
        Single.InGameTutorial.PlayToHitSwing4(null);

        VLCoach coach = Single.Coach;
        // In a match between players, an active waiting panel holds back the swing; a panel that
        // does not exist counts as no wait.
        bool waitsForOpponent = Single.Hard.IsPvPMode() && Hud.m_goPvPWait != null && Hud.m_goPvPWait.IsActive;
        // With neither flag set by the coach, the batter lets the pitch go by.
        if ((coach.IsAISwing || coach.IsAutoSwing) && !waitsForOpponent)
        {
            SetActionToSwing(coach.IsAISwing, coach.IsAutoSwing);
        }
    }

    private void OnBallEventToSwingStart(object? sender, EventArgs args) => WithBatter(batter =>
    {
        if (!batter.IsStateToBunt())
        {
            batter.SetAnimToSwingStart();
        }
    });

    private void OnBallEventToDeadBall(object? sender, EventArgs args) => WithBatter(batter =>
    {
        PitchInfo pitch = Pitcher.m_pPitchInfo;
        // Only an error pitch that strays to the batter's own side hits him.
        if (pitch.IsErrorPitch() && pitch.m_eErrorDirection == batter.GetDirectionToHand())
        {
            batter.SetAnimToDeadBall(Pitcher.Info.eOrderID);
        }
    });

    /// <summary>
    /// No state check here: SetActionToBunt has to tell whether the batter is bunting.
    /// </summary>
    private void OnBallEventToBuntting(object? sender, EventArgs args) => SetActionToBunt();
}
