/*
 * Checks how season points and collected rewards show on the profile's season pass track and on
 * the lobby's bar. Each test signs in, writes SPRewardIDN (rewards taken) and ScoreProgress
 * (points) to the account, clones the profile prefab and calls Set, then reads the sliders, cards
 * and marker; the uniform test keeps the account as signed in. The account has to be written
 * before Set, since the checks read what that call leaves behind. Thresholds come from the season
 * pass table, so most cases follow the data and not fixed point values.
 */
namespace Rosin.Tests;

public class SeasonPassTests
{
    [IsolatedTheory]
    [InlineData(0, false, 0, 1)]
    [InlineData(0, true, 1, 2)]
    [InlineData(3, true, 4, 5)]
    [InlineData(3, false, 0, 4)]
    public void The_next_mark_sits_on_the_next_reward_or_the_one_after_a_collectable_one(int collected, bool reached, int collectable, int marked)
    {
        using var host = new HeadlessHost();
        LobbyStage.SignIn(host);
        List<StaticData.sd_SeasonPass> rows = Single.TableData.GetTable<SeasonPassTable>().Get_SeasonPassList();
        // The row at index collected is the next reward to take. Reaching its threshold exactly is
        // enough, one point less is not: with 3 taken and rows[3] reached, reward 4 is collectable
        // and the mark moves on to 5.
        int points = rows[collected].SeasonLP - (reached ? 0 : 1);
        (LobbyStage.Account.user_info.SPRewardIDN, LobbyStage.Account.user_info.ScoreProgress) = (collected, points);
        Profile profile = VLUtil.Get_GameObjectCloneFromResources<Profile>("UI/Prefab/Profile/Profile", LobbyStage.Root.Transform);

        profile.m_Profile_SeasonReward.Set(profile.m_ScrollView);

        Profile_SeasonRewardCard[] cards = [.. profile.m_Profile_SeasonReward.grid_slider.Transform.Children
            .Select(slider => slider.Get<Profile_SeasonRewardSlider>()!.m_Profile_SeasonRewardCard!)];
        // A collectable of 0 stands for none, as IDN counts from 1. The lists are compared whole,
        // so a second enabled card or a second mark fails too.
        Assert.Equal(collectable == 0 ? [] : [collectable], cards.Where(card => card.EnableReward).Select(card => card.m_sd_SeasonPass!.IDN));
        Assert.Equal([marked], cards.Where(card => card.go_Next.IsActiveSelf).Select(card => card.m_sd_SeasonPass!.IDN));
        // This relies on the sliders standing in reward order, so that the first cards are the
        // ones taken.
        Assert.All(cards.Take(collected), card => Assert.True(card.go_Rewarded.IsActiveSelf));
    }

    /// <summary>The player's points marker stays on the track at none, some and all of the points, and a box reward is named.</summary>
    [IsolatedTheory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(100_000)]
    public void The_points_marker_stays_on_the_track_at_every_value_and_a_box_reward_is_named(int points)
    {
        using var host = new HeadlessHost();
        LobbyStage.SignIn(host);
        // Points above the last threshold go with every reward taken, and lower ones with none
        // taken.
        List<StaticData.sd_SeasonPass> rows = Single.TableData.GetTable<SeasonPassTable>().Get_SeasonPassList();
        (LobbyStage.Account.user_info.SPRewardIDN, LobbyStage.Account.user_info.ScoreProgress) = (points > rows[^1].SeasonLP ? rows.Count : 0, points);
        Profile profile = VLUtil.Get_GameObjectCloneFromResources<Profile>("UI/Prefab/Profile/Profile", LobbyStage.Root.Transform);

        profile.m_Profile_SeasonReward.Set(profile.m_ScrollView);

        Transform thumb = profile.m_Profile_SeasonReward.tf_thumb;
        // The marker hangs under the slider it currently sits on, so the bar and its track are
        // found through its parent.
        ProgressBar bar = thumb.Parent!.Owner.Get<ProgressBar>()!;
        Widget track = bar.Track!;
        float half = thumb.Owner.Get<Widget>()!.Width / 2f;
        float from = track.Transform.LocalPosition.X + track.LocalBox.Left;
        float to = track.Transform.LocalPosition.X + track.LocalBox.Right;
        // The marker's centre must stay half its width inside each end, with half a unit of
        // tolerance: on a track from 0 to 100, a marker 20 wide may stand from 9.5 to 90.5.
        Assert.InRange(thumb.LocalPosition.X, from + half - 0.5f, to - half + 0.5f);

        Profile_SeasonRewardCard[] cards = [.. profile.m_Profile_SeasonReward.grid_slider.Transform.Children
            .Select(slider => slider.Get<Profile_SeasonRewardSlider>()!.m_Profile_SeasonRewardCard!)];
        // First throws if the pass has no box reward, so the table must hold at least one.
        Profile_SeasonRewardCard box = cards.First(card => card.m_sd_SeasonPass!.RewardType == pe_ItemType.Box);
        // The expected text goes from the reward's box number to its table row, whose BoxType is
        // the localization key.
        string name = Localization.Get(Single.TableData.GetTable<RewardBoxTable>().Get_RewardBoxInfo(box.m_sd_SeasonPass!.RewardBoxInt).BoxType);
        Assert.True(box.label_boxname!.Owner.IsActiveSelf);
        Assert.Equal(name, box.label_boxname.Text);
        Assert.All(cards.Where(card => card.m_sd_SeasonPass!.RewardType != pe_ItemType.Box), card => Assert.False(card.label_boxname!.Owner.IsActiveSelf));
    }

