using System.Globalization;

namespace Rosin;

/// <summary>
/// The shop: sale and package offers first, then the daily section (a free box and seven player cards renewed each day), the box
/// offers, and the gold and gem packs, all in one sideways scroll. Every offer comes from the login answer.
/// </summary>
public partial class Shop : CommonUIControl
{
    public const string CardPath = "UI/Prefab/Shop/Shop_Card";
    public const string GoldBoxPath = "UI/Prefab/Shop/Shop_GoldenBox";
    public const string SalePath = "UI/Prefab/Shop/Shop_Package";

    private const byte Daily = 0;
    private const byte Boxes = 1;
    private const byte GoldPacks = 2;
    private const byte GemPacks = 3;
    private const int DailySlots = 7;
    private const float SalePitch = 397;

    /// <summary>Milliseconds for the cards that a fill destroyed to be gone.</summary>
    private const int DestroyedBy = 17;

    private static readonly int[] SectionSizes = [8, 3, 4, 6];

    public Transform tf_shop = null!;
    public ScrollView m_ScrollView = null!;
    public Grid m_GridPackage = null!;
    public Panel m_ClipPanel = null!;
    public Label label_time = null!;
    public Grid[] m_Grids = [];
    public DateTime m_EndTime;
    public Dictionary<byte, List<Shop_Card>> dic_shop = [];
    /// <summary>Made on the first fill, with the box cards.</summary>
    public Shop_GoldBox? m_Shop_GoldBox;
    public List<Shop_TimeSale> list_TimeSale = [];
    public bool RefreshShop;

    /// <summary>
    /// The fill was asked to land on the currency packs. The placement that follows the fill puts the scroll back to its start, so
    /// it lands there again once the sections have taken their places.
    /// </summary>
    private bool _landOnPacks;

    /// <summary>The width of the window that the shop last landed on the packs for, until the player scrolls; none after that.</summary>
    private float _landedWidth;

    /// <summary>
    /// The least share of a card that the window may show where one of its edges cuts it at rest, at the shop's start or at its far
    /// end: less would leave a sliver of a card in the fade.
    /// </summary>
    private const float LeastShown = 0.6f;

    /// <summary>The most by which the window may be drawn in from the screen's width to cut no card to a sliver.</summary>
    private const float MostTrim = 200;

    /// <summary>How much narrower than the screen allows the window is drawn, and the screen's width that was worked out for.</summary>
    private (float Trim, float Full) _fit;

    private static ConnectAck Login => ServerInfo.Instance.m_ConnectAck!;

    public void Set(bool clickatmoneyui)
    {
        Owner.SetActive(true);
        m_ClipPanel.ClipSize = m_ClipPanel.ClipSize with { X = FullWindow() - _fit.Trim };
        BackKeyManager.Instance.Add_BackKeyAction(OnClick_Back);
        Set_CommonUI("Shop");
        Init();
        Set_Daily();
        List<pd_ShopItemInfo> offers = Login.shop_infos ?? [];
        List<pd_ShopItemInfo> boxes = offers.FindAll(item => item.GiveItemType == eGoodsType.None);
        string[] backs = ["normal", "bronze", "silver"];
        for (int i = 0; i < Math.Min(3, boxes.Count); i++)
        {
            dic_shop[Boxes][i].Set(boxes[i]);
            dic_shop[Boxes][i].Set_BoxBack(backs[i]);
        }

        if (boxes.Count > 3 && m_Shop_GoldBox != null)
        {
            m_Shop_GoldBox.Set(boxes[3]);
        }

        Fill(GoldPacks, offers.FindAll(item => item.GiveItemType == eGoodsType.GOLD));
        Fill(GemPacks, offers.FindAll(item => item.GiveItemType == eGoodsType.GEM));
        _landOnPacks = clickatmoneyui;
        _landedWidth = 0;
        if (clickatmoneyui)
        {
            LandOnPacks();
        }
    }

    /// <summary>
    /// Shows the currency packs whole at the shop's far end, the last of them at the window's edge, so that the shelf fills the
    /// window's width. A resize lands again, until the player scrolls.
    /// </summary>
    public void LandOnPacks()
    {
        if (_landedWidth == 0)
        {
            m_ScrollView.OnDragStarted.Remove(ForgetLanding);
            m_ScrollView.OnDragStarted.Add(ForgetLanding);
        }

        _landedWidth = m_ScrollView.Panel.ClipSize.X;
        m_ScrollView.SetScrollAmount(1, 0);
    }

    private void ForgetLanding() => _landedWidth = 0;

