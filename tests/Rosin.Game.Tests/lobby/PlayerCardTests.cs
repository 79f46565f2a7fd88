/*
 * Tests the player card widget: what Set shows for each kind of card, how taps select it, start a
 * swap or go to a handler, and whether its words fit. Each test starts a HeadlessHost and calls
 * LobbyStage.Open, which boots the content and creates the root that NewCard hangs cards under.
 * Set fills a card from an owned player, an unowned one or a bare table row, and comes before
 * taps, sorting and measuring. Tests that depend on drawn sizes run frames before they measure.
 * Expected texts and sprites rest on the content tables, so a change in upgrade costs or card
 * grades shows up here.
 */
namespace Rosin.Tests;

public class PlayerCardTests
{
    /// <summary>
    /// These ids must keep the grade and position in their names, because the tests expect sprites,
    /// copy counts and swap rules that follow from them.
    /// </summary>
    private const int NormalPitcher = 10001;
    private const int NormalInfielder = 10003;
    private const int NormalCatcher = 10011;
    private const int BronzeInfielder = 10029;
    private const int GoldInfielder = 10075;

    [IsolatedFact]
    public void An_owned_card_shows_level_and_copies_and_marks_a_possible_upgrade()
    {
        using var host = new HeadlessHost();
        LobbyStage.Open(host);
        PlayerCard card = NewCard();

        // Bronze level 3 needs 4 copies.
        card.Set(PlayerCard.PlayerCardKind.a03_Collect, LobbyStage.Owned(BronzeInfielder, 11, level: 3, exp: 4), PlayerCard.NoOwnPanel, null);

        // Four copies of the four needed fill the slider to exactly 1, which is also the point
        // where the upgrade mark appears.
        Assert.Equal(("3", "4/4", 1f), (card.label_lv.Text, card.label_havecardcount.Text, card.slider_cardcount.Value));
        Assert.True(card.go_enablelvup.IsActiveSelf);
        Assert.Equal((false, false), (card.label_name.Owner.IsActiveSelf, card.sprite_graytouch.Transform.Parent!.Owner.IsActiveSelf));
        // With the name hidden, the level's holder moves up to the name's height instead of
        // leaving a gap on the plate.
        Assert.Equal(card.label_name.Transform.LocalPosition.Y, card.label_lv.Transform.Parent!.LocalPosition.Y);
        Assert.Equal(("card_bronze", "card_grade_bronze"), (card.sprite_back3.SpriteName, card.sprite_back2.SpriteName));
        Assert.Equal(Localization.Get("Pos_InFielder"), card.label_position.Text);

        // Copies past the next level are counted too, every one of them.
        card.Set(PlayerCard.PlayerCardKind.a03_Collect, LobbyStage.Owned(BronzeInfielder, 11, level: 3, exp: 6), PlayerCard.NoOwnPanel, null);
        Assert.Equal("6/4", card.label_havecardcount.Text);
        Assert.True(card.go_enablelvup.IsActiveSelf);
    }

