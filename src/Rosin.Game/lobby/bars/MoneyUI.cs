using System.Globalization;

namespace Rosin;

/// <summary>The currency bar: the gem and gold balances, counting up as the coins of a gain arrive, and a way to the shop.</summary>
public class MoneyUI : MoneyPlayerInfoControl
{
    private const string Path = "UI/Prefab/MoneyUI";

    /// <summary>Balance labels by <see cref="eGoodsType"/> value: 2 gems, 3 gold.</summary>
    public Label?[] labels_goods = new Label?[4];

    /// <summary>Where the coins of each currency fly to.</summary>
    public SceneObject?[] gos_animTarget = new SceneObject?[4];
    public Vector3[] v3_OriginalScale = [];

    /// <summary>The way to the shop, which a screen that the shop would open beneath leaves out.</summary>
    public SceneObject? go_Shop;
    public long m_MyCurMony;
    public long m_NextMoney;
    public float m_AddMoney;
    public float m_TotalAddMoney;
    public eGoodsType m_goodsanimtype;

    private static MoneyUI? _instance;

    public static MoneyUI Instance
    {
        get
        {
            if (_instance == null)
            {
                _instance = VLUtil.Get_GameObjectCloneFromResources<MoneyUI>(Path);
            }

            return _instance;
        }
    }

    /// <summary>Shows one balance at once, ending its count-up first.</summary>
    public void Refresh_Immediate(pd_Goods goods)
    {
        if (goods.goods_idn == m_goodsanimtype)
        {
            Stop_MoneyAnim();
        }

        if (goods.goods_idn is eGoodsType.GEM or eGoodsType.GOLD)
        {
            Show(goods.goods_idn, goods.goods_value);
        }
    }

    /// <summary>
    /// Shows a balance that another screen counts up to the session's, so that the bar climbs with that screen's count-up instead
    /// of standing at the end of it; <see cref="Refresh_Immediate()"/> brings back the session's.
    /// </summary>
    public void Show_Counting(eGoodsType type, long value)
    {
        if (type == m_goodsanimtype)
        {
            Stop_MoneyAnim();
        }

        if (type is eGoodsType.GEM or eGoodsType.GOLD)
        {
            Show(type, value);
        }
    }

    public override void Refresh_Immediate()
    {
        Refresh_Immediate(new pd_Goods { goods_idn = eGoodsType.GEM, goods_value = ServerInfo.Instance.Get_MoneyGem() });
        Refresh_Immediate(new pd_Goods { goods_idn = eGoodsType.GOLD, goods_value = ServerInfo.Instance.Get_MoneyGold() });
    }

    /// <summary>Flies coins from the start position to the currency's icon, and counts the balance up as they land.</summary>
    public void Play_MoneyAnim(eGoodsType type, long curMoney, long nextMoney)
    {
        SoundEffect = 0;
        SO_MoneyEffect settings = EffectFor(nextMoney - curMoney, fromHundred: type != eGoodsType.GEM);
        (m_goodsanimtype, m_MyCurMony, m_NextMoney, m_TotalAddMoney) = (type, curMoney, nextMoney, 0);
        m_AddMoney = (nextMoney - curMoney) / (float)settings.m_iCrateCount;
        Make_MoneyController();
        settings.v3_Position = m_StartvPos;
        if (m_MoneyController != null)
        {
            m_MoneyController.StartEffect(settings, gos_animTarget[(int)type]!, MoneyTextUpEnd, MoneyTextUp);
        }
    }

    public override void Stop_MoneyAnim()
    {
        if (m_MoneyController == null)
        {
            return;
        }

        m_MoneyController.StopEffect();
        m_MoneyController = null;
        Refresh_Immediate();
        CallAfter(Targets_Scale_Amend, Time.Delta);
    }

    public void Set_ShopButton(bool shown)
    {
        if (go_Shop != null)
        {
            go_Shop.SetActive(shown);
        }
    }

    /// <summary>Opens the shop at its currency packs: the throwaway object tells it that the bar asked.</summary>
    public void OnClick_Shop()
    {
        if (Lobby.Instance != null)
        {
            Lobby.Instance.OnClick_Shop(new SceneObject("MoneyUI"));
        }
    }

    protected override void OnCreate() =>
        v3_OriginalScale = [.. gos_animTarget.Select(target => target != null ? target.Transform.LocalScale : Vector3.One)];

    protected override void Forget() => _instance = null;

    private void MoneyTextUp()
    {
        m_TotalAddMoney += m_AddMoney;
        Show(m_goodsanimtype, m_MyCurMony + (long)m_TotalAddMoney);
        if (TakeTick())
        {
            PlayTick();
        }
    }

    private void MoneyTextUpEnd()
    {
        Show(m_goodsanimtype, m_NextMoney);
        PlayTick();
        Stop_MoneyAnim();
    }

    private void PlayTick() => Single.Sound.PlayOneShotSoundEffect(
        m_goodsanimtype == eGoodsType.GOLD ? eSoundID.Soundeffect_buy_gold_01 : eSoundID.Soundeffect_buy_gems_01, Vector3.Zero, 1);

    private void Targets_Scale_Amend()
    {
        for (int i = 0; i < gos_animTarget.Length && i < v3_OriginalScale.Length; i++)
        {
            if (gos_animTarget[i] is var target && target != null)
            {
                target.Transform.LocalScale = v3_OriginalScale[i];
            }
        }
    }

    private void Show(eGoodsType type, long value)
    {
        if (labels_goods.ElementAtOrDefault((int)type) is var label && label != null)
        {
            label.Text = value.ToString("n0", CultureInfo.InvariantCulture);
        }
    }
}
