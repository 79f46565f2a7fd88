/*
 * Covers the challenge modes: situation challenges, where the user only bats or only pitches, and
 * the hit challenge, where the same batter stays up pitch after pitch. The tests start a match,
 * steer the next pitch or swing through Single.Hard, and then compare the steps recorded in
 * Entered with the counters in State. The last test plays nothing: it wires up a result panel by
 * hand and reads its labels after they have counted up.
 */
using static Rosin.Tests.Ballgame;

namespace Rosin.Tests;

public sealed class ChallengeTests : IDisposable
{
    private readonly Ballgame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>The mode, not the home team, says who bats first; a called pitch goes straight on to the next one.</summary>
    [IsolatedTheory]
    [InlineData(eGameMode.ChallengeHitter, false, true)]
    [InlineData(eGameMode.ChallengeHitter, true, true)]
    [InlineData(eGameMode.ChallengePitcher, false, false)]
    [InlineData(eGameMode.ChallengePitcher, true, false)]
    public void A_situation_challenge_puts_the_user_on_its_side_and_a_called_ball_brings_the_next_pitch(
        eGameMode mode,
        bool isHome,
        bool userBats)
    {
        game.Start(mode, isHome);
        // The situation step waits for its Next event, which no screen raises here, so the test
        // calls the handler itself.
        game.PlayTo(eGameStep.StartSituation);
        ((VLChallenge_Situation)Single.GameStep.GetCurrentStepClass()!).OnEventNext(null, EventArgs.Empty);
        game.PlayTo(eGameStep.InPlayReady);
        VLPlayerInfo batter = Batter;
        Assert.Equal(userBats, State.m_bIsUserAttacker);
        if (!userBats)
        {
            // The computer throws the pitch for the user.
            Single.ActorCtrl.CreateAIMode();
        }

        // This pitch crosses at a height of 1.3, against 0.77 for one down the middle, so it is
        // called a ball when nobody swings.
        Single.Hard.vPitchPos = HighOverThePlate;
        game.Entered.Clear();
        // The step is already InPlayReady when the wait begins, so without the check for
        // DecisionBall it would end before the pitch is thrown.
        game.PlayUntil(() => game.Entered.Contains(eGameStep.DecisionBall) && Step == eGameStep.InPlayReady);

        // The last entry is InPlayReady itself, so the one before it shows that nothing came
        // between the call and the next pitch.
        Assert.Equal(eGameStep.DecisionBall, game.Entered[^2]);
        Assert.DoesNotContain(eGameStep.InPlayEnd, game.Entered);
        Assert.Equal(((1, 0), batter), (Count, Batter));
    }

    [IsolatedFact]
    public void A_taken_pitch_in_the_hit_challenge_is_called_and_breaks_a_string_of_home_runs()
    {
        game.Start(eGameMode.ChallengeHit);
        game.PlayTo(eGameStep.InPlayReady);
        VLPlayerInfo batter = Batter;
        // A string of two is planted so that its reset to 0 shows.
        State.m_iCHCurComboHomerun = 2;
        Single.Hard.vPitchPos = HighOverThePlate;
        game.Entered.Clear();

        game.PlayUntil(() => game.Entered.Contains(eGameStep.InPlayEnd) && Step == eGameStep.InPlayReady);

        Assert.Equal(
            [eGameStep.CatcherCatch, eGameStep.DecisionBall, eGameStep.InPlayEnd, eGameStep.InPlayReady],
            game.Entered.SkipWhile(step => step != eGameStep.CatcherCatch));
        // The called ball is not kept: the count is back at 0-0 for the next pitch, where the
        // pitch counter reads 2.
        Assert.Equal((0, (0, 0), 2), (State.m_iCHCurComboHomerun, Count, State.m_iCHPitchCount));
        Assert.Same(batter, Batter);
    }

    /// <summary>Nobody fields: a tap lands a home run where it was going, and a ball that lands in play breaks the string.</summary>
    [IsolatedTheory]
    [InlineData(55, 30, true, 2)]
    [InlineData(30, -10, false, 0)]
    public void A_batted_ball_in_the_hit_challenge_ends_with_the_same_batter_up(float power, float rise, bool isHomeRun, int stringAfter)
    {
        game.Start(eGameMode.ChallengeHit);
        game.PlayTo(eGameStep.InPlayReady);
        VLPlayerInfo batter = Batter;
        State.m_iCHCurComboHomerun = 2;
        // ForceSwing normalizes the direction, so only the ratio counts: a rise of 30 against 45
        // forward lifts the ball at about 34 degrees, while -10 drives it into the ground.
        ForceSwing(power, new Vector3(0, rise, 45));
        game.Entered.Clear();

        // Stopping at FoulPlay too makes a stray foul fail on the next line instead of running
        // into the time limit.
        game.PlayUntil(() => Step is eGameStep.HitsPlay or eGameStep.FoulPlay || IsHomeRunStep(Step));
        Assert.Equal(isHomeRun, IsHomeRunStep(Step));
        if (isHomeRun)
        {
            game.Host.RunFrames(10);
            game.Host.Tap(Seat.Find("Hud_Skip")!);
            game.Host.RunFrames(1);
            // The tap cuts the flight short but not the show: the home run effect must be up one
            // frame later.
            Assert.True(Single.UIInGameManager.IsActivePanel(ePanel.FX_HomeRunEffect));
        }

        game.PlayUntil(() => game.Entered.Contains(eGameStep.InPlayEnd) && Step == eGameStep.InPlayReady, seconds: 30);

        Assert.Equal((stringAfter, (0, 0), 2), (State.m_iCHCurComboHomerun, Count, State.m_iCHPitchCount));
        Assert.Same(batter, Batter);
    }

