namespace Rosin.TableFile;

/// <summary>The equality of cell values: vectors must agree in every component, where the engine allows a tolerance.</summary>
internal sealed class ExactComparer<T> : IEqualityComparer<T>
{
    public static readonly ExactComparer<T> Instance = new();

    public bool Equals(T? x, T? y) => object.Equals(Comparable(x), Comparable(y));

    public int GetHashCode(T value) => Comparable(value)?.GetHashCode() ?? 0;

    private static object? Comparable(T? value) => value switch
    {
        Vector2 v => (v.X, v.Y),
        Vector3 v => (v.X, v.Y, v.Z),
        Vector4 v => (v.X, v.Y, v.Z, v.W),
        _ => value,
    };
}
