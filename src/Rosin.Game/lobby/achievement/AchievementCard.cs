/*
 * Draws one achievement from its list of tiers and the server's record of counts and collected
 * rewards. Set picks the tier to show and stores it in m_CurData, which the reward icon, the popup
 * and the collecting all read later, so it must run first. A tap opens the popup with Reward as
 * its callback; Reward records the tier as collected, hands out currency or flies the new picture
 * away, and then has AchievementUI update itself.
 */
using System.Globalization;

namespace Rosin;

/// <summary>One achievement: its next unrewarded tier, the progress toward it, a star per tier rewarded, and its reward.</summary>
public class AchievementCard : Component
{
    /// <summary>
    /// The wait between two steps of the icon's flight, roughly one frame at 60 frames a second.
    /// </summary>
    private const int StepMilliseconds = 17;

    public Label label_Title = null!;
    public Label label_progress = null!;
    public Label label_rewardAmount = null!;
    public Label label_desc = null!;
    public SceneObject[] gos_child = new SceneObject[2];
    public SceneObject[] gos_activestar = [];
    /// <summary>
    /// Element 0 doubles as state: whether it is active is read back to decide if the reward can be
    /// collected.
    /// </summary>
    public SceneObject[] gos_CanGetReward = new SceneObject[2];
    public Sprite sprite_icon = null!;
    public Sprite sprite_rewardicon = null!;
    public Sprite sprite_aType = null!;
    public ProgressBar slider_progress = null!;
    public SceneObject go_Complete = null!;
    public List<AchievementData> list_AchievementData = [];
    public AchievementPopup? m_AchievementPopup;
    public AchievementData? m_CurData;
    public AchievementDataRequestAck? m_AchievementDataRequestAck;
    public bool Complete;

    public void Set(List<AchievementData> _data, AchievementPopup _AchievementPopup, AchievementDataRequestAck _serverData)
    {
        (list_AchievementData, m_AchievementPopup, m_AchievementDataRequestAck) = (_data, _AchievementPopup, _serverData);
        Complete = false;
        // A missing reward list counts as nothing collected yet.
        int rewarded = _data.Count(tier => _serverData.reward_data?.Exists(done => done.achievement_idn == tier.AchieveIDN) ?? false);
        Complete = rewarded == _data.Count;
        // The number of collected tiers serves as the index of the next one, which relies on tiers
        // being listed in the order they are collected. Of three tiers with one collected, index 1
        // is shown; with all three collected, the index stays on the last, 2. The list needs at
        // least one tier, or the index would be -1.
        int shown = Complete ? _data.Count - 1 : rewarded;
        go_Complete.SetActive(Complete);
        AchievementData current = m_CurData = _data[shown];
        long progress = AchievementUI.ProgressOf(_serverData, current.Condition);
        gos_child[0].SetActive(true);
        gos_child[1].SetActive(false);
        label_desc.Text = Localization.Get(current.AchieveID + "_description");
        label_Title.Text = Localization.Get(current.AchieveID);
        // Of three tiers, one collected gives shown 1 and one lit star; all collected gives shown
        // 2, and the added one lights the third.
        int lit = shown >= 1 ? shown + (Complete ? 1 : 0) : 0;
        for (int i = 0; i < gos_activestar.Length; i++)
        {
            gos_activestar[i].SetActive(i < lit);
            // The clip player sits on the star's parent. The var pattern also matches null, so the
            // null test after it is what skips a star without a player.
            if (i < lit && gos_activestar[i].Transform.Parent!.Get<ClipPlayer>() is var star && star != null)
            {
                star.Play("Achievement_star");
            }
        }

        if (Complete)
        {
            gos_CanGetReward[0].SetActive(true);
            gos_CanGetReward[1].SetActive(false);
            label_progress.Text = Localization.Get("Max");
            slider_progress.Value = 1;
        }
        else
        {
            // A count past its target reads as the target reached, until the reward is taken.
            label_progress.Text = Grouped(Math.Min(progress, current.ConditionCount)) + "/" + Grouped(current.ConditionCount);
            // A target of zero counts as reached and avoids a division by zero. The ratio is not
            // capped here: 30 of 20 gives 1.5, while the label reads 20/20. The next line reads
            // the value back to decide whether the reward can be collected.
            slider_progress.Value = current.ConditionCount == 0 ? 1 : progress / (float)current.ConditionCount;
            Array.ForEach(gos_CanGetReward, area => area.SetActive(slider_progress.Value >= 1));
        }

        sprite_icon.SpriteName = current.Thumb;
        Set_RewardIcon();
        label_rewardAmount.Text = Grouped(current.RewardCount);
        sprite_aType.SpriteName = current.AchieveType switch
        {
            "Outgame" => "achieve_out",
            "Hitter" => "achieve_hitter",
            "Pitcher" => "achieve_pitcher",
            _ => "achieve_def",
        };
    }

