namespace Rosin;

/// <summary>
/// What was recorded on each tick, or null. A recording fills its ticks one after another from 0 on every step, so they are
/// kept in a list by tick; a tick far beyond the recorded ones, such as the live scene's, is kept aside. The records are
/// values, held in the list itself: every step of a recording adds one for each player, which as objects of their own were
/// a tenth of what a simulated match allocated.
/// </summary>
public sealed class TickTrack<T>
    where T : struct
{
    // More than the longest recording holds, and little enough to pad a late start with.
    private const int MostTicksInList = 1 << 16;

    private readonly List<T?> byTick = [];
    private readonly Dictionary<int, T> aside = [];

    public T? this[int tick]
    {
        get => tick >= 0 && tick < byTick.Count ? byTick[tick] : aside.TryGetValue(tick, out T record) ? record : null;
        set
        {
            if (tick < 0 || tick >= MostTicksInList)
            {
                SetAside(tick, value);
                return;
            }

            while (byTick.Count <= tick)
            {
                byTick.Add(null);
            }

            byTick[tick] = value;
        }
    }

    public void Clear()
    {
        byTick.Clear();
        aside.Clear();
    }

    private void SetAside(int tick, T? value)
    {
        if (value is { } record)
        {
            aside[tick] = record;
        }
        else
        {
            aside.Remove(tick);
        }
    }
}
