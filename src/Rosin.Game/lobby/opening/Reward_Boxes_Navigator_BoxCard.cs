namespace Rosin;

/// <summary>One box in the navigator's queue: it steps forward and opens when its turn comes.</summary>
public class Reward_Boxes_Navigator_BoxCard : Component
{
    /// <summary>Milliseconds before the queue moves up, and again before the box opens.</summary>
    private const int Beat = 1350;

    private const int MoveTick = 17;

    public ClipPlayer m_Animator = null!;
    public Sprite sprite_box = null!;
    public SceneObject go_next = null!;

    public void Set(eBoxType btype)
    {
        sprite_box.SpriteName = VLUtil.Get_CloseBoxSpriteName(btype);
        go_next.SetActive(false);
        m_Animator.Enabled = false;
    }

    public void Set_Next(bool active) => go_next.SetActive(active);

    /// <summary>The queue moves up, the box opens, and then its rewards are shown; the screen may be gone by then.</summary>
    public async void Play_Anim(Action act, Action move)
    {
        go_next.SetActive(false);
        await Clock.Delay(Beat);
        if (this == null)
        {
            return;
        }

        move();
        m_Animator.Enabled = true;
        m_Animator.Play();
        await Clock.Delay(Beat);
        if (this == null)
        {
            return;
        }

        act();
    }

    /// <summary>Slides one place forward in about half a second.</summary>
    public async void Move()
    {
        Vector3 from = Transform.LocalPosition;
        Vector3 to = from + new Vector3(Reward_Boxes_Navigator.CardPitch, 0, 0);
        float t = 0;
        while (t < 1)
        {
            await Clock.Delay(MoveTick);
            if (this == null)
            {
                return;
            }

            t += 2 * Time.Delta;
            Transform.LocalPosition = Vector3.Lerp(from, to, Math.Min(t, 1));
        }
    }
}
