/*
 * Poses the batter for his clips, from the waiting stance through swings and bunts to walks and
 * hits by a pitch. Batter turns a clip name into a motion over frame numbers. The stances build on
 * one another: SwungThrough and Launch come from Loaded, and BatOnShoulder, Squared, Flinching and
 * Hurt from InTheBox, so a change to a base moves them too. SwingKeys holds the swing that hits,
 * misses and home runs share, and its callers add what follows. The poses are a right-hander's,
 * which MotionClips mirrors for a left-hander.
 */
namespace Rosin.Content;

// The batter stands a metre to the left of the plate and side-on: the plate is at +x, the pitcher at +z.
internal static partial class Moves
{
    private static Stance InTheBox => Stand.Feet(0.12f, 0.3f, 0.12f, -0.32f).Body(0.1f, lean: 16, turn: 90, twist: 8, x: 0.06f, z: -0.03f)
        .Holding(new(0.36f, 1.22f, -0.2f), new(-0.25f, 1, -0.4f)).Look(0, 12);

    private static Stance Loaded => Stand.Feet(0.12f, 0.42f, 0.12f, -0.32f).Body(0.14f, lean: 18, turn: 96, twist: 20, x: 0.06f, z: -0.05f)
        .Holding(new(0.3f, 1.23f, -0.32f), new(-0.4f, 1, -0.15f)).Look(2, 14);

    /// <summary>
    /// The front foot keeps the place it has in Loaded and in the swing's own keys, so it stays
    /// planted from the load to the end.
    /// </summary>
    private static Stance SwungThrough => Loaded.Feet(0.12f, 0.42f, 0.12f, -0.3f, rightLift: 0.07f)
        .Body(0.09f, lean: -4, turn: 0, twist: -42, x: 0.1f, z: 0.13f).Holding(new(-0.2f, 1.36f, 0.26f), new(-0.1f, 0.2f, -1)).Look(-8, 0);

    private static Stance BatOnShoulder =>
        InTheBox.Body(0.03f, lean: 2, turn: 75, x: 0.1f).Holding(new(0.38f, 1.08f, -0.03f), new(-0.7f, 0.9f, -0.4f));

    /// <summary>
    /// Arms are tried from the top, so SwingAir and RapidSwing_N must stand before the wider Swing.
    /// Clips join where one ends in the stance that the next begins in: SwingReady_ ends in Loaded,
    /// and SwingStart goes from there to Launch(0.77f), the first key of a middle-height swing.
    /// Fixed keys need a clip long enough to keep them in order: LookingOther more than 75 frames,
    /// Deadball more than 68, since frames - 40 has to come after 28.
    /// </summary>
    public static Motion Batter(string name, int frames) => name switch
    {
        _ when name.StartsWith("Idle_N", StringComparison.Ordinal) => Waggle(InTheBox, frames),
        _ when name.Has("SwingReady_") =>
            Keys((0, InTheBox), (20, Loaded.Feet(0.14f, 0.14f, 0.12f, -0.32f, leftLift: 0.16f).Shifted(new(0, 0.03f, -0.07f))),
                (frames, Loaded)),
        "SwingReadyIdle" => Idle(Loaded, frames, sway: 0),
        "SwingStart" => Through(frames, Loaded, Launch(0.77f)),
        "RapidSwing_N" => Keys([(0, Loaded), .. SwingKeys(name, contact: 4), (frames, SwungThrough)]),
        _ when name.Has("SwingAir") => Miss(name, frames),
        _ when name.Has("Swing") => Keys([.. SwingKeys(name, contact: 1), (frames, OutOfTheBox())]),
        _ when name.Has("Homerun") => Keys([.. SwingKeys(name, contact: 1), (45, SwungThrough.Look(-24)), (frames, Admiring())]),
        "BuntReady" => Through(frames, InTheBox, Squared("")),
        "BuntCancel" => Through(frames, Squared(""), InTheBox),
        _ when name.Has("BuntIdle") => Idle(Squared(name), frames),
        _ when name.Has("Bunt_") => Keys((0, Squared("")), (2, Squared(name))),
        "LookingInside" or "LookingUp" => Keys((0, Loaded), (7, Flinching()), (30, Flinching()), (70, BatOnShoulder), (frames, InTheBox)),
        "LookingOther_Out" =>
            Keys((0, Loaded), (14, Loaded.Look(25, 140)), (60, BatOnShoulder.Look(-25, 70)), (frames, BatOnShoulder.Look(35, 80))),
        "LookingOther" =>
            Keys((0, Loaded), (12, Loaded.Look(25, 135)), (30, InTheBox.Look(20, 125)), (75, BatOnShoulder), (frames, InTheBox)),
        _ when name.Has("Deadball") => Keys((0, Loaded), (5, Flinching()), (28, Hurt()), (frames - 40, Hurt()), (frames, BatOnShoulder)),
        "Fourball" => Keys((0, Loaded), (14, Loaded.Look(25, 135)), (50, BatOnShoulder), (90, Admiring().Look(0, 45))),
        "Steal" => Keys((0, InTheBox), (30, BatOnShoulder.Look(0, 0))),
        "Steal_Idle" => Idle(BatOnShoulder.Look(0, 0), frames),
        _ when name.Has("EnterBox") => Gesture(
            frames,
            BatOnShoulder,
            InTheBox,
            InTheBox.Body(0.14f, lean: 34, turn: 90).Holding(new(0.48f, 0.68f, 0), new(0.65f, -0.75f, 0)).Look(40, 90),
            InTheBox.Body(0.08f, lean: 10, turn: 70).Holding(new(0.42f, 1.08f, 0.28f), new(0.2f, 0.45f, 1))),
        _ => Idle(InTheBox, frames),
    };

