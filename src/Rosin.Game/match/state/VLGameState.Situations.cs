using static Rosin.eBASE;

namespace Rosin;

public partial class VLGameState
{
    /// <summary>The row of the fielders' position table that was last worked out from the runners.</summary>
    public int m_iShiftIndex;

    private const int PvPShiftOffset = 12;

    public bool IsRunner() => m_pRunners.Count > 0;

    public bool IsRunner(eBASE eBase) => IsSafeRunner(eBase) || IsLineRunner(eBase);

    public bool IsRunner(eEnterOrder eRunner) => m_pRunners.Contains(eRunner);

    public bool IsSafeRunner() => GetSafeBaseState() != eSafeBase.None;

    public bool IsSafeRunner(eBASE eBase) => GetPlayerToSafeBase(eBase) != Nobody;

    public bool IsSafeRunner(eEnterOrder eRunner) => GetBaseToSafePlayer(eRunner) != BASE_NONE;

    public bool IsLineRunner() => GetBaseOfFirstLine() != BASE_NONE;

    public bool IsLineRunner(eBASE eBase) => GetPlayerToLineBase(eBase) != Nobody;

    /// <summary>Whether anyone is between bases and can be put out there.</summary>
    public bool IsRunningRunner()
    {
        // Asked at every step of a play.
        for (int i = 0; i < m_pRunners.Count; i++)
        {
            eEnterOrder runner = m_pRunners[i];
            VLActionHitter? action = ActionOf(runner);
            if (action != null && !action.IsSafeAdvance() && IsRunningRunner(runner))
            {
                return true;
            }
        }

        return false;
    }

    public bool IsRunningRunner(eEnterOrder eRunner) => GetBaseToLinePlayer(eRunner) != BASE_NONE;

    public bool IsMainSafeRunner(eBASE eBase) => GetPlayerToMainSafeBase(eBase) != Nobody;

    public bool IsMainSafeToBase1() => IsMainSafeRunner(BASE_1);

    public bool IsMainSafeToBase2() => IsMainSafeRunner(BASE_2);

    public bool IsMainSafeToBase3() => IsMainSafeRunner(BASE_3);

    public bool IsMainSafeToBase12() => IsMainSafeToBase1() && IsMainSafeToBase2();

    public bool IsMainSafeToBase13() => IsMainSafeToBase1() && IsMainSafeToBase3();

    public bool IsMainSafeToBase23() => IsMainSafeToBase2() && IsMainSafeToBase3();

    public bool IsMainSafeToALL() => GetMainSafeBaseState() == eSafeBase.Base_All;

    public bool IsPullBase() => IsMainSafeToALL();

    public bool IsMainSafeToOnlyBase1() => GetMainSafeBaseState() == eSafeBase.Base_1;

    public bool IsMainSafeToOnlyBase2() => GetMainSafeBaseState() == eSafeBase.Base_2;

    public bool IsMainSafeToOnlyBase12() => GetMainSafeBaseState() == eSafeBase.Base_1_2;

    public bool IsMainSafeToOnlyBase13() => GetMainSafeBaseState() == eSafeBase.Base_1_3;

    public bool IsEmptyToMainSafe() => GetMainSafeBaseState() == eSafeBase.None;

    /// <summary>Whether the user's own player is on base in the one-player mode.</summary>
    public bool IsOnePlayerRunner() =>
        Rules.IsOnePlayerPlay(Single.GameInfo.GameMode)
        && m_bIsUserAttacker
        && IsRunner(Engine.TeamUser.GetEnterOrderToHitterOrder(Single.GameData.m_eSelectOnePlayer));

    /// <summary>Whether the base is taken, or another runner is making for it from either side.</summary>
    public bool IsWhoRunnerOfTargetBase(eBASE eBase, eEnterOrder eExceptionRunnder)
    {
        if (IsSafeRunner(eBase))
        {
            return true;
        }

        VLActionHitter? behind = OtherRunnerOff(Rules.GetPreviousBase(eBase), eExceptionRunnder);
        if (behind != null && (behind.IsFrontRun() || behind.IsOnePlayer()))
        {
            return true;
        }

        VLActionHitter? ahead = OtherRunnerOff(eBase, eExceptionRunnder);
        return ahead != null && (ahead.IsBackRun() || ahead.IsState(eStateToRunner.Run_Uturn));
    }

    /// <summary>Whether a runner ahead blocks the base. The batter does not block the plate.</summary>
    public bool IsFrontRunnerOfTargetBase(eBASE eBase, eEnterOrder eExceptionRunner)
    {
        if (IsSafeRunner(eBase))
        {
            return eBase != BASE_HOME || GetPlayerToSafeBase(eBase) != Engine.GetActorToNowHitter(false)?.Info.eOrderID;
        }

        VLActionHitter? ahead = OtherRunnerOff(eBase, eExceptionRunner);
        return ahead != null && ahead.IsBackRun();
    }

    public bool IsForceBase() => Rules.GetBaseToOrder().Exists(IsForceBase);

    public bool IsForceBase(eBASE eBase)
    {
        if (!Single.Judge.m_bIsFlyOut)
        {
            return IsFullRunnerToPreviousBase(eBase, BASE_HOME);
        }

        // After a catch, a runner who left early can be doubled off the base that he started from.
        VLActionHitter? runner = GetActionToMainSafeBase(eBase);
        return runner != null && !runner.IsPossibleTagUp() && GetPlayerToMainSafeBase(eBase) != GetPlayerToSafeBase(eBase);
    }

