/*
 * Follows a fair ball from contact to the end of the play. Awake subscribes to the ball's events
 * and books the delayed start of the running, InitialStep sets the defence and the runners, and
 * FrameMove watches for the end. A dead play creates EndSkip, whose handler moves to InPlayEnd,
 * and a runner who sets off again withdraws it. Subclasses supply the start and cancel hooks.
 * FinalStep removes the subscriptions and both skips.
 */
namespace Rosin;

/// <summary>A fair ball is in play, until two seconds after it has become dead.</summary>
public abstract class VLStep_HitsPlay : VLBaseGameStep
{
    protected const string EndSkip = "EndHitsPlay";

    private const string StartSkip = "StartHitsPlay";

    public override void Awake()
    {
        AddBallEvent();
        // InitialStep registers the batter as a runner, but HitsToRunning goes out only from
        // CtrlActorsToStart, which a subclass can call from this hook once the swing delay has
        // passed.
        CreateSkip(StartSkip, (_, _) => OnEventToStartHitPlay(), false, Single.HardValue.f_HT_SwingDalyTime);
    }

    public override void InitialStep()
    {
        CtrlToDefender(eCtrlToDefender.StartHitsDefense);
        CtrlToCatcher(eCtrlToCatcher.ToggleOn, eCtrlToCatcher.DefenseIdle);
        CtrlToRunner(eCtrlToRunner.RegeditRunnerToHitter, eCtrlToRunner.CancelStealRecoard, eCtrlToRunner.StartAutoRunning);
        PlaySoundToStart();
        StartSpectatorAnimation();
        StopSkillEfect();
        CheckRunSkillEffect(eEffectActive.Activate_Run);
    }

    public override void FrameMove(int iCallCnt)
    {
        if (LeaveIfMatchIsOver())
        {
            return;
        }

        // Tested before the countdown, so a ground-rule double takes over even when the end of the
        // play is already booked.
        if (Single.Judge.m_bIsGroundRuleDouble)
        {
            MoveTo(eGameStep.GroundRuleDoublePlay);
        }
        else if (IsCreateSkip(EndSkip))
        {
            // While the end is booked, only a runner still going is looked for. If one is found at
            // 1.5 seconds the booking goes, and once the play is dead again the full two seconds
            // are counted afresh.
            if (CheckCancelHitsPlay())
            {
                WithdrawEndOfPlay();
            }
        }
        else if (CheckToEndHitsPlay())
        {
            CreateSkip(EndSkip, OnEventToEndHitPlay, false, 2);
        }
    }

    public override void FinalStep()
    {
        DelBallEvent();
        CtrlActorsToEnd();
        StopSpectatorAnimation();
        DeleteSkip(StartSkip);
        DeleteSkip(EndSkip);
    }

    /// <summary>
    /// After a pause the play must be found dead again and the countdown starts over. The cancel
    /// hook runs here even if no end was booked, so an override has to allow for that.
    /// </summary>
    public override void Pause() => WithdrawEndOfPlay();

    /// <summary>Stops waiting for the first landing. The ball calls this when it is caught.</summary>
    public void DelBoundToDecision() => Unsubscribe(eBallEvent.BoundToDecision, OnBallEventToBound);

    protected static bool CheckCancelHitsPlay() => IsRunnerStillGoing();

    protected static void CtrlActorsToStart()
    {
        CtrlToRunner(eCtrlToRunner.HitsToRunning);
        LetUmpiresFollowPlay();
    }

    protected static void PlaySoundToStart()
    {
        // ChallengeHit gets the crowd's cheer but neither commentary nor music.
        if (Mode != eGameMode.ChallengeHit)
        {
            PlayBattingCommentary();
            PlayMusic(eSoundID.SoundBGM_Hit);
        }

        PlayCrowd(eSoundID.SoundSpectator_spectator_cheer_normal);
    }

    /// <summary>The batter has finished his swing, and the running starts.</summary>
    protected abstract void OnEventToStartHitPlay();

    /// <summary>The play looked dead but goes on.</summary>
    protected abstract void OnEventToCancelEndHitPlay();

