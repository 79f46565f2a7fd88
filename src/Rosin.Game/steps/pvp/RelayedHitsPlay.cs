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

    public override void Awake()
    {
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

    protected override void OnEventToStartHitPlay()
    {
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
