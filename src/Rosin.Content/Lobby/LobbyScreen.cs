using static Rosin.Content.Kit;

namespace Rosin.Content;

/// <summary>
/// The lobby: who the player is and how his season goes on the left, the league in the middle, the menus on the right, and along
/// the bottom his reward boxes and the button that starts a match.
/// </summary>
internal static class LobbyScreen
{
    private const int Trophies = 7;

    /// <summary>How much taller than the layout a 4:3 screen is, which the left column and the row under it share out.</summary>
    private const float TallSpare = 240;

    /// <summary>The left column's cards stand 60 pixels further apart at 4:3, as far as the last of them stands from the boxes.</summary>
    private const float ColumnSpreadPerCard = 60 / TallSpare;

    private const float MenuSpreadPerRow = 24 / TallSpare;

    /// <summary>How far the box row moves for each pixel that the screen is taller than the layout: to the foot of a 4:3 screen.</summary>
    public static Vector2 RewardRowShift => new(0, -116f / TallSpare);

    public static SceneObject Build() => ScreenRoot("Lobby", ScreenOrder.Lobby, ui =>
    {
        Lobby lobby = ui.Add<Lobby>();
        // The cards' portraits are taken while the lobby stands, so that Cards and the shop open on faces rather than stand-ins.
        ui.Add<TakesPicturesEarly>();
        SceneObject stadium = ui.Group("Stadium");
        StadiumTemplate.MarkBackdrop(stadium);
        SceneObject main = ui.Group("Main");
        LobbyUISet set = lobby.m_LobbyUISet = main.Add<LobbyUISet>();
        set.tf_stadiumparent = stadium.Transform;
        Player(main, lobby, set);
        League(main, lobby, set);
        SeasonPass(main, lobby, set);
        Quests(main, lobby, set);
        lobby.m_LobbyWinningBox = ScoreBox(main, set);
        Menus(main, lobby, set);
        lobby.m_LobbyRewardBoxes = RewardRow(main);
        Play(main, lobby);
        lobby.tf_highdepthpanel = ui.SubPanel("Above all", depth: 90).Transform;
    });

    private static void Player(SceneObject main, Lobby lobby, LobbyUISet set)
    {
        SceneObject card = main.Card("Player", Anchor.TopLeft.Inset(24, 16), (392, 104), Theme.Glass);
        (set.sprite_playerimage, set.sprite_playerframe) = card.Profile(Anchor.Left.Inset(12), 72);
        card.TouchArea("Picture", Anchor.Left.Inset(12), (72, 72), lobby.OnClick_PlayerImage);
        set.alarm_player = card.Alarm(Anchor.Left.Inset(72, -28));
        set.label_nickname = card.Label("", Anchor.TopLeft.Inset(100, 12), 280, Theme.Heading, TextAlignment.Left);
        // The level bar's badge under the name says the level, so the card says it once: the screen's own figure is kept unseen
        // for whatever still writes it.
        set.label_level = card.Group("Level", Anchor.TopRight.Inset(12, 12), (36, 28)).Hidden()
            .Label("1", Anchor.Center, 36, Theme.Heading.Sized(18), TextAlignment.Right);
        // The level bar, with its experience towards the next level, sits under the name while the lobby is open.
        set.TF_PlayerLvInfoUIParent = card.Group("Level bar", Anchor.BottomLeft.Inset(108 + 136, 32)).Transform;
        SceneObject clan = card.Group("Clan", Anchor.TopLeft.Inset(100, 40), (140, 0)).Hidden();
        set.sprite_clanimage = clan.Icon("shield", Anchor.Left, 24, Theme.Muted);
        set.label_clan = clan.Label("", Anchor.Left.Inset(28), 108, Theme.Small, TextAlignment.Left);
    }

