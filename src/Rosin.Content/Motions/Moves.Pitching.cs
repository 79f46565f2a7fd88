namespace Rosin.Content;

// The pitcher faces the plate along +z, so first base is on his left. "s" is from the stretch and "w" from the wind-up.
internal static partial class Moves
{
    private const float Rubber = -0.35f;

    private static Stance Set =>
        Stand.Feet(0, Rubber + 0.42f, 0, Rubber).Body(0.04f, lean: 5, turn: 82, z: Rubber + 0.2f).Gathered().BallInHand().Look(0, 10);

    private static Stance Facing =>
        Stand.Feet(-0.13f, Rubber - 0.05f, 0.13f, Rubber).Body(0.02f, lean: 2, z: Rubber).Arms(0.06f, -0.1f, 0.28f).BallInHand();

    private static Stance Finished =>
        Stand.Feet(-0.16f, 0.72f, 0.38f, 0.62f).Body(0.15f, lean: 26, x: 0.1f, z: 0.56f).Arms(0.2f, -0.28f, 0.3f);

    public static Motion Pitcher(string name, int frames)
    {
        bool isWindUp = name.StartsWith("w_", StringComparison.Ordinal) || name.EndsWith("_w", StringComparison.Ordinal);
        Stance ready = isWindUp ? Facing : Set;
        return name switch
        {
            _ when name.Has("PitchA") => Delivery(name, frames, isWindUp),
            _ when name.Has("PitchB") => FollowThrough(name, frames),
            _ when name.Has("Check") => Gesture(frames, Set, Set, Set.Look(0, name.Has("Check1") ? -20 : name.Has("Check2") ? 165 : 90)),
            _ when name.Has("Sign") => Through(frames, Set, Set.Look(14, 25), Set.Look(-4, -5), Set),
            _ when name.Has("Idle") => Idle(name.Has("Tired") ? ready.Look(14, ready.Gaze.Y) : ready, frames),
            _ when name.Has("Ready") => Gesture(
                frames,
                Stand.BallInHand(),
                ready,
                Stand.RightArm(0.1f, 0.26f, 0.24f).BallInHand(),
                Stand.Body(0.1f, lean: 32, turn: 25).LeftArm(0.2f, -0.42f, 0.3f).RightArm(0.2f, -0.4f, -0.16f).BallInHand().Look(-5)),
            _ when name.Has("End") => Keys(
                (0, Stand), (12, Stand.LeftArm(0.2f, 0.05f, 0.42f)), (25, Stand.LeftArm(0.2f, 0.02f, 0.38f)), (45, Stand.Gathered()),
                    (frames, ready)),
            _ when name.Has("Stand") => Keys(
                (0, Finished),
                (9, Stand.Feet(-0.16f, 0.72f, 0.2f, 0.1f).Body(0.08f, lean: 8, z: 0.38f).Hanging()),
                (16, Stand.Feet(-0.15f, 0.35f, 0.14f, 0, leftLift: 0.09f).Body(0.04f, z: 0.14f).Hanging()),
                (24, Stand)),
            "Holdrun1B" => PickOff(frames, release: 14, toward: -110),
            "Holdrun2B" => PickOff(frames, release: 20, toward: -180),
            "Holdrun3B" => PickOff(frames, release: 29, toward: 110),
            "Lookback_1B" or "Lookback_3B" =>
                Keys((0, Finished), (22, Stand.Turned(name.Has("1B") ? -120 : 120) with { Gaze = new(-20, name.Has("1B") ? -150 : 150) })),
            "Down" => Keys((0, Finished), (22, HandsOnKnees.Look(45))),
            "Sad" => Gesture(frames, Stand, Stand, Akimbo.Look(-25), Dejected),
            _ => FistPump(frames),
        };
    }

