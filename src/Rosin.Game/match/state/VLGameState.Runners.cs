using static Rosin.eBASE;

namespace Rosin;

public partial class VLGameState
{
    /// <summary>The runners, the batter-runner among them, in the order they were added.</summary>
    public List<eEnterOrder> m_pRunners = [];

    /// <summary>Who held each base when the play started.</summary>
    public Dictionary<eBASE, eEnterOrder> m_dicMainSafeInfo = [];

    /// <summary>Who stands on each base now.</summary>
    public Dictionary<eBASE, eEnterOrder> m_dicSafeInfo = [];

    /// <summary>Who is leading off or running, by the base that he left.</summary>
    public Dictionary<eBASE, eEnterOrder> m_dicLineInfo = [];

    /// <summary>Who held each base when the pitch was readied.</summary>
    public Dictionary<eBASE, eEnterOrder> m_dicLastBaseInfo = [];

    public bool m_bIsLastOnBase;
    public eEnterOrder m_eHomeInRunner;

    private const eEnterOrder Nobody = eEnterOrder.NONE;

    private static readonly eBASE[] Diamond = [BASE_HOME, BASE_1, BASE_2, BASE_3];

    public void InitToRunnerInfo()
    {
        m_pRunners.Clear();
        foreach (var map in new[] { m_dicMainSafeInfo, m_dicSafeInfo, m_dicLineInfo, m_dicLastBaseInfo })
        {
            map.Clear();
            foreach (eBASE bag in Diamond)
            {
                map.Add(bag, Nobody);
            }
        }
    }

    public void AddRunner(eBASE eBase, eEnterOrder eRunner)
    {
        if (eRunner == Nobody)
        {
            return;
        }

        if (!IsRunner(eRunner))
        {
            m_pRunners.Add(eRunner);
        }

        SetSafeBase(eBase, eRunner);
        SetMainSafeBase(eBase, eRunner);
    }

    public void DelRunner(eEnterOrder eOrderID)
    {
        RemoveSafeInfo(eOrderID);
        RemoveMainSafeInfo(eOrderID);
        RemoveLineInfo(eOrderID);
        m_pRunners.Remove(eOrderID);
    }

    /// <summary>
    /// Puts the runner on the base, and takes him off any other that still has him: a runner stands on one base at a time,
    /// even where his leaving the last one was never reported. If the base is taken he stays on the base path.
    /// </summary>
    public void SetSafeBase(eBASE eBase, eEnterOrder eRunner)
    {
        if (eBase == BASE_NONE || eRunner == Nobody || IsSafeRunner(eBase))
        {
            return;
        }

        SetStealRunnerToSafe(eBase, eRunner);
        RemoveLineInfo(eRunner);
        if (IsRunner(eRunner))
        {
            RemoveSafeInfo(eRunner);
        }

        Place(m_dicSafeInfo, eBase, eRunner);
    }

    public void SetLeaveBase(eBASE eBase, eEnterOrder eRunner)
    {
        if (eBase == BASE_NONE || eRunner == Nobody)
        {
            return;
        }

        SetStealRunnerToLeave(eBase, eRunner);
        RemoveSafeInfo(eRunner);
        Place(m_dicLineInfo, eBase, eRunner);
    }

    public void SetMainSafeBase(eBASE eBase, eEnterOrder eRunner)
    {
        if (m_dicMainSafeInfo.ContainsKey(eBase))
        {
            RemoveMainSafeInfo(eRunner);
            Place(m_dicMainSafeInfo, eBase, eRunner);
        }
    }

    public void RemoveMainSafeInfo(eEnterOrder eRunner) => Vacate(m_dicMainSafeInfo, eRunner);

    public void RemoveSafeInfo(eEnterOrder eRunner) => Vacate(m_dicSafeInfo, eRunner);

    public void RemoveLineInfo(eEnterOrder eRunner) => Vacate(m_dicLineInfo, eRunner);

    /// <summary>Sends in a pinch runner.</summary>
    public bool ChangeRunnerState(eEnterOrder eOriPlayer, eEnterOrder eChangePlayer)
    {
        if (eOriPlayer == Nobody || eChangePlayer == Nobody)
        {
            return false;
        }

        eBASE bag = GetBaseToMainSafePlayer(eOriPlayer);
        if (!IsBag(bag))
        {
            VLUtil.LogError("주자변경은 Safe된 주자만 가능하고, Home은 제외합니다.!!({0})", bag);
            return false;
        }

        DelRunner(eOriPlayer);
        AddRunner(bag, eChangePlayer);
        return true;
    }