    private static Motion Waggle(Stance stance, int frames) => frame =>
    {
        // One whole turn over the clip, so that the last frame meets the first when it loops.
        float angle = frame / frames * MathF.Tau;
        Stance swaying = stance.Shifted(new(0, 0.006f * MathF.Cos(angle), 0.015f * MathF.Sin(angle)));
        // Subtracting 1 from the cosine makes the circle start at the stance's own bat: the offset
        // is 0 at the start and -0.22 in x halfway.
        return swaying.Holding(swaying.LeftHand, stance.Bat + new Vector3(MathF.Cos(angle) - 1, 0, MathF.Sin(angle)) * 0.11f);
    };

    /// <summary>The hips have opened and the bat lags behind the hands.</summary>
    private static Stance Launch(float height) => Loaded.Body(0.17f, lean: 18, turn: 58, twist: 32, x: 0.1f, z: 0.04f)
        .Holding(new(0.38f, 0.72f + height * 0.38f, -0.08f), new(0.3f, 0.15f, -1)).Look(12, 30);

    /// <summary>
    /// The first key falls one frame before contact. With contact 1 the keys are at 0, 1, 3.5, 7
    /// and 13; with contact 4 they begin at 3, which is why RapidSwing_N puts Loaded at 0 before
    /// them.
    /// </summary>
    private static (float, Stance)[] SwingKeys(string name, float contact)
    {
        float height = Height(name, high: 1, middle: 0.77f, low: 0.55f);
        // The test for "In" is case-sensitive, since the "in" of "Swing" would otherwise match. It
        // comes first, so an inside pitch wins over Mid and Rapid; a name with none of the three
        // reaches outside.
        float reach = name.Contains("In", StringComparison.Ordinal) ? -0.08f : name.Has("Mid") || name.Has("Rapid") ? 0 : 0.08f;
        var hands = new Vector3(0.42f + reach, 0.58f + height * 0.42f, 0.16f);
        Stance open = Loaded.Feet(0.12f, 0.42f, 0.12f, -0.3f, rightLift: 0.06f);
        // The bat points from the hands to the spot where it meets the ball. Reach cancels out of
        // that direction, which leaves 0.63 in x, so it moves hands and bat together. Height tips
        // the barrel: level at 1, and 0.26 below the hands at 0.55.
        Stance meeting = open.Body(0.18f, lean: 14, turn: 28, twist: 26, tilt: -22 - (1 - height) * 30, x: 0.1f, z: 0.08f)
            .Holding(hands, new Vector3(1.05f + reach, height, 0.2f) - hands).Look(26, 60);
        Stance extended = open.Body(0.15f, lean: 6, turn: 10, twist: -2, tilt: -20, x: 0.1f, z: 0.11f)
            .Holding(new(0.18f, 1.08f, 0.58f), new(0.05f, 0.1f, 1)).Look(14, 35);
        Stance wrapping = open.Body(0.11f, turn: 2, twist: -32, tilt: -8, x: 0.1f, z: 0.13f)
            .Holding(new(-0.22f, 1.26f, 0.42f), new(-1, 0.45f, -0.05f)).Look(0, 10);
        return [(contact - 1, Launch(height)), (contact, meeting), (contact + 2.5f, extended), (contact + 6, wrapping),
            (contact + 12, SwungThrough)];
    }

