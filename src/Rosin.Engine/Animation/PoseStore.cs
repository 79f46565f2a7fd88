namespace Rosin.Engine;

/// <summary>
/// One bone after another of a pose, to be read only: a pose of its own, or one that <see cref="PoseStore"/> remembers. It
/// reads the same arrays as when it was made, so that a store that grows later leaves it as it was.
/// </summary>
internal readonly struct PoseView
{
    private readonly Vector3[] positions;
    private readonly Quaternion[] rotations;
    private readonly int start;
    private readonly int stride;

    public PoseView(Vector3[] positions, Quaternion[] rotations, int start, int stride) =>
        (this.positions, this.rotations, this.start, this.stride) = (positions, rotations, start, stride);

    public PoseView(Pose pose)
        : this(pose.Positions, pose.Rotations, 0, 1)
    {
    }

    public Vector3 Position(int bone) => positions[start + (bone * stride)];

    public Quaternion Rotation(int bone) => rotations[start + (bone * stride)];
}

/// <summary>
/// The poses that one clip has given, bone by bone: the poses of a bone lie side by side in the order in which they were first
/// worked out. Play reads a body's hand at each step and little else, and a body playing a clip asks for its poses in the order
/// in which the first body to play it had them worked out, so that the next one asked for mostly lies beside the last.
/// </summary>
internal sealed class PoseStore(int boneCount)
{
    private const int FirstCapacity = 16;

    private readonly Dictionary<long, int> index = [];
    private long[] keys = new long[FirstCapacity];

    // The round of the memo in which each pose was last found again.
    private int[] foundIn = new int[FirstCapacity];
    private Vector3[] positions = new Vector3[boneCount * FirstCapacity];
    private Quaternion[] rotations = new Quaternion[boneCount * FirstCapacity];
    private int capacity = FirstCapacity;

    public int BoneCount => boneCount;

    public int Count { get; private set; }

    /// <param name="hint">
    /// The number of the pose that the asker found last, tried first with the one after it. Bodies that work out new poses of
    /// a clip side by side leave them interleaved, so the few after that are tried too before the index is asked.
    /// </param>
    /// <param name="round">The memo's round, noted with the pose found.</param>
    public bool TryFind(long key, ref int hint, int round, out PoseView pose)
    {
        int found = (uint)(hint + 1) < (uint)Count && keys[hint + 1] == key ? hint + 1
            : (uint)hint < (uint)Count && keys[hint] == key ? hint
            : Near(key, hint);
        if (found < 0)
        {
            pose = default;
            return false;
        }

        (pose, hint, foundIn[found]) = (View(found), found, round);
        return true;
    }

    public void Add(long key, Pose pose, ref int hint)
    {
        if (Count == capacity)
        {
            Grow(capacity * 2);
        }

        int at = Count++;
        (keys[at], index[key], hint, foundIn[at]) = (key, at, at, -1);
        for (int bone = 0; bone < boneCount; bone++)
        {
            positions[(bone * capacity) + at] = pose.Positions[bone];
            rotations[(bone * capacity) + at] = pose.Rotations[bone];
        }
    }

    /// <summary>Keeps only the poses found again in the given round, in their order, and answers how many are left.</summary>
    public int KeepFoundIn(int round)
    {
        int kept = 0;
        for (int at = 0; at < Count; at++)
        {
            kept += foundIn[at] == round ? 1 : 0;
        }

        var (oldKeys, oldFound, oldPositions, oldRotations, oldCapacity, oldCount) = (keys, foundIn, positions, rotations, capacity, Count);
        int size = Math.Max(FirstCapacity, (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)kept));
        (keys, foundIn, capacity) = (new long[size], new int[size], size);
        (positions, rotations) = (new Vector3[boneCount * size], new Quaternion[boneCount * size]);
        (Count, kept) = (0, 0);
        index.Clear();
        for (int at = 0; at < oldCount; at++)
        {
            if (oldFound[at] != round)
            {
                continue;
            }

            (keys[kept], foundIn[kept], index[oldKeys[at]]) = (oldKeys[at], -1, kept);
            for (int bone = 0; bone < boneCount; bone++)
            {
                positions[(bone * size) + kept] = oldPositions[(bone * oldCapacity) + at];
                rotations[(bone * size) + kept] = oldRotations[(bone * oldCapacity) + at];
            }

            kept++;
        }

        Count = kept;
        return kept;
    }

    private int Near(long key, int hint)
    {
        for (int at = Math.Max(0, hint + 2), last = Math.Min(Count - 1, hint + 4); at <= last; at++)
        {
            if (keys[at] == key)
            {
                return at;
            }
        }

        return index.GetValueOrDefault(key, -1);
    }

    private PoseView View(int at) => new(positions, rotations, at, capacity);

    // The poses are copied into new arrays, so that the views already handed out keep reading the old ones.
    private void Grow(int larger)
    {
        var (morePositions, moreRotations) = (new Vector3[boneCount * larger], new Quaternion[boneCount * larger]);
        for (int bone = 0; bone < boneCount; bone++)
        {
            Array.Copy(positions, bone * capacity, morePositions, bone * larger, Count);
            Array.Copy(rotations, bone * capacity, moreRotations, bone * larger, Count);
        }

        Array.Resize(ref keys, larger);
        Array.Resize(ref foundIn, larger);
        (positions, rotations, capacity) = (morePositions, moreRotations, larger);
    }
}