    [IsolatedTheory]
    [InlineData(0, 0, 0, 700, "연속 홈런", "+700")]
    [InlineData(1500, 1, 1, 1, "점수 최고, 비거리 신기록, 최다 홈런, 연속 홈런", "+1")]
    [InlineData(0, 0, 0, 0, null, "0")]
    public void The_hit_challenge_result_counts_up_and_names_the_beaten_records(
        int bestScore, int distance, int homeRuns, int inARow, string? named, string lastRow)
    {
        game.Start(eGameMode.ChallengeHit);
        (State.m_iCHMaxHomerun, State.m_iCHMaxToFly, State.m_iCHTotalScore) = (3, 1234, 4321);
        VLChallengeHomerunBonusManager result = ResultPanel();

        result.setReward(0, bestScore, distance, homeRuns, inARow, 250, 10250, 0);
        // The labels count up over time, so they are read only after three seconds, when they have
        // reached their final values.
        game.Host.RunSeconds(3);

        // The description appears when at least one of the four bonuses is above zero; in the row
        // where all are zero it stays hidden.
        Assert.Equal((named != null, false), (result.m_labelReardDescription.Enabled, result.m_goHotTIme.IsActiveSelf));
        if (named != null)
        {
            Assert.Equal($"홈런 도전모드 결과 [ffe400]{named} 기록을 갱신[-]하여 \n 코인을 추가로 획득 하셨습니다.", result.m_labelReardDescription.Text);
        }

        // A bonus above zero is shown with a plus sign and thousands separators, 1500 as "+1,500",
        // while zero is a bare "0" with the row's On object inactive.
        Assert.Equal(
            (bestScore > 0 ? "+1,500" : "0", lastRow, inARow > 0),
            (result.m_cBestScoreBonus.m_Exp.Text, result.m_cMaxConsecutionHomerunBonus.m_Exp.Text, result.m_cMaxConsecutionHomerunBonus.m_goOn.IsActiveSelf));
        // The first three totals come from the State fields set above, and only the coins, 10250,
        // come from the setReward call.
        Assert.Equal(
            ["[b]3[-]", "[b]1,234M[-]", "[b]4,321[-]", "[b]10,250[-]"],
            new[] { result.m_labelHomerunCount, result.m_labelMaxDistance, result.m_labelTotalScore, result.m_labelTotalGold }.Select(label => label.Text));
    }

    /// <summary>
    /// This relies on the home run stagings standing next to each other in the enum; a step
    /// inserted between them would count as a home run too.
    /// </summary>
    private static bool IsHomeRunStep(eGameStep step) => step is >= eGameStep.HomeRunNormal and <= eGameStep.HomeRunNodoubt3;

    /// <summary>
    /// Builds the panel without a scene: each label and bonus row that setReward fills gets its own
    /// child object, since the fields would otherwise be unassigned.
    /// </summary>
    private static VLChallengeHomerunBonusManager ResultPanel()
    {
        VLChallengeHomerunBonusManager panel = new SceneObject("Result").Add<VLChallengeHomerunBonusManager>();
        Label Text(string name) => panel.Owner.AddChild(name).Add<Label>();
        VLChallengeHomerunModeExpBonusController Row(string name)
        {
            VLChallengeHomerunModeExpBonusController row = panel.Owner.AddChild(name).Add<VLChallengeHomerunModeExpBonusController>();
            (row.m_goOn, row.m_goOff, row.m_Exp) = (row.Owner.AddChild("On"), row.Owner.AddChild("Off"), row.Owner.AddChild("Exp").Add<Label>());
            return row;
        }

        (panel.m_labelHomerunCount, panel.m_labelMaxConsecutiveHomerun, panel.m_labelMaxDistance, panel.m_labelTotalScore) =
            (Text("Homeruns"), Text("InARow"), Text("Distance"), Text("Score"));
        (panel.m_cBestScoreBonus, panel.m_cMaxHomerunDistanceBonus, panel.m_cMaxHomerunBonus, panel.m_cMaxConsecutionHomerunBonus) =
            (Row("Best"), Row("Longest"), Row("Most"), Row("String"));
        (panel.m_labelRewardGold, panel.m_labelTotalGold, panel.m_labelReardDescription) = (Text("Reward"), Text("Coins"), Text("Description"));
        panel.m_goHotTIme = panel.Owner.AddChild("Boost");
        return panel;
    }
}
