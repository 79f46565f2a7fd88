using System.Reflection;

namespace Rosin.TableFile;

/// <summary>The four ways in which a field is filled from columns.</summary>
internal enum FieldKind
{
    Plain,
    Enum,
    List,
    Nested,
}

/// <summary>A field that takes part in binding. The bind check, the factory and the code generator all go by this.</summary>
internal sealed record RecordField(FieldInfo Info, string Column, string Path)
{
    public QRTListCheckValueAttribute ListRule => Info.GetCustomAttribute<QRTListCheckValueAttribute>() ?? new();

    /// <summary>The fields of a record type in declaration order, with paths that extend <paramref name="path"/>.</summary>
    public static IEnumerable<RecordField> Of(Type record, string path)
    {
        bool byDefault = record.GetCustomAttribute<QRTSerializeAttribute>()?.DefaultInclude ?? true;
        return record.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(info => byDefault ? !info.IsDefined(typeof(QRTIgnoreAttribute)) : info.IsDefined(typeof(QRTIncludeAttribute)))
            .OrderBy(DeclarationOrder)
            .Select(info => new RecordField(
                info, info.GetCustomAttribute<QRTValueAttribute>()?.FieldName ?? info.Name, $"{path}.{info.Name}"));
    }

    // The reflection of a natively compiled program keeps no metadata tokens, but gives the fields in declaration order already:
    // the stable sort leaves them so.
    private static int DeclarationOrder(FieldInfo info) => info.HasMetadataToken() ? info.MetadataToken : 0;

    /// <summary>How a value of this field, or an item of its list, is bound.</summary>
    public FieldKind KindOf(Type type) => type switch
    {
        { IsGenericType: true } when type.GetGenericTypeDefinition() == typeof(List<>) => FieldKind.List,
        { IsGenericType: true } => throw new NotSupportedException($"Not Handled FieldSerializer : {QRTTypeName.Of(type)}"),
        { IsEnum: true } => FieldKind.Enum,
        _ when PlainValues.IsPlain(type) => FieldKind.Plain,
        { IsClass: true, IsArray: false } => FieldKind.Nested,
        _ => throw new NotSupportedException($"Not Handled FieldSerializer : {QRTTypeName.Of(type)} in {Path}"),
    };
}
