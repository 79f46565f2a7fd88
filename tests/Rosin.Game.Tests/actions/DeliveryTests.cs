/*
 * Plays one batted ball for each throwing hand and arm slot and follows the pitcher through it.
 * The first stretch of play, up to HitsPlay, catches the point of release, and the second, until
 * he idles again, measures how far he goes from the mound and how fast.
 */
using static Rosin.eStateToPitcher;

namespace Rosin.Tests;

/// <summary>Pitchers of either hand and each arm slot.</summary>
public sealed class DeliveryTests
{
    private const float LowestRelease = 1.5f;
    private const float HighestRelease = 1.7f;

    [IsolatedTheory]
    [InlineData(eDirection.Right, ePitchForm.Over)]
    [InlineData(eDirection.Right, ePitchForm.Sidearm)]
    [InlineData(eDirection.Right, ePitchForm.Under)]
    [InlineData(eDirection.Left, ePitchForm.Over)]
    [InlineData(eDirection.Left, ePitchForm.Sidearm)]
    [InlineData(eDirection.Left, ePitchForm.Under)]
    public void A_pitcher_delivers_from_his_hand_covers_first_and_walks_back_to_the_rubber(eDirection hand, ePitchForm slot)
    {
        using Ballgame game = new Ballgame().Start();
        game.SetUp();
        var pitcher = (VLActionPitcher)Single.Engine.GetActionToDefender(eDefensePosition.PITCHER)!;
        (pitcher.Info.m_pCardData.ThrowingHand, pitcher.Info.m_pCardData.FormPitch) = (hand, slot);
        // The hand and slot must be on the card before the table is set, or he would go on with
        // the states of the former ones.
        pitcher.SetActionTable();
        Ballgame.ForceSwing(30, Quaternion.Euler(2, 33, 0) * Vector3.Forward);
        Vector3 release = Vector3.Zero, before = Diamond.Mound;
        float farthest = 0, stride = 0;

        // From the stretch too, which no pitch here is thrown from.
        float[] sampled = [.. ((eStateToPitcher[])[Set_PitchB, Wide_PitchB]).Select(state => pitcher.GetPosToSamplePitch(state).Y)];
        game.PlayUntil(() => Ballgame.Step == eGameStep.HitsPlay, eachFrame: () =>
        {
            VLBall ball = Single.Engine.GetCurrentBall()!;
            // Zero stands for a release not yet seen, so the start of the first pitch is kept and
            // later frames leave it alone.
            release = ball.IsPitching() && release == Vector3.Zero ? ball.PitchInfo.vStartPosition : release;
        });
        game.PlayUntil(() => pitcher.IsStates(Set_Idle, Wide_Idle) && Ballgame.Step != eGameStep.HitsPlay, eachFrame: () =>
        {
            Vector3 here = pitcher.Actor.GetPosition();
            (farthest, stride, before) = (Math.Max(farthest, Vector3.Distance(here, Diamond.Mound)), Math.Max(stride, Vector3.Distance(here, before)), here);
        });

        Assert.All([release.Y, .. sampled], height => Assert.InRange(height, LowestRelease, HighestRelease));
        // A right-hander lets go at a negative X, a left-hander at a positive one.
        Assert.Equal(hand == eDirection.Right ? -1 : 1, MathF.Sign(release.X));
        Assert.InRange(farthest, 5, 25);
        // The longest move between two frames is capped, so he has to walk back and cannot jump to
        // the rubber.
        Assert.InRange(stride, 0, 0.3f);
        Assert.InRange(Vector3.Distance(pitcher.Actor.GetPosition(), Diamond.Mound), 0, 0.1f);
    }
}
