using System.Collections;

namespace Rosin.Engine;

/// <summary>A piece of behaviour on a scene object. The loop calls the hooks that a subclass overrides.</summary>
public abstract class Component : EngineObject
{
    private bool enabled = true;
    private bool isCreated;
    private bool isEnding;
    private bool isResting;
    private Component? restsWhileDisabled;

    public SceneObject Owner { get; internal set; } = null!;

    public Transform Transform => Owner.Transform;

    public override string Name
    {
        get => Owner.Name;
        set => Owner.Name = value;
    }

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            Refresh();
        }
    }

    /// <summary>Enabled, on an active object.</summary>
    public bool IsRunning { get; private set; }

    internal bool IsStarted { get; set; }

    /// <summary>The hook lists that hold this component, one bit each.</summary>
    internal int Enlisted { get; set; }

    internal List<Routine>? Routines { get; set; }

    /// <summary>
    /// The loop passes over the recurring hooks of a component at rest, keeping its place in their order: one woken during a
    /// pass is called in that pass if its turn has not yet come, as it would have been had it never rested.
    /// </summary>
    internal bool IsAtRest => isResting || (!ReferenceEquals(restsWhileDisabled, null) && !restsWhileDisabled.enabled);

    /// <summary>
    /// Set only while the recurring hooks would do nothing: a component that keeps a flag of its own to see whether it has work
    /// spares the loop the call. Nothing else changes: the hooks of enabling, starting and the rest still run.
    /// </summary>
    protected bool IsResting
    {
        get => isResting;
        set => isResting = value;
    }

    public T? Get<T>() where T : class => Owner.Get<T>();

    public T[] GetAll<T>() where T : class => Owner.GetAll<T>();

    public T GetOrAdd<T>() where T : Component => Owner.GetOrAdd<T>();

    public T? GetInChildren<T>(bool includeInactive = false) where T : class => Owner.GetInChildren<T>(includeInactive);

    public T[] GetAllInChildren<T>(bool includeInactive = false) where T : class => Owner.GetAllInChildren<T>(includeInactive);

    public T? GetInParent<T>() where T : class => Owner.GetInParent<T>();

    /// <summary>Runs to the first wait inside this call. The routine dies when the object is deactivated.</summary>
    public Routine StartRoutine(IEnumerator steps) => Routine.Start(this, steps);

    /// <summary>For a component whose recurring hooks do nothing while <paramref name="other"/> is disabled, such as a camera's.</summary>
    protected void RestWhileDisabled(Component other) => restsWhileDisabled = other;

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines()
    {
        while (Routines is [.., var last])
        {
            last.Stop();
        }
    }

    /// <summary>Timed calls go on while the object is inactive, and die with it.</summary>
    public void CallAfter(Action action, float seconds) => TimedCalls.Add(this, action, seconds, every: 0);

    public void CallRepeating(Action action, float first, float every) => TimedCalls.Add(this, action, first, every);

    public void CancelCalls(Action? action = null) => TimedCalls.Cancel(this, action);

    public bool IsCallPending(Action? action = null) => TimedCalls.IsPending(this, action);

    /// <summary>Runs whichever of the creation, enable and disable hooks are due.</summary>
    internal void Refresh()
    {
        if (!Owner.IsActive)
        {
            StopAllRoutines();
        }
        else if (!isCreated && !isEnding)
        {
            isCreated = true;
            Run(Hook.Create);
        }

        if (IsRunning != (isCreated && enabled && Owner.IsActive && !isEnding))
        {
            IsRunning = !IsRunning;
            if (IsRunning)
            {
                HookLists.Enlist(this);
            }

            Run(IsRunning ? Hook.Enable : Hook.Disable);
        }
    }

    internal void Run(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.FixedStep: OnFixedStep(); break;
                case Hook.Frame: OnFrame(); break;
                case Hook.LateFrame: OnLateFrame(); break;
                case Hook.Create: OnCreate(); break;
                case Hook.Enable: OnEnable(); break;
                case Hook.Start: OnStart(); break;
                case Hook.Disable: OnDisable(); break;
                case Hook.Destroy: OnDestroy(); break;
                case Hook.Quit: OnQuit(); break;
                default: OnAppPause(hook == Hook.Pause); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    internal void RunDestroyHook()
    {
        if (isEnding)
        {
            return;
        }

        isEnding = true;
        Refresh();
        if (isCreated)
        {
            Run(Hook.Destroy);
        }

        StopAllRoutines();
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    internal override void End()
    {
        RunDestroyHook();
        MarkDestroyed();
        Owner.Detach(this);
    }

    /// <summary>Runs inside the call that adds, instantiates or first activates the component.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Runs once, before the first frame or step.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnFixedStep() { }

    protected virtual void OnFrame() { }

    /// <summary>Runs after routines and animation, just before drawing.</summary>
    protected virtual void OnLateFrame() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    protected virtual void OnQuit() { }

    protected virtual void OnAppPause(bool isPaused) { }
}
