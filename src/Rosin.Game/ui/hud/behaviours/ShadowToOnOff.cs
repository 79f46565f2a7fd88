/*
 * Acts once at start, and only if both low-quality options are on. A ready-made shadow object is
 * preferred; without one, the renderer gets a mask material instead.
 */
namespace Rosin;

/// <summary>Gives an object its cheap shadow when the low-quality options ask for it.</summary>
public class ShadowToOnOff : Component
{
    public SceneObject? pStadiumToShadow;
    public SceneObject? pShowPlane;

    protected override void OnStart()
    {
        if (!Single.Hard.LowGameOptionToAll || !Single.Hard.bLowGameOptionToShadow)
        {
            return;
        }

        if (pStadiumToShadow != null)
        {
            pStadiumToShadow.SetActive(true);
            return;
        }

        Renderer? renderer = Get<Renderer>();
        Material? mask = Single.ResourceData.GetMaterial("ShadowMask");
        if (renderer != null && mask != null)
        {
            // Keeps the first material and drops any others, so the mask is always the second.
            renderer.Materials = [renderer.Materials[0], mask];
            VLUtil.Activate(pShowPlane, false);
        }
    }
}
