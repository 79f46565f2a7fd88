/*
 * Checks how a ClipPlayer advances clips, works out bone poses, blends them and remembers them. A
 * test usually builds a body with Body or TwoBoneBody, adds clips whose callbacks write
 * recognisable numbers into the pose, lets a HeadlessHost run the clock, and then reads the bones.
 * Reading a bone is what makes a body clip's pose be worked out, so the place and order of the
 * reads are part of what is tested. Several callbacks count their own calls, which shows whether a
 * pose was worked out afresh or found again.
 */
namespace Rosin.Engine.Tests;

public class ClipPlayerTests
{
    [IsolatedFact]
    public void A_body_clip_runs_on_fixed_steps_and_is_posed_only_when_a_bone_is_read()
    {
        using var host = new HeadlessHost();
        (ClipPlayer player, Transform hand) = Body();
        int poses = 0;
        // The callback stores the clip's time as the hand's X and counts itself in one assignment,
        // so the hand tells which time was posed and the counter how often.
        ClipState run =
            player.Add(new BodyClip("Run", 0.4f, ClipWrap.Loop, (time, pose) => (pose.Positions[0].X, poses) = (time, poses + 1)));
        int steps = 0;
        GameLoop.Stepped += () => steps++;

        player.Play("Run");
        host.RunSeconds(1.1f);

        // This has to come before the first read of the hand, because that read works out the pose
        // and raises the count to 1.
        Assert.Equal(0, poses);
        Assert.Equal(steps * 0.02f, run.Time, 1e-4f);
        // 1.1 seconds over a length of 0.4 is about 2.75 laps, so the whole part is 2 while
        // run.Time itself keeps growing past the length.
        Assert.Equal(2, (int)run.NormalizedTime);
        Assert.Equal(run.Time % 0.4f, hand.Position.X, 1e-4f);
        Assert.Equal(hand.Position.X, hand.LocalPosition.X);
        // Three reads of the hand at one moment cost a single pose.
        Assert.Equal(1, poses);
    }

    [IsolatedFact]
    public void A_swing_stops_at_its_length_and_the_next_clip_fades_in_from_its_last_pose()
    {
        using var host = new HeadlessHost();
        (ClipPlayer player, Transform hand) = Body();
        // X is ten times the clip's time, so the end of the swing at 0.2 seconds leaves the hand
        // at 2.
        ClipState swing = player.Add(new BodyClip("Swing", 0.2f, ClipWrap.Once, (time, pose) => pose.Positions[0].X = time * 10));
        player.Add(Still("Stand", 0));

        player.CrossFade("Swing", 0.1f);
        host.RunSeconds(1);
        // One second is far past the length: the clip no longer counts as playing, yet its time
        // stays at 0.2 and the hand holds the last pose.
        Assert.Equal((false, 0.2f, 2f), (player.IsPlaying("Swing"), swing.Time, hand.Position.X));

        player.CrossFade("Stand", 1);
        // No time has passed since the fade began, so the hand must still stand at 2 and not jump
        // to Stand's 0.
        Assert.Equal((true, 2f), (player.IsPlaying("Stand"), hand.Position.X));
        host.RunSeconds(0.5f);
        // Half of the one-second fade from 2 to 0 gives 1; the tolerance leaves room for a few
        // steps more or less.
        Assert.Equal(1, hand.Position.X, 0.1f);

        // A finished clip starts again from 0 when it is faded to, and a fade of 0 seconds ends
        // the other clip at once.
        player.CrossFade("Swing", 0);
        Assert.Equal((0f, false), (swing.Time, player.IsPlaying("Stand")));
    }

    [IsolatedFact]
    public void A_paused_clip_still_plays_and_is_not_rewound_by_a_cross_fade()
    {
        using var host = new HeadlessHost();
        (ClipPlayer player, Transform hand) = Body();
        ClipState pitch = player.Add(new BodyClip("Pitch", 1, ClipWrap.Once, (time, pose) => pose.Positions[0].X = time));

        // Play comes first, then the time and a speed of 0 are set, so that the clip is held at
        // 0.75 while it still counts as playing.
        player.Play("Pitch");
        (pitch.Time, pitch.Speed) = (0.75f, 0);
        host.RunSeconds(2);
        player.CrossFade("Pitch", 0.2f);
        // The bone is moved by hand so that Sample has something to put back; without this the
        // last assertion could pass on an old pose.
        hand.LocalPosition = Vector3.One;
        player.Sample();

        Assert.Equal((true, 0.75f), (player.IsPlaying("Pitch"), hand.Position.X));
    }