    /// <summary>The window's width on this screen, less the room that the shelf leaves at each side.</summary>
    private static float FullWindow() => Math.Max(720f * Screen.Width / Screen.Height, 1280) - (2 * ScrollSideHints.ShelfMargin);

    /// <summary>
    /// Draws the window in from the screen's width, by as little as it can and evenly at both sides, until neither of the shelf's ends
    /// at rest leaves a sliver of a card at the window's far edge: each card that an edge cuts shows most of itself, saying that the
    /// shelf goes on, or none.
    /// </summary>
    private void FitWindow()
    {
        ScrollView view = m_ScrollView;
        float full = FullWindow();
        float fade = view.Panel.ClipSoftness.X;
        Box content = view.ContentBounds;
        List<(float Left, float Right)> cards = [.. Cards().Select(box => (box.Left - content.Left, box.Right - content.Left))];
        float trim = 0;
        while (trim < MostTrim && content.Width > full - trim - (2 * fade) && !IsClean(cards, content.Width, full - trim - fade))
        {
            trim += 2;
        }

        // The screen anchor grows the window by the change of the screen's width, before or after this in a resize's frame: the
        // window is drawn in by the change of the trim alike, so that the two add up either way.
        trim = trim < MostTrim ? trim : 0;
        view.Panel.ClipSize = view.Panel.ClipSize with { X = view.Panel.ClipSize.X + _fit.Trim - trim };
        _fit = (trim, full);
    }

    /// <summary>Whether a window that shows this much of the shelf from either end cuts no card to a sliver at its other edge.</summary>
    private static bool IsClean(List<(float Left, float Right)> cards, float length, float shown) => cards.TrueForAll(card =>
    {
        float width = card.Right - card.Left;
        bool isCutAtStart = card.Left < shown && card.Right > shown && shown - card.Left < LeastShown * width;
        float farEdge = length - shown;
        bool isCutAtEnd = card.Left < farEdge && card.Right > farEdge && card.Right - farEdge < LeastShown * width;
        return !isCutAtStart && !isCutAtEnd;
    });

    /// <summary>Every offer on the shelf, in the view's space.</summary>
    private IEnumerable<Box> Cards()
    {
        IEnumerable<Transform> offers = m_GridPackage.Transform.Children
            .Concat(list_TimeSale.Select(sale => sale.Transform))
            .Concat(m_Grids.SelectMany(grid => grid.Transform.Children));
        foreach (Transform offer in offers)
        {
            if (offer.Owner != null && !offer.Owner.IsDestroyed && offer.Owner.IsActive && offer.WidgetBounds(m_ScrollView.Transform) is { } bounds)
            {
                yield return bounds;
            }
        }
    }

    public void Init()
    {
        foreach (Transform package in m_GridPackage.Transform.Children.ToList())
        {
            Destroy(package.Owner);
        }

        ShopInfoPackageTable packages = Single.TableData.GetTable<ShopInfoPackageTable>();
        foreach (pd_ShopPackageItemInfo entry in Login.package_infos ?? [])
        {
            if (entry.is_purchased || entry.disabled_at <= ServerInfo.ServerTime.AddMinutes(1))
            {
                continue;
            }

            ShopInfoPackageData? row = packages.Get_ShopPackageData(entry.package_idn);
            if (row != null)
            {
                VLUtil.Get_GameObjectCloneFromResources<Shop_Package>(row.ResourceName, m_GridPackage.Transform).Set(entry, row);
            }
        }

        list_TimeSale.ForEach(sale => Destroy(sale.Owner));
        list_TimeSale.Clear();
        foreach (pd_ShopCategoryInfo category in Login.shop_categorys ?? [])
        {
            if (category.CategoryID.Contains("Package", StringComparison.Ordinal) && category.Visible)
            {
                Shop_TimeSale sale = VLUtil.Get_GameObjectCloneFromResources<Shop_TimeSale>(SalePath, m_ScrollView.Transform);
                sale.Set(category, TimeSaleTimeEnd);
                list_TimeSale.Add(sale);
            }
        }

        Set_ObjsPos();
        if (dic_shop.Count == 0)
        {
            for (byte section = 0; section < SectionSizes.Length; section++)
            {
                dic_shop[section] = [.. Enumerable.Range(0, SectionSizes[section]).Select(_ => Get_ShopCardClone(m_Grids[section].Transform))];
                if (section == Boxes)
                {
                    m_Shop_GoldBox = VLUtil.Get_GameObjectCloneFromResources<Shop_GoldBox>(GoldBoxPath, m_Grids[section].Transform);
                }

                m_Grids[section].Reposition();
            }
        }
    }