    public void SetLastBase()
    {
        m_dicLastBaseInfo = new(m_dicMainSafeInfo);
        m_bIsLastOnBase = Occupancy(m_dicLastBaseInfo) != eSafeBase.None;
    }

    public void SetHomeInRunner(eEnterOrder eOrderID) => m_eHomeInRunner = eOrderID;

    public eEnterOrder GetPlayerToMainSafeBase(eBASE eBase) => m_dicMainSafeInfo.GetValueOrDefault(eBase);

    public eEnterOrder GetPlayerToSafeBase(eBASE eBase) => m_dicSafeInfo.GetValueOrDefault(eBase);

    public eEnterOrder GetPlayerToLineBase(eBASE eBase) => m_dicLineInfo.GetValueOrDefault(eBase);

    public eEnterOrder GetPlayerToLastBase(eBASE eBase) => m_dicLastBaseInfo.GetValueOrDefault(eBase);

    public VLActionHitter? GetActionToMainSafeBase(eBASE eBase) => ActionOf(GetPlayerToMainSafeBase(eBase));

    public VLActionHitter? GetActionToSafeBase(eBASE eBase) => ActionOf(GetPlayerToSafeBase(eBase));

    public VLActionHitter? GetActionToLineBase(eBASE eBase) => ActionOf(GetPlayerToLineBase(eBase));

    /// <summary>The runner off, or else on, the next base.</summary>
    public eEnterOrder GetMyFrontBase(eBASE _eBase)
    {
        eBASE next = Rules.GetNextBase(_eBase);
        return IsLineRunner(next) ? GetPlayerToLineBase(next) : GetPlayerToSafeBase(next);
    }

    public eBASE GetBaseToMainSafePlayer(eEnterOrder eRunner) => BaseOf(m_dicMainSafeInfo, eRunner);

    public eBASE GetBaseToSafePlayer(eEnterOrder eRunner) => BaseOf(m_dicSafeInfo, eRunner);

    public eBASE GetBaseToLinePlayer(eEnterOrder eRunner) => BaseOf(m_dicLineInfo, eRunner);

    /// <summary>A copy, so that callers may put runners out while they walk it.</summary>
    public List<eEnterOrder> GetRunnerInfo() => [.. m_pRunners];

    public int GetRunnerCount() => m_pRunners.Count;

    public int GetLineBaseCount() => m_dicLineInfo.Values.Count(runner => runner != Nobody);

    /// <summary>First, second or third, as against the plate.</summary>
    private static bool IsBag(eBASE eBase) => eBase is BASE_1 or BASE_2 or BASE_3;

    private static VLActionHitter? ActionOf(eEnterOrder runner) => runner == Nobody ? null : Engine.GetActionToAttacker(runner);

    private static eBASE BaseOf(Dictionary<eBASE, eEnterOrder> map, eEnterOrder runner)
    {
        foreach ((eBASE bag, eEnterOrder holder) in map)
        {
            if (holder == runner)
            {
                return bag;
            }
        }

        return BASE_NONE;
    }

    private static void Vacate(Dictionary<eBASE, eEnterOrder> map, eEnterOrder runner)
    {
        while (runner != Nobody && map.ContainsValue(runner))
        {
            map[BaseOf(map, runner)] = Nobody;
        }
    }

    private static eSafeBase Occupancy(Dictionary<eBASE, eEnterOrder> map)
    {
        return Bit(BASE_1, eSafeBase.Base_1) | Bit(BASE_2, eSafeBase.Base_2) | Bit(BASE_3, eSafeBase.Base_3);

        eSafeBase Bit(eBASE bag, eSafeBase bit) => map.GetValueOrDefault(bag) != Nobody ? bit : eSafeBase.None;
    }

    private void Place(Dictionary<eBASE, eEnterOrder> map, eBASE bag, eEnterOrder runner)
    {
        if (IsRunner(runner))
        {
            map[bag] = runner;
        }
    }
}
