using System.Globalization;

namespace Rosin;

/// <summary>Puts one of the loading pictures, drawn at random, on its object's picture.</summary>
public sealed class SetLoadingTexture : Component
{
    public int MaxTextureCount = 10;

    /// <summary>The file of picture n, from 1.</summary>
    public static string PictureUrl(int n) =>
        App.StreamingFolder + string.Format(CultureInfo.InvariantCulture, "/LoadingTexture/Loading_{0:D2}.png", n);

    protected override void OnStart() => StartRoutine(Load());

    private IEnumerator Load()
    {
        int n = Rng.Decor.Range(1, MaxTextureCount + 1);
        WebRequest request = WebRequest.Get(PictureUrl(n));
        yield return request;
        Picture? picture = Owner.Get<Picture>();
        if (picture != null)
        {
            picture.Texture = Texture.Decode(request.Bytes, "Loading_" + n);
        }
    }
}

/// <summary>Keeps its object across scene changes.</summary>
public sealed class DontDestroyController : Component
{
    protected override void OnCreate() => KeepAcrossScenes(Owner);
}