    [IsolatedFact]
    public void Weights_outside_0_to_1_reach_beyond_the_poses_and_a_copy_moves_its_own_bones()
    {
        using var host = new HeadlessHost();
        (ClipPlayer original, Transform originalHand) = Body();
        original.Add(Still("Low", 1));
        original.Add(Still("High", 2));
        // The copy is made before any blend starts, so the weights set below belong to the copy
        // and the first body's hand has to stay at 0.
        ClipPlayer player = EngineObject.Instantiate(original.Owner).Get<ClipPlayer>()!;

        player.Blend("Low", -0.5f);
        player.Blend("High", 1.5f);
        host.RunSeconds(0.5f);

        // The weights are used as they are, neither clamped nor scaled: -0.5 * 1 + 1.5 * 2 = 2.5,
        // beyond both poses.
        Assert.Equal(2.5f, player.Transform.Find("Hand")!.Position.X, 1e-4f);
        Assert.Equal(0, originalHand.Position.X);
    }

    [IsolatedTheory]
    [InlineData(ClipWrap.Once, "start end")]
    [InlineData(ClipWrap.Loop, "start end start end start")]
    public void A_keyed_clip_hides_objects_and_raises_each_event_once_a_lap(ClipWrap wrap, string expected)
    {
        using var host = new HeadlessHost();
        (ClipPlayer player, Transform hand) = Body();
        List<string> events = [];
        // With steps of 0.02 seconds the event at 0.49 falls between 0.48 and 0.50, so it is
        // raised only if the step that reaches the end of the lap also covers the stretch before
        // it.
        player.Add(new KeyedClip("Flash", 0.5f, wrap)
            .Show("Hand", (0, true), (0.1f, false))
            .Event(0, _ => events.Add("start"))
            .Event(0.49f, _ => events.Add("end")));

        player.Play();
        // 1.25 seconds are two and a half laps of 0.5: the loop starts at 0, 0.5 and 1.0 and ends
        // twice, while the single run gives one pair.
        host.RunSeconds(1.25f);

        Assert.Equal(expected, string.Join(' ', events));
        // Both runs end past the key at 0.1, the loop at about 0.25 in its third lap, so the hand
        // is hidden either way.
        Assert.False(hand.Owner.IsActive);
    }

    [IsolatedFact]
    public void A_keyed_track_moves_whatever_its_path_names_now_after_a_rename_a_move_or_a_replacement()
    {
        using var host = new HeadlessHost();
        (ClipPlayer player, Transform hand) = Body();
        Transform arm = new SceneObject("Arm", player.Transform).Transform;
        Transform first = new SceneObject("Glove", arm).Transform;
        // Both keys hold the same value, so whatever object the path names stands at Up at any
        // time of the clip, and the frame count does not matter.
        player.Add(new KeyedClip("Raise", 1, ClipWrap.Loop).Move("Arm/Glove", (0, Vector3.Up), (1, Vector3.Up)));
        player.Play();
        host.RunFrames(2);
        Assert.Equal(Vector3.Up, first.LocalPosition);

        // Each change lands on an object that the track has already found once.
        Transform second = new SceneObject("Other", arm).Transform;
        // The old holder gives up the name before the other takes it, so the path never has two
        // candidates.
        first.Owner.Name = "Old";
        second.Owner.Name = "Glove";
        host.RunFrames(2);
        Assert.Equal(Vector3.Up, second.LocalPosition);

        // Setting the glove to zero first makes a late write visible: if the track still moved it
        // after it left the arm, it would be back at Up.
        second.LocalPosition = Vector3.Zero;
        second.SetParent(hand);
        Transform third = new SceneObject("Glove", arm).Transform;
        host.RunFrames(2);
        (Vector3 moved, Vector3 left) = (third.LocalPosition, second.LocalPosition);
        Assert.Equal((Vector3.Up, Vector3.Zero), (moved, left));
    }

