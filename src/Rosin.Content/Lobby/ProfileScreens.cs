using static Rosin.Content.Kit;

namespace Rosin.Content;

/// <summary>The profile screen with its card and season-pass track, the nickname popup, the choosers and the achievements.</summary>
internal static class ProfileScreens
{
    public const string ProfilePath = "UI/Prefab/Profile/Profile";

    private const int ThumbWidth = 88;

    /// <summary>How much taller than the layout a 4:3 screen is.</summary>
    private const float TallSpare = 240;

    /// <summary>The achievements' rows that the list shows at once, and how far apart they stand, at 16:9.</summary>
    private const int AchievementRows = 4;
    private const int AchievementRowPitch = 150;

    /// <summary>How far the parts of the season track move up at 4:3, and how much larger its rewards are drawn.</summary>
    private const float TrackRise = 60;
    private const float RewardsDrop = -24;
    private const float RewardsGrowth = 0.04f;
    private const float BarsDrop = -90;
    private const float MarkerWordsRise = 18;

    public static void Register()
    {
        Resources.RegisterTemplate(ProfilePath, Screen);
        Resources.RegisterTemplate(Profile.CommonPath, Common);
        Resources.RegisterTemplate(Profile_Common.SetNamePath, SetName);
        Resources.RegisterTemplate(Profile_Common.SetPhotoPath, SetPhoto);
        Resources.RegisterTemplate(Profile.UniformPath, SetUniform);
        Resources.RegisterTemplate(Profile.AchievementPath, Achievements);
    }

    private static SceneObject Screen() => Panel("Profile", depth: 10, ui =>
    {
        var profile = ui.Add<Profile>();
        ui.Backdrop(Theme.Midnight);
        profile.m_ScrollView = ui.Scroller("Track", (0, -36), (1280, 600), depth: 11, ScrollMovement.Horizontal).SpanningTheWidth();
        profile.m_panel = profile.m_ScrollView.Panel;
        profile.m_Profile_SeasonReward = Track(profile.m_ScrollView.Owner);

        // Wherever the track rests, its sides stand between rewards, so that none shows cut at the screen's edge.
        WholeCardWindow whole = profile.m_ScrollView.Owner.Add<WholeCardWindow>();
        (whole.Clip, whole.Columns) = (profile.m_panel, profile.m_Profile_SeasonReward.grid_slider.Transform);
        (whole.ColumnStep, whole.CardWidth, whole.Softness) = (profile.m_Profile_SeasonReward.grid_slider.CellWidth, 330, EdgeFade);
        (whole.Top, whole.Height) = (profile.m_panel.ClipCenter.Y, profile.m_panel.ClipSize.Y);
        (whole.FilledLeading, whole.FilledLeadingHalf, whole.Marker, whole.MarkerHalf) = ("Profile_Common/Card", 200, "Thumb", 44);

        // On a taller screen the window onto the track, and the area that drags it, stand as much taller, and the track spreads over
        // their height.
        whole.StretchesHeight = true;
        profile.m_ScrollView.Owner.Transform.Parent!.Get<ScreenAnchor>()!.StretchesHeight = true;
        ui.Block(Anchor.Top, (1280, 80), Theme.Navy).Named("Top bar").Get<ScreenAnchor>()!.StretchesWidth = true;
        ui.Button("", Anchor.TopLeft.Inset(16, 12), Theme.Secondary, profile.OnClick_Back, "back", (56, 56)).Named("Back");
        ui.Label(Text("Profile_Title"), Anchor.TopLeft.Inset(88, 22), 200, Theme.Title.Sized(28));
        ui.Button(Text("Profile_Uniform"), Anchor.TopRight.Inset(200, 16), Theme.Secondary, profile.OnClick_Uniform, "cap", (168, 48));
        SceneObject achieve = ui.Button(Text("Profile_Achievements"), Anchor.TopRight.Inset(16, 16), Theme.Secondary, profile.OnClick_Achievement, "trophy", (176, 48)).Owner;
        profile.go_AchieveAlarm = achieve.Disc(Anchor.TopRight.Inset(-4, -4), 16, Theme.Red).Named("Alarm").Owner;
        profile.go_btnProfile = ui.Button(Text("Profile_ToCard"), Anchor.BottomLeft.Inset(16, 16), Theme.Secondary, profile.OnClick_ShortCut_Profile, "user", (176, 48)).Owner;
        profile.go_btnAchieveShortcut = ui.Button(Text("Profile_Achievements"), Anchor.BottomLeft.Inset(16, 16), Theme.Primary, profile.OnClick_Achievement, "trophy", (176, 48)).Named("AchieveShortcut").Owner;
        profile.go_btnRewardShortcut = ui.Button(Text("Profile_ToReward"), Anchor.BottomRight.Inset(16, 16), Theme.Primary, profile.OnClick_ShortCut_Reward, "gift", (176, 48)).Owner;
        profile.go_endtime = ui.Group("EndTime", Anchor.Top.Inset(0, 92), (240, 32));
        profile.label_seasonendtime = profile.go_endtime.Label("", Anchor.Center, 220, Theme.Numeral.Sized(18));
        ui.Hidden();
    });

