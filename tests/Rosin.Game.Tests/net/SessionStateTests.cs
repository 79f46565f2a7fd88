/*
 * Covers the client's session state around ServerInfo: the balancer's answer, error packets,
 * balances, line-ups and what holds before any login. The tests hand ServerInfo made-up answers
 * and read the outcome from the popup, the account data or the flags of App and the client; no
 * server is involved. Where an account matters, Account builds a login answer for m_ConnectAck,
 * after the host is made and GameContent.Boot has run. Static state is written and not put back,
 * and the tests carry Isolated attributes.
 */
using System.Globalization;

namespace Rosin.Tests;

public sealed class SessionStateTests
{
    private static ServerInfo Session => ServerInfo.Instance;

    [IsolatedFact]
    public void Maintenance_comes_before_an_update_and_stops_the_caller_behind_a_popup_that_quits()
    {
        using var host = new HeadlessHost();
        GameContent.Boot();

        // Both flags are set to show which one wins. The false tells the caller to go no further,
        // and the address that came along is not stored.
        bool goesOn = ServerInfo.ProcessServerState(new ApiStateAck { IsMaintenance = true, NeedUpdate = true, ServerURL = "1.2.3.4:5" });
        host.Tap(PopupManager.Instance.btn_ok.Owner);

        Assert.False(goesOn);
        Assert.Equal(Localization.Get("Network_Maintenance"), PopupManager.Instance.label_msg.Text);
        Assert.Equal("", ServerInfo.ServerURL);
        Assert.True(App.IsQuitting);
    }

