/*
 * Each fixed step measures how many item sizes this object lies from the middle of the clip and
 * derives its scale, alpha and depth from that. It needs a parent with a Carousel and a
 * grandparent with a Panel, both looked up once at the start.
 */
namespace Rosin;

/// <summary>Shrinks and fades an item of a carousel by its distance from the middle.</summary>
public class VLUISpriteAutoController : Component
{
    public float m_fBaseScale = 1.1f;
    public float m_fDownScale = 0.1f;
    public float m_fDownAlpha = 0.8f;
    public int m_iBaseDepth = 1;

    private Panel m_Panel = null!;
    private float m_fGap;

    protected override void OnStart()
    {
        Transform carousel = Transform.Parent!;
        m_Panel = carousel.Parent!.Get<Panel>()!;
        m_fGap = carousel.Get<Carousel>()!.ItemSize;
    }

    protected override void OnFixedStep()
    {
        float itemsAway = MathF.Abs(Transform.LocalPosition.X - m_Panel.ClipOffset.X) / m_fGap;
        // Half an item away the default values give 1.1 - 0.5 * 0.1 = 1.05, and an alpha of 0.6.
        Transform.LocalScale = Vector3.One * (m_fBaseScale - (itemsAway * m_fDownScale));
        Sprite sprite = Get<Sprite>()!;
        sprite.Alpha = 1 - (itemsAway * m_fDownAlpha);
        sprite.Depth = itemsAway > 0.5f ? m_iBaseDepth - 1 : m_iBaseDepth;
    }
}
