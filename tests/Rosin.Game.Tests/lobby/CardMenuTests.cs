/*
 * Drives the card menu in a headless host and checks it from two sides: the cards standing in the
 * slots, read by Slots and SlotCard, and the line-up stored in the account, read through
 * LobbyStage.LineUp. Each test makes its own host and opens the menu through OpenMenu, then calls
 * the click handlers or sends real taps and drags, and runs frames so that cards can fly and land.
 * A swap takes three steps in order: select a card, press Replace, select its partner. The stored
 * slots may trail the screen until a close, a tab change or a redraw saves them.
 */
namespace Rosin.Tests;

public class CardMenuTests
{
    /// <summary>
    /// Stands in slot 3 (counted from zero) and bats second, at index 1 of the batting order, when
    /// the menu opens.
    /// </summary>
    private const long SecondBase = 104;
    /// <summary>
    /// Owned but outside the line-up, so his card starts in the collection; the swaps below bring
    /// him in at slot 3.
    /// </summary>
    private const long BenchInfielder = 110;
    private const long BenchPitcher = 111;

    [IsolatedFact]
    public void The_menu_shows_the_line_up_on_its_positions_and_everyone_else_in_the_collection_owned_first()
    {
        using var host = new HeadlessHost();
        CardMenu menu = OpenMenu(host);

        // Compares in order, so a right player in a wrong slot fails too.
        Assert.Equal(LobbyStage.Fielders.Select(player => player.Seq), Slots(menu));
        // The list also holds cards that are switched off, so what the player sees has to be
        // filtered by the active flag.
        List<PlayerCard> listed = [.. menu.m_CardMenu_Collection.list_playercard.Where(card => card.Owner.IsActiveSelf)];
        Assert.DoesNotContain(listed, card => LobbyStage.Fielders.Any(player => player.Seq == card.m_VLPlayerInfo.PlayerSeq));
        // The display order is read from the objects' names, which sort ordinally into the order
        // shown.
        List<PlayerCard> shown = [.. listed.OrderBy(card => card.Owner.Name, StringComparer.Ordinal)];
        // Sorting the first two by number leaves open which of the bench cards comes first; only
        // their place ahead of the unowned ones counts.
        Assert.Equal([BenchInfielder, BenchPitcher], shown.Take(2).Select(card => card.m_VLPlayerInfo.PlayerSeq).Order());
        Assert.All(shown.Skip(2), card => Assert.False(card.IsOwned));
        int total = Single.TableData.GetTable<PlayerInfoTable>().Get_PlayerInfoDic().Count;
        // Only two owned cards are listed, so a count of 11 must take in the line-up's cards as
        // well.
        Assert.Equal($"11/{total}", menu.m_CardMenu_Collection.label_cardcount.Text);
    }

    [IsolatedFact]
    public void A_collection_card_swapped_in_takes_the_slot_and_the_batting_place_and_is_saved_when_the_menu_closes()
    {
        using var host = new HeadlessHost();
        CardMenu menu = OpenMenu(host);
        PlayerCard newcomer = CollectionCard(menu, BenchInfielder);
        PlayerCard second = SlotCard(menu, 3);

        newcomer.OnClick_Card();
        newcomer.OnClick_Replace();
        Assert.True(menu.m_CardMenu_Replace.Owner.IsActiveSelf);
        // Slot 0 is barred to an infielder while a partner is being chosen.
        Assert.True(SlotCard(menu, 0).go_notouch.IsActiveSelf);
        second.OnClick_Card();
        // Gives the flying cards time to land; the asserts below read the state after the landing.
        host.RunFrames(15);

        // The newcomer bats second, where the second baseman batted; the slots follow when the menu is left.
        Assert.Equal(BenchInfielder, LobbyStage.LineUp(1).hitter_player_seqs[1]);
        // The stored slot still names the old player although the batting order has already
        // changed, so the two lists disagree until the menu closes.
        Assert.Equal(SecondBase, LobbyStage.LineUp(1).slot_player_seqs[3]);
        // The variable was taken before the swap, so this follows the very card that left the
        // slot: it joins the collection's list and changes its kind instead of being replaced by a
        // new one.
        Assert.Contains(second, menu.m_CardMenu_Collection.list_playercard);
        Assert.True(second.IsThatKind(PlayerCard.PlayerCardKind.a03_Collect));
        menu.OnClick_Back();

        Assert.Equal(BenchInfielder, LobbyStage.LineUp(1).slot_player_seqs[3]);
        Assert.False(menu.Owner.IsActiveSelf);
        // A back-key action left behind would outlive the menu, so closing has to take it off
        // again.
        Assert.Equal(0, BackKeyManager.Instance.Get_BackeyActionCount());
    }