    private static Profile_SeasonReward Track(SceneObject view)
    {
        SceneObject holder = view.Group("Season", (10, 0));
        var track = holder.Add<Profile_SeasonReward>();
        track.grid_slider = holder.Group("Sliders", (0, 0)).Add<Grid>();
        track.grid_slider.CellWidth = 340;
        track.go_slider = Slider(holder);

        // The track opens with its name and what moves a player along it, and the first bar says what its figures count.
        const float Left = -160;
        // On a screen taller than the layout, as 4:3 is, the track spreads up and down the screen's height: its heading rises towards the
        // top bar, its rewards come down a little, a shade larger, and its bars with their points stand lower still.
        holder.Label(Text("Season_TrackTitle"), (Left + 300, 250), 600, Theme.Title.Sized(26), TextAlignment.Left).Owner.Tall(TrackRise);
        holder.Label(Text("Season_TrackHint"), (Left + 300, 216), 600, Theme.Body.Sized(17).In(Theme.Muted), TextAlignment.Left).Owner.Tall(TrackRise);
        holder.Label(Text("Season_Points"), (Left + 100, -228), 200, Theme.Tag.Sized(15), TextAlignment.Left).Owner.Tall(BarsDrop);

        // Copies of the card come out shown, as the sliders place them; the template itself waits in a hidden holder.
        track.go_rewardcard = RewardCard(holder.Group("Templates").Hidden());
        // The marker carries the player's own points, and says so above it, apart from the reward lines under the bars' ends.
        SceneObject thumb = holder.Pill((0, 0), (ThumbWidth, 32), Theme.Amber).Named("Thumb").Owner;
        track.tf_thumb = thumb.Transform;
        track.label_thumblp = thumb.Label("", Anchor.Center, 80, Theme.Numeral.Sized(17).In(Theme.Navy));
        thumb.Label(Text("Season_YourPoints"), (0, 30), 120, Theme.Tag.In(Theme.Amber)).Owner.Tall(MarkerWordsRise);
        return track;
    }

    private static SceneObject Slider(SceneObject holder)
    {
        SceneObject slider = holder.Group("Slider", (0, 0), (340, 560));
        var row = slider.Add<Profile_SeasonRewardSlider>();
        // The points still to earn show as the track's empty stretch, to the last reward.
        Slider bar = slider.Meter("Bar", (0, -200), (320, 14), Theme.Amber);
        bar.Track!.Color = Theme.Raised;
        // The player's marker stays on the track, its ends included: at none or all of the points it stands just inside them.
        bar.ThumbMargin = ThumbWidth / 2;
        bar.Owner.Tall(BarsDrop);
        // Each bar's end carries the points that its reward asks, under that end and inside the bar's own column.
        row.label_lp = slider.Label("", (100, -228), 120, Theme.Numeral.Sized(18), TextAlignment.Right);
        row.label_lp.Owner.Tall(BarsDrop);
        row.tf_rewardcardparent = slider.Group("Reward", (0, 40)).Tall(RewardsDrop, RewardsGrowth).Transform;
        return slider.Hidden();
    }

