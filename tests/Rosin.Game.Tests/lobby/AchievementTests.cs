/*
 * Tests the achievement screen of the lobby: its cards, the reward popup, the flight of a
 * collected reward and the badge. Open signs in and clones the screen, and returns the tier groups
 * in the order of the cards, so one index serves both. A test then hands the server's answer to
 * Set, finds a card and collects through Reward with an answer built by Completed. Rewards are
 * asynchronous routines of the game, so InFrame starts them on the main thread and the tests run
 * frames until they finish.
 */
namespace Rosin.Tests;

public class AchievementTests
{
    [IsolatedFact]
    public void A_tier_without_its_counter_shows_zero_and_a_group_with_all_tiers_taken_shows_Max()
    {
        using var host = new HeadlessHost();
        AchievementUI screen = Open(host, out List<List<AchievementData>> groups);
        List<AchievementData> first = groups[0];

        // The answer takes every tier of the first group as collected and carries no counters at
        // all, so the second card has to treat its absent counter as zero.
        screen.Set(new AchievementDataRequestAck { reward_data = [.. first.Select(tier => new pd_AchievementRewardedData { achievement_idn = tier.AchieveIDN })] }, true);

        AchievementCard done = Card(screen, 0);
        Assert.Equal((true, Localization.Get("Max")), (done.Complete, done.label_progress.Text));
        AchievementCard next = Card(screen, 1);
        // The target comes from the first tier of the group, as none of that group's tiers has
        // been taken.
        Assert.Equal($"0/{groups[1][0].ConditionCount:n0}", next.label_progress.Text);
        Assert.False(next.IsCanGetReward());
    }

    /// <summary>The yellow "Collect" on a card whose target is reached opens the reward, as the reward beside it does.</summary>
    [IsolatedFact]
    public void The_collect_mark_on_a_card_whose_target_is_reached_opens_its_reward()
    {
        using var host = new HeadlessHost();
        AchievementUI screen = Open(host, out List<List<AchievementData>> groups);
        AchievementData first = groups[0][0];
        // The table stores the condition as text and the server's answer counts by number, so the
        // name is parsed to the enum. A count equal to the target is the lowest that allows
        // collecting.
        screen.Set(new AchievementDataRequestAck
        {
            reward_data = [],
            count = [new() { achievement_type = (int)Enum.Parse<eAchievement>(first.Condition), achievement_count = first.ConditionCount }],
        }, true);
        host.RunFrames(2);
        AchievementCard card = Card(screen, 0);
        Assert.True(card.IsCanGetReward());

        // Taps the mark itself and does not call the handler, so the test also fails if the mark
        // cannot be hit.
        host.Tap(card.gos_CanGetReward[1]);

        AchievementPopup popup = card.m_AchievementPopup!;
        Assert.True(popup.Owner.IsActive, "the collect mark did not open the reward");
        Assert.Equal(first.AchieveIDN, popup.IDN);
        // Besides being open for the right tier, the popup must offer its second button, the one
        // expected when the reward can be collected.
        Assert.True(popup.gos_button[1].IsActive);
    }

    [IsolatedFact]
    public void Collecting_from_an_answer_without_lists_creates_them_and_raises_the_gold_counter()
    {
        using var host = new HeadlessHost();
        AchievementUI screen = Open(host, out List<List<AchievementData>> groups);
        // Picks a currency reward that is not gems, since the test needs one that raises the gold
        // counter.
        int index = groups.FindIndex(group => group[0].RewardType == "Goods" && group[0].RewardID != "GEM");
        AchievementData tier = groups[index][0];
        // Both lists are null in this answer, so collecting must create them before it can add the
        // tier and the counter.
        screen.Set(new AchievementDataRequestAck(), true);

        Task reward = InFrame(host, () => Card(screen, index).Reward(Completed(3000)));
        host.RunFrames(2);

        Assert.True(reward.IsCompletedSuccessfully);
        AchievementDataRequestAck kept = screen.m_AchievementDataRequestAck!;
        Assert.Contains(kept.reward_data, done => done.achievement_idn == tier.AchieveIDN);
        // The counter starts from nothing and so equals the tier's reward. The 3000 in the answer
        // is the balance afterwards and must not be added to it.
        Assert.Equal(tier.RewardCount, kept.count.Single(entry => entry.achievement_type == (int)eAchievement.EarnGolds).achievement_count);
    }

