namespace Rosin.Content;

/// <summary>Turns a <see cref="Stance"/> into the rig's bone rotations, bending each limb so that its hand or foot is in place.</summary>
internal static class Puppet
{
    public static Vector3 HipsAtRest { get; } = Rig.RestOf(Bone.Hips);

    /// <summary>From the hips to the line of the shoulders.</summary>
    public static float TrunkLength { get; } = Rig.RestOf(Bone.LeftUpperArm).Y - Rig.RestOf(Bone.Hips).Y;

    public static void Strike(in Stance stance, Pose pose)
    {
        Vector3 hips = HipsAtRest + stance.Hips;
        var pelvis = Quaternion.Euler(stance.Turn);
        Quaternion chest = stance.Chest;
        var spine = Quaternion.Slerp(pelvis, chest, 0.5f);

        // The neck gives only so far; beyond that the head goes with the chest.
        var head = Quaternion.RotateTowards(chest, Quaternion.Euler(stance.Gaze.X, stance.Gaze.Y, 0), maxDegrees: 95);
        var neck = Quaternion.Slerp(chest, head, 0.45f);

        pose.Positions[(int)Bone.Hips] = hips;
        Turn(pose, Bone.Hips, Quaternion.Identity, pelvis);
        Turn(pose, Bone.Spine, pelvis, spine);
        Turn(pose, Bone.Chest, spine, chest);
        Turn(pose, Bone.Neck, chest, neck);
        Turn(pose, Bone.Head, neck, head);

        Vector3 breastbone = hips + pelvis * Rig.OffsetOf(Bone.Spine) + spine * Rig.OffsetOf(Bone.Chest);
        Vector3 leftPalm = Arm(pose, Bone.LeftUpperArm, breastbone, chest, stance.LeftHand);
        Vector3 rightPalm = Arm(pose, Bone.RightUpperArm, breastbone, chest, stance.RightHand);
        Leg(pose, Bone.LeftThigh, hips, pelvis, stance.Turn.Y, stance.LeftFoot);
        Leg(pose, Bone.RightThigh, hips, pelvis, stance.Turn.Y, stance.RightFoot);

        pose.Positions[(int)Bone.Prop] = Vector3.Lerp(leftPalm, rightPalm, stance.Grip);
        pose.Rotations[(int)Bone.Prop] = Quaternion.FromToRotation(Vector3.Up, stance.Bat);
    }

    private static Vector3 Arm(Pose pose, Bone upperArm, Vector3 breastbone, Quaternion chest, Vector3 palm)
    {
        Vector3 offset = Rig.OffsetOf(upperArm);
        Vector3 shoulder = breastbone + chest * offset;
        Vector3 elbowWay = chest * new Vector3(Maths.Sign(offset.X) * 0.6f, -0.65f, -0.45f);
        Limb arm = Bend(palm - shoulder, elbowWay, Rig.UpperArmLength, Rig.ForearmLength + Rig.PalmLength, jointFront: -1);
        Turn(pose, upperArm, chest, arm.Upper);
        Turn(pose, upperArm + 1, arm.Upper, arm.Lower);
        return shoulder + arm.Span;
    }

    private static void Leg(Pose pose, Bone thigh, Vector3 hips, Quaternion pelvis, float heading, Vector3 foot)
    {
        Vector3 offset = Rig.OffsetOf(thigh);
        float side = Maths.Sign(offset.X);
        Vector3 toAnkle = foot + Vector3.Up * Rig.AnkleHeight - (hips + pelvis * offset);
        Limb leg = Bend(toAnkle, pelvis * new Vector3(side * 0.25f, 0.3f, 1), Rig.ThighLength, Rig.CalfLength, jointFront: 1);

        // A planted foot lies flat; a lifted one hangs from the shin.
        var sole = Quaternion.Slerp(Quaternion.Euler(0, heading + side * 10, 0), leg.Lower * Quaternion.Euler(12, 0, 0), foot.Y / 0.1f);
        Turn(pose, thigh, pelvis, leg.Upper);
        Turn(pose, thigh + 1, leg.Upper, leg.Lower);
        Turn(pose, thigh + 2, leg.Lower, sole);
    }

    /// <summary>
    /// Folds two bones to cover a span, with the joint pointing a given way. A knee points to a limb's front (1), an elbow back (-1).
    /// </summary>
    private static Limb Bend(Vector3 span, Vector3 jointWay, float upper, float lower, float jointFront)
    {
        Vector3 along = span == Vector3.Zero ? Vector3.Down : span.Normalized;
        float length = Maths.Clamp(span.Length, 0.1f, (upper + lower) * 0.998f);
        Vector3 across = (jointWay - Vector3.Project(jointWay, along)).Normalized;
        float jointAlong = (length * length + upper * upper - lower * lower) / (2 * length);
        Vector3 joint = along * jointAlong + across * MathF.Sqrt(MathF.Max(upper * upper - jointAlong * jointAlong, 0));
        Vector3 hinge = Vector3.Cross(across, along) * jointFront;
        Quaternion Hanging(Vector3 bone) => Quaternion.LookRotation(Vector3.Cross(hinge, -bone), -bone);
        return new(Hanging(joint), Hanging(along * length - joint), along * length);
    }

    private static void Turn(Pose pose, Bone bone, Quaternion parent, Quaternion rotation) =>
        pose.Rotations[(int)bone] = Quaternion.Inverse(parent) * rotation;

    private readonly record struct Limb(Quaternion Upper, Quaternion Lower, Vector3 Span);
}