    /// <summary>Moves a part of the track this far up at 4:3, in proportion on any screen taller than the layout, and grows it so much larger.</summary>
    private static SceneObject Tall(this SceneObject part, float rise, float growth = 0)
    {
        ScreenAnchor anchor = part.Add<ScreenAnchor>();
        (anchor.ShiftPerSpareHeight, anchor.GrowthPerSpareHeight) = (new Vector2(0, rise / TallSpare), growth / TallSpare);
        return part;
    }

    private static SceneObject RewardCard(SceneObject holder)
    {
        SceneObject card = holder.Group("RewardCard", (0, 0), (320, 300));
        var reward = card.Add<Profile_SeasonRewardCard>();
        reward.sprite_back_wordboxshadow = card.Image("shadow", (0, -60), (163, 78), Color.Black with { A = 0.35f }).Named("Shadow");
        reward.sprite_back_add = card.Image("panel", (0, 0), (320, 260)).Named("BackAdd");
        reward.sprite_back_wordbox = card.Image("panel", (0, -40), (160, 130)).Named("WordBox");
        reward.sprite_back_wordboxtail = card.Image("triangle", (0, -114), (24, 16)).Named("Tail").Turned(180);
        reward.sprite_glowtopshadow = card.Image("fade_up", (0, -60), (152, 78), Theme.White with { A = 0.12f }).Named("GlowTop");
        reward.sprite_glow = card.Image("glow", (2, -15), (155, 30), Theme.Amber with { A = 0.6f }).Named("Glow");
        reward.go_Goods = card.Group("Goods", (0, -40), (160, 130));
        reward.sprite_item = reward.go_Goods.Image("icon_item_11", (0, 12), (64, 64)).Named("Item");
        // The amount with its currency before it, side by side under the picture.
        reward.sprite_price = reward.go_Goods.Image("icon_gold", Anchor.Bottom.Inset(0, 12).Move(-36, 0), (22, 22)).Named("Price");
        reward.label_price = reward.go_Goods.Label("", Anchor.Bottom.Inset(0, 10).Move(12, 0), 90, Theme.Numeral.Sized(18));
        // A box reward is named on the strip under its picture, as the other rewards carry their amount or their kind.
        reward.label_boxname = card.Label("", (0, -114), 280, Theme.Heading.Sized(18)).Named("Box name");
        reward.go_Rewarded = card.Image("disc", (71, -7), (40, 40), Theme.Green).Named("Rewarded").Owner;
        reward.go_Rewarded.Icon("check", Anchor.Center, 24, Theme.Navy);
        reward.go_Next = card.Pill((0, 50), (96, 28), Theme.Sky).Named("Next").Owner;
        reward.go_Next.Label(Text("Season_Next"), Anchor.Center, 88, Theme.Tag.In(Theme.Navy));
        reward.go_RewardEnable_Small = card.Image("ring_thick", (0, -40), (120, 120), Theme.Amber).Named("EnableSmall").Owner.Pulsing();
        reward.go_RewardEnable_Big = card.Image("card_select", (0, 0), (330, 270), Theme.Amber).Named("EnableBig").Owner.Pulsing(1.03f);
        card.TouchArea("Touch", (0, -40), (300, 200), reward.OnClick_SeasonPassReward);
        return card;
    }

