namespace Rosin;

/// <summary>The official scorer: turns the events of a match into batting, pitching and team statistics. It keeps no state.</summary>
public partial class VLRecorder
{
    private static VLGameState State => Single.GameState;

    private static int Inning => State.m_iInningCount;

    private static VLTeam BattingTeam => Single.Engine.GetTeamToAttack();

    private static VLTeam FieldingTeam => Single.Engine.GetTeamToDefense();

    /// <summary>Counts a player's appearance in this match, once.</summary>
    public void WriteRecordToPlayCount(VLActor? pActor, eActorType eType)
    {
        if (pActor == null || pActor.IsEnterGround)
        {
            return;
        }

        pActor.IsEnterGround = true;
        if (eType == eActorType.Pitcher)
        {
            Credit(pActor, eWriteRecordToPitcher.PlayCount);
        }
        else
        {
            Credit(pActor, eWriteRecordToBatter.PlayCount);
        }
    }

    /// <summary>Scores a run, which is not yet in either team's total.</summary>
    public void WriteRecordToAddScore(eEnterOrder eRunner, int iScore)
    {
        if (iScore < 1)
        {
            VLUtil.LogError("득점을 했는데 득점한 점수가 업다고!?(RunnerOrder:{0}, Score:{1})", eRunner, iScore);
            return;
        }

        if (BattingTeam.GetActorToOrderID(eRunner) is not { } runner)
        {
            VLUtil.LogError("득점을 했는데 득점한 주자가 업다고!?(RunnerOrder:{0}, Score:{1})", eRunner, iScore);
            return;
        }

        // The batter's own run waits for the end of his plate appearance, unless that has been booked already while the play
        // went on: then the run, and the runs he drives in, are his at once.
        VLActor? batter = Single.Engine.GetActorToNowHitter(false);
        HitterRecordValue? booked = Single.Judge.BookedTurnOf(batter);
        bool isBatter = batter?.Info.PlayerSeq == runner.Info.PlayerSeq;
        if (isBatter && booked == null)
        {
            runner.RecordToHitter.IsRunsScored = true;
        }
        else
        {
            Credit(runner, eWriteRecordToBatter.RunsScored);
        }

        if (batter != null && booked != null && DroveIn(booked))
        {
            CreditRunsBattedIn(batter, iScore);
        }

        ChargeRun(runner, batter, isBatter ? booked : null, booked);
        UpdatePitchersOfRecord(runner, iScore);
        BattingTeam.Info.AddScore(Inning, eRunner, iScore);
    }

    /// <summary>
    /// A runner is put out in a play that goes on after the batter's plate appearance was booked: should this out make the play a
    /// double play, the batter is credited with it now, as the end of his turn would have.
    /// </summary>
    public void WriteRecordToOutAfterBookedTurn()
    {
        VLActor? batter = Single.Engine.GetActorToNowHitter(false);
        if (Single.Judge.BookedTurnOf(batter) is not { } booked)
        {
            return;
        }

        (int all, int noFly) = (Single.Judge.m_iRunnerOutToAllCount, Single.Judge.m_iRunnerOutToNoFlyCount);
        VLActor pitcher = PitcherOf(FieldingTeam);
        if (booked.iRunnerOutToAllCount <= 1 && all > 1)
        {
            Credit(batter!, eWriteRecordToBatter.DoublePlay);
            React(pitcher, eWriteRecordToPitcher.DoubleOutPlay);
        }

        if (booked.iRunnerOutToNoFlyCount <= 1 && noFly > 1)
        {
            Credit(batter!, eWriteRecordToBatter.DoublePlayHit);
            React(pitcher, eWriteRecordToPitcher.DoubleOutPlay);
        }

        (booked.iRunnerOutToAllCount, booked.iRunnerOutToNoFlyCount) = (all, noFly);
    }

    public void WriteRecordToSteal(VLActor? pRunner, VLTeam? pTeam)
    {
        if (pRunner != null && pTeam != null)
        {
            Credit(pRunner, eWriteRecordToBatter.StealBases);
            pTeam.Info.AddSteal(Inning, pRunner.Info.eOrderID, 1);
        }
    }

    public void WriteRecordToOutCount(int iOutCount)
    {
        VLActor pitcher = PitcherOf(FieldingTeam);
        pitcher.RecordToPitcher.iOutCount += iOutCount;
        Credit(pitcher, eWriteRecordToPitcher.OutCount, iOutCount);
    }

    public void WriteRecordToStrikeOutCount(eEnterOrder eHitter, int iCount) => FieldingTeam.Info.AddStrikeOut(Inning, eHitter, iCount);

    public void WirteRecordToHitterStrikeOutCount(int iCount) => PitcherOf(FieldingTeam).RecordToPitcher.iStrike_OutCount += iCount;

    /// <summary>Scores a bad throw. The batter has reached on an error if a good one would have beaten him.</summary>
    public void WriteRecordToThrowError(VLActionDefender? pDefender, int iWaitTic, Vector3 vThrowPos, bool bRealError, eBASE eThrowBase)
    {
        if (pDefender == null)
        {
            return;
        }

        VLActor thrower = pDefender.Actor;
        Credit(thrower, eWriteRecordToBatter.DefenseError);
        VLActionHitter? batter = Single.Engine.GetActionToNowHitter(false);
        if (bRealError && batter != null && batter.m_eBaseOfNext == eThrowBase)
        {
            int throwTicks = iWaitTic + pDefender.GetTicToMove(thrower.GetPosition(), vThrowPos, thrower.Info.GetStatToThrowSpeed(1));
            if (batter.GetTicToRunner(eThrowBase, eRunnerTypeToRun.Normal, eRunnerTypeToStop.Normal) >= throwTicks)
            {
                batter.Actor.RecordToHitter.IsAvoidDefenseError = true;
            }
        }

        FieldingTeam.Info.AddError(Inning, thrower.Info.eOrderID, 1);
    }

