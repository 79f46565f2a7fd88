/*
 * Builds a player for each combination of card, uniform, home or away ground and sliding
 * direction, asks VLPlayerModel which models and textures it would use, and reports the names that
 * do not load. This is done once per quality setting, which is global state that FindFaults
 * switches and then puts back.
 */
namespace Rosin.Dev;

/// <summary>Finds the models and textures that a card would ask for in vain, in any uniform and at either quality.</summary>
public static class PlayerAssetCheck
{
    /// <summary>The kinds that no part of a player is dressed with.</summary>
    private static readonly ePlayerTex[] UnusedTextures = [ePlayerTex.BodyName, ePlayerTex.BodyHand, ePlayerTex.Glove, ePlayerTex.Hair];

    /// <summary>The tables must be loaded.</summary>
    public static List<string> FindFaults()
    {
        bool chosenQuality = Single.Hard.LowGameOptionToAll;
        List<string> faults = [];
        foreach (bool isFullQuality in (bool[])[true, false])
        {
            Single.Hard.LowGameOptionToAll = isFullQuality;
            // The queries are lazy and run under the quality just set; AddRange drains them before
            // the next pass changes it.
            faults.AddRange(Missing<SceneObject>(Players().SelectMany(ModelsOf).Concat(VLPlayerModel.StockFaces)));
            faults.AddRange(Missing<Texture>(Players().SelectMany(TexturesOf).Append(VLPlayerModel.GetStrToTexDefault())));
        }

        Single.Hard.LowGameOptionToAll = chosenQuality;
        return faults;
    }

    /// <summary>
    /// Each call gives a fresh lazy sequence, so the large product of combinations is walked rather
    /// than held in memory.
    /// </summary>
    private static IEnumerable<VLPlayerInfo> Players() =>
        from card in Single.TableData.GetTable<PlayerCardTable>().m_Data.Values
        from uniform in Single.TableData.GetTable<UniformTable>().Get_UniformInfoList()
        from ground in (eHomeGround[])[eHomeGround.Home, eHomeGround.Away]
        from slide in Enum.GetValues<eDirectionToSliding>()
        let team = new TeamData { strUniformInfo = uniform.UniformName, e3DOutGameToHomeGround = ground }
        select new VLPlayerInfo { m_pCardData = card, m_pTeamInfo = team, eSlidingDir = slide };

    private static IEnumerable<string?> ModelsOf(VLPlayerInfo player) =>
        Enum.GetValues<ePlayerMesh>().Select(part => VLPlayerModel.GetStrToFBX(part, player));

    private static IEnumerable<string?> TexturesOf(VLPlayerInfo player) =>
        Enum.GetValues<ePlayerTex>().Except(UnusedTextures).Select(kind => VLPlayerModel.GetStrToTex(kind, player));

    /// <summary>
    /// Null names are dropped, so a part without a model is no fault. Distinct makes a name shared
    /// by many players load once and be reported once per call.
    /// </summary>
    private static IEnumerable<string> Missing<T>(IEnumerable<string?> names)
        where T : EngineObject =>
        from name in names.OfType<string>().Distinct()
        where Resources.Load<T>(Single.TableData.GetTable<VLResourceTable>().GetResoucesPath(name)) == null
        select $"players: {name} is missing";
}
