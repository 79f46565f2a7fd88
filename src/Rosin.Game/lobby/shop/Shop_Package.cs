/*
 * Shows a package offer and keeps its clock running. Set stores the offer, fills the labels from
 * the table row and draws the time once; OnFrame then calls Update_Time again each frame. When the
 * time has passed, the card destroys itself and has the lobby open the shop anew. A null
 * m_pd_ShopPackageItemInfo means that there is nothing to count.
 */
using System.Globalization;

namespace Rosin;

/// <summary>A package offer of the shop, counting down to its end in total hours.</summary>
public class Shop_Package : Component
{
    public Label label_title = null!;
    public Label label_league = null!;
    public Label label_currencyAmount = null!;
    public Label label_price = null!;
    public Label label_remaintime = null!;
    public ShopInfoPackageData? m_ShopInfoPackageData;
    public pd_ShopPackageItemInfo? m_pd_ShopPackageItemInfo;

    public void Set(pd_ShopPackageItemInfo info, ShopInfoPackageData? row)
    {
        (m_pd_ShopPackageItemInfo, m_ShopInfoPackageData) = (info, row);
        // Without a table row there is nothing to print, so the card goes; Update_Time checks
        // IsDestroyed in case a frame still reaches it.
        if (row == null)
        {
            Destroy(Owner);
            return;
        }

        label_title.Text = Localization.Get(row.PackageID);
        if (row.Condition == "League")
        {
            label_league.Text = Localization.Get("League").Replace("{0}", row.ConditionValue.ToString(CultureInfo.InvariantCulture));
            Owner.Name = "a";
        }
        else
        {
            label_league.Text = Localization.Get("LEVEL") + " " + row.ConditionValue.ToString(CultureInfo.InvariantCulture);
            Owner.Name = "b";
        }

        label_currencyAmount.Text = row.CurrencyAmount.ToString("n0", CultureInfo.InvariantCulture);
        label_price.Text = Localization.Get("Shop_StorePrice");
        Update_Time();
    }

    protected override void OnFrame() => Update_Time();

    /// <summary>The time left, in total hours; at the end the card goes and the shop is filled again.</summary>
    public void Update_Time()
    {
        if (m_pd_ShopPackageItemInfo == null || Owner.IsDestroyed)
        {
            return;
        }

        TimeSpan remaining = m_pd_ShopPackageItemInfo.disabled_at - ServerInfo.ServerTime;
        // The hours are not cut at a day: 1 day, 2 hours, 3 minutes and 4 seconds reads 26:03:04.
        label_remaintime.Text = string.Format(
            CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", (int)remaining.TotalHours, remaining.Minutes, remaining.Seconds);
        if (remaining.TotalSeconds < 0)
        {
            // Cleared first, so a further call returns at the top and the shop is not opened
            // twice.
            m_pd_ShopPackageItemInfo = null;
            Destroy(Owner);
            Lobby? lobby = Lobby.Instance;
            if (lobby != null)
            {
                lobby.OnClick_Shop(null);
            }
        }
    }
}
