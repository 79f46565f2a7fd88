using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Rosin;

/// <summary>What a deployment may choose. An optional "settings.json" in the player's data folder overrides any of the defaults.</summary>
public sealed class AppSettings
{
    public const string FileName = "settings.json";

    public static AppSettings Current => field ??= Load(Path.Combine(App.PersistentFolder, FileName));

    /// <summary>Goes into the digest of every protected preference. Changing it resets them all.</summary>
    public string PreferenceKey { get; init; } = "r7k2w9hq4xb1m6zt3vd8fy";

    /// <summary>One of these goes into each digest as well.</summary>
    public string[] PreferenceSalts { get; init; } = ["p3n8c5u1jq7", "g6e0s4ya9wk", "t2lz7b5m8ho", "x9d1v6f3r0i", "k4a7qy2e5nc"];

    // The options screen hides the row of an address that is empty.
    public string SupportMail { get; init; } = "";

    public string TermsOfServiceUrl { get; init; } = "";

    public string TermsOfServiceKoreanUrl { get; init; } = "";

    public string PrivacyPolicyUrl { get; init; } = "";

    public string PrivacyPolicyKoreanUrl { get; init; } = "";

    /// <summary>The game's page on a social network, which the event screen links to.</summary>
    public string SocialPageUrl { get; init; } = "";

    /// <summary>Where portraits and advertising boards are downloaded from, with a closing slash. The default reaches nothing.</summary>
    public string WebBaseUrl { get; init; } = "VLPath/GetBaseURL/";

    /// <summary>The load balancer's HTTPS address, without a closing slash. Empty until a server is chosen.</summary>
    public string LoadBalancer { get; init; } = Environment.GetEnvironmentVariable("ROSIN_SERVER") ?? "";

    /// <summary>The load balancer's public key in hexadecimal, against which its certificate is checked.</summary>
    public string PinnedKey { get; init; } = Environment.GetEnvironmentVariable("ROSIN_SERVER_KEY") ?? "";

    /// <summary>How the window smooths edges: "Automatic", "Multisampling", "Pass" or "None".</summary>
    public EdgeSmoothing EdgeSmoothing { get; init; }

    /// <summary>
    /// A file that cannot be used is reported in the log and leaves the defaults. A choice that is none of its kind's,
    /// by name or by number, is refused in one line, and that setting alone keeps its default.
    /// </summary>
    public static AppSettings Load(string path)
    {
        if (!File.Exists(path))
        {
            return new();
        }

        try
        {
            var options = new JsonSerializerSettings { NullValueHandling = NullValueHandling.Ignore, Converters = [new KnownChoices(path)] };
            AppSettings settings = JsonConvert.DeserializeObject<AppSettings>(File.ReadAllText(path), options) ?? new();
            return settings.PreferenceSalts.Length > 0 ? settings : throw new JsonException($"{nameof(PreferenceSalts)} is empty.");
        }
        catch (Exception error) when (error is JsonException || VLFileUtil.IsFileError(error))
        {
            return VLUtil.ErrorReturn(new AppSettings(), "Ignoring {0}: {1}", path, error.Message);
        }
    }

    /// <summary>Reads a choice by its name or its number, and only one that exists.</summary>
    private sealed class KnownChoices(string path) : StringEnumConverter
    {
        public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
        {
            Type type = Nullable.GetUnderlyingType(objectType) ?? objectType;
            string at = reader.Path;
            object? read = reader.TokenType switch
            {
                // A number beyond the enumeration's own size would wrap round onto a choice that exists.
                JsonToken.Integer when reader.Value is long number && Enum.ToObject(type, number) is { } value
                    && Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture) == number => value,
                JsonToken.String when Enum.TryParse(type, (string)reader.Value!, ignoreCase: true, out object? named)
                    && !int.TryParse((string)reader.Value!, System.Globalization.CultureInfo.InvariantCulture, out _) => named,
                _ => null,
            };
            if (read != null && Enum.IsDefined(type, read))
            {
                return read;
            }

            object fallback = existingValue ?? Activator.CreateInstance(type)!;
            Log.Warning($"Ignoring {at} in {path}: {reader.Value} is none of {string.Join(", ", Enum.GetNames(type))}; {fallback} is used.");
            return fallback;
        }
    }
}
