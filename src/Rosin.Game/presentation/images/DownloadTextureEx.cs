namespace Rosin;

/// <summary>Shows a bundle's picture in a widget.</summary>
public sealed class DownloadTextureEx : BundleImage<DownloadTextureEx>
{
    public bool pixelPerfect = true;

    /// <summary>The pictures already loaded, by file name; without it nothing is kept.</summary>
    public static Dictionary<string, Texture>? m_dicTexture { get; set; }

    /// <summary>Bundles are read from local files, not from the network.</summary>
    public static bool bLocalLoad { get; set; } = true;

    private Picture Widget => GetOrAdd<Picture>();

    public override void SetActiveLoadImage(bool bActive) => Widget.Owner.SetActive(bActive);

    protected override void ClearTexture() => Widget.Texture = null;

    protected override void Show(Texture? picture, string fileName)
    {
        (Widget.Texture, Widget.Enabled) = (picture, true);
        if (IsSmall(fileName))
        {
            Widget.SetSize(260, 234);
        }
        else if (pixelPerfect)
        {
            Widget.UseNaturalSize();
        }
    }
}
