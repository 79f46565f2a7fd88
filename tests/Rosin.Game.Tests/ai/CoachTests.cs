/*
 * Checks the coach's choice of pitcher and pitch, and the learned habits that sway it. Two tests
 * play a real game: one tires the starter and watches for the change, the other applies habits and
 * samples the pitches chosen. The others need no pitch thrown: they load hand-made tallies and
 * compare the resulting shares, or pass records through Write and Read, which use the Thrift
 * binary protocol in memory. Tallies are raw counts when sent and become probabilities or running
 * shares only when SetApplyAIInfo loads them.
 */
using Thrift;
using Thrift.Protocol;
using Thrift.Transport.Client;
using vl.protocol.msg_web_api;
using vl.protocol.user;
using static Rosin.Tests.Ballgame;

namespace Rosin.Tests;

public class CoachTests
{
    /// <summary>
    /// Looked up anew on each read, so it follows a pitching change; a test that needs the old
    /// pitcher must hold on to him first.
    /// </summary>
    private static VLPlayerInfo Pitcher => Single.Engine.GetActorToPitcher()!.Info;

    [IsolatedTheory]
    [InlineData(eGameMode.SeasonPlay)]
    [InlineData(eGameMode.SeasonSimulation)]
    public void A_tired_pitcher_finishes_his_batter_and_is_replaced_before_the_next(eGameMode mode)
    {
        using var game = new Ballgame();
        // The reliever has to be in the tables before loading, when the teams are made up from
        // them.
        game.Start(mode, beforeLoading: GiveOpponentAReliever).SetUp(balls: 2, outs: 2);
        VLPlayerInfo starter = Pitcher;
        starter.Health = 20;
        Single.Hard.AINonSwing = true;
        // From two balls, two more high pitches that nobody swings at walk the batter, which gives
        // the plate appearance a known end.
        Single.Hard.vPitchPos = HighOverThePlate;

        game.PlayThrough(eGameStep.FourBallPlay);
        Assert.Same(starter, Pitcher);
        VLPlayerInfo nextBatter = Batter;
        // A ball to the next batter shows that pitching has resumed, so any change of pitcher has
        // been made by then.
        game.PlayUntil(() => State.m_iBallCount > 0);

        Assert.Equal((eEnterOrder.BULLPEN_PITCHER_1, nextBatter, "1"), (Pitcher.eOrderID, Batter, Runners));
        // The walk belongs to the man who threw it, although he has left by now.
        Assert.Equal(1, starter.ServerPitcherRecord.iBases_on_balls);
    }

    [IsolatedFact]
    public void Habits_that_came_over_the_wire_change_the_pitch_mix()
    {
        using var game = new Ballgame();
        game.Start(eGameMode.WinningStreakPlay).SetUp();
        // The choice is random, so a hundred draws are reduced to the distinct pitches among them.
        static ePitchType[] Mix() => [.. Enumerable.Range(0, 100).Select(_ => Single.Coach.GetPitchType()).Distinct()];
        Assert.True(Mix().Length > 1);

        // All 8 first pitches fall to the top rank, a share of 8/8, which leaves the other ranks
        // no chance. Both hands get the same tally, so the batter's side does not matter.
        Dictionary<ePitchTiming, UserPitchStateInfo> bestPitchFirst =
            new() { [ePitchTiming.First] = new() { I_PitchCount = 8, L_HighPitchRank = [8, 0, 0, 0, 0, 0] } };
        var sent = new MsgAnsAILearningInfo
        {
            St_OpponentHitterInfo = new() { M_LeftPitchBreakingBallState = [] },
            St_OpponentPitcherInfo = new() { M_LeftPitchState = bestPitchFirst, M_RightPitchState = bestPitchFirst },
        };
        Single.AILearning.SetApplyAIInfo(Read<MsgAnsAILearningInfo>(Write(sent)));

        // Single demands one pitch type in all hundred draws. Ratings are compared instead of
        // types, so two equally good pitches would both do.
        Assert.Equal(Pitcher.GetPitchType().Max(Pitcher.GetViewStatToPitch), Pitcher.GetViewStatToPitch(Assert.Single(Mix())));
        // At one ball the pitch is no longer a first pitch, and the habits sent cover no other
        // timing, so the mix must return.
        State.m_iBallCount = 1;
        Assert.True(Mix().Length > 1);
    }

