/*
 * Checks the match-making screen and the list of league tiers in a headless host. Each test signs
 * in, clones the screen's prefab under the lobby's root, calls Set on it and runs frames before
 * reading the result. Settings and account values, such as the rating and the tier held before the
 * last match, are put in place before Set, which starts from them. The later tests measure the
 * laid-out list, so they also depend on the window's size and on the time given to scrolling and
 * animation.
 */
namespace Rosin.Tests;

public class LeagueTests
{
    [IsolatedTheory]
    [InlineData(null, false)]
    [InlineData("False", false)]
    [InlineData("True", true)]
    public void The_computer_match_button_needs_the_developer_key_which_counts_as_off_when_absent(string? devOption, bool shown)
    {
        using var host = new HeadlessHost();
        LobbyStage.SignIn(host);
        // A null case passes an empty dictionary, so the key is truly absent and not merely empty.
        // The setting has to be there before the screen opens, because no frame runs between
        // opening and the check.
        GameConfig.SetData(devOption == null ? new Dictionary<string, string>() : new() { ["DevOption"] = devOption });

        PvP_Match match = OpenMatch();

        Assert.Equal(shown, match.btn_aimatch.Owner.IsActiveSelf);
    }

    [IsolatedFact]
    public void The_wait_counts_from_the_answer_in_minutes_and_seconds()
    {
        using var host = new HeadlessHost();
        LobbyStage.SignIn(host);
        PvP_Match match = OpenMatch();
        Assert.Equal(("00:00", "03:00"), (match.label_processTime.Text, match.label_expectTime.Text));

        // The clock starts with this answer and not with the opening of the screen.
        match.OnMatchAdd(new MatchAdd(), new MatchAddAck());
        host.RunFrames(1);
        // The first tick comes at once, so one frame already shows a second; 59 more seconds then
        // make exactly 60 ticks, or 01:00.
        Assert.Equal("00:01", match.label_processTime.Text);
        host.RunSeconds(59);
        Assert.Equal("01:00", match.label_processTime.Text);
        // Ticks by hand instead of running nine more minutes of frames. The loop adds 605 - 60 =
        // 545 ticks to the 60 already counted, and 605 seconds read 10:05.
        for (int i = 60; i < 605; i++)
        {
            match.Invoke_TimeUpdate();
        }

        Assert.Equal("10:05", match.label_processTime.Text);
    }

    [IsolatedFact]
    public void A_server_cancel_closes_the_screen_and_shows_the_lobby_again()
    {
        using var host = new HeadlessHost();
        LobbyStage.SignIn(host);
        LobbyUISet main = Lobby.Instance!.m_LobbyUISet;
        // Hidden beforehand, so that its return can only come from the cancel.
        main.Active_gameObject(false);
        PvP_Match match = OpenMatch();

        match.OnCanceled();
        host.RunFrames(1);

        // The variable still holds its reference; the comparison is true because a destroyed
        // component compares equal to null. Assert.Null would look at the bare reference and fail.
        Assert.True(match == null);
        Assert.True(main.Owner.IsActiveSelf);
        Assert.Equal(0, BackKeyManager.Instance.Get_BackeyActionCount());
    }

    [IsolatedFact]
    public void A_rise_in_tier_shows_the_promotion_once_and_the_new_tiers_cards_unlock_after_it()
    {
        using var host = new HeadlessHost();
        LobbyStage.SignIn(host);
        List<StaticData.sd_LeagueInfo> leagues = Single.TableData.GetTable<LeagueInfoTable>().Get_LeagueInfoList();
        // The list counts from zero and tiers from one: index 2 is tier 3. With a rating at its
        // cut line and a remembered tier of 2, the account has just risen by one.
        LobbyStage.Account.match_info.elo_point = leagues[2].CutLine;
        ServerInfo.Instance.MyLeagueTier_BeforeInGamePlay = 2;
        PvPLeagueInfo league = VLUtil.Get_GameObjectCloneFromResources<PvPLeagueInfo>("UI/Prefab/Pvp/PvpLeague_Info", LobbyStage.Root.Transform);

        league.Set();
        host.RunFrames(2);

        PvpLeague_Up up = LobbyStage.Root.GetInChildren<PvpLeague_Up>()!;
        Assert.Equal(Localization.Get("League").Replace("{0}", "3", StringComparison.Ordinal), up.label_league.Text);
        // The remembered tier moves up as the popup shows, which is what keeps the popup from
        // coming again when the list is reopened below.
        Assert.Equal(3, ServerInfo.Instance.MyLeagueTier_BeforeInGamePlay);
        // While the popup is up, the new tier's card is still held in its animated state; closing
        // the popup releases it.
        Assert.True(league.list_PvPLeagueInfo_Card[2].IsAnimation);

        // The new tier's badge and name stand on the popup's card, in front of it.
        StadiumShape badge = up.tf_stadiumparent.GetInChildren<StadiumShape>()!;
        Assert.True(badge.Badge.IsActive);
        Assert.True(badge.Get<Panel>()!.Depth > up.Get<Panel>()!.Depth);
        Assert.Contains(badge.Badge.GetAllInChildren<Label>(), label => label.Text == Localization.Get("League_Name_3"));
        up.OnClick_Touch();
        // Leaves time for the popup to go and for the unlocking to finish.
        host.RunSeconds(1.5);
        Assert.True(up == null);
        Assert.False(league.list_PvPLeagueInfo_Card[2].IsAnimation);
        // The stadium must stand there once; a second child would mean that the unlocking added
        // one and left the old one in place.
        Assert.Equal(1, league.list_PvPLeagueInfo_Card[2].tf_stadiumparent.ChildCount);

        league.OnClick_Back();
        // The same object is set up again, so the card count checked at the end also shows that a
        // second Set does not double the list.
        league.Set();
        host.RunFrames(2);
        Assert.Null(LobbyStage.Root.GetInChildren<PvpLeague_Up>());
        Assert.Equal(leagues.Count, league.list_PvPLeagueInfo_Card.Count);
    }

