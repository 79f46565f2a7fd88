namespace Rosin;

// When the computer goes to its bullpen, and for whom. It never proposes a pinch hitter or a pinch runner.
public partial class VLCoach
{
    public eEnterOrder m_eChangeHitter;
    public eEnterOrder m_eChangeRunner;
    public eBASE m_eChangeBase;

    // Each health band and each number of runs gives one learned chance of a change for each pitcher.
    public List<bool> m_listHpChangeCheck = [];
    public List<bool> m_listScoreChangeCheck = [];

    private const float ExhaustedHealth = 30;
    private const float TiredHealth = 55;

    /// <summary>The learned lists of run counts and of reliever ranks have this many entries.</summary>
    private const int LearnedClasses = 5;

    /// <summary>The runs against the user's team at its last learned change of pitcher.</summary>
    public int UserChagneScore { get; set; }

    public int OpponentChagneScore { get; set; }

    private int RunsAtLastChange
    {
        get => Engine.IsAttackToUser() ? OpponentChagneScore : UserChagneScore;
        set => (UserChagneScore, OpponentChagneScore) = Engine.IsAttackToUser() ? (UserChagneScore, value) : (value, OpponentChagneScore);
    }

    public void InitChangeInfo()
    {
        m_listScoreChangeCheck = [.. new bool[100]];
        m_listHpChangeCheck = [.. new bool[8]];
    }

    public eEnterOrder IsChangeHitter() => m_eChangeHitter = eEnterOrder.NONE;

    public eEnterOrder IsChangeRunner() => m_eChangeRunner = eEnterOrder.NONE;

    public eBASE IsChangeBase() => m_eChangeBase = eBASE.BASE_NONE;

    /// <summary>The reliever to bring in now, if any.</summary>
    public eEnterOrder GetChangePitcher() => IsChangeCondition(Engine.GetActorToPitcher()) ? CheckToSubPitcher() : eEnterOrder.NONE;

    public eEnterOrder GetChangePitcherToAILearning()
    {
        VLAIPitcherChangeInfo habits = Single.AILearning.FieldingSide.PitcherChangeInfo;
        VLActor? pitcher = Engine.GetActorToPitcher();
        if (pitcher == null || habits.IsEmpty)
        {
            return GetChangePitcher();
        }

        bool wantsChange = pitcher.Info.Health switch
        {
            > TiredHealth => DrawChangeForRuns(habits),
            > 0 => DrawChangeForHealth(habits, pitcher.Info.Health),
            _ => true,
        };
        int relievers = GetTeamToDefense().ChangeToPitcher.Count;
        if (!wantsChange || relievers == 0)
        {
            return eEnterOrder.NONE;
        }

        int rank = DrawRelieverRank(habits, relievers);
        RunsAtLastChange = AttackRuns;
        InitChangeInfo();
        return ChoiceToBullpenPitcherToAILearning(rank);
    }

    /// <summary>A pitcher is only taken out between batters.</summary>
    private static bool IsChangeCondition(VLActor? pPitcher)
    {
        if (pPitcher == null || Single.GameStep.IsStepType(eGameStepType.OnePlayerPlayRunner) || !Match.IsZeroCount(pPitcher))
        {
            return false;
        }

        float health = pPitcher.Info.Health;
        float earnedRuns = Single.Recorder.GetTodayRecordOfPitcher(eReadRecordToPitcher.EarnedRuns, pPitcher.Info.NowPitcherRecord);
        eMentalState mental = pPitcher.Info.MentalInfo.eMentalStatel;
        bool lastBatterReached = Match.IsRunner(Engine.GetTeamToAttack().GetEnterOderToBeforeHitter());
        return health <= ExhaustedHealth
            || (lastBatterReached && DrawChangeUnderPressure(health, earnedRuns, mental))
            || earnedRuns >= 4
            || (mental == eMentalState.BreakDown && health < 60)
            || (health < 65 && (earnedRuns >= 3 || (earnedRuns >= 2 && VLUtil.RandomTrue(0.8f))));
    }

