/*
 * Sets the pitcher, catcher, chief umpire and batter in place before the clip plays, because
 * PlayAnimation calls StartAnimation first. The next batter's state and the past ball marks are
 * reset before the batter is told to enter and make ready.
 */
namespace Rosin;

/// <summary>The clean-up hitter steps in, and the defence gets set.</summary>
public sealed class VLTutorial3DAnimation_Scene08 : VLTutorial3DAnimation
{
    public Clip m_pPitcherAnim = null!;

    protected override void StartAnimation()
    {
        VLActorCtrlManager controllers = Single.ActorCtrl;
        controllers.CtrlToDefender(eCtrlToDefender.SkipToStandReadyPositioning);
        Single.Engine.GetActionToPitcher()!.SetDirectAnimation(m_pPitcherAnim);
        Single.GameState.InitToEnterHitter();
        Single.StrikeZone.InitToPastBallMark();
        Single.Sound.PlaySoundMainBGM(eSoundID.SoundBGM_spectator_base_BGM, true, 1);
        controllers.CtrlToCatcher(eCtrlToCatcher.ToggleOn);
        controllers.CtrlToCatcher(eCtrlToCatcher.ReadyToCatch);
        controllers.CtrlToJudge(eJudge.Chief, eCtrlToJudge.EnterPlayer);
        controllers.CtrlToHitter(eCtrlToHitter.EnterToTutorialNewHitter);
        controllers.CtrlToHitter(eCtrlToHitter.ReadyHitter);
    }

    /// <summary>
    /// The finish callback runs at once and the object hides 1 second later.
    /// </summary>
    protected override void OnEventToFinishAnimation() => FinishAndLinger(1);
}
