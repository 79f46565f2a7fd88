/*
 * Keeps the store identifiers in one shared object, which Instance loads from the resources on
 * first use. The static properties read and write that object's fields, the setters by way of
 * Update, and IsValid reads them back through the same properties.
 */
namespace Rosin;

/// <summary>The application's identifiers in each store. The running game reads none of them.</summary>
public sealed class aVorlanProjectSetting : EngineObject
{
    public const string SettingsAssetName = "VorlanProject";
    public const string SettingsPath = "Resources";
    public const string SettingsAssetExtension = ".asset";

    /// <summary>The build symbols of the Kakao login and of the ONE store build.</summary>
    public static readonly IReadOnlyList<string> Symbols = ["FENLOPLUS_KAKAO", "VORLAN_ONESTORE"];

    private static aVorlanProjectSetting? instance;

    public string iosItunesId = "6400000000";
    public string iosPackageName = "org.rosin.baseball";
    public string androidPackageName = "org.rosin.baseball";
    public string onestorePackageName = "org.rosin.baseball.onestore";

    public static aVorlanProjectSetting Instance
    {
        get
        {
            if (instance == null)
            {
                // The asset is looked up by its bare name, without folder or extension. If none is
                // found, the new object carries the values of the field initialisers, so the
                // properties work without an asset.
                aVorlanProjectSetting? loaded = Resources.Load<aVorlanProjectSetting>(SettingsAssetName);
                instance = loaded != null ? loaded : new aVorlanProjectSetting { Name = SettingsAssetName };
            }

            return instance;
        }
    }

    public static string iOSItunesID { get => Instance.iosItunesId; set => Update(ref Instance.iosItunesId, value); }

    public static string iOSPackageName { get => Instance.iosPackageName; set => Update(ref Instance.iosPackageName, value); }

    public static string AndroidPackageName { get => Instance.androidPackageName; set => Update(ref Instance.androidPackageName, value); }

    public static string OneStorePackageName { get => Instance.onestorePackageName; set => Update(ref Instance.onestorePackageName, value); }

    /// <summary>
    /// Stops at the first gap, in the order iOS, Android, ONE store, so one call logs at most one
    /// error even when several are empty. The two iOS values share one message. Only null or empty
    /// text fails; a malformed identifier passes.
    /// </summary>
    public static bool IsValid()
    {
        if (string.IsNullOrEmpty(iOSItunesID) || string.IsNullOrEmpty(iOSPackageName))
        {
            Log.Error("You didn't specify a vorlan ios bundle identifier.");
            return false;
        }

        if (string.IsNullOrEmpty(AndroidPackageName))
        {
            Log.Error("You didn't specify a vorlan android bundle identifier.");
            return false;
        }

        if (string.IsNullOrEmpty(OneStorePackageName))
        {
            Log.Error("You didn't specify a vorlan onestore bundle identifier.");
            return false;
        }

        return true;
    }

    public static void ApplyProjectSetting(object? target)
    {
    }

    public static void SettingsChanged()
    {
    }

    public static void DirtyEditor()
    {
    }

    /// <summary>
    /// Taking the field by reference lets one method serve all four setters. An equal value is not
    /// written again and does not reach DirtyEditor.
    /// </summary>
    private static void Update(ref string field, string value)
    {
        if (field != null && field != value)
        {
            field = value;
            DirtyEditor();
        }
    }
}
