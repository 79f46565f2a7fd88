using static Rosin.Tests.Ballgame;

namespace Rosin.Tests;

/// <summary>
/// A run in a two-player match is scored by the fielding client, and the batting client says when the play is over. Here the
/// user bats, a runner has crossed the plate, and the fielding client, slower than this one, has not yet reported the run; or
/// the fielding player drops just as the play ends.
/// </summary>
public sealed class PvPReportedRunTests : IDisposable
{
    private const eEnterOrder Scorer = eEnterOrder.STARTTING_HITTER_9;

    private readonly Ballgame game = new();

    private LoopbackRelay relay = null!;

    private static VLPvPMgr Hub => VLPvPMgr.Instance;

    public void Dispose() => game.Dispose();

    // A play ended before its run was reported went on to the next batter and took the run there: on a walk-off the final
    // digests then named different batters, and the run was credited to the wrong one.
    [IsolatedFact]
    public void The_play_stays_open_until_the_run_that_crossed_is_reported_and_then_ends_as_usual()
    {
        HitBackAtThePitcher();
        Single.Judge.AddKeepScore(Scorer);
        int runs = Single.GameState.GetTotalScoreToAway();

        game.Host.RunSeconds(8);
        Assert.Equal(eGameStep.HitsPlay, Single.GameStep.GetCurrentStep());
        Assert.Empty(relay.Sent<C2C_HitPlayEnd>());

        Hub.C2C_AddScoreHandler(relay.Group, new C2C_AddScore { eRunner = Scorer, iScore = 1 });
        game.PlayUntil(() => relay.Sent<C2C_HitPlayEnd>().Any(), seconds: 10);

        Assert.Equal(eGameStep.InPlayEnd, relay.Sent<C2C_HitPlayEnd>().Single().eNextStep);
        Assert.Equal(runs + 1, Single.GameState.GetTotalScoreToAway());
    }

    // The play came to rest and its end was kept with the batter's turn booked; then it came back to life, a runner crossing
    // here, and his run was reported. Booked at the first rest, the turn never had the run batted in: the batter's line, and what
    // the server was sent for his season, parted from the box score of the play.
    [IsolatedFact]
    public void A_run_scored_after_the_play_was_kept_at_rest_is_batted_in_once_and_kept_with_the_play()
    {
        HitBackAtThePitcher();
        VLActor batter = Single.Engine.GetActorToNowHitter(false)!;
        VLActor scorer = Single.Engine.GetTeamToAttack().GetActorToOrderID(Scorer)!;
        scorer.RecordToHitter.eWhoHitsPitcher = Single.Engine.GetActorToPitcher()!.Info.eOrderID;
        CallTheBatterOutAtFirst(batter);
        game.PlayUntil(() => relay.Sent<C2S_PlayDecided>().Any(), seconds: 10);
        Assert.Equal((eGameStep.HitsPlay, 1), (Single.GameStep.GetCurrentStep(), batter.Info.ServerBatterRecord.iPlate_appearances));

        Single.Judge.AddKeepScore(Scorer);
        game.Host.RunSeconds(1);
        Hub.C2C_AddScoreHandler(relay.Group, new C2C_AddScore { eRunner = Scorer, iScore = 1 });
        game.PlayUntil(() => relay.Sent<C2S_PlayDecided>().Count() > 1 && relay.Sent<C2C_HitPlayEnd>().Any(), seconds: 10);
        game.Host.RunSeconds(1);

        BatterPlayerRecordInfo line = batter.Info.ServerBatterRecord;
        Assert.Equal((1, 1, 1), (line.iPlate_appearances, line.iAtbats, scorer.Info.ServerBatterRecord.iRuns_score));
        Assert.Equal((1, 1), (Sent(batter, eWriteRecordToBatter.PlateAppearances), Sent(batter, eWriteRecordToBatter.AtBats)));
        Assert.Equal(Single.Engine.GetTeamToAttack().Info.iTotalScore, relay.Sent<C2S_PlayDecided>().Last().State.AwayTeamScore);
    }

