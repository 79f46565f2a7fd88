using PacketData;
using Rosin.Server.Lobby;
using StaticData;
using Tcp.Session.Game;

namespace Rosin.Dev;

/// <summary>
/// The lobby's screens and popups, each opened alone over a sample login and walked through the moments a player sees. Each scene
/// yields the name of a moment whenever the screen holds one.
/// </summary>
public static class ScreenStates
{
    public static IReadOnlyDictionary<string, Func<HeadlessHost, IEnumerable<string>>> Scenes { get; } =
        new Dictionary<string, Func<HeadlessHost, IEnumerable<string>>>
        {
            ["Lobby"] = Lobby,
            ["Box"] = BoxOpening,
            ["Tutorial"] = Tutorial,
            ["Event"] = Event,
            ["Shop"] = ShopScreens,
            ["Quests"] = Quests,
            ["Loading"] = LoadingShots.Shots,
        };

    /// <summary>Signs the sample player in, as far as the lobby needs, and clears whatever the last scene left.</summary>
    public static void SignIn(Action<ConnectAck>? change = null)
    {
        foreach (WidgetRoot root in SceneObject.FindComponents<WidgetRoot>())
        {
            if (root.Owner.Name is "Lobby" or "Login" or "Reward_Boxes" or "Tutorial" or "Event" or "Popup_BuySomething")
            {
                EngineObject.DestroyNow(root.Owner);
            }
        }

        GameConfig.SetData(new Dictionary<string, string> { ["BoxCostPerMin"] = "1000", ["DevOption"] = "False" });
        ConnectAck login = SampleLogin.Make(ServerInfo.ServerTime);
        // The shop's offers from the rows that the server itself sends, read from where a server started by the game reads them, so
        // that the pictures show the prices a player pays.
        login.shop_infos = [.. LobbyShop.ShopItems(Path.Combine(AppContext.BaseDirectory, "content"))];
        change?.Invoke(login);
        ServerInfo.Instance.m_ConnectAck = login;
        ServerInfo.Instance.AccountIdx = login.account_idx;
        ServerInfo.Instance.MyTeamName = login.nickname;
        ServerInfo.Instance.Show_MEvent = true;
        ServerInfo.Instance.BeforeLadderPoint = login.match_info.elo_point;

        // Each sign-in is a fresh login, whose team is built from its own answer.
        TeamTable.ReadServerData_OnlyOnce = false;
        Single.TableData.GetTable<TeamTable>().ReadServerDataToCommon_RunOnlyOnce();
        ServerInfo.Instance.MyLeagueTier_BeforeInGamePlay = ServerInfo.Instance.Get_MyLeagueTier();
        LobbyTutorial.IsActive = false;
    }

    public static Lobby OpenLobby() => VLUtil.Get_GameObjectCloneFromResources<Lobby>("UI/Prefab/Lobby");

    /// <summary>
    /// What the sample's bronze box in its second slot gives, as the server opens one, by that box's own row: gold within the row's
    /// range, and for each grade that comes up one card in as many copies as the row says. The normal card is one the sample player
    /// already has, under his own sequence; the bronze one is new to him.
    /// </summary>
    public static pd_GetItemResult SampleReward()
    {
        ConnectAck login = ServerInfo.Instance.m_ConnectAck!;
        sd_RewardBox row = Single.TableData.GetTable<RewardBoxTable>().Get_RewardBoxInfo(login.reward_slots[1].idn);
        int gold = row.GoldMin + ((row.GoldMax - row.GoldMin) / 3);
        long balance = login.goods_info.Find(goods => goods.goods_idn == eGoodsType.GOLD)?.goods_value ?? 0;
        long gems = login.goods_info.Find(goods => goods.goods_idn == eGoodsType.GEM)?.goods_value ?? 0;
        pd_PlayerData owned = login.players[0].Data;
        return new()
        {
            result_goods = [new pd_Goods { goods_idn = eGoodsType.GOLD, goods_value = balance + gold }, new pd_Goods { goods_idn = eGoodsType.GEM, goods_value = gems }],
            add_goods = [new pd_Goods { goods_idn = eGoodsType.GOLD, goods_value = gold }],
            add_players =
            [
                new pd_PlayerReward
                {
                    player_seq = owned.player_seq, player_idn = owned.player_idn, player_level = owned.player_level,
                    player_exp = row.NormalCount, over_reward = new pd_Goods(),
                },
                new pd_PlayerReward { player_seq = 901, player_idn = 10029, player_level = 1, player_exp = row.BronzeCount, is_new = true, over_reward = new pd_Goods() },
            ],
            update_quests = [],
        };
    }

