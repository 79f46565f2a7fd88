namespace Rosin;

// Scoring a finished plate appearance from the flags that the play left on the batter.
public partial class VLRecorder
{
    private static bool WasCatchableFly => Single.Judge.m_bIsFlyOut || Single.Judge.m_bIsCatchError;

    public void WriteRecordToOneHitter(VLActor? pHitter, VLActor? pPitcher, VLTeam? pTeam)
    {
        if (pHitter == null || pPitcher == null || pTeam == null)
        {
            return;
        }

        Credit(pHitter, eWriteRecordToBatter.PlateAppearances);
        Credit(pHitter, eWriteRecordToBatter.NoInningChange_appearances);
        ScoreHit(pHitter, pPitcher, pTeam);
        ScoreWalk(pHitter, pPitcher, pTeam);
        ScoreStrikeOut(pHitter, pPitcher, pTeam);
        ScoreSacrifice(pHitter, pPitcher, pTeam);
        ScoreRuns(pHitter);
        ScoreHitByPitch(pHitter, pPitcher, pTeam);
        Credit(pPitcher, eWriteRecordToPitcher.BattersFaces);
        ScoreReachedOnError(pHitter, pPitcher);
        ScoreOuts(pHitter, pPitcher);

        pHitter.RecordToHitter.Initialize();
        pPitcher.RecordToPitcher.InitChangeCount();

        // Should he come round to score, the run is this pitcher's.
        pHitter.RecordToHitter.eWhoHitsPitcher = pPitcher.Info.eOrderID;
    }

    private static bool IsSacrificeFly(HitterRecordValue play) => play.IsSacrificeFly && WasCatchableFly;

    private static bool IsSacrificeBunt(HitterRecordValue play) =>
        play.IsSacrificeBunt && !WasCatchableFly && (play.IsForceOut || play.IsTagOut);

    /// <summary>The base that the hit was worth; none if it was no hit.</summary>
    private static eBASE GetCreditedBase(HitterRecordValue play)
    {
        if (play.IsHomeRun)
        {
            return eBASE.BASE_HOME;
        }

        if (play.IsFourBall || play.IsDeadBall || play.IsStrikOut || play.IsOutToFrontRunner || play.IsFlyOut
            || play.eSafeBase == eBASE.BASE_NONE || (play.IsAvoidDefenseError && play.eSafeBase == eBASE.BASE_1))
        {
            return eBASE.BASE_NONE;
        }

        // A walk-off hit is worth as many bases as the winning run had to go.
        if (State.IsByeHit())
        {
            return Single.Hard.GetNextBase(eBASE.BASE_HOME, State.m_iTurnAroundRunBase);
        }

        return play.IsAvoidDefenseError ? Single.Hard.GetPreviousBase(play.eSafeBase) : play.eSafeBase;
    }

    private static void ScoreHit(VLActor batter, VLActor pitcher, VLTeam team)
    {
        HitterRecordValue play = batter.RecordToHitter;
        eBASE credited = GetCreditedBase(play);
        eWriteRecordToBatter hit = credited switch
        {
            eBASE.BASE_1 => eWriteRecordToBatter.Hits,
            eBASE.BASE_2 => eWriteRecordToBatter.DoubleHits,
            eBASE.BASE_3 => eWriteRecordToBatter.TripleHits,
            eBASE.BASE_HOME => eWriteRecordToBatter.HomerunHits,
            _ => eWriteRecordToBatter.None,
        };
        if (hit == eWriteRecordToBatter.None)
        {
            return;
        }

        bool cameHome = credited == eBASE.BASE_HOME;
        batter.Info.WriteRecordToBatter(batter, hit, 1, cameHome ? play.HomerunSocore : -1);
        CreditAndReact(pitcher, cameHome ? eWriteRecordToPitcher.HomerunHits : eWriteRecordToPitcher.Hits);
        team.Info.AddHits(Inning, batter.Info.eOrderID, credited, 1);
        if (play.IsHomeRun)
        {
            team.Info.AddHomerun(Inning, batter.Info.eOrderID, 1);
        }
    }

