namespace Rosin.TableFile;

/// <summary>Binds one field of a record type to a sheet, and fills that field in every record.</summary>
public abstract class IFieldSerializer(string path, string fieldname, Type valueType)
{
    /// <summary>Names the field in messages.</summary>
    public string Path { get; } = path;

    /// <summary>The column to bind to.</summary>
    public string Name { get; } = fieldname;

    public Type TypeValue { get; } = valueType;

    public QRTTable? TableInfo { get; private set; }

    public IQRTFieldReader? Reader { get; private set; }

    /// <summary>The records to fill when <see cref="DeserializeAll"/> is given none.</summary>
    public Array? Values { get; private set; }

    public QRTFieldInfo Info => Reader?.Info ?? throw new InvalidOperationException($"{Path} is not bound to a column");

    /// <summary>Whether it owns other serializers instead of a column.</summary>
    public virtual bool IsNested => false;

    public virtual IEnumerable<IFieldSerializer> GetLeafFields() => [this];

    public virtual IFieldSerializer GetLeafField() => this;

    /// <summary>An unbound copy. The postfix goes on the names of the columns it will read.</summary>
    public abstract IFieldSerializer Clone(string name, string postfix);

    public virtual void Bind(QRTTable tableInfo, IQRTFieldReader? reader, bool validate)
    {
        TableInfo = tableInfo;
        Reader = reader;
    }

    /// <summary>Fills the field of every record. <paramref name="attr"/> is the rule of the enclosing list, if there is one.</summary>
    public abstract void DeserializeAll(Array? values, QRTListCheckValueAttribute? attr);

    public IFieldSerializer GetDeserializer(Array values)
    {
        Values = values;
        return this;
    }

    /// <summary>Binds to the column of its own name; a missing one is reported against <paramref name="ownerPath"/>.</summary>
    internal void BindByName(QRTTable sheet, bool validate, string ownerPath)
    {
        QRTFieldInfo? column = IsNested
            ? null
            : sheet.Fields.FirstOrDefault(column => column.Name == Name)
                ?? throw new InvalidDataException($"{Name} can't find in {ownerPath}");
        Bind(sheet, column?.GetReader(), validate);
    }

    private protected T[] RowsOf<T>(Array? values) => (T[])(values ?? Values ?? throw new ArgumentNullException(nameof(values)));

    private protected void DecodeColumn<TValue>(Func<BinaryReader, TValue> next, Action<int, TValue> store, string unknownIndexPath)
    {
        try
        {
            if (!Info.TryDecode(next, store))
            {
                throw new NotImplementedException($"Not Handled QRTIndexType.{Info.IndexType} in {unknownIndexPath}");
            }
        }
        catch (FormatException cause)
        {
            throw new FormatException($"Format invalid in {Info.Path}", cause);
        }
    }
}
