using static Rosin.Content.Kit;

namespace Rosin.Content;

/// <summary>The ceremony of a reward box: the box lands, opens with a burst of light, and gives its cards one by one.</summary>
internal static class RewardBoxScreen
{
    private const int BoxSize = 220;

    // A screen taller than the layout, as 4:3 is, draws the ceremony larger and spreads it over the height, in these many pixels, or
    // times larger, for each pixel of height more. The closed box rises under its name and grows, and its words follow it up.
    private const float TallBoxGrowth = 0.4f / 240;
    private const float TallBoxRise = 160f / 240;
    private const float TallWordsRise = 110f / 240;

    /// <summary>The rewards as they come out of the box, with what they bring under them.</summary>
    private const float TallRewardsGrowth = 0.25f / 240;
    private const float TallRewardsRise = 60f / 240;

    /// <summary>What the box gave: the heading keeps to the top, the rewards grow, and the words to close go down.</summary>
    private const float TallOverviewGrowth = 0.2f / 240;
    private const float TallCloseDrop = 70f / 240;

    public static SceneObject Build() => ScreenRoot("Reward_Boxes", LobbyKit.BoxOpeningOrder, ui =>
    {
        Reward_Boxes boxes = ui.Add<Reward_Boxes>();
        ui.Backdrop(Theme.Midnight with { A = 0.94f });
        ui.TouchArea("Tap", Anchor.Center, (4000, 2000), boxes.OnClick_Open);
        SceneObject steps = ui.Group("Steps");
        SceneObject every = steps.Group("Every box");
        every.Image("glow", (0, 60), (900, 600), Theme.Sky with { A = 0.18f });
        // The box's name stands over it, in the place of the queue of boxes that shows while several are opened, on a card of its own
        // that keeps the dimmed lobby's words behind it from reading through.
        SceneObject name = every.Group("Box name", Anchor.Top.Inset(0, 32), (360, 72));
        name.Card("Back", Anchor.Center, (360, 72), Theme.Navy);
        boxes.label_boxname = name.Label("", Anchor.Center, 320, Theme.Title);
        SceneObject closed = steps.Group("Closed");
        SceneObject rewards = steps.Group("Rewards").Hidden();
        SceneObject overview = steps.Group("Overview").Hidden();
        boxes.gos_child = [closed, rewards, overview, every];
        Closed(closed, boxes);
        Rewards(rewards, boxes);
        Overview(overview, boxes);
        Remaining(every, boxes);
        // The box that moves off as the box opens stands where the closed one did.
        boxes.sprite_movebox = ui.Image("Box_close", (0, -40), (BoxSize, BoxSize)).Hidden();
        Tall(boxes.sprite_movebox.Owner, TallBoxGrowth, TallBoxRise);
        boxes.m_Reward_Boxes_Navigator = Navigator(ui);
        SceneObject gold = Tall(ui.Group("Full card gold", (0, -250), (240, 48)).Hidden(), TallRewardsGrowth, TallRewardsRise);
        gold.Icon("gold", Anchor.Left.Inset(20), 32);
        boxes.label_maxcardgold = gold.Label("", Anchor.Left.Inset(64), 160, Theme.Title.In(Theme.Amber), TextAlignment.Left);
        boxes.go_goldeffectTarget = gold;
        // The coins of the gold paid for a card at its top level, more of them the higher its grade: Normal, Bronze, Silver, Gold.
        boxes.gos_goldmoneyeffect = [LobbyBars.Flight(4), LobbyBars.Flight(6), LobbyBars.Flight(8), LobbyBars.Flight(10)];
        boxes.label_maxcardgold.Owner.Transform.Parent!.Owner.SetActive(false);
    });

