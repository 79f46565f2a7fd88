namespace Rosin;

public partial class VLGameState
{
    public int m_iScoreCountToOneHitter;

    // These two travel with copies of the state. The score that counts is the teams' own.
    public int m_iTotalScoreToHome;
    public int m_iTotalScoreToAway;

    /// <summary>The runner who scored the go-ahead run in this play.</summary>
    public eEnterOrder m_eTurnAroundRunner;

    /// <summary>How many bases he ran for it.</summary>
    public int m_iTurnAroundRunBase;

    private const int LastWinningStreakInning = 12;

    /// <summary>Scores a run. A run scored unannounced is greeted later, with <see cref="AnnounceRun"/>, as its runner crosses the plate.</summary>
    public void AddScoreCount(eEnterOrder eRunner, int iScore, bool announce = true)
    {
        m_iScoreCountToOneHitter += iScore;
        NoteGoAheadRun(eRunner, iScore, scoredAtTheCall: !announce);

        VLActionHitter? batter = Engine.GetActionToNowHitter(false);
        if (batter != null)
        {
            batter.SetSacrificeFly();
        }

        Single.Recorder.WriteRecordToAddScore(eRunner, iScore);
        AddTotalScore(iScore);
        if (announce)
        {
            AnnounceRun(eRunner);
        }
    }

    public void AddTotalScore(int iScore)
    {
        if (Engine.IsAttackToHome())
        {
            m_iTotalScoreToHome += iScore;
        }
        else
        {
            m_iTotalScoreToAway += iScore;
        }
    }

    /// <summary>Puts runs on the board without a play, as the tutorial does.</summary>
    public void SetScoreCount(VLTeam? pTeam, eEnterOrder eOrderID, int iScore) => pTeam?.Info.AddScore(m_iInningCount, eOrderID, iScore);

    public int GetTotalScoreToAttack() => RunsOf(m_bIsUserAttacker ? Engine.TeamUser : Engine.TeamOpponent);

    public int GetTotalScoreToDefense() => RunsOf(m_bIsUserAttacker ? Engine.TeamOpponent : Engine.TeamUser);

    public int GetTotalScoreToHome() => RunsOf(Engine.GetTeamToHome());

    public int GetTotalScoreToAway() => RunsOf(Engine.GetTeamToAway());

    public int GetTotalScoreToUser() => RunsOf(Engine.TeamUser);

    public int GetTotalScoreToOpponent() => RunsOf(Engine.TeamOpponent);

    public bool IsWinToAttacker() => GetDiffScore(true) > 0;

    public bool IsLoseToAttacker() => GetDiffScore(true) < 0;

    public bool IsSameScore() => GetDiffScore(true) == 0;

    public bool IsWinToHome() => GetOutcomToHome() == eOutcome.Win;

    public bool IsLoseToHome() => GetOutcomToHome() == eOutcome.Lose;

    public bool IsWinToMyTeam() => GetOutcomToMyTeam() == eOutcome.Win;

    public bool IsLoseToMyTeam() => GetOutcomToMyTeam() == eOutcome.Lose;

    public eOutcome GetOutcomToHome() => OutcomeOf(GetTotalScoreToHome() - GetTotalScoreToAway());

    public eOutcome GetOutcomToMyTeam() => OutcomeOf(GetTotalScoreToUser() - GetTotalScoreToOpponent());

    public bool IsWinnerTeam(long iTeamUID) => Engine.GetTeamToWin()?.Info.TeamUID == iTeamUID;

    /// <summary>Whether the team leads (or, without <paramref name="bWinCheck"/>, trails) by at least the gap.</summary>
    public bool IsWinLoseToMyTeam(long iTeamUID, bool bWinCheck, int iGap) =>
        GetDiffScore(Engine.IsAttackToTeam(iTeamUID) == bWinCheck) >= iGap;

    public int GetDiffScore() => Math.Abs(GetTotalScoreToHome() - GetTotalScoreToAway());

    /// <summary>The lead of the batting side, or of the fielding side.</summary>
    public int GetDiffScore(bool bIsAttacker)
    {
        int lead = GetTotalScoreToAttack() - GetTotalScoreToDefense();
        return bIsAttacker ? lead : -lead;
    }

    /// <summary>Whether a reliever would come in for a save.</summary>
    public bool CheckToSave(int iDiffScore, int iRunnerCnt) =>
        iDiffScore >= 1 && ((iDiffScore == 3 && iRunnerCnt == 0 && IsNoOut()) || (iDiffScore <= iRunnerCnt + 2 && m_iOutCount < 2));

