/*
 * Fills a small card from one pd_Goods: the currency type picks sprite, localized name and colour,
 * and the value becomes the count.
 */
using System.Globalization;

namespace Rosin;

/// <summary>A small card that shows an amount of some currency.</summary>
public class GoodsCard : Component
{
    private static readonly Color GoldBottom = new(1, 249 / 255f, 177 / 255f, 1);
    private static readonly Color GemBottom = new(1, 177 / 255f, 252 / 255f, 1);

    public Sprite sprite_goodsimg = null!;
    public Label label_goodsname = null!;
    public Label label_goodscount = null!;

    public void Set(pd_Goods goods)
    {
        sprite_goodsimg.SpriteName = VLUtil.Get_GoodsSpriteName(goods.goods_idn);
        label_goodsname.Text = Localization.Get(goods.goods_idn.ToString());
        // Invariant grouping writes 1234567 as "1,234,567" whatever the device's culture.
        label_goodscount.Text = goods.goods_value.ToString("n0", CultureInfo.InvariantCulture);
        // Every type but GOLD takes the gem colour.
        label_goodscount.Color = goods.goods_idn == eGoodsType.GOLD ? GoldBottom : GemBottom;
    }

    public void OnClick_Card()
    {
    }
}