    /// <summary>The currency bar stands on the screen while it is open, so that a gold reward's coins land where they are seen.</summary>
    [IsolatedFact]
    public void Gold_collected_flies_to_the_balance_on_the_screen_which_goes_back_to_the_lobby_with_it()
    {
        using var host = new HeadlessHost();
        AchievementUI screen = Open(host, out List<List<AchievementData>> groups);
        // Remembered before Set moves the bar onto the screen, so that its return can be checked
        // at the end.
        Transform lobbyPlace = MoneyUI.Instance.Transform.Parent!;
        int index = groups.FindIndex(group => group[0].RewardType == "Goods" && group[0].RewardID != "GEM");
        screen.Set(new AchievementDataRequestAck(), true);
        Assert.True(MoneyUI.Instance.Transform.IsChildOf(screen.Transform));
        Assert.False(MoneyUI.Instance.go_Shop!.IsActive, "the shop would open beneath the screen");

        // The server's answer carries the new balance and not the gain, so the reward is added to
        // the present gold here.
        long gold = ServerInfo.Instance.Get_MoneyGold() + groups[index][0].RewardCount;
        Task reward = InFrame(host, () => Card(screen, index).Reward(Completed(gold)));
        // The controller exists only while the coins fly, so the target has to be read right after
        // the routine has started.
        SceneObject target = MoneyUI.Instance.m_MoneyController!.m_goTarget!;
        Assert.True(target.IsActive && target.Transform.IsChildOf(screen.Transform), "the coins fly to a balance out of sight");
        // The controller goes back to null when the flight ends; only then is the label sure to
        // show the final balance.
        host.RunUntil(() => MoneyUI.Instance.m_MoneyController == null, 5);
        Assert.Equal($"{gold:n0}", MoneyUI.Instance.labels_goods[(int)eGoodsType.GOLD]!.Text);

        screen.OnClick_Back();
        Assert.Equal(lobbyPlace, MoneyUI.Instance.Transform.Parent);
        Assert.True(MoneyUI.Instance.go_Shop!.IsActive);
    }

    /// <summary>
    /// The reward popup names what it gives in the player's words, "600 Gold", never the table's "600 GOLD", with a line on what
    /// that is for; what the tier asks stands once, under the achievement's name.
    /// </summary>
    [IsolatedFact]
    public void The_reward_popup_names_the_currency_in_the_player_s_words_and_says_what_the_tier_asks_once()
    {
        using var host = new HeadlessHost();
        AchievementUI screen = Open(host, out List<List<AchievementData>> groups);
        screen.Set(new AchievementDataRequestAck(), true);
        int index = groups.FindIndex(group => group[0].RewardID == "GOLD");
        AchievementCard card = Card(screen, index);
        card.OnClick_GetReward();

        AchievementPopup popup = card.m_AchievementPopup!;
        // The leading space and the mixed case matter: the table's own "GOLD" would fail this
        // comparison.
        Assert.EndsWith(" Gold", popup.label_rewardname.Text, StringComparison.Ordinal);
        Assert.Equal(Localization.Get("Gold_Popup_description"), popup.label_desc.Text);
        // The card's text must appear in the goal line and must not appear in the description,
        // which together prove that it is not shown twice.
        Assert.Contains(card.label_desc.Text, popup.label_goalprogress!.Text, StringComparison.Ordinal);
        Assert.DoesNotContain(card.label_desc.Text, popup.label_desc.Text, StringComparison.Ordinal);
    }

