namespace Rosin;

/// <summary>An experience card with an on look and an off look.</summary>
public class VLExpCardController : Component
{
    public SceneObject m_On = null!;
    public SceneObject m_Off = null!;
    public Label m_Ining = null!;
    public Label m_Exp = null!;
    public Label m_Num = null!;

    public void SetInfo(bool bOn)
    {
        m_On.SetActive(bOn);
        m_Off.SetActive(!bOn);
        m_Ining.Color = Color.FromBytes(102, 210, 255);
        m_Exp.Color = m_Num.Color = Color.White;
    }
}
