using System.Runtime.CompilerServices;
using Matrix4x4 = System.Numerics.Matrix4x4;

namespace Rosin.Engine;

#pragma warning disable ROSIN001 // The tree's own walks follow its links as they are; a destroyed node keeps them until it is unlinked.

/// <summary>Writes a skeleton's bones on demand, so that nobody pays for a pose that is never read.</summary>
public interface IPoseSource
{
    /// <summary>Writes the pose of one of the source's bones, and of others only if it must.</summary>
    void EnsurePosed(Transform bone);
}

/// <summary>An object's pose and its place in the tree. World values are worked out on reading, so they are always current.</summary>
public sealed class Transform : Component
{
    private readonly List<Transform> children = [];
    private Vector3 position;
    private Quaternion rotation = Quaternion.Identity;
    private Vector3 scale = Vector3.One;
    private IPoseSource? poseSource;

    // A turn out through a rotation and back, put off until the node is next read: see TurnThroughAndBack.
    private Quaternion deferredThrough;
    private bool hasDeferredTurn;

    internal Transform()
    {
    }

    public IPoseSource? PoseSource
    {
        get => poseSource;
        set
        {
            poseSource = value;
            PoseSourceChanges++;
            BoneScaleChanges++;
        }
    }

    /// <summary>Counts the changes of any bone's pose source, so that a source may keep what it found of its bones until the next.</summary>
    internal static int PoseSourceChanges { get; private set; }

    /// <summary>
    /// Counts the changes of any object's name or parent, so that one who has looked an object up by its path may keep the
    /// answer until the next.
    /// </summary>
    internal static int TreeChanges { get; set; }

    /// <summary>The bone's place among its pose source's bones.</summary>
    public int PoseIndex { get; set; }

    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    public IReadOnlyList<Transform> Children => children;

    public int ChildCount => children.Count;

    // A place is read and written without the turn put off, which it does not depend on.
    public Vector3 LocalPosition
    {
        get
        {
            AskSource();
            return position;
        }

        set
        {
            AskSource();
            position = value;
        }
    }

    public Quaternion LocalRotation
    {
        get => Posed.rotation;
        set => Posed.rotation = value.Normalized;
    }

    // Poses move and turn bones but never scale them, so a scale needs no pose written first.
    public Vector3 LocalScale
    {
        get => scale;
        set
        {
            scale = value;
            if (poseSource is not null)
            {
                BoneScaleChanges++;
            }
        }
    }

