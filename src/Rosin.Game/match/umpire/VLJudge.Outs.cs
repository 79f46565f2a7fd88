namespace Rosin;

public partial class VLJudge
{
    // Each carries the runner's entry order.
    public readonly VLEvent EventToFlyOut = new();
    public readonly VLEvent EventToForceOut = new();
    public readonly VLEvent EventToTagOut = new();
    public readonly VLEvent EventToSafeBase1 = new();
    public readonly VLEvent EventToSafeBase2 = new();
    public readonly VLEvent EventToSafeBase3 = new();
    public readonly VLEvent EventToSafeBaseHome = new();

    /// <summary>The base at which each runner was last called safe.</summary>
    public readonly Dictionary<eEnterOrder, eBASE> DicSafeInfo = [];

    public void SetFlyOut(eEnterOrder eRunner, eDefensePosition eDefPos)
    {
        if (RecordOf(eRunner, "[VLJudge] 플라이 아웃된 주자가 없습니다.(OrderID : {0})") is { } record)
        {
            m_bIsFlyOut = record.IsFlyOut = true;
            OutRunner(eRunner, eDefPos, eBASE.BASE_NONE, eOutType.FlyOut);
            EventToFlyOut.CallBack(this, eRunner);
        }
    }

    public void SetForceOut(eEnterOrder eRunner, eDefensePosition eDefPos, eBASE eBase)
    {
        if (RecordOf(eRunner, "[VLJudge] 포스아웃된 주자가 없습니다.(OrderID : {0})") is { } record)
        {
            m_bIsForceOut = record.IsForceOut = true;
            m_bIsTagOut = false;

            // A force is called at a base that the runner had not reached. The batting client of a match against another
            // player sees its own runners arrive before the fielding client's call on them comes; the batter beaten to first
            // by the throw has reached no base, though this client had him touch it.
            if (record.eSafeBase == eBase)
            {
                record.eSafeBase = eBASE.BASE_NONE;
            }

            OutRunner(eRunner, eDefPos, eBase, eOutType.ForceOut);
            EventToForceOut.CallBack(this, eRunner);
        }
    }

    public void SetTagOut(eEnterOrder eRunner, eDefensePosition eDefPos, eBASE eBase)
    {
        if (RecordOf(eRunner, "[VLJudge] 태그 아웃된 주자가 없습니다.(OrderID : {0})") is { } record)
        {
            m_bIsTagOut = record.IsTagOut = true;
            m_bIsForceOut = false;
            OutRunner(eRunner, eDefPos, eBase, eOutType.TagOut);
            EventToTagOut.CallBack(this, eRunner);
        }
    }

    public void OutRunner(eEnterOrder eOutRunner, eDefensePosition eDefPos, eBASE eOutBase, eOutType eType)
    {
        VLActionHitter? runner = Engine.GetActionToAttacker(eOutRunner);
        if (runner == null)
        {
            VLUtil.LogError("[VLJudge] 아웃된 주자가 없습니다.(Runner : {0})", eOutRunner);
            return;
        }

        // A runner put out scores no run, also one who has crossed the plate already: doubled off on appeal, or, in a match against
        // another player, called out by the fielding client just before this one saw him cross. Left held, his run would be
        // scored later, or awaited for ever from a report that never comes.
        m_pScoreKeepInfo.Remove(eOutRunner);
        m_pRunsToBeReported.Remove(eOutRunner);
        State.AddOutCount(1);
        SetHitterRecordToRunnerOut(runner, isForced: eType == eOutType.ForceOut);
        PlaySoundToRunnerOut(eOutRunner, eDefPos, eOutBase, eType);
        runner.SetAnimToOut();
        if (State.Is3Out())
        {
            VLUtil.ForEachToRunner(stranded => { stranded.SetAnimToOut(); });

            // The third out kills the ball as a foul does: the bases to throw to would invite a throw that cannot be made.
            Single.UIInGameManager.CloseThrowBases();
        }

        CreditFielders(eDefPos, eType);
    }

    public void SetSafeToTag(eEnterOrder eRunner, eBASE eBase) => CallSafe(eRunner, eBase, "[VLJudge] 태그세이프된 주자 ID가 NONE입니다.");

    public void SetSafeToForce(eEnterOrder eRunner, eBASE eBase) => CallSafe(eRunner, eBase, "[VLJudge] 포스세이프 된 주자 ID가 NONE입니다.");

    /// <summary>Whether the runner has been called safe at this base already. From now on he has.</summary>
    public bool IsSafeInfo(eEnterOrder eTargetRunner, eBASE eTargetBase)
    {
        bool wasCalled = DicSafeInfo.TryGetValue(eTargetRunner, out eBASE last) && last == eTargetBase;
        DicSafeInfo[eTargetRunner] = eTargetBase;
        return wasCalled;
    }

