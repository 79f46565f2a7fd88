using static Rosin.Content.Kit;

namespace Rosin.Content;

/// <summary>The popups that ask before a purchase: the shop's, the shared pay-with-gems-or-gold one, and what a box holds.</summary>
internal static class PurchaseScreens
{
    private static readonly string[] GradeNames = ["NormalCard", "BronzeCard", "SilverCard", "GoldCard"];
    private static readonly Color[] GradeInks = [Color.FromHex(0xA7B797), Color.FromHex(0xB6A193), Color.FromHex(0x9ABCE8), Theme.Amber];

    /// <summary>The shop's popup: what is sold above, and along its foot the price, labelled, beside the button that buys it.</summary>
    public static SceneObject ShopBuyPopup() => Panel("Shop_BuyPopup", depth: 60, ui =>
    {
        Shop_BuyPopup popup = ui.Add<Shop_BuyPopup>();
        ui.Backdrop();
        const int Width = 720;
        const int Height = 440;
        SceneObject card = ui.Card("Card", Anchor.Center, (Width, Height));
        card.CloseButton(popup.OnClick_Back);
        card.Button("", Anchor.TopLeft.Inset(12), Theme.Secondary, popup.OnClick_Tip, "help", (48, 48)).Named("Tip");

        // The card on the left, and beside it its name, the copies the player has towards the next level and the copies this pick adds.
        // They fill the popup down to its foot, as a box's contents do, with no empty band above the price.
        SceneObject daily = card.Group("Daily card", Anchor.Center, (Width, Height));
        // A pick of several copies stacks them down and to the right, the last of five still clear of the words beside it.
        popup.tfs_playercardparent =
            [.. Enumerable.Range(0, 5).Select(i => daily.Group($"Card {i + 1}", (-220 + (i * 8), 30 - (i * 6))).With(holder => holder.Transform.LocalScale = Vector3.One).Transform)];
        popup.label_pcname = daily.Label("", (116, 150), 380, Theme.Title, TextAlignment.Left);
        SceneObject count = daily.Group("Card count", (116, 66), (380, 76));
        count.Label(Text("Shop_Cards"), Anchor.TopLeft, 296, Theme.Tag, TextAlignment.Left);
        popup.slider_pc = count.Gauge("Cards", Anchor.TopLeft.Inset(0, 26), (296, 20), Theme.Green);
        popup.label_slider = count.Label("0/0", Anchor.TopRight.Inset(0, 22), 72, Theme.Heading, TextAlignment.Right);
        // The pill swells as it pulses: it stands in from the bar's left end and clear below it by more than it grows.
        popup.go_pcupgrade = count.Group("Upgrade", Anchor.BottomLeft.Inset(8, 2), (160, 24));
        popup.go_pcupgrade.Pill(Anchor.Center, (160, 24), Theme.Green).Owner.Pulsing();
        popup.go_pcupgrade.Label(Text("Box_Upgrade"), Anchor.Center, 150, Theme.Tag.In(Theme.Midnight));
        SceneObject copies = daily.Plate((116, -50), (380, 56), Theme.Raised).Named("Copies").Owner;
        copies.Label(Text("Shop_InThisPick"), Anchor.Left.Inset(16), 240, Theme.Body.Sized(18).In(Theme.Muted), TextAlignment.Left);
        copies.Label("x", Anchor.Right.Inset(72), 20, Theme.Heading.In(Theme.Muted), TextAlignment.Right);
        popup.label_pccardcount = copies.Label("", Anchor.Right.Inset(16), 56, Theme.Title.Sized(26), TextAlignment.Right);

        SceneObject pack = card.Group("Pack", Anchor.Center, (Width, Height));
        popup.label_bgname = pack.Label("", Anchor.Top.Inset(0, 24), 560, Theme.Title);
        pack.Image("glow", (0, 56), (340, 220), Theme.Amber with { A = 0.35f });
        popup.sprite_bgimg = pack.Image("icon_item_10", (0, 56), (160, 160));
        popup.label_bgcount = pack.Label("", (0, -56), 400, Theme.Banner.Sized(40));

        // The box on the left; beside it the gold it gives and the cards it holds, and under those the cards of each grade it is sure
        // to give, in a frame of their own.
        SceneObject box = card.Group("Box", Anchor.Center, (Width, Height));
        popup.label_boxname = box.Label("", Anchor.Top.Inset(0, 24), 560, Theme.Title);
        box.Image("Box_effect", (-180, 20), (280, 280));
        popup.sprite_boximg = box.Image("Box_close", (-180, 20), (190, 190));
        BoxContents(box.Group("Contents", (130, 24), (360, 212)), popup);

        // Along the foot: the price, with its label, on the left, and the button on the right.
        SceneObject price = card.Plate(Anchor.BottomLeft.Inset(40, 28), (300, 64), Theme.Raised).Named("Price").Owner;
        price.Label(Text("Shop_Price"), Anchor.Left.Inset(20), 100, Theme.Body.Sized(18).In(Theme.Muted), TextAlignment.Left);
        popup.sprite_priceicon = price.Image("icon_gold", Anchor.Left.Inset(124), (32, 32));
        popup.label_price = price.Label("", Anchor.Left.Inset(166), 120, Theme.Title.Sized(28), TextAlignment.Left);
        popup.label_currency = price.Label("", Anchor.Left.Inset(124), 160, Theme.Heading.In(Theme.Muted), TextAlignment.Left);
        // The button's word is the buy group: once a daily card is bought it gives way to the word that the purchase is done, and
        // the same button closes the popup.
        popup.btn_Button = card.Button("", Anchor.BottomRight.Inset(40, 28), Theme.Primary, popup.OnClick_Buy, size: (300, 64)).Named("Buy");
        SceneObject face = popup.btn_Button.Face!.Owner;
        SceneObject buy = face.Group("Buy", Anchor.Center, (300, 64));
        TextStyle word = Theme.Heading.Sized(22).In(Theme.Primary.Ink);
        buy.Icon("check", Anchor.Left.Inset(16), 28, Theme.Primary.Ink);
        buy.Label(Text("Shop_Buy"), (18, 1), 240, word);
        popup.label_confirm = face.Label(Text("Shop_Confirm"), (0, 1), 276, word).Hidden();
        popup.gos_child = [daily, pack, box, price, buy];
        daily.SetActive(false);
        pack.SetActive(false);
        box.SetActive(false);
    });

