namespace Rosin;

// The end of each play, told to the server as soon as its result is called: a match interrupted after that, by a game or a
// server that went down, goes on from there rather than from the barrier before the pitch, and the play is never played again.
public partial class VLPvPMgr
{
    /// <summary>The barrier whose release this game last answered; 0 until it answers one, and again after a continuation.</summary>
    private long m_lAnsweredBarrier;

    /// <summary>The play of the barrier answered last has booked the batter's plate appearance.</summary>
    private bool m_bBatterDone;

    /// <summary>
    /// The records as each call of the end of the play of the barrier answered last left them, the first call's first, which a
    /// continuation from there puts back: the one of the call that the server kept.
    /// </summary>
    private readonly List<BarrierRecords> m_listDecidedRecords = [];

    /// <summary>What each of those calls said the play left, in the same order.</summary>
    private readonly List<string> m_listDecidedSaid = [];

    /// <summary>The barrier whose play's end the server has said it kept, called by both players; 0 for none.</summary>
    public long KeptEndBarrier { get; private set; }

    /// <summary>The barrier answered last, once this game has told the server the end of its play; 0 until it does.</summary>
    private long m_lToldEndBarrier;

    /// <summary>How many of this game's calls of the end of <see cref="KeptEndBarrier"/>'s play the server has kept.</summary>
    private int m_iKeptTold;

    /// <summary>The barrier whose play's end the server refused to keep, as told by this game; 0 for none.</summary>
    private long m_lRefusedEndBarrier;

    /// <summary>
    /// The count of the match's wait changes as this game put the wait up for the end of a play that the server had not yet kept;
    /// while the count stands and the wait is up, the wait shown is that one.
    /// </summary>
    private int m_iKeptEndWait = -1;

    /// <summary>
    /// This game has told the server the end of the play of the barrier it answered last, and the server has not yet said that it
    /// kept it, nor that it refused it. Until it does, a server that goes down takes the play back, and the step that the play
    /// leads to (the next pitch, the next batter's walk-up, the change of sides, the match's end) would be shown and then undone.
    /// A continuation since, which takes the play back or goes on after it, leaves no barrier answered, and nothing to wait for.
    /// Waiting so in the mode check before the next batter, the match is under way, whatever that early step says: a continuation
    /// that comes meanwhile is taken, not skipped as word from before the match began.
    /// </summary>
    public bool AwaitsKeptEnd =>
        m_lToldEndBarrier != 0 && m_lToldEndBarrier == m_lAnsweredBarrier && m_lRefusedEndBarrier != m_lToldEndBarrier
        && (KeptEndBarrier < m_lToldEndBarrier || (KeptEndBarrier == m_lToldEndBarrier && !IsLastCallKept));

    /// <summary>
    /// The server's copy holds this game's last call of the end of the play, or an earlier one that said the same: a call made
    /// again as the play passes on to its next step, with nothing changed, needs no word of its own.
    /// </summary>
    private bool IsLastCallKept =>
        m_iKeptTold >= m_listDecidedSaid.Count || (m_iKeptTold >= 1 && m_listDecidedSaid[m_iKeptTold - 1] == m_listDecidedSaid[^1]);

    /// <summary>Notes that the play under way has ended the batter's turn.</summary>
    public void NoteBatterDone() => m_bBatterDone = true;

    /// <summary>A barrier's release has been answered: its play begins.</summary>
    private void NoteAnswered(long version)
    {
        m_lAnsweredBarrier = version;
        m_lToldEndBarrier = m_lRefusedEndBarrier = 0;
        TakeDownKeptEndWait();
        m_bBatterDone = false;
        m_listDecidedRecords.Clear();
        m_listDecidedSaid.Clear();
    }