    /// <summary>
    /// A count too long to stand beside its caption takes the bar's whole width at its own size, and a hoard of copies past four
    /// figures is capped; the caption comes back with a count that fits beside it.
    /// </summary>
    [IsolatedFact]
    public void A_long_count_of_copies_takes_the_whole_bar_at_its_own_size_and_a_hoard_is_capped()
    {
        using var host = new HeadlessHost();
        LobbyStage.Open(host);
        PlayerCard card = NewCard();
        // The caption is reached through the component that hides it when the count grows too
        // long.
        Label caption = card.Get<CaptionGivesWay>()!.Caption;
        Label count = card.label_havecardcount;

        // Bronze level 3 needs 4 copies.
        foreach ((int copies, string shown, bool captioned) in (ReadOnlySpan<(int, string, bool)>)
            [(4, "4/4", true), (1500, "1,500/4", false), (123456, "9,999+/4", false), (10000, "9,999+/4", false), (9999, "9,999/4", false), (2, "2/4", true)])
        {
            // One card goes through all the rows, so the last one, 2 copies after several long
            // counts, proves that a hidden caption returns. The rows for 9999 and 10000 pin the
            // cap: the first is printed in full, the second becomes 9,999+.
            card.Set(PlayerCard.PlayerCardKind.a03_Collect, LobbyStage.Owned(BronzeInfielder, 11, level: 3, exp: copies), PlayerCard.NoOwnPanel, null);
            host.RunFrames(1);

            // A printed size equal to the font size means the label did not shrink its text to
            // fit, so the room came from hiding the caption.
            Assert.Equal((shown, captioned, count.FontSize), (count.Text, caption.Owner.IsActive, count.PrintedFontSize));
            Assert.True(count.PrintedSize.X <= count.Width, $"{shown} runs out of its room");
        }
    }

    /// <summary>
    /// The position's and the grade's chips each hug their words from their corners of the card, at one height and one size of
    /// letters: the longest pair stands well apart, and each word prints whole inside its chip.
    /// </summary>
    [IsolatedTheory]
    [InlineData(10014)] // Outfielder, NORMAL: the longest pair
    [InlineData(NormalPitcher)]
    [InlineData(BronzeInfielder)]
    [InlineData(GoldInfielder)]
    public void The_position_and_grade_chips_hug_their_words_and_stand_apart(int cardId)
    {
        using var host = new HeadlessHost();
        LobbyStage.Open(host);
        PlayerCard card = NewCard();
        card.Set(PlayerCard.PlayerCardKind.a03_Collect, LobbyStage.Owned(cardId, 11, level: 1, exp: 0), PlayerCard.NoOwnPanel, null);
        host.RunFrames(1);

        (float Left, float Right, int Height) Chip(Label word)
        {
            // The chip is found through the word it hugs, so the check doesn't depend on where the
            // chip sits in the card's hierarchy.
            ChipHugsWord hug = Array.Find(card.GetAllInChildren<ChipHugsWord>(), each => each.Word == word)!;
            // Gives the chip's centre in the card's own coordinates: a chip directly under the
            // card uses its own X, and one a level deeper adds its parent's X. This reckons with a
            // single object in between and with no scaling on it.
            float middle = hug.Chip.Transform.LocalPosition.X + (hug.Chip.Transform.Parent == card.Transform ? 0 : hug.Chip.Transform.Parent!.LocalPosition.X);
            Assert.Equal(word.FontSize, word.PrintedFontSize);
            // The chip must be at least 6 units wider than its printed word, so 50 units of
            // letters need a chip of 56 or more.
            Assert.True(word.PrintedSize.X + 6 <= hug.Chip.Width, $"{word.Text} fills its chip");
            // Half the width to each side of the centre gives the edges: a chip 60 wide centred at
            // -50 runs from -80 to -20.
            return (middle - (hug.Chip.Width / 2f), middle + (hug.Chip.Width / 2f), hug.Chip.Height);
        }

        (float Left, float Right, int Height) position = Chip(card.label_position);
        (float Left, float Right, int Height) grade = Chip(card.label_gradetext);
        Assert.Equal(card.label_position.FontSize, card.label_gradetext.FontSize);
        Assert.Equal(position.Height, grade.Height);
        // The position's chip is on the left and the grade's on the right, so the gap runs from
        // one's right edge to the other's left: -10 and 6 are just far enough apart.
        Assert.True(grade.Left - position.Right >= 16, $"{card.label_position.Text} and {card.label_gradetext.Text} stand {grade.Left - position.Right} apart");
        // The bounds treat the card's inside as reaching 100 units to each side of its centre.
        Assert.True(position.Left >= -100 && grade.Right <= 100, "a chip runs onto the card's frame");
    }

