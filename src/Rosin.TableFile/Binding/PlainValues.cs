/*
 * Decides which column types may fill a field held in a single column, and converts a decoded
 * value to the field's type. RecordField.KindOf uses IsPlain to tell such fields from nested
 * records. Suits and ChangeType work on the same set of types, so a type added to the table also
 * needs a conversion that succeeds.
 */
using System.Globalization;
using static Rosin.TableFile.QRTValueType;

namespace Rosin.TableFile;

/// <summary>The field types that one column can fill: which columns suit each, and how their values are converted.</summary>
internal static class PlainValues
{
    /// <summary>
    /// Static fields initialize in textual order, so these three must stay in this sequence and
    /// above Suitable.
    /// </summary>
    private static readonly QRTValueType[] Bytes = [type_sbyte, type_byte, type_byte_half];
    private static readonly QRTValueType[] Shorts = [.. Bytes, type_short, type_ushort, type_short_half];
    private static readonly QRTValueType[] Integers = [.. Shorts, type_int, type_uint, type_int_half, type_long];

    /// <summary>
    /// A short accepts the byte columns, whose values span -128 to 255, but not ushort, where 40000
    /// would exceed 32767. Since string is a class, KindOf would take it for a nested record if it
    /// were not listed.
    /// </summary>
    private static readonly Dictionary<Type, QRTValueType[]> Suitable = new()
    {
        [typeof(bool)] = [type_bool],
        [typeof(sbyte)] = [type_sbyte, type_byte_half],
        [typeof(byte)] = [type_byte, type_byte_half],
        [typeof(short)] = [.. Bytes, type_short, type_short_half],
        [typeof(ushort)] = [.. Bytes, type_ushort, type_short_half],
        [typeof(int)] = [.. Shorts, type_int, type_int_half],
        [typeof(uint)] = [.. Shorts, type_uint, type_int_half],
        [typeof(long)] = Integers,
        [typeof(float)] = [.. Integers, type_float],
        [typeof(double)] = [.. Integers, type_float, type_double],
        [typeof(string)] = Enum.GetValues<QRTValueType>(),
        [typeof(DateTime)] = [type_datetime],
        [typeof(Vector2)] = [type_vector2],
        [typeof(Vector3)] = [type_vector2, type_vector3],
        [typeof(Vector4)] = [type_vector2, type_vector3, type_vector4],
        [typeof(Quaternion)] = [type_vector4],
    };

    public static bool IsPlain(Type field) => Suitable.ContainsKey(field);

    /// <summary>
    /// Throws KeyNotFoundException for a type outside the table, so IsPlain has to hold first.
    /// </summary>
    public static bool Suits(QRTValueType column, Type field) => Suitable[field].Contains(column);

    /// <summary>
    /// Text is rounded to 7 or 15 significant digits, so the double 0.1 + 0.2 becomes "0.3". The
    /// fallback checks ranges: 300 for a byte field throws OverflowException instead of wrapping.
    /// </summary>
    public static object ChangeType(object value, Type field) => value switch
    {
        Vector2 v when field == typeof(Vector3) => new Vector3(v.X, v.Y, 0f),
        Vector2 v when field == typeof(Vector4) => new Vector4(v.X, v.Y, 0f, 0f),
        Vector3 v when field == typeof(Vector4) => new Vector4(v.X, v.Y, v.Z, 0f),
        Vector4 v when field == typeof(Quaternion) => new Quaternion(v.X, v.Y, v.Z, v.W),
        float number when field == typeof(string) => number.ToString("G7", CultureInfo.InvariantCulture),
        double number when field == typeof(string) => number.ToString("G15", CultureInfo.InvariantCulture),
        _ => Convert.ChangeType(value, field, CultureInfo.InvariantCulture),
    };
}
