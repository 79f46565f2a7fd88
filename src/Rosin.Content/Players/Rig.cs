namespace Rosin.Content;

/// <summary>The bones of a player, each after its parent. The values index a <see cref="Pose"/>.</summary>
public enum Bone
{
    /// <summary>The hips, which carry the whole body.</summary>
    Hips,
    Spine,
    Chest,
    Neck,

    /// <summary>Turned by the game when a fielder watches the ball. Motions leave it at rest.</summary>
    Gaze,
    Head,
    LeftUpperArm,
    LeftForearm,
    LeftHand,

    /// <summary>The middle of the palm, and of the fist that closes round a bat.</summary>
    LeftFinger,
    RightUpperArm,
    RightForearm,
    RightHand,
    RightFinger,
    LeftThigh,
    LeftCalf,
    LeftFoot,
    RightThigh,
    RightCalf,
    RightFoot,

    /// <summary>Carries the ball, the rosin bag or the bat, whose barrel lies along its +y. It hangs from the body's root.</summary>
    Prop,
}

/// <summary>
/// The skeleton that players and umpires share. At rest it stands 1.8 m tall on the origin facing +z, with its right side toward +x,
/// its arms hanging straight down, palms to the thighs, and no bone rotated.
/// </summary>
public static class Rig
{
    public const float UpperArmLength = 0.29f;
    public const float ForearmLength = 0.26f;
    public const float PalmLength = 0.08f;
    public const float ThighLength = 0.42f;
    public const float CalfLength = 0.40f;
    public const float AnkleHeight = 0.09f;

    /// <summary>From the grip on <see cref="Bone.Prop"/> to the bat's tip. The knob is 0.1 m the other way.</summary>
    public const float BatReach = 0.8f;

    private const float HipJointHeight = AnkleHeight + CalfLength + ThighLength;
    private const float ShoulderHeight = 1.39f;

    private static readonly Joint[] Joints =
    [
        new("Bip01", null, new(0, 0.95f, 0)),
        new("Bip01 Spine", Bone.Hips, new(0, 1.04f, 0)),
        new("Bip01 Spine1", Bone.Spine, new(0, 1.21f, 0)),
        new("Bip01 Neck", Bone.Chest, new(0, 1.46f, 0)),
        new("Gaze", Bone.Neck, new(0, 1.46f, 0)),
        new("Bip01 Head", Bone.Gaze, new(0, 1.53f, 0)),
        .. Arm("L", -0.225f, Bone.LeftUpperArm),
        .. Arm("R", 0.225f, Bone.RightUpperArm),
        .. Leg("L", -0.1f, Bone.LeftThigh),
        .. Leg("R", 0.1f, Bone.RightThigh),
        new("Bip01 Prop1", null, new(0.225f, ShoulderHeight - UpperArmLength - ForearmLength - PalmLength, 0)),
    ];

    public static int Count => Joints.Length;

    public static string NameOf(Bone bone) => Joints[(int)bone].Name;

    /// <summary>Null for a bone that hangs from the body's root.</summary>
    public static Bone? ParentOf(Bone bone) => Joints[(int)bone].Parent;

    /// <summary>Where the bone rests in the body's space.</summary>
    public static Vector3 RestOf(Bone bone) => Joints[(int)bone].Rest;

    /// <summary>Where the bone rests in its parent's space.</summary>
    public static Vector3 OffsetOf(Bone bone) => RestOf(bone) - (ParentOf(bone) is Bone parent ? RestOf(parent) : Vector3.Zero);

    /// <summary>Builds the skeleton at rest under a body's root, and answers its bones in the order of <see cref="Bone"/>.</summary>
    public static Transform[] Build(SceneObject root)
    {
        // The game turns a head sideways about x and up about z, so the gaze bone sits in a frame whose axes lie that way.
        Quaternion gazeFrame = Quaternion.LookRotation(Vector3.Left, Vector3.Forward);
        var bones = new Transform[Count];
        foreach (Bone bone in Enum.GetValues<Bone>())
        {
            Transform parent = ParentOf(bone) is Bone above ? bones[(int)above] : root.Transform;
            parent = bone switch
            {
                Bone.Gaze => Child("GazeFrame", parent, Vector3.Zero, gazeFrame),
                Bone.Head => Child("HeadFrame", parent, Vector3.Zero, Quaternion.Inverse(gazeFrame)),
                _ => parent,
            };
            bones[(int)bone] = Child(NameOf(bone), parent, OffsetOf(bone), Quaternion.Identity);
        }

        Child("f_L_Foot", bones[(int)Bone.LeftFoot], Vector3.Down * AnkleHeight, Quaternion.Identity);
        Child("f_R_Foot", bones[(int)Bone.RightFoot], Vector3.Down * AnkleHeight, Quaternion.Identity);
        return bones;
    }

    private static Transform Child(string name, Transform parent, Vector3 position, Quaternion rotation)
    {
        Transform child = new SceneObject(name).Transform;
        child.SetParent(parent, keepWorldPose: false);
        (child.LocalPosition, child.LocalRotation) = (position, rotation);
        return child;
    }

    private static Joint[] Arm(string side, float x, Bone upperArm) =>
    [
        new($"Bip01 {side} UpperArm", Bone.Chest, new(x, ShoulderHeight, 0)),
        new($"Bip01 {side} Forearm", upperArm, new(x, ShoulderHeight - UpperArmLength, 0)),
        new($"Bip01 {side} Hand", upperArm + 1, new(x, ShoulderHeight - UpperArmLength - ForearmLength, 0)),
        new($"Bip01 {side} Finger1", upperArm + 2, new(x, ShoulderHeight - UpperArmLength - ForearmLength - PalmLength, 0)),
    ];

    private static Joint[] Leg(string side, float x, Bone thigh) =>
    [
        new($"Bip01 {side} Thigh", Bone.Hips, new(x, HipJointHeight, 0)),
        new($"Bip01 {side} Calf", thigh, new(x, AnkleHeight + CalfLength, 0)),
        new($"Bip01 {side} Foot", thigh + 1, new(x, AnkleHeight, 0)),
    ];

    private readonly record struct Joint(string Name, Bone? Parent, Vector3 Rest);
}
