/*
 * Shows emotes as bubbles and runs the tray they are sent from. SetTalk drops what the mute
 * setting blocks, then plays a sound and restarts the bubble of the side that spoke. The tray's
 * movements go through SlideTray, which also notes in m_bForward what the next toggle will do.
 * OnEnable resets the bubbles, loads the saved mute setting and closes the tray.
 */
namespace Rosin;

/// <summary>The emotes of a PvP match: a tray to send them from, a bubble for each side, and a switch that mutes the opponent.</summary>
public class VLUIInGame_PvPTalkMgr : Component
{
    public SceneObject? m_goMoveBox;

    /// <summary>Takes the touches beside the open tray.</summary>
    public SceneObject m_goColliderBox = null!;
    public SceneObject m_goTalk = null!;

    /// <summary>The mute switch's looks: muted, then not.</summary>
    public SceneObject[] m_arrNotTalk = [];

    /// <summary>The pictures of the user's bubble, by <see cref="ePvPTalk"/>.</summary>
    public SceneObject?[] m_arrLeftEmoticon = [];
    public SceneObject?[] m_arrRightEmoticon = [];
    public AlphaTween m_tweenLeftAlpha = null!;
    public AlphaTween m_tweenRightAlpha = null!;
    public PositionTween? m_tweenPosition;

    private const string MuteKey = "ToggleNotTalk";
    private const int ShowsAll = 0;
    private const int ShowsOwn = 1;

    /// <summary>
    /// True while the tray is closed or closing, so that the next toggle opens it.
    /// </summary>
    private bool m_bForward = true;
    private int m_iNotTalk;

    public void SetTalk(bool bMy, ePvPTalk eTalk)
    {
        // With ShowsAll both sides pass, with ShowsOwn only the user's emotes; any other stored
        // value blocks both.
        if (m_iNotTalk != ShowsAll && !(m_iNotTalk == ShowsOwn && bMy))
        {
            return;
        }

        Single.Sound.PlayOneShotSoundEffect(SoundOf(eTalk), Single.Camera.CurCamera!.Owner, 1);
        AlphaTween bubble = bMy ? m_tweenLeftAlpha : m_tweenRightAlpha;
        bubble.Show(true);
        // Restarted so that an emote arriving while the bubble is still fading gets its full run.
        // The emote's enum value is the index of its picture, so the arrays must keep the enum's
        // order.
        bubble.Restart();
        (bMy ? m_arrLeftEmoticon : m_arrRightEmoticon).ShowOnly((int)eTalk);
    }

    public void ToggleTalkUI()
    {
        m_goTalk.SetActive(false);
        SlideTray(open: m_bForward);
    }

    public void PlayReverse()
    {
        m_goTalk.SetActive(true);
        SlideTray(open: false);
    }

    public void ToggleNotTalk()
    {
        // Saved at once, for OnEnable reads the setting back. The tray closes after the switch.
        m_iNotTalk = m_iNotTalk == ShowsAll ? ShowsOwn : ShowsAll;
        EncryptedPlayerPrefs.SetInt(MuteKey, m_iNotTalk);
        SetNotTalk();
        PlayReverse();
    }

    public void SetNotTalk() => m_arrNotTalk.ShowOnly(m_iNotTalk == ShowsAll ? 1 : 0);

    protected override void OnEnable()
    {
        if (m_goMoveBox != null)
        {
            m_goMoveBox.Transform.LocalPosition = new Vector3(-197, 0, 0);
        }

        // Stops each tween, clears its value and hides it, so that no half-faded bubble from
        // earlier use reappears.
        foreach (AlphaTween bubble in new[] { m_tweenLeftAlpha, m_tweenRightAlpha })
        {
            bubble.Enabled = false;
            bubble.Value = 0;
            bubble.Show(false);
        }

        m_iNotTalk = EncryptedPlayerPrefs.GetInt(MuteKey, ShowsAll);
        SetNotTalk();
        PlayReverse();
    }

    private static eSoundID SoundOf(ePvPTalk emote) => emote switch
    {
        ePvPTalk.Laugh => eSoundID.Soundeffect_emoji_laughter_01,
        ePvPTalk.Like => eSoundID.Soundeffect_emoji_happy_01,
        ePvPTalk.Angry => eSoundID.Soundeffect_emoji_mad_01,
        _ => eSoundID.Soundeffect_emoji_crying_01,
    };

    private void SlideTray(bool open)
    {
        // Set before the tween is checked: without one the toggle still alternates and the touch
        // catcher still follows the tray.
        m_bForward = !open;
        m_goColliderBox.SetActive(open);
        if (m_tweenPosition != null)
        {
            m_tweenPosition.Show(true);
            m_tweenPosition.Play(open);
        }
    }
}
