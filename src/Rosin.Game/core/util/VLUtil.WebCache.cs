using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Rosin;

// Downloads through a disk cache whose files are named by the MD5 of their address.
public static partial class VLUtil
{
    private const float RequestLimitSeconds = 7;

    /// <summary>Fetches an address, from the cache when it holds a good copy, and hands the finished request to the callback.</summary>
    /// <param name="url">What to fetch; when empty, nothing happens.</param>
    /// <param name="instance">The download ends with this object.</param>
    /// <param name="callback">Gets the request, failed or not.</param>
    /// <param name="expireDate">When copies go stale, in UTC; the minimum value to go by their age.</param>
    /// <param name="expire">The age in hours at which a copy goes stale.</param>
    /// <param name="bClean">Counts any copy as stale.</param>
    /// <param name="sub_path">A sub-folder of the cache, or empty.</param>
    /// <param name="bExpireMode">Whether a copy can go stale at all.</param>
    public static void getCachedWWW(
        string url,
        SceneObject instance,
        Action<WebRequest> callback,
        DateTime expireDate,
        double expire,
        bool bClean,
        string sub_path,
        bool bExpireMode)
    {
        if (url == "")
        {
            return;
        }

        // Without a cache folder the picture still comes from the web; it is only not kept.
        try
        {
            Directory.CreateDirectory(CacheFolder(sub_path));
        }
        catch (Exception error) when (DataFolderNotice.IsFileSystemFailure(error))
        {
            DataFolderNotice.Report(error);
        }

        string copy = CacheFile(url, sub_path);
        bool hasCopy = File.Exists(copy);
        if (hasCopy && bExpireMode && (bClean || IsExpired(copy, expireDate, expire)))
        {
            VLFileUtil.DeleteFile(copy);
            hasCopy = false;
        }

        WebRequest request = WebRequest.Get(UrlEncoding(hasCopy ? "file://" + copy : url));
        instance.GetAll<Component>().First(component => component is not Transform).StartRoutine(doLoad(request, copy, !hasCopy, callback));
    }

    /// <summary>Waits for a request; then stores what came from the web, or drops a copy that could not be read.</summary>
    public static IEnumerator doLoad(WebRequest request, string filePath, bool web, Action<WebRequest> callback)
    {
        yield return request;
        bool failed = !string.IsNullOrEmpty(request.Error);
        if (failed && !web)
        {
            VLFileUtil.DeleteFile(filePath);
        }
        else if (!failed && web)
        {
            StoreCopy(filePath, request.Bytes);
        }

        callback(request);
    }

    /// <summary>Escapes the query of an address, and drops everything from a second "?" on.</summary>
    public static string UrlEncoding(string url)
    {
        string[] parts = url.Split('?');
        return parts.Length == 1 ? url : $"{parts[0]}?{NotUriCharacters().Replace(parts[1], run => Uri.EscapeDataString(run.Value))}";
    }

    public static bool IsInWebCache(string url, string sub_path) => File.Exists(CacheFile(url, sub_path));

    public static void cleanCachedWWW(string sub_path) => VLFileUtil.DeleteDirectory(CacheFolder(sub_path));

    public static void CleanAllCachedWWW() => cleanCachedWWW("");

    public static void SaveUrlTime(string? url)
    {
        if (!string.IsNullOrEmpty(url))
        {
            EncryptedPlayerPrefs.SetString(url, Clock.Now.ToString(CultureInfo.InvariantCulture));
            EncryptedPlayerPrefs.Save();
        }
    }

    public static void DeleteUrlTime(string? url)
    {
        if (!string.IsNullOrEmpty(url))
        {
            EncryptedPlayerPrefs.DeleteKey(url);
            EncryptedPlayerPrefs.Save();
        }
    }

    /// <summary>When the address was downloaded, or only on which day; the minimum value when that is unknown.</summary>
    public static DateTime GetUrlTime(string url, bool bDay) =>
        !DateTime.TryParse(EncryptedPlayerPrefs.GetString(url), CultureInfo.InvariantCulture, out DateTime time) ? DateTime.MinValue
        : bDay ? time.Date
        : time;

    /// <summary>Whether the hour <paramref name="resetTime"/> of the day after the download has come.</summary>
    public static bool CheckDay(string url, int resetTime)
    {
        DateTime day = GetUrlTime(url, true);
        if (day == DateTime.MinValue)
        {
            return true;
        }

        DateTime reset = day.AddDays(1).AddHours(resetTime);
        Engine.Log.Info(Format("{0}", reset));
        return Clock.Now >= reset;
    }

    /// <summary>Whether the download is older than some seconds.</summary>
    public static bool CheckCache(string url, int seconds, bool bDay)
    {
        DateTime downloaded = GetUrlTime(url, bDay);
        if (downloaded == DateTime.MinValue)
        {
            return true;
        }

        DateTime expiry = downloaded.AddSeconds(seconds);
        Engine.Log.Info(Format("{0}, {1}, {2}", downloaded, expiry, Clock.Now));
        return expiry < Clock.Now;
    }

    public static bool HasCacheKey(string url) => EncryptedPlayerPrefs.HasKey(url);

    public static IEnumerator Download(WebRequest request)
    {
        yield return request;
    }

    /// <summary>Hands over a request's text. When it fails or takes too long, stops every routine of <paramref name="mono"/>.</summary>
    public static IEnumerator WaitForRequest(WebRequest request, Action<string> excute, Action? retry, Component mono)
    {
        float elapsed = 0;
        while (!request.IsDone && elapsed <= RequestLimitSeconds)
        {
            elapsed += Time.Delta;
            yield return Wait.EndOfFrame;
        }

        if (request.IsDone && string.IsNullOrEmpty(request.Error))
        {
            excute(request.Text);
        }
        else
        {
            mono.StopAllRoutines();
        }
    }

    private static string CacheFile(string url, string subFolder) =>
        $"{CacheFolder(subFolder)}/{VLHash.GetMD5ToBuff(Encoding.UTF8.GetBytes(url))}";

    private static string CacheFolder(string subFolder) =>
        VLFileUtil.ToAbsolutePath(subFolder.Length == 0 ? "webcache" : "webcache/" + subFolder);

    private static bool IsExpired(string copy, DateTime expireDate, double maxHours) =>
        expireDate == DateTime.MinValue
            ? (Clock.UtcNow - File.GetLastWriteTimeUtc(copy)).TotalHours > maxHours
            : Clock.UtcNow >= expireDate;

    private static void StoreCopy(string path, byte[] bytes)
    {
        try
        {
            VLFileUtil.Replace(path, bytes);

            // A copy's age is told on the game's clock, which need not be the file system's.
            File.SetLastWriteTimeUtc(path, Clock.UtcNow);
        }
        catch (Exception error) when (DataFolderNotice.IsFileSystemFailure(error))
        {
            DataFolderNotice.Report(error);
        }
        catch (Exception error) when (VLFileUtil.IsFileError(error))
        {
            LogError("VLUtil_WWW write file exception : {0}", error.Message);
        }
    }

    [GeneratedRegex(@"[^A-Za-z0-9\-._~:/?#\[\]@!$&'()*+,;=]+")]
    private static partial Regex NotUriCharacters();
}