    public void S2C_PlayKeptHandler(TcpGroupPVP group, S2C_PlayKept packet)
    {
        if (packet.Refused)
        {
            // That call is not kept, and waiting longer would not change that: the match goes on as it did before it was told. An
            // earlier call of the same play that the server kept stays kept, and a continuation goes on from that one.
            VLUtil.LogWarning("[PVP] the server refused the end of the play of barrier {0}", packet.CheckSnapShotVersion);
            m_lRefusedEndBarrier = packet.CheckSnapShotVersion;
            return;
        }

        VLUtil.Log("[PVP] the server kept the end of the play of barrier {0}, call {1}", packet.CheckSnapShotVersion, packet.Told);
        int told = packet.Told > 0 ? packet.Told : int.MaxValue;
        if (packet.CheckSnapShotVersion > KeptEndBarrier)
        {
            (KeptEndBarrier, m_iKeptTold) = (packet.CheckSnapShotVersion, told);
        }
        else if (packet.CheckSnapShotVersion == KeptEndBarrier)
        {
            m_iKeptTold = Math.Max(m_iKeptTold, told);
        }
    }

    /// <summary>
    /// Whether the step that the play just ended leads to must wait for the server's word that it kept that end. While it waits the
    /// match shows the wait for the other player, as at the barrier, unless another wait is up already; a wait taken down meanwhile
    /// by someone else, as when the other player's side goes to the computer, is put up again. It takes its own wait down as the
    /// word comes, and leaves any other.
    /// </summary>
    public bool HoldsForKeptEnd()
    {
        bool holds = AwaitsKeptEnd;
        VLUIInGameManagerSGT hud = Single.UIInGameManager;
        if (!holds)
        {
            TakeDownKeptEndWait();
        }
        else if (!(hud.m_goPvPWait != null && hud.m_goPvPWait.IsActive))
        {
            VLUtil.Log("[PVP] the end of the play of barrier {0} waits for the server to keep it", m_lToldEndBarrier);
            hud.SetPvPWait(true, Localization.Get(Single.GameState.m_bIsUserAttacker ? "Ingame_WatingPitcher" : "Ingame_WatingHitter"), ePvPWaitType.ReadyWait);
            m_iKeptEndWait = hud.PvPWaitChanges;
        }

        return holds;
    }

    /// <summary>Takes down the wait put up for the end of a play, if it is still the one shown.</summary>
    private void TakeDownKeptEndWait()
    {
        if (m_iKeptEndWait < 0)
        {
            return;
        }

        int mine = m_iKeptEndWait;
        m_iKeptEndWait = -1;
        if (VLUIInGameManagerSGT.IsNull())
        {
            return;
        }

        VLUIInGameManagerSGT hud = Single.UIInGameManager;
        if (hud.PvPWaitChanges == mine && hud.m_goPvPWait != null && hud.m_goPvPWait.IsActive)
        {
            hud.SetPvPWait(false, "", ePvPWaitType.None);
        }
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
        state.ChargedPitchers = ChargedPitchers(engine, state.SafePlayerOrder);
        m_listDecidedRecords.Add(BarrierRecords.Take(m_lAnsweredBarrier, engine.TeamUser, engine.TeamOpponent).Holding(engine.Judge.HeldRunsBattedIn));
        m_lToldEndBarrier = m_lAnsweredBarrier;
        var decided = new C2S_PlayDecided { State = state, BatterDone = m_bBatterDone, GoesOnAt = goesOnAt };
        if (HeldForOurBatter(engine) is { } held)
        {
            // The server keeps them with the call, for a game that comes back with no copy of its own.
            (decided.HeldBatter, decided.HeldRuns) = (held.Batter.Info.PlayerSeq, held.Runs);
        }

        m_listDecidedSaid.Add(PacketLogText.ToJson(decided));

        // Should the other's game lose touch before it calls the play over too, the match goes on from this call, and the other's
        // lines with it: his counts of the play as this game made them go with the call, though they are not among what the two
        // calls must agree on.
        (Dictionary<long, Dictionary<eWriteRecordToBatter, int>> batting, Dictionary<long, Dictionary<eWriteRecordToPitcher, int>> pitching) =
            engine.TeamOpponent.Network.CountedInPlay();
        (decided.OtherBatting, decided.OtherPitching) = (batting.Count > 0 ? batting : null, pitching.Count > 0 ? pitching : null);
        if (HeldForTheirBatter(engine) is { } theirs)
        {
            // Nor would the runs batted in that this game holds for his batter reach his line: the server keeps them with the call.
            (decided.OtherHeldBatter, decided.OtherHeldRuns) = (theirs.Batter.Info.PlayerSeq, theirs.Runs);
        }

        decided.Told = m_listDecidedRecords.Count;
        GroupPVP.Send(decided);
    }

