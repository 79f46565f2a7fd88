/*
 * Plays the reward box screen (Reward_Boxes) from opening to overview in a headless lobby, and
 * checks its pictures, reward order, counts, taps and layout together with the currency bar.
 * LobbyFixture supplies a signed-in game whose login data a test may alter first; a test then
 * hands Reward_Boxes.Instance.Set a box kind and a pd_GetItemResult and alternates OnClick_Open
 * with stretches of simulated time. In that screen gos_child[1] is the stage where rewards come
 * out and gos_child[2] the overview. Further tests destroy screens in mid-animation and drive the
 * lobby tutorial around its box.
 */
using System.Globalization;

namespace Rosin.Tests;

public sealed class BoxCeremonyTests
{
    /// <summary>
    /// The level at which these tests expect a card to take no more copies: its bar stays full and
    /// further copies are paid in gold.
    /// </summary>
    private const int TopLevel = 13;

    /// <summary>A box of gold and gems and two cards, leaving the player 5,640 gold and 132 gems.</summary>
    private static pd_GetItemResult GoldGemsAndTwoCards() => new()
    {
        result_goods = [new pd_Goods { goods_idn = eGoodsType.GOLD, goods_value = 5640 }, new pd_Goods { goods_idn = eGoodsType.GEM, goods_value = 132 }],
        add_goods = [new pd_Goods { goods_idn = eGoodsType.GOLD, goods_value = 240 }, new pd_Goods { goods_idn = eGoodsType.GEM, goods_value = 12 }],
        add_players =
        [
            new pd_PlayerReward { player_seq = 901, player_idn = 10029, player_level = 1, player_exp = 2, over_reward = new pd_Goods() },
            new pd_PlayerReward { player_seq = 902, player_idn = 10012, player_level = 1, player_exp = 4, over_reward = new pd_Goods() },
        ],
        update_quests = [],
    };

    /// <summary>
    /// The sample player's boxes are the ones the shop sells him, and what his bronze box gives lies within what the shop and the
    /// pay-to-open popup promise for it.
    /// </summary>
    [IsolatedFact]
    public void The_sample_box_gives_what_the_shop_promises_for_it()
    {
        using var game = new LobbyFixture();
        RewardBoxTable boxes = Single.TableData.GetTable<RewardBoxTable>();
        int league = ServerInfo.Instance.Get_MyLeagueTier();
        // Slots whose idn is 0 are left out, as they have no box to look up.
        foreach (pd_RewardBox slot in LobbyFixture.Login.reward_slots.Where(slot => slot.idn != 0))
        {
            // The lookup by kind and league and the lookup by idn must lead to the very same row
            // object, so a box of the right kind from another league would fail.
            Assert.Same(boxes.Get_RewardBoxInfo(slot.boxType.ToString(), league), boxes.Find(slot.idn));
        }

        StaticData.sd_RewardBox row = boxes.Get_RewardBoxInfo(LobbyFixture.Login.reward_slots[1].idn);
        pd_GetItemResult reward = Rosin.Dev.ScreenStates.SampleReward();
        Assert.InRange(reward.add_goods.Single(goods => goods.goods_idn == eGoodsType.GOLD).goods_value, row.GoldMin, row.GoldMax);
        // The player_exp of a reward is its number of copies, so the sum over all cards has to
        // match the card count the box promises.
        Assert.Equal(row.NormalCount + row.BronzeCount, reward.add_players.Sum(card => card.player_exp));
    }

