using static Rosin.Content.Kit;

namespace Rosin.Content;

/// <summary>The quests: three quest cards side by side and, above them, the quest box that their medals fill.</summary>
internal static class QuestScreen
{
    private const int CardWidth = 340;
    private const int CardHeight = 360;

    /// <summary>How much larger the quest box and the cards are drawn for each pixel that the screen is taller than the layout: a tenth at 4:3.</summary>
    private const float TallGrowth = 0.1f / 240;

    /// <summary>
    /// How many pixels taller a card stands, in its own pixels, for each pixel that the screen is taller than the layout: at 4:3 the
    /// cards reach down to 60 pixels above the screen's foot, and their rows spread out over the height they gain.
    /// </summary>
    private const float TallStretch = 180f / 240;

    public static SceneObject Build() => Panel("QuestUI", depth: 30, ui =>
    {
        QuestUI quests = ui.Add<QuestUI>();
        ui.Backdrop(Theme.Midnight);
        SceneObject bar = ui.Group("Bar", Anchor.Top, (1280, 88));
        bar.Block(Anchor.Center, (1280, 88), Theme.Navy).Owner.Add<ScreenAnchor>().StretchesWidth = true;
        SceneObject corner = LobbyKit.BarCorner(ui, 88);
        corner.Button("", Anchor.Left.Inset(24), Theme.Secondary, quests.OnClick_Close, "back", (56, 56)).Named("Back");
        corner.Label(Text("Quest_Title"), Anchor.Left.Inset(104), 240, Theme.Title, TextAlignment.Left);

        SceneObject box = ui.Card("Quest box", Anchor.Top.Inset(0, 104), (720, 128), Theme.Raised);
        // Drawn larger on a taller screen, with its top where it stands under the bar at 16:9.
        ScreenAnchor boxGrows = box.Get<ScreenAnchor>()!;
        (boxGrows.GrowthPerSpareHeight, boxGrows.ShiftPerSpareHeight) = (TallGrowth, new Vector2(0, -64 * TallGrowth));
        SceneObject picture = box.Group("Box", Anchor.Left.Inset(24), (96, 96));
        quests.sprite_rewardbox = picture.Image("Box_close", Anchor.Center, (96, 96)).Named("Picture");
        quests.m_CanGetAnim = picture.Animate(
            new KeyedClip("QuestBox", 0.1f).Scale("Picture", (0, 1)),
            new KeyedClip("QuestBoxOpenIdle", 1.2f, ClipWrap.Loop).Shake("Picture", 6));
        quests.label_boxname = box.Label("", Anchor.TopLeft.Inset(136, 16), 260, Theme.Heading.Outlined, TextAlignment.Left);
        quests.label_boxleague = box.Label("", Anchor.TopLeft.Inset(136, 46), 260, Theme.Small, TextAlignment.Left);
        // The gauge and its count end short of the Open button, which stands at the right once the box is full.
        quests.slider_point = box.Gauge("Medals", Anchor.BottomLeft.Inset(136, 24), (296, 20), Theme.Green);
        SceneObject medals = box.Group("Medal count", Anchor.BottomLeft.Inset(444, 18), (104, 32));
        medals.Icon("item_30", Anchor.Left, 28);
        quests.label_slider = medals.Label("0/0", Anchor.Left.Inset(32), 72, Theme.Heading.Sized(20), TextAlignment.Left);
        // A collected quest's medals fly from its card into this count, which refills the screen when the last of them lands.
        quests.arr_SO_MoneyEffect = [LobbyBars.Flight(5)];
        SceneObject collect = box.Group("Collect", Anchor.Right.Inset(24), (140, 56));
        collect.Button(Text("Quest_BoxOpen"), Anchor.Center, Theme.Primary, quests.OnClick_Get, "gift", (140, 56));
        quests.gos_CanGetReward = [collect];
        quests.label_medalstogo = box.Paragraph("", Anchor.Right.Inset(24), (140, 56), Theme.Body.Sized(16).In(Theme.Muted), TextAlignment.Center);

        ScrollView view = ui.Scroller("Quest cards", (0, -120), (1120, 400), depth: 31, ScrollMovement.Horizontal);
        quests.m_ScrollView = view;
        // On a taller screen the cards grow, and stand taller still: the window onto them grows with them.
        view.Owner.Transform.Parent!.Owner.Add<ScreenAnchor>().GrowthPerSpareHeight = TallGrowth;
        view.Owner.Add<ScreenAnchor>().StretchPerSpareHeight = TallStretch;
        view.ContentPivot = Pivot.Top;
        // The cards stand centred on the screen, however many of them there are.
        quests.m_Grid = view.Owner.Group("Content", (0, 0)).Add<Grid>();
        (quests.m_Grid.CellWidth, quests.m_Grid.Pivot) = (CardWidth + 24, Pivot.Top);
        quests.go_QuestCard = Card(view.Owner).Hidden();
        quests.go_NextQuest = ui.Group("No quests", (0, -120), (600, 120)).Hidden();
        quests.go_NextQuest.Label(Text("Quest_NextQuest"), Anchor.Top, 560, Theme.Heading);
        quests.label_nextquesttime = quests.go_NextQuest.Label("", Anchor.Bottom, 300, Theme.Banner.Sized(48));
    });

