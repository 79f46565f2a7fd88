using System.Runtime.CompilerServices;
using NQuaternion = System.Numerics.Quaternion;
using NVector3 = System.Numerics.Vector3;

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
    private Link[] nodes = new Link[8];
    private int count;

    // The last point carried each way and what it came to: a point of the same bits comes to the same, and a trip out and back
    // that lands on the bits it started from is often asked for again. They hold for as long as every node reads the same
    // bits, which a body that has not moved since the last frame does.
    private (NVector3 Point, NVector3 Result, bool IsKnown) lastOut;
    private (NVector3 Point, NVector3 Result, bool IsKnown) lastIn;

    // Worked out when first asked for after the nodes have changed: a trip that carries points alone never needs it.
    private Quaternion rotation = Quaternion.Identity;
    private bool isRotationKnown = true;

    private enum Kind : byte
    {
        /// <summary>Neither moves, turns nor scales, such as a folder of bodies.</summary>
        Plain,

        /// <summary>Moves, and neither turns nor scales, such as a skeleton set off from its body.</summary>
        Moves,

        /// <summary>Moves and turns, and does not scale.</summary>
        Unscaled,
        Scaled,
    }

    /// <summary>The node that was taken last; null for the world.</summary>
    public Transform? Node { get; private set; }

    /// <summary>The node's rotation in the world, as <see cref="Transform.Rotation"/> works it out.</summary>
    public Quaternion Rotation
    {
        get
        {
            if (!isRotationKnown)
            {
                rotation = WorldRotation();
                isRotationKnown = true;
            }

            return rotation;
        }
    }

    /// <summary>Reads the node's pose and those of its ancestors, nearest first.</summary>
    public void Take(Transform? node)
    {
        int before = count;
        bool isSame = true;
        count = 0;
        if (!ReferenceEquals(Node, node))
        {
            Node = node;
        }

        for (Transform? each = node; each is not null; each = each.Parent)
        {
            if (count == nodes.Length)
            {
                Array.Resize(ref nodes, count * 2);
            }

            each.ReadLocal(out Vector3 position, out Quaternion turn, out Vector3 scale);
            ref Link slot = ref nodes[count];
            if (isSame && count < before && IsSameBits(position, slot.Position) && IsSameBits(turn, slot.Rotation) && IsSameBits(scale, slot.Scale))
            {
                count++;
                continue;
            }

            isSame = false;
            slot = new Link(position, turn, scale);
            count++;
        }

        // The points carried through the chain before come to the same through the same numbers.
        if (!isSame || count != before)
        {
            (lastOut.IsKnown, lastIn.IsKnown, isRotationKnown) = (false, false, false);
        }
    }

    public Vector3 TransformPoint(Vector3 point) => Out(point);

    public Vector3 InverseTransformPoint(Vector3 point) => In(point);

    /// <summary>Carries a point out to the world and back, as <c>InverseTransformPoint(TransformPoint(point))</c> does, to the bit.</summary>
    public Vector3 ThereAndBack(Vector3 point) => In(Out(point));

    private NVector3 Out(NVector3 point)
    {
        if (lastOut.IsKnown && IsSameBits(point, lastOut.Point))
        {
            return lastOut.Result;
        }

        // The sums and turns are those of the tree's walk, made on vectors held whole: the same operations to the bit.
        NVector3 result = point;
        for (int i = 0; i < count; i++)
        {
            ref readonly Link node = ref nodes[i];
            result = node.Kind switch
            {
                Kind.Plain => result + NVector3.Zero,
                Kind.Moves or Kind.Unscaled => node.Position + Turn(node.IsUnturned, node.Rotation, result),
                _ => node.Position + Turn(node.IsUnturned, node.Rotation, result * node.Scale),
            };
        }

        lastOut = (point, result, true);
        return result;
    }

    private NVector3 In(NVector3 point)
    {
        if (lastIn.IsKnown && IsSameBits(point, lastIn.Point))
        {
            return lastIn.Result;
        }

        NVector3 result = point;
        for (int i = count - 1; i >= 0; i--)
        {
            ref readonly Link node = ref nodes[i];
            if (node.Kind == Kind.Plain)
            {
                result += NVector3.Zero;
                continue;
            }

            // A scale of one divides nothing: a number over one is that number.
            NVector3 turned = Turn(node.IsUnturned, node.Inverse, result - node.Position);
            result = node.Kind switch
            {
                Kind.Moves or Kind.Unscaled => turned,
                _ when node.HasNoZeroScale => turned / node.Scale,
                _ => Transform.Divide(turned, node.Scale),
            };
        }

        lastIn = (point, result, true);
        return result;
    }

    /// <summary>As <see cref="Transform.Turn(Quaternion, Vector3)"/>, on vectors held whole.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static NVector3 Turn(bool isUnturned, NQuaternion rotation, NVector3 point) =>
        isUnturned && IsFiniteAndNonZero(point.X) && IsFiniteAndNonZero(point.Y) && IsFiniteAndNonZero(point.Z)
            ? point
            : NVector3.Transform(point, rotation);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool IsFiniteAndNonZero(float value) => float.IsFinite(value) && value != 0;

    // From the root down, as each node multiplies its parent's turn by its own.
    private Quaternion WorldRotation()
    {
        Quaternion world = Quaternion.Identity;
        for (int i = count - 1; i >= 0; i--)
        {
            world = i == count - 1 ? nodes[i].Rotation : Transform.Turn(world, nodes[i].Rotation);
        }

        return world;
    }

    private static bool IsSameBits(Quaternion one, NQuaternion other) =>
        BitConverter.SingleToInt32Bits(one.X) == BitConverter.SingleToInt32Bits(other.X)
            && BitConverter.SingleToInt32Bits(one.Y) == BitConverter.SingleToInt32Bits(other.Y)
            && BitConverter.SingleToInt32Bits(one.Z) == BitConverter.SingleToInt32Bits(other.Z)
            && BitConverter.SingleToInt32Bits(one.W) == BitConverter.SingleToInt32Bits(other.W);

    private static bool IsSameBits(Vector3 one, NVector3 other) =>
        BitConverter.SingleToInt32Bits(one.X) == BitConverter.SingleToInt32Bits(other.X)
            && BitConverter.SingleToInt32Bits(one.Y) == BitConverter.SingleToInt32Bits(other.Y)
            && BitConverter.SingleToInt32Bits(one.Z) == BitConverter.SingleToInt32Bits(other.Z);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool IsSameBits(NVector3 one, NVector3 other) =>
        BitConverter.SingleToInt32Bits(one.X) == BitConverter.SingleToInt32Bits(other.X)
            && BitConverter.SingleToInt32Bits(one.Y) == BitConverter.SingleToInt32Bits(other.Y)
            && BitConverter.SingleToInt32Bits(one.Z) == BitConverter.SingleToInt32Bits(other.Z);

    private readonly struct Link
    {
        public readonly NVector3 Position;
        public readonly NQuaternion Rotation;
        public readonly NQuaternion Inverse;
        public readonly NVector3 Scale;
        public readonly Kind Kind;

        /// <summary>A turn of nothing, as <see cref="Transform.Turn(Quaternion, Vector3)"/> tells it; its inverse is one too.</summary>
        public readonly bool IsUnturned;

        /// <summary>No axis is scaled to nothing, so that a point is divided by the scale as it stands.</summary>
        public readonly bool HasNoZeroScale;

        public Link(Vector3 position, Quaternion rotation, Vector3 scale)
        {
            (Position, Rotation, Inverse, Scale) = (position, rotation, Quaternion.Inverse(rotation), scale);
            bool isUnscaled = scale.X == 1 && scale.Y == 1 && scale.Z == 1;
            IsUnturned = IsZero(rotation.X) && IsZero(rotation.Y) && IsZero(rotation.Z) && rotation.W == 1;
            HasNoZeroScale = scale.X != 0 && scale.Y != 0 && scale.Z != 0;
            Kind = !isUnscaled ? Kind.Scaled
                : !IsUnturned ? Kind.Unscaled
                : IsPositiveZero(position) && IsPositiveZero(rotation) ? Kind.Plain
                : Kind.Moves;
        }

        private static bool IsZero(float value) => value == 0;

        // A node that neither moves, turns nor scales leaves a point as it is, but for a negative zero, which comes out
        // positive; so only those bits that give that to the bit count.
        private static bool IsPositiveZero(Vector3 position) =>
            BitConverter.SingleToInt32Bits(position.X) == 0 && BitConverter.SingleToInt32Bits(position.Y) == 0
                && BitConverter.SingleToInt32Bits(position.Z) == 0;

        private static bool IsPositiveZero(Quaternion rotation) =>
            BitConverter.SingleToInt32Bits(rotation.X) == 0 && BitConverter.SingleToInt32Bits(rotation.Y) == 0
                && BitConverter.SingleToInt32Bits(rotation.Z) == 0;
    }
}
