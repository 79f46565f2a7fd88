using static Rosin.Tests.Ballgame;
using eStateToDefender = Rosin.VLActionDefender.eStateToDefender;

namespace Rosin.Tests;

/// <summary>
/// A ball hit back at the other player's pitcher, as this client replays it: whether he holds it is the other client's roll,
/// which must reach his glove here too, however the relayed messages fall against this client's own play.
/// </summary>
public sealed class PvPRelayedCatchTests : IDisposable
{
    private readonly Ballgame game = new();

    private LoopbackRelay relay = null!;

    private static VLPvPMgr Hub => VLPvPMgr.Instance;

    private static VLActionDefender Pitcher => Single.Engine.GetActionToDefender(eDefensePosition.PITCHER)!;

    private static VLBall Ball => Single.Engine.GetCurrentBall()!;

    public void Dispose() => game.Dispose();

    // The fielding client, ahead in the play, had already chosen this catch when it fell due there. Started on arrival, it was
    // over before the ball came, his muff went with it, and a step later he held the ball cleanly that the other client dropped.
    [IsolatedFact]
    public void A_catch_chosen_first_by_the_fielding_client_starts_when_it_is_due_here_and_the_ball_is_muffed_as_rolled_there()
    {
        HitBackAtThePitcher(25, new Vector3(0, 0.2f, 1));
        int plannedTick = Single.GameState.GetCatchInfo(eDefensePosition.PITCHER)!.m_pBallHistory.m_iTic;
        const eStateToDefender Catch = eStateToDefender.Ins_RunnigCatch_Front_Mid;
        SendRolls(muffs: true);
        Hub.C2C_CatchMotionHandler(relay.Group, new C2C_CatchMotion { ePosition = eDefensePosition.PITCHER, eMotion = Catch.ToString() });

        int startedAt = -1;
        game.PlayUntil(
            () => !Ball.IsState(eBallState.HitToFly),
            seconds: 10,
            eachFrame: () => startedAt = startedAt < 0 && Pitcher.IsState(Catch) ? Ball.HitFlyInfo.m_iFrame : startedAt);

        Assert.InRange(plannedTick - startedAt, 0, Pitcher.GetFixedTicToCatchReady(Catch));
        Assert.Equal(eBallState.ErrorCatch, Ball.GetState());
    }

    [IsolatedFact]
    public void A_catch_that_falls_due_before_the_rolls_arrive_waits_for_them_on_the_same_tick_of_the_flight()
    {
        HitBackAtThePitcher(40, new Vector3(0, 0.12f, 1));
        game.PlayUntil(() => Single.Engine.IsPause, seconds: 10);
        int plannedTick = Single.GameState.GetCatchInfo(eDefensePosition.PITCHER)!.m_pBallHistory.m_iTic;

        // Not even a ball that is already there is taken while the roll for it is out.
        Assert.False(Pitcher.IsCatchBallOfTic(plannedTick));
        Assert.True(Single.Engine.IsPause);
        int frame = Ball.HitFlyInfo.m_iFrame;
        game.Host.RunSeconds(2);
        Assert.Equal((eBallState.HitToFly, frame), (Ball.GetState(), Ball.HitFlyInfo.m_iFrame));

        SendRolls(muffs: true);
        Assert.False(Single.Engine.IsPause);
        Hub.C2C_CatchMotionHandler(relay.Group, new C2C_CatchMotion { ePosition = eDefensePosition.PITCHER, eMotion = "StandingCatch_Mid" });
        game.PlayUntil(() => !Ball.IsState(eBallState.HitToFly), seconds: 10);
        Assert.Equal(eBallState.ErrorCatch, Ball.GetState());
    }