    [IsolatedFact]
    public void The_tutorial_s_close_a_frame_after_its_swap_waits_for_the_cards_to_land_and_saves_the_swap()
    {
        using var host = new HeadlessHost();
        CardMenu menu = OpenMenu(host);
        PlayerCard newcomer = CollectionCard(menu, BenchInfielder);
        newcomer.OnClick_Card();
        newcomer.OnClick_Replace();
        // The newcomer is given time to reach the replace panel, so that the only flight under
        // test is the one started by the next click.
        host.RunFrames(8);
        SlotCard(menu, 3).OnClick_Card();
        host.RunFrames(1);
        // Proves that the close below really comes too early: one frame after the swap the menu
        // does not yet allow going back.
        Assert.False(menu.GotoTheBack);

        // Called once and not repeated, so the request has to be remembered until the cards are
        // down; if it were dropped, the menu would still be open after the 30 frames.
        LobbyTutorial.act_CloseCardMenu!();
        host.RunFrames(30);

        Assert.False(menu.Owner.IsActiveSelf);
        Assert.Equal(BenchInfielder, LobbyStage.LineUp(1).slot_player_seqs[3]);
        Assert.Equal(0, BackKeyManager.Instance.Get_BackeyActionCount());
    }

    [IsolatedFact]
    public void A_redraw_from_the_lobby_while_the_menu_is_open_keeps_a_swap_that_was_not_saved_yet()
    {
        using var host = new HeadlessHost();
        CardMenu menu = OpenMenu(host);
        PlayerCard newcomer = CollectionCard(menu, BenchInfielder);
        newcomer.OnClick_Card();
        newcomer.OnClick_Replace();
        SlotCard(menu, 3).OnClick_Card();
        host.RunFrames(15);

        // Reaches this menu because OpenMenu registered it with the lobby. The swap has landed but
        // neither a close nor a tab change has saved it, so a redraw from the stored line-up alone
        // would lose it.
        Lobby.Instance!.Refresh_CardMenu();

        // The newcomer keeps second base and his batting place, so the next match has a position for him.
        Assert.Equal(BenchInfielder, Slots(menu)[3]);
        pd_Lineup saved = LobbyStage.LineUp(1);
        Assert.Equal(BenchInfielder, saved.slot_player_seqs[3]);
        // Sorted, the two lists must hold the same players. If the newcomer batted while 104 still
        // held the slot, the lists would differ by one number and a batter would have no position.
        Assert.Equal(saved.slot_player_seqs.Order(), saved.hitter_player_seqs.Order());
    }

    [IsolatedFact]
    public void Another_tab_opened_while_a_swapped_card_still_flies_shows_and_saves_that_line_up_as_it_was()
    {
        using var host = new HeadlessHost();
        CardMenu menu = OpenMenu(host);
        // Tab ids count from one, as in the buttons' names.
        SceneObject Tab(int id) => menu.Owner.Transform.FindDescendant($"Button-LineUp_0{id}")!.Owner;
        // The swap is made on the second line-up, so that a landing card that writes to the wrong
        // one shows up in the first.
        menu.OnClick_LineUp123(Tab(2));
        PlayerCard newcomer = CollectionCard(menu, BenchInfielder);
        newcomer.OnClick_Card();
        newcomer.OnClick_Replace();
        host.RunFrames(15);
        SlotCard(menu, 3).OnClick_Card();
        // One frame is too short for the landing, so the tab changes while the card is still in
        // the air.
        host.RunFrames(1);

        menu.OnClick_LineUp123(Tab(1));
        // Runs well past the landing, so a late arrival would have put its card into the line-up
        // now on screen.
        host.RunFrames(30);
        Assert.Equal(LobbyStage.Fielders.Select(player => player.Seq), Slots(menu));
        // A player of this line-up must not be offered in the collection too, which would happen
        // if the card displaced on the other tab stayed listed.
        Assert.DoesNotContain(menu.m_CardMenu_Collection.list_playercard, card => card.Owner.IsActiveSelf
            && LobbyStage.Fielders.Any(player => player.Seq == card.m_VLPlayerInfo.PlayerSeq));
        // Leaves the first tab as well, so that whatever leaving it saves is covered by the checks
        // on the stored line-ups.
        menu.OnClick_LineUp123(Tab(3));

        pd_Lineup first = LobbyStage.LineUp(1);
        Assert.Equal(LobbyStage.Fielders.Select(player => player.Seq), first.slot_player_seqs);
        Assert.Equal(LobbyStage.Order, first.hitter_player_seqs);
        pd_Lineup second = LobbyStage.LineUp(2);
        // The swap counts for the tab it was made on, although that tab was left before the card
        // landed.
        Assert.Equal(BenchInfielder, second.slot_player_seqs[3]);
        Assert.Equal(second.slot_player_seqs.Order(), second.hitter_player_seqs.Order());
    }

