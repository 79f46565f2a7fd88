/*
 * Records the hooks of components in one static list that all probes share, so that a test can
 * check their order across several objects. Each override hands its word to Note, which adds an
 * entry with the object's name, and Take returns the entries joined and empties the list for the
 * next check.
 */
namespace Rosin.Engine.Tests;

/// <summary>Writes down every hook that it gets, and runs whatever a test hangs on it.</summary>
internal sealed class Probe : Component
{
    public static List<string> Calls { get; } = [];

    public Action<string>? OnHook { get; set; }

    public SceneObject? Link { get; set; }

    public List<Transform> Links { get; } = [];

    public static Probe Make(string name, Transform? parent = null) => new SceneObject(name, parent).Add<Probe>();

    /// <summary>The calls since the last time, separated by commas.</summary>
    public static string Take()
    {
        string calls = string.Join(", ", Calls);
        Calls.Clear();
        return calls;
    }

    public bool Rests
    {
        get => IsResting;
        set => IsResting = value;
    }

    public void RestsWhileDisabled(Component other) => RestWhileDisabled(other);

    public void Note(string hook)
    {
        // The entry is added before the callback runs, so hooks that the callback itself sets off
        // are listed after this one.
        Calls.Add($"{Name} {hook}");
        OnHook?.Invoke(hook);
    }

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected override void OnFixedStep() => Note("step");

    protected override void OnFrame() => Note("frame");

    protected override void OnLateFrame() => Note("late");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");
}
