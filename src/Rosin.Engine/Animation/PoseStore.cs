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
    private Vector3[] positions = new Vector3[boneCount * FirstCapacity];
    private Quaternion[] rotations = new Quaternion[boneCount * FirstCapacity];
    private int capacity = FirstCapacity;

    public int BoneCount => boneCount;

    public int Count { get; private set; }

    /// <param name="hint">The number of the pose that the asker found last, tried first with the one after it.</param>
    public bool TryFind(long key, ref int hint, out PoseView pose)
    {
        int found = (uint)(hint + 1) < (uint)Count && keys[hint + 1] == key ? hint + 1
            : (uint)hint < (uint)Count && keys[hint] == key ? hint
            : index.GetValueOrDefault(key, -1);
        pose = found < 0 ? default : View(found);
        hint = found < 0 ? hint : found;
        return found >= 0;
    }

    public void Add(long key, Pose pose, ref int hint)
    {
        if (Count == capacity)
        {
            Grow();
        }

        int at = Count++;
        (keys[at], index[key], hint) = (key, at, at);
        for (int bone = 0; bone < boneCount; bone++)
        {
            positions[(bone * capacity) + at] = pose.Positions[bone];
            rotations[(bone * capacity) + at] = pose.Rotations[bone];
        }
    }

    private PoseView View(int at) => new(positions, rotations, at, capacity);

    // The poses are copied into new arrays, so that the views already handed out keep reading the old ones.
    private void Grow()
    {
        int larger = capacity * 2;
        var (morePositions, moreRotations) = (new Vector3[boneCount * larger], new Quaternion[boneCount * larger]);
        for (int bone = 0; bone < boneCount; bone++)
        {
            Array.Copy(positions, bone * capacity, morePositions, bone * larger, Count);
            Array.Copy(rotations, bone * capacity, moreRotations, bone * larger, Count);
        }

        Array.Resize(ref keys, larger);
        (positions, rotations, capacity) = (morePositions, moreRotations, larger);
    }
}
