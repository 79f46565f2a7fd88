namespace Rosin;

/// <summary>
/// A fair ball in a match against another player, whose end one client decides and relays. The two PvP families differ in who
/// decides and in how the end is sent.
/// </summary>
public abstract class RelayedHitsPlay : VLStep_HitsPlay
{
    private const string StartSkip = "StartHitsPlay";

    /// <summary>Seconds from contact to the start of the running.</summary>
    protected virtual float SwingDelay => Single.HardValue.f_HT_SwingDalyTime;

    /// <summary>Whether this client says when the play is over.</summary>
    protected abstract bool DecidesTheEnd { get; }

    /// <summary>Whether a run made in this play is still to be reported by the other client, so the play is not yet over.</summary>
    protected virtual bool AwaitsReportedRuns => false;

    /// <summary>The runners have started: a ball held before that is no play at rest.</summary>
    private bool m_bRunnersStarted;

    /// <summary>The play stood settled when it was last looked at, and its end was kept as it came to that.</summary>
    private bool m_bSettled;

    public override void Awake()
    {
        (m_bRunnersStarted, m_bSettled) = (false, false);
        AddBallEvent();
        CreateSkip(StartSkip, (_, _) => OnEventToStartHitPlay(), false, SwingDelay);
    }

    public override void InitialStep()
    {
        base.InitialStep();
        SetOnlyHitterViewCamera();
    }

    public override void FrameMove(int iCallCnt)
    {
        KeepTheEndOnceSettled();
        if (!DecidesTheEnd)
        {
            return;
        }

        if (Match.IsEndGameOfPlaying())
        {
            SendNextStep(eGameStep.EndInning);
        }
        else if (Single.Judge.m_bIsGroundRuleDouble)
        {
            SendNextStep(eGameStep.GroundRuleDoublePlay);
        }
        else if (IsCreateSkip(EndSkip))
        {
            if (CheckCancelHitsPlay() || AwaitsReportedRuns)
            {
                OnEventToCancelEndHitPlay();
                DeleteSkip(EndSkip);
            }
        }
        else if (CheckToEndHitsPlay() && !AwaitsReportedRuns)
        {
            CreateSkip(EndSkip, OnEventToEndHitPlay, false, 2);
        }
    }

    /// <summary>Tells the other client where the play goes, and goes there.</summary>
    public abstract void SendNextStep(eGameStep eNextStep);

    /// <summary>Follows the ball's landing marker, when it has one.</summary>
    public static void SetCamera() => FollowBallTarget(eCameraStep.HitsPlay);

    protected static void SendPlayEnd(eGameStep eNextStep)
    {
        // Straight through the group, unstamped: the other client acts on it whenever it arrives.
        VLPvPMgr pvp = VLPvPMgr.Instance;
        pvp.GroupPVP?.Send(pvp.AccountIdx, new C2C_HitPlayEnd { eNextStep = eNextStep });
    }

    /// <summary>
    /// The play's outs and runs are settled once the ball is held with every runner standing safe or put out, or the half is
    /// over: the end of the play stands from then, with the batter's plate appearance, rather than from the end of the wait
    /// that follows. Both clients call it, each as its own play comes to rest, since each counts its own side's part of the play
    /// before it, once no run of the play is still held or to be reported and no call on a runner is still to be made: called
    /// before, it would differ from the other's call, and neither would stand. A play that comes back to life is called again
    /// when it settles anew, and the server keeps the last call.
    /// </summary>
    private void KeepTheEndOnceSettled()
    {
        bool settled = m_bRunnersStarted && !Match.IsEndGameOfPlaying() && !Single.Judge.m_bIsGroundRuleDouble && CheckToEndHitsPlay()
            && !CheckCancelHitsPlay() && !AwaitsReportedRuns && !IsAnyRunnerAwardedABase() && !Single.Judge.AwaitsRunsOfThePlay()
            && !Match.AwaitsRelayedCalls();
        if (settled && !m_bSettled)
        {
            KeepPlayAtRest();
        }

        m_bSettled = settled;
    }

    protected override void OnEventToStartHitPlay()
    {
        m_bRunnersStarted = true;
        CutToBallAfterSwing(() => SetCamera());
        InitUI();
        CtrlActorsToStart();
        EnablePlayerHuds();
    }

    protected override void OnEventToCancelEndHitPlay() => InitUI();

    protected override void OnEventToEndHitPlay(object? sender, EventArgs args)
    {
        if (CheckCancelHitsPlay())
        {
            return;
        }

        InitBallState();
        FinalUI();
        SendNextStep(eGameStep.InPlayEnd);
    }
}
