namespace Rosin;

/// <summary>Shows the image at a web address in the object's widget, as soon as the object starts.</summary>
public abstract class WebImage : Component
{
    public string url = "";
    public bool pixelPerfect = true;

    /// <summary>Told once whether there was an image.</summary>
    public Action<bool>? m_actResult;

    private Texture? mTex;

    public void Downlaod()
    {
        if (Owner.IsActive)
        {
            StopAllRoutines();
            Fetch();
        }
    }

    protected static Texture? ImageIn(WebRequest request)
    {
        if (string.IsNullOrEmpty(request.Error))
        {
            return Texture.Decode(request.Bytes);
        }

        VLUtil.Log("[error] - {0}", request.Error);
        return null;
    }

    protected abstract void Fetch();

    protected void Show(Texture? image)
    {
        if (image != null)
        {
            Picture widget = GetOrAdd<Picture>();
            widget.Texture = mTex = image;
            if (pixelPerfect)
            {
                widget.UseNaturalSize();
            }
        }

        (Action<bool>? result, m_actResult) = (m_actResult, null);
        result?.Invoke(image != null);
    }

    protected override void OnStart() => Fetch();

    protected override void OnDisable() => StopAllRoutines();

    protected override void OnDestroy() => Destroy(mTex);
}

/// <summary>A web image that goes through the download cache on disk.</summary>
public sealed class DownloadTextureEx2 : WebImage
{
    public DateTime expireDate = DateTime.MinValue;

    /// <summary>Hours for which a cached copy is good, where there is no expiry date.</summary>
    public double expire = 24;

    public string sub_path = "";
    public bool bClean;
    public bool bExpireSuppport = true;

    protected override void Fetch() => StartRoutine(Load());

    private IEnumerator Load()
    {
        VLUtil.getCachedWWW(url, Owner, request => Show(ImageIn(request)), expireDate, expire, bClean, sub_path, bExpireSuppport);
        yield return null;
    }
}

/// <summary>A web image that is fetched directly, and kept for as long as the component lives.</summary>
public sealed class DownloadTextureEx3 : WebImage
{
    private readonly Dictionary<string, Texture> m_dicTexture = [];

    protected override void Fetch() => StartRoutine(Load(url));

    protected override void OnDestroy()
    {
        foreach (Texture image in m_dicTexture.Values)
        {
            Destroy(image);
        }
    }

    /// <summary>An image loaded before is shown at once and keeps the result callback for the next load.</summary>
    private IEnumerator Load(string address)
    {
        if (m_dicTexture.TryGetValue(address, out Texture? kept))
        {
            Action<bool>? result = m_actResult;
            Show(kept);
            m_actResult = result;
            yield break;
        }

        WebRequest request = WebRequest.Get(address);
        yield return request;
        Texture? image = ImageIn(request);

        // Another load of the same address may have finished first: keep the one already stored.
        if (image != null && m_dicTexture.TryGetValue(address, out Texture? stored))
        {
            Destroy(image);
            image = stored;
        }
        else if (image != null)
        {
            m_dicTexture[address] = image;
        }

        Show(image);
    }
}