    protected virtual void OnEventToEndHitPlay(object? sender, EventArgs args)
    {
        InitBallState();
        FinalUI();
        MoveTo(eGameStep.InPlayEnd);
    }

    protected virtual void InitUI()
    {
        HidePitchUI();
        Hud.SetVisibleSuperPoint(false);
        OpenControlsOfUserSide();
        // An InitUI call that comes during the countdown does not bring up the ball panel.
        if (UserBats && !IsCreateSkip(EndSkip))
        {
            SetActivateUI(ePanel.BallInfo, true);
        }
    }

    protected virtual void FinalUI() => CloseRunnerAndFielderControls();

    protected virtual bool CheckToEndHitsPlay() => Match.CheckToEndHitsPlay();

    protected virtual void OnBallEventToBound(object? sender, EventArgs args)
    {
        // The subscription is kept in this case, so a later landing can still be called.
        if (!HasBall)
        {
            return;
        }

        // This handler can also run while FoulPlay is the current step, and the landing is then
        // called foul instead of being shown as a fair one.
        if (Steps.IsCurrentStep(eGameStep.FoulPlay))
        {
            CallFoul();
        }
        else if (!Single.Judge.m_bIsCatchError)
        {
            ShowLandingCall(PositionOf(args), 1);
            PlaySoundToAfterResult();
        }

        // One landing settles the call; without this each further bounce would make it again.
        DelBoundToDecision();
    }

    protected virtual void OnBallEventToCollision(object? sender, EventArgs args)
    {
    }

    protected virtual void OnBallEventToMaxHeight(object? sender, EventArgs args)
    {
        if (Match.m_bIsInFieldFly)
        {
            ShowCall(eDecisionUnit.InfieldFly);
        }
    }

    protected void AddBallEvent()
    {
        Subscribe(eBallEvent.BoundToDecision, OnBallEventToBound);
        Subscribe(eBallEvent.Collision, OnBallEventToCollision);
        Subscribe(eBallEvent.HitFlyToMaxHeight, OnBallEventToMaxHeight);
    }

    protected void DelBallEvent()
    {
        // The landing handler may already be gone after a bounce or a catch, so Unsubscribe has to
        // accept a second removal.
        DelBoundToDecision();
        Unsubscribe(eBallEvent.Collision, OnBallEventToCollision);
        Unsubscribe(eBallEvent.HitFlyToMaxHeight, OnBallEventToMaxHeight);
    }

    private static void CtrlActorsToEnd()
    {
        CtrlToDefender(eCtrlToDefender.StopDefense);

        // After a walk-off the runners stay where they are.
        if (Steps.IsCurrentStep(eGameStep.EndInning))
        {
            return;
        }

        CtrlToRunner(eCtrlToRunner.CancelStealBase, eCtrlToRunner.StopAutoRunning);
        // The ground-rule double step awards the bases and sends SkipToSafeBase itself when it
        // ends. Sending it here as well would settle the runners before their award.
        if (!Single.Judge.m_bIsGroundRuleDouble)
        {
            CtrlToRunner(eCtrlToRunner.SkipToSafeBase);
        }
    }

    private static void PlaySoundToAfterResult()
    {
        // The range works only while the outfielders stay next to each other in eDefensePosition,
        // with FIELDER_LEFT first and FIELDER_RIGHT last. Both ends are included.
        if (Mode != eGameMode.ChallengeHit
            && Match.GetCatchBallOfFirster() is >= eDefensePosition.FIELDER_LEFT and <= eDefensePosition.FIELDER_RIGHT)
        {
            PlayCommentary(Single.Hard.GetSoundCMToHitOfOutFielder());
        }
    }

    /// <summary>
    /// The hook runs before the skip is deleted, so during a countdown an override still finds
    /// EndSkip in place. InitUI called from there therefore leaves the ball panel closed.
    /// </summary>
    private void WithdrawEndOfPlay()
    {
        OnEventToCancelEndHitPlay();
        DeleteSkip(EndSkip);
    }
}
