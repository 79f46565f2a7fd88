/*
 * Checks the currency bar (MoneyUI), the player level bar (PlayerLvInfoUI) and the level-up popup
 * while their animations run in a headless host. LobbyStage opens a lobby with chosen balances,
 * level and experience, and a panel's Set_CommonUI brings the shared bars to that panel before a
 * test reads them through their static Instance. Animations are then started by hand and the host
 * is stepped frame by frame, with label texts sampled on the way, so both the passing values and
 * the final ones can be checked.
 */
using System.Globalization;

namespace Rosin.Tests;

public class BarTests
{
    [IsolatedFact]
    public void A_gem_gain_flies_coins_into_the_bar_and_counts_up_to_the_new_balance()
    {
        using var host = new HeadlessHost();
        LobbyStage.Open(host, gems: 100);
        CommonUIControl panel = LobbyStage.Panel("Shop");
        panel.Set_CommonUI("Shop");
        MoneyUI bar = MoneyUI.Instance;
        // The goods labels are indexed by the numeric value of eGoodsType; other tests here use 2
        // for gems and 3 for gold directly.
        Label gems = bar.labels_goods[(int)eGoodsType.GEM]!;
        Assert.Equal("100", gems.Text);

        bar.Set_MoneyEffectStartPos(LobbyStage.Root.Transform.Position + new Vector3(-1, -0.5f, 0));
        bar.Play_MoneyAnim(eGoodsType.GEM, 100, 1100);
        // The session is given the balance the flight is heading for, so the animation and the
        // account agree on 1,100 when the flight ends.
        LobbyStage.Account.goods_info[0].goods_value = 1100;
        List<string> shown = [];
        // The label is sampled at each check of the condition, and the wait ends when the bar has
        // dropped its flight controller.
        host.RunUntil(() =>
        {
            shown.Add(gems.Text);
            return bar.m_MoneyController == null;
        }, 10);

        // The balance passes through intermediate amounts on its way, and the flight is gone at the end.
        Assert.Equal("1,100", gems.Text);
        Assert.Contains(shown, text => text != "100" && text != "1,100");
        // The target icon may still be scaled by the last landing, so two more frames pass before
        // its scale is compared with the original one.
        host.RunFrames(2);
        Assert.Equal(bar.v3_OriginalScale[(int)eGoodsType.GEM], bar.gos_animTarget[(int)eGoodsType.GEM]!.Transform.LocalScale);
    }

    [IsolatedFact]
    public void An_immediate_refresh_of_the_animating_currency_stops_the_flight_and_shows_the_session()
    {
        using var host = new HeadlessHost();
        LobbyStage.Open(host, gems: 40, gold: 900);
        LobbyStage.Panel("Shop").Set_CommonUI("Shop");
        MoneyUI bar = MoneyUI.Instance;
        bar.Play_MoneyAnim(eGoodsType.GOLD, 900, 5000);
        host.RunFrames(2);

        // The refresh carries 700, which is neither the start (900) nor the goal (5,000) of the
        // flight, so the label can only show it if the refresh won.
        bar.Refresh_Immediate(new pd_Goods { goods_idn = eGoodsType.GOLD, goods_value = 700 });

        Assert.True(bar.m_MoneyController == null);
        // Index 2 is the gem label, which must keep its 40, and index 3 the gold label.
        Assert.Equal(("40", "700"), (bar.labels_goods[2]!.Text, bar.labels_goods[3]!.Text));
    }

    [IsolatedFact]
    public void The_bars_follow_the_stack_of_open_panels_and_go_with_the_last()
    {
        using var host = new HeadlessHost();
        LobbyStage.Open(host);
        // The lobby's own panel holds both bars from the start.
        CommonUIControl lobby = Lobby.Instance!.m_LobbyUISet;
        CommonUIControl cards = LobbyStage.Panel("Cards");
        Assert.Equal(lobby.TF_MoneyUIParent, MoneyUI.Instance.Transform.Parent);
        cards.Set_CommonUI("CardMenu");
        MoneyUI first = MoneyUI.Instance;
        Assert.Equal(cards.TF_MoneyUIParent, first.Transform.Parent);
        Assert.Equal(cards.TF_PlayerLvInfoUIParent, PlayerLvInfoUI.Instance.Transform.Parent);

        // Going back must hand the same bar object to the panel below, not make a new one, which
        // is why the parent of first is checked.
        cards.OnClick_Back();
        Assert.Equal(lobby.TF_MoneyUIParent, first.Transform.Parent);

        lobby.OnClick_Back();
        host.RunFrames(1);
        // The local still holds a reference that was used just above, so this comparison can only
        // be true because a destroyed engine object counts as equal to null. The frame before it
        // lets the destruction take effect.
        Assert.True(first == null);

        // Gold changes while no bar exists, so the next bar can only show 321 by reading the
        // account when it is made.
        LobbyStage.Account.goods_info[1].goods_value = 321;
        LobbyStage.Panel("Profile").Set_CommonUI("Profile");
        Assert.False(ReferenceEquals(first, MoneyUI.Instance));
        Assert.Equal("321", MoneyUI.Instance.labels_goods[3]!.Text);
    }