    [IsolatedFact]
    public void The_list_of_tiers_scrolls_to_the_players_own_tier()
    {
        using var host = new HeadlessHost();
        LobbyStage.SignIn(host);
        LobbyStage.Account.match_info.elo_point = Single.TableData.GetTable<LeagueInfoTable>().Get_LeagueInfoList()[4].CutLine;
        // Equal to the tier that the rating gives (index 4 is tier 5), so no promotion popup comes
        // in the way.
        ServerInfo.Instance.MyLeagueTier_BeforeInGamePlay = 5;
        PvPLeagueInfo league = VLUtil.Get_GameObjectCloneFromResources<PvPLeagueInfo>("UI/Prefab/Pvp/PvpLeague_Info", LobbyStage.Root.Transform);

        league.Set();
        host.RunSeconds(3);

        // Both sides have to be in the panel's space, as the clip box is, so the card's world
        // position is converted first.
        Vector3 shown = league.m_panel.Transform.InverseTransformPoint(league.list_PvPLeagueInfo_Card[4].Transform.Position);
        Assert.InRange(shown.X - league.m_panel.ClipBox.Center.X, -4, 4);
    }

    /// <summary>
    /// The row of tiers ends in its fade a margin short of the screen's edges, so that the monitor's edge never slices a tier, and its
    /// arrows show only on the side where tiers go on.
    /// </summary>
    [IsolatedFact]
    public void The_row_of_tiers_ends_inside_the_screen_with_an_arrow_only_where_it_goes_on()
    {
        using var host = new HeadlessHost();
        LobbyStage.SignIn(host);
        PvPLeagueInfo league = VLUtil.Get_GameObjectCloneFromResources<PvPLeagueInfo>("UI/Prefab/Pvp/PvpLeague_Info", LobbyStage.Root.Transform);
        league.Set();
        host.RunSeconds(1);
        ScrollSideHints hints = league.m_panel.Transform.Parent!.Owner.Get<ScrollSideHints>()!;

        // A window widened and narrowed again keeps its margin.
        foreach ((int width, int height) in new[] { (2560, 1080), (1280, 720) })
        {
            // Two frames at each size let the layout follow the wide window before it is narrowed;
            // without them the first size might never take effect.
            host.Resize(width, height);
            host.RunFrames(2);
        }

        Box clip = league.m_panel.ClipBox;
        // The margin is taken off on both sides. The last argument is a number of decimal places,
        // not a tolerance of one unit.
        Assert.Equal(WidgetRoot.LayoutSize.X - (2 * ScrollSideHints.ShelfMargin), clip.Width, 1);
        // The list rests at its start, so there is nothing to the left and only the right arrow
        // shows; at the far end the pair is reversed.
        Assert.Equal((0f, 1f), (hints.Left.Alpha, hints.Right.Alpha));

        league.m_panel.Owner.Get<ScrollView>()!.SetScrollAmount(1, 0);
        host.RunFrames(2);
        Assert.Equal((1f, 0f), (hints.Left.Alpha, hints.Right.Alpha));
    }