    public static SceneObject GoodsCard() => LobbyKit.Piece("GoodsCard", ui =>
    {
        GoodsCard card = ui.Add<GoodsCard>();
        // As tall as a player card and as high, so that the two stand level in a row of rewards.
        SceneObject face = ui.Card("Face", (0, 5), (180, 236), Theme.Raised);
        face.Image("glow", (0, 24), (200, 160), Theme.Amber with { A = 0.35f });
        card.sprite_goodsimg = face.Image("icon_item_11", (0, 28), (120, 120));
        card.label_goodsname = face.Label("", Anchor.Top.Inset(0, 12), 160, Theme.Tag);
        card.label_goodscount = face.Label("", Anchor.Bottom.Inset(0, 24), 160, Theme.Title);
    });

    private static void Closed(SceneObject step, Reward_Boxes boxes)
    {
        SceneObject box = Tall(step.Group("Box", (0, -40), (BoxSize, BoxSize)), TallBoxGrowth, TallBoxRise);
        boxes.sprite_step1_boxline = box.Image("Box_line", Anchor.Center, (520, 520)).Named("Rays").Pulsing(1.05f, 1.6f);
        boxes.sprite_BoxImage = box.Image("Box_close", Anchor.Center, (BoxSize, BoxSize)).Named("Picture");
        (boxes.sprite_step1_boxtop, boxes.sprite_step1_boxbottom) = box.BoxParts(BoxSize);
        boxes.sprite_step1_boxtop.Owner.SetActive(false);
        boxes.sprite_step1_boxbottom.Owner.SetActive(false);
        boxes.anim_Step1 = box.Animate(
            new KeyedClip("BoxComeOn", 0.8f).Drop("Picture", 420).Fade("Rays", (0, 0), (0.8f, 1)),
            new KeyedClip("BoxClose_Idle", 1.6f, ClipWrap.Loop).Scale("Picture", (0, 1), (0.8f, 1.04f), (1.6f, 1)));
        boxes.anim_Step1.PlaysOnEnable = true;
        Tall(step.Label(Text("Box_TapToOpen"), (0, -250), 600, Theme.Heading.Sized(26)).Owner.Pulsing(1.05f, 0.8f), 0, TallWordsRise);
    }

