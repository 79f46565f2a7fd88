using System.Runtime.InteropServices;

namespace Rosin.Content;

/// <summary>
/// A key pose of a right-handed player who stands at the origin and faces +z: where his hips, hands and feet are, in metres, and how
/// he is turned, in degrees. <see cref="Puppet"/> bends the limbs to fit.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
internal record struct Stance
{
    /// <summary>From where they are when he stands upright.</summary>
    public Vector3 Hips;

    /// <summary>The pelvis: forward lean, turn to the right, tilt to the left.</summary>
    public Vector3 Turn;

    /// <summary>The chest, on top of the pelvis.</summary>
    public Vector3 Twist;

    /// <summary>Where he looks, whatever the body does: down, and to the right.</summary>
    public Vector2 Gaze;

    public Vector3 LeftHand;
    public Vector3 RightHand;

    /// <summary>Y is the lift off the ground.</summary>
    public Vector3 LeftFoot;
    public Vector3 RightFoot;

    /// <summary>What he holds is in the left hand (the glove) at 0 and in the right at 1.</summary>
    public float Grip;

    /// <summary>The way that the bat points.</summary>
    public Vector3 Bat;

    public static Stance Upright => new Stance { Bat = Vector3.Up }.Feet(-0.14f, 0, 0.14f, 0).Body(0.02f).Hanging();

    public readonly Quaternion Chest => Quaternion.Euler(Turn) * Quaternion.Euler(Twist);

    /// <summary>Midway between the shoulders.</summary>
    private readonly Vector3 Collar => Puppet.HipsAtRest + Hips + Quaternion.Euler(Turn + Twist / 2) * Vector3.Up * Puppet.TrunkLength;

    public static Stance Mix(Stance from, Stance to, float t)
    {
        Span<float> numbers = Numbers(ref from);
        Span<float> goal = Numbers(ref to);
        for (int i = 0; i < numbers.Length; i++)
        {
            numbers[i] += (goal[i] - numbers[i]) * t;
        }

        return from;
    }

    public static Span<float> Numbers(ref Stance stance) => MemoryMarshal.Cast<Stance, float>(new Span<Stance>(ref stance));

    public readonly Stance Body(float drop, float lean = 0, float turn = 0, float twist = 0, float tilt = 0, float x = 0, float z = 0) =>
        this with { Hips = new(x, -drop, z), Turn = new(lean * 0.6f, turn, tilt * 0.5f), Twist = new(lean * 0.4f, twist, tilt * 0.5f) };

    public readonly Stance Feet(float leftX, float leftZ, float rightX, float rightZ, float leftLift = 0, float rightLift = 0) =>
        this with { LeftFoot = new(leftX, leftLift, leftZ), RightFoot = new(rightX, rightLift, rightZ) };

    public readonly Stance Look(float down, float right = 0) => this with { Gaze = new(down, right) };

    public readonly Stance Left(float x, float y, float z) => this with { LeftHand = new(x, y, z) };

    public readonly Stance Right(float x, float y, float z) => this with { RightHand = new(x, y, z) };

    /// <summary>Places the hand from the collar, along the chest's own axes; so pose the body first.</summary>
    public readonly Stance LeftArm(float outward, float up, float forward) =>
        this with { LeftHand = Collar + Chest * new Vector3(-outward, up, forward) };

    public readonly Stance RightArm(float outward, float up, float forward) =>
        this with { RightHand = Collar + Chest * new Vector3(outward, up, forward) };

    public readonly Stance Arms(float outward, float up, float forward) => LeftArm(outward, up, forward).RightArm(outward, up, forward);

    public readonly Stance Hanging() => Arms(0.3f, -0.5f, 0.08f);

    /// <summary>Ball and glove together in front of the chest.</summary>
    public readonly Stance Gathered() => Arms(0.07f, -0.2f, 0.3f);

    public readonly Stance BallInHand() => this with { Grip = 1 };

    /// <summary>Both hands on the bat, the left one at the knob.</summary>
    public readonly Stance Holding(Vector3 knob, Vector3 bat, float spread = 0.09f) =>
        this with { LeftHand = knob, RightHand = knob + bat.Normalized * spread, Bat = bat.Normalized, Grip = 0 };

    /// <summary>Moves the trunk and the hands, and leaves the feet planted.</summary>
    public readonly Stance Shifted(Vector3 by) => this with { Hips = Hips + by, LeftHand = LeftHand + by, RightHand = RightHand + by };

    /// <summary>The whole figure, turned to the right about the origin.</summary>
    public readonly Stance Turned(float degrees)
    {
        var turn = Quaternion.AngleAxis(degrees, Vector3.Up);
        return this with
        {
            Hips = turn * Hips,
            Turn = Turn + Vector3.Up * degrees,
            Gaze = Gaze + Vector2.Up * degrees,
            LeftHand = turn * LeftHand,
            RightHand = turn * RightHand,
            LeftFoot = turn * LeftFoot,
            RightFoot = turn * RightFoot,
            Bat = turn * Bat,
        };
    }

    public readonly Stance Mirrored()
    {
        static Vector3 Place(Vector3 v) => v with { X = -v.X };
        static Vector3 Angles(Vector3 v) => new(v.X, -v.Y, -v.Z);

        return new()
        {
            Hips = Place(Hips),
            Turn = Angles(Turn),
            Twist = Angles(Twist),
            Gaze = Gaze with { Y = -Gaze.Y },
            LeftHand = Place(RightHand),
            RightHand = Place(LeftHand),
            LeftFoot = Place(RightFoot),
            RightFoot = Place(LeftFoot),
            Grip = 1 - Grip,
            Bat = Place(Bat),
        };
    }
}
