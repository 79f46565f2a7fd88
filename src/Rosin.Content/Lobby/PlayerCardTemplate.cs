using static Rosin.Content.Kit;

namespace Rosin.Content;

/// <summary>
/// The player card: the grade's back and frame, the portrait, position and grade along the top, the name along the bottom
/// and under it the level with the copies collected, and the marks and buttons of selection. The card stands 236 pixels high, and the
/// selection frame and the replace button stay within it and its rim.
/// </summary>
internal static class PlayerCardTemplate
{
    private const int Width = 200;
    private const int Height = 236;
    private const float CountRim = 3;

    /// <summary>The left of the bar of copies that its caption keeps, with the gap after it.</summary>
    private const int CaptionRoom = 57;
    private const int CountRightMargin = 10;
    private static readonly Anchor Body = (0, 5);

    public static SceneObject Build() => Panel("PlayerCard", depth: 20, ui =>
    {
        var card = ui.Add<PlayerCard>();
        // The copies' line is laid out before the card decides which of its words read.
        CaptionGivesWay copiesLine = ui.Add<CaptionGivesWay>();
        LegibleCard legible = ui.Add<LegibleCard>();
        ui.Image("shadow", Body.Move(0, -4), (Width + 28, Height + 28), Color.Black with { A = 0.35f });
        card.Sprite_cardback_Grade = ui.Image("panel", Body, (Width, Height)).Named("Sprite_cardback_Grade");
        card.sprite_back3 = ui.Image("card_normal", Body, (Width - 8, Height - 8)).Named("sprite_back3");
        card.Sprite_RewardLight1 = ui.Image("glow", Body.Move(0, 30), (220, 220)).Named("Sprite_RewardLight1");
        card.Sprite_RewardLight2 = ui.Image("glow", Body.Move(0, 30), (132, 132)).Named("Sprite_RewardLight2");
        card.sprite_face = ui.Image("", Body.Move(0, 24), (164, 164)).Named("sprite_face");
        card.sprite_back4 = ui.Image("plate", Body.Move(0, -78), (Width - 16, 72)).Named("sprite_back4");
        card.sprite_back5 = ui.Block(Body.Move(0, -43), (Width - 16, 3), Theme.White).Named("sprite_back5");
        card.sprite_back1 = ui.Image("card_shine", Body, (Width, Height)).Named("sprite_back1");
        card.sprite_back2 = ui.Image("card_grade_normal", Body, (Width, Height)).Named("sprite_back2");
        Tags(ui, card, legible);
        Bottom(ui, card, legible, copiesLine);
        card.go_touch = ui.TouchArea("go_touch", Body, (Width, Height), card.OnClick_Card).Owner;
        SceneObject gray = ui.Group("Gray", Body, (Width, Height));
        card.sprite_graytouch = gray.Image("panel", Anchor.Center, (Width, Height), new Color(0.12f, 0.13f, 0.16f, 0.55f)).Named("sprite_graytouch");
        card.sprite_graytouch.MakeTouchable();
        card.sprite_graytouch.Owner.Add<Button>().OnClick.Add(card.OnClick_Card);
        Grade(ui, card, legible);
        Badges(ui, card);
        card.go_notouch = ui.Image("panel", Body, (Width, Height), Theme.Midnight with { A = 0.72f }).Named("go_notouch").Owner;
        card.go_notouch.Icon("lock", Anchor.Center, 40, Theme.Muted);
        card.go_notouch.Get<Widget>()!.MakeTouchable();
        card.sprite_select1 = ui.Image("card_select", (0, 5), (220, 248), Theme.Amber).Named("sprite_select1");
        card.sprite_select2 = ui.Image("glow", (0, 5), (220, 248), Theme.Amber with { A = 0.25f }).Named("sprite_select2");
        // The info buttons sit on the portrait's shoulder, clear of the grade above them as they pulse. The level-up one stands on a
        // card at rest too, a way straight to the level-up.
        card.go_info = ui.Button("", Body.Move(72, 56), Theme.Secondary, card.OnClick_Info, "info", (44, 44)).Named("go_info").Owner;
        card.go_info_upgrade = ui.Button("", Body.Move(72, 56), Theme.Positive, card.OnClick_Info, "up", (44, 44))
            .Named("go_info_upgrade").Owner.Pulsing();
        // On the portrait's chest, within the card: clear of the card below it in the collection and of the level and copies.
        card.go_replace = ui.Button(Text("Card_Replace"), Body.Move(0, -14), Theme.Primary, card.OnClick_Replace, "swap", (176, 44))
            .Named("go_replace").Owner;
        card.label_replace = card.go_replace.GetInChildren<Label>(includeInactive: true);
        // On a card drawn small the button keeps its icon, and its word where the word still reads.
        legible.Add(card.label_replace!);
        foreach (SceneObject hidden in (SceneObject[])[card.go_info, card.go_info_upgrade, card.go_replace, card.go_notouch])
        {
            hidden.SetActive(false);
        }

        card.sprite_select1.Owner.SetActive(false);
        card.sprite_select2.Owner.SetActive(false);
    });

