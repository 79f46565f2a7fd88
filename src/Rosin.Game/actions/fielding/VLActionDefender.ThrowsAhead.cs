/*
 * Chooses a play for a fielder with the ball and returns it as a Play; one without bCheckOK means
 * there is nothing to do. A booked base is tried as a relay first where that applies, then as a
 * direct throw. For runners on the move, their number decides how the target base is found, and
 * CheckAIToOverRunAdd turns that base into a play. In both cases the fielder who is himself the
 * fastest to the bag runs there or stays instead of throwing.
 */
using static Rosin.eBASE;
using Play = Rosin.CheckAIResultToCatchedAction;

namespace Rosin;

// Throws that go for no out: the one the user asked for, the one to the cut-off man, and those that keep runners from advancing.
public partial class VLActionDefender
{
    /// <summary>
    /// Searched from the front, so the path from home to first is looked at before those further
    /// round.
    /// </summary>
    private static readonly eBASE[] BasePaths = [BASE_HOME, BASE_1, BASE_2, BASE_3];

    /// <summary>Where to throw with two runners on; the first row that fits decides.</summary>
    private static readonly (RunnerSpot Lead, RunnerSpot Trail, eBASE Infielder, eBASE Outfielder)[] TwoRunnerThrows =
    [
        (Past(BASE_2), On(BASE_1), BASE_3, BASE_2),
        (Past(BASE_1), On(BASE_1), BASE_2, BASE_2),
        (On(BASE_2), Past(BASE_1), BASE_2, BASE_2),
        (On(BASE_2), Past(BASE_HOME), BASE_1, BASE_1),
        (Past(BASE_2), Past(BASE_1), BASE_3, BASE_2),
        (Past(BASE_2), Past(BASE_HOME), BASE_3, BASE_2),
        (Past(BASE_1), Past(BASE_HOME), BASE_2, BASE_2),

        (Past(BASE_3), On(BASE_1), BASE_HOME, BASE_2),
        (On(BASE_3), Past(BASE_1), BASE_2, BASE_2),
        (On(BASE_3), Past(BASE_HOME), BASE_1, BASE_1),
        (Past(BASE_3), Past(BASE_1), BASE_2, BASE_2),
        (Past(BASE_3), Past(BASE_HOME), BASE_HOME, BASE_2),

        (Past(BASE_3), On(BASE_2), BASE_HOME, BASE_3),
        (Past(BASE_2), On(BASE_2), BASE_3, BASE_2),
        (On(BASE_3), Past(BASE_2), BASE_2, BASE_2),
        (Past(BASE_3), Past(BASE_2), BASE_HOME, BASE_2),
    ];

    /// <summary>Whether he would take the ball to the booked base himself.</summary>
    public bool CheckAIToBookingThrow() => CheckAIToBookingThrow(Match.m_eBookingThrowBase).eBaseToDefense != BASE_NONE;

    public Play CheckAIToBookingThrow(eBASE eBase)
    {
        if (eBase == BASE_NONE || !CheckExceptionToCatchedAction())
        {
            return new();
        }

        bool isTooFar = IsOutOfThrowingRange(eBase);
        // When no cut-off man is found, even a base out of range falls through to the direct throw
        // below.
        if ((eBase == BASE_RELAY || isTooFar) && IfFound(CheckAIToOverRunOfOutField(isTooFar)) is { } relay)
        {
            return relay;
        }

        VLActionDefender cover = FastestTo(eBase);
        // He cannot throw to himself: he carries the ball to the bag, or has no play left if he
        // already stands on it.
        if (IsSameOrder(cover))
        {
            return IsInBase(eBase) ? new() : new() { bCheckOK = true, eBaseToDefense = eBase };
        }

        Play play = PlanThrow(eBase, eThrowAim.Control, cover);
        // Only a direct throw gets this mark; the relay and the run to the bag have returned
        // before.
        play.bIsBookingThrow = true;
        return play;
    }

    /// <summary>An outfielder's throw to the cut-off man.</summary>
    public Play CheckAIToOverRunOfOutField(bool bForceRelay)
    {
        VLActionDefender? cutOff = HasLiveBall() && Rules.IsOutFieldDefender(MyPosition) ? GetBroadCaster() : null;
        // A cut-off man nearer than the shortest throwing distance is not worth a relay.
        return cutOff == null || GetDistToTarget(cutOff.Here) < Tuning.f_DEF_ThrowDist_Shortest ? new() : new()
        {
            bCheckOK = true,
            bForceRelay = bForceRelay,
            vRelayToThrow = cutOff.Here,
            eCatcherOfThrow = cutOff.MyPosition,
            eThrowMotion = GetStateToThrow(cutOff.Here, GetNowState()),
            eAimToThrow = eThrowAim.Relay,
        };
    }