    private static void ScoreWalk(VLActor batter, VLActor pitcher, VLTeam team)
    {
        if (!batter.RecordToHitter.IsFourBall)
        {
            return;
        }

        Credit(batter, eWriteRecordToBatter.BasesOnBalls);

        // A reliever who inherits a hitter's count is not charged with the walk.
        PitcherRecordValue outing = pitcher.RecordToPitcher;
        if ((outing.iChangeBeforeBallCount, outing.iChangeBeforeStrikeCount) is (2, 0 or 1) or (3, 0 or 1 or 2)
            && FieldingTeam.GetActorToOrderID(outing.eWhoChangeBeforePitcher) is { } predecessor)
        {
            Credit(predecessor, eWriteRecordToPitcher.BasesOnBalls);
        }
        else
        {
            CreditAndReact(pitcher, eWriteRecordToPitcher.BasesOnBalls);
        }

        team.Info.AddBasesOnBalls(Inning, batter.Info.eOrderID, 1);
    }

    private static void ScoreStrikeOut(VLActor batter, VLActor pitcher, VLTeam team)
    {
        HitterRecordValue play = batter.RecordToHitter;
        if (!play.IsStrikOut)
        {
            return;
        }

        // A pinch hitter who inherits two strikes is not charged with the strikeout.
        VLActor? predecessor = play.iChangeBeforeStrikeCount == 2 ? team.GetActorToOrderID(play.eWhoChangeBeforeHitter) : null;
        Credit(predecessor ?? batter, eWriteRecordToBatter.StrikeOut);
        batter.Info.m_bIsLastToNotOut = Single.Judge.m_bIsNotOut;
        batter.Info.m_bIsLastToThreeBuntFoul = Single.Judge.m_bIsThreeBuntFoul;
        CreditAndReact(pitcher, eWriteRecordToPitcher.StrikeOut);
    }

    private static void ScoreSacrifice(VLActor batter, VLActor pitcher, VLTeam team)
    {
        if (IsSacrificeFly(batter.RecordToHitter))
        {
            Credit(batter, eWriteRecordToBatter.SacrificeFly);
            team.Info.AddSacrificeFly(1);
            React(pitcher, eWriteRecordToPitcher.OutCount);
        }
        else if (IsSacrificeBunt(batter.RecordToHitter))
        {
            Credit(batter, eWriteRecordToBatter.SacrificeBunt);
            team.Info.AddSacrificeBunt(1);
            React(pitcher, eWriteRecordToPitcher.OutCount);
        }
    }

    private static void ScoreRuns(VLActor batter)
    {
        HitterRecordValue play = batter.RecordToHitter;
        if (play.IsRunsScored)
        {
            Credit(batter, eWriteRecordToBatter.RunsScored);
        }

        if (State.m_iScoreCountToOneHitter > 0 && DroveIn(play))
        {
            CreditRunsBattedIn(batter, State.m_iScoreCountToOneHitter);
        }
    }

    /// <summary>
    /// Credits runs that the batter drove in. Booked while the play stands at rest, his turn is not over with it: should the play come
    /// back to life and make its second out, he would have hit into a double play, and driven in nobody. While it still can, the
    /// runs are held, and they are his once it no longer can (<see cref="WriteRecordToHeldRunsBattedIn"/>).
    /// </summary>
    private static void CreditRunsBattedIn(VLActor batter, int runs)
    {
        if (CouldStillBeDoublePlay)
        {
            Single.Judge.HoldRunsBattedIn(batter, runs);
        }
        else
        {
            Credit(batter, eWriteRecordToBatter.AtBats, runs);
        }
    }

