namespace Rosin;

/// <summary>The designed path of each pitch type from each hand. The maps it hands out are its own: copy before changing.</summary>
public sealed class PitchingTable() : SheetTable<PitchingPointData>("ClientPitching", row => row.PitchingPoint)
{
    public Dictionary<int, PitchingPointData>? GetPitchingData(ePitchType pitch, eDirection hand) =>
        GetPitchingData($"{Single.Hard.GetStrToPitchTypeFileName(pitch)}_{Single.Hard.GetStrToDirection(hand)}", out _);

    /// <summary>The sheet of the current pitching variant if there is one, otherwise the plain sheet.</summary>
    public Dictionary<int, PitchingPointData>? GetPitchingData(string key, out Dictionary<int, PitchingPointData>? points)
    {
        if (!m_Data.TryGetValue($"{key}{Single.Hard.PitcingType}", out points) && !m_Data.TryGetValue(key, out points))
        {
            Log.Error($"PitchingData is null(Table : {key})");
        }

        return points;
    }
}
