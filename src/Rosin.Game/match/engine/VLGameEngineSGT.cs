/*
 * Builds a match, drives it tick by tick, and pauses or restarts it. StartEngine creates the
 * helpers and both teams, then queues the first step; ReStartEngine resets the same helpers and
 * rebuilds the teams only on request. FixedFrameMove is the gated way into FrameMove: it needs
 * m_bIsStartEngin set, no pause, no stop from ExceptionHandler and no PvP delay. StartEngine
 * leaves m_bIsStartEngin false, so its caller has to set it once the match may run.
 */
namespace Rosin;

/// <summary>The match engine: owns everything that lives for one match, and ticks it in a fixed order.</summary>
public partial class VLGameEngineSGT : MonoSingleton<VLGameEngineSGT>
{
    public bool IsPause;

    /// <summary>Asks the scene root to start the match again after the next tick.</summary>
    public bool IsRestart;

    /// <summary>Ticks run since the start.</summary>
    public long m_lFixedUpdateCount;

    private const int PvPDelayInterval = 15;

    /// <summary>
    /// Ticks still to be skipped. It drops below zero once used up, and no more are skipped until
    /// ReSetPvPDelay refills it.
    /// </summary>
    private int m_iPvPDelayCount;
    /// <summary>
    /// Counts down the eligible calls to the next possible skip.
    /// </summary>
    private int m_iPvPDelayTic = PvPDelayInterval;

    public VLGameEngineSGT() => VLUtil.Log("VLGameEngineSGT ctor");

    /// <summary>The scene root ticks the engine only while this is set.</summary>
    public bool m_bIsStartEngin { get; set; }

    // These exist from StartEngine on.
    public VLGameState GameState { get; private set; } = null!;

    public VLGameStepManager GameStep { get; private set; } = null!;

    public VLJudge Judge { get; private set; } = null!;

    public VLCoach Coach { get; private set; } = null!;

    public VLRecorder Recorder { get; private set; } = null!;

    public VLSimulator Simulator { get; private set; } = null!;

    public VLActorCtrlManager ActorCtrl { get; private set; } = null!;

    public VLTeam TeamUser { get; private set; } = null!;

    public VLTeam TeamOpponent { get; private set; } = null!;

    public override void DoDestroy()
    {
        VLUtil.Log("VLGameEngineSGT DoDestroy");
        base.DoDestroy();
    }

    /// <summary>Builds the match and queues its first step. Returns the empty text, or what went wrong in the user's language.</summary>
    public string StartEngine()
    {
        Single.Scene.m_eCurrentScene = eSceneType.InGame;
        // Keeps FixedFrameMove from ticking a match that is only half built.
        m_bIsStartEngin = false;
        m_lFixedUpdateCount = 0;

        GameState = new VLGameState();
        Judge = new VLJudge();
        Judge.Initialize();
        Coach = new VLCoach();
        Coach.Initialize();
        Recorder = new VLRecorder();
        Simulator = new VLSimulator();
        Simulator.Initialize();

        // Null means success. On failure the method returns before ActorCtrl and GameStep are
        // created, so the engine must not be ticked afterwards.
        if (CreateTeams() is string errorKey)
        {
            return Localization.Get(errorKey);
        }

        // Needs both teams, since the windows come from their best and worst players.
        ExtractionStandardMinMaxGap();
        ActorCtrl = new VLActorCtrlManager();
        ActorCtrl.Initialize();
        GameStep = new VLGameStepManager();
        StartFirstStep();

        Single.StrikeZone.Initialize();
        InitializeCameraAndSound();
        Single.FrameReplay.CreateSingleton();
        Single.Timer.RealSetGameSpeed(1);
        return "";
    }