    /// <summary>Scores a muffed catch.</summary>
    public void WriteRecordToError(VLActor? pDefender)
    {
        if (pDefender == null)
        {
            return;
        }

        Credit(pDefender, eWriteRecordToBatter.DefenseError);
        if (Single.Engine.GetActorToNowHitter(false) is { } batter)
        {
            batter.RecordToHitter.IsAvoidDefenseError = true;
            batter.RecordToHitter.IsErrorPitcher |= pDefender.Info.eDefensePos == eDefensePosition.PITCHER;
        }

        FieldingTeam.Info.AddError(Inning, pDefender.Info.eOrderID, 1);
    }

    public void WriteRecordToSuperLeagueOutCheck(VLActor pHitter)
    {
        if (!pHitter.RecordToHitter.IsStrikOut)
        {
            Credit(pHitter, eWriteRecordToBatter.Out);
        }
    }

    public int GetInningCountToMode(eInningMode eMode) => eMode switch
    {
        eInningMode.Inning_6 => 6,
        eInningMode.Inning_9 or eInningMode.Simulation_9 => 9,
        eInningMode.Inning_Quick => 1,
        _ => 3,
    };

    public void ChangeHitter(VLActor? pBefore, VLActor? pChange, VLTeam? pTeam)
    {
        if (pBefore == null || pChange == null || pTeam == null)
        {
            return;
        }

        pBefore.RecordToHitter.Initialize();
        pChange.RecordToHitter.Initialize();
        WriteRecordToPlayCount(pChange, eActorType.Hitter);
        pChange.RecordToHitter.iEnterOutCount = State.m_iOutCount;
        pChange.RecordToHitter.iChangeBeforeStrikeCount = State.m_iStrikeCount;
        pChange.RecordToHitter.eWhoChangeBeforeHitter = pBefore.Info.eOrderID;
    }

    public void ChangeRunner(VLActor? pBefore, VLActor? pChange, VLTeam? pTeam) => WriteRecordToPlayCount(pChange, eActorType.Runner);

    public void ChangePitcher(VLActor? pBefore, VLActor? pChange, VLTeam? pTeam)
    {
        if (pBefore == null || pChange == null || pTeam == null)
        {
            return;
        }

        pBefore.RecordToPitcher.iExitInning = Inning;
        pBefore.RecordToPitcher.IsWinPitcher = CheckToWinPitcherOfStartPitcher(pBefore, pTeam);
        WriteRecordToHoldChangePitcher(pBefore, pTeam);

        WriteRecordToPlayCount(pChange, eActorType.Pitcher);
        PitcherRecordValue outing = pChange.RecordToPitcher;
        outing.Initialize();
        outing.iEnterInning = Inning;
        outing.iChangeBeforeBallCount = State.m_iBallCount;
        outing.iChangeBeforeStrikeCount = State.m_iStrikeCount;
        outing.eWhoChangeBeforePitcher = pBefore.Info.eOrderID;
        outing.IsHold = State.IsWinnerTeam(pTeam.Info.TeamUID);
        outing.iEnterToDiffScore = State.GetTotalScoreToDefense() - State.GetTotalScoreToAttack();
        outing.iEnterToRunnerCnt = State.GetRunnerCount();
    }

    private static VLActor PitcherOf(VLTeam team) => team.ActorToDefPos[eDefensePosition.PITCHER];

    private static void Credit(VLActor player, eWriteRecordToBatter record, int volume = 1) =>
        player.Info.WriteRecordToBatter(player, record, volume);

    private static void Credit(VLActor pitcher, eWriteRecordToPitcher record, int volume = 1) =>
        pitcher.Info.WriteRecordToPitcher(pitcher, record, volume);

    private static void React(VLActor pitcher, eWriteRecordToPitcher record) => pitcher.Info.PitcherMentalCheck(record, 1);

    private static void CreditAndReact(VLActor pitcher, eWriteRecordToPitcher record)
    {
        Credit(pitcher, record);
        React(pitcher, record);
    }

    // The run is charged to the pitcher who put the runner on. It is unearned if an error let him on, or kept the inning alive.
    // A plate appearance already booked is read as it was booked: booking clears the batter's own record of it.
    private static void ChargeRun(VLActor runner, VLActor? batter, HitterRecordValue? runnersTurn, HitterRecordValue? battersTurn)
    {
        if (batter == null || FieldingTeam.GetActorToOrderID(runner.RecordToHitter.eWhoHitsPitcher) is not { } pitcher)
        {
            return;
        }

        CreditAndReact(pitcher, eWriteRecordToPitcher.LosePoint);
        if (!(runnersTurn ?? runner.RecordToHitter).IsAvoidDefenseError
            && (battersTurn ?? batter.RecordToHitter) is not { iEnterOutCount: 2, IsAvoidDefenseError: true })
        {
            CreditAndReact(pitcher, eWriteRecordToPitcher.EarnedRuns);
        }
    }
}
