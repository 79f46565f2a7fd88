using System.Globalization;

namespace Rosin;

/// <summary>The account-migration event: claims its reward, shows the player his migration key and links to the game's page.</summary>
public class MEvent : Component
{
    public const string TemplatePath = "UI/Prefab/Event";

    /// <summary>0 before the claim, 1 after it.</summary>
    public SceneObject[] gos_img = [];

    /// <summary>0 before the claim, 1 the key shown, 2 an account that cannot migrate.</summary>
    public SceneObject[] gos_case = [];

    public Label label_key = null!;

    /// <summary>Under the opened gift: what the claim paid, or that it was paid at an earlier claim.</summary>
    public Label? label_gift;
    public MigrationEventAck? m_MigrationEventAck;

    protected override void OnEnable()
    {
        BackKeyManager.Instance.Add_BackKeyAction(OnClick_Close);
        // A gift claimed before is shown opened, with the key it gave, and no button to claim it again.
        string? key = ServerInfo.Instance.m_ConnectAck?.system_flag?.GetValueOrDefault(WelcomeGiftFlag.Key);
        bool claimed = !string.IsNullOrEmpty(key);
        VLUtil.InActive_AllGameoObjects(gos_img, claimed ? 1 : 0);
        VLUtil.InActive_AllGameoObjects(gos_case, claimed ? 1 : 0);
        if (claimed)
        {
            m_MigrationEventAck = new MigrationEventAck { migration_key = key!, reward_goods = [], reward_player = [], reward_box = [] };
            label_key.Text = key!;
            label_gift.Write(Localization.Get("Event_GiftEarlier"));
        }
    }

    protected override void OnFrame()
    {
        // A match that starts loading takes the lobby away: the gift does not stand over its loading screen.
        if (LoadingUI.IsShown)
        {
            OnClick_Close();
        }
    }

    public void OnClick_RewardConfirm() =>
        ServerInfo.Instance.C2S_Send<MigrationEvent, MigrationEventAck>(new MigrationEvent(), OnRewardConfirmed);

    public void OnRewardConfirmed(MigrationEvent _send, MigrationEventAck _ack)
    {
        m_MigrationEventAck = _ack;
        TakeGift(_ack.reward_goods);
        label_gift.Write(_ack.invalid_user ? "" : GiftText(_ack.reward_goods));
        VLUtil.InActive_AllGameoObjects(gos_img, 1);
        if (!_ack.invalid_user)
        {
            // The claim is the account's from now on: nothing in this run invites it again.
            if (ServerInfo.Instance.m_ConnectAck is { } login)
            {
                login.system_flag ??= [];
                login.system_flag[WelcomeGiftFlag.Key] = _ack.migration_key;
            }

            label_key.Text = _ack.migration_key;
            VLUtil.InActive_AllGameoObjects(gos_case, 1);
        }
        else
        {
            VLUtil.InActive_AllGameoObjects(gos_case, 2);
        }
    }

    /// <summary>The answer lists what the claim paid: the balances rise by it, and count up in the money bar.</summary>
    private static void TakeGift(List<pd_Goods>? paid)
    {
        ServerInfo session = ServerInfo.Instance;
        List<pd_Goods> balances = [];
        foreach (pd_Goods goods in paid ?? [])
        {
            long before = session.m_ConnectAck?.goods_info?.Find(held => held.goods_idn == goods.goods_idn)?.goods_value ?? 0;
            balances.Add(new pd_Goods { goods_idn = goods.goods_idn, goods_value = before + goods.goods_value });
        }

        if (balances.Count > 0)
        {
            session.Set_Money(balances);
        }
    }

    /// <summary>"Your gift: 1,000 Gold, 50 Gems", each amount with the name of its goods; a later claim pays nothing and says so.</summary>
    private static string GiftText(List<pd_Goods>? paid)
    {
        IEnumerable<string> parts = (paid ?? []).Where(goods => goods.goods_value > 0).Select(goods =>
            string.Create(CultureInfo.InvariantCulture, $"{goods.goods_value:N0} {Localization.Get(goods.goods_idn.ToString())}"));
        string list = string.Join(", ", parts);
        return list.Length > 0 ? string.Format(CultureInfo.InvariantCulture, Localization.Get("Event_Gift"), list) : Localization.Get("Event_GiftEarlier");
    }

    public void OnClick_Copy()
    {
        if (m_MigrationEventAck == null)
        {
            return;
        }

        App.CopyToClipboard(m_MigrationEventAck.migration_key);
        PopupManager.Instance.Open_Popup(PopupType.Type4_Toast, "", Localization.Get("Event_Copied"));
    }

    public void OnClick_FB()
    {
        if (AppSettings.Current.SocialPageUrl.Length > 0)
        {
            App.OpenUrl(AppSettings.Current.SocialPageUrl);
        }
    }

    public void OnClick_Close()
    {
        BackKeyManager.Instance.Remove_BackKeyAction(OnClick_Close);
        Destroy(Owner);
    }
}