    private static SceneObject Common() => Panel("Profile_Common", depth: 12, ui =>
    {
        var common = ui.Add<Profile_Common>();
        SceneObject card = ui.Card("Card", (-420, 0), (400, 560));
        (common.sprite_pic, common.sprite_frame) = card.Profile(Anchor.TopLeft.Inset(24, 24), 112);
        common.go_btnprofilepic = card.TouchArea("Picture", Anchor.TopLeft.Inset(24, 24), (112, 112), common.OnClick_ProfilePic).Owner;
        common.label_name = card.Label("", Anchor.TopLeft.Inset(152, 28), 180, Theme.Title.Sized(24));
        common.go_btnChangeName = card.Button("", Anchor.TopRight.Inset(20, 24), Theme.Secondary, common.OnClick_ChangeName, "document", (44, 44)).Owner;
        common.go_btnAddFriend = card.Button("", Anchor.TopRight.Inset(20, 24), Theme.Secondary, common.OnClick_AddFriend, "plus", (44, 44)).Owner;
        common.label_leaguetier = card.Label("", Anchor.TopLeft.Inset(152, 68), 200, Theme.Heading.Sized(18).In(Theme.Amber));
        SceneObject clan = card.Group("Clan", Anchor.TopLeft.Inset(152, 100), (200, 32));
        common.go_btnClanInfo = clan.Button("", Anchor.Left, Theme.Secondary, common.OnClick_ClanInfo, "shield", (32, 32)).Owner;
        common.label_clanname = clan.Label("", Anchor.Left.Inset(40, 0), 150, Theme.Body.Sized(16));
        SceneObject level = card.Plate(Anchor.TopLeft.Inset(24, 156), (352, 72), Theme.Raised).Named("Level").Owner;
        common.label_lv = level.Disc(Anchor.Left.Inset(12, 0), 52, Theme.Amber).Owner.Label("", Anchor.Center, 44, Theme.Numeral.Sized(24).In(Theme.Navy));
        // The points, the bar and the points still to go end short of the level bonus button at the plate's right, so that it does
        // not hide the end of the bar, which a player one win from his next level looks at.
        common.label_exp = level.Label("", Anchor.TopRight.Inset(176, 10), 100, Theme.Heading.Sized(16), TextAlignment.Right);
        common.label_expmax = level.Label("", Anchor.TopRight.Inset(112, 10), 64, Theme.Small, TextAlignment.Left);
        level.Label(Text("Bar_XP"), Anchor.TopLeft.Inset(76, 12), 40, Theme.Tag, TextAlignment.Left);
        common.slider_exp = level.Meter("Exp", Anchor.BottomLeft.Inset(76, 14), (164, 10), Theme.Sky);
        // What the level adds to every card, named as such: the sum of its bonuses, which a press lists one by one.
        SceneObject buff = level.Group("Buff", Anchor.Right.Inset(10, 0), (96, 54));
        buff.ButtonFace("", Theme.Secondary);
        buff.Pressable(null, common.OnClick_Buff);
        buff.Label(Text("Profile_LevelBonus"), Anchor.Top.Inset(0, 6), 90, Theme.Tag.In(Theme.Muted));
        buff.Icon("bolt", Anchor.Bottom.Inset(0, 8).Move(-20, 0), 16, Theme.Green);
        common.label_buffvalue = buff.Label("", Anchor.Bottom.Inset(0, 5).Move(8, 0), 48, Theme.Numeral.Sized(18).In(Theme.Green));
        common.label_seasonlp = Fact(card, 0, "Profile_Rating", "trophy");
        common.label_highestlp = Fact(card, 1, "Profile_Best", "star");
        common.label_wins = Fact(card, 2, "Profile_Wins", "flag");
        common.label_cardsfound = Fact(card, 3, "Profile_Cards", "team");
        common.label_favoritecard = Fact(card, 4, "Profile_Favourite", "heart");
        common.m_Profile_Common_BuffTooltip = Tooltip(card);
    });

    private static Label Fact(SceneObject card, int row, string key, string icon)
    {
        SceneObject plate = card.Plate(Anchor.TopLeft.Inset(24, 244 + (row * 58)), (352, 50), Theme.Raised).Named(key).Owner;
        plate.Icon(icon, Anchor.Left.Inset(14, 0), 22, Theme.Muted);
        plate.Label(Text(key), Anchor.Left.Inset(48, 0), 150, Theme.Body.Sized(16).In(Theme.Muted));
        return plate.Label("", Anchor.Right.Inset(16, 0), 150, Theme.Numeral.Sized(20));
    }

    private static Profile_Common_BuffTooltip Tooltip(SceneObject card)
    {
        SceneObject tip = card.Card("Tooltip", (0, 40), (300, 320));
        var tooltip = tip.Add<Profile_Common_BuffTooltip>();
        tip.TouchArea("Close", (0, 0), (300, 320), tooltip.OnClick_Close);
        tooltip.m_Grid = tip.Group("Rows", Anchor.TopLeft.Inset(20, 24)).Add<Grid>();
        (tooltip.m_Grid.IsVertical, tooltip.m_Grid.CellHeight) = (true, 28);
        SceneObject row = tooltip.m_Grid.Owner.Group("Row", (0, 0));
        row.Label("", (110, 0), 200, Theme.Body.Sized(16), TextAlignment.Left);
        row.Label("", (240, 0), 60, Theme.Numeral.Sized(16).In(Theme.Green), TextAlignment.Right);
        return tip.Hidden().Get<Profile_Common_BuffTooltip>()!;
    }

