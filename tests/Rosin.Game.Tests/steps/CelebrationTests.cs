using static Rosin.Tests.Ballgame;

namespace Rosin.Tests;

public sealed class CelebrationTests : IDisposable
{
    /// <summary>How close a fielder stands to a runner who could touch him, body to body, in metres.</summary>
    private const float Reach = 1.5f;

    private readonly Ballgame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>The step-reset button can cut the celebration short; its beats must not play on into the next batter.</summary>
    [IsolatedFact]
    public void A_home_run_celebration_cut_short_ends_no_play_later()
    {
        game.Start(eGameMode.ChallengeHitter);
        game.PlayTo(eGameStep.StartSituation);
        ((VLChallenge_Situation)Single.GameStep.GetCurrentStepClass()!).OnEventNext(null, EventArgs.Empty);
        Single.Hard.HomeAction = eGameStep.HomeRunNormal;
        ForceSwing(55, new Vector3(0, 30, 45));
        game.PlayTo(eGameStep.HomeRunAction);
        game.Host.RunFrames(10);
        game.Host.Tap(Seat.Find("Hud_Skip")!);
        game.Host.RunFrames(10);

        Single.GameStep.SafeStepToChange();
        game.PlayTo(eGameStep.EnterHitter);
        game.Entered.Clear();
        game.Host.RunSeconds(4);

        Assert.Equal([eGameStep.EnterHitter], [Step, .. game.Entered]);
    }

    /// <summary>
    /// A walk-off grand slam, from the first shot of the celebration to the final score: every runner goes round and crosses the
    /// plate out of reach of every fielder, the first baseman who came to cover the bag and the catcher at the plate included.
    /// </summary>
    [IsolatedTheory]
    [InlineData(eGameMode.SeasonPlay, eGameStep.HomeRunNormal)]
    [InlineData(eGameMode.SeasonPlay, eGameStep.HomeRunNodoubt3)]
    [InlineData(eGameMode.SeasonSimulation, eGameStep.HomeRunNormal)]
    public void A_walk_off_grand_slam_is_trotted_out_clear_of_the_fielders(eGameMode mode, eGameStep staging)
    {
        game.Start(mode, isHome: true).SetUp(outs: 3);
        Single.GameStep.ChangeStepToDirect(eGameStep.EndInning);
        game.SetUp("123");
        Single.Hard.HomeAction = staging;
        ForceSwing(55, new Vector3(0, 30, 45));
        game.PlayTo(eGameStep.HomeRunAction);

        (float Apart, string Who) closest = (float.MaxValue, "");
        bool isHome = false;
        game.PlayUntil(() => Step == eGameStep.EndGame, eachFrame: () =>
        {
            VLTeam field = Single.Engine.GetTeamToDefense();
            foreach (VLActor runner in Single.Engine.GetTeamToAttack().ActorToEnter.Values.Where(player => player.IsActiveActor()))
            {
                Vector3 body = runner.Action.BodyBone.Position;
                isHome |= runner.ActorType == eActorType.Runner && new Vector2(body.X, body.Z).Length < 0.5f;
                foreach ((eDefensePosition position, VLActor fielder) in field.ActorToDefPos.Where(entry => entry.Value.IsActiveActor()))
                {
                    Vector3 other = fielder.Action.BodyBone.Position;
                    float apart = new Vector2(body.X - other.X, body.Z - other.Z).Length;
                    closest = apart < closest.Apart ? (apart, $"{runner.Info.eOrderID} and the {position} in {Step} at {body}") : closest;
                }
            }
        });

        Assert.True(isHome, "The batter never reached the plate");
        Assert.True(closest.Apart >= Reach, $"{closest.Who} came within {closest.Apart:0.00} m");
    }

    /// <summary>The catcher who waited off the plate through the trot is back behind it when the next batter steps in.</summary>
    [IsolatedFact]
    public void After_a_home_run_the_next_batter_finds_the_catcher_behind_the_plate()
    {
        game.Start().SetUp("1");
        VLActor catcher = Single.Engine.GetTeamToDefense().ActorToDefPos[eDefensePosition.CATCHER];
        Vector3 behindThePlate = catcher.GetPosition();
        Single.Hard.HomeAction = eGameStep.HomeRunNormal;
        ForceSwing(55, new Vector3(0, 30, 45));
        game.PlayTo(eGameStep.HomeRunAction);
        game.Host.RunFrames(10);
        Assert.True(Vector3.Distance(behindThePlate, catcher.GetPosition()) > 1, "The catcher stayed behind the plate for the trot");

        game.PlayTo(eGameStep.EnterHitter);
        game.Host.RunFrames(5);

        Assert.True(Vector3.Distance(behindThePlate, catcher.GetPosition()) < 0.05f, $"The catcher is at {catcher.GetPosition()}");
    }
}