    public bool IsFullRunnerToPreviousBase(eBASE eBase, eBASE eEndBase) => HasRunnerPerBase(eBase, eEndBase, Rules.GetPreviousBase);

    public bool IsFullRunnerToNextBase(eBASE eBase, eBASE eEndBase) => HasRunnerPerBase(eBase, eEndBase, Rules.GetNextBase);

    public eSafeBase GetMainSafeBaseState() => Occupancy(m_dicMainSafeInfo);

    public eSafeBase GetSafeBaseState() => Occupancy(m_dicSafeInfo);

    /// <summary>The steal situation, and the base of the runner who would go.</summary>
    public eRunnerState GetRunnerState(out eBASE eCheckBase)
    {
        (eRunnerState state, eCheckBase) = GetMainSafeBaseState() switch
        {
            eSafeBase.Base_1 => (eRunnerState.Base_1, BASE_1),
            eSafeBase.Base_2 => (eRunnerState.Base_2, BASE_2),
            eSafeBase.Base_1_2 => (eRunnerState.Base_1_2, BASE_2),
            eSafeBase.Base_1_3 => (eRunnerState.Base_1_3, BASE_1),
            _ => (eRunnerState.None, BASE_NONE),
        };
        return state;
    }

    /// <summary>The runners as an index: empty, one on (1 to 3), two on (4 to 6), loaded.</summary>
    public int PitcherMainSafeToRunnerCount() => GetRunnerCount() switch
    {
        0 => 0,
        1 => IsMainSafeToBase1() ? 1 : IsMainSafeToBase2() ? 2 : 3,
        2 => IsMainSafeToBase12() ? 4 : IsMainSafeToBase13() ? 5 : 6,
        _ => 7,
    };

    /// <summary>Works out the row of the fielders' position table, and keeps it for the play.</summary>
    public int GeMainSafeToRunnerCount()
    {
        if (IsOnePlayerRunner())
        {
            return m_iShiftIndex = OnePlayerShiftIndex();
        }

        int index = PitcherMainSafeToRunnerCount();
        bool isPvP = Single.GameStep != null && Single.GameStep.IsPvPStep();
        return m_iShiftIndex = index > 0 && isPvP ? index + PvPShiftOffset : index;
    }

    // Both are asked many times a step, so the bases are tried in turn, from third down.
    public eBASE GetBaseOfFirstSafe() =>
        IsSafeRunner(BASE_3) ? BASE_3 : IsSafeRunner(BASE_2) ? BASE_2 : IsSafeRunner(BASE_1) ? BASE_1 : BASE_NONE;

    public eBASE GetBaseOfFirstLine() =>
        IsLineRunner(BASE_3) ? BASE_3 : IsLineRunner(BASE_2) ? BASE_2 : IsLineRunner(BASE_1) ? BASE_1 : IsLineRunner(BASE_HOME) ? BASE_HOME : BASE_NONE;

    public eBASE GetGoalBaseOfFirstRunner() => Rules.GetNextBase(GetBaseOfFirstLine());

    /// <summary>The base that the lead runner holds or is heading for.</summary>
    public eBASE GetGoalBaseOfFirster() => Rules.GetFirstBaseToCompare(GetBaseOfFirstSafe(), GetGoalBaseOfFirstRunner());

    /// <summary>The lead runner.</summary>
    public eEnterOrder GetPlayerOfFirst()
    {
        eBASE held = GetBaseOfFirstSafe();
        return held == GetGoalBaseOfFirster() ? GetPlayerToSafeBase(held) : GetPlayerToLineBase(GetBaseOfFirstLine());
    }

    public eBASE GetBaseOfFirstMainSafe() => GetBaseToMainSafePlayer(GetPlayerOfFirst());

    private VLActionHitter? OtherRunnerOff(eBASE bag, eEnterOrder except) =>
        GetPlayerToLineBase(bag) == except ? null : GetActionToLineBase(bag);

    /// <summary>Whether the bases after <paramref name="from"/>, up to the last one, hold as many runners as they number.</summary>
    private bool HasRunnerPerBase(eBASE from, eBASE last, Func<eBASE, eBASE> step)
    {
        if (!Diamond.Contains(from) || !Diamond.Contains(last))
        {
            return false;
        }

        int bases = 0;
        int runners = 0;
        eBASE bag = from;
        do
        {
            bag = step(bag);
            bases++;
            runners += (IsSafeRunner(bag) ? 1 : 0) + (IsLineRunner(bag) ? 1 : 0);
        }
        while (bag != last);

        return runners >= bases;
    }

    private int OnePlayerShiftIndex()
    {
        VLActionHitter? runner = Engine.GetActionToAttacker(Single.GameData.m_eSelectOnePlayer);
        return runner == null ? 0 : runner.m_eBaseOfMainSafe switch
        {
            BASE_1 => IsMainSafeToBase2() ? 9 : 8,
            BASE_2 => IsMainSafeToBase3() ? 11 : 10,
            BASE_3 => 12,
            _ => 0,
        };
    }
}
