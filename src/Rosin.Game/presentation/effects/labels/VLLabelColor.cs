/*
 * Paints the labels found among the object's children in one of two colours by the toggle's value,
 * whenever ToggleLabelColor is called; while there is no toggle it changes nothing.
 */
namespace Rosin;

/// <summary>Colours the labels under a toggle by its state.</summary>
public sealed class VLLabelColor : Component
{
    public Toggle? m_Toggle;
    public Color m_PressColor;
    public Color m_RelaseColor;

    public void ToggleLabelColor()
    {
        if (m_Toggle != null)
        {
            Array.ForEach(GetAllInChildren<Label>(), label => label.Color = m_Toggle.Value ? m_PressColor : m_RelaseColor);
        }
    }

    protected override void OnStart()
    {
        if (m_Toggle == null)
        {
            m_Toggle = Get<Toggle>();
        }
    }
}
