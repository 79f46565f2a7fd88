using System.Globalization;

namespace Rosin;

/// <summary>
/// The quests: up to three active quests, each paying medals when done, and the quest box that the medals earn. With no quest
/// active it counts down to the next.
/// </summary>
public class QuestUI : Component
{
    private const int Cards = 3;

    public ScrollView m_ScrollView = null!;
    public Grid m_Grid = null!;
    public SceneObject go_QuestCard = null!;
    public SceneObject go_NextQuest = null!;
    public Sprite sprite_rewardbox = null!;
    public Label label_boxleague = null!;
    public Label label_boxname = null!;
    public Label label_slider = null!;
    public ProgressBar slider_point = null!;
    public Label label_nextquesttime = null!;
    public SceneObject[] gos_CanGetReward = [];

    /// <summary>How many medals the box still needs, where its Open button stands once it is full.</summary>
    public Label? label_medalstogo;

    public ClipPlayer m_CanGetAnim = null!;
    public SO_MoneyEffect[] arr_SO_MoneyEffect = [new()];
    public MoneyController? m_MoneyController;
    public long m_MyCurMoney;
    public long m_NextMoney;
    public float m_AddMoney;
    public float m_TotalAddMoney;
    public bool PlayEnd;

    /// <summary>The account and the last time for new quests that the server was asked about for it.</summary>
    private static (long Account, DateTime Due) _refreshedFor;

    /// <summary>
    /// The quests that were new when this visit to the screen showed them: they keep their mark until the screen closes, though
    /// showing them marked them seen and the screen is filled again as quests are collected.
    /// </summary>
    private readonly HashSet<long> _newThisVisit = [];

    private static ConnectAck Login => ServerInfo.Instance.m_ConnectAck!;

    /// <summary>A quest that no card has shown yet. The lobby's badge counts these and the finished ones, which the screen marks.</summary>
    public static bool IsNew(pd_QuestSlot slot) => Preferences.GetInt(LobbyUISet.QuestSeenKey(slot.quest_seq)) == 0;

    /// <summary>A quest whose progress has reached its condition, ready to collect.</summary>
    public static bool IsFinished(pd_QuestSlot slot) =>
        slot.now_progress >= (Single.TableData.GetTable<QuestInfoTable>().Get_Questinfo(slot.quest_idn)?.ConditionCount ?? int.MaxValue);

    protected override void OnDisable() => _newThisVisit.Clear();

    public void Set()
    {
        Owner.SetActive(true);
        BackKeyManager.Instance.Add_BackKeyAction(OnClick_Close);
        StopAllRoutines();
        pd_QuestData board = Login.quest_info;
        label_boxleague.Text = Localization.Get("League").Replace("{0}", board.box_league.ToString(CultureInfo.InvariantCulture));
        label_boxname.Text = Localization.Get(board.reward_box_type.ToString());
        label_boxname.Color = VLUtil.Get_GradeGradientTop(board.reward_box_type);
        // The grade's dark end, taken near to black, rims the letters: at its own depth a bronze rim melts into the light bronze.
        label_boxname.OutlineColor = Color.Lerp(VLUtil.Get_GradeGradientBottom(board.reward_box_type), Color.Black, 0.65f);
        sprite_rewardbox.SpriteName = VLUtil.Get_CloseBoxSpriteName(board.reward_box_type);
        long medals = ServerInfo.Instance.Get_Medal();
        label_slider.Text = $"{medals}/{board.need_medal}";
        slider_point.Value = board.need_medal == 0 ? 1 : (float)medals / board.need_medal;
        bool isFull = slider_point.Value >= 1;
        foreach (SceneObject collect in gos_CanGetReward)
        {
            collect.SetActive(isFull);
        }

        if (label_medalstogo != null)
        {
            long wanting = Math.Max(0, board.need_medal - medals);
            label_medalstogo.Owner.SetActive(!isFull);
            label_medalstogo.Text = wanting == 1
                ? Localization.Get("Quest_MedalToGo")
                : Localization.Get("Quest_MedalsToGo").Replace("{0}", wanting.ToString("n0", CultureInfo.InvariantCulture));
        }

        AnimationPlayManager.Play_Anim(m_CanGetAnim, isFull ? "QuestBoxOpenIdle" : "QuestBox", 0);
        List<pd_QuestSlot> slots = board.slots ?? [];
        if (slots.Count > 0)
        {
            go_NextQuest.SetActive(false);
            for (int i = 0; i < Cards; i++)
            {
                Get_QuestCard(i).Set(null, Set_MedalEffect);
            }

            if (slots.Count == 1)
            {
                Get_QuestCard(2).Owner.SetActive(false);
            }

            _newThisVisit.UnionWith(slots.Where(IsNew).Select(slot => slot.quest_seq));
            for (int i = 0; i < slots.Count; i++)
            {
                QuestCard card = Get_QuestCard(i);
                card.Set(slots[i], Set_MedalEffect);
                card.go_New.SetActive(_newThisVisit.Contains(slots[i].quest_seq));
            }
        }
        else
        {
            go_NextQuest.SetActive(true);
            for (int i = 0; i < Cards; i++)
            {
                Get_QuestCard(i).Owner.SetActive(false);
            }

            DateTime next = Login.questslot_add_at;
            StartRoutine(QuestCard.Countdown(label_nextquesttime, next, atEnd: () => Refresh_FromServer(next)));
        }

        m_Grid.Reposition();
        m_ScrollView.ResetPosition();
    }

