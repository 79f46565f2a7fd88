/*
 * Collects start-up settings through chained setters and writes them out as an ordered map of
 * property names and values, or as JSON made from that map. Each setter stores one value through
 * Set, which hands back the same builder, and no map exists until Build runs. Build only reads the
 * fields, so more setters may follow it and a later call gives a new map. Flags and texts that
 * were not given are left out, while most enum settings go out as integers even when nobody set
 * them.
 */
namespace Rosin;

/// <summary>Turns the service's settings into the init properties that start it, as one ordered map.</summary>
public sealed class PropertyBuilder
{
    /// <summary>
    /// These three are fixed at construction and Build writes them without a check, so a null key
    /// or secret still gets its entry, with null as the value.
    /// </summary>
    private readonly int appId;
    private readonly string? appKey;
    private readonly string? appSecret;
    /// <summary>
    /// Each flag has three states. Null means that its setter was never called and keeps the key
    /// out of the map; false is an answer of its own and is written. The setters take a plain bool,
    /// so a flag once set cannot go back to null.
    /// </summary>
    private bool? displaySdkVersion;
    private bool? requestTimeout;
    private bool? requireAgeVerification;
    private bool? enableCameraGalleryProfile;
    private bool? allowOldPolicy;
    private bool? shareUdid;
    private bool? useAnalytics;
    private bool? androidAllowVm;
    private bool? androidUseImei;
    /// <summary>
    /// These enums are not nullable, so Build cannot tell an untouched one from one set to its zero
    /// value: either way the entry is written as 0.
    /// </summary>
    private Constants.TargetServer targetServer;
    private Constants.LogLevel logLevel;
    private Constants.Android.Market androidMarket;
    private Constants.Android.ScreenOrientation androidScreenOrientation;
    private Constants.Android.ScreenOrientation androidCsboardOrientation;

    // It starts at the first platform, not at none, so the code goes out unless someone sets none.
    private Constants.PlatformCode externalPlatformCode = Constants.PlatformCode.KAKAO;
    private string? extraSessionInfo;
    private string? externalPlatformSessionId;
    private string? externalAccessToken;
    private string? externalNickname;
    private string? externalProfileImgUrl;

    /// <summary>
    /// The app id stays 0 and the key and secret stay null for this builder's whole life, since the
    /// fields are readonly and have no setters.
    /// </summary>
    public PropertyBuilder()
    {
    }

    public PropertyBuilder(int appId, string? appKey, string? appSecret) => (this.appId, this.appKey, this.appSecret) = (appId, appKey, appSecret);

    /// <summary>Stored for the platforms that read them; <see cref="Build"/> leaves them out.</summary>
    public Constants.iOS.SupportedScreenOrientation iosScreenOrientation { get; private set; }

    public Constants.iOS.SupportedScreenOrientation iosCsboardOrientation { get; private set; }

    public string? wsaAppVersion { get; private set; }

    public PropertyBuilder DisplaySdkVersion(bool value) => Set(() => displaySdkVersion = value);

    public PropertyBuilder RequestTimeout(bool value) => Set(() => requestTimeout = value);

    public PropertyBuilder RequireAgeVerification(bool value) => Set(() => requireAgeVerification = value);

    public PropertyBuilder EnableCameraGalleryProfile(bool value) => Set(() => enableCameraGalleryProfile = value);

    public PropertyBuilder AllowOldPolicy(bool value) => Set(() => allowOldPolicy = value);

    public PropertyBuilder ShareUdid(bool value) => Set(() => shareUdid = value);

    public PropertyBuilder UseAnalytics(bool value) => Set(() => useAnalytics = value);

    public PropertyBuilder AndroidAllowVm(bool value) => Set(() => androidAllowVm = value);

    public PropertyBuilder AndroidUseImei(bool value) => Set(() => androidUseImei = value);

    public PropertyBuilder TargetServer(Constants.TargetServer value) => Set(() => targetServer = value);

    public PropertyBuilder LogLevel(Constants.LogLevel value) => Set(() => logLevel = value);

    public PropertyBuilder ExternalPlatformCode(Constants.PlatformCode value) => Set(() => externalPlatformCode = value);

    public PropertyBuilder AndroidMarket(Constants.Android.Market value) => Set(() => androidMarket = value);

    public PropertyBuilder AndroidScreenOrientation(Constants.Android.ScreenOrientation value) => Set(() => androidScreenOrientation = value);

    public PropertyBuilder AndroidCsboardOrientation(Constants.Android.ScreenOrientation value) => Set(() => androidCsboardOrientation = value);

    public PropertyBuilder iOSScreenOrientation(Constants.iOS.SupportedScreenOrientation value) => Set(() => iosScreenOrientation = value);

    public PropertyBuilder iOSCsboardOrientation(Constants.iOS.SupportedScreenOrientation value) => Set(() => iosCsboardOrientation = value);

