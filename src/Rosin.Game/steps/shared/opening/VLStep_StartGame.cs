namespace Rosin;

/// <summary>Prepares a new match.</summary>
public class VLStep_StartGame : VLBaseGameStep
{
    public override void InitialStep()
    {
        Single.GameInfo.IsInGame = true;
        HandOverKey.Clear();
        InitGameState();
        SetTimeOfDay(ChooseTimeOfDay());
        ReadyActors();
        InitUI();
        PlaySound();
        if (Single.Hard.IsWinningStreak(Mode))
        {
            Single.Engine.SetFullHealth();
        }
    }

    public override void FrameMove(int iCallCnt) => MoveTo(eGameStep.StartGameClubInfo);

    protected static void InitGameState()
    {
        Single.Coach.InitChangeInfo();
        Match.InitToStartGame();
        Match.InitToStartInning();
        Match.AddInning();
        Single.Timer.SetGameSpeed(1);
    }

    protected static void ReadyActors()
    {
        Match.ChangeTurns();
        Single.Engine.SetActorAction();
    }

    /// <summary>Sets up a challenge, in which the mode rather than the half inning says who bats.</summary>
    protected static void SetUpChallenge(bool userBats)
    {
        Match.InitToStartGame();
        Match.InitToStartInning();
        Match.SelectTurns(userBats);
        Single.Timer.SetGameSpeed(1);
        Single.ActorCtrl.CreatePlayMode(userBats);
        Single.Engine.SetActorAction();
    }

    protected virtual void InitUI()
    {
        CloseRunnerAndFielderControls();
        Hud.OffGameStateBar();
        SetActivateUI(ePanel.SimplePlayerInfo, false);
        SetActivateUI(ePanel.ShiftPlay, false);
        Hud.SetDecisionToLock(false);
        Hud.SetDisableCheatButton();
    }

    private static void PlaySound()
    {
        PlayCommentary(Single.Hard.GetSoundCMToStartGame());
        PlayMusic(eSoundID.SoundBGM_effcet_BGM_intro);
    }

    /// <summary>A PvP match that is re-entered keeps the light it started in.</summary>
    private static eStadiumTimeZone ChooseTimeOfDay()
    {
        eStadiumTimeZone drawn = Match.GetTimeZone();
        if (!VLPvPMgr.Instance.IsRestart)
        {
            return drawn;
        }

        return Enum.TryParse(EncryptedPlayerPrefs.GetString("eStadiumTimeZone"), out eStadiumTimeZone stored) ? stored : default;
    }
}
