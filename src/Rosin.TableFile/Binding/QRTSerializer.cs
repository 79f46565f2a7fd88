namespace Rosin.TableFile;

/// <summary>Turns the rows of one sheet into records.</summary>
public abstract class IQRTSerializer(IFieldSerializer[] fields)
{
    public IFieldSerializer[] Fields { get; } = fields;

    public QRTTable? Info { get; protected set; }

    /// <summary>Makes a blank record for each row.</summary>
    public abstract void Initialize();

    /// <summary>Makes fresh records and fills them, column by column.</summary>
    public abstract void Deserialize();

    public abstract Array GetArray();

    /// <summary>Fails when the record type has a field that this serializer would leave unfilled.</summary>
    public abstract void CheckBind();

    public abstract void Bind(QRTTable tableInfo, bool is_validate);

    public abstract IQRTSerializer Clone();
}

/// <summary>Turns the rows of one sheet into records of type <typeparamref name="T"/>.</summary>
public sealed class QRTSerializer<T>(Func<T> create, IFieldSerializer[] fields) : IQRTSerializer(fields)
{
    public T[] Values { get; private set; } = [];

    public override void Initialize() => Values = [.. Enumerable.Range(0, Info!.RowCount).Select(_ => create())];

    public override void Deserialize()
    {
        Initialize();
        foreach (IFieldSerializer field in Fields)
        {
            field.DeserializeAll(Values, null);
        }
    }

    public override Array GetArray() => Values;

    public override void CheckBind()
    {
        string name = QRTTypeName.Of(typeof(T));
        RecordField? unbound = RecordField.Of(typeof(T), name).FirstOrDefault(field => Fields.All(bound => bound.Name != field.Column));
        if (unbound != null)
        {
            throw new InvalidOperationException($"{unbound.Info.Name} can't find in {name}. Please regenerate aot codes.");
        }
    }

    public override void Bind(QRTTable tableInfo, bool is_validate)
    {
        Info = tableInfo;
        foreach (IFieldSerializer field in Fields)
        {
            field.BindByName(tableInfo, is_validate, field.Path);
        }
    }

    public override IQRTSerializer Clone() => new QRTSerializer<T>(create, [.. Fields.Select(field => field.Clone(field.Name, ""))]);
}