    private static SceneObject SetName() => Panel("Set_Name", depth: 50, ui =>
    {
        var name = ui.Add<Profile_ChangeName>();
        ui.Backdrop();
        SceneObject card = ui.TitledCard(Text("SetName_Title"), Anchor.Center, (520, 330), out _);
        card.CloseButton(name.OnClick_Back);
        name.gos_step = [.. Enumerable.Range(0, 3).Select(i => card.Paragraph(Text($"SetName_Step{i + 1}"), (0, 66), (460, 56), Theme.Body.Sized(17).In(Theme.Muted)).Owner)];
        // The box, with what it takes above it: the name and the most letters it holds.
        const int Letters = 12;
        card.Label(Text("SetName_Field"), (-110, 28), 220, Theme.Tag.Sized(15), TextAlignment.Left);
        card.Label(Text("SetName_Limit"), (110, 28), 220, Theme.Tag.Sized(15).In(Theme.Muted), TextAlignment.Right);
        name.m_Input = card.TextField("Name", (0, -8), 440, characterLimit: Letters);
        SceneObject free = card.Button(Text("SetName_Free"), Anchor.Bottom.Inset(0, 28), Theme.Primary, name.OnClick_OK, "check", (240, 56)).Owner;
        SceneObject paid = card.Group("Paid", Anchor.Bottom.Inset(0, 28), (240, 56));
        paid.ButtonFace("", Theme.Primary);
        paid.Pressable(null, name.OnClick_OK_UseGem);
        paid.Icon("cash", Anchor.Left.Inset(24, 0), 24);
        name.label_pricebutton = paid.Label("", Anchor.Left.Inset(56, 0), 80, Theme.Numeral.Sized(20).In(Theme.Navy));
        paid.Label(Text("SetName_Paid"), Anchor.Right.Inset(20, 0), 100, Theme.Heading.Sized(18).In(Theme.Navy));

        // The price line belongs to the paid look, under the name box: the free first change has no price to show.
        name.label_price = name.gos_step[2].Label("", (0, -132), 200, Theme.Small);
        name.gos_button = [free, paid];
    });

    private static SceneObject SetPhoto() => Panel("Set_InfoPhoto", depth: 50, ui =>
    {
        var chooser = ui.Add<Profile_SetInfoPhoto>();
        ui.Backdrop();
        SceneObject card = ui.TitledCard(Text("SetPhoto_Title"), Anchor.Center, (1040, 600), out _);
        card.CloseButton(chooser.OnClick_Back);
        (ScrollView frames, Grid frameGrid) = List(card, "Frames", 120, "SetPhoto_Frames");
        (ScrollView pictures, Grid pictureGrid) = List(card, "Pictures", -110, "SetPhoto_Pictures");
        chooser.m_ScrollViews = [frames, pictures];
        chooser.m_Grids = [frameGrid, pictureGrid];
        chooser.m_gos = [PicCard<Frame_Card>(card, "FrameCard"), PicCard<Photo_Card>(card, "PhotoCard")];
        card.Button(Text("SetPhoto_OK"), Anchor.Bottom.Inset(0, 20), Theme.Primary, chooser.OnClick_OK, "check", (208, 52));
    });

    private static (ScrollView, Grid) List(SceneObject card, string name, int y, string caption)
    {
        card.Label(Text(caption), Anchor.TopLeft.Inset(32, y > 0 ? 88 : 318), 200, Theme.Heading.Sized(18));
        ScrollView view = card.Scroller(name, (0, y - 36), (980, 150), depth: 52, ScrollMovement.Horizontal);
        Grid grid = view.Owner.Group("Grid", (-420, 0)).Add<Grid>();
        grid.CellWidth = 140;
        return (view, grid);
    }

