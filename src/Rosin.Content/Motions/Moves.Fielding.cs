/*
 * Poses the fielders' clips: idles, steps and runs, throws, catches and tags. Fielder sorts a clip
 * by its name and passes the larger groups to FielderIdle, Throw, Catch and Tag, which key stances
 * to frames or fade one motion into another. EventFrame supplies the frame of the throw or catch,
 * around which other keys are set. The poses are a right-handed thrower's: for a left-hander
 * MotionClips exchanges the sides in the name before it calls Fielder, then mirrors the stance.
 * The catcher's throws use the same Throw.
 */
namespace Rosin.Content;

// A fielder's glove is on his left hand, so the forehand is his left side and the backhand his right.
internal static partial class Moves
{
    /// <summary>
    /// The ready idle holds this stance, the side steps shuffle in it, and jumps take off from it
    /// and land in it, so a change here shows in them all.
    /// </summary>
    private static Stance Crouched =>
        Stand.Feet(-0.32f, 0, 0.32f, 0).Body(0.22f, lean: 40, z: -0.1f).Left(-0.2f, 0.68f, 0.42f).Right(0.2f, 0.7f, 0.38f);

    /// <summary>
    /// Throws, tags and many catches begin or end here, which lets one clip follow another without
    /// a jump.
    /// </summary>
    private static Stance WithBall => Stand.Feet(-0.2f, 0.08f, 0.2f, -0.08f).Body(0.06f, lean: 8).Gathered();

    private static Stance UnderTheFly => WithBall.Body(0.05f, lean: -6).LeftArm(0.14f, 0.42f, 0.3f).RightArm(0.16f, 0.2f, 0.3f).Look(-42);

    /// <summary>
    /// The order of the arms decides between names that fit several. HoldType stands before Hold,
    /// and Idle before Catch, so that Idle_Fly_Catch stays an idle. In the throws, Shortest is
    /// tested before Short, which it contains. Win03 divides by 4f to keep the fraction: 90 frames
    /// would give 22.5, not 22. A name that fits nothing sprints.
    /// </summary>
    public static Motion Fielder(string name, int frames) => name switch
    {
        _ when name.Has("HoldType") => Gesture(frames, WithBall, WithBall,
            WithBall.Body(0.08f, turn: 20, twist: 20).Gathered().RightArm(0.36f, 0.16f, 0).BallInHand()),
        _ when name.Has("Throw") =>
            Throw(frames, EventFrame(name), name.Has("Shortest") ? 0.35f : name.Has("Short") ? 0.6f : name.Has("Long") ? 1.15f : 0.9f),
        _ when name.Has("Idle") => FielderIdle(name, frames),
        _ when name.Has("Catch") || name.Has("Hold") || name.Has("ForceOut") || name.Has("Fineplay") || name.Has("Passing") =>
            Catch(name, frames),
        _ when name.Has("TagOut") => Tag(frames, side: name.Has("Left") ? -1 : 1),
        _ when name.Has("SideStep") =>
            Shuffle(name.Has("FlyOut") ? UnderTheFly.Feet(-0.24f, 0, 0.24f, 0) : Crouched, frames, name.Has("_L") ? -1 : 1),
        "Back_Step" => Backward(Walk(frames)),
        "FlyOut_BackRun" => Backward(Jog(frames)).With(stance => stance.Look(-40)),
        "FlyOut_FrontWalk" => Walk(frames).With(stance => stance.LeftArm(0.16f, 0.2f, 0.34f).Look(-40)),
        "Walk_L_Look_30" or "Walk_R_Look_30" => Walk(frames).With(stance => stance.Look(-10, name.Has("_L_") ? -60 : 60)),
        "Walk_30" => Walk(frames),
        "Run_Slow_24" => Jog(frames),
        _ when name.Has("Lookback") => Sprint(frames).With(stance => stance.Look(-28, name.Has("_L_") ? -85 : 85)),
        "Run_forehand_20" or "Run_backhand_20" => Sprint(frames).With(stance => stance.Look(5, name.Has("fore") ? 45 : -45)),
        "Lose03" => Jog(frames).With(stance => stance.Look(30)),
        _ when name.Has("Lose") => Walk(frames).With(stance => stance.Look(36)),
        "Win03" => Jog(frames / 4f).With(stance => stance.RightArm(0.3f, 0.5f, 0.12f)),
        _ when name.Has("Win") => Jog(frames).With(stance => stance.Arms(0.36f, 0.5f, 0.1f).Look(-12)),
        _ => Sprint(frames),
    };

