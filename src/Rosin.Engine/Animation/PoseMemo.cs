using System.Runtime.InteropServices;

namespace Rosin.Engine;

/// <summary>
/// The poses that time-only clips have given at the fixed steps. The players of a match play few clips and start them
/// on a step, so nearly every pose of a step has been worked out before, by the same body or another of the same rig.
/// The poses outlive the scene that played them, since the next match plays the same clips at mostly the same times: a
/// first match works out some 28,000, and each later one some 3,000 more. The memo is bounded by its count alone: once it
/// is full it keeps only the poses found again since it was last full, which the next matches are likely to ask for too,
/// and starts afresh if those alone would soon fill it again.
/// </summary>
internal static class PoseMemo
{
    // A nine-inning match needs some 28,000 poses of a body of 21 bones, each 588 bytes, and some 33,000 of those seen are
    // found again within a few matches; a worker's 32 matches stay under this many, past which the memo sheds the rest.
    private const int MostPoses = 64_000;
    private const int MostRigs = 16;

    private static readonly List<Pose> Rigs = [];
    private static readonly List<BodyClip> Remembering = [];
    private static int _count;

    // Counts the times the memo has been full: a pose found again is noted with the round it was found in.
    private static int _round;

    /// <summary>A number shared by the bodies whose rest poses are the same to the bit; 0 for one that the memo leaves alone.</summary>
    public static int RigOf(Pose rest)
    {
        int index = Rigs.FindIndex(known => IsSame(known, rest));
        if (index < 0 && Rigs.Count < MostRigs)
        {
            Rigs.Add(Copy(rest));
            index = Rigs.Count - 1;
        }

        return index + 1;
    }

    /// <summary>
    /// The clip's pose at a time, over the rest pose of the given rig: a remembered one, or else <paramref name="pose"/>,
    /// filled. <paramref name="hint"/> is the asker's own, kept from one call to the next.
    /// </summary>
    public static PoseView Sample(BodyClip clip, float time, int rig, Pose rest, Pose pose, ref int hint)
    {
        if (rig == 0 || !clip.DependsOnTimeOnly)
        {
            pose.CopyFrom(rest);
            clip.Sample(time, pose);
            return new PoseView(pose);
        }

        // One number for the two: every body's late hook looks its pose up at each step.
        long key = ((long)BitConverter.SingleToInt32Bits(time) << 32) | (uint)rig;
        if (clip.Memo is { } store && store.BoneCount == pose.Positions.Length && store.TryFind(key, ref hint, _round, out PoseView known))
        {
            return known;
        }

        pose.CopyFrom(rest);
        clip.Sample(time, pose);
        if (_count >= MostPoses)
        {
            KeepFoundAgain();
        }

        if (clip.Memo == null)
        {
            clip.Memo = new PoseStore(pose.Positions.Length);
            Remembering.Add(clip);
        }

        // A clip remembers the poses of one size of skeleton: those of another are worked out each time.
        if (clip.Memo.BoneCount == pose.Positions.Length)
        {
            clip.Memo.Add(key, pose, ref hint);
            _count++;
        }

        return new PoseView(pose);
    }

    // Keeping the poses costs a copy of those kept, so it is only worth it while they leave room for a match's new ones.
    private static void KeepFoundAgain()
    {
        int kept = 0;
        foreach (BodyClip clip in Remembering)
        {
            kept += clip.Memo!.KeepFoundIn(_round);
        }

        _round++;
        _count = kept;
        if (kept > MostPoses * 3 / 4)
        {
            Forget();
        }
    }

    private static void Forget()
    {
        Remembering.ForEach(each => each.Memo = null);
        Remembering.Clear();
        _count = 0;
    }

    private static Pose Copy(Pose pose)
    {
        var copy = new Pose(pose.Positions.Length);
        copy.CopyFrom(pose);
        return copy;
    }

    private static bool IsSame(Pose one, Pose other) =>
        MemoryMarshal.AsBytes(one.Positions.AsSpan()).SequenceEqual(MemoryMarshal.AsBytes(other.Positions.AsSpan()))
            && MemoryMarshal.AsBytes(one.Rotations.AsSpan()).SequenceEqual(MemoryMarshal.AsBytes(other.Rotations.AsSpan()));
}
