using System.Globalization;

namespace Rosin;

/// <summary>One slot of the reward-box row: empty, locked, unlocking on the server's clock, or ready to open.</summary>
public partial class LobbyRewardBox : Component
{
    private const int Empty = 0;
    private const int Locked = 1;
    private const int Unlocking = 2;
    private const int Ready = 3;

    /// <summary>The box that arrives from the last match lands this long before its clip ends.</summary>
    private const float LandingLead = 1;

    public int m_idn;
    public pd_RewardBox m_pd_RewardBox = null!;
    public Action? m_ActionAllSlotReset;

    /// <summary>0 empty, 1 locked, 2 unlocking, 3 ready.</summary>
    public SceneObject[] gos_BoxType = [];

    public Sprite sprite_box = null!;
    public Sprite sprite_boxadd = null!;

    /// <summary>The box picture's clips: the arrival and the shake of a ready box.</summary>
    public ClipPlayer anim_box = null!;

    public Label label_league = null!;
    public Label label_money = null!;
    public Sprite sprite_money = null!;
    public ProgressBar slider_time = null!;
    public Sprite sprite_sliderfull = null!;
    public CalTimeText m_CalTimeText = null!;
    public Label label_taptoopen = null!;
    public SceneObject go_GoldBox_effect = null!;

    /// <summary>Keeps the pay-to-open popup's price and countdown current while it is up.</summary>
    public Action<int, double>? act_connectPopup;

    private static ConnectAck Login => ServerInfo.Instance.m_ConnectAck!;

    /// <summary>Whether the slot shows its box unlocked and ready to open.</summary>
    public bool ShowsReady => gos_BoxType.Length > Ready && IsShown(Ready);

    /// <summary>Whether the slot holds the lobby tutorial's box.</summary>
    public bool HoldsTutorialBox => m_pd_RewardBox is { idn: >= 1, boxType: eBoxType.Tutorial_Box };

    private bool IsShown(int state) => gos_BoxType[state].IsActiveSelf;

    public void Set(int _slodidn, pd_RewardBox _rbox, Action _ac)
    {
        (m_idn, m_pd_RewardBox, m_ActionAllSlotReset) = (_slodidn, _rbox, _ac);
        Set_BoxState();
        ServerInfo session = ServerInfo.Instance;
        if (session.EndGameGetBoxID > 0 && session.EndGameGetBoxID == m_idn)
        {
            session.EndGameGetBoxID = 0;
            float length = AnimationPlayManager.Play_Anim(anim_box, "testboxget", 0);
            Lobby? lobby = Lobby.Instance;
            if (lobby != null && Lobby.LongestAnimTime < length)
            {
                Lobby.LongestAnimTime = length;
            }

            ShowLockedFront(false);
            CallAfter(BoxGetAnimEnd, length - LandingLead);
        }

        if (m_pd_RewardBox.idn >= 1)
        {
            sd_RewardBox? row = Single.TableData.GetTable<RewardBoxTable>().Find(m_pd_RewardBox.idn);
            label_league.Text = row?.ConditionLeague.ToString(CultureInfo.InvariantCulture) ?? "";
        }

        // An empty slot also reads as box type 0, so only a real box may stand for the tutorial's.
        if (m_pd_RewardBox.idn >= 1 && m_pd_RewardBox.boxType == eBoxType.Tutorial_Box
            && Login.user_info.TutorialProgress != (int)eTutorialStep.a99_iT_skip)
        {
            LobbyTutorial.act_TutorialBox = OnClick_Box;
        }
    }

    public void BoxGetAnimEnd()
    {
        ShowLockedFront(true);
        Set_BoxState();
    }

    public void Set_BoxState()
    {
        if (m_pd_RewardBox.idn == 0)
        {
            Set_Empty();
        }
        else if (Login.progress_slot_idn == m_idn)
        {
            if ((Login.complete_at - ServerInfo.ServerTime).TotalSeconds > 0)
            {
                Set_InProgress(Login.complete_at);
            }
            else
            {
                Set_Open();
            }
        }
        else
        {
            Set_TapToOpen(Login.progress_slot_idn == 0);
        }
    }

    public void Set_Empty()
    {
        VLUtil.InActive_AllGameoObjects(gos_BoxType, Empty);
        Set_BoxImg(false);
        slider_time.Owner.SetActive(false);
        m_CalTimeText.Owner.SetActive(false);
    }

    public void Set_TapToOpen(bool _tabtoopenActive)
    {
        VLUtil.InActive_AllGameoObjects(gos_BoxType, Locked);
        Set_BoxImg(true);
        slider_time.Owner.SetActive(false);
        m_CalTimeText.Owner.SetActive(false);
        PriceRow.SetActive(false);
        label_taptoopen.Owner.SetActive(_tabtoopenActive);
    }

    public void Set_InProgress(DateTime _endtime)
    {
        VLUtil.InActive_AllGameoObjects(gos_BoxType, Unlocking);
        Set_BoxImg(true);
        slider_time.Owner.SetActive(true);
        sprite_sliderfull.Owner.SetActive(false);
        m_CalTimeText.Owner.SetActive(true);
        m_CalTimeText.Set(_endtime, Set_Open, Update_MoneyAndSlider);
        PriceRow.SetActive(true);
        go_GoldBox_effect.SetActive(m_pd_RewardBox.boxType == eBoxType.Golden_Box);
        NotificationObject.Instance.RewardBoxRemainTime = _endtime;
        NotificationObject.Instance.RewardBoxIDN = m_pd_RewardBox.idn;
        NotificationObject.Instance.Set();
    }

    public void Set_Open()
    {
        VLUtil.InActive_AllGameoObjects(gos_BoxType, Ready);
        Set_BoxImg(true);
        // The slot says "Open!", so its box shows no lock.
        sprite_box.SpriteName = sprite_boxadd.SpriteName = VLUtil.Get_UnlockedBoxSpriteName(m_pd_RewardBox.boxType);
        slider_time.Owner.SetActive(true);
        slider_time.Value = 1;
        sprite_sliderfull.Owner.SetActive(true);
        m_CalTimeText.Owner.SetActive(false);
        PriceRow.SetActive(false);
        AnimationPlayManager.Play_Anim(anim_box, "testobjshakeit", 0);
    }

    public void Set_BoxImg(bool _active)
    {
        sprite_box.Owner.SetActive(_active);
        sprite_boxadd.Owner.SetActive(_active);
        if (_active)
        {
            sprite_box.SpriteName = sprite_boxadd.SpriteName = VLUtil.Get_BoxSpriteName(m_pd_RewardBox.boxType);
        }
    }

    /// <summary>Every frame of the unlock: the price of opening now, and how far the gauge has run.</summary>
    public void Update_MoneyAndSlider(int _money, double _remaintime)
    {
        label_money.Text = _money.ToString(CultureInfo.InvariantCulture);
        slider_time.Value = m_pd_RewardBox.coolTime <= 0 ? 1 : (float)((m_pd_RewardBox.coolTime - _remaintime) / m_pd_RewardBox.coolTime);
        act_connectPopup?.Invoke(_money, _remaintime);
    }

    private SceneObject PriceRow => sprite_money.Transform.Parent!.Owner;

    /// <summary>The locked look's first three children stay down while the arriving box lands.</summary>
    private void ShowLockedFront(bool show)
    {
        Transform locked = gos_BoxType[Locked].Transform;
        for (int i = 0; i < Math.Min(3, locked.ChildCount); i++)
        {
            locked.GetChild(i).Owner.SetActive(show);
        }
    }
}
