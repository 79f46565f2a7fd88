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

    /// <summary>The most by which the window may be drawn in from the screen's width to end at a gap between two cards.</summary>
    private const float MostTrim = 200;

    /// <summary>How far the letters of a card may stand in from its edges: a fade over no more than this of a card leaves them whole.</summary>
    private const float CardRim = 1;

    /// <summary>How much narrower than the screen allows the window is drawn, and the screen's width that was worked out for.</summary>
    private (float Trim, float Full) _fit;

    /// <summary>An empty widget past the last pack that ends the shelf this far beyond it, so that its far end rests on a gap too.</summary>
    public Widget m_EndRoom = null!;

    private Heading[] _headings = [];

    /// <summary>The window that the headings were last kept in view of.</summary>
    private Box _headingsSeenIn;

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
            Transform? holder = m_ScrollView.Owner.Transform.Parent;
            if (holder != null && holder.Owner.Get<ScrollSideHints>() is var hints && hints != null)
            {
                hints.OnPaged.Remove(ForgetLanding);
                hints.OnPaged.Add(ForgetLanding);
            }
        }

        _landedWidth = m_ScrollView.Panel.ClipSize.X;
        m_ScrollView.SetScrollAmount(1, 0);
        KeepHeadingsInView();
    }

    private void ForgetLanding() => _landedWidth = 0;

    /// <summary>The window's width on this screen, less the room that the shelf leaves at each side.</summary>
    /// <remarks>A shelf drawn larger, on a screen taller than the layout, has a narrower window in its own pixels.</remarks>
    private float FullWindow() =>
        (Math.Max(720f * Screen.Width / Screen.Height, 1280) / MathF.Max(0.01f, ScreenAnchor.ScaleOnScreen(m_ScrollView.Transform.Parent!))) - (2 * ScrollSideHints.ShelfMargin);

    /// <summary>
    /// Fits the shelf so that at either of its ends at rest the window's far edge, fade and all, falls in a gap between two cards and
    /// no card is cut there, name or price: at the start the window is drawn in from the screen's width, evenly at both sides, and at
    /// the far end the shelf runs on a little past its last pack. Of the fits, the one that gives up the least room is taken.
    /// </summary>
    private void FitWindow()
    {
        ScrollView view = m_ScrollView;
        float full = FullWindow();
        float fade = view.Panel.ClipSoftness.X;
        m_EndRoom.Enabled = false;
        Box content = view.ContentBounds;
        List<(float Left, float Right)> cards = [.. Cards(m_GridPackage.Transform.Children.Concat(list_TimeSale.Select(sale => sale.Transform))
            .Concat(m_Grids.SelectMany(grid => grid.Transform.Children))).Select(box => (box.Left - content.Left, box.Right - content.Left))];
        MeasureHeadings();
        List<(float Left, float Right, float Heading)> sections = [.. _headings.Select(heading =>
            (heading.Span.Left - content.Left, heading.Span.Right - content.Left, heading.Right - heading.Left))];
        (float trim, float room) = Fit(cards, sections, content.Width, full, fade);
        float contentX = m_EndRoom.Transform.Parent!.LocalPosition.X;
        m_EndRoom.Transform.LocalPosition = new Vector3(content.Right + room - (m_EndRoom.Width / 2f) - contentX, 0, 0);
        m_EndRoom.Enabled = room > 0;

        // The screen anchor grows the window by the change of the screen's width, before or after this in a resize's frame: the
        // window is drawn in by the change of the trim alike, so that the two add up either way.
        view.Panel.ClipSize = view.Panel.ClipSize with { X = view.Panel.ClipSize.X + _fit.Trim - trim };
        _fit = (trim, full);
    }

    /// <summary>
    /// How far to draw a window of the full width in, and how much room to leave past the last card, for a shelf of these cards (from
    /// its own start, this long) to rest clean at both ends: none of either when the shelf fits the window whole. A section that an
    /// end cuts must show enough of itself for its heading.
    /// </summary>
    private static (float Trim, float Room) Fit(
        List<(float Left, float Right)> cards, List<(float Left, float Right, float Heading)> sections, float length, float full, float fade)
    {
        if (length <= full - (2 * fade))
        {
            return (0, 0);
        }

        // At the start the window shows the shelf from a fade before its first card; its far fade then lies a fade's width short of
        // that. The window's width may be drawn in to the start of any gap within reach.
        float widest = full - (2 * fade);
        IEnumerable<float> starts = cards.Select(card => card.Right).Concat(cards.Select(card => card.Left - fade)).Append(widest)
            .Where(at => at <= widest && at >= widest - MostTrim && IsClear(cards, at, fade)
                && sections.TrueForAll(section => !(section.Left < at && section.Right > at) || at - section.Left >= section.Heading));
        (float Trim, float Room)? best = null;
        foreach (float at in starts)
        {
            float window = at + (2 * fade);
            float room = RoomAtFarEnd(cards, sections, length, window, fade);
            if (best is not { } taken || (full - window) + room < taken.Trim + taken.Room)
            {
                best = (full - window, room);
            }
        }

        return best ?? (0, 0);
    }

    /// <summary>How far past its last card the shelf must run for its far end, in a window this wide, to show its cut edge in a gap.</summary>
    private static float RoomAtFarEnd(
        List<(float Left, float Right)> cards, List<(float Left, float Right, float Heading)> sections, float length, float window, float fade)
    {
        // At the far end the window shows the shelf up to a fade past its end; its near fade then starts this far along the shelf.
        float near = length - window + fade;
        return cards.Select(card => card.Right).Append(near)
            .Where(at => at >= near && IsClear(cards, at, fade) && sections.TrueForAll(section =>
                !(section.Left < at + fade && section.Right > at + fade) || section.Right - (at + fade) >= section.Heading))
            .DefaultIfEmpty(near).Min() - near;
    }

    /// <summary>Whether a fade from this far along the shelf lies over none of its cards, bar their rims.</summary>
    private static bool IsClear(List<(float Left, float Right)> cards, float at, float fade) =>
        cards.TrueForAll(card => card.Right <= at + CardRim || card.Left >= at + fade - CardRim);

    /// <summary>The faces of these offers, in the view's space.</summary>
    private IEnumerable<Box> Cards(IEnumerable<Transform> offers)
    {
        foreach (Transform offer in offers)
        {
            // A card's glow and shadow spill past it; its own face is the widget named for it.
            Transform? face = offer.Owner != null && offer.Owner.IsActive ? offer.Find("Card") : null;
            if (face != null && face.Get<Widget>() is var card && card != null)
            {
                yield return card.BoundsIn(m_ScrollView.Transform);
            }
        }
    }

    /// <summary>Measures each section's heading where the template has it, and the section's cards, in the view's space.</summary>
    private void MeasureHeadings()
    {
        if (_headings.Length == 0)
        {
            _headings = [.. m_Grids.Select(grid => new Heading(grid, [.. grid.Transform.Parent!.Children
                .Where(part => part.Get<Grid>() == null).Select(part => (part, part.LocalPosition))]))];
        }

        foreach (Heading heading in _headings)
        {
            List<Box> letters = [.. heading.Parts.Select(part => Letters(part.Part)).OfType<Box>()];
            List<Box> cards = [.. Cards(heading.Grid.Transform.Children)];
            heading.Left = letters.Count > 0 ? letters.Min(box => box.Left) - heading.Shifted : 0;
            heading.Right = letters.Count > 0 ? letters.Max(box => box.Right) - heading.Shifted : 0;
            heading.Span = cards.Count > 0 ? cards.Aggregate((a, b) => a.Union(b)) : default;
        }
    }

    /// <summary>Where a heading's part puts its letters or its picture, in the view's space: a title only as wide as its words.</summary>
    private Box? Letters(Transform part)
    {
        if (part.Get<Label>() is var title && title != null)
        {
            Box box = title.BoundsIn(m_ScrollView.Transform);
            float half = Math.Min(title.PrintedSize.X, box.Width) / 2;
            return box with { Left = box.Center.X - half, Right = box.Center.X + half };
        }

        return part.Get<Widget>() is var widget && widget != null ? widget.BoundsIn(m_ScrollView.Transform) : null;
    }

    /// <summary>
    /// Slides the heading of a section that the window's edge cuts to the middle of the part of the section that it shows, so that
    /// the title stays whole while the section stays in view.
    /// </summary>
    private void KeepHeadingsInView(bool isForced = true)
    {
        // A window that has not moved since the last look, over sections that have not either, needs nothing.
        Box clip = m_ScrollView.Panel.ClipBox;
        if (!isForced && clip == _headingsSeenIn)
        {
            return;
        }

        _headingsSeenIn = clip;
        MeasureHeadings();
        Box clear = clip.Inset(new Edges(1).Scaled(m_ScrollView.Panel.ClipSoftness.X, 0));
        foreach (Heading heading in _headings)
        {
            float left = Math.Max(heading.Span.Left, clear.Left);
            float right = Math.Min(heading.Span.Right, clear.Right);
            bool isWhole = heading.Left >= left - 1 && heading.Right <= right + 1;
            float toMiddle = ((left + right) / 2) - ((heading.Left + heading.Right) / 2);
            heading.Shift(isWhole || right <= left ? 0
                : Maths.Clamp(toMiddle, heading.Span.Left - heading.Left, heading.Span.Right - heading.Right));
        }
    }

    /// <summary>A section's heading: its parts and where the template put them, and where its letters and its cards reach at home.</summary>
    private sealed class Heading(Grid grid, (Transform Part, Vector3 Home)[] parts)
    {
        public Grid Grid { get; } = grid;

        public (Transform Part, Vector3 Home)[] Parts { get; } = parts;

        public float Left { get; set; }

        public float Right { get; set; }

        public Box Span { get; set; }

        /// <summary>How far the heading stands from its place in the template.</summary>
        public float Shifted { get; private set; }

        public void Shift(float by)
        {
            if (by == Shifted)
            {
                return;
            }

            Shifted = by;
            foreach ((Transform part, Vector3 home) in Parts)
            {
                part.LocalPosition = home + new Vector3(by, 0, 0);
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
                if (section == Boxes && m_Shop_GoldBox != null)
                {
                    m_Shop_GoldBox.Set_Pos();
                }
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

        KeepHeadingsInView();
    }

    public void Set_Daily()
    {
        RefreshShop = false;
        m_EndTime = Login.user_info.DailyShopExpiredAt;
        pd_DailyShopInfo daily = Login.daily_shop_infos;
        dic_shop[Daily][0].Set(daily.free_boxes, Set_Daily, Refresh_ServerData);
        if (daily.slot_info is not { Count: DailySlots })
        {
            // A damaged answer: the player reads the game's sentence, the log what came.
            VLUtil.LogError("The daily shop came with {0} offers", daily.slot_info?.Count.ToString(CultureInfo.InvariantCulture) ?? "no list of");
            PopupManager.Instance.Open_Popup(PopupType.Type4_Toast, "", Localization.Get("Network_BadAnswer"));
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
        KeepHeadingsInView(isForced: false);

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
    /// <summary>Hours, minutes and seconds; a time that has passed reads zero.</summary>
    public static string Countdown(TimeSpan remaining)
    {
        TimeSpan left = remaining > TimeSpan.Zero ? remaining : TimeSpan.Zero;
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", left.Hours, left.Minutes, left.Seconds);
    }

    private void Fill(byte section, List<pd_ShopItemInfo> offers)
    {
        for (int i = 0; i < Math.Min(dic_shop[section].Count, offers.Count); i++)
        {
            dic_shop[section][i].Set(offers[i]);
        }
    }
}
