namespace Rosin.Tests;

/// <summary>A signed-in account, fresh as the server answers it, and the lobby on screen, for the lobby's panels to open under.</summary>
internal static class LobbyStage
{
    public static SceneObject Root { get; private set; } = null!;

    public static ConnectAck Account => ServerInfo.Instance.m_ConnectAck!;

    public static void Open(HeadlessHost host, long gems = 100, long gold = 5000, int level = 1, int exp = 0)
    {
        GameContent.Boot();
        Stand(host, gems, gold, level, exp);
    }

    /// <summary>Signs the account in and opens the lobby, over content that has been booted already.</summary>
    public static void Stand(HeadlessHost host, long gems = 100, long gold = 5000, int level = 1, int exp = 0)
    {
        DateTime now = ServerInfo.ServerTime;
        ServerInfo.Instance.m_ConnectAck = new()
        {
            account_idx = 7,
            nickname = "Stage",
            GameConfigData = [],
            goods_info = [new() { goods_idn = eGoodsType.GEM, goods_value = gems }, new() { goods_idn = eGoodsType.GOLD, goods_value = gold }],
            reward_slots = [new(), new(), new(), new()],
            user_info = new()
            {
                UserLevel = level,
                UserExp = exp,
                SelectedLineupIDN = 1,
                TutorialProgress = (int)eTutorialStep.a99_iT_skip,
                DailyShopExpiredAt = now.AddHours(12),
            },
            match_info = new() { ai_id = "" },
            scorebox_add_at = now.AddHours(12),
            players = [],
            lineup = [],
            appearance_info = [],
            shop_categorys = [],
            shop_infos = [],
            package_infos = [],
            daily_shop_infos = new() { free_boxes = new() { box_list = [], next_refresh_time = now.AddHours(12) }, slot_info = [] },
            quest_info = new() { slots = [] },
            questslot_add_at = now.AddHours(12),
            ServerTime = now,
        };

        // The event screen has been seen and the league is the one the player had before, so nothing opens over the lobby.
        ServerInfo.Instance.Show_MEvent = true;
        ServerInfo.Instance.MyLeagueTier_BeforeInGamePlay = ServerInfo.Instance.Get_MyLeagueTier();
        Root = VLUtil.Get_GameObjectCloneFromResources<Lobby>("UI/Prefab/Lobby").Owner;
        host.RunFrames(1);
    }

    /// <summary>The fielders of line-up 1 in slot order, pitcher to right field, as (card, sequence).</summary>
    public static readonly (int Card, long Seq)[] Fielders =
    [
        (10001, 101), (10011, 102), (10003, 103), (10034, 104), (10004, 105), (10005, 106), (10014, 107), (10015, 108), (10016, 109),
    ];

    /// <summary>Bench players: an infielder who plays second base in the tutorial, and a pitcher.</summary>
    public static readonly (int Card, long Seq)[] Bench = [(10029, 110), (10002, 111)];

    /// <summary>The batting order of line-up 1.</summary>
    public static readonly long[] Order = [108, 104, 105, 103, 107, 106, 109, 102, 101];

    /// <summary>Signs in an account that owns a full team and two bench players, and builds its team as the lobby does.</summary>
    public static void SignIn(HeadlessHost host, long gems = 100, long gold = 5000, int level = 1, int exp = 0)
    {
        Open(host, gems, gold, level, exp);
        Account.players = [.. Fielders.Concat(Bench).Select(player => new pd_PlayerInfo
        {
            Data = new() { player_seq = player.Seq, player_idn = player.Card, player_level = 1 },
            Stats = new(),
        })];
        Account.lineup = [new() { lineup_idn = 1, slot_player_seqs = [.. Fielders.Select(player => player.Seq)], hitter_player_seqs = [.. Order] }];
        Account.user_info.UseUniformIDN = 30001;
        ServerInfo.Instance.AccountIdx = Account.account_idx;
        Single.TableData.GetTable<TeamTable>().ReadServerDataToCommon_RunOnlyOnce();
    }

    public static pd_Lineup LineUp(int id) => Account.lineup.Find(lineup => lineup.lineup_idn == id)!;

    /// <summary>An empty panel under the lobby root with places for both bars.</summary>
    public static CommonUIControl Panel(string name)
    {
        SceneObject panel = Root.AddChild(name);
        var control = panel.Add<CommonUIControl>();
        control.TF_MoneyUIParent = panel.AddChild("Money").Transform;
        control.TF_PlayerLvInfoUIParent = panel.AddChild("Level").Transform;
        return control;
    }

    /// <summary>An owned player of a card, at a level with some copies collected.</summary>
    public static VLPlayerInfo Owned(int cardUid, long seq, short level = 1, int exp = 0)
    {
        VLPlayerInfo player = Unowned(cardUid);
        player.PlayerSeq = seq;
        player.Set_ServerPlayerInfo(new()
        {
            Data = new() { player_seq = seq, player_idn = cardUid, player_level = level, player_exp = exp },
            Stats = new(),
        });
        return player;
    }

    public static VLPlayerInfo Unowned(int cardUid) => new()
    {
        CardUID = cardUid,
        m_pCardData = Single.TableData.GetTable<PlayerCardTable>().Get_BasePlayerCardData(cardUid)!,
    };

    public static StaticData.sd_PlayerCard CardRow(int cardUid) => Single.TableData.GetTable<PlayerCardTable>().Get_BasePlayerCardData(cardUid)!;

    /// <summary>The words under an object that a player can read: drawn, and at least the least size of letters on the screen.</summary>
    public static IEnumerable<string> Readable(SceneObject shown) => shown.GetAllInChildren<Label>()
        .Where(label => label.Alpha > 0 && label.Text.Length > 0
            && label.PrintedFontSize * ScaleOf(label.Transform) * WidgetRoot.ScreenDensity >= Theme.LeastLetters)
        .Select(label => Markup.Strip(label.Text).Trim());

    /// <summary>How many pixels of the layout one of an object's own pixels takes up and down.</summary>
    private static float ScaleOf(Transform transform)
    {
        float scale = 1;
        for (Transform? each = transform; each != null && each.Get<WidgetRoot>() == null; each = each.Parent)
        {
            scale *= MathF.Abs(each.LocalScale.Y);
        }

        return scale;
    }
}
