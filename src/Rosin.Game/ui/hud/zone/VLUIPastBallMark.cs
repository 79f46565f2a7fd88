namespace Rosin;

/// <summary>The mark that an earlier pitch of the at-bat left on the strike zone, with its number.</summary>
public class VLUIPastBallMark : Component
{
    public Sprite m_pSprite = null!;
    public Label m_pPitchCnt = null!;

    public static string SpriteName(bool isStrike) => isStrike ? "in_prevballposition_strike" : "in_prevballposition_ball";

    public void Initialize() => SetActive(false);

    public void SetActive(bool bIsActive) => Owner.SetActive(bIsActive);

    /// <summary>Where the pitch crossed the plate, in the zone's plane: the mark itself may stand aside from it, clear of the others.</summary>
    public Vector3 PitchedAt { get; private set; }

    /// <summary>How far across the mark is drawn, in the units of the plane that the marks lie in.</summary>
    public float Diameter
    {
        get
        {
            Transform plane = Transform.Parent != null ? Transform.Parent : Transform;
            Vector3 Edge(float side) => plane.InverseTransformPoint(m_pSprite.Transform.TransformPoint(new Vector3(side * m_pSprite.Width / 2f, 0, 0)));
            return Vector3.Distance(Edge(-1), Edge(1));
        }
    }

    public void SetMark(Vector3 vPos, int iPitchCount)
    {
        SetAlpha(1);
        Transform.Position = vPos;
        PitchedAt = Transform.LocalPosition;
        Transform.LocalRotation = Single.Camera.IsPitcherView() ? Quaternion.AngleAxis(180, Vector3.Up) : Quaternion.Identity;
        m_pSprite.SpriteName = SpriteName(Single.Judge.IsStrikeToPos(vPos));
        m_pPitchCnt.Text = iPitchCount < 0 ? "" : $"{iPitchCount}";
        SetActive(true);
    }

    public void SetAlpha(float fAlpha) => m_pSprite.Alpha = fAlpha;
}
