/*
 * Tests the lobby's countdown labels, the migration gift screen and the scheduling of local
 * notifications. Each test builds its own LobbyFixture and sets up state on it or on singletons
 * such as ServerInfo.Instance and OptionManager.Instance. Tests that look at the screen then run
 * frames on the headless host, since the labels and the gold and gem bar catch up over time. The
 * notification tests pass opensLobby: false and read LocalNotifications.Pending straight after
 * NotificationObject.Set, with no frames in between.
 */
using System.Globalization;

namespace Rosin.Tests;

public sealed class NoticeTests
{
    /// <summary>
    /// 3630 seconds is 1 h 0 min 30 s and shows hours and minutes; 3599 is just under an hour, so
    /// the pair moves down to minutes and seconds; 90000 is 25 hours, and dropping the whole day
    /// leaves 01 h 00 m.
    /// </summary>
    [IsolatedTheory]
    [InlineData(3630, "01", "h", "00", "m")]
    [InlineData(3599, "59", "m", "59", "s")]
    [InlineData(90000, "01", "h", "00", "m")]
    public void A_countdown_shows_two_pairs_and_leaves_out_whole_days(int seconds, string first, string firstUnit, string second, string secondUnit)
    {
        using var game = new LobbyFixture();
        CalTimeText countdown = game.Slot(2).m_CalTimeText;
        countdown.Owner.SetActive(true);
        // The extra half second keeps the countdown on the expected whole second while the frame
        // runs; without it 3599 could already read 59 m 58 s.
        countdown.Set(ServerInfo.ServerTime.AddSeconds(seconds + 0.5), null, null);
        game.Host.RunFrames(1);

        Assert.Equal((first, firstUnit, second, secondUnit),
            (countdown.label_time1.Text, countdown.label_timetext1.Text, countdown.label_time2.Text, countdown.label_timetext2.Text));
    }

    [IsolatedFact]
    public void A_countdown_runs_its_end_once_and_then_reads_zero()
    {
        using var game = new LobbyFixture();
        CalTimeText countdown = game.Slot(2).m_CalTimeText;
        countdown.Owner.SetActive(true);
        int ends = 0;
        countdown.Set(ServerInfo.ServerTime.AddSeconds(0.5), () => ends++, null);

        // Eight seconds runs well past the end at half a second, so a callback repeated on later
        // frames would push the count above one.
        game.Host.RunSeconds(8);

        Assert.Equal(1, ends);
        Assert.Equal(("00", "m", "00", "s"), (countdown.label_time1.Text, countdown.label_timetext1.Text, countdown.label_time2.Text, countdown.label_timetext2.Text));
    }

    [IsolatedFact]
    public void The_migration_gift_raises_the_balances_by_what_the_claim_paid_and_the_bar_counts_up_to_them()
    {
        using var game = new LobbyFixture();
        // The balances are read before the claim, so the expected totals are these plus the gift,
        // whatever the fixture starts with.
        ServerInfo session = ServerInfo.Instance;
        (long gold, long gems) = (session.Get_MoneyGold(), session.Get_MoneyGem());
        MEvent screen = VLUtil.Get_GameObjectCloneFromResources<MEvent>(MEvent.TemplatePath);

        screen.OnRewardConfirmed(new MigrationEvent(), new MigrationEventAck
        {
            migration_key = "ABCD-EFGH-JKLM-NPQR",
            reward_goods = [new() { goods_idn = eGoodsType.GOLD, goods_value = 1000 }, new() { goods_idn = eGoodsType.GEM, goods_value = 50 }],
            reward_player = [],
            reward_box = [],
        });
        // The bar counts up gradually, so its labels are read only after four seconds, when they
        // should have reached the new totals.
        game.Host.RunSeconds(4);

        Assert.Equal((gold + 1000, gems + 50), (session.Get_MoneyGold(), session.Get_MoneyGem()));
        MoneyUI bar = MoneyUI.Instance;
        // N0 in the invariant culture groups thousands with commas, 6000 becoming 6,000, whatever
        // culture the machine runs under.
        Assert.Equal(((gems + 50).ToString("N0", CultureInfo.InvariantCulture), (gold + 1000).ToString("N0", CultureInfo.InvariantCulture)),
            (bar.labels_goods[(int)eGoodsType.GEM]!.Text, bar.labels_goods[(int)eGoodsType.GOLD]!.Text));

        Assert.Equal("Your gift: 1,000 Gold, 50 Gems", screen.label_gift!.Text);

        // A claim that paid nothing, as every later one, leaves them where they are and says the gift came before.
        screen.OnRewardConfirmed(new MigrationEvent(), new MigrationEventAck { migration_key = "ABCD-EFGH-JKLM-NPQR", reward_goods = [] });
        Assert.Equal((gold + 1000, gems + 50), (session.Get_MoneyGold(), session.Get_MoneyGem()));
        Assert.Equal("Your gift was paid when you first claimed it.", screen.label_gift.Text);
    }

    /// <summary>The event screen opens over the lobby with its close on the back-key stack: Escape closes it, before and after the claim.</summary>
    [IsolatedTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Escape_closes_the_migration_event_screen(bool claimed)
    {
        using var game = new LobbyFixture();
        MEvent screen = VLUtil.Get_GameObjectCloneFromResources<MEvent>(MEvent.TemplatePath);
        game.Host.RunFrames(1);
        if (claimed)
        {
            screen.OnRewardConfirmed(new MigrationEvent(), new MigrationEventAck { migration_key = "ABCD-EFGH-JKLM-NPQR", reward_goods = [] });
            game.Host.RunSeconds(1);
        }

        // The count is one in both cases, so a claim must neither add a second back-key entry nor
        // use up the screen's own.
        Assert.Equal(1, BackKeyManager.Instance.Get_BackeyActionCount());
        game.Host.TapKey(Key.Escape);
        game.Host.RunFrames(2);

        // The local is never reassigned, so this holds only because == treats a destroyed
        // component as null; Assert.Null would still see the reference.
        Assert.True(screen == null);
        Assert.Equal(0, BackKeyManager.Instance.Get_BackeyActionCount());
        Assert.True(game.Lobby.m_LobbyUISet.Owner.IsActive);
    }

    /// <summary>
    /// The two rows sit on either side of the limit: exactly 30 seconds is refused and 31 is
    /// accepted.
    /// </summary>
    [IsolatedTheory]
    [InlineData(30, false)]
    [InlineData(31, true)]
    public void A_timer_gets_a_notification_only_with_more_than_thirty_seconds_to_go(int seconds, bool isSent)
    {
        using var game = new LobbyFixture(opensLobby: false);
        OptionManager.Instance.m_Boxalert = true;
        NotificationObject notices = NotificationObject.Instance;
        notices.m_sinfo!.scorebox_add_at = ServerInfo.ServerTime.AddSeconds(seconds);

        notices.Set();

        // The notice is looked up by its localized text, so other pending notices don't affect the
        // result.
        Assert.Equal(isSent, LocalNotifications.Pending.Any(notice => notice.Text == Localization.Get("Noti Score Box Init")));
    }

    [IsolatedFact]
    public void With_box_alerts_off_nothing_is_scheduled()
    {
        using var game = new LobbyFixture(opensLobby: false);
        OptionManager.Instance.m_Boxalert = false;

        NotificationObject.Instance.Set();

        // The whole pending list must be empty, so the switch has to hold back every kind of
        // notice that Set would schedule here.
        Assert.Empty(LocalNotifications.Pending);
    }
}