    // Whether a hard grounder comes off the glove turns on the catch: a low one boots it, a waist-high one holds it. The
    // batting client, ahead in the play, once chose its own catch before the fielding client's came, and held the ball that
    // the other dropped.
    [IsolatedTheory]
    [InlineData(eStateToDefender.StandingCatch_Low, eBallState.ErrorCatch)]
    [InlineData(eStateToDefender.StandingCatch_Mid, eBallState.Attach)]
    public void A_muff_rolled_by_the_fielding_client_waits_for_its_catch_and_turns_on_that_catch(eStateToDefender relayed, eBallState outcome)
    {
        HitBackAtThePitcher(40, new Vector3(0, 0.05f, 1));
        SendRolls(muffs: true);
        game.PlayUntil(() => Single.Engine.IsPause || !Ball.IsState(eBallState.HitToFly), seconds: 10);
        Assert.Equal((true, eBallState.HitToFly), (Single.Engine.IsPause, Ball.GetState()));
        Assert.True(Pitcher.IsStateToLowCatch());

        Hub.C2C_CatchMotionHandler(relay.Group, new C2C_CatchMotion { ePosition = eDefensePosition.PITCHER, eMotion = relayed.ToString() });
        game.PlayUntil(() => !Ball.IsState(eBallState.HitToFly), seconds: 10);

        Assert.Equal(outcome, Ball.GetState());
    }

    // The fielding client, ahead, rolled for the ball before it was in play here. The pitcher's start on the ball here rolled for
    // him afresh, and he held the grounder that he booted there: the batter had a hit in one game and reached on an error in the
    // other.
    [IsolatedFact]
    public void Rolls_that_come_before_the_ball_is_in_play_here_stand_for_the_pitcher()
    {
        HitBackAtThePitcher(40, new Vector3(0, 0.05f, 1), beforeThePlay: () => SendRolls(muffs: true));
        Hub.C2C_CatchMotionHandler(relay.Group, new C2C_CatchMotion { ePosition = eDefensePosition.PITCHER, eMotion = "StandingCatch_Low" });

        game.PlayUntil(() => !Ball.IsState(eBallState.HitToFly), seconds: 10);

        Assert.Equal(eBallState.ErrorCatch, Ball.GetState());
    }

    // The fielding client had the shortstop start a catch behind the pitcher before the pitcher's own, and its word of that
    // came first. Taken for a sign that its play had gone past the pitcher, it had him judged by the low catch that he made
    // here: he booted the ball that he held there, and the batter reached on an error in one game and had a hit in the other.
    [IsolatedFact]
    public void Another_fielders_catch_that_comes_first_leaves_the_muff_waiting_for_his_own()
    {
        HitBackAtThePitcher(40, new Vector3(0, 0.05f, 1));
        SendRolls(muffs: true);
        game.PlayUntil(() => Single.Engine.IsPause || !Ball.IsState(eBallState.HitToFly), seconds: 10);
        Assert.True(Pitcher.IsStateToLowCatch());

        Hub.C2C_CatchMotionHandler(relay.Group, new C2C_CatchMotion { ePosition = eDefensePosition.SHORTSTOP, eMotion = "StandingCatch_Low" });
        game.Host.RunFrames(5);
        Assert.Equal((true, eBallState.HitToFly), (Single.Engine.IsPause, Ball.GetState()));

        Hub.C2C_CatchMotionHandler(relay.Group, new C2C_CatchMotion { ePosition = eDefensePosition.PITCHER, eMotion = "StandingCatch_Mid" });
        game.PlayUntil(() => !Ball.IsState(eBallState.HitToFly), seconds: 10);
        Assert.Equal(eBallState.Attach, Ball.GetState());
    }