    /// <summary>
    /// Every box opens as the box it was shown as: kinds that share a picture (the tutorial's and the normal box, the score box
    /// and the gold one) open as the same chest, and no two pictures as one. The rays behind the landing box and the opened one,
    /// and the glow, are in the chest's own colour, not the gold of every box. Every part of the opening's box is drawn.
    /// </summary>
    [IsolatedFact]
    public void Each_box_opens_as_the_chest_its_picture_shows_with_rays_of_its_colour()
    {
        using var game = new LobbyFixture();
        Reward_Boxes boxes = Reward_Boxes.Instance;
        Dictionary<eBoxType, string> chests = [];
        foreach (eBoxType kind in Enum.GetValues<eBoxType>())
        {
            // All the parts are set by this one call, so each kind is checked right after it,
            // before the next kind overwrites the sprites.
            boxes.Set_BoxImage(kind);
            Sprite[] parts =
            [
                boxes.sprite_BoxImage, boxes.sprite_movebox, boxes.sprite_step1_boxtop, boxes.sprite_step2_boxtop,
                boxes.sprite_step1_boxbottom, boxes.sprite_step2_boxbottom, boxes.sprite_step1_boxline, boxes.sprite_step2_boxline,
                boxes.sprite_step3_boxline, boxes.sprite_step3_boxeffect,
            ];
            Assert.All(parts, part => Assert.True(Art.Shared.Find(part.SpriteName) != null, $"{kind}: no picture {part.SpriteName}"));
            // What follows "Box_close" in the sprite name is the chest's colour suffix; the rays
            // and the glow must carry the same suffix after "Box_line" and "Box_effect".
            string colour = boxes.sprite_BoxImage.SpriteName["Box_close".Length..];
            Assert.All(new[] { boxes.sprite_step1_boxline, boxes.sprite_step2_boxline, boxes.sprite_step3_boxline },
                rays => Assert.Equal("Box_line" + colour, rays.SpriteName));
            Assert.Equal("Box_effect" + colour, boxes.sprite_step3_boxeffect.SpriteName);
            chests[kind] = boxes.sprite_BoxImage.SpriteName;
        }

        // First half of a one-to-one check: all kinds that share a picture must map to a single
        // chest.
        foreach (IGrouping<string, eBoxType> shown in chests.Keys.GroupBy(VLUtil.Get_BoxSpriteName))
        {
            Assert.Single(shown.Select(kind => chests[kind]).Distinct());
        }

        // Second half: with one chest per picture, equal numbers of pictures and chests mean that
        // no two pictures share a chest.
        Assert.Equal(chests.Keys.Select(VLUtil.Get_BoxSpriteName).Distinct().Count(), chests.Values.Distinct().Count());
        Assert.Equal(chests[eBoxType.Normal_Box], chests[eBoxType.Tutorial_Box]);
        Assert.EndsWith(VLUtil.FreeBoxSuffix, chests[eBoxType.Free_Box], StringComparison.Ordinal);
    }

    [IsolatedFact]
    public void Goods_come_out_before_cards_and_five_rewards_are_shown_on_the_second_grid()
    {
        using var game = new LobbyFixture();
        pd_GetItemResult reward = GoldGemsAndTwoCards();
        // The third card brings the total to five rewards, the number this test expects on the
        // second grid.
        reward.add_players.Add(new pd_PlayerReward { player_seq = 903, player_idn = 10015, player_level = 1, player_exp = 1, over_reward = new pd_Goods() });
        Reward_Boxes boxes = Reward_Boxes.Instance;
        boxes.Set(eBoxType.Silver_Box, reward, null);
        game.Host.RunSeconds(1);

        List<string> shown = [];
        // Twenty taps is only a bound against an endless loop; normally the overview ends it. A
        // tap that adds no reward is allowed, so the kind is noted only when the list has grown.
        for (int tap = 0; tap < 20 && !boxes.gos_child[2].IsActive; tap++)
        {
            boxes.OnClick_Open();
            game.Host.RunSeconds(1.5);
            if (boxes.list_rewardgo.Count > shown.Count)
            {
                shown.Add(boxes.list_rewardgo[^1].Get<GoodsCard>() != null ? "goods" : "card");
            }
        }

        Assert.Equal(["goods", "goods", "card", "card", "card"], shown);
        // The rewards are checked after the overview has come up, when each must hang under
        // grid_total[1].
        Assert.All(boxes.list_rewardgo, reward => Assert.Equal(boxes.grid_total[1].Transform, reward.Transform.Parent));
        // The account takes the absolute balance from result_goods, not the 240 listed in
        // add_goods added to the old one.
        Assert.Equal(5640, ServerInfo.Instance.Get_MoneyGold());
    }