    [IsolatedTheory]
    [InlineData("https://example.org/rosin", true)]
    [InlineData("http://example.org/rosin", true)]
    [InlineData("file:///usr/bin/xterm", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("javascript:alert(1)", false)]
    public void The_update_popup_opens_only_a_web_page_and_quits_either_way(string page, bool opens)
    {
        using var host = new HeadlessHost();
        GameContent.Boot();
        List<string> opened = [];
        App.UrlRequested += opened.Add;

        // With NeedUpdate set, ServerURL holds the page to open, not a game server. The http and
        // https pages reach App.UrlRequested; the file, path and script addresses are dropped, and
        // the tap still quits.
        Assert.False(ServerInfo.ProcessServerState(new ApiStateAck { NeedUpdate = true, ServerURL = page }));
        host.Tap(PopupManager.Instance.btn_ok.Owner);

        Assert.Equal(opens ? [page] : [], opened);
        Assert.True(App.IsQuitting);
    }

    [IsolatedFact]
    public void Each_attempt_asks_the_balancer_with_a_fresh_refresh_mark_of_local_time()
    {
        ServerInfo.loadbalancer = "https://127.0.0.1:9";
        var at = new DateTime(2026, 7, 1, 15, 30, 0);

        string first = ServerInfo.StateAddress(at);
        string second = ServerInfo.StateAddress(at.AddMilliseconds(1));

        // The minus sign comes from local time: the binary form of a DateTime has its top bit set
        // for that kind, which makes the number negative.
        Assert.StartsWith("https://127.0.0.1:9/lb?refresh=-", first);
        Assert.NotEqual(first, second);
        // FromBinary gives a local time while at has no kind, but DateTime equality looks at the
        // ticks alone.
        Assert.Equal(at, DateTime.FromBinary(long.Parse(first[(first.IndexOf('=', StringComparison.Ordinal) + 1)..], CultureInfo.InvariantCulture)));
    }

    [IsolatedFact]
    public void An_open_service_hands_over_the_game_server_even_when_its_address_is_empty()
    {
        using var host = new HeadlessHost();
        GameContent.Boot();
        // An old address is set first, so that an empty one taken over can be told from one
        // ignored.
        ServerInfo.ServerURL = "old:1";

        Assert.True(ServerInfo.ProcessServerState(new ApiStateAck { ServerURL = "" }));
        Assert.Equal("", ServerInfo.ServerURL);
    }

    /// <summary>
    /// SyncError appears twice because SyncErrorIgnore decides its case: without it the error
    /// counts as a refusal, which stops the app and disconnects; with it the popup is all that
    /// happens. The last three disconnect without stopping the app.
    /// </summary>
    [IsolatedTheory]
    [InlineData(PacketErrorType.Normal, false, "Network_Refused", true, true)]
    [InlineData(PacketErrorType.SyncError, false, "Network_Refused", true, true)]
    [InlineData(PacketErrorType.SyncError, true, "Network_SyncError", false, false)]
    [InlineData(PacketErrorType.Maintenance, false, "Network_Maintenance", false, true)]
    [InlineData(PacketErrorType.SessionExpired, false, "Network_SessionExpired", false, true)]
    [InlineData(PacketErrorType.NotFoundGroup, false, "Network_NotFoundGroup", false, true)]
    public void A_server_error_packet_shows_its_popup_and_only_a_tolerated_sync_error_keeps_the_lobby_connection(
        PacketErrorType type, bool syncErrorIgnore, string key, bool stops, bool disconnects)
    {
        using var host = new HeadlessHost { ToleratesExceptions = true };
        GameContent.Boot();
        GameConfig.SetData(new Dictionary<string, string> { ["SyncErrorIgnore"] = syncErrorIgnore.ToString() });
        TcpNetworkClient lobby = TcpNetworkClient.CreateInstance();
        ServerInfo.ServerGame = lobby;

        ServerInfo.OnPacketError(lobby, new PacketError { error_type = type, message = "why", packet_name = typeof(MatchAdd).FullName });

        Assert.StartsWith(Localization.Get(key), PopupManager.Instance.label_msg.Text);
        Assert.Equal(stops, ExceptionHandler.IsException);
        Assert.Equal(disconnects, lobby.Disconnecting);
        Assert.DoesNotContain("why", PopupManager.Instance.label_msg.Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// The reason is matched by name. An unknown name, a missing reason and a number all get the
    /// general text; 7 is worth a case because Enum.TryParse accepts digits as a value.
    /// </summary>
    [IsolatedTheory]
    [InlineData(nameof(Refusal.DailySlotSold), "That offer is no longer available")]
    [InlineData(nameof(Refusal.NotEnoughGems), "You do not have enough gems")]
    [InlineData("ReasonOfALaterServer", "The server could not do that.")]
    [InlineData("7", "The server could not do that.")]
    [InlineData(null, "The server could not do that.")]
    public void A_refusal_shows_the_text_of_its_reason_and_the_server_s_words_go_to_the_log_only(string? reason, string shown)
    {
        using var host = new HeadlessHost { ToleratesExceptions = true };
        GameContent.Boot();
        TcpNetworkClient lobby = TcpNetworkClient.CreateInstance();
        ServerInfo.ServerGame = lobby;

        ServerInfo.OnPacketError(lobby, new PacketError
        {
            error_type = PacketErrorType.Normal,
            message = "daily slot 5 is sold",
            packet_name = typeof(PurchaseDailyItem).FullName,
            reason = reason,
        });

        string text = PopupManager.Instance.label_msg.Text;
        Assert.StartsWith(shown, text, StringComparison.Ordinal);
        Assert.EndsWith("please start it again.", text, StringComparison.Ordinal);
        Assert.DoesNotContain("daily slot", text, StringComparison.Ordinal);
        Assert.Contains(host.Problems, problem => problem.Message.Contains("daily slot 5 is sold", StringComparison.Ordinal));
    }

    [IsolatedFact]
    public void Rising_gold_counts_up_while_falling_gems_and_an_unchanged_balance_change_at_once()
    {
        using var host = new HeadlessHost();
        GameContent.Boot();
        Session.m_ConnectAck = Account(gold: 100, gems: 30);

        // Gold goes from 100 to 150 and is counted up, so the bar holds both ends. Gems fall from
        // 30 to 20 and start no count.
        Session.Set_Money([Goods(eGoodsType.GOLD, 150), Goods(eGoodsType.GEM, 20)]);
        MoneyUI bar = MoneyUI.Instance;
        Assert.Equal((eGoodsType.GOLD, 100L, 150L), (bar.m_goodsanimtype, bar.m_MyCurMony, bar.m_NextMoney));
        // The same 150 again leaves no difference to count. No frames run in this test, so the
        // balances checked below do not come from a count that played out.
        Session.Set_Money([Goods(eGoodsType.GOLD, 150)]);

        Assert.Equal((150L, 20L), (Session.Get_MoneyGold(), Session.Get_MoneyGem()));
    }

    [IsolatedFact]
    public void A_match_s_gold_is_kept_as_the_total_to_count_up_to_and_applied_once_in_the_lobby()
    {
        using var host = new HeadlessHost();
        GameContent.Boot();
        Session.m_ConnectAck = Account(gold: 100, gems: 7);
        Lobby.LongestAnimTime = 0;

        Session.Scheduled_Money(Goods(eGoodsType.GOLD, 50));
        Assert.Equal((100L, 7L), (Session.Get_MoneyGold(), Session.Get_MoneyGem()));
        // Kept as totals, not gains: 100 + 50 = 150, with the untouched 7 gems alongside.
        Assert.Equal([(eGoodsType.GOLD, 150L), (eGoodsType.GEM, 7L)], Session.EndGameGoodsInfo!.Select(goods => (goods.goods_idn, goods.goods_value)));
        Session.Check_EndGameMoney();
        // The first call uses up EndGameGoodsInfo, so a second one has nothing left to apply.
        Session.Check_EndGameMoney();

        Assert.Equal((150L, 7L, 2f), (Session.Get_MoneyGold(), Session.Get_MoneyGem(), Lobby.LongestAnimTime));
        Assert.Null(Session.EndGameGoodsInfo);
    }

    [IsolatedFact]
    public void Line_up_zero_is_refused_and_a_missing_one_starts_as_a_copy_of_the_first()
    {
        using var host = new HeadlessHost();
        GameContent.Boot();
        Session.m_ConnectAck = Account(gold: 0, gems: 0);

        Assert.Null(Session.Get_pdLineUp(0));
        Assert.Equal(Localization.Get("Lineup_Zero"), PopupManager.Instance.label_msg.Text);
        // Line-up 2 does not exist yet. Asking for it adds a copy of line-up 1 to the account, and
        // asking again gives that same object, so a caller's changes to it are kept.
        pd_Lineup second = Session.Get_pdLineUp(2)!;
        Assert.Same(second, Session.Get_pdLineUp(2));
        Assert.Equal([1, 2], Session.m_ConnectAck.lineup.Select(lineup => lineup.lineup_idn));
        Assert.Equal(Session.m_ConnectAck.lineup[0].slot_player_seqs, second.slot_player_seqs);
        // -1 stands for the selected line-up, which Account sets to 1.
        Assert.Same(Session.m_ConnectAck.lineup[0], Session.Get_pdLineUp(-1));

        // A selection of none is refused as well, and no line-up 0 is made up for it.
        Session.m_ConnectAck.user_info.SelectedLineupIDN = 0;
        Assert.Null(Session.Get_pdLineUp(-1));
        Assert.Equal([1, 2], Session.m_ConnectAck.lineup.Select(lineup => lineup.lineup_idn));
    }

    [IsolatedTheory]
    [InlineData(9, 7)]
    [InlineData(3, 3)]
    [InlineData(0, 0)]
    public void After_login_the_lobby_lights_one_ball_a_point_and_never_more_than_seven(int points, int lit)
    {
        using var host = new HeadlessHost();
        GameContent.Boot();
        Session.m_ConnectAck = Account(gold: 0, gems: 0);
        Session.m_ConnectAck.user_info.ScoreBoxPoint = points;
        // A ball lit beforehand shows that old lights go out: with 3 points the seventh must end
        // up dark. 9 points light 7, as there are no more balls.
        Session.LobbyBallScore[6] = true;

        Session.ProcessPostConnect();

        Assert.Equal([.. Enumerable.Repeat(true, lit), .. Enumerable.Repeat(false, 7 - lit)], Session.LobbyBallScore);
    }

    [IsolatedFact]
    public void Before_any_login_the_tutorial_counts_as_skipped_and_the_balances_as_nothing()
    {
        using var host = new HeadlessHost();
        GameContent.Boot();

        // m_ConnectAck is not set in this test, so these answers are what callers get before login
        // instead of a failure.
        Assert.True(Session.Comparison_TutorialStep(eTutorialStep.a99_iT_skip));
        Assert.False(Session.Comparison_TutorialStep(eTutorialStep.a00_InGameTutorial));
        Assert.Equal((0L, 0L, 0L), (Session.Get_MoneyGold(), Session.Get_MoneyGem(), Session.Get_Medal()));
        host.RunSeconds(3);
        // Without a server's time, ServerTime follows the local Clock. Three seconds are run
        // first, so a value stuck at the start would miss the tolerance of 0.1 seconds.
        Assert.Equal(Clock.Now.Ticks, ServerInfo.ServerTime.Ticks, TimeSpan.FromSeconds(0.1).Ticks);
    }

    [IsolatedFact]
    public void Disconnecting_before_the_session_exists_makes_none()
    {
        using var host = new HeadlessHost();
        GameContent.Boot();

        ServerInfo.Disconnect("bye", true);

        // Looked up by name, not through ServerInfo.Instance, so that the check itself cannot
        // bring a session into being.
        Assert.True(SceneObject.Find(nameof(ServerInfo)) == null);
    }

    private static pd_Goods Goods(eGoodsType type, long value) => new() { goods_idn = type, goods_value = value };

    /// <summary>
    /// Line-up 1 exists and is selected; the line-up test needs both, for the copy and for -1.
    /// </summary>
    private static ConnectAck Account(long gold, long gems) => new()
    {
        goods_info = [Goods(eGoodsType.GOLD, gold), Goods(eGoodsType.GEM, gems)],
        lineup = [new pd_Lineup { lineup_idn = 1, slot_player_seqs = [1, 2, 3], hitter_player_seqs = [3, 2, 1] }],
        user_info = new pd_UserInfo { SelectedLineupIDN = 1, TutorialProgress = 99 },
        match_info = new pd_MatchInfo(),
    };
}
