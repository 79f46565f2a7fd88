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

    protected override void Fetch() =>
        VLUtil.getCachedWWW(url, Owner, request => Show(ImageIn(request)), expireDate, expire, bClean, sub_path, bExpireSuppport);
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

    private IEnumerator Load(string address)
    {
        if (!m_dicTexture.TryGetValue(address, out Texture? image))
        {
            WebRequest request = WebRequest.Get(address);
            yield return request;
            image = ImageIn(request);
            if (image != null)
            {
                m_dicTexture[address] = image;
            }
        }

        Show(image);
    }
}