    /// <summary>Whether the play in progress has won the match and the ball has come to rest.</summary>
    public bool IsEndGameOfPlaying()
    {
        if (!IsLastInning() || !IsBottomInning() || IsLoseToAttacker())
        {
            return false;
        }

        if (IsSameScore() && Single.GameInfo.GameMode != eGameMode.ChallengePitcher)
        {
            return false;
        }

        VLBall? ball = Engine.GetCurrentBall();
        return ball != null && (!ball.IsActive() || ball.IsAttach());
    }

    /// <summary>Whether the match is over once this half-inning is.</summary>
    public bool IsEndGameOfEndInning() => IsLastInning() && m_eInning switch
    {
        eInning.Bottom => !IsSameScore() || Rules.IsSuperLeague() || m_iInningCount >= Single.HardValue.i_MaxExtendInning,
        eInning.Top => IsLoseToAttacker()
            || (Rules.IsWinningStreak(Single.GameInfo.GameMode) && m_iInningCount == LastWinningStreakInning && IsSameScore()),
        _ => true,
    };

    public bool IsAllSkipEndGameOfEndInning() => Is3Out() && IsEndGameOfEndInning();

    /// <summary>A walk-off.</summary>
    public bool IsByeHit() => IsLastInning() && IsBottomInning() && IsTurnAround();

    public bool IsTurnAround() => m_eTurnAroundRunner != eEnterOrder.NONE && m_iTurnAroundRunBase != 0;

    public bool CheckToEndHitsPlay() => Is3Out() || !IsRunner() || IsPlayAtRest();

    public bool CheckToEndCheckPlay()
    {
        VLActionPitcher? pitcher = Engine.GetActionToPitcher();
        return Is3Out() || ((pitcher == null || !pitcher.IsCheckBase()) && IsPlayAtRest());
    }

    // A ball that is held is no longer a loose pitch, so that needs no test of its own.
    public bool CheckToEndErrorPlay() => Is3Out() || IsPlayAtRest();

    public bool CheckToEndStealPlay() => Is3Out() || IsPlayAtRest();

    private static int RunsOf(VLTeam? team) => team?.Info?.iTotalScore ?? 0;

    private static eOutcome OutcomeOf(int lead) => lead > 0 ? eOutcome.Win : lead < 0 ? eOutcome.Lose : eOutcome.Draw;

    /// <summary>
    /// The crowd and the commentary greet a run, and the board shows it. On a home-run trot the board waits for the batter, and so
    /// it does for every run of a home run scored as it was called, whose runners come home after it.
    /// </summary>
    public static void AnnounceRun(eEnterOrder runner, bool scoredAtTheCall = false)
    {
        Single.Sound.PlayOneShotSoundSpectator(eSoundID.SoundSpectator_spectator_cheer_horn, false, 1);
        Single.Sound.PlayOneShotSoundCommentary(Rules.GetSoundCMToAddScore(runner), false, 1, false);
        bool isBatter = Engine.GetActorToNowHitter(false)?.Info.eOrderID == runner;
        if (isBatter || (!scoredAtTheCall && !Single.GameStep.IsCurrentStep(eGameStep.HomeRunAction)))
        {
            Single.UIInGameManager.SetDecision(eDecisionUnit.Score, null);
            Single.UIInGameManager.UpdateGameStateBar();
        }
    }

    private void NoteGoAheadRun(eEnterOrder order, int runs, bool scoredAtTheCall)
    {
        VLActionHitter? runner = Engine.GetActionToAttacker(order);
        if (runner != null && Single.Judge.CheckToTurnAround(GetTotalScoreToAttack(), GetTotalScoreToDefense(), runs))
        {
            m_eTurnAroundRunner = order;
            m_iTurnAroundRunBase = Rules.GetBaseDist(eBASE.BASE_HOME, runner.m_eBaseOfMainSafe);

            // The batter of a home run scored as it is called has not left the plate yet: his run is the whole way round. A batter who
            // comes round on the play itself has run from the plate too, and keeps the distance his main base says, as ever.
            if (scoredAtTheCall && m_iTurnAroundRunBase == 0 && runner.m_eBaseOfMainSafe == eBASE.BASE_HOME && Engine.GetActorToNowHitter(false)?.Info.eOrderID == order)
            {
                m_iTurnAroundRunBase = 4;
            }
        }
    }

    private bool IsPlayAtRest()
    {
        VLBall? ball = Engine.GetCurrentBall();
        return !IsRunningRunner() && ball != null && ball.IsAttach();
    }
}
