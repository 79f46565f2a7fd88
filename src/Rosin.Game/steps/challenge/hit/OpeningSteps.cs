namespace Rosin;

/// <summary>Starts the hit challenge or batting practice, in which the user always bats.</summary>
public sealed class VLChallengeHit_StartGame : VLStep_StartGame
{
    public override void InitialStep()
    {
        SetUpChallenge(userBats: true);

        // Practice plays no innings, but its score bar and the board count from the first, not from where a match would start.
        if (Mode == eGameMode.ExerciseMode)
        {
            Match.m_iInningCount = 1;
        }

        SetTimeOfDay(Match.GetTimeZone());
        HideScoreBarAndCards();
        PlayMusic(eSoundID.SoundBGM_effect_change_inning);
        SetCameraToEnteringPitcher();
        Hud.PossibleNextStep = true;
    }

    public override void FrameMove(int iCallCnt) => MoveTo(eGameStep.EnterPitcher);
}

/// <summary>The pitcher warms up on an empty field.</summary>
public sealed class VLChallengeHit_EnterPitcher : VLStep_EnterPitcher
{
    public override void InitialStep()
    {
        CtrlToDefender(eCtrlToDefender.DelEventToEnter, eCtrlToDefender.SkipToStandReadyPositioning, eCtrlToDefender.ToggleOff);
        CtrlToRunner(eCtrlToRunner.ClearRunner, eCtrlToRunner.StopAutoRunning, eCtrlToRunner.ToggleOff);
        CtrlToHitter(eCtrlToHitter.SideHitArea);
        CtrlToCatcher(eCtrlToCatcher.ToggleOn, eCtrlToCatcher.Sign);
        CtrlToPitcher(eCtrlToPitcher.ToggleOn, eCtrlToPitcher.Stretch);
        CtrlToJudge(eJudge.Chief, eCtrlToJudge.EnterPlayer, eCtrlToJudge.MoveAIOff);
        InitUI();
        WaitForWarmUp();
    }

    protected override void MoveNextStep() => MoveTo(IsReliever ? eGameStep.InPlayReady : eGameStep.EnterHitter);
}

/// <summary>The one batter of the hit challenge enters.</summary>
public sealed class VLChallengeHit_EnterHitter : LiveEnterHitter
{
    public override void InitialStep()
    {
        Match.InitToEnterHitter();
        Single.StrikeZone.InitToPastBallMark();
        CtrlToHitter(eCtrlToHitter.EnterToNewHitter);
        CtrlToPitcher(eCtrlToPitcher.EnterToNewHitter, eCtrlToPitcher.ToggleOn);
        CtrlToCatcher(eCtrlToCatcher.ToggleOn, eCtrlToCatcher.EnterToNewHitter);
        CtrlToJudge(eJudge.Chief, eCtrlToJudge.EnterPlayer, eCtrlToJudge.MoveAIOff);
        PresentBatter(3.5f);
        SetCameraToEnteringBatter();
    }
}

/// <summary>The wait for the ready button, without score bar or player cards.</summary>
public sealed class VLChallengeHit_EnterReady : VLStep_EnterReady
{
    protected override void CtrlToActors() => ReadyPracticePitch();

    protected override void InitUI()
    {
        Hud.SetActiveDecision(false);
        CloseRunnerAndFielderControls();
        ShowPracticeScoreBar();
    }
}
