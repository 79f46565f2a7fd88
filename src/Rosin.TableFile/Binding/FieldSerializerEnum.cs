using System.Reflection;

namespace Rosin.TableFile;

/// <summary>
/// Fills an enumeration field from a column of member names. It handles the members boxed, so that one compiled body serves
/// every enumeration of every table, where a body for each would be compiled when its table is first read.
/// </summary>
public class FieldSerializerEnum<T>(string path, string fieldname, Type enumType, Action<T, object> setValue)
    : IFieldSerializer(path, fieldname, enumType)
{
    public override IFieldSerializer Clone(string name, string postfix) =>
        new FieldSerializerEnum<T>(Path, name + postfix, TypeValue, setValue);

    public override void Bind(QRTTable tableInfo, IQRTFieldReader? reader, bool validate)
    {
        base.Bind(tableInfo, reader, validate);
        if (validate && Info.FieldType != QRTValueType.type_string)
        {
            throw new InvalidDataException($"Invalid EnumType({QRTTypeName.Of(TypeValue)} in {Info.Path})");
        }
    }

    /// <summary>
    /// The member that a text names, boxed. One that names none is warned about, and gives the invalid member or -1.
    /// </summary>
    public object Parse(string read)
    {
        if (Enum.TryParse(TypeValue, read, out object? value))
        {
            return value;
        }

        object? invalid = TypeValue.GetCustomAttribute<QRTEnumAttribute>()?.Invalid;
        value = Enum.ToObject(TypeValue, invalid ?? -1);
        string fallback = invalid != null ? $"{QRTTypeName.Of(TypeValue)}.{value}" : "-1";
        QRTLogger.Log(QRTLogger.LogLevel.Warn, $"Enum value({QRTTypeName.Of(TypeValue)}.{read}) not found in {Path}. set {fallback}");
        return value;
    }

    /// <summary>A member that no row names at all is a broken column, not a typo to fall back from.</summary>
    private object ParseWhole(string read) =>
        Enum.TryParse(TypeValue, read, out object? value)
            ? value
            : throw new InvalidDataException($"{read} names no member of {QRTTypeName.Of(TypeValue)} in {Path}");

    public override void DeserializeAll(Array? values, QRTListCheckValueAttribute? attr)
    {
        T[] rows = RowsOf<T>(values);
        switch (Info.IndexType)
        {
            case QRTIndexType.None:
                // Here a list's marker is a text, and is compared before parsing.
                Fill(text => text, Parse);
                break;
            case QRTIndexType.Single:
                Fill(ParseWhole, value => value);
                break;
            default:
                Fill(Parse, value => value);
                break;
        }

        // A boxed member equals the marker exactly when the typed one did: only a member of this same enumeration can.
        void Fill<TCell>(Func<string, TCell> toCell, Func<TCell, object> toValue)
            where TCell : class
        {
            DecodeColumn(bytes => toCell(bytes.ReadString()), Store, Info.TableInfo.Path);

            void Store(int row, TCell cell)
            {
                if (attr == null || !attr.EndsList(row, cell))
                {
                    setValue(rows[row], toValue(cell));
                }
            }
        }
    }
}

/// <summary>Fills an enumeration field from a column of member names, through a typed setter.</summary>
public sealed class FieldSerializerEnum<T, ValueT>(string path, string fieldname, Action<T, ValueT> setValue)
    : FieldSerializerEnum<T>(path, fieldname, typeof(ValueT), (row, member) => setValue(row, (ValueT)member))
    where ValueT : struct, Enum
{
    public override IFieldSerializer Clone(string name, string postfix) =>
        new FieldSerializerEnum<T, ValueT>(Path, name + postfix, setValue);
}
