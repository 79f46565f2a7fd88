/*
 * Works out which resources a match still has to load, by gathering names from enums and tables
 * and leaving out those already cached. The tables must be loaded first, since the preloads and
 * effect paths come from them.
 */
namespace Rosin;

public sealed partial class VLResourceData
{
    /// <summary>The cameras, preloads and effects of a match that are not cached yet.</summary>
    public override OrderedDictionary<string, VLLoadData> GetLoadList(eSceneType scene)
    {
        var entries = new OrderedDictionary<string, VLLoadData>();
        if (scene != eSceneType.InGame)
        {
            return entries;
        }

        List<string> preloads = Single.TableData.GetTable<VLPreLoadResourceTable>().Data;
        // Add throws on a repeated name, so the camera names and the preload table must not share
        // one or repeat one.
        foreach (string name in CameraNames().Concat(preloads).Where(name => !IsContainResources(name)))
        {
            entries.Add(name, NewEntry(eDataType.Resources, name));
        }

        if (Single.Hard.LowGameOptionToEffect)
        {
            // Several effects can share one resource.
            foreach (string name in EffectNames().Where(name => !IsContainResources(name)))
            {
                entries.TryAdd(name, NewEntry(eDataType.Resources, name));
            }
        }

        VLUtil.LogWarning("[VLResourceData] GetLoadList : {0}", entries.Count);
        return entries;
    }

    /// <summary>Marks what every match needs, so that it stays cached for the whole run.</summary>
    public void PreparePersist()
    {
        // The list holds only what is not cached at this moment, so a resource cached earlier gets
        // no mark here. EntryFor makes an entry without an asset, and the later load fills that
        // same entry, which keeps its mark.
        foreach (string name in GetLoadList(eSceneType.InGame).Keys)
        {
            EntryFor(name).Persist = PersistType.Persist;
        }
    }

    private static IEnumerable<string> CameraNames() =>
        Enum.GetValues<eCameraStep>()
            .Where(step => step is not (eCameraStep.None or eCameraStep.Max))
            .Select(step => step.ToString())
            .Concat(Enum.GetNames<eSmallCameraStep>());

    /// <summary>
    /// An effect without a table row comes back as null, and OfType drops it.
    /// </summary>
    private static IEnumerable<string> EffectNames() =>
        Enum.GetValues<eCommonEffect>()
            .Where(effect => effect is not (eCommonEffect.None or eCommonEffect.MAX))
            .Select(Single.TableData.GetTable<CommonEffectTable>().GetCommonEffectData)
            .OfType<CommonEffectData>()
            .Select(row => row.ResourcePath);
}
