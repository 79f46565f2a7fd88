using static Rosin.Tests.Ballgame;
using eStateToDefender = Rosin.VLActionDefender.eStateToDefender;

namespace Rosin.Tests;

/// <summary>
/// The other player bats, and this client fields and tells it the catches. A muff rolled here is played out there by the catch
/// motion sent, so the muff here must turn on the catch that was sent, or the two games score the same ball differently.
/// </summary>
public sealed class PvPFieldingMuffTests : IDisposable
{
    private readonly Ballgame game = new();

    private LoopbackRelay relay = null!;

    private static VLPvPMgr Hub => VLPvPMgr.Instance;

    private static VLActionDefender Pitcher => Single.Engine.GetActionToDefender(eDefensePosition.PITCHER)!;

    private static VLBall Ball => Single.Engine.GetCurrentBall()!;

    public void Dispose() => game.Dispose();

    [IsolatedTheory]
    [InlineData(40f, 0f, 0.05f)]
    [InlineData(30f, 0f, 0.15f)]
    [InlineData(40f, 0f, 0.12f)]
    [InlineData(35f, -0.3f, 0.06f)]
    public void A_muff_here_turns_on_the_catch_motion_sent_for_it(float power, float x, float rise)
    {
        relay = LoopbackRelay.StartTwoPlayerMatch(game, userFields: true);
        relay.ReleaseBarrier();
        var pitcher = new Rosin.Dev.ScriptedPlayer(game.Host);
        pitcher.Tap("Pitch 1");
        pitcher.Pitch(heldSeconds: 0.4);
        game.PlayTo(eGameStep.Pitching);
        Single.Hard.IsDefenderMistate = true;
        Hub.C2C_SwingHandler(relay.Group, new C2C_Swing
        {
            SwingData = new pd_SwingData
            {
                m_eDecision = eDecisionToHit.Hits,
                m_fPower = power,
                m_vDirection = new Vector3(x, rise, 1).Normalized,
                vBallPos = Single.Hard.vPitchPos,
            },
        });
        game.PlayTo(eGameStep.HitsPlay);
        eDefensePosition first = Single.GameState.GetCatchBallOfFirster();
        VLActionDefender fielder = Single.Engine.GetActionToDefender(first)!;

        (int state, float speed, bool fly, int sent) before = default;
        game.PlayUntil(
            () => !Ball.IsState(eBallState.HitToFly),
            seconds: 10,
            eachFrame: () =>
            {
                if (Ball.IsState(eBallState.HitToFly))
                {
                    before = (fielder.GetCurrentState(), Ball.GetSpeed(), Ball.IsFlyBall(), SentFor(first).Count());
                }
            });

        C2C_CatchMotion told = Assert.Single(SentFor(first));
        var sent = Enum.Parse<eStateToDefender>(told.eMotion);
        bool offHisFeet = VLActionDefender.IsSlidingCatch(sent) || VLActionDefender.IsDiveCatch(sent);
        bool muffsThere = (VLActionDefender.IsLowCatch(sent) && before.speed > 30) || before.fly || offHisFeet;
        string seen = $"{first} sent {sent}; here in {(eStateToDefender)before.state} a tick before, ball at {before.speed:0.0} m/s, fly {before.fly}, "
            + $"motion sent by then {before.sent}; outcome here {Ball.GetState()}";
        Assert.True(muffsThere == Ball.IsState(eBallState.ErrorCatch), seen);

        // The catch was under way before the ball came, so that the motion sent is the one that he was in at the contact.
        Assert.True(before.sent > 0, seen);
    }

    private IEnumerable<C2C_CatchMotion> SentFor(eDefensePosition position) =>
        relay.Sent<C2C_CatchMotion>().Where(motion => motion.ePosition == position);
}
