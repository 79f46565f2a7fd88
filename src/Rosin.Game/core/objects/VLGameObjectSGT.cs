namespace Rosin;

/// <summary>Chores on the objects of the match scene: finding and attaching children, dressing renderers, and debug markers.</summary>
public sealed class VLGameObjectSGT : MonoSingleton<VLGameObjectSGT>
{
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Transform, Dictionary<string, Transform>> m_foundBones = [];

    private SceneObject? m_pDebugRootObject;

    public SceneObject GetDebugRootObject()
    {
        if (m_pDebugRootObject == null)
        {
            m_pDebugRootObject = new SceneObject("DebugObjects");
        }

        return m_pDebugRootObject;
    }

    /// <summary>A ball one metre across, to mark a spot.</summary>
    public SceneObject CreateObjectToSphere(string strName, Vector3 vPos)
    {
        var sphere = new SceneObject(strName);
        MeshRenderer.AddTo(sphere, Mesh.Sphere);
        sphere.Transform.Position = vPos;
        return sphere;
    }

    public void SetTexture(Transform? pTransform, string strShaderTex, string strTexName)
    {
        if (pTransform != null)
        {
            SetTexture(pTransform.Owner, strShaderTex, strTexName);
        }
    }

    public void SetTexture(SceneObject? pObject, string strShaderTex, string strTexName) =>
        SetTexture(pObject, strShaderTex, FindTexture(strTexName));

    /// <summary>Puts a texture into a property of the renderer's own material.</summary>
    public void SetTexture(SceneObject? pObject, string strShaderTex, Texture? pTexture)
    {
        Renderer? renderer = GetSafeComponent<Renderer>(pObject);
        if (renderer != null && pTexture != null)
        {
            renderer.Material.SetTexture(strShaderTex, pTexture);
            VLUtil.Verify(IsSetTexture(pObject, strShaderTex, pTexture.Name), "[VLGameData] Not AddTexture : {0}", pTexture.Name);
        }
    }

    public void SetTexture(SceneObject? pObject, string strMaterial, string strShaderTex, string strTexName) =>
        SetTexture(pObject, strMaterial, strShaderTex, FindTexture(strTexName));

    /// <summary>Puts a texture into a property of the renderer's first material of that name.</summary>
    public void SetTexture(SceneObject? pObject, string strMaterial, string strShaderTex, Texture? pTexture)
    {
        Renderer? renderer = GetSafeComponent<Renderer>(pObject);
        if (renderer != null && pTexture != null)
        {
            Material? named = Array.Find(renderer.Materials, material => material.Name == strMaterial);
            if (named != null)
            {
                named.SetTexture(strShaderTex, pTexture);
            }
        }
    }

    public bool IsSetTexture(SceneObject? pObject, string strShaderTex, string strTexName)
    {
        Renderer? renderer = GetSafeComponent<Renderer>(pObject);
        Texture? texture = renderer == null ? null : renderer.Material.GetTexture(strShaderTex);
        return texture != null && texture.Name == strTexName;
    }

    /// <summary>Gives a renderer a material from the resource cache.</summary>
    public void CreateMaterial(Transform pObjTransform, string strMaterialName)
    {
        Material? material = Single.ResourceData.GetMaterial(strMaterialName);
        if (material == null)
        {
            VLUtil.LogError("[VLGameData] Not AddMaterial : {0}", strMaterialName);
            return;
        }

        pObjTransform.Get<Renderer>()!.Material = material;
    }

    /// <summary>Adds a material of the named <see cref="Shading"/>, in place of a default one if the renderer has that.</summary>
    public void AddMaterial(Transform pObjTransform, string strShader)
    {
        if (!Enum.TryParse(strShader, out Shading shading))
        {
            VLUtil.Log("Shader를 찾지 못했다!! : {0}", strShader);
            return;
        }

        Renderer renderer = pObjTransform.Get<Renderer>()!;
        Material[] old = renderer.Materials;
        var added = new Material(strShader, shading);
        int index = Array.FindIndex(old, material => material.Name.Contains("Default"));
        renderer.Materials = index < 0 ? [.. old, added] : [.. old[..index], added, .. old[(index + 1)..]];
    }

    public SceneObject? FindChildren(SceneObject? pGameObject, string strName)
    {
        Transform? found = pGameObject == null ? null : FindChildren(pGameObject.Transform, strName);
        return found == null ? null : found.Owner;
    }

    /// <summary>A direct child (or path) of that name first; failing that, the first match under each child in turn.</summary>
    public Transform? FindChildren(Transform? pTransform, string strName)
    {
        if (pTransform == null)
        {
            return null;
        }

        Transform? found = pTransform.Find(strName);
        for (int i = 0; found == null && i < pTransform.ChildCount; i++)
        {
            found = FindChildren(pTransform.GetChild(i), strName);
        }

        return found;
    }

    /// <summary>
    /// <see cref="FindChildren(Transform?, string)"/> for the bones of a body, which are looked up again at every change of
    /// action and of gear. A bone found before is given again while it still has that name and is still under the body.
    /// </summary>
    public SceneObject? FindBone(SceneObject? body, string name)
    {
        Transform? found = body == null ? null : FindBone(body.Transform, name);
        return found == null ? null : found.Owner;
    }

    /// <inheritdoc cref="FindBone(SceneObject?, string)"/>
    public Transform? FindBone(Transform? body, string name)
    {
        if (body == null)
        {
            return null;
        }

        Dictionary<string, Transform> bones = m_foundBones.GetOrCreateValue(body);
        if (bones.TryGetValue(name, out Transform? bone) && bone != null && bone.Name == name && bone.IsChildOf(body))
        {
            return bone;
        }

        bone = FindChildren(body, name);
        if (bone == null)
        {
            bones.Remove(name);
        }
        else
        {
            bones[name] = bone;
        }

        return bone;
    }

    public void Attach(Transform? pParent, Transform? pChild)
    {
        if (pParent != null && pChild != null)
        {
            pChild.SetParent(pParent);
            pChild.Position = pParent.Position;
            pChild.Rotation = pParent.Rotation;
        }
    }

    public T? GetObject<T>()
        where T : Component => SceneObject.FindComponent<T>();

    public T? GetSafeComponent<T>(SceneObject? pObject)
        where T : Component => pObject == null ? null : pObject.Get<T>();

    private static Texture? FindTexture(string name)
    {
        Texture? texture = Single.ResourceData.GetTexture(name);
        VLUtil.Verify(texture != null, "[VLGameData] No Texture Resource : {0}", name);
        return texture;
    }
}
