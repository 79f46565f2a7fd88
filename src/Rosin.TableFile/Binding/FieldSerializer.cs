/*
 * Decodes one column and hands each cell, as a ValueT, to setValue with the row it belongs to.
 * Bind has to come before DeserializeAll, which reads through the bound Reader and Info. With
 * validate off, CheckFieldType is skipped, and a cell that can't be converted is first reported by
 * ChangeType.
 */
namespace Rosin.TableFile;

/// <summary>Fills a number, text, date or vector field from one column.</summary>
public sealed class FieldSerializer<T, ValueT>(string path, string fieldname, Action<T, ValueT> setValue)
    : IFieldSerializer(path, fieldname, typeof(ValueT))
{
    /// <summary>
    /// The copy shares path and setter and differs only in its column: Clone("Id", "_1") reads
    /// "Id_1".
    /// </summary>
    public override IFieldSerializer Clone(string name, string postfix) => new FieldSerializer<T, ValueT>(Path, name + postfix, setValue);

    public override void Bind(QRTTable tableInfo, IQRTFieldReader? reader, bool validate)
    {
        base.Bind(tableInfo, reader, validate);
        if (validate)
        {
            CheckFieldType();
        }
    }

    public void CheckFieldType()
    {
        if (!PlainValues.IsPlain(TypeValue))
        {
            throw new NotSupportedException($"Not Handled FieldSerializer : {QRTTypeName.Of(TypeValue)} in {Path}");
        }

        if (!PlainValues.Suits(Info.FieldType, TypeValue))
        {
            throw new InvalidDataException($"Invalid binding : {QRTTypeName.Of(TypeValue)}, {Info.FieldType} in {Path}");
        }
    }

    public ValueT ChangeType(object value)
    {
        try
        {
            return (ValueT)PlainValues.ChangeType(value, TypeValue);
        }
        catch (Exception cause) when (cause is InvalidCastException or OverflowException)
        {
            // The column's values are not of the kind that its descriptor promised, or do not fit the field.
            throw new InvalidDataException($"{Path} holds {value.GetType().Name} {value} where a {TypeValue.Name} belongs", cause);
        }
    }

    public override void DeserializeAll(Array? values, QRTListCheckValueAttribute? attr)
    {
        T[] rows = RowsOf<T>(values);
        bool isCheckItem = attr != null
            && (attr.CheckFieldName == null || Name.StartsWith(attr.CheckFieldName + "_", StringComparison.Ordinal));
        // A reader of exactly ValueT is called directly; otherwise each cell comes as an object
        // and is converted by ChangeType.
        Func<BinaryReader, ValueT> next =
            Reader is QRTFieldReader<ValueT> exact ? exact.ReadValue : bytes => ChangeType(Reader!.Read(bytes));
        DecodeColumn(next, Store, Info.Path);

        void Store(int row, ValueT value)
        {
            // A cell that ends the list is not stored, so where the setter appends, the marker
            // never becomes an item. With CheckFieldName "Id", column "Id_1" is tested but "Idx_1"
            // is not.
            if (!isCheckItem || !attr!.EndsList(row, value))
            {
                setValue(rows[row], value);
            }
        }
    }
}
