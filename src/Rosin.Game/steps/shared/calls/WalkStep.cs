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

    /// <summary>Ball four is called: where the walk stands from its call, the bases are awarded now.</summary>
    protected static void CallBallFour() => AwardBasesAtTheCall();

    /// <summary>As the banner ends, puts the batter and the forced runners on their bases, and returns the step that follows.</summary>
    protected static eGameStep AwardBases()
    {
        AwardTheWalk();
        return Match.IsEndGameOfPlaying() ? eGameStep.EndInning : eGameStep.InPlayEnd;
    }
}
