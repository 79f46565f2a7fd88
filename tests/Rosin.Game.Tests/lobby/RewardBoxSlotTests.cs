/*
 * Checks the lobby's row of four reward boxes: their states and pictures, the price of opening one
 * early, the notice that a box is ready and the tutorial's tap. LobbyFixture signs in with sample
 * data in which the first box is locked and the second is unlocking, and a callback can change
 * that before the lobby is built. Slots are numbered from 1 but reward_slots from 0, so
 * game.Slot(2) shows reward_slots[1]. In gos_BoxType, index 0 is empty, 1 locked, 2 unlocking and
 * 3 ready. The tests then call a slot's methods or let time run, and read the widgets, the toast
 * or the pending notices.
 */
namespace Rosin.Tests;

public sealed class RewardBoxSlotTests
{
    [IsolatedFact]
    public void Only_a_slot_that_holds_the_tutorial_box_answers_the_tutorials_tap()
    {
        using var game = new LobbyFixture(login =>
        {
            login.user_info.TutorialProgress = (int)eTutorialStep.a02_oT_boxstart;
            // Zero means that no box is unlocking, so the tutorial box is still waiting for its
            // tap.
            login.progress_slot_idn = 0;
            login.reward_slots[0] = new pd_RewardBox { idn = 1, boxType = eBoxType.Tutorial_Box, coolTime = 3 };
        });

        // The empty fourth slot also reads as box type 0, and is filled after the first.
        Assert.Equal(game.Slot(1).OnClick_Box, LobbyTutorial.act_TutorialBox);
    }

    [IsolatedFact]
    public void With_no_tutorial_box_in_the_row_the_tutorial_has_no_box_to_tap()
    {
        // The tutorial is at the same step as in the test above, so only the missing box can
        // account for the null.
        using var game = new LobbyFixture(login => login.user_info.TutorialProgress = (int)eTutorialStep.a02_oT_boxstart);

        Assert.Null(LobbyTutorial.act_TutorialBox);
    }

    /// <summary>A box still locked or unlocking shows its lock; once its slot says "Open!" the box itself shows none.</summary>
    [IsolatedFact]
    public void Slots_show_empty_locked_unlocking_and_ready_from_the_login()
    {
        // A box with idn 0 is an empty slot; emptying the third puts all three states into one
        // row.
        using var game = new LobbyFixture(login => login.reward_slots[2] = new pd_RewardBox());

        // Takes the position of the first active state in each slot, or -1 if none is active.
        int[] states = [.. Enumerable.Range(1, 4).Select(number => Array.FindIndex(game.Slot(number).gos_BoxType, state => state.IsActiveSelf))];
        Assert.Equal([1, 2, 0, 0], states);
        Assert.False(game.Slot(1).label_taptoopen.Owner.IsActiveSelf);
        string locked = VLUtil.Get_BoxSpriteName(LobbyFixture.Login.reward_slots[1].boxType);
        Assert.Equal((locked, locked), (game.Slot(2).sprite_box.SpriteName, game.Slot(2).sprite_boxadd.SpriteName));

        // Moves the end of the unlock to one second ahead and sets the boxes again, so the 1.5
        // seconds below run past it.
        LobbyFixture.Login.complete_at = ServerInfo.ServerTime.AddSeconds(1);
        game.Lobby.m_LobbyRewardBoxes.Set_Boxes();
        game.Host.RunSeconds(1.5);
        Assert.True(game.Slot(2).gos_BoxType[3].IsActiveSelf);
        string unlocked = VLUtil.Get_UnlockedBoxSpriteName(LobbyFixture.Login.reward_slots[1].boxType);
        Assert.Equal((unlocked, unlocked), (game.Slot(2).sprite_box.SpriteName, game.Slot(2).sprite_boxadd.SpriteName));
        // The slot would carry the right name even if no such picture existed, so the atlas is
        // asked as well.
        Assert.True(Art.Shared.Contains(unlocked), $"no picture {unlocked}");
        // The first box is still locked and must keep its locked picture when its neighbour is
        // ready.
        Assert.Equal(VLUtil.Get_BoxSpriteName(LobbyFixture.Login.reward_slots[0].boxType), game.Slot(1).sprite_box.SpriteName);
    }

    /// <summary>Each box's unlocked picture is its own closed chest with the lock undone: the same size, and not the locked picture.</summary>
    [IsolatedFact]
    public void Every_box_has_an_unlocked_picture_that_differs_from_its_locked_one()
    {
        using var game = new LobbyFixture();

        // Goes through the enum itself, so a new box type without an unlocked picture fails here.
        foreach (eBoxType box in Enum.GetValues<eBoxType>())
        {
            AtlasSprite locked = Art.Shared.Find(VLUtil.Get_BoxSpriteName(box))!;
            AtlasSprite? unlocked = Art.Shared.Find(VLUtil.Get_UnlockedBoxSpriteName(box));
            Assert.True(unlocked != null, $"{box} has no unlocked picture");
            Assert.Equal((locked.Width, locked.Height), (unlocked.Width, unlocked.Height));
            Assert.NotEqual(Pixels(locked), Pixels(unlocked));
        }

        // Paints the sprite at its own size and returns the raw bytes, so two pictures are
        // compared by content, not by name. The canvas is disposed before the bytes are read.
        static byte[] Pixels(AtlasSprite sprite)
        {
            using var bitmap = new SkiaSharp.SKBitmap(sprite.Width, sprite.Height);
            using (var canvas = new SkiaSharp.SKCanvas(bitmap))
            {
                sprite.Paint(canvas);
            }

            return bitmap.Bytes;
        }
    }