    public PropertyBuilder ExtraSessionInfo(string? value) => Set(() => extraSessionInfo = value);

    public PropertyBuilder ExternalPlatformSessionId(string? value) => Set(() => externalPlatformSessionId = value);

    public PropertyBuilder ExternalAccessToken(string? value) => Set(() => externalAccessToken = value);

    public PropertyBuilder ExternalNickname(string? value) => Set(() => externalNickname = value);

    public PropertyBuilder ExternalProfileImgUrl(string? value) => Set(() => externalProfileImgUrl = value);

    public PropertyBuilder WsaAppVersion(string? value) => Set(() => wsaAppVersion = value);

    /// <summary>
    /// The map keeps the order in which keys are first added, so the order of the statements below
    /// is the order of the entries. Each call fills a new map, and a caller may change it without
    /// touching the builder.
    /// </summary>
    public OrderedDictionary<string, object?> Build()
    {
        var properties = new OrderedDictionary<string, object?>
        {
            [Constants.Properties.APP_ID] = appId,
            [Constants.Properties.APP_KEY] = appKey,
            [Constants.Properties.APP_SECRET] = appSecret,
        };
        AddFlag(properties, Constants.Properties.DISPLAY_SDK_VERSION, displaySdkVersion);
        AddFlag(properties, Constants.Properties.REQUEST_TIMEOUT, requestTimeout);
        AddFlag(properties, Constants.Properties.REQUIRE_AGE_VERIFICATION, requireAgeVerification);
        AddFlag(properties, Constants.Properties.ENABLE_CAMERA_GALLERY_PROFILE, enableCameraGalleryProfile);
        AddFlag(properties, Constants.Properties.OLD_POLICY, allowOldPolicy);
        AddFlag(properties, Constants.Properties.SHARE_UDID, shareUdid);
        AddFlag(properties, Constants.Properties.USE_ANALYTICS, useAnalytics);
        // The cast stores the number and not the enum's name, so renumbering a member changes what
        // is sent.
        properties[Constants.Properties.TARGET_SERVER] = (int)targetServer;
        properties[Constants.Properties.LOG_LEVEL] = (int)logLevel;
        AddText(properties, Constants.Properties.EXTRA_SESSION_INFO, extraSessionInfo);
        AddText(properties, Constants.Properties.EXTERNAL_PLATFORM_SESSION_ID, externalPlatformSessionId);
        // NONE drops this one key only. The external session id, token, nickname and picture
        // address are judged by their own text and still go out if they have any.
        if (externalPlatformCode != Constants.PlatformCode.NONE)
        {
            properties[Constants.Properties.EXTERNAL_PLATFORM_CODE] = (int)externalPlatformCode;
        }

        AddText(properties, Constants.Properties.EXTERNAL_ACCESS_TOKEN, externalAccessToken);
        AddText(properties, Constants.Properties.EXTERNAL_NICKNAME, externalNickname);
        AddText(properties, Constants.Properties.EXTERNAL_PROFILE_IMG_URL, externalProfileImgUrl);
        AddFlag(properties, Constants.Properties.ALLOW_VM, androidAllowVm);
        properties[Constants.Properties.ANDROID_TARGET_MARKET] = (int)androidMarket;
        properties[Constants.Properties.ANDROID_SCREEN_ORIENTATION] = (int)androidScreenOrientation;
        properties[Constants.Properties.ANDROID_CSBOARD_ORIENTATION] = (int)androidCsboardOrientation;
        AddFlag(properties, Constants.Properties.USE_IMEI, androidUseImei);
        return properties;
    }

    /// <summary>
    /// Builds a new map on each call, so the text holds what was set up to that moment; setters
    /// called later do not change a string already returned.
    /// </summary>
    public string ToJSON() => JSON.ToJson(Build());

    private static void AddFlag(OrderedDictionary<string, object?> properties, string key, bool? flag)
    {
        // The pattern matches only when there is a value and unwraps it to a plain bool. After
        // RequestTimeout(false) the map holds false under its key; without that call it has no
        // such key.
        if (flag is { } set)
        {
            properties[key] = set;
        }
    }

    private static void AddText(OrderedDictionary<string, object?> properties, string key, string? text)
    {
        // Null and empty text count alike, so an empty value withdraws an earlier one:
        // ExternalNickname("A") followed by ExternalNickname("") leaves no nickname entry. Text
        // made only of spaces is kept.
        if (!string.IsNullOrEmpty(text))
        {
            properties[key] = text;
        }
    }

    /// <summary>
    /// Runs the assignment at once, so the last call for a setting wins. It returns this same
    /// builder and not a copy, so two variables taken from one chain share their settings.
    /// </summary>
    private PropertyBuilder Set(Action store)
    {
        store();
        return this;
    }
}