    [IsolatedFact]
    public void A_line_up_card_waiting_in_the_replace_panel_still_counts_in_its_slot()
    {
        using var host = new HeadlessHost();
        CardMenu menu = OpenMenu(host);
        PlayerCard second = SlotCard(menu, 3);
        second.OnClick_Card();
        second.OnClick_Replace();
        host.RunFrames(12);
        // The card has moved to the panel and its slot is empty, so a line-up gathered from the
        // slots' children alone would lack player 104 here.
        Assert.Equal(0, menu.m_CardMenu_LineUp.LineUpCardPos[3].ChildCount);

        Lobby.Instance!.Refresh_CardMenu();

        Assert.Equal(LobbyStage.Fielders.Select(player => player.Seq), LobbyStage.LineUp(1).slot_player_seqs);
        Assert.Equal(LobbyStage.Fielders.Select(player => player.Seq), Slots(menu));
        // The redraw also ends the pending replacement: the card is back in its slot and the panel
        // is closed.
        Assert.False(menu.m_CardMenu_Replace.Owner.IsActiveSelf);
    }

    [IsolatedFact]
    public void Two_infielders_of_the_line_up_exchange_positions_and_keep_their_batting_places()
    {
        using var host = new HeadlessHost();
        CardMenu menu = OpenMenu(host);
        // Slots 4 and 5 start with players 105 and 106, so the exchange must store 106 and then
        // 105.
        PlayerCard third = SlotCard(menu, 4);
        third.OnClick_Card();
        third.OnClick_Replace();
        SlotCard(menu, 5).OnClick_Card();
        host.RunFrames(15);

        // Saves directly, with the menu still open.
        menu.m_CardMenu_LineUp.Check_DiffandSend(false);

        pd_Lineup saved = LobbyStage.LineUp(1);
        Assert.Equal((106L, 105L), (saved.slot_player_seqs[4], saved.slot_player_seqs[5]));
        // Both players stay in the line-up, so their batting places do not move with their
        // positions. A card from the collection, by contrast, takes over the place of the player
        // it displaces.
        Assert.Equal(LobbyStage.Order, saved.hitter_player_seqs);
    }

    [IsolatedFact]
    public void Closing_on_another_tab_selects_that_line_up_which_starts_as_a_copy_of_the_first()
    {
        using var host = new HeadlessHost();
        CardMenu menu = OpenMenu(host);

        menu.OnClick_LineUp123(menu.Owner.Transform.FindDescendant("Button-LineUp_02")!.Owner);
        // The highlights are indexed from zero while the stored selection counts from one, so
        // index 1 here goes with the 2 checked below.
        Assert.True(menu.gos_LineUpOn[1]!.IsActiveSelf);
        menu.OnClick_Back();

        Assert.Equal(2, LobbyStage.Account.user_info.SelectedLineupIDN);
        Assert.Equal(LobbyStage.LineUp(1).slot_player_seqs, LobbyStage.LineUp(2).slot_player_seqs);
    }

    /// <summary>
    /// Each sort family has one menu item and two directions. From a2, Sort_01 is the same family
    /// and turns to a1, while Sort_05 is another family and starts at a5, its descending order,
    /// whatever direction was in use.
    /// </summary>
    [IsolatedTheory]
    [InlineData(eCollectSort.a1_Rare_Descendingorder, "Sort_01", eCollectSort.a2_Rare_Ascending)]
    [InlineData(eCollectSort.a2_Rare_Ascending, "Sort_01", eCollectSort.a1_Rare_Descendingorder)]
    [InlineData(eCollectSort.a2_Rare_Ascending, "Sort_05", eCollectSort.a5_Position_Descendingorder)]
    [InlineData(eCollectSort.a4_Level_Ascending, "Sort_07", eCollectSort.a7_League_Descendingorder)]
    public void The_current_sort_family_turns_round_and_another_starts_descending(eCollectSort from, string item, eCollectSort to)
    {
        using var host = new HeadlessHost();
        CardMenu menu = OpenMenu(host);
        CardMenu_Collection collection = menu.m_CardMenu_Collection;
        collection.m_CurCollectSort = from;
        collection.Set_Sort(from, true);

        collection.OnClick_SortItem(collection.go_sortmenu.Transform.FindDescendant(item)!.Owner);

        // The choice is also written to the preferences, as the enum's number.
        Assert.Equal((to, (int)to), (collection.m_CurCollectSort, Preferences.GetInt(CardMenu_Collection.SortPreference)));
        List<PlayerCard> shown = [.. collection.list_playercard.Where(card => card.Owner.IsActiveSelf).OrderBy(card => card.Owner.Name, StringComparer.Ordinal)];
        // The two owned cards lead in either direction; a third owned card or an unowned one in
        // front would change the count.
        Assert.True(shown.TakeWhile(card => card.IsOwned).Count() == 2);
    }

