/*
 * Converts vectors of two to four components between cell text and binary floats. The text methods
 * all go through the private TryParse, which splits at commas and fills an array of the wanted
 * size; the Try methods report failure, while the Parse methods throw. The binary methods store X
 * first with no count or separator, so a reader must match the size that was written.
 */
using System.Globalization;

namespace Rosin.TableFile;

/// <summary>Vectors as cell texts ("x,y,z", missing components being 0) and as consecutive floats.</summary>
public static class VectorHelper
{
    /// <summary>
    /// C# evaluates arguments from left to right, so the floats are consumed in the order Write
    /// emits them. Each takes 4 bytes, which gives the 8, 12 and 16 bytes that QRTFieldInfo counts
    /// for a row.
    /// </summary>
    public static Vector2 ReadVector2(BinaryReader reader) => new(reader.ReadSingle(), reader.ReadSingle());

    public static Vector3 ReadVector3(BinaryReader reader) => new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());

    public static Vector4 ReadVector4(BinaryReader reader) =>
        new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());

    public static void Write(BinaryWriter writer, Vector2 value) => Write(writer, [value.X, value.Y]);

    public static void Write(BinaryWriter writer, Vector3 value) => Write(writer, [value.X, value.Y, value.Z]);

    public static void Write(BinaryWriter writer, Vector4 value) => Write(writer, [value.X, value.Y, value.Z, value.W]);

    /// <summary>Whether the text is two or more numbers, however many.</summary>
    public static bool IsVector(string value) => value.Contains(',') && TryParse(value, value.Count(c => c == ',') + 1, out _);

    public static bool TryParseToVector2(string value, out Vector2 oValue)
    {
        bool parsed = TryParse(value, 2, out float[] c);
        // Indexing is valid even after a failed parse, because TryParse allocates the full size
        // first. The vector then holds whatever was parsed up to that point.
        oValue = new Vector2(c[0], c[1]);
        return parsed;
    }

    public static bool TryParseToVector3(string value, out Vector3 oValue)
    {
        bool parsed = TryParse(value, 3, out float[] c);
        oValue = new Vector3(c[0], c[1], c[2]);
        return parsed;
    }

    public static bool TryParseToVector4(string value, out Vector4 oValue)
    {
        bool parsed = TryParse(value, 4, out float[] c);
        oValue = new Vector4(c[0], c[1], c[2], c[3]);
        return parsed;
    }

    public static Vector2 ParseToVector2(string value) => TryParseToVector2(value, out Vector2 vector) ? vector : throw Refusal(2, value);

    public static Vector3 ParseToVector3(string value) => TryParseToVector3(value, out Vector3 vector) ? vector : throw Refusal(3, value);

    public static Vector4 ParseToVector4(string value) => TryParseToVector4(value, out Vector4 vector) ? vector : throw Refusal(4, value);

    private static ArgumentException Refusal(int size, string value) => new($"Parse to vector{size} error : {value}");

    /// <summary>
    /// Fewer parts than the size are accepted and the rest stay 0: "1,2" at size 3 gives 1, 2, 0.
    /// Surplus parts are refused before any is parsed.
    /// </summary>
    private static bool TryParse(string value, int size, out float[] components)
    {
        components = new float[size];
        string[] parts = value.Split(',');
        if (parts.Length > size)
        {
            return false;
        }

        for (int i = 0; i < parts.Length; i++)
        {
            // An empty part is no number, so both an empty text and "1,,3" are refused. A failed
            // part is set to 0 and ends the loop: "1,x,3" leaves 1, 0, 0.
            if (!float.TryParse(parts[i], CultureInfo.InvariantCulture, out components[i]))
            {
                return false;
            }
        }

        return true;
    }

    private static void Write(BinaryWriter writer, ReadOnlySpan<float> components)
    {
        foreach (float component in components)
        {
            writer.Write(component);
        }
    }
}
