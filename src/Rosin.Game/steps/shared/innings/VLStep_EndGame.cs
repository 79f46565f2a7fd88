namespace Rosin;

/// <summary>The match is over: everyone leaves the field, and the final score shows until the user goes on.</summary>
public class VLStep_EndGame : VLBaseGameStep
{
    public override void InitialStep()
    {
        SetGameState();
        Single.Engine.GetTeamToHome().m_bKeepHitter = false;
        Single.Engine.GetTeamToAway().m_bKeepHitter = false;
        SetCamera();
        PlaySound();
        CtrlActors();
        RestorePlayerHelth();
        DeleteController();
        CallAfter(0.1f, HidePitchUIAndCalls);
        HideBall();
        Single.GameInfo.IsInGame = false;

        // A finished match has nothing to resume, and its last ball must not be handed to the next one.
        HandOverKey.Clear();

        // A PvP match has a result screen of its own, and a looping match starts again by itself.
        if (!Single.Hard.IsPvPMode() && !Single.Engine.IsRestart)
        {
            Hud.ShowFinalScore(OnEventToEndGameUI);
        }
    }

    public override void FinalStep()
    {
        SetActivateUI(ePanel.EndGame, false);
        Hud.PossibleNextStep = false;
    }

    /// <summary>The view of the final score, which has the board in it.</summary>
    internal static void SetCamera() => SetCamera(IsFieldersDugoutOnLeft ? eCameraStep.EndGame_RightTeam : eCameraStep.EndGame_LeftTeam);

    protected static void PlaySound() => Single.Sound.CheckSoundDecision(eSoundType.SoundMainBGM, eGameStep.EndGame, null);

    protected static void RestorePlayerHelth()
    {
        if (Single.Hard.IsChallengeMode(Mode))
        {
            Single.Engine.GetTeamToHome().SetStartHelthToAllPlayer();
            Single.Engine.GetTeamToAway().SetStartHelthToAllPlayer();
        }
    }

    protected static void DeleteController() => Single.ActorCtrl.DeleteAllController();

    /// <summary>The user has closed the final score.</summary>
    protected virtual void OnEventToEndGameUI() => Hud.PossibleNextStep = true;

    protected void MoveOnOnceResultIsClosed()
    {
        if (!VLUIInGameManagerSGT.IsNull() && !Hud.IsActivePanel(ePanel.EndGame) && Hud.PossibleNextStep)
        {
            MoveTo(eGameStep.EndGameScore);
        }
    }

    private static void SetGameState()
    {
        Single.GameInfo.SimulMode = eSimulationMode.AllPlay;
        Single.Engine.IsRestart = Single.GameInfo.m_bIsLoopGame;
        Single.Timer.SetGameSpeed(1);
    }

    private static void CtrlActors()
    {
        CtrlToHitter(eCtrlToHitter.MoveToDogout);
        CtrlToRunner(eCtrlToRunner.MoveToDogout);
        CtrlToDefender(eCtrlToDefender.MoveToDugout);
        CtrlToPitcher(eCtrlToPitcher.RecordToPitcher, eCtrlToPitcher.DisableHUD);
        CtrlToHitter(eCtrlToHitter.DisableHUD);
        CtrlToRunner(eCtrlToRunner.DisableHUD);
        CtrlToDefender(eCtrlToDefender.DisableHUD);
        CtrlToAllJudges(eCtrlToJudge.RunToDugout);
    }
}
