using System.Globalization;

namespace Rosin;

/// <summary>
/// The ceremony of a reward box: the closed box lands, a tap opens it, the rewards come out one by one with their counts running up,
/// and an overview shows them all before the screen closes.
/// </summary>
public partial class Reward_Boxes : Component
{
    public const string TemplatePath = "UI/Prefab/Reward_Boxes/Reward_Boxes";

    private const int StepBox = 0;
    private const int StepRewards = 1;
    private const int StepOverview = 2;
    private const int EveryBox = 3;

    /// <summary>Seconds the box takes to open before the first reward comes out.</summary>
    private const float OpeningTime = 0.517f;

    private static Reward_Boxes? _instance;

    /// <summary>A box is on screen, from its landing until the screen closes.</summary>
    public static bool IsActive;

    public SceneObject[] gos_child = [];
    public SceneObject go_step2_card_back_effect = null!;
    public SceneObject go_step2_card_back_effect_particle = null!;
    public ClipPlayer anim_Step1 = null!;
    public ClipPlayer anim_Step2 = null!;
    public Sprite sprite_BoxImage = null!;
    public Sprite sprite_step1_boxtop = null!;
    public Sprite sprite_step1_boxbottom = null!;
    public Sprite sprite_step2_boxtop = null!;
    public Sprite sprite_step2_boxbottom = null!;
    public Sprite sprite_step1_boxline = null!;
    public Sprite sprite_step2_boxline = null!;
    public Sprite sprite_step2_boxeffect = null!;
    public Sprite sprite_step3_boxline = null!;
    public Sprite sprite_step3_boxeffect = null!;
    public Sprite[] sprites_cardback = [];

    /// <summary>The reward views of the second step: 0 a player card, 1 goods.</summary>
    public SceneObject[] gos_step2child = [];

    public Transform tf_playercardparent = null!;
    public Label label_lv = null!;
    public Label label_cardgrade = null!;
    public Label label_slider = null!;
    public ProgressBar slider_exp = null!;
    public Transform tf_goodscardparent = null!;
    public Sprite sprite_moneyicon = null!;
    public Label label_money = null!;
    public Sprite sprite_movebox = null!;
    public SceneObject go_step2_enablelvup = null!;

    /// <summary>0 for up to four rewards, 1 for more.</summary>
    public Grid[] grid_total = [];

    public Sprite sprite_cardgrade = null!;
    public Label label_remaincount = null!;

    /// <summary>Coin flights of a card at its maximum, one a grade from Normal.</summary>
    public SO_MoneyEffect[] gos_goldmoneyeffect = [];

    public SceneObject go_goldeffectTarget = null!;
    public Label label_maxcardgold = null!;
    public Reward_Boxes_Navigator m_Reward_Boxes_Navigator = null!;

    /// <summary>The name of the box being opened, over it; the queue of boxes stands in its place while several are opened.</summary>
    public Label label_boxname = null!;

    public List<SceneObject> list_rewardgo = [];
    public List<RewardMix> list_RewardMix = [];
    public List<pd_Goods>? result_goods;
    public PlayerCardTable m_PlayerCardTable = null!;
    public Action? Act_Complete;

    public bool WaitInStep3;
    public bool IsAnimPlay;
    public bool MaxCard;
    public eBoxType m_boxtype;
    public float NoTouchTime;
    public SO_MoneyEffect? MaxCardGoldEffect;
    public MoneyController? m_MoneyController;
    public List<pd_GetItemResult>? list_pd_GetItemResult;
    public List<eBoxType>? list_boxType;

    public long m_MyGold;
    public long m_MyGem;
    public long m_Money;
    public float m_AddMoney;
    public float m_TotalAddMoney;
    public int m_CurCardCount;
    public int m_LastCardCount;
    public int m_MaxCardCount;
    public float m_AddCardCount;
    public float m_TotalAddCardCount;
    public float m_sliderexpvalue;

    /// <summary>The gold that the currency bar shows while the box is open, and the gold paid for the card at its top level shown now.</summary>
    private long m_ShownGold;
    private long m_MaxCardGold;

