namespace Rosin;

/// <summary>Runs every pitch and play unseen at triple speed, until the match ends or the user's own player is involved.</summary>
public sealed class VLSimul_SimulAllSkip : VLBaseGameStep
{
    private const string PitchWatch = "SimulationTimer";
    private const string DelayWatch = "SimulationDelay";
    private const int GameSpeed = 3;
    private const float InningChangeSeconds = 0.8f;

    private static readonly eSimulStep[] OnePitch = [eSimulStep.Excute_NewEnterHitter, .. WatchedSimulationStep.OnePitch];

    /// <summary>Waiting between two pitches.</summary>
    private bool bIsDelay;

    /// <summary>Waiting for a hand-over or for the end of the match.</summary>
    private bool bStop;

    // For the debug log: matches played, and the real seconds spent on all pitches and on the slowest one.
    private int iGameCount = 1;
    private float fAccTimer;
    private float fMaxTimer;
    private eGameStep eMaxStep;

    public override void InitialStep()
    {
        SetSimulationView();
        InitUI();
        Single.Timer.SetGameSpeed(GameSpeed);
        Single.Timer.RealSetGameSpeed();
        Single.Simulator.Initialize();
        Single.Sound.SetSoundRefereeMute(true);
        Single.Sound.AllStop();
        PlayMusic(eSoundID.SoundBGM_Basic);
    }

    public override void FrameMove(int iCallCnt)
    {
        if (!bStop && !bIsDelay)
        {
            SimulatePitch();
        }

        if (!bStop && bIsDelay)
        {
            bIsDelay = IsStillWaiting();
        }
    }

    private static void InitUI()
    {
        Hud.SetGameStateBar(true);
        SetActivateUI(ePanel.SimplePlayerInfo, false);
        SetActivateUI(ePanel.ShiftPlay, false);
        SetActivateUI(ePanel.GameStateBar, false);
        Hud.SetDecisionToLock(true);
    }

    private static bool IsStillWaiting()
    {
        VLTimerSGT timer = Single.Timer;
        if (!timer.IsDeltaTime(DelayWatch))
        {
            timer.StartDeltaTime(DelayWatch);
        }

        if (timer.IsDeltaTime(VLSimulator.InningChangeWatch))
        {
            if (timer.GetDeltaTimeToSecond(VLSimulator.InningChangeWatch) <= InningChangeSeconds)
            {
                return true;
            }

            timer.StopDeltaTime(VLSimulator.InningChangeWatch);
        }

        return timer.deltaTime > timer.GetDeltaTimeToSecond(DelayWatch);
    }

    /// <summary>Plays out what a pitch led to. A steal is a pitch of its own, which may lead to more.</summary>
    private static void ExcuteEventStep(eGameStep eStep)
    {
        eSimulStep? unit = UnitThatPlays(eStep);
        if (unit == eSimulStep.Excute_StealPlay)
        {
            ExcuteEventStep(Single.Simulator.Simulation(unit.Value));
        }
        else if (unit != null)
        {
            Single.Simulator.Simulation(unit.Value);
        }
        else if (eStep != eGameStep.None)
        {
            VLUtil.LogError("구현되지 않은 시뮬레이션 결과입니다.({0})", eStep);
        }
    }

    private static eSimulStep? UnitThatPlays(eGameStep step) => step switch
    {
        eGameStep.FourBallPlay => eSimulStep.Excute_FourBallPlay,
        eGameStep.StrikeOut => eSimulStep.Excute_StrikeOut,
        eGameStep.StrikeChange => eSimulStep.Excute_StrikeChange,
        eGameStep.StealPlay => eSimulStep.Excute_StealPlay,
        eGameStep.CheckPlay => eSimulStep.Excute_CheckPlay,
        eGameStep.ErrorPlay => eSimulStep.Excute_ErrorPlay,
        eGameStep.DeadBallPlay => eSimulStep.Excute_DeadBallPlay,
        eGameStep.HitsPlay => eSimulStep.Excute_HitsPlay,
        >= eGameStep.HomeRunNormal and <= eGameStep.HomeRunNodoubt3 => eSimulStep.Excute_HomeRunPlay,
        eGameStep.FoulPlay => eSimulStep.Excute_FoulPlay,
        eGameStep.ChangePitcher => eSimulStep.Excute_ChangePitcher,
        eGameStep.ChangeHitter => eSimulStep.Excute_ChangeHitter,
        eGameStep.ChangeRunner => eSimulStep.Excute_ChangeRunner,
        _ => null,
    };

    private void SimulatePitch()
    {
        Single.Timer.StopDeltaTime(DelayWatch);
        Single.Timer.StopDeltaTime(PitchWatch);
        Single.Timer.StartDeltaTime(PitchWatch);
        eGameStep result = Single.Simulator.Simulation(OnePitch);
        if (result == eGameStep.CheckChangeMode)
        {
            bStop = true;
            CallAfter(3, CheckChangeMode);
            return;
        }

        ExcuteEventStep(result);
        SimulationLog(result);
        HideBall();
        bIsDelay = true;
        if (Match.IsEndGameOfPlaying() || Match.IsAllSkipEndGameOfEndInning())
        {
            bStop = true;
            CallAfter(1, EndGame);
        }
        else
        {
            Single.Simulator.Simulation(eSimulStep.Excute_ChangeTurns);
        }
    }

    private void EndGame()
    {
        bStop = false;
        iGameCount++;
        MoveTo(eGameStep.EndGame);
    }

    private void CheckChangeMode()
    {
        bStop = false;
        Hud.SetDecisionToLock(false);
        if (UserBats)
        {
            Single.Sound.AllStop();
        }

        Single.Sound.SetSoundRefereeMute(false);
        MoveTo(eGameStep.CheckChangeMode);
    }

    private void SimulationLog(eGameStep eEventStep)
    {
        VLActor? batter = BatterActor;
        if (batter == null)
        {
            VLUtil.LogError("타자가 없다는데?? 어떻게 된일이지?? 어떻게 디버깅하지??");
            return;
        }

        float seconds = Single.Timer.GetDeltaTimeToSecond(PitchWatch);
        fAccTimer += seconds;
        if (seconds > fMaxTimer)
        {
            (fMaxTimer, eMaxStep) = (seconds, eEventStep);
        }

        VLUtil.Log(
            "{0} {1}, {2} out, {3}-{4}, score {5}:{6}, {7}: {8} in {9:F3} s (total {10:F3}, slowest {11:F3} for {12}), match {13}",
            Match.m_eInning, Match.m_iInningCount, Match.m_iOutCount, Match.m_iBallCount, Match.m_iStrikeCount, Match.GetTotalScoreToUser(),
            Match.GetTotalScoreToOpponent(), batter.Info.eOrderID, eEventStep, seconds, fAccTimer, fMaxTimer, eMaxStep, iGameCount);
    }
}