    /// <summary>The currency bar over the box climbs with the box's count-up, from the balance before the box to the one after it.</summary>
    [IsolatedFact]
    public void The_currency_bar_counts_up_with_the_box_and_not_ahead_of_it()
    {
        using var game = new LobbyFixture();
        // Both balances are read before Set, which is handed the new ones.
        long goldBefore = ServerInfo.Instance.Get_MoneyGold(), gemsBefore = ServerInfo.Instance.Get_MoneyGem();
        Reward_Boxes boxes = Reward_Boxes.Instance;
        boxes.Set(eBoxType.Silver_Box, GoldGemsAndTwoCards(), null);
        Label gold = MoneyUI.Instance.labels_goods[(int)eGoodsType.GOLD]!, gems = MoneyUI.Instance.labels_goods[(int)eGoodsType.GEM]!;
        string Grouped(long value) => value.ToString("n0", CultureInfo.InvariantCulture);
        // Directly after Set the bar must still read the old balances, even though the reward
        // already names 5,640 gold and 132 gems.
        Assert.Equal((Grouped(goldBefore), Grouped(gemsBefore)), (gold.Text, gems.Text));
        game.Host.RunSeconds(1);

        HashSet<string> climbing = [];
        for (int tap = 0; tap < 6; tap++)
        {
            boxes.OnClick_Open();
            for (int frame = 0; frame < 90; frame++)
            {
                game.Host.RunFrames(1);
                // Only frames in which the goods panel is showing are compared. Its icon tells
                // which currency is being counted, and so which label of the bar has to match.
                if (boxes.gos_step2child[1].IsActive)
                {
                    Label bar = boxes.sprite_moneyicon.SpriteName == VLUtil.Get_MoneySpriteName(eGoodsType.GOLD) ? gold : gems;
                    Assert.Equal(boxes.label_money.Text, bar.Text);
                    climbing.Add(bar.Text);
                }
            }
        }

        // Two currencies with nothing but a start and an end would give at most four different
        // texts, so a fifth proves that amounts in between were shown.
        Assert.True(climbing.Count > 4, string.Join(", ", climbing));
        Assert.Equal(Grouped(5640), gold.Text);
    }

    /// <summary>A box bought with gems takes its price off the bar as it comes up; the gold it gives still counts in with it.</summary>
    [IsolatedFact]
    public void A_bought_box_shows_its_price_paid_at_once_and_counts_its_gold_up_from_before()
    {
        using var game = new LobbyFixture();
        long goldBefore = ServerInfo.Instance.Get_MoneyGold(), gemsBefore = ServerInfo.Instance.Get_MoneyGem();
        pd_GetItemResult bought = GoldGemsAndTwoCards();
        bought.add_goods = [new pd_Goods { goods_idn = eGoodsType.GOLD, goods_value = 31 }];
        // Gems appear only here and not in add_goods, which makes their drop of 30 a price paid,
        // while the 31 gold is a gain that is still to be counted up.
        bought.result_goods = [new pd_Goods { goods_idn = eGoodsType.GOLD, goods_value = goldBefore + 31 }, new pd_Goods { goods_idn = eGoodsType.GEM, goods_value = gemsBefore - 30 }];
        Label gold = MoneyUI.Instance.labels_goods[(int)eGoodsType.GOLD]!, gems = MoneyUI.Instance.labels_goods[(int)eGoodsType.GEM]!;
        string Grouped(long value) => value.ToString("n0", CultureInfo.InvariantCulture);

        Reward_Boxes.Instance.Set(eBoxType.Normal_Box, bought, null);
        game.Host.RunFrames(2);

        // After two frames the price is already off the gems, but the gold must still read its old
        // balance because its reward has not come out yet.
        Assert.Equal((Grouped(goldBefore), Grouped(gemsBefore - 30)), (gold.Text, gems.Text));
    }

