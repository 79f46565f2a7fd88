/*
 * Loads a picture by address, locally or over the network, and hands it to the subclass to show.
 * ShowTexture and ShowTexturePlayerImage choose the table of kept pictures and the callback, then
 * Reserve starts WaitAndLoad, which claims the address in a shared dictionary, loads, and ends in
 * Finish. Disabling the component stops the routine and drops its claim, but the pending request
 * is kept and OnEnable starts it again. LoadFileImage and LoadFileImageUseDic fetch plain images
 * without a claim, and use the table and callback set by the last of those two calls.
 */
using System.Globalization;

namespace Rosin;

/// <summary>
/// Shows the picture in a bundle, which is one image file. Of each kind, one component at a time loads an address while the others wait.
/// </summary>
public abstract class BundleImage<TSelf> : Component
    where TSelf : BundleImage<TSelf>
{
    /// <summary>Remote bundles are cached under this version.</summary>
    private const int iPlayerCardAssetVersion = 1602221216;

    private const float GiveUpSeconds = 7;

    /// <summary>
    /// The component that is loading each address. A static field of a generic type exists once per
    /// type argument, so different subclasses do not wait for each other.
    /// </summary>
    private static readonly Dictionary<string, BundleImage<TSelf>> m_dictDownloadStatus = [];

    // Told true when the picture came from the network or straight from the table.
    private Action<bool>? OnComplete;
    private Dictionary<string, Texture>? m_pTexture;
    private string m_sNowUrl = "";

    // A request is pending. It outlasts the object being switched off.
    private bool m_bReserve;

    [NotCopied]
    private Routine? _running;

    private static string CacheFolder => iPlayerCardAssetVersion.ToString(CultureInfo.InvariantCulture);

    private static string Platform => Single.Hard.GetPlatformName();

    public void ShowTexturePlayerImage(string strFileName, Action<bool>? onComplete, bool bUseTable)
    {
        m_pTexture = bUseTable ? DownloadTextureEx.m_dicTexture : null;
        OnComplete = onComplete;
        // A picture already in the table is shown, and the callback run, before this method
        // returns.
        if (Known(strFileName) != null)
        {
            Finish(Known(strFileName), strFileName, true);
            return;
        }

        // The previous picture would otherwise stay up under the new player until the load ends;
        // ShowTexture does leave it up.
        ClearTexture();
        Reserve(GetUrlLocalPlayerImage(strFileName));
    }

    public void ShowTexture(string strSubPath, string strFileName, Action<bool>? onComplete, Dictionary<string, Texture>? table = null)
    {
        m_pTexture = table ?? DownloadTextureEx.m_dicTexture;
        OnComplete = onComplete;
        Reserve(GetUrlBundle(strSubPath, strFileName));
    }

    /// <summary>
    /// A stopped routine does not reach Finish, so its claim has to be dropped here, or others
    /// would go on waiting for the address. m_bReserve is left alone, which lets OnEnable resume.
    /// </summary>
    public void ResetDownLoad()
    {
        StopRoutine(_running);
        _running = null;
        Unregister();
    }

    public abstract void SetActiveLoadImage(bool bActive);

    public string GetUrlLocalPlayerImage(string strFileName) => $"{App.DataFolder}!assets/PlayerImage/{Platform}/Live/{strFileName}.bundle";

    public string GetUrlBundle(string strSubPath, string strFileName) =>
        $"{VLPath.GetBaseURL()}/{strSubPath}/{Platform}/Live/{strFileName}.bundle";

    public string GetUrl(string strSubPath, string strFileName) => $"{VLPath.GetBaseURL()}/Image/{strSubPath}/{strFileName}.png";

    /// <summary>Shows a plain image from the content server.</summary>
    public IEnumerator LoadFileImage(string strSubPath, string strFileName)
    {
        string url = GetUrl(strSubPath, strFileName);
        WebRequest request = WebRequest.Get(url);
        yield return request;
        Texture? picture = PictureIn(request, url, strFileName);
        if (picture != null)
        {
            Show(picture, strFileName);
        }

        Report(picture != null);
    }

    /// <summary>Shows a plain image from the table, fetching it into the table first if need be.</summary>
    public IEnumerator LoadFileImageUseDic(string strSubPath, string strFileName)
    {
        // Without a table the fetched picture could not be kept, and it is from the table that it
        // is shown below.
        if (m_pTexture == null)
        {
            Report(false);
            yield break;
        }

        if (Known(strFileName) == null)
        {
            string url = GetUrl(strSubPath, strFileName);
            WebRequest request = WebRequest.Get(url);
            yield return request;
            Remember(PictureIn(request, url, strFileName));
        }

        Finish(Known(strFileName), strFileName, Known(strFileName) != null);
    }

    protected static bool IsSmall(string fileName) => fileName.Contains("_S", StringComparison.Ordinal);

    protected abstract void ClearTexture();

    protected abstract void Show(Texture? picture, string fileName);

    protected override void OnEnable()
    {
        if (m_bReserve)
        {
            Reserve(m_sNowUrl);
        }
    }

    protected override void OnDisable() => ResetDownLoad();

    private static Texture? PictureIn(WebRequest? request, string url, string fileName)
    {
        if (request != null && string.IsNullOrEmpty(request.Error))
        {
            return Texture.Decode(request.Bytes, fileName);
        }

        VLUtil.Log("{0} [{1}]", url, request?.Error);
        return null;
    }

    private Texture? Known(string fileName) => m_pTexture?.GetValueOrDefault(fileName);

    private void Remember(Texture? picture)
    {
        if (picture != null)
        {
            // Stored under the picture's own name but looked up by file name, so the two must
            // match; Decode is given the file name for that. A picture already stored under the
            // name stays.
            m_pTexture?.TryAdd(picture.Name, picture);
        }
    }

    private void Reserve(string url)
    {
        (m_bReserve, m_sNowUrl) = (true, url);
        ResetDownLoad();
        if (IsRunning)
        {
            _running = StartRoutine(WaitAndLoad(url, Path.GetFileNameWithoutExtension(url)));
        }
    }

    private void Unregister()
    {
        // Searched by owner, not by address: Reserve has already overwritten m_sNowUrl, and a
        // component that is still waiting must not drop the claim of the one that is loading.
        foreach ((string url, _) in m_dictDownloadStatus.Where(entry => ReferenceEquals(entry.Value, this)).ToList())
        {
            m_dictDownloadStatus.Remove(url);
        }
    }

    private IEnumerator WaitAndLoad(string url, string fileName)
    {
        bool hasWaited = false;
        // Tries again each frame until the address is free. Reserve has dropped this component's
        // own claims first, or it could wait for itself.
        while (!m_dictDownloadStatus.TryAdd(url, this))
        {
            hasWaited = true;
            yield return null;
        }

        if (!hasWaited || Known(fileName) == null)
        {
            yield return Wait.EndOfFrame;
        }

        if (Known(fileName) != null)
        {
            // A picture found here reports true only if the component had to wait for another one;
            // found without a wait, it is shown but reports false.
            Finish(Known(fileName), fileName, hasWaited);
            yield break;
        }

        ShowPlaceholder(url, fileName);
        if (!DownloadTextureEx.bLocalLoad)
        {
            yield return LoadRemote(url, fileName);
        }
        else if (File.Exists(url))
        {
            Finish(Texture.Decode(File.ReadAllBytes(url), fileName), fileName, false);
        }
    }

    private IEnumerator LoadRemote(string url, string fileName)
    {
        WebRequest? answer = null;
        VLUtil.getCachedWWW(url, Owner, request => answer = request, DateTime.MinValue, 0, false, CacheFolder, false);
        // If no answer comes within about 7 s of frame time, PictureIn gets null, and Finish then
        // shows no picture and reports false.
        for (float waited = 0; answer == null && waited <= GiveUpSeconds; waited += Time.Delta)
        {
            yield return Wait.EndOfFrame;
        }

        Texture? picture = PictureIn(answer, url, fileName);
        Finish(picture, fileName, picture != null);
    }

    private void ShowPlaceholder(string url, string fileName)
    {
        Sprite? placeholder = GetInChildren<Sprite>();
        if (placeholder != null && IsSmall(fileName) && !VLUtil.IsInWebCache(url, CacheFolder))
        {
            placeholder.Enabled = true;
        }
    }

    private void Finish(Texture? picture, string fileName, bool succeeded)
    {
        // The picture enters the table before the claim is dropped, so a waiting component with
        // the same table finds it there and need not load it again.
        Remember(picture);
        Unregister();
        Show(picture, fileName);
        Report(succeeded);
    }

    private void Report(bool succeeded)
    {
        // Cleared before the callback, which may ask for another picture and so set it again.
        m_bReserve = false;
        OnComplete?.Invoke(succeeded);
    }
}