    /// <summary>Fatigue, runs and nerves each get a draw. One that has no chance of its own repeats the one before.</summary>
    private static bool DrawChangeUnderPressure(float health, float earnedRuns, eMentalState mental)
    {
        float forFatigue = health <= 50 ? 0.7f : health <= 65 ? 0.3f : 0;
        float forRuns = health < 65 || earnedRuns < 2 ? forFatigue : earnedRuns >= 3 ? 0.8f : 0.5f;
        float forNerves = mental switch
        {
            eMentalState.Bad => health < 50 ? 0.8f : 0.5f,
            eMentalState.BreakDown => health >= 70 ? 0.3f : 0.8f,
            _ => forRuns,
        };
        return VLUtil.RandomTrue(forFatigue) || (health >= 65 && VLUtil.RandomTrue(forRuns)) || VLUtil.RandomTrue(forNerves);
    }

    private static eEnterOrder CheckToSubPitcher() => Engine.GetTeamToDefense().ChangeToPitcher
        .Where(reliever => reliever.Value.Info.GetStatToPitch() > 0)
        .OrderByDescending(reliever => reliever.Value.Info.GetStatToPitch())
        .Select(reliever => reliever.Key)
        .FirstOrDefault();

    /// <summary>Uses up a chance; false when it has been used before or does not exist.</summary>
    private static bool TakeChance(List<bool> used, int index)
    {
        if (index < 0 || index >= used.Count || used[index])
        {
            return false;
        }

        used[index] = true;
        return true;
    }

    /// <summary>Goes by the user's choices with as many relievers left, or else with the nearest fuller bullpen.</summary>
    private static int DrawRelieverRank(VLAIPitcherChangeInfo habits, int relievers)
    {
        float draw = Draw();
        for (int changesMade = LearnedClasses - relievers; changesMade >= 0; changesMade--)
        {
            List<float> bounds = [.. (habits.M_ChagneOverRoll.GetValueOrDefault(changesMade) ?? []).Take(LearnedClasses)];
            if (bounds.Exists(bound => bound != 0))
            {
                return Math.Max(0, bounds.FindIndex(bound => draw < bound));
            }
        }

        return 0;
    }

    /// <summary>The reliever of that rank; if he has pitched, the next better one, and failing that the next worse.</summary>
    private static eEnterOrder ChoiceToBullpenPitcherToAILearning(int iPitcherRank)
    {
        VLTeam team = Engine.GetTeamToDefense();
        List<eEnterOrder> bestFirst = [.. team.GetBullpen().Order(new VLBullpenComparar()).Select(pitcher => pitcher.Info.eOrderID)];
        return bestFirst.Take(iPitcherRank + 1).Reverse().Concat(bestFirst.Skip(iPitcherRank + 1))
            .FirstOrDefault(team.ChangeToPitcher.ContainsKey);
    }

    private bool DrawChangeForRuns(VLAIPitcherChangeInfo habits)
    {
        int index = AttackRuns - RunsAtLastChange - 1;
        if (!TakeChance(m_listScoreChangeCheck, index))
        {
            return false;
        }

        // A run count the owner never faced gives no draw at all.
        float chance = habits.listScoreChange.ElementAtOrDefault(Math.Min(index, LearnedClasses - 1));
        return chance != VLAIPitcherChangeInfo.NeverSeen && VLUtil.RandomTrue(chance);
    }

    private bool DrawChangeForHealth(VLAIPitcherChangeInfo habits, float health)
    {
        int band = Match.GetHpChagneIndex(health);
        float chance = band < habits.listHpChange.Count ? habits.listHpChange[band] : VLAIPitcherChangeInfo.NeverSeen;
        return TakeChance(m_listHpChangeCheck, band)
            && (chance == VLAIPitcherChangeInfo.NeverSeen ? health <= ExhaustedHealth : VLUtil.RandomTrue(chance));
    }

    /// <summary>Orders pitchers from the best to the worst.</summary>
    public sealed class VLBullpenComparar : IComparer<VLActor>
    {
        public int Compare(VLActor? x, VLActor? y) => Nullable.Compare(y?.Info.GetStatToAvePitch(), x?.Info.GetStatToAvePitch());
    }
}
