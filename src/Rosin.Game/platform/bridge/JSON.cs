using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Rosin;

/// <summary>The bridge's small JSON helper: maps keep their order, other objects go through the general serialiser.</summary>
public static class JSON
{
    public static string ToJson(object? obj) => ToJson(obj, false);

    public static string ToJson(object? obj, bool prettyPrint) =>
        JsonConvert.SerializeObject(obj, prettyPrint && obj is not IDictionary ? Formatting.Indented : Formatting.None);

    public static object? FromJson(string json, Type type) => JsonConvert.DeserializeObject(json, type);

    public static void FromJsonOverwrite(string json, object target) => JsonConvert.PopulateObject(json, target);

    /// <summary>Maps come back as ordered maps of text to value, arrays as lists.</summary>
    /// <exception cref="InvalidCastException">The value is not a <typeparamref name="T"/>.</exception>
    public static T? FromJson<T>(string json) where T : class
    {
        object? value = Plain(JToken.Parse(json));
        return value == null ? null : (T)value;
    }

    private static object? Plain(JToken token) => token switch
    {
        JObject map => map.Properties().Aggregate(
            new OrderedDictionary<string, object?>(),
            (plain, property) =>
            {
                plain[property.Name] = Plain(property.Value);
                return plain;
            }),
        JArray list => list.Select(Plain).ToList(),
        JValue { Type: JTokenType.Null or JTokenType.Undefined } => null,
        JValue value => value.Value,
        _ => token.ToString(),
    };
}