    /// <summary>
    /// Counts the writes of a bone's scale, and the changes of any bone's pose source, so that one who has scaled bones may know
    /// that nobody has scaled them since; a bone is an object with a pose source.
    /// </summary>
    public static int BoneScaleChanges { get; private set; }

    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 Position
    {
        get => Parent?.TransformPoint(LocalPosition) ?? LocalPosition;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => WorldRotation();

        set => LocalRotation = Parent is null ? value : Turn(Quaternion.Inverse(Parent.Rotation), value);
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    public Vector3 WorldScale => Parent is null ? LocalScale : Vector3.Scale(Parent.WorldScale, LocalScale);

    public Vector3 Forward
    {
        get => Rotation * Vector3.Forward;
        set => Rotation = Quaternion.LookRotation(value);
    }

    public Vector3 Right => Rotation * Vector3.Right;

    public Vector3 Up => Rotation * Vector3.Up;

    public Matrix4x4 LocalToWorld => Parent is null ? LocalToParent : LocalToParent * Parent.LocalToWorld;

    /// <summary>The pose in the parent's space, as a matrix; the world's is this times the parent's <see cref="LocalToWorld"/>.</summary>
    public Matrix4x4 LocalToParent
    {
        get
        {
            Matrix4x4 local = Matrix4x4.CreateFromQuaternion(Posed.rotation);
            local.X *= scale.X;
            local.Y *= scale.Y;
            local.Z *= scale.Z;
            local.Translation = position;
            return local;
        }
    }

    private Transform Posed
    {
        get
        {
            Ask();
            return this;
        }
    }

    public Transform GetChild(int index) => children[index];

    /// <summary>The local pose and scale at once, the pose written first as <see cref="LocalPosition"/> would write it.</summary>
    internal void ReadLocal(out Vector3 localPosition, out Quaternion localRotation, out Vector3 localScale)
    {
        Ask();
        (localPosition, localRotation, localScale) = (position, rotation, scale);
    }

    /// <summary>Sets the local pose for its own pose source, which is writing it and so need not be asked for it.</summary>
    internal void SetPose(Vector3 localPosition, Quaternion localRotation)
    {
        (position, rotation) = (localPosition, localRotation.Normalized);
        hasDeferredTurn = false;
    }

    /// <summary>
    /// Sets the local rotation as <c>LocalRotation = Quaternion.Inverse(through) * (through * LocalRotation)</c> would, to the
    /// bit, but works it out only when the node is next read: a bone's pose written anew before then makes it moot.
    /// </summary>
    public void TurnThroughAndBack(Quaternion through)
    {
        Ask();
        (deferredThrough, hasDeferredTurn) = (through, true);
    }

    public bool IsChildOf(Transform other) => ReferenceEquals(this, other) || (Parent?.IsChildOf(other) ?? false);

    /// <summary>Follows child names separated by "/", active or not.</summary>
    public Transform? Find(string path)
    {
        // Keyed clips look their tracks up in every frame, so the path is walked without cutting it into strings.
        Transform? node = this;
        foreach (Range part in path.AsSpan().Split('/'))
        {
            node = node.ChildNamed(path.AsSpan(part));
            if (node is null)
            {
                return null;
            }
        }

        return node;
    }

    /// <summary>The first descendant of that name, depth first, active or not.</summary>
    public Transform? FindDescendant(string name) =>
        children.Select(child => child.Name == name ? child : child.FindDescendant(name)).FirstOrDefault(found => found is not null);

    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        parent = parent == null ? null : parent;
        if (ReferenceEquals(parent, Parent) || IsDestroyed)
        {
            return;
        }

        if (parent is not null && parent.IsChildOf(this))
        {
            throw new ArgumentException($"{Name} cannot be put under its own descendant {parent.Name}.", nameof(parent));
        }

        (Vector3 worldPosition, Quaternion worldRotation, Vector3 worldScale) = (Position, Rotation, WorldScale);
        Owner.Scene = Root.Owner.Scene;
        Unlink();
        Link(parent);
        if (keepWorldPose)
        {
            (Position, Rotation) = (worldPosition, worldRotation);
            LocalScale = Divide(worldScale, parent?.WorldScale ?? Vector3.One);
        }

        Owner.RefreshActive();
    }

    public Vector3 TransformPoint(Vector3 point)
    {
        for (Transform? node = this; node is not null; node = node.Parent)
        {
            node.Ask();
            point = node.position + Turn(node.rotation, Scaled(point, node.scale));
        }

        return point;
    }

    public Vector3 InverseTransformPoint(Vector3 point) => InverseFrom(point);

    public Vector3 TransformDirection(Vector3 direction) => Rotation * direction;

    public Vector3 InverseTransformDirection(Vector3 direction) => Quaternion.Inverse(Rotation) * direction;

    public void LookAt(Transform target) => LookAt(target.Position);

    public void LookAt(Vector3 point) => LookAt(point, Vector3.Up);

    public void LookAt(Vector3 point, Vector3 up)
    {
        if (point != Position)
        {
            Rotation = Quaternion.LookRotation(point - Position, up);
        }
    }

    /// <summary>Moves along the object's own axes.</summary>
    public void Translate(Vector3 offset) => Position += Rotation * offset;

    /// <summary>Turns about the object's own axes.</summary>
    public void Rotate(Vector3 eulerAngles) => LocalRotation *= Quaternion.Euler(eulerAngles);

