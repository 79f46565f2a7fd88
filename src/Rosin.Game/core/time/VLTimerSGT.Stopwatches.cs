/*
 * Keeps two separate sets of timers, so one id can run in both. A step counter is an AddValue
 * subscribed to EventToTicUpdate and moves only when that is raised; a stopwatch is a stored start
 * time, subtracted from Clock.Elapsed on reading. Stopping forgets the id, so read the result
 * first.
 */
namespace Rosin;

// Named step counters, and named stopwatches in real time that ignore game speed and pause. An unknown id reads as zero.
public sealed partial class VLTimerSGT
{
    public readonly VLEvent EventToTicUpdate = new();

    private readonly Dictionary<string, AddValue> m_dicDeltaTic = [];
    private readonly Dictionary<string, TimeSpan> m_dicDeltaTime = [];

    public void StartDeltaTic(string id)
    {
        if (m_dicDeltaTic.TryGetValue(id, out AddValue? counter))
        {
            // Reset in place, since replacing a subscribed counter would leave the old one on the
            // event with nothing left to remove it by.
            counter.m_iValue = 0;
            return;
        }

        m_dicDeltaTic[id] = counter = new AddValue();
        EventToTicUpdate.Add(counter.OnEventToUpdate, true);
    }

    public bool IsDeltaTic(string id) => m_dicDeltaTic.ContainsKey(id);

    public int GetDeltaTic(string id) => m_dicDeltaTic.GetValueOrDefault(id)?.m_iValue ?? 0;

    public float GetDeltaTicToSecond(string id) => GetSecToFixedTic(GetDeltaTic(id));

    /// <summary>
    /// Strictly more: with 30 steps it turns true at the 31st.
    /// </summary>
    public bool IsLaterTic(string id, int steps) => GetDeltaTic(id) > steps;

    public void StopDeltaTic(string id)
    {
        if (m_dicDeltaTic.Remove(id, out AddValue? counter))
        {
            EventToTicUpdate.Del(counter.OnEventToUpdate);
        }
    }

    public void StartDeltaTime(string id) => m_dicDeltaTime[id] = Clock.Elapsed;

    public TimeSpan GetDeltaTime(string id) => m_dicDeltaTime.TryGetValue(id, out TimeSpan start) ? Clock.Elapsed - start : TimeSpan.Zero;

    public float GetDeltaTimeToSecond(string id) => (float)GetDeltaTime(id).TotalMilliseconds / 1000;

    public bool IsDeltaTime(string id) => m_dicDeltaTime.ContainsKey(id);

    public bool IsLaterTime(string id, float seconds) => GetDeltaTimeToSecond(id) > seconds;

    public void StopDeltaTime(string id) => m_dicDeltaTime.Remove(id);
}