    private static void Rewards(SceneObject step, Reward_Boxes boxes)
    {
        Tall(step, TallRewardsGrowth, TallRewardsRise);
        SceneObject burst = step.Group("Burst", (0, 0), (BoxSize, BoxSize));
        boxes.sprite_step2_boxline = burst.Image("Box_line", Anchor.Center, (620, 620), Theme.White with { A = 0.55f }).Named("Rays");
        // The opened box, with the closed one's picture behind it, stands under the panels that name each reward, whole, rather
        // than peeking out from behind them.
        boxes.sprite_step2_boxeffect = burst.Image("Box_effect", (0, -304), (120, 96), Theme.White with { A = 0.7f }).Named("Effect");
        (boxes.sprite_step2_boxtop, boxes.sprite_step2_boxbottom) = burst.BoxParts(120);
        boxes.sprite_step2_boxtop.Transform.LocalPosition = new Vector3(0, -294, 0);
        boxes.sprite_step2_boxbottom.Transform.LocalPosition = new Vector3(0, -316, 0);
        boxes.anim_Step2 = burst.Animate(
            new KeyedClip("BoxOpen", 0.6f).Scale("Rays", (0, 0.2f), (0.6f, 1)).Fade("Rays", (0, 0), (0.3f, 0.55f)),
            new KeyedClip("BoxOpen_Idle", 4, ClipWrap.Loop).Turn("Rays", (0, Vector3.Zero), (4, new Vector3(0, 0, 60))));

        SceneObject cardBack = step.Group("Card back", (0, 40), (240, 320));
        boxes.go_step2_card_back_effect = cardBack.Image("glow", Anchor.Center, (420, 480), Theme.Amber with { A = 0.5f }).Owner.Pulsing();
        boxes.go_step2_card_back_effect_particle = cardBack.Image("Box_effect", Anchor.Center, (480, 480), Theme.White with { A = 0.5f }).Owner;
        boxes.sprites_cardback = [cardBack.Image("card_back_03", Anchor.Center, (200, 268), Theme.White with { A = 0.25f })];

        SceneObject player = step.Group("Player", Anchor.Center, (600, 600));
        boxes.tf_playercardparent = player.Group("Card", (0, 40)).Transform;
        player.Animate(
            new KeyedClip("CardComeOut", 0.6f).Slide("Card", (0, 0, -200), (0.6f, 0, 40)).Fade("Card", (0, 0), (0.4f, 1)),
            new KeyedClip("CardComeOutEnd", 0.01f).Slide("Card", (0, 0, 40)).Fade("Card", (0, 1))).PlaysOnEnable = true;
        // Solid, since the opened box stands behind it.
        SceneObject info = player.Card("Info", (0, -210), (420, 104), Theme.Navy);
        boxes.label_cardgrade = info.Label("", Anchor.TopLeft.Inset(20, 12), 200, Theme.Heading, TextAlignment.Left);
        // The level is a tag in amber words, as in the lobby, not a button on amber.
        SceneObject level = info.Pill(Anchor.TopRight.Inset(20, 12), (96, 28), Theme.Raised).Owner;
        level.Label(Text("Lv."), Anchor.Left.Inset(12), 32, Theme.Tag.In(Theme.Amber), TextAlignment.Left);
        boxes.label_lv = level.Label("1", Anchor.Right.Inset(12), 40, Theme.Heading.Sized(18).In(Theme.Amber), TextAlignment.Right);
        boxes.slider_exp = info.Gauge("Cards", Anchor.BottomLeft.Inset(20, 20), (280, 20), Theme.Green);
        boxes.label_slider = info.Label("0/0", Anchor.BottomRight.Inset(20, 16), 96, Theme.Heading.Sized(20), TextAlignment.Right);
        boxes.go_step2_enablelvup = info.Group("Upgrade", Anchor.Top.Inset(0, -20), (160, 32)).Hidden();
        boxes.go_step2_enablelvup.Pill(Anchor.Center, (160, 32), Theme.Green).Owner.Pulsing();
        boxes.go_step2_enablelvup.Label(Text("Box_Upgrade"), Anchor.Center, 150, Theme.Tag.In(Theme.Midnight));

        SceneObject goods = step.Group("Goods", Anchor.Center, (600, 600));
        boxes.tf_goodscardparent = goods.Group("Card", (0, 40)).Transform;
        goods.Animate(
            new KeyedClip("CardComeOut", 0.6f).Slide("Card", (0, 0, -200), (0.6f, 0, 40)).Fade("Card", (0, 0), (0.4f, 1)),
            new KeyedClip("CardComeOutGoodsEnd", 0.01f).Slide("Card", (0, 0, 40)).Fade("Card", (0, 1))).PlaysOnEnable = true;
        SceneObject balance = goods.Card("Balance", (0, -210), (320, 72), Theme.Navy);
        boxes.sprite_moneyicon = balance.Image("icon_gold", Anchor.Left.Inset(24), (40, 40));
        boxes.label_money = balance.Label("0", Anchor.Left.Inset(80), 216, Theme.Title, TextAlignment.Left);
        boxes.gos_step2child = [player, goods];
        player.SetActive(false);
        goods.SetActive(false);
    }