    [IsolatedFact]
    public void Counted_habits_load_as_running_shares()
    {
        using var game = new Ballgame();
        // 4 swings in 10 give 0.4 and 1 hit in 4 swings gives 0.25. The directions add up to 4, so
        // their running shares are 2/4, 3/4, 4/4 and 4/4.
        UserSwingStateInfo swung = new() { I_HitterCount = 10, I_SwingCount = 4, I_SwingHitCount = 1, L_HitDirection = [2, 1, 1, 0] };
        UserSwingStateInfo watched = new() { I_HitterCount = 10, L_HitDirection = [0, 0, 0, 0] };
        // No chances at all load as -1, which keeps "never seen" apart from a true rate of zero; 1
        // change in 4 loads as 0.25.
        var changes = new UserPitcherChangeInfo { L_HpChange = [new() { I_Count = 0 }, new() { I_Count = 4, I_ChangeCount = 1 }] };
        var sent = new MsgAnsAILearningInfo
        {
            St_HitterInfo = new()
            {
                L_SwingTiming = [2, 1, 1],
                M_LeftPitchBreakingBallState = new() { [ePitchTiming.FullCount] = [swung, watched] },
            },
            St_HitterBuntInfo = new()
            {
                M_Score3 = new()
                {
                    [0] = new()
                    {
                        [eRunnerState.Base_1] = new() { I_Count = 5, I_BuntCount = 2, I_Value = 7 },
                        [eRunnerState.None] = new() { I_Count = 5, I_Value = 7 },
                    },
                },
            },
            St_PitcherInfo = new() { M_LeftPitchState = [] },
            St_PitcherChangeInfo = changes,
            St_OpponentHitterInfo = new() { M_LeftPitchBreakingBallState = [] },
            St_OpponentPitcherInfo = new() { M_LeftPitchState = [] },
            St_OpponentPitcherChangeInfo = new() { M_ChagneOverRoll = new() { [2] = [1, 0, 3, 0, 0], [3] = [0, 0] } },
        };
        VLAILearningSGT learned = Single.AILearning;
        learned.SetApplyAIInfo(sent);

        VLAIApplyHitterInfo batting = learned.AIApplyHitterInfo;
        Assert.Equal([0.5f, 0.75f, 1f], batting.fSwingTiming);
        List<VLAISwingInfo> areas = batting.M_LeftPitchBreakingBallState[ePitchTiming.FullCount];
        // The area he never swung at takes the habits of those he did.
        Assert.All(areas, area =>
        {
            Assert.Equal((0.4f, 0.25f), (area.fProbabilitySwing, area.fProbabilitySwingHit));
            Assert.Equal([0.5f, 0.75f, 1f, 1f], area.listHitDirection);
        });
        // With a man on first, 2 bunts in 5 give 0.4 and a value of 7 over those 2 bunts gives
        // 3.5. With nobody on there were no bunts to divide by, and both figures must be 0.
        Dictionary<eRunnerState, VLAIBuntInfo> bunts = batting.M_Score3[0];
        Assert.Equal((0.4f, 3.5f, 0f, 0f), (bunts[eRunnerState.Base_1].fProbabilityBunt, bunts[eRunnerState.Base_1].fProbabilityValue,
            bunts[eRunnerState.None].fProbabilityBunt, bunts[eRunnerState.None].fProbabilityValue));

        Assert.Equal([-1f, 0.25f], learned.AIApplyPitcherInfo.PitcherChangeInfo.listHpChange);
        // No such map was set on the pitcher's own changes, yet it must exist afterwards and load
        // as empty.
        Assert.NotNull(changes.M_ChagneOverRoll);
        Assert.Empty(learned.AIApplyPitcherInfo.PitcherChangeInfo.M_ChagneOverRoll);
        Dictionary<int, List<float>> ranks = learned.AIApplyOpponentPitcherInfo.PitcherChangeInfo.M_ChagneOverRoll;
        // 1, 0, 3, 0, 0 add up to 4 and run as 1/4, 1/4, 4/4, 4/4, 4/4; a row that adds up to 0
        // stays at 0 instead of dividing by it.
        Assert.Equal([0.25f, 0.25f, 1f, 1f, 1f], ranks[2]);
        Assert.Equal([0f, 0f], ranks[3]);
    }