    private static IEnumerable<string> Lobby(HeadlessHost host)
    {
        SignIn();
        Lobby lobby = OpenLobby();
        host.RunSeconds(0.4);
        yield return "arriving";
        host.RunSeconds(3);
        yield return "main";
        // A menu that is not open yet answers with a toast, which drops in clear of the top bar's figures.
        lobby.OnClick_Mail();
        host.RunSeconds(0.5);
        yield return "not open yet";
        PopupManager.Instance.Close_Toast();
        host.RunSeconds(0.5);
        lobby.OnClick_Option();
        host.RunSeconds(0.5);
        yield return "options";
        OptionManager.Instance.OnClick_Back();
        host.RunSeconds(0.5);
    }

    private static IEnumerable<string> BoxOpening(HeadlessHost host)
    {
        SignIn();
        OpenLobby();
        host.RunSeconds(1);
        Reward_Boxes.Instance.Set(eBoxType.Bronze_Box, SampleReward(), null);
        host.RunSeconds(1.5);
        yield return "landed";
        Reward_Boxes boxes = Reward_Boxes.Instance;
        boxes.OnClick_Open();
        host.RunSeconds(2);
        yield return "gold";
        boxes.OnClick_Open();
        host.RunSeconds(2);
        boxes.OnClick_Open();
        host.RunSeconds(2);
        yield return "card";
        while (Reward_Boxes.IsActive && !boxes.gos_child[2].IsActive)
        {
            boxes.OnClick_Open();
            host.RunSeconds(1.5);
        }

        host.RunSeconds(1);
        yield return "overview";
        boxes.OnClick_Open();
        host.RunSeconds(0.5);

        // The shop's free box lands and opens as the green chest that the shop shows.
        host.RunSeconds(1);
        boxes.Set(eBoxType.Free_Box, SampleReward(), null);
        host.RunSeconds(1.5);
        yield return "free";
        boxes.OnClick_Open();
        host.RunSeconds(0.6);
        yield return "free-opening";
        for (int tap = 0; tap < 40 && Reward_Boxes.IsActive; tap++)
        {
            boxes.OnClick_Open();
            host.RunSeconds(1.5);
        }
    }

    private static IEnumerable<string> Tutorial(HeadlessHost host)
    {
        SignIn(login =>
        {
            // A new player: nothing earned yet but what the tutorial gives him.
            login.user_info.TutorialProgress = (int)eTutorialStep.a01_TalkAbout_BoxOpen;
            (login.user_info.UserLevel, login.user_info.UserExp, login.user_info.ScoreProgress) = (1, 0, 0);
            (login.user_info.ScoreBoxPoint, login.user_info.SPRewardIDN, login.user_info.TotalWinCount) = (0, 0, 0);
            login.match_info = new() { elo_point = 0, highest_elo_point = 0, ai_id = "" };
            login.reward_slots[0] = new pd_RewardBox { idn = 1, boxType = eBoxType.Tutorial_Box, coolTime = 3 };
            for (int slot = 1; slot < login.reward_slots.Count; slot++)
            {
                login.reward_slots[slot] = new pd_RewardBox();
            }

            // The balances that a new account starts with, no quest medals, and his first quests not yet begun.
            login.goods_info = [new() { goods_idn = eGoodsType.GEM, goods_value = 100 }, new() { goods_idn = eGoodsType.GOLD, goods_value = 1500 }, new() { goods_idn = eGoodsType.QUEST, goods_value = 0 }];
            login.quest_info.slots.ForEach(quest => quest.now_progress = 0);
            login.players.ForEach(player => player.Data.player_exp = 0);
            login.progress_slot_idn = 0;
        });
        Lobby lobby = OpenLobby();
        host.RunSeconds(1);
        LobbyTutorial tutorial = SceneObject.FindComponent<LobbyTutorial>()!;
        yield return "step 01";
        tutorial.OnClick_Skip();
        host.RunSeconds(0.5);
        yield return "skip";
        PopupManager.Instance.Close_Popup();
        host.RunSeconds(0.5);
        yield return Pose(2);

        // His first box as the game leaves it after each step: unlocking once he has started it, then unlocked and ready, and its slot
        // empty once it has been opened.
        ConnectAck login = ServerInfo.Instance.m_ConnectAck!;
        (login.progress_slot_idn, login.complete_at) = (1, ServerInfo.ServerTime.AddMinutes(1));
        lobby.m_LobbyRewardBoxes.Set_Boxes();
        yield return Pose(3);
        login.complete_at = ServerInfo.ServerTime;
        lobby.m_LobbyRewardBoxes.Set_Boxes();
        yield return $"{Pose(3)} unlocked";
        yield return Pose(4);
        (login.reward_slots[0], login.progress_slot_idn) = (new pd_RewardBox(), 0);
        lobby.m_LobbyRewardBoxes.Set_Boxes();
        foreach (int step in new[] { 9, 11 })
        {
            yield return Pose(step);
        }

        // The card that his first box gave him, which the card steps swap into the line-up.
        Single.TableData.GetTable<PlayerInfoTable>().Update_Player(
            new pd_PlayerReward
            {
                player_seq = 901,
                player_idn = LobbyTutorial.Cards_01_select_PlayerCardID_collect,
                player_level = 2,
                player_exp = 1,
                over_reward = new pd_Goods(),
            },
            ServerInfo.Instance.Get_MyTeamID());

        // From the cards button on, the steps drive the card menu itself, and show over it.
        foreach (int step in new[] { 12, 13, 14, 15, 16 })
        {
            tutorial.Set_TutorialStep(step);
            host.RunSeconds(1);
            yield return $"step {step:00}";
        }

        LobbyTutorial.act_CloseCardMenu?.Invoke();
        yield return Pose(18);
        tutorial.Close_Object();
        host.RunSeconds(0.5);

        string Pose(int step)
        {
            tutorial.gos_tutorialstep.ToList().ForEach(each => each.SetActive(false));
            tutorial.gos_tutorialstep[step - 1].SetActive(true);
            host.RunSeconds(0.5);
            return $"step {step:00}";
        }
    }

