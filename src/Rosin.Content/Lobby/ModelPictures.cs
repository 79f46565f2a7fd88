using SkiaSharp;

namespace Rosin.Content;

/// <summary>
/// Pictures of the match's own models for the interface, such as each player's portrait: a sprite that is first shown asks for
/// its picture, which the window's renderer draws once, right after that frame, and which is then kept as the sprite for good.
/// A sprite that nothing shows costs nothing, and without a window nothing is ever drawn.
/// </summary>
internal sealed class ModelPictures : Component
{
    /// <summary>The layer that only the studio's camera sees, so that a subject never shows in the lobby's own views.</summary>
    public const string LayerName = "Studio";

    /// <summary>Pictures taken in one frame at most, so that a screen full of new cards comes in over a few frames.</summary>
    private const float FrameBudgetSeconds = 0.03f;

    private static readonly Queue<Action<ModelPictures>> Waiting = new();
    private static readonly HashSet<string> Asked = [];
    private static readonly Queue<ModelShot> Early = new();
    private static ModelPictures? _instance;

    private Camera _camera = null!;

    /// <summary>Pictures asked for and not yet drawn.</summary>
    public static int Pending => Waiting.Count;

    /// <summary>
    /// A sprite whose picture is taken when it is first painted. Until the picture comes it shows the shot's stand-in, as it does for
    /// good if the picture cannot be taken, so that a screen never opens on an empty frame where a face belongs.
    /// </summary>
    public static AtlasSprite Sprite(ModelShot shot) => new(shot.SpriteName, shot.Width, shot.Height, canvas =>
    {
        Ask(shot);
        shot.StandIn(canvas);
    });

    /// <summary>
    /// As <see cref="Sprite(ModelShot)"/>, and the picture is also taken ahead of its screen, while a screen that stands idle lets
    /// the studio work (<see cref="TakeOneEarly"/>), so that the screen opens on the real picture rather than its stand-in.
    /// </summary>
    public static AtlasSprite SpriteTakenEarly(ModelShot shot)
    {
        Early.Enqueue(shot);
        return Sprite(shot);
    }

    /// <summary>
    /// Asks for one of the pictures to be taken early that is not taken yet, when nothing a screen shows is waiting for its own: one
    /// a frame, so that a frame of the idle screen never pays for more than a single picture.
    /// </summary>
    public static void TakeOneEarly()
    {
        if (Waiting.Count > 0 || GraphicsDevice.Current == null)
        {
            return;
        }

        while (Early.TryDequeue(out ModelShot? shot))
        {
            if (Asked.Add(shot.SpriteName))
            {
                Waiting.Enqueue(studio => studio.Take(shot));
                EnsureStudio();
                return;
            }
        }
    }

    private static void Ask(ModelShot shot)
    {
        if (GraphicsDevice.Current != null && Asked.Add(shot.SpriteName))
        {
            Waiting.Enqueue(studio => studio.Take(shot));
            EnsureStudio();
        }
    }

    /// <summary>
    /// Draws a picture into a target right after this frame; the target keeps it until it is drawn again. Then it says whether the
    /// picture was drawn: it is not when the subject could not be put up.
    /// </summary>
    public static void DrawInto(RenderTarget target, Func<Camera, IDisposable?> stage, Action<bool> finished)
    {
        if (GraphicsDevice.Current != null)
        {
            Waiting.Enqueue(studio =>
            {
                bool isDrawn = false;
                try
                {
                    using IDisposable? subject = studio.Draw(target, stage);
                    isDrawn = subject != null;
                }
                finally
                {
                    finished(isDrawn);
                }
            });
            EnsureStudio();
        }
    }

    private static void EnsureStudio()
    {
        if (_instance != null)
        {
            return;
        }

        var studio = new SceneObject("Model pictures") { Layer = Layers.Named(LayerName) };
        EngineObject.KeepAcrossScenes(studio);
        _instance = studio.Add<ModelPictures>();
    }

    protected override void OnCreate()
    {
        _camera = Owner.AddChild("Camera").Add<Camera>();
        (_camera.Clear, _camera.Background, _camera.CullingMask, _camera.Enabled) = (CameraClear.Color, default, 1 << Owner.Layer, false);
        StartRoutine(TakeAfterEachFrame());
    }

    protected override void OnDestroy() => _instance = null;

    /// <summary>Right after the frame is drawn, so that the subject is never in a picture of the game's own.</summary>
    private System.Collections.IEnumerator TakeAfterEachFrame()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            TimeSpan started = Clock.Elapsed;
            while (Waiting.Count > 0 && (Clock.Elapsed - started).TotalSeconds < FrameBudgetSeconds)
            {
                Action<ModelPictures> job = Waiting.Dequeue();
                try
                {
                    job(this);
                }
                catch (Exception exception)
                {
                    Log.Exception(exception);
                }
            }
        }
    }

    private void Take(ModelShot shot)
    {
        SKImage? picture = null;
        try
        {
            picture = Draw(shot);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        Action<SKCanvas> paint = picture == null ? shot.StandIn : canvas => shot.Frame(canvas, () =>
            canvas.DrawImage(picture, new SKRect(0, 0, shot.Width, shot.Height), new SKSamplingOptions(SKCubicResampler.Mitchell)));
        Art.Shared.Add(new AtlasSprite(shot.SpriteName, shot.Width, shot.Height, paint));
    }

    private SKImage? Draw(ModelShot shot)
    {
        var target = new RenderTarget(shot.SpriteName, shot.PixelWidth, shot.PixelHeight);
        try
        {
            using IDisposable? taken = Draw(target, shot.Stage);
            if (taken == null)
            {
                return null;
            }

            byte[] pixels = GraphicsDevice.Current!.Read(target);
            var info = new SKImageInfo(target.Width, target.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            return SKImage.FromPixelCopy(info, pixels);
        }
        finally
        {
            EngineObject.Destroy(target);
        }
    }

    /// <summary>Puts the subject up, draws it into the target, and gives back what takes it down; null when there is no subject.</summary>
    private IDisposable? Draw(RenderTarget target, Func<Camera, IDisposable?> stage)
    {
        IDisposable? subject = stage(_camera);
        if (subject == null)
        {
            return null;
        }

        try
        {
            _camera.Target = target;
            _camera.DrawNow();
        }
        finally
        {
            _camera.Target = null;
        }

        return subject;
    }

    /// <summary>Puts a subject's whole hierarchy where only the studio's camera sees it.</summary>
    public static void OnStudioLayer(SceneObject subject)
    {
        subject.Layer = Layers.Named(LayerName);
        foreach (Transform child in subject.Transform.Children)
        {
            OnStudioLayer(child.Owner);
        }
    }
}

/// <summary>Lets the studio take the pictures that are wanted ahead of their screens, one a frame, while its screen stands.</summary>
internal sealed class TakesPicturesEarly : Component
{
    protected override void OnFrame() => ModelPictures.TakeOneEarly();
}

/// <summary>
/// One picture to take: the sprite it becomes, its natural size, the pixels it is drawn with, and how its subject is put up and
/// the camera aimed. The subject is put on the studio's layer and taken down again by disposing what <see cref="Stage"/> gives;
/// the stand-in is painted instead when there is no subject.
/// </summary>
internal sealed record ModelShot(
    string SpriteName, int Width, int Height, int PixelWidth, int PixelHeight, Func<Camera, IDisposable?> Stage, Action<SKCanvas> StandIn)
{
    /// <summary>Paints what goes around the picture, and the picture, with the action it is given; by itself, just the picture.</summary>
    public Action<SKCanvas, Action> Frame { get; init; } = (_, picture) => picture();
}
