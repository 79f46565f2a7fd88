namespace Rosin;

/// <summary>The batter is hit by the pitch and takes first base.</summary>
public class VLStep_DeadBallPlay : VLBaseGameStep
{
    protected const string SkipId = "DeadBallPlay";

    /// <summary>The bases were awarded as the batter was hit, and are not awarded again as the banner ends.</summary>
    private bool m_bAwardedAtTheCall;

    public override void InitialStep()
    {
        CtrlActorsToStart();
        m_bAwardedAtTheCall = AwardBasesAtTheCall();
        PlaySound();
        CreateSkip(SkipId, MovesTo(eGameStep.InPlayEnd), true, 4);
    }

    public override void FrameMove(int iCallCnt) => LeaveIfMatchIsOver();

    public override void FinalStep()
    {
        Ball.SetToggleRender(false);
        CtrlToCatcher(eCtrlToCatcher.ToggleOn, eCtrlToCatcher.Sign);
        if (!m_bAwardedAtTheCall)
        {
            AwardTheWalk();
        }

        m_bAwardedAtTheCall = false;
        DeleteSkip(SkipId);
    }

    protected static void CtrlActorsToStart()
    {
        CtrlToPitcher(eCtrlToPitcher.DeadBallPlay);
        CtrlToCatcher(eCtrlToCatcher.ToggleOn, eCtrlToCatcher.SadCatchPitchBall);
        CtrlToHitter(eCtrlToHitter.DeadBall);
        CtrlToRunner(eCtrlToRunner.RegeditRunnerToHitter, eCtrlToRunner.PushingToCancelSteal);
        CtrlToJudge(eJudge.Chief, eCtrlToJudge.ToggleOn, eCtrlToJudge.DeadBall);
        CtrlToJudge(eJudge.Base2, eCtrlToJudge.ToggleOff);

        // The batter has first base from the moment he is hit, and the bar says so at once.
        Hud.UpdateBases();
    }

    protected static void PlaySound()
    {
        PlayCrowd(eSoundID.SoundSpectator_spectator_cheer_deadball);
        PlayCommentary(Single.Hard.GetSoundCMToDeadBall());
    }
}