    [IsolatedFact]
    public void A_click_on_a_card_selects_it_its_info_button_opens_the_sheet_and_a_drag_from_a_card_still_slides_the_strip()
    {
        using var host = new HeadlessHost();
        CardMenu menu = OpenMenu(host);
        PlayerCard fielder = SlotCard(menu, 3);
        PlayerCard bench = CollectionCard(menu, BenchInfielder);

        // Goes through the input path instead of calling the handler, so the touch area itself has
        // to receive the tap.
        host.Tap(bench.go_touch);
        Assert.True(bench.IsSelected);
        host.Tap(fielder.go_touch);
        Assert.True(fielder.IsSelected);
        Assert.False(bench.IsSelected);

        host.Tap(fielder.go_info);
        host.RunFrames(2);
        PlayerCardInfo? sheet = SceneObject.FindComponent<PlayerCardInfo>();
        Assert.True(sheet != null, "the card's sheet did not open");
        Assert.Equal(fielder.m_VLPlayerInfo.PlayerSeq, sheet.m_PlayerCard!.m_VLPlayerInfo.PlayerSeq);
        // The sheet is closed first, because the drag has to begin on a card of the menu.
        sheet.OnClick_Back();
        host.RunFrames(2);

        Transform strip = menu.m_DragObject.tf_MovingObj;
        float before = strip.LocalPosition.X;
        host.Drag(bench.go_touch, new Vector2(-200, 0));
        // The strip has to follow by more than 50 to the left for a drag of 200, which leaves room
        // for a start threshold or a scale between screen and strip.
        Assert.True(strip.LocalPosition.X < before - 50, $"the strip stood at {before} and went to {strip.LocalPosition.X}");
    }

    [IsolatedFact]
    public void Wherever_the_strip_rests_the_window_s_sides_cut_no_card()
    {
        using var host = new HeadlessHost();
        CardMenu menu = OpenMenu(host);
        Transform strip = menu.m_DragObject.tf_MovingObj;
        WholeCardWindow window = menu.Owner.Transform.Find("Window")!.Get<WholeCardWindow>()!;
        List<Transform> cards = [.. menu.m_CardMenu_Collection.list_playercard.Where(card => card.Owner.IsActiveSelf).Select(card => card.Transform)];
        // Pairs each card with half its width: 70 for the collection's cards, 50 for the line-up's
        // slots.
        List<(Transform Card, float Half)> shown = [.. cards.Select(card => (card, 70f)), .. menu.m_CardMenu_LineUp.LineUpCardPos.Select(slot => (slot, 50f))];

        // Half the width of a 16:9 screen and of a 64:27 one at the menu's scale, with the strip at rest, part-way and far along.
        foreach (float half in new[] { 640f, 640f * 64 / 27 * 9 / 16 })
        {
            // The half widths tried are 640 and, as 64:27 is 4/3 as wide as 16:9 at the same
            // height, about 853.3.
            foreach (float x in new[] { 0f, -120f, -333f, -1000f, -1777f })
            {
                strip.LocalPosition = strip.LocalPosition with { X = x };
                (float left, float right) = window.Sides(half);
                // The minimum width of 300 keeps the test honest: a window shut to nothing would
                // cut no card either.
                Assert.True(left >= -half && right <= half && right - left >= 300, $"at {x} the window ran {left} to {right} of {half}");
                foreach ((Transform card, float cardHalf) in shown)
                {
                    float at = InWindow(card, window.Transform);
                    (float from, float to) = (at - cardHalf, at + cardHalf);
                    // A card that only touches a side counts as outside, so a side may lie exactly
                    // on a card's edge.
                    bool outside = to <= left || from >= right;
                    Assert.True(outside || (from >= left && to <= right), $"at {x} a card from {from} to {to} crosses a side at {left} or {right}");
                }
            }
        }

        // With the collection brought on at the wide screen, the line-up's last cards do not linger at the left without the rest.
        float wide = 640f * 64 / 27 * 9 / 16;
        strip.LocalPosition = strip.LocalPosition with { X = -760 };
        float side = window.Sides(wide).Left;
        Assert.All(menu.m_CardMenu_LineUp.LineUpCardPos, slot => Assert.True(InWindow(slot, window.Transform) + 50 <= side, $"a line-up card stands right of the side at {side}"));
        // The leftmost collection card has to be whole, so its centre less its half width of 70
        // may not lie left of the side.
        Assert.True(cards.Min(card => InWindow(card, window.Transform)) - 70 >= side, "the side cut into the collection");

        // At rest on the narrowest screen the collection shows its first three columns, whole.
        strip.LocalPosition = strip.LocalPosition with { X = 0 };
        float first = cards.Min(card => InWindow(card, window.Transform));
        // Measured from the centre of the leftmost card. Its edge lies 70 further left, so the
        // window ends 445 past the collection's left edge, give or take 0.5.
        Assert.Equal(first + 375, window.Sides(640).Right, 0.5f);
    }