    [IsolatedFact]
    public void Bodies_of_one_rig_share_the_poses_of_a_time_only_clip_and_another_rig_keeps_its_own_rest()
    {
        using var host = new HeadlessHost();
        int poses = 0;
        // All three bodies are given this one clip object, so poses counts the work for all of
        // them together. DependsOnTimeOnly lets a pose worked out for one body serve another.
        var wave = new BodyClip("Wave", 1, ClipWrap.Loop, (time, pose) => (pose.Positions[0].X, poses) = (time, poses + 1))
        {
            DependsOnTimeOnly = true,
        };
        (ClipPlayer Player, Transform Hand)[] bodies = [Body(), Body(), Body(handHeight: 1)];
        HashSet<float> times = [];

        foreach ((ClipPlayer player, _) in bodies)
        {
            player.Add(wave);
            player.Play("Wave");
        }

        for (int frame = 0; frame < 30; frame++)
        {
            host.RunFrames(1);
            Vector3[] hands = [.. bodies.Select(body => body.Hand.LocalPosition)];
            times.Add(hands[0].X);
            Assert.Equal((hands[0].X, hands[0].X, 0f, 1f), (hands[1].X, hands[2].X, hands[1].Y, hands[2].Y));
        }

        // A frame need not bring a new step, so 30 frames may show fewer than 30 different times.
        Assert.InRange(times.Count, 20, 30);
        // Two rigs cost two poses for each time; without sharing, three bodies would cost three.
        Assert.Equal(2 * times.Count, poses);
    }

    [IsolatedFact]
    public void The_poses_worked_out_in_one_scene_serve_the_scenes_after_it_whether_they_replace_it_or_stand_beside_it()
    {
        using var host = new HeadlessHost(framesPerSecond: 50);
        int poses = 0;
        // The clip is created outside Enter, so the same object goes into each scene and can carry
        // its poses from one to the next.
        var wave = new BodyClip("Wave", 0.3f, ClipWrap.Once, (time, pose) => (pose.Positions[0].X, poses) = (time, poses + 1))
        {
            DependsOnTimeOnly = true,
        };
        Transform? hand = null;
        void Enter()
        {
            (ClipPlayer player, hand) = Body();
            player.Add(wave);
            player.Play("Wave");
        }

        // The poses worked out, and the times that the body showed.
        (int Poses, int Times) PlayAWave(Action load)
        {
            load();
            (int before, HashSet<float> times) = (poses, []);
            for (int frame = 0; frame < 25; frame++)
            {
                host.RunFrames(1);
                times.Add(hand!.LocalPosition.X);
            }

            return (poses - before, times.Count);
        }

        Scenes.Register("Field", Enter);
        Scenes.Register("Stand", Enter);

        var first = PlayAWave(() => Scenes.Load("Field"));
        // At 50 frames a second a frame lasts one step of 0.02, so 0.3 seconds give about 15
        // different times; the other frames repeat the final pose.
        Assert.InRange(first.Times, 14, 17);
        Assert.Equal(first.Times, first.Poses);
        Assert.Equal(0, PlayAWave(() => Scenes.LoadAsync("Stand", additive: true)).Poses);
        var again = PlayAWave(() => Scenes.Load("Field"));
        Assert.Equal(0, again.Poses);
        Assert.InRange(again.Times, first.Times - 1, first.Times + 1);
        Assert.Equal(0, PlayAWave(() => Scenes.LoadAsync("Stand", additive: true)).Poses);
    }

    [IsolatedFact]
    public void A_clip_alone_poses_the_body_to_the_bit_as_a_blend_of_one_does()
    {
        using var host = new HeadlessHost();
        (ClipPlayer player, Transform hand) = Body();
        // The bit patterns matter here because -0f equals 0f in an ordinary comparison. Both
        // negative zeros have to come out with bits of 0, as they would from adding a weighted
        // pose to zero.
        player.Add(new BodyClip("Lean", 1, ClipWrap.Loop, (_, pose) =>
            (pose.Positions[0], pose.Rotations[0]) = (new Vector3(-0f, 0.3f, -2), new Quaternion(-0f, 0.6f, 0, 0.8f))));

        player.Play("Lean");
        host.RunFrames(3);

        // A blend starts from nothing, so a negative zero comes out positive.
        Assert.Equal((0, 0.3f, -2f), (BitConverter.SingleToInt32Bits(hand.LocalPosition.X), hand.LocalPosition.Y, hand.LocalPosition.Z));
        Assert.Equal(0, BitConverter.SingleToInt32Bits(hand.LocalRotation.X));
    }

