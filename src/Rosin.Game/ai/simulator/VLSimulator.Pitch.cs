/*
 * Throws one pitch and settles it within a single call. PlayCheck_PitchAndHits prepares and throws
 * the ball, then asks in turn whether it hits the batter, what the bat does with it, and how the
 * umpire calls it. The first answer that needs a play becomes the returned step, while None means
 * that nothing more has to be played. The pitch settings live in the pitcher's PitchInfo, and the
 * swing or bunt is left in m_pHitInfo or m_pBuntInfo for the plays that follow. The pitch must be
 * simulated before the hit, which moves that same ball to the frame of contact.
 */
namespace Rosin;

// A pitch and the batter's answer to it, computed at once without a tick passing.
public partial class VLSimulator
{
    /// <summary>
    /// The order matters: SetPitchReady uses one index for this array and for the tables of error
    /// pitch positions.
    /// </summary>
    private static readonly eStateToHitter[] HitByPitchReactions =
        [eStateToHitter.DeadBall_Body, eStateToHitter.DeadBall_Head, eStateToHitter.DeadBall_Foot];

    private static PitchInfo Pitch => Pitcher.m_pPitchInfo;

    public eGameStep PlayCheck_PitchAndHits()
    {
        OrderFieldersButPitcher(eCtrlToDefender.ShiftPlay);
        SimulationOfPitchBall();
        Order(eCtrlToHitter.HitTiming);
        if (CheckToDeadBall())
        {
            return eGameStep.DeadBallPlay;
        }

        // Decided before SimulationOfHit, which reads this flag to choose between bunt and swing.
        m_bIsBunt = Single.Hard.IsAiLearning() ? Coach.IsBuntToAILearning() : Coach.IsBunt();
        Coach.SetStealBooking(true);
        eGameStep step = GetNextStepToHitDecision(SimulationOfHit(false));
        if (step != eGameStep.None)
        {
            return OfferToUsersFielder(step);
        }

        // A foul counted on the spot also comes back as None. Without this return the same pitch
        // would go on to be called a second time, as a ball or a strike.
        if (Umpire.m_bIsFoul)
        {
            return eGameStep.None;
        }

        step = GetNextStepToPitchDecision(GetPitchDecision());
        // A booked steal is played only when the pitch itself led to no step, so a strike-out or a
        // walk goes first.
        return step == eGameStep.None && Coach.IsStealBooking() ? eGameStep.StealPlay : step;
    }

    public void SetPitchInfo(ePitchType PitchType, float fGaugeSpeed, float fGaugeControll, Vector3 vPitchPos)
    {
        Pitch.SetPitchType(PitchType);
        Pitch.SetGaugeSpeed(fGaugeSpeed);
        Pitch.SetGaugeControll(fGaugeControll);
        Pitch.SetPitchPos(vPitchPos);
        Pitch.m_bNoConvertPitchDirection = true;
    }

    /// <summary>
    /// An error pitch hits the batter only when it strays to the side that GetDirectionToHand
    /// gives. If both are Left it is a dead ball; if the pitch goes Right, CheckToErrorPitch holds
    /// instead. The two can't both be true for one pitch.
    /// </summary>
    private static bool CheckToDeadBall() => Pitch.IsErrorPitch() && Pitch.GetDirToErrorPitch() == Batter.GetDirectionToHand();

    private static bool CheckToErrorPitch() => Pitch.IsErrorPitch() && !CheckToDeadBall();

    /// <summary>
    /// Must run after the throw, because the ball mark is taken from the arrival position. It runs
    /// for every simulated pitch, including those of a steal or of a hand-over.
    /// </summary>
    private static void SetPitchAfterService()
    {
        Pitcher.DecreaseStamina(Pitch.m_fGaugeSpeed);
        Pitcher.Actor.RecordToPitcher.iPitchCount++;
        Pitcher.Info.WriteRecordToPitcherOfPitch(Pitch.m_ePitchType, 1);
        Match.m_iPitchCntPerOneHitter++;
        Single.StrikeZone.AddPastBallMark(Ball.GetArrivePosToPitch());
        Single.StrikeZone.SetActiveToAll(false);
    }

    /// <summary>Has the pitch received, called and counted.</summary>
    private static eDecisionToPitchBall GetPitchDecision()
    {
        VLActionHitter? batter = Engine.GetActionToNowHitter();
        if (batter == null)
        {
            return eDecisionToPitchBall.None;
        }

        VLActionCatcher catcher = Engine.GetActionToCatcher()!;
        Vector3 arrival = Ball.GetArrivePosToPitch();
        eDecisionToPitchBall call = Coach.GetDecisionOfPitchBall(
            arrival, catcher.Info.GetStatToDefense(), catcher.m_pCatchInfo.m_bErrorCatch, Pitch.GetDirToErrorPitch());
        Umpire.SetCatcherCatchToPitchBall(batter.Info.eOrderID, arrival, call == eDecisionToPitchBall.Error);
        // With m_bIsNotOut set the count is not checked here. PlayOfErrorPitch reads the same flag
        // to send the batter running.
        if (!Umpire.m_bIsNotOut)
        {
            Umpire.CheckBallCount();
        }

        return call;
    }

    /// <summary>
    /// The order of the cases is the priority. An error pitch comes before everything, and three
    /// outs come before the strike-out, so a strike-out that leaves three outs gives StrikeChange.
    /// </summary>
    private static eGameStep GetNextStepToPitchDecision(eDecisionToPitchBall call) => call switch
    {
        eDecisionToPitchBall.Error => eGameStep.ErrorPlay,
        _ when Match.Is3Out() => eGameStep.StrikeChange,
        _ when Umpire.m_bIsStrikeOut => eGameStep.StrikeOut,
        _ when Umpire.m_bIsFourBall => eGameStep.FourBallPlay,
        _ => eGameStep.None,
    };