    /// <summary>Puts the count-ups of the reward on screen at their end.</summary>
    private Action? m_LandCounts;

    /// <summary>One reward to show: goods or a player card.</summary>
    public sealed class RewardMix
    {
        public pd_Goods? m_goods;
        public pd_PlayerReward? m_playerdata;
    }

    public static Reward_Boxes Instance
    {
        get
        {
            if (_instance == null)
            {
                _instance = VLUtil.Get_GameObjectCloneFromResources<Reward_Boxes>(TemplatePath, null, new Vector3(15000, 15000, 0));
            }

            return _instance;
        }
    }

    private SceneObject StepContainer => gos_child[StepBox].Transform.Parent!.Owner;

    private SceneObject RemainGroup => label_remaincount.Transform.Parent!.Parent!.Owner;

    private SceneObject GradeGroup => sprite_cardgrade.Transform.Parent!.Owner;

    private SceneObject BoxNameGroup => label_boxname.Transform.Parent!.Owner;

    private SceneObject MaxCardGoldGroup => label_maxcardgold.Transform.Parent!.Owner;

    protected override void OnEnable() => CallAfter(Anim_Step1_BoxClose_Idle, ClipLength(anim_Step1, "BoxComeOn"));

    protected override void OnFrame() => NoTouchTime = Math.Max(0, NoTouchTime - Time.Delta);

    /// <summary>Shows one box of a result; the completion runs when the screen closes.</summary>
    public void Set(eBoxType boxtype, pd_GetItemResult reward, Action? complete)
    {
        IsActive = true;
        LobbyTutorial.TutoBoxOpenEnd = false;
        m_Reward_Boxes_Navigator.Owner.SetActive(list_boxType != null);
        BoxNameGroup.SetActive(list_boxType == null);
        label_boxname.Text = Localization.Get(boxtype.ToString());
        Owner.SetActive(true);
        MaxCardGoldEffect = null;
        MaxCardGoldGroup.SetActive(false);
        NoTouchTime = 0;
        StepContainer.SetActive(true);
        Single.Sound.PlaySoundMainBGM(eSoundID.SoundBGM_box_loop_01, true, 1);
        BackKeyManager.Instance.Dont_Exute = true;

        m_PlayerCardTable = Single.TableData.GetTable<PlayerCardTable>();
        ServerInfo session = ServerInfo.Instance;
        (m_MyGold, m_MyGem) = (session.Get_MoneyGold(), session.Get_MoneyGem());
        foreach (pd_Goods goods in reward.result_goods ?? [])
        {
            session.Set_ApplyImmediately(goods);

            // A bought box has been paid for: its price leaves the bar as the box comes up, and what the box gives counts up
            // from the balance the price left.
            if (goods.goods_idn == eGoodsType.GOLD)
            {
                m_MyGold = Math.Min(m_MyGold, goods.goods_value);
            }
            else if (goods.goods_idn == eGoodsType.GEM)
            {
                m_MyGem = Math.Min(m_MyGem, goods.goods_value);
            }
        }

        // The bar keeps the balances from before the box until each reward's count-up carries them on.
        m_ShownGold = m_MyGold;
        MoneyUI.Instance.Show_Counting(eGoodsType.GOLD, m_MyGold);
        MoneyUI.Instance.Show_Counting(eGoodsType.GEM, m_MyGem);

        m_boxtype = boxtype;
        List<pd_QuestSlot> slots = session.m_ConnectAck?.quest_info?.slots ?? [];
        foreach (pd_QuestResultData progress in reward.update_quests ?? [])
        {
            pd_QuestSlot? slot = slots.Find(kept => kept.quest_seq == progress.quest_seq);
            if (slot != null)
            {
                slot.now_progress = progress.progress_count;
            }
        }

        WaitInStep3 = false;
        Act_Complete = complete;
        result_goods = reward.result_goods;
        list_rewardgo.ForEach(reward => Destroy(reward));
        list_rewardgo.Clear();
        list_RewardMix.Clear();
        list_RewardMix.AddRange((reward.add_goods ?? []).Select(goods => new RewardMix { m_goods = goods }));
        list_RewardMix.AddRange((reward.add_players ?? []).Select(player => new RewardMix { m_playerdata = player }));

        eCardGrade grade = eCardGrade.Normal;
        if ((reward.add_goods ?? []).Count == 0 && reward.add_players is [var first, ..])
        {
            grade = GradeOf(first.player_idn);
        }

        VLUtil.InActive_AllGameoObjects(gos_child, StepBox);
        gos_child[EveryBox].SetActive(true);
        Set_RemainUI(grade);
        Set_BoxImage(boxtype);
        go_step2_card_back_effect.SetActive(false);
        sprite_movebox.Owner.SetActive(false);
        VLUtil.InActive_AllGameoObjects(gos_step2child);
        LobbyTutorial.act_RewardboxesClick = OnClick_Open;
        CancelCalls(Sound_BoxLand);
        CallAfter(Sound_BoxLand, 0.15f);
    }