    private static void League(SceneObject main, Lobby lobby, LobbyUISet set)
    {
        SceneObject badge = main.Group("League", Anchor.Top.Inset(0, 24), (240, 132));
        badge.Image("glow", (0, 8), (320, 200), Theme.Amber with { A = 0.35f });
        SceneObject plate = badge.Card("Plate", Anchor.Center, (240, 132), Theme.Glass);
        plate.Icon("trophy", Anchor.Top.Inset(12), 48, Theme.Amber);
        plate.Label(Text("Lobby_Rating"), (0, -8), 200, Theme.Tag);
        SceneObject points = plate.Group("Points", (0, -38), (200, 40));
        set.label_centerelopoint = points.Label("0", Anchor.Center, 200, Theme.Numeral).Named("Label");
        points.Animate(new KeyedClip("Get_LadderPoint", 0.5f).Pop("Label", 1.3f));
        plate.TouchArea("Open", Anchor.Center, (240, 132), lobby.OnClick_CenterImage);
    }

    private static void SeasonPass(SceneObject main, Lobby lobby, LobbyUISet set)
    {
        SceneObject card = main.Card("Season pass", Anchor.TopLeft.Inset(24, 136), (380, 112), Theme.Glass).InTallColumn(1);
        set.anim_boldseasonpass = card.Animate(new KeyedClip("SeasonPass_view", 0.8f).Pop("panel", 1.04f));
        card.Label(Text("Lobby_SeasonPass"), Anchor.TopLeft.Inset(20, 14), 200, Theme.Heading.Sized(20), TextAlignment.Left);
        SceneObject score = card.Group("Score", Anchor.TopRight.Inset(104, 14), (150, 26));
        set.label_ladderpoint = score.Label("0", Anchor.Right.Inset(64), 80, Theme.Heading.Sized(20).In(Theme.Amber), TextAlignment.Right)
            .Named("Points");
        set.label_ladderpointmax = score.Label("/0", Anchor.Right, 64, Theme.Small, TextAlignment.Left);
        SceneObject bar = card.Group("Gauge", Anchor.BottomLeft.Inset(20, 24), (248, 16));
        set.slider_exp = bar.Gauge("Slider", Anchor.Center, (248, 16), Theme.Amber);
        bar.Image("glow", Anchor.Right, (64, 48), Theme.White with { A = 0.8f }).Named("Flash").Hidden();
        set.anim_sliderfull = bar.Animate(new KeyedClip("SeasonPassSliderFull", 0.6f)
            .Show("Flash", (0, true), (0.6f, false)).Pop("Slider", 1.08f));
        SceneObject reward = card.Group("Reward", Anchor.Right.Inset(16, 0), (80, 80));
        SceneObject effect = reward.Group("Effect", Anchor.Center, (80, 80));
        effect.Image("glow", Anchor.Center, (120, 120), Theme.Amber with { A = 0.6f }).Named("Glow");
        set.anim_sprewardeffect = effect.Animate(
            new KeyedClip("SeasonPassGlow", 1.2f, ClipWrap.Loop).Fade("Glow", (0, 0.4f), (0.6f, 1), (1.2f, 0.4f)),
            new KeyedClip("GetSeasonPassStop", 0.2f).Fade("Glow", (0, 1), (0.2f, 0.35f)));
        set.anim_sprewardeffect.PlaysOnEnable = true;
        reward.Plate(Anchor.Center, (72, 72), Theme.Raised);
        set.sprite_seasonpassreward = reward.Image("icon_item_01", Anchor.Center, (60, 60));
        set.tf_playercardparent = reward.Group("Card", Anchor.Center).Transform;
        set.tf_playercardparent.LocalScale = Vector3.One * 0.3f;
        set.anim_GetScore_seasonpass = score.Animate(new KeyedClip("GetScore", 0.4f).Pop("Points"));
        card.TouchArea("Open", Anchor.Center, (380, 112), lobby.OnClick_PlayerImage);
    }

