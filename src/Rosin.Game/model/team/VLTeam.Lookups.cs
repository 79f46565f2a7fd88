/*
 * Finds the team's actors by line-up slot, fielding position, batting place or player sequence,
 * and from them their actions. Slots and positions are direct dictionary keys; a batting place is
 * first turned into a slot, and a player sequence needs a scan. A failed search generally gives
 * null, and an action lookup also gives null when the actor's present action is of another kind.
 * The same query can therefore change its answer when the team changes sides.
 */
namespace Rosin;

// Finding actors and their actions.
public partial class VLTeam
{
    /// <summary>
    /// This and the next three hand out the team's own dictionaries, so a caller's change alters
    /// the team.
    /// </summary>
    public Dictionary<eEnterOrder, VLActor> ActorToEnter => m_dicActorToEnter;

    public Dictionary<eDefensePosition, VLActor> ActorToDefPos => m_dicActorToDefPos;

    public Dictionary<eEnterOrder, VLActor> ChangeToHitter => m_dicChangeToHitter;

    public Dictionary<eEnterOrder, VLActor> ChangeToPitcher => m_dicChangeToPitcher;

    /// <summary>
    /// Looks in the line-up table alone; an actor held just in the two change tables does not
    /// count.
    /// </summary>
    public bool IsPlayer(VLActor? pActor) => pActor != null && m_dicActorToEnter.ContainsValue(pActor);

    public bool IsActorToOrderID(eEnterOrder eOrderID) => m_dicActorToEnter.ContainsKey(eOrderID);

    public bool IsActorToDefendsePos(eDefensePosition eDefPos) => m_dicActorToDefPos.ContainsKey(eDefPos);

    public bool IsNoneToEnterOrder(eEnterOrder eOrderID) => eOrderID == eEnterOrder.NONE;

    public bool IsNoneToDefensePos(eDefensePosition eDefPos) => eDefPos == eDefensePosition.NONE;

    public bool IsStartPitcher(eEnterOrder eOrderID) => eOrderID == Info.eStartPitcher;

    public VLActor? GetActorToOrderID(eEnterOrder eOrderID) => m_dicActorToEnter.GetValueOrDefault(eOrderID);

    public VLActor? GetActorToDefenseID(eDefensePosition eDefPos) => m_dicActorToDefPos.GetValueOrDefault(eDefPos);

    /// <summary>
    /// Refuses NONE even if the table has an entry under it, which GetActorToDefenseID would
    /// return.
    /// </summary>
    public VLActor? GetActorToDefender(eDefensePosition eDefPos) => IsNoneToDefensePos(eDefPos) ? null : GetActorToDefenseID(eDefPos);

    public VLActor? GetActorToHitterOrder(eOrderHitters eHitter) => GetActorToOrderID(GetEnterOrderToHitterOrder(eHitter));

    public VLActor? GetActorToStartPitcher() => GetActorToOrderID(Info.eStartPitcher);

    /// <summary>
    /// Info stores the deciding pitchers as slots, so these lookups find whoever holds the slot
    /// now.
    /// </summary>
    public VLActor? GetActorToWinPitcher() => GetActorToOrderID(Info.eWinPitcher);

    public VLActor? GetActorToLosePitcher() => GetActorToOrderID(Info.eLosePitcher);

    public VLActor? GetActorToSavePitcher() => GetActorToOrderID(Info.eSavePitcher);

    public List<VLActor> GetActorToHoldPitchers() => [.. ActorsAt(Info.HoldPitchers)];

    /// <summary>The relievers in team-sheet order, used or not.</summary>
    /// <summary>The bench's pinch hitters and runners in team-sheet order, used or not.</summary>
    public IEnumerable<VLActor> GetBench() => ActorsAt(Enum.GetValues<eEnterOrder>().Where(order => order >= eEnterOrder.BENCH_HITTER_1));

    /// <summary>
    /// The cast needs both enums to give a reliever the same number. GetPitcherOverRollRank counts
    /// over this list, and ties do not count: ratings of 80, 75, 75 and 60 rank 0, 1, 1 and 3.
    /// </summary>
    public IEnumerable<VLActor> GetBullpen() => ActorsAt(Enum.GetValues<eBullpenPitchers>().Select(slot => (eEnterOrder)slot));

    /// <summary>
    /// Passes over actors without an action, so a player cannot be found here before SetAction has
    /// run for him.
    /// </summary>
    public VLActor? GetActorToPlayerSeq(long iPlayerSeq) =>
        m_dicActorToEnter.Values.FirstOrDefault(actor => actor.Action != null && actor.Info.PlayerSeq == iPlayerSeq);

    /// <summary>
    /// With the check on, a slot whose actor is not defending is skipped and the search goes on.
    /// </summary>
    public VLActor? GetDefenderActorToPlayerSeq(long iPlayerSeq, bool bCheckAction) => m_dicActorToEnter.Values
        .FirstOrDefault(actor => actor.Info.PlayerSeq == iPlayerSeq && (!bCheckAction || actor.Action is VLActionDefender));

    public VLActor? GetPitcherActorToPlayerSeq(long iPlayerSeq, bool bCheckAction)
    {
        (eEnterOrder order, VLActor? pitcher) =
            m_dicActorToEnter.FirstOrDefault(entry => Single.Hard.IsPitcher(entry.Key) && entry.Value.Info.PlayerSeq == iPlayerSeq);
        // The check comes after the search: null means he holds no pitching slot, while the
        // exception means he was found without a defender's action.
        if (pitcher != null && bCheckAction && pitcher.Action is not VLActionDefender)
        {
            throw new InvalidOperationException($"[GetPitcherActorToPlayerSeq] 찾았는데 CheckAction실패 iPlayerSeq:{iPlayerSeq}, order:{order}");
        }

        return pitcher;
    }

    public VLAction? GetAction(eEnterOrder eOrderID) => GetActorToOrderID(eOrderID)?.Action;

    public VLActionHitter? GetActionToHitter(eEnterOrder eOrderID) => GetAction(eOrderID) as VLActionHitter;

    public VLActionDefender? GetActionToDefender(eEnterOrder eOrderID) => GetAction(eOrderID) as VLActionDefender;

    /// <summary>
    /// Goes through GetActorToDefender, so NONE gives null.
    /// </summary>
    public VLActionDefender? GetActionToDefender(eDefensePosition eDefPos) => GetActorToDefender(eDefPos)?.Action as VLActionDefender;

    public VLActionHitter? GetActionToHitterOrder(eOrderHitters eHitter) => GetActionToHitter(GetEnterOrderToHitterOrder(eHitter));

    /// <summary>
    /// The fielding action of the man who bats in this place; null while he has a batting action.
    /// </summary>
    public VLActionDefender? GetActionToDefenterOrder(eOrderHitters eHitter) => GetActionToDefender(GetEnterOrderToHitterOrder(eHitter));

    /// <summary>How many relievers are rated higher than this one.</summary>
    public int GetPitcherOverRollRank(eEnterOrder eChangePitcher) => GetActorToOrderID(eChangePitcher) is { } chosen
        ? GetBullpen().Count(other => other.Info.GetAverageStat() > chosen.Info.GetAverageStat())
        : 0;

    /// <summary>
    /// Keeps the order and any repeats of the given slots, and OfType drops the empty ones. The
    /// lookups run only when the result is enumerated, so they see the table as it is then.
    /// </summary>
    private IEnumerable<VLActor> ActorsAt(IEnumerable<eEnterOrder> orders) => orders.Select(GetActorToOrderID).OfType<VLActor>();
}