    /// <summary>
    /// Whether the play, at rest or come back to life, could still make the second out of the batter's turn: its end was kept before
    /// it was over, at most one out has been made in the turn, and enough runners are left, with outs to spare, for the second.
    /// </summary>
    private static bool CouldStillBeDoublePlay
    {
        get
        {
            int outs = State.m_iOutCountToOneHitter;
            if (!Single.Judge.m_bIsPlayKeptAtRest || outs > 1)
            {
                return false;
            }

            int runnersLeft = State.GetRunnerInfo().Count(runner => !Single.Judge.IsHomeInPlayer(runner));
            return outs + Math.Min(Math.Max(0, 3 - State.m_iOutCount), runnersLeft) > 1;
        }
    }

    /// <summary>Credits runs batted in that a play held, once it is over without having made the batter's turn a double play.</summary>
    public void CreditHeldRunsBattedIn(VLActor batter, int runs) => Credit(batter, eWriteRecordToBatter.AtBats, runs);

    /// <summary>
    /// The play can no longer make the booked turn a double play, or is over: the runs batted in that were held for it are the
    /// batter's, unless it did make one. Called before each keeping of the play's end, so that the runs go with it, and as it ends.
    /// </summary>
    public void WriteRecordToHeldRunsBattedIn()
    {
        if (CouldStillBeDoublePlay || Single.Judge.TakeHeldRunsBattedIn() is not { } held)
        {
            return;
        }

        if (State.m_iOutCountToOneHitter <= 1)
        {
            Credit(held.Batter, eWriteRecordToBatter.AtBats, held.Runs);
        }
    }

    /// <summary>Whether the runs of this plate appearance are batted in. Nobody drives in a run by hitting into a double play or
    /// reaching on an error.</summary>
    private static bool DroveIn(HitterRecordValue play) =>
        State.m_iOutCountToOneHitter <= 1 && !play.IsAvoidDefenseError && (play.IsHit() || play.IsFourBall || play.IsDeadBall);

    private static void ScoreHitByPitch(VLActor batter, VLActor pitcher, VLTeam team)
    {
        if (batter.RecordToHitter.IsDeadBall)
        {
            Credit(batter, eWriteRecordToBatter.DeadBalls);
            CreditAndReact(pitcher, eWriteRecordToPitcher.Deadballs);
            team.Info.AddDeadBall(Inning, batter.Info.eOrderID, 1);
        }
    }

    private static void ScoreReachedOnError(VLActor batter, VLActor pitcher)
    {
        HitterRecordValue play = batter.RecordToHitter;
        if (play.IsAvoidDefenseError)
        {
            Credit(batter, eWriteRecordToBatter.AvoidDefenseError);
            React(pitcher, play.IsErrorPitcher ? eWriteRecordToPitcher.DefensePitcherError : eWriteRecordToPitcher.DefenseError);
        }
    }

    private static void ScoreOuts(VLActor batter, VLActor pitcher)
    {
        HitterRecordValue play = batter.RecordToHitter;
        if (play.iRunnerOutToAllCount > 1)
        {
            Credit(batter, eWriteRecordToBatter.DoublePlay);
            React(pitcher, eWriteRecordToPitcher.DoubleOutPlay);
        }

        if (play.iRunnerOutToNoFlyCount > 1)
        {
            Credit(batter, eWriteRecordToBatter.DoublePlayHit);
            React(pitcher, eWriteRecordToPitcher.DoubleOutPlay);
        }

        if (play.IsHit() && play.IsHitOut() && !IsSacrificeFly(play) && !IsSacrificeBunt(play))
        {
            Credit(batter, play.IsFlyOut ? eWriteRecordToBatter.FlyOut : eWriteRecordToBatter.BoundOut);
            React(pitcher, eWriteRecordToPitcher.OutCount);
        }

        if (play.IsOutToFrontRunner && State.GetBaseToMainSafePlayer(batter.Info.eOrderID) != eBASE.BASE_NONE)
        {
            Credit(batter, eWriteRecordToBatter.FielderisChoice);
        }
    }
}