    private static SceneObject Card(SceneObject parent)
    {
        SceneObject root = parent.Group("Quest card", Anchor.Center, (CardWidth, CardHeight));
        QuestCard card = root.Add<QuestCard>();
        root.Add<ScreenAnchor>().StretchPerSpareHeight = TallStretch;
        root.Card("Back", Anchor.Center, (CardWidth, CardHeight), Theme.Raised).Taller(TallStretch);
        card.gos_Title =
        [
            root.Image("panel_top", Anchor.Top, (CardWidth, 64), Theme.Steel).Owner.Lowered(-TallStretch / 2),
            root.Image("panel_top", Anchor.Top, (CardWidth, 64), Theme.Red).Owner.Hidden().Lowered(-TallStretch / 2),
        ];

        SceneObject progressing = root.Group("Progressing", Anchor.Center, (CardWidth, CardHeight));
        // A taller card keeps its title in the band at its top and its buttons at its foot, and spreads the rows between them.
        card.label_title = progressing.Label("", Anchor.Top.Inset(0, 18), CardWidth - 40, Theme.Heading).Lowered(-TallStretch / 2);
        card.label_desc = progressing.Paragraph("", Anchor.Top.Inset(0, 80), (CardWidth - 48, 64), Theme.Body).Lowered(-TallStretch / 4);
        // The mark that a new player card wears, on the lower edge of the title band, clear of the title however long it is.
        card.go_New = progressing.Image("card_new", Anchor.TopRight.Inset(16, 52), (48, 24)).Named("New").Owner.Hidden().Lowered(-TallStretch / 2);
        SceneObject reward = progressing.Plate((0, 10), (CardWidth - 48, 72), Theme.Navy).Owner;
        card.sprite_rewardicon = reward.Image("icon_item_10", Anchor.Left.Inset(12), (52, 52));
        card.label_rewardquantity = reward.Label("", Anchor.Left.Inset(72), 100, Theme.Heading, TextAlignment.Left);
        reward.Icon("item_30", Anchor.Right.Inset(76), 32);
        card.label_rewardpoint = reward.Label("", Anchor.Right.Inset(16), 56, Theme.Heading.In(Theme.Green), TextAlignment.Right);
        card.tf_MedalStart = reward.Group("Medal start", Anchor.Right.Inset(76)).Transform;
        // The bar and its count keep the reward plate's margins, so that the count ends where the plate does, clear of the card's edge.
        card.slider_progress = progressing.Gauge("Progress", (-36, -56), (CardWidth - 120, 18), Theme.Amber).Lowered(TallStretch / 4);
        card.label_slider = progressing.Label("", (CardWidth / 2 - 56, -56), 64, Theme.Heading.Sized(18), TextAlignment.Right).Lowered(TallStretch / 4);
        card.go_EventTime = progressing.Group("Event time", (-110, -92), (28, 28)).Lowered(TallStretch / 4);
        card.go_EventTime.Icon("clock", Anchor.Center, 20, Theme.Muted);
        card.go_btnChange = progressing.Button(Text("Quest_Change"), Anchor.Bottom.Inset(0, 20).Move(-80, 0), Theme.Secondary, card.OnClick_Change, "replay", (140, 48)).Owner.Lowered(TallStretch / 2);
        SceneObject collect = progressing.Group("Collect", Anchor.Bottom.Inset(0, 20).Move(80, 0), (140, 48)).Lowered(TallStretch / 2);
        collect.Button(Text("Quest_Collect"), Anchor.Center, Theme.Primary, card.OnClick_Get, "gift", (140, 48));
        card.gos_CanGetReward = [collect];
        card.go_Progressing = progressing;

        card.go_NextQuest = root.Group("Placeholder", Anchor.Center, (CardWidth, CardHeight)).Hidden();
        // The time runs on the line under its caption, where a quest's card shows its own time.
        card.go_NextQuest.Icon("clock", (0, 20), 64, Theme.Muted);
        card.go_NextQuest.Label(Text("Quest_NextQuest"), (0, -54), CardWidth - 40, Theme.Heading.In(Theme.Muted));
        card.label_nextquesttime = root.Label("", (0, -92), 280, Theme.Heading.Sized(18).In(Theme.Muted));
        return root;
    }
}