    [IsolatedTheory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void The_overview_of_what_the_box_gave_stands_on_the_middle_of_the_screen(int rewards)
    {
        using var game = new LobbyFixture();
        Reward_Boxes boxes = Reward_Boxes.Instance;
        // Each reward is a gem entry with a different amount, and no result_goods are given, so
        // only the number of rewards varies between the cases.
        var result = new pd_GetItemResult { add_goods = [.. Enumerable.Range(1, rewards).Select(n => new pd_Goods { goods_idn = eGoodsType.GEM, goods_value = n })] };
        boxes.Set(eBoxType.Normal_Box, result, null);
        game.Host.RunSeconds(1);
        for (int tap = 0; tap < 20 && !boxes.gos_child[2].IsActive; tap++)
        {
            boxes.OnClick_Open();
            game.Host.RunSeconds(1.5);
        }

        // The overview gets another second to settle before positions are measured.
        game.Host.RunSeconds(1);
        Assert.Equal(rewards, boxes.list_rewardgo.Count);
        float[] xs = [.. boxes.list_rewardgo.Select(reward => reward.Transform.Position.X)];
        float middle = boxes.Owner.Transform.Root.Position.X;
        // The midpoint between the leftmost and rightmost rewards is compared with the root's
        // position, which works for one reward as well, since both ends are then the same.
        Assert.Equal(middle, (xs.Min() + xs.Max()) / 2, 0.01f);
    }

    /// <summary>
    /// While rewards are still to come their count stands beside the next one's card back; once the last is out the back goes,
    /// and the count stands in the middle of its box rather than beside a gap.
    /// </summary>
    [IsolatedFact]
    public void The_count_of_rewards_to_come_stands_beside_the_next_card_and_alone_in_the_middle_at_the_last()
    {
        using var game = new LobbyFixture();
        Reward_Boxes boxes = Reward_Boxes.Instance;
        boxes.Set(eBoxType.Silver_Box, GoldGemsAndTwoCards(), null);
        game.Host.RunSeconds(1);
        // Two levels above the label is the box around the count; the label's distance from it
        // shows whether the count stands centred or pushed aside.
        Transform remaining = boxes.label_remaincount.Transform.Parent!.Parent!;
        Transform grade = boxes.sprite_cardgrade.Transform.Parent!;

        List<(int Left, bool Back, float Offset)> seen = [];
        for (int tap = 0; tap < 20 && !boxes.gos_child[2].IsActive; tap++)
        {
            boxes.OnClick_Open();
            game.Host.RunSeconds(1.5);
            // One entry is kept for each number of rewards left, as a tap may end a count without
            // bringing out the next reward.
            if (boxes.gos_child[1].IsActive && (seen.Count == 0 || seen[^1].Left != boxes.list_RewardMix.Count))
            {
                seen.Add((boxes.list_RewardMix.Count, grade.Owner.IsActive, boxes.label_remaincount.Transform.Position.X - remaining.Position.X));
            }
        }

        // The box holds four rewards, so three are left once the first is out.
        Assert.Equal([3, 2, 1, 0], seen.Select(step => step.Left));
        Assert.All(seen.SkipLast(1), step => Assert.True(step.Back && step.Offset > 0.01f, $"with {step.Left} to come: back {step.Back}, offset {step.Offset}"));
        Assert.False(seen[^1].Back);
        Assert.Equal(0, seen[^1].Offset, 0.001f);
        Assert.Equal("0", boxes.label_remaincount.Text);
    }

    [IsolatedFact]
    public void A_tap_while_the_box_opens_or_the_overview_settles_does_nothing()
    {
        using var game = new LobbyFixture();
        Reward_Boxes boxes = Reward_Boxes.Instance;
        boxes.Set(eBoxType.Normal_Box, new pd_GetItemResult { add_goods = [new pd_Goods { goods_idn = eGoodsType.GEM, goods_value = 5 }] }, null);
        game.Host.RunSeconds(1);

        boxes.OnClick_Open();
        // No time passes between the two taps, so the second falls into the opening and must not
        // bring a reward out early.
        boxes.OnClick_Open();
        Assert.Empty(boxes.list_rewardgo);
        game.Host.RunSeconds(2);
        Assert.Single(boxes.list_rewardgo);

        // Without new balances the gems wait in their coming-out look until a tap ends it.
        boxes.OnClick_Open();
        boxes.OnClick_Open();
        Assert.True(boxes.gos_child[2].IsActive);
        // This tap comes in the same instant as the overview, so the screen has to stay open.
        boxes.OnClick_Open();
        Assert.True(Reward_Boxes.IsActive);

        // After 0.6 seconds the overview accepts a tap, and closing must also free the back key.
        game.Host.RunSeconds(0.6);
        boxes.OnClick_Open();
        Assert.False(Reward_Boxes.IsActive);
        Assert.False(BackKeyManager.Instance.Dont_Exute);
    }

    [IsolatedFact]
    public void A_top_level_card_from_a_box_keeps_a_full_bar_and_no_upgrade_mark()
    {
        using var game = new LobbyFixture(login => login.players[0].Data.player_level = TopLevel);
        pd_PlayerData owned = LobbyFixture.Login.players[0].Data;
        Reward_Boxes boxes = Reward_Boxes.Instance;
        boxes.Set(eBoxType.Normal_Box, new pd_GetItemResult
        {
            add_players = [new pd_PlayerReward { player_seq = owned.player_seq, player_idn = owned.player_idn, player_exp = 3, over_reward = new pd_Goods() }],
        }, null);
        game.Host.RunSeconds(1);
        boxes.OnClick_Open();

        List<(float, bool)> seen = [];
        // The card is watched frame by frame, because a bar that dipped or a mark that flashed for
        // a moment would not show in the final state.
        for (int frame = 0; frame < 200; frame++)
        {
            game.Host.RunFrames(1);
            if (boxes.gos_step2child[0].IsActive)
            {
                seen.Add((boxes.slider_exp.Value, boxes.go_step2_enablelvup.IsActiveSelf));
            }
        }

        // Without this check the next one would pass on an empty list, had the card never
        // appeared.
        Assert.NotEmpty(seen);
        Assert.All(seen, look => Assert.Equal((1f, false), look));
    }

    /// <summary>
    /// A card at its top level is paid in gold instead: the coins fly from the card to the gold under it, the "x 1,500" shows with
    /// the first of them, and the currency bar lands on the balance that includes the gold, while the box is still on screen. The
    /// bar climbs a coin at a time in whatever order the coins land.
    /// </summary>
    [IsolatedFact]
    public void The_gold_paid_for_a_top_level_card_flies_in_and_lands_on_the_currency_bar()
    {
        // Coins leave in random directions: under this seed the coin launched last lands before the others.
        Rng.Decor.Seed(48);
        using var game = new LobbyFixture(login => login.players[0].Data.player_level = TopLevel);
        pd_PlayerData owned = LobbyFixture.Login.players[0].Data;
        long before = ServerInfo.Instance.Get_MoneyGold();
        Reward_Boxes boxes = Reward_Boxes.Instance;
        boxes.Set(eBoxType.Normal_Box, new pd_GetItemResult
        {
            result_goods = [new pd_Goods { goods_idn = eGoodsType.GOLD, goods_value = before + 1500 }],
            add_players =
            [
                new pd_PlayerReward
                {
                    // None of the three copies counts towards the card: player_exp is 0, over_exp
                    // is 3, and the 1,500 gold is their payment. The balance in result_goods
                    // already includes it.
                    player_seq = owned.player_seq, player_idn = owned.player_idn, player_exp = 0, over_exp = 3,
                    over_reward = new pd_Goods { goods_idn = eGoodsType.GOLD, goods_value = 1500 },
                },
            ],
        }, null);
        Label bar = MoneyUI.Instance.labels_goods[(int)eGoodsType.GOLD]!;
        string Grouped(long value) => value.ToString("n0", CultureInfo.InvariantCulture);
        game.Host.RunSeconds(1);
        Assert.Equal(Grouped(before), bar.Text);
        boxes.OnClick_Open();

        // The label's parent is the object that is switched on and off, so its state tells whether
        // the payment was shown.
        SceneObject paid = boxes.label_maxcardgold.Transform.Parent!.Owner;
        List<string> climbing = [bar.Text];
        // A text is added only when it changes, and the loop stops as soon as the bar reaches the
        // new balance, so the checks below look at the screen at that very moment.
        for (int frame = 0; frame < 300 && climbing[^1] != Grouped(before + 1500); frame++)
        {
            game.Host.RunFrames(1);
            if (bar.Text != climbing[^1])
            {
                climbing.Add(bar.Text);
            }
        }

        Assert.True(Reward_Boxes.IsActive);
        Assert.True(paid.IsActive, "the gold paid for the card never showed");
        Assert.Equal("x 1,500", boxes.label_maxcardgold.Text);
        Assert.Equal(Grouped(before + 1500), bar.Text);
        // A jump from the old balance straight to the new one would leave two texts, so a third
        // proves the climb in steps.
        Assert.True(climbing.Count > 2, string.Join(", ", climbing));
    }

    /// <summary>
    /// A player who taps on as soon as each reward is out still sees what the box gave: the gold lands on the currency bar before the
    /// card comes, and the new card's copies read 1 of its 2, as the collection then shows them, not the 0 it counted from.
    /// </summary>
    [IsolatedFact]
    public void Tapping_on_before_the_counts_have_run_lands_them_on_what_the_box_gave()
    {
        using var game = new LobbyFixture();
        long before = ServerInfo.Instance.Get_MoneyGold();
        const int NewBronze = 10027;
        // The pattern also holds when the table returns null. The card must not be owned
        // beforehand, or it would not come out as new.
        Assert.True(Single.TableData.GetTable<PlayerInfoTable>().Get_PlayerInfoData(NewBronze) is not { PlayerSeq: > 0 }, "the sample player owns the card");
        Reward_Boxes boxes = Reward_Boxes.Instance;
        boxes.Set(eBoxType.Bronze_Box, new pd_GetItemResult
        {
            result_goods = [new pd_Goods { goods_idn = eGoodsType.GOLD, goods_value = before + 300 }],
            add_goods = [new pd_Goods { goods_idn = eGoodsType.GOLD, goods_value = 300 }],
            add_players = [new pd_PlayerReward { player_seq = 9001, player_idn = NewBronze, player_level = 2, player_exp = 1, is_new = true, over_reward = new pd_Goods() }],
        }, null);
        Label bar = MoneyUI.Instance.labels_goods[(int)eGoodsType.GOLD]!;
        game.Host.RunSeconds(1);

        boxes.OnClick_Open();
        game.Host.RunSeconds(0.7);
        // No frame runs between these taps and the checks, so whatever is left of the gold's count
        // has to be landed by the taps themselves.
        boxes.OnClick_Open();
        boxes.OnClick_Open();
        Assert.True(boxes.gos_step2child[0].IsActive, "the card did not come out");
        Assert.Equal((before + 300).ToString("n0", CultureInfo.InvariantCulture), bar.Text);

        game.Host.RunSeconds(0.3);
        // The same again for the card: after 0.3 seconds two taps must finish its count and bring
        // the overview.
        boxes.OnClick_Open();
        boxes.OnClick_Open();
        Assert.True(boxes.gos_child[2].IsActive);
        Assert.Equal("1/2", boxes.label_slider.Text);
        VLPlayerInfo owned = Single.TableData.GetTable<PlayerInfoTable>().GetPlayerInfoData(9001);
        // The collection must hold the level and copies given in the reward, the same 1 that the
        // label shows.
        Assert.Equal((2, 1), (owned.m_ServerPlayerInfo!.Data.player_level, owned.m_ServerPlayerInfo.Data.player_exp));
    }

    [IsolatedFact]
    public void A_cards_count_and_its_bar_say_the_same_at_every_frame_of_the_count_up_and_every_copy_is_counted()
    {
        // The card starts at level 1 with no copies, so the count-up runs from 0 to the 7 copies
        // in the box.
        using var game = new LobbyFixture(login => (login.players[0].Data.player_level, login.players[0].Data.player_exp) = (1, 0));
        pd_PlayerData owned = LobbyFixture.Login.players[0].Data;
        Reward_Boxes boxes = Reward_Boxes.Instance;
        boxes.Set(eBoxType.Normal_Box, new pd_GetItemResult
        {
            add_players = [new pd_PlayerReward { player_seq = owned.player_seq, player_idn = owned.player_idn, player_exp = 7, over_reward = new pd_Goods() }],
        }, null);
        game.Host.RunSeconds(1);
        boxes.OnClick_Open();

        List<(string Text, float Bar)> seen = [];
        for (int frame = 0; frame < 200; frame++)
        {
            game.Host.RunFrames(1);
            if (boxes.gos_step2child[0].IsActive)
            {
                seen.Add((boxes.label_slider.Text, boxes.slider_exp.Value));
            }
        }

        int most = boxes.m_MaxCardCount;
        // The need must lie between 1 and 6, so that seven copies pass it and the run covers
        // counts both below and above a full bar.
        Assert.True(most is > 0 and < 7, $"the next level needs {most} copies");
        Assert.All(seen, look =>
        {
            int shown = int.Parse(look.Text.Split('/')[0], CultureInfo.InvariantCulture);
            Assert.Equal($"{shown}/{most}", look.Text);
            Assert.InRange(shown, 0, 7);
            // Both sides are capped at the need. If it were 4, the text "3/4" would require a bar
            // of 0.75, and "6/4" a full one.
            Assert.Equal(Math.Min(1, look.Bar) * most, Math.Min(shown, most), 0.01f);
        });
        // The text itself is not capped: the surplus copies stay visible and the upgrade mark is
        // on.
        Assert.Equal($"7/{most}", seen[^1].Text);
        Assert.True(boxes.go_step2_enablelvup.IsActiveSelf);
    }

    [IsolatedFact]
    public void A_card_already_owned_comes_out_of_a_box_under_its_name_like_a_new_one()
    {
        using var game = new LobbyFixture();
        pd_PlayerData owned = LobbyFixture.Login.players[0].Data;
        Reward_Boxes boxes = Reward_Boxes.Instance;
        boxes.Set(eBoxType.Normal_Box, new pd_GetItemResult
        {
            add_players = [new pd_PlayerReward { player_seq = owned.player_seq, player_idn = owned.player_idn, player_exp = 1, over_reward = new pd_Goods() }],
        }, null);
        game.Host.RunSeconds(1);
        boxes.OnClick_Open();
        game.Host.RunUntil(() => boxes.gos_step2child[0].IsActive, 5);

        // The expected name comes from the base card table by the owned card's player_idn, and the
        // count slider on the card itself has to be hidden.
        PlayerCard card = boxes.tf_playercardparent.GetInChildren<PlayerCard>()!;
        string name = Single.TableData.GetTable<PlayerCardTable>().Get_BasePlayerCardData(owned.player_idn)!.PlayerName;
        Assert.Equal((name, true), (card.label_name.Text, card.label_name.Owner.IsActive));
        Assert.False(card.slider_cardcount.Owner.IsActive);
    }

    [IsolatedFact]
    public void A_queue_of_boxes_goes_on_without_the_screen_that_started_it()
    {
        using var game = new LobbyFixture();
        Reward_Boxes boxes = Reward_Boxes.Instance;
        // The two lists run in parallel, one result for each box.
        boxes.Set_BoxList([eBoxType.Normal_Box, eBoxType.Bronze_Box], [new pd_GetItemResult(), new pd_GetItemResult()], null);
        game.Host.RunSeconds(0.5);

        EngineObject.Destroy(boxes.Owner);
        // Four seconds give any step of the queue that is still pending the time to run after its
        // screen has been destroyed.
        game.Host.RunSeconds(4);

        Assert.Empty(game.Host.Problems);
    }

    [IsolatedFact]
    public void The_shop_placed_after_its_fill_is_gone_troubles_nobody()
    {
        using var game = new LobbyFixture();
        game.Lobby.OnClick_Shop(null);

        // No frame has run since the shop was asked for, so work left for later frames meets a
        // lobby that is already gone.
        EngineObject.Destroy(game.Lobby.Owner);
        game.Host.RunSeconds(1);

        Assert.Empty(game.Host.Problems);
    }

    [IsolatedFact]
    public void Trophies_that_light_up_after_the_lobby_has_gone_trouble_nobody()
    {
        // The fixture is told not to open a lobby, so that the test can open one itself and
        // destroy it two frames later, before the trophies have finished.
        using var game = new LobbyFixture(login => login.user_info.ScoreBoxPoint = 7, opensLobby: false);
        Lobby lobby = Rosin.Dev.ScreenStates.OpenLobby();
        game.Host.RunFrames(2);

        EngineObject.Destroy(lobby.Owner);
        game.Host.RunSeconds(3);

        Assert.Empty(game.Host.Problems);
    }

    /// <summary>
    /// While the tutorial's box opens, the step that waited on its unlock covers the screen again to take the taps, but neither says
    /// that the box takes a while nor dims the box.
    /// </summary>
    [IsolatedFact]
    public void The_words_on_waiting_for_the_unlock_stay_away_while_the_tutorial_s_box_opens()
    {
        // The saved progress puts the tutorial at its box step, with no slot being unlocked.
        using var game = new LobbyFixture(login =>
        {
            login.user_info.TutorialProgress = (int)eTutorialStep.a01_TalkAbout_BoxOpen;
            login.progress_slot_idn = 0;
        });
        LobbyTutorial tutorial = SceneObject.FindComponent<LobbyTutorial>()!;
        string waiting = Localization.Get("LobbyTutorial_03");
        // A label with the right words but an alpha of 0 does not count as saying them.
        bool Says(string words) => tutorial.GetAllInChildren<Label>().Any(label => label.Text == words && label.Alpha > 0);
        tutorial.Set_TutorialStep(3);
        game.Host.RunFrames(2);
        // Proves that the words can be found at step 3, which gives their absence later its
        // meaning.
        Assert.True(Says(waiting));

        // The action is set before step 5 because that step has to start it; nothing else in this
        // test opens the box.
        LobbyTutorial.act_TutorialBox = () => Reward_Boxes.Instance.Set(eBoxType.Tutorial_Box, new pd_GetItemResult(), null);
        tutorial.Set_TutorialStep(5);
        for (int frame = 0; frame < 60; frame++)
        {
            game.Host.RunFrames(1);
            Assert.False(Says(waiting), $"frame {frame}: the box is open and the coach still says it takes a while");
            Assert.All(tutorial.GetAllInChildren<Sprite>().Where(sprite => sprite.Owner.Name == "Backdrop"), shade => Assert.Equal(0, shade.Alpha));
        }

        Assert.True(Reward_Boxes.IsActive);
    }

    [IsolatedFact]
    public void A_touch_that_asks_for_step_nine_before_the_box_has_closed_moves_the_box_on_instead()
    {
        using var game = new LobbyFixture(login =>
        {
            login.user_info.TutorialProgress = (int)eTutorialStep.a01_TalkAbout_BoxOpen;
            login.progress_slot_idn = 0;
        });
        LobbyTutorial tutorial = SceneObject.FindComponent<LobbyTutorial>()!;
        int taps = 0;
        // The counter takes the place of a tap on the box, so no reward screen is needed to see
        // how often the tutorial asks for one.
        LobbyTutorial.act_RewardboxesClick = () => taps++;
        tutorial.Set_TutorialStep(8);

        tutorial.Set_TutorialStep(9);

        // Steps 8 and 9 were each asked for once and two taps result, yet the progress stays at 8:
        // the second request was turned into a tap.
        Assert.Equal(2, taps);
        Assert.Equal(8, LobbyFixture.Login.user_info.TutorialProgress);
        // The step objects are indexed from zero, so index 7 belongs to step 8.
        Assert.True(tutorial.gos_tutorialstep[7].IsActiveSelf);
    }
    /// <summary>
    /// The whole screen takes the tap at every step, the last card too: a tap on the middle of a 1280 by 720 window, where the
    /// card and its panel stand, brings out each reward in turn and then the overview, and one more closes the screen.
    /// </summary>
    [IsolatedFact]
    public void A_tap_on_the_middle_of_the_screen_goes_on_at_every_step_the_last_card_too()
    {
        using var game = new LobbyFixture();
        // The size is fixed first because the tap points are window pixels, with 640 as the
        // horizontal middle.
        game.Host.Resize(1280, 720);
        Reward_Boxes boxes = Reward_Boxes.Instance;
        boxes.Set(eBoxType.Silver_Box, GoldGemsAndTwoCards(), null);
        game.Host.RunSeconds(1);

        Vector2[] middle = [new(640, 300), new(640, 400), new(640, 450)];
        // The press and the release each get a frame of their own, so the tap passes through the
        // real input path and not through OnClick_Open.
        void Tap(Vector2 at)
        {
            game.Host.PointerDown(at);
            game.Host.RunFrames(1);
            game.Host.PointerUp();
            game.Host.RunFrames(1);
        }

        // The tap that opens the box brings the first reward out; each further tap, once a reward is out, brings the next.
        Tap(middle[0]);
        game.Host.RunSeconds(2);
        for (int reward = 2; reward <= 4; reward++)
        {
            // Rewards 2, 3 and 4 use points 2, 0 and 1, so each point is tapped once while rewards
            // come out.
            Tap(middle[reward % middle.Length]);
            game.Host.RunSeconds(2);
            Assert.Equal(reward, boxes.list_rewardgo.Count);
        }

        // Nothing is left to come, but the reward stage is still up with the last card on it, the
        // state in which the points are tested next.
        Assert.Empty(boxes.list_RewardMix);
        Assert.True(boxes.gos_child[1].IsActive);
        foreach (Vector2 at in middle)
        {
            // The topmost object under each point must be the full-screen "Tap" object, so neither
            // the card nor its panel may catch the touch.
            SceneObject? hit = WidgetInput.HitTest(at);
            Assert.True(hit?.Name == "Tap", $"{at}: {hit?.Name ?? "nothing"} under {hit?.Transform.Parent?.Owner.Name}");
        }

        Tap(middle[1]);
        Assert.True(boxes.gos_child[2].IsActive, "the last card's tap did not bring the overview");
        // The overview ignores taps while it settles, so the closing tap waits a second.
        game.Host.RunSeconds(1);
        Tap(middle[1]);
        Assert.False(Reward_Boxes.IsActive);
    }
}