    public void Set_RewardIcon()
    {
        // A child under the icon is removed before the new look is set, so that a redraw does not
        // leave it there.
        if (sprite_rewardicon.Transform.ChildCount > 0)
        {
            DestroyNow(sprite_rewardicon.Transform.GetChild(0).Owner);
        }

        ProfileTable looks = Single.TableData.GetTable<ProfileTable>();
        looks.CheckLoadTable();
        // For a picture or frame, RewardCardInt is the id of the look, the same id FlyIcon adds to
        // the user's appearances; other rewards name their sprite directly.
        switch (m_CurData!.RewardType)
        {
            case "Icon":
                sprite_rewardicon.SpriteName = looks.Get_PicFrameSpriteName(m_CurData.RewardCardInt);
                break;
            case "Frame":
                VLUtil.Set_FrameSprite(looks.Get_ProfileData(m_CurData.RewardCardInt), sprite_rewardicon);
                break;
            default:
                sprite_rewardicon.SpriteName = m_CurData.RewardIcon;
                break;
        }
    }

    /// <summary>
    /// The first area is also active on a completed card, so Complete has to be ruled out
    /// separately.
    /// </summary>
    public bool IsCanGetReward() => gos_CanGetReward[0].IsActive && !Complete;

    public void OnClick_QuestionMark()
    {
        bool front = gos_child[0].IsActive;
        gos_child[0].SetActive(!front);
        gos_child[1].SetActive(front);
    }

    public void OnClick_GetReward()
    {
        AchievementData data = m_CurData!;
        (string word, string key) = data.RewardType switch
        {
            "Icon" => (Localization.Get("Icon"), "Picture_Popup_description"),
            "Frame" => (Localization.Get("Frame"), "Frame_Popup_description"),
            // The line under gold or gems says what they are for, as it does for a picture or a frame; what the tier asks
            // stands once, under the achievement's name at the top.
            _ => (Localization.Get(data.RewardID), data.RewardID == "GEM" ? "Gem_Popup_description" : "Gold_Popup_description"),
        };
        bool canget = !Complete && gos_CanGetReward[0].IsActive;
        m_AchievementPopup!.Set(data.AchieveIDN, canget, sprite_rewardicon.Owner, Grouped(data.RewardCount) + " " + word, data.Thumb, key, async answer => await Reward(answer));
        m_AchievementPopup.Set_Goal(label_Title.Text, label_desc.Text, label_progress.Text);
    }

