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

    /// <summary>Room after the gem packs, so that the section landed on can stand at the window's left edge on a wide screen.</summary>
    private Widget? _tail;

    private static ConnectAck Login => ServerInfo.Instance.m_ConnectAck!;

    public void Set(bool clickatmoneyui)
    {
        Owner.SetActive(true);
        m_ClipPanel.ClipSize = m_ClipPanel.ClipSize with { X = Math.Max(720f * Screen.Width / Screen.Height, 1280) - (2 * ScrollSideHints.ShelfMargin) };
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
        if (_tail != null)
        {
            _tail.Enabled = false;
        }

        if (clickatmoneyui)
        {
            LandOnPacks();
        }
    }

    /// <summary>
    /// Shows the currency packs whole, with the start of a section at the window's left edge rather than a card cut there: the first
    /// section from which the rest of the shop fits the window, give or take the fade at its side, or else the far end. On a screen
    /// wider than the rest of the shop, the room after the gem packs lets that section stand at the edge. A resize lands again, until
    /// the player scrolls.
    /// </summary>
    public void LandOnPacks()
    {
        ScrollView view = m_ScrollView;
        if (_tail == null)
        {
            _tail = new SceneObject("Tail", view.Transform).Add<Widget>();
            (_tail.Width, _tail.Height) = (1, 1);
            view.OnDragStarted.Add(() => _landedWidth = 0);
        }

        _tail.Enabled = false;
        _landedWidth = view.Panel.ClipSize.X;
        float window = view.Panel.ClipSize.X - (2 * view.Panel.ClipSoftness.X);
        Box all = view.ContentBounds;
        float farEnd = all.Right - window;
        Box? landing = null;
        for (byte section = Daily; section <= GoldPacks; section++)
        {
            if (m_Grids[section].Transform.Parent!.WidgetBounds(view.Transform) is { } bounds)
            {
                landing = bounds;
                if (bounds.Left >= farEnd - view.Panel.ClipSoftness.X)
                {
                    break;
                }
            }
        }

        if (landing is not { } start || start.Left <= farEnd)
        {
            view.SetScrollAmount(1, 0);
            return;
        }

        _tail.Transform.LocalPosition = new Vector3(start.Left + window - 0.5f, all.Center.Y, 0);
        _tail.Enabled = true;
        view.SetScrollAmount(0, 0);
        view.Panel.Scroll(new Vector2(view.ContentBounds.Left - start.Left, 0));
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
        if (_landedWidth > 0 && m_ScrollView.Panel.ClipSize.X != _landedWidth && !m_ScrollView.IsDragging)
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