    /// <summary>
    /// The position's and the grade's chips side by side along the card's top, each half of the card's width less 8 pixels at the
    /// frame and 12 between them, so that on a card drawn small they still stand apart and neither runs onto the frame. Their words
    /// have all but 3 pixels of a chip at each end, so that the longest, "Outfielder" and "NORMAL", print at the size of the others:
    /// shrunk to fit, a word fell below the least size that reads while its neighbours' still read, and its chip stood empty.
    /// </summary>
    private const int ChipWidth = (Width - (2 * 8) - 12) / 2;

    private const int ChipMiddle = 6 + (ChipWidth / 2);

    /// <summary>Both chips alike, their words at one size, so that they read as a pair of tags.</summary>
    private const int ChipHeight = 26;

    /// <summary>The card's small words: a card shown at the collection's size still reads them at 11 pixels on a 1280×720 screen.</summary>
    private const int Words = 16;

    private static void Tags(SceneObject ui, PlayerCard card, LegibleCard legible)
    {
        // Near solid, so that the cap of a portrait drawn up to the card's top does not show through the position's letters.
        Sprite pill = ui.Pill(Body.Move(-ChipMiddle, 100), (ChipWidth, ChipHeight), Theme.Midnight with { A = 0.96f }).Named("Position");
        card.label_position = pill.Owner.Label("", Anchor.Center, ChipWidth - 6, Theme.Tag.Sized(Words).In(Theme.White).Outlined);
        legible.Add(card.label_position, pill);
        Hug(ui, pill, card.label_position, side: -1);
    }

    /// <summary>
    /// Each chip hugs its word, from its corner of the card: the longest pair still has the gap between them, and any other pair
    /// stands further apart, so that the two read as two tags even where the portrait's cap shows dark between them.
    /// </summary>
    private static void Hug(SceneObject owner, Sprite chip, Label word, int side)
    {
        ChipHugsWord hug = owner.Add<ChipHugsWord>();
        (hug.Chip, hug.Word, hug.Margin, hug.Side) = (chip, word, ChipMargin, side);
    }

    /// <summary>The room at each end of a chip's word, where the chip's width leaves it.</summary>
    private const int ChipMargin = 5;

    /// <summary>
    /// The grade, drawn over the shade of a card not yet owned: the grade is what a league's row of cards tells, and it stays as
    /// readable on a card shown at half size as the screen's own small tags.
    /// </summary>
    private static void Grade(SceneObject ui, PlayerCard card, LegibleCard legible)
    {
        SceneObject grade = ui.Group("Grade", Body.Move(ChipMiddle, 100), (ChipWidth, 30));
        // On the same dark pill as the position, and at its size: white letters alone are lost on the gold and silver backs. The
        // longest grade fits whole, so that every card of a size shows its grade or none does.
        Sprite back = grade.Pill(Anchor.Center, (ChipWidth, ChipHeight), Theme.Midnight with { A = 0.96f }).Named("Back");
        card.label_gradetext = grade.Label("", Anchor.Center, ChipWidth - 6, Theme.Tag.Sized(Words).In(Theme.White).Outlined);
        legible.Add(card.label_gradetext, back);
        Hug(grade, back, card.label_gradetext, side: 1);

        // A collection card drawn too small for its chips, as in a 4:3 window, keeps its grade in larger letters on one chip across its
        // top, where the position's and the grade's stood.
        Sprite wide = ui.Pill(Body.Move(0, 99), (Width - 20, 34), Theme.Midnight with { A = 0.96f }).Named("Compact grade back");
        Label compactGrade = wide.Owner.Label("", Anchor.Center, Width - 28, Theme.Tag.Sized(Compact - 2).In(Theme.White).Outlined).Named("Compact grade");
        legible.Add([card.label_gradetext], compactGrade, () => card.label_gradetext.Text,
            () => card.m_PlayerCardKind == PlayerCard.PlayerCardKind.a03_Collect && grade.IsActive, wide);
        // A padlock on the portrait's shoulder, under the grade, while the card's league is still to reach; it lights and fades
        // as the league unlocks it.
        SceneObject unlock = grade.Group("Unlock_ani", (24, -36), (40, 40));
        unlock.Image("glow", Anchor.Center, (72, 72), Theme.Amber).Named("Shine").Owner.Opacity = 0;
        unlock.Disc(Anchor.Center, 36, Theme.Midnight with { A = 0.85f });
        unlock.Ring(Anchor.Center, 36, Theme.Amber);
        unlock.Icon("lock", Anchor.Center, 20, Theme.Amber);
        const float Seconds = 0.9f;
        KeyedClip shine = new KeyedClip("PlayerUnlock_eff", Seconds).Fade("", (0, 1), (0.2f, 1), (Seconds, 0)).Fade("Shine", (0, 0), (0.2f, 1), (Seconds, 0));
        unlock.Animate(shine);
        unlock.SetActive(false);
    }