    private static void Quests(SceneObject main, Lobby lobby, LobbyUISet set)
    {
        SceneObject card = main.Group("Quests", Anchor.TopLeft.Inset(24, 264), (380, 96)).InTallColumn(2);
        set.gos_QuestBG =
        [
            card.Card("Normal", Anchor.Center, (380, 96), Theme.Glass),
            card.Card("Collect", Anchor.Center, (380, 96), Theme.Steel).Hidden(),
        ];
        card.Plate(Anchor.Left.Inset(16), (64, 64), Theme.Midnight);
        set.sprite_questbox = card.Image("icon_item_02", Anchor.Left.Inset(20), (56, 56));
        card.Label(Text("Lobby_Quests"), Anchor.TopLeft.Inset(96, 14), 200, Theme.Heading.Sized(20), TextAlignment.Left);
        card.Label(Text("Lobby_QuestBox"), Anchor.TopRight.Inset(20, 16), 150, Theme.Small, TextAlignment.Right);
        // The gauge ends short of its count, which reads as the season pass's does: the balance, then the medals the box needs.
        set.slider_quest = card.Gauge("Medals", Anchor.BottomLeft.Inset(96, 22), (168, 16), Theme.Green);
        SceneObject count = card.Group("Medal count", Anchor.BottomRight.Inset(20, 16), (96, 28));
        set.label_questmedal = count.Label("0", Anchor.Right.Inset(44), 52, Theme.Heading.Sized(20).In(Theme.Green), TextAlignment.Right);
        set.label_questmedalmax = count.Label("/0", Anchor.Right, 44, Theme.Small, TextAlignment.Left);
        set.go_QuestSliderLight = card.Image("glow", Anchor.BottomLeft.Inset(60, -12), (340, 64), Theme.Green with { A = 0.5f }).Owner.Pulsing();
        set.label_questnew = card.CountBadge(Anchor.TopLeft.Inset(-8, -8));
        card.TouchArea("Open", Anchor.Center, (380, 96), lobby.OnClick_Quest);
    }

    private static LobbyWinningBox ScoreBox(SceneObject main, LobbyUISet set)
    {
        SceneObject card = main.Card("Score box", Anchor.TopLeft.Inset(24, 376), (380, 124), Theme.Glass).InTallColumn(3);
        LobbyWinningBox box = card.Add<LobbyWinningBox>();
        card.Label(Text("Lobby_ScoreBox"), Anchor.TopLeft.Inset(20, 12), 160, Theme.Heading.Sized(20), TextAlignment.Left);
        box.label_score = card.Label("0/7", Anchor.TopRight.Inset(20, 12), 64, Theme.Heading.Sized(20).In(Theme.Amber), TextAlignment.Right);
        SceneObject row = card.Group("Trophies", (-8, 2), (340, 44));
        box.sprites_trophys = new Sprite[Trophies];
        set.anims_ballscore = new ClipPlayer[Trophies];
        for (int i = 0; i < Trophies; i++)
        {
            SceneObject ball = row.Group($"Ball {i + 1}", Anchor.Left.Move(26 + (i * 48), 0), (44, 44));
            ball.Ring(Anchor.Center, 40, Theme.Steel);
            box.sprites_trophys[i] = ball.Icon("trophy", Anchor.Center, 28, Theme.Amber).Named("Trophy").Hidden();
            // The ball a run earns drops into its ring as if from above, fading in large and settling with a bounce, so that it
            // stays within its own ring and never crosses the panels above the score box.
            ball.Image("score_ball", Anchor.Center, (28, 28)).Named("Flying").Hidden();
            set.anims_ballscore[i] = ball.Animate(new KeyedClip("GetScore", 1.3f)
                .Show("Flying", (0, true), (1, false))
                .Fade("Flying", (0, 0), (0.3f, 1))
                .Scale("Flying", (0, 1.6f), (0.55f, 1), (0.7f, 1.12f), (0.85f, 1))
                .Scale("Trophy", (0, 0.3f), (1, 0.3f), (1.15f, 1.3f), (1.3f, 1)));
        }

        SceneObject state = card.Group("State", Anchor.Bottom.Inset(0, 10), (340, 28));
        SceneObject collecting = state.Group("Collecting", Anchor.Center, (340, 28));
        collecting.Label(Text("Lobby_ScoreNext"), Anchor.Left.Inset(0), 180, Theme.Small, TextAlignment.Left);
        box.m_CalTimeText = collecting.Countdown(Anchor.Right.Inset(0), Theme.Heading.Sized(18));
        SceneObject allTaken = state.Group("All taken", Anchor.Center, (340, 28)).Hidden();
        allTaken.Label(Text("Lobby_ScoreAllTaken"), Anchor.Center, 340, Theme.Small);
        box.gos_RewardState = [collecting, allTaken];
        box.go_EnableOpen = state.Group("Open", Anchor.Center, (340, 28)).Hidden();
        box.go_EnableOpen.Pill(Anchor.Center, (200, 28), Theme.Amber).Owner.Pulsing();
        box.go_EnableOpen.Label(Text("Lobby_ScoreOpen"), Anchor.Center, 190, Theme.Heading.Sized(18).In(Theme.Navy));
        card.TouchArea("Open", Anchor.Center, (380, 124), box.OnClick_WinningBox);
        return box;
    }

