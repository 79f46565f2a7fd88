/*
 * Turns draws from a random source into numbers, yes-or-no results, vectors, shuffled indices and
 * picks from lists. The RandomRange pair serves the vectors, RandomTrue serves RandomFalse, and
 * RandomOneW tidies its weights before RandomW picks. Nearly all of it advances the shared
 * Rng.Play, so adding, dropping or reordering a draw can change what later callers get; RandomKey
 * uses Rng.Decor instead.
 */
namespace Rosin;

// Random choices. They draw from the source that decides play.
public static partial class VLUtil
{
    /// <summary>
    /// Equal bounds return at once and use up no draw.
    /// </summary>
    public static float RandomRange(float min, float max) => min == max ? min : Rng.Play.Range(min, max);

    /// <summary>Both bounds are included.</summary>
    public static int RandomRange(int min, int max) => min == max ? min : Rng.Play.Range(min, max + 1);

    /// <summary>
    /// The comparison is strict: 0.3 succeeds for draws below 0.3, and 0 fails even on a draw of 0.
    /// </summary>
    public static bool RandomTrue(float probability) => Rng.Play.Range(0f, 1f) < probability;

    /// <summary>
    /// Makes one draw against the complement, so 0.3 gives true for draws below about 0.7.
    /// </summary>
    public static bool RandomFalse(float probability) => RandomTrue(1 - probability);

    public static Vector3 RandomVector(float min, float max) => RandomVector(min, max, min, max, min, max);

    /// <summary>
    /// Draws x, y and z separately and in that order; an axis with equal bounds is fixed and takes
    /// no draw.
    /// </summary>
    public static Vector3 RandomVector(float minX, float maxX, float minY, float maxY, float minZ, float maxZ) =>
        new(RandomRange(minX, maxX), RandomRange(minY, maxY), RandomRange(minZ, maxZ));

    /// <summary>
    /// Only x, y and z are drawn; w is passed through.
    /// </summary>
    public static Vector4 RandomVector(float minX, float maxX, float minY, float maxY, float minZ, float maxZ, float w) =>
        new(RandomRange(minX, maxX), RandomRange(minY, maxY), RandomRange(minZ, maxZ), w);

    /// <summary>The numbers below <paramref name="count"/>, shuffled.</summary>
    public static List<int> RandomIndex(int count)
    {
        // A negative count is raised to 0 and gives an empty list, where Enumerable.Range would
        // throw.
        List<int> pool = [.. Enumerable.Range(0, Math.Max(0, count))];
        List<int> shuffled = [];
        while (pool.Count > 0)
        {
            // Each pick leaves the pool, so no number repeats: from 0, 1, 2 a position of 1 takes
            // 1 and leaves 0, 2.
            int position = Rng.Play.Range(0, pool.Count);
            shuffled.Add(pool[position]);
            pool.RemoveAt(position);
        }

        return shuffled;
    }

    /// <summary>One item, with equal chances; the default when there is none.</summary>
    public static T RandomN<T>(IReadOnlyList<T>? values)
    {
        if (values == null || values.Count == 0)
        {
            return default!;
        }

        // The cast cuts off the fraction, so with 4 values 2.7 gives index 2. The cap turns a draw
        // of exactly 4 into index 3.
        return values[Math.Min((int)Rng.Play.Range(0f, values.Count), values.Count - 1)];
    }

    /// <summary>One item, with chances in proportion to the weights, whose sum must be positive.</summary>
    public static T RandomW<T>(IReadOnlyList<T>? values, IReadOnlyList<float>? weights)
    {
        if (values == null || values.Count == 0 || weights == null || weights.Count == 0)
        {
            return RandomN(values);
        }

        List<float> sums = new(weights.Count);
        float total = 0;
        foreach (float weight in weights)
        {
            // Keeps running sums: weights 1, 0, 3 become 1, 1, 4.
            sums.Add(total += weight);
        }

        float drawn = Rng.Play.Range(0f, total);
        // With sums 1, 1, 4 a draw of 0.5 picks index 0 and a draw of 1 picks index 2, passing
        // over the zero weight. A draw equal to the total exceeds no sum, so it takes the first
        // sum that reaches the total.
        int index = drawn == total && total > 0 ? sums.FindIndex(sum => sum >= total) : sums.FindIndex(sum => sum > drawn);
        // Catches a search that found nothing and a weight list longer than the values; Assert
        // logs both lists and throws.
        if (index < 0 || index >= values.Count)
        {
            const string Message = "VLUtil RandomW Error : values : {0}, weights : {1}, index : {2}, ";
            Assert(false, Format(Message, Listing(values), Listing(weights), index));
        }

        return values[index];
    }

    /// <summary>Like <see cref="RandomW"/>, but gives the default when the weights add up to nothing.</summary>
    public static T RandomOneW<T>(IReadOnlyList<T>? values, IReadOnlyList<float>? weights)
    {
        if (values == null || values.Count == 0 || weights == null || weights.Count == 0)
        {
            return RandomN(values);
        }

        float sum = weights.Aggregate(0f, (total, weight) => total + weight);
        if (sum == 0)
        {
            return default!;
        }

        List<T> candidates = [];
        List<float> shares = [];
        for (int i = 0; i < weights.Count; i++)
        {
            // Zero weights are left out and the rest scaled: 2, 0, 6 become shares 0.25 and 0.75.
            // Each nonzero weight needs a value at its index.
            if (weights[i] != 0)
            {
                candidates.Add(values[i]);
                shares.Add(weights[i] / sum);
            }
        }

        return RandomW(candidates, shares);
    }

    /// <summary>One key, with equal chances. The draw leaves the source that decides play alone.</summary>
    public static K RandomKey<K, V>(IDictionary<K, V>? dictionary, K defaultKey) =>
        dictionary == null || dictionary.Count == 0 ? defaultKey : dictionary.Keys.ElementAt(Rng.Decor.Range(0, dictionary.Count));

    /// <summary>
    /// Running this advances Rng.Play by 1000 draws.
    /// </summary>
    public static void TestRandomTrue()
    {
        const int Draws = 1000;
        const float Probability = 0.3f;
        int hits = Enumerable.Range(0, Draws).Count(_ => RandomTrue(Probability));
        Log("  RandomTrue({0}); result ratio [{1}], true count [{2}], total  count [{3}]", Probability, (float)hits / Draws, hits, Draws);
    }

    /// <summary>
    /// Formats with the invariant culture and ends each item with a comma: 0.5 and 2 give "0.5, 2,
    /// ".
    /// </summary>
    private static string Listing<T>(IEnumerable<T> items) => string.Concat(items.Select(item => FormattableString.Invariant($"{item}, ")));
}
