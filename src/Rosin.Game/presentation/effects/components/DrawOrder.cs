namespace Rosin;

/// <summary>Puts an effect's meshes in one render queue.</summary>
public sealed class Fx_RenderQueue : Component
{
    public int m_RenderQueue = Material.TransparentQueue;

    protected override void OnStart()
    {
        foreach (MeshRenderer mesh in GetAllInChildren<MeshRenderer>().Where(mesh => mesh.SharedMaterial != null))
        {
            mesh.SharedMaterial!.RenderQueue = m_RenderQueue;
        }
    }
}

/// <summary>Draws an effect later the nearer it is to the camera, keeping the order of its own meshes.</summary>
public sealed class Fx_Sorting : Component
{
    private readonly List<MatInfo> ListGobjs = [];
    private Camera? Cam;

    protected override void OnStart()
    {
        Cam = Camera.Main;
        foreach (MeshRenderer mesh in GetAllInChildren<MeshRenderer>().Where(mesh => mesh.SharedMaterial != null))
        {
            var copy = new Material(mesh.SharedMaterial!);
            mesh.SharedMaterial = copy;
            ListGobjs.Add(new MatInfo(copy, copy.RenderQueue - Material.TransparentQueue));
        }
    }

    protected override void OnFrame()
    {
        if (Cam != null)
        {
            int halfMetres = Math.Min(89, (int)(Vector3.Distance(Cam.Transform.Position, Transform.Position) * 2));
            ListGobjs.ForEach(entry => entry.mat.RenderQueue = entry.nQNum + 3900 - (10 * halfMetres));
        }
    }

    private readonly record struct MatInfo(Material mat, int nQNum);
}

/// <summary>Gives a particle system, or any renderer, a material of its own in a chosen render queue.</summary>
public sealed class VLParticleRenderQueueController : Component
{
    public Particles? m_ParticleSystem;
    public Material? m_Material;
    public int renderQueue = Material.TransparentQueue;

    [VLInspectorToShowFunc]
    public void RenderQueueReset()
    {
        Renderer? renderer = Get<Renderer>() != null ? Get<Renderer>() : m_ParticleSystem;
        if (renderer != null)
        {
            Material material = m_Material != null ? m_Material : new Material(renderer.MaterialFor(0));
            material.RenderQueue = renderQueue;
            renderer.SharedMaterial = material;
        }
    }

    protected override void OnStart() => RenderQueueReset();
}
