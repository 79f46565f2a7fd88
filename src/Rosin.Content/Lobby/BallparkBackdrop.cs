namespace Rosin.Content;

/// <summary>
/// The ballpark behind the lobby: the league's own park, as the match builds it, seen from the upper deck behind home plate on a
/// summer afternoon. It is drawn once for the window's shape and kept; a window of another shape has it drawn again, so that an
/// ultrawide one sees more of the stands instead of a stretched picture.
/// </summary>
public sealed class BallparkBackdrop : Component
{
    /// <summary>The picture's lines: the 3D views of a software renderer are drawn with no more, and stretched.</summary>
    private const int Lines = 720;

    private const int WidestPicture = 2048;

    private static readonly Dictionary<(int Park, int Width, int Height), (RenderTarget Picture, bool IsDrawn)> Drawn = [];

    private static readonly Vector3 Eye = new(0, 15, -34);
    private static readonly Vector3 LooksAt = new(0, 5, 62);
    private const float FieldOfView = 50;

    public Picture Picture = null!;

    public int Tier;

    /// <summary>The lower leagues play in the small parks, the top ones in the city.</summary>
    public static BallparkStyle ParkOf(int tier) => tier switch
    {
        <= 2 => BallparkStyle.Pinecrest,
        <= 5 => BallparkStyle.Mesa,
        _ => BallparkStyle.Harbor,
    };

    protected override void OnEnable() => Follow();

    protected override void OnLateFrame() => Follow();

    private void Follow()
    {
        int height = Math.Min(Lines, Math.Max(1, Screen.Height));
        int width = Math.Clamp((int)MathF.Round(height * (float)Screen.Width / Math.Max(1, Screen.Height)), 1, WidestPicture);
        var key = (BallparkStyle.All.ToList().IndexOf(ParkOf(Tier)), width, height);
        if (!Drawn.TryGetValue(key, out var picture) || picture.Picture == null)
        {
            picture = (new RenderTarget($"Lobby ballpark {key}", width, height), false);
            Drawn[key] = picture;
            BallparkStyle style = ParkOf(Tier);
            ModelPictures.DrawInto(picture.Picture, camera => Stage(camera, style), () => Drawn[key] = (Drawn[key].Picture, true));
        }

        Picture.Texture = picture.Picture;
        Picture.Enabled = picture.IsDrawn;
    }

    private static IDisposable Stage(Camera camera, BallparkStyle style)
    {
        IReadOnlyList<Texture> lightmaps = Lighting.Lightmaps;
        Lighting before = Lighting.Current;
        SceneObject park = Ballparks.Build(style);
        ModelPictures.OnStudioLayer(park);
        Lighting.Current = Daylight.Day.Lighting;
        Lighting.Lightmaps = [];
        (camera.FieldOfView, camera.Near, camera.Far) = (FieldOfView, 0.3f, 2000);
        camera.Transform.Position = Eye;
        camera.Transform.LookAt(LooksAt);
        return new Teardown(() =>
        {
            park.SetActive(false);
            Destroy(park);
            (Lighting.Current, Lighting.Lightmaps) = (before, lightmaps);
        });
    }

    private sealed class Teardown(Action takeDown) : IDisposable
    {
        public void Dispose() => takeDown();
    }
}
