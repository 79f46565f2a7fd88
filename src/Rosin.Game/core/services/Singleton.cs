namespace Rosin;

/// <summary>Holds the one instance of a plain class that needs no place in a scene.</summary>
public class Singleton<T>
    where T : new()
{
    public static readonly T Instance = new();
}