    /// <summary>
    /// Part of a minute costs as much as a whole one: 179.5 s is just short of three minutes and
    /// costs 3, and 30.5 s costs 1.
    /// </summary>
    [IsolatedTheory]
    [InlineData(179, 3)]
    [InlineData(30, 1)]
    public void The_price_of_opening_now_counts_whole_minutes(int secondsLeft, int gems)
    {
        // The extra half second outlasts the two frames below, so the time left does not drop
        // under the tested number.
        using var game = new LobbyFixture(login => login.complete_at = ServerInfo.ServerTime.AddSeconds(secondsLeft + 0.5));
        GameConfig.SetValue("BoxCostPerMin", "10000");
        game.Host.RunFrames(2);

        Assert.Equal(gems.ToString(System.Globalization.CultureInfo.InvariantCulture), game.Slot(2).label_money.Text);
    }

    [IsolatedFact]
    public void Tapping_a_locked_box_while_another_unlocks_asks_nothing_of_the_server()
    {
        using var game = new LobbyFixture();

        // The first box is locked while the second is unlocking, so the tap may only bring up the
        // toast.
        game.Slot(1).OnClick_Box();

        Assert.Equal(Localization.Get("Popup_ActivateOtherBox"), PopupManager.Instance.label_Type4_Toast.Text);
        Assert.Equal(0, BackKeyManager.Instance.Get_BackeyActionCount());
    }

    [IsolatedFact]
    public void A_box_opened_early_for_gems_is_no_longer_announced_as_unlocked()
    {
        using var game = new LobbyFixture();
        OptionManager.Instance.m_Boxalert = true;
        // Plans the notices from the current option and boxes, so the option has to be on before
        // this call.
        NotificationObject.Instance.Set();
        string unlocked = Localization.Get("Noti Lobby Box Open").Replace("{0}", Localization.Get("Bronze_Box"));
        // Shows that the notice was pending to begin with; without this its absence at the end
        // would mean nothing.
        Assert.Contains(LocalNotifications.Pending, notice => notice.Text == unlocked);

        // Hands the slot a finished exchange, as if the server had accepted the gems, so no
        // connection is needed.
        game.Slot(2).Get_BoxReward(new RewardBoxComplete { use_goods = true }, new RewardBoxCompleteAck { result = ScreenStatesReward() });

        Assert.DoesNotContain(LocalNotifications.Pending, notice => notice.Text == unlocked);
        // Zero here frees the row for another unlock, and idn 0 in the next check marks the slot
        // itself as empty.
        Assert.Equal(0, LobbyFixture.Login.progress_slot_idn);
        Assert.Equal(0, LobbyFixture.Login.reward_slots[1].idn);
        Assert.True(game.Slot(2).gos_BoxType[0].IsActiveSelf);
    }

    [IsolatedFact]
    public void A_pay_to_open_popup_closed_by_hand_stays_shut_when_the_unlock_ends()
    {
        using var game = new LobbyFixture();
        List<string> closed = [];
        // Added before the popup opens, so it lies beneath the popup's own back action and would
        // be the next to go if the popup were closed twice.
        BackKeyManager.Instance.Add_BackKeyAction(() => closed.Add("shop"));
        game.Slot(2).OnClick_Box();
        PopupBuySomething popup = PopupBuySomething.Instance;
        Assert.True(popup.Owner.IsActiveSelf);

        popup.Close_Popup();
        // The slot still holds the popup's update action. Zero seconds left is the call that
        // closes an open popup, and here it must do nothing.
        game.Slot(2).act_connectPopup!(1, 0);

        Assert.Empty(closed);
        Assert.Equal(1, BackKeyManager.Instance.Get_BackeyActionCount());
    }

    /// <summary>
    /// The time is shown as hours, minutes and seconds with the fraction dropped: 3725.5 s is 1 h,
    /// 2 min and 5.5 s, shown as 01:02:05.
    /// </summary>
    [IsolatedTheory]
    [InlineData(3725.5, "01:02:05")]
    [InlineData(59, "00:00:59")]
    public void The_pay_to_open_popup_counts_down_the_unlock(double seconds, string shown)
    {
        using var game = new LobbyFixture();
        // Opening the popup returns the action that feeds it, taking the current price and the
        // seconds left. The 12 is only the opening price, which the update replaces with 7.
        Action<int, double> update = PopupBuySomething.Instance.Open_Popup_Buy_WinningBox(
            "Open now?", "For gems", eGoodsType.GEM, 12, LobbyFixture.Login.reward_slots[1], () => { });

        update(7, seconds);

        Assert.Equal((shown, "7"), (PopupBuySomething.Instance.label_time.Text, PopupBuySomething.Instance.label_price.Text));
        // With no time left there is nothing to pay for, so the popup closes itself.
        update(7, 0);
        Assert.False(PopupBuySomething.Instance.Owner.IsActiveSelf);
    }

    private static pd_GetItemResult ScreenStatesReward() => Rosin.Dev.ScreenStates.SampleReward();
}
