using Rosin.Dev;

namespace Rosin.Tests;

/// <summary>How errors are rolled, a sacrifice or a hit withdrawn and pick-off throws counted, on the players of a live match.</summary>
public sealed class RollsAndTalliesTests : IDisposable
{
    private const int ErrorPlusSkill = 9901;
    private const int AccuracySkill = 9902;
    private const int SureGloveSkill = 120;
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

    /// <summary>
    /// The batting client of a match against another player sees its runners reach a base before the fielding client's call on
    /// them comes. Forced out there, a runner had not reached it, and the batter's line is the one that the fielding client scores.
    /// </summary>
    [IsolatedTheory]
    [InlineData("", false, true)] // the batter beaten to first by the throw
    [InlineData("1", true, false)] // the lead runner forced at second and the batter safe: a fielder's choice
    [InlineData("1", true, true)] // both: a double play
    public void A_runner_forced_out_had_not_reached_the_base_though_he_was_seen_on_it(string runners, bool leadForced, bool batterForced)
    {
        PracticeField.PlaceRunners(runners);
        VLJudge umpire = Single.Judge;
        VLActionHitter batter = Batter;
        VLActor pitcher = Single.Engine.GetActorToDefender(eDefensePosition.PITCHER)!;
        (BatterPlayerRecordInfo line, PitcherPlayerRecordInfo pitched) = (batter.Info.ServerBatterRecord, pitcher.Info.ServerPitcherRecord);
        (int hits, int hitsAllowed, int doublePlays) = (line.iHits, pitched.iHits, line.iDoublePlayHit);
        umpire.SetHitterSwing(batter.Info.eOrderID, bHits: true, bIsBunt: false);
        if (leadForced)
        {
            VLActionHitter lead = Single.Engine.GetActionToAttacker(Single.GameState.GetPlayerToMainSafeBase(eBASE.BASE_1))!;
            lead.m_eBaseOfSafe = eBASE.BASE_2;
            umpire.SetForceOut(lead.Info.eOrderID, eDefensePosition.BASE2, eBASE.BASE_2);
        }

        batter.WriteRecordToSafe(eBASE.BASE_1);
        if (batterForced)
        {
            umpire.SetForceOut(batter.Info.eOrderID, eDefensePosition.BASE1, eBASE.BASE_1);
        }

        Single.Recorder.WriteRecordToOneHitter(batter.Actor, pitcher, Single.Engine.GetTeamToAttack());

        Assert.Equal((hits, hitsAllowed), (line.iHits, pitched.iHits));
        Assert.Equal(doublePlays + (leadForced && batterForced ? 1 : 0), line.iDoublePlayHit);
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

    /// <summary>A sure arm narrows how far a throw misses the receiver; it must not pull the whole throw short of him.</summary>
    [IsolatedTheory]
    [InlineData(0)]
    [InlineData(20)]
    public void An_accurate_arm_throws_to_the_receivers_chest(int accuracy)
    {
        Single.TableData.GetTable<SkillTable>().m_Data[AccuracySkill] =
            new SkillData { SkillID = AccuracySkill, Condition = eSkillCondition.AccuracyThrow, Special = accuracy };
        VLActionDefender shortstop = Single.Engine.GetActionToDefender(eDefensePosition.SHORTSTOP)!;
        shortstop.Info.m_pCardData.Skill1 = accuracy > 0 ? AccuracySkill : 0;
        (Single.HardValue.f_DEF_Error_Min, Single.HardValue.f_DEF_Error_Max) = (1, 1);

        float widest = 0;
        for (int i = 0; i < 50; i++)
        {
            shortstop.SetAnimThrowToBase(VLActionDefender.eStateToDefender.Throw_Normal, eBASE.BASE_1, eThrowAim.Force, eDefensePosition.BASE1);
            ThrowActionInfo thrown = shortstop.m_pThrowInfo;
            widest = Math.Max(widest, Vector3.Distance(thrown.m_vThrowPos with { Y = 0 }, thrown.m_vThrowCatchPos with { Y = 0 }));
        }

        Assert.InRange(widest, 0, 0.5f);
    }

    /// <summary>A receiver with a sure glove halves the wild throws to him; he must not turn most throws wild.</summary>
    [IsolatedFact]
    public void A_sure_glove_at_first_halves_the_wild_throws_to_him()
    {
        VLActionDefender shortstop = Single.Engine.GetActionToDefender(eDefensePosition.SHORTSTOP)!;
        VLPlayerInfo firstBaseman = Single.Engine.GetActionToDefender(eDefensePosition.BASE1)!.Info;
        (Single.HardValue.f_DEF_Error_Min, Single.HardValue.f_DEF_Error_Max) = (0.6f, 0.6f);

        float WildShare()
        {
            // A throw that is not wild is aimed at his chest; a wild one misses by metres.
            int wild = Enumerable.Range(0, 800).Count(_ =>
            {
                shortstop.SetAnimThrowToBase(VLActionDefender.eStateToDefender.Throw_Normal, eBASE.BASE_1, eThrowAim.Force, eDefensePosition.BASE1);
                ThrowActionInfo thrown = shortstop.m_pThrowInfo;
                return Vector3.Distance(thrown.m_vThrowPos with { Y = 0 }, thrown.m_vThrowCatchPos with { Y = 0 }) > 1;
            });
            return wild / 800f;
        }

        float usual = WildShare();
        firstBaseman.m_pCardData.Skill1 = SureGloveSkill;
        float sure = WildShare();

        Assert.InRange(usual, 0.15f, 0.45f);
        Assert.InRange(sure / usual, 0.3f, 0.7f);
    }
}