    [IsolatedFact]
    public void A_bone_is_posed_when_it_is_read_and_one_left_unread_keeps_the_last_pose_when_no_clip_shows_any()
    {
        using var host = new HeadlessHost();
        (ClipPlayer player, Transform hand) = Body();
        Transform foot = new SceneObject("Foot", player.Transform).Transform;
        player.Bones = [hand, foot];
        int samples = 0;
        // The foot mirrors the hand, so a matching pair of opposite values proves that both bones
        // come from the same sample.
        player.Add(new BodyClip("Wave", 1, ClipWrap.Loop, (time, pose) =>
            (pose.Positions[0].X, pose.Positions[1].X, samples) = (time, -time, samples + 1)));
        player.Add(new KeyedClip("Blink", 1));

        player.Play("Wave");
        host.RunFrames(10);
        float handAt = hand.LocalPosition.X;
        Assert.Equal(handAt, -foot.LocalPosition.X);

        // Only the hand is read at the next pose; then the body's clip goes at once for a keyed one, and no clip shows the body.
        host.RunFrames(10);
        float handLast = hand.LocalPosition.X;
        Assert.True(handLast > handAt);
        player.CrossFade("Blink");
        host.RunFrames(3);
        // The foot was not read at the second pose and must still show it now, though Wave has
        // gone. The count of 2 in the next check shows that its value came from the pose already
        // worked out.
        Assert.Equal((handLast, -handLast), (hand.LocalPosition.X, foot.LocalPosition.X));
        Assert.Equal(2, samples);
    }

    [IsolatedFact]
    public void A_bone_that_another_player_takes_over_is_still_given_its_first_players_pose_at_once()
    {
        using var host = new HeadlessHost();
        (ClipPlayer player, Transform hand) = Body();
        // The prop gets the same X as the hand, so the two agree only when both were written from
        // the same pose.
        Transform prop = new SceneObject("Prop", player.Transform).Transform;
        player.Bones = [hand, prop];
        player.Add(new BodyClip("Wave", 1, ClipWrap.Loop, (time, pose) => (pose.Positions[0].X, pose.Positions[1].X) = (time, time)));
        player.Play("Wave");
        host.RunFrames(10);
        float before = hand.LocalPosition.X;

        // The prop goes to a player of its own after the first pose was worked out, and that player shows no clip.
        ClipPlayer holder = new SceneObject("Holder").Add<ClipPlayer>();
        holder.Bones = [prop];
        host.RunFrames(10);
        // The hand is read before the prop on purpose: this read works out the new pose, and the
        // prop must have received it although its own player has nothing to show.
        float now = hand.LocalPosition.X;

        Assert.True(now > before);
        Assert.Equal(now, prop.LocalPosition.X);
    }

    [IsolatedFact]
    public void A_blend_read_one_bone_at_a_time_gives_each_bone_its_share_and_so_does_a_copy_made_between_the_reads()
    {
        using var host = new HeadlessHost();
        (ClipPlayer player, Transform hand) = Body();
        Transform foot = new SceneObject("Foot", player.Transform).Transform;
        player.Bones = [hand, foot];
        player.Add(new BodyClip("Low", 1, ClipWrap.Loop, (_, pose) => (pose.Positions[0].X, pose.Positions[1].X) = (1, -1)));
        player.Add(new BodyClip("High", 1, ClipWrap.Loop, (_, pose) => (pose.Positions[0].X, pose.Positions[1].X) = (2, -2)));
        // A fade of 0 seconds sets the weight at once, so the sums are exact after a few frames:
        // 2.5 for the hand and -2.5 for the foot.
        player.Blend("Low", -0.5f, seconds: 0);
        player.Blend("High", 1.5f, seconds: 0);
        host.RunFrames(3);

        Assert.Equal(2.5f, hand.LocalPosition.X, 1e-4f);
        // The copy is made after the hand's share was read and before the foot's, when the blend
        // is only partly read. Moving this line would lose the case.
        ClipPlayer copy = EngineObject.Instantiate(player.Owner).Get<ClipPlayer>()!;
        Assert.Equal(-2.5f, foot.LocalPosition.X, 1e-4f);
        Assert.Equal(-2.5f, copy.Transform.Find("Foot")!.LocalPosition.X, 1e-4f);
    }