    public Shop_Card Get_ShopCardClone(Transform parent) => VLUtil.Get_GameObjectCloneFromResources<Shop_Card>(CardPath, parent);

    /// <summary>Places the sale cards, and the fixed sections after the packages once the fill's leftovers are gone.</summary>
    public async void Set_ObjsPos()
    {
        for (int i = 0; i < list_TimeSale.Count; i++)
        {
            list_TimeSale[i].Transform.LocalPosition = new Vector3(SalePitch * i, 0, 0);
        }

        await Clock.Delay(DestroyedBy);
        if (this == null)
        {
            return;
        }

        int packages = m_GridPackage.Transform.Children.Count(child => child.Owner != null && !child.Owner.IsDestroyed);
        tf_shop.LocalPosition = packages switch
        {
            1 => new Vector3(650, 0, 0),
            2 => new Vector3(1125, 0, 0),
            _ => Vector3.Zero,
        };
        m_GridPackage.SortsByName = true;
        m_GridPackage.Reposition();
        FitWindow();
        m_ScrollView.ResetPosition();
        if (_landOnPacks)
        {
            _landOnPacks = false;
            LandOnPacks();
        }
    }

    public void Set_Daily()
    {
        RefreshShop = false;
        m_EndTime = Login.user_info.DailyShopExpiredAt;
        pd_DailyShopInfo daily = Login.daily_shop_infos;
        dic_shop[Daily][0].Set(daily.free_boxes, Set_Daily, Refresh_ServerData);
        if (daily.slot_info is not { Count: DailySlots })
        {
            PopupManager.Instance.Open_Popup(PopupType.Type4_Toast, "", "Daily Info null");
            return;
        }

        for (int i = 0; i < DailySlots; i++)
        {
            dic_shop[Daily][i + 1].Set(daily.slot_info[i], Set_Daily);
        }
    }

    public void Refresh_ServerData(bool freebox, bool slot) => ServerInfo.Instance.C2S_Send<PurchaseShopRefresh, PurchaseShopRefreshAck>(
        new PurchaseShopRefresh { freebox_refresh = freebox, slot_refresh = slot }, OnServerDataRefreshed);

    public void OnServerDataRefreshed(PurchaseShopRefresh _send, PurchaseShopRefreshAck _ack)
    {
        Login.daily_shop_infos = _ack.daily_shop_infos;
        Login.user_info.DailyShopExpiredAt = _ack.slot_refresh_at;
        Set_Daily();
    }

    public void TimeSaleTimeEnd(Shop_TimeSale ts)
    {
        list_TimeSale.Remove(ts);
        Set_ObjsPos();
        PopupManager.Instance.Open_Popup(PopupType.Type4_Toast, "", Localization.Get("Popup_Type4_TimesaleOff"));
    }

    public override void OnClick_Back()
    {
        _landedWidth = 0;
        base.OnClick_Back();
        Owner.SetActive(false);
        BackKeyManager.Instance.Del_BackKeyAction(false);
    }

    protected override void OnLateFrame()
    {
        // A resize is fitted again.
        bool isRefitted = _fit.Full > 0 && FullWindow() != _fit.Full;
        if (isRefitted)
        {
            FitWindow();
        }

        if (_landedWidth > 0 && (isRefitted || m_ScrollView.Panel.ClipSize.X != _landedWidth) && !m_ScrollView.IsDragging)
        {
            LandOnPacks();
        }
    }

    protected override void OnFrame()
    {
        if (RefreshShop)
        {
            return;
        }

        TimeSpan remaining = m_EndTime - ServerInfo.ServerTime;
        label_time.Text = Countdown(remaining);
        if (remaining.TotalSeconds <= 0 && ServerInfo.ServerGame != null && ServerInfo.ServerGame.CanSend)
        {
            RefreshShop = true;
            Lobby? lobby = Lobby.Instance;
            if (lobby != null)
            {
                lobby.Close_Shop_BuyPopup();
            }

            Refresh_ServerData(false, true);
        }
    }

    /// <summary>Hours of the day, minutes and seconds: whole days are left out.</summary>
    public static string Countdown(TimeSpan remaining) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", remaining.Hours, remaining.Minutes, remaining.Seconds);

    private void Fill(byte section, List<pd_ShopItemInfo> offers)
    {
        for (int i = 0; i < Math.Min(dic_shop[section].Count, offers.Count); i++)
        {
            dic_shop[section][i].Set(offers[i]);
        }
    }
}
