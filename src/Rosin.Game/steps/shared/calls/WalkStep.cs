namespace Rosin;

/// <summary>What ball four and the intentional walk have in common.</summary>
public abstract class WalkStep : VLBaseGameStep
{
    protected static void CtrlUmpires()
    {
        CtrlToJudge(eJudge.Chief, eCtrlToJudge.ToggleOn);
        CtrlToJudge(eJudge.Base2, eCtrlToJudge.ToggleOff);
        CtrlToAllJudges(eCtrlToJudge.IdleToStand);
    }

    protected static void PlaySound()
    {
        PlayCrowd(eSoundID.SoundSpectator_spectator_cheer_4ball);
        PlayCommentary(Single.Hard.GetSoundCMToFourBall());
    }

    /// <summary>The batter and the forced runners have been put on their bases in this entry of the step.</summary>
    private bool m_bWalkPlaced;

    /// <summary>Ball four is called: where the walk stands from its call, the bases are awarded now.</summary>
    protected void CallBallFour() => AwardBasesAtTheCall();

    /// <summary>As the banner ends, puts the batter and the forced runners on their bases, and returns the step that follows.</summary>
    protected eGameStep AwardBases()
    {
        AwardTheWalk();
        m_bWalkPlaced = true;
        return Match.IsEndGameOfPlaying() ? eGameStep.EndInning : eGameStep.InPlayEnd;
    }

    /// <summary>
    /// The step is left. A walk that wins the match can end it before the banner does, as when the report of the run that it forced
    /// in comes in: its players are put on their bases all the same, as the banner would have put them and as the other client
    /// puts them, rather than left at the plate and between the bases. A step left early for any other reason, as for a
    /// continuation, leaves them where that puts them.
    /// </summary>
    protected void LeaveTheWalk()
    {
        KeepTheWalkOnceItsRunsAreIn();
        if (!m_bWalkPlaced && Match.IsEndGameOfPlaying())
        {
            AwardTheWalk();
        }

        m_bWalkPlaced = false;
    }
}
