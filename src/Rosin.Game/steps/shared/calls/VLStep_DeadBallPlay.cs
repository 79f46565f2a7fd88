namespace Rosin;

/// <summary>The batter is hit by the pitch and takes first base.</summary>
public class VLStep_DeadBallPlay : VLBaseGameStep
{
    protected const string SkipId = "DeadBallPlay";

    /// <summary>The bases were given as the batter was hit: as the banner ends the players are only put on them.</summary>
    private bool m_bAwardedAtTheCall;

    /// <summary>The batter was hit in this copy of the step, which shows its banner.</summary>
    private bool m_bCalledHere;

    public override void InitialStep()
    {
        m_bCalledHere = true;
        CtrlActorsToStart();
        m_bAwardedAtTheCall = AwardBasesAtTheCall();
        PlaySound();
        CreateSkip(SkipId, OnEventToEndOfCall, true, 4);
    }

    public override void FrameMove(int iCallCnt)
    {
        KeepTheWalkOnceItsRunsAreIn();
        if (LeaveIfMatchIsOver() || EndTheBannerOnceTheWalkIsKept())
        {
            return;
        }

        // The computer has taken the other player's side, and the play goes on in its family's copy of the step, joined without the
        // call, whose bases stand. Once the banner of the call is over, as when it waited for a run that will now never be reported,
        // so is the play.
        if (IsJoinedWithoutTheCall && !IsCreateSkip(SkipId))
        {
            AwardTheWalk();
            MoveTo(eGameStep.InPlayEnd);
        }
    }

    public override void FinalStep()
    {
        Ball.SetToggleRender(false);
        CtrlToCatcher(eCtrlToCatcher.ToggleOn, eCtrlToCatcher.Sign);
        KeepTheWalkOnceItsRunsAreIn();

        // Given at the call, the bases were kept as the play's end: a match that leaves this step before the banner ends, as for
        // a continuation, has its runners where that puts them, unless the walk itself ended it. A copy joined without the call
        // has had its players put on their bases already, by the end of the call's banner or by its own.
        if ((!IsJoinedWithoutTheCall && !m_bAwardedAtTheCall) || Match.IsEndGameOfPlaying())
        {
            AwardTheWalk();
        }

        (m_bAwardedAtTheCall, m_bCalledHere) = (false, false);
        DeleteSkip(SkipId);
    }

    /// <summary>
    /// The computer took the other player's side after the call, and this copy of the step, its family's, was joined without its
    /// entry. Every other copy was entered, though not every entry goes through this one's.
    /// </summary>
    private bool IsJoinedWithoutTheCall => !m_bCalledHere && Steps.IsStepType(eGameStepType.SinglePvP);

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

    private void OnEventToEndOfCall(object? sender, EventArgs args) => EndTheWalkBanner(SkipId, () =>
    {
        if (m_bAwardedAtTheCall)
        {
            AwardTheWalk();
        }

        MoveTo(eGameStep.InPlayEnd);
    });
}