    /// <summary>Starts the match again in place. False when the teams could not be built again.</summary>
    public bool ReStartEngine(bool bReCreateTeam)
    {
        IsRestart = false;
        GameState.InitToStartGame();
        // The judge object is reused, so what it holds is torn down before it is initialized
        // again.
        Judge.DestoryJudge();
        Judge.Initialize();
        Coach.Initialize();
        Simulator.Initialize();

        // Without this the present actors stay, and only their health and the teams' Info are
        // reset below.
        if (bReCreateTeam)
        {
            TeamUser.DestroyActor();
            TeamOpponent.DestroyActor();
            // The error key is dropped here; the caller learns only that it failed, with the steps
            // and actor controls not yet reset.
            if (CreateTeams() != null)
            {
                return false;
            }
        }

        foreach (VLTeam team in new[] { GetTeamToHome(), GetTeamToAway() })
        {
            team.SetHelth100ToAllPlayer();
            team.Info.Initialize();
        }

        // Fitted again because the teams may have been rebuilt.
        ExtractionStandardMinMaxGap();
        ActorCtrl.Initialize();
        StartFirstStep();
        InitializeCameraAndSound();
        Single.UIInGameManager.ResetOneSendCheckGameRecord();
        Single.UIInGameManager.OnInitialize();
        return true;
    }

    public bool IsSafeEngine() => m_bIsStartEngin && !IsPause;

    public bool IsReStart() => IsRestart;

    public void FixedFrameMove()
    {
        // IsPvPAttackDelay changes its counters when asked, so it comes last: a paused or stopped
        // match uses up none of the delay.
        if (!ExceptionHandler.ShouldStop && IsSafeEngine() && !IsPvPAttackDelay())
        {
            FrameMove();
        }
    }

    /// <summary>One tick of the match.</summary>
    public void FrameMove()
    {
        // Checked here as well because FrameMove is public; a direct call passes by the pause and
        // the PvP delay, but not the stop.
        if (ExceptionHandler.ShouldStop)
        {
            return;
        }

        // The order matters: the steps see teams already moved in this tick, and the judge comes
        // after the steps.
        Single.Timer.FrameMove();
        GameState.FrameMove();
        TeamUser.FrameMove();
        TeamOpponent.FrameMove();
        GameStep.FrameMove();
        Judge.FrameMove();
        // Wraps to 0 on reaching long.MaxValue, so the addition cannot overflow.
        m_lFixedUpdateCount = (m_lFixedUpdateCount + 1) % long.MaxValue;
    }

    public void EngineUpdate()
    {
        // Neither the pause nor m_bIsStartEngin is checked here, so Judge has to exist by the
        // first call.
        if (!ExceptionHandler.ShouldStop)
        {
            Judge.Update();
        }
    }

    /// <summary>Whether to skip this tick, so that the fielding client, whose calls count, gets ahead of the batting one.</summary>
    public bool IsPvPAttackDelay()
    {
        // The decrement stands last, so the interval runs only in real PvP, while the user bats,
        // during HitsPlay. From 15, the first 14 such calls return false and the 15th goes on.
        if (!Single.Hard.IsRealPvPMode() || !IsAttackToUser() || !GameStep.IsCurrentStep(eGameStep.HitsPlay) || --m_iPvPDelayTic > 0)
        {
            return false;
        }

        m_iPvPDelayTic = PvPDelayInterval;
        // Spends one skip per interval. With a count of 2, the 15th and 30th eligible calls are
        // skipped; at the 45th the count falls to -1 and the tick runs.
        return --m_iPvPDelayCount >= 0;
    }

    public void ReSetPvPDelay()
    {
        // One and a half times the ping measured in fixed steps, cut to a whole number: a ping of
        // 5 steps gives 7.5, so 7 skips. They are spread one per interval rather than taken in one
        // halt.
        m_iPvPDelayCount = (int)(VLPvPMgr.Instance.GetPingTime() / Time.FixedStep * 1.5f);
        m_iPvPDelayTic = PvPDelayInterval;
    }

    /// <summary>Pauses or resumes the whole match. <paramref name="iDebugging"/> names the caller in the PvP log.</summary>
    public void Pause(bool bPause, int iDebugging)
    {
        if (Single.UIInGameManager.IsPvPLogWrite())
        {
            Single.UIInGameManager.SetPvpPack($"EnginePause : {bPause}/{iDebugging}");
        }

        // Each part can also be paused alone. GameStep is not among them: it stands still because
        // FixedFrameMove no longer reaches FrameMove, and has its own switch in
        // SetPauseToGameStep.
        PauseToEngine(bPause);
        PauseToTeam(bPause);
        PauseToJudge(bPause);
        PauseToTimer(bPause);
    }

