namespace Rosin;

/// <summary>A small picture of the last pitch: ball and bat in the zone, type and speed, and how early the ball was met.</summary>
public class VLUIPastBallInfo : Component
{
    public const float TimingBarWidth = 134;

    public ClipPlayer? m_animation;
    public string m_szAniName = "";
    public Sprite m_spriteBall = null!;
    public SceneObject m_pBat = null!;
    public Label m_labelPitchType = null!;
    public Label m_labelPitchSpeed = null!;
    public SceneObject m_goTimingBar = null!;

    public void SetMark(Vector3 vEndPos, Vector3 vMarkPos, Quaternion qBatRotation, Vector3 vBatPos)
    {
        SetBallInfo();
        m_spriteBall.Transform.LocalPosition = vMarkPos;
        m_pBat.Transform.LocalPosition = vBatPos;
        m_pBat.Transform.LocalRotation = qBatRotation;
    }

    public void SetBallInfo()
    {
        VLBall? ball = Single.Engine.GetCurrentBall();
        if (ball != null)
        {
            m_labelPitchType.Text = ball.GetStringToPitchType();
            m_labelPitchSpeed.Text = ball.GetStringToPitchSpeed();
        }
    }

    public void SetActive(bool bIsActive)
    {
        Owner.SetActive(bIsActive);
        m_animation.PlayAtGameSpeed(m_szAniName);
    }

    protected override void OnEnable() => SetTimingBar();

    // A pulled ball was met early, and one to the opposite field late. The bar reads as the banner of a missed swing does,
    // early to the left and late to the right.
    private void SetTimingBar()
    {
        VLActionHitter? batter = VLGameEngineSGT.IsNull() ? null : Single.Engine.GetActionToNowHitter(false);
        if (batter != null && batter.m_pHitInfo is { m_pHitData: { } hit })
        {
            float leftness = ((Single.Physics.GetAngleToPosition(Vector3.Forward, hit.m_vDirection, true) + 45) / -90) + 1;
            float pull = Maths.Clamp01(batter.Info.eBattingHand == eDirectionBatting.Left ? 1 - leftness : leftness);
            m_goTimingBar.Transform.LocalPosition = new Vector3((0.5f - pull) * TimingBarWidth, 0, 0);
        }
    }
}
