using System.Buffers;

namespace Rosin.TableFile;

/// <summary>
/// An open table file. The file is a length-prefixed header that lists the sheets, then each sheet's column descriptors and columns.
/// Only the header is read up front; everything else is read when it is asked for. A damaged file fails with
/// <see cref="InvalidDataException"/>, whether it is found out here or when a sheet is read, or with
/// <see cref="FormatException"/> where a stored value does not convert to its field's type.
/// </summary>
public sealed class QRTReader : IDisposable
{
    private readonly Lock lockObject = new();
    private readonly byte[]? buffer;

    /// <summary>Reads from a stream, or from the file <paramref name="name"/> when there is none.</summary>
    public QRTReader(string name, IFactory? factory, Stream? stream)
    {
        Name = name;
        Factory = factory ?? new FactoryAot();
        Stream = stream ?? File.OpenRead(name);
        try
        {
            Length = Stream.Length;
            using QRTReadBuffer start = Read(0, sizeof(int));
            ReadHeader(start.Reader);
        }
        catch when (stream == null)
        {
            Dispose();
            throw;
        }
    }

    public QRTReader(string name, IFactory factory, byte[] buffer)
    {
        Name = name;
        Factory = factory;
        this.buffer = buffer;
        Length = buffer.Length;
        using QRTReadBuffer start = Read(0, sizeof(int));
        ReadHeader(start.Reader);
    }

    public string Name { get; }

    /// <summary>The size of the whole file, past which no length or offset in it may reach.</summary>
    public long Length { get; }

    public IFactory Factory { get; }

    public Stream? Stream { get; private set; }

    public FileHeader Header { get; private set; } = new(CodecVersion: 1);

    public List<QRTTable> Tables { get; } = [];

    public Dictionary<string, QRTTable> TableDictionary { get; } = [];

    /// <summary>The file position from which sheet offsets count.</summary>
    public int TableOffset { get; private set; }

    /// <summary>A window at an offset from <see cref="TableOffset"/>. It ends early where the file does.</summary>
    public QRTReadBuffer Read(int offset, int count)
    {
        long position = (long)TableOffset + offset;
        if (position < 0 || position > Length || count < 0)
        {
            throw new InvalidDataException($"{Name} points {count} bytes at {position}, outside its {Length} bytes");
        }

        if (buffer != null)
        {
            return new QRTReadBuffer(buffer, (int)position, buffer.Length, isRented: false);
        }

        // A stated length that runs past the end of the file borrows no more than the file holds.
        ObjectDisposedException.ThrowIf(Stream == null, this);
        count = (int)Math.Min(count, Length - position);
        byte[] bytes = ArrayPool<byte>.Shared.Rent(count);
        lock (lockObject)
        {
            Stream.Seek(position, SeekOrigin.Begin);
            int read = Stream.ReadAtLeast(bytes.AsSpan(0, count), count, throwOnEndOfStream: false);
            return new QRTReadBuffer(bytes, 0, read, isRented: true);
        }
    }

    public IQRTSerializer CreateSerializer(QRTTable sheet) => Factory.Create(sheet, null);

    public IQRTSerializer CreateSerializer<T>(QRTTable sheet) => Factory.Create(sheet, typeof(T));

    /// <summary>Turns every sheet into records. The parallel form refills the records of an earlier call.</summary>
    public void Deserialize(bool use_parallel)
    {
        if (!use_parallel)
        {
            Tables.ForEach(sheet => sheet.Deserialize());
            return;
        }

        ParallelLoop.Run(Tables, sheet => sheet.InitSerializer());
        ParallelLoop.Run([.. Tables.SelectMany(sheet => sheet.ColumnDeserializers())], column => column.DeserializeAll(null, null));
    }

    public QRTTable GetTableInfo(string tablename) =>
        TableDictionary.GetValueOrDefault(tablename) ?? throw new KeyNotFoundException($"Can't find {tablename} in {Name}");

    public void Dispose()
    {
        Stream?.Dispose();
        Stream = null;
    }

    private void ReadHeader(BinaryReader start) => Damaged.Guard(Name, () =>
    {
        int length = start.ReadInt32();
        if (length < 0 || length > Length - sizeof(int))
        {
            throw new InvalidDataException($"{Name} has a header of {length} bytes in {Length}");
        }

        TableOffset = length + sizeof(int);
        using QRTReadBuffer header = Read(-length, length);
        Header = new FileHeader(header.Reader.ReadInt32());
        for (int left = header.Reader.ReadInt32(); left > 0; left--)
        {
            var sheet = new QRTTable(this, header.Reader);
            if (!TableDictionary.TryAdd(sheet.Name, sheet))
            {
                throw new InvalidDataException($"{Name} has two sheets named {sheet.Name}");
            }

            Tables.Add(sheet);
        }
    });

    /// <summary>What the file says about itself.</summary>
    public sealed record FileHeader(int CodecVersion);
}
