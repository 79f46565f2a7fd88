/*
 * Puts men on first and second and checks that one order to advance gives both a new destination.
 */
namespace Rosin.Tests;

/// <summary>The user's orders to his runners.</summary>
public sealed class RunnerOrderTests
{
    [IsolatedFact]
    public void Sending_everyone_moves_the_lead_runner_first_so_that_the_one_behind_may_follow()
    {
        using Ballgame game = new Ballgame().Start();
        game.SetUp("12");
        VLActionHitter OnBase(eBASE bag) => Single.Engine.GetActionToAttacker(Ballgame.State.GetPlayerToMainSafeBase(bag))!;
        (VLActionHitter fromFirst, VLActionHitter fromSecond) = (OnBase(eBASE.BASE_1), OnBase(eBASE.BASE_2));

        // Taken from first base upwards, the man on first would find second still held by the
        // runner ahead of him.
        new VLActorMNCtrl_Runner(eCtrlMode.Manual).OnUIEventToAllAdvance(null, EventArgs.Empty);

        Assert.Equal((eBASE.BASE_2, eBASE.BASE_3), (fromFirst.m_eBaseOfDest, fromSecond.m_eBaseOfDest));
    }
}
