/*
 * Runs a plain home run from contact to landing on two triggers that subclasses complete. Awake
 * subscribes to the ball's bound and arms a skip; the skip calls OnEventToStartHomerunPlay, where
 * a subclass can start the trot with CtrlActorsToStart, and the bound shows the call and then
 * hands over to NextStep. InitialStep sets fielders, runners, sound and crowd going, and FinalStep
 * takes back the subscription, the skip and the crowd animation.
 */
namespace Rosin;

/// <summary>The flight of a home run, without any staging.</summary>
public abstract class VLStep_HomeRunNormal : VLBaseGameStep
{
    private const string StartSkip = "StartHomerun";

    public override void Awake()
    {
        Subscribe(eBallEvent.BoundToDecision, OnBallEventToBound);
        CreateSkip(StartSkip, (_, _) => OnEventToStartHomerunPlay(), false, Single.HardValue.f_HT_SwingDalyTime);
    }

    public override void InitialStep()
    {
        CtrlToDefender(eCtrlToDefender.StartHitsDefense);
        CtrlToRunner(eCtrlToRunner.RegeditRunnerToHitter, eCtrlToRunner.CancelStealRecoard, eCtrlToRunner.StartAutoRunning);
        PlayHomeRunSounds();
        StartSpectatorAnimation();
    }

    public override void FinalStep()
    {
        CloseRunnerAndFielderControls();
        InitBallState();
        // Covers a step left before the ball lands; after a landing, AnnounceLanding has already
        // unsubscribed.
        DelBallEventToBound();
        StopSpectatorAnimation();
        DeleteSkip(StartSkip);
    }

    protected static void CtrlActorsToStart()
    {
        CtrlToRunner(eCtrlToRunner.HomeRunToSlowRunning, eCtrlToRunner.RecordToHomerun);
        ShowDejectedCatcher();
        LetUmpiresFollowPlay();
    }

    /// <summary>The batter has finished his swing, and the trot starts.</summary>
    protected abstract void OnEventToStartHomerunPlay();

    /// <summary>The ball has landed.</summary>
    protected abstract void NextStep();

    protected virtual void InitUI()
    {
        HidePitchUI();
        Hud.SetVisibleSuperPoint(false);
        OpenControlsOfUserSide();
    }

    protected virtual void OnBallEventToBound(object? sender, EventArgs args)
    {
        KeepHomeRunAtTheCall();
        AnnounceLanding(PositionOf(args), 5);
        NextStep();
    }

    protected void AnnounceLanding(Vector3 landing, float seconds)
    {
        ShowHomeRunCall(landing, seconds);
        PlayCommentary(Single.Hard.GetSoundCMToHomerunB());
        // Unsubscribes at the first landing, so that a second bound cannot repeat the call.
        DelBallEventToBound();
    }

    private void DelBallEventToBound() => Unsubscribe(eBallEvent.BoundToDecision, OnBallEventToBound);
}