    [Fact]
    public void A_record_writes_its_set_fields_only_and_skips_those_that_it_does_not_know()
    {
        byte[] memo = Write(new MsgReqAILearningSlotMemo { I_SlotId = 7, S_Memo = "a" });

        // Each field is a type byte, a two-byte id and its value: 08 is a 32-bit integer, here
        // field 2 holding 7, and 0B a string, here field 3 with length 1. The closing 00 ends the
        // record, and unset fields leave no bytes.
        Assert.Equal("08000200000007" + "0B00030000000161" + "00", Convert.ToHexString(memo));
        // The same bytes are read as another record: field 2 fits its steal count, while the
        // string in field 3 fits nothing there and must be skipped without upsetting the read.
        UserStealInfo steals = Read<UserStealInfo>(memo);
        Assert.Equal((0, 7, 0), (steals.I_Count, steals.I_StealCount, steals.I_Value));
    }

    [Fact]
    public void Nested_tallies_survive_writing_and_reading()
    {
        // The Uid needs more than 32 bits, and the maps and lists are nested, so a shortened
        // number or a lost level would show in the comparison.
        var sent = new MsgReqAILearningHitterRecord
        {
            Uid = 1L << 40,
            St_HitterInfo = new() { M_RightPitchFastBallState = new() { [ePitchTiming.FullCount] = [new() { L_HitDirection = [2, 1] }] } },
            St_HitterBuntInfo = new() { M_Score3 = new() { [1] = new() { [eRunnerState.Base_1_3] = new() { I_Value = -4 } } } },
        };

        Assert.Equivalent(sent, Read<MsgReqAILearningHitterRecord>(Write(sent)), strict: true);
    }

    private static void GiveOpponentAReliever()
    {
        const long RelieverSeq = 9999;
        PlayerInfoTable players = Single.TableData.GetTable<PlayerInfoTable>();
        TeamData team = Single.TableData.GetTable<TeamTable>().GetOpponentTeamData()!;
        // The starter is copied before the number changes; renumbering the table's own entry would
        // alter him as well.
        VLPlayerInfo reliever = players.GetPlayerInfoData(team.dicEnterPlayer[eEnterOrder.STARTTING_PITCHER_1]).DeepCopy();
        reliever.PlayerSeq = RelieverSeq;
        players.AddPlayerInfoData(RelieverSeq, reliever);
        OnlyReliever(team, RelieverSeq);
    }

    /// <summary>Leaves the club one reliever in place of its bullpen.</summary>
    internal static void OnlyReliever(TeamData team, long reliever)
    {
        // Every slot is cleared first, since adding a key that is still present would throw.
        foreach (eBullpenPitchers slot in Enum.GetValues<eBullpenPitchers>())
        {
            team.dicEnterPlayer.Remove((eEnterOrder)slot);
        }

        team.dicEnterPlayer.Add(eEnterOrder.BULLPEN_PITCHER_1, reliever);
    }

    private static byte[] Write(ThriftRecord record)
    {
        using var buffer = new TMemoryBufferTransport(new TConfiguration());
        record.Write(new TBinaryProtocol(buffer));
        return buffer.GetBuffer();
    }

    private static T Read<T>(byte[] bytes)
        where T : ThriftRecord, new()
    {
        using var buffer = new TMemoryBufferTransport(bytes, new TConfiguration());
        var record = new T();
        record.Read(new TBinaryProtocol(buffer));
        return record;
    }
}
