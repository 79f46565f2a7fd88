using static Rosin.Content.Kit;

namespace Rosin.Content;

/// <summary>
/// The shop, one sideways scroll: sales and packages first, then today's picks with the free box, the boxes, and the gold and
/// gem packs at the far end.
/// </summary>
internal static class ShopScreen
{
    private const int CardWidth = 150;
    private const int CardHeight = 210;
    private const int Pitch = 162;
    /// <summary>
    /// Between two sections. Landed on the far end, a screen as narrow as the layout shows the boxes and both kinds of pack whole.
    /// </summary>
    private const int Gap = 24;
    private const int CellHeight = 232;

    /// <summary>How much larger the shelf is drawn for each pixel that the screen is taller than the layout: a quarter at 4:3.</summary>
    private const float ShelfGrowth = 0.25f / 240;

    /// <summary>How far out from the shelf's middle its arrows stand, 40 pixels in from the screen's edges.</summary>
    private const int ArrowsX = 640 - 40;

    /// <summary>Where the shop puts the golden box among the boxes.</summary>
    private static readonly (int X, int Y) GoldBoxPlace = (215, -283);

    /// <summary>
    /// Where the first fixed section starts along the scroll. The shop moves the sections 650 pixels right to make room for one
    /// package card, which is narrower here: from this start the picks follow the card by the sections' own gap.
    /// </summary>
    private const int Start = -452;

    /// <summary>Where each fixed section starts along the scroll, and how many cards to a column of it.</summary>
    private static readonly (int X, int Columns, string Title)[] Sections =
    [
        (Start, 4, "Shop_Daily"),
        (Start + (4 * Pitch) + Gap, 2, "Shop_Boxes"),
        (Start + (6 * Pitch) + (2 * Gap), 2, "Shop_GoldPacks"),
        (Start + (8 * Pitch) + (3 * Gap), 3, "Shop_GemPacks"),
    ];

    public static SceneObject Build() => Panel("Shop", depth: 30, ui =>
    {
        Shop shop = ui.Add<Shop>();
        ui.Backdrop(Theme.Midnight);
        SceneObject bar = ui.Group("Bar", Anchor.Top, (1280, 88));
        bar.Add<ScreenAnchor>().StretchesWidth = true;
        bar.Block(Anchor.Center, (1280, 88), Theme.Navy).Owner.Add<ScreenAnchor>().StretchesWidth = true;
        SceneObject corner = LobbyKit.BarCorner(ui, 88);
        corner.Button("", Anchor.Left.Inset(24), Theme.Secondary, shop.OnClick_Back, "back", (56, 56)).Named("Back");
        corner.Label(Text("Shop_Title"), Anchor.Left.Inset(104), 240, Theme.Title, TextAlignment.Left);

        // The gem and gold balances stand at the bar's right end, their shop button 24 px in from the screen's edge.
        shop.TF_MoneyUIParent = ui.Group("Money bar", Anchor.TopRight.Inset(24 + LobbyBars.MoneyRightReach, 44)).Transform;

        // The window onto the offers follows the screen's width while the shop is open, as the fill sets it at the start.
        ScrollView view = ui.Scroller("Offers", (0, -44), (1280, 600), depth: 31, ScrollMovement.Horizontal).SpanningTheWidth(ScrollSideHints.ShelfMargin);

        // The window fades its cards out over no more than the gap between two of them, so that at rest, with its edge on a gap, the
        // fade lies on no card's name or price; the arrows say that the shelf goes on.
        view.Panel.ClipSoftness = new Vector2(Pitch - CardWidth, 0);
        shop.m_ScrollView = view;
        shop.m_ClipPanel = view.Panel;

        // A screen taller than the layout, as 4:3 is, draws the shelf larger, as tall as the screen leaves room for under the bar, and
        // the window onto it shows fewer cards across; the names and prices read at the size they do at 16:9.
        view.Owner.Transform.Parent!.Get<ScreenAnchor>()!.GrowthPerSpareHeight = ShelfGrowth;

        // Under the last row, at either edge of the screen, an arrow says that the offers go on past that edge; on the shelf drawn
        // larger they keep to the screen's edges.
        ScrollSideHints hints = view.SideHints(ArrowsX, -262, atScreenEdges: true, pages: true);
        hints.Left.Get<ScreenAnchor>()!.ShiftPerSpareHeight = new Vector2(ArrowsX * ShelfGrowth / (1 + (ShelfGrowth * 240)), 0);
        hints.Right.Get<ScreenAnchor>()!.ShiftPerSpareHeight = new Vector2(-ArrowsX * ShelfGrowth / (1 + (ShelfGrowth * 240)), 0);
        SceneObject content = view.Owner.Group("Content", Anchor.Left.Inset(48, 0));
        shop.m_GridPackage = content.Row("Packages", (0, 0), 380);
        SceneObject fixedSections = content.Group("Sections");
        shop.tf_shop = fixedSections.Transform;
        shop.m_Grids = [.. Sections.Select((section, index) => Section(fixedSections, index, section, index == 0 ? shop : null))];
        shop.m_EndRoom = content.Element<Widget>("End room", default, (2, 2));
    });