    [IsolatedFact]
    public void A_card_ready_to_level_up_offers_its_level_up_button_at_rest_and_while_selected()
    {
        using var host = new HeadlessHost();
        LobbyStage.Open(host);
        PlayerCard card = NewCard();
        card.Set(PlayerCard.PlayerCardKind.a03_Collect, LobbyStage.Owned(BronzeInfielder, 11, level: 3, exp: 4), PlayerCard.NoOwnPanel, null);
        (bool Mark, bool Button, bool Info) Shown() => (card.go_enablelvup.IsActive, card.go_info_upgrade.IsActive, card.go_info.IsActive);

        Assert.Equal((true, true, false), Shown());
        card.OnClick_Card();
        // Selecting the card hides only the mark. The upgrade button stays and the info button
        // stays off, and a second tap brings the mark back.
        Assert.Equal((false, true, false), Shown());
        card.OnClick_Card();
        Assert.Equal((true, true, false), Shown());
    }

    [IsolatedFact]
    public void A_loading_screens_card_shows_name_and_level_and_no_count_of_copies()
    {
        using var host = new HeadlessHost();
        LobbyStage.Open(host);
        PlayerCard card = NewCard();

        card.Set(PlayerCard.PlayerCardKind.a09_LoadingUI, LobbyStage.Owned(BronzeInfielder, 11, level: 3, exp: 1), PlayerCard.NoOwnPanel, null);

        // The same kind of owned player on a collection card hides its name, so it is the kind
        // passed to Set that decides which parts show.
        Assert.Equal((true, true), (card.label_name.Owner.IsActive, card.label_lv.Owner.IsActive));
        Assert.Equal((false, false), (card.slider_cardcount.Owner.IsActive, card.label_havecardcount.Owner.IsActive));

        // The owned look that the card first took put the level on the name's line; under the name it goes back below it.
        Assert.True(card.label_lv.Transform.Parent!.LocalPosition.Y < card.label_name.Transform.LocalPosition.Y);
    }

    [IsolatedFact]
    public void A_card_at_its_top_level_shows_Max_a_full_slider_and_no_upgrade_mark()
    {
        using var host = new HeadlessHost();
        LobbyStage.Open(host);
        PlayerCard card = NewCard();

        // Level 13 is this card's top, so the 999 copies must not count: the text is Max instead
        // of a ratio, the slider is full and no upgrade is offered.
        card.Set(PlayerCard.PlayerCardKind.a02_LineUp, LobbyStage.Owned(GoldInfielder, 12, level: 13, exp: 999), PlayerCard.NoOwnPanel, null);

        Assert.Equal((Localization.Get("Max"), 1f), (card.label_havecardcount.Text, card.slider_cardcount.Value));
        Assert.False(card.go_enablelvup.IsActiveSelf);
        Assert.True(card.go_skill.IsActiveSelf);
    }

    [IsolatedFact]
    public void An_unowned_card_is_greyed_with_its_name_and_a_bare_card_row_is_not()
    {
        using var host = new HeadlessHost();
        LobbyStage.Open(host);
        // The tutorial is pointed at the very card shown as unowned below, so the null check on
        // act_SelectCollectionCard proves that a missing card does not register itself for that
        // step.
        LobbyTutorial.Cards_01_select_PlayerCardID_collect = GoldInfielder;
        PlayerCard missing = NewCard();
        PlayerCard offer = NewCard();

        missing.Set(PlayerCard.PlayerCardKind.a03_Collect, LobbyStage.Unowned(GoldInfielder), PlayerCard.NoOwnPanel, null);
        // A bare table row says nothing about ownership, so this card must not be greyed. It is
        // also given a panel depth of 30 where the other card passes NoOwnPanel.
        offer.Set(PlayerCard.PlayerCardKind.a06_ShopCard, LobbyStage.CardRow(GoldInfielder), 30, null);

        Assert.Equal((true, true, false), (missing.label_name.Owner.IsActiveSelf, GreyShown(missing), missing.label_lv.Transform.Parent!.Owner.IsActiveSelf));
        Assert.False(missing.slider_cardcount.Owner.IsActiveSelf);
        Assert.Null(LobbyTutorial.act_SelectCollectionCard);
        Assert.Equal((true, false, false), (offer.label_name.Owner.IsActiveSelf, GreyShown(offer), offer.go_skill.IsActiveSelf));
        // Passing a depth gives the card a Panel of its own at exactly that depth.
        Assert.Equal(30, offer.Get<Panel>()!.Depth);
    }