    // The same play, and the game then loses touch: the server goes on from the end of the play as one of its calls left it, at
    // rest before the run or after it, and the game puts its records back as that call left them. The batter's turn counts once
    // either way, with the run batted in only where the run stands.
    [IsolatedTheory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    public void A_play_kept_before_or_after_the_run_that_revived_it_leaves_the_batters_line_as_its_box_score(int kept, int runsBattedIn)
    {
        HitBackAtThePitcher();
        (VLActor batter, VLActor scorer) = CallTheBatterOutThenReportTheRun();
        C2S_PlayDecided call = relay.Sent<C2S_PlayDecided>().ElementAt(kept - 1);

        relay.LoseTouch();
        game.PlayTo(eGameStep.TimeOutWait);
        relay.BringBack(opponentStillAway: false, shape: continuation =>
        {
            (continuation.m_eSyncStep, continuation.m_dicEndsTold) = (eGameStep.InPlayReady, new() { [Single.TeamUser.Network.AccountIdx] = kept });
            continuation.m_dicUserScoreInfo[Single.Engine.GetTeamToAway().Info.TeamUID] = call.State.AwayTeamScore;
        });
        game.PlayUntil(() => Step == eGameStep.InPlayReady, seconds: 30);

        BatterPlayerRecordInfo line = batter.Info.ServerBatterRecord;
        Assert.Equal((1, runsBattedIn, runsBattedIn), (line.iPlate_appearances, line.iAtbats, scorer.Info.ServerBatterRecord.iRuns_score));
        Assert.Equal(runsBattedIn, Single.Engine.GetTeamToAway().Info.iTotalScore);
    }

    // The batter is thrown out at first with a man on second, and the play rests; then a run is reported. A throw that put the
    // runner out now would make it a double play, in which the batter drives in nobody, and the server takes back no credit: the
    // run batted in waits, kept with no call of the play's end while a second out could still come, and is his as the play ends.
    // Put out, the runner takes it from him, and the batter is charged with the double play instead.
    [IsolatedTheory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_run_batted_in_while_the_play_could_still_make_a_second_out_is_his_only_once_it_cannot(bool runnerPutOut, int runsBattedIn)
    {
        HitBackAtThePitcher(runnerOnSecond: true);
        eEnterOrder runner = Single.GameState.GetPlayerToMainSafeBase(eBASE.BASE_2);
        (VLActor batter, _) = CallTheBatterOutThenReportTheRun();
        Assert.Equal((0, 0), (batter.Info.ServerBatterRecord.iAtbats, Sent(batter, eWriteRecordToBatter.AtBats)));

        if (runnerPutOut)
        {
            Hub.C2C_JudgeDecisionHandler(relay.Group, new C2C_JudgeDecision
            {
                pDecision = new pd_JudgeDecision { eDecision = ePvPJudgeDecision.TagOut, eOrder = runner, eBase = eBASE.BASE_2, eDefender = eDefensePosition.SHORTSTOP },
            });
        }

        game.PlayUntil(() => relay.Sent<C2C_HitPlayEnd>().Any(), seconds: 10);
        game.Host.RunSeconds(1);

        BatterPlayerRecordInfo line = batter.Info.ServerBatterRecord;
        Assert.Equal((runsBattedIn, runsBattedIn), (line.iAtbats, Sent(batter, eWriteRecordToBatter.AtBats)));
        Assert.Equal((1, runnerPutOut ? 1 : 0), (line.iPlate_appearances, line.iDoublePlay));
    }

    // The same play, kept at rest with the run batted in held, and the game then loses touch: the server goes on from that call,
    // past the play, which can no longer make a second out. The run batted in is the batter's, once, and counted after the game
    // has said that it took the continuation: what it counted before that the server drops. Restored from the call, the records
    // lacked it, and going on at the end of the half credited it here only, before that word. Where the server names no hold
    // with the call, as when the end that stands is the other's, after the play made the turn a double play, it is not his.
    [IsolatedTheory]
    [InlineData(eGameStep.InPlayReady, 1)]
    [InlineData(eGameStep.EndInning, 1)]
    [InlineData(eGameStep.InPlayReady, 0)]
    public void A_run_batted_in_held_by_the_call_the_match_goes_on_from_is_the_batters_once_the_continuation_is_taken(eGameStep goesOnAt, int named)
    {
        HitBackAtThePitcher(runnerOnSecond: true);
        (VLActor batter, VLActor scorer) = CallTheBatterOutThenReportTheRun();
        C2S_PlayDecided call = relay.Sent<C2S_PlayDecided>().ElementAt(1);
        Assert.Equal(0, Sent(batter, eWriteRecordToBatter.AtBats));
        Assert.Equal((batter.Info.PlayerSeq, 1), (call.HeldBatter, call.HeldRuns));

        relay.LoseTouch();
        game.PlayTo(eGameStep.TimeOutWait);
        relay.BringBack(opponentStillAway: false, shape: continuation =>
        {
            long account = Single.TeamUser.Network.AccountIdx;
            (continuation.m_eSyncStep, continuation.m_dicEndsTold) = (goesOnAt, new() { [account] = 2 });
            if (named > 0)
            {
                continuation.m_dicEndsHeld = new() { [account] = new PlayEndStood { Barrier = continuation.SnapShopVersion, Told = 2, HeldBatter = batter.Info.PlayerSeq, HeldRuns = 1 } };
            }

            continuation.m_dicUserScoreInfo[Single.Engine.GetTeamToAway().Info.TeamUID] = call.State.AwayTeamScore;
            continuation.Issued = 5;
        });
        game.PlayUntil(() => relay.Sent<C2S_ContinueTaken>().Any(), seconds: 30);
        game.Host.RunSeconds(1);

        int taken = relay.ToServer.FindIndex(message => message is C2S_ContinueTaken);
        int sentAfter = relay.ToServer.Skip(taken + 1)
            .Select(message => message switch { C2S_RecordAddAttacker sums => sums.record_by_hitter, C2S_RecordAddDefender sums => sums.record_by_hitter, _ => null })
            .Sum(sums => sums != null && sums.TryGetValue(batter.Info.PlayerSeq, out var events) ? events.GetValueOrDefault(eWriteRecordToBatter.AtBats) : 0);
        Assert.Equal((named, named, named), (batter.Info.ServerBatterRecord.iAtbats, sentAfter, Sent(batter, eWriteRecordToBatter.AtBats)));
        Assert.Equal((1, 0), (batter.Info.ServerBatterRecord.iPlate_appearances, batter.Info.ServerBatterRecord.iDoublePlay));
    }

    // The same play, kept at rest with the run batted in held, and the game loses touch before the server has its call: the match
    // goes on from the other's call alone, past the play. The server credits the run from that call; the batter's box takes it
    // here too, and nothing of it is sent. Where the other's end has the second out of his turn, a double play, it is nobody's.
    [IsolatedTheory]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    public void A_run_batted_in_held_here_is_in_the_box_score_only_when_the_match_goes_on_from_the_others_call_alone(int outs, int runsBattedIn)
    {
        HitBackAtThePitcher(runnerOnSecond: true);
        (VLActor batter, _) = CallTheBatterOutThenReportTheRun();
        C2S_PlayDecided call = relay.Sent<C2S_PlayDecided>().ElementAt(1);
        Assert.Equal((1, 1), (call.State.OutCount, call.HeldRuns));

        relay.LoseTouch();
        game.PlayTo(eGameStep.TimeOutWait);
        relay.BringBack(opponentStillAway: false, shape: continuation =>
        {
            (continuation.m_eSyncStep, continuation.m_iOutCount, continuation.Issued) = (eGameStep.InPlayReady, outs, 5);
            continuation.m_dicEndsTold = new() { [Single.TeamOpponent.Network.AccountIdx] = 2 };
            continuation.m_dicUserScoreInfo[Single.Engine.GetTeamToAway().Info.TeamUID] = call.State.AwayTeamScore;
        });
        game.PlayUntil(() => relay.Sent<C2S_ContinueTaken>().Any(), seconds: 30);
        game.Host.RunSeconds(1);

        BatterPlayerRecordInfo line = batter.Info.ServerBatterRecord;
        Assert.Equal((1, runsBattedIn, 0), (line.iPlate_appearances, line.iAtbats, Sent(batter, eWriteRecordToBatter.AtBats)));
    }

    // The same play, kept with the run batted in held, and the game loses touch; the other plays on alone past the play, which
    // it closes for this side too. Brought back later, this game restores its records as its call left them. Where the other
    // credited the held run to our batter as it played our side, the server's word names no hold with the call, and the run is
    // not credited again here; where it names the hold, it is credited once.
    [IsolatedTheory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_run_batted_in_held_by_a_call_that_stands_is_credited_past_the_play_only_where_the_server_still_names_it(int named)
    {
        HitBackAtThePitcher(runnerOnSecond: true);
        (VLActor batter, _) = CallTheBatterOutThenReportTheRun();
        C2S_PlayDecided call = relay.Sent<C2S_PlayDecided>().ElementAt(1);
        long barrier = call.State.CheckSnapShotVersion, account = Single.TeamUser.Network.AccountIdx;

        relay.LoseTouch();
        game.PlayTo(eGameStep.TimeOutWait);
        relay.BringBack(opponentStillAway: false, shape: continuation =>
        {
            (continuation.SnapShopVersion, continuation.m_eSyncStep, continuation.Issued) = (barrier + 1, eGameStep.None, 5);
            continuation.m_dicEndsStood = new() { [account] = new PlayEndStood { Barrier = barrier, Told = 2, HeldBatter = named > 0 ? batter.Info.PlayerSeq : 0, HeldRuns = named } };
            continuation.m_dicUserScoreInfo[Single.Engine.GetTeamToAway().Info.TeamUID] = call.State.AwayTeamScore;
        });
        game.PlayUntil(() => relay.Sent<C2S_ContinueTaken>().Any(), seconds: 30);
        game.Host.RunSeconds(1);

        Assert.Equal((named, named), (batter.Info.ServerBatterRecord.iAtbats, Sent(batter, eWriteRecordToBatter.AtBats)));
        Assert.Equal(1, batter.Info.ServerBatterRecord.iPlate_appearances);
    }

    // Fielding, a game holds the runs that the other's batter drove in as well, and its copy of its call keeps them: playing the
    // other's side while he is away, it credits them for him as it goes on from that call. Brought back past the play, it has
    // not: the other's game played on past it and settled its own batter's runs, and credited here once more they counted twice.
    [IsolatedFact]
    public void Runs_batted_in_that_a_call_held_for_the_other_sides_batter_are_not_credited_here_past_the_play()
    {
        HitBackAtThePitcher(runnerOnSecond: true);
        VLActor theirs = Single.TeamOpponent.GetActorToHitterOrder(eOrderHitters.Hitter_3)!;
        Single.Judge.HoldRunsBattedIn(theirs, 1);
        CallTheBatterOutAtFirst(Single.Engine.GetActorToNowHitter(false)!);
        game.PlayUntil(() => relay.Sent<C2S_PlayDecided>().Any(), seconds: 10);
        C2S_PlayDecided call = relay.Sent<C2S_PlayDecided>().First();
        Assert.Equal((0, 0), (call.HeldRuns, call.OtherHeldRuns));
        int before = theirs.Info.ServerBatterRecord.iAtbats;

        relay.LoseTouch();
        game.PlayTo(eGameStep.TimeOutWait);
        relay.BringBack(opponentStillAway: false, shape: continuation =>
        {
            (continuation.SnapShopVersion, continuation.m_eSyncStep, continuation.Issued) = (call.State.CheckSnapShotVersion + 1, eGameStep.None, 5);
            continuation.m_dicEndsStood = new() { [Single.TeamUser.Network.AccountIdx] = new PlayEndStood { Barrier = call.State.CheckSnapShotVersion, Told = 1 } };
            continuation.m_dicUserScoreInfo[Single.Engine.GetTeamToAway().Info.TeamUID] = call.State.AwayTeamScore;
        });
        game.PlayUntil(() => relay.Sent<C2S_ContinueTaken>().Any(), seconds: 30);
        game.Host.RunSeconds(1);

        Assert.Equal((before, 0), (theirs.Info.ServerBatterRecord.iAtbats, Sent(theirs, eWriteRecordToBatter.AtBats)));
    }

    // Fielding, the call of the play's end carries the runs batted in that this game holds for the batter at the plate, apart
    // from the holds of the batting side's own game, which it must agree with in nothing: should that game lose touch before its
    // own call, the match goes on from this one, and the runs are his once it is past the play.
    [IsolatedFact]
    public void A_fielding_games_call_carries_the_runs_batted_in_it_holds_for_the_batter_at_the_plate()
    {
        relay = LoopbackRelay.StartTwoPlayerMatch(game, userFields: true);
        relay.ReleaseBarrier();
        game.PlayTo(eGameStep.SelectBallType);
        VLActor batter = Single.Engine.GetActorToNowHitter(false)!;
        Assert.Same(Single.TeamOpponent, Single.Engine.GetTeamToAttack());

        Single.Judge.HoldRunsBattedIn(batter, 2);
        Hub.KeepDecidedPlay(eGameStep.InPlayReady);

        C2S_PlayDecided call = relay.Sent<C2S_PlayDecided>().Single();
        Assert.Equal((0L, 0, batter.Info.PlayerSeq, 2), (call.HeldBatter, call.HeldRuns, call.OtherHeldBatter, call.OtherHeldRuns));
    }

    // The same call in the field, and the game loses touch; the batting game, which never called the play, comes back first and
    // plays on alone past it, and the server credits the runs that this call held to its batter. Brought back past the play, this
    // game restores its records as its call left them, holding the runs: where the server names them with the call, the batter's
    // box score here takes them, and nothing of them is sent; where it names none, his box stays as the call left it.
    [IsolatedTheory]
    [InlineData(2)]
    [InlineData(0)]
    public void Runs_batted_in_that_the_server_credited_from_this_games_call_in_the_field_are_in_its_box_score_only(int named)
    {
        relay = LoopbackRelay.StartTwoPlayerMatch(game, userFields: true);
        relay.ReleaseBarrier();
        game.PlayTo(eGameStep.SelectBallType);
        VLActor batter = Single.Engine.GetActorToNowHitter(false)!;
        Single.Judge.HoldRunsBattedIn(batter, 2);
        Hub.KeepDecidedPlay(eGameStep.InPlayReady);
        C2S_PlayDecided call = relay.Sent<C2S_PlayDecided>().Single();
        int before = batter.Info.ServerBatterRecord.iAtbats;

        relay.LoseTouch();
        game.PlayTo(eGameStep.TimeOutWait);
        relay.BringBack(opponentStillAway: false, shape: continuation =>
        {
            (continuation.SnapShopVersion, continuation.m_eSyncStep, continuation.Issued) = (call.State.CheckSnapShotVersion + 1, eGameStep.None, 5);
            continuation.m_dicEndsStood = new()
            {
                [Single.TeamUser.Network.AccountIdx] = new PlayEndStood
                {
                    Barrier = call.State.CheckSnapShotVersion,
                    Told = 1,
                    OtherHeldBatter = named > 0 ? batter.Info.PlayerSeq : 0,
                    OtherHeldRuns = named,
                },
            };
        });
        game.PlayUntil(() => relay.Sent<C2S_ContinueTaken>().Any(), seconds: 30);
        game.Host.RunSeconds(1);

        Assert.Equal((before + named, 0), (batter.Info.ServerBatterRecord.iAtbats, Sent(batter, eWriteRecordToBatter.AtBats)));
    }

    // A game launched again, with no memory of the call that held the run batted in, is brought back past that play: from the
    // end of the play itself, or from a later barrier that the other reached alone. The server kept the hold with the call and
    // names it: the run is the batter's, once, counted after the word that the continuation is taken.
    [IsolatedTheory]
    [InlineData(eGameStep.InPlayReady)]
    [InlineData(eGameStep.None)]
    public void A_run_batted_in_held_by_the_call_is_the_batters_in_a_game_launched_again_once_the_continuation_is_taken(eGameStep syncStep)
    {
        game.Start(eGameMode.PvP, isHome: false, beforeLoading: () =>
        {
            relay = LoopbackRelay.Join(againstComputer: false);
            VLPvPMgr.Instance.IsRestart = true;
        });
        game.Host.RunUntil(() => Step == eGameStep.TimeOutWait);
        long account = Single.TeamUser.Network.AccountIdx;
        VLActor batter = Single.TeamUser.GetActorToHitterOrder(eOrderHitters.Hitter_3)!;
        Assert.True(Single.GameState.m_bIsUserAttacker);

        relay.BringBack(opponentStillAway: false, shape: continuation =>
        {
            (continuation.SnapShopVersion, continuation.m_eSyncStep, continuation.Issued) = (7, syncStep, 5);
            var call = new PlayEndStood { Barrier = syncStep == eGameStep.None ? 6 : 7, Told = 2, HeldBatter = batter.Info.PlayerSeq, HeldRuns = 1 };
            if (syncStep == eGameStep.None)
            {
                continuation.m_dicEndsStood = new() { [account] = call };
            }
            else
            {
                (continuation.m_dicEndsTold, continuation.m_dicEndsHeld) = (new() { [account] = 2 }, new() { [account] = call });
            }
        });
        game.PlayUntil(() => relay.Sent<C2S_ContinueTaken>().Any(), seconds: 30);
        game.Host.RunSeconds(1);

        int taken = relay.ToServer.FindIndex(message => message is C2S_ContinueTaken);
        int sentAfter = relay.ToServer.Skip(taken + 1)
            .Select(message => message switch { C2S_RecordAddAttacker sums => sums.record_by_hitter, C2S_RecordAddDefender sums => sums.record_by_hitter, _ => null })
            .Sum(sums => sums != null && sums.TryGetValue(batter.Info.PlayerSeq, out var events) ? events.GetValueOrDefault(eWriteRecordToBatter.AtBats) : 0);
        Assert.Equal((1, 1, 1), (batter.Info.ServerBatterRecord.iAtbats, sentAfter, Sent(batter, eWriteRecordToBatter.AtBats)));
    }

    // The other player walks the batter on purpose with the bases loaded, and drops before his game reports the run forced in:
    // the computer takes his side, and the walk goes on in its copy of the step, entered anew. Called again there, it threw a
    // second pitch, used up a second of the walks that the match allows, and, once the banner no longer ended it, gave the bases
    // once more to runners who held them already, one of whom was lost. The call stands: the walk only ends, once.
    [IsolatedTheory]
    [InlineData(1.0)]
    [InlineData(6.0)]
    public void An_intentional_walk_called_before_the_other_player_drops_is_not_called_again_against_the_computer(double dropAfter)
    {
        VLTeam home = BatAtHomeInTheBottomOfTheNinthWithTheBasesLoaded(awayRuns: 2);
        eEnterOrder OnBase(eBASE bag) => Single.GameState.GetPlayerToMainSafeBase(bag);
        (eEnterOrder batter, eEnterOrder fromFirst, eEnterOrder fromSecond) =
            (Single.Engine.GetActorToNowHitter(false)!.Info.eOrderID, OnBase(eBASE.BASE_1), OnBase(eBASE.BASE_2));
        int allowed = Single.GameState.m_iPvPIntentionFourBall;
        CallTheWalk(eGameStep.IntentionFourBall, home.GetActorToOrderID(batter)!);
        game.PlayUntil(() => Single.Judge.AwaitsRunsOfThePlay(), seconds: 20);
        game.Host.RunSeconds(dropAfter);
        Assert.Equal(eGameStep.IntentionFourBall, Step);

        relay.OpponentIs(pe_Delay.Disconnected);
        game.PlayUntil(() => relay.Sent<C2S_InplayReady>().Any(ready => ready.SingleMode), seconds: 20);

        Assert.Equal((batter, fromFirst, fromSecond), (OnBase(eBASE.BASE_1), OnBase(eBASE.BASE_2), OnBase(eBASE.BASE_3)));
        Assert.Equal((allowed - 1, 1), (Single.GameState.m_iPvPIntentionFourBall, home.GetActorToOrderID(batter)!.Info.ServerBatterRecord.iBases_on_balls));
    }

    // The other player walks the batter on purpose and drops before ball four: as he orders it, as the pitcher sets to throw, or
    // while the pitch wide of the plate is on its way (no time given). Entered anew against the computer, the walk had the catcher
    // stand up again and the pitcher throw once more, and used up a second of the walks that the match allows. It goes on from
    // where it was: one pitch, one walk used up.
    [IsolatedTheory]
    [InlineData(0.0)]
    [InlineData(2.4)]
    [InlineData(null)]
    public void An_intentional_walk_ordered_before_the_other_player_drops_goes_on_with_one_pitch_against_the_computer(double? dropAfter)
    {
        VLTeam home = BatAtHomeInTheBottomOfTheNinthWithTheBasesLoaded(awayRuns: 2);
        eEnterOrder OnBase(eBASE bag) => Single.GameState.GetPlayerToMainSafeBase(bag);
        (eEnterOrder batter, eEnterOrder fromFirst, eEnterOrder fromSecond) =
            (Single.Engine.GetActorToNowHitter(false)!.Info.eOrderID, OnBase(eBASE.BASE_1), OnBase(eBASE.BASE_2));
        int allowed = Single.GameState.m_iPvPIntentionFourBall;
        int pitches = 0;
        Single.Engine.GetCurrentBall()!.AddEventFunc(eBallEvent.PitchToStart, (_, _) => pitches++);
        CallTheWalk(eGameStep.IntentionFourBall, home.GetActorToOrderID(batter)!);
        if (dropAfter is { } seconds)
        {
            game.Host.RunSeconds(seconds);
        }
        else
        {
            game.PlayUntil(() => pitches > 0, seconds: 20);
        }

        Assert.Equal((dropAfter == null ? 1 : 0, false), (pitches, Single.Judge.m_bIsFourBall));

        relay.OpponentIs(pe_Delay.Disconnected);
        game.PlayUntil(() => relay.Sent<C2S_InplayReady>().Any(ready => ready.SingleMode), seconds: 20);

        Assert.Equal((1, 1, 2), (pitches, Single.GameState.GetTotalScoreToHome(), Single.GameState.GetTotalScoreToAway()));
        Assert.Equal((batter, fromFirst, fromSecond), (OnBase(eBASE.BASE_1), OnBase(eBASE.BASE_2), OnBase(eBASE.BASE_3)));
        Assert.Equal((allowed - 1, 1), (Single.GameState.m_iPvPIntentionFourBall, home.GetActorToOrderID(batter)!.Info.ServerBatterRecord.iBases_on_balls));
    }

    // The bottom of the ninth, and the other player walks the batter, or hits him, with the bases loaded. The run forced in is the
    // fielding client's to score and report, as every run: kept at the call, the walk's end here lacked it, and differed from the
    // other's call of the same walk, which has it, so that neither stood. Level, the report wins the match at once, before the
    // banner ends: the batter was left at the plate and the runners between the bases, where the other game has them on their
    // bases. A report slower than the banner, skipped or timed out, let the step go before the walk was kept: it was kept only
    // at the play's end, and a game stopped in between played it again. The banner now stays until the report is in.
    [IsolatedTheory]
    [InlineData(eGameStep.IntentionFourBall, 0, 0.5)]
    [InlineData(eGameStep.IntentionFourBall, 2, 0.5)]
    [InlineData(eGameStep.IntentionFourBall, 2, 6.0)]
    [InlineData(eGameStep.FourBallPlay, 2, 6.0)]
    [InlineData(eGameStep.DeadBallPlay, 2, 6.0)]
    [InlineData(eGameStep.DeadBallPlay, 0, 6.0)]
    public void A_walk_with_the_bases_loaded_is_kept_once_its_run_is_reported_and_a_walk_off_ends_with_everybody_on_his_base(
        eGameStep walk, int awayRuns, double reportAfter)
    {
        VLTeam home = BatAtHomeInTheBottomOfTheNinthWithTheBasesLoaded(awayRuns);
        eEnterOrder fromThird = Single.GameState.GetPlayerToMainSafeBase(eBASE.BASE_3);
        (VLActor batter, VLActor fromFirst, VLActor fromSecond) = (Single.Engine.GetActorToNowHitter(false)!,
            home.GetActorToOrderID(Single.GameState.GetPlayerToMainSafeBase(eBASE.BASE_1))!,
            home.GetActorToOrderID(Single.GameState.GetPlayerToMainSafeBase(eBASE.BASE_2))!);
        bool late = reportAfter > 4;

        CallTheWalk(walk, batter);
        game.PlayUntil(() => Single.Judge.AwaitsRunsOfThePlay(), seconds: 20);
        game.Host.RunSeconds(0.5);
        if (late)
        {
            // The player skips the banner, and its timer runs out as well, before the report comes.
            TapSkip();
            game.Host.RunSeconds(reportAfter - 0.5);
        }

        Assert.Equal(walk, Step);
        Assert.Empty(relay.Sent<C2S_PlayDecided>());

        Hub.C2C_AddScoreHandler(relay.Group, new C2C_AddScore { eRunner = fromThird, iScore = 1 });
        game.PlayUntil(() => relay.Sent<C2S_PlayDecided>().Any(), seconds: 1);
        C2S_PlayDecided kept = relay.Sent<C2S_PlayDecided>().First();
        eGameStep goesOnAt = awayRuns == 0 ? eGameStep.EndInning : eGameStep.InPlayReady;
        Assert.Equal((goesOnAt, true, 1, awayRuns), (kept.GoesOnAt, kept.BatterDone, kept.State.HomeTeamScore, kept.State.AwayTeamScore));
        if (goesOnAt == eGameStep.EndInning)
        {
            game.PlayUntil(() => Step == eGameStep.EndInning, seconds: 1);
            foreach ((VLActor player, eBASE bag) in new[] { (batter, eBASE.BASE_1), (fromFirst, eBASE.BASE_2), (fromSecond, eBASE.BASE_3) })
            {
                Assert.True(Vector3.Distance(player.GetPosition(), Single.GameData.GetPositionToBase(bag)) < 1.5f, $"{player.Info.eOrderID} is not on {bag}");
            }
        }
        else if (late)
        {
            // The banner, long over, ends with the report.
            game.PlayUntil(() => Step != walk, seconds: 1);
        }
        else
        {
            Assert.Equal(walk, Step);
        }

        // The walk is kept once, and told again, as it stands, by the step that the play passes on to.
        game.Host.RunSeconds(3);
        Assert.Equal(Enumerable.Repeat((goesOnAt, 1, awayRuns), 2),
            relay.Sent<C2S_PlayDecided>().Select(told => (told.GoesOnAt, told.State.HomeTeamScore, told.State.AwayTeamScore)));
        Assert.Equal(goesOnAt == eGameStep.EndInning ? 1 : 0, game.Entered.Count(step => step == eGameStep.EndInning));
    }

    // The other player drops while the banner of a walk shows, or while it waits for the report of the run that the walk forced
    // in, and the computer takes his side, which reports nothing. The banner ends as the computer's hit ends, unheld, and the
    // match goes on. The run that was still to be reported was lost with him: it is scored here as the computer takes over,
    // credited as the report would have credited it, and a report of his that comes late after all counts nothing more. The
    // computer's copy of a hit batter or an intentional walk was entered anew, and made the call again: the runners it had
    // moved on were forced on once more, from their new bases. It now goes on from the call, with every runner on his base.
    [IsolatedTheory]
    [InlineData(eGameStep.FourBallPlay, 6.0)]
    [InlineData(eGameStep.IntentionFourBall, 6.0)]
    [InlineData(eGameStep.DeadBallPlay, 6.0)]
    [InlineData(eGameStep.IntentionFourBall, 0.5)]
    [InlineData(eGameStep.DeadBallPlay, 0.5)]
    public void A_walk_whose_run_is_still_to_be_reported_when_the_other_player_drops_is_scored_here_and_goes_on_against_the_computer(
        eGameStep walk, double dropAfter)
    {
        VLTeam home = BatAtHomeInTheBottomOfTheNinthWithTheBasesLoaded(awayRuns: 2);
        (VLActor batter, VLActor pitcher) = (Single.Engine.GetActorToNowHitter(false)!, Single.Engine.GetActorToPitcher()!);
        VLActor fromThird = home.GetActorToOrderID(Single.GameState.GetPlayerToMainSafeBase(eBASE.BASE_3))!;
        fromThird.RecordToHitter.eWhoHitsPitcher = pitcher.Info.eOrderID;
        CallTheWalk(walk, batter);
        game.PlayUntil(() => Single.Judge.AwaitsRunsOfThePlay(), seconds: 20);
        game.Host.RunSeconds(dropAfter);
        Assert.Equal(walk, Step);
        int barriers = relay.Sent<C2S_InplayReady>().Count();

        relay.OpponentIs(pe_Delay.Disconnected);
        game.PlayUntil(() => Single.GameStep.IsStepType(eGameStepType.SinglePvP), seconds: 5);
        game.PlayUntil(() => relay.Sent<C2S_InplayReady>().Count() > barriers, seconds: 15);

        Assert.True(relay.Sent<C2S_InplayReady>().Last().SingleMode);
        Assert.Equal((1, 2, "123"), (Single.GameState.GetTotalScoreToHome(), Single.GameState.GetTotalScoreToAway(), Runners));
        Assert.Equal((1, 1, 1), (fromThird.Info.ServerBatterRecord.iRuns_score, batter.Info.ServerBatterRecord.iAtbats,
            pitcher.Info.ServerPitcherRecord.iEarned_runs));

        Hub.C2C_AddScoreHandler(relay.Group, new C2C_AddScore { eRunner = fromThird.Info.eOrderID, iScore = 1 });
        game.Host.RunSeconds(1);
        Assert.Equal((1, 1), (Single.GameState.GetTotalScoreToHome(), fromThird.Info.ServerBatterRecord.iRuns_score));
    }

    // The line goes silent while this game waits for the report of the run that a walk or a hit batter forced in, before it has
    // called the walk over, which books the turn: the other's call of it stands, and the server goes on from there with the next
    // batter up. The server counts the turn from that call; this game's own lines take it too, once, and it sends nothing of it.
    [IsolatedTheory]
    [InlineData(eGameStep.FourBallPlay)]
    [InlineData(eGameStep.DeadBallPlay)]
    public void A_walk_that_only_the_other_called_over_is_in_the_batters_line_once_and_sent_by_nobody_here(eGameStep walk)
    {
        VLTeam home = BatAtHomeInTheBottomOfTheNinthWithTheBasesLoaded(awayRuns: 2);
        VLActor batter = Single.Engine.GetActorToNowHitter(false)!;
        VLActor next = home.GetActorToHitterOrder(eOrderHitters.Hitter_1)!;
        CallTheWalk(walk, batter);
        game.PlayUntil(() => Single.Judge.AwaitsRunsOfThePlay(), seconds: 20);
        Assert.DoesNotContain(relay.Sent<C2S_PlayDecided>(), decided => decided.BatterDone);

        relay.LoseTouch();
        game.PlayTo(eGameStep.TimeOutWait);
        relay.BringBack(opponentStillAway: false, shape: continuation =>
        {
            (continuation.m_eSyncStep, continuation.Issued, continuation.m_iBallCount, continuation.m_iStrikeCount) = (eGameStep.InPlayReady, 5, 0, 0);
            continuation.m_dicHitterInfo[home.Info.TeamUID] = new pd_HitterInfo { PlayerSeq = next.Info.PlayerSeq };
            continuation.m_dicUserScoreInfo[home.Info.TeamUID] = 1;
        });
        game.PlayUntil(() => relay.Sent<C2S_ContinueTaken>().Any(), seconds: 30);
        game.Host.RunSeconds(1);

        BatterPlayerRecordInfo line = batter.Info.ServerBatterRecord;
        Assert.Equal((1, 1), (line.iPlate_appearances, walk == eGameStep.FourBallPlay ? line.iBases_on_balls : line.iDeadballs));
        int taken = relay.ToServer.FindIndex(message => message is C2S_ContinueTaken);
        Assert.DoesNotContain(relay.ToServer.Skip(taken), message => message is C2S_RecordAddAttacker attacking && attacking.record_by_hitter.ContainsKey(batter.Info.PlayerSeq));
    }

    // A ball in play: a runner crosses here, and the other player drops before his game reports the run. A run held while the
    // batter could still be forced is the computer's to score once nothing can void it; one that nothing holds, as on a ball
    // bounced over the fence, was only awaited, and was lost with him: it is scored here as the computer takes over. Either way
    // it counts once, however late his report comes after all.
    [IsolatedTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_run_of_a_ball_in_play_still_to_be_reported_when_the_other_player_drops_is_scored_once_against_the_computer(bool overTheFence)
    {
        HitBackAtThePitcher();
        VLActor scorer = Single.Engine.GetTeamToAttack().GetActorToOrderID(Scorer)!;
        Single.Judge.m_bIsGroundRuleDouble = overTheFence;
        Single.Judge.SetHomeIn(Scorer);
        int runs = Single.GameState.GetTotalScoreToAway();
        Assert.True(Single.Judge.AwaitsRunsOfThePlay());

        relay.OpponentIs(pe_Delay.Disconnected);
        game.PlayUntil(() => Single.GameStep.IsStepType(eGameStepType.SinglePvP), seconds: 5);
        game.PlayUntil(() => relay.Sent<C2S_InplayReady>().Any(ready => ready.SingleMode), seconds: 15);
        Assert.Equal((runs + 1, 1), (Single.GameState.GetTotalScoreToAway(), scorer.Info.ServerBatterRecord.iRuns_score));

        Hub.C2C_AddScoreHandler(relay.Group, new C2C_AddScore { eRunner = Scorer, iScore = 1 });
        game.Host.RunSeconds(1);
        Assert.Equal((runs + 1, 1), (Single.GameState.GetTotalScoreToAway(), scorer.Info.ServerBatterRecord.iRuns_score));
    }

    // A runner crosses here, but there the third out is made before his copy reaches the plate: the out comes, his run never
    // does, and the other player drops before the play is over. Scored as the computer took over, the run went on the board
    // after the third out, and the pitcher was charged with it.
    [IsolatedFact]
    public void A_run_still_awaited_after_the_third_out_is_not_scored_when_the_other_player_drops()
    {
        HitBackAtThePitcher();
        VLActor scorer = Single.Engine.GetTeamToAttack().GetActorToOrderID(Scorer)!;
        VLActor pitcher = Single.Engine.GetActorToPitcher()!;
        scorer.RecordToHitter.eWhoHitsPitcher = pitcher.Info.eOrderID;
        Single.Judge.m_bIsGroundRuleDouble = true;
        Single.Judge.SetHomeIn(Scorer);
        int runs = Single.GameState.GetTotalScoreToAway();
        Single.GameState.m_iOutCount = 3;
        Assert.False(Single.Judge.AwaitsRunsOfThePlay());

        relay.OpponentIs(pe_Delay.Disconnected);
        game.PlayUntil(() => Single.GameStep.IsStepType(eGameStepType.SinglePvP), seconds: 5);
        game.Host.RunSeconds(2);

        Assert.Equal((runs, 0, 0), (Single.GameState.GetTotalScoreToAway(), scorer.Info.ServerBatterRecord.iRuns_score,
            pitcher.Info.ServerPitcherRecord.iEarned_runs));
    }

    // Level in the bottom of the ninth, the run that the computer's takeover scores wins the match: the walk's step, the computer's
    // now, ends it once, as it would end it for a run that the report had scored.
    [IsolatedTheory]
    [InlineData(eGameStep.FourBallPlay)]
    [InlineData(eGameStep.IntentionFourBall)]
    [InlineData(eGameStep.DeadBallPlay)]
    public void A_walk_off_still_to_be_reported_when_the_other_player_drops_wins_the_match_against_the_computer(eGameStep walk)
    {
        BatAtHomeInTheBottomOfTheNinthWithTheBasesLoaded(awayRuns: 0);
        CallTheWalk(walk, Single.Engine.GetActorToNowHitter(false)!);
        game.PlayUntil(() => Single.Judge.AwaitsRunsOfThePlay(), seconds: 20);
        game.Host.RunSeconds(6);

        relay.OpponentIs(pe_Delay.Disconnected);
        game.PlayUntil(() => Step == eGameStep.EndGame, seconds: 15);

        Assert.Equal((1, 0), (Single.GameState.GetTotalScoreToHome(), Single.GameState.GetTotalScoreToAway()));
        Assert.Single(game.Entered, step => step == eGameStep.EndInning);
    }

    /// <summary>The other player's call of a walk or a hit batter, as it reaches this game.</summary>
    private void CallTheWalk(eGameStep walk, VLActor batter)
    {
        switch (walk)
        {
            case eGameStep.FourBallPlay:
                Single.GameState.m_iBallCount = 3;
                Hub.C2C_CatcherCatchHandler(relay.Group, new C2C_CatcherCatch { eStep = walk, bBall = true });
                break;
            case eGameStep.DeadBallPlay:
                Single.Judge.OnActionEventToDeadBall(batter.Info.eOrderID, Single.Engine.GetActorToPitcher()!.Info.eOrderID);
                Hub.C2C_ChangeStepToDirectHandler(relay.Group, new C2C_ChangeStepToDirect { eStep = walk });
                break;
            default:
                Hub.C2C_ChangeStepToDirectHandler(relay.Group, new C2C_ChangeStepToDirect { eStep = walk });
                break;
        }
    }

    private void TapSkip()
    {
        if (Rosin.Dev.ScriptedPlayer.Find("Hud_Skip") is { } skip)
        {
            game.Host.Tap(skip);
        }
    }

    /// <summary>The user's side, at home and with no runs, comes to bat in the bottom of the ninth with the bases loaded.</summary>
    private VLTeam BatAtHomeInTheBottomOfTheNinthWithTheBasesLoaded(int awayRuns)
    {
        game.Start(eGameMode.PvP, isHome: true, beforeLoading: () =>
        {
            relay = LoopbackRelay.Join(againstComputer: false);
            VLPvPMgr.Instance.IsRestart = true;
        });
        game.Host.RunUntil(() => Step == eGameStep.TimeOutWait);
        VLTeam home = Single.Engine.GetTeamToHome();
        long Seq(int place) => home.GetActorToHitterOrder((eOrderHitters)place)!.Info.PlayerSeq;
        relay.HoldsBarrier = true;
        relay.BringBack(opponentStillAway: false, shape: continuation =>
        {
            (continuation.m_bIsBottom, continuation.m_iAttackTeamUID) = (true, (int)home.Info.TeamUID);
            continuation.m_dicHitterInfo[home.Info.TeamUID] = new pd_HitterInfo { PlayerSeq = Seq(9) };
            continuation.m_dicUserScoreInfo[Single.Engine.GetTeamToAway().Info.TeamUID] = awayRuns;
            foreach ((eBASE bag, int place) in new[] { (eBASE.BASE_1, 3), (eBASE.BASE_2, 2), (eBASE.BASE_3, 1) })
            {
                continuation.m_dicMainSafeInfo[bag] = continuation.m_dicSafeInfo[bag] = home.GetActorToHitterOrder((eOrderHitters)place)!.Info.eOrderID;
            }
        });
        game.PlayUntil(() => relay.Sent<C2S_InplayReady>().Any(), seconds: 30);
        relay.ReleaseBarrier();
        game.PlayTo(eGameStep.SelectBallType);
        Assert.Equal(("123", 9, eInning.Bottom), (Runners, Single.GameState.m_iInningCount, Single.GameState.m_eInning));
        return home;
    }

    // A third out settles every run that can still score before it, so nothing more is awaited.
    [IsolatedFact]
    public void A_third_out_ends_the_play_without_waiting_for_a_report()
    {
        HitBackAtThePitcher();
        Single.Judge.AddKeepScore(Scorer);
        Single.GameState.m_iOutCount = 3;

        game.PlayUntil(() => relay.Sent<C2C_HitPlayEnd>().Any(), seconds: 10);
    }

    // The fielding client's catcher can tag a runner at the plate a moment before this client's copy of him crosses it: no run
    // is reported for a runner put out. Still held here, the run was awaited for ever and both games stood in the play.
    [IsolatedTheory]
    [InlineData(ePvPJudgeDecision.TagOut)]
    [InlineData(ePvPJudgeDecision.ForceOut)]
    public void A_runner_who_crossed_here_but_was_put_out_at_the_plate_there_is_out_and_the_play_ends(ePvPJudgeDecision call)
    {
        HitBackAtThePitcher();
        Single.Judge.SetHomeIn(Scorer);
        (int runs, int outs) = (Single.GameState.GetTotalScoreToAway(), Single.GameState.m_iOutCount);

        Hub.C2C_JudgeDecisionHandler(relay.Group, new C2C_JudgeDecision
        {
            pDecision = new pd_JudgeDecision { eDecision = call, eOrder = Scorer, eBase = eBASE.BASE_HOME, eDefender = eDefensePosition.CATCHER },
        });
        game.PlayUntil(() => relay.Sent<C2C_HitPlayEnd>().Any(), seconds: 10);

        Assert.Equal((runs, outs + 1), (Single.GameState.GetTotalScoreToAway(), Single.GameState.m_iOutCount));
    }

    // The fielding client's copy of the runner can reach the plate a few ticks before this client's, so the report can come
    // first. Held again when the runner crossed here, the run was awaited for ever and the match stood still.
    [IsolatedFact]
    public void A_run_reported_before_the_runner_crosses_here_is_scored_once_and_not_awaited()
    {
        HitBackAtThePitcher();
        int runs = Single.GameState.GetTotalScoreToAway();

        Hub.C2C_AddScoreHandler(relay.Group, new C2C_AddScore { eRunner = Scorer, iScore = 1 });
        Single.Judge.SetHomeIn(Scorer);
        game.PlayUntil(() => relay.Sent<C2C_HitPlayEnd>().Any(), seconds: 10);

        Assert.Equal(runs + 1, Single.GameState.GetTotalScoreToAway());
    }

    // The batting client leaves the play a moment after its word that the play is over. The opponent dropping in that moment
    // hands his side to the computer, and the play goes on in that family's own step, joined without its entry, its ball put
    // away: nothing ended it again, and the match stood in the play for ever while the other, back, waited at the barrier.
    [IsolatedFact]
    public void A_play_that_ended_as_the_opponent_dropped_is_left_all_the_same()
    {
        HitBackAtThePitcher();
        game.PlayUntil(() => relay.Sent<C2C_HitPlayEnd>().Any(), seconds: 10);
        int barriers = relay.Sent<C2S_InplayReady>().Count();

        relay.OpponentIs(pe_Delay.Disconnected);
        game.PlayUntil(() => Single.GameStep.IsStepType(eGameStepType.SinglePvP), seconds: 5);
        game.PlayUntil(() => relay.Sent<C2S_InplayReady>().Count() > barriers, seconds: 10);

        // Against the computer now, on to the next pitch, with the one word on where the play went.
        Assert.True(relay.Sent<C2S_InplayReady>().Last().SingleMode);
        Assert.Single(relay.Sent<C2C_HitPlayEnd>());
    }

    /// <summary>How much of a figure of this player's line the game has sent the server.</summary>
    private int Sent(VLActor player, eWriteRecordToBatter figure) =>
        relay.Sent<C2S_RecordAddAttacker>().Select(sums => sums.record_by_hitter)
            .Concat(relay.Sent<C2S_RecordAddDefender>().Select(sums => sums.record_by_hitter))
            .Sum(sums => sums != null && sums.TryGetValue(player.Info.PlayerSeq, out var events) ? events.GetValueOrDefault(figure) : 0);

    /// <summary>
    /// The batter is thrown out at first and the play rests, kept; then the run from third that the play held is reported. The
    /// batter, and the scorer, whose run is the pitcher's.
    /// </summary>
    private (VLActor Batter, VLActor Scorer) CallTheBatterOutThenReportTheRun()
    {
        VLActor batter = Single.Engine.GetActorToNowHitter(false)!;
        VLActor scorer = Single.Engine.GetTeamToAttack().GetActorToOrderID(Scorer)!;
        scorer.RecordToHitter.eWhoHitsPitcher = Single.Engine.GetActorToPitcher()!.Info.eOrderID;
        CallTheBatterOutAtFirst(batter);
        game.PlayUntil(() => relay.Sent<C2S_PlayDecided>().Any(), seconds: 10);
        Single.Judge.AddKeepScore(Scorer);
        game.Host.RunSeconds(1);
        Hub.C2C_AddScoreHandler(relay.Group, new C2C_AddScore { eRunner = Scorer, iScore = 1 });
        game.PlayUntil(() => relay.Sent<C2S_PlayDecided>().Count() > 1, seconds: 10);
        return (batter, scorer);
    }

    /// <summary>The fielding client's call on the batter thrown out at first: the play here is not at rest until it is made.</summary>
    private void CallTheBatterOutAtFirst(VLActor batter) =>
        Hub.C2C_JudgeDecisionHandler(relay.Group, new C2C_JudgeDecision
        {
            pDecision = new pd_JudgeDecision
            {
                eDecision = ePvPJudgeDecision.ForceOut,
                eOrder = batter.Info.eOrderID,
                eBase = eBASE.BASE_1,
                eDefender = eDefensePosition.BASE1,
            },
        });

    private void HitBackAtThePitcher(bool runnerOnSecond = false)
    {
        relay = LoopbackRelay.StartTwoPlayerMatch(game, userFields: false);
        if (runnerOnSecond)
        {
            PlaceRunners("2");
        }

        relay.ReleaseBarrier();
        ForceSwing(40, new Vector3(0, 0.12f, 1));
        relay.ThrowsFourSeamer(game);
        game.PlayTo(eGameStep.HitsPlay);
        Hub.C2C_HardCatchHandler(relay.Group, new C2C_HardCatch
        {
            vFlyError = new Vector4(1, -0.5f, 1, -1),
            dicHardCatch = new() { [Single.Engine.GetActionToDefender(eDefensePosition.PITCHER)!.Info.PlayerSeq] = [false, false] },
        });
        game.PlayUntil(() => Single.Engine.GetCurrentBall()!.IsAttach(), seconds: 10);
    }
}
