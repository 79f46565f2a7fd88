namespace Rosin;

public partial class VLJudge
{
    /// <summary>Runners who have crossed the plate, but whose runs a force out could still void.</summary>
    public readonly List<eEnterOrder> m_pScoreKeepInfo = [];

    /// <summary>Runners who wait at the plate while a fly ball is in the air.</summary>
    public readonly List<eEnterOrder> m_pScoreKeepPlayer = [];

    /// <summary>Runners who have scored in this play.</summary>
    public readonly List<eEnterOrder> m_pHomeInPlayer = [];

    /// <summary>Runners whose runs a home run scored as it was called, and who have not yet crossed the plate to be greeted.</summary>
    public readonly List<eEnterOrder> m_pRunsToGreet = [];

    /// <summary>
    /// Against another player, on the batting client: runners who have crossed the plate here in a play whose runs the fielding
    /// client scores and reports, and whose report has not come yet. The play's runs are not all in here until it does, or until
    /// he is called out.
    /// </summary>
    public readonly List<eEnterOrder> m_pRunsToBeReported = [];

    public void SetHomeRun(VLActor pHitter)
    {
        m_bIsHomeRun = true;
        pHitter.RecordToHitter.IsHomeRun = true;
        pHitter.RecordToHitter.HomerunSocore = State.GetRunnerCount();
    }

    public void SetHomeIn(eEnterOrder eRunner)
    {
        VLActionHitter? runner = Engine.GetActionToAttacker(eRunner);
        if (runner == null)
        {
            VLUtil.LogError("[VLJudge] 홈인된 주자가 없습니다.(OrderID : {0})", eRunner);
            return;
        }

        if (State.Is3Out())
        {
            runner.SetAnimToOut();
            return;
        }

        // In PvP the fielding client scores the run and reports it. Its copy of the runner can reach the plate a few ticks
        // before this one, so the report may already be in. A home run scores its runs as it is called, before its runners come
        // home. Either way the run is scored, and nothing is left to await but its greeting.
        if (IsHomeInPlayer(eRunner) && (IsPvPSync() || Single.GameStep.IsHomerunStep(false)))
        {
            if (m_pRunsToGreet.Remove(eRunner))
            {
                VLGameState.AnnounceRun(eRunner, scoredAtTheCall: true);
            }

            runner.SetAnimToHomeIn();
            return;
        }

        if (CheckToKeepScore(eRunner))
        {
            AddKeepScore(eRunner);
        }
        else if (IsPvPSync() && !Single.GameStep.IsHomerunStep(false))
        {
            AddOnce(m_pRunsToBeReported, eRunner);
        }
        else
        {
            AddScore(eRunner, 1);
        }

        runner.SetAnimToHomeIn();
    }

    /// <summary>
    /// A home run is called: every man on base and the batter score now, though the figures have yet to run home. Each run is
    /// greeted as its runner crosses the plate. Says whether any run was scored here.
    /// </summary>
    public bool ScoreHomeRunAtTheCall()
    {
        eEnterOrder batter = Engine.GetActorToNowHitter(false)?.Info.eOrderID ?? eEnterOrder.NONE;
        List<eEnterOrder> scoring = [.. State.GetRunnerInfo().Where(order => order != batter)];
        if (batter != eEnterOrder.NONE)
        {
            // The men on base score ahead of him.
            scoring.Add(batter);
        }

        bool scored = false;
        foreach (eEnterOrder order in scoring)
        {
            if (!IsHomeInPlayer(order) && Engine.GetActionToAttacker(order) != null)
            {
                AddScore(order, 1, announce: false);
                m_pRunsToGreet.Add(order);
                scored = true;
            }
        }

        return scored;
    }

    /// <summary>Scores a run. In PvP the fielding client scores it and reports it, but both score a home run for themselves.</summary>
    public void AddScore(eEnterOrder eRunner, int iScore, bool announce = true)
    {
        bool isHomeRun = Single.GameStep.IsHomerunStep(false);
        if (IsPvPSync() && !isHomeRun)
        {
            return;
        }

        m_pHomeInPlayer.Add(eRunner);
        State.AddScoreCount(eRunner, iScore, announce);

        VLActionCatcher? catcher = Engine.GetActionToCatcher();
        if (IsSendPvP() && !isHomeRun && catcher != null)
        {
            catcher.Send(new C2C_AddScore { eRunner = eRunner, iScore = iScore });
        }
    }

    public void PvPAddScore() => VLPvPMgr.Instance.SetAddScore(SetAddScore);

    /// <summary>
    /// Scores a run that the other client reported. Once the other player is gone and the computer has his side, whatever his game
    /// still sends comes too late: the runs it owed were scored as the computer took over (<see cref="ScoreRunsNoLongerReported"/>),
    /// and the computer scores the rest itself.
    /// </summary>
    public void SetAddScore(eEnterOrder eRunner, int iScore)
    {
        if (!Single.GameStep.IsStepType(eGameStepType.PvP))
        {
            VLUtil.Log("[VLJudge] A run reported after the other side went to the computer is not counted again: {0}", eRunner);
            return;
        }

        CountReportedRun(eRunner, iScore);
        if (!State.IsEndGameOfPlaying())
        {
            return;
        }

        if (Single.GameStep.IsPvPStep())
        {
            VLPvPMgr.Instance.GroupPVP?.Send(VLPvPMgr.Instance.AccountIdx, new C2C_HitPlayEnd { eNextStep = eGameStep.EndInning });
        }

        Single.GameStep.MoveTo(eGameStep.EndInning);
    }

