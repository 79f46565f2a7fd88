namespace Rosin.Engine;

#pragma warning disable ROSIN001 // The chain follows the tree's links as they are, as the tree's own walks do.

/// <summary>
/// A node and its ancestors, read once, for carrying many points into and out of the node's space while none of them
/// moves. It gives, to the bit, what the node's own <see cref="Transform.TransformPoint"/>,
/// <see cref="Transform.InverseTransformPoint"/> and <see cref="Transform.Rotation"/> would, without walking the tree and
/// asking for poses again at each point; only where a scale too small to divide by overflows may the two differ in how
/// the point fails to be finite. An empty chain is the world itself.
/// </summary>
public sealed class TransformChain
{
    private Vector3[] positions = new Vector3[8];
    private Quaternion[] rotations = new Quaternion[8];
    private Vector3[] scales = new Vector3[8];
    private bool[] isPlain = new bool[8];
    private int count;

    // The last point carried each way and what it came to: a point of the same bits comes to the same, and a trip out and back
    // that lands on the bits it started from is often asked for again. They hold for as long as every node reads the same
    // bits, which a body that has not moved since the last frame does.
    private (Vector3 Point, Vector3 Result, bool IsKnown) lastOut;
    private (Vector3 Point, Vector3 Result, bool IsKnown) lastIn;

    /// <summary>The node that was taken last; null for the world.</summary>
    public Transform? Node { get; private set; }

    /// <summary>The node's rotation in the world, as <see cref="Transform.Rotation"/> works it out.</summary>
    public Quaternion Rotation { get; private set; } = Quaternion.Identity;

    /// <summary>Reads the node's pose and those of its ancestors, nearest first.</summary>
    public void Take(Transform? node)
    {
        int before = count;
        bool isSame = true;
        (Node, count) = (node, 0);
        for (Transform? each = node; each is not null; each = each.Parent)
        {
            if (count == positions.Length)
            {
                Array.Resize(ref positions, count * 2);
                Array.Resize(ref rotations, count * 2);
                Array.Resize(ref scales, count * 2);
                Array.Resize(ref isPlain, count * 2);
            }

            each.ReadLocal(out Vector3 position, out Quaternion turn, out Vector3 scale);
            isSame = isSame && count < before && IsSameBits(position, positions[count]) && IsSameBits(turn, rotations[count])
                && IsSameBits(scale, scales[count]);
            (positions[count], rotations[count], scales[count]) = (position, turn, scale);
            isPlain[count] = IsPlain(position, turn, scale);
            count++;
        }

        // The points carried through the chain before come to the same through the same numbers.
        if (!isSame || count != before)
        {
            (lastOut.IsKnown, lastIn.IsKnown) = (false, false);
        }

        // From the root down, as each node multiplies its parent's turn by its own.
        Quaternion rotation = Quaternion.Identity;
        for (int i = count - 1; i >= 0; i--)
        {
            rotation = i == count - 1 ? rotations[i] : rotation * rotations[i];
        }

        Rotation = rotation;
    }

    public Vector3 TransformPoint(Vector3 point)
    {
        if (lastOut.IsKnown && IsSameBits(point, lastOut.Point))
        {
            return lastOut.Result;
        }

        Vector3 result = point;
        for (int i = 0; i < count; i++)
        {
            result = isPlain[i] ? result + Vector3.Zero : positions[i] + (rotations[i] * Vector3.Scale(result, scales[i]));
        }

        lastOut = (point, result, true);
        return result;
    }

    public Vector3 InverseTransformPoint(Vector3 point)
    {
        if (lastIn.IsKnown && IsSameBits(point, lastIn.Point))
        {
            return lastIn.Result;
        }

        Vector3 result = point;
        for (int i = count - 1; i >= 0; i--)
        {
            result = isPlain[i] ? result + Vector3.Zero : Transform.Divide(Quaternion.Inverse(rotations[i]) * (result - positions[i]), scales[i]);
        }

        lastIn = (point, result, true);
        return result;
    }

    private static bool IsSameBits(Quaternion one, Quaternion other) =>
        BitConverter.SingleToInt32Bits(one.X) == BitConverter.SingleToInt32Bits(other.X)
            && BitConverter.SingleToInt32Bits(one.Y) == BitConverter.SingleToInt32Bits(other.Y)
            && BitConverter.SingleToInt32Bits(one.Z) == BitConverter.SingleToInt32Bits(other.Z)
            && BitConverter.SingleToInt32Bits(one.W) == BitConverter.SingleToInt32Bits(other.W);

    private static bool IsSameBits(Vector3 one, Vector3 other) =>
        BitConverter.SingleToInt32Bits(one.X) == BitConverter.SingleToInt32Bits(other.X)
            && BitConverter.SingleToInt32Bits(one.Y) == BitConverter.SingleToInt32Bits(other.Y)
            && BitConverter.SingleToInt32Bits(one.Z) == BitConverter.SingleToInt32Bits(other.Z);

    // A node that neither moves, turns nor scales, such as a folder of bodies, leaves a point as it is, but for a negative
    // zero, which comes out positive; so only those bits that give that to the bit count.
    private static bool IsPlain(Vector3 position, Quaternion rotation, Vector3 scale) =>
        BitConverter.SingleToInt32Bits(position.X) == 0 && BitConverter.SingleToInt32Bits(position.Y) == 0
            && BitConverter.SingleToInt32Bits(position.Z) == 0
            && BitConverter.SingleToInt32Bits(rotation.X) == 0 && BitConverter.SingleToInt32Bits(rotation.Y) == 0
            && BitConverter.SingleToInt32Bits(rotation.Z) == 0 && rotation.W == 1
            && scale.X == 1 && scale.Y == 1 && scale.Z == 1;
}