    [IsolatedFact]
    public void Every_card_of_a_tier_names_its_player_in_letters_that_read_in_a_4_by_3_window()
    {
        using var host = new HeadlessHost();
        LobbyStage.SignIn(host);
        PvPLeagueInfo league = VLUtil.Get_GameObjectCloneFromResources<PvPLeagueInfo>("UI/Prefab/Pvp/PvpLeague_Info", LobbyStage.Root.Transform);
        league.Set();
        host.Resize(1024, 768);
        host.RunSeconds(1);

        PlayerCard[] cards = [.. league.list_PvPLeagueInfo_Card.SelectMany(tier => tier.list_playercard).Where(card => card.Owner.IsActive)];
        // Assert.All passes on an empty set, so without this check a list with no cards would
        // count as readable.
        Assert.NotEmpty(cards);
        Assert.All(cards, card => Assert.Contains(card.label_name.Text, LobbyStage.Readable(card.Owner)));
    }

    [IsolatedFact]
    public void A_raised_list_of_a_tiers_cards_leaves_the_tiers_name_in_sight_ends_on_a_whole_row_and_scrolls_to_its_last_card()
    {
        using var host = new HeadlessHost();
        LobbyStage.SignIn(host);
        PvPLeagueInfo league = VLUtil.Get_GameObjectCloneFromResources<PvPLeagueInfo>("UI/Prefab/Pvp/PvpLeague_Info", LobbyStage.Root.Transform);
        league.Set();
        host.RunSeconds(1);
        PvPLeagueInfo_Card tier = league.list_PvPLeagueInfo_Card[1];
        // Nine cards fit in the raised list, so a tenth is needed for the checks on cut rows and
        // on scrolling to mean anything.
        Assert.True(tier.list_playercard.Count > 9, "the tier has more cards than the raised list shows");

        tier.OnClick_UpDown();
        host.RunSeconds(1);

        Transform window = tier.m_grid.Transform.Parent!;
        Panel clip = window.Get<Panel>()!;
        // Moves the clip box by the window's position, so that it can be compared with bounds
        // measured in the tier's space.
        Box shown = Box.Around((Vector2)window.LocalPosition + clip.ClipBox.Center, clip.ClipSize);
        Box banner = tier.tf_stadiumparent.GetAllInChildren<Widget>().First(widget => widget.Owner.Name == "Banner").Transform
            .WidgetBounds(tier.Transform)!.Value;
        // Y grows upwards, so the name is clear when its lower edge is at or above the window's
        // upper edge.
        Assert.True(banner.Bottom >= shown.Top, $"the cards' window reaches {shown.Top}, over the name down to {banner.Bottom}");

        // The large badge lies under the raised cards; the tier's own one shows small in the band above them.
        Sprite badge = tier.go_backimg.Transform.Find("Badge")!.Get<Sprite>()!;
        Assert.True(badge.Owner.IsActive, "no badge shows with the raised list");
        Assert.Equal($"league_badge_{tier.Tier}", badge.SpriteName);
        Assert.True(badge.Transform.WidgetBounds(tier.Transform)!.Value.Bottom >= banner.Top, "the small badge stands below the tier's name");
        Box[] faces = [.. tier.list_playercard.Select(card => card.Sprite_cardback_Grade.Transform.WidgetBounds(tier.Transform)!.Value)];
        Assert.All(faces.Take(9), face => Assert.True(face.Bottom >= shown.Bottom && face.Top <= shown.Top, $"a card at {face.Bottom}..{face.Top} is cut"));
        // Cards from the tenth on must lie wholly below the window. One whose top rose even
        // slightly above the window's lower edge would show as a sliver.
        Assert.All(faces.Skip(9), face => Assert.True(face.Top <= shown.Bottom, $"a card at {face.Bottom}..{face.Top} shows in part"));

        tier.m_CardsView!.SetScrollAmount(0, 1);
        host.RunFrames(2);
        // Measured again after the scroll, as the bounds and the clip box taken earlier describe
        // the list at its first row.
        Box last = tier.list_playercard[^1].Sprite_cardback_Grade.Transform.WidgetBounds(tier.Transform)!.Value;
        Box view = Box.Around((Vector2)window.LocalPosition + clip.ClipBox.Center, clip.ClipSize);
        Assert.True(last.Bottom >= view.Bottom - 1 && last.Top <= view.Top + 1, $"the last card at {last.Bottom}..{last.Top} is out of {view}");

        // Lowered, the list rests at its first row again, and leaves drags to the list of tiers.
        tier.OnClick_UpDown();
        host.RunSeconds(1);
        // The offset has to return to zero although the list was left at its end, and the view is
        // switched off so that it no longer takes drags.
        Assert.Equal((Vector2.Zero, false), (clip.ClipOffset, tier.m_CardsView.Enabled));
    }

    /// <summary>
    /// Needs a signed-in lobby. It runs no frames, so the caller sees the screen just as Set leaves
    /// it.
    /// </summary>
    private static PvP_Match OpenMatch()
    {
        PvP_Match match = VLUtil.Get_GameObjectCloneFromResources<PvP_Match>("UI/Prefab/PvP/PvpLeague_Match", LobbyStage.Root.Transform);
        match.Set();
        return match;
    }
}
