namespace Rosin.Engine;

/// <summary>The loop's own time, in seconds. Inside a fixed step, <see cref="Now"/> and <see cref="Delta"/> are the step's.</summary>
public static class Time
{
    public const float FixedStep = 0.02f;

    private const double ExactStep = 0.02;

    // After a stall the game slows down instead of running hundreds of steps at once.
    private const double LongestFrame = 1.0 / 3;

    private static TimeSpan? lastFrame;
    private static double unscaled;
    private static float frameDelta;
    private static long steps;

    public static float Scale { get; set; } = 1;

    public static int FrameCount { get; private set; }

    public static float Now => IsInStep ? FixedNow : (float)Elapsed;

    public static float Delta => IsInStep ? FixedStep : frameDelta;

    public static float UnscaledNow => (float)unscaled;

    public static float UnscaledDelta { get; private set; }

    public static float FixedNow => (float)(steps * ExactStep);

    /// <summary>Read from the clock at this very moment.</summary>
    public static float RealNow => (float)Clock.Elapsed.TotalSeconds;

    /// <summary>How far the frame lies between the last fixed step and the next, 0 to 1.</summary>
    public static float StepFraction => Maths.Clamp01((float)(Elapsed / ExactStep - steps));

    internal static double Elapsed { get; private set; }

    internal static bool IsInStep { get; private set; }

    internal static void BeginFrame()
    {
        TimeSpan now = Clock.Elapsed;
        double real = (now - (lastFrame ?? now)).TotalSeconds;
        double scaled = Math.Min(real, LongestFrame) * Scale;
        lastFrame = now;
        unscaled += real;
        Elapsed += scaled;
        (UnscaledDelta, frameDelta) = ((float)real, (float)scaled);
        FrameCount++;
    }

    internal static bool TryBeginStep()
    {
        IsInStep = (steps + 1) * ExactStep <= Elapsed + 1e-6;
        steps += IsInStep ? 1 : 0;
        return IsInStep;
    }
}
