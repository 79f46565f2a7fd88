/*
 * Turns the objects that a WidgetRoot collects into textured quads for one camera. Fill picks the
 * placement that carries layout pixels into the world, then walks the sorted list and hands the
 * visible widgets to Draw. There a widget fills the shared Quads list in its own space, and its
 * corners are moved into the world and added to the batch. List order is kept throughout, so it is
 * also paint order.
 */
namespace Rosin.Widgets;

/// <summary>Draws the widgets of the root on its object, back to front.</summary>
public sealed class WidgetRenderer : BatchRenderer
{
    private const float Invisible = 1 / 255f;

    private static readonly QuadList Quads = new();

    public override void Fill(QuadBatch batch, Camera camera)
    {
        WidgetRoot? root = Get<WidgetRoot>();
        bool isScreen = root != null && root.Camera != null;
        // A root in the scene has no camera and is filled for whichever camera asks, a screen root
        // only for its own.
        if (root == null || !root.Enabled || (isScreen && camera != root.Camera))
        {
            return;
        }

        ArtSheets.TrimOnce();
        Placement world = isScreen ? FacingCamera(camera) : InScene();
        float density = isScreen ? WidgetRoot.ScreenDensity : ArtSheets.Step(DensityInScene(world, camera));
        foreach (PlacedObject placed in root.Collect())
        {
            if (placed.Widget != null && placed.Widget.Enabled && placed.Alpha >= Invisible && IsInView(placed, placed.Widget))
            {
                batch.Clip = placed.Clip is { } clip ? WorldClip(world, clip, placed.ClipSoftness) : null;
                Draw(batch, placed.Widget, placed, world, density, isScreen);
            }
        }
    }

    private static Placement FacingCamera(Camera camera)
    {
        // The layout's height spans 2 world units, so at 720 a pixel is 1/360 of a unit.
        float pixel = 2 / WidgetRoot.LayoutSize.Y;
        Vector3 middle = camera.Transform.Position + (Vector3.Forward * WidgetRoot.CameraDistance);
        return new Placement(middle, Vector3.Right * pixel, Vector3.Up * pixel, default);
    }

    private static float DensityInScene(Placement world, Camera camera)
    {
        float distance = Vector3.Distance(world.Origin, camera.Transform.Position);
        // Screen pixels to a widget pixel: an Up of 0.01 in a view 1080 pixels and 10 units high
        // gives 1.08.
        return Math.Clamp(world.Up.Length * camera.PixelRect.Height / MathF.Max(0.01f, 2 * camera.HalfSizeAt(distance).Y), 0.25f, 4);
    }

    /// <summary>
    /// Without a clip the result is null, which counts as in view; a box that only touches the
    /// clip's edge does not.
    /// </summary>
    private static bool IsInView(in PlacedObject placed, Widget widget) =>
        placed.Clip?.Intersect(placed.Placement.Enclose(widget.LocalBox)) is null or { Width: > 0, Height: > 0 };

    private static QuadClip WorldClip(Placement world, Box clip, Vector2 softness)
    {
        Box box = world.Enclose(clip);
        return new QuadClip(box.At(0, 0), box.At(1, 1), softness * world.Up.Length);
    }

    private static void Draw(QuadBatch batch, Widget widget, in PlacedObject placed, Placement world, float density, bool isScreen)
    {
        Placement local = placed.Placement;
        if (isScreen && widget.SnapsToPixels)
        {
            // Rounds on the screen, not in the layout: at 1920×1080, x 10.3 falls on 975.45, goes
            // to 975 and comes back as 10.
            Vector2 pixel = WidgetRoot.LayoutToScreen(local.Origin);
            local = local with { Origin = WidgetRoot.ScreenToLayout(new Vector2(MathF.Round(pixel.X), MathF.Round(pixel.Y))) };
        }

        Quads.Clear();
        float scale = ArtSheets.Step(MathF.Max(local.Right.Length, local.Up.Length));
        // The placed alpha replaces the colour's own, as it already holds the widget's alpha and
        // its ancestors'.
        widget.Draw(Quads, widget.Color with { A = placed.Alpha }, density * scale);
        Placement toWorld = world.Nest(local);
        if (widget.BlursBehind && Quads.Count > 0)
        {
            // Must come before this widget's quads are added, or they would not lie in front of
            // the blur.
            batch.BlurBehind();
        }

        for (int quad = 0; quad < Quads.Count; quad++)
        {
            batch.Texture = Quads.TextureOf(quad);
            batch.Add(Corner(quad * 4), Corner((quad * 4) + 1), Corner((quad * 4) + 2), Corner((quad * 4) + 3));
        }

        QuadCorner Corner(int index) => new(toWorld.Point(Quads.Positions[index]), Quads.Uvs[index], Quads.Colors[index]);
    }

    private Placement InScene()
    {
        Vector3 scale = Transform.WorldScale;
        return new Placement(Transform.Position, Transform.Right * scale.X, Transform.Up * scale.Y, Transform.Forward * scale.Z);
    }
}