    public void Sound_BoxLand() => Single.Sound.PlayOneShotSoundEffect(eSoundID.Soundeffect_box_land_01, Owner, 1);

    public void Anim_Step1_BoxClose_Idle() => AnimationPlayManager.Play_Anim(anim_Step1, "BoxClose_Idle", 0);

    public void Anim_Step2_BoxOpen_Idle() => AnimationPlayManager.Play_Anim(anim_Step2, "BoxOpen_Idle", 0);

    public void Set_BoxImage(eBoxType btype)
    {
        // The rays behind the box as it lands and as it opens, and its glow, are in the box's own colour.
        string suffix = VLUtil.Get_BoxArtSuffix(btype);
        sprite_step1_boxline.SpriteName = sprite_step2_boxline.SpriteName = sprite_step3_boxline.SpriteName = "Box_line" + suffix;
        sprite_step3_boxeffect.SpriteName = "Box_effect" + suffix;
        string closed = VLUtil.Get_CloseBoxSpriteName(btype);
        sprite_BoxImage.SpriteName = sprite_movebox.SpriteName = sprite_step2_boxeffect.SpriteName = closed;
        sprite_step1_boxtop.SpriteName = sprite_step2_boxtop.SpriteName = VLUtil.Get_BoxTopSpriteName(btype);
        sprite_step1_boxbottom.SpriteName = sprite_step2_boxbottom.SpriteName = VLUtil.Get_BoxBottomSpriteName(btype);
    }

    /// <summary>How many rewards are still to come, and the grade of the next.</summary>
    public void Set_RemainUI(eCardGrade grade)
    {
        RemainGroup.SetActive(true);
        GradeGroup.SetActive(list_RewardMix.Count > 0);

        // With no card left to come its back goes, and the words and the count stand in the middle of the box in its place.
        Transform counter = label_remaincount.Transform.Parent!;
        counter.LocalPosition = counter.LocalPosition with { X = GradeGroup.IsActiveSelf ? 0 : -label_remaincount.Transform.LocalPosition.X };
        sprite_cardgrade.SpriteName = "card_mini_" + grade.ToString().ToLowerInvariant();
        if (grade == eCardGrade.Gold)
        {
            Single.Sound.PlayOneShotSoundEffect(eSoundID.Soundeffect_gold_card_available_01, Owner, 1);
        }

        label_remaincount.Text = sprite_cardgrade.Owner.IsActiveSelf ? list_RewardMix.Count.ToString(CultureInfo.InvariantCulture) : "";
        ClipPlayer? pop = label_remaincount.Transform.Parent!.Owner.Get<ClipPlayer>();
        if (pop != null)
        {
            pop.Play();
        }

        if (gos_child[StepRewards].IsActiveSelf)
        {
            CancelCalls(Anim_Step2_BoxOpen_Idle);
            CallAfter(Anim_Step2_BoxOpen_Idle, ClipLength(anim_Step2, "BoxOpen"));
        }
    }

    private eCardGrade GradeOf(int cardId) => m_PlayerCardTable.Get_BasePlayerCardData(cardId)?.CardGrade ?? eCardGrade.Normal;

    private static float ClipLength(ClipPlayer? clips, string name) => clips == null ? 0 : clips[name]?.Length ?? 0;
}