    private static void Overview(SceneObject step, Reward_Boxes boxes)
    {
        // The summary stands on a night of its own: nothing of the lobby shows through behind what the box gave.
        step.Backdrop(Theme.Midnight, blocksTouches: false);
        step.Label(Text("Box_Overview"), (0, 280), 600, Theme.Title).Lowered(-0.5f);
        boxes.sprite_step3_boxline = step.Image("Box_line", (0, 40), (900, 900), Theme.White with { A = 0.3f });
        boxes.sprite_step3_boxeffect = step.Image("Box_effect", (0, 40), (700, 500), Theme.White with { A = 0.4f });
        // Both rows stand on the screen's middle, whatever the number of rewards on them.
        Grid few = step.Row("Four or fewer", (0, 40), 220).With(grid => grid.Pivot = Pivot.Top);
        Grid many = step.Row("More", (0, 40), 176).With(grid => (grid.MaxPerLine, grid.Pivot) = (6, Pivot.Top));
        many.CellHeight = 250;
        many.Transform.LocalScale = Vector3.One * 0.8f;
        boxes.grid_total = [few, many];
        Tall(few.Owner, TallOverviewGrowth, 0);
        Tall(many.Owner, TallOverviewGrowth, 0);

        // On a taller screen a few rewards stand in two lines, centred where the one line would stand.
        TallRewardLines lines = few.Owner.Add<TallRewardLines>();
        (lines.Grid, lines.LineHeight) = (few, 260);
        step.Label(Text("Box_TapToClose"), (0, -300), 600, Theme.Heading.Sized(22).In(Theme.Muted)).Lowered(TallCloseDrop);
    }

    /// <summary>Draws a part of the ceremony larger on a taller screen, and moves it up, by so much for each pixel of height more.</summary>
    private static SceneObject Tall(SceneObject part, float growth, float rise)
    {
        ScreenAnchor anchor = part.GetOrAdd<ScreenAnchor>();
        (anchor.GrowthPerSpareHeight, anchor.ShiftPerSpareHeight) = (growth, anchor.ShiftPerSpareHeight + new Vector2(0, rise));
        return part;
    }

    private static void Remaining(SceneObject every, Reward_Boxes boxes)
    {
        // Clear above the lobby tutorial's Skip, which stands in the corner while its box opens.
        SceneObject remain = every.Group("Remaining", Anchor.BottomLeft.Inset(48, 112), (200, 96));
        // On a card of its own, which keeps the dimmed lobby's box slots behind it from reading as part of the count.
        remain.Card("Back", Anchor.Center, (216, 104), Theme.Navy);
        SceneObject counter = remain.Group("Counter", Anchor.Center, (200, 96));
        counter.Animate(new KeyedClip("Pop", 0.3f).Pop("Count", 1.3f));
        SceneObject grade = counter.Group("Grade", Anchor.Left, (72, 96));
        boxes.sprite_cardgrade = grade.Image("card_mini_normal", Anchor.Center, (60, 80));
        // The words and the count share a column beside the card, centred on it; with no card left to come the screen moves
        // the column to the middle of the box.
        counter.Label(Text("Box_Remaining"), (42, 22), 116, Theme.Tag);
        boxes.label_remaincount = counter.Label("", (42, -14), 116, Theme.Banner.Sized(48)).Named("Count");
    }

    private static Reward_Boxes_Navigator Navigator(SceneObject ui)
    {
        SceneObject bar = ui.Group("Navigator", Anchor.Top.Inset(0, 40), (600, 96)).Hidden();
        Reward_Boxes_Navigator navigator = bar.Add<Reward_Boxes_Navigator>();
        navigator.tf_CardParent = bar.Group("Cards", Anchor.Center).Transform;
        SceneObject card = bar.Group("Box card", Anchor.Center, (88, 88)).Hidden();
        Reward_Boxes_Navigator_BoxCard boxCard = card.Add<Reward_Boxes_Navigator_BoxCard>();
        card.Plate(Anchor.Center, (88, 88), Theme.Raised);
        boxCard.sprite_box = card.Image("Box_close", Anchor.Center, (72, 72)).Named("Picture");
        boxCard.go_next = card.Pill(Anchor.Bottom.Inset(0, -14), (64, 24), Theme.Amber).Owner;
        boxCard.go_next.Label(Text("Box_Next"), Anchor.Center, 60, Theme.Tag.In(Theme.Navy));
        boxCard.m_Animator = card.Animate(new KeyedClip("Open", 0.6f).Pop("Picture", 1.4f).Fade("Picture", (0.3f, 1), (0.6f, 0)));
        navigator.go_Card = card;
        return navigator;
    }
}
