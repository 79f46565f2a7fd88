namespace Rosin;

/// <summary>The currency bar: gems and gold.</summary>
// TODO: the bar, its coins and its count-up.
public class MoneyUI : Component
{
    /// <summary>Where the next flight of coins starts, in the world.</summary>
    public static void Set_MoneyEffectStartPos(Vector3 vPos)
    {
    }

    public static void Play_MoneyAnim(eGoodsType type, long from, long to)
    {
    }

    public static void Refresh_Immediate(pd_Goods goods)
    {
    }
}
