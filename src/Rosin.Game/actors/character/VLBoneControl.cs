using System.Runtime.CompilerServices;

namespace Rosin;

/// <summary>Adjusts an animated skeleton: the body type's proportions, the hand's reach, and a head that follows the ball.</summary>
public sealed class VLBoneControl : Component
{
    /// <summary>Indexed by <see cref="eControlBone"/>.</summary>
    public Transform?[] m_trBone = [];

    /// <summary>The bone that holds the ball or the bat.</summary>
    public Transform HandBone = null!;

    /// <summary>The animated bone whose pose <see cref="HandBone"/> takes over.</summary>
    public Transform HandBone2 = null!;

    public Transform Bip01 = null!;

    private static readonly eControlBone[] ReachBones =
        [eControlBone.Spine, eControlBone.Spine1, eControlBone.L_UpperArm, eControlBone.L_Forearm, eControlBone.L_Arm];

    // The hand's parent and its ancestors, read anew in each frame.
    [NotCopied]
    private readonly TransformChain above = new();

    private Vector3 m_vBeforePos;
    private Vector3 m_vBeforeHandPos;

    // A body's action is looked for again only once it has gone: one added later comes after it among the components.
    [NotCopied]
    private VLAction? action;

    // What the bones' scales were last set from, and the count of bones' scale writes just after: while neither changes, every
    // bone still has its type's scale. It counts only where every bone has a pose source, as a bone's write counts only then.
    [NotCopied]
    private (VLBodyTypeData? Build, List<Vector3>? Scales, Transform?[]? Bones, int Writes) scaled;

    // The reach that the scales last set give, for as long as they hold.
    [NotCopied]
    private float knownReach;

    [NotCopied]
    private (Dictionary<int, VLBodyTypeData>? Rows, int BodyType, VLBodyTypeData? Build) lastBuild;

    public static void CalcFootCenter(VLAction cAction) =>
        cAction.tCFootBone.Position = (cAction.LFootBone.Position + cAction.RFootBone.Position) * 0.5f;

    public void BoneUpdate(VLAction cAction)
    {
        if (cAction.Info == null)
        {
            return;
        }

        VLBodyTypeData? build = BuildOf(cAction.Info.iBodyType);
        if (build == null)
        {
            VLUtil.LogError("존재하지 않는 BodyTypeIndex를 참조 합니다.");
            return;
        }

        // The hand's parent and its ancestors, once read for the hand's own pose, serve its reach too unless a scale between
        // has changed: the hand itself is none of them. Nor is it scaled, so that its place stays what was read or written.
        bool hasChain = TakeOverHandPose(out Vector3 hand, out bool isHandKnown);
        bool hasRescaled = ScaleBones(build);
        ExtendReach(hasChain && !hasRescaled, isHandKnown && !hasRescaled, hand);
        if (Single.Hard.HeadRotate && cAction.GetStateInfo() is ActionState state && state.m_vHeadRotate != Vector4.Zero)
        {
            HeadRotate(cAction);
        }
    }

    public void HeadRotate(VLAction cAction)
    {
        VLBall? ball = Single.Engine.GetCurrentBall();
        Transform? head = Bone(eControlBone.Head);
        if (ball != null && head != null && cAction as VLActionDefender is var fielder && fielder != null && IsWatching(fielder, ball))
        {
            head.LocalRotation = GetHeadToBallRotate(cAction, head, ball);
        }
    }

    protected override void OnCreate()
    {
        if (HandBone2 != null)
        {
            m_vBeforeHandPos = HandBone2.LocalPosition;
        }
    }

    protected override void OnLateFrame()
    {
        if (action == null)
        {
            action = Get<VLAction>();
        }

        if (action != null && action.Actor != null && Single.Engine.GameStep != null)
        {
            BoneUpdate(action);

            // Only the drawn body shows the marker between the feet; play never reads it.
            if (GameLoop.IsDrawn)
            {
                CalcFootCenter(action);
            }
        }
    }

    /// <summary>The user's own fielder watches any loose ball; otherwise only the man running under a fly does.</summary>
    private static bool IsWatching(VLActionDefender fielder, VLBall ball)
    {
        bool isLoose = ball.GetState() is eBallState.HitToFly or eBallState.ErrorCatch or eBallState.PitchFly;
        if (fielder.IsOnePlayer() && (isLoose || ball.IsState(eBallState.Throw)))
        {
            return true;
        }

        return isLoose
            && ball.GetBoundCount() == 0
            && fielder.m_pRunInfo.m_eAimRun == eDefenderAimToRun.TrackingBall
            && fielder.Info.eDefensePos == Single.GameState.GetCatchBallOfFirster();
    }

    /// <summary>The head turns about its local x axis and nods about its local z axis, within the limits of the current state.</summary>
    private static Quaternion GetHeadToBallRotate(VLAction action, Transform head, VLBall ball)
    {
        Vector4 limits = action.GetStateInfo()!.m_vHeadRotate;
        Vector3 toBall = ball.GetPosition() - action.Actor.GetPosition();
        Vector3 facing = (action.Actor.GetRotation() * Vector3.Forward).Normalized;
        float nod = Maths.Clamp(Single.Physics.GetAngleToPosition(toBall with { X = 0 }, facing with { X = 0 }), limits.X, limits.Y);
        float turn = Maths.Clamp(Single.Physics.GetAngleToPosition(toBall with { Y = 0 }, facing with { Y = 0 }), limits.Z, limits.W);
        Vector3 animated = head.LocalEulerAngles;
        return Quaternion.Euler((turn + animated.X) % 360, animated.Y, (nod + animated.Z) % 360);
    }

