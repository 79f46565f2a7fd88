using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Serialization;

namespace Rosin;

/// <summary>Deep copies of plain objects. What is shared or circular in the original is so in the copy.</summary>
public static class ObjectCopy
{
    /// <summary>Texts, and whatever a structure refers to, stay shared. A null field keeps the constructor's value.</summary>
    public static T DeepClone<T>(T obj) =>
        obj == null ? throw new ArgumentNullException(null, "Object cannot be null.") : (T)Process(obj, [])!;

    /// <param name="obj">What to copy.</param>
    /// <param name="circular">The copies made so far, by their originals.</param>
    public static object? Process(object? obj, Dictionary<object, object> circular)
    {
        if (obj is null or ValueType or string || IsComparer(obj.GetType()))
        {
            return obj;
        }

        return circular.GetValueOrDefault(obj) ?? (obj is Array array ? CopyArray(array, circular) : CopyFields(obj, circular));
    }

    public static T SerializableDeepClone<T>(T obj)
    {
        var settings = new DataContractSerializerSettings { PreserveObjectReferences = true };
        var serializer = new DataContractSerializer(obj?.GetType() ?? typeof(T), settings);
        using var buffer = new MemoryStream();
        serializer.WriteObject(buffer, obj);
        buffer.Position = 0;
        return (T)serializer.ReadObject(buffer)!;
    }

    // A dictionary's comparer is a shared service of the runtime, not part of its contents.
    private static bool IsComparer(Type type) =>
        type.Assembly == typeof(object).Assembly && type.GetInterface(typeof(IEqualityComparer<>).Name) != null;

    private static Array CopyArray(Array source, Dictionary<object, object> circular)
    {
        var copy = Array.CreateInstance(source.GetType().GetElementType()!, source.Length);
        circular[source] = copy;
        for (int i = 0; i < source.Length; i++)
        {
            copy.SetValue(Process(source.GetValue(i), circular), i);
        }

        return copy;
    }

    private static object CopyFields(object source, Dictionary<object, object> circular)
    {
        const BindingFlags AnyInstanceMember = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        Type type = source.GetType();
        object copy = type.GetConstructor(AnyInstanceMember, Type.EmptyTypes)?.Invoke(null) ?? RuntimeHelpers.GetUninitializedObject(type);
        circular[source] = copy;
        foreach (FieldInfo field in type.GetFields(AnyInstanceMember))
        {
            if (field.GetValue(source) is { } value)
            {
                field.SetValue(copy, Process(value, circular));
            }
        }

        return copy;
    }
}
