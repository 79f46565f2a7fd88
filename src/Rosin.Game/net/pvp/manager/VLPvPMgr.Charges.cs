namespace Rosin;

// Whom each runner on base is charged to. A runner's run goes to the pitcher who put him on, who may have left the mound since;
// the digests tell the server so, and a continuation tells a game that never saw those runners reach base, as one launched again.
public partial class VLPvPMgr
{
    /// <summary>The pitcher each of these runners is charged to, by base, by his whole player sequence; a runner charged to nobody is left out.</summary>
    public static Dictionary<eBASE, long> ChargedPitchers(VLGameEngineSGT engine, Dictionary<eBASE, eEnterOrder> runners)
    {
        Dictionary<eBASE, long> charged = [];
        VLTeam? batting = engine.GetTeamToAttack(), fielding = engine.GetTeamToDefense();
        if (batting == null || fielding == null)
        {
            return charged;
        }

        foreach ((eBASE bag, eEnterOrder order) in runners)
        {
            if (bag is eBASE.BASE_1 or eBASE.BASE_2 or eBASE.BASE_3 && order != eEnterOrder.NONE
                && batting.GetActorToOrderID(order) is { } runner && fielding.GetActorToOrderID(runner.RecordToHitter.eWhoHitsPitcher) is { } pitcher)
            {
                charged[bag] = pitcher.Info.PlayerSeq;
            }
        }

        return charged;
    }

    /// <summary>
    /// The fielding side's pitcher whom the continuation charges the runner on this base to; null when it names none, or one that
    /// the fielding side does not have.
    /// </summary>
    private static VLActor? ChargedPitcherOf(VLGameEngineSGT engine, S2C_GameContinueInfo packet, eBASE bag) =>
        packet.m_dicChargedPitcher != null && packet.m_dicChargedPitcher.TryGetValue(bag, out long seq)
            ? engine.GetTeamToDefense()?.GetDefenderActorToPlayerSeq(seq, false)
            : null;
}