    /// <summary>The need reads in one form, grouped, at rest and after a level-up alike: "/6,770", never "/6770".</summary>
    [IsolatedTheory]
    [InlineData(false, 1)]
    [InlineData(true, 1)]
    [InlineData(false, 12)]
    public void Experience_that_crosses_a_level_shows_the_new_level_against_its_next_need(bool animskip, int level)
    {
        using var host = new HeadlessHost();
        LobbyStage.Open(host, level: level, exp: 10);
        LobbyStage.Panel("CardInfo").Set_CommonUI("PlayerCardInfo");
        PlayerLvInfoUI bar = PlayerLvInfoUI.Instance;
        UserLevelTable levels = Single.TableData.GetTable<UserLevelTable>();
        // The need shown at a level is the NeedExp of the row after it: at level 1 the bar reads
        // row 2, and after the rise to level 2 it reads row 3.
        string Need(int next) => "/" + levels.Get_UserLevelInfo(next).NeedExp.ToString("n0", CultureInfo.InvariantCulture);
        Assert.Equal((Number(level), "10", Need(level + 1)), (bar.label_lv.Text, bar.label_exp.Text, bar.label_expmax.Text));

        bar.Play_Anim(animskip, level + 1, 5, 100);
        host.RunUntil(() => bar.label_lv.Text == Number(level + 1) && bar.label_exp.Text == "5", 10);

        Assert.Equal(Need(level + 2), bar.label_expmax.Text);
        // A skipped animation must leave no flight controller behind, while a played one still has
        // its controller at the moment the labels reach their goal.
        Assert.Equal(animskip, bar.m_MoneyController == null);
    }

    /// <summary>
    /// Coins take paths of their own, so the one launched last may land first: the count still ends on the new figure, and a
    /// coin that lands after it neither takes the figure back nor raises the level again.
    /// </summary>
    [IsolatedFact]
    public void Experience_ends_on_the_new_figure_when_the_last_coin_launched_lands_first()
    {
        using var host = new HeadlessHost();
        LobbyStage.Open(host, level: 1, exp: 0);
        LobbyStage.Panel("CardInfo").Set_CommonUI("PlayerCardInfo");
        PlayerLvInfoUI bar = PlayerLvInfoUI.Instance;
        int need = Single.TableData.GetTable<UserLevelTable>().Get_UserLevelInfo(2).NeedExp;
        // Each coin keeps the motion it is given here: the later a coin leaves, the faster and nearer it starts.
        SO_MoneyEffect flight = bar.arr_SO_MoneyEffect[0].Copy();
        flight.m_bCopyValue = false;
        // The changed copy is put in place before Make_MoneyController, so that the controller is
        // built with it.
        bar.arr_SO_MoneyEffect[0] = flight;
        bar.Make_MoneyController();
        MoneyController controller = bar.m_MoneyController!;
        MoneyEffect[] coins = controller.GetAllInChildren<MoneyEffect>(includeInactive: true);
        // Coin 0 gets speed 0.5 from x -200 and coin 4 gets speed 4.5 from x -40, so later
        // launches overtake earlier ones. The random direction is switched off to make the landing
        // order repeatable.
        for (int i = 0; i < coins.Length; i++)
        {
            (coins[i].m_fSpeed, coins[i].m_fHomming, coins[i].m_bRandomDirection, coins[i].m_vDirection) = (0.5f + i, 20, false, Vector3.Right);
            coins[i].m_vStartPos = new Vector3(-200 + (40 * i), -120, 0);
        }

        // Popups are gathered over the whole run, because one that came and went between two
        // checks of the end state would otherwise be missed.
        HashSet<UserLevelUp> popups = [];
        bar.Set_MoneyEffectStartPos(LobbyStage.Root.Transform.Position + new Vector3(-1, -0.5f, 0));
        bar.Play_Anim(false, 1, 4, 100);
        List<string> shown = [];
        host.RunUntil(() =>
        {
            shown.Add(bar.label_exp.Text);
            popups.UnionWith(LobbyStage.Root.GetAllInChildren<UserLevelUp>());
            // Only the first m_iCrateCount coins are waited for, and the controller must have
            // stopped too, so that coins landing after the last launched one are still covered.
            return !controller.m_bStart && coins.Take(flight.m_iCrateCount).All(coin => !coin.m_bStart);
        }, 10);
        host.RunFrames(2);

        Assert.Equal(("1", "4", 4f / need), (bar.label_lv.Text, bar.label_exp.Text, bar.slider_exp.Value));
        // The texts are single digits from 0 to 4, so ordinal order equals numeric order, and a
        // sorted list equal to the sampled one means the count never went back.
        Assert.Equal(shown.Order(StringComparer.Ordinal), shown);
        // The level is 1 before and after, so any level-up popup would be wrong.
        Assert.Empty(popups);
    }

    [IsolatedFact]
    public void The_level_up_popup_names_the_first_bonus_that_rises_and_ignores_the_back_key_while_it_arrives()
    {
        using var host = new HeadlessHost();
        LobbyStage.Open(host);
        UserLevelUp popup = VLUtil.Get_GameObjectCloneFromResources<UserLevelUp>("UI/Prefab/Player/UserLevelUp", LobbyStage.Root.Transform);
        // Taken before Set, so the final comparison shows that closing the popup removed whatever
        // it had registered.
        int before = BackKeyManager.Instance.Get_BackeyActionCount();

        popup.Set(2);

        // Level 2 raises contact and control by one in the table.
        Assert.Equal(("2", Localization.Get("contact_simpleinfo"), "+1"), (popup.label_lv.Text, popup.label_batterstatname.Text, popup.label_batterstat.Text));
        Assert.Equal((true, true), (popup.gos_batterpitcher[0].IsActiveSelf, popup.gos_batterpitcher[1].IsActiveSelf));
        // The back key is blocked as soon as Set returns and must be free again after one second.
        Assert.True(BackKeyManager.Instance.Dont_Exute);
        host.RunSeconds(1);
        Assert.False(BackKeyManager.Instance.Dont_Exute);

        popup.btn_OK.OnClick.Invoke();
        host.RunFrames(1);
        Assert.True(popup == null);
        Assert.Equal(before, BackKeyManager.Instance.Get_BackeyActionCount());
    }

    /// <summary>
    /// Levels are written without grouping and independently of the machine's culture.
    /// </summary>
    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