    public bool IsSafeBase1ToHitterRunner()
    {
        VLActionHitter? batter = Engine.GetActionToNowHitter(false);
        return batter != null && batter.m_eBaseOfSafe is eBASE.BASE_1 or eBASE.BASE_2 or eBASE.BASE_3;
    }

    public void OnEventToSafeBase1(eEnterOrder eRunner) => RaiseSafe(EventToSafeBase1, eRunner);

    public void OnEventToSafeBase2(eEnterOrder eRunner) => RaiseSafe(EventToSafeBase2, eRunner);

    public void OnEventToSafeBase3(eEnterOrder eRunner) => RaiseSafe(EventToSafeBase3, eRunner);

    public void OnEventToSafeBaseHome(eEnterOrder eRunner)
    {
        if (eRunner != eEnterOrder.NONE)
        {
            SetHomeIn(eRunner);
            EventToSafeBaseHome.CallBack(this, eRunner);
        }
    }

    private static void Credit(VLActor? fielder, eWriteRecordToBatter play) => fielder?.Info.WriteRecordToBatter(fielder, play, 1);

    private void RaiseSafe(VLEvent safe, eEnterOrder runner)
    {
        if (runner != eEnterOrder.NONE)
        {
            safe.CallBack(this, runner);
        }
    }

    private void CallSafe(eEnterOrder runner, eBASE bag, string errorWhenNobody)
    {
        if (runner == eEnterOrder.NONE)
        {
            VLUtil.LogError(errorWhenNobody);
        }
        else
        {
            PlaySoundToSafe(runner, bag);
        }
    }

    private void SetHitterRecordToRunnerOut(VLActionHitter runner, bool isForced)
    {
        if (Single.GameStep.IsCurrentStep(eGameStep.StealPlay))
        {
            runner.Info.HitterMentalCheck(eWriteRecordToBatter.StealOut, 1);
        }
        else if (Single.GameStep.IsCurrentStep(eGameStep.CheckPlay))
        {
            runner.Info.HitterMentalCheck(eWriteRecordToBatter.CheckOut, 1);
        }

        AddRunnerOut();
        AddRunnerOutToNoFly();
        AddRunnerOutToSacrifice(runner, isForced);
        Single.Recorder.WriteRecordToOutAfterBookedTurn();
    }

    private void AddRunnerOut()
    {
        m_iRunnerOutToAllCount++;
        Engine.GetActorToNowHitter(false)?.RecordToHitter.iRunnerOutToAllCount = m_iRunnerOutToAllCount;
        if (m_iRunnerOutToAllCount != 2)
        {
            return;
        }

        VLBall? ball = GetCurrentBall();
        if (ball != null)
        {
            Credit(ball.AttachInfo.m_pFirstCatchActor, eWriteRecordToBatter.DoubleOutPlay);
        }

        VLActionPitcher? pitcher = Engine.GetActionToPitcher();
        if (pitcher != null)
        {
            pitcher.Info.WriteRecordToPitcher(pitcher.Actor, eWriteRecordToPitcher.DoubleOutPlay, 1);
        }
    }

    private void AddRunnerOutToNoFly()
    {
        if (!m_bIsFlyOut)
        {
            m_iRunnerOutToNoFlyCount++;
            Engine.GetActorToNowHitter(false)?.RecordToHitter.iRunnerOutToNoFlyCount = m_iRunnerOutToNoFlyCount;
        }
    }

    /// <summary>It is no sacrifice if the runner whom it was to advance is put out.</summary>
    private void AddRunnerOutToSacrifice(VLActionHitter runner, bool isForced)
    {
        VLActionHitter? batter = Engine.GetActionToNowHitter(false);
        if (batter == null || batter == runner)
        {
            return;
        }

        m_bIsRunnerOut = true;
        if (m_bIsHit)
        {
            batter.CancleSacrificeFly(runner, isForced);
            batter.CancleSacrificeBunt(runner, isForced);
            batter.SetFrontRunnerOut(runner, isForced);
        }
    }

    private void CreditFielders(eDefensePosition position, eOutType type)
    {
        VLBall? ball = GetCurrentBall();
        if (ball == null)
        {
            return;
        }

        List<VLActor> handlers = ball.AttachInfo.m_listCatchActor;
        if (type is eOutType.ForceOut or eOutType.TagOut)
        {
            handlers.ForEach(fielder => Credit(fielder, eWriteRecordToBatter.OutAssist));
        }
        else if (type == eOutType.FlyOut && Engine.GetActionToDefender(position) != null)
        {
            Credit(Engine.GetActorToDefender(position), eWriteRecordToBatter.FlyOutCatch);
        }

        handlers.Clear();
    }
}
