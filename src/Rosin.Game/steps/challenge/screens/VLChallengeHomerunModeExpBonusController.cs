namespace Rosin;

/// <summary>One bonus row of the hit challenge's result, lit when its record was beaten.</summary>
public sealed class VLChallengeHomerunModeExpBonusController : Component
{
    public SceneObject m_goOn = null!;
    public SceneObject m_goOff = null!;
    public Label m_Exp = null!;

    public void SetInfo(int iBonusValue)
    {
        VLUtil.Assert(m_goOn != null && m_goOff != null && m_Exp != null);
        bool earned = iBonusValue > 0;
        m_goOn.SetActive(earned);
        m_goOff.SetActive(!earned);
        m_Exp.Text = earned ? VLUtil.Format("+{0:N0}", iBonusValue) : "0";
    }
}
