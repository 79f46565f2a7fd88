/*
 * Predicts batted balls on the engine's simulation ball and checks the recorded path and call
 * against the geometry of the park. Predict fills a HitInfo whose m_pSimulInfo holds the history
 * by tick, the bounce ticks and the collision flags, and OutcomeOf reduces these to one Outcome.
 * Sweep supplies a grid of swings, while OutwardOf and InThePark judge points against the wall
 * bays. PlayBall has to come first in a test, since the simulation ball, the umpire and the rules
 * belong to a running match.
 */
namespace Rosin.Tests;

public sealed class BattedBallTests : RiggedMatch
{
    /// <summary>
    /// Lies over the origin, so the horizontal length of a later position is also its distance from
    /// the point of contact.
    /// </summary>
    private static readonly Vector3 Contact = new(0, 0.8f, 0);

    /// <summary>
    /// The sweep test requires each member to turn up at least once, so a new member needs a swing
    /// that produces it.
    /// </summary>
    private enum Outcome
    {
        Foul,
        Fair,
        OffTheWall,
        GroundRuleDouble,
        HomeRun,
    }

    [IsolatedTheory]
    [InlineData(eStadium.ST_001)]
    [InlineData(eStadium.ST_002)]
    [InlineData(eStadium.ST_003)]
    public void Every_batted_ball_comes_to_rest_with_the_call_that_its_path_deserves(eStadium stadium)
    {
        PlayBall(stadium: stadium);
        HashSet<Outcome> seen = [];

        // A bearing step of 8 gives 45 bearings, and with 8 powers and 11 elevations 3960 swings
        // for each stadium.
        Assert.All(Sweep(bearingStep: 8), swing =>
        {
            SimulInfoToHitFly flight = Predict(swing.Power, swing.Elevation, swing.Bearing).m_pSimulInfo;
            // The list holds ticks, not positions, and a flight without a bounce would fail here
            // on the index.
            Vector3 firstContact = flight.GetPositionAt(flight.m_listTicToBound[0]);
            // Single also checks that the history has exactly one point of rest.
            Vector3 rest = flight.m_dicFlyHistory.Values.Single(point => point.m_bIsStop).m_vPos;
            bool leftThePark = (rest with { Y = 0 }).Length > Diamond.WallDistance(swing.Bearing);
            // The call is worked out from geometry alone. Bearing decides foul first, whatever the
            // distance. A ball at rest within the wall is fair, or off the wall if it touched the
            // fence. Beyond the wall the first contact decides: at height 5 it is a home run, at
            // height 0.1 the ball bounced before it left and is a ground-rule double.
            Outcome deserved = MathF.Abs(swing.Bearing) > Diamond.FoulBearing ? Outcome.Foul
                : !leftThePark ? flight.m_bIsColliderToFence ? Outcome.OffTheWall : Outcome.Fair
                : firstContact.Y > 1 ? Outcome.HomeRun : Outcome.GroundRuleDouble;

            Assert.InRange(flight.m_dicFlyHistory.Count, 2, 1001);
            Assert.Equal(deserved, OutcomeOf(flight));
            seen.Add(deserved);
        });

        // Guards the sweep itself: if the grid stopped producing one of the outcomes, the checks
        // above would pass without testing it.
        Assert.Equal(Enum.GetValues<Outcome>(), seen.Order());
    }

    [IsolatedFact]
    public void The_live_ball_repeats_its_prediction_tick_for_tick()
    {
        PlayBall();

        Assert.All(Sweep(bearingStep: 40), swing =>
        {
            HitInfo hit = Predict(swing.Power, swing.Elevation, swing.Bearing);
            SimulInfoToHitFly flight = hit.m_pSimulInfo;
            // Clears what the umpire holds from the swing before, so that the ground-rule flag
            // read below belongs to this one.
            Umpire.InitToHitterValue();
            VLBall ball = Umpire.CreateBall()!;

            // The position is compared before each move, so the starting point is checked as well.
            // The loop has two exits, a ball at rest and a ball made inactive, and the assertion
            // after it tells them apart.
            for (ball.SetHitToNoSimul(hit, flight); ball.IsActive() && !ball.IsStop(); ball.FrameMove())
            {
                Assert.Equal(flight.GetPositionAt(ball.HitFlyInfo.m_iFrame), ball.GetPosition());
            }

            // The live ball goes inactive exactly when the prediction met the people in the
            // stands; otherwise it must have come to rest.
            Assert.Equal(flight.m_bIsColliderToPeople, !ball.IsActive());
            Assert.Equal(OutcomeOf(flight) == Outcome.GroundRuleDouble, Umpire.m_bIsGroundRuleDouble);
        });
    }