    public static SceneObject BuySomething() => ScreenRoot("Popup_BuySomething", LobbyKit.PayPopupOrder, ui =>
    {
        PopupBuySomething popup = ui.Add<PopupBuySomething>();
        ui.Backdrop();
        SceneObject card = ui.Card("Card", Anchor.Center, (720, 520));
        popup.btn_close = card.CloseButton();

        SceneObject boxView = card.Group("Box", Anchor.Center, (720, 520));
        popup.label_title = boxView.Label("", Anchor.Top.Inset(0, 28), 560, Theme.Title);
        popup.label_msg = boxView.Label("", Anchor.Top.Inset(0, 72), 600, Theme.Body.In(Theme.Muted));
        popup.tf_BoxParent = boxView.Group("Contents", (0, 10)).Transform;
        SceneObject time = boxView.Group("Time", Anchor.Bottom.Inset(0, 112), (240, 32));
        time.Icon("clock", Anchor.Left.Inset(20), 24, Theme.Muted);
        popup.label_time = time.Label("", Anchor.Left.Inset(56), 160, Theme.Heading, TextAlignment.Left);

        SceneObject appearance = card.Group("Appearance", Anchor.Center, (720, 520));
        appearance.Label(Text("Popup_Buy_Title"), Anchor.Top.Inset(0, 28), 560, Theme.Title);
        popup.tf_ImgParent = appearance.Group("Picture", (0, 40)).Transform;

        SceneObject message = card.Group("Message", Anchor.Center, (720, 520));
        popup.label_OnlyMessageTitle = message.Label("", Anchor.Top.Inset(0, 28), 560, Theme.Title);
        popup.label_OnlyMessage = message.Paragraph("", (0, 50), (600, 180), Theme.Body.Sized(24));
        popup.gos_popup = [boxView, appearance, message];

        SceneObject price = card.Group("Price", Anchor.Bottom.Inset(0, 112), (240, 40)).Named("Price");
        price.Transform.LocalPosition += new Vector3(170, 0, 0);
        popup.sprite_price = price.Image("icon_cash", Anchor.Left.Inset(20), (32, 32));
        popup.label_price = price.Label("", Anchor.Left.Inset(64), 150, Theme.Title.Sized(28), TextAlignment.Left);
        popup.btn_cancel = card.Button(Text("Popup_Buy_Cancel"), Anchor.Bottom.Inset(0, 28).Move(-160, 0), Theme.Secondary, null, "close", (280, 64));
        popup.btn_ok = card.Button(Text("Popup_Buy_OK"), Anchor.Bottom.Inset(0, 28).Move(160, 0), Theme.Primary, null, "check", (280, 64));
    });

