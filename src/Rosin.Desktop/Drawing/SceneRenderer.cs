using System.Runtime.InteropServices;
using Rlgl = Raylib_cs.Rlgl;

namespace Rosin.Desktop;

/// <summary>Draws every running camera: first those with a target, then those of the window, each group by depth.</summary>
internal sealed partial class SceneRenderer : GraphicsDevice
{
    private const int BlurShrink = 5;

    private const uint ReadFramebuffer = 0x8CA8;
    private const int ColorBuffer = 0x4000;

    private static readonly Material Overlay = new("Overlay", Shading.Unlit, Blending.Alpha) { IgnoresDepth = true };

    private static readonly Material Smoothing = new("Smoothing", Shading.Unlit, Blending.Opaque) { IgnoresDepth = true };

    /// <summary>The most pixels that a capped 3D view is drawn with; it is stretched over a larger window.</summary>
    private static readonly (int Width, int Height) SceneCap = (1280, 720);

    private readonly SurfacePainter _painter = new();
    private readonly DrawList _drawList = new();
    private readonly QuadBatch _batch = new();

    /// <summary>The one quad that lays a picture over a target, kept apart from the batch being drawn, which a blur may interrupt.</summary>
    private readonly QuadBatch _cover = new();
    private readonly List<Camera> _cameras = [];
    private readonly List<MeshPiece> _pieces = [];
    private readonly Dictionary<string, RenderTarget> _scratch = [];

    /// <summary>Where the window's 3D views go while they are drawn, to be smoothed or stretched on their way into the window.</summary>
    private RenderTarget? _windowStandIn;

    /// <summary>The stand-in's pixels to the window's.</summary>
    private float _standInScale = 1;

    /// <summary>How many renderers ran when their assets were last prepared.</summary>
    private int _preparedRenderers;

