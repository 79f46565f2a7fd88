namespace Rosin;

/// <summary>The routine test: two copies of one routine log every frame until both are stopped by their name, after a second.</summary>
public class TEST_Corutin : Component
{
    public const string RoutineName = "DoSomething";

    private readonly Dictionary<string, List<Routine>> _named = [];

    /// <summary>How many routines of the name still run.</summary>
    public int Running(string name) => _named.GetValueOrDefault(name)?.Count(routine => !routine.IsDone) ?? 0;

    protected override void OnStart() => StartRoutine(Run());

    private IEnumerator Run()
    {
        StartNamed(RoutineName, DoSomething(2.0f));
        StartNamed(RoutineName, DoSomething(4.0f));
        yield return Wait.Seconds(1);
        StopNamed(RoutineName);
    }

    private static IEnumerator DoSomething(float value)
    {
        while (true)
        {
            Log.Info("DoSomething Loop" + value.ToString(System.Globalization.CultureInfo.InvariantCulture));
            yield return null;
        }
    }

    private void StartNamed(string name, IEnumerator steps)
    {
        if (!_named.TryGetValue(name, out List<Routine>? routines))
        {
            _named[name] = routines = [];
        }

        routines.Add(StartRoutine(steps));
    }

    private void StopNamed(string name)
    {
        if (_named.Remove(name, out List<Routine>? routines))
        {
            routines.ForEach(StopRoutine);
        }
    }
}
