/*
 * Checks the player's profile: his card, the screen that shows it beside the season rewards, the
 * rename popup and the bonus tooltip. Most tests sign in through LobbyStage, alter the account or
 * settings, and only then clone the widget from its resource, because the widget is filled from
 * the data as it stands at that time. Common does the cloning and filling for the card, and Span
 * puts widgets into one space so that their edges can be compared. The screen test walks a
 * prepared scene through several screen sizes instead.
 */
using Rosin.Dev;
using StaticData;

namespace Rosin.Tests;

public class ProfileTests
{
    /// <summary>
    /// Zero is no favourite at all and 999 is a number that leads to no name; both must leave the
    /// label empty instead of failing or showing the number.
    /// </summary>
    [IsolatedTheory]
    [InlineData(0L, "")]
    [InlineData(999L, "")]
    [InlineData(104L, "Lalo Whitlark")]
    public void The_favourite_card_label_names_the_player_or_stays_empty_when_there_is_none(long favourite, string shown)
    {
        using var host = new HeadlessHost();
        LobbyStage.SignIn(host);
        // Has to come before Common, which fills the label from the account.
        LobbyStage.Account.favorite_player_seq = favourite;

        Profile_Common card = Common();

        Assert.Equal(shown, card.label_favoritecard.Text);
        Assert.Equal("11", card.label_cardsfound.Text);
    }

    /// <summary>
    /// The screen opens on the season's rewards, whose window keeps its cards whole; the shortcut to the player's own card brings it
    /// into view, at every size, and the rewards then show beside it.
    /// </summary>
    [IsolatedFact]
    public void The_shortcut_to_the_card_brings_the_player_s_card_into_view_at_each_size()
    {
        using var host = new HeadlessHost();
        GameContent.Boot();
        // TakeWhile stops at the first moment with another name, so the sizes are tried only while
        // the card is what the scene shows.
        foreach (string moment in CardScreenShots.Scenes["Profile"](host).TakeWhile(moment => moment == "card"))
        {
            foreach ((int width, int height) in PanelStates.Sizes)
            {
                host.Resize(width, height);
                host.RunFrames(2);
                Profile profile = SceneObject.FindComponent<Profile>()!;

                Assert.True(WidgetInput.ReachablePoint(profile.m_Profile_Common!.go_btnprofilepic) != null, $"no card at {width}×{height}");

                // Beside the card the track ends within the screen, and the marker of the player's points stands whole inside it.
                Box window = profile.m_panel.ClipBox;
                float thumb = profile.m_panel.Transform.InverseTransformPoint(profile.m_Profile_SeasonReward.tf_thumb.Position).X;
                // Taking off the clip offset gives the window's right edge as a distance from the
                // middle of the screen, so the limit is half the layout's width. The 0.5 allows
                // for rounding: a layout 1000 wide passes up to 500.5.
                Assert.True(window.Right - profile.m_panel.ClipOffset.X <= (WidgetRoot.LayoutSize.X / 2) + 0.5f, $"the track runs off the screen at {width}×{height}");
                // The marker passes when it is hidden, wholly inside or wholly outside, with 44
                // counted to each side of its centre. With the edge at 600, a centre at 556 or 644
                // passes, but 580 fails because the marker would span 536 to 624.
                Assert.True(!profile.m_Profile_SeasonReward.tf_thumb.Owner.IsActive || thumb + 44 <= window.Right || thumb - 44 >= window.Right,
                    $"the track's side at {window.Right} cuts the marker at {thumb} at {width}×{height}");
            }
        }
    }

    [IsolatedFact]
    public void A_player_at_the_last_level_sees_Max_and_a_full_bar()
    {
        using var host = new HeadlessHost();
        LobbyStage.SignIn(host);
        // A level beyond the table gives its last row, so the test needs no change when levels are
        // added.
        int last = Single.TableData.GetTable<UserLevelTable>().Get_UserLevelInfo(int.MaxValue).PlayerLv;
        (LobbyStage.Account.user_info.UserLevel, LobbyStage.Account.user_info.UserExp) = (last, 5);

        Profile_Common card = Common();

        // The bar is full in spite of the 5 points set above, as there is no next level to measure
        // them against.
        Assert.Equal((Localization.Get("Max"), 1f), (card.label_expmax.Text, card.slider_exp.Value));
    }

