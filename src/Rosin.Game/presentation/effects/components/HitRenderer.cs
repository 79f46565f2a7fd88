/*
 * Shows hits on up to two renderers, which must be handed over first so that their normal look is
 * known. A colour hit tints both and counts down to the remembered colour. A texture hit blanks
 * the main texture and notes the time, and the frame step puts the texture back once the delay has
 * passed.
 */
namespace Rosin;

/// <summary>Flashes a renderer's colour, or takes its texture away for a moment.</summary>
public sealed class HitRenderer : Component
{
    private const float FlashSeconds = 0.18f;

    public Color m_Color = Color.White;

    /// <summary>Seconds for which the texture stays away.</summary>
    public float hitColorTime = 0.4f;

    private Color m_beforeColor;
    /// <summary>
    /// Starts as if a flash were running, so colour hits are ignored until the first 0.18 seconds
    /// have run down.
    /// </summary>
    private float m_fHitEffectTime = FlashSeconds;
    private float hitColorDelay;
    private bool bHit;
    private Texture? tex;
    private Renderer? m_MeshRenderer;
    private Renderer? m_SkinnedMeshRenderer;

    public void SetMesh(MeshRenderer? mesh) => Remember(mesh, ref m_MeshRenderer);

    public void SetSkinnedMesh(SkinnedRenderer? mesh) => Remember(mesh, ref m_SkinnedMeshRenderer);

    public void Hit()
    {
        (bHit, hitColorDelay) = (true, Time.Now);
        ShowTexture(null);
    }

    public void ColorHit()
    {
        if (m_fHitEffectTime <= 0)
        {
            m_fHitEffectTime = FlashSeconds;
            ChangeColor(m_Color);
        }
    }

    public void ChangeColor(Color color)
    {
        foreach (Renderer? renderer in (Renderer?[])[m_MeshRenderer, m_SkinnedMeshRenderer])
        {
            if (renderer != null)
            {
                renderer.Material.Color = color;
            }
        }
    }

    protected override void OnFrame()
    {
        if (m_fHitEffectTime > 0)
        {
            m_fHitEffectTime -= Time.Delta;
            if (m_fHitEffectTime <= 0)
            {
                ChangeColor(m_beforeColor);
            }
        }

        if (bHit && Time.Now - hitColorDelay > hitColorTime)
        {
            ShowTexture(tex);
        }
    }

    /// <summary>
    /// Reads the look as it is now, so call it while no hit is showing. Both slots share one
    /// remembered texture and colour: the later call decides what comes back. A renderer without a
    /// material is ignored.
    /// </summary>
    private void Remember(Renderer? renderer, ref Renderer? slot)
    {
        if (renderer != null && renderer.SharedMaterial != null)
        {
            (slot, tex, m_beforeColor) = (renderer, renderer.Material.MainTexture, renderer.Material.Color);
        }
    }

    private void ShowTexture(Texture? texture)
    {
        // Unlike the colour, the texture changes on one renderer only, the skinned one if there is
        // one.
        Renderer? renderer = m_SkinnedMeshRenderer != null ? m_SkinnedMeshRenderer : m_MeshRenderer;
        if (renderer != null)
        {
            renderer.Material.MainTexture = texture;
        }
    }
}
