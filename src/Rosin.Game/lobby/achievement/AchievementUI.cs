namespace Rosin;

/// <summary>
/// The achievements screen: a card per achievement showing its next unrewarded tier. It works on its own copy of the server's
/// answer between openings, updated as rewards are collected.
/// </summary>
public class AchievementUI : Component
{
    /// <summary>Tiers whose collection raises a collecting counter, by reward: gems, gold, pictures and frames.</summary>
    private static readonly (int First, eAchievement Counter)[] Collecting =
    [
        (12601, eAchievement.EarnGems), (12501, eAchievement.EarnGolds), (12901, eAchievement.PictureCollect), (13001, eAchievement.FrameCollect),
    ];

    public static AchievementUI? Instance;

    public ScrollView m_ScrollView = null!;
    public Grid m_Grid = null!;
    public SceneObject m_CardTemplate = null!;
    public AchievementPopup m_AchievementPopup = null!;
    public AchievementDataRequestAck? m_AchievementDataRequestAck;

    /// <summary>
    /// Where the currency bar sits while the screen is open, so that a collected reward's coins land in sight. It comes without its
    /// way to the shop, which would open beneath this screen.
    /// </summary>
    public Transform? TF_MoneyUIParent;

    private static AchievementTable Table => Single.TableData.GetTable<AchievementTable>();

    public void Set(AchievementDataRequestAck _serverData, bool _scrollReset)
    {
        BackKeyManager.Instance.Add_BackKeyAction(OnClick_Back);
        Owner.SetActive(true);
        if (TF_MoneyUIParent != null)
        {
            MoneyUI.Instance.Set_Parent(true, TF_MoneyUIParent);
            MoneyUI.Instance.Set_ShopButton(false);
        }

        m_AchievementPopup.Owner.SetActive(false);
        if (Profile_Common.go_Frame != null)
        {
            Profile_Common.go_Frame.SetActive(false);
        }

        Fill(_serverData, _scrollReset);
    }

    /// <summary>
    /// After a collection the counters of the collecting achievements move here, without a new request. A screen closed since
    /// keeps the answer up to date for its next opening and shows nothing.
    /// </summary>
    public void Set_ServerData(AchievementData _rewardData)
    {
        AchievementDataRequestAck kept = KeptAnswer();
        int first = _rewardData.RewardType switch
        {
            "Goods" => _rewardData.RewardID == "GEM" ? 12601 : 12501,
            "Icon" => 12901,
            "Frame" => 13001,
            _ => 0,
        };
        if (first != 0 && Enumerable.Range(first, 5).Any(tier => !kept.reward_data.Exists(done => done.achievement_idn == tier)))
        {
            eAchievement counter = Collecting.First(entry => entry.First == first).Counter;
            pd_AchievementCount? entry = kept.count.Find(each => each.achievement_type == (int)counter);
            if (entry == null)
            {
                kept.count.Add(new pd_AchievementCount { achievement_type = (int)counter, achievement_count = _rewardData.RewardCount });
            }
            else
            {
                entry.achievement_count += _rewardData.RewardCount;
            }
        }

        if (Owner.IsActiveSelf)
        {
            Fill(kept, false);
        }
    }

    /// <summary>The badge: some achievement's next unrewarded tier has reached its target.</summary>
    public void Set_Noti()
    {
        ConnectAck? account = ServerInfo.Instance.m_ConnectAck;
        if (account != null)
        {
            account.is_achievement_notify = Owner.IsActiveSelf
                ? m_Grid.Transform.Children.Any(child => child.Get<AchievementCard>() is var card && card != null && card.IsCanGetReward())
                : AnyReady(KeptAnswer());
        }

        if (Lobby.Instance != null)
        {
            Lobby.Instance.Set_Alarm();
        }
    }

    public void OnClick_Back()
    {
        if (Profile_Common.go_Frame != null)
        {
            Profile_Common.go_Frame.SetActive(true);
        }

        if (TF_MoneyUIParent != null)
        {
            MoneyUI.Instance.Set_ShopButton(true);
            MoneyUI.Instance.Set_Parent(false, TF_MoneyUIParent);
        }

        BackKeyManager.Instance.Del_BackKeyAction();
        Owner.SetActive(false);
    }

    /// <summary>The visible tiers of each achievement, in the table's order.</summary>
    public static List<List<AchievementData>> Groups()
    {
        Dictionary<int, List<AchievementData>> groups = [];
        List<List<AchievementData>> ordered = [];
        foreach (AchievementData row in Table.GetTableDictionary().Values.Where(row => row.AchieveVisible))
        {
            if (!groups.TryGetValue(row.AchieveOrder, out List<AchievementData>? group))
            {
                groups[row.AchieveOrder] = group = [];
                ordered.Add(group);
            }

            group.Add(row);
        }

        return ordered;
    }

    /// <summary>Progress of a counter by its name; 0 when the answer has none.</summary>
    public static long ProgressOf(AchievementDataRequestAck answer, string condition) =>
        answer.count?.Find(entry => ((eAchievement)entry.achievement_type).ToString() == condition)?.achievement_count ?? 0;

    protected override void OnCreate() => Instance = this;

    private static bool AnyReady(AchievementDataRequestAck answer) => Groups().Any(group =>
    {
        AchievementData? next = group.Find(tier => !answer.reward_data.Exists(done => done.achievement_idn == tier.AchieveIDN));
        return next != null && ProgressOf(answer, next.Condition) >= next.ConditionCount;
    });

    private AchievementDataRequestAck KeptAnswer()
    {
        m_AchievementDataRequestAck ??= new AchievementDataRequestAck();
        m_AchievementDataRequestAck.reward_data ??= [];
        m_AchievementDataRequestAck.count ??= [];
        return m_AchievementDataRequestAck;
    }

    private void Fill(AchievementDataRequestAck answer, bool scrollReset)
    {
        m_AchievementDataRequestAck = answer;
        KeptAnswer();
        List<List<AchievementData>> groups = Groups();
        for (int i = 0; i < groups.Count; i++)
        {
            AchievementCard card = i < m_Grid.Transform.ChildCount
                ? m_Grid.Transform.GetChild(i).Get<AchievementCard>()!
                : Instantiate(m_CardTemplate, m_Grid.Transform).Get<AchievementCard>()!;
            card.Owner.SetActive(true);
            card.Set(groups[i], m_AchievementPopup, answer);
        }

        if (scrollReset)
        {
            m_Grid.Reposition();
            m_ScrollView.ResetPosition();
        }
    }
}
