/*
 * Turns a wanted result, out or hit, into the direction and power held in a HitData.
 * GetOutSafeBallInfo picks a fielder from the sideways angle and launch, chooses a spot around
 * him, solves for the power and stores a unit vector through Launch. GetOutSafeBallInfo_ReNew
 * sweeps for a bearing at the ball's own carry, and falls back on a spot near a fielder. On entry
 * m_vDirection.X must hold sideways degrees, which Launch overwrites. The foul lines meet at the
 * world origin, and bearing 0 points out to centre field.
 */
namespace Rosin;

// Steers a batted ball to a fielder, or away from all of them.
public partial class VLCoach
{
    private static readonly eDefensePosition[] FairFielders =
    [
        eDefensePosition.PITCHER, eDefensePosition.BASE1, eDefensePosition.BASE2, eDefensePosition.BASE3, eDefensePosition.SHORTSTOP,
        eDefensePosition.FIELDER_LEFT, eDefensePosition.FIELDER_CENTER, eDefensePosition.FIELDER_RIGHT,
    ];

    /// <summary>Aims the ball at a spot near the fielder in its direction. A one-base hit drops in front of an outfielder.</summary>
    public void GetOutSafeBallInfo(float fHitDirectionToY, eHitBalanceType eFindType, HitData pHitData, bool bOneHit)
    {
        int bearing = VLUtil.RandomRange(0, 359);
        // Height 60 becomes a launch of 42 degrees, and -30 becomes -21, a ball driven downward.
        float launch = fHitDirectionToY * 0.7f;
        if (eFindType == eHitBalanceType.FindForceSafe)
        {
            PlacePastFielder(pHitData, launch, bOneHit);
        }
        else
        {
            PlaceAtFielder(pHitData, launch, bearing);
        }
    }

    /// <summary>Sweeps the field for a direction in which the ball, carrying as it does, is caught or falls safe.</summary>
    public void GetOutSafeBallInfo_ReNew(float fHitDirectionToY, eHitBalanceType eFindType, HitData pHitData)
    {
        bool wantsHit = eFindType == eHitBalanceType.FindForceSafe;
        bool isGrounder = fHitDirectionToY <= 12;
        float height = isGrounder ? VLUtil.RandomRange(-50, -25) : fHitDirectionToY;
        // GetHitLen gives no carry at zero degrees or below, so a grounder's negative height is
        // turned positive and cut down: -50 is measured as 14.5 degrees.
        float launch = MathF.Abs(height) * (isGrounder ? 0.29f : 1);
        (float carry, float seconds) = MeasureCarry(pHitData, launch, wantsHit);

        float struck = pHitData.m_vDirection.X;
        // A landing point suits an out when some fielder reaches it, and a hit when none does.
        float? found = SweepField(struck, landing => IsReached(landing, seconds, wantsHit) != wantsHit, carry);
        if (found != null || wantsHit || carry <= 30)
        {
            // Stores sideways degrees and height, not the unit vector that Launch stores. The cast
            // drops the fraction, so 12.7 becomes 12 and -12.7 becomes -12.
            pHitData.m_vDirection = new Vector3((int)(found ?? struck), height, FoulLine);
            return;
        }

        VLActor fielder = Engine.GetActorToDefender(GetCatchDefender_ReNew((int)struck, height, pHitData.m_fPower))!;
        float bearing = VLUtil.RandomRange(95f, 170f) * DrawSign();
        float reach = StopAtWall(fielder, bearing, GetReach(fielder, pHitData, launch));
        Vector3 target = fielder.GetPosition() + (Heading(bearing) * VLUtil.RandomRange(3, reach));
        pHitData.m_fPower = GetPowerToReach(pHitData, target, launch);
        Launch(pHitData, target, launch);
    }

    /// <summary>
    /// Below 15 degrees no coin is tossed and an infielder gets the ball. Height 21 gives 14.7 and
    /// stays in the infield; 22 gives 15.4 and may go to either.
    /// </summary>
    public eDefensePosition GetOutCatchDefender(float fX, float fAngle) =>
        fAngle < 15 || VLUtil.RandomTrue(0.5f) ? InfielderToward(fX) : OutfielderToward(fX);

    public eDefensePosition GetSafeCatchDefender(float fX, float fAngle) => fAngle < 10 ? InfielderToward(fX) : OutfielderToward(fX);