    /// <summary>
    /// The two changes between standing and defence run between Stand and Crouched, the stances
    /// that the default idle and Idle_defence1_40 hold, so each pair has to change together. An
    /// idle that is not listed here stands.
    /// </summary>
    private static Motion FielderIdle(string name, int frames) => name switch
    {
        "Check_Idle" => Idle(Crouched.Left(-0.15f, 0.95f, 0.6f), frames),
        "Idle_Catchstand_40" => Idle(WithBall, frames),
        "Idle_Fly_Catch" => Idle(UnderTheFly, frames),
        "Idle_Defence_Tired" or "Idle_defence2_40" => Idle(HandsOnKnees, frames),
        "Idle_defence1_40" => Idle(Crouched, frames, sway: 0.03f),
        "Idle_DefenceToStand_30" => Through(frames, Crouched, Stand),
        "Idle_StandToDefence_30" => Through(frames, Stand, Crouched),
        "Idle_Clean_100" => Gesture(frames, Stand, Stand, Stand.RightArm(0.08f, 0.27f, 0.24f), Stand.Gathered().Look(30)),
        "Idle_Stretcharm_95" =>
            Gesture(frames, Stand, Stand, Stand.Body(0, tilt: 16).Arms(0.08f, 0.55f, 0), Stand.Body(0, tilt: -16).Arms(0.08f, 0.55f, 0)),
        "Idle_StretchLeg_165" =>
            Gesture(frames, Stand, Stand, HandsOnKnees.Shifted(new(-0.14f, -0.06f, 0)), HandsOnKnees.Shifted(new(0.14f, -0.06f, 0))),
        "Idle_Stand02" => Idle(Akimbo, frames, sway: 0.02f),
        _ => Idle(Stand, frames, sway: 0.015f),
    };

    /// <summary>An overhand throw along +z. A greater <paramref name="effort"/> takes a longer stride and bends further.</summary>
    private static Motion Throw(int frames, int release, float effort)
    {
        // Effort lengthens the stride, and the hips follow it: an effort of 0.9 gives 0.47, with
        // the hips at about 0.21 on release and 0.33 after it. An effort of 0.35 gives a stride of
        // only 0.305.
        float stride = 0.2f + 0.3f * effort;
        Stance closed = WithBall.Feet(-0.08f, 0.14f, 0.1f, -0.25f, leftLift: 0.1f).Body(0.09f, lean: 8, turn: 62, twist: 14, z: -0.16f)
            .Gathered().BallInHand().Look(0, 8);
        Stance cocked = closed.Feet(-0.14f, stride, 0.1f, -0.25f).Body(0.12f, lean: -2, turn: 52, twist: 36, z: 0.02f)
            .LeftArm(0.56f, 0.02f, 0.24f).RightArm(0.46f, 0.26f, -0.16f);
        // The throwing hand's z is counted from the same hip position as the body's, so it lets go
        // 0.32 in front of the hips whatever the stride.
        Stance letGo = cocked.Feet(-0.14f, stride, 0.12f, -0.22f, rightLift: 0.06f)
            .Body(0.07f, lean: 13, twist: -16, tilt: 14, z: stride * 0.45f)
            .LeftArm(0.24f, -0.3f, 0.14f).Right(0.28f, 1.68f, stride * 0.45f + 0.32f).Look(0);
        Stance across = letGo.Feet(-0.14f, stride, 0.24f, -0.12f, rightLift: 0.28f * effort)
            .Body(0.12f, lean: 18 + 28 * effort, turn: -18, twist: -26, z: stride * 0.7f).LeftArm(0.3f, -0.36f, 0)
            .RightArm(-0.1f, -0.34f, 0.38f);
        // He is back upright 26 frames after the release, or at the clip's end if that comes
        // sooner.
        float settled = MathF.Min(frames, release + 26);
        // A release at 20 in a 40-frame clip puts the keys at 0, 10, 16, 20, 26 and 40. The floor
        // of 3 keeps an early wind-up after the first key; the order holds while release is over 7
        // and the clip runs past release + 6.
        return Keys((0, WithBall), (MathF.Max(release - 10, 3), closed), (release - 4, cocked), (release, letGo), (release + 6, across),
            (settled, Stand));
    }