    /// <summary>
    /// The other player is gone and the computer takes his side, which reports nothing: the runs of this play that his game was
    /// still to report are scored here, credited as his report would have credited them. The step that the play goes on in, the
    /// computer's now, ends the match if they win it. Once the third out is in, such a run beat no out there and never counts.
    /// </summary>
    public void ScoreRunsNoLongerReported()
    {
        if (State.Is3Out())
        {
            m_pRunsToBeReported.Clear();
            return;
        }

        foreach (eEnterOrder runner in m_pRunsToBeReported.ToArray())
        {
            CountReportedRun(runner, 1);
        }
    }

    private void CountReportedRun(eEnterOrder eRunner, int iScore)
    {
        m_pHomeInPlayer.Add(eRunner);
        State.AddScoreCount(eRunner, iScore);
        m_pScoreKeepInfo.Remove(eRunner);
        m_pRunsToBeReported.Remove(eRunner);
    }

    /// <summary>Whether these runs put the batting side ahead.</summary>
    public bool CheckToTurnAround(int iAttackScore, int iDefenseScore, int iAddScore) =>
        iAttackScore <= iDefenseScore && iAttackScore + iAddScore > iDefenseScore;

    /// <summary>Whether these runs bring the batting side level or put it ahead.</summary>
    public bool CheckToDefeatPitcher(int iAttackScore, int iDefenseScore, int iAddScore) =>
        iAttackScore <= iDefenseScore && iAttackScore + iAddScore >= iDefenseScore;

    public bool IsHomeInPlayer(eEnterOrder eOrder) => m_pHomeInPlayer.Contains(eOrder);

    public void AddHomeInKeppPlayer(eEnterOrder eRunner) => AddOnce(m_pScoreKeepPlayer, eRunner);

    public bool IsKeepPlayer(eEnterOrder eRunner) => m_pScoreKeepPlayer.Contains(eRunner);

    public void RemoveKeepPlayer(eEnterOrder eRunner) => m_pScoreKeepPlayer.Remove(eRunner);

    /// <summary>Whether a run must wait, because the play could still end in a force out.</summary>
    public bool CheckToKeepScore(eEnterOrder eRunner)
    {
        if (m_bIsGroundRuleDouble || m_bIsHomeRun || m_bIsSteal || m_bIsFourBall || m_bIsDeadBall)
        {
            return false;
        }

        return Single.GameStep.GetCurrentStep() switch
        {
            eGameStep.StealPlay or eGameStep.CheckPlay or eGameStep.FourBallPlay or eGameStep.DeadBallPlay => false,
            eGameStep.ErrorPlay => m_bIsNotOut,
            _ => true,
        };
    }

    public void AddKeepScore(eEnterOrder eRunner) => AddOnce(m_pScoreKeepInfo, eRunner);

    public void AcceptToKeepScore()
    {
        foreach (eEnterOrder runner in m_pScoreKeepInfo.ToArray())
        {
            AddScore(runner, 1);
        }

        ClearToKeepScore();
    }

    public void ClearToKeepScore() => m_pScoreKeepInfo.Clear();

    /// <summary>
    /// Whether runs of this play are still to be counted: held while a force out could void them, or, on the batting client
    /// against another player, still to be reported by the fielding client. After a third out by force no held run counts; after
    /// any other third out the held ones score, and the fielding client reports them then. A run that the fielding client scores
    /// as its runner crosses is reported before any out that it makes after, so once the third out is in here, such a run that
    /// has not been reported beat no out there: his copy of the runner crossed after it, and the run never counts.
    /// </summary>
    public bool AwaitsRunsOfThePlay() =>
        (m_pScoreKeepInfo.Count > 0 && !(State.Is3Out() && m_bIsForceOut)) || (m_pRunsToBeReported.Count > 0 && !State.Is3Out());

    /// <summary>Lets the waiting runners touch the plate once the fly is caught or down.</summary>
    public void UpdateToKeepPlayer()
    {
        VLBall? ball = GetCurrentBall();
        if (m_pScoreKeepPlayer.Count == 0 || m_bIsFoul || (ball != null && ball.IsOnlyHitFlyBall()))
        {
            return;
        }

        foreach (eEnterOrder order in m_pScoreKeepPlayer.ToArray())
        {
            VLActionHitter? runner = Engine.GetActionToAttacker(order);
            if (runner != null)
            {
                runner.SafeBase(eBASE.BASE_HOME);
            }
        }

        m_pScoreKeepPlayer.Clear();
    }

    /// <summary>
    /// Scores the held runs once nothing can void them. After a third out by force they never score. Once every runner,
    /// the batter too, has crossed the plate, nobody is left to be put out: the play ends there, and the runs with it.
    /// </summary>
    public void UpdateToKeepScore()
    {
        if (m_pScoreKeepInfo.Count == 0 || IsPvPSync())
        {
            return;
        }

        VLBall? ball = GetCurrentBall();
        bool isHeld = State.Is3Out()
            ? m_bIsForceOut
            : State.IsRunner() && (State.IsForceBase() || (ball != null && ball.IsHitFlyBall()));
        if (!isHeld)
        {
            AcceptToKeepScore();
        }
    }

    private static void AddOnce(List<eEnterOrder> runners, eEnterOrder runner)
    {
        if (!runners.Contains(runner))
        {
            runners.Add(runner);
        }
    }
}
