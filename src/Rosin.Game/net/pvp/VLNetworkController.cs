namespace Rosin;

/// <summary>
/// One team's line to the PvP server and the other client. It stamps relay messages for lock-step replay and batches what can
/// change on every fixed step. Every team has one; outside a PvP match nothing leaves.
/// </summary>
public class VLNetworkController(long account_idx)
{
    private int iSendIndex;
    private List<DefenderTargetPos> m_DefenderTargetPos = [];
    private List<FlowActionToSlowStopRunAim> m_FlowActionToSlowStopRunAim = [];
    private Dictionary<long, Dictionary<eWriteRecordToPitcher, int>> record_by_pitcher = [];
    private Dictionary<long, Dictionary<eWriteRecordToBatter, int>> record_by_hitter = [];

    // What the team has counted in the play under way, sent or not.
    private Dictionary<long, Dictionary<eWriteRecordToBatter, int>> m_PlayBatting = [];
    private Dictionary<long, Dictionary<eWriteRecordToPitcher, int>> m_PlayPitching = [];

    /// <summary>The account that owns the team; negative for a team without a networked player.</summary>
    public long AccountIdx { get; set; } = account_idx;

    public VLTeam Team => Single.TeamUser.Network == this ? Single.TeamUser : Single.TeamOpponent;

    private static TcpGroupPVP? Group => VLPvPMgr.IsNull() ? null : VLPvPMgr.Instance.GroupPVP;

    /// <summary>Whether a relay message may leave: there is a match group, and the game is still being played.</summary>
    public bool IsItPossibleSend() => Group != null && Single.GameStep.GetCurrentStep() < eGameStep.EndGame;

    /// <summary>Whether a message may go to the server. The result, the final score and the last statistics may, even after the game.</summary>
    public bool IsItPossibleSend(ITcpGroupC2S packet) =>
        packet is EndGame or C2S_RecordAddAttacker or C2S_RecordAddDefender or C2S_PlayDebugInfo { IsEndGame: true }
            ? Group != null
            : IsItPossibleSend();

    public void Send(TcpGroupC2S packet)
    {
        if (IsItPossibleSend(packet))
        {
            Group!.Send(packet);
        }
    }

    public void Send(TcpGroupC2SWithAccountIdx packet)
    {
        if (IsItPossibleSend(packet))
        {
            packet.account_idx = AccountIdx;
            Group!.Send(packet);
        }
    }

    public void Send(TcpGroupC2C packet)
    {
        if (IsItPossibleSend())
        {
            packet.sendFiexdFrame = Single.Engine.m_lFixedUpdateCount;
            packet.sendindex = iSendIndex++;
            Group!.Send(AccountIdx, packet);
        }
    }

    /// <summary>Sends a request. One that is refused never calls back.</summary>
    public void Send<AckT>(TcpGroupInvoke<AckT> packet, Action<TcpGroupInvoke<AckT>, AckT>? _action)
        where AckT : TcpAck
    {
        if (IsItPossibleSend(packet))
        {
            Group!.Invoke(packet, _action);
        }
    }

    public void AddDefenderTargetPos(DefenderTargetPos target)
    {
        if (AccountIdx >= 0)
        {
            m_DefenderTargetPos.Add(target);
        }
    }

    public void AddFlowActionToSlowStopRunAim(FlowActionToSlowStopRunAim aim) => m_FlowActionToSlowStopRunAim.Add(aim);

    public void BatterRecord(long player_seq, eWriteRecordToBatter eRecord, int iVolume)
    {
        AddToSums(record_by_hitter, player_seq, eRecord, iVolume);
        AddToSums(m_PlayBatting, player_seq, eRecord, iVolume);
    }

    public void PitcherRecord(long player_seq, eWriteRecordToPitcher eRecord, int iVolume)
    {
        AddToSums(record_by_pitcher, player_seq, eRecord, iVolume);
        AddToSums(m_PlayPitching, player_seq, eRecord, iVolume);
    }

    /// <summary>Notes a batting count of the play under way that another game sends.</summary>
    public void BatterInPlay(long player_seq, eWriteRecordToBatter eRecord, int iVolume) => AddToSums(m_PlayBatting, player_seq, eRecord, iVolume);

