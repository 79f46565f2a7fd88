namespace Rosin;

/// <summary>A click sound that heeds the player's sound-effects switch.</summary>
public class UICRPlaySound : PointerSound
{
    public override void OnHover(bool isOver)
    {
    }

    public override void OnPress(bool isPressed)
    {
    }

    public override void OnClick()
    {
        if (OptionManager.Instance.m_SFX)
        {
            base.OnClick();
        }
    }
}