    [IsolatedFact]
    public void Points_beyond_the_last_threshold_put_the_marker_on_the_last_slider_and_no_card_is_current_when_all_are_taken()
    {
        using var host = new HeadlessHost();
        LobbyStage.SignIn(host);
        List<StaticData.sd_SeasonPass> rows = Single.TableData.GetTable<SeasonPassTable>().Get_SeasonPassList();
        (LobbyStage.Account.user_info.SPRewardIDN, LobbyStage.Account.user_info.ScoreProgress) = (rows.Count, rows[^1].SeasonLP + 50);
        Profile profile = VLUtil.Get_GameObjectCloneFromResources<Profile>("UI/Prefab/Profile/Profile", LobbyStage.Root.Transform);

        profile.m_Profile_SeasonReward.Set(profile.m_ScrollView);

        Transform last = profile.m_Profile_SeasonReward.grid_slider.Transform.Children[^1];
        // Beyond the last threshold there is no further slider to move to, so the marker must hang
        // under the final one.
        Assert.True(profile.m_Profile_SeasonReward.tf_thumb.IsChildOf(last));
        Assert.Null(profile.m_Profile_SeasonReward.Get_CurRewardObjTransform());
    }

    [IsolatedFact]
    public void Points_past_a_reward_still_to_collect_read_as_its_line_until_it_is_taken()
    {
        using var host = new HeadlessHost();
        LobbyStage.SignIn(host);
        // One reward is taken, so rows[1] is the next to collect, although the points already lie
        // beyond rows[3].
        List<StaticData.sd_SeasonPass> rows = Single.TableData.GetTable<SeasonPassTable>().Get_SeasonPassList();
        (LobbyStage.Account.user_info.SPRewardIDN, LobbyStage.Account.user_info.ScoreProgress) = (1, rows[3].SeasonLP + 5);
        Profile profile = VLUtil.Get_GameObjectCloneFromResources<Profile>("UI/Prefab/Profile/Profile", LobbyStage.Root.Transform);

        profile.m_Profile_SeasonReward.Set(profile.m_ScrollView);

        // The label shows the threshold of the waiting reward, not the real points, with grouped
        // digits: 1500 would read 1,500.
        Assert.Equal(rows[1].SeasonLP.ToString("n0", System.Globalization.CultureInfo.InvariantCulture), profile.m_Profile_SeasonReward.label_thumblp.Text);
        float[] bars = [.. profile.m_Profile_SeasonReward.grid_slider.Transform.Children
            .Select(slider => slider.Get<Profile_SeasonRewardSlider>()!.GetInChildren<ProgressBar>()!.Value)];
        // The first two bars, for the reward taken and the one waiting, are full. The rest stay
        // empty, even those whose thresholds the points have passed.
        Assert.All(bars.Take(2), bar => Assert.True(bar >= 1, $"bar {bar}"));
        Assert.All(bars.Skip(2), bar => Assert.Equal(0f, bar));
    }

