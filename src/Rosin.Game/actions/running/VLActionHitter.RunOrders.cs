/*
 * Builds the RunParam orders that say where a runner goes, how fast and how he stops; building one
 * moves nobody. The public builders end in OrderToBase, directly or through the point, lead and
 * dugout helpers, and some then overwrite fields such as heading or speed. A destination is either
 * a base or a point, and the one not used stays BASE_NONE or zero. The finished order goes to
 * SetAnimToRun, which checks it and starts the run, or to SetRunInfo, which stores it without a
 * state change. Some builders read the runner's present position, heading or speed, so their
 * orders go stale if kept.
 */
using static Rosin.eBASE;
using static Rosin.eDirectionToDepth;
using static Rosin.eRunnerAimToRun;

namespace Rosin;

// One builder for each kind of run order.
public partial class VLActionHitter
{
    private const float RunFade = 0.2f;

    /// <summary>
    /// With a pace of None, CheckExceptionToRunParam turns this order down, so it takes effect
    /// through SetRunInfo and not through SetAnimToRun.
    /// </summary>
    public RunParam GetRPToStop(eBASE eBase) => OrderToBase(Stop, eBase, eDirectionToDepth.None, eRunnerTypeToRun.None);

    public RunParam GetRPToLeadWalk(eBASE eBase) => LeadOrder(eBase, eDirectionToDepth.None);

    public RunParam GetRPToLeadFrontWalk(eBASE eBase) => LeadOrder(eBase, Front);

    public RunParam GetRPToLeadBackWalk(eBASE eBase) => LeadOrder(eBase, Back);

    public RunParam GetRPToAdvance(eBASE eBase) => OrderToBase(AdvanceToNormal, eBase, Front);

    public RunParam GetRPTo2OutAdvance(eBASE eBase) => OrderToBase(AdvanceTo2OutNormal, eBase, Front);

    public RunParam GetRPToTagUpAdvance(eBASE eBase) => OrderToBase(AdvanceToTagUp, eBase, Front);

    public RunParam GetRPToSafeAdvance(eBASE eBase, eRunnerTypeToRun eRunType) => OrderToBase(AdvanceToSafe, eBase, Front, eRunType);

    public RunParam GetRPToHomerunAdvance(eBASE eBase, eRunnerTypeToRun eRunType) =>
        OrderToBase(AdvanceToSafe, eBase, Front, eRunType, eRunnerTypeToStop.InToHomeOfHomerun);

    public RunParam GetRPToFuzzAdvance(Vector3 vDest)
    {
        RunParam order = OrderToPoint(AdvanceToFuzz, vDest, Front, eRunnerTypeToRun.Normal, eRunnerTypeToStop.Slow);
        order.vDir = Actor.GetDirectionToTarget(vDest);
        return order;
    }

    public RunParam GetRPToStealAdvance(eBASE eBase)
    {
        RunParam order = OrderToBase(AdvanceToSteal, eBase, Front);
        // The out argument writes the start delay into the order while the speed is returned. A
        // non-zero speed replaces that of the Normal pace, and zero falls back to it.
        order.fStaticSpeed = GetStealRunSpeed(eBase, out order.fDealyTime);
        return order;
    }

    public RunParam GetRPToOnePlayerStealAdvance(eBASE eBase)
    {
        RunParam order = OrderToBase(AdvanceToSteal, eBase, Front);
        order.fStaticSpeed = GetStealOnePlayerRunSpeed(eBase, out order.fDealyTime);
        return order;
    }

    public RunParam GetRPToStealHitplay(eBASE eBase, eRunnerTypeToRun eRunType, eRunnerTypeToStop eStopType) =>
        OrderToBase(RunToStealHitplay, eBase, Front, eRunType, eStopType);

    /// <summary>A change of destination in full stride. Unless <paramref name="bReal"/>, he first swings out to round the base.</summary>
    public RunParam GetRPToAddAdvance(eBASE eBase, bool bReal)
    {
        RunParam order = GetRPToAdvance(eBase);
        // Heading and speed carry over from the current run, so he does not restart at the Normal
        // pace. While m_bFirstAdvance is still set, GetDirectionToRunInfo ignores this heading and
        // aims at the target.
        order.vDir = m_vDirection;
        order.fStaticSpeed = m_fSpeed;
        order.bAddAdvance = true;
        // A base here makes SetRunInfo aim at GetAddAdvancePosToBase, while BASE_NONE leaves the
        // bag itself as the target.
        order.eAddDest = bReal ? BASE_NONE : eBase;
        return order;
    }

