using System.Runtime.ExceptionServices;

namespace Rosin.TableFile;

/// <summary>A parallel loop that fails as a sequential one would: with the failure itself, not a wrapper.</summary>
internal static class ParallelLoop
{
    public static void Run<T>(IEnumerable<T> items, Action<T> body)
    {
        try
        {
            Parallel.ForEach(items, body);
        }
        catch (AggregateException failures)
        {
            ExceptionDispatchInfo.Throw(failures.InnerExceptions[0]);
        }
    }
}
