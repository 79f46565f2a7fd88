namespace Rosin;

/// <summary>A player's 3D character: a body with its built-in meshes, and the gear attached to its bones.</summary>
public sealed partial class VLPlayerModel
{
    public VLPlayerInfo m_pInfo = null!;

    /// <summary>The character is switched on for a role.</summary>
    public bool m_bIsActive;

    private readonly Dictionary<ePlayerMesh, SceneObject?> m_dicParts = [];

    // The root is asked for whenever the player moves or turns, several times a step.
    private SceneObject? root;

    public static bool IsPants(VLPlayerInfo pInfo) => pInfo.eFashionType == eFashionType.Pants;

    public static bool IsSocks(VLPlayerInfo pInfo) => pInfo.eFashionType == eFashionType.Socks;

    public static bool IsGlasses(VLPlayerInfo pInfo) => pInfo.eGlassesType != eGlassesType.None;

    public static bool IsBodyParts(ePlayerMesh eParts) => eParts <= ePlayerMesh.GuardCatcher;

    /// <summary>Builds the character, hidden. A failure is logged and leaves no parts behind.</summary>
    public bool CreatePlayer(VLPlayerInfo? pInfo)
    {
        try
        {
            CreateObject(pInfo);
        }
        catch (Exception exception)
        {
            Error(exception.Message);
            return false;
        }

        m_pInfo = pInfo!;
        SetActive(false);
        return true;
    }

    public void CreateObject(VLPlayerInfo? pInfo)
    {
        if (pInfo == null)
        {
            throw new ArgumentException("Exception!! PlayerObject Create Null PlayerInfo!!");
        }

        DeletePlayer();
        foreach (ePlayerMesh part in Enum.GetValues<ePlayerMesh>())
        {
            SetPart(part, CreateToFBX(part, pInfo));
        }

        SettingMeshToBody(pInfo);
        SettingMeshToParts(pInfo);
    }

    public void DeletePlayer()
    {
        foreach (SceneObject? part in m_dicParts.Values)
        {
            EngineObject.Destroy(part);
        }

        m_dicParts.Clear();
        root = null;
    }

    public void Error(string strLog)
    {
        VLUtil.LogError("{0}", strLog);
        DeletePlayer();
    }

    public SceneObject? GetParts(ePlayerMesh eParts) => m_dicParts.GetValueOrDefault(eParts);

    public SceneObject? GetPartsToRoot() => root;

    /// <summary>The mesh that wears the uniform.</summary>
    public SceneObject? GetPartsToBody() => GetParts(IsPants(m_pInfo) ? ePlayerMesh.BodyPants : ePlayerMesh.BodySocks);

    public SceneObject? GetBoneTo(string strBoneName) => Single.Object.FindBone(GetPartsToRoot(), strBoneName);

    public SceneObject? GetChildrenToBody(string strParts) => Single.Object.FindChildren(GetPartsToRoot(), strParts);

    public SceneObject? GetChildrenToHead(string strParts) => Single.Object.FindChildren(GetParts(ePlayerMesh.Face), strParts);

    public bool IsActiveParts(ePlayerMesh eParts)
    {
        SceneObject? part = GetParts(eParts);
        return part != null && part.IsActive;
    }

    /// <summary>Shows or hides a part. One that is out of sight with its parent is left as it is, so show the body first.</summary>
    public void ToggleToParts(ePlayerMesh eParts, bool bIsToggleOn)
    {
        SceneObject? part = GetParts(eParts);
        if (part != null && part.IsActive != bIsToggleOn)
        {
            part.SetActive(bIsToggleOn);
        }
    }

    public void SetActive(bool bIsActive)
    {
        m_bIsActive = bIsActive;
        ToggleToParts(ePlayerMesh.Body, bIsActive);
    }

    private static SceneObject? CreateToFBX(ePlayerMesh part, VLPlayerInfo player)
    {
        string? name = GetStrToFBX(part, player);
        if (name == null)
        {
            return null;
        }

        // Few players have a face of their own, so going without one is no error.
        if (part == ePlayerMesh.Face && !Single.TableData.GetTable<VLResourceTable>().IsContain(name))
        {
            return CreateStockFace(player);
        }

        SceneObject? model = Single.ResourceData.GetTemplateInstance(name);
        return model == null && part == ePlayerMesh.Face ? CreateStockFace(player) : model;
    }

    private static SceneObject? CreateStockFace(VLPlayerInfo player)
    {
        bool isWoman = Single.Hard.GetStrUniformBodyType(player.iBodyType).Contains("_W");
        int pick = isWoman ? Rng.Decor.Range(StockFacesOfMen, StockFaces.Count) : Rng.Decor.Range(0, StockFacesOfMen);
        return Single.ResourceData.GetTemplateInstance(StockFaces[pick]);
    }

    private void SetPart(ePlayerMesh part, SceneObject? model)
    {
        m_dicParts[part] = model;
        if (part == ePlayerMesh.Body)
        {
            root = model;
        }
    }

    private void SettingMeshToBody(VLPlayerInfo player)
    {
        foreach (ePlayerMesh part in BodyChildren)
        {
            SceneObject? child = GetChildrenToBody(GetStrToMeshSort(part));
            SetComponent(part, child, player);
            SetPart(part, child);
        }
    }

    /// <summary>In ascending order: headgear and glasses take their places from the face.</summary>
    private void SettingMeshToParts(VLPlayerInfo player)
    {
        foreach (ePlayerMesh part in Enum.GetValues<ePlayerMesh>().Where(part => !IsBodyParts(part)))
        {
            SetComponent(part, GetParts(part), player);
            SetHierarchy(part, player);
        }
    }
}