    public RunParam GetRPToTurnning(eBASE eBase) => OrderToBase(TurnToNormal, eBase, Back);

    public RunParam GetRPToSlowStop(eBASE eBase, eDirectionToDepth eDir) =>
        WithoutLeaving(OrderToBase(eDir == Front ? AdvanceToNormal : TurnToNormal, eBase, eDir));

    public RunParam GetRPToComback(eBASE eBase, eRunnerTypeToRun eRunType, eRunnerTypeToStop eStopType) =>
        OrderToBase(TurnToComback, eBase, Back, eRunType, eStopType);

    public RunParam GetRPToComback(Vector3 vDest, eRunnerTypeToRun eRunType, eRunnerTypeToStop eStopType) =>
        OrderToPoint(TurnToComback, vDest, Back, eRunType, eStopType);

    /// <summary>The walk back after overrunning first, during which he stays safe.</summary>
    public RunParam GetRPToCombackOfBase1() => WithoutLeaving(GetRPToComback(BASE_1, eRunnerTypeToRun.Walk, eRunnerTypeToStop.Walk));

    /// <summary>
    /// The base is turned into its position, so the order has no eDest and IsDestToBase is false
    /// during this run.
    /// </summary>
    public RunParam GetRPToFoulAdvance(eBASE eBase) =>
        OrderToPoint(ActionToFoul, GetPosToBase(eBase), Front, eRunnerTypeToRun.Normal, eRunnerTypeToStop.Normal);

    /// <summary>
    /// A zero vDir or fSpeed counts as not given: he then heads straight for vDest, or takes the
    /// speed of the Walk pace.
    /// </summary>
    public RunParam GetRPToDougoutOfWalk(Vector3 vDest, Vector3 vDir, float fSpeed)
    {
        RunParam order = DugoutOrder(vDest, eRunnerTypeToRun.Walk);
        order.vDir = vDir;
        order.fStaticSpeed = fSpeed;
        return order;
    }

    public RunParam GetRPToDougoutBaseOfSlow(Vector3 vDest) => DugoutOrder(vDest, eRunnerTypeToRun.Slow);

    private static RunParam OrderToBase(
        eRunnerAimToRun aim,
        eBASE dest,
        eDirectionToDepth heading,
        eRunnerTypeToRun pace = eRunnerTypeToRun.Normal,
        eRunnerTypeToStop stop = eRunnerTypeToStop.None) => new()
        {
            eAimRun = aim,
            eDest = dest,
            eDir = heading,
            eRunType = pace,
            eStopType = stop,
            fFadeValue = RunFade,
            bSendEventToLeave = true,
        };

    /// <summary>
    /// The base must be BASE_NONE, because an order with both a base and a point is rejected. A
    /// zero dest reads as no point at all, and the run would aim at the next base instead.
    /// </summary>
    private static RunParam OrderToPoint(
        eRunnerAimToRun aim, Vector3 dest, eDirectionToDepth heading, eRunnerTypeToRun pace, eRunnerTypeToStop stop)
    {
        RunParam order = OrderToBase(aim, BASE_NONE, heading, pace, stop);
        order.vDest = dest;
        return order;
    }

    /// <summary>
    /// A heading of None, as in GetRPToLeadWalk, fails the check for base orders, so that order is
    /// one for SetRunInfo.
    /// </summary>
    private static RunParam LeadOrder(eBASE dest, eDirectionToDepth heading) =>
        OrderToBase(LeadWalk, dest, heading, eRunnerTypeToRun.Slow, eRunnerTypeToStop.Slow);

    /// <summary>
    /// None is accepted as the heading here because the check demands a direction for bases, not
    /// for points.
    /// </summary>
    private static RunParam DugoutOrder(Vector3 dest, eRunnerTypeToRun pace) =>
        WithoutLeaving(OrderToPoint(ActionToDougout, dest, eDirectionToDepth.None, pace, eRunnerTypeToStop.Walk));

    private static RunParam WithoutLeaving(RunParam order)
    {
        order.bSendEventToLeave = false;
        return order;
    }
}
