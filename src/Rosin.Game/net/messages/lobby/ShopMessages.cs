namespace Tcp.Session.Game;

/// <summary>Takes the daily free box.</summary>
public class PurchaseDailyFreeBox : TcpInvoke<PurchaseDailyFreeBoxAck>;

/// <summary>Answers <see cref="PurchaseDailyFreeBox"/>.</summary>
public class PurchaseDailyFreeBoxAck : TcpAck
{
    public pd_GetItemResult result_box = null!;
    public pd_DailyFreeBoxInfo freebox_info = null!;
}

/// <summary>Buys one of today's offers.</summary>
public class PurchaseDailyItem : TcpInvoke<PurchaseDailyItemAck>
{
    public int slot_idn;
}

/// <summary>Answers <see cref="PurchaseDailyItem"/>.</summary>
public class PurchaseDailyItemAck : TcpAck
{
    public bool is_expired;
    public pd_DailySlotInfo purchased_item = null!;
    public pd_GetItemResult result_box = null!;
}

/// <summary>Buys a shop item.</summary>
public class PurchaseShopItem : TcpInvoke<PurchaseShopItemAck>
{
    public string item_id = null!;
}

/// <summary>Answers <see cref="PurchaseShopItem"/>.</summary>
public class PurchaseShopItemAck : TcpAck
{
    public pd_GetItemResult result = null!;
}

/// <summary>Refreshes the free boxes or today's offers.</summary>
public class PurchaseShopRefresh : TcpInvoke<PurchaseShopRefreshAck>
{
    public bool freebox_refresh;
    public bool slot_refresh;
}

/// <summary>Answers <see cref="PurchaseShopRefresh"/>.</summary>
public class PurchaseShopRefreshAck : TcpAck
{
    public pd_DailyShopInfo daily_shop_infos = null!;
    public DateTime slot_refresh_at;
}
