/*
 * Blends a second texture over the main one, frame by frame, through a material that has both
 * slots and a blend value. CrossFadeTo loads the incoming slot and starts the fade, and OnFrame
 * advances it. At the default speed of 0.3 a fade takes about 3.3 seconds.
 */
namespace Rosin;

/// <summary>Fades a renderer from its texture to another.</summary>
public class CrossFade : Component
{
    /// <summary>The share of the fade that passes in a second.</summary>
    public float BlendSpeed = 0.3f;

    private const string Blend = "_Blend";
    private const string IncomingSlot = "_Texture2";

    private Texture? newTexture;
    private Vector2 newOffset;
    private Vector2 newTiling;
    private bool trigger;
    private float fader;

    private Material Material => Get<Renderer>()!.Material;

    public void CrossFadeTo(Texture texture, float offsetX, float offsetY, float tilingX, float tilingY)
    {
        newTexture = texture;
        newOffset = new Vector2(offsetX, offsetY);
        newTiling = new Vector2(tilingX, tilingY);
        PutNewTextureIn(IncomingSlot);
        trigger = true;
    }

    protected override void OnStart() => Material.SetFloat(Blend, 0);

    protected override void OnFrame()
    {
        if (!trigger)
        {
            return;
        }

        fader += Time.Delta * BlendSpeed;
        if (fader >= 1)
        {
            trigger = false;
            fader = 0;
            // The new texture takes over the main slot in the same frame as the blend returns to
            // 0, so the old picture does not flash back.
            PutNewTextureIn(Material.MainTextureName);
        }

        Material.SetFloat(Blend, fader);
    }

    private void PutNewTextureIn(string slot)
    {
        Material.SetTexture(slot, newTexture);
        Material.SetTextureOffset(slot, newOffset);
        Material.SetTextureScale(slot, newTiling);
    }
}