    private static SceneObject PicCard<T>(SceneObject card, string name)
        where T : PicBase, new()
    {
        SceneObject holder = card.Group(name, (0, 0), (128, 128));
        var pic = holder.Add<T>();
        pic.sprite_img = holder.Image("profile_pic_01", Anchor.Center, (112, 112)).Named("Image");
        pic.go_Used = holder.Image("card_select", Anchor.Center, (128, 128), Theme.Amber).Named("Used").Owner;
        pic.go_LockRoot = holder.Image("panel", Anchor.Center, (112, 112), Theme.Midnight with { A = 0.7f }).Named("Lock").Owner;
        SceneObject sale = pic.go_LockRoot.Group("ForSale", Anchor.Center, (112, 112));
        pic.sprite_priceimg = sale.Image("icon_gold", Anchor.Bottom.Inset(0, 14).Move(-28, 0), (20, 20)).Named("PriceIcon");
        pic.label_lockcondition = sale.Label("", Anchor.Bottom.Inset(0, 12).Move(12, 0), 64, Theme.Numeral.Sized(16));
        sale.Icon("lock", (0, 16), 28, Theme.White);
        SceneObject won = pic.go_LockRoot.Group("Won", Anchor.Center, (112, 112));
        won.Icon("trophy", (0, 12), 32, Theme.Muted);
        // The words stand on a plate of their own, so that the ring or the face behind them does not run through their letters.
        SceneObject tag = won.Image("panel", Anchor.Bottom.Inset(0, 4), (108, 40), Theme.Midnight).Named("Tag").Owner;
        tag.Paragraph(Text("SetPhoto_Elsewhere"), Anchor.Center, (100, 36), Theme.Tag, TextAlignment.Center).MaxLines = 2;
        pic.gos_Lock = [sale, won];
        holder.TouchArea("Touch", Anchor.Center, (128, 128), pic.OnClick_Me);
        return holder.Hidden();
    }

    /// <summary>
    /// Five uniform cards and the gaps at their sides, and the fade within those gaps. The list starts its cards' shadows at the soft
    /// side, 16 pixels before the cards themselves, and the window is wider by those shadows at both ends, so that the last card stands
    /// whole inside it rather than in its fade.
    /// </summary>
    private const int UniformWindow = (5 * 200) + 16 + (2 * 16);
    private const int UniformFade = 16;

    private static SceneObject SetUniform() => Panel("Set_Uniform", depth: 30, ui =>
    {
        var chooser = ui.Add<Profile_UniformSet>();
        ui.Backdrop();
        SceneObject card = ui.TitledCard(Text("SetUniform_Title"), Anchor.Center, (1100, 560), out _);
        card.CloseButton(chooser.OnClick_Back);
        // Five cards fill the window between its soft sides, which lie in the gaps beside them, and only the edge of the next fades out
        // there; an arrow in the card's margin on either side says where the list goes on.
        chooser.m_ScrollView = card.Scroller("Uniforms", (0, 0), (UniformWindow, 360), depth: 31, ScrollMovement.Horizontal);
        chooser.m_ScrollView.Panel.ClipSoftness = new Vector2(UniformFade, 0);
        chooser.m_ScrollView.SideHints(530);
        chooser.m_Grid = chooser.m_ScrollView.Owner.Group("Grid", ((-UniformWindow / 2) + UniformFade + 16 + 92, 0)).Add<Grid>();
        chooser.m_Grid.CellWidth = 200;
        chooser.go_UniformCard = UniformCard(card);
        card.Button(Text("SetUniform_OK"), Anchor.Bottom.Inset(0, 20), Theme.Primary, chooser.OnClick_OK, "check", (208, 52));
        ui.Hidden();
    });

    private static SceneObject UniformCard(SceneObject card)
    {
        SceneObject holder = card.Card("UniformCard", (0, 0), (184, 320));
        var uniform = holder.Add<Uniform_Card>();
        uniform.sprite_uniform = holder.Image("icon_uniform_01", (0, 40), (128, 128)).Named("Uniform");
        uniform.label_name = holder.Label("", (0, -60), 160, Theme.Heading.Sized(20));
        uniform.go_Used = holder.Pill((0, 130), (96, 28), Theme.Green).Named("Used").Owner;
        uniform.go_Used.Label(Text("SetUniform_Worn"), Anchor.Center, 88, Theme.Tag.In(Theme.Navy));
        uniform.go_Lock = holder.Group("Lock", (0, -110), (160, 40));
        uniform.sprite_condition = uniform.go_Lock.Icon("lock", Anchor.Left.Inset(8, 0), 22, Theme.Muted);
        uniform.sprite_priceicon = uniform.go_Lock.Image("icon_gold", Anchor.Left.Inset(40, 0), (22, 22)).Named("PriceIcon");
        uniform.label_condition = uniform.go_Lock.Label("", Anchor.Right.Inset(12, 0), 104, Theme.Numeral.Sized(18), TextAlignment.Right);
        holder.TouchArea("Touch", Anchor.Center, (184, 320), uniform.OnClick_Card);
        return holder.Hidden();
    }

