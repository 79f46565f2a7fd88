using System.Globalization;

namespace Rosin;

/// <summary>The golden box offer of the shop, which stands apart from the other boxes.</summary>
public class Shop_GoldBox : Shop_CardBase
{
    private static readonly Vector3 Place = new(215, -283, 0);

    public Sprite sprite_moneyicon = null!;
    public Label label_price = null!;
    public Label label_pbleague = null!;
    public Label label_boxname = null!;

    public override void Set(pd_ShopItemInfo? item)
    {
        m_pd_ShopItemInfo = item;
        if (item == null)
        {
            return;
        }

        label_pbleague.Text = ServerInfo.Instance.Get_MyLeagueTier().ToString(CultureInfo.InvariantCulture);
        // The name is the box kind that the box offers are looked up by, so it is shown through the texts like theirs.
        label_boxname.Text = Localization.Get(item.ShopItem);
        label_price.Text = item.Price.ToString("n0", CultureInfo.InvariantCulture);
        sprite_moneyicon.SpriteName = VLUtil.Get_MoneySpriteName(item.CurrencyType);
        Set_Pos();
    }

    /// <summary>
    /// Once the grid has placed it with the others, at once rather than a frame later, since the first frames of the shop are slow
    /// and the box would stand out of its place for as long.
    /// </summary>
    public void Set_Pos() => Transform.LocalPosition = Place;
}
