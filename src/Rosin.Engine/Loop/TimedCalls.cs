/*
 * Keeps one list of calls, which RunDue goes through once per frame against scaled time. Cancel
 * only sets IsOver, because an action may cancel while RunDue is walking the list by index;
 * entries are removed after the walk.
 */
namespace Rosin.Engine;

/// <summary>The delayed and repeating calls of all components.</summary>
internal static class TimedCalls
{
    private static readonly List<Call> Calls = [];

    public static void Add(Component owner, Action action, float seconds, float every) =>
        Calls.Add(new Call(owner, action, every) { Due = Time.Elapsed + seconds });

    public static void Cancel(Component owner, Action? action) =>
        Calls.FindAll(call => call.Matches(owner, action)).ForEach(call => call.IsOver = true);

    public static bool IsPending(Component owner, Action? action) => Calls.Exists(call => call.Matches(owner, action));

    public static void RunDue()
    {
        for (int i = 0, count = Calls.Count; i < count; i++)
        {
            Call call = Calls[i];
            if (!call.IsOver && !call.Owner.IsDestroyed && call.Due <= Time.Elapsed)
            {
                // Counted from the previous due time, so lateness does not add up: due at 2.0 with
                // every 0.5, run at 2.1, next due at 2.5.
                call.Due += call.Every;
                // Set before the action runs, so that a cancellation made inside it is not
                // overwritten.
                call.IsOver = call.Every <= 0;
                Log.Guard(call.Action);
            }
        }

        Calls.RemoveAll(static call => call.IsOver || call.Owner.IsDestroyed);
    }

    private sealed record Call(Component Owner, Action Action, float Every)
    {
        public double Due { get; set; }

        public bool IsOver { get; set; }

        public bool Matches(Component owner, Action? action) => !IsOver && Owner == owner && (action is null || Action == action);
    }
}