    /// <summary>
    /// The level's plate holds the XP bar and, at its right, the level bonus button: the bar and its figures end short of the
    /// button, so that the button does not cover the end of the bar that a player close to his next level looks at.
    /// </summary>
    [IsolatedFact]
    public void The_XP_bar_and_its_figures_end_short_of_the_level_bonus_button()
    {
        using var host = new HeadlessHost();
        LobbyStage.SignIn(host);
        (LobbyStage.Account.user_info.UserLevel, LobbyStage.Account.user_info.UserExp) = (1, 19);

        Profile_Common card = Common();
        // The plate is the common space for the measurements below; edges taken from different
        // parents could not be compared.
        Transform plate = card.label_expmax.Transform.Parent!;
        float button = Span(plate, plate.FindDescendant("Buff")!).Left;

        // Touching the button's left edge is allowed, reaching past it is not.
        Assert.All(
            [("bar", Span(plate, plate.FindDescendant("Exp")!)), ("figures", Span(plate, card.label_expmax.Transform)), ("points", Span(plate, card.label_exp.Transform))],
            part => Assert.True(part.Item2.Right <= button, $"the {part.Item1} end at {part.Item2.Right}, over the button from {button}"));
    }

    /// <summary>A widget's box in the space of the plate that holds it.</summary>
    private static Box Span(Transform plate, Transform part)
    {
        Box local = part.Get<Widget>()!.LocalBox;
        // Two opposite corners go from the part's own space to the world and then into the
        // plate's, so that the offset and scale of every parent in between are counted.
        Vector3 a = plate.InverseTransformPoint(part.TransformPoint(new Vector3(local.Left, local.Bottom, 0)));
        Vector3 b = plate.InverseTransformPoint(part.TransformPoint(new Vector3(local.Right, local.Top, 0)));
        return Box.Spanning(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
    }

    /// <summary>
    /// Only plain ASCII letters pass, so the é in "Café" is refused although Unicode calls it a
    /// letter. The name with a newline has its own case because "$" in a .NET regex also matches
    /// just before a final newline, and a pattern ending in it would let the name through.
    /// </summary>
    [IsolatedTheory]
    [InlineData("Slugger9", true)]
    [InlineData("Bad Name", false)]
    [InlineData("Café", false)]
    [InlineData("Home!", false)]
    [InlineData("Name\n", false)]
    [InlineData("", false)]
    public void A_nickname_takes_letters_and_digits_only(string name, bool passes)
    {
        using var host = new HeadlessHost();
        LobbyStage.SignIn(host);
        Profile_ChangeName popup = VLUtil.Get_GameObjectCloneFromResources<Profile_ChangeName>(Profile_Common.SetNamePath, LobbyStage.Root.Transform);
        popup.m_Input.Value = name;

        Assert.Equal(passes, popup.CheckNickName());
    }

    [IsolatedTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_rename_popup_shows_a_price_only_for_a_change_that_costs_gems(bool paid)
    {
        using var host = new HeadlessHost();
        LobbyStage.SignIn(host);
        GameConfig.SetData(new Dictionary<string, string> { ["NicknameChangeCost"] = "1500" });
        // The flag and the cost are both set before the popup is cloned, so that it is built from
        // them.
        ServerInfo.Instance.m_ConnectAck!.user_info.bSetNickname = paid;

        Profile_ChangeName popup = VLUtil.Get_GameObjectCloneFromResources<Profile_ChangeName>(Profile_Common.SetNamePath, LobbyStage.Root.Transform);
        host.RunFrames(1);

        Assert.Equal(paid, popup.label_price.Owner.IsActive);
        Assert.Equal(paid, popup.label_pricebutton.Owner.IsActive);
        // The price is written in both cases; only its visibility depends on the flag.
        Assert.Equal(("1,500", "1,500"), (popup.label_price.Text, popup.label_pricebutton.Text));
    }

    [IsolatedFact]
    public void The_bonus_tooltip_lists_only_the_bonuses_above_zero_adding_rows_as_needed()
    {
        using var host = new HeadlessHost();
        LobbyStage.SignIn(host);
        Profile_Common card = Common();
        // One bonus is zero, so three rows are expected out of four values.
        sd_UserLevel level = new() { AddContact = 2, AddPower = 0, AddSpin = 1, AddControl = 3 };

        card.m_Profile_Common_BuffTooltip.Set(level);

        // Rows that are switched off are skipped, since the grid may hold more than it shows. Each
        // remaining row is read as its name followed by its number, as in "Contact" and "+2".
        string[] rows = [.. card.m_Profile_Common_BuffTooltip.m_Grid.Transform.Children.Where(row => row.Owner.IsActiveSelf)
            .Select(row => row.GetChild(0).Get<Label>()!.Text + row.GetChild(1).Get<Label>()!.Text)];
        // The rows have a fixed order, Control before Spin, whatever order the values were set in
        // above.
        Assert.Equal([Localization.Get("Contact") + "+2", Localization.Get("Control") + "+3", Localization.Get("Spin") + "+1"], rows);
    }

    /// <summary>
    /// Clones the card under the lobby's root and fills it from the signed-in account. Sign in and
    /// change the account before calling it.
    /// </summary>
    private static Profile_Common Common()
    {
        Profile_Common card = VLUtil.Get_GameObjectCloneFromResources<Profile_Common>(Profile.CommonPath, LobbyStage.Root.Transform);
        card.Set(true, LobbyStage.Account);
        return card;
    }
}
