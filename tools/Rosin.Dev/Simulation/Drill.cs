namespace Rosin.Dev;

/// <summary>Something that is made to happen in a drill.</summary>
public enum Twist
{
    None,
    Bunt,
    Muff,
    WildThrow,
    WildPitch,
    Steal,
    PickOff,

    /// <summary>The user presses his base buttons at random, whichever side he is on.</summary>
    RashOrders,
}

/// <summary>A situation, and the ball that the batter puts into it.</summary>
/// <param name="Runners">The occupied bases as digits: "13" is first and third.</param>
/// <param name="Outs">How many are out before the pitch.</param>
public sealed record Drill(string Runners = "", int Outs = 0)
{
    /// <summary>Off the bat, in metres a second. At 0 the batter takes the pitch.</summary>
    public float Speed { get; init; }

    /// <summary>Degrees from centre field towards first base.</summary>
    public float Bearing { get; init; }

    /// <summary>Degrees above the level.</summary>
    public float Loft { get; init; }

    public Twist Twist { get; init; }

    public Vector3 Direction => Quaternion.Euler(-Loft, Bearing, 0) * Vector3.Forward;

    /// <summary>A ball for any base and out state, with more than its share of foul lines, walls, pop-ups, bunts and errors.</summary>
    public static Drill Draw(int number)
    {
        var rng = new Rng(number);
        float side = rng.Value < 0.5f ? -1 : 1;
        var drill = new Drill(string.Concat("123".Where(_ => rng.Value < 0.5f)), rng.Range(0, 3))
        {
            Speed = rng.Range(15f, 48f),
            Bearing = rng.Range(-47f, 47f),
            Loft = rng.Range(-20f, 45f),
        };
        return (number % 12) switch
        {
            0 => drill with { Bearing = side * rng.Range(42f, 48f) },
            1 => drill with { Speed = rng.Range(38f, 50f), Loft = rng.Range(12f, 40f) },
            2 => drill with { Speed = rng.Range(15f, 38f), Bearing = rng.Range(-100f, 100f), Loft = rng.Range(45f, 85f) },
            3 => drill with { Speed = rng.Range(3f, 14f), Loft = rng.Range(-25f, 25f), Twist = Twist.Bunt },
            4 => drill with { Twist = Twist.Muff },
            5 => drill with { Twist = Twist.WildThrow },
            6 => drill with { Twist = Twist.Steal },
            7 when drill.Runners != "" => drill with { Speed = 0, Twist = (Twist)rng.Range((int)Twist.WildPitch, (int)Twist.PickOff + 1) },
            8 or 9 => drill with { Twist = Twist.RashOrders },
            _ => drill,
        };
    }
}

/// <summary>What a drill came to.</summary>
/// <param name="Step">The step that played it out.</param>
/// <param name="Outs">The outs made on it.</param>
/// <param name="Runs">The runs scored on it.</param>
/// <param name="Runners">The bases occupied afterwards, as digits.</param>
/// <param name="Handlers">The position numbers of those who held the ball, in order: "643".</param>
/// <param name="Faults">What went wrong, if anything.</param>
public sealed record DrillResult(eGameStep Step, int Outs, int Runs, string Runners, string Handlers, string[] Faults);
