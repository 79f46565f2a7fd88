namespace Rosin;

// Giving the runners room while a home run is trotted out.
public partial class VLActionDefender
{
    /// <summary>
    /// How far a fielder keeps from the base lines while the runners trot round, in metres: out of reach of a runner's arms as he
    /// rounds a bag, and of a tag.
    /// </summary>
    private const float TrotRoom = 2;

    /// <summary>
    /// Where a catcher waits on a home run, in metres from the point of the plate: a few steps toward his own dugout and back, so
    /// that the plate is the runners' and the batter comes home with nobody behind it.
    /// </summary>
    private static readonly Vector2 CatcherAside = new(2.2f, -1.4f);

    /// <summary>
    /// Steps out of the runners' way as the trot begins: the catcher leaves the plate and waits off it, and anyone else who stands
    /// on a base line, as a first baseman does on the bag he came to cover, goes back to his own spot off the bases, where the
    /// shot of the batter rounding first sees him behind the runner rather than in front of him. Each faces the runners' way.
    /// </summary>
    public void StandAsideForTheTrot()
    {
        Vector3 here = Here;
        if (MyPosition != eDefensePosition.CATCHER && NearestOnTheBaseLines(here).Distance >= TrotRoom)
        {
            return;
        }

        Vector3 spot = MyPosition == eDefensePosition.CATCHER ? CatcherSpotOnAHomeRun() : ClearOfTheBaseLines(GetBasicSpot(MyPosition));
        Actor.SetPosition(spot);
        Actor.SetLook(MyPosition == eDefensePosition.CATCHER ? GetPosToBase(eBASE.BASE_HOME) : NearestOnTheBaseLines(spot).Point);
    }

    private Vector3 CatcherSpotOnAHomeRun()
    {
        Vector3 plate = OnGround(GetPosToBase(eBASE.BASE_HOME));
        float side = DefenseTeam().GetPosToDougOut().X < plate.X ? -1 : 1;
        return plate + new Vector3(side * CatcherAside.X, 0, CatcherAside.Y);
    }

    /// <summary>
    /// The nearest point that keeps the trot's room from every base line, found by stepping off the nearest line in turn: off one
    /// line of a corner he keeps his distance from the other, so that two steps clear a bag.
    /// </summary>
    private Vector3 ClearOfTheBaseLines(Vector3 point)
    {
        point = OnGround(point);
        for (int step = 0; step < 4; step++)
        {
            (Vector3 nearest, float distance) = NearestOnTheBaseLines(point);
            if (distance >= TrotRoom)
            {
                break;
            }

            // One who stands right on a line steps to the infield's side of it.
            Vector3 infield = OnGround((GetPosToBase(eBASE.BASE_HOME) + GetPosToBase(eBASE.BASE_2)) / 2);
            Vector3 away = distance > 0.01f ? (point - nearest) / distance : (infield - nearest).Normalized;
            point = nearest + (away * TrotRoom);
        }

        return point;
    }

    /// <summary>The point of the base lines, home to first to second to third to home, nearest a spot on the ground, and how far it is.</summary>
    private (Vector3 Point, float Distance) NearestOnTheBaseLines(Vector3 point)
    {
        eBASE[] round = [eBASE.BASE_HOME, eBASE.BASE_1, eBASE.BASE_2, eBASE.BASE_3, eBASE.BASE_HOME];
        (Vector3 Point, float Distance) best = (Vector3.Zero, float.MaxValue);
        for (int leg = 0; leg + 1 < round.Length; leg++)
        {
            Vector3 from = OnGround(GetPosToBase(round[leg])), to = OnGround(GetPosToBase(round[leg + 1]));
            Vector3 line = to - from;
            float along = Maths.Clamp01(Vector3.Dot(point - from, line) / line.LengthSquared);
            Vector3 nearest = from + (line * along);
            float distance = Vector3.Distance(point, nearest);
            best = distance < best.Distance ? (nearest, distance) : best;
        }

        return best;
    }
}
