namespace Rosin;

/// <summary>Schedules the device's reminders of the lobby's timers: boxes unlocked or waiting, the next score box and free box.</summary>
public class NotificationObject : Component
{
    private static readonly Color IconColor = new(0, 0.6f, 1, 1);

    private static NotificationObject? _instance;

    public DateTime RewardBoxRemainTime;
    public int RewardBoxIDN;
    public DateTime WinningBoxRemainTime;
    public int WinningBoxIDN;
    public bool IsGetShopFreeBox;
    public bool IsGetEnableScoreBox;

    /// <summary>Seconds: the least lead of a timer's notification, and how often the schedule is made again.</summary>
    public float m_DelayTime = 30;

    public string m_Title = "";
    public ConnectAck? m_sinfo;

    public static NotificationObject Instance
    {
        get
        {
            if (_instance == null)
            {
                _instance = new SceneObject(nameof(NotificationObject)).Add<NotificationObject>();
                KeepAcrossScenes(_instance.Owner);
            }

            return _instance;
        }
    }

    protected override void OnCreate()
    {
        m_sinfo = ServerInfo.Instance.m_ConnectAck;
        m_Title = Localization.Get("Noti Notice");
        ClearAll();
        StartRoutine(Repeat());
    }

    public void ClearAll()
    {
        LocalNotifications.CancelAllScheduled();
        LocalNotifications.CancelAllDisplayed();
    }

    /// <summary>Cancels everything and schedules afresh from the timers as they stand.</summary>
    public void Set()
    {
        ClearAll();
        DateTime now = ServerInfo.ServerTime;
        TimeSpan boxLead = RewardBoxRemainTime - now;
        if (boxLead.TotalSeconds > m_DelayTime)
        {
            sd_RewardBox? row = Single.TableData.GetTable<RewardBoxTable>().Find(RewardBoxIDN);
            string box = Localization.Get(row?.BoxType ?? "");
            Notification_Scheduled(Localization.Get("Noti Lobby Box Open").Replace("{0}", box), boxLead, 0);
        }

        if (m_sinfo != null && m_sinfo.progress_slot_idn == 0 && (m_sinfo.reward_slots ?? []).Exists(slot => slot.idn > 0))
        {
            Notification_Scheduled(Localization.Get("Noti EnableGet Box"), TimeSpan.FromMinutes(5), 0);
        }

        if (m_sinfo != null && (m_sinfo.scorebox_add_at - now).TotalSeconds > m_DelayTime)
        {
            Notification_Scheduled(Localization.Get("Noti Score Box Init"), m_sinfo.scorebox_add_at - now, 0);
        }

        // An unlocked box that waits is announced once it has waited as long as the lead; the unlock itself is announced above.
        TimeSpan waited = now - WinningBoxRemainTime;
        if (WinningBoxIDN >= 1 && waited.TotalSeconds > m_DelayTime)
        {
            Notification_Scheduled(Localization.Get("Noti EnableGet Box"), waited, 0);
        }

        DateTime? freeBox = m_sinfo?.daily_shop_infos?.free_boxes?.next_refresh_time;
        if (freeBox is { } next && (next - now).TotalSeconds > m_DelayTime)
        {
            Notification_Scheduled(Localization.Get("Noti Free Box"), next - now, 0);
        }

        Notification_Scheduled(Localization.Get("Noti WhenAppQuit"), TimeSpan.FromDays(3), 0);
    }

    public void Notification_Scheduled(string _msg, TimeSpan _timespan, float _delaytime)
    {
        if (OptionManager.Instance.m_Boxalert)
        {
            LocalNotifications.Send(_timespan, m_Title, _msg, IconColor);
        }
    }

    private IEnumerator Repeat()
    {
        while (true)
        {
            Set();
            yield return Wait.Seconds(m_DelayTime);
        }
    }
}
