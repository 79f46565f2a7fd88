namespace Rosin;

/// <summary>
/// A fair ball in a PvP match. Both clients play it from the same swing; the batting client says when it is over, and the other
/// leaves it only when told.
/// </summary>
public sealed class VLPvPPlay_HitsPlay : RelayedHitsPlay
{
    /// <summary>Extra seconds before the batting client's runners start, to let the swing reach the other client first.</summary>
    private const float BattingHeadStart = 0.15f;

    /// <summary>Seconds that the batting client waits after sending the end, so that both leave the play together.</summary>
    private const float LeaveDelay = 0.2f;

    private bool m_bSendCheck;

    protected override float SwingDelay => base.SwingDelay + (UserBats ? BattingHeadStart : 0);

    protected override bool DecidesTheEnd => UserBats;

    // The fielding client scores the runs and reports them. Ended before a run that crossed the plate here is reported, the
    // play would go on to the next batter and take the run only then: a walk-off would end this client's match one batter
    // later than the other's, and the run would be credited to the wrong batter. A third out settles what can still score.
    protected override bool AwaitsReportedRuns => UserBats && Single.Judge.m_pScoreKeepInfo.Count > 0 && !Match.Is3Out();

    public override void InitialStep()
    {
        m_bSendCheck = false;
        if (UserBats)
        {
            Single.Engine.ReSetPvPDelay();
        }
        else
        {
            VLPvPMgr.Instance.SetNextStep(NextStep);
        }

        base.InitialStep();
    }

    public override void FrameMove(int iCallCnt)
    {
        // The batting client, ahead, may have said that the play is over before it began here.
        if (UserBats || !VLPvPMgr.Instance.TakeEarlyPlayEnd(NextStep))
        {
            base.FrameMove(iCallCnt);
        }
    }

    public override void FinalStep()
    {
        CtrlToDefender(eCtrlToDefender.PvPAIJudgeDecision);
        Single.Engine.Pause(false, 0);
        base.FinalStep();
    }

    /// <summary>
    /// The end of the play, as the batting client relays it. One that comes after this client has left the play, for a wait or a
    /// continuation that put the match elsewhere, is stale: it would take the match on from there alone.
    /// </summary>
    public void NextStep(eGameStep eStep)
    {
        if (!Steps.IsCurrentStep(eGameStep.HitsPlay))
        {
            VLUtil.Log("The end of a play that was left already is dropped in {0}", Steps.GetCurrentStep());
            return;
        }

        Single.Engine.Pause(false, 0);
        Steps.ChangeStepToDirect(eStep);
    }

    public override void SendNextStep(eGameStep eNextStep)
    {
        if (!m_bSendCheck)
        {
            m_bSendCheck = true;
            if (Steps.IsStepType(eGameStepType.PvP))
            {
                SendPlayEnd(eNextStep);
            }
        }

        CallAfter(LeaveDelay, () =>
        {
            if (Steps.IsCurrentStep(eGameStep.HitsPlay) && (Steps.GetCurrentStepClass() == this || IsTakenOverByTheComputer))
            {
                MoveTo(eNextStep);
            }
        });
    }

    /// <summary>
    /// The opponent dropped after this play's end was decided: the computer took his side, and the same play goes on in that
    /// family's own step, joined without its entry. Its ball is already put away, so nothing there would end it again; the end
    /// decided here is still this play's.
    /// </summary>
    private bool IsTakenOverByTheComputer => Steps.IsStepType(eGameStepType.SinglePvP) && Steps.GetCurrentStepClass() is VLSinglePvPPlay_HitsPlay;

    /// <summary>Kept for sending the runners' places during the play; the runners relay their own moves instead.</summary>
    public static void SendRunnerPosition()
    {
    }

    /// <summary>Present for a play handed over whole: stands each listed fielder where the other client has him.</summary>
    public static void SetDefenderPos(Dictionary<eDefensePosition, Vector3> positions)
    {
        foreach ((eDefensePosition position, Vector3 place) in positions)
        {
            VLActor? fielder = Single.Engine.GetActorToDefender(position);
            if (fielder != null)
            {
                fielder.SetPosition(place);
            }
        }
    }
}
