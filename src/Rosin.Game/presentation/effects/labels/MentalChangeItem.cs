namespace Rosin;

/// <summary>A notice that slides in from the left, stays a while and goes.</summary>
public sealed class MentalChangeItem : Component
{
    private const float leftx = -560;
    private const float rightx = 182;
    private const float viewTime = 3;
    private const int SlideFrames = 10;

    public Label label_name = null!;
    public Sprite sprite_mentalbefore = null!;
    public Sprite sprite_mentalnow = null!;

    public void Show(MetalChangeInfo change, Action next)
    {
        Owner.SetActive(true);
        label_name.Text = change.m_playerName;
        sprite_mentalbefore.SpriteName = VLUtil.Get_MentalSpriteName(change.m_beforeMentalState);
        sprite_mentalnow.SpriteName = VLUtil.Get_MentalSpriteName(change.m_nowMentalState);
        StartRoutine(SlideIn(next));
    }

    private IEnumerator SlideIn(Action next)
    {
        for (int frame = 1; frame <= SlideFrames; frame++)
        {
            Transform.LocalPosition = new Vector3(Maths.Lerp(leftx, rightx, (float)frame / SlideFrames), Transform.LocalPosition.Y, 0);
            yield return null;
        }

        yield return Wait.Seconds(viewTime);

        // In this order, since the next step may show the row again.
        Owner.SetActive(false);
        next();
    }
}
