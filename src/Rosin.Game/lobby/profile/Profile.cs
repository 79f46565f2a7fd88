/*
 * Shows the profile screen and keeps its shortcut buttons in step with the scroll position. Set
 * opens it: it registers the back key, fills the card and the reward track, and schedules the
 * first scroll. The two fills cache the transforms of the card and of the current reward, which
 * OnFrame tests against the panel's clip box to choose the shortcuts to show. The card, uniform
 * and achievement panels are cloned on first use and kept, since OnClick_Back only hides the
 * screen, removes the back-key action and wakes the lobby.
 */
namespace Rosin;

/// <summary>
/// The profile screen: the user's profile card and, in the same sideways list, the season-pass track; from it the user renames
/// his team and opens the picture, frame and uniform choosers and the achievements.
/// </summary>
public class Profile : Component
{
    public const string CommonPath = "UI/Prefab/Profile/Profile_Common";
    public const string UniformPath = "UI/Prefab/Profile/Set_Uniform";
    public const string AchievementPath = "UI/Prefab/Achievement/AchievementUI";

    /// <summary>A season-pass reward was collected while the screen was open; the lobby refreshes its gauge on close.</summary>
    public static bool GetSeasonPassReward;

    public ScrollView m_ScrollView = null!;
    public Panel m_panel = null!;
    public SceneObject go_btnProfile = null!;
    public SceneObject go_btnRewardShortcut = null!;
    public SceneObject go_btnAchieveShortcut = null!;
    public SceneObject go_endtime = null!;
    public Label label_seasonendtime = null!;
    public SceneObject go_AchieveAlarm = null!;
    public Profile_SeasonReward m_Profile_SeasonReward = null!;
    public Profile_Common? m_Profile_Common;
    public Profile_UniformSet? m_Profile_UniformSet;
    public AchievementUI? m_AchievementUI;
    public Transform? cache_ProfileTF;
    public Transform? cache_RewardTF;
    /// <summary>
    /// Cleared by Set and raised by the first drag, so a long browse through the track counts as
    /// one view per opening.
    /// </summary>
    public bool send_seasonpass_view_onlyonce;

    private static ConnectAck Account => ServerInfo.Instance.m_ConnectAck!;

    public void Set()
    {
        PvPLeagueInfo.WidenClip(m_panel);
        GetSeasonPassReward = false;
        Analytics.SendEvent("seasonpass_open");
        Owner.SetActive(true);
        BackKeyManager.Instance.Add_BackKeyAction(OnClick_Back);
        go_endtime.SetActive(false);
        label_seasonendtime.Text = "??:??:??";
        Set_ProfileCommon();
        Refresh_Alarm();
        Refresh_RewardList();
        send_seasonpass_view_onlyonce = false;
        // Set runs again at a later opening, so the old handler is dropped first; otherwise
        // handlers would pile up on the kept scroll view.
        m_ScrollView.OnDragStarted.Clear();
        m_ScrollView.OnDragStarted.Add(() =>
        {
            if (!send_seasonpass_view_onlyonce)
            {
                send_seasonpass_view_onlyonce = true;
                Analytics.SendEvent("seasonpass_view");
            }
        });
    }

    public void Set_ProfileCommon()
    {
        if (m_Profile_Common == null)
        {
            m_Profile_Common = VLUtil.Get_GameObjectCloneFromResources<Profile_Common>(CommonPath, m_ScrollView.Transform);
        }

        m_Profile_Common.Set(true, ServerInfo.Instance.m_ConnectAck);
        cache_ProfileTF = m_Profile_Common.Transform;
    }

    public void Refresh_Alarm() => go_AchieveAlarm.SetActive(ServerInfo.Instance.m_ConnectAck?.is_achievement_notify ?? false);

    public void Refresh_RewardList()
    {
        m_Profile_SeasonReward.Set(m_ScrollView);
        cache_RewardTF = m_Profile_SeasonReward.Get_CurRewardObjTransform();
        // The scroll waits for the length of one frame, and ScrollToReward then reads
        // cache_RewardTF as it stands at that moment.
        CallAfter(ScrollToReward, Time.Delta);
    }

    public void OnClick_ShortCut_Profile() => m_ScrollView.SetScrollAmount(0, 0);

    public void OnClick_ShortCut_Reward()
    {
        if (cache_RewardTF != null)
        {
            m_ScrollView.CenterOn(cache_RewardTF);
        }
    }

    public void OnClick_Uniform()
    {
        if (m_Profile_UniformSet == null)
        {
            m_Profile_UniformSet = VLUtil.Get_GameObjectCloneFromResources<Profile_UniformSet>(UniformPath, Transform);
        }

        m_Profile_UniformSet.Set();
    }

    public void OnClick_Achievement() =>
        ServerInfo.Instance.C2S_Send<AchievementDataRequest, AchievementDataRequestAck>(new AchievementDataRequest(), (_, answer) => Open_Achievement(answer));

    public void Open_Achievement(AchievementDataRequestAck answer)
    {
        // The answer arrives some time after the click, when the screen may be destroyed; nothing
        // may be cloned under it then.
        if (this == null)
        {
            return;
        }

        if (m_AchievementUI == null)
        {
            m_AchievementUI = VLUtil.Get_GameObjectCloneFromResources<AchievementUI>(AchievementPath, Transform);
        }

        m_AchievementUI.Set(answer, true);
    }

    public void OnClick_Back()
    {
        Analytics.SendEvent("seasonpass_close");
        Owner.SetActive(false);
        BackKeyManager.Instance.Del_BackKeyAction();
        if (Lobby.Instance != null && Lobby.Instance.m_LobbyUISet != null)
        {
            Lobby.Instance.m_LobbyUISet.Active_gameObject(true);
            if (GetSeasonPassReward)
            {
                Lobby.Instance.m_LobbyUISet.Refresh_SeasonPassReward();
            }
        }
    }

    protected override void OnFrame()
    {
        bool notify = ServerInfo.Instance.m_ConnectAck?.is_achievement_notify ?? false;
        if (cache_ProfileTF != null)
        {
            bool inView = IsInView(cache_ProfileTF);
            // Off screen, the card gets one of two shortcuts: the achievement one if there is a
            // notice, the plain one if not. In view, both are hidden.
            go_btnProfile.SetActive(!inView && !notify);
            go_btnAchieveShortcut.SetActive(!inView && notify);
        }

        go_btnRewardShortcut.SetActive(cache_RewardTF != null && !IsInView(cache_RewardTF));
    }

    private void ScrollToReward()
    {
        // No current reward goes to the opposite end from the profile card; SPRewardIDN below 1
        // stays at the card; from 1 up, the current reward is centred.
        if (cache_RewardTF == null)
        {
            m_ScrollView.SetScrollAmount(1, 0);
        }
        else if (Account.user_info.SPRewardIDN < 1)
        {
            OnClick_ShortCut_Profile();
        }
        else
        {
            OnClick_ShortCut_Reward();
        }
    }

    /// <summary>
    /// Tests the item's origin alone, in the panel's local space and without depth: a card half
    /// visible but with its origin outside the clip box counts as out of view.
    /// </summary>
    private bool IsInView(Transform item)
    {
        Vector3 local = m_panel.Transform.InverseTransformPoint(item.Position);
        return m_panel.ClipBox.Contains(new Vector2(local.X, local.Y));
    }
}
