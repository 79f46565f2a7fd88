namespace Rosin;

/// <summary>Loads the stadium, a scene of its own, into a match.</summary>
public sealed class VLSceneData : VLBaseData
{
    /// <summary>An entry of this name stands for the current stadium.</summary>
    public const string strOutGameStadiumLoadKey = "OutGameStadiumLoad";

    private static string CurrentStadium => Single.GameInfo.eStadiumID.ToString();

    public override OrderedDictionary<string, VLLoadData> GetLoadList(eSceneType scene) =>
        scene is eSceneType.InGame or eSceneType.Tutorial ? new() { [CurrentStadium] = GetLoadData(CurrentStadium) } : [];

    /// <summary>An entry for a stadium, which waits for the tables that dress it.</summary>
    public VLLoadData GetLoadData(string sceneName)
    {
        VLLoadData entry = NewEntry(eDataType.Scene, sceneName);
        entry.m_pTriggerLoadCall = () =>
            Single.Data.IsLoadComplate(eDataType.LocalTable) && Single.Data.IsLoadComplate(eDataType.ServerTable);
        return entry;
    }

    public override void Load(VLLoadData entry, Action<string, VLLoadStartInfo> start, Action<string, VLLoadEndInfo> done)
    {
        string name = entry.m_strName;
        Operation? load = Single.Scene.AddScene(name == strOutGameStadiumLoadKey ? CurrentStadium : name, success =>
        {
            Single.GameData.Stadium.SetStadium(Single.GameInfo.eStadiumID);
            done(name, new VLLoadEndInfo(success));
        });

        if (load == null)
        {
            // There is no such scene, and the scene manager will never call back.
            done(name, new VLLoadEndInfo(false));
            return;
        }

        start(name, new VLLoadStartInfo(load));
    }
}