    /// <summary>
    /// The compact level and copies of a card drawn small: at the line-up's half size they still stand 11 pixels high in a 1024×768
    /// window.
    /// </summary>
    private const int Compact = 28;

    /// <summary>Across the card's width, the level at the left end of the copies' line, and the bar of copies after it.</summary>
    private const int LevelWidth = 44;

    private static void Bottom(SceneObject ui, PlayerCard card, LegibleCard legible, CaptionGivesWay copiesLine)
    {
        // The name has the plate's upper line to itself, so that a card says whose it is whatever else it shows.
        card.label_name = ui.Label("", Body.Move(0, -62), Width - 32, Theme.Heading.Sized(20));
        const int Inner = Width - 32;
        const int BarWidth = Inner - LevelWidth - 4;
        SceneObject level = ui.Group("Level", Body.Move((-Inner + LevelWidth) / 2f, -96), (LevelWidth, 28));
        card.label_lvtitle = level.Label(Text("Lv."), Anchor.Left, 20, Theme.Tag.Sized(Words), TextAlignment.Left);
        card.label_lv = level.Label("1", Anchor.Left.Inset(20, 0), LevelWidth - 20, Theme.Numeral.Sized(22));
        Label compactLevel = level.Label("", Anchor.Center, Inner - 40, Theme.Numeral.Sized(Compact)).Named("Compact level");
        legible.Add([card.label_lvtitle, card.label_lv], compactLevel, () => $"{Localization.Get("Lv.")}{card.label_lv.Text}");
        SceneObject count = ui.Group("CardCount", Body.Move((Inner - BarWidth) / 2f, -96), (BarWidth, 20));
        card.slider_cardcount = count.Meter("slider_cardcount", Anchor.Center, (BarWidth, 20), Theme.Amber);
        // The grade's fill is pale (grey, sand, silver): the words on the bar take a broad dark rim, so that they read on the
        // fill as on the dark track, and still when the card is shown small. The figure stands at the bar's right end, clear of
        // the pill's rounded end and far enough from its caption that a count of hundreds reads apart from it.
        card.label_havecardcount = count.Label("", Anchor.Right.Inset(CountRightMargin, 0), BarWidth - CaptionRoom - CountRightMargin,
            Theme.Tag.Sized(Words).In(Theme.White) with { Outline = CountRim }, TextAlignment.Right);

        // The bar counts the copies of the card collected towards its next level, and says so at its left end. Drawn small, the
        // bar keeps the count alone, in letters that stand over the bar's edges on their dark rim.
        Label caption = card.slider_cardcount.Owner.Label(Text("Card_CountTitle"), Anchor.Left.Inset(5, 0), CaptionRoom - 9,
            Theme.Tag.Sized(Words).In(Theme.White) with { Outline = CountRim }, TextAlignment.Left);
        // A count too long to stand beside its caption, such as a hoard of copies far past the next level, takes the bar's whole
        // width instead of shrinking out of sight.
        (copiesLine.Caption, copiesLine.Figure) = (caption, card.label_havecardcount);
        (copiesLine.Narrow, copiesLine.Wide) = (BarWidth - CaptionRoom - CountRightMargin, BarWidth - (2 * CountRightMargin));
        Label compactCount = count.Label("", Anchor.Center, BarWidth, Theme.Numeral.Sized(Compact) with { Outline = CountRim * 2 })
            .Named("Compact copies");
        legible.Add([caption, card.label_havecardcount], compactCount, () => card.label_havecardcount.Text);
        SceneObject buy = ui.Pill(Body.Move(0, -96), (96, 28), Theme.Amber).Named("BuyCount").Owner;
        card.label_buycardcount = buy.Label("", Anchor.Center, 80, Theme.Numeral.Sized(18).In(Theme.Navy));
        legible.Add(card.label_buycardcount);
        buy.SetActive(false);

        // A name shown alone takes the whole plate drawn small, on two lines where it needs them.
        Label compactName = ui.Paragraph("", Body.Move(0, -78), (Inner, 68), Theme.Heading.Sized(Compact)).Named("Compact name");
        compactName.MaxLines = 2;
        legible.Add([card.label_name], compactName, () => card.label_name.Text,
            () => !level.IsActive && !card.slider_cardcount.Owner.IsActive && !buy.IsActive);
    }

    private static void Badges(SceneObject ui, PlayerCard card)
    {
        // On the portrait's shoulder under the position, which it would hide at the card's top.
        card.go_new = ui.Image("card_new", Body.Move(-66, 72), (48, 24)).Named("go_new").Owner;
        card.go_skill = ui.Image("card_skill", Body.Move(-76, -24), (28, 28)).Named("go_skill").Owner;
        card.go_enablelvup = ui.Image("card_levelup", Body.Move(84, -96), (28, 28)).Named("go_enablelvup").Owner.Pulsing(1.12f);
    }
}