    public void Rotate(Vector3 axis, float degrees) => LocalRotation *= Quaternion.AngleAxis(degrees, axis);

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var turn = Quaternion.AngleAxis(degrees, axis);
        Position = point + turn * (Position - point);
        Rotation = turn * Rotation;
    }

    internal void Link(Transform? parent)
    {
        TreeChanges++;
        Parent = parent;
        parent?.children.Add(this);
        if (parent is null && !Owner.IsDormant)
        {
            Scenes.AllRoots.Add(Owner);
        }
    }

    internal void Unlink()
    {
        TreeChanges++;
        if (Parent is not null)
        {
            Parent.children.Remove(this);
        }
        else if (!Owner.IsDormant)
        {
            Scenes.AllRoots.Remove(Owner);
        }
    }

    private Transform? ChildNamed(ReadOnlySpan<char> name)
    {
        foreach (Transform child in children)
        {
            if (name.SequenceEqual(child.Name))
            {
                return child;
            }
        }

        return null;
    }

    /// <summary>Has the node's pose source write the node's pose, and works out a turn put off.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Ask()
    {
        AskSource();
        if (hasDeferredTurn)
        {
            TurnPutOff();
        }
    }

    private void TurnPutOff()
    {
        hasDeferredTurn = false;
        rotation = (Quaternion.Inverse(deferredThrough) * (deferredThrough * rotation)).Normalized;
    }

    /// <remarks>Every step of a walk up the tree asks, so the one kind of source there is gets a direct call.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void AskSource()
    {
        if (poseSource is ClipPlayer player)
        {
            if (!player.IsPosed(this))
            {
                player.EnsurePosedSlowly(this);
            }
        }
        else
        {
            poseSource?.EnsurePosed(this);
        }
    }

    // The parents' rotations from the root down, each read once its pose has been written.
    private Quaternion WorldRotation()
    {
        if (Parent is null)
        {
            Ask();
            return rotation;
        }

        Quaternion above = Parent.WorldRotation();
        Ask();
        return Turn(above, rotation);
    }

    private Vector3 InverseFrom(Vector3 point)
    {
        Ask();
        Quaternion inverse = Quaternion.Inverse(rotation);
        Vector3 local = Parent is null ? point : Parent.InverseFrom(point);
        Vector3 turned = Turn(inverse, local - position);
        return IsUnit(scale) ? turned : Divide(turned, scale);
    }

    /// <summary>
    /// <paramref name="rotation"/> * <paramref name="point"/>, to the bit. A turn of nothing leaves every axis that is finite
    /// and not zero as it is, each coming out as itself times one plus zeros, and is skipped for such a point; a zero could
    /// change its sign and an infinity become NaN, so other points take the turn.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static Vector3 Turn(Quaternion rotation, Vector3 point) =>
        IsNoTurn(rotation) && IsFiniteAndNonZero(point.X) && IsFiniteAndNonZero(point.Y) && IsFiniteAndNonZero(point.Z)
            ? point
            : rotation * point;

    /// <summary>
    /// <paramref name="first"/> * <paramref name="then"/>, to the bit. A turn of nothing times another leaves the other as it
    /// is, each part coming out as itself plus zeros, but for a negative zero, which comes out positive, and what is not finite.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static Quaternion Turn(Quaternion first, Quaternion then) =>
        IsNoTurn(then) && IsKeptByAddingZeros(first) ? first
            : IsNoTurn(first) && IsKeptByAddingZeros(then) ? then
            : first * then;

    /// <summary>A scale of one leaves every number as it is, to the bit, whether times or over it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static Vector3 Scaled(Vector3 point, Vector3 scale) => IsUnit(scale) ? point : Vector3.Scale(point, scale);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool IsUnit(Vector3 scale) => scale.X == 1 && scale.Y == 1 && scale.Z == 1;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool IsNoTurn(Quaternion rotation) => rotation.W == 1 && rotation.X == 0 && rotation.Y == 0 && rotation.Z == 0;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool IsFiniteAndNonZero(float value) => float.IsFinite(value) && value != 0;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool IsKeptByAddingZeros(Quaternion rotation) =>
        IsKeptByAddingZeros(rotation.X) && IsKeptByAddingZeros(rotation.Y) && IsKeptByAddingZeros(rotation.Z) && IsKeptByAddingZeros(rotation.W);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool IsKeptByAddingZeros(float value) => float.IsFinite(value) && BitConverter.SingleToInt32Bits(value) != int.MinValue;

    /// <summary>An axis that is scaled to nothing stays as it is instead of becoming NaN.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static Vector3 Divide(Vector3 v, Vector3 by) =>
        new(by.X == 0 ? v.X : v.X / by.X, by.Y == 0 ? v.Y : v.Y / by.Y, by.Z == 0 ? v.Z : v.Z / by.Z);
}