    [IsolatedFact]
    public void A_name_shown_alone_stands_in_the_middle_of_the_plate_and_drawn_small_takes_the_plate_in_letters_that_read()
    {
        using var host = new HeadlessHost();
        LobbyStage.Open(host);
        PlayerCard card = NewCard();
        // The plate's height is the reference for the whole test: a name alone sits level with it,
        // and a name with a line beneath sits above it.
        float plate = card.sprite_back4.Transform.LocalPosition.Y;

        card.Set(PlayerCard.PlayerCardKind.a06_ShopCard, LobbyStage.CardRow(GoldInfielder), PlayerCard.NoOwnPanel, null);
        Assert.Equal(plate, card.label_name.Transform.LocalPosition.Y);

        // The same card drawn at the line-up's half size in the narrowest window still says whose it is.
        host.Resize(1024, 768);
        // Readable multiplies the printed size by the scale and the screen density, so at half
        // scale letters printed at 20 count as only 10 before density. The name must therefore be
        // laid out larger to pass.
        card.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        host.RunFrames(2);
        Assert.Contains(card.label_name.Text, LobbyStage.Readable(card.Owner));

        // With his level, or the copies a box gives, under it the name keeps the plate's upper line.
        card.Set(PlayerCard.PlayerCardKind.a09_LoadingUI, LobbyStage.Owned(BronzeInfielder, 11, level: 3, exp: 1), PlayerCard.NoOwnPanel, null);
        Assert.True(card.label_name.Transform.LocalPosition.Y > plate);
        card.Set(PlayerCard.PlayerCardKind.a08_RewardBoxes, LobbyStage.CardRow(GoldInfielder), PlayerCard.NoOwnPanel, null);
        // The count is set after Set, and it is the line under the name that pushes the name up.
        // The card is still at half scale here, which doesn't matter because local positions are
        // compared.
        card.Set_BuyCardCount(4);
        Assert.True(card.label_name.Transform.LocalPosition.Y > plate);
    }

    [IsolatedTheory]
    [InlineData(NormalInfielder, true)]
    [InlineData(NormalPitcher, false)]
    [InlineData(NormalCatcher, false)]
    public void Tapping_a_line_up_card_selects_it_with_a_replace_button_only_for_fielders_and_again_unselects_it(int cardUid, bool replaces)
    {
        using var host = new HeadlessHost();
        LobbyStage.Open(host);
        PlayerCard card = NewCard();
        PlayerCard? chosen = null;
        card.Set(PlayerCard.PlayerCardKind.a02_LineUp, LobbyStage.Owned(cardUid, 21), PlayerCard.NoOwnPanel, pc => chosen = pc);

        card.OnClick_Card();
        // The callback must have received the tapped card itself, and selection works for all
        // three positions even where no replace button appears.
        Assert.Equal((true, replaces, card), (card.IsSelected, card.go_replace.IsActiveSelf, chosen));
        // The selection frame has the same height with or without the replace button.
        Assert.Equal(248, card.sprite_select1.Height);

        card.OnClick_Card();
        Assert.Equal((false, false), (card.IsSelected, card.go_replace.IsActiveSelf));
    }

