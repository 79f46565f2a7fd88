/*
 * Works the user's batting and runner controls through the controllers that the controller manager
 * holds for each role. Each test brings a game to the point where the controllers it needs exist,
 * calls a controller's UI handler or sends a command as the panels would, and reads the result
 * from the shared game state, the stored tracing choice or the host's problem log. Controller
 * fetches a role's controller and fails the test if it is of another type.
 */
using static Rosin.eHitterCtrlState;

namespace Rosin.Tests;

/// <summary>The user's team bats: his batting panel, his runner panel, and the controllers behind them.</summary>
public sealed class UserControlTests : IDisposable
{
    private readonly Ballgame game = new();

    private static VLActorCtrlManager Controllers => Single.ActorCtrl;

    private static VLGameState State => Single.GameState;

    public void Dispose() => game.Dispose();

    [IsolatedFact]
    public void Commands_reach_only_a_role_that_has_a_controller_and_a_handler()
    {
        // The game is started first so that Initialize has a live match whose controllers it can
        // clear.
        UpToThePlate();
        Controllers.Initialize();
        int logged = game.Host.Problems.Count;
        // With no controllers left, the sign must end in a log entry; the later command 15 finds a
        // catcher's controller but no handler in it.
        Controllers.CtrlToCatcher(eCtrlToCatcher.Sign);

        Controllers.CreateOnePlayerPlayDefenderMode(false);
        Controllers.Execute(eActorType.Catcher, 15);

        Assert.Equal(
            ["No Create ActorCtrller : Catcher", "No ActorCtrl CommanderID : 15(Mode : AI)"],
            game.Host.Problems.Skip(logged).Select(entry => entry.Message));
        Assert.Equal(
            [typeof(VLActorAICtrl_Pitcher), typeof(VLActorAICtrl_Hitter), typeof(VLActorAICtrl_Catcher), typeof(VLActorAICtrl_Runner),
                typeof(VLActorOPMNCtrl_Defender)],
            Roles.Select(role => Controllers.GetController(role)!.GetType()));
        Assert.Equal(eCtrlMode.OnePlayerManaual, Controllers.GetController(eActorType.Defender)!.m_pCtrlMode);
    }

    [IsolatedFact]
    public void Going_for_power_does_not_overwrite_the_stored_tracing_choice()
    {
        UpToThePlate();
        VLActorMNCtrl_Hitter batting = Controller<VLActorMNCtrl_Hitter>(eActorType.Hitter);
        // This both selects tracing and stores the choice, which the rest of the test expects to
        // find unchanged.
        batting.OnUIEventAutoTraceBat(null, Single.Event.PackArgs(true));

        batting.OnUIEventPower(null, Single.Event.PackArgs(true));
        Assert.Equal((Select, Disable, Disable), (State.m_ePowerState, State.m_eAutoState, State.m_eBuntState));
        Assert.Equal(Select, VLActorMNCtrl_Hitter.LoadToAutoTarget());

        // Tracing comes back as Select and not Normal, so the stored choice is what restores it
        // once power is off.
        batting.OnUIEventPower(null, Single.Event.PackArgs(false));
        Assert.Equal((Normal, Select, Normal), (State.m_ePowerState, State.m_eAutoState, State.m_eBuntState));
        Assert.Equal(Select, VLActorMNCtrl_Hitter.LoadToAutoTarget());
    }

    [IsolatedTheory]
    [InlineData("12")]
    [InlineData("123")]
    public void Sending_every_runner_moves_each_runner_up_from_the_lead_runner_back(string runners)
    {
        game.Start();
        game.SetUp(runners);
        game.PlayTo(eGameStep.SelectBallType);
        // Taken before the order, because afterwards the same men are looked up by the line they
        // are running.
        eEnterOrder[] onBase = [.. runners.Select(bag => State.GetPlayerToSafeBase(BaseOf(bag)))];

        Controller<VLActorMNCtrl_Runner>(eActorType.Runner).OnUIEventToAllAdvance(null, EventArgs.Empty);

        Assert.Equal(onBase, runners.Select(bag => State.GetPlayerToLineBase(BaseOf(bag))));
    }

    private static eActorType[] Roles => [eActorType.Pitcher, eActorType.Hitter, eActorType.Catcher, eActorType.Runner, eActorType.Defender];

    /// <summary>
    /// IsType accepts the exact type only, so a controller of a derived class fails too.
    /// </summary>
    private static T Controller<T>(eActorType role)
        where T : VLActorCtrl => Assert.IsType<T>(Controllers.GetController(role));

    /// <summary>
    /// Counts on the bases being consecutive in the enum: '3' - '1' is 2, which gives the base two
    /// after BASE_1.
    /// </summary>
    private static eBASE BaseOf(char digit) => eBASE.BASE_1 + (digit - '1');

    private void UpToThePlate()
    {
        game.Start();
        game.PlayTo(eGameStep.SelectBallType);
    }
}