    public void PauseToEngine(bool bPause) => IsPause = bPause;

    public void PauseToTeam(bool bPause)
    {
        // Allows a pause before the teams exist; PauseToJudge makes the same allowance.
        if (HasTeams())
        {
            TeamUser.Pause(bPause);
            TeamOpponent.Pause(bPause);
        }
    }

    public void PauseToJudge(bool bPause) => Judge?.Pause(bPause);

    public void PauseToTimer(bool bPause)
    {
        if (bPause)
        {
            Single.Timer.PauseGame();
        }
        else
        {
            Single.Timer.ResumeGame();
        }
    }

    public void SetPauseToGameStep(bool bPause) => GameStep?.SetPause(bPause);

    public bool CheckDuplicationPlayer()
    {
        // False here means that nothing could be compared, not that the rosters differ.
        if (!HasTeams())
        {
            return false;
        }

        (VLTeam home, VLTeam away) = (GetTeamToHome(), GetTeamToAway());
        // One direction is enough, since a shared player would turn up from either side. The first
        // match ends the search.
        foreach (VLActor player in home.ActorToEnter.Values)
        {
            VLActor? twin = away.GetActorToPlayerSeq(player.Info.PlayerSeq);
            if (twin != null)
            {
                VLUtil.LogError(
                    "양팀에 중복된 선수가 있습니다.!!(HomeTeamUID:{0}, AwayTeamUID:{1}, HomeTeamPlayerID:{2}, AwayTeamPlayerID:{3})",
                    home.Info.TeamUID, away.Info.TeamUID, player.Info.PlayerSeq, twin.Info.PlayerSeq);
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The separator follows each id, the last one too: 3 and 7 give "3 // 7 // ".
    /// </summary>
    public string GetGameMode_TeamUID() =>
        string.Concat(Single.TableData.GetTable<TeamTable>().GameMode_TeamUID.Select(id => VLUtil.Format("{0} // ", id)));

    protected override void OnCreate()
    {
        VLUtil.Log("VLGameEngineSGT Awake");
        m_bIsStartEngin = false;
        base.OnCreate();
    }

    protected override void OnDestroy()
    {
        VLUtil.Log("VLGameEngineSGT Destroy");
        base.OnDestroy();
    }

    private static void InitializeCameraAndSound()
    {
        Single.Camera.Initialize();
        Single.Sound.Initialize();
        // Read after Sound.Initialize, so that the widgets take the volume of the initialized
        // sound.
        WidgetSound.Volume = Single.Sound.GetVolumeToAudioResource(eSoundType.SoundCheer);
    }

    /// <summary>
    /// Tells only that both objects exist. CreateTeams assigns the opponent before filling it, so
    /// this can be true while that team is still being built.
    /// </summary>
    private bool HasTeams() => TeamUser != null && TeamOpponent != null;

    /// <summary>Builds both teams. Returns the text key of the failure, if any.</summary>
    private string? CreateTeams()
    {
        TeamTable teams = Single.TableData.GetTable<TeamTable>();
        if (teams == null)
        {
            return "Popup_type5_error01";
        }

        // Assigned before CreateTeam runs, so that players asking the engine during the build can
        // already find their team. A failed build leaves it assigned.
        TeamUser = new VLTeam();
        if (!TeamUser.CreateTeam(teams.GetUserTeamData()))
        {
            return "Popup_type5_error02";
        }

        TeamOpponent = new VLTeam();
        if (!TeamOpponent.CreateTeam(teams.GetOpponentTeamData()))
        {
            return "Popup_type5_error03";
        }

        // Compared last because both rosters have to be complete.
        return CheckDuplicationPlayer() ? "Popup_type5_error04" : null;
    }

    private void StartFirstStep()
    {
        // Called on the class rather than on an object of this match, so a swing held from an
        // earlier match is dropped before the first step starts.
        VLActorPvPAICtrl_Hitter.ForgetHeldSwing();
        GameStep.Initialize(Single.GameInfo.GameMode);
        GameStep.StartGameStep(Single.GameInfo.GameMode);
    }
}