    /// <summary>A player from the collection swaps in; one already in the line-up only trades places with another, and says so.</summary>
    [IsolatedTheory]
    [InlineData(PlayerCard.PlayerCardKind.a03_Collect, "Card_Replace")]
    [InlineData(PlayerCard.PlayerCardKind.a02_LineUp, "Card_SwapPlaces")]
    public void The_replace_button_of_a_chosen_card_says_what_it_does_where_the_card_stands(PlayerCard.PlayerCardKind kind, string words)
    {
        using var host = new HeadlessHost();
        LobbyStage.Open(host);
        PlayerCard card = NewCard();
        card.Set(kind, LobbyStage.Owned(NormalInfielder, 21), PlayerCard.NoOwnPanel, null);

        card.OnClick_Card();

        Assert.True(card.go_replace.IsActiveSelf);
        // Assert.Single also requires the button to hold exactly one label, so a second caption on
        // it would fail here.
        Assert.Equal(Localization.Get(words), Assert.Single(card.go_replace.GetAllInChildren<Label>()).Text);
    }

    [IsolatedFact]
    public void A_one_shot_handler_takes_the_next_tap_even_of_a_card_that_opens_its_details()
    {
        using var host = new HeadlessHost();
        LobbyStage.Open(host);
        PlayerCard card = NewCard();
        card.Set(PlayerCard.PlayerCardKind.a07_ShopBuyPopupCard, LobbyStage.CardRow(NormalInfielder), PlayerCard.NoOwnPanel, null);
        int handled = 0;
        // The handler is attached after Set, and the first tap must go to it instead of opening
        // the card's details.
        card.Set_ClickAction(() => handled++);

        card.OnClick_Card();
        card.Set_Click(false);
        card.OnClick_Card();

        // Two taps but one call: the handler is cleared as it is used, so the second tap no longer
        // reaches it.
        Assert.Equal(1, handled);
        Assert.Null(card.m_ClickAction);
    }

    [IsolatedFact]
    public void In_replace_mode_only_a_card_of_the_same_position_is_a_target()
    {
        using var host = new HeadlessHost();
        LobbyStage.Open(host);
        PlayerCard incoming = NewCard();
        PlayerCard infielder = NewCard();
        PlayerCard pitcher = NewCard();
        // The incoming card is bronze and the infielder normal, so the swap below shows that a
        // difference in grade is no obstacle; only position counts.
        incoming.Set(PlayerCard.PlayerCardKind.a03_Collect, LobbyStage.Owned(BronzeInfielder, 31), PlayerCard.NoOwnPanel, null);
        infielder.Set(PlayerCard.PlayerCardKind.a02_LineUp, LobbyStage.Owned(NormalInfielder, 32), PlayerCard.NoOwnPanel, null);
        pitcher.Set(PlayerCard.PlayerCardKind.a02_LineUp, LobbyStage.Owned(NormalPitcher, 33), PlayerCard.NoOwnPanel, null);
        List<PlayerCard> swapped = [];

        // Both line-up cards get the same incoming card and the same callback, so the list shows
        // which of them accepted the swap.
        infielder.Set_Replace(true, incoming, swapped.Add);
        pitcher.Set_Replace(true, incoming, swapped.Add);
        infielder.OnClick_Card();
        pitcher.OnClick_Card();

        Assert.Equal([infielder], swapped);
        Assert.Equal((false, true), (infielder.go_notouch.IsActiveSelf, pitcher.go_notouch.IsActiveSelf));
        // The pitcher ignores the swap but still takes the tap as an ordinary selection.
        Assert.True(pitcher.IsSelected);
        // Leaving replace mode must drop the reference to the incoming card, or a later tap could
        // still act on the old swap.
        infielder.Set_Replace(false, incoming, null);
        Assert.Null(infielder.m_ReplacePlayerCard);
    }

