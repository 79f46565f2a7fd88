namespace Rosin.Engine;

/// <summary>A node of the scene graph: a transform and the components that give it behaviour.</summary>
public sealed class SceneObject : EngineObject
{
    private readonly List<Component> components = [];
    private bool isEnding;

    public SceneObject(string name = "", Transform? parent = null)
        : this(name, parent, isDormant: Template.IsBuilding)
    {
    }

    public SceneObject(string name, SceneObject parent)
        : this(name, parent.Transform)
    {
    }

    internal SceneObject(string name, Transform? parent, bool isDormant)
    {
        Name = name;
        IsDormant = isDormant;
        Scene = Scenes.Receiving;
        Transform = new Transform();
        Attach(Transform);
        Transform.Link(parent);
        RefreshActive();
    }

    public Transform Transform { get; }

    public int Layer { get; set; }

    public string Tag { get; set; } = "";

    public bool IsActiveSelf { get; private set; } = true;

    /// <summary>This object and all its ancestors are active, in a scene.</summary>
    public bool IsActive { get; private set; }

    public IReadOnlyList<Component> Components => components;

    /// <summary>Part of a template, or of a copy that is not finished.</summary>
    internal bool IsDormant { get; private set; }

    /// <summary>Read on roots only. None for a tree that outlives scene changes.</summary>
    internal string? Scene { get; set; }

    /// <summary>The first active object of that name.</summary>
    public static SceneObject? Find(string name) => AllActive().FirstOrDefault(candidate => candidate.Name == name);

    public static T? FindComponent<T>() where T : class => AllActive().SelectMany(each => each.components.OfType<T>()).FirstOrDefault();

    public static T[] FindComponents<T>() where T : class => [.. AllActive().SelectMany(each => each.components.OfType<T>())];

    public void SetActive(bool isActive)
    {
        if (IsActiveSelf != isActive && !IsDestroyed)
        {
            IsActiveSelf = isActive;
            RefreshActive();
        }
    }

    public T Add<T>() where T : Component => (T)Add(typeof(T));

    public Component Add(Type type)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        Attach(component);
        component.Refresh();
        return component;
    }

    public T GetOrAdd<T>() where T : Component
    {
        T? found = Get<T>();
        return found != null ? found : Add<T>();
    }

    public T? Get<T>() where T : class
    {
        foreach (Component component in components)
        {
            // The list holds live components only: destroying one takes it out at once.
            if (component is T)
            {
                return component as T;
            }
        }

        return null;
    }

    public T[] GetAll<T>() where T : class
    {
        List<T> found = Found<T>.Take();
        Collect(found);
        return Found<T>.Give(found);
    }

    /// <summary>Searches this object, active or not, and then its descendants, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        T? match = Get<T>();
        for (int i = 0; match == null && i < Transform.ChildCount; i++)
        {
            SceneObject child = Transform.GetChild(i).Owner;
            if (includeInactive || child.IsActiveSelf)
            {
                match = child.GetInChildren<T>(includeInactive);
            }
        }

        return match;
    }

    public T[] GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        List<T> found = Found<T>.Take();
        CollectInChildren(found, includeInactive);
        return Found<T>.Give(found);
    }

    public T? GetInParent<T>() where T : class =>
        Get<T>() ?? (ReferenceEquals(Transform.Parent, null) ? null : Transform.Parent.Owner.GetInParent<T>());

    internal void Attach(Component component)
    {
        component.Owner = this;
        components.Add(component);
    }

    internal void Detach(Component component) => components.Remove(component);

    /// <summary>Puts a finished copy into the scene, which runs its first hooks.</summary>
    internal void Wake()
    {
        foreach (SceneObject each in Tree(includeInactive: true))
        {
            each.IsDormant = false;
        }

        if (ReferenceEquals(Transform.Parent, null))
        {
            Scenes.AllRoots.Add(this);
        }

        RefreshActive();
    }

    /// <summary>Settles the flags of the whole tree first, so that every hook sees the final state.</summary>
    internal void RefreshActive()
    {
        if (IsActive == ShouldBeActive())
        {
            return;
        }

        List<Component> affected = [];
        SpreadActive(affected);
        affected.ForEach(static component => component.Refresh());
    }

    internal override void End()
    {
        if (isEnding)
        {
            return;
        }

        isEnding = true;
        RefreshActive();
        SceneObject[] tree = [.. Tree(includeInactive: true)];
        Component[] parts = [.. tree.SelectMany(each => each.components)];
        Array.ForEach(parts, static component => component.RunDestroyHook());
        Array.ForEach(parts, static component => component.MarkDestroyed());
        Array.ForEach(tree, static each => each.IsDestroyed = true);

        // A hook may have moved an object out of the tree. It ends all the same, and must not linger in its new place.
        foreach (SceneObject each in tree.Where(each => ReferenceEquals(each.Transform.Parent, null) || !each.Transform.Parent.IsDestroyed))
        {
            each.Transform.Unlink();
        }
    }

    private static IEnumerable<SceneObject> AllActive() =>
        Scenes.AllRoots.Where(root => root.IsActive).SelectMany(root => root.Tree(includeInactive: false));

    private bool ShouldBeActive() =>
        IsActiveSelf && !IsDormant && !isEnding && (ReferenceEquals(Transform.Parent, null) || Transform.Parent.Owner.IsActive);

    private void SpreadActive(List<Component> affected)
    {
        if (IsActive != ShouldBeActive())
        {
            IsActive = !IsActive;
            affected.AddRange(components);
            for (int i = 0; i < Transform.ChildCount; i++)
            {
                Transform.GetChild(i).Owner.SpreadActive(affected);
            }
        }
    }

    private void Collect<T>(List<T> found) where T : class
    {
        foreach (Component component in components)
        {
            if (component is T)
            {
                found.Add((T)(object)component);
            }
        }
    }

    // In the order of a walk that lists each object before its children, and each child's tree before the next child.
    private void CollectInChildren<T>(List<T> found, bool includeInactive) where T : class
    {
        Collect(found);
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            SceneObject child = Transform.GetChild(i).Owner;
            if (includeInactive || child.IsActiveSelf)
            {
                child.CollectInChildren(found, includeInactive);
            }
        }
    }

    private IEnumerable<SceneObject> Tree(bool includeInactive)
    {
        var pending = new Stack<SceneObject>([this]);
        while (pending.TryPop(out SceneObject? next))
        {
            yield return next;
            for (int i = next.Transform.ChildCount - 1; i >= 0; i--)
            {
                SceneObject child = next.Transform.GetChild(i).Owner;
                if (includeInactive || child.IsActiveSelf)
                {
                    pending.Push(child);
                }
            }
        }
    }

    /// <summary>A list to gather into, one for each thread and type, since searches run every frame.</summary>
    private static class Found<T>
    {
        [ThreadStatic]
        private static List<T>? spare;

        public static List<T> Take()
        {
            List<T> list = spare ?? [];
            spare = null;
            return list;
        }

        public static T[] Give(List<T> list)
        {
            T[] all = list.Count == 0 ? [] : [.. list];
            list.Clear();
            spare = list;
            return all;
        }
    }
}
