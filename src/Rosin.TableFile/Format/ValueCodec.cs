/*
 * Maps each column type to one codec that joins its three conversions: cell text to value, value
 * to bytes, bytes to value. QRTFieldInfo.GetReader looks a codec up through For and asks it for a
 * reader; NewWriter serves the opposite direction. The codecs hold nothing but their delegates, so
 * one instance serves all columns of its type.
 */
using System.Globalization;
using static Rosin.TableFile.QRTValueType;

namespace Rosin.TableFile;

/// <summary>How the values of one column type are parsed from text, written and read back.</summary>
internal abstract class ValueCodec
{
    /// <summary>
    /// The type returned by the read delegate also selects the Write overload, and so the stored
    /// width, which must agree with QRTFieldInfo.GetTypeLength. A "half" type can share a codec
    /// because a number that fits both signednesses, such as 0 to 127 in a byte, has the same bits
    /// in either. Listing a type twice would make ToDictionary throw.
    /// </summary>
    private static readonly Dictionary<QRTValueType, ValueCodec> Codecs = new (QRTValueType[] Types, ValueCodec Codec)[]
    {
        ([type_bool], Of(r => r.ReadBoolean(), (v, w) => w.Write(v))),
        ([type_sbyte], Of(r => r.ReadSByte(), (v, w) => w.Write(v))),
        ([type_byte, type_byte_half], Of(r => r.ReadByte(), (v, w) => w.Write(v))),
        ([type_short, type_short_half], Of(r => r.ReadInt16(), (v, w) => w.Write(v))),
        ([type_ushort], Of(r => r.ReadUInt16(), (v, w) => w.Write(v))),
        ([type_int, type_int_half], Of(r => r.ReadInt32(), (v, w) => w.Write(v))),
        ([type_uint], Of(r => r.ReadUInt32(), (v, w) => w.Write(v))),
        ([type_long], Of(r => r.ReadInt64(), (v, w) => w.Write(v))),
        ([type_float], Of(r => r.ReadSingle(), (v, w) => w.Write(v))),
        ([type_double], Of(r => r.ReadDouble(), (v, w) => w.Write(v))),
        ([type_string], Of(r => r.ReadString(), (v, w) => w.Write(v))),
        ([type_datetime], Of(ReadDate, (v, w) => w.Write(v.ToBinary()))),
        ([type_vector2], new Typed<Vector2>(VectorHelper.ReadVector2, (v, w) => VectorHelper.Write(w, v), VectorHelper.ParseToVector2)),
        ([type_vector3], new Typed<Vector3>(VectorHelper.ReadVector3, (v, w) => VectorHelper.Write(w, v), VectorHelper.ParseToVector3)),
        ([type_vector4], new Typed<Vector4>(VectorHelper.ReadVector4, (v, w) => VectorHelper.Write(w, v), VectorHelper.ParseToVector4)),
    }.SelectMany(entry => entry.Types, (entry, type) => (type, entry.Codec)).ToDictionary();

    /// <summary>
    /// Gives null for a type without an entry, which GetReader turns into an InvalidDataException.
    /// </summary>
    public static ValueCodec? For(QRTValueType type) => Codecs.GetValueOrDefault(type);

    public abstract IQRTFieldReader NewReader(QRTFieldInfo column);

    private static DateTime ReadDate(BinaryReader reader)
    {
        // Read outside the try, so that a file ending here still reaches Damaged.Guard as an
        // EndOfStreamException.
        long stored = reader.ReadInt64();
        try
        {
            return DateTime.FromBinary(stored);
        }
        catch (ArgumentException cause)
        {
            // FromBinary rejects ticks out of range with an ArgumentException, which Damaged.Guard
            // would let through unchanged.
            throw new InvalidDataException($"{stored} is not a stored date", cause);
        }
    }

    public abstract QRTWriter.IFieldValueWriter NewWriter(string[] cells, QRTIndexType indexType);

    /// <summary>
    /// The invariant culture makes "1.5" parse alike on every machine. Vectors bypass this method,
    /// since their texts need VectorHelper's own parsers.
    /// </summary>
    private static Typed<T> Of<T>(Func<BinaryReader, T> read, Action<T, BinaryWriter> write) where T : IParsable<T> =>
        new(read, write, text => T.Parse(text, CultureInfo.InvariantCulture));

    private sealed class Typed<T>(Func<BinaryReader, T> read, Action<T, BinaryWriter> write, Converter<string, T> parse) : ValueCodec
        where T : notnull
    {
        public override IQRTFieldReader NewReader(QRTFieldInfo column) => new QRTFieldReader<T>(column, read);

        /// <summary>
        /// All cells are parsed before the writer is constructed, so a malformed one fails before
        /// this writer exists.
        /// </summary>
        public override QRTWriter.IFieldValueWriter NewWriter(string[] cells, QRTIndexType indexType) =>
            new QRTWriter.FieldValueWriter<T>(Array.ConvertAll(cells, parse), indexType, write);
    }
}