    [IsolatedFact]
    public void The_tutorials_home_run_clears_the_wall_and_its_drive_stays_in()
    {
        PlayBall(stadium: eStadium.ST_002);

        // Predict normalises the direction, so only its ratios matter: (10, 45, 45) is about 44
        // degrees up at a bearing of 12.5, and (15, 24, 45) about 27 degrees up at 18.4.
        Assert.Equal(Outcome.HomeRun, OutcomeOf(Predict(48, new(10, 45, 45), Contact).m_pSimulInfo));
        Assert.Equal(eDecisionToHit.Hits, Predict(45, new(15, 24, 45), Contact).m_pSimulInfo.m_eDecision);
    }

    [IsolatedFact]
    public void A_ball_off_the_backstop_stays_foul_when_it_rolls_into_the_infield()
    {
        PlayBall();
        Single.HardValue.f_FenseDecrease = 1;

        // Negative Z sends the ball backwards, away from the field, so only a rebound can bring it
        // in front of the plate.
        SimulInfoToHitFly flight = Predict(40, new(0, 0.1f, -1), Contact).m_pSimulInfo;

        // Proves that the ball did bounce in the infield; without this the foul call below would
        // say nothing about rebounds.
        Assert.Contains(flight.m_listTicToBound, tick => flight.GetPositionAt(tick).Z is > 1 and < Diamond.BaseOffset);
        Assert.Equal(eDecisionToHit.Foul, flight.m_eDecision);
    }

    [IsolatedFact]
    public void A_home_run_is_marked_where_it_entered_the_stands_or_else_where_it_landed()
    {
        PlayBall();

        SimulInfoToHitFly intoTheSeats = Predict(50, 35, -30).m_pSimulInfo;
        // Starts 130 out and only 1 above the ground, so it comes down about 2 further on without
        // entering the seats from above. Its mark is then the landing point, not a point at wall
        // height.
        SimulInfoToHitFly underTheSeats = Predict(5, Vector3.Forward, new(0, 1, 130)).m_pSimulInfo;

        Assert.InRange(intoTheSeats.m_vDecisionBoundPos.Y, Diamond.WallHeight - 0.2f, Diamond.WallHeight + 0.2f);
        Assert.Equal(eDecisionToHit.HomeRun, underTheSeats.m_eDecision);
        Assert.InRange(Vector3.Distance(underTheSeats.m_vDecisionBoundPos, new(0, 0, 132)), 0, 1);
    }

    [IsolatedFact]
    public void A_ball_sent_at_any_part_of_the_wall_stays_in_the_park_unless_it_clears_it()
    {
        PlayBall();
        // A step can leave a ball against the wall a few millionths of a metre nearer than its radius: it rolls on into it.
        float touching = Single.Engine.GetSimulBall(null).BasicInfo.m_fCollisionRadius - 1e-5f;
        // These start in the middle of a bay, as good as touching it, and run 80 degrees off its
        // outward direction, nearly along the wall.
        var againstTheWall = from bay in Enumerable.Range(0, Diamond.Wall.Count)
                             from power in new[] { 3f, 30f }
                             select (Bay: bay, Along: 0.5f, Back: touching, Angle: 80f, Height: 0.104f, Rise: 0.015f, Power: power);
        // Each bay gets 90 launches: 3 places, 5 angles, 3 powers and 2 heights. The places at
        // 0.02 and 0.98 lie next to the posts, where a ball can slip from one bay to its
        // neighbour.
        var launches = from bay in Enumerable.Range(0, Diamond.Wall.Count)
                       from along in new[] { 0.02f, 0.5f, 0.98f }
                       from angle in new[] { -84f, -60f, 0f, 60f, 84f }
                       from power in new[] { 3f, 15f, 40f }
                       from shot in new[] { (Height: 0.104f, Rise: 0.015f), (Height: 1.5f, Rise: 0f) }
                       select (Bay: bay, Along: along, Back: 1.5f, Angle: angle, shot.Height, shot.Rise, Power: power);

        Assert.All(launches.Concat(againstTheWall), launch =>
        {
            WallBay bay = Diamond.Wall[launch.Bay];
            // Taking the outward direction away sets the start inside the park, Back metres from
            // the face of the bay.
            Vector3 start = Vector3.Lerp(bay.Left.Position, bay.Right.Position, launch.Along) - (OutwardOf(bay) * launch.Back);
            Vector3 outward = Quaternion.Euler(0, launch.Angle, 0) * OutwardOf(bay);
            SimulInfoToHitFly flight = Predict(launch.Power, outward + (Vector3.Up * launch.Rise), start with { Y = launch.Height }).m_pSimulInfo;
            // Near a corner, a step back from one bay may still lie beyond or too close to the
            // next, so such starts are skipped.
            if (!InThePark(start, margin: 0.09f) || flight.m_bIsColliderToPeople)
            {
                // A ball in the stands is dead there, though its prediction flies on through them.
                return;
            }

            // Sorted by tick because a dictionary promises no order, and the check below needs
            // true neighbours.
            Vector3[] path = [.. flight.m_dicFlyHistory.OrderBy(tick => tick.Key).Select(tick => tick.Value.m_vPos)];
            // Looks for a step from inside to outside with both ends below the top of the wall. If
            // either end is at wall height or above, the ball may have gone over.
            Assert.DoesNotContain(path.Zip(path.Skip(1)), step =>
                InThePark(step.First) && !InThePark(step.Second) && MathF.Max(step.First.Y, step.Second.Y) < Diamond.WallHeight);
        });
    }