    public static SceneObject Card() => LobbyKit.Piece("Shop_Card", ui =>
    {
        SceneObject root = ui.Group("Card", Anchor.Center, (CardWidth, CardHeight));
        Shop_Card card = ui.Add<Shop_Card>();
        SceneObject frame = root.Group("Frame", Anchor.Center, (CardWidth, CardHeight));
        frame.Card("Back", Anchor.Center, (CardWidth, CardHeight), Theme.Raised);
        frame.TouchArea("Tap", Anchor.Center, (CardWidth, CardHeight), card.OnClick_Card);

        // The price is a button of its own, which takes touches where it is drawn.
        SceneObject price = root.Group("Price", (0, -85), (128, 36));
        card.btn_money = price.Pressable(price.Image("btn_mini_y_n", Anchor.Center, (128, 36)), card.OnClick_Card);
        card.sprite_moneyback = price.Image("plate", Anchor.Center, (120, 30), Theme.Amber);
        // The coin stands on a navy round: gold on the amber face alone was yellow on yellow.
        price.Disc((-44, 0), 30, Theme.Navy);
        card.sprite_moneyicon = price.Image("icon_gold", (-44, 0), (24, 24));

        // The shop moves the price by its own numbers, which count from a line 37 pixels above the button.
        card.label_price = price.Group("Text", (0, 37)).Label("", (5, -37), 72, Theme.Heading.Sized(18));

        SceneObject sale = root.Group("Sale", Anchor.TopRight.Inset(8), (56, 24)).Hidden();
        sale.Pill(Anchor.Center, (56, 24), Theme.Red);
        card.label_salepercentage = sale.Label("", Anchor.Center, 52, Theme.Tag.In(Theme.White));

        SceneObject player = root.Group("Player", Anchor.Center, (CardWidth, CardHeight));
        card.tf_playercardparent = player.Group("Card", (0, 18)).With(holder => holder.Transform.LocalScale = Vector3.One * 0.62f).Transform;
        card.go_getplayer = player.Group("Bought", (0, 18), (CardWidth, 168));
        // The shade has the card's own shape and covers the whole of it, down over the room where the price stood.
        card.go_getplayer.Image("panel", (0, -18), (CardWidth, CardHeight), Theme.Midnight with { A = 0.72f }).MakeTouchable();
        // The mark lies on the portrait, so that the card's name below it stays readable through the shade.
        card.go_getplayer.Icon("check", (0, 38), 40, Theme.Green);
        card.go_getplayer.Label(Text("Shop_Bought"), (0, 2), 130, Theme.Heading.Sized(18).In(Theme.Green));

        SceneObject box = root.Group("Box", Anchor.Center, (CardWidth, CardHeight));
        card.sprite_back = box.Image("shop_slot_box_normal", (0, 18), (CardWidth - 12, 168), Theme.White with { A = 0.5f });
        card.sprite_pbitemicon = box.Image("Box_close", (0, 26), (104, 104));
        card.label_boxname = box.Label("", Anchor.Top.Inset(0, 12), 136, Theme.Heading.Sized(18));
        SceneObject league = box.Pill(Anchor.TopLeft.Inset(8, 40), (48, 22), Theme.Midnight).Owner;
        league.Icon("trophy", Anchor.Left.Inset(5), 12, Theme.Amber);
        card.label_pbleague = league.Label("", Anchor.Right.Inset(7), 22, Theme.Tag.In(Theme.White), TextAlignment.Right);

        SceneObject pack = root.Group("Pack", Anchor.Center, (CardWidth, CardHeight));
        card.sprite_moneymoneyback = pack.Image("shop_slot_gold", (0, 18), (CardWidth - 12, 168));
        card.sprite_moneyitemicon = pack.Image("icon_item_10", (0, 28), (84, 84));
        card.sprite_moneyitemnameback = pack.Image("shop_slot_name", Anchor.Top.Inset(0, 10), (128, 26));
        card.label_moneyitemname = pack.Label("", Anchor.Top.Inset(0, 12), 120, Theme.Tag);
        card.sprite_moneyitemmoneyicon = pack.Image("icon_gold", (-44, -26), (22, 22));
        card.label_moneyitemcount = pack.Label("", (8, -26), 96, Theme.Heading.Sized(20));

        SceneObject free = root.Group("Free box", Anchor.Center, (CardWidth, CardHeight));
        free.Image("glow", (0, 30), (180, 160), Theme.Amber with { A = 0.4f });
        card.sprite_freeboximg = free.Image("icon_item_01", (0, 30), (104, 104));
        card.label_freeboxname = free.Label("", Anchor.Top.Inset(0, 12), 136, Theme.Heading.Sized(18));
        SceneObject ready = free.Pill((0, -62), (112, 30), Theme.Amber).Owner;
        ready.Label(Text("Shop_Free"), Anchor.Center, 100, Theme.Heading.Sized(18).In(Theme.Navy));
        card.go_getfreebox = free.Group("Waiting", Anchor.Center, (CardWidth, CardHeight));
        card.go_getfreebox.Block((0, -62), (CardWidth - 12, 52), Theme.Raised);
        card.go_getfreebox.Label(Text("Shop_NextFree"), (0, -52), 130, Theme.Tag);
        card.label_freeboxtime = card.go_getfreebox.Label("", (0, -74), 130, Theme.Heading.Sized(18));

        SceneObject lockGroup = root.Group("Lock", Anchor.Center, (CardWidth, CardHeight));
        lockGroup.Block(Anchor.Center, (CardWidth - 8, CardHeight - 8), Theme.Midnight with { A = 0.8f }).MakeTouchable();
        lockGroup.Icon("lock", (0, 24), 48, Theme.Muted);
        card.label_lockbyleague = lockGroup.Paragraph("", (0, -40), (130, 48), Theme.Small);
        card.gos_child = [price, sale, player, box, pack, free, frame, lockGroup];
    });

