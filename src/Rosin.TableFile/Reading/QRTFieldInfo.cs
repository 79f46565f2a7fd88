using System.Globalization;
using static Rosin.TableFile.QRTValueType;

namespace Rosin.TableFile;

/// <summary>One column of a sheet: its descriptor, and the rule by which its bytes become a value for each row.</summary>
public sealed class QRTFieldInfo
{
    internal QRTFieldInfo(QRTTable sheet, byte order, int offset, BinaryReader descriptor)
    {
        TableInfo = sheet;
        Order = order;
        Offset = offset;
        Name = descriptor.ReadString();
        Description = descriptor.ReadString();
        FieldType = (QRTValueType)descriptor.ReadByte();
        IndexType = (QRTIndexType)descriptor.ReadByte();
        DictionaryCount = descriptor.ReadUInt16();
        DictionaryLength = descriptor.ReadInt32();
        DataLength = descriptor.ReadInt32();
        if (!Enum.IsDefined(FieldType) || !Enum.IsDefined(IndexType) || DictionaryLength < 0 || DataLength < 0 || (long)RowCount * MinRowBytes > DataLength)
        {
            throw new InvalidDataException($"{Path} holds {DataLength} bytes for {RowCount} rows of {FieldType} by {IndexType}");
        }
    }

    /// <summary>Whether the column stores something for each row, and so bounds the row count by its length.</summary>
    public bool HasRowData => IndexType is QRTIndexType.None or QRTIndexType.Index or QRTIndexType.Index2;

    private int RowCount => TableInfo.RowCount;

    /// <summary>The fewest bytes a row takes in the column's data.</summary>
    private int MinRowBytes => IndexType switch
    {
        QRTIndexType.Index => 1,
        QRTIndexType.Index2 => 2,
        QRTIndexType.None => FieldType switch
        {
            type_string => 1,
            type_vector2 => 8,
            type_vector3 => 12,
            type_vector4 => 16,
            _ => GetTypeLength(),
        },
        _ => 0,
    };

    public QRTTable TableInfo { get; }

    public byte Order { get; }

    /// <summary>Where the column's dictionary, and after it its data, start within the sheet's column data.</summary>
    public int Offset { get; }

    public string Name { get; }

    public string Description { get; }

    public QRTValueType FieldType { get; }

    public QRTIndexType IndexType { get; }

    public ushort DictionaryCount { get; }

    public int DictionaryLength { get; }

    public int DataLength { get; }

    public string Path => $"{TableInfo.Path}.{Name}";

    public IQRTFieldReader GetReader() =>
        ValueCodec.For(FieldType)?.NewReader(this) ?? throw new InvalidDataException($"{FieldType} has no reader. code bug");

    public int GetTypeLength() => FieldType switch
    {
        type_bool or type_sbyte or type_byte or type_byte_half => 1,
        type_short or type_ushort or type_short_half => 2,
        type_int or type_uint or type_int_half or type_float => 4,
        type_long or type_double or type_datetime => 8,
        _ => throw new InvalidOperationException($"{FieldType} can't calculate length"),
    };

    /// <summary>Writes the column's texts into a grid whose rows start with one cell of their own.</summary>
    public void ReadValues(string[][] grid)
    {
        IQRTFieldReader reader = GetReader();
        TryDecode(bytes => Convert.ToString(reader.Read(bytes), CultureInfo.InvariantCulture)!, (row, text) => grid[row][Order + 1] = text);
    }

    /// <summary>Hands each row its value, taking every stored value only once. False when the index type is unknown.</summary>
    internal bool TryDecode<T>(Func<BinaryReader, T> next, Action<int, T> store) =>
        Damaged.Guard(Path, () => Decode(next, store));

    private bool Decode<T>(Func<BinaryReader, T> next, Action<int, T> store)
    {
        using QRTReadBuffer window = TableInfo.Read(TableInfo.HeaderLength + Offset, TableInfo.DataLength);
        BinaryReader bytes = window.Reader;
        switch (IndexType)
        {
            case QRTIndexType.None:
                StoreRows(() => next(bytes), store);
                return true;
            case QRTIndexType.Single:
                T only = next(bytes);
                StoreRows(() => only, store);
                return true;
            case QRTIndexType.Index or QRTIndexType.Index2:
                DecodeDictionary(bytes, next, store);
                return true;
            default:
                return false;
        }
    }

    private void DecodeDictionary<T>(BinaryReader bytes, Func<BinaryReader, T> next, Action<int, T> store)
    {
        // A plain array rather than a pooled one: a column's values are often the game's own enumerations, and every
        // element type that once borrows from the shared pool keeps a pool, trimmed at each full collection, for the life
        // of the process.
        var dictionary = new T[DictionaryCount];
        for (int i = 0; i < dictionary.Length; i++)
        {
            dictionary[i] = next(bytes);
        }

        bool isWide = IndexType == QRTIndexType.Index2;
        StoreRows(
            () =>
            {
                int index = isWide ? bytes.ReadUInt16() : bytes.ReadByte();
                return index < dictionary.Length
                    ? dictionary[index]
                    : throw new InvalidDataException($"{Path} points at value {index} of {DictionaryCount}");
            },
            store);
    }

    private void StoreRows<T>(Func<T> next, Action<int, T> store)
    {
        for (int row = 0; row < TableInfo.RowCount; row++)
        {
            store(row, next());
        }
    }
}