    /// <summary>
    /// The order of the posts sets the sign: with Left at -X and Right at +X the cross product
    /// points to +Z, away from the plate. Swapping them would turn inside into outside.
    /// </summary>
    private static Vector3 OutwardOf(WallBay bay) => Vector3.Cross(bay.Right.Position - bay.Left.Position, Vector3.Up).Normalized;

    /// <summary>
    /// A point is inside when it lies behind the plane of every bay by more than the margin, which
    /// treats the park as convex. Height plays no part.
    /// </summary>
    private static bool InThePark(Vector3 point, float margin = 0) =>
        Diamond.Wall.All(bay => Vector3.Dot((point with { Y = 0 }) - bay.Left.Position, OutwardOf(bay)) < -margin);

    /// <summary>
    /// Bearings start at -180 and stop one step short of 180, so the direction straight back is not
    /// tried twice.
    /// </summary>
    private static IEnumerable<(float Power, float Elevation, float Bearing)> Sweep(int bearingStep) =>
        from power in new float[] { 3, 12, 25, 36, 40, 43, 46, 50 }
        from elevation in new float[] { -50, -10, 0, 8, 16, 24, 33, 45, 58, 70, 86 }
        from step in Enumerable.Range(0, 360 / bearingStep)
        select (power, elevation, (step * bearingStep) - 180f);

    /// <summary>
    /// Foul and home run follow from the decision alone. Hits is split by the flags, and the people
    /// come before the fence, so a ball that touched both is a ground-rule double.
    /// </summary>
    private static Outcome OutcomeOf(SimulInfoToHitFly flight) => flight switch
    {
        { m_eDecision: eDecisionToHit.Foul } => Outcome.Foul,
        { m_eDecision: eDecisionToHit.HomeRun or eDecisionToHit.NodoubtHomeRun } => Outcome.HomeRun,
        { m_eDecision: eDecisionToHit.Hits, m_bIsColliderToPeople: true } => Outcome.GroundRuleDouble,
        { m_eDecision: eDecisionToHit.Hits } => flight.m_bIsColliderToFence ? Outcome.OffTheWall : Outcome.Fair,
        _ => throw new InvalidOperationException("The ball got no call."),
    };

    /// <summary>
    /// The elevation is negated because a positive turn about X dips the forward direction.
    /// Elevation 45 at bearing 0 gives about (0, 0.71, 0.71).
    /// </summary>
    private static HitInfo Predict(float power, float elevation, float bearing) =>
        Predict(power, Quaternion.Euler(-elevation, bearing, 0) * Vector3.Forward, Contact);

    /// <summary>
    /// Each call fills its own HitInfo, so a test can hold several flights side by side. Speed
    /// comes from power alone, as the direction is cut to unit length.
    /// </summary>
    private static HitInfo Predict(float power, Vector3 direction, Vector3 from)
    {
        var hit = new HitInfo();
        hit.SetInfo(power, direction.Normalized, from);
        Single.Engine.GetSimulBall(null).SetHitToOnlySimul(hit);
        return hit;
    }
}
