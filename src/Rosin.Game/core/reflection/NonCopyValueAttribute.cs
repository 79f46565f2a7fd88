using System.Reflection;

namespace Rosin.Cloning;

/// <summary>Keeps a field out of every copy by <see cref="ValueCopyFormatter"/>, or out of those made for one identifying type.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = true)]
public sealed class NonCopyValueAttribute(string identifier) : Attribute
{
    private const string EveryCopy = "-ALL-";

    public readonly string identifier = identifier;

    public NonCopyValueAttribute()
        : this(EveryCopy)
    {
    }

    public NonCopyValueAttribute(Type type)
        : this(type.FullName!)
    {
    }

    public static bool isCopyable<T>(FieldInfo field) =>
        !field.GetCustomAttributes<NonCopyValueAttribute>(false)
            .Any(marker => marker.identifier == EveryCopy || marker.identifier == typeof(T).FullName);
}
