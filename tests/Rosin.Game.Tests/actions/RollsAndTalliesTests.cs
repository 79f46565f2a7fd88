using Rosin.Dev;

namespace Rosin.Tests;

/// <summary>How errors are rolled, a sacrifice withdrawn and pick-off throws counted, on the players of a live match.</summary>
public sealed class RollsAndTalliesTests : IDisposable
{
    private const int ErrorPlusSkill = 9901;
    private const int Rolls = 4000;

    private readonly HeadlessHost host = new(PracticeField.FramesPerSecond);

    public RollsAndTalliesTests()
    {
        _ = new PracticeField(host);
        host.RunUntil(() => Single.GameStep.GetCurrentStep() == eGameStep.InPlayReady);
    }

    private static VLActionHitter Batter => Single.Engine.GetActionToNowHitter()!;

    public void Dispose() => host.Dispose();

    /// <summary>A batter who draws errors makes them likelier, not impossible; without him the fielder's own rate holds.</summary>
    [IsolatedTheory]
    [InlineData(0, 0.5f, 0.5f)]
    [InlineData(20, 0.5f, 0.6f)]
    [InlineData(20, 0.98f, 0.024f)]
    public void A_batter_who_draws_errors_scales_the_chance_of_a_muff(int errorPlus, float cleanRate, float muffs)
    {
        if (errorPlus > 0)
        {
            Single.TableData.GetTable<SkillTable>().m_Data[ErrorPlusSkill] =
                new SkillData { SkillID = ErrorPlusSkill, Condition = eSkillCondition.ErrorPlus, Special = errorPlus };
            Batter.Info.m_pCardData.Skill1 = ErrorPlusSkill;
        }

        VLPlayerInfo shortstop = Single.Engine.GetActionToDefender(eDefensePosition.SHORTSTOP)!.Info;
        int muffed = Enumerable.Range(0, Rolls).Count(_ => Single.Hard.IsDefenseError(cleanRate, 0, 100, shortstop));

        Assert.InRange((float)muffed / Rolls, muffs * 0.85f, (muffs * 1.15f) + 0.005f);
    }

    [IsolatedTheory]
    [InlineData(eBASE.BASE_1, false)] // the lead runner is forced out where he stood
    [InlineData(eBASE.BASE_2, true)] // he had already been moved up
    public void A_bunt_is_no_sacrifice_when_the_runner_is_out_without_advancing(eBASE safeOn, bool isSacrifice)
    {
        PracticeField.PlaceRunners("1");
        VLActionHitter runner = Single.Engine.GetActionToAttacker(Single.GameState.GetPlayerToMainSafeBase(eBASE.BASE_1))!;
        runner.m_eBaseOfSafe = safeOn;
        HitterRecordValue atBat = Batter.Actor.RecordToHitter;
        (atBat.IsBuntHit, atBat.IsSacrificeBunt) = (true, true);

        Batter.CancleSacrificeBunt(runner);

        Assert.Equal((true, isSacrifice), (atBat.IsBuntHit, atBat.IsSacrificeBunt));
    }

    [IsolatedTheory]
    [InlineData(false, 1)]
    [InlineData(true, 0)] // he has broken for second and is on no base
    public void A_throw_over_counts_against_the_runner_only_while_he_is_on_the_base(bool hasLeft, int counted)
    {
        PracticeField.PlaceRunners("1");
        VLActionHitter runner = Single.Engine.GetActionToAttacker(Single.GameState.GetPlayerToMainSafeBase(eBASE.BASE_1))!;
        if (hasLeft)
        {
            Single.GameState.SetLeaveBase(eBASE.BASE_1, runner.Info.eOrderID);
        }

        var pitcher = (VLActionPitcher)Single.Engine.GetActionToDefender(eDefensePosition.PITCHER)!;
        pitcher.SetBaseToCheck(eBASE.BASE_1);
        int throws = pitcher.m_iCheckCount;

        pitcher.SetAnimToCheckBase(pActionCallBack: null);

        Assert.Equal((true, throws + 1, counted), (pitcher.m_bCheckBase, pitcher.m_iCheckCount, runner.m_iCheckPlayCount));
    }

    [IsolatedFact]
    public void A_runner_who_credits_the_defence_with_extra_ticks_still_finds_an_unreachable_ball_unreachable()
    {
        const int AlwaysComputed = 9999;
        Single.Engine.GetCurrentBall()!.ChangeState(eBallState.HitToFly);
        Batter.m_pBaseInfo.m_iDeviationTic = 30;

        Assert.Equal(int.MaxValue, Batter.GetTicToBallOfState(Diamond.First, AlwaysComputed));
    }
}
