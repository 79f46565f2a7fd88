using System.Globalization;

namespace Rosin.Engine;

/// <summary>The order of a frame. A host feeds the input, calls <see cref="RunFrame"/> and draws when asked.</summary>
public static class GameLoop
{
    /// <summary>After the hooks of each fixed step.</summary>
    public static event Action? Stepped;

    /// <summary>Each frame, between the routines and the late hooks.</summary>
    public static event Action? Animating;

    /// <summary>False under a host that has no window.</summary>
    public static bool IsDrawn { get; private set; }

    /// <summary>Makes the calling thread the main thread.</summary>
    public static void Begin(bool isDrawn, TimeProvider? clock = null)
    {
        IsDrawn = isDrawn;
        CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        SynchronizationContext.SetSynchronizationContext(MainThread.Context);
        if (clock is not null)
        {
            Clock.Use(clock);
        }
    }

    public static void RunFrame(Action? draw = null)
    {
        Time.BeginFrame();
        Input.BeginFrame();
        Operation.AdvanceAll();
        HookLists.StartPending();
        while (Time.TryBeginStep())
        {
            HookLists.Run(Hook.FixedStep);
            Log.Guard(Stepped);
            Routine.ResumeAll(Wait.FixedStep);
        }

        HookLists.Run(Hook.Frame);
        Clock.CompleteDueDelays();
        MainThread.RunPending();
        Routine.ResumeAll(moment: null);
        TimedCalls.RunDue();
        Log.Guard(Animating);
        HookLists.Run(Hook.LateFrame);
        draw?.Invoke();
        Routine.ResumeAll(Wait.EndOfFrame);
        EngineObject.DestroyDue();
    }

    /// <summary>
    /// Collects all that loading left behind while the loading screen still hides the pause. Play then starts with the collector's
    /// budgets set by what is really kept, so that the load's leftovers do not force a full collection in its first minutes.
    /// Without a window no frame is spoiled, and it is skipped.
    /// </summary>
    public static void CollectAfterLoading()
    {
        if (IsDrawn)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true);
        }
    }

    public static void ReportPause(bool isPaused) => Broadcast(isPaused ? Hook.Pause : Hook.Resume);

    /// <summary>Runs the quit hooks and saves the preferences.</summary>
    public static void End()
    {
        Broadcast(Hook.Quit);
        Preferences.Save();
    }

    private static void Broadcast(Hook hook) => Array.ForEach(SceneObject.FindComponents<Component>(), component => component.Run(hook));
}
