namespace Rosin;

/// <summary>Colours a toggle's label by whether the toggle is on.</summary>
public class VLUILabelToggleColor : Component
{
    public Color m_cInActivateColor = Color.FromHex(0x835216);

    private Color m_cActivateColor = Color.Black;
    private Label _label = null!;

    public void OnActivate(bool bChecked) => _label.Color = bChecked ? m_cActivateColor : m_cInActivateColor;

    protected override void OnCreate()
    {
        _label = Get<Label>()!;
        m_cActivateColor = _label.Color;
    }
}

/// <summary>Copies a toggle's value to the toggles beneath it.</summary>
public class VLUIMultiToggle : Component
{
    public void OnUIEventValueChange(bool value)
    {
        foreach (Toggle toggle in Owner.GetAllInChildren<Toggle>(false).Where(toggle => toggle.Owner != Owner))
        {
            toggle.Value = value;
        }
    }
}

/// <summary>Tells another object of a double click on this one.</summary>
public class VLUIEventOnDoubleClick : Component, IDoubleClickHandler
{
    public SceneObject? m_goParent;

    public void OnDoubleClick()
    {
        if (m_goParent != null)
        {
            m_goParent.CallByName("OnUIEventOnDoubleClick");
        }
    }
}