    /// <summary>
    /// A clip that holds the first bone at one X whatever the time, so a blend's result can be
    /// worked out from the weights alone.
    /// </summary>
    private static BodyClip Still(string name, float x) => new(name, 1, ClipWrap.Loop, (_, pose) => pose.Positions[0].X = x);

    [IsolatedFact]
    public void A_remembered_pose_read_bone_by_bone_stays_whole_while_another_body_remembers_more_of_the_clip()
    {
        using var host = new HeadlessHost();
        int poses = 0;
        // The foot is always the hand's negative, so a pose put together from two different times
        // would show as a mismatch.
        var swing = new BodyClip("Swing", 5, ClipWrap.Once, (time, pose) => (pose.Positions[0].X, pose.Positions[1].X, poses) = (time, -time, poses + 1))
        {
            DependsOnTimeOnly = true,
        };
        (ClipPlayer player, Transform hand, Transform foot)[] bodies = [.. Enumerable.Range(0, 2).Select(_ => TwoBoneBody())];
        bodies[0].player.Add(swing);
        bodies[0].player.Play("Swing");
        host.RunSeconds(0.2f);
        bodies[1].player.Add(swing);
        bodies[1].player.Play("Swing");
        HashSet<float> times = [];

        // The one behind finds the poses that the one ahead had worked out, while the one ahead adds more to the clip's memory,
        // which grows now and then, between the bones read of one pose.
        for (int frame = 0; frame < 90; frame++)
        {
            host.RunFrames(1);
            // The order of reads is the test: the leading body's hand is read between the trailing
            // body's hand and foot, so the memory may grow in the middle of a pose.
            float behind = bodies[1].hand.LocalPosition.X;
            float ahead = bodies[0].hand.LocalPosition.X;
            Assert.Equal((-behind, -ahead), (bodies[1].foot.LocalPosition.X, bodies[0].foot.LocalPosition.X));
            times.UnionWith([behind, ahead]);
        }

        Assert.InRange(times.Count, 80, 90);
        // Each time is worked out once, whichever body asks first.
        Assert.Equal(times.Count, poses);
    }

    [IsolatedFact]
    public void A_full_memory_of_poses_keeps_those_found_again_and_sheds_those_worked_out_once()
    {
        using var host = new HeadlessHost();
        (int often, int once) = (0, 0);
        var repeated = new BodyClip("Repeated", 0.5f, ClipWrap.Once, (time, pose) => (pose.Positions[0].X, often) = (time, often + 1))
        {
            DependsOnTimeOnly = true,
        };
        var long_ = new BodyClip("Long", 5000, ClipWrap.Once, (time, pose) => (pose.Positions[0].X, once) = (-time, once + 1))
        {
            DependsOnTimeOnly = true,
        };
        (ClipPlayer player, Transform hand, Transform _)[] bodies = [TwoBoneBody(), TwoBoneBody()];
        bodies[0].player.Add(repeated);
        bodies[1].player.Add(long_);
        bodies[1].player.Play("Long");
        new SceneObject("Reader").Add<HandReader>().Hands = [bodies[0].hand, bodies[1].hand];

        // The long clip gives a new pose at every step, and fills the memory after some 21 minutes; the short one is played
        // again from its start every second, and gives the same poses each time.
        int firstRound = 0;
        // At a step of 0.02 seconds 70,000 poses take about 1,400 seconds, well inside the long
        // clip's 5,000, so it never runs out of new times.
        for (int second = 0; once < 70_000; second++)
        {
            bodies[0].player.Stop("Repeated");
            bodies[0].player.Play("Repeated");
            host.RunSeconds(1);
            // Keeps the cost of the first round, about 25 poses for 0.5 seconds, to compare with
            // the total at the end.
            firstRound = second == 0 ? often : firstRound;
        }

        Assert.InRange(firstRound, 20, 30);
        // An equal total means that no later round had to work out a pose again, even after the
        // memory was full.
        Assert.Equal(firstRound, often);
    }

