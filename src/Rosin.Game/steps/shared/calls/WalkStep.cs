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

    /// <summary>The bases were awarded as ball four was called, and are not awarded again as the banner ends.</summary>
    protected bool m_bAwardedAtTheCall;

    /// <summary>Ball four is called: where the walk stands from its call, the bases are awarded now.</summary>
    protected void CallBallFour() => m_bAwardedAtTheCall = AwardBasesAtTheCall();

    /// <summary>Puts the batter and the forced runners on their bases, unless the call did, and returns the step that follows.</summary>
    protected eGameStep AwardBases()
    {
        if (!m_bAwardedAtTheCall)
        {
            AwardTheWalk();
        }

        m_bAwardedAtTheCall = false;
        return Match.IsEndGameOfPlaying() ? eGameStep.EndInning : eGameStep.InPlayEnd;
    }
}