    /// <summary>
    /// The runs batted in that the play is holding for a batter of this game's own side at bat; null for none. Those of the other
    /// side's batter are his game's to tell, and this game's call carries them only for a game that never does.
    /// </summary>
    private static (VLActor Batter, int Runs)? HeldForOurBatter(VLGameEngineSGT engine) =>
        engine.Judge.HeldRunsBattedIn is { } held && engine.GameState.m_bIsUserAttacker && held.Runs > 0
            && engine.TeamUser.GetActorToPlayerSeq(held.Batter.Info.PlayerSeq) == held.Batter
            ? held
            : null;

    /// <summary>
    /// The runs batted in that the play is holding for a batter of the other side at bat, as this game fields; null for none.
    /// </summary>
    private static (VLActor Batter, int Runs)? HeldForTheirBatter(VLGameEngineSGT engine) =>
        engine.Judge.HeldRunsBattedIn is { } held && !engine.GameState.m_bIsUserAttacker && held.Runs > 0
            && engine.TeamOpponent.GetActorToPlayerSeq(held.Batter.Info.PlayerSeq) == held.Batter
            ? held
            : null;

    /// <summary>
    /// Each runner on the base he stands safe on as the play ends. The bases of the match state are those of the pitch's start
    /// until the next pitch records them again, and a runner who only went back to his base is missing from them meanwhile. A
    /// runner who has scored stands on none, though his figure may not have left his base yet, as on a home run.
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
            if (runner != null && runner.m_eBaseOfSafe is eBASE.BASE_1 or eBASE.BASE_2 or eBASE.BASE_3 && !engine.Judge.IsHomeInPlayer(order))
            {
                bases[runner.m_eBaseOfSafe] = order;
            }
        }

        return bases;
    }

    /// <summary>
    /// Puts back the records as this game's call of the end of the play of this barrier left them, the call that the server kept;
    /// what this game counted after it the server takes back. A game launched again kept none, and a game whose call the server
    /// never had counted nothing that the server keeps after the calls it has. Copies of later barriers are of plays that the
    /// continuation undoes. Runs batted in that the call was holding for a batter of ours are his only while the server still names
    /// them with it: the end that stands may be the other's later one, of a play that made his turn a double play as the other
    /// played our side.
    /// </summary>
    private bool RestoreDecidedRecords(long version, int told, bool heldNamed)
    {
        bool restored = false;
        if (told >= 1 && told <= m_listDecidedRecords.Count && m_listDecidedRecords[told - 1] is { } kept && kept.Version == version)
        {
            kept.Restore();
            m_pHeldOfTheCallGoneOnFrom = kept.HeldRunsBattedIn;
            if (!heldNamed && kept.HeldRunsBattedIn is { } held && Single.Engine.TeamUser.GetActorToPlayerSeq(held.Batter.Info.PlayerSeq) == held.Batter)
            {
                m_pHeldOfTheCallGoneOnFrom = null;
            }

            restored = true;
        }
        else if (m_listDecidedRecords.Count > 0)
        {
            VLUtil.LogWarning("[PVP] the server kept call {0} of the end of the play of barrier {1}, of which this game made {2}", told, version, m_listDecidedRecords.Count);
        }

        m_listBarrierRecords.RemoveAll(copy => copy.Version > version);
        return restored;
    }
}
