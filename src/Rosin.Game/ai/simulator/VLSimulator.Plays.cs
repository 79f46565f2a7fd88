/*
 * Plays out pick-offs, wild pitches, steals and batted balls by giving opening orders, stepping
 * the engine until the match reports an end, and then putting both sides back in place. Hit
 * batters and home runs are settled by orders alone, with no ticks. A steal throws its own pitch,
 * and on each tick FollowPitch translates the state of the ball into the next step. The other
 * plays expect the pitch, and for a batted ball the hit, to have been simulated already. A play
 * that reaches its tick limit is logged and then cleaned up like the rest.
 */
namespace Rosin;

// The plays that need fielders and runners to move. Each is ticked to its end inside one call.
public partial class VLSimulator
{
    /// <summary>
    /// The limits keep a play whose end condition never comes true from hanging the call.
    /// </summary>
    private const int MostTicks = 1001;
    private const int MostTicksOfBattedBall = 1000;

    private static string Situation => $"Out : {Match.m_iOutCount} Run : {Match.IsRunningRunner()} BallAttach : {Ball.IsAttach()}";

    private static string SituationAndCall => $"{Situation} 공상황 : {Ball.GetDecision()}";

    public eGameStep CheckToFlyBall()
    {
        Order(eCtrlToHitter.EndBatting);
        return StepThatPlays(Ball.GetDecision());
    }

    /// <summary>
    /// Three outs outrank a steal that is still on.
    /// </summary>
    public eGameStep CheckToAttachBall() => Match.Is3Out() || !Umpire.m_bIsSteal ? eGameStep.CatcherCatch : eGameStep.StealPlay;

    /// <summary>Has the catcher go for a pitch that is past the batter, once it has come to him.</summary>
    public eGameStep CheckToPitchFlyBall()
    {
        Vector3 before = Ball.GetBeforePosition();
        // Taken relative to the catcher, so the ball's last move is tested as a ray against a
        // sphere around him, with half an actor's height as its radius. A batter who has hit the
        // ball leaves nothing to catch.
        Vector3 fromCatcher = before - Engine.GetActionToCatcher()!.Actor.GetPosition();
        if (Batter.m_pHitterInfo.m_bIsDoHit
            || !Single.Physics.RayCollisionToSphere(fromCatcher, before - Ball.GetPosition(), Single.Hard.GetHalfHeightToActor()))
        {
            return eGameStep.None;
        }

        Order(eCtrlToCatcher.CatchPitchBall);
        // A clean catch gives None here, and the Attach state is dealt with when FollowPitch next
        // looks at the ball.
        return Ball.IsState(eBallState.Attach) ? eGameStep.None : eGameStep.ErrorPlay;
    }

    /// <summary>The engine's fixed step without the step manager.</summary>
    private static void EngineUpdate()
    {
        Single.Timer.FrameMove();
        Match.FrameMove();
        Engine.TeamUser.FrameMove();
        Engine.TeamOpponent.FrameMove();
        Umpire.FrameMove();
    }

    /// <summary>False when the play is still going after the most ticks allowed.</summary>
    private static bool TickUntil(Func<bool> isOver, int mostTicks = MostTicks)
    {
        for (int tick = 0; tick < mostTicks; tick++)
        {
            // The engine moves before the question is asked, so a play gets at least one tick even
            // if its end condition already holds. The condition is asked once per tick, which
            // matters because FollowPitch gives orders while answering.
            EngineUpdate();
            if (isOver())
            {
                return true;
            }
        }

        return false;
    }

    private static void SendEveryoneBack()
    {
        Order(eCtrlToDefender.StopDefense, eCtrlToDefender.SkipToStandReadyPositioning);
        Order(eCtrlToRunner.StopAutoRunning, eCtrlToRunner.SkipToSafeBase);
    }

    private static void PlayOfCheckBase()
    {
        Order(eCtrlToDefender.StartCheckDefense);
        Order(eCtrlToRunner.EndCheckSteal);
        // The runners' orders travel with the pitcher's order as a callback, so they are given
        // when his action calls back and not at this point.
        var onRelease = new VLActorCtrlArgs(
            (_, _) => Order(eCtrlToRunner.StealPlay, eCtrlToRunner.CheckPlay, eCtrlToRunner.StartAutoRunning));
        Single.ActorCtrl.Execute(eActorType.Pitcher, (int)eCtrlToPitcher.CheckToBase, onRelease);
        if (!TickUntil(Match.CheckToEndCheckPlay))
        {
            VLUtil.LogError("Skip 견제상황에서 종료가 안됨!! {0}", Situation);
        }

        SendEveryoneBack();
    }

    private static void PlayOfErrorPitch()
    {
        // SimulationOfPitchBall left the ball switched off.
        Ball.SetActive(true);
        Ball.SimulationToPitchFly();
        Order(eCtrlToDefender.StartErrorDefense);
        // The batter runs too when the umpire has not put him out; GetPitchDecision left the count
        // unchecked for the same flag.
        if (Umpire.m_bIsNotOut)
        {
            Order(eCtrlToRunner.RegeditRunnerToHitter, eCtrlToRunner.HitsToRunning);
        }

        Order(eCtrlToRunner.CancelStealRecoard, eCtrlToRunner.StartAutoRunning);
        if (!TickUntil(Match.CheckToEndErrorPlay))
        {
            VLUtil.LogError("Skip 실투 상황에서 종료가 안됨!! {0}", SituationAndCall);
        }

        SendEveryoneBack();
    }