    private static void Menus(SceneObject main, Lobby lobby, LobbyUISet set)
    {
        SceneObject column = main.Group("Menus", Anchor.TopRight.Inset(24, 104), (216, 400));
        SceneObject Entry(int row, string key, string icon, Action onClick)
        {
            Button button = column.Button(Text(key), Anchor.Top.Move(0, -(row * 64)), Theme.Quiet, onClick, icon, (216, 56));
            // On a taller screen the menus stand further apart, so that the column reaches down towards the buttons that start a match.
            button.Owner.Add<ScreenAnchor>().ShiftPerSpareHeight = new Vector2(0, -row * MenuSpreadPerRow);
            return button.Owner;
        }

        set.alarm_lineup = Entry(0, "Lobby_Cards", "team", lobby.OnClick_Player).Alarm(Anchor.TopRight.Inset(-4));
        set.alarm_shop = Entry(1, "Lobby_Shop", "gift", () => lobby.OnClick_Shop(null)).Alarm(Anchor.TopRight.Inset(-4));
        set.alarm_ranking = Entry(2, "Lobby_Ranking", "chart", lobby.OnClick_Ranking).Alarm(Anchor.TopRight.Inset(-4));
        set.alarm_record = Entry(3, "Lobby_Record", "document", lobby.OnClick_Record).Alarm(Anchor.TopRight.Inset(-4));
        SceneObject friends = Entry(4, "Lobby_Friends", "user", lobby.OnClick_Friend);
        set.alarm_friend = friends.Alarm(Anchor.TopRight.Inset(-4));
        set.label_friendcount = friends.Label("", Anchor.Right.Inset(44, 0), 40, Theme.Small).Hidden();
        set.label_friendcountmax = friends.Label("", Anchor.Right.Inset(12, 0), 28, Theme.Small, TextAlignment.Right).Hidden();
        SceneObject mail = Entry(5, "Lobby_Mail", "mail", lobby.OnClick_Mail);
        set.label_mailcount = mail.Label("", Anchor.Right.Inset(12, 0), 40, Theme.Small).Hidden();
        main.Button("", Anchor.TopRight.Inset(24, 24), Theme.Quiet, lobby.OnClick_Option, "gear", (56, 56)).Named("Options");

        // The currency bar stands left of the options, its shop button 8 px clear of them.
        set.TF_MoneyUIParent = main.Group("Money bar", Anchor.TopRight.Inset(24 + 56 + 8 + LobbyBars.MoneyRightReach, 52)).Transform;
    }

    private static LobbyRewardBoxes RewardRow(SceneObject main)
    {
        SceneObject row = main.Group("Reward boxes", (-486, -381));
        // On a screen taller than 16:9 the row moves down to the screen's foot, level with the Play button, under the left column.
        row.Add<ScreenAnchor>().ShiftPerSpareHeight = RewardRowShift;
        LobbyRewardBoxes boxes = row.Add<LobbyRewardBoxes>();
        boxes.go_LobbyRewardBox = RewardSlot(row).Hidden();
        return boxes;
    }

