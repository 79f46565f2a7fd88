namespace Rosin.Tests;

/// <summary>The score bar beside the umpire's calls.</summary>
public sealed class ScoreBarTests : IDisposable
{
    private readonly Ballgame game = new();

    public void Dispose() => game.Dispose();

    private static SceneObject[] OutLamps => SceneObject.FindComponent<VLUIGameStateBar_BallCountCtrl>()!.m_arrOut;

    [IsolatedTheory]
    [InlineData(eDecisionUnit.Out, 2)]
    [InlineData(eDecisionUnit.Out, 3)]
    [InlineData(eDecisionUnit.Safe, 1)]
    public void The_bar_shows_the_outs_as_the_call_is_shown(eDecisionUnit call, int outs)
    {
        new OfflineMatch(eGameMode.SeasonPlay, Innings: 1) { Seed = 1, Stadium = eStadium.ST_001 }.Start();
        game.Host.RunUntil(() => OfflineMatch.IsUnderWay && SceneObject.FindComponent<VLUIGameStateBar_BallCountCtrl>() != null, seconds: 60);

        Single.GameState.m_iOutCount = 0;
        Single.UIInGameManager.UpdateGameStateBar();
        Assert.DoesNotContain(OutLamps, lamp => lamp.IsActiveSelf);

        Single.GameState.m_iOutCount = outs;
        Single.UIInGameManager.SetDecision(call, new VLUIDecisionEvent { m_fShowTime = 1 });
        game.Host.RunFrames(1);

        Assert.Equal(Math.Min(outs, OutLamps.Length), OutLamps.Count(lamp => lamp.IsActiveSelf));
    }

    /// <summary>
    /// The runners take their leads as the pitch comes in, and are off their bases when it is called: the bar still has each on
    /// the base he holds, under the banner of a ball, a strike and a strikeout alike.
    /// </summary>
    [IsolatedTheory]
    [InlineData(eGameStep.DecisionBall, 0)]
    [InlineData(eGameStep.DecisionStrike, 0)]
    [InlineData(eGameStep.StrikeOut, 2)]
    public void Runners_at_their_leads_stay_on_the_bar_through_the_call(eGameStep call, int strikes)
    {
        game.Start().SetUp(runners: "12", strikes: strikes);
        Single.Hard.vPitchPos = call == eGameStep.DecisionBall ? Ballgame.HighOverThePlate : Ballgame.DownTheMiddle;

        game.PlayTo(call);
        game.Host.RunFrames(1);

        SceneObject[] bases = SceneObject.FindComponent<VLUIGameStateBar_BaseCtrl>()!.m_pBaseOn;
        Assert.True(Single.GameState.IsLineRunner(eBASE.BASE_1) || Single.GameState.IsLineRunner(eBASE.BASE_2), "nobody led off");
        Assert.Equal([true, true, false], bases.Select(lamp => lamp.IsActiveSelf));
    }

    /// <summary>A watched match keeps the bar in view while the new batter walks up.</summary>
    [IsolatedFact]
    public void A_new_batter_finds_the_bar_with_a_fresh_count_and_the_walked_runner_on_first()
    {
        game.Start(eGameMode.SeasonSimulation).SetUp(balls: 3, strikes: 1);
        Single.Hard.AINonSwing = true;
        Single.Hard.vPitchPos = Ballgame.HighOverThePlate;

        game.PlayThrough(eGameStep.FourBallPlay);
        Assert.Equal((eGameStep.EnterHitter, "1"), (Ballgame.Step, Ballgame.Runners));
        game.Host.RunFrames(1);

        var count = SceneObject.FindComponent<VLUIGameStateBar_BallCountCtrl>()!;
        SceneObject[] bases = SceneObject.FindComponent<VLUIGameStateBar_BaseCtrl>()!.m_pBaseOn;
        Assert.DoesNotContain(count.m_arrBall.Concat(count.m_arrStrike), lamp => lamp.IsActiveSelf);
        Assert.Equal([true, false, false], bases.Select(lamp => lamp.IsActiveSelf));
    }

    /// <summary>
    /// A watched match brings up no player's card, which is what counts the pitches in a played one: the bar keeps the
    /// figure itself, as of the call of each pitch.
    /// </summary>
    [IsolatedFact]
    public void A_watched_match_shows_the_pitchers_count_as_each_pitch_is_called()
    {
        game.Start(eGameMode.SeasonSimulation).SetUp();
        Single.Hard.AINonSwing = true;
        Single.Hard.vPitchPos = Ballgame.HighOverThePlate;

        game.PlayTo(eGameStep.CatcherCatch);
        game.Host.RunFrames(1);

        int thrown = Single.Engine.GetActorToPitcher()!.RecordToPitcher.iPitchCount;
        Assert.True(thrown > 0);
        Assert.Equal($"{thrown}", SceneObject.FindComponent<VLUIGameStateBarManager>()!.m_labelPitches.Text);
    }

    /// <summary>The runners stand on no base while they walk, but the bar shows where the walk puts them from the call on.</summary>
    [IsolatedTheory]
    [InlineData(eGameMode.SeasonSimulation, "3", "13")]
    [InlineData(eGameMode.SeasonSimulation, "12", "123")]
    [InlineData(eGameMode.SeasonPlay, "2", "12")]
    public void A_walk_shows_the_bases_it_gives_while_the_runners_walk(eGameMode mode, string runners, string given)
    {
        game.Start(mode).SetUp(runners, balls: 3, strikes: 1);
        Single.Hard.AINonSwing = true;
        Single.Hard.vPitchPos = Ballgame.HighOverThePlate;

        game.PlayTo(eGameStep.FourBallPlay);
        for (int frame = 0; frame < 50 && Ballgame.Step == eGameStep.FourBallPlay; frame++)
        {
            game.Host.RunFrames(1);
            Assert.Equal(given, BarBases);
        }

        game.PlayTo(eGameStep.EnterHitter);
        game.Host.RunFrames(1);
        Assert.Equal(given, BarBases);
    }

    private static string BarBases =>
        string.Concat(SceneObject.FindComponent<VLUIGameStateBar_BaseCtrl>()!.m_pBaseOn.Select((lamp, i) => lamp.IsActiveSelf ? $"{i + 1}" : ""));
}