    // Each body asks for its build in every frame: the answer is kept for as long as the table holds the same rows.
    private VLBodyTypeData? BuildOf(int bodyType)
    {
        Dictionary<int, VLBodyTypeData> rows = Single.TableData.GetTable<VLBodyTypeTable>().Data;
        if (!ReferenceEquals(rows, lastBuild.Rows) || bodyType != lastBuild.BodyType)
        {
            lastBuild = (rows, bodyType, rows.GetValueOrDefault(bodyType));
        }

        return lastBuild.Build;
    }

    private Transform? Bone(eControlBone slot) => (int)slot < m_trBone.Length ? m_trBone[(int)slot] : null;

    /// <param name="hand">The hand's own place, where <paramref name="isKnown"/> says that it is known without asking the hand again.</param>
    /// <returns>Whether <see cref="above"/> now holds the hand's parent and its ancestors.</returns>
    private bool TakeOverHandPose(out Vector3 hand, out bool isKnown)
    {
        Vector3 animated = HandBone2.LocalPosition;
        bool isOwn = ReferenceEquals(HandBone, HandBone2);
        (hand, isKnown) = (animated, isOwn);
        if (animated == m_vBeforeHandPos)
        {
            return false;
        }

        m_vBeforeHandPos = animated;
        if (isOwn && HandBone.Parent is var parent && parent != null)
        {
            // A hand that takes over its own pose goes out to the world and back through its parent, whose place in the world
            // is the same both ways and is read once.
            above.Take(parent);
            Vector3 position = above.ThereAndBack(animated);
            HandBone.LocalPosition = position;
            HandBone.TurnThroughAndBack(above.Rotation);
            hand = position;
            return true;
        }

        HandBone.Position = HandBone2.Position;
        HandBone.Rotation = HandBone2.Rotation;
        isKnown = false;
        return false;
    }

    /// <returns>Whether any bone's scale changed; a body keeps its type's scales from one frame to the next.</returns>
    private bool ScaleBones(VLBodyTypeData build)
    {
        if (ReferenceEquals(scaled.Build, build) && ReferenceEquals(scaled.Scales, build.BoneList) && ReferenceEquals(scaled.Bones, m_trBone)
            && scaled.Writes == Transform.BoneScaleChanges)
        {
            return false;
        }

        bool hasChanged = false;
        for (int slot = 0; slot < m_trBone.Length; slot++)
        {
            Transform? bone = m_trBone[slot];
            if (bone != null && !IsSameBits(bone.LocalScale, build.BoneList[slot]))
            {
                bone.LocalScale = build.BoneList[slot];
                hasChanged = true;
            }
        }

        scaled = Array.TrueForAll(m_trBone, bone => bone == null || bone.PoseSource != null)
            ? (build, build.BoneList, m_trBone, Transform.BoneScaleChanges)
            : default;
        knownReach = ExtraReach();
        return hasChanged;
    }

    private static bool IsSameBits(Vector3 one, Vector3 other) =>
        BitConverter.SingleToInt32Bits(one.X) == BitConverter.SingleToInt32Bits(other.X)
            && BitConverter.SingleToInt32Bits(one.Y) == BitConverter.SingleToInt32Bits(other.Y)
            && BitConverter.SingleToInt32Bits(one.Z) == BitConverter.SingleToInt32Bits(other.Z);

    /// <summary>Moves the hand out by half the excess of a longer arm. A hand that has not moved is not pushed again.</summary>
    /// <param name="isKnown">Whether <paramref name="local"/> is the hand's place in its parent; it is read from the hand otherwise.</param>
    private void ExtendReach(bool hasChain, bool isKnown, Vector3 local)
    {
        // The hand and the hips hang from the same root: its place is read once for the hand out and back and the hips.
        if (!hasChain)
        {
            above.Take(HandBone.Parent);
        }

        Vector3 hand = above.TransformPoint(isKnown ? local : HandBone.LocalPosition);
        if (hand != m_vBeforePos)
        {
            Vector3 pushed = above.InverseTransformPoint(Pushed(hand, scaled.Build != null ? knownReach : ExtraReach()));
            HandBone.LocalPosition = pushed;
            hand = above.TransformPoint(pushed);
        }

        m_vBeforePos = hand;
    }

    // An arm of its type's length is pushed by nothing: a finite hand none of whose axes is zero stays to the bit where it
    // is, wherever finite hips lie, and they need not be posed to find that out. Only a zero's sign could change.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Vector3 Pushed(Vector3 hand, float reach) =>
        reach == 0 && IsFiniteAndNonZero(hand.X) && IsFiniteAndNonZero(hand.Y) && IsFiniteAndNonZero(hand.Z) ? hand : PushedFromHips(hand, reach);

    private Vector3 PushedFromHips(Vector3 hand, float reach)
    {
        Vector3 hips = ReferenceEquals(Bip01.Parent, above.Node) ? above.TransformPoint(Bip01.LocalPosition) : Bip01.Position;
        return hand + ((hand - hips).Normalized * reach);
    }

    private static bool IsFiniteAndNonZero(float value) => float.IsFinite(value) && value != 0;

    private float ExtraReach()
    {
        float scale = 1;
        foreach (eControlBone slot in ReachBones)
        {
            Transform? bone = Bone(slot);
            if (bone == null)
            {
                return 1;
            }

            scale *= bone.LocalScale.X;
        }

        return (scale - 1) * 0.5f;
    }
}
