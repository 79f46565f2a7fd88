namespace Rosin;

/// <summary>An advertising board: it animates its texture, and can fetch a new one from the content server.</summary>
public abstract class AD_Base : Component
{
    public bool m_Reverse;
    public string m_strPropertyName = Material.MainTextureName;

    /// <summary>Paths of the layout file and of the image, under the content base address.</summary>
    public string m_strTextureInfoURL = "", m_strTextureURL = "";

    protected Renderer? Surface => Get<Renderer>();

    protected bool IsVisible => Surface != null && Surface.Enabled;

    public virtual void Initialize()
    {
        InitAnimationInfo();
        StartAnimation();
    }

    public abstract void InitAnimationInfo();

    public abstract void StartAnimation();

    public abstract void StopAnimation();

    public IEnumerator DownloadADTextureInfo() => Fetch(m_strTextureInfoURL, layout =>
    {
        if (ReadLayout(layout.Text))
        {
            StartRoutine(DownloadADTexture());
        }
    });

    public IEnumerator DownloadADTexture() => Fetch(m_strTextureURL, image =>
    {
        Texture? texture = Texture.Decode(image.Bytes);
        if (texture != null)
        {
            Surface!.Material.SetTexture(m_strPropertyName, texture);
            InitAnimationInfo();
            ShowFetchedTexture();
            StartAnimation();
        }
    });

    /// <summary>Takes over a layout file's values, and tells whether the image is to be fetched.</summary>
    protected abstract bool ReadLayout(string text);

    protected virtual void ShowFetchedTexture()
    {
    }

    protected override void OnEnable() => Initialize();

    protected override void OnDisable() => StopAnimation();

    private IEnumerator Fetch(string path, Action<WebRequest> use)
    {
        if (path == "")
        {
            yield break;
        }

        WebRequest request = WebRequest.Get($"{VLPath.GetBaseURL()}/{path}");
        yield return request;
        if (string.IsNullOrEmpty(request.Error) && IsVisible)
        {
            use(request);
        }
    }
}
