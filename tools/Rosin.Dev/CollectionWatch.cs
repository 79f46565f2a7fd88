using System.Diagnostics.Tracing;

namespace Rosin.Dev;

/// <summary>
/// Listens to the runtime's collector while it watches: why each full collection came, and how much went to the large-object heap,
/// whose allocations spend the budget that sets off the next full collection.
/// </summary>
internal sealed class CollectionWatch : EventListener
{
    private const EventKeywords CollectorEvents = (EventKeywords)0x1;
    private const int LargeObjectHeap = 1;

    /// <summary>The runtime's reasons for a collection, by number.</summary>
    private static readonly string[] Reasons =
    [
        "small allocations", "asked for", "low memory", "empty heap", "a large allocation", "no room for small objects",
        "no room for large objects", "asked for, not forced", "stress", "low memory, asked for",
    ];

    private readonly object _gate = new();
    private readonly List<string> _fullCollections = [];
    private long _largeBytes;
    private bool _isWatching;

    /// <summary>Why each full collection came while it watched.</summary>
    public IReadOnlyList<string> FullCollections
    {
        get
        {
            lock (_gate)
            {
                return [.. _fullCollections];
            }
        }
    }

    /// <summary>
    /// Allocated on the large-object heap while it watched, in megabytes. The runtime samples allocations every 100 KB, so arrays
    /// a little over the threshold of 85,000 bytes may go uncounted.
    /// </summary>
    public double LargeMegabytes
    {
        get
        {
            lock (_gate)
            {
                return Math.Round(_largeBytes / 1048576.0, 1);
            }
        }
    }

    public void Watch(bool isWatching)
    {
        lock (_gate)
        {
            _isWatching = isWatching;
        }
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
        {
            EnableEvents(source, EventLevel.Verbose, CollectorEvents);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        lock (_gate)
        {
            if (!_isWatching || e.EventName is not { } name)
            {
                return;
            }

            if (name.StartsWith("GCAllocationTick", StringComparison.Ordinal) && Field(e, "AllocationKind") == LargeObjectHeap)
            {
                _largeBytes += Field(e, "ObjectSize");
            }
            else if (name.StartsWith("GCStart", StringComparison.Ordinal) && Field(e, "Depth") == 2)
            {
                long reason = Field(e, "Reason");
                _fullCollections.Add(reason >= 0 && reason < Reasons.Length ? Reasons[reason] : $"reason {reason}");
            }
        }
    }

    private static long Field(EventWrittenEventArgs e, string name) =>
        e.PayloadNames?.IndexOf(name) is int index and >= 0 && e.Payload?[index] is { } value ? Convert.ToInt64(value) : -1;
}
