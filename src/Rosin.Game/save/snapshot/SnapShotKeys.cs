using System.Globalization;
using System.Reflection;

namespace Rosin;

/// <summary>
/// Walks the flat keys of a snapshot in one direction: a writer stores each value and hands it back, a reader hands back what
/// the save holds. Each layout is written once and serves both directions.
/// </summary>
internal abstract class SnapShotKeys
{
    /// <summary>The part that a failed read marks.</summary>
    public VLSnapShot_Basic Target { get; set; } = new();

    public abstract bool IsReading { get; }

    public abstract int Int(string key, int value);

    public abstract bool Bool(string key, bool value);

    public abstract float Float(string key, float value);

    /// <summary>Whether the last read found its key. A writer always does.</summary>
    public abstract bool Found { get; }

    public static string Name<T>(T value)
        where T : struct, System.Enum => System.Enum.GetName(value) ?? Convert.ToInt32(value, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture);

    /// <summary>Identifiers travel as their low 32 bits and come back sign-extended.</summary>
    public long Long(string key, long value)
    {
        int stored = Int(key, unchecked((int)value));
        return IsReading ? stored : value;
    }

    public T Enum<T>(string key, T value)
        where T : struct, System.Enum => FromInt<T>(Int(key, ToInt(value)));

    /// <summary>A count, then a key and a value for each entry by its position. A key that repeats keeps its first entry.</summary>
    public void Map<TKey, TValue>(string name, Dictionary<TKey, TValue> map)
        where TKey : notnull
    {
        Entries(name + "_Count", map, (entry, i) =>
        {
            TKey key = FromInt<TKey>(Int($"{name}_Key_{i}", ToInt(entry.Key)));
            if (!Found)
            {
                return false;
            }

            TValue value = FromInt<TValue>(Int($"{name}_Value_{i}", ToInt(entry.Value)));
            map.TryAdd(key, value);
            return true;
        });
    }

    /// <summary>A count, then each element in order.</summary>
    public void List<T>(string name, List<T> list) => List(name + "_Count", name + "_Value_", list);

    public void List<T>(string countKey, string elementKey, List<T> list) =>
        Entries(countKey, list, (element, i) =>
        {
            T value = FromInt<T>(Int(elementKey + i.ToString(CultureInfo.InvariantCulture), ToInt(element)));
            list.Add(value);
            return Found;
        });

    /// <summary>
    /// A count, then one entry for each position. A writer visits what the container holds; a reader empties it and reads as
    /// many entries as the count says, stopping at the first that is missing.
    /// </summary>
    public void Entries<T>(string countKey, ICollection<T> container, Func<T, int, bool> entry)
    {
        int count = Int(countKey, container.Count);
        T[] present = [.. container];
        if (IsReading)
        {
            container.Clear();
            for (int i = 0; i < count && entry(default!, i); i++)
            {
            }

            return;
        }

        container.Clear();
        for (int i = 0; i < present.Length; i++)
        {
            entry(present[i], i);
        }
    }

    /// <summary>The public fields of an object that share their names with their keys: flags as bools, the rest as numbers.</summary>
    public void Fields(string prefix, object record, params string[] names)
    {
        foreach (string name in names)
        {
            string[] keyAndField = name.Split('=');
            FieldInfo field = record.GetType().GetField(keyAndField[^1])!;
            string key = prefix + keyAndField[0];
            object value = field.GetValue(record)!;
            field.SetValue(record, value switch
            {
                bool flag => Bool(key, flag),
                int number => Int(key, number),
                System.Enum => System.Enum.ToObject(field.FieldType, Int(key, Convert.ToInt32(value, CultureInfo.InvariantCulture))),
                _ => throw new ArgumentException($"{field.Name} is neither a flag nor a number", nameof(names)),
            });
        }
    }

    private static int ToInt<T>(T value) => value switch
    {
        int number => number,
        long wide => unchecked((int)wide),
        System.Enum => Convert.ToInt32(value, CultureInfo.InvariantCulture),
        _ => throw new ArgumentException($"{typeof(T).Name} is not stored as a number", nameof(value)),
    };

    private static T FromInt<T>(int value)
    {
        if (typeof(T).IsEnum)
        {
            return (T)System.Enum.ToObject(typeof(T), value);
        }

        return typeof(T) == typeof(long) ? (T)(object)(long)value : (T)(object)value;
    }
}

/// <summary>Stores every value through the snapshot's write primitive.</summary>
internal sealed class SnapShotWriter(VLSnapShotSGT owner) : SnapShotKeys
{
    public override bool IsReading => false;

    public override bool Found => true;

    public override int Int(string key, int value)
    {
        owner.Write(value, key);
        return value;
    }

    public override bool Bool(string key, bool value)
    {
        owner.Write(value, key);
        return value;
    }

    public override float Float(string key, float value)
    {
        owner.Write(value, key);
        return value;
    }
}

/// <summary>Reads every value through the snapshot's read primitive, which marks the target part on a missing key.</summary>
internal sealed class SnapShotReader(VLSnapShotSGT owner) : SnapShotKeys
{
    private bool m_bFound;

    public override bool IsReading => true;

    public override bool Found => m_bFound;

    public override int Int(string key, int value) => Read(() => owner.ReadInt(Target, key));

    public override bool Bool(string key, bool value) => Read(() => owner.ReadBool(Target, key));

    public override float Float(string key, float value) => Read(() => owner.ReadFloat(Target, key));

    private T Read<T>(Func<T> read)
    {
        bool wasFailed = Target.m_bIsReadFail;
        Target.m_bIsReadFail = false;
        T value = read();
        m_bFound = !Target.m_bIsReadFail;
        Target.m_bIsReadFail |= wasFailed;
        return value;
    }
}
