/*
 * Joins fixed names to roots that are read from App and AppSettings at each call, so a changed
 * root shows at once; no folder is created or checked here.
 */
namespace Rosin;

/// <summary>Names the app's folders and the addresses of its web content.</summary>
public static class VLPath
{
    public static string GetPathToAssets() => App.DataFolder;

    public static string GetPathToResources() => App.DataFolder + "/Resources";

    /// <summary>
    /// Has no App root in front: "a.bin" gives "AssetBundles/a.bin", which the caller must place.
    /// </summary>
    public static string GetPathToAssetBundle() => "AssetBundles";

    public static string GetPathToAssetBundle(string strFileName) => $"{GetPathToAssetBundle()}/{strFileName}";

    public static string GetPathToWeData() => App.DataFolder + "/Vorlan";

    public static string GetPathToTable() => GetPathToWeData() + "/DataToTable";

    public static string GetPathToStreamingAssets() => App.StreamingFolder;

    public static string GetPathToJson() => App.StreamingFolder + "/JSons";

    public static string GetPathToJson(string strFileName) => $"{GetPathToJson()}/{strFileName}";

    public static string GetPathToPersistentDataPath() => App.PersistentFolder;

    /// <summary>
    /// The addresses below append their part without a separator, so the configured value has to
    /// end in a slash.
    /// </summary>
    public static string GetBaseURL() => AppSettings.Current.WebBaseUrl;

    public static string GetURLToAD() => GetBaseURL() + "Web/AD";

    public static string GetURLToAssetBundle() => GetBaseURL() + "BinaryPatch";

    public static string GetURLToAssetBundle(string strFileName) => $"{GetURLToAssetBundle()}/{strFileName}";

    public static string GetURLToPlayerImage() => GetBaseURL() + "Image/PlayerImage/SD";
}
