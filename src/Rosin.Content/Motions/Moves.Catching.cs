namespace Rosin.Content;

// The catcher and the umpires. Behind the plate +x is the first-base side, whichever hand throws.
internal static partial class Moves
{
    private static Stance Squatting => Stand.Feet(-0.33f, 0.04f, 0.33f, -0.02f).Body(0.53f, lean: 24, z: -0.14f)
        .Left(-0.18f, 0.56f, 0.32f).Right(0.2f, 0.42f, 0.1f);

    private static Stance OverTheShoulder => HandsOnKnees.Feet(-0.36f, 0.08f, 0.36f, -0.08f).Shifted(Vector3.Down * 0.04f);

    /// <summary>
    /// <paramref name="toFirst"/> is -1 for a motion that will be mirrored, so that it still goes for the right side of the zone.
    /// </summary>
    public static Motion Catcher(string name, int frames, float toFirst)
    {
        float column = (name.Has("_L") || name.StartsWith('L') ? -1 : name.Has("_R") || name.StartsWith('R') ? 1 : 0) * toFirst;
        Stance target = Receiving(column * 0.22f, Height(name, high: 1.02f, middle: 0.76f, low: 0.48f));
        Stance wide = Stand.Feet(-0.2f + column * 0.6f, 0, 0.2f + column * 0.6f, 0).Body(0.04f, x: column * 0.6f).Hanging();
        return name switch
        {
            "ReadyToCatch_30" => Through(frames, Squatting, Receiving(0, 0.76f)),
            "SignIdle_40" or "HitterEnterBox_80" => Idle(Squatting, frames),
            "IBB_Stand_30" => Through(frames, Squatting, Stand),
            _ when name.Has("IBB") && name.Has("Catch_Idle") => Idle(wide.Gathered(), frames),
            _ when name.Has("IBB") && name.Has("Catch") => Keys((0, wide.LeftArm(0.2f, 0.1f, 0.45f)), (20, wide.Gathered())),
            _ when name.Has("IBB") && name.Has("Idle") => Idle(wide.LeftArm(0.2f, 0.1f, 0.45f), frames),
            _ when name.Has("IBB") => Keys((0, Stand), (20, Stand.LeftArm(0.7f, 0.05f, 0.1f)), (frames, wide.LeftArm(0.2f, 0.1f, 0.45f))),
            "Sad_Stand_110" => Keys((0, Squatting), (40, Akimbo), (frames, Dejected)),
            "Sad_Idle_40" => Idle(Dejected, frames),
            _ when name.Has("WildPitch") => Keys((0, Squatting), (6, Receiving(column * 0.7f, 0.3f)),
                (24, Kneeling.Look(10, column * 100)), (frames, Stand.Look(10, column * 100))),
            _ when name.Has("Throw") => Fade(_ => Squatting, Throw(frames, EventFrame(name), name.Has("Check") ? 1 : 0.4f), 0, 11),
            "Good_70_90" => Fade(Fade(_ => Squatting, FistPump(56), 0, 16), frame => Throw(40, 20, effort: 0.4f)(frame - 50), 46, 56),
            "KKK_93_120" => Fade(_ => Squatting, FistPump(frames), 0, 24),
            _ when name.Has("Idle") || name.Has("Move") => Idle(target, frames, sway: 0),
            _ when name.StartsWith("Ball_", StringComparison.Ordinal) && int.TryParse(name.AsSpan(5, 2), out int area) =>
                Receive(AroundTheZone(area - 1, toFirst), frames),
            _ => Receive(target, frames),
        };
    }

    public static Motion Umpire(string name, int frames) => name switch
    {
        "ReadyToStand_30" => Through(frames, OverTheShoulder, Stand),
        "StandToReady_30" => Through(frames, Stand, OverTheShoulder),
        "Idle_Ready_40" => Idle(OverTheShoulder, frames),
        "Idle_LookAround_200" => Gesture(frames, Stand, Stand, Stand.Look(0, -40), Stand.Look(0, 40)),
        "Idle_Stand_48" => Idle(Stand, frames),
        "Run_24" => Jog(frames),
        "Walk_30" => Walk(frames),
        _ when name.Has("Safe") => Signal(
            frames, Stand.Body(0.1f, lean: 18).Arms(-0.08f, -0.05f, 0.4f), Akimbo.Body(0.16f, lean: 20).Arms(0.78f, 0, 0.08f)),
        // Strike three is punched out: a lunge toward first with the fist driven straight out at the shoulder.
        _ when name.Has("StrikeOut") => Signal(
            frames,
            Stand.Body(0.06f, lean: 4, twist: 34).LeftArm(0.16f, 0.02f, 0.3f).RightArm(0.1f, 0.12f, -0.22f),
            Stand.Feet(-0.3f, 0.02f, 0.5f, 0.12f).Body(0.22f, lean: 8, twist: -12, x: 0.12f)
                .LeftArm(0.12f, 0, 0.3f).RightArm(0.84f, 0.14f, 0.08f)),
        // A strike: the fist goes up over the cap and hammers down out to the side, where the camera behind the plate sees it too.
        _ when name.Has("Strike") => Signal(
            frames,
            Stand.Body(0, lean: -5, twist: 20).Hanging().RightArm(0.24f, 0.62f, 0.04f),
            Akimbo.Body(0.1f, lean: 12, twist: -16).Hanging().RightArm(0.52f, 0.32f, 0.12f)),
        // An out on the bases: the fist is raised high over the head and held there, the other hand at the belt.
        _ when name.Has("Out") => Signal(
            frames,
            Stand.Body(0.04f, lean: 8).Hanging().RightArm(0.3f, 0.3f, 0.2f),
            Stand.Body(0.02f, lean: -4, twist: 8).LeftArm(0.2f, -0.36f, 0.14f).RightArm(0.14f, 0.84f, 0.1f)),
        _ => Signal(frames, Stand.Arms(0.4f, 0.2f, 0.15f), Stand.Arms(0.42f, 0.48f, 0.1f)),
    };

    private static Motion Signal(int frames, Stance windUp, Stance sign) =>
        Keys((0, Stand.Body(0.08f, lean: 14).Hanging()), (9, windUp), (15, sign), (frames - 22, sign), (frames, Stand));

    private static Stance Receiving(float x, float height) =>
        Squatting.Body(0.53f - (height - 0.76f) * 0.2f, lean: 24 - (height - 0.76f) * 30, tilt: -x * 25, x: x * 0.35f, z: -0.1f)
            .Left(x, height, 0.5f);

    private static Motion Receive(Stance caught, int frames) =>
        Keys((0, caught), (3, caught with { LeftHand = caught.LeftHand + Vector3.Back * 0.08f }), (frames, caught));

    /// <summary>The sixteen areas round the zone: from the top corner on the first-base side, along the top and on round.</summary>
    private static Stance AroundTheZone(int area, float toFirst)
    {
        (int column, int row) = area switch
        {
            < 4 => (4 - area, 0),
            < 8 => (0, area - 4),
            < 12 => (area - 8, 4),
            _ => (4, 16 - area),
        };
        return Receiving((column - 2) * 0.19f * toFirst, 1.2f - row * 0.22f);
    }
}