    public eDefensePosition GetCatchDefender_ReNew(float fX, float fAngle, float fPower) =>
        GetHitLen(fAngle, fPower, out _) <= 50 ? InfielderToward(fX) : OutfielderToward(fX);

    /// <summary>
    /// Arms are tried in order, so -30 itself falls to the shortstop and 15 to first base. The
    /// double-play script's -31 goes to third and its 13 to second.
    /// </summary>
    private static eDefensePosition InfielderToward(float across) => across switch
    {
        < -30 => eDefensePosition.BASE3,
        < -15 => eDefensePosition.SHORTSTOP,
        < 15 => eDefensePosition.BASE2,
        _ => eDefensePosition.BASE1,
    };

    private static eDefensePosition OutfielderToward(float across) => across switch
    {
        < -15 => eDefensePosition.FIELDER_LEFT,
        < 15 => eDefensePosition.FIELDER_CENTER,
        _ => eDefensePosition.FIELDER_RIGHT,
    };

    private static Vector3 Heading(float degrees) => Quaternion.AngleAxis(degrees, Vector3.Up) * Vector3.Forward;

    private static Vector3 FairSpotNear(VLActor fielder, float bearing, float distance)
    {
        Vector3 spot = fielder.GetPosition() + (Heading(bearing) * distance);
        // Fair ground is where X is no larger than Z in size: a spot at X 30, Z 20 is pulled in to
        // X 20. The final distance from the fielder can therefore differ from the one asked for.
        return spot with { X = Maths.Clamp(spot.X, -MathF.Abs(spot.Z), MathF.Abs(spot.Z)) };
    }

    private static float StopAtWall(VLActor fielder, float bearing, float reach)
    {
        Vector3 start = fielder.GetPosition();
        bool meetsWall = Single.Physics.CheckGroundCollision(start, start + (Heading(bearing) * reach), 0.1f, out CastHit wall)
            && Rules.GetColliderToString(wall.Collider.Name) is eStadiumCollider.HomeRunZone or eStadiumCollider.Fence;
        return meetsWall ? Vector3.Distance(start, wall.Point) : reach;
    }

    private static void Launch(HitData hit, Vector3 target, float launch)
    {
        Vector3 line = (target - hit.m_vBallPos).Normalized;
        // The axis is level and square to the line, so a positive launch tips the ball up and a
        // negative one down, on top of any slope the line already has.
        hit.m_vDirection = Quaternion.AngleAxis(launch, Vector3.Cross(line, Vector3.Up)) * line;
    }

    /// <summary>Tries each degree from foul line to foul line, starting a little off the direction in which the ball was struck.</summary>
    private static float? SweepField(float struck, Func<Vector3, bool> suits, float carry)
    {
        float degrees = Maths.Clamp(struck + (DrawSign() * VLUtil.RandomRange(3, 15)), -FoulLine, FoulLine);
        int step = DrawSign();
        for (int tries = 0; tries <= 2 * FoulLine; tries++)
        {
            // The step comes before the test, so the starting bearing is not the first one tried.
            // Meeting one foul line jumps to the other, which keeps the sweep turning the same
            // way.
            degrees = (degrees + step) switch
            {
                >= FoulLine => -FoulLine,
                <= -FoulLine => FoulLine,
                float next => next,
            };
            if (suits(Heading(degrees) * carry))
            {
                return degrees;
            }
        }

        return null;
    }

    /// <summary>Whether a fielder gets to a landing point in time. The margin errs on the side of the wanted result.</summary>
    private static bool IsReached(Vector3 landing, float seconds, bool wantsHit) =>
        FairFielders.Select(position => Engine.GetActorToDefender(position)).OfType<VLActor>().Any(fielder =>
            Vector3.Distance(landing, fielder.GetPosition()) <= (fielder.Info.GetStatToRunSpeedOfDefender() * seconds) + (wantsHit ? 9 : -5)
            || (wantsHit && MathF.Abs(fielder.GetPosition().X - landing.X) <= 2));

    /// <summary>A sure hit is given more power until it clears the infield.</summary>
    private (float Carry, float Seconds) MeasureCarry(HitData hit, float launch, bool wantsHit)
    {
        const float MostPower = 47;
        float carry = GetHitLen(launch * Maths.DegToRad, hit.m_fPower, out float seconds);
        while (wantsHit && carry < 35)
        {
            // Raises the power on the HitData itself, so the ball keeps it. The cap ends the loop
            // when the carry stays short: 40 goes to 45, then 47, and stops.
            hit.m_fPower = Math.Min(hit.m_fPower + 5, MostPower);
            if (hit.m_fPower == MostPower)
            {
                break;
            }

            carry = GetHitLen(launch * Maths.DegToRad, hit.m_fPower, out seconds);
        }

        return (carry, seconds);
    }

