using System.Diagnostics.CodeAnalysis;

namespace Rosin;

// Walks over collections, enumeration names, and the liveness of callbacks.
public static partial class VLUtil
{
    /// <summary>Adds the key with a default value when it is missing.</summary>
    public static void ContainsDictionary<K, V>(IDictionary<K, V> dictionary, K key) => dictionary.TryAdd(key, default!);

    public static K FirstKey<K, V>(IDictionary<K, V> dictionary, K defaultKey) => dictionary.Keys.FirstOrDefault(defaultKey);

    public static void ForeachToDic<K, V>(IEnumerable<KeyValuePair<K, V>>? dictionary, Action<K, V> action)
    {
        foreach ((K key, V value) in dictionary ?? [])
        {
            action(key, value);
        }
    }

    public static void ForeachToList<T>(IEnumerable<T>? list, Action<T> action)
    {
        foreach (T item in list ?? [])
        {
            action(item);
        }
    }

    /// <summary>Visits the items until the predicate answers <paramref name="breakValue"/>.</summary>
    public static void ForeachToListOfBreak<T>(IEnumerable<T>? list, bool breakValue, Func<T, bool> predicate)
    {
        foreach (T item in list ?? [])
        {
            if (predicate(item) == breakValue)
            {
                return;
            }
        }
    }

    public static void ForeachToEnum<T>(Action<T> action)
        where T : struct, Enum => ForeachToList(Enum.GetValues<T>().Order(), action);

    /// <summary>Also true for a destroyed engine object.</summary>
    public static bool IsNull<T>([NotNullWhen(false)] T value) => value is null || IsEngineObjectDestroyed(value);

    /// <summary>The member of that exact name, blanks aside; value 0 when there is none.</summary>
    public static T StringToEnum<T>(string? name)
        where T : struct, Enum
    {
        if (!TryMemberName(name, out T member))
        {
            LogWarning("[Not Defined {0} ] {1}", Rosin.TableFile.QRTTypeName.Of(typeof(T)), name);
        }

        return member;
    }

    /// <summary>Logs a text that names no member, and then still parses it: a number passes, anything else throws.</summary>
    public static T StringToEnum<T>(string name, string errorText)
        where T : struct, Enum
    {
        name = name.Replace(" ", "");
        if (!TryMemberName(name, out T _))
        {
            LogError("{0}(Enum:{1})", errorText, name);
        }

        return Enum.Parse<T>(name);
    }

    public static T FormatStringToEnum<T>(string format, params ReadOnlySpan<object?> args)
        where T : struct, Enum => StringToEnum<T>(Format(format, args));

    public static T CheerSoundStringToEnum<T>(string? name)
        where T : struct, Enum => TryMemberName(name, out T member) ? member : default;

    public static bool IsEngineObjectDestroyed(object? value) => value is EngineObject engineObject && engineObject == null;

    public static bool IsActionEngineObjectDestroyed(object? target, object? method) =>
        (target == null && method == null) || IsEngineObjectDestroyed(target);

    /// <summary>Whether there is nothing to call: no callback, or one whose target has been destroyed.</summary>
    public static bool IsActionEngineObjectDestroyed([NotNullWhen(false)] Delegate? callback) =>
        callback == null || IsEngineObjectDestroyed(callback.Target);

    public static void PollingToEvent(float previous, Func<float> getter, Action<float, float> onChange)
    {
        float current = getter();
        if (current != previous)
        {
            onChange(previous, current);
        }
    }

    public static void ClearDelegateSubscribers<T>(ref T? callback)
        where T : Delegate => callback = null;

    private static bool TryMemberName<T>(string? name, out T member)
        where T : struct, Enum
    {
        name = name?.Replace(" ", "") ?? "";
        bool isMember = Enum.IsDefined(typeof(T), name);
        member = isMember ? Enum.Parse<T>(name) : default;
        return isMember;
    }
}
