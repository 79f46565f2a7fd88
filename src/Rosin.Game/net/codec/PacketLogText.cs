using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Network;

/// <summary>
/// The JSON of packets for log lines and error texts. The session tokens are masked here, since error texts reach the player's
/// screen and the log file; the wire form keeps them.
/// </summary>
public static class PacketLogText
{
    public const string Mask = "***";

    private static readonly string[] SecretMembers = ["torvik_access_token", "access_token"];

    /// <summary>One line of JSON in the log form, with every token's value masked.</summary>
    public static string ToJson(object? value)
    {
        if (value == null)
        {
            return "null";
        }

        JToken json = JToken.FromObject(value, JsonSerializer.Create(PacketUtil.JsonOpsLog));
        MaskSecrets(json);
        return json.ToString(Formatting.None);
    }

    private static void MaskSecrets(JToken json)
    {
        if (json is not JContainer container)
        {
            return;
        }

        foreach (JProperty member in container.DescendantsAndSelf().OfType<JProperty>().ToList())
        {
            if (Array.Exists(SecretMembers, name => string.Equals(name, member.Name, StringComparison.OrdinalIgnoreCase)))
            {
                member.Value = Mask;
            }
        }
    }
}
