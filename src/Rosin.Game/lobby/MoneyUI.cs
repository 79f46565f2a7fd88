namespace Rosin;

/// <summary>The currency bar: gems and gold.</summary>
// TODO: the bar, its coins and its count-up.
public class MoneyUI : Component
{
    public static void Play_MoneyAnim(eGoodsType type, long from, long to)
    {
    }

    public static void Refresh_Immediate(pd_Goods goods)
    {
    }
}
