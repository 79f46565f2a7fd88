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

    /// <summary>
    /// The light of the match. Both games of a match against another player take it, as they take the ballpark, from the
    /// match's room, for they share no draw; any other match that is re-entered keeps the light it started in. The draw is
    /// made all the same, so that the rest of the match's draws come out as they would.
    /// </summary>
    protected static eStadiumTimeZone ChooseTimeOfDay()
    {
        eStadiumTimeZone drawn = Match.GetTimeZone();
        if (Single.GameInfo.RoomOfMatch() is { } room)
        {
            return VLGamePlayData.TimeOfDayOfRoom(room);
        }

        if (!VLPvPMgr.Instance.IsRestart)
        {
            return drawn;
        }

        return Enum.TryParse(EncryptedPlayerPrefs.GetString("eStadiumTimeZone"), out eStadiumTimeZone stored) ? stored : default;
    }
}