    private static eGameStep StepThatPlays(eDecisionToHit decision) => decision switch
    {
        eDecisionToHit.Hits => eGameStep.HitsPlay,
        eDecisionToHit.Foul => eGameStep.FoulPlay,
        eDecisionToHit.HomeRun => eGameStep.HomeRunNormal,
        eDecisionToHit.NodoubtHomeRun => eGameStep.HomeRunNodoubt1,
        _ => eGameStep.None,
    };

    /// <summary>
    /// Called only when the batter has offered at the ball, so a decision of None means a miss
    /// here. A pitch he lets go also yields None but is never reported as a swing.
    /// </summary>
    private static eDecisionToHit ReportSwing(HitInfo hit, bool isBunt)
    {
        Umpire.SetHitterSwing(Batter.Info.eOrderID, hit.m_eDecision != eDecisionToHit.None, isBunt);
        return hit.m_eDecision;
    }

    private void SimulationOfPitchBall()
    {
        // The settings must be complete first, since MakeToPitchInfoOfSimul builds the flight from
        // them. The ball is switched off again after the calculation; plays that tick it switch it
        // back on.
        SetPitchReady();
        VLBall ball = Engine.CreateBall()!;
        ball.SetAttach(eAttachState.Pitch, Pitcher.Actor, Pitcher.GetThrowFinger());
        ball.SetActive(true);
        ball.SetPitchToOnlySimul(Pitcher.MakeToPitchInfoOfSimul());
        ball.SetActive(false);
        SetPitchAfterService();
    }

    private void SetPitchReady()
    {
        float control = Coach.GetPitchControll();
        bool isBotched = control == 0 || Single.Hard.IsErrorPitching || Single.Hard.IsDeadBallPitching;
        // None is written for a good pitch too, so the direction of an earlier error pitch can't
        // linger.
        Pitch.SetDirToErrorPitch(isBotched ? Coach.GetErrorPitchDirection() : eDirection.None);
        if (Pitch.IsErrorPitch())
        {
            int spot = VLUtil.RandomRange(0, HitByPitchReactions.Length - 1);
            HardValueTable tuning = Single.HardValue;
            bool isLeft = Pitch.GetDirToErrorPitch() == eDirection.Left;
            // One spot picks both the batter's reaction and the target, so they agree: spot 1 is
            // the head reaction with entry 1 of the left or right table.
            Pitcher.m_eDeadBallAction = HitByPitchReactions[spot];
            SetPitchInfo(ePitchType.FourSeam, 1, 1, (isLeft ? tuning.l_PC_ErrorPitchingLeftPos : tuning.l_PC_ErrorPitchingRightPos)[spot]);
        }
        else
        {
            ePitchType type = Coach.GetPitchType();
            SetPitchInfo(type, Coach.GetPitchSpeed(), control, Coach.GetPitchPos(type));
        }

        Pitcher.MakeToPitchInfoOfSimul();
    }

    /// <summary>
    /// A bunt ignores bAutoSwing; only a swing can be forced.
    /// </summary>
    private eDecisionToHit SimulationOfHit(bool bAutoSwing) => m_bIsBunt ? SimulationOfBuntHit() : SimulationOfSwingHit(bAutoSwing);

    private eDecisionToHit SimulationOfSwingHit(bool bAutoSwing)
    {
        // A pitch let go returns before m_pHitInfo is replaced, so the field keeps its previous
        // value.
        if (!Coach.IsSwing() && !bAutoSwing)
        {
            return eDecisionToHit.None;
        }

        Ball.SetMoveToPitchFrame(Ball.GetPitchFrameToAutoSwing());
        m_pHitInfo = Batter.CreateHitInfo(
            Pitch.m_ePitchType, Pitcher.Info.GetStatToPitch(), Pitcher.Info.GetStatToPitchBallSpin(), Pitch.IsMistake(),
            Coach.CalcTraceBatError(), bIsAISwing: true, bIsAutoSwing: false, Coach.IsPowerOn());
        return ReportSwing(m_pHitInfo, isBunt: false);
    }

    private eDecisionToHit SimulationOfBuntHit()
    {
        Ball.SetMoveToPitchFrame(Ball.GetPitchFrameToBunt());
        m_pBuntInfo = Batter.CreateBuntInfo(Coach.GetBuntDirection(), Pitcher.Info.GetStatToPitch());
        return ReportSwing(m_pBuntInfo, isBunt: true);
    }

    /// <summary>A foul that nobody can catch is counted on the spot and needs no step.</summary>
    private eGameStep GetNextStepToHitDecision(eDecisionToHit decision)
    {
        if (decision == eDecisionToHit.Foul)
        {
            // The catch has to be worked out for this ball before IsFlyCatchMan is asked. If
            // somebody can reach it, the foul goes on to FoulPlay like any other batted ball.
            Single.ActorCtrl.Execute(eActorType.Defender, (int)eCtrlToDefender.CalcCatchInfo, new VLActorCtrlArgs(BattedBall!));
            if (!Match.IsFlyCatchMan())
            {
                Umpire.SetFoulBall(Batter.Info.eOrderID);
                return eGameStep.None;
            }
        }

        return StepThatPlays(decision);
    }
}
