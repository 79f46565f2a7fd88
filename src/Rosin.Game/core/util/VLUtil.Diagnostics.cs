namespace Rosin;

// Timing aids for developers.
public static partial class VLUtil
{
    private static TimeSpan? m_stopwatchStart;
    private static TimeSpan m_stopwatchSpan;
    private static DateTime? startTime;

    public static void StartStopWatch() => m_stopwatchStart = Clock.Elapsed;

    public static TimeSpan StopStopWatch()
    {
        m_stopwatchSpan = Clock.Elapsed - m_stopwatchStart ?? m_stopwatchSpan;
        m_stopwatchStart = null;
        return m_stopwatchSpan;
    }

    public static void ProfileStart() => startTime = Clock.Now;

    /// <summary>The start, the present moment and the time between them.</summary>
    public static string ProfileCurrent()
    {
        Assert(startTime != null, "call profilestart first");
        DateTime now = Clock.Now;
        return Format("시작 : {0:yyyy.MM.dd.HH.mm.ss}\n현재 : {1:yyyy.MM.dd.HH.mm.ss}\n걸린시간 : {2:c}", startTime, now, now - startTime);
    }

    public static void ProfileFinish() => startTime = null;

    /// <summary>A running game has no editor to pause.</summary>
    public static void EditorPauseOfToggle(bool pause)
    {
    }
}