    [IsolatedFact]
    public void A_collected_reward_whose_routine_fails_reaches_the_log()
    {
        // The host has to tolerate exceptions here, because the failure is what the test looks for
        // among its recorded problems.
        using var host = new HeadlessHost { ToleratesExceptions = true };
        AchievementUI screen = Open(host, out List<List<AchievementData>> groups);
        int index = groups.FindIndex(group => group[0].RewardType == "Goods");
        screen.Set(new AchievementDataRequestAck(), true);
        AchievementCard card = Card(screen, index);
        card.OnClick_GetReward();

        // An answer without its result fails the routine before its first await.
        MainThread.Post(() => card.m_AchievementPopup!.m_Action!(new AchievementCompleteAck()));
        host.RunFrames(2);

        Assert.Contains(host.Problems, entry => entry.Kind == LogKind.Exception && entry.Message.Contains(nameof(NullReferenceException), StringComparison.Ordinal));
    }

    /// <summary>The question mark turns the title and its stars over for the description, which runs over the stars' place.</summary>
    [IsolatedFact]
    public void The_question_mark_shows_the_description_in_place_of_the_title_and_its_stars_and_back()
    {
        using var host = new HeadlessHost();
        AchievementUI screen = Open(host, out List<List<AchievementData>> groups);
        // A group with several tiers is needed so that taking the first lights one star and leaves
        // the card unfinished.
        int index = groups.FindIndex(group => group.Count > 1);
        screen.Set(new AchievementDataRequestAck { reward_data = [new() { achievement_idn = groups[index][0].AchieveIDN }], count = [] }, true);
        host.RunFrames(2);
        AchievementCard card = Card(screen, index);
        // Gives seven flags: the title, the description and the parents of five stars. The parents
        // are read because the star objects themselves show which tiers are taken.
        bool[] Shown() => [card.label_Title.Owner.IsActive, card.label_desc.Owner.IsActive, .. card.gos_activestar.Select(star => star.Transform.Parent!.Owner.IsActive)];

        card.OnClick_QuestionMark();
        Assert.Equal([false, true, false, false, false, false, false], Shown());

        card.OnClick_QuestionMark();
        Assert.Equal([true, false, true, true, true, true, true], Shown());
        // Turning back must restore the lit star as well as its holder, so the star object is
        // checked on its own.
        Assert.True(card.gos_activestar[0].IsActive, "the star of the tier taken went out");
    }

    [IsolatedFact]
    public void A_closed_screen_keeps_its_answer_up_to_date_without_showing_itself_and_works_out_the_badge()
    {
        using var host = new HeadlessHost();
        AchievementUI screen = Open(host, out List<List<AchievementData>> groups);
        AchievementData wins = groups[0][0];
        screen.Set(new AchievementDataRequestAck { reward_data = [], count = [] }, true);
        screen.OnClick_Back();
        // An open screen holds an entry for the back key; zero shows that closing removed it, and
        // the same check below shows that the update did not add it again.
        Assert.Equal(0, BackKeyManager.Instance.Get_BackeyActionCount());
        // Raises the count in the kept answer directly, so the first group has a reward to collect
        // although the screen is closed.
        screen.m_AchievementDataRequestAck!.count.Add(new() { achievement_type = (int)Enum.Parse<eAchievement>(wins.Condition), achievement_count = wins.ConditionCount });

        screen.Set_ServerData(groups.First(group => group[0].RewardType == "Goods")[0]);
        // Works from the kept answer and sets the flag on the account, which is how the lobby can
        // show the badge without opening the screen.
        screen.Set_Noti();

        Assert.False(screen.Owner.IsActiveSelf);
        Assert.Equal(0, BackKeyManager.Instance.Get_BackeyActionCount());
        Assert.True(LobbyStage.Account.is_achievement_notify);
    }

