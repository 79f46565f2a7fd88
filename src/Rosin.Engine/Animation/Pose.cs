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

    internal void Clear()
    {
        Array.Clear(Positions);
        Array.Clear(Rotations);
    }

    /// <summary>
    /// A bone of a pose as <see cref="Add"/> would leave it in a cleared pose with the whole share: the same values, with a
    /// negative zero made positive.
    /// </summary>
    internal static (Vector3 Position, Quaternion Rotation) AsBlended(Pose pose, int bone)
    {
        (Vector3 position, Quaternion rotation) = (pose.Positions[bone], pose.Rotations[bone]);
        return (position + Vector3.Zero, new Quaternion(rotation.X + 0f, rotation.Y + 0f, rotation.Z + 0f, rotation.W + 0f));
    }

    /// <summary>Adds a share of another pose. The rotations are left to be normalised.</summary>
    internal void Add(Pose other, float share)
    {
        for (int i = 0; i < Positions.Length; i++)
        {
            Positions[i] += other.Positions[i] * share;
            (Quaternion sum, Quaternion next) = (Rotations[i], other.Rotations[i]);
            float part = (sum.X * next.X) + (sum.Y * next.Y) + (sum.Z * next.Z) + (sum.W * next.W) < 0 ? -share : share;
            Rotations[i] =
                new Quaternion(sum.X + (next.X * part), sum.Y + (next.Y * part), sum.Z + (next.Z * part), sum.W + (next.W * part));
        }
    }
}
