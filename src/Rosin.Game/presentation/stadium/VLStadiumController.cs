/*
 * Finds the scene object of a ballpark and keeps its VLStadiumObject, through which the base
 * positions, crowd, shadow and boards are reached. SetStadium comes first: until it succeeds, base
 * positions are zero and the other calls have no parts to work on. SetStadiumTimeZone then
 * retextures the parts listed in the table rows through Dress and sets the lamps through
 * SwitchLights, both of which read m_eTimeZone.
 */
namespace Rosin;

/// <summary>Binds to the loaded ballpark, knows where its bases are, and dresses it for the time of day.</summary>
public sealed class VLStadiumController
{
    /// <summary>
    /// The key is the enum type's own name, so renaming eStadiumTimeZone would orphan the stored
    /// choice.
    /// </summary>
    public const string TimeZoneKey = nameof(eStadiumTimeZone);

    public eStadium m_eStadiumID;
    public eStadiumTimeZone m_eTimeZone = eStadiumTimeZone.DayTime;

    private Dictionary<eBASE, Vector3> m_dicBasePos = [];
    private VLStadiumObject? m_pObjects;
    private VLSpectatorController? m_pSpectatorController;

    /// <summary>
    /// A failed lookup has been logged by FindStadium and leaves the previous ballpark, its id and
    /// its base positions in force.
    /// </summary>
    public void SetStadium(eStadium eStadiumID)
    {
        VLStadiumObject? stadium = FindStadium(eStadiumID);
        if (stadium == null)
        {
            return;
        }

        (m_eStadiumID, m_pObjects, m_pSpectatorController) = (eStadiumID, stadium, stadium.m_pSpectatorCtrl);
        if (m_pSpectatorController != null)
        {
            m_pSpectatorController.Owner.SetActive(Single.GameInfo.GameMode != eGameMode.ExerciseMode);
        }

        // Positions are copied now, so a marker moved later is not followed. An unset marker gives
        // the zero vector, which GetPosToBase also returns for a base without an entry.
        m_dicBasePos = new()
        {
            [eBASE.BASE_1] = PlaceOf(stadium.m_pBase1),
            [eBASE.BASE_2] = PlaceOf(stadium.m_pBase2),
            [eBASE.BASE_3] = PlaceOf(stadium.m_pBase3),
            [eBASE.BASE_HOME] = PlaceOf(stadium.m_pBaseHome),
        };

        static Vector3 PlaceOf(SceneObject? marker) => marker != null ? marker.Transform.Position : Vector3.Zero;
    }

    public Vector3 GetPosToBase(eBASE eBase) => m_dicBasePos.GetValueOrDefault(eBase);

    public eDirection GetHomeDougOut() =>
        m_eStadiumID == eStadium.None ? eDirection.None : Single.Hard.GetDirectionToHomeDougOut(m_eStadiumID);

    public void SetStadiumTimeZone(eStadiumTimeZone eTimeZone)
    {
        // Stored before the check below, so a time chosen while no ballpark is bound is still
        // kept, though m_eTimeZone does not change.
        EncryptedPlayerPrefs.SetString(TimeZoneKey, eTimeZone.ToString());
        if (m_pObjects == null || GetStrToTimeZoneID(eTimeZone) == "")
        {
            return;
        }

        // Set before the loop because Dress and SwitchLights take the time from this field and not
        // from a parameter.
        m_eTimeZone = eTimeZone;
        foreach (StadiumInfoTableData row in Single.TableData.GetTable<StadiumInfoTable>()?.GetData(Single.GameInfo.eStadiumID) ?? [])
        {
            Dress(Single.Object.FindChildren(m_pObjects.Owner, row.ObjectName), row);
        }

        SwitchLights(m_pObjects.Owner);
    }

    /// <summary>
    /// Day, evening, night and round again; any other value is passed on as it is, gets stored and
    /// then stops at the empty suffix.
    /// </summary>
    public void NextTimeZone() => SetStadiumTimeZone(m_eTimeZone switch
    {
        eStadiumTimeZone.DayTime => eStadiumTimeZone.Evening,
        eStadiumTimeZone.Evening => eStadiumTimeZone.Night,
        eStadiumTimeZone.Night => eStadiumTimeZone.DayTime,
        _ => m_eTimeZone,
    });

    /// <summary>
    /// Suffix for the texture names of a ballpark's parts: a TexName of Grass becomes GrassSunset
    /// in the evening. The empty string marks a time that cannot be dressed, and SetStadiumTimeZone
    /// tests for it.
    /// </summary>
    public string GetStrToTimeZoneID(eStadiumTimeZone eTimeZone) => eTimeZone switch
    {
        eStadiumTimeZone.DayTime => "Day",
        eStadiumTimeZone.Evening => "Sunset",
        eStadiumTimeZone.Night => "Night",
        _ => "",
    };

    public void StartSpectatorAnimation()
    {
        if (m_pSpectatorController != null)
        {
            m_pSpectatorController.StartAnimation();
        }
    }

