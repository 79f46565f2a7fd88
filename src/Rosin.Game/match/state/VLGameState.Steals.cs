/*
 * Tracks stealing runners during a play and decides when each steal can be credited. A runner who
 * leaves his base gets one StealRunInfo, held in the dictionary and shared by reference with his
 * groups, so marking him safe once shows in all of them. FrameMoveToSteal then credits finished
 * steals outside the pitching step and clears away what is settled. InitToStartInPlay_Attacker
 * empties both collections through ClearStealInfo, so a steal still uncredited by then is lost.
 */
using StealGroup = System.Collections.Generic.OrderedDictionary<Rosin.eEnterOrder, Rosin.StealRunInfo>;

namespace Rosin;

// Runners who go together form a group, and a steal is credited only once the whole group has reached base.
public partial class VLGameState
{
    public StealGroup m_dicStealRunnerInfo = [];
    public List<StealGroup> m_pStealGroupInfo = [];

    public void ClearStealInfo()
    {
        m_dicStealRunnerInfo.Clear();
        m_pStealGroupInfo.Clear();
    }

    public bool IsStealInfo() => m_dicStealRunnerInfo.Count > 0 && m_pStealGroupInfo.Count > 0;

    /// <summary>Whether a runner will go on the coming pitch.</summary>
    public bool IsStealBooking() => m_pRunners.Select(ActionOf).Any(runner => runner != null && runner.IsStealBase());

    public void SetStealRunnerToLeave(eBASE eBase, eEnterOrder eRunner)
    {
        VLJudge judge = Single.Judge;
        // The base left must be his main safe base: a runner who started from first and passes
        // second does not start another steal there.
        if (!judge.m_bIsSteal || judge.m_bIsHit || judge.m_bIsNotOut || !IsBag(eBase) || eBase != GetBaseToMainSafePlayer(eRunner))
        {
            return;
        }

        VLActionHitter? runner = ActionOf(eRunner);
        if (runner == null || runner.IsSafeAdvance())
        {
            return;
        }

        // The order matters: a runner already stealing keeps his groups, otherwise he joins the
        // groups still running, and only if there are none does he open a new one.
        if (!SetStealRunnerToInInfo(eBase, eRunner) && !SetStealRunnerToRunningGroup(eRunner))
        {
            SetStealRunnerToNewGroup(eRunner);
        }
    }

    public void SetStealRunnerToSafe(eBASE eBase, eEnterOrder eRunner)
    {
        if (m_dicStealRunnerInfo.TryGetValue(eRunner, out StealRunInfo? steal))
        {
            steal.m_eSafeBase = eBase;
        }
    }

    /// <summary>Sets a runner who is already stealing off again. False when he is not stealing.</summary>
    public bool SetStealRunnerToInInfo(eBASE eBase, eEnterOrder eRunner)
    {
        if (!m_dicStealRunnerInfo.TryGetValue(eRunner, out StealRunInfo? steal))
        {
            return false;
        }

        // Clearing the safe base makes his groups wait for him again. A steal that already
        // succeeded keeps its base.
        if (!steal.IsStealSuccess())
        {
            steal.m_eSafeBase = eBASE.BASE_NONE;
        }

        return true;
    }

    public bool SetStealRunnerToRunningGroup(eEnterOrder eRunner)
    {
        List<StealGroup> running = GetGroupToRunRunner();
        if (running.Count == 0)
        {
            return false;
        }

        StealRunInfo steal = StartSteal(eRunner);
        running.ForEach(group => group[eRunner] = steal);
        return true;
    }

    public bool SetStealRunnerToNewGroup(eEnterOrder eRunner)
    {
        // Takes along those still between bases. If A and B went together, A is safe and B still
        // runs when C leaves, no group is wholly running, so B and C form a second group and B
        // belongs to both.
        var group = new StealGroup(m_dicStealRunnerInfo.Where(entry => IsRunningRunner(entry.Key)));
        group[eRunner] = StartSteal(eRunner);
        m_pStealGroupInfo.Add(group);
        return true;
    }

    public List<StealGroup> GetGroupToRunRunner() => m_pStealGroupInfo.FindAll(IsRunAllRunner);

    public bool IsRunAllRunner(StealGroup group) => group.Keys.All(IsRunningRunner);

    public List<StealGroup> GetGroupsToInRunner(eEnterOrder eRunner) => m_pStealGroupInfo.FindAll(group => group.ContainsKey(eRunner));

    public bool IsSafeGroupToAllRunner(StealGroup group) => group.Values.All(steal => steal.m_eSafeBase != eBASE.BASE_NONE);

    public bool IsSafeGroupToAllRunner(List<StealGroup> groups) => groups.TrueForAll(IsSafeGroupToAllRunner);

    public void FrameMoveToSteal()
    {
        if (IsStealInfo() && !Single.GameStep.IsCurrentStep(eGameStep.Pitching))
        {
            // Credit comes before the groups are dropped, because a runner without a group is not
            // credited.
            RemoveStealRunnerList(ProcessWriteStealRecord());
            RemoveSafeGroup();
        }
    }

    /// <summary>Credits the steals that are now certain, and returns those runners.</summary>
    public List<eEnterOrder> ProcessWriteStealRecord()
    {
        List<eEnterOrder> credited = [];
        foreach ((eEnterOrder runner, StealRunInfo steal) in m_dicStealRunnerInfo)
        {
            List<StealGroup> groups = GetGroupsToInRunner(runner);
            // With B in two groups, both must be safe throughout. The count is tested because an
            // empty list would pass the safety test.
            if (steal.IsStealSuccess() && groups.Count > 0 && IsSafeGroupToAllRunner(groups))
            {
                Single.Recorder.WriteRecordToSteal(Engine.GetActorToAttacker(runner), Engine.GetTeamToAttack());
                credited.Add(runner);
            }
        }

        // The runners are returned, not removed in the loop, since the dictionary may not change
        // while it is enumerated.
        return credited;
    }

    /// <summary>
    /// His entries in the groups stay, so the runners who went with him can still be judged.
    /// </summary>
    public void RemoveStealRunnerList(List<eEnterOrder>? runners) => runners?.ForEach(runner => m_dicStealRunnerInfo.Remove(runner));

    public void RemoveSafeGroup() => m_pStealGroupInfo.RemoveAll(IsSafeGroupToAllRunner);

    public void RemoveGroup(List<StealGroup> groups) => m_pStealGroupInfo.RemoveAll(groups.Contains);

    public void RemoveStealRunner(eEnterOrder eRunner)
    {
        m_dicStealRunnerInfo.Remove(eRunner);
        // The others in his groups no longer wait for him.
        m_pStealGroupInfo.ForEach(group => group.Remove(eRunner));
        // An empty group would pass as both running and safe, since All is true of nothing.
        m_pStealGroupInfo.RemoveAll(group => group.Count == 0);
    }

    private StealRunInfo StartSteal(eEnterOrder runner) =>
        m_dicStealRunnerInfo[runner] = new StealRunInfo { m_eRunner = runner, m_eMainBase = GetBaseToMainSafePlayer(runner) };
}
