using System.Globalization;

namespace Rosin.TableFile;

/// <summary>One sheet of a table file, with the serializer that turns its rows into records.</summary>
public sealed class QRTTable
{
    private List<QRTFieldInfo>? fields;

    internal QRTTable(QRTReader reader, BinaryReader entry)
    {
        Reader = reader;
        Name = entry.ReadString();
        FieldCount = entry.ReadByte();
        RowCount = entry.ReadInt32();
        HeaderLength = entry.ReadInt32();
        DataLength = entry.ReadInt32();
        Offset = entry.ReadInt32();
        long body = reader.Length - reader.TableOffset;
        if (RowCount < 0 || HeaderLength < 0 || DataLength < 0 || Offset < 0 || (long)Offset + HeaderLength + DataLength > body)
        {
            throw new InvalidDataException(
                $"{Path} claims {RowCount} rows and {HeaderLength}+{DataLength} bytes at {Offset}, in a body of {body} bytes");
        }
    }

    /// <summary>
    /// The most rows of a sheet in which every column holds a single value. Such a sheet is a few bytes long however many rows
    /// it claims, so its count alone would decide how many records are made.
    /// </summary>
    public const int MaxRowsWithoutData = 1 << 16;

    public QRTReader Reader { get; }

    public string Name { get; }

    public int FieldCount { get; }

    public int RowCount { get; }

    /// <summary>Bytes of column descriptors, with which the sheet's body starts.</summary>
    public int HeaderLength { get; }

    /// <summary>Bytes of column data, which follow the descriptors.</summary>
    public int DataLength { get; }

    public int Offset { get; }

    public IQRTSerializer? Serializer { get; private set; }

    /// <summary>The columns, whose descriptors are read on first use.</summary>
    public IReadOnlyList<QRTFieldInfo> Fields => fields ??= ReadHeader();

    public string Path => $"{Reader.Name}.{Name}";

    /// <summary>A window at an offset from the start of the sheet's body.</summary>
    public QRTReadBuffer Read(int offset, int count) => Reader.Read(Offset + offset, count);

    public void InitSerializer()
    {
        if (Serializer == null)
        {
            Serializer = Reader.CreateSerializer(this);
            Serializer.Initialize();
        }
    }

    /// <summary>Makes fresh records, of the type that the factory resolves from the sheet's name.</summary>
    public void Deserialize()
    {
        Serializer ??= Reader.CreateSerializer(this);
        Serializer.Deserialize();
    }

    public T[] Deserialize<T>(bool parallel)
    {
        if (Serializer == null)
        {
            Serializer = Reader.CreateSerializer<T>(this);
            Serializer.Initialize();
        }

        if (parallel)
        {
            ParallelLoop.Run(ColumnDeserializers(), column => column.DeserializeAll(null, null));
        }
        else
        {
            Serializer.Deserialize();
        }

        return GetValues<T>();
    }

    public T[] GetValues<T>() => (T[])(Serializer ?? throw new InvalidOperationException($"{Path} has not been deserialized")).GetArray();

    /// <summary>The sheet as texts, each row led by its number.</summary>
    public string[][] LoadDataTable()
    {
        // The columns are read first, so that a damaged sheet fails before its claimed rows are made.
        _ = Fields;
        string[][] grid = [.. Enumerable.Range(0, RowCount).Select(_ => new string[FieldCount + 1])];
        ParallelLoop.Run(Fields, column => column.ReadValues(grid));
        for (int row = 0; row < RowCount; row++)
        {
            grid[row][0] = (row + 1).ToString(CultureInfo.InvariantCulture);
        }

        return grid;
    }

    internal IFieldSerializer[] ColumnDeserializers() =>
        Array.ConvertAll(Serializer!.Fields, field => field.GetDeserializer(Serializer.GetArray()));

    private List<QRTFieldInfo> ReadHeader() => Damaged.Guard(Path, () =>
    {
        using QRTReadBuffer descriptors = Read(0, HeaderLength);
        var columns = new List<QRTFieldInfo>(FieldCount);
        long offset = 0;
        for (int order = 0; order < FieldCount; order++)
        {
            var column = new QRTFieldInfo(this, (byte)order, (int)offset, descriptors.Reader);
            columns.Add(column);
            offset += (long)column.DictionaryLength + column.DataLength;
            if (offset > DataLength)
            {
                throw new InvalidDataException($"{column.Path} runs past the {DataLength} bytes of its sheet");
            }
        }

        if (RowCount > MaxRowsWithoutData && !columns.Any(column => column.HasRowData))
        {
            throw new InvalidDataException($"{Path} claims {RowCount} rows but stores no value for any of them");
        }

        return columns;
    });
}
