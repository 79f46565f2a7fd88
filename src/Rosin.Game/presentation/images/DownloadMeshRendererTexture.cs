namespace Rosin;

/// <summary>Shows a bundle's picture on a mesh: the player on the scoreboard.</summary>
public sealed class DownloadMeshRendererTexture : BundleImage<DownloadMeshRendererTexture>
{
    private MeshRenderer Board => GetOrAdd<MeshRenderer>();

    public override void SetActiveLoadImage(bool bActive) => Board.Owner.SetActive(bActive);

    protected override void ClearTexture() => Board.Material.MainTexture = null;

    protected override void Show(Texture? picture, string fileName) => (Board.Material.MainTexture, Board.Enabled) = (picture, true);
}