    private void PlaceAtFielder(HitData hit, float launch, float bearing)
    {
        VLActor fielder = Engine.GetActorToDefender(GetOutCatchDefender(hit.m_vDirection.X, launch))!;
        float reach = StopAtWall(fielder, bearing, GetReach(fielder, hit, launch));

        // Both spots are drawn every time; an infielder takes the near one, an outfielder the far one.
        float near = VLUtil.RandomRange(1, 4.5f);
        // Staying 5 short of his reach leaves the fielder time to spare: a reach of 20 puts the
        // ball 1 to 15 from him.
        float far = VLUtil.RandomRange(1, reach - 5);
        if (Rules.IsInFieldDefender(fielder.Info.eDefensePos))
        {
            Vector3 spot = FairSpotNear(fielder, bearing, near);
            int kind = VLUtil.RandomRange(0, 100);
            hit.m_fPower = VLUtil.RandomRange(24f, 30f);
            // About a third each are low liners, bouncers and nearly flat balls. The launch passed
            // in helped to pick the fielder and is not used for the ball itself.
            Launch(hit, spot, kind switch
            {
                >= 66 => VLUtil.RandomRange(8f, 12f),
                >= 33 => VLUtil.RandomRange(-30f, -15f),
                _ => VLUtil.RandomRange(-2f, 4f),
            });
            return;
        }

        Vector3 target = FairSpotNear(fielder, bearing, far);
        float power = GetPowerToReach(hit, target, launch);
        // GetHitPower returns 0 when even a speed of 90 falls short; the ball then keeps the power
        // it came with.
        hit.m_fPower = power != 0 ? power : hit.m_fPower;
        Launch(hit, target, launch);
    }

    private void PlacePastFielder(HitData hit, float launch, bool isSingle)
    {
        VLActor fielder = Engine.GetActorToDefender(GetSafeCatchDefender(hit.m_vDirection.X, launch))!;

        // A flat liner would be caught, so it is driven into the ground.
        if (launch is > -15 and <= 5)
        {
            launch = VLUtil.RandomRange(-45f, -20f);
        }

        bool isInfielder = Rules.IsInFieldDefender(fielder.Info.eDefensePos);
        float reach = GetReach(fielder, hit, launch);
        // Bearing 180 runs back toward the plate, so a single lands in front of the outfielder. An
        // infielder's ball passes to one side of him, and a longer hit lands beside its outfielder
        // or in front of him.
        float bearing = isInfielder ? VLUtil.RandomRange(70f, 110f) * DrawSign()
            : isSingle ? VLUtil.RandomRange(150f, 210f)
            : VLUtil.RandomRange(95f, 170f) * DrawSign();
        float near = VLUtil.RandomRange(4f, 10f);
        // Lands at the edge of his run: a reach of 20 gives 17 to 22.
        float far = VLUtil.RandomRange(reach - 3, reach + 2);
        if (isInfielder)
        {
            Launch(hit, FairSpotNear(fielder, bearing, near), launch);
            hit.m_fPower = VLUtil.RandomRange(45f, 55f);
            return;
        }

        Vector3 target = FairSpotNear(fielder, bearing, far);
        float power = GetPowerToReach(hit, target, launch);
        hit.m_fPower = power != 0 ? power : VLUtil.RandomRange(35f, 40f);
        Launch(hit, target, launch);
    }

    /// <summary>How far a fielder runs while a ball hit straight at him is in the air.</summary>
    private float GetReach(VLActor fielder, HitData hit, float launch)
    {
        // Only the flight time is wanted. It belongs to the first speed, in steps of 10, that
        // carries far enough, less 0.6 seconds, so a ball needing 33 is timed as if hit at 40.
        GetHitPower(Vector3.Distance(hit.m_vBallPos, fielder.GetPosition()), launch * Maths.DegToRad, out float seconds);
        return fielder.Info.GetStatToRunSpeedOfDefender() * seconds;
    }

    private float GetPowerToReach(HitData hit, Vector3 target, float launch) =>
        GetHitPower(Vector3.Distance(hit.m_vBallPos, target), launch * Maths.DegToRad, out _);
}