    /// <summary>
    /// A foul is over as soon as it has bounced, since it can no longer be caught for an out.
    /// </summary>
    private static bool IsBattedBallDead() =>
        Umpire.m_bIsGroundRuleDouble || Match.CheckToEndHitsPlay() || (Ball.IsDecision(eDecisionToHit.Foul) && Ball.IsBounceBall(true));

    /// <summary>No foul step is there to count the strike and call everybody back.</summary>
    private static void CallDroppedFoul()
    {
        Umpire.SetFoulBall(Batter.Info.eOrderID);
        // PlayOfHits registered the batter as a runner at the start, so he has to come off before
        // the runners are sent back.
        Batter.DelRunner();
        Order(eCtrlToRunner.ClearFlowAction, eCtrlToRunner.SkipToMainSafeBase);
    }

    private eGameStep PlayOfSteal()
    {
        SimulationOfPitchBall();
        if (CheckToDeadBall())
        {
            return eGameStep.DeadBallPlay;
        }

        // The returned decision is not used, because the step comes from FollowPitch as the ball
        // is ticked.
        SimulationOfHit(false);
        Order(eCtrlToCatcher.StartCatch);
        Order(eCtrlToHitter.ReadyBatting);
        Order(eCtrlToRunner.StopAutoRunning, eCtrlToRunner.EndCheckSteal, eCtrlToRunner.StealPlay);
        OrderFieldersButPitcher(eCtrlToDefender.BasicPositioning);
        Ball.SetActive(true);
        // The flight was only calculated so far; this sets the same pitch going on the active
        // ball.
        Ball.SetPitch(Pitcher.MakeToPitchInfoOfSimul());

        eGameStep step = eGameStep.None;
        // The lambda keeps the step it finds. A step other than None stops the ticking at once,
        // and if the steal ends by itself the step stays None.
        if (!TickUntil(() => (step = FollowPitch()) != eGameStep.None || Match.CheckToEndStealPlay()))
        {
            VLUtil.LogError("Skip 도루상황에서 종료가 안됨!! {0}", Situation);
        }

        SendEveryoneBack();
        return step;
    }

    private eGameStep FollowPitch() => Ball.GetState() switch
    {
        eBallState.HitToFly or eBallState.ErrorCatch => CheckToFlyBall(),
        eBallState.Attach => CheckToAttachBall(),
        eBallState.PitchFly => CheckToPitchFlyBall(),
        _ => eGameStep.None,
    };

    /// <summary>Plays the batted ball out; true when that has ended the plate appearance, which a foul does only if it is caught.</summary>
    private bool PlayOfHits(bool isFoul)
    {
        // Kept to tell a caught foul from a dropped one after the play.
        int outsBefore = Match.m_iOutCount;
        Ball.SetActive(true);
        Ball.SetHitToNoSimul(BattedBall!, BattedBall!.m_pSimulInfo);
        Order(eCtrlToDefender.StartHitsDefense);
        Order(eCtrlToRunner.RegeditRunnerToHitter, eCtrlToRunner.StartAutoRunning, eCtrlToRunner.HitsToRunning);
        Order(eCtrlToCatcher.DefenseIdle);

        bool hasEnded = TickUntil(IsBattedBallDead, MostTicksOfBattedBall);
        if (!hasEnded)
        {
            VLUtil.LogError("Skip 타격상황에서 종료가 안됨!! {0}", SituationAndCall);
        }
        else if (Umpire.m_bIsGroundRuleDouble)
        {
            Order(eCtrlToRunner.GroundRuleDouble);
            Order(eCtrlToDefender.StopDefense);
            Order(eCtrlToRunner.SkipToMainSafeBase);
        }
        else if (isFoul && Match.m_iOutCount == outsBefore)
        {
            CallDroppedFoul();
        }

        // A fair ball only has to end, but a foul must also add an out. With one out before, a
        // caught foul makes it two and the batter is done; if the count stays at one he bats on. A
        // play cut off by the tick limit never counts as done.
        bool isBatterDone = hasEnded && (!isFoul || Match.m_iOutCount > outsBefore);
        if (isBatterDone)
        {
            RecordPlateAppearance();
        }

        Order(eCtrlToDefender.StopDefense, eCtrlToDefender.SkipToStandReadyPositioning);
        Order(eCtrlToRunner.SkipToSafeBase);
        return isBatterDone;
    }

    private void PlayOfDeadBall()
    {
        Order(eCtrlToHitter.DeadBall);
        AwardFirstBase();
    }

    private void PlayOfHomerun()
    {
        Order(eCtrlToRunner.RegeditRunnerToHitter, eCtrlToRunner.StartAutoRunning, eCtrlToRunner.StopAutoRunning);
        Order(eCtrlToDefender.StopDefense);

        // The call comes first, or the umpire would hold the runs back until the plate appearance has been booked without them.
        Order(eCtrlToRunner.RecordToHomerun, eCtrlToRunner.SimulAllSkipToHomerun, eCtrlToRunner.SkipToDestBase);
        EndPlateAppearance();
    }
}