    /// <summary>
    /// Gives the x of the item's origin in the window's own space by climbing the parents; rotation
    /// is not taken into account. The window has to be an ancestor, or the climb runs on to the
    /// root and the result is in the root's space.
    /// </summary>
    private static float InWindow(Transform item, Transform window)
    {
        float at = 0;
        for (Transform? each = item; each != null && each != window; each = each.Parent)
        {
            // Scale comes before position at each level. An item at 100 in a parent at 20 with
            // scale 0.5 gives 100, then 20 + 0.5 * 100 = 70.
            at = each.LocalPosition.X + (each.LocalScale.X * at);
        }

        return at;
    }

    [IsolatedTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void Every_card_of_the_line_up_and_the_collection_reads_its_level_and_copies_in_letters_that_read(int width, int height)
    {
        using var host = new HeadlessHost();
        CardMenu menu = OpenMenu(host);
        // The menu is already open when the size changes, so this covers a layout that adapts and
        // not only one built at that size.
        host.Resize(width, height);
        host.RunFrames(2);

        // Unowned cards are left out; the slots are walked by index, so each must hold a card.
        PlayerCard[] cards =
        [
            .. Enumerable.Range(0, menu.m_CardMenu_LineUp.LineUpCardPos.Length).Select(slot => SlotCard(menu, slot)),
            .. menu.m_CardMenu_Collection.list_playercard.Where(card => card.Owner.IsActive && card.IsOwned),
        ];
        Assert.All(cards, card =>
        {
            string[] read = [.. LobbyStage.Readable(card.Owner)];
            string level = card.label_lv.Text;
            // The level may be one label, such as "Lv.7", or a "Lv." label with the number in a
            // second one; either way the whole text has to match.
            Assert.True(read.Contains($"Lv.{level}") || (read.Contains("Lv.") && read.Contains(level)), $"{card.Owner.Name} reads {string.Join(", ", read)}");
            Assert.Contains(card.label_havecardcount.Text, read);
        });
    }

    /// <summary>
    /// Signs in first, since the lobby and the root that the menu hangs under are used right after.
    /// The menu is registered with the lobby before it is set up, and two frames let it settle
    /// before a test reads it.
    /// </summary>
    private static CardMenu OpenMenu(HeadlessHost host)
    {
        LobbyStage.SignIn(host);
        CardMenu menu = VLUtil.Get_GameObjectCloneFromResources<CardMenu>("UI/Prefab/Player/CardMenu", LobbyStage.Root.Transform);
        Lobby.Instance!.m_CardMenu = menu;
        menu.Set();
        host.RunFrames(2);
        return menu;
    }

    /// <summary>
    /// Reads the players from the cards standing in the slots, not from the stored line-up. Each
    /// slot must have a child, so call it only when no card is away in the replace panel.
    /// </summary>
    private static long[] Slots(CardMenu menu) =>
        [.. menu.m_CardMenu_LineUp.LineUpCardPos.Select(slot => slot.GetChild(0).Get<PlayerCard>()!.m_VLPlayerInfo.PlayerSeq)];

    /// <summary>
    /// Gives the card standing there now; after a swap the same index gives the newcomer, while a
    /// card fetched earlier stays the same object.
    /// </summary>
    private static PlayerCard SlotCard(CardMenu menu, int index) => menu.m_CardMenu_LineUp.LineUpCardPos[index].GetChild(0).Get<PlayerCard>()!;

    /// <summary>
    /// Searches switched-off cards too. An unknown player gives null despite the return type, and
    /// the caller fails at its first use of the card.
    /// </summary>
    private static PlayerCard CollectionCard(CardMenu menu, long seq) =>
        menu.m_CardMenu_Collection.list_playercard.Find(card => card.m_VLPlayerInfo.PlayerSeq == seq)!;
}
