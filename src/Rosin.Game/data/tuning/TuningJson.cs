/*
 * Builds a tuning value from a JSON node by switching on the requested type's name, with vectors
 * taken from arrays by position and lists read item by item through the same switch. A node of the
 * wrong shape counts as absent rather than failing.
 */
using Newtonsoft.Json.Linq;

namespace Rosin;

/// <summary>The JSON form of one tuning value. Whatever is absent reads as zero, false or an empty list.</summary>
internal static class TuningJson
{
    public static object Read(JToken? node, Type type) => type.Name switch
    {
        nameof(Int32) => Scalar<int>(node),
        nameof(System.Single) => Scalar<float>(node),
        nameof(Boolean) => Scalar<bool>(node),
        nameof(Vector2) => new Vector2(Element(node, 0), Element(node, 1)),
        nameof(Vector3) => new Vector3(Element(node, 0), Element(node, 1), Element(node, 2)),
        nameof(Vector4) => new Vector4(Element(node, 0), Element(node, 1), Element(node, 2), Element(node, 3)),
        _ => ReadList(node, type),
    };

    /// <summary>
    /// Arrays, objects and JSON null give the default, but a scalar that can't be converted to T
    /// still throws.
    /// </summary>
    private static T Scalar<T>(JToken? node) where T : struct => node is JValue { Value: not null } value ? value.Value<T>() : default;

    /// <summary>
    /// A short array is filled up with zeros: [1, 2] read as a Vector3 gives (1, 2, 0).
    /// </summary>
    private static float Element(JToken? node, int index) => node is JArray array && index < array.Count ? Scalar<float>(array[index]) : 0f;

    private static IList ReadList(JToken? node, Type listType)
    {
        var list = (IList)Activator.CreateInstance(listType)!;
        foreach (JToken item in node as JArray ?? [])
        {
            list.Add(Read(item, listType.GenericTypeArguments[0]));
        }

        return list;
    }
}
