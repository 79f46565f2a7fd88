namespace Rosin.Content;

/// <summary>A stance for each frame of a clip, at 30 frames a second.</summary>
internal delegate Stance Motion(float frame);

/// <summary>The motions of the game, all right-handed. This part holds what every role shares: key frames, idling and gaits.</summary>
internal static partial class Moves
{
    private static Stance Stand => Stance.Upright;

    private static Stance Akimbo => Stand.Feet(-0.2f, 0, 0.2f, 0).Arms(0.27f, -0.42f, 0.04f);

    private static Stance Dejected => Akimbo.Body(0.03f, lean: 14).Arms(0.27f, -0.42f, 0.04f).Look(38);

    private static Stance HandsOnKnees =>
        Stand.Feet(-0.3f, 0, 0.3f, 0).Body(0.17f, lean: 48, z: -0.14f).Left(-0.25f, 0.58f, 0.2f).Right(0.25f, 0.58f, 0.2f);

    private static Stance Cheering => Stand.Body(0, lean: -8).Arms(0.36f, 0.5f, 0.1f).Look(-15);

    /// <summary>Passes smoothly through the keys without overshooting them, so that a planted foot stays put.</summary>
    private static Motion Keys(params (float Frame, Stance Stance)[] keys) => frame =>
    {
        int next = 0;
        while (next < keys.Length && keys[next].Frame <= frame)
        {
            next++;
        }

        return next == 0 ? keys[0].Stance : next == keys.Length ? keys[^1].Stance : Between(keys, next, frame);
    };

    private static Stance Between((float Frame, Stance Stance)[] keys, int next, float frame)
    {
        (int before, int from, int after) = (Math.Max(next - 2, 0), next - 1, Math.Min(next + 1, keys.Length - 1));
        float span = keys[next].Frame - keys[from].Frame;
        float t = (frame - keys[from].Frame) / span;
        float spanBefore = MathF.Max(keys[from].Frame - keys[before].Frame, 0.01f);
        float spanAfter = MathF.Max(keys[after].Frame - keys[next].Frame, 0.01f);
        Span<float> a = Stance.Numbers(ref keys[before].Stance), b = Stance.Numbers(ref keys[from].Stance);
        Span<float> c = Stance.Numbers(ref keys[next].Stance), d = Stance.Numbers(ref keys[after].Stance);
        Stance result = default;
        Span<float> numbers = Stance.Numbers(ref result);
        for (int i = 0; i < numbers.Length; i++)
        {
            float change = c[i] - b[i];
            float leaving = Slope((b[i] - a[i]) * span / spanBefore, change);
            float arriving = Slope(change, (d[i] - c[i]) * span / spanAfter);
            numbers[i] = b[i] + t * (leaving + t * (3 * change - 2 * leaving - arriving + t * (leaving + arriving - 2 * change)));
        }

        return result;

        static float Slope(float into, float onward) => into * onward <= 0 ? 0 : 2 * into * onward / (into + onward);
    }

    /// <summary>Spreads the stances evenly over a clip.</summary>
    private static Motion Through(int frames, params Stance[] stances) =>
        Keys([.. stances.Select((stance, i) => ((float)frames * i / (stances.Length - 1), stance))]);

    /// <summary>One motion fading into another between two frames.</summary>
    private static Motion Fade(Motion from, Motion to, float start, float end) =>
        frame => Stance.Mix(from(frame), to(frame), Maths.SmoothStep(0, 1, Maths.InverseLerp(start, end, frame)));

    /// <summary>A held stance that breathes and sways once in the clip.</summary>
    private static Motion Idle(Stance stance, int frames, float sway = 0.008f) => frame =>
    {
        float angle = frame / frames * MathF.Tau;
        return stance.Shifted(new(sway * MathF.Sin(angle), 0.007f * (MathF.Cos(angle) - 1), 0));
    };

    private static Motion Sprint(float frames) => Gait(frames, stride: 0.5f, lift: 0.5f, contact: 0.27f, lean: 20, pump: 1);

    private static Motion Jog(float frames) => Gait(frames, stride: 0.42f, lift: 0.28f, contact: 0.34f, lean: 9, pump: 0.6f);

    private static Motion Walk(float frames) => Gait(frames, stride: 0.31f, lift: 0.09f, contact: 0.55f, lean: 3, pump: 0);