    /// <summary>A uniform on the pass is pictured as the uniform it gives, in a picture of its own, never as the one he wears.</summary>
    [IsolatedFact]
    public void Each_uniform_on_the_pass_shows_a_picture_of_that_uniform()
    {
        using var host = new HeadlessHost();
        LobbyStage.SignIn(host);
        Profile profile = VLUtil.Get_GameObjectCloneFromResources<Profile>("UI/Prefab/Profile/Profile", LobbyStage.Root.Transform);

        profile.m_Profile_SeasonReward.Set(profile.m_ScrollView);

        Profile_SeasonRewardCard[] uniforms = [.. profile.m_Profile_SeasonReward.grid_slider.Transform.Children
            .Select(slider => slider.Get<Profile_SeasonRewardSlider>()!.m_Profile_SeasonRewardCard!)
            .Where(card => card.m_sd_SeasonPass!.RewardType == pe_ItemType.Uniform)];
        // Assert.All passes on an empty list, so without this check a pass with no uniforms would
        // prove nothing.
        Assert.True(uniforms.Length > 1, "the pass gives more than one uniform");
        List<StaticData.sd_UniformInfo> table = Single.TableData.GetTable<UniformTable>().Get_UniformInfoList();
        string basic = VLUtil.UniformIconPrefix + table.Single(row => row.UniformType == "Basic").spriteName;
        Assert.All(uniforms, card =>
        {
            string sprite = card.sprite_item.SpriteName;
            // RewardID names the uniform, matched without regard to case. Single throws if no row
            // or more than one fits.
            StaticData.sd_UniformInfo given = table.Single(row => string.Equals(row.UniformName, card.m_sd_SeasonPass!.RewardID, StringComparison.OrdinalIgnoreCase));
            Assert.Equal(VLUtil.UniformIconPrefix + given.spriteName, sprite);
            Assert.NotEqual(basic, sprite);
            // A well-formed sprite name is not enough; the art must really contain that picture.
            Assert.NotNull(Art.Shared.Find(sprite));
        });
    }

    /// <summary>
    /// The lobby's bar reads as the profile's at every moment: after a match that earned points (from nothing, and from
    /// points earned before), after a practice or a relaunch that earned none, and past a reward already taken.
    /// </summary>
    [IsolatedTheory]
    [InlineData(0, 0, 7)]
    [InlineData(0, 7, 7)]
    [InlineData(0, 7, 9)]
    [InlineData(1, 30, 30)]
    [InlineData(1, 20, 33)]
    public void The_lobby_season_pass_bar_fills_to_the_seasons_points_as_the_profiles_does(int collected, int before, int score)
    {
        using var host = new HeadlessHost();
        LobbyStage.SignIn(host);
        (LobbyStage.Account.user_info.SPRewardIDN, LobbyStage.Account.user_info.ScoreProgress) = (collected, score);
        // The points held before are only where the lobby's bar starts. Whatever they are, it must
        // come to rest on the score, so they play no part in the expected value.
        ServerInfo.Instance.BeforeSeasonPassPoint = before;
        LobbyUISet main = Lobby.Instance!.m_LobbyUISet;

        main.Refresh_SeasonPassReward();
        // Gives the lobby's bar time to finish filling before it is compared.
        host.RunSeconds(3);

        Profile profile = VLUtil.Get_GameObjectCloneFromResources<Profile>("UI/Prefab/Profile/Profile", LobbyStage.Root.Transform);
        profile.m_Profile_SeasonReward.Set(profile.m_ScrollView);
        ProgressBar profileBar = profile.m_Profile_SeasonReward.tf_thumb.Parent!.Owner.Get<ProgressBar>()!;
        StaticData.sd_SeasonPass next = Single.TableData.GetTable<SeasonPassTable>().Get_SeasonPassReward(collected + 1)!;
        // Before the first reward there is no earlier threshold, so the span starts at 0.
        int previous = collected == 0 ? 0 : Single.TableData.GetTable<SeasonPassTable>().Get_SeasonPassReward(collected)!.SeasonLP;
        // The bar covers only the span between two thresholds: were they 20 and 40, a score of 30
        // would give 10 / 20 = 0.5. The cast keeps the division from being cut to a whole number.
        Assert.Equal((score - previous) / (float)(next.SeasonLP - previous), profileBar.Value, 4);
        Assert.Equal(profileBar.Value, main.slider_exp.Value, 4);
        Assert.Equal(profile.m_Profile_SeasonReward.label_thumblp.Text, main.label_ladderpoint.Text);
    }
}