    private static Motion Catch(string name, int frames)
    {
        // -1 is his left, the glove side, and 0 is straight ahead. MotionClips exchanges _L_ and
        // _R_ for a left-hander but leaves Forehand and Backhand alone, since those turn over with
        // his glove when the stance is mirrored.
        float side = name.Has("Forehand") || name.Has("_L_") ? -1 : name.Has("Backhand") || name.Has("_R_") ? 1 : 0;
        // Takes side and the height named by the clip, so the arms below need only give the stance
        // that he reaches from.
        Stance Reach(Stance stance) => Reaching(stance, side, Height(name, high: 1.85f, middle: 1.15f, low: 0.16f));
        // Dives, slides and back jumps take its first stance, running(0), as their opening key, so
        // they start out of a run.
        Motion running = Sprint(17);
        // Narrow names come first again: Dive with Stand before Dive, the two exact slides before
        // Sliding, Backjump_A before Backjump. The "is var" patterns match whatever the value is
        // and only name it for the arm. Keys counted from the event need room on both sides: a
        // jump wants top over 7 and a clip longer than top + 9.
        return name switch
        {
            _ when name.Has("Dive") && name.Has("Stand") => GetUp(frames, WithBall),
            _ when name.Has("Dive") => Keys((0, running(0)), (6, Leaping()), (12, Prone.Shifted(Vector3.Up * 0.22f)), (16, Prone)),
            "SlidingCatch_FrontStand_28" => Through(frames, FeetFirst.Gathered(), Kneeling.Gathered(), WithBall),
            "SlidingCatch_Front_10_26" => Keys((0, running(0)), (10, FeetFirst.Left(-0.1f, 0.35f, 0.4f)), (frames, FeetFirst.Gathered())),
            _ when name.Has("Sliding") =>
                Keys((0, running(0)), (12, Kneeling.Left(side * 0.45f, 0.2f, 0.5f)), (22, Kneeling.Gathered()), (frames, WithBall)),
            _ when name.Has("Backjump_A") => Keys((0, running(0)), (frames - 9, Crouched.Look(-40)), (frames, Jumping(side))),
            _ when name.Has("Backjump") => Keys((0, Jumping(side)), (10, Crouched.Gathered()), (28, WithBall)),
            _ when name.Has("Jump") && EventFrame(name) is var top =>
                Keys((0, WithBall), (top - 7, Crouched.Look(-30)), (top, Jumping(side)), (top + 9, Crouched.Gathered()),
                    (frames, WithBall)),
            _ when name.Has("Passing") =>
                Fade(Fade(running.With(stance => Reaching(stance, side, 0.2f)), Jog(25), 6, 20), _ => Stand, 45, frames),
            _ when name.Has("RunnigCatch") => Fade(running, running.With(Reach), -1, 4),
            _ when name.Has("Hold") => Fade(running.With(Reach), _ => WithBall, 0, frames),
            _ when name.Has("Lookback") =>
                Fade(Fade(running, running.With(stance => Reach(stance).Look(-35, 70)), 0, 6), _ => WithBall, 10, frames),
            _ when name.Has("ForceOut") && Reach(Stand.Feet(-0.12f, 0.75f, 0.12f, -0.25f).Body(0.2f, lean: 22, z: 0.32f)) is var stretch =>
                Keys((0, WithBall), (EventFrame(name), stretch), (EventFrame(name) + 6, stretch), (frames, WithBall)),
            _ => Keys((0, WithBall), (EventFrame(name), Reach(WithBall)), (frames - 6, WithBall)),
        };
    }

    /// <summary>The glove out for a ball at that height; he bends for a low one.</summary>
    private static Stance Reaching(Stance stance, float side, float height)
    {
        // 0 for a ball at 1 and 1 for one at 0.15. A ball at 0.575 gives 0.5, which leans him 35
        // degrees and lowers his hips by 0.135.
        float stoop = Maths.InverseLerp(1, 0.15f, height);
        // The stance's own hip height and z go back in, so a reach on the run keeps the run's rise
        // and fall. The glove's x is -0.53 on the forehand, -0.08 in the middle and 0.37 on the
        // backhand; above 1.6 it stays closer to the body. The look turns from down to up at 1.4.
        return stance.Body(-stance.Hips.Y + stoop * 0.27f, lean: 6 + stoop * 58, twist: side * 28, z: stance.Hips.Z - stoop * 0.08f)
            .RightArm(0.2f, -0.24f, 0.32f).Left(side * 0.45f - 0.08f, height, stance.Hips.Z + (height > 1.6f ? 0.25f : 0.55f))
            .Look((1.4f - height) * 35);
    }

    /// <summary>
    /// The negative first value raises the body, and the foot lifts go up with it. The glove arm's
    /// x counts outward from his side: 0.31 on the forehand, 0.16 straight up and 0.01 on the
    /// backhand, where it has to come across.
    /// </summary>
    private static Stance Jumping(float side) => Stand.Feet(-0.14f, -0.1f, 0.14f, -0.22f, leftLift: 0.55f, rightLift: 0.68f)
        .Body(-0.52f, lean: -6, tilt: -side * 14).LeftArm(0.16f - side * 0.15f, 0.6f, 0.08f).RightArm(0.42f, -0.25f, 0).Look(-40);

    private static Motion Tag(int frames, float side)
    {
        // Side turns the trunk, hips and eyes toward the runner together, so one stance serves
        // both directions.
        Stance down = Crouched.Feet(-0.36f, 0.1f, 0.36f, 0).Body(0.38f, lean: 62, twist: side * 24, x: side * 0.1f)
            .RightArm(0.3f, -0.3f, 0.1f).Look(40, side * 30);
        // The glove goes down at frame 8 and sweeps 0.2 further out by 13, then comes up to show
        // the ball at 28, so the clip has to be longer than 28 frames.
        return Keys(
            (0, WithBall), (8, down.Left(side * 0.3f, 0.16f, 0.5f)), (13, down.Left(side * 0.5f, 0.2f, 0.35f)),
                (28, WithBall.LeftArm(0.25f, 0.42f, 0.2f)), (frames, WithBall));
    }
}
