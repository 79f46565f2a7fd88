using System.Reflection;

namespace Rosin.TableFile;

/// <summary>Fills an enumeration field from a column of member names.</summary>
public sealed class FieldSerializerEnum<T, ValueT>(string path, string fieldname, Action<T, ValueT> setValue)
    : IFieldSerializer(path, fieldname, typeof(ValueT))
    where ValueT : struct, Enum
{
    public override IFieldSerializer Clone(string name, string postfix) =>
        new FieldSerializerEnum<T, ValueT>(Path, name + postfix, setValue);

    public override void Bind(QRTTable tableInfo, IQRTFieldReader? reader, bool validate)
    {
        base.Bind(tableInfo, reader, validate);
        if (validate && Info.FieldType != QRTValueType.type_string)
        {
            throw new InvalidDataException($"Invalid EnumType({QRTTypeName.Of(TypeValue)} in {Info.Path})");
        }
    }

    /// <summary>The member that a text names. One that names none is warned about, and gives the invalid member or -1.</summary>
    public ValueT Parse(string read)
    {
        if (Enum.TryParse(read, out ValueT value))
        {
            return value;
        }

        object? invalid = TypeValue.GetCustomAttribute<QRTEnumAttribute>()?.Invalid;
        value = (ValueT)Enum.ToObject(TypeValue, invalid ?? -1);
        string fallback = invalid != null ? $"{QRTTypeName.Of(TypeValue)}.{value}" : "-1";
        QRTLogger.Log(QRTLogger.LogLevel.Warn, $"Enum value({QRTTypeName.Of(TypeValue)}.{read}) not found in {Path}. set {fallback}");
        return value;
    }

    /// <summary>A member that no row names at all is a broken column, not a typo to fall back from.</summary>
    private ValueT ParseWhole(string read) =>
        Enum.TryParse(read, out ValueT value) ? value : throw new InvalidDataException($"{read} names no member of {QRTTypeName.Of(TypeValue)} in {Path}");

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

        void Fill<TCell>(Func<string, TCell> toCell, Func<TCell, ValueT> toValue)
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