    /// <summary>A slot of the row, which the row copies four times.</summary>
    private static SceneObject RewardSlot(SceneObject row)
    {
        SceneObject slot = row.Group("Slot template", (0, 0), (140, 184));
        LobbyRewardBox box = slot.Add<LobbyRewardBox>();
        slot.Card("Back", Anchor.Center, (140, 184), Theme.Glass);
        box.go_GoldBox_effect = slot.Image("Box_effect", (0, 36), (180, 180)).Owner.Hidden().Pulsing(1.1f, 0.8f);
        SceneObject picture = slot.Group("Box", (0, 36), (96, 96));
        box.sprite_boxadd = picture.Image("icon_item_01", Anchor.Center, (104, 104), Theme.White with { A = 0.3f }).Named("Glow");
        box.sprite_box = picture.Image("icon_item_01", Anchor.Center, (96, 96)).Named("Picture");
        box.anim_box = picture.Animate(
            new KeyedClip("testboxget", 1.6f).Drop("Picture", 260).Drop("Glow", 260),
            new KeyedClip("testobjshakeit", 1.4f, ClipWrap.Loop).Shake("Picture"));
        // The league's tag sits in the slot's top corner, inside its edge, so that a frame drawn round the slot leaves it whole.
        SceneObject league = box.sprite_box.Owner.Pill((-36, 38), (52, 24), Theme.Midnight).Owner;
        league.Icon("trophy", Anchor.Left.Inset(6), 14, Theme.Amber);
        box.label_league = league.Label("", Anchor.Right.Inset(8), 24, Theme.Tag.In(Theme.White), TextAlignment.Right);

        SceneObject empty = slot.Group("Empty", Anchor.Center, (140, 184));
        empty.Ring((0, 20), 72, Theme.Steel);
        empty.Icon("plus", (0, 20), 28, Theme.Steel);
        empty.Label(Text("Lobby_SlotEmpty"), (0, -56), 120, Theme.Small);

        SceneObject locked = slot.Group("Locked", Anchor.Center, (140, 184));
        locked.Plate((0, -50), (124, 32), Theme.Raised);
        locked.Icon("lock", (-40, -50), 18, Theme.Muted);
        locked.Label(Text("Lobby_SlotLocked"), (10, -50), 76, Theme.Tag);
        box.label_taptoopen = locked.Label(Text("Lobby_TapToUnlock"), (0, -78), 124, Theme.Tag.In(Theme.Amber));

        SceneObject unlocking = slot.Group("Unlocking", Anchor.Center, (140, 184));
        box.m_CalTimeText = unlocking.Countdown(Anchor.Bottom.Inset(0, 40), Theme.Heading.Sized(18));
        SceneObject price = unlocking.Group("Price row", Anchor.Bottom.Inset(0, 8), (96, 24));
        box.sprite_money = price.Image("icon_cash", Anchor.Left, (22, 22));
        box.label_money = price.Label("0", Anchor.Left.Inset(28), 64, Theme.Heading.Sized(18).In(LobbyKit.Gem), TextAlignment.Left);

        SceneObject ready = slot.Group("Ready", Anchor.Center, (140, 184));
        ready.Pill(Anchor.Bottom.Inset(0, 12), (112, 32), Theme.Amber).Owner.Pulsing();
        ready.Label(Text("Lobby_SlotOpen"), Anchor.Bottom.Inset(0, 16), 104, Theme.Heading.Sized(18).In(Theme.Navy));
        box.gos_BoxType = [empty, locked, unlocking, ready];

        box.slider_time = slot.Gauge("Time", Anchor.Bottom.Inset(0, 68), (112, 10), Theme.Sky);
        box.sprite_sliderfull = box.slider_time.Owner.Image("glow", Anchor.Center, (140, 32), Theme.Sky with { A = 0.7f });
        slot.TouchArea("Tap", Anchor.Center, (140, 184), box.OnClick_Box);
        return slot;
    }

    private static void Play(SceneObject main, Lobby lobby)
    {
        main.Button(Text("Lobby_Play"), Anchor.BottomRight.Inset(24), Theme.Primary, lobby.OnClick_PvP, "play", (280, 88)).Named("Play")
            .Owner.Pulsing(1.03f, 0.9f);
        // Words alone on the two equal buttons over Play, so that the longer of them has the room to stand at the other's size.
        main.Button(Text("Lobby_Practice"), Anchor.BottomRight.Inset(168, 128), Theme.Secondary, lobby.OnClick_GoExerciesMode, size: (136, 48));
        main.Button(Text("Lobby_Offline"), Anchor.BottomRight.Inset(24, 128), Theme.Secondary, lobby.OnClick_Test, size: (136, 48));
    }

    /// <summary>The left column's cards share a taller screen's height out between them, the one at <paramref name="place"/> moving down.</summary>
    private static SceneObject InTallColumn(this SceneObject card, int place)
    {
        card.Get<ScreenAnchor>()!.ShiftPerSpareHeight = new Vector2(0, -place * ColumnSpreadPerCard);
        return card;
    }
}