    /// <summary>
    /// The time for new quests has come: the server's board and its next time replace the cached ones, and what shows them is
    /// filled again. It asks once for each time, so that a board whose time the server has not moved on is not asked again.
    /// </summary>
    public static void Refresh_FromServer(DateTime due)
    {
        TcpNetworkClient? session = ServerInfo.ServerGame;
        long account = ServerInfo.Instance.AccountIdx;
        if ((_refreshedFor.Account == account && due <= _refreshedFor.Due) || session == null || !session.CanSend)
        {
            return;
        }

        _refreshedFor = (account, due);
        ServerInfo.Instance.C2S_Send<QuestInfoRefresh, QuestInfoRefreshAck>(new QuestInfoRefresh(), OnRefreshed);
    }

    public static void OnRefreshed(QuestInfoRefresh _send, QuestInfoRefreshAck _ack)
    {
        ConnectAck? login = ServerInfo.Instance.m_ConnectAck;
        if (login == null)
        {
            return;
        }

        login.quest_info = _ack.quest_data;
        login.questslot_add_at = _ack.questslot_add_at;
        Lobby? lobby = Lobby.Instance;
        if (lobby == null)
        {
            return;
        }

        lobby.m_LobbyUISet.Set_QuestUI();
        if (lobby.m_QuestUI != null && lobby.m_QuestUI.Owner.IsActiveSelf)
        {
            lobby.Refresh_QuestUI();
        }
    }

    public QuestCard Get_QuestCard(int index)
    {
        while (m_Grid.Transform.ChildCount <= index)
        {
            SceneObject card = Instantiate(go_QuestCard, m_Grid.Transform);
            card.SetActive(true);
        }

        return m_Grid.Transform.GetChild(index).Owner.Get<QuestCard>()!;
    }

    public void OnClick_Close()
    {
        BackKeyManager.Instance.Del_BackKeyAction(false);
        Destroy(m_MoneyController == null ? null : m_MoneyController.Owner);
        m_MoneyController = null;
        Owner.SetActive(false);
        Lobby? lobby = Lobby.Instance;
        if (lobby != null)
        {
            lobby.m_LobbyUISet.Set_QuestUI();
        }
    }

    public void OnClick_Get() =>
        ServerInfo.Instance.C2S_Send<QuestRewardBoxComplete, QuestRewardBoxCompleteAck>(new QuestRewardBoxComplete(), OnQuestBoxCollected);

    public void OnQuestBoxCollected(QuestRewardBoxComplete _send, QuestRewardBoxCompleteAck _ack)
    {
        Reward_Boxes.Instance.Set(Login.quest_info.reward_box_type, _ack.result, Set);
        Login.quest_info = _ack.quest_info;
    }

    /// <summary>Medals fly from the quest to the gauge, whose count runs up a step with each.</summary>
    public void Set_MedalEffect(Vector3 start, long curMoney, long nextMoney)
    {
        Init_MoneyEffect(curMoney, nextMoney);
        Make_MoneyController();
        arr_SO_MoneyEffect[0].v3_Position = start;
        m_MoneyController!.StartEffect(arr_SO_MoneyEffect[0], label_slider.Owner, MoneyTextUpEnd, MoneyTextUp);
    }

    /// <summary>A count-up from one balance to another, shared out over the coins of the flight.</summary>
    public void Init_MoneyEffect(long curMoney, long nextMoney)
    {
        PlayEnd = false;
        (m_MyCurMoney, m_NextMoney) = (curMoney, nextMoney);
        m_AddMoney = (float)(nextMoney - curMoney) / Math.Max(1, arr_SO_MoneyEffect[0].m_iCrateCount);
        m_TotalAddMoney = 0;
    }

    public void Make_MoneyController()
    {
        if (m_MoneyController == null)
        {
            Lobby? lobby = Lobby.Instance;
            m_MoneyController = VLUtil.Get_GameObjectCloneFromResources<MoneyController>(
                MoneyController.TemplatePath, lobby != null ? lobby.Transform : Transform);
        }
    }

    public void MoneyTextUp()
    {
        if (PlayEnd)
        {
            return;
        }

        int need = Login.quest_info.need_medal;
        m_TotalAddMoney += m_AddMoney;
        label_slider.Text = Number(m_MyCurMoney + (long)m_TotalAddMoney) + "/" + Number(need);
        slider_point.Value += need == 0 ? 0 : m_AddMoney / need;
    }

    public void MoneyTextUpEnd()
    {
        PlayEnd = true;
        label_slider.Text = Number(m_NextMoney) + "/" + Number(Login.quest_info.need_medal);
        Lobby? lobby = Lobby.Instance;
        if (lobby != null)
        {
            lobby.Refresh_QuestUI();
        }
    }

    private static string Number(long value) => value.ToString("n0", CultureInfo.InvariantCulture);
}
