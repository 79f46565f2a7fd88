using System.Runtime.CompilerServices;

namespace Rosin;

/// <summary>
/// A service of which one component exists, made on first use. It ends with its scene unless it calls <see cref="SetDontDestroy"/>.
/// </summary>
public abstract class MonoSingleton<T> : Component
    where T : MonoSingleton<T>
{
    private const string SceneBoundHolder = "VLSingletons (Destroy)";
    private const string PersistentHolder = "VLSingletons (DontDestroy)";

    private static readonly Lock InstanceLocker = new();
    private static T? m_Instance;

    [NotCopied]
    private bool m_bInitialized;

    // An ended service lingers in the scene until the end of the frame, and must not be adopted again.
    [NotCopied]
    private bool m_bEnded;

    public static T Instance
    {
        // Services are asked for thousands of times a step; inlined where the service is named, its field is read directly.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get
        {
            T? current = m_Instance;
            return current != null && current.m_bInitialized ? current : FindOrCreate();
        }
    }

    /// <summary>Whether the service is absent. Unlike <see cref="Instance"/>, this never creates it.</summary>
    public static bool IsNull() => m_Instance == null;

    public static void SafeInvoke(Action action)
    {
        if (Instance != null)
        {
            action();
        }
    }

    public virtual void OnInitialize()
    {
    }

    public virtual void OnFinalize()
    {
    }

    public virtual void DoDestroy() => EndOfLife();

    /// <summary>Does nothing: calling it on an accessor makes the service exist from that moment.</summary>
    public void CreateSingleton()
    {
    }

    public void SetDontDestroy()
    {
        if (m_Instance != null)
        {
            SceneObject holder = Holder(PersistentHolder);
            m_Instance.Transform.SetParent(holder.Transform);
            KeepAcrossScenes(holder);
        }
    }

    /// <summary>Destroys the copies that a scene brought along beside the service in use.</summary>
    public void CleanDuplicate()
    {
        T[] all = [.. SceneObject.FindComponents<T>()];
        if (all.Length < 2 || !all.Any(service => service.m_bInitialized))
        {
            return;
        }

        foreach (T copy in all.Where(service => !service.m_bInitialized))
        {
            Destroy(copy.Owner);
        }
    }

    protected override void OnCreate()
    {
        _ = Instance;
        CleanDuplicate();
    }

    protected override void OnDestroy() => EndOfLife();

    protected override void OnQuit() => EndOfLife();

    private static T FindOrCreate()
    {
        // Adding the component runs its creation hook, which comes back here on the same thread.
        lock (InstanceLocker)
        {
            if (m_Instance != null)
            {
                return m_Instance;
            }

            T? candidate = SceneObject.FindComponents<T>().FirstOrDefault(service => !service.m_bEnded);
            if (candidate == null)
            {
                candidate = Create();
            }

            if (candidate != null)
            {
                Initialize(candidate);
            }

            return m_Instance != null ? m_Instance : candidate!;
        }
    }

    private static T? Create()
    {
        var owner = new SceneObject(typeof(T).Name);
        var created = (T?)owner.Add(typeof(T));
        if (ReferenceEquals(created, null))
        {
            VLUtil.LogError("Problem during the creation of {0}", typeof(T).Name);
        }

        return created;
    }

    private static void Initialize(T candidate)
    {
        if (m_Instance == null)
        {
            m_Instance = candidate;
            candidate.Transform.SetParent(Holder(SceneBoundHolder).Transform);
            candidate.OnInitialize();
            candidate.m_bInitialized = true;
        }
        else if (!ReferenceEquals(m_Instance, candidate))
        {
            DestroyNow(candidate.Owner);
        }
    }

    private static SceneObject Holder(string name)
    {
        SceneObject? holder = SceneObject.Find(name);
        return holder != null ? holder : new SceneObject(name);
    }

    private void EndOfLife()
    {
        if (m_bEnded || !ReferenceEquals(m_Instance, this))
        {
            return;
        }

        m_bEnded = true;
        OnFinalize();
        Destroy(Owner);
        if (ReferenceEquals(m_Instance, this))
        {
            m_Instance = null;
        }
    }
}
