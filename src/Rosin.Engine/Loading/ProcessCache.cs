using System.Collections.Immutable;

namespace Rosin.Engine;

/// <summary>
/// Keeps what is worked out from content bytes alone for every load of the game in the process. A process may hold several
/// loads, each with statics of its own (the tests give each test one), and each would otherwise work the same figures out
/// again. A value is found again only for the very bytes it came from, and it is an immutable array of the runtime's own
/// types, which every load shares and none can change: no load ever sees an object of another's.
/// </summary>
public static class ProcessCache
{
    private const string Prefix = "Rosin.ProcessCache.";

    /// <summary>The value kept under <paramref name="key"/> for these <paramref name="sources"/>, worked out once for them.</summary>
    public static ImmutableArray<T> Derive<T>(string key, IReadOnlyList<byte[]> sources, Func<IEnumerable<T>> derive)
    {
        if (!IsShared(typeof(T)))
        {
            throw new ArgumentException($"{typeof(T)} is not one of the runtime's own types, which every load of the game shares.", nameof(T));
        }

        string slot = Prefix + key;
        if (AppDomain.CurrentDomain.GetData(slot) is Tuple<byte[][], ImmutableArray<T>> kept && Same(kept.Item1, sources))
        {
            return kept.Item2;
        }

        // The bytes are copied, so that a caller who changes his own afterwards cannot alter the key.
        ImmutableArray<T> value = [.. derive()];
        AppDomain.CurrentDomain.SetData(slot, Tuple.Create(sources.Select(source => source.ToArray()).ToArray(), value));
        return value;
    }

    private static bool Same(byte[][] kept, IReadOnlyList<byte[]> sources) =>
        kept.Length == sources.Count && kept.Zip(sources).All(pair => pair.First.AsSpan().SequenceEqual(pair.Second));

    /// <summary>Whether every load sees the same type, and a value of it cannot be changed: numbers, text and tuples of them.</summary>
    private static bool IsShared(Type type) =>
        type.IsPrimitive || type == typeof(string) ||
        (type.IsGenericType && type.FullName!.StartsWith("System.ValueTuple`", StringComparison.Ordinal)
            && type.Assembly == typeof(object).Assembly && type.GetGenericArguments().All(IsShared));
}
