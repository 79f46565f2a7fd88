using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Rosin.Engine;

/// <summary>Anything whose life the engine manages. Once destroyed it equals null; <c>?.</c> and <c>is null</c> do not see that.</summary>
public abstract class EngineObject
{
    private static readonly List<(EngineObject Target, double Due)> Doomed = [];

    private string name = "";

    public virtual string Name
    {
        get => name;
        set
        {
            name = value;
            Transform.TreeChanges++;
        }
    }

    public bool IsDestroyed { get; private protected set; }

    public static bool operator ==([NotNullWhen(false)] EngineObject? a, EngineObject? b) =>
        ReferenceEquals(a, b) || (ReferenceEquals(a, null) ? b!.IsDestroyed : ReferenceEquals(b, null) && a.IsDestroyed);

    public static bool operator !=([NotNullWhen(true)] EngineObject? a, EngineObject? b) => !(a == b);

    /// <summary>Destroys at the end of the frame in which the delay runs out.</summary>
    public static void Destroy(EngineObject? target, float seconds = 0)
    {
        if (target != null)
        {
            Doomed.Add((target, Time.Elapsed + seconds));
        }
    }

    public static void DestroyNow(EngineObject? target)
    {
        if (target != null)
        {
            target.End();
        }
    }

    /// <summary>Deep-copies a scene object, or the owner of a component, keeping its local pose under the new parent.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null) where T : EngineObject =>
        Copier.Copy(original, root => root.Transform.SetParent(parent, keepWorldPose: false));

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation) where T : EngineObject =>
        Copier.Copy(original, root => (root.Transform.Position, root.Transform.Rotation) = (position, rotation));

    /// <summary>Lets the whole tree that holds the object outlive scene changes.</summary>
    public static void KeepAcrossScenes(EngineObject target) => OwnerOf(target).Transform.Root.Owner.Scene = null;

    public sealed override bool Equals(object? obj) => obj is null ? IsDestroyed : ReferenceEquals(this, obj);

    public sealed override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    public override string ToString() => $"{Name} ({GetType().Name})";

    // A destroyed object still has an owner, so the test is by type and not by the engine's null.
    internal static SceneObject OwnerOf(EngineObject target) => target is SceneObject ? (SceneObject)target : ((Component)target).Owner;

    internal static void DestroyDue()
    {
        // A destruction hook may doom more objects; they go in the same pass.
        for (int i = 0; i < Doomed.Count; i++)
        {
            if (Doomed[i].Due <= Time.Elapsed)
            {
                DestroyNow(Doomed[i].Target);
            }
        }

        Doomed.RemoveAll(static entry => entry.Target.IsDestroyed);
    }

    internal virtual void End() => IsDestroyed = true;
}