    // The fielding client's pitcher never reached the ball, so it sent no catch of his: it got by him there, and the shortstop
    // behind him took it. The shortstop's catch ends the pitcher's wait here, and he is not charged with muffing a ball that he
    // never touched there.
    [IsolatedFact]
    public void A_muff_whose_fielder_never_reached_the_ball_in_the_fielding_client_is_not_charged_here()
    {
        HitBackAtThePitcher(40, new Vector3(0, 0.05f, 1));
        SendRolls(muffs: true);
        game.PlayUntil(() => Single.Engine.IsPause || !Ball.IsState(eBallState.HitToFly), seconds: 10);
        Assert.True(Single.Engine.IsPause && Pitcher.IsStateToLowCatch());

        Hub.C2C_CatchMotionHandler(relay.Group, new C2C_CatchMotion { ePosition = eDefensePosition.SHORTSTOP, eMotion = "Ins_RunnigCatch_Front_Low" });
        Hub.C2C_CatchHandler(relay.Group, new C2C_Catch { ePosition = eDefensePosition.SHORTSTOP });
        game.PlayUntil(() => !Ball.IsState(eBallState.HitToFly), seconds: 10);

        Assert.Equal((false, eDefensePosition.SHORTSTOP), (Single.Judge.m_bIsCatchError, Ball.GetAttachActor()?.Info.eDefensePos));
    }

    // The fielding client went away while the match stood waiting for its catch. No word of it will come, and the match must
    // not stand for ever: handed to the computer, the pitcher's muff is judged by the low catch that he makes here.
    [IsolatedFact]
    public void A_muff_waiting_for_a_fielding_client_that_goes_away_is_judged_by_the_catch_made_here()
    {
        HitBackAtThePitcher(40, new Vector3(0, 0.05f, 1));
        SendRolls(muffs: true);
        game.PlayUntil(() => Single.Engine.IsPause || !Ball.IsState(eBallState.HitToFly), seconds: 10);
        Assert.True(Single.Engine.IsPause && Pitcher.IsStateToLowCatch());

        relay.OpponentIs(pe_Delay.Disconnected);
        game.PlayUntil(() => !Ball.IsState(eBallState.HitToFly), seconds: 10);

        Assert.Equal((eBallState.ErrorCatch, true), (Ball.GetState(), Single.Judge.m_bIsCatchError));
    }

    // The server's continuation came while the match stood waiting for the fielding client's catch. The play was closed first,
    // and its close could not set the match going while the wait stood; the step change behind it then dropped the wait, and
    // the match stood paused for good at the next barrier: no pitch came after it.
    [IsolatedFact]
    public void A_continuation_that_comes_while_a_muff_waits_takes_the_match_on_to_the_next_pitch()
    {
        HitBackAtThePitcher(40, new Vector3(0, 0.05f, 1));
        SendRolls(muffs: true);
        game.PlayUntil(() => Single.Engine.IsPause || !Ball.IsState(eBallState.HitToFly), seconds: 10);
        Assert.True(Single.Engine.IsPause && Pitcher.IsStateToLowCatch());

        int barriers = relay.Sent<C2S_InplayReady>().Count();
        relay.ContinueTogether();
        game.PlayUntil(() => relay.Sent<C2S_InplayReady>().Count() > barriers, seconds: 30);

        relay.ReleaseBarrier();
        game.PlayUntil(() => Single.GameStep.IsCurrentStep(eGameStep.SelectBallType) || Single.Engine.IsPause, seconds: 30);

        Assert.Equal((false, eGameStep.SelectBallType), (Single.Engine.IsPause, Single.GameStep.GetCurrentStep()));
    }