    public static SceneObject GoldBox() => LobbyKit.Piece("Shop_GoldenBox", ui =>
    {
        // The shop puts this card at its own place, one card further right and lower than the fourth cell of the boxes; its
        // face is drawn back by that much, so that it stands in that cell.
        SceneObject root = ui.Group("Card", Anchor.Center.Move((1 * Pitch) - GoldBoxPlace.X, -CellHeight - GoldBoxPlace.Y), (CardWidth, CardHeight));
        Shop_GoldBox box = ui.Add<Shop_GoldBox>();
        root.Card("Back", Anchor.Center, (CardWidth, CardHeight), Theme.Raised);
        root.Image("Box_effect", (0, 24), (200, 200));
        root.Image("Box_close", (0, 24), (108, 108));
        box.label_boxname = root.Label("", Anchor.Top.Inset(0, 12), 136, Theme.Heading.Sized(18).In(Theme.Amber));
        SceneObject league = root.Pill(Anchor.TopLeft.Inset(8, 40), (48, 22), Theme.Midnight).Owner;
        league.Icon("trophy", Anchor.Left.Inset(5), 12, Theme.Amber);
        box.label_pbleague = league.Label("", Anchor.Right.Inset(7), 22, Theme.Tag.In(Theme.White), TextAlignment.Right);
        // Priced like the other boxes: the same button, in the same place, on the same plate.
        SceneObject price = root.Group("Price", (0, -85), (128, 36));
        price.Pressable(price.Image("btn_mini_y_n", Anchor.Center, (128, 36)), box.OnClick_Card);
        price.Image("plate", Anchor.Center, (120, 30), Theme.Amber);
        box.sprite_moneyicon = price.Image("icon_cash", Anchor.Left.Inset(12), (24, 24));
        box.label_price = price.Label("", Anchor.Left.Inset(44), 72, Theme.Heading.Sized(18).In(Theme.Navy), TextAlignment.Left);
        root.TouchArea("Tap", (0, 24), (CardWidth, 140), box.OnClick_Card);
    });

