using Rosin;

namespace PacketData;

/// <summary>Today's shop.</summary>
public class pd_DailyShopInfo
{
    public pd_DailyFreeBoxInfo free_boxes = null!;
    public List<pd_DailySlotInfo> slot_info = null!;
}

/// <summary>The free boxes waiting, and the next to come.</summary>
public class pd_DailyFreeBoxInfo
{
    public List<eBoxType> box_list = null!;
    public eBoxType next_regen_box;
    public DateTime next_refresh_time;
}

/// <summary>A card on offer today.</summary>
public class pd_DailySlotInfo
{
    public int slot_idn;
    public int need_league;
    public int card_idn;
    public int card_count;
    public eGoodsType price_type;
    public long price_value;
    public bool is_purchased;
}

/// <summary>A shop category or timed offer. CurrentType names the price's currency.</summary>
public class pd_ShopCategoryInfo
{
    public int CategoryIDN;
    public string CategoryID = null!;
    public bool Visible;
    public DateTime StartTime;
    public DateTime EndTime;
    public string Condition = null!;
    public int ConCount;
    public string Thumb = null!;
    public string StringID = null!;
    public string CurrentType = null!;
    public float Price;
}

/// <summary>An item in the shop.</summary>
public class pd_ShopItemInfo
{
    public int ShopItemIDN;
    public string ShopItemID = null!;
    public string ShopItem = null!;
    public pe_ItemType ShopItemType;
    public eGoodsType GiveItemType;
    public int GiveItemCount;
    public eGoodsType BonusItemType;
    public int BonusItemCount;
    public eGoodsType CurrencyType;
    public int Price;
    public string Thumb = null!;
}

/// <summary>The state of a package offer.</summary>
public class pd_ShopPackageItemInfo
{
    public int package_idn;
    public bool is_purchased;
    public DateTime disabled_at;
}
