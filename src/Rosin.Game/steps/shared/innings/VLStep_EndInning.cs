namespace Rosin;

/// <summary>Closes a half inning, and decides whether another follows.</summary>
public class VLStep_EndInning : VLBaseGameStep
{
    /// <summary>The next half, or the match's end, waits for the server to keep the end of the play that closed this half.</summary>
    private bool m_bHeldForKeptEnd;

    public override void InitialStep()
    {
        CloseThePlay();
        BookFinishedPlateAppearance();
        CtrlToRunner(eCtrlToRunner.EndPlaying);

        // Come straight from the call, as on a walk that ends the match, the half's end is where the play left it.
        KeepDecidedPlay(eGameStep.EndInning);
    }

    public override void FrameMove(int iCallCnt)
    {
        if (iCallCnt != 1 && !m_bHeldForKeptEnd)
        {
            return;
        }

        m_bHeldForKeptEnd = Single.Hard.IsPvPMode() && VLPvPMgr.Instance.HoldsForKeptEnd();
        if (m_bHeldForKeptEnd)
        {
            return;
        }

        if (Match.IsEndGameOfEndInning())
        {
            CallAfter(1, () => MoveTo(eGameStep.EndGame));
        }
        else
        {
            GoOnToNextHalf();
        }
    }

    protected virtual void GoOnToNextHalf() => MoveTo(eGameStep.ChangeInning);
}
