namespace Rosin;

/// <summary>Holds one colour property of a material at a colour that a clip can animate.</summary>
public sealed class VLColorController : Component
{
    public Renderer? m_pRenderer;
    public string m_strColorProperty = "";
    public bool m_bIsEnable;
    public Color m_pColor = Color.White;

    public void SetColor(Color color)
    {
        if (m_pRenderer != null && m_pRenderer.Material.Has(m_strColorProperty))
        {
            m_pRenderer.Material.SetColor(m_strColorProperty, color);
        }
    }

    public Color GetColor() => m_pRenderer != null ? m_pRenderer.Material.GetColor(m_strColorProperty, Color.White) : Color.White;

    protected override void OnFrame()
    {
        if (m_bIsEnable)
        {
            SetColor(m_pColor);
        }
    }
}
