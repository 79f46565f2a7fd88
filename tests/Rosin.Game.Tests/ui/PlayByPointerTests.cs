/*
 * Plays matches and single plays through the game's own controls, tapped by name or aimed with the
 * stick, and checks the engine's state, the screen or the box score afterwards. Each case begins
 * with Start, directly or through StartBattingWith, which boots the content, brings an offline
 * match under way and sets the scorekeeper watching. The scripted player then acts while the host
 * runs the game, and a case waits for a game step or a control before it reads what depends on it.
 * Cases that need a certain swing or hit set it on Single.Hard before the pitch.
 */
using System.Collections;
using Rosin.Dev;

namespace Rosin.Tests;

public sealed class PlayByPointerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Scorekeeper scorekeeper = new();
    private readonly ScriptedPlayer player;

    /// <summary>
    /// The player needs the host, and a field initializer cannot refer to another instance field,
    /// so it is built here, after the initializers have made the host.
    /// </summary>
    public PlayByPointerTests() => player = new ScriptedPlayer(host);

    /// <summary>
    /// This and the properties below look the singleton up at every use, so they follow the match
    /// now running and have meaning only once one is under way.
    /// </summary>
    private static VLGameState State => Single.GameState;

    private static eGameStep Step => ScriptedPlayer.Step;

    private static VLBall Ball => Single.Engine.GetCurrentBall()!;

    private static VLUIDecisionManager Banners => Single.UIInGameManager.m_goDecision!.Get<VLUIDecisionManager>()!;

    private static VLUIGameStateBar_BallCountCtrl Lamps =>
        Single.UIInGameManager.m_goGameStateBar.Get<VLUIGameStateBarManager>()!.m_pBallCountCtrl;

    /// <summary>
    /// The occupied bases as digits in rising order: runners on first and third give "13", empty
    /// bases an empty string. The offset from BASE_1 relies on the three bases having consecutive
    /// enum values.
    /// </summary>
    private static string Occupied => string.Concat("123".Where(bag => State.IsSafeRunner(eBASE.BASE_1 + (bag - '1'))));

    public void Dispose() => host.Dispose();

    [IsolatedTheory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Three_innings_are_played_from_the_introduction_to_the_final_score_and_out(bool isHome, bool skips)
    {
        Start(isHome, innings: 3);
        player.Skips = skips;

        player.Play();

        TeamLine[] teams = BoxScore.Read(scorekeeper);
        // The visitors' line is at index 0 and the home side's at 1, so this picks the scripted
        // player's own team, which must have at least one hit.
        Assert.Contains(teams[isHome ? 1 : 0].Batters, batter => batter.Hits > 0);
        // Each side is checked against the other's line and its own runners left on base; a null
        // first entry means no disagreement, and otherwise the failure shows the first one.
        Assert.All([0, 1], side => Assert.Null(BoxScore.Disagreements(teams[side], teams[1 - side], scorekeeper.LeftOnBase(side))
            .FirstOrDefault()));
        player.Tap("Final_Continue");
        host.RunUntil(() => Single.Scene.IsCurrentScene(eSceneType.Lobby));
    }

    [IsolatedFact]
    public void A_player_who_times_his_swing_scores()
    {
        Start(isHome: false, innings: 9);

        // Play stops as soon as a run is in; the nine innings only bound how long the batter may
        // take to score.
        player.Play(hasHadEnough: () => Single.TeamUser.Info.iTotalScore > 0);

        Assert.True(Single.TeamUser.Info.iTotalScore > 0);
    }

    [IsolatedFact]
    public void A_player_who_never_swings_never_hits()
    {
        Start(isHome: false);
        // Null means no swing at all, whereas 0 is a swing that is not early.
        player.SwingsEarlyBy = null;

        do
        {
            player.Bat();
            // The wait lets the call, and a change of sides after the third out, take effect
            // before the loop asks who is at bat.
            player.Await(() => Step is eGameStep.SelectBallType or eGameStep.StartPitch, "the next pitch");
        }
        while (State.m_bIsUserAttacker);

        BatterLine[] batters = BoxScore.Read(scorekeeper)[0].Batters;
        // With no swing the half can end only on called strikes: no hits and exactly three
        // strikeouts.
        Assert.Equal((0, 3), (batters.Sum(batter => batter.Hits), batters.Sum(batter => batter.Strikeouts)));
    }

    [IsolatedFact]
    public void An_early_swing_misses_and_is_told_so()
    {
        Start(isHome: false);
        player.SwingsEarlyBy = 12;

        player.Bat();

        // The word is checked straight after the swing, before the strike is called.
        Assert.True(((VLUIDecision_HitTimming)Banners.GetUnit(eDecisionUnit.HitTimming)!).m_pFastSpeed.IsActive);
        host.RunUntil(() => Step == eGameStep.DecisionStrike);
        Assert.Equal(1, State.m_iStrikeCount);

        // The word stays up beside the call, and leaves the zone and the buttons below it in sight at every size.
        foreach ((int width, int height) in PanelStates.Sizes)
        {
            host.Resize(width, height);
            host.RunFrames(2);
            Assert.True(Banners.IsActiveUnit(eDecisionUnit.HitTimming) && LayoutCheck.ZoneOnScreen() != null);
            Assert.DoesNotContain(LayoutCheck.FindFaults(), fault => fault.Contains("HitTimming", StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// The first mark lies in the zone and must count 0-1, the second lies wide of it and must
    /// count 1-0; the pairs below give balls first, then strikes.
    /// </summary>
    [IsolatedTheory]
    [InlineData(0.08f, 0.85f, true)]
    [InlineData(-0.4f, 0.7f, false)]
    public void A_pitch_arrives_near_its_mark_and_the_banner_the_count_and_the_past_mark_agree(float x, float y, bool isStrike)
    {
        Start(isHome: true);
        // The batter must not swing, or the count would no longer depend on where the pitch
        // arrives alone.
        Single.Hard.AINonSwing = true;

        player.Tap("Pitch 1");
        player.Aim(new Vector2(x, y));
        player.Pitch(heldSeconds: 0.5);
        host.RunUntil(() => Step == eGameStep.Pitching);
        // Taken while the pitch is in flight, and kept for comparing with both the aim and the
        // mark left behind.
        Vector2 arrival = Ball.GetArrivePosToPitch();
        host.RunUntil(() => Step is eGameStep.DecisionStrike or eGameStep.DecisionBall);

        Assert.InRange(Vector2.Distance(arrival, new Vector2(x, y)), 0, 0.15f);
        Assert.True(Banners.IsActiveUnit(isStrike ? eDecisionUnit.Strike : eDecisionUnit.Ball));
        Assert.Equal(isStrike ? (0, 1) : (1, 0), (State.m_iBallCount, State.m_iStrikeCount));
        Assert.Equal(isStrike ? (0, 1) : (1, 0), (Lit(Lamps.m_arrBall), Lit(Lamps.m_arrStrike)));
        VLUIPastBallMark mark = Single.StrikeZone.GetPastBallMark(Single.StrikeZone.m_iPastBallMarkIdx)!;
        Assert.Equal(VLUIPastBallMark.SpriteName(isStrike), mark.m_pSprite.SpriteName);
        // The mark is held to the actual arrival, far more tightly than the arrival is held to the
        // aim.
        Assert.InRange(Vector2.Distance(arrival, mark.Transform.Position), 0, 0.02f);
    }

    [IsolatedFact]
    public void A_mark_that_does_not_follow_the_drag_is_pitched_where_it_stands_and_the_pitch_arrives()
    {
        Start(isHome: true);
        Single.Hard.AINonSwing = true;

        // The stick moves under the pointer, but nothing moves the mark: measured from a trial that moved nothing, the drag took
        // the pointer to no point at all, and the pitch aimed there never reached the plate.
        player.Tap("Pitch 1");
        Vector2 stands = Single.StrikeZone.GetPosition(eZoneObject.BallMark_PitchPos);
        // Dropping the stick's listeners cuts the mark loose from the drag; the equality after Aim
        // proves that it really stayed put.
        Single.UIInGameManager.GetPanelScript<VLUIPitcherControllerManager>(ePanel.ControllerPitcher)!.m_pJoystick.ClearEvent();
        player.Aim(new Vector2(0.08f, 0.85f));
        Assert.Equal(stands, (Vector2)Single.StrikeZone.GetPosition(eZoneObject.BallMark_PitchPos));

        player.Pitch(heldSeconds: 0.5);
        host.RunUntil(() => Step is eGameStep.DecisionStrike or eGameStep.DecisionBall);
        Assert.InRange(Vector2.Distance(Ball.GetArrivePosToPitch(), stands), 0, 0.15f);
    }

    [IsolatedFact]
    public void A_pitcher_whose_moment_has_gone_stops_waiting_for_his_controls_at_once()
    {
        // A match taken from under him comes back with his side at bat: the pitcher's controls never show, and a player who waited
        // for them through the whole of his patience took every pitch that came meanwhile.
        Start(isHome: false);
        int glances = 0;
        // The first two looks answer false by the count alone. The third finds the visitors' side
        // at bat and answers true, so exactly three glances show that the tap gave up at once.
        player.MomentGone = () => ++glances > 2 && State.m_bIsUserAttacker;

        Assert.Throws<OperationCanceledException>(() => player.Tap("Pitch 1"));
        Assert.Equal(3, glances);
    }

    [IsolatedFact]
    public void A_batter_is_walked_on_purpose_and_then_held_on_with_a_throw_to_first()
    {
        Start(isHome: true);

        player.Tap("Walk");
        player.WaitFor("Pick off at 1");
        Assert.Equal("1", Occupied);

        player.Tap("Pick off at 1");
        host.RunUntil(() => Single.Engine.GetActionToDefender(eDefensePosition.BASE1)!.IsHaveBall(), 10);
        Assert.Equal(eGameStep.CheckPlay, Step);

        player.Pitch(heldSeconds: 0.4);
        host.RunUntil(() => Step == eGameStep.Pitching, 5);
    }

    [IsolatedFact]
    public void A_throw_booked_for_third_goes_there_though_the_play_is_at_first()
    {
        Start(isHome: true);
        Single.Hard.AutoSwing = true;
        // The negative loft drives the ball into the ground; the hit must be set before the pitch
        // that it is to meet.
        ForceHit(new Drill { Speed = 30, Bearing = -15, Loft = -3 });
        player.Pitch(heldSeconds: 0.4);

        player.Tap("Hud_Third");

        host.RunUntil(() => Single.Engine.GetActionToDefender(eDefensePosition.BASE3)!.IsHaveBall(), 10);
        // No out shows that the ball went to third instead of retiring the batter at first.
        Assert.Equal(0, State.m_iOutCount);
    }

    [IsolatedFact]
    public void A_bunt_is_laid_down()
    {
        Start(isHome: false);
        // Without a swing of his own, only the bunt can put the ball in play; up to six pitches
        // are allowed for it.
        player.SwingsEarlyBy = null;
        player.Tap("Bunt");

        for (int pitch = 0; pitch < 6 && Step != eGameStep.HitsPlay; pitch++)
        {
            player.Bat();
        }

        Assert.Equal(eGameStep.HitsPlay, Step);
        Assert.True(Single.Engine.GetActionToNowHitter()!.m_pHitInfo!.m_bIsBunt);
        player.WaitFor("Ready");
    }

    [IsolatedTheory]
    [InlineData("1")]
    [InlineData("123")]
    public void One_tap_on_first_sends_that_runner_and_all_whom_he_pushes(string bases)
    {
        StartBattingWith(bases);
        player.SwingsEarlyBy = null;

        // The sign is given between pitches, while the last one is being called.
        player.Bat();
        host.RunUntil(() => Step is eGameStep.DecisionStrike or eGameStep.DecisionBall, 5);
        player.Tap("Steal from 1");
        player.Bat();
        host.RunUntil(() => Step == eGameStep.StealPlay, 5);

        // For "123" each of the three runners must be off his bag and running, though only the one
        // on first was sent.
        Assert.All(bases, bag => Assert.True(State.IsLineRunner(eBASE.BASE_1 + (bag - '1'))));
        player.Await(() => Step is eGameStep.StartPitch or eGameStep.SelectBallType, "the next pitch");
        // First is empty whether the steal succeeds or the runner is put out, so the case does not
        // depend on the throw.
        Assert.DoesNotContain('1', Occupied);
    }

    [IsolatedFact]
    public void A_batter_who_drives_the_gap_is_sent_on_to_second_and_turned_back()
    {
        Start(isHome: false);
        ForceHit(new Drill { Speed = 46, Bearing = -11, Loft = 16 });
        player.Bat();
        VLActionHitter runner = Single.Engine.GetActionToNowHitter()!;

        player.Tap("Hud_Second");
        Assert.Equal(eBASE.BASE_2, runner.m_eBaseOfDest);
        // He is turned back only after he has passed first and run on for half a second, so the
        // order reverses a real advance.
        host.RunUntil(() => State.IsLineRunner(eBASE.BASE_1), 10);
        host.RunSeconds(0.5);
        player.Tap("Back to 1");

        player.WaitFor("Ready");
        Assert.Equal(("1", 0), (Occupied, State.m_iOutCount));
    }

    [IsolatedFact]
    public void Practice_throws_the_chosen_pitch_whatever_the_batter_does_until_he_leaves()
    {
        Start(isHome: false, mode: eGameMode.ExerciseMode);
        player.Tap("Pitch type");
        host.RunSeconds(0.3);
        player.Tap("Curve");
        player.Bat();

        for (int pitch = 0; pitch < 24; pitch++)
        {
            // Four pitches each of a timed swing, an early one and none: pitches 0-3 give 0, 4-7
            // give 12, 8-11 give null, and the round repeats once up to 23.
            player.SwingsEarlyBy = (pitch / 4 % 3) switch { 0 => 0, 1 => 12, _ => null };
            player.Bat();
            Assert.Equal(ePitchType.Curve, Single.Engine.GetActionToPitcher()!.m_pPitchInfo.m_ePitchType);
        }

        player.Tap("Practice_Leave");
        host.RunUntil(() => Single.Scene.IsCurrentScene(eSceneType.Lobby));
    }

    [IsolatedTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void No_touch_at_any_moment_breaks_a_match_nor_does_leaving_it_spoil_the_next(bool isHome)
    {
        Start(isHome);
        new RestlessPlayer(host, seed: 1).Play(seconds: 240);

        Single.Scene.GoTo(eSceneType.Lobby);
        host.RunSeconds(3);
        // Started without Start, so the content is not booted a second time and the next match
        // runs on whatever the first one left behind.
        new OfflineMatch(eGameMode.SeasonPlay, Innings: 3) { IsHome = isHome }.Start();
        host.RunUntil(() => OfflineMatch.IsUnderWay);
        player.Play(hasHadEnough: () => State.m_iOutCount > 0);

        // Problems are read at the end, so errors from the restless match, the leaving and the
        // next match all count.
        Assert.DoesNotContain(host.Problems, entry => entry.Kind >= LogKind.Error);
    }

    private static int Lit(SceneObject[] lamps) => lamps.Count(lamp => lamp.IsActiveSelf);

    private static void ForceHit(Drill ball) => (Single.Hard.HittingPower, Single.Hard.vHittingDirection) = (ball.Speed, ball.Direction);

    private void Start(bool isHome, int innings = 3, eGameMode mode = eGameMode.SeasonPlay)
    {
        GameContent.Boot();
        new OfflineMatch(mode, innings) { IsHome = isHome, Seed = 1, Stadium = eStadium.ST_001 }.Start();
        host.RunUntil(() => OfflineMatch.IsUnderWay);
        // The routine runs on the in-game UI, so it can be started only once the match is under
        // way.
        Single.UIInGameManager.StartRoutine(KeepScore());
    }

    /// <summary>
    /// Never ends by itself: it looks once, yields, and looks again when resumed, so the
    /// scorekeeper follows the play as it happens.
    /// </summary>
    private IEnumerator KeepScore()
    {
        while (true)
        {
            scorekeeper.Watch();
            yield return null;
        }
    }

    /// <summary>
    /// Takes bases in the form Occupied gives, such as "123". Runners are placed only once the
    /// batter's controls show, and the step is then set anew so that play goes on with them aboard.
    /// </summary>
    private void StartBattingWith(string bases)
    {
        Start(isHome: false);
        player.WaitFor("Ready");
        PracticeField.PlaceRunners(bases);
        Single.GameStep.ChangeStepToDirect(eGameStep.InPlayReady);
    }
}