    [IsolatedFact]
    public void A_picture_in_flight_stops_quietly_when_the_screen_is_destroyed()
    {
        using var host = new HeadlessHost();
        AchievementUI screen = Open(host, out List<List<AchievementData>> groups);
        // The tier is turned into an icon reward before Set, so that the card is filled from the
        // changed record and Reward takes the picture's path.
        int index = 0;
        (groups[0][0].RewardType, groups[0][0].RewardCardInt) = ("Icon", 10002);
        screen.Set(new AchievementDataRequestAck { reward_data = [], count = [] }, true);

        Task reward = InFrame(host, () => Card(screen, index).Reward(Completed(0)));
        host.RunFrames(3);
        // Proves that the flight is still under way; otherwise destroying the screen would test
        // nothing.
        Assert.False(reward.IsCompleted);
        EngineObject.Destroy(screen.Owner);
        host.RunSeconds(2);

        // The routine must end normally: a fault from touching the destroyed card would leave the
        // task completed but not successful.
        Assert.True(reward.IsCompletedSuccessfully);
    }

    [IsolatedFact]
    public void A_picture_reward_flies_through_the_middle_of_the_screen_and_back_to_its_card()
    {
        using var host = new HeadlessHost();
        AchievementUI screen = Open(host, out List<List<AchievementData>> groups);

        // The game parks the lobby's screen away from the origin, as it does every screen.
        LobbyStage.Root.Transform.Position = Resources.Load<SceneObject>("UI/Prefab/Lobby")!.Transform.Position;
        (groups[0][0].RewardType, groups[0][0].RewardCardInt) = ("Icon", 10002);
        screen.Set(new AchievementDataRequestAck { reward_data = [], count = [] }, true);
        AchievementCard card = Card(screen, 0);
        Transform icon = card.sprite_rewardicon.Transform;
        // The parent is kept because the picture may hang elsewhere during its flight and must
        // come back to this one.
        Transform home = icon.Parent!;

        Assert.NotEqual(Vector3.Zero, LobbyStage.Root.Transform.Position);
        Task reward = InFrame(host, () => card.Reward(Completed(0)));
        // The middle of the screen is the lobby root's position, not the world's origin, and the
        // popup must block input while the picture is there.
        host.RunUntil(() => Vector3.Distance(icon.Position, LobbyStage.Root.Transform.Position) < 0.01f, 3);
        Assert.True(card.m_AchievementPopup!.Block);
        host.RunUntil(() => reward.IsCompleted, 5);

        Assert.True(reward.IsCompletedSuccessfully);
        // Parent, local offset and block are checked together: a picture back in place with the
        // block still set would leave the popup stuck.
        Assert.Equal((home, new Vector3(0, -3, 0), false), (icon.Parent, icon.LocalPosition, card.m_AchievementPopup.Block));
    }

    private static AchievementUI Open(HeadlessHost host, out List<List<AchievementData>> groups)
    {
        LobbyStage.SignIn(host);
        // An empty list of quest slots is supplied, so that code reading the quests after a
        // sign-in finds a list and not null.
        LobbyStage.Account.quest_info = new() { slots = [] };
        groups = AchievementUI.Groups();
        return VLUtil.Get_GameObjectCloneFromResources<AchievementUI>(Profile.AchievementPath, LobbyStage.Root.Transform);
    }

    /// <summary>Starts a routine of the game on its main thread, where its awaits resume.</summary>
    private static Task InFrame(HeadlessHost host, Func<Task> start)
    {
        Task? started = null;
        // Post only queues the start, and the one frame that follows runs it. The task may still
        // be unfinished on return, so the caller must run more frames.
        MainThread.Post(() => started = start());
        host.RunFrames(1);
        return started!;
    }

    /// <summary>
    /// Relies on the grid's children standing in the order of the groups; a sorted grid would break
    /// the shared index.
    /// </summary>
    private static AchievementCard Card(AchievementUI screen, int index) => screen.m_Grid.Transform.GetChild(index).Get<AchievementCard>()!;

    /// <summary>
    /// The amount is the gold balance after the reward. The list of updated quests is empty and not
    /// null, so an answer built here is complete enough for the routine to run through.
    /// </summary>
    private static AchievementCompleteAck Completed(long gold) => new()
    {
        result = new() { result_goods = [new() { goods_idn = eGoodsType.GOLD, goods_value = gold }], update_quests = [] },
    };
}
