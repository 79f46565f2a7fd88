namespace Rosin;

/// <summary>
/// The flight of the pitch in a match against another player. The batting client says what became of a pitch that was not hit; the
/// other client stops its ball at the catcher and waits to be told. A batted ball each client follows from its own swing.
/// </summary>
public sealed class VLPvPPlay_Pitching : VLStep_Pitching
{
    private static bool Decides => UserBats || Steps.IsSinglePvPStep();

    public override void InitialStep()
    {
        VLPvPMgr.Instance.SetePitchDecision(PitchBallCatch, NextStep);
        base.InitialStep();
        VLActorPvPAICtrl_Hitter.PlayHeldSwing();
    }

    public override void FrameMove(int iCallCnt)
    {
        if (Decides)
        {
            DecideThePitch();
        }
        else
        {
            FollowThePitch();
        }
    }

    public static void NextStep(eGameStep eStep) => PvPPitchDecisions.NextStep(eStep);

    public static void PitchBallCatch() => PvPPitchDecisions.PitchBallCatch();

    /// <summary>Holds the ball at the catcher, so that it flies no further than it may have on the batting client.</summary>
    public static void CheckToPvpPitchFlyBall()
    {
        if (HasPitchReachedCatcher())
        {
            Ball.SetStop();
        }
    }

    /// <summary>The catcher takes a pitch that has reached him, and the other client's catcher is told to take it too.</summary>
    protected override eGameStep CheckToPitchFlyBall()
    {
        if (Batter!.m_pHitterInfo.m_bIsDoHit || !HasPitchReachedCatcher())
        {
            return eGameStep.None;
        }

        CtrlToCatcher(eCtrlToCatcher.CatchPitchBall);
        Batter.Send(new C2C_PitchBallCatch());
        return Ball.IsAttach() ? eGameStep.None : eGameStep.ErrorPlay;
    }

    private void DecideThePitch()
    {
        eBallState state = Ball.GetState();
        eGameStep result = state switch
        {
            eBallState.HitToFly or eBallState.ErrorCatch => CheckToFlyBall(),
            eBallState.PitchFly => CheckToPitchFlyBall(),
            eBallState.Attach => eGameStep.CatcherCatch,
            eBallState.DeadBall => eGameStep.DeadBallPlay,
            _ => eGameStep.None,
        };
        if (result == eGameStep.None)
        {
            return;
        }

        if (state != eBallState.HitToFly && Batter != null)
        {
            Batter.Send(new C2C_PitchDecision { eStep = result, result = CallsOnThePitch() });
        }

        Match.AddHitterInfo();
        SetBeforePitchInfo();
        MoveTo(result);
    }

    private void FollowThePitch()
    {
        switch (Ball.GetState())
        {
            case eBallState.HitToFly:
                eGameStep result = CheckToFlyBall();
                if (result != eGameStep.None)
                {
                    SetBeforePitchInfo();
                    MoveTo(result);
                }

                break;
            case eBallState.PitchFly:
                CheckToPvpPitchFlyBall();
                break;
        }
    }

    private static pd_PitchResult CallsOnThePitch()
    {
        VLJudge umpire = Single.Judge;
        return new pd_PitchResult
        {
            m_bIsStrike = umpire.m_bIsStrike,
            m_bIsBall = umpire.m_bIsBall,
            m_bIsFourBall = umpire.m_bIsFourBall,
            m_bIsDeadBall = umpire.m_bIsDeadBall,
            m_bIsFoul = umpire.m_bIsFoul,
            m_bIsThreeBuntFoul = umpire.m_bIsThreeBuntFoul,
            m_bIsKeepHitter = umpire.m_bIsKeepHitter,
            m_bIsFlyOut = umpire.m_bIsFlyOut,
            m_bIsForceOut = umpire.m_bIsForceOut,
            m_bIsTagOut = umpire.m_bIsTagOut,
            m_bIsStrikeOut = umpire.m_bIsStrikeOut,
            m_bIsNotOut = umpire.m_bIsNotOut,
            m_bIsRunnerOut = umpire.m_bIsRunnerOut,
        };
    }
}
