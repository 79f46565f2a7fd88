using System.Globalization;

namespace Rosin;

/// <summary>The season-pass track: a slider per reward over its range of season points, and the marker of the user's points.</summary>
public class Profile_SeasonReward : Component
{
    public Grid grid_slider = null!;
    public SceneObject go_slider = null!;
    public SceneObject go_rewardcard = null!;
    public Transform tf_thumb = null!;
    public Label label_thumblp = null!;

    /// <summary>
    /// The season points the track shows: past the next reward still to collect they read as its line, as the lobby's gauge reads
    /// them, until the reward is taken.
    /// </summary>
    public static int ShownPoints()
    {
        pd_UserInfo user = ServerInfo.Instance.m_ConnectAck!.user_info;
        sd_SeasonPass? next = Single.TableData.GetTable<SeasonPassTable>().Get_SeasonPassReward(user.SPRewardIDN + 1);
        return next == null ? user.ScoreProgress : Math.Min(user.ScoreProgress, next.SeasonLP);
    }

    public void Set(ScrollView _scrollview)
    {
        int points = ShownPoints();
        label_thumblp.Text = points.ToString("n0", CultureInfo.InvariantCulture);
        List<sd_SeasonPass> rows = Single.TableData.GetTable<SeasonPassTable>().Get_SeasonPassList();
        int existing = grid_slider.Transform.ChildCount;
        bool placed = false;
        for (int i = 0; i < rows.Count; i++)
        {
            Profile_SeasonRewardSlider slider = existing == 0
                ? Instantiate(go_slider, grid_slider.Transform).Get<Profile_SeasonRewardSlider>()!
                : grid_slider.Transform.GetChild(i).Get<Profile_SeasonRewardSlider>()!;
            int previous = i == 0 ? 0 : rows[i - 1].SeasonLP;
            slider.Set(rows[i], previous, go_rewardcard, _scrollview);
            if (previous <= points && points <= rows[i].SeasonLP)
            {
                slider.Set_Thumb(tf_thumb);
                placed = true;
            }
        }

        grid_slider.Reposition();
        if (!placed && grid_slider.Transform.ChildCount > 0)
        {
            grid_slider.Transform.GetChild(grid_slider.Transform.ChildCount - 1).Get<Profile_SeasonRewardSlider>()!.Set_Thumb(tf_thumb);
        }
    }

    /// <summary>The card of the next reward to collect, or none when all are collected.</summary>
    public Transform? Get_CurRewardObjTransform()
    {
        int next = ServerInfo.Instance.m_ConnectAck!.user_info.SPRewardIDN + 1;
        return grid_slider.Transform.Children.Select(child => child.Get<Profile_SeasonRewardSlider>()!.Get_RewardTranfrom_byIDN(next))
            .FirstOrDefault(found => found != null);
    }
}
