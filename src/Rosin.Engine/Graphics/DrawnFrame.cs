namespace Rosin.Engine;

/// <summary>The stretch of a frame, from animation to drawing, in which bodies are posed between two fixed steps.</summary>
public static class DrawnFrame
{
    static DrawnFrame() => GameLoop.Animating += () => IsOpen = GameLoop.IsDrawn;

    internal static bool IsOpen { get; private set; }

    /// <summary>Runs a host's drawing with everything where it should be seen, and then puts it back where play left it.</summary>
    public static void Draw(Action draw)
    {
        StepSmoothing.ShiftAll();
        try
        {
            draw();
        }
        finally
        {
            StepSmoothing.RestoreAll();
            IsOpen = false;
        }
    }
}
