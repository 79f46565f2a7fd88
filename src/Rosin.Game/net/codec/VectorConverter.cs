/*
 * Converts Vector2, Vector3, Vector4 and Quaternion to and from JSON objects with one number per
 * component. Writing flattens the value into an array and pairs each entry with the name at the
 * same index. Reading loads the whole object, looks up all four names through Component and builds
 * the requested type from the leading ones.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Network;

/// <summary>Writes vectors and quaternions as documents of their components "X", "Y", "Z" and "W".</summary>
public class VectorConverter : JsonConverter
{
    /// <summary>
    /// The order matters: names are taken by index when writing, and c[0] to c[3] follow it when
    /// reading.
    /// </summary>
    private static readonly string[] ComponentNames = ["X", "Y", "Z", "W"];

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        float[] components = value switch
        {
            Vector2 v => [v.X, v.Y],
            Vector3 v => [v.X, v.Y, v.Z],
            Vector4 v => [v.X, v.Y, v.Z, v.W],
            Quaternion q => [q.X, q.Y, q.Z, q.W],
            _ => throw new ArgumentException($"{value?.GetType().Name} is not convertable for VectorConverter.WriteJson"),
        };

        writer.WriteStartObject();
        for (int i = 0; i < components.Length; i++)
        {
            writer.WritePropertyName(ComponentNames[i]);
            writer.WriteValue(components[i]);
        }

        writer.WriteEndObject();
    }

    public override object ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (!CanConvert(objectType))
        {
            throw new ArgumentException($"{objectType.Name} is not convertable for VectorConverter.ReadJson");
        }

        var document = JObject.Load(reader);
        // All four names are looked up whatever the target, so a Vector2 drops a valid Z but still
        // fails on an unconvertible one.
        float[] c = Array.ConvertAll(ComponentNames, name => Component(document, name));
        if (objectType == typeof(Vector2))
        {
            return new Vector2(c[0], c[1]);
        }

        if (objectType == typeof(Vector3))
        {
            return new Vector3(c[0], c[1], c[2]);
        }

        return objectType == typeof(Vector4) ? new Vector4(c[0], c[1], c[2], c[3]) : (object)new Quaternion(c[0], c[1], c[2], c[3]);
    }

    private static float Component(JObject document, string name)
    {
        JToken? value = document.GetValue(name, StringComparison.OrdinalIgnoreCase);
        try
        {
            // A missing component and a JSON null both give 0: {"x":1} read as a Vector3 becomes
            // (1, 0, 0).
            return (float?)value ?? 0;
        }
        catch (Exception cause) when (cause is ArgumentException or FormatException or OverflowException)
        {
            // Rethrown as a JsonException subtype, so callers catching JSON errors see bad
            // components too.
            throw new JsonSerializationException($"The component {name} of a vector is {value?.Type}", cause);
        }
    }

    public override bool CanConvert(Type objectType) =>
        objectType == typeof(Vector2) || objectType == typeof(Vector3) || objectType == typeof(Vector4) || objectType == typeof(Quaternion);
}