    /// <summary>
    /// The key is text, so a leading 0 for owned sorts ahead of a leading 1 for unowned whatever
    /// follows. Between the two rows for sort 0, ownership changes the first part from 0 to 1 and
    /// the third from 08 to 00. Two-digit padding keeps 08 ahead of 10, which plain text order
    /// would otherwise reverse.
    /// </summary>
    [IsolatedTheory]
    [InlineData(0, true, "0_0_08_0_5")]
    [InlineData(1, true, "0_3_04_3_2")]
    [InlineData(2, true, "0_08_0_0_5")]
    [InlineData(4, true, "0_0_0_08_5")]
    [InlineData(6, true, "0_5_0_08_0")]
    [InlineData(0, false, "1_0_00_0_5")]
    [InlineData(3, false, "1_00_3_3_2")]
    public void The_collection_sort_key_puts_owned_cards_first_then_orders_by_the_family(int sort, bool owned, string name)
    {
        using var host = new HeadlessHost();
        LobbyStage.Open(host);
        // Written into the table row before the card is filled, so the league the key can draw on
        // is fixed at 3 whatever the content holds.
        LobbyStage.CardRow(GoldInfielder).UnlockLeague = 3;
        PlayerCard card = NewCard();
        VLPlayerInfo player = owned ? LobbyStage.Owned(GoldInfielder, 41, level: 5) : LobbyStage.Unowned(GoldInfielder);
        card.Set(PlayerCard.PlayerCardKind.a03_Collect, player, PlayerCard.NoOwnPanel, null);

        card.Set_CollectSort(sort);

        // The key is stored as the object's name, so renaming a collection card elsewhere would
        // disturb its place in the order.
        Assert.Equal(name, card.Owner.Name);
    }

    [IsolatedFact]
    public void A_moved_card_eases_to_its_place_in_ten_frames_and_then_reports()
    {
        using var host = new HeadlessHost();
        LobbyStage.Open(host);
        PlayerCard card = NewCard();
        SceneObject slot = LobbyStage.Root.AddChild("Slot");
        int arrived = 0;

        card.MoveCard_AfterAttachParent(slot.Transform, new Vector3(10, 20, 0), Vector3.One * 0.8f, 0, () => arrived++);
        // Nine frames stop just short of the ten-frame move, so the callback must not have run.
        // Three more pass the end with a little to spare, and a count of exactly one shows that it
        // does not repeat.
        host.RunFrames(9);
        Assert.Equal(0, arrived);
        host.RunFrames(3);

        Assert.Equal((1, slot.Transform), (arrived, card.Transform.Parent));
        // The position is compared with the target itself, so the easing must finish on it and not
        // merely come close.
        Assert.Equal(new Vector3(10, 20, 0), card.Transform.LocalPosition);
    }

    /// <summary>
    /// Every position and every grade, in each language, fits its chip at the chip's own size: a longer word shrunk to fit went under
    /// the least size that reads before the others did, and its card showed an empty chip where its neighbours still read theirs.
    /// </summary>
    [IsolatedFact]
    public void Every_position_and_grade_fits_its_chip_at_the_chips_own_size()
    {
        using var host = new HeadlessHost();
        LobbyStage.Open(host);
        PlayerCard card = NewCard();
        string[] positions = ["Pos_Pitcher", "Pos_Catcher", "Pos_InFielder", "Pos_OutFielder"];
        List<string> shrunk = [];
        // The language is static, so it is saved here and put back in the finally block even if a
        // lookup throws halfway.
        string language = Localization.Language;
        try
        {
            foreach (string each in (string[])[Localization.English, Localization.Korean])
            {
                Localization.Language = each;
                // Pairs the position label with each position word and the grade label with each
                // grade word; grades without a text key are skipped. The query runs lazily as the
                // loop advances, so Localization.Get reads the language set just above.
                foreach ((Label chip, string word) in positions.Select(key => (card.label_position, Localization.Get(key)))
                    .Concat(Enum.GetValues<eCardGrade>().Where(grade => Localization.Exists(grade.ToString().ToUpperInvariant()))
                        .Select(grade => (card.label_gradetext, Localization.Get(grade.ToString().ToUpperInvariant()).ToUpperInvariant()))))
                {
                    chip.Text = word;
                    // Misfits are collected instead of asserted one by one, so a failure lists
                    // every word that shrank in both languages.
                    if (chip.PrintedFontSize < chip.FontSize)
                    {
                        shrunk.Add($"{word} at {chip.PrintedFontSize} of {chip.FontSize}");
                    }
                }
            }
        }
        finally
        {
            Localization.Language = language;
        }

        Assert.True(shrunk.Count == 0, string.Join(", ", shrunk));
    }

