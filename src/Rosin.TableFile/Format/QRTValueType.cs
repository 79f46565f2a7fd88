namespace Rosin.TableFile;

/// <summary>How one value of a column is encoded. A "half" column fits both the signed and the unsigned type of its width.</summary>
public enum QRTValueType : byte
{
    type_bool,
    type_sbyte,
    type_byte,
    type_byte_half,
    type_short,
    type_ushort,
    type_short_half,
    type_int,
    type_uint,
    type_int_half,
    type_long,
    type_float,
    type_double,
    type_string,
    type_datetime,
    type_vector2,
    type_vector3,
    type_vector4,
}