    public static SceneObject TimeSale() => LobbyKit.Piece("Shop_Package", ui =>
    {
        SceneObject root = ui.Group("Card", Anchor.Center, (360, 440));
        Shop_TimeSale sale = ui.Add<Shop_TimeSale>();
        root.Card("Back", Anchor.Center, (360, 440), Theme.Raised);
        sale.sprite_package = root.Image("icon_gift", (0, 60), (200, 200));
        sale.label_lv = root.Label("", Anchor.Top.Inset(0, 16), 320, Theme.Title);
        SceneObject time = root.Group("Time", (0, -100), (200, 32));
        time.Icon("clock", Anchor.Left, 24, Theme.Muted);
        sale.label_time = time.Label("", Anchor.Left.Inset(32), 160, Theme.Heading, TextAlignment.Left);
        SceneObject price = root.Group("Price", Anchor.Bottom.Inset(0, 20), (200, 48));
        price.Pressable(price.Image("btn_mini_y_n", Anchor.Center, (200, 48)), sale.OnClick_TimeSale);
        price.Disc(Anchor.Left.Inset(13), 34, Theme.Navy);
        sale.sprite_moneyicon = price.Image("icon_gold", Anchor.Left.Inset(16), (28, 28));
        sale.label_price = price.Label("", Anchor.Left.Inset(52), 136, Theme.Heading.In(Theme.Navy), TextAlignment.Left);
        sale.go_buycomplete = root.Group("Bought", Anchor.Center, (360, 440)).Hidden();
        sale.go_buycomplete.Block(Anchor.Center, (352, 432), Theme.Midnight with { A = 0.75f }).MakeTouchable();
        sale.go_buycomplete.Label(Text("Shop_Bought"), Anchor.Center, 300, Theme.Title.In(Theme.Green));
    });

    public static SceneObject Package() => LobbyKit.Piece("Shop_Package_Offer", ui =>
    {
        SceneObject root = ui.Group("Card", Anchor.Center, (360, 440));
        Shop_Package package = ui.Add<Shop_Package>();
        root.Card("Back", Anchor.Center, (360, 440), Theme.Raised);
        root.Label(Text("Shop_Package"), Anchor.Top.Inset(0, 16), 320, Theme.Tag.In(Theme.Amber));
        package.label_title = root.Label("", Anchor.Top.Inset(0, 40), 320, Theme.Title);
        package.label_league = root.Label("", Anchor.Top.Inset(0, 84), 320, Theme.Small);
        root.Image("icon_item_20", (0, 20), (140, 140));
        package.label_currencyAmount = root.Label("", (0, -70), 300, Theme.Title.In(LobbyKit.Gem));
        SceneObject time = root.Group("Time", (0, -116), (200, 32));
        time.Icon("clock", Anchor.Left, 24, Theme.Muted);
        package.label_remaintime = time.Label("", Anchor.Left.Inset(32), 160, Theme.Heading, TextAlignment.Left);
        // Nothing here is bought by a tap, so its price stands on a plate rather than on a button.
        SceneObject price = root.Group("Price", Anchor.Bottom.Inset(0, 20), (200, 48));
        price.Plate(Anchor.Center, (200, 48), Theme.Navy);
        package.label_price = price.Label("", Anchor.Center, 180, Theme.Heading.In(Theme.Amber));
    });

    private static Grid Section(SceneObject sections, int index, (int X, int Columns, string Title) section, Shop? daily)
    {
        SceneObject group = sections.Group(section.Title, (section.X, 0));
        int width = section.Columns * Pitch;
        group.Label(Text(section.Title), (width / 2f, 262), 300, Theme.Heading.Sized(22).In(Theme.Amber));
        if (daily != null)
        {
            SceneObject renew = group.Group("Renew", ((width / 2f) + 200, 262), (160, 28));
            renew.Icon("clock", Anchor.Left, 20, Theme.Muted);
            daily.label_time = renew.Label("", Anchor.Left.Inset(28), 120, Theme.Heading.Sized(18), TextAlignment.Left);
        }

        Grid grid = group.Row("Cards", (Pitch / 2f, 118), Pitch);
        (grid.MaxPerLine, grid.CellHeight) = (section.Columns, CellHeight);
        return grid;
    }
}
