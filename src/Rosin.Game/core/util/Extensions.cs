using System.Diagnostics.CodeAnalysis;

namespace Rosin;

/// <summary>Small additions to collections, transforms and the game's enumerations.</summary>
public static partial class Extensions
{
    /// <summary>Finds the first key that holds a value.</summary>
    public static bool TryGetKey<K, V>(this IDictionary<K, V> dictionary, V value, [MaybeNullWhen(false)] out K key)
    {
        foreach (K candidate in KeysOf(dictionary, value))
        {
            key = candidate;
            return true;
        }

        key = default;
        return false;
    }

    /// <summary>Removes every entry that holds a value; false when none did.</summary>
    public static bool TryRemoveByValue<K, V>(this IDictionary<K, V> dictionary, V value)
    {
        List<K> keys = [.. KeysOf(dictionary, value)];
        keys.ForEach(key => dictionary.Remove(key));
        return keys.Count > 0;
    }

    /// <summary>Puts a transform on its parent's origin, unturned and unscaled.</summary>
    public static void Init(this Transform transform)
    {
        transform.LocalScale = Vector3.One;
        transform.LocalPosition = Vector3.Zero;
        transform.LocalRotation = Quaternion.Identity;
    }

    public static bool IsHitter(this eGroupPosition group) => group != eGroupPosition.Pitcher;

    public static bool IsSpecialCard(this eCardType type) => type is eCardType.Careerhigh or eCardType.Hot;

    private static IEnumerable<K> KeysOf<K, V>(IDictionary<K, V> dictionary, V value) =>
        dictionary.Where(entry => EqualityComparer<V>.Default.Equals(entry.Value, value)).Select(entry => entry.Key);
}