    /// <summary>
    /// Applies a collected reward: currency flies into the bar, a picture or frame flies across the screen to the profile
    /// button. The card's screen may be destroyed during the flight (a match started): then the routine ends where it is.
    /// </summary>
    public async Task Reward(AchievementCompleteAck answer)
    {
        // The tier is held in a local, so a Set during the flight cannot swap it halfway through.
        AchievementData data = m_CurData!;
        AchievementDataRequestAck kept = m_AchievementDataRequestAck!;
        // A kept answer may lack either list; collecting adds to both.
        kept.reward_data ??= [];
        kept.count ??= [];
        // Recorded before the flight, so the tier counts as collected in the next Set with this
        // answer even if the card is gone by then.
        kept.reward_data.Add(new pd_AchievementRewardedData { achievement_idn = data.AchieveIDN });
        if (data.RewardType is not ("Icon" or "Frame"))
        {
            MoneyUI.Instance.Set_MoneyEffectStartPos(sprite_rewardicon.Transform.Position);
            ServerInfo.Instance.Set_Money(answer.result.result_goods);
        }
        else if (!await FlyIcon(data))
        {
            return;
        }

        // The achievement screen is tested too, since it may have gone during the flight.
        if (this == null || AchievementUI.Instance == null)
        {
            return;
        }

        AchievementUI.Instance.Set_ServerData(data);
        AchievementUI.Instance.Set_Noti();
    }

    private async Task<bool> FlyIcon(AchievementData data)
    {
        AchievementPopup popup = m_AchievementPopup!;
        popup.Set_Block(true);
        // The look is added before the first wait, so the user has it even if the flight is cut
        // short.
        ServerInfo.Instance.m_ConnectAck!.appearance_info.Add(new pd_Appearance { appearance_idn = data.RewardCardInt });
        Single.Sound.PlayOneShotSoundEffect(eSoundID.Soundeffect_buy_gems_01, Vector3.Zero, 1);
        Transform icon = sprite_rewardicon.Transform;
        // Remembered before the icon moves under the lobby, because its parent is different from
        // then on.
        Transform home = icon.Parent!;
        if (Lobby.Instance != null)
        {
            Lobby.Instance.AddChild_HighestDepthPanel(icon);
        }

        // The flight is drawn in screen units about the middle of the screen the icon is on, wherever that screen is parked.
        WidgetRoot? screen = WidgetRoot.Of(icon);
        Vector3 middle = screen != null ? screen.Transform.Position : Vector3.Zero;
        Vector3 corner = middle + new Vector3(-1.4f, 0.9f, 0);
        // t grows by 1.5 per second of Time.Delta, so it reaches 1 after about two thirds of a
        // second if each pass falls on its own frame. Each step starts from the icon's current
        // place and size instead of a fixed start, so it covers the fraction t of what remains.
        for (float t = 0; t < 1;)
        {
            t += Time.Delta * 1.5f;
            icon.Position = Vector3.Lerp(icon.Position, middle, t);
            icon.LocalScale = Vector3.Lerp(icon.LocalScale, Vector3.One * 2, t);
            // The last pass does not wait, as the loop ends there and the half-second hold
            // follows.
            if (t < 1 && !await Pause(StepMilliseconds))
            {
                return false;
            }
        }

        if (!await Pause(500))
        {
            return false;
        }

        // This leg interpolates between fixed ends, so the icon moves evenly to the upper left
        // while shrinking from double size to nothing.
        for (float t = 0; t < 1;)
        {
            t += Time.Delta * 1.5f;
            icon.Position = Vector3.Lerp(middle, corner, t);
            icon.LocalScale = Vector3.Lerp(Vector3.One * 2, Vector3.Zero, t);
            if (t < 1 && !await Pause(StepMilliseconds))
            {
                return false;
            }
        }

        // The flight leaves the icon at scale zero, so its place and size are reset for the next
        // drawing. The parent comes first because both values are relative to it.
        icon.SetParent(home, keepWorldPose: false);
        (icon.LocalPosition, icon.LocalScale) = (new Vector3(0, -3, 0), Vector3.One);
        popup.Set_Block(false);
        return true;
    }

    /// <summary>Waits on the game's clock; false when the card is gone by then.</summary>
    private async Task<bool> Pause(int milliseconds)
    {
        await Clock.Delay(milliseconds);
        // Tested after the delay, since the card or its icon can be destroyed during it, and the
        // next step would move that icon.
        return this != null && sprite_rewardicon != null;
    }

    /// <summary>
    /// Groups thousands with commas whatever the device's language: 12500 becomes 12,500.
    /// </summary>
    private static string Grouped(long value) => value.ToString("n0", CultureInfo.InvariantCulture);
}
