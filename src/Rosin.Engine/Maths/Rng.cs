namespace Rosin.Engine;

/// <summary>A seedable random source that gives the same draws on every machine (SplitMix64).</summary>
public sealed class Rng(int seed)
{
    private ulong state = (ulong)seed;

    /// <summary>Decides play: one seed gives one match.</summary>
    public static Rng Play { get; } = new(Guid.NewGuid().GetHashCode());

    /// <summary>For whatever only decorates, so that looks and sound never change a match.</summary>
    public static Rng Decor { get; } = new(Guid.NewGuid().GetHashCode());

    /// <summary>0 to 1, both included.</summary>
    public float Value => (Next() >> 40) / (float)0xFFFFFF;

    public Vector2 InsideUnitCircle => InsideUnit(depth: 0);

    public Vector3 InsideUnitSphere => InsideUnit(depth: 1);

    public void Seed(int value) => state = (ulong)value;

    /// <summary>Includes both ends, in either order.</summary>
    public float Range(float from, float to) => from + (to - from) * Value;

    /// <summary>Excludes <paramref name="to"/>, also when it is the lower one.</summary>
    public int Range(int from, int to)
    {
        long span = (long)to - from;
        return span == 0 ? from : (int)(from + Math.Sign(span) * (long)(Next() % (ulong)Math.Abs(span)));
    }

    private Vector3 InsideUnit(float depth)
    {
        while (true)
        {
            var point = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-depth, depth));
            if (point.LengthSquared <= 1)
            {
                return point;
            }
        }
    }

    private ulong Next()
    {
        ulong bits = state += 0x9E3779B97F4A7C15;
        bits = (bits ^ (bits >> 30)) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ (bits >> 27)) * 0x94D049BB133111EB;
        return bits ^ (bits >> 31);
    }
}
