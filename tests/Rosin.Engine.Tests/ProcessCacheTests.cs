/*
 * Checks that a result kept by ProcessCache is found again from another fresh load, provided that
 * the key and the source bytes are equal. InFreshLoad has FreshLoad run the private Derive by its
 * name. Each call offers a different answer, so the one that comes back tells whether it was
 * worked out now or found.
 */
using System.Collections.Immutable;
using Rosin.Testing;

namespace Rosin.Engine.Tests;

public sealed class ProcessCacheTests
{
    [Fact]
    public void A_fresh_load_finds_what_an_earlier_one_worked_out_from_the_very_same_bytes_and_from_no_others()
    {
        // The new Guid keeps this test from finding what another run in the same process has left.
        string key = $"{nameof(ProcessCacheTests)}.{Guid.NewGuid()}";
        byte[] table = [1, 2, 3];
        Assert.Equal(["first"], InFreshLoad(key, table, "first"));
        Assert.Equal(["first"], InFreshLoad(key, [1, 2, 3], "second"));

        // The kept bytes are a copy: changing the caller's array neither alters the key nor matches it.
        table[0] = 9;
        Assert.Equal(["first"], InFreshLoad(key, [1, 2, 3], "second"));
        Assert.Equal(["third"], InFreshLoad(key, table, "third"));
        Assert.Equal(["fourth"], InFreshLoad(key, [1, 2], "fourth"));
    }

    [Fact]
    public void A_value_of_a_type_that_each_load_has_a_copy_of_is_refused() =>
        Assert.Throws<ArgumentException>(() => ProcessCache.Derive<Vector3>("refused", [], () => [Vector3.Up]));

    private static string[] InFreshLoad(string key, byte[] source, string answer) =>
        [.. (ImmutableArray<string>)FreshLoad.Run(typeof(ProcessCacheTests), nameof(Derive), key, source, answer)!];

    private static ImmutableArray<string> Derive(string key, byte[] source, string answer) => ProcessCache.Derive<string>(key, [source], () => [answer]);
}