    /// <summary>Two steps. A foot is down for the <paramref name="contact"/> share of them, and slides back at the body's speed.</summary>
    private static Motion Gait(float frames, float stride, float lift, float contact, float lean, float pump) => frame =>
    {
        float phase = frame / frames;
        Vector2 left = Footfall(phase, contact), right = Footfall(phase + 0.5f, contact);
        float swing = MathF.Cos((phase + 0.08f) * MathF.Tau);
        float bounce = MathF.Cos((phase - contact / 2) * 2 * MathF.Tau) * (pump * 0.045f - 0.015f);
        Vector2 Hand(float forward) =>
            Vector2.Lerp(new(-0.5f, 0.06f + forward * 0.2f), new(-0.27f + forward * 0.12f, 0.12f + forward * 0.27f), pump * 1.3f);
        (Vector2 leftHand, Vector2 rightHand) = (Hand(-swing), Hand(swing));
        return Stand
            .Feet(-0.1f, left.X * stride, 0.1f, right.X * stride, left.Y * lift, right.Y * lift)
            .Body(0.05f + pump * 0.06f + bounce, lean, turn: swing * 8, twist: -swing * (13 + pump * 12), z: pump * 0.08f)
            .LeftArm(0.28f, leftHand.X, leftHand.Y)
            .RightArm(0.28f, rightHand.X, rightHand.Y);
    };

    /// <summary>A foot's place ahead of the body (-1 to 1) and its lift (0 to 1).</summary>
    private static Vector2 Footfall(float phase, float contact)
    {
        phase = Maths.Repeat(phase, 1);
        if (phase < contact)
        {
            return new(1 - 2 * phase / contact, 0);
        }

        float t = (phase - contact) / (1 - contact);
        return new(-MathF.Cos(t * MathF.PI) - 0.3f * MathF.Sin(t * MathF.Tau), MathF.Sin(MathF.Pow(t, 0.7f) * MathF.PI));
    }

    /// <summary>Side steps in a stance; a positive <paramref name="side"/> goes right.</summary>
    private static Motion Shuffle(Stance stance, float frames, float side) => frame =>
    {
        Vector3 Step(float phase) => Footfall(phase, contact: 0.55f) is var foot ? new(foot.X * 0.15f * side, foot.Y * 0.08f, 0) : default;

        float phase = frame / frames;
        Stance bobbing = stance.Shifted(Vector3.Up * (0.02f * MathF.Sin(phase * 2 * MathF.Tau)));
        return bobbing with { LeftFoot = stance.LeftFoot + Step(phase), RightFoot = stance.RightFoot + Step(phase + 0.5f) };
    };

    private static Motion Backward(Motion motion) => frame => motion(-frame);

    private static Motion With(this Motion motion, Func<Stance, Stance> change) => frame => change(motion(frame));

    /// <summary>Takes up the stances between a first and a last one, each held for a moment.</summary>
    private static Motion Gesture(int frames, Stance from, Stance to, params Stance[] stances) =>
        Through(frames, [from, .. stances.SelectMany(stance => new[] { stance, stance }), to]);

    /// <summary>A fist pulled down in triumph.</summary>
    private static Motion FistPump(int frames) => Through(
        frames,
        Stand,
        Stand.Body(0.02f, lean: -6).Hanging().RightArm(0.28f, 0.35f, 0.25f),
        Stand.Body(0.14f, lean: 16, twist: 20).Hanging().RightArm(0.22f, -0.2f, 0.2f),
        Stand.Body(0.04f).Hanging().RightArm(0.26f, 0.15f, 0.25f),
        Stand.Body(0.1f, lean: 12, twist: 15).Hanging().RightArm(0.22f, -0.2f, 0.2f),
        Stand);

    /// <summary>The height of the ball in a clip's name.</summary>
    private static float Height(string name, float high, float middle, float low) =>
        name.Has("High") ? high : name.Has("Low") ? low : middle;

    private static bool Has(this string name, string word) => name.Contains(word, StringComparison.OrdinalIgnoreCase);

    /// <summary>The frame of the catch or release, which is the last number but one in a clip's name.</summary>
    private static int EventFrame(string name) => int.Parse(name.Split('_')[^2], System.Globalization.CultureInfo.InvariantCulture);
}
