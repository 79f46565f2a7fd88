/*
 * Runs one card of the appearance chooser: its lock, price, worn mark and what a tap does. Set
 * binds a table row and two callbacks to the card, and the subclasses add the image and the worn
 * mark. A tap then either opens the purchase popup or reports the row as chosen. Ownership is read
 * from the appearance_info list of the login answer, which Buy extends once the server has
 * replied.
 */
using System.Globalization;

namespace Rosin;

/// <summary>A picture or frame of the chooser: owned, for sale here, or won elsewhere and locked.</summary>
public class PicBase : Component
{
    public Sprite sprite_img = null!;
    public Sprite sprite_priceimg = null!;
    public SceneObject go_Used = null!;
    public SceneObject go_LockRoot = null!;
    public SceneObject[] gos_Lock = new SceneObject[2];
    public Label label_lockcondition = null!;
    public Action<sd_Appearance>? m_TouchAct;
    public Action? m_refresh;
    public sd_Appearance? m_sd_Profile;

    /// <summary>
    /// Pictures, frames and uniforms share this one list of ids. Before a login answer exists the
    /// result is false, so things show as locked.
    /// </summary>
    public static bool IsOwned(int id) => ServerInfo.Instance.m_ConnectAck?.appearance_info.Exists(item => item.appearance_idn == id) ?? false;

    public virtual void Set(sd_Appearance _info, Action<sd_Appearance>? _touchact, Action? _refresh)
    {
        (m_sd_Profile, m_TouchAct, m_refresh) = (_info, _touchact, _refresh);
        bool owned = IsOwned(_info.ProfileIDN);
        go_LockRoot.SetActive(!owned);
        if (!owned)
        {
            // An unowned row with route "None" lights gos_Lock[0], the buyable lock; any other
            // route lights gos_Lock[1].
            bool elsewhere = _info.ProfileRoute != "None";
            gos_Lock[0].SetActive(!elsewhere);
            gos_Lock[1].SetActive(elsewhere);
        }

        ShowPrice(sprite_priceimg, label_lockcondition, _info.GoodsType, _info.GoodsValue);
    }

    /// <summary>A price with its currency; a look that costs nothing says so, with no coin beside a "0".</summary>
    public static void ShowPrice(Sprite icon, Label label, eGoodsType currency, long value)
    {
        // Either test is enough: a row with a currency but value 0 is free too. A value of 12500
        // prints as "12,500" whatever the device's culture.
        bool free = currency == eGoodsType.None || value <= 0;
        icon.Owner.SetActive(!free);
        icon.SpriteName = VLUtil.Get_MoneySpriteName(currency);
        label.Text = free ? Localization.Get("Shop_Free") : value.ToString("n0", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Reruns the virtual Set with the stored arguments, so a subclass renews its worn mark as
    /// well. Set must have run once before.
    /// </summary>
    public void Set_Self() => Set(m_sd_Profile!, m_TouchAct, m_refresh);

    public void OnClick_Me()
    {
        sd_Appearance row = m_sd_Profile!;
        if (row.ProfileRoute != "None" && !IsOwned(row.ProfileIDN))
        {
            return;
        }

        if (go_LockRoot.IsActive)
        {
            SceneObject copy = Instantiate(sprite_img.Owner, Transform);
            PopupBuySomething.Instance.Open_Popup_Buy_Appearance(row.GoodsType, row.GoodsValue, copy.Transform, () => Buy(row));
            return;
        }

        // The callback comes first because the chooser answers it by hiding the marks of the whole
        // grid; marking this card earlier would be undone at once.
        m_TouchAct?.Invoke(row);
        go_Used.SetActive(true);
    }

    private void Buy(sd_Appearance row)
    {
        if (!ServerInfo.Instance.Check_EnoughMoney(row.GoodsType, row.GoodsValue, true, null))
        {
            return;
        }

        var request = new UserAppearanceUnlock { appearance_idn = row.ProfileIDN, appearance_type = row.ProfileType };
        ServerInfo.Instance.C2S_Send<UserAppearanceUnlock, UserAppearanceUnlockAck>(request, (_, answer) =>
        {
            ServerInfo.Instance.Set_Money(answer.res_goods);
            // The local list has to gain the id before m_refresh runs, since the refresh asks
            // IsOwned again to take the lock away.
            ServerInfo.Instance.m_ConnectAck!.appearance_info.Add(new pd_Appearance { appearance_idn = row.ProfileIDN });
            m_refresh?.Invoke();
        });
    }
}

/// <summary>A picture of the chooser.</summary>
public class Photo_Card : PicBase
{
    public override void Set(sd_Appearance _info, Action<sd_Appearance>? _touchact, Action? _refresh)
    {
        base.Set(_info, _touchact, _refresh);
        sprite_img.SpriteName = _info.ProfileName;
        go_Used.SetActive(ServerInfo.Instance.m_ConnectAck!.user_info.UseThumbIDN == _info.ProfileIDN);
    }
}

/// <summary>A frame of the chooser.</summary>
public class Frame_Card : PicBase
{
    public override void Set(sd_Appearance _info, Action<sd_Appearance>? _touchact, Action? _refresh)
    {
        base.Set(_info, _touchact, _refresh);
        VLUtil.Set_FrameSprite(_info, sprite_img);
        go_Used.SetActive(ServerInfo.Instance.m_ConnectAck!.user_info.UseFrameIDN == _info.ProfileIDN);
    }
}
