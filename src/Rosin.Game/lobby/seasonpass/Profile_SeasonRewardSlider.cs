/*
 * Shows one stretch of the season track, from the previous reward's points to its own, with the
 * reward's card. Profile_SeasonReward calls Set on each slider, then hands the marker to the one
 * whose range holds the shown points.
 */
using System.Globalization;

namespace Rosin;

/// <summary>One reward of the season pass: the bar over the points that lead to it, and the reward's card.</summary>
public class Profile_SeasonRewardSlider : Component
{
    public Label label_lp = null!;
    public Transform tf_rewardcardparent = null!;
    public ProgressBar? m_ProgressBar;
    public sd_SeasonPass? m_sd_SeasonPass;
    public int m_PreviousLP;
    public Profile_SeasonRewardCard? m_Profile_SeasonRewardCard;

    public void Set(sd_SeasonPass _sd_SeasonPass, int _previousLP, SceneObject _rewardcard, ScrollView _scrollview)
    {
        Owner.SetActive(true);
        (m_sd_SeasonPass, m_PreviousLP) = (_sd_SeasonPass, _previousLP);
        // The card is made on the first fill and reused on later ones.
        if (tf_rewardcardparent.ChildCount == 0 || m_Profile_SeasonRewardCard == null)
        {
            m_Profile_SeasonRewardCard = Instantiate(_rewardcard, tf_rewardcardparent).Get<Profile_SeasonRewardCard>()!;
        }

        m_Profile_SeasonRewardCard.Set(tf_rewardcardparent, _sd_SeasonPass, _scrollview);
        label_lp.Text = _sd_SeasonPass.SeasonLP.ToString("n0", CultureInfo.InvariantCulture);
        // Besides clearing the marker, this finds the progress bar that the fill below needs, so
        // it must come first.
        Set_Thumb(null);
        int points = Profile_SeasonReward.ShownPoints();
        m_ProgressBar!.Value = SeasonPassTable.Fill(points, _previousLP, _sd_SeasonPass.SeasonLP);
    }

    /// <summary>Gives the bar the marker of the user's points, or takes it away.</summary>
    public void Set_Thumb(Transform? thumb)
    {
        if (m_ProgressBar == null)
        {
            m_ProgressBar = GetInChildren<ProgressBar>();
        }

        m_ProgressBar!.Thumb = thumb;
        if (thumb != null)
        {
            // One marker serves the whole track, so it moves under this bar.
            thumb.SetParent(m_ProgressBar.Transform, keepWorldPose: false);
            thumb.Owner.SetActive(true);
            m_ProgressBar.Refresh();
        }
    }

    /// <summary>
    /// Gives null unless the row matches, which lets the caller search all sliders for the first
    /// hit.
    /// </summary>
    public Transform? Get_RewardTranfrom_byIDN(int _idn) =>
        m_sd_SeasonPass != null && m_sd_SeasonPass.IDN == _idn && m_Profile_SeasonRewardCard != null ? m_Profile_SeasonRewardCard.Transform : null;
}