    public SceneRenderer()
    {
        // The library skips a mode that it last set, even if that was in an earlier window.
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.AlphaPremultiply);
    }

    /// <summary>Smooths the window's 3D views in a pass of their own, for a window without multisampling.</summary>
    public bool SmoothsByPass { get; init; }

    /// <summary>
    /// Draws the window's 3D views with no more than 1280x720 pixels and stretches them over a larger window, the interface
    /// staying sharp: filling pixels is most of a frame on a software renderer.
    /// </summary>
    public bool CapsScene { get; init; }

    /// <summary>
    /// Hands the driver what a view has drawn once the ground that covers most of it is down, rather than all at the end of the
    /// frame: a software renderer then fills those pixels on its other threads while this one prepares the rest.
    /// </summary>
    public bool HandsOverGround { get; init; }

    /// <summary>The triangles drawn in the last frame.</summary>
    public int TriangleCount => _painter.TriangleCount;

    /// <summary>The textures and render targets on the graphics card.</summary>
    public int TextureCount => _painter.Textures.Count;

    private static Rect Window => new(0, 0, Screen.Width, Screen.Height);

    public void DrawFrame()
    {
        _painter.TriangleCount = 0;
        _cameras.Clear();
        if (Renderer.All.Count != _preparedRenderers)
        {
            _preparedRenderers = Renderer.All.Count;
            for (int i = 0; i < Renderer.All.Count; i++)
            {
                var shape = Renderer.All[i] as ShapeRenderer;
                if (shape != null)
                {
                    _painter.Prepare(shape);
                }
            }
        }

        // A camera whose picture nothing showed in the last frame is spared: insets stay switched on for whole innings.
        _cameras.AddRange(Camera.All
            .Where(camera => camera.Target == null || _painter.ShownTargets.Contains(camera.Target))
            .OrderBy(camera => camera.Target == null)
            .ThenBy(camera => camera.Depth));
        _painter.ShownTargets.Clear();

        // The interface comes after the last 3D view of the window, and is left sharp.
        _standInScale = CapsScene ? MathF.Min(1, MathF.Min((float)SceneCap.Width / Screen.Width, (float)SceneCap.Height / Screen.Height)) : 1;
        bool standsIn = SmoothsByPass || _standInScale < 1;
        int lastScene = standsIn ? _cameras.FindLastIndex(camera => camera.Target == null && !camera.IsOrthographic) : -1;
        _windowStandIn = lastScene >= 0
            ? Scratch("Scene", Math.Max(1, (int)MathF.Round(Screen.Width * _standInScale)), Math.Max(1, (int)MathF.Round(Screen.Height * _standInScale)))
            : null;
        Camera? first = _cameras.Find(camera => camera.Target == null);
        if (first == null || first.Clear != CameraClear.Color || first.Viewport.Width * first.Viewport.Height < 1)
        {
            Aim(null, Window);
            Wipe(Color.Black);
        }

        for (int i = 0; i < _cameras.Count; i++)
        {
            Draw(_cameras[i]);
            if (i == lastScene)
            {
                RenderTarget scene = _windowStandIn!;
                _windowStandIn = null;
                Cover(null, Window, scene, 1, smooths: SmoothsByPass, covers: true);
            }
        }

        Aim(null, Window);
        Rlgl.DisableVertexArray();
        _painter.EndFrame();
    }

    public override void Draw(Camera camera)
    {
        if (camera.IsBlurred)
        {
            DrawBlurred(camera);
        }
        else
        {
            DrawView(camera, camera.Target, camera.PixelRect);
        }

        ScreenFade? fade = ScreenFade.Instance;
        if (fade != null && fade.From != null && fade.To == camera)
        {
            RenderTarget fading = DrawAside(fade.From, "Fade", 1);
            Cover(camera.Target, camera.PixelRect, fading, 1 - fade.Progress);
        }
    }

    public override byte[] Read(RenderTarget target) => _painter.Textures[target].Read();

    /// <summary>What has been drawn in the window. It goes through a target, since reading it directly skips the edge smoothing.</summary>
    public Texture ReadWindow()
    {
        RenderTarget copy = Scratch("Screenshot", Screen.Width, Screen.Height);
        Aim(copy, Window);
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
        Blit(0, 0, copy.Width, copy.Height, 0, 0, copy.Width, copy.Height, ColorBuffer);
        byte[] pixels = Read(copy);
        for (int alpha = 3; alpha < pixels.Length; alpha += 4)
        {
            pixels[alpha] = byte.MaxValue;
        }

        Aim(null, Window);
        return Texture.FromPixels(copy.Name, copy.Width, copy.Height, pixels);
    }

    // The library's own binding of this call lacks its parameters.
    [LibraryImport(Raylib_cs.Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    private static partial void Blit(int fromX, int fromY, int fromRight, int fromTop, int x, int y, int right, int top, int buffers);

    /// <summary>Wipes the depth, and the picture too if a colour is given.</summary>
    private static void Wipe(Color? color)
    {
        uint bytes = color is { } solid ? new Color(solid.R * solid.A, solid.G * solid.A, solid.B * solid.A, solid.A).Packed() : 0;
        bool paints = color != null;
        Rlgl.ColorMask(paints, paints, paints, paints);
        Rlgl.EnableDepthMask();
        Rlgl.ClearColor((byte)bytes, (byte)(bytes >> 8), (byte)(bytes >> 16), (byte)(bytes >> 24));
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }

    private void Aim(RenderTarget? target, Rect area)
    {
        if (target == null && _windowStandIn != null)
        {
            target = _windowStandIn;
            area = new Rect(area.X * _standInScale, area.Y * _standInScale, area.Width * _standInScale, area.Height * _standInScale);
        }

        Rlgl.EnableFramebuffer(target != null ? _painter.Textures[target].Framebuffer : 0);
        (int x, int y, int width, int height) = ((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);
        Rlgl.Viewport(x, y, width, height);
        Rlgl.Scissor(x, y, width, height);
        Rlgl.EnableScissorTest();
    }

    private void DrawView(Camera camera, RenderTarget? target, Rect area)
    {
        var view = new View(camera);
        List<DrawItem> items = _drawList.Collect(camera, view);

        // An interface has nothing solid in it, and so needs no depth at all.
        bool usesDepth = camera.Clear == CameraClear.Nothing || items.Exists(item => !item.Material.IsTransparent);
        Aim(target, area);
        if (camera.Clear == CameraClear.Color || (camera.Clear == CameraClear.Depth && usesDepth))
        {
            Wipe(camera.Clear == CameraClear.Color ? camera.Background : null);
        }

        _painter.Begin(view, usesDepth);
        for (int i = 0; i < items.Count; i++)
        {
            DrawItem item = items[i];
            var shape = item.Renderer as ShapeRenderer;
            var quads = item.Renderer as BatchRenderer;
            if (shape != null)
            {
                int joins = 0;
                while (i + joins + 1 < items.Count && SurfacePainter.CanJoin(item, items[i + joins + 1]))
                {
                    joins++;
                }

                GpuMesh? joined = joins > 0 ? _painter.Joined[PiecesOf(items, i, joins + 1)] : null;
                _painter.Draw(shape, item.Part, item.Material, item.Lightness, joined);
                i += joins;
                if (HandsOverGround && item.Material.CoversView && i + 1 < items.Count)
                {
                    CommandQueue.HandOver();
                }
            }
            else if (quads != null)
            {
                // Neighbours in the order that share a material, such as the players' shadows, go in one batch.
                _batch.Clear();
                Fill(quads, camera);
                for (; i + 1 < items.Count && items[i + 1].Renderer as BatchRenderer is var next && next != null
                    && ReferenceEquals(items[i + 1].Material, item.Material); i++)
                {
                    (_batch.Texture, _batch.Clip) = (null, null);
                    Fill(next, camera);
                }

                if (_batch.Blurs)
                {
                    DrawOverBlur(_batch, item.Material, view, usesDepth, target, area);
                }
                else
                {
                    _painter.Draw(_batch, item.Material);
                }
            }
        }
    }

    /// <summary>Draws a batch whose runs may blur what has been drawn before them, as a dialog's shade does.</summary>
    private void DrawOverBlur(QuadBatch batch, Material material, View view, bool usesDepth, RenderTarget? target, Rect area)
    {
        int from = 0;
        for (int run = 0; run < batch.Runs.Length; run++)
        {
            if (batch.Runs[run].BlursBehind)
            {
                _painter.Draw(batch, material, from..run);
                BlurWhatIsDrawn(target, area);
                Aim(target, area);
                _painter.Begin(view, usesDepth);
                from = run;
            }
        }

        _painter.Draw(batch, material, from..);
    }

    private ReadOnlySpan<MeshPiece> PiecesOf(List<DrawItem> items, int first, int count)
    {
        _pieces.Clear();
        for (int i = first; i < first + count; i++)
        {
            _pieces.Add(new MeshPiece(((ShapeRenderer)items[i].Renderer).Mesh!, items[i].Part, items[i].Lightness));
        }

        return CollectionsMarshal.AsSpan(_pieces);
    }

    private void Fill(BatchRenderer quads, Camera camera)
    {
        // This calls into the game, and so is treated like a hook.
        try
        {
            quads.Fill(_batch, camera);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    /// <summary>Draws the view small, averages it with shifted copies of itself, and stretches it over the viewport.</summary>
    private void DrawBlurred(Camera camera) => Cover(camera.Target, camera.PixelRect, Soften(DrawAside(camera, "Sharp", BlurShrink), "Soft"), 1);

    /// <summary>
    /// Blurs what a target or the window shows so far within an area as a blurred camera's view is blurred, so that a dialog's shade
    /// over the lobby looks as one over the match does: copied, drawn small, averaged with shifted copies of itself and stretched back.
    /// </summary>
    private void BlurWhatIsDrawn(RenderTarget? target, Rect area)
    {
        RenderTarget? drawnOn = target != null ? target : _windowStandIn;
        float scale = target == null && _windowStandIn != null ? _standInScale : 1;
        (int x, int y) = ((int)(area.X * scale), (int)(area.Y * scale));
        (int width, int height) = (Math.Max(1, (int)(area.Width * scale)), Math.Max(1, (int)(area.Height * scale)));
        RenderTarget copy = Scratch("Behind", width, height);
        Aim(copy, new Rect(0, 0, width, height));
        Rlgl.BindFramebuffer(ReadFramebuffer, drawnOn != null ? _painter.Textures[drawnOn].Framebuffer : 0);
        Blit(x, y, x + width, y + height, 0, 0, width, height, ColorBuffer);
        RenderTarget small = Scratch("Behind small", Math.Max(1, width / BlurShrink), Math.Max(1, height / BlurShrink));
        Cover(small, new Rect(0, 0, small.Width, small.Height), copy, 1, covers: true);
        Cover(target, area, Soften(small, "Behind soft"), 1, covers: true);
    }

    /// <summary>A small picture averaged with copies of itself shifted by a pixel and a half each way.</summary>
    private RenderTarget Soften(RenderTarget sharp, string purpose)
    {
        RenderTarget soft = Scratch(purpose, sharp.Width, sharp.Height);
        for (int tap = 0; tap < 9; tap++)
        {
            var shift = new Vector2(((tap % 3) - 1) * 1.4f / sharp.Width, ((tap / 3) - 1) * 1.4f / sharp.Height);
            Cover(soft, new Rect(0, 0, soft.Width, soft.Height), sharp, 1f / (tap + 1), shift);
        }

        return soft;
    }

    private RenderTarget DrawAside(Camera camera, string purpose, int shrink)
    {
        RenderTarget target = Scratch(purpose, (int)camera.PixelRect.Width / shrink, (int)camera.PixelRect.Height / shrink);
        DrawView(camera, target, new Rect(0, 0, target.Width, target.Height));
        return target;
    }

    private RenderTarget Scratch(string purpose, int width, int height)
    {
        if (_scratch.TryGetValue(purpose, out RenderTarget? kept) && (kept.Width, kept.Height) == (width, height))
        {
            return kept;
        }

        EngineObject.Destroy(kept);
        return _scratch[purpose] = new RenderTarget(purpose, width, height);
    }

    private void Cover(RenderTarget? target, Rect area, Texture picture, float alpha, Vector2 shift = default, bool smooths = false, bool covers = false)
    {
        Aim(target, area);
        Overlay.SetTextureOffset(Material.MainTextureName, shift);
        _cover.Clear();
        _cover.Texture = picture;
        _cover.Add(Vector3.Zero, Vector3.Right, Vector3.Up, new Color(1, 1, 1, alpha));
        _painter.Begin(View.Flat, testsDepth: false);
        _painter.Draw(_cover, smooths || covers ? Smoothing : Overlay, smooths ? SurfaceFeatures.Smoothed : SurfaceFeatures.None);
    }
}