    private static SceneObject Achievements() => Panel("AchievementUI", depth: 30, ui =>
    {
        var screen = ui.Add<AchievementUI>();
        ui.Backdrop(Theme.Midnight);
        ui.Block(Anchor.Top, (1280, 80), Theme.Navy).Named("Top bar").Get<ScreenAnchor>()!.StretchesWidth = true;
        ui.Button("", Anchor.TopLeft.Inset(16, 12), Theme.Secondary, screen.OnClick_Back, "back", (56, 56)).Named("Back");
        ui.Label(Text("Achievement_Title"), Anchor.TopLeft.Inset(88, 22), 260, Theme.Title.Sized(28));

        // The balances stand at the bar's right end, where the coins of a collected reward land and count up.
        screen.TF_MoneyUIParent = ui.Group("Money bar", Anchor.TopRight.Inset(24 + LobbyBars.MoneyRightReach, 40)).Transform;
        screen.m_ScrollView = ui.Scroller("List", (0, -40), (1200, AchievementRows * AchievementRowPitch), depth: 31);
        screen.m_Grid = screen.m_ScrollView.Owner.Group("Grid", (-296, 250)).Add<Grid>();
        (screen.m_Grid.CellWidth, screen.m_Grid.CellHeight, screen.m_Grid.MaxPerLine) = (592, AchievementRowPitch, 2);

        // On a screen taller than the layout, as 4:3 is, the window reaches down the screen's height and holds a row more, its rows
        // standing a little further apart so that they fill it whole.
        screen.m_ScrollView.Owner.Transform.Parent!.Owner.Add<ScreenAnchor>().StretchesHeight = true;
        screen.m_ScrollView.Owner.Add<ScreenAnchor>().StretchesHeight = true;
        float tallPitch = ((AchievementRows * AchievementRowPitch) + TallSpare) / (AchievementRows + 1);
        screen.m_Grid.Owner.Add<GridSpread>().PerSpareHeight = new Vector2(0, (tallPitch - AchievementRowPitch) / TallSpare);
        screen.m_CardTemplate = AchievementCardTemplate(ui);
        screen.m_AchievementPopup = Popup(ui.SubPanel("Popup", 40).Owner);
        ui.Hidden();
    });

