/*
 * Checks thrown balls apart from the play around them: where and when a pitch arrives, the events
 * it raises, how a wild one rebounds, and the ball's trail. The constructor brings a match to its
 * first batter, because the pitch tables and start positions are read from the running game. Pitch
 * then builds a throw and LooseBall a ball of the test's own, which the test itself drives through
 * simulation or FrameMove.
 */
namespace Rosin.Tests;

public sealed class PitchTests : RiggedMatch
{
    private static readonly float[] Extremes = [0, 1];

    public PitchTests()
    {
        PlayBall();
        // PlayBall aims every pitch down the middle; zero lifts that aim, so the pitch's own end
        // position, error and break decide where it arrives.
        Single.Hard.vPitchPos = Vector3.Zero;
    }

    [IsolatedFact]
    public void Every_pitch_takes_a_playable_time_and_arrives_at_its_aim_plus_error_and_break()
    {
        // The first pitch type is left out. Each other type is tried in 48 ways: 2 hands, 3 forms
        // and 8 mixes of the extremes.
        var pitches =
            from type in Enum.GetValues<ePitchType>().Skip(1)
            from hand in new[] { eDirection.Left, eDirection.Right }
            from form in new[] { ePitchForm.Over, ePitchForm.Sidearm, ePitchForm.Under }
            from stat in Extremes
            from movement in Extremes
            from gauge in Extremes
            select (type, hand, form, stat, movement, gauge);

        Assert.All(pitches, choice =>
        {
            BasePitchInfo pitch = Pitch(choice.type, choice.hand, choice.form);
            (pitch.m_fStatPitch, pitch.m_fMovement, pitch.m_fGaugeSpeed) = (choice.stat, choice.movement, choice.gauge);
            (pitch.m_vErrorPos, pitch.m_vConvertPos) = (new(0.05f, -0.03f, 0), new(-0.2f, -0.25f, 0));
            VLBall ball = Single.Engine.GetSimulBall(null);

            ball.SetPitchToOnlySimul(pitch);

            Assert.InRange(ball.PitchInfo.m_iFrameToAll, 25, 100);
            // The middle at (0, 0.77, 0) plus the error and the break comes to (-0.15, 0.49, 0).
            Assert.InRange(Vector3.Distance(ball.GetArrivePosToPitch(), DownTheMiddle + pitch.m_vErrorPos + pitch.m_vConvertPos), 0, 0.01f);
        });
    }

    [IsolatedFact]
    public void An_untouched_pitch_raises_its_events_in_order_and_dies_by_the_backstop()
    {
        VLBall ball = LooseBall();
        List<eBallEvent> heard = [];
        // The two events left out concern single frames of the flight and not its stages.
        // Listeners go on before SetPitch, so that the start of the pitch is heard too.
        foreach (eBallEvent kind in Enum.GetValues<eBallEvent>().Except([eBallEvent.FrameToPitch, eBallEvent.FrameToPitchFly]))
        {
            ball.AddEventFunc(kind, (_, _) => heard.Add(kind), 10);
        }

        ball.SetPitch(Pitch(ePitchType.FourSeam));
        // The limit keeps a ball that never settles from hanging the test; the check on IsStop
        // then fails instead.
        for (int tick = 0; tick < 1000 && !ball.IsStop(); tick++)
        {
            ball.FrameMove();
        }

        // Distinct keeps the first hearing of each event, so repeated bounces do not matter, but a
        // missing, extra or misplaced kind fails.
        Assert.Equal(
            [
                eBallEvent.PitchToStart, eBallEvent.FrameToStartPitch, eBallEvent.FrameToEndPitch, eBallEvent.PitchToPassAutoSwingPoint,
                eBallEvent.PitchToEnd, eBallEvent.BoundToDecision, eBallEvent.Bound, eBallEvent.Collision,
            ],
            heard.Distinct());
        Assert.True(ball.IsStop());
        Assert.InRange(ball.GetPosition().Z, -20, -10);
    }

    [IsolatedFact]
    public void A_wild_pitch_that_rebounds_past_the_plate_still_falls()
    {
        VLBall ball = LooseBall();
        // Starts 4 behind the plate and moves up and forward, as after a rebound off the backstop.
        ball.SetPitchFly(new BaseFlyInfo { m_fPower = 8, m_vDirection = new(0, 0.6f, 0.8f), m_vStartPos = new(0, 1, -4) });

        ball.SimulationToPitchFly();

        HitFlyHistory rest = ball.HitFlyInfo.m_pSimulInfo.m_dicFlyHistory.Values.Single(point => point.m_bIsStop);
        Assert.InRange(rest.m_iTic, 1, 1000);
        // From a start at height 1, the ball may climb by no more than 1 before it falls.
        Assert.InRange(ball.HitFlyInfo.MaxHeight, 1, 2);
    }

    [IsolatedTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_trail_keeps_its_length_when_switched_twice_in_a_frame(bool secondSwitch)
    {
        VLBall ball = LooseBall();
        Trail trail = ball.Get<Trail>()!;
        // Read before any switching, as this is the length that has to survive both calls.
        float length = trail.Duration;

        ball.SetActiveTrail(true);
        ball.SetActiveTrail(secondSwitch);
        Host.RunFrames(2);

        // A length of zero would make the comparison below pass without proving anything.
        Assert.True(length > 0);
        Assert.Equal((length, secondSwitch), (trail.Duration, trail.Enabled));
    }

    private static VLBall LooseBall()
    {
        VLBall ball = Single.GameData.CreateBall("Loose");
        ball.SetActive(true);
        return ball;
    }

    /// <summary>
    /// A right-hander's overhand throw with full stat and gauge, unless told otherwise. The break
    /// points are looked up by type and hand, so both must be chosen here and not changed
    /// afterwards.
    /// </summary>
    private static BasePitchInfo Pitch(ePitchType type, eDirection hand = eDirection.Right, ePitchForm form = ePitchForm.Over) => new()
    {
        m_ePitchType = type,
        m_dicPitchPoint = Single.TableData.GetTable<PitchingTable>().GetPitchingData(type, hand),
        m_fStatPitch = 1,
        m_fGaugeSpeed = 1,
        m_vStartPos = Single.Hard.GetPositionToStartPitch(form, eCheckPitchForm.Wide, hand, 1),
        m_vEndPos = DownTheMiddle,
    };
}
