namespace Rosin;

/// <summary>The mark that an earlier pitch of the at-bat left on the strike zone, with its number.</summary>
public class VLUIPastBallMark : Component
{
    public Sprite m_pSprite = null!;
    public Label m_pPitchCnt = null!;

    public static string SpriteName(bool isStrike) => isStrike ? "in_prevballposition_strike" : "in_prevballposition_ball";

    public void Initialize() => SetActive(false);

    public void SetActive(bool bIsActive) => Owner.SetActive(bIsActive);

    public void SetMark(Vector3 vPos, int iPitchCount)
    {
        SetAlpha(1);
        Transform.Position = vPos;
        Transform.LocalRotation = Single.Camera.IsPitcherView() ? Quaternion.AngleAxis(180, Vector3.Up) : Quaternion.Identity;
        m_pSprite.SpriteName = SpriteName(Single.Judge.IsStrikeToPos(vPos));
        m_pPitchCnt.Text = iPitchCount < 0 ? "" : $"{iPitchCount}";
        SetActive(true);
    }

    public void SetAlpha(float fAlpha) => m_pSprite.Alpha = fAlpha;
}
