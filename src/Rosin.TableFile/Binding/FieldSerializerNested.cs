namespace Rosin.TableFile;

/// <summary>Fills a field that holds a record of its own, from that record's columns.</summary>
public sealed class FieldSerializerNested<T, ValueT>(
    string path, string fieldname, Action<T, ValueT> setValue, Func<ValueT> create, IFieldSerializer[] fields)
    : IFieldSerializer(path, fieldname, typeof(ValueT))
{
    public IFieldSerializer[] Fields { get; } = fields;

    public override bool IsNested => true;

    public override IEnumerable<IFieldSerializer> GetLeafFields() => Fields.SelectMany(part => part.GetLeafFields());

    public override IFieldSerializer GetLeafField() => Fields[0].GetLeafField();

    public override IFieldSerializer Clone(string name, string postfix) =>
        new FieldSerializerNested<T, ValueT>(Path, name, setValue, create, [.. Fields.Select(part => part.Clone(part.Name, postfix))]);

    public override void Bind(QRTTable tableInfo, IQRTFieldReader? reader, bool validate)
    {
        base.Bind(tableInfo, null, validate);
        foreach (IFieldSerializer part in Fields)
        {
            part.BindByName(tableInfo, validate, Path);
        }
    }

    public override void DeserializeAll(Array? values, QRTListCheckValueAttribute? attr)
    {
        T[] rows = RowsOf<T>(values);
        ValueT[] nested = Array.ConvertAll(rows, _ => create());
        foreach (IFieldSerializer part in Fields)
        {
            part.DeserializeAll(nested, attr);
        }

        // As a list item, it is known only now whether one of the parts has ended the row's list.
        for (int row = 0; row < rows.Length; row++)
        {
            if (attr == null || !attr.SkipValues![row])
            {
                setValue(rows[row], nested[row]);
            }
        }
    }
}
