/*
 * Builds a runner's motion from his clip's name, by passing through key stances with Keys, Through
 * and Gesture or by blending two motions with Fade. The stances here are those keys, and GetUp
 * strings three of them together for whoever ends up on the ground. Key-frame motions hold their
 * first and last stance outside their range, while gaits and idles repeat.
 */
namespace Rosin.Content;

// Base runners, and the slides and dives that fielders share with them.
internal static partial class Moves
{
    private static Stance Leading => Crouched.Feet(-0.38f, 0, 0.38f, 0).Body(0.2f, lean: 32, z: -0.08f).Arms(0.3f, -0.4f, 0.28f);

    /// <summary>
    /// The right leg leads at 0.78 m and the left stays bent under him at 0.25 m.
    /// </summary>
    private static Stance FeetFirst => Stand.Feet(-0.12f, 0.25f, 0.14f, 0.78f, leftLift: 0.02f, rightLift: 0.08f)
        .Body(0.72f, lean: -52).LeftArm(0.45f, -0.2f, -0.15f).RightArm(0.36f, 0.3f, 0.2f).Look(-5);

    /// <summary>
    /// Body would split one lean between pelvis and chest, so the angles are set directly: the
    /// pelvis lies at 86 degrees and the chest arches back 16, to 70.
    /// </summary>
    private static Stance Prone => (Stand.Feet(-0.16f, -1.1f, 0.16f, -1.05f, leftLift: 0.1f, rightLift: 0.2f) with
    {
        Hips = new(0, -0.72f, -0.35f),
        Turn = new(86, 0, 0),
        Twist = new(-16, 0, 0),
    }).Left(-0.2f, 0.14f, 0.72f).Right(0.24f, 0.1f, 0.68f).Look(12);

    private static Stance Kneeling =>
        Stand.Feet(-0.18f, 0.26f, 0.16f, -0.42f, rightLift: 0.05f).Body(0.42f, lean: 28).Arms(0.24f, -0.36f, 0.3f);

    /// <summary>
    /// Body doesn't move the hands, so a caller that changes the lean must place the arms again, as
    /// the U-turn does.
    /// </summary>
    private static Stance Braking => Stand.Feet(-0.14f, 0.42f, 0.16f, -0.14f).Body(0.18f, lean: -4).Arms(0.4f, -0.32f, 0.16f);

    /// <summary>
    /// The first match wins, so "finish_idle" must precede "finish", and the exact "run_end" names
    /// the looser test. In "Sliding_head_Out" GetUp starts 35 frames late and holds Prone until
    /// then, so the fade only raises the gaze from 40 to 12; he is up at frame 85.
    /// </summary>
    public static Motion Runner(string name, int frames) => name switch
    {
        _ when name.Has("sidestep") => Shuffle(Leading, frames / 2f, name.Has("back") ? -1 : 1),
        _ when name.Has("lead_idle") => Idle(name.Has("idle4") ? HandsOnKnees : Leading, frames, sway: 0.035f),
        "lead_Stand_Out" => Keys((0, Leading), (30, Akimbo.Look(-25)), (70, Akimbo.Look(-25)), (110, Dejected)),
        "walk_30" => Walk(frames),
        "run_slow_24" => Jog(frames),
        "run_Uturn_30" => Fade(Fade(Sprint(15), _ => Braking.Body(0.28f, lean: 20).Arms(0.4f, -0.3f, 0.2f), 0, 8), Sprint(15), 15, 26),
        "run_endnormal_14" => Jog(frames),
        "run_endslow_30" => Fade(Jog(frames / 1.5f), Walk(frames), 5, frames),
        "run_endslow_to_idle_40" => Fade(Walk(30), _ => Stand, 0, 24),
        _ when name.Has("finish_idle") => Idle(Stand, frames),
        _ when name.Has("finish") => Keys((0, Jog(15)(0)), (7, Braking), (frames, Stand)),
        _ when name.Has("run_end") => Fade(Fade(Sprint(16), Jog(16), 0, 24), _ => Stand, frames - 28, frames - 4),
        "run_Homein_B_Start_38" => Fade(Jog(19), _ => Cheering, 18, frames),
        "run_Homein_B_end_107" => Fade(_ => Cheering, FistPump(frames), 16, 40),
        "Sliding_feet_30" => Keys((0, Sprint(15)(0)), (8, FeetFirst)),
        "Sliding_feet_stand_20" => Through(frames, FeetFirst, Kneeling, Stand),
        "Sliding_head_30" => Keys((0, Sprint(15)(0)), (5, Leaping()), (11, Prone)),
        "Sliding_head_Out" => Fade(_ => Prone.Look(40), frame => GetUp(50, Dejected)(frame - 35), 25, 35),
        _ when name.Has("Sliding") && name.Has("Idle") =>
            Gesture(frames, Stand, Stand, Stand.Body(0.05f, lean: 20).Arms(0.16f, -0.42f, 0.16f).Look(40)),
        _ when name.Has("Sliding") => GetUp(frames, Stand),
        _ when name.Has("Stand_Idle") => Idle(name.Has("02") ? Akimbo : Stand, frames, sway: 0.015f),
        _ => Sprint(frames),
    };

    /// <summary>
    /// At this lean the chest's own "up" points mostly ahead, so the arms reach forward.
    /// </summary>
    private static Stance Leaping() =>
        Stand.Feet(-0.12f, -0.35f, 0.12f, -0.65f, rightLift: 0.25f).Body(0.26f, lean: 75).Arms(0.22f, 0.36f, 0.34f).Look(10);

    /// <summary>
    /// Starts from Prone, so the clip before should end there. Over 30 frames the stances fall at
    /// 0, 10, 20 and 30.
    /// </summary>
    private static Motion GetUp(int frames, Stance to)
    {
        Stance onAllFours = Stand.Feet(-0.16f, -0.7f, 0.16f, -0.66f, 0.04f, 0.04f).Body(0.46f, lean: 88, z: -0.3f)
            .Left(-0.26f, 0.08f, 0.22f).Right(0.26f, 0.08f, 0.22f);
        return Through(frames, Prone, onAllFours.Look(35), Kneeling, to);
    }
}