    private static Motion Miss(string name, int frames)
    {
        // Only the ending depends on the suffix; the fall back to BatOnShoulder at frame 65 is
        // shared, so the clip must run longer than that.
        Stance last = name.EndsWith("_Out", StringComparison.Ordinal) ? BatOnShoulder.Look(38, 80) : InTheBox;
        return Keys([.. SwingKeys(name, contact: 1), (30, SwungThrough.Look(18, -15)), (65, BatOnShoulder.Look(15, 70)), (frames, last)]);
    }

    /// <summary>
    /// The arms are placed one by one instead of through Holding, so the bat's direction is set by
    /// itself at the end.
    /// </summary>
    private static Stance OutOfTheBox() =>
        Stand.Feet(0.12f, 0.42f, 0.25f, 0.3f, rightLift: 0.22f).Body(0.12f, lean: 22, turn: 28, x: 0.12f, z: 0.3f)
        .LeftArm(0.36f, -0.4f, -0.12f).RightArm(0.24f, -0.22f, 0.3f).Look(-5, 10) with
        { Bat = new(-0.5f, -0.5f, -0.7f) };

    private static Stance Admiring() =>
        Stand.Feet(0.02f, 0.42f, 0.28f, 0.1f).Body(0.03f, lean: -3, turn: 20, x: 0.14f, z: 0.26f).Hanging().Look(-18) with
        { Bat = new(-0.35f, -0.75f, 0.55f) };

    private static Stance Squared(string name)
    {
        // A lower ball sinks the body as well as the hands: at 1 they are at 0.2 and 0.96, at 0.62
        // at about 0.33 and 0.58.
        float height = Height(name, high: 1, middle: 0.84f, low: 0.62f);
        // The barrel's lean along z aims the bunt: forward of the hands it faces the bat to the
        // third-base side, behind them to the first-base side.
        float angle = name.Has("1B") ? -0.2f : name.Has("3B") ? 0.3f : 0.05f;
        return InTheBox.Body(0.2f + (1 - height) * 0.35f, lean: 26, turn: 35, x: 0.16f, z: 0.04f)
            .Holding(new(0.34f, height - 0.04f, 0.42f), new(1, 0.16f, angle), spread: 0.3f).Look(-4, 6);
    }

    private static Stance Flinching() => InTheBox.Body(0.08f, lean: -18, turn: 115, twist: 20, x: -0.08f)
        .Holding(new(0.08f, 1.3f, -0.3f), new(-0.4f, 1, -0.3f)).Look(15, 120);

    private static Stance Hurt() =>
        InTheBox.Body(0.24f, lean: 50, turn: 100).LeftArm(0.3f, -0.4f, 0.3f).RightArm(-0.14f, -0.25f, 0.18f).Look(50, 100) with
        { Bat = new(0.6f, -0.6f, 0.4f) };
}
