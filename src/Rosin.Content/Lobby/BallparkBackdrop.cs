namespace Rosin.Content;

/// <summary>
/// The ballpark behind the lobby: the league's own park, as the match builds it, seen from the upper deck behind home plate on a
/// summer afternoon. It is drawn once for the window's shape and kept; once a window of another shape has kept its size for a few
/// frames the park is drawn again, so that an ultrawide one sees more of the stands instead of a stretched picture, and a window
/// being dragged to a new size shows the old picture stretched until it is let go.
/// </summary>
public sealed class BallparkBackdrop : Component
{
    /// <summary>The picture's lines: the 3D views of a software renderer are drawn with no more, and stretched.</summary>
    private const int Lines = 720;

    private const int WidestPicture = 2048;

    /// <summary>Frames that a new window shape must last before the park is drawn for it.</summary>
    private const int SettleFrames = 2;

    private const float FieldOfView = 50;

    private static readonly Dictionary<BallparkStyle, ParkPicture> Pictures = [];

    private static readonly Vector3 Eye = new(0, 15, -34);
    private static readonly Vector3 LooksAt = new(0, 5, 62);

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
        (int, int) shape = (Math.Clamp((int)MathF.Round(height * (float)Screen.Width / Math.Max(1, Screen.Height)), 1, WidestPicture), height);
        BallparkStyle park = ParkOf(Tier);
        if (!Pictures.TryGetValue(park, out ParkPicture? picture))
        {
            Pictures[park] = picture = new ParkPicture(park);
        }

        picture.Follow(shape);
        Picture.Texture = picture.Shown;
        Picture.Enabled = picture.Shown != null;
    }

    /// <summary>A park's picture as shown, and the one being drawn for a new window shape.</summary>
    private sealed class ParkPicture(BallparkStyle park)
    {
        private (int Width, int Height) _shownShape;
        private (int Width, int Height) _wantedShape;
        private long _wantedSince;
        private RenderTarget? _drawing;
        private (int Width, int Height) _failedShape;

        public RenderTarget? Shown { get; private set; }

        public void Follow((int Width, int Height) shape)
        {
            if ((Shown != null && shape == _shownShape) || shape == _failedShape)
            {
                return;
            }

            if (shape != _wantedShape)
            {
                (_wantedShape, _wantedSince) = (shape, Time.FrameCount);
            }

            bool isFirst = Shown == null && _drawing == null;
            if (_drawing == null && (isFirst || Time.FrameCount - _wantedSince >= SettleFrames))
            {
                Draw(shape);
            }
        }

        private void Draw((int Width, int Height) shape)
        {
            var target = new RenderTarget($"Lobby ballpark {park.Scene}", shape.Width, shape.Height);
            _drawing = target;
            ModelPictures.DrawInto(target, camera => Stage(camera, park), isDrawn =>
            {
                _drawing = null;
                if (isDrawn)
                {
                    EngineObject.Destroy(Shown);
                    (Shown, _shownShape) = (target, shape);
                }
                else
                {
                    // The failure is logged; the lobby stays over its plain background rather than trying again every frame.
                    EngineObject.Destroy(target);
                    _failedShape = shape;
                }
            });
        }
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
