namespace Rosin.Engine;

/// <summary>A renderer of a mesh, one material to each of its parts.</summary>
public abstract class ShapeRenderer : Renderer
{
    private static readonly Material Plain = new("Plain");

    public Mesh? Mesh { get; set; }

    protected override Material DefaultMaterial => Plain;
}

/// <summary>Draws a rigid mesh where its object stands.</summary>
public sealed class MeshRenderer : ShapeRenderer
{
    /// <summary>Which of <see cref="Lighting.Lightmaps"/> falls on this scenery, if any.</summary>
    public int? Lightmap { get; set; }

    public static MeshRenderer AddTo(SceneObject target, Mesh mesh, params Material[] materials)
    {
        MeshRenderer renderer = target.Add<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterials = materials;
        return renderer;
    }
}

/// <summary>Draws a mesh bent by bones, which are listed in the order of the mesh's bind poses.</summary>
public sealed class SkinnedRenderer : ShapeRenderer
{
    public Transform[] Bones { get; set; } = [];

    /// <summary>The bone about which the mesh is taken to lie when deciding whether it is in view.</summary>
    public Transform? RootBone { get; set; }
}