    private static IEnumerable<string> ShopScreens(HeadlessHost host)
    {
        SignIn(login => login.package_infos = [new pd_ShopPackageItemInfo { package_idn = 1, disabled_at = ServerInfo.ServerTime.AddHours(30) }]);
        Lobby lobby = OpenLobby();
        host.RunSeconds(0.5);
        lobby.OnClick_Shop(null);
        host.RunSeconds(0.5);
        yield return "daily";
        // The currency bar's way into the shop, which lands on the packs.
        MoneyUI.Instance.OnClick_Shop();
        host.RunSeconds(0.5);
        yield return "packs";
        lobby.Open_Shop_BuyPopup(ServerInfo.Instance.m_ConnectAck!.daily_shop_infos.slot_info[0], null);
        host.RunSeconds(0.5);
        yield return "buy card";
        lobby.m_Shop_BuyPopup!.OnClick_Back();
        // A pick of five copies, which the popup shows as a stack of cards.
        lobby.Open_Shop_BuyPopup(ServerInfo.Instance.m_ConnectAck!.daily_shop_infos.slot_info[4], null);
        host.RunSeconds(0.5);
        yield return "buy five";
        lobby.m_Shop_BuyPopup!.OnClick_Back();
        lobby.Open_Shop_BuyPopup(ServerInfo.Instance.m_ConnectAck!.shop_infos[1]);
        host.RunSeconds(0.5);
        yield return "buy box";
        lobby.m_Shop_BuyPopup!.OnClick_Back();
        lobby.Open_Shop_BuyPopup(ServerInfo.Instance.m_ConnectAck!.shop_infos[5]);
        host.RunSeconds(0.5);
        yield return "buy gold";
        lobby.m_Shop_BuyPopup!.OnClick_Back();
        lobby.m_Shop!.OnClick_Back();
        lobby.m_LobbyRewardBoxes.list_LobbyRewardBox[1].OnClick_Box();
        host.RunSeconds(0.5);
        yield return "open now";
        PopupBuySomething.Instance.Close_Popup();
    }

    private static IEnumerable<string> Quests(HeadlessHost host)
    {
        // The boxes quest done as well, at its own count: two quests to collect beside one still running.
        SignIn(login => login.quest_info.slots[2].now_progress = 4);
        Lobby lobby = OpenLobby();
        host.RunSeconds(0.5);
        lobby.OnClick_Quest();
        host.RunSeconds(0.5);
        yield return "three";
        // As after collecting the two finished quests: their slots are gone and their medals are in the box's count.
        List<pd_QuestSlot> slots = ServerInfo.Instance.m_ConnectAck!.quest_info.slots;
        long paid = slots.Skip(1).Sum(slot => slot.quest_medal_reward?.goods_value ?? 0);
        ServerInfo.Instance.Set_ApplyImmediately(new pd_Goods { goods_idn = eGoodsType.QUEST, goods_value = ServerInfo.Instance.Get_Medal() + paid });
        slots.RemoveRange(1, 2);
        lobby.Refresh_QuestUI();
        host.RunSeconds(0.5);
        yield return "one";
        lobby.m_QuestUI!.OnClick_Close();
    }

    private static IEnumerable<string> Event(HeadlessHost host)
    {
        SignIn();
        OpenLobby();
        MEvent screen = VLUtil.Get_GameObjectCloneFromResources<MEvent>(MEvent.TemplatePath);
        host.RunSeconds(0.5);
        yield return "claim";
        screen.OnRewardConfirmed(new MigrationEvent(), new MigrationEventAck
        {
            migration_key = "RSN-4Q7K-2M9X-HB31",
            reward_goods = [new() { goods_idn = eGoodsType.GOLD, goods_value = 1000 }, new() { goods_idn = eGoodsType.GEM, goods_value = 50 }],
        });
        host.RunSeconds(0.5);
        yield return "key";
        screen.OnClick_Close();
    }
}
