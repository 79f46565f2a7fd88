namespace Rosin.Engine;

/// <summary>The local position and rotation of each bone of a skeleton, in the order of <see cref="ClipPlayer.Bones"/>.</summary>
[CopiedWithOwner]
public sealed class Pose(int boneCount)
{
    public Vector3[] Positions { get; } = new Vector3[boneCount];

    public Quaternion[] Rotations { get; } = new Quaternion[boneCount];

    public static Pose Of(IReadOnlyList<Transform> bones)
    {
        var pose = new Pose(bones.Count);
        for (int i = 0; i < bones.Count; i++)
        {
            (pose.Positions[i], pose.Rotations[i]) = (bones[i].LocalPosition, bones[i].LocalRotation);
        }

        return pose;
    }

    public void CopyFrom(Pose other)
    {
        other.Positions.CopyTo(Positions, 0);
        other.Rotations.CopyTo(Rotations, 0);
    }

    /// <summary>
    /// A bone of a pose as <see cref="Blend"/> would leave it with the whole share: the same values, with a
    /// negative zero made positive.
    /// </summary>
    internal static (Vector3 Position, Quaternion Rotation) AsBlended(PoseView pose, int bone)
    {
        (Vector3 position, Quaternion rotation) = (pose.Position(bone), pose.Rotation(bone));
        return (position + Vector3.Zero, new Quaternion(rotation.X + 0f, rotation.Y + 0f, rotation.Z + 0f, rotation.W + 0f));
    }

    /// <summary>Sets one bone to the sum of the poses' shares, added from nothing in the order given. The rotation is left to be normalised.</summary>
    internal void Blend(int bone, List<(PoseView Sample, float Share)> parts)
    {
        (Vector3 position, Quaternion rotation) = (default, default);
        foreach ((PoseView sample, float share) in parts)
        {
            (position, rotation) = Add(position, rotation, sample, bone, share);
        }

        (Positions[bone], Rotations[bone]) = (position, rotation);
    }

    private static (Vector3 Position, Quaternion Rotation) Add(Vector3 position, Quaternion sum, PoseView other, int bone, float share)
    {
        Quaternion next = other.Rotation(bone);
        float part = (sum.X * next.X) + (sum.Y * next.Y) + (sum.Z * next.Z) + (sum.W * next.W) < 0 ? -share : share;
        return (position + (other.Position(bone) * share),
            new Quaternion(sum.X + (next.X * part), sum.Y + (next.Y * part), sum.Z + (next.Z * part), sum.W + (next.W * part)));
    }
}