    private static Stance Release(string name)
    {
        Stance striding = Set.Feet(-0.12f, 0.72f, 0.08f, Rubber + 0.08f, rightLift: 0.08f);
        // Every slot lets go at shoulder height or above: from lower down the ball would start too near the ground to reach the
        // zone. So the slots differ in the body: upright with the arm over the top, upright with the arm level out to the side, or
        // bent low and over to the arm side with the arm whipping up and out in front.
        return name.Has("Sidearm")
            ? striding.Body(0.1f, lean: 12, twist: -10, tilt: -4, z: 0.36f).LeftArm(0.26f, -0.32f, 0.08f).Right(0.88f, 1.54f, 0.58f)
            : name.Has("Underhand")
                ? striding.Body(0.22f, lean: 33, tilt: -28, z: 0.36f).LeftArm(0.2f, -0.3f, 0.1f).Right(0.62f, 1.56f, 0.82f)
            : striding.Body(0.15f, lean: 20, turn: -4, twist: -18, tilt: 24, z: 0.38f).LeftArm(0.22f, -0.3f, 0.14f)
                .Right(0.2f, 1.68f, 0.76f);
    }

    private static Motion Delivery(string name, int frames, bool isWindUp)
    {
        bool isSidearm = name.Has("Sidearm"), isUnderhand = name.Has("Underhand");
        Stance release = Release(name).Look(0);
        float tilt = release.Turn.Z + release.Twist.Z;
        // Each slot has its own way to the plate from the first move: the overhand pitcher stands tall with his hands high, the
        // sidearmer turns further from the plate with his hands low, and the submariner sinks into his back leg and stays low.
        Stance kneeUp = isUnderhand
            ? Set.Feet(0.22f, Rubber + 0.14f, 0, Rubber, leftLift: isWindUp ? 0.34f : 0.22f)
                .Body(0.16f, lean: 16, turn: 100, twist: 4, tilt: -8, z: Rubber + 0.06f).Arms(0.1f, -0.32f, 0.3f).Look(0, 24)
            : isSidearm
                ? Set.Feet(0.3f, Rubber + 0.04f, 0, Rubber, leftLift: isWindUp ? 0.42f : 0.26f)
                    .Body(0.06f, lean: 4, turn: 116, twist: 10, tilt: -6, z: Rubber + 0.02f).Arms(0.1f, -0.16f, 0.28f).Look(0, 30)
                : Set.Feet(0.26f, Rubber + 0.1f, 0, Rubber, leftLift: isWindUp ? 0.56f : 0.34f)
                    .Body(0.02f, lean: -4, turn: 104, twist: 6, z: Rubber + 0.03f).Arms(0.06f, 0.12f, 0.24f).Look(0, 22);
        Stance driving = isUnderhand
            ? Set.Feet(0.06f, 0.5f, 0, Rubber, leftLift: 0.1f)
                .Body(0.38f, lean: 30, turn: 92, twist: 14, tilt: -18, z: Rubber + 0.34f).LeftArm(0.5f, -0.2f, 0.26f)
                .RightArm(0.3f, -0.72f, -0.24f).Look(0, 14)
            : isSidearm
                ? Set.Feet(0.06f, 0.4f, 0, Rubber, leftLift: 0.12f)
                    .Body(0.24f, lean: 16, turn: 100, twist: 14, tilt: -10, z: Rubber + 0.26f).LeftArm(0.6f, -0.14f, 0.16f)
                    .RightArm(0.6f, -0.3f, -0.12f).Look(0, 18)
                : Set.Feet(0.04f, 0.35f, 0, Rubber, leftLift: 0.13f)
                    .Body(0.17f, lean: 14, turn: 96, twist: 12, z: Rubber + 0.24f).LeftArm(0.56f, -0.08f, 0.2f)
                    .RightArm(0.44f, -0.4f, -0.06f).Look(0, 16);
        Stance cocked = Set.Feet(-0.12f, isUnderhand ? 0.86f : 0.72f, 0, Rubber)
            .Body(isUnderhand ? 0.42f : isSidearm ? 0.28f : 0.22f, lean: isUnderhand ? 26 : 6, turn: 48, twist: 38,
                tilt: MathF.Min(tilt, 0) * (isUnderhand ? 0.8f : 0.5f), z: 0.18f)
            .LeftArm(0.6f, 0, 0.2f).RightArm(0.46f, 0.28f, -0.14f).Look(0, 8);
        // Just before he lets go, the arm comes through on its own slot: over the top, level from the side, or up from below the hip.
        Stance laidBack = release.Body(-release.Hips.Y + (isUnderhand ? 0.08f : 0.04f), lean: isUnderhand ? 30 : 6, turn: 14, twist: 10,
                tilt: tilt * 0.8f, z: 0.3f)
            .LeftArm(0.3f, -0.2f, 0.24f);
        laidBack = isSidearm ? laidBack.RightArm(0.72f, 0.02f, -0.3f)
            : isUnderhand ? laidBack.RightArm(0.36f, -0.62f, -0.22f)
            : laidBack.RightArm(0.3f, 0.46f, -0.26f);
        cocked = isUnderhand ? cocked.RightArm(0.44f, -0.12f, -0.3f) : isSidearm ? cocked.RightArm(0.62f, 0.04f, -0.22f) : cocked;
        (float, Stance)[] toThePlate = [(frames - 10, driving), (frames - 5, cocked), (frames - 2.2f, laidBack), (frames, release)];
        if (!isWindUp)
        {
            return Keys([(0, Set), (frames * 0.36f, kneeUp), .. toThePlate]);
        }

        // The rock back: hands over the head for the overhand pitcher, at the chest from the side, at the belt from below.
        Stance rocking = Facing.Feet(-0.24f, Rubber - 0.26f, 0.13f, Rubber)
            .Body(isUnderhand ? 0.1f : 0.04f, lean: isUnderhand ? 10 : -6, x: -0.06f, z: Rubber - 0.13f)
            .Arms(0.06f, isUnderhand ? -0.12f : isSidearm ? 0.12f : 0.46f, isUnderhand ? 0.3f : 0.2f);
        Stance pivoting = rocking.Feet(-0.24f, Rubber - 0.26f, 0, Rubber)
            .Body(isUnderhand ? 0.12f : 0.04f, lean: isUnderhand ? 8 : 0, turn: 40, z: Rubber - 0.06f).Arms(0.06f, isUnderhand ? -0.2f : 0.1f, 0.3f);
        return Keys([(0, Facing), (frames * 0.27f, rocking), (frames * 0.46f, pivoting), (frames * 0.7f, kneeUp), .. toThePlate]);
    }