    /// <summary>Notes a pitching count of the play under way that another game sends.</summary>
    public void PitcherInPlay(long player_seq, eWriteRecordToPitcher eRecord, int iVolume) => AddToSums(m_PlayPitching, player_seq, eRecord, iVolume);

    /// <summary>A play begins: what the team counts from here is of it.</summary>
    public void StartPlay()
    {
        m_PlayBatting = [];
        m_PlayPitching = [];
    }

    /// <summary>A copy of what the team has counted since its play began, sent or not; null for each kind when none.</summary>
    public QueuedRecords CountedInPlay() => new(ObjectCopy.DeepClone(m_PlayBatting), ObjectCopy.DeepClone(m_PlayPitching));

    public void FrameMove() => Flush();

    /// <summary>Sends what was queued, as at most one packet of each kind. What is refused is dropped.</summary>
    public void Flush()
    {
        if (TakeAll(ref m_DefenderTargetPos) is { } targets)
        {
            Send(new C2C_DefenderTargetPos { IgnoreFrame = true, list = targets });
        }

        if (TakeAll(ref m_FlowActionToSlowStopRunAim) is { } aims)
        {
            Send(new C2C_FlowActionToSlowStopRunAim { IgnoreFrame = true, list = aims });
        }

        FlushRecords();
    }

    /// <summary>
    /// Sends the record sums now. The answer to a barrier goes after them: the server counts what comes between two answers as
    /// the play of the first barrier, and takes it back when a continuation goes back to that barrier.
    /// </summary>
    public void FlushRecords()
    {
        if (record_by_hitter.Count == 0 && record_by_pitcher.Count == 0)
        {
            return;
        }

        // Pitching sums wait until the team is in the field again; once the game is over they go at once, since a side that
        // batted last never fields again and the decisions of its pitchers are counted only at the end.
        if (!Team.m_bIsAttacker || Single.GameStep.GetCurrentStep() is >= eGameStep.EndGame and <= eGameStep.EndGameReward)
        {
            Send(new C2S_RecordAddDefender
            {
                record_by_hitter = TakeAll(ref record_by_hitter),
                record_by_pitcher = TakeAll(ref record_by_pitcher),
            });
        }
        else if (TakeAll(ref record_by_hitter) is { } batting)
        {
            Send(new C2S_RecordAddAttacker { record_by_hitter = batting });
        }
    }

    /// <summary>Takes the record sums queued so far out of the queue: they leave only once queued again.</summary>
    public QueuedRecords TakeQueuedRecords() => new(TakeAll(ref record_by_hitter) ?? [], TakeAll(ref record_by_pitcher) ?? []);

    /// <summary>Queues sums taken out before, beside what has been queued since.</summary>
    public void QueueAgain(QueuedRecords records)
    {
        foreach ((long player, Dictionary<eWriteRecordToBatter, int> events) in records.Batting)
        {
            foreach ((eWriteRecordToBatter record, int volume) in events)
            {
                AddToSums(record_by_hitter, player, record, volume);
            }
        }

        foreach ((long player, Dictionary<eWriteRecordToPitcher, int> events) in records.Pitching)
        {
            foreach ((eWriteRecordToPitcher record, int volume) in events)
            {
                AddToSums(record_by_pitcher, player, record, volume);
            }
        }
    }

    /// <summary>Hands over a queue and starts a new one; null when it is empty.</summary>
    private static T? TakeAll<T>(ref T queue)
        where T : class, ICollection, new()
    {
        if (queue.Count == 0)
        {
            return null;
        }

        T taken = queue;
        queue = new T();
        return taken;
    }

    private void AddToSums<TEvent>(Dictionary<long, Dictionary<TEvent, int>> sums, long player, TEvent record, int volume)
        where TEvent : struct, Enum
    {
        if (AccountIdx < 0)
        {
            return;
        }

        if (!sums.TryGetValue(player, out Dictionary<TEvent, int>? events))
        {
            sums[player] = events = [];
        }

        events[record] = events.GetValueOrDefault(record) + volume;
    }
}

/// <summary>Record sums taken out of a team's queue, by player sequence.</summary>
public sealed record QueuedRecords(
    Dictionary<long, Dictionary<eWriteRecordToBatter, int>> Batting, Dictionary<long, Dictionary<eWriteRecordToPitcher, int>> Pitching);
