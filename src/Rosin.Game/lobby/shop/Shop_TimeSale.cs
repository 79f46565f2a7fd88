/*
 * Shows a sale card and counts it down each frame from the category that Set stores. At the end it
 * drops the category, tells its owner through m_TimeEndAct and destroys itself, in that order. A
 * null category stops the countdown, both before Set and after the end.
 */
using System.Globalization;

namespace Rosin;

/// <summary>A time-limited sale card of the shop, which removes itself when its time is up.</summary>
public class Shop_TimeSale : Component
{
    public SceneObject go_buycomplete = null!;
    public Sprite sprite_package = null!;
    public Sprite sprite_moneyicon = null!;
    public Label label_time = null!;
    public Label label_lv = null!;
    public Label label_price = null!;
    public Action<Shop_TimeSale>? m_TimeEndAct;
    public pd_ShopCategoryInfo? m_pd_ShopCategoryInfo;

    public void Set(pd_ShopCategoryInfo category, Action<Shop_TimeSale> timeEndAct)
    {
        (m_pd_ShopCategoryInfo, m_TimeEndAct) = (category, timeEndAct);
        label_lv.Text = Localization.Get(category.StringID);
        sprite_package.SpriteName = category.Thumb;
        // Cash sales show a fixed text and no icon; for others, CurrentType is parsed as an
        // eGoodsType name to choose the icon.
        if (category.CurrentType == "CASH")
        {
            label_price.Text = Localization.Get("Shop_StorePrice");
            sprite_moneyicon.Owner.SetActive(false);
        }
        else
        {
            label_price.Text = category.Price.ToString("n0", CultureInfo.InvariantCulture);
            sprite_moneyicon.Owner.SetActive(true);
            sprite_moneyicon.SpriteName = VLUtil.Get_MoneySpriteName(VLUtil.StringToEnum<eGoodsType>(category.CurrentType));
        }
    }

    protected override void OnFrame()
    {
        if (m_pd_ShopCategoryInfo == null)
        {
            return;
        }

        TimeSpan remaining = m_pd_ShopCategoryInfo.EndTime - ServerInfo.ServerTime;
        label_time.Text = Shop.Countdown(remaining);
        // Zero already counts as over.
        if (remaining.TotalSeconds <= 0)
        {
            m_pd_ShopCategoryInfo = null;
            // Called before Destroy, so the listener receives the card before its removal is asked
            // for.
            m_TimeEndAct?.Invoke(this);
            Destroy(Owner);
        }
    }

    /// <summary>
    /// Once the sale has ended the category is null, and the toast shows its text without an id.
    /// </summary>
    public void OnClick_TimeSale() => PopupManager.Instance.Open_Popup(
        PopupType.Type4_Toast, "", Localization.Get("Shop_TimeSaleTapped") + (m_pd_ShopCategoryInfo?.CategoryID ?? ""));
}
