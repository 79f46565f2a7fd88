/*
 * Converts a tuning value to and from binary through two matching switches, one on the requested
 * type's name and one on the runtime type of the value. The stream carries no type tags, so a
 * reader must ask for the same types in the same order as they were written. Whatever is not one
 * of the six plain types is handled as a list, whose items go back through the same switches, so
 * lists may nest.
 */
namespace Rosin;

/// <summary>The binary form of one tuning value: little-endian numbers, and lists behind their count.</summary>
internal static class TuningBytes
{
    /// <summary>
    /// A type added here needs its case in Write too, with the same width and order.
    /// </summary>
    public static object Read(BinaryReader reader, Type type) => type.Name switch
    {
        nameof(Int32) => reader.ReadInt32(),
        nameof(System.Single) => reader.ReadSingle(),
        nameof(Boolean) => reader.ReadBoolean(),
        nameof(Vector2) => VectorHelper.ReadVector2(reader),
        nameof(Vector3) => VectorHelper.ReadVector3(reader),
        nameof(Vector4) => VectorHelper.ReadVector4(reader),
        _ => ReadList(reader, type),
    };

    public static void Write(BinaryWriter writer, object value)
    {
        switch (value)
        {
            case int number:
                writer.Write(number);
                break;
            case float number:
                writer.Write(number);
                break;
            case bool flag:
                writer.Write(flag);
                break;
            case Vector2 vector:
                VectorHelper.Write(writer, vector);
                break;
            case Vector3 vector:
                VectorHelper.Write(writer, vector);
                break;
            case Vector4 vector:
                VectorHelper.Write(writer, vector);
                break;
            default:
                WriteList(writer, (IList)value);
                break;
        }
    }

    private static IList ReadList(BinaryReader reader, Type listType)
    {
        var list = (IList)Activator.CreateInstance(listType)!;
        // A count of zero or less leaves the list empty. The list type must be a closed generic
        // with a parameterless constructor, since its first type argument decides how each item is
        // read.
        for (int left = reader.ReadInt32(); left > 0; left--)
        {
            list.Add(Read(reader, listType.GenericTypeArguments[0]));
        }

        return list;
    }

    private static void WriteList(BinaryWriter writer, IList list)
    {
        // The count goes first because ReadList has no other end mark: a list of the ints 3 and 4
        // becomes 2, 3, 4 in twelve bytes.
        writer.Write(list.Count);
        foreach (object item in list)
        {
            Write(writer, item);
        }
    }
}