    [IsolatedFact]
    public void A_bone_turned_through_and_back_takes_its_clips_pose_to_the_bit_at_the_next_step()
    {
        using var host = new HeadlessHost();
        var turn = new BodyClip("Turn", 1, ClipWrap.Loop, (time, pose) => pose.Rotations[0] = Quaternion.Euler(10, 90 * time, 5));
        (ClipPlayer player, Transform hand)[] bodies = [Body(), Body()];
        foreach ((ClipPlayer player, _) in bodies)
        {
            player.Add(turn);
            player.Play("Turn");
        }

        host.RunFrames(3);
        // The first body is disturbed and the second left alone as the reference, so any rounding
        // left by the turns would show as a difference in bits.
        bodies[0].hand.TurnThroughAndBack(Quaternion.Euler(20, 137, -40));
        bodies[0].hand.TurnThroughAndBack(Quaternion.Euler(-70, 11, 3));
        host.RunSeconds(0.1f);
        Assert.Equal(BitsOf(bodies[1].hand.LocalRotation), BitsOf(bodies[0].hand.LocalRotation));
    }

    /// <summary>
    /// Compares by bit pattern, which tells 0 from -0 and lets no tolerance hide a rounding error.
    /// </summary>
    private static (int, int, int, int) BitsOf(Quaternion q) =>
        (BitConverter.SingleToInt32Bits(q.X), BitConverter.SingleToInt32Bits(q.Y), BitConverter.SingleToInt32Bits(q.Z), BitConverter.SingleToInt32Bits(q.W));

    /// <summary>
    /// Reads the hands late in each frame and drops the result: the read alone makes the poses be
    /// worked out, which running the host would not do.
    /// </summary>
    private sealed class HandReader : Component
    {
        public Transform[] Hands = [];

        protected override void OnLateFrame() => Array.ForEach(Hands, hand => _ = hand.LocalPosition);
    }

    [IsolatedFact]
    public void The_count_of_bone_scalings_takes_a_bones_scale_and_a_change_of_its_player_but_not_another_objects_scale()
    {
        using var host = new HeadlessHost();
        (ClipPlayer player, Transform hand) = Body();
        Transform plain = new SceneObject("Plain").Transform;
        // The counter is static, so the test compares with its value at this point and not with
        // zero.
        int before = Transform.BoneScaleChanges;

        plain.LocalScale = Vector3.One * 2;
        Assert.Equal(before, Transform.BoneScaleChanges);
        hand.LocalScale = Vector3.One * 2;
        Assert.Equal(before + 1, Transform.BoneScaleChanges);

        // A bone that loses its player stops being one, and its later writes go uncounted: the loss itself counts.
        player.Bones = [];
        hand.PoseSource = null;
        Assert.True(Transform.BoneScaleChanges > before + 1);
    }

    /// <summary>
    /// Adds a foot to Body's rig and sets the bones anew, which makes the hand index 0 and the foot
    /// index 1 in a clip's pose.
    /// </summary>
    private static (ClipPlayer Player, Transform Hand, Transform Foot) TwoBoneBody()
    {
        (ClipPlayer player, Transform hand) = Body();
        Transform foot = new SceneObject("Foot", player.Transform).Transform;
        player.Bones = [hand, foot];
        return (player, hand, foot);
    }

    /// <summary>
    /// Builds a player with one child bone, index 0 in the pose. The hand is put at its height
    /// before it becomes a bone, so that height is its rest where a clip writes no Y.
    /// </summary>
    private static (ClipPlayer Player, Transform Hand) Body(float handHeight = 0)
    {
        ClipPlayer player = new SceneObject("Body").Add<ClipPlayer>();
        Transform hand = new SceneObject("Hand", player.Transform).Transform;
        hand.LocalPosition = new Vector3(0, handHeight, 0);
        player.Bones = [hand];
        return (player, hand);
    }
}