    /// <summary>
    /// The grey cover is switched through the sprite's parent, so the sprite's own flag would not
    /// tell whether it shows.
    /// </summary>
    private static bool GreyShown(PlayerCard card) => card.sprite_graytouch.Transform.Parent!.Owner.IsActiveSelf;

    /// <summary>
    /// The count of copies stands apart from its caption and inside its bar, rims and all, at full size up to counts of hundreds:
    /// "Cards 128/2" once ran its figure into the caption.
    /// </summary>
    [IsolatedTheory]
    [InlineData(0)]
    [InlineData(30)]
    [InlineData(128)]
    public void The_count_of_copies_stands_clear_of_its_caption_and_of_the_end_of_its_bar(int copies)
    {
        using var host = new HeadlessHost();
        LobbyStage.Open(host);
        PlayerCard card = NewCard();
        // A normal card at level 1 needs 2 copies, which is the figure after the slash. The rows
        // give counts of one, two and three digits.
        card.Set(PlayerCard.PlayerCardKind.a03_Collect, LobbyStage.Owned(NormalPitcher, 11, level: 1, exp: copies), PlayerCard.NoOwnPanel, null);
        host.RunFrames(2);

        // Caption, figure and bar are all measured in the card's space, so their edges can be
        // subtracted directly.
        Transform space = card.Transform;
        Label figure = card.label_havecardcount;
        // The first label found under the slider is taken as the caption, so a label placed ahead
        // of it there would be measured instead.
        Label caption = card.slider_cardcount.Owner.GetInChildren<Label>()!;
        Box bar = card.slider_cardcount.Owner.Transform.WidgetBounds(space)!.Value;
        (float figureStart, float figureEnd) = Ink(figure, space);
        float captionEnd = Ink(caption, space).Right;

        Assert.Equal($"{copies}/2", figure.Text);
        Assert.Equal(figure.FontSize, figure.PrintedFontSize);
        // Both edges include the letters' outline, so the 6 units are clear space between rims,
        // not between bare letters.
        Assert.True(figureStart - captionEnd >= 6, $"{figure.Text} lies {figureStart - captionEnd:0.#} px from its caption");
        Assert.True(bar.Right - figureEnd >= 6, $"{figure.Text} ends {bar.Right - figureEnd:0.#} px from the end of its bar");

        // Where a line's letters and their rim reach across, as the label lays them in its box.
        static (float Left, float Right) Ink(Label line, Transform space)
        {
            Box box = line.BoundsIn(space);
            // The room left over in the box is shared out by the pivot: 60 units of text in a box
            // of 100 start at 0 for a left pivot, 20 for a centred one and 40 for a right one. An
            // outline of 2 then widens the centred case to 18 through 82.
            float left = box.Left + ((box.Width - line.PrintedSize.X) * line.Pivot.Fraction().X);
            return (left - line.OutlineWidth, left + line.PrintedSize.X + line.OutlineWidth);
        }
    }

    /// <summary>
    /// Cards hang under LobbyStage.Root, which stays null until the stage is opened, so
    /// LobbyStage.Open has to run first.
    /// </summary>
    private static PlayerCard NewCard() => VLUtil.Get_PlayerCard(LobbyStage.Root.Transform);
}
