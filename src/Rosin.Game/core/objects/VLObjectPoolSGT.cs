namespace Rosin;

/// <summary>Keeps copies of templates for reuse, by template name, until the scene ends.</summary>
public sealed class VLObjectPoolSGT : MonoSingleton<VLObjectPoolSGT>
{
    private readonly Dictionary<string, List<SceneObject>> m_dicEnableObj = [];
    private readonly Dictionary<string, List<SceneObject>> m_dicDisableObj = [];

    /// <summary>An active copy under the pool's own object; null when there is no such template.</summary>
    public SceneObject? GetObject(string strName)
    {
        SceneObject? taken = Take(strName);
        if (taken != null)
        {
            taken.SetActive(true);
            taken.Transform.SetParent(Transform);
        }

        return taken;
    }

    /// <summary>An active copy on a parent's origin and layer, named like its template.</summary>
    public SceneObject? GetObject(string strName, Transform parent)
    {
        SceneObject? taken = Take(strName);
        if (taken != null)
        {
            taken.Transform.SetParent(parent);
            taken.Layer = parent.Owner.Layer;
            taken.Transform.Init();
            taken.SetActive(true);
            taken.Name = strName;
        }

        return taken;
    }

    /// <summary>Takes an object back. Return each only once.</summary>
    public void RemoveObject(string strName, SceneObject? gameObject)
    {
        if (gameObject != null)
        {
            ListOf(m_dicEnableObj, strName).Remove(gameObject);
            ListOf(m_dicDisableObj, strName).Add(gameObject);
            gameObject.SetActive(false);
            gameObject.Transform.SetParent(Transform);
        }
    }

    /// <summary>Makes one idle copy in advance.</summary>
    public void CreatePoolObject(SceneObject template)
    {
        SceneObject copy = Instantiate(template);
        copy.Name = template.Name;
        copy.SetActive(false);
        ListOf(m_dicDisableObj, template.Name).Add(copy);
    }

    public int GetDisableObjectCount(string name) => m_dicDisableObj.GetValueOrDefault(name)?.Count ?? 0;

    private static List<SceneObject> ListOf(Dictionary<string, List<SceneObject>> lists, string name) =>
        lists.TryGetValue(name, out List<SceneObject>? list) ? list : lists[name] = [];

    private SceneObject? Take(string name)
    {
        // An object that was handed back while its parent was being destroyed has gone with it.
        List<SceneObject> idle = ListOf(m_dicDisableObj, name);
        idle.RemoveAll(static each => each == null);
        SceneObject? taken = idle.Count > 0 ? idle[0] : Single.ResourceData.GetTemplateInstance(name);
        if (taken != null)
        {
            ListOf(m_dicEnableObj, name).Add(taken);
            idle.Remove(taken);
        }

        return taken;
    }
}
