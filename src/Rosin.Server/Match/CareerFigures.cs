using System.Reflection;

namespace Rosin.Server.Match;

/// <summary>
/// A card's career counts, added up from the increments that the clients send during a match. Each batting event counts into
/// the field of its own name, each pitching event into the field of its name with a "p" before it; an event with no such field
/// (the inning-change marks, the games played, which the server counts itself) counts nowhere. A home run given up is a hit
/// given up as well, so it also counts into the pitcher's hits; a batter's hits are his singles, extra-base hits and home runs
/// summed when read, so his home run counts into its own field only.
/// </summary>
public static class CareerFigures
{
    private static readonly FieldInfo[] Counts = [.. typeof(pd_PlayerRecordData).GetFields().Where(field => field.FieldType == typeof(int))];

    private static readonly Dictionary<eWriteRecordToBatter, FieldInfo> Batting = Fields<eWriteRecordToBatter>("");

    private static readonly Dictionary<eWriteRecordToPitcher, FieldInfo> Pitching = Fields<eWriteRecordToPitcher>("p");

    public static void Add(pd_PlayerRecordData line, eWriteRecordToBatter figure, int volume) => Add(line, Batting.GetValueOrDefault(figure), volume);

    public static void Add(pd_PlayerRecordData line, eWriteRecordToPitcher figure, int volume)
    {
        Add(line, Pitching.GetValueOrDefault(figure), volume);
        if (figure == eWriteRecordToPitcher.HomerunHits)
        {
            Add(line, Pitching[eWriteRecordToPitcher.Hits], volume);
        }
    }

    /// <summary>Adds every count of one line into another; the sums stop at the largest int rather than wrap.</summary>
    public static void AddAll(pd_PlayerRecordData into, pd_PlayerRecordData from)
    {
        foreach (FieldInfo count in Counts.Where(field => field.Name != nameof(pd_PlayerRecordData.player_idn)))
        {
            Add(into, count, (int)count.GetValue(from)!);
        }
    }

    /// <summary>Takes every count of one line out of another, none below zero.</summary>
    public static void TakeAway(pd_PlayerRecordData from, pd_PlayerRecordData taken)
    {
        foreach (FieldInfo count in Counts.Where(field => field.Name != nameof(pd_PlayerRecordData.player_idn)))
        {
            count.SetValue(from, Math.Max(0, (int)count.GetValue(from)! - (int)count.GetValue(taken)!));
        }
    }

    private static void Add(pd_PlayerRecordData line, FieldInfo? count, int volume)
    {
        if (count != null && volume > 0)
        {
            count.SetValue(line, (int)Math.Min(int.MaxValue, (long)(int)count.GetValue(line)! + volume));
        }
    }

    private static Dictionary<T, FieldInfo> Fields<T>(string prefix) where T : struct, Enum =>
        Enum.GetValues<T>()
            .Select(figure => (Figure: figure, Count: Array.Find(Counts, field => field.Name == prefix + figure)))
            .Where(pair => pair.Count != null)
            .ToDictionary(pair => pair.Figure, pair => pair.Count!);
}