    public static SceneObject RewardBoxContents() => LobbyKit.Piece("SeasonPassRewardBox", ui =>
    {
        BoxCommomUIControl contents = ui.Add<BoxCommomUIControl>();
        SceneObject picture = ui.Group("Picture", Anchor.Center, (560, 200));
        picture.Image("Box_effect", (0, 0), (260, 260));
        contents.sprite_boximg = picture.Image("Box_close", Anchor.Center, (180, 180));
        contents.go_OnlyBoxImage = picture;
        SceneObject inside = ui.Group("Inside", Anchor.Center, (560, 200));
        contents.label_boxname = inside.Label("", Anchor.Top, 300, Theme.Heading.In(Theme.Amber));
        BoxContents(inside.Group("Contents", (0, -16), (360, 180)), contents);
        contents.go_BoxContents = inside;
        // At the box's top right, within the small reward card of the season pass as well as beside the contents of a popup.
        ui.Button("", Anchor.Center.Move(130, 100), Theme.Secondary, contents.OnClick_QuestionMark, "help", (48, 48)).Named("What's inside");
    });

    /// <summary>The gold a box gives and the cards of each grade it is sure to give, in four layouts by how many grades.</summary>
    private static void BoxContents(SceneObject area, BoxCommomUIControl contents)
    {
        // The sure cards stand in a frame under the two figures, headed by what they are where there is room for a heading.
        Widget size = area.Get<Widget>()!;
        SceneObject sure = area.Plate(Anchor.Bottom, (size.Width, size.Height - 68), Theme.Raised with { A = 0.6f }).Named("Sure cards").Owner;
        if (size.Height >= 200)
        {
            sure.Label(Text("Shop_SureCards"), Anchor.TopLeft.Inset(14, 8), size.Width - 28, Theme.Tag, TextAlignment.Left);
        }
        SceneObject gold = area.Plate(Anchor.TopLeft, (172, 56), Theme.Raised).Owner;
        gold.Icon("gold", Anchor.Left.Inset(12), 28);
        gold.Label(Text("Shop_GoldRange"), Anchor.TopLeft.Inset(48, 6), 110, Theme.Tag, TextAlignment.Left);
        contents.label_boxgetgoldminmax = gold.Label("", Anchor.BottomLeft.Inset(48, 6), 116, Theme.Heading.Sized(18), TextAlignment.Left);
        SceneObject total = area.Plate(Anchor.TopRight, (172, 56), Theme.Raised).Owner;
        total.Image("card_mini_normal", Anchor.Left.Inset(12), (24, 32));
        total.Label(Text("Shop_TotalCards"), Anchor.TopLeft.Inset(48, 6), 110, Theme.Tag, TextAlignment.Left);
        contents.label_boxgettotalcard = total.Label("", Anchor.BottomLeft.Inset(48, 6), 116, Theme.Heading.Sized(18), TextAlignment.Left);
        Label[][] labels = new Label[4][];
        contents.gos_boxcard = new SceneObject[4];
        for (int grades = 1; grades <= 4; grades++)
        {
            SceneObject layout = area.Group($"{grades} grades", Anchor.Bottom.Inset(0, 4), (360, 100)).Hidden();
            labels[grades - 1] = new Label[grades];
            float pitch = 360f / grades;
            for (int grade = 0; grade < grades; grade++)
            {
                SceneObject cell = layout.Group(GradeNames[grade], Anchor.Left.Move((pitch * grade) + (pitch / 2) - 40, 0), (80, 100));
                cell.Image($"card_mini_{new[] { "normal", "bronze", "silver", "gold" }[grade]}", (0, 14), (48, 64));
                labels[grades - 1][grade] = cell.Label("", (0, -36), 76, Theme.Heading.Sized(18).In(GradeInks[grade]));
            }

            contents.gos_boxcard[grades - 1] = layout;
        }

        (contents.labels_1ea, contents.labels_2ea, contents.labels_3ea, contents.labels_4ea) = (labels[0], labels[1], labels[2], labels[3]);
    }
}
