namespace Rosin.TableFile;

/// <summary>Marks a record type whose rows are kept in table files. Only the public fields it declares itself take part.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class QRTSerializeAttribute : Attribute
{
    /// <summary>Whether a field takes part unless it is ignored, or only when it is included.</summary>
    public bool DefaultInclude { get; set; } = true;
}

/// <summary>Marks a field that is no column.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class QRTIgnoreAttribute : Attribute;

/// <summary>Marks a column in a record type that does not include its fields by default.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class QRTIncludeAttribute : Attribute;

/// <summary>Binds a field to a column of another name.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class QRTValueAttribute(string fieldName) : Attribute
{
    public string FieldName { get; } = fieldName;
}

/// <summary>Names the member that stands for a text which names none.</summary>
[AttributeUsage(AttributeTargets.Enum)]
public sealed class QRTEnumAttribute(object invalid) : Attribute
{
    public object Invalid { get; } = invalid;
}
