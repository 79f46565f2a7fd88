using System.Runtime.CompilerServices;

namespace Rosin.Desktop;

/// <summary>
/// One part of one renderer, its distance ahead of the camera, the program and texture that draw it, and how many steps down
/// its mesh's lighter copies it is drawn with.
/// </summary>
internal readonly record struct DrawItem(
    Renderer Renderer, Material Material, int Part, float Depth, int Sequence, int Program, int Texture, int Lightness = 0);

/// <summary>
/// What a camera sees, in drawing order: by queue; solids grouped by program and texture, each group from near to far, and
/// translucent things from far to near.
/// </summary>
internal sealed class DrawList
{
    private const float BodyRadius = 2.2f;

    /// <summary>
    /// Below this a shape with a lighter copy is drawn with that: a player then stands about 110 pixels tall. Each halving of
    /// the size below it takes the next lighter copy, so that a side of a round part keeps about the same width on screen.
    /// </summary>
    private const float LighterBelowPixelsPerMetre = 60;

    private readonly List<DrawItem> _items = [];

    public List<DrawItem> Collect(Camera camera, in View view)
    {
        _items.Clear();
        for (int i = 0; i < Renderer.All.Count; i++)
        {
            Renderer renderer = Renderer.All[i];
            if ((camera.CullingMask & (1 << renderer.Owner.Layer)) == 0 || camera.LeavesOut(renderer))
            {
                continue;
            }

            var shape = renderer as ShapeRenderer;
            if (shape == null)
            {
                Add(renderer, 0, view.DepthOf(renderer.Transform.Position));
            }
            else if (shape.Mesh != null && SphereAround(shape, shape.Mesh) is var (center, radius) && view.Sees(center, radius))
            {
                float depth = view.DepthOf(center);
                int lightness = LightnessOf(shape.Mesh, view.PixelsPerMetreAt(depth) * MaxScale(shape.Transform.WorldScale));
                for (int part = 0; part < shape.Mesh.Geometry.Parts.Length; part++)
                {
                    Add(shape, part, depth, lightness);
                }
            }
        }

        _items.Sort(Compare);
        return _items;
    }

    /// <summary>The mesh itself, or one of its lighter copies: the given number of steps down from it, or as far as they go.</summary>
    public static Mesh Lightened(Mesh mesh, int lightness)
    {
        for (; lightness > 0 && mesh.Lighter != null; lightness--)
        {
            mesh = mesh.Lighter;
        }

        return mesh;
    }

    private static int LightnessOf(Mesh mesh, float pixelsPerMetre)
    {
        int lightness = 0;
        for (float below = LighterBelowPixelsPerMetre; pixelsPerMetre < below && Lightened(mesh, lightness).Lighter != null; below /= 2)
        {
            lightness++;
        }

        return lightness;
    }

    private static float MaxScale(Vector3 scale) => MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));

    private static (Vector3 Center, float Radius) SphereAround(ShapeRenderer shape, Mesh mesh)
    {
        float largest = MaxScale(shape.Transform.WorldScale);
        float radius = mesh.Bounds.Extents.Length;
        var skinned = shape as SkinnedRenderer;
        if (skinned == null)
        {
            return (shape.Transform.TransformPoint(mesh.Bounds.Center), radius * largest);
        }

        // A bent mesh can be anywhere within reach of its root.
        Transform root = skinned.RootBone != null ? skinned.RootBone : skinned.Transform;
        return (root.Position, MathF.Max(BodyRadius, 2 * radius) * largest);
    }

    private static int Compare(DrawItem a, DrawItem b)
    {
        // Switching programs and textures costs more than the few hidden pixels that a strict near-to-far order would spare.
        // Field by field, as a tuple of them would compare, without building one for each of the sort's many comparisons.
        int order = a.Material.RenderQueue.CompareTo(b.Material.RenderQueue);
        if (order == 0)
        {
            order = a.Renderer.Order.CompareTo(b.Renderer.Order);
        }

        bool isTransparent = a.Material.IsTransparent;
        if (order == 0)
        {
            order = isTransparent.CompareTo(b.Material.IsTransparent);
        }

        if (order != 0)
        {
            return order;
        }

        if (isTransparent)
        {
            order = (-a.Depth).CompareTo(-b.Depth);
        }
        else
        {
            order = a.Program.CompareTo(b.Program);
            if (order == 0)
            {
                order = a.Texture.CompareTo(b.Texture);
            }

            if (order == 0)
            {
                order = a.Depth.CompareTo(b.Depth);
            }
        }

        return order != 0 ? order : a.Sequence.CompareTo(b.Sequence);
    }

    private void Add(Renderer renderer, int part, float depth, int lightness = 0)
    {
        Material material = renderer.MaterialFor(part);
        var shape = renderer as ShapeRenderer;
        (SurfaceFeatures program, Texture? texture) = shape != null ? SurfacePainter.ProgramOf(shape, material) : default;
        int textureKey = texture != null ? RuntimeHelpers.GetHashCode(texture) : 0;
        _items.Add(new DrawItem(renderer, material, part, depth, _items.Count, (int)program, textureKey, lightness));
    }
}