    private static SceneObject AchievementCardTemplate(SceneObject ui)
    {
        SceneObject holder = ui.Card("AchievementCard", (0, 0), (576, 136));
        var card = holder.Add<AchievementCard>();
        card.sprite_icon = holder.Image("icon_achievement_outgame", Anchor.Left.Inset(16, 0), (72, 72)).Named("Icon");
        card.sprite_aType = holder.Image("achieve_out", Anchor.Left.Inset(64, 28), (24, 24)).Named("Type");
        SceneObject front = holder.Group("Front", Anchor.Center, (576, 136));
        card.label_Title = front.Label("", Anchor.TopLeft.Inset(104, 16), 300, Theme.Heading.Sized(20));
        SceneObject back = holder.Group("Back", Anchor.Center, (576, 136));
        card.label_desc = back.Paragraph("", Anchor.TopLeft.Inset(104, 14), (300, 56), Theme.Body.Sized(15).In(Theme.Muted), TextAlignment.Left);
        card.gos_child = [front, back];
        holder.Button("", Anchor.TopLeft.Inset(6, 6), Theme.Secondary, card.OnClick_QuestionMark, "help", (26, 26));
        // The stars stand with the title: the description that the question mark turns up runs to two lines over their place.
        SceneObject stars = front.Row("Stars", Anchor.TopLeft.Inset(112, 56), 24).Owner;
        card.gos_activestar = [.. Enumerable.Range(0, 5).Select(i =>
        {
            SceneObject place = stars.Group($"Star {i + 1}", (i * 24, 0), (22, 22));
            place.Icon("star", Anchor.Center, 20, Theme.Steel);
            place.Animate(new KeyedClip("Achievement_star", 0.4f).Fade("Lit", (0, 0), (0.4f, 1)));
            return place.Icon("star", Anchor.Center, 20, Theme.Amber).Named("Lit").Owner.Hidden();
        })];
        card.slider_progress = holder.Meter("Progress", Anchor.BottomLeft.Inset(104, 24), (300, 16), Theme.Green);
        card.label_progress = holder.Label("", Anchor.BottomLeft.Inset(104, 20), 300, Theme.Tag.In(Theme.White).Outlined, TextAlignment.Center);
        SceneObject reward = holder.Group("Reward", Anchor.Right.Inset(16, 0), (128, 112));
        reward.TouchArea("Touch", Anchor.Center, (128, 112), card.OnClick_GetReward);
        card.sprite_rewardicon = reward.Image("icon_item_11", (0, 12), (56, 56)).Named("RewardIcon");
        card.label_rewardAmount = reward.Label("", Anchor.Bottom.Inset(0, 6), 110, Theme.Numeral.Sized(18));
        SceneObject ready = reward.Image("ring_thick", (0, 12), (84, 84), Theme.Amber).Named("Ready").Owner.Pulsing();
        // Amber says "press me": the mark opens the reward, as the reward beside it does.
        SceneObject ribbon = holder.Group("Collect", Anchor.TopRight.Inset(148, 12), (96, 26));
        ribbon.Pressable(ribbon.Pill(Anchor.Center, (96, 26), Theme.Amber), card.OnClick_GetReward);
        ribbon.Label(Text("Achievement_Ready"), Anchor.Center, 88, Theme.Tag.In(Theme.Navy));
        card.gos_CanGetReward = [ready, ribbon];
        card.go_Complete = holder.Pill(Anchor.TopRight.Inset(148, 12), (96, 26), Theme.Green).Named("Complete").Owner;
        card.go_Complete.Label(Text("Achievement_Complete"), Anchor.Center, 88, Theme.Tag.In(Theme.Navy));
        return holder.Hidden();
    }

    private static AchievementPopup Popup(SceneObject layer)
    {
        SceneObject ui = layer.Group("AchievementPopup", (0, 0));
        var popup = ui.Add<AchievementPopup>();
        ui.Backdrop();
        SceneObject card = ui.TitledCard(Text("Achievement_Reward"), Anchor.Center, (480, 400), out _);
        card.CloseButton(popup.OnClick_Close);
        // The achievement heads the popup beside its icon, with its target, and the reward stands under it.
        popup.sprite_achieveicon = card.Image("icon_achievement_outgame", Anchor.TopLeft.Inset(24, 92), (56, 56)).Named("Icon");
        popup.sprite_achieveicon.Owner.Image("icon_achievement_outgame", Anchor.Center, (56, 56)).Named("Inner");
        popup.label_goal = card.Label("", Anchor.TopLeft.Inset(96, 92), 360, Theme.Heading.Sized(20), TextAlignment.Left);
        popup.label_goalprogress = card.Paragraph("", Anchor.TopLeft.Inset(96, 120), (360, 40), Theme.Body.Sized(15).In(Theme.Muted), TextAlignment.Left);
        popup.tf_imgParent = card.Group("Image", (0, -4)).Transform;
        popup.label_rewardname = card.Label("", (0, -62), 400, Theme.Title.Sized(26).In(Theme.Amber));
        popup.label_desc = card.Paragraph("", (0, -100), (400, 32), Theme.Body.Sized(15).In(Theme.Muted));
        SceneObject waiting = card.Label(Text("Achievement_NotYet"), Anchor.Bottom.Inset(0, 36), 400, Theme.Body).Owner;
        SceneObject collect = card.Button(Text("Achievement_Collect"), Anchor.Bottom.Inset(0, 24), Theme.Primary, popup.OnClick_Collect, "gift", (220, 56)).Owner;
        popup.gos_button = [waiting, collect];
        ui.Hidden();
        return popup;
    }
}
