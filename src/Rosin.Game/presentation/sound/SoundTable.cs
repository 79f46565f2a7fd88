/*
 * Finds the row of a sound by its id, reporting an unknown id through VLUtil.ErrorReturn with null
 * as the result.
 */
namespace Rosin;

/// <summary>The clip of each sound.</summary>
public sealed class SoundTable() : KeyedTable<eSoundID, SoundData>("ClientSound", row => row.SoundID)
{
    public SoundData? GetSoundData(eSoundID id) =>
        Loaded.GetValueOrDefault(id) ?? VLUtil.ErrorReturn<SoundData?>(null, "Not found sound : {0}", id);

    public bool ContainsKey(eSoundID id) => Loaded.ContainsKey(id);
}