    // Word that the fielding client had gone came just before the pitcher's catch here. The computer takes its side only as
    // the step of the next tick runs, after the fielders have moved: the pitcher, still in the two-player play, came to his
    // catch first and set the match waiting for a word that could no longer come, and the change of side behind it dropped
    // the wait and left the match paused for good.
    [IsolatedTheory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_fielding_client_gone_just_before_the_muff_leaves_it_to_the_catch_made_here(int early)
    {
        HitBackAtThePitcher(40, new Vector3(0, 0.05f, 1));
        SendRolls(muffs: true);
        int plannedTick = Single.GameState.GetCatchInfo(eDefensePosition.PITCHER)!.m_pBallHistory.m_iTic;
        game.PlayUntil(() => Ball.HitFlyInfo.m_iFrame >= plannedTick - early || Single.Engine.IsPause, seconds: 10);
        Assert.False(Single.Engine.IsPause);

        Hub.S2C_DelayHandler(relay.Group, new Tcp.PVP.S2C_Delay { account_idx = LoopbackRelay.ComputerAccount, delay_type = pe_Delay.Disconnected });
        bool muffed = false;
        game.PlayUntil(() => muffed, seconds: 5, eachFrame: () => muffed |= Ball.IsState(eBallState.ErrorCatch));

        Assert.True(Single.Judge.m_bIsCatchError);
    }

    // The fielding client, ahead, has the pitcher boot the grounder and the shortstop behind him pick it up, and all of it is in
    // before the ball reaches the pitcher here. The shortstop's catch motion, for a ball that is not yet his here, was started on
    // arrival, and his catch behind it took the ball into his glove on its way to the pitcher: the pitcher never booted it here,
    // and the batter had a hit in this game and reached on the pitcher's error in the other.
    [IsolatedFact]
    public void A_team_mates_pick_up_that_arrives_before_the_muff_waits_for_the_muff_here()
    {
        HitBackAtThePitcher(40, new Vector3(0, 0.05f, 1));
        SendRolls(muffs: true);
        Hub.C2C_CatchMotionHandler(relay.Group, new C2C_CatchMotion { ePosition = eDefensePosition.PITCHER, eMotion = "StandingCatch_Low" });
        Hub.C2C_CatchMotionHandler(relay.Group, new C2C_CatchMotion { ePosition = eDefensePosition.SHORTSTOP, eMotion = "Ins_RunnigCatch_Front_Low" });
        Hub.C2C_CatchHandler(relay.Group, new C2C_Catch { ePosition = eDefensePosition.SHORTSTOP });

        bool muffed = false;
        game.PlayUntil(() => Ball.IsAttach(), seconds: 20, eachFrame: () => muffed |= Ball.IsState(eBallState.ErrorCatch));

        Assert.True(muffed && Single.Judge.m_bIsCatchError, $"no muff here; the ball is with {Ball.GetAttachActor()?.Info.eDefensePos}");
    }

    [IsolatedFact]
    public void A_clean_catch_made_here_first_is_made_once_and_the_other_clients_word_on_it_leaves_nothing_behind()
    {
        HitBackAtThePitcher(40, new Vector3(0, 0.12f, 1));
        SendRolls(muffs: false);
        game.PlayUntil(() => Ball.IsAttach(), seconds: 10);
        game.Host.RunFrames(5);

        Hub.C2C_CatchHandler(relay.Group, new C2C_Catch { ePosition = eDefensePosition.PITCHER });

        Assert.Empty(Single.GameState.PvPEarlyCatch);
    }

    // The fielding client, ahead, has its third baseman muff the liner and pick the ball up, and all of it is in before the ball
    // reaches him here. Played as it came, the pick-up's catch had him hold cleanly the liner that the other client dropped; and
    // its plays after the catch hurried the muff's catch over before the ball came, so that he neither held nor dropped it, and the
    // play stood waiting for him.
    [IsolatedFact]
    public void A_muff_and_its_pick_up_that_arrive_before_the_ball_are_played_in_turn_and_the_play_ends()
    {
        PitchForALinerToThird();
        game.PlayTo(eGameStep.HitsPlay);
        const eDefensePosition Third = eDefensePosition.BASE3;
        VLActionDefender fielder = Single.Engine.GetActionToDefender(Third)!;
        Assert.Equal(Third, Single.GameState.GetCatchBallOfFirster());

        SendRolls(fielder, muffs: true);
        foreach (string catchMotion in new[] { "Ins_RunnigCatch_Front_High", "Ins_RunnigCatch_Front_Low" })
        {
            Hub.C2C_CatchMotionHandler(relay.Group, new C2C_CatchMotion { ePosition = Third, eMotion = catchMotion });
        }

        Hub.C2C_CatchHandler(relay.Group, new C2C_Catch { ePosition = Third });
        for (int play = 0; play < 2; play++)
        {
            Hub.C2C_CatchedActionHandler(relay.Group, new C2C_CatchedAction
            {
                iSeqID = fielder.Info.PlayerSeq,
                pCatchedAction = new()
                {
                    bCheckOK = true,
                    iCheckOut = int.MaxValue,
                    eThrowMotion = "StandingCatch_Mid",
                    bThrowToHold = true,
                },
            });
        }

        bool muffed = false;
        game.PlayUntil(() => Ball.IsAttach(), seconds: 20, eachFrame: () => muffed |= Ball.IsState(eBallState.ErrorCatch));
        Assert.True(muffed && Single.Judge.m_bIsCatchError, "the liner was held that the fielding client dropped");
        Assert.Equal(fielder.Actor, Ball.GetAttachActor());

        game.PlayUntil(() => Ballgame.Step != eGameStep.HitsPlay, seconds: 20);
        Assert.Single(relay.Sent<C2C_HitPlayEnd>());
        Assert.Empty(Hub.m_listVlCathedInfo);
        Assert.Empty(Single.GameState.PvPEarlyCatch);
    }

    // The fielding client, ahead, told its catchers before the ball was in play here. The start of the play here worked out its
    // own in their place, which met the ball at other moments than there: a liner muffed there was no error here, and the
    // batter had a hit in one game's records and reached on an error in the other's.
    [IsolatedFact]
    public void Catchers_told_before_the_ball_is_in_play_here_are_those_the_play_goes_by()
    {
        PitchForALinerToThird();
        game.PlayTo(eGameStep.Pitching);
        var told = new pd_CatchBallInfo
        {
            m_eDefPos = eDefensePosition.SHORTSTOP,
            m_iTicToDefender = 30,
            m_iTicToStatOfWait = 12,
            m_fLen = 30,
            m_pBallHistory = new pd_HitFlyHistory { m_iTic = 31, m_vPos = new Vector3(-8, 1, 25), m_vDirection = new Vector3(-0.5f, -0.1f, 0.85f), m_fSpeed = 38 },
        };
        Hub.C2C_CatchPlayerInfoHandler(relay.Group, new C2C_CatchPlayerInfo { m_pFlyCatchInfo = told, dicCatchBallInfo = [told], dicFakeCatchBallInfo = [] });

        game.PlayTo(eGameStep.HitsPlay);

        Assert.Equal(eDefensePosition.SHORTSTOP, Single.GameState.GetCatchBallOfFirster());
        Assert.Equal(31, Single.GameState.GetCatchInfo(eDefensePosition.SHORTSTOP)?.m_pBallHistory.m_iTic);
        Assert.Null(Single.GameState.GetCatchInfo(eDefensePosition.BASE3));
    }

    /// <summary>The other player pitches, and the user is to line it at the third baseman.</summary>
    private void PitchForALinerToThird()
    {
        relay = LoopbackRelay.StartTwoPlayerMatch(game, userFields: false);
        relay.ReleaseBarrier();
        ForceSwing(41, new Vector3(-0.53f, 0.16f, 0.84f));
        relay.ThrowsFourSeamer(game);
    }

    /// <summary>The user bats against the other player's pitch, and drives it back up the middle.</summary>
    private void HitBackAtThePitcher(float power, Vector3 direction, Action? beforeThePlay = null)
    {
        relay = LoopbackRelay.StartTwoPlayerMatch(game, userFields: false);
        relay.ReleaseBarrier();
        ForceSwing(power, direction);
        relay.ThrowsFourSeamer(game);
        if (beforeThePlay != null)
        {
            game.PlayTo(eGameStep.Pitching);
            beforeThePlay();
        }

        game.PlayTo(eGameStep.HitsPlay);
        Assert.Equal(eDefensePosition.PITCHER, Single.GameState.GetCatchBallOfFirster());
    }

    private void SendRolls(bool muffs) => SendRolls(Pitcher, muffs);

    private void SendRolls(VLActionDefender fielder, bool muffs) => Hub.C2C_HardCatchHandler(relay.Group, new C2C_HardCatch
    {
        vFlyError = new Vector4(1, -0.5f, 1, -1),
        dicHardCatch = new() { [fielder.Info.PlayerSeq] = [false, muffs] },
    });
}
