/*
 * Sends the outfielders to their supporting jobs while they are without the ball. On a steal, a
 * check play or a pitch error the shared class runs them straight to back up their own base. In
 * the idle update it picks one job in order of priority: backing up a team-mate or charging a
 * batted ball, then a rundown, then a base. The three sealed classes supply only the base, the
 * sector and the rule for whom to back up.
 */
using static Rosin.eDefensePosition;

namespace Rosin;

/// <summary>A fielder who backs up the outfielder next to him, the infield in front of him, and one base.</summary>
public abstract class Outfielder : VLActionDefender_PvPAI
{
    protected abstract eBASE OwnBase { get; }

    /// <summary>His slice of the field, in degrees from the line to centre; right field is positive.</summary>
    protected abstract (float From, float To) Sector { get; }

    public override void SetStealPlay()
    {
        base.SetStealPlay();
        SetAnimRunToBaseBackUP(OwnBase);
    }

    public override void SetCheckPlay()
    {
        base.SetCheckPlay();
        SetAnimRunToBaseBackUP(OwnBase);
    }

    public override void SetPitchErrorPlay()
    {
        base.SetPitchErrorPlay();
        SetAnimRunToBaseBackUP(OwnBase);
    }

    public override void OnFixedUpdateToIdleOfWithOutBall(int iStateID)
    {
        base.OnFixedUpdateToIdleOfWithOutBall(iStateID);
        if (!IsFreeForDuty(iStateID))
        {
            return;
        }

        // A true result means that the run has already been started inside the check, so the base
        // he had booked is given up here.
        if (CheckToDefenderBackUp())
        {
            DropBackUpBooking();
        }
        else if (!RejoinRundown())
        {
            // The booking has to come first, as the next call acts on the base that is booked.
            CheckAIToBaseBackUp(OwnBase);
            CoverOrBackUpBookedBase();
        }
    }

    /// <summary>Goes to back up the team-mate who is after the batted ball; false when that is not his job.</summary>
    public bool CheckToDefenderBackUp()
    {
        VLBall ball = LiveBall;
        // A back-up already noted gives false as well, which sends the caller on to rundown and
        // base duty instead of starting the run again.
        if (!ball.IsHitFlyBall() || ball.HitFlyInfo.IsDecisionToHomerun() || m_pBackUpInfo.m_eDefenderOfBackUp != NONE)
        {
            return false;
        }

        eDefensePosition firstCatcher = Single.GameState.GetCatchBallOfFirster();
        if (BacksUp(firstCatcher))
        {
            SetAnimRunToDefenderBackUP(firstCatcher);
            return true;
        }

        float bearing = Single.Physics.GetAngleToPosition(ball.GetBoundPos(0));
        // Both bounds are exclusive, and an infielder must be after the ball too. With a bearing
        // of 20 only the right fielder (15 to 90) can charge.
        bool charges = bearing > Sector.From && bearing < Sector.To && Single.Hard.GetListToInFielder().Exists(IsAfterBall);
        if (charges)
        {
            SetAnimRunToTarget(eDefenderTypeToRun.None, eDefenderAimToRun.TrackingBall, ball.tTransform);
        }

        return charges;
    }

    protected abstract bool BacksUp(eDefensePosition firstCatcher);

    protected bool IsNearerToCatchThan(eDefensePosition other)
    {
        Vector3 catchPoint = Single.GameState.GetCatchPosOfFirster();
        // The comparison is strict, so at equal distances he does not count as nearer.
        return Vector3.Distance(Single.Hard.GetPositionToCurDefender(other), catchPoint) > GetDistToTarget(catchPoint);
    }

    private static bool IsAfterBall(eDefensePosition position)
    {
        VLActionDefender? infielder = FielderAt(position);
        // A position with no fielder counts as not after the ball.
        return infielder != null && infielder.IsTrackingBall();
    }
}

/// <summary>The left fielder.</summary>
public sealed class VLActionFielderLeft : Outfielder
{
    protected override eBASE OwnBase => eBASE.BASE_3;

    protected override (float From, float To) Sector => (-90, -15);

    /// <summary>
    /// The left and right fielders test the same catch against each other, so a ball to centre
    /// brings only the nearer of them.
    /// </summary>
    protected override bool BacksUp(eDefensePosition firstCatcher) => firstCatcher == FIELDER_CENTER && IsNearerToCatchThan(FIELDER_RIGHT);
}

/// <summary>The centre fielder.</summary>
public sealed class VLActionFielderCenter : Outfielder
{
    protected override eBASE OwnBase => eBASE.BASE_2;

    protected override (float From, float To) Sector => (-15, 15);

    /// <summary>
    /// He needs no distance test, as he is the neighbour on either side.
    /// </summary>
    protected override bool BacksUp(eDefensePosition firstCatcher) => firstCatcher is FIELDER_LEFT or FIELDER_RIGHT;
}

/// <summary>The right fielder.</summary>
public sealed class VLActionFielderRight : Outfielder
{
    protected override eBASE OwnBase => eBASE.BASE_1;

    protected override (float From, float To) Sector => (15, 90);

    protected override bool BacksUp(eDefensePosition firstCatcher) => firstCatcher == FIELDER_CENTER && IsNearerToCatchThan(FIELDER_LEFT);
}