    private static Motion FollowThrough(string name, int frames)
    {
        // The arm carries on along its slot: down across the body, round at chest height, or up in front.
        Vector3 hand = name.Has("Sidearm") ? new(-0.34f, 1.2f, 0.96f) : name.Has("Underhand") ? new(0.24f, 1.72f, 1.04f) : new(-0.08f, 0.9f, 1.25f);
        Stance across = Set.Feet(-0.12f, 0.72f, 0.16f, -0.12f, rightLift: 0.32f)
            .Body(0.2f, lean: 52, turn: -16, twist: -26, tilt: 8, z: 0.52f)
            .LeftArm(0.3f, -0.34f, -0.02f).Right(hand.X, hand.Y, hand.Z).Look(4);
        Stance legUp = across.Feet(-0.12f, 0.72f, 0.34f, 0.06f, rightLift: 0.58f).Body(0.17f, lean: 66, turn: -28, twist: -30, z: 0.56f)
            .LeftArm(0.32f, -0.36f, -0.12f).Right(-0.4f, 0.62f, 0.88f).Look(8);
        return Keys((0, Release(name).Look(0)), (frames * 0.1f, across), (frames * 0.3f, legUp), (frames * 0.75f, Finished),
            (frames, Finished));
    }

    private static Motion PickOff(int frames, int release, float toward) =>
        Fade(_ => Set, Throw(frames, release, effort: 0.5f).With(stance => stance.Turned(toward)), release - 14, release - 5);
}