    /// <summary>The throw ahead of the runners.</summary>
    public Play CheckAIToOverRun() => !HasLiveBall() || !Match.IsRunningRunner() ? new() : Match.GetRunnerCount() switch
    {
        1 => CheckAIToOverRun(GetOverRunThrowBaseToRunner()),
        2 => CheckAIToOverRunAdd(GetOverRunThrowBaseToTwoRunners()),
        >= 3 when !Single.Judge.m_bIsFlyOut => CheckAIToOverRunAdd(BASE_HOME),
        _ => new(),
    };

    public Play CheckAIToOverRun(eBASE eBase)
    {
        // The runner bound for a base is on the path from the one before: for BASE_3 it is whoever
        // has left BASE_2. He must still be running forward, or no throw is made.
        VLActionHitter? runner = GetRunnerAction(LinePlayer(Rules.GetPreviousBase(eBase)));
        return runner != null && runner.IsFrontRun() && !runner.IsStateToTurn() ? CheckAIToOverRunAdd(eBase) : new();
    }

    public Play CheckAIToOverRunAdd(eBASE eBase)
    {
        if (eBase == BASE_NONE || !CheckExceptionToCatchedAction())
        {
            return new();
        }

        VLActionDefender cover = FastestTo(eBase);
        // Unlike a booked throw, being on the bag already gives a valid play here: he stands and
        // keeps the ball.
        return !IsSameOrder(cover) ? PlanThrow(eBase, eThrowAim.Overrun, cover)
            : IsInBase(eBase) ? new() { bCheckOK = true, bCatchIdleToStand = true }
            : new() { bCheckOK = true, eBaseToDefense = eBase };
    }

    /// <summary>An outfielder's jog with the ball to the edge of the infield.</summary>
    public Play CheckAIToOutFieldRunOfIn()
    {
        Vector3 plate = GetPosToBase(BASE_HOME);
        float infield = Tuning.f_DEF_DistInGround;
        // The goal lies on the line from the plate to him. If the infield reached 40 and he stood
        // 70 out, he would run in 30.
        return HasLiveBall() && Rules.IsOutFieldDefender(MyPosition) && Match.IsRunner() && GetDistToTarget(plate) >= infield
            ? new() { bCheckOK = true, vOutFielderInGroundPos = plate + (VLMath.GetDirection(plate, Here) * infield) }
            : new();
    }

    public eBASE GetOverRunThrowBaseToRunner() => Rules.GetNextBase(Array.Find(BasePaths, Match.IsLineRunner));

    public bool IsThrowBase(eBASE eBase) => m_pThrowInfo.m_eThrowBase == eBase;

    private static RunnerSpot On(eBASE bag) => new(bag, HasLeft: false);

    private static RunnerSpot Past(eBASE bag) => new(bag, HasLeft: true);

    private eBASE GetOverRunThrowBaseToTwoRunners()
    {
        // With one runner between first and second and the other between second and third, the row
        // Past(BASE_2), Past(BASE_1) fits: an infielder throws to BASE_3, an outfielder to BASE_2.
        var row = Array.Find(TwoRunnerThrows, row => row.Lead.IsTaken && row.Trail.IsTaken);
        return IsInfielder() ? row.Infielder : row.Outfielder;
    }

    /// <summary>
    /// Distance over speed is the flight time, so a weaker arm needs the relay from nearer in. A
    /// throw of 60 at speed 30 gives 2, and a value equal to the limit is already too far.
    /// </summary>
    private bool IsOutOfThrowingRange(eBASE bag) =>
        VLMath.Divide(GetDistToTarget(GetPosToBase(bag)), GetUsualThrowSpeed()) >= Tuning.f_DEF_ForceRelayRatio;

    /// <summary>A bag, or the base path after it.</summary>
    private readonly record struct RunnerSpot(eBASE Bag, bool HasLeft)
    {
        /// <summary>
        /// Past(BASE_HOME) therefore means the batter on his way to first, while On(BASE_1) needs a
        /// runner who is safe on the bag.
        /// </summary>
        public bool IsTaken => HasLeft ? Match.IsLineRunner(Bag) : Match.IsSafeRunner(Bag);
    }
}
