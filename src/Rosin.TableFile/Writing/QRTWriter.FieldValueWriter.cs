/*
 * Turns the parsed values of a column into the bytes stored for it, either value by value or as a
 * dictionary with an index per row. The constructor gathers the distinct values, the index type
 * given by the caller picks the layout, and Save fills the buffers. Until then both buffers are
 * null and their lengths read 0, so Save has to run before TableWriter writes the columns and
 * their descriptors.
 */
namespace Rosin.TableFile;

public sealed partial class QRTWriter
{
    /// <summary>Encodes the parsed values of one column into its dictionary bytes and its data bytes.</summary>
    public abstract class IFieldValueWriter(QRTIndexType indexType)
    {
        public QRTIndexType IndexType { get; } = indexType;

        public byte[]? DictionaryBuffer { get; protected set; }

        public byte[]? DataBuffer { get; protected set; }

        public int DictionaryLength => DictionaryBuffer?.Length ?? 0;

        public int DataLength => DataBuffer?.Length ?? 0;

        public abstract int Count { get; }

        public abstract int DictionaryCount { get; }

        public abstract int DistinctCount { get; }

        public abstract void Save();
    }

    /// <summary>Encodes a column whose values are of type <typeparamref name="T"/>.</summary>
    public sealed class FieldValueWriter<T> : IFieldValueWriter where T : notnull
    {
        private readonly T[] values;
        private readonly Action<T, BinaryWriter> writer;

        /// <summary>The distinct values, in order of first appearance, each with its position.</summary>
        private readonly OrderedDictionary<T, int> dictionary = new(ExactComparer<T>.Instance);

        public FieldValueWriter(T[] values, QRTIndexType indexType, Action<T, BinaryWriter> writer)
            : base(indexType)
        {
            this.values = values;
            this.writer = writer;
            foreach (T value in values)
            {
                // The count is taken before the add, so a new value gets the next position and a
                // repeated one keeps its first: a, b, a gives a = 0 and b = 1.
                dictionary.TryAdd(value, dictionary.Count);
            }
        }

        public override int Count => values.Length;

        /// <summary>
        /// This is 0 where the file gets no dictionary, although the distinct values were gathered
        /// all the same; DistinctCount still reports them.
        /// </summary>
        public override int DictionaryCount => IndexType == QRTIndexType.None ? 0 : dictionary.Count;

        public override int DistinctCount => dictionary.Count;

        public override void Save()
        {
            switch (IndexType)
            {
                case QRTIndexType.None:
                    DataBuffer = EncodeEach(values, writer);
                    break;
                // All rows share the one value, so DataBuffer stays null and the column takes no
                // bytes per row.
                case QRTIndexType.Single when dictionary.Count == 1:
                    DictionaryBuffer = EncodeEach(dictionary.Keys, writer);
                    break;
                // Positions start at 0, so 256 entries still fit a byte index, the last being 255.
                case QRTIndexType.Index when dictionary.Count <= byte.MaxValue + 1:
                    DictionaryBuffer = EncodeEach(dictionary.Keys, writer);
                    DataBuffer = EncodeEach(values, (value, output) => output.Write((byte)dictionary[value]));
                    break;
                // The limit is 65,535 entries and not 65,536, because the descriptor stores the
                // count itself as a ushort.
                case QRTIndexType.Index2 when dictionary.Count <= ushort.MaxValue:
                    DictionaryBuffer = EncodeEach(dictionary.Keys, writer);
                    DataBuffer = EncodeEach(values, (value, output) => output.Write((ushort)dictionary[value]));
                    break;
                case QRTIndexType.Single or QRTIndexType.Index or QRTIndexType.Index2:
                    throw new InvalidOperationException($"Dictionary type Invalid : type({IndexType}), Actual({dictionary.Count})");
            }
        }

        private static byte[] EncodeEach(IEnumerable<T> items, Action<T, BinaryWriter> write) => Encode(output =>
        {
            foreach (T item in items)
            {
                write(item, output);
            }
        });
    }
}
