/*
 * Swaps one colour for another on press and release, on m_targetSprite and its child sprites if
 * that is set, and otherwise through the normal colour of the button found in OnStart.
 */
namespace Rosin;

/// <summary>Tints a picture, or else the button on the same object, while it is pressed.</summary>
public class VLUIImageButtonPressEffect : Component, IPressHandler
{
    public Sprite? m_targetSprite;
    public Color m_cDefaultColor = Color.White;
    public Color m_cPressedColor = new(0.5f, 0.5f, 0.5f, 1);
    public Sprite[] m_arrChildSprites = [];

    private Button? _button;

    public void OnPress(bool isPressed)
    {
        if (Enabled)
        {
            Tint(isPressed ? m_cPressedColor : m_cDefaultColor);
        }
    }

    /// <summary>
    /// Does not ask for Enabled, so a tint can be cleared even while the effect is switched off.
    /// </summary>
    public void OnToggleHide() => Tint(m_cDefaultColor);

    protected override void OnStart()
    {
        _button = m_targetSprite == null ? Get<Button>() : null;
        if (_button != null)
        {
            // The button's own colour replaces the default, so that a release gives back what the
            // button had before the first press.
            m_cDefaultColor = _button.NormalColor;
        }
    }

    private void Tint(Color color)
    {
        if (m_targetSprite != null)
        {
            m_targetSprite.Color = color;
            Array.ForEach(m_arrChildSprites, sprite => sprite.Color = color);
        }
        else if (_button != null)
        {
            _button.NormalColor = color;
        }
    }
}
