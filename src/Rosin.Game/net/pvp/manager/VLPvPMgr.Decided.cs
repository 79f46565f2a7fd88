namespace Rosin;

// The end of each play, told to the server as soon as its result is called: a match interrupted after that, by a game or a
// server that went down, goes on from there rather than from the barrier before the pitch, and the play is never played again.
public partial class VLPvPMgr
{
    /// <summary>The barrier whose release this game last answered; 0 until it answers one, and again after a continuation.</summary>
    private long m_lAnsweredBarrier;

    /// <summary>The play of the barrier answered last has booked the batter's plate appearance.</summary>
    private bool m_bBatterDone;

    /// <summary>The records as the end of the last play called over left them, which a continuation from there puts back.</summary>
    private BarrierRecords? m_DecidedRecords;

    /// <summary>Notes that the play under way has ended the batter's turn.</summary>
    public void NoteBatterDone() => m_bBatterDone = true;

    /// <summary>A barrier's release has been answered: its play begins.</summary>
    private void NoteAnswered(long version)
    {
        m_lAnsweredBarrier = version;
        m_bBatterDone = false;
    }

    /// <summary>
    /// The play of the barrier answered last is over, and the match goes on at this step: the next pitch, or the end of the half.
    /// What the play counted goes first, then the state it left, straight to the group, as the barrier's answer does: the team's
    /// sender could hold it back behind its gate. Told again as the play passes on to its next step, the server keeps the last;
    /// nothing while this game waits for the server's word, since a play made then is one that the server's continuation undoes.
    /// </summary>
    public void KeepDecidedPlay(eGameStep goesOnAt)
    {
        if (GroupPVP == null || m_lAnsweredBarrier == 0 || m_bDelay || HoldsContinuation
            || VLGameEngineSGT.IsNull() || Single.Engine.GetActionToNowHitter(false) == null || Single.Engine.GetActionToPitcher() == null)
        {
            return;
        }

        VLGameEngineSGT engine = Single.Engine;
        engine.TeamUser.Network.FlushRecords();
        engine.TeamOpponent.Network.FlushRecords();
        C2S_PlayDebugInfo state = GetDebugInfo(false, m_lAnsweredBarrier);
        state.SafePlayerOrder = RunnersAsTheyStand(engine);
        GroupPVP.Send(new C2S_PlayDecided { State = state, BatterDone = m_bBatterDone, GoesOnAt = goesOnAt });
        m_DecidedRecords = BarrierRecords.Take(m_lAnsweredBarrier, engine.TeamUser, engine.TeamOpponent);
    }

    /// <summary>
    /// Each runner on the base he stands safe on as the play ends. The bases of the match state are those of the pitch's start
    /// until the next pitch records them again, and a runner who only went back to his base is missing from them meanwhile.
    /// </summary>
    private static Dictionary<eBASE, eEnterOrder> RunnersAsTheyStand(VLGameEngineSGT engine)
    {
        Dictionary<eBASE, eEnterOrder> bases = new()
        {
            [eBASE.BASE_HOME] = eEnterOrder.NONE,
            [eBASE.BASE_1] = eEnterOrder.NONE,
            [eBASE.BASE_2] = eEnterOrder.NONE,
            [eBASE.BASE_3] = eEnterOrder.NONE,
        };
        foreach (eEnterOrder order in engine.GameState.GetRunnerInfo())
        {
            VLActionHitter? runner = engine.GetActionToAttacker(order);
            if (runner != null && runner.m_eBaseOfSafe is eBASE.BASE_1 or eBASE.BASE_2 or eBASE.BASE_3)
            {
                bases[runner.m_eBaseOfSafe] = order;
            }
        }

        return bases;
    }

    /// <summary>
    /// Puts back the records as the end of the play of this barrier left them, when this game kept them there; a game launched
    /// again kept none. Copies of later barriers are of plays that the continuation undoes.
    /// </summary>
    private void RestoreDecidedRecords(long version)
    {
        if (m_DecidedRecords is { } kept && kept.Version == version)
        {
            kept.Restore();
        }

        m_listBarrierRecords.RemoveAll(copy => copy.Version > version);
    }
}
