/*
 * Runs enumerators piece by piece on behalf of components. Start runs the first piece at once, and
 * Resume keeps going until something other than an enumerator is yielded. That object is stored in
 * awaited, and ResumeAll, called at several moments of a frame, decides from it whether the
 * routine goes on. Stop only marks a routine as done; the end of the next pass drops it from All.
 */
using System.Collections;

namespace Rosin.Engine;

/// <summary>What a routine can yield, besides null (the next frame), another routine, an enumerator, a task or an operation.</summary>
public sealed class Wait
{
    /// <summary>
    /// Without a condition the wait is never over in the general pass; FixedStep and EndOfFrame are
    /// instead matched by reference in ResumeAll.
    /// </summary>
    private Wait(Func<bool>? isOver = null) => IsOver = isOver;

    public static Wait FixedStep { get; } = new();

    public static Wait EndOfFrame { get; } = new();

    internal Func<bool>? IsOver { get; }

    public static Wait Seconds(float seconds)
    {
        // The due time is fixed when the wait is made, not when it is yielded, so a stored
        // instance yielded again later may already be over. It follows scaled time and stands
        // still at scale 0.
        double due = Time.Elapsed + seconds;
        return new(() => Time.Elapsed >= due);
    }

    public static Wait RealSeconds(float seconds)
    {
        double due = Clock.Elapsed.TotalSeconds + seconds;
        return new(() => Clock.Elapsed.TotalSeconds >= due);
    }

    public static Wait Until(Func<bool> isOver) => new(isOver);
}

/// <summary>A piece of code that a component spreads over several frames.</summary>
public sealed class Routine
{
    private static readonly List<Routine> All = [];

    private readonly Component owner;
    private readonly Stack<IEnumerator> calls = [];
    private object? awaited;
    private int yieldFrame;

    private Routine(Component owner) => this.owner = owner;

    public bool IsDone { get; private set; }

    internal static Routine Start(Component owner, IEnumerator steps)
    {
        var routine = new Routine(owner);
        if (!owner.Owner.IsActive || owner.IsDestroyed)
        {
            Log.Error($"A routine cannot start on the inactive object {owner.Name}.");
            routine.IsDone = true;
            return routine;
        }

        (owner.Routines ??= []).Add(routine);
        // Listed before the first step, so that a routine which ends at once is taken off its
        // owner's list by Stop.
        All.Add(routine);
        routine.calls.Push(steps);
        routine.Resume();
        return routine;
    }

    /// <summary>Resumes those who wait for the given moment of the frame; with none, all others whose wait is over.</summary>
    internal static void ResumeAll(Wait? moment)
    {
        // The count is taken beforehand, so routines started during the pass are left for a later
        // one. Nothing leaves All until the loop ends, which keeps the indices valid.
        for (int i = 0, count = All.Count; i < count; i++)
        {
            Routine routine = All[i];
            if (!routine.IsDone && (moment is null ? routine.IsWaitOver() : routine.awaited == moment))
            {
                routine.Resume();
            }
        }

        All.RemoveAll(static routine => routine.IsDone);
    }

    internal void Stop()
    {
        IsDone = true;
        owner.Routines?.Remove(this);
    }

    private bool IsWaitOver()
    {
        try
        {
            // The frame test stops a second run in one frame: a routine that yields null in a
            // fixed step of frame 7 goes on in frame 8 at the earliest, not in frame 7's general
            // pass.
            return Time.FrameCount != yieldFrame && awaited switch
            {
                Wait wait => wait.IsOver?.Invoke() ?? false,
                Routine other => other.IsDone,
                Operation operation => operation.IsDone,
                Task task => task.IsCompleted,
                _ => true,
            };
        }
        catch (Exception exception)
        {
            Fail(exception);
            return false;
        }
    }

    private void Resume()
    {
        try
        {
            // A finished inner enumerator is popped and its caller continues in the same frame.
            // IsDone is tested each turn because a step may stop its own routine.
            while (!IsDone && calls.TryPeek(out IEnumerator? steps))
            {
                if (!steps.MoveNext())
                {
                    calls.Pop();
                }
                else if (steps.Current is IEnumerator inner)
                {
                    calls.Push(inner);
                }
                else
                {
                    (awaited, yieldFrame) = (steps.Current, Time.FrameCount);
                    return;
                }
            }

            Stop();
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
    }

    private void Fail(Exception exception)
    {
        Stop();
        Log.Exception(exception);
    }
}