    public void StopSpectatorAnimation()
    {
        if (m_pSpectatorController != null)
        {
            m_pSpectatorController.StopAnimation();
        }
    }

    public void SetActiveToShadow(bool bActive) => VLUtil.Activate(m_pObjects != null ? m_pObjects.m_pShadow : null, bActive);

    /// <summary>The corners of the big board's face in the world; none in a ballpark without one.</summary>
    public IEnumerable<Vector3> GetVideoBoardCorners()
    {
        MeshRenderer? board = m_pObjects != null ? m_pObjects.m_pVideoBoard : null;
        if (board == null || board.Mesh == null || !board.Owner.IsActive)
        {
            return [];
        }

        Bounds box = board.Mesh.Bounds;
        Vector3 low = box.Center - (box.Size / 2), size = box.Size;
        Transform at = board.Transform;
        // The three bits of the corner number choose the low or high end of X, Y and Z. With
        // centre 0 and size (4, 2, 1), low is (-2, -1, -0.5) and corner 5, binary 101, is (2, -1,
        // 0.5) before TransformPoint. The query is lazy, so the points use the board's transform
        // at the time they are enumerated.
        return Enumerable.Range(0, 8).Select(corner =>
            at.TransformPoint(low + new Vector3((corner & 1) * size.X, ((corner >> 1) & 1) * size.Y, ((corner >> 2) & 1) * size.Z)));
    }

    /// <summary>
    /// The big board as it stands in centre field: the corners of its face and, under them on the ground, those of its foot, so
    /// that the frame, the legs and the bank of hedges in front of them count as the board's. None in a ballpark without one.
    /// </summary>
    public IEnumerable<Vector3> GetVideoBoardStand() =>
        GetVideoBoardCorners().SelectMany(corner => (Vector3[])[corner, corner with { Y = 0 }]);

    public void SetBoardPlayerImage(string strName)
    {
        DownloadMeshRendererTexture? board =
            m_pObjects != null && m_pObjects.m_goBoard != null ? m_pObjects.m_goBoard.Get<DownloadMeshRendererTexture>() : null;
        if (board != null)
        {
            board.ShowTexturePlayerImage(strName, null, true);
        }
    }

    private static VLStadiumObject? FindStadium(eStadium id)
    {
        if (id == eStadium.None)
        {
            VLUtil.LogError("큰일입니다!! 구장ID가 None입니다.!!");
            return null;
        }

        // The root object must bear the enum member's name, which is why the log below gives the
        // id twice.
        SceneObject? root = SceneObject.Find(id.ToString());
        if (root == null)
        {
            VLUtil.LogError("큰일입니다!! 구장 오브젝트를 찾지 못했습니다!!(구장ID:{0}, 오브젝트이름:{1})", id, id);
            return null;
        }

        VLStadiumObject? stadium = root.Get<VLStadiumObject>();
        if (stadium == null)
        {
            VLUtil.LogError("큰일입니다!! VLStadiumObject 컴포넌트를 찾지 못했습니다!!(구장ID:{0}, 오브젝트이름:{1})", id, id);
        }

        return stadium;
    }

    private void Dress(SceneObject? part, StadiumInfoTableData row)
    {
        Single.Object.SetTexture(part, row.MainTexName, row.TexName + GetStrToTimeZoneID(m_eTimeZone));
        // The last arm can only mean night, since SetStadiumTimeZone turns away a time without a
        // suffix before it gets here.
        string child = m_eTimeZone switch
        {
            eStadiumTimeZone.DayTime => row.ChildDayOn,
            eStadiumTimeZone.Evening => row.ChildSunsetOn,
            _ => row.ChildNightOn,
        };
        if (child != "No")
        {
            VLUtil.Activate(Single.Object.FindChildren(part, child), true);
        }
    }

    /// <summary>The lamps glow from the evening on, and flare at night.</summary>
    private void SwitchLights(SceneObject stadium)
    {
        (string texture, string material) = Single.Hard.LowGameOnlyOptionToAll ? ("", "") : ("_Low", "_LowSpec");
        Switch("Shine", "VL_LightOn_over", isLit: m_eTimeZone == eStadiumTimeZone.Night, isShown: m_eTimeZone == eStadiumTimeZone.Night);
        // This light stays shown by day and only swaps its texture. In the evening without
        // LowGameOnlyOptionToAll, the material sought is VL_LightOn_LowSpec (Instance) and the
        // texture is VL_LightOn_Low; by day the texture is TEX_Default_Low.
        Switch("alpha_01", "VL_LightOn", isLit: m_eTimeZone != eStadiumTimeZone.DayTime, isShown: true);

        void Switch(string name, string materialName, bool isLit, bool isShown)
        {
            SceneObject? light = Single.Object.FindChildren(stadium, name);
            VLUtil.Activate(light, isShown);
            Single.Object.SetTexture(
                light, $"{materialName}{material} (Instance)", Material.MainTextureName, (isLit ? "VL_LightOn" : "TEX_Default") + texture);
        }
    }
}
