using static Rosin.Content.Kit;

namespace Rosin.Content;

/// <summary>
/// The card menu: a strip that drags sideways, with the line-up on a ballpark diamond on its left and the collection in
/// columns of three on its right, of four where the screen is a card's height taller than the layout; tabs for the three line-ups,
/// the batting order, and the replace panel.
/// </summary>
internal static class CardMenuScreen
{
    public const float CellWidth = 150;
    /// <summary>Three rows of cards at the menu's scale fit between the collection's heading and the tabs.</summary>
    private const float CellHeight = 172;
    private const float LineUpScale = 0.5f;
    private const int Depth = 10;

    /// <summary>The height between the top bar and the tabs, where the strip shows.</summary>
    private const int WindowHeight = 564;

    /// <summary>Fielding places on the diamond, in slot order: pitcher, catcher, first, second, third, short, left, centre, right.</summary>
    private static readonly (float X, float Y)[] Places =
    [
        (0, -62), (0, -206), (290, -96), (150, 40), (-290, -96), (-150, 40), (-300, 160), (0, 186), (300, 160),
    ];

    public static SceneObject Build() => Panel("CardMenu", depth: Depth, ui =>
    {
        var menu = ui.Add<CardMenu>();
        ui.Backdrop(Theme.Midnight);
        SceneObject window = Window(ui);
        SceneObject strip = window.Group("Strip", (0, 0));
        menu.m_DragObject = DragArea(window, "Drag", strip.Transform, (-260, -40), (760, 640));
        menu.m_DragObjectRight = DragArea(window, "DragRight", strip.Transform, (380, -40), (520, 640));

        // At rest the strip shows the whole diamond and the collection's first three columns under its heading and sort button,
        // all within 1280 pixels; dragging brings on the columns beyond.
        menu.m_CardMenu_LineUp = Field(strip.Group("LineUp", (-250, -16)));
        menu.m_CardMenu_Collection = Collection(strip.Group("Collection", (140, 0)));
        WholeCardWindow whole = window.Get<WholeCardWindow>()!;
        (whole.Columns, whole.Leading) = (menu.m_CardMenu_Collection.m_grid.Transform, menu.m_CardMenu_LineUp.LineUpCardPos);
        whole.LeadingHalf = 100 * LineUpScale;

        // A taller screen, as 4:3 is, has room for a fourth row of the collection under a heading moved up, and the diamond spreads to
        // the same height: three rows floated between empty bands above and below.
        TallCollection tall = window.Add<TallCollection>();
        (tall.Grid, tall.Window, tall.Heading) = (menu.m_CardMenu_Collection.m_grid, whole, menu.m_CardMenu_Collection.m_grid.Transform.Parent!);
        (tall.Rows, tall.RowHeight, tall.Drag) = (3, CellHeight, menu.m_DragObject);
        tall.Grows = [window.Get<Widget>()!, menu.m_DragObject.Get<Widget>()!, menu.m_DragObjectRight.Get<Widget>()!];
        (tall.Park, tall.Slots) = (menu.m_CardMenu_LineUp.Transform.Find("Park")!, menu.m_CardMenu_LineUp.LineUpCardPos);
        TopBar(ui, menu);
        menu.m_CardMenu_Replace = ReplacePanel(ui);
        menu.m_CardMenu_LineUp.m_Replace = menu.m_CardMenu_Replace;
        ui.Hidden();
    });

    /// <summary>
    /// The strip slides through a window between the top bar and the tabs, as wide as the screen: what it carries past the window's
    /// edges is cut away there, and neither draws over the bars nor takes their touches.
    /// </summary>
    private static SceneObject Window(SceneObject ui)
    {
        SceneObject window = ui.Group("Window", (0, 0), (1280, WindowHeight));
        Panel clip = window.Add<Panel>();
        (clip.Depth, clip.Clips, clip.ClipCenter, clip.ClipSize) = (Depth, true, new Vector2(0, -2), new Vector2(1280, WindowHeight));

        // The cards fade out at the screen's sides, where the strip goes on beyond them; where a side would cut a column of the
        // collection, it draws in to the gap before that column, and the window ends on whole cards.
        clip.ClipSoftness = new Vector2(EdgeFade, 0);
        window.Add<ScreenAnchor>().StretchesWidth = true;
        WholeCardWindow whole = window.Add<WholeCardWindow>();
        (whole.Clip, whole.ColumnStep, whole.CardWidth, whole.Softness) = (clip, CellWidth, 140, EdgeFade);
        (whole.Top, whole.Height) = (clip.ClipCenter.Y, WindowHeight);
        return window;
    }

    // The areas lie under the cards, which take their own clicks and pass their drags on to the strip.
    private static DragObject DragArea(SceneObject ui, string name, Transform moving, Anchor at, (int Width, int Height) size)
    {
        DragObject drag = ui.Group(name, at, size).With(area =>
        {
            Widget widget = area.Get<Widget>()!;
            widget.Depth = -1;
            widget.MakeTouchable();
        }).Add<DragObject>();
        (drag.tf_MovingObj, drag.Min, drag.Max) = (moving, -4800, 0);
        return drag;
    }

    private static void TopBar(SceneObject ui, CardMenu menu)
    {
        SceneObject bar = ui.Block(Anchor.Top, (1280, 80), Theme.Navy).Named("Top bar").Owner;
        bar.Get<ScreenAnchor>()!.StretchesWidth = true;
        ui.Button("", Anchor.TopLeft.Inset(16, 12), Theme.Secondary, menu.OnClick_Back, "back", (56, 56)).Named("Back");
        ui.Label(Text("CardMenu_Title"), Anchor.TopLeft.Inset(88, 22), 180, Theme.Title.Sized(28));
        menu.TF_PlayerLvInfoUIParent = ui.Group("Level bar", Anchor.TopLeft.Inset(420, 40)).Transform;
        menu.TF_MoneyUIParent = ui.Group("Money bar", Anchor.TopRight.Inset(260, 40)).Transform;
        SceneObject tabs = ui.Group("Tabs", Anchor.Bottom.Inset(0, 28));
        for (int i = 0; i < 3; i++)
        {
            string name = $"Button-LineUp_0{i + 1}";
            SceneObject tab = tabs.Group(name, ((i - 1) * 160, 0), (152, 48));
            SceneObject on = tab.Group("On", Anchor.Center, (152, 48)).With(look => look.ButtonFace(Text($"CardMenu_LineUp{i + 1}"), Theme.Selected));
            SceneObject off = tab.Group("Off", Anchor.Center, (152, 48)).With(look => look.ButtonFace(Text($"CardMenu_LineUp{i + 1}"), Theme.Secondary));
            tab.Pressable(null, () => menu.OnClick_LineUp123(tab));
            menu.gos_LineUpOn[i] = on;
            menu.gos_LineUpOff[i] = off;
        }

        tabs.Button(Text("CardMenu_BatterOrder"), (408, 0), Theme.Primary, menu.OnClick_BatterOrder, "list", (224, 48)).Named("BatterOrder");
    }

    private static CardMenu_LineUp Field(SceneObject holder)
    {
        var lineup = holder.Add<CardMenu_LineUp>();
        SceneObject park = holder.Group("Park", (0, 0), (880, 620));
        park.Image("glow", (0, 40), (900, 700), Theme.Green with { A = 0.22f });
        park.Image("diamond", (0, -80), (330, 330), new Color(0.78f, 0.55f, 0.34f, 0.55f));
        park.Image("diamond_edge", (0, -80), (330, 330), Theme.White with { A = 0.5f });
        lineup.LineUpCardPos = [.. Places.Select((place, i) =>
        {
            Transform slot = holder.Group($"Slot {i + 1}", (place.X, place.Y)).Transform;
            slot.LocalScale = new Vector3(LineUpScale, LineUpScale, 1);
            return slot;
        })];
        return lineup;
    }

    private static CardMenu_Collection Collection(SceneObject holder)
    {
        var collection = holder.Add<CardMenu_Collection>();

        // The heading spans the three columns that show at rest, with the sort button flush with the third. The cards hang
        // from the heading, so that they make way with it for the replace panel, which stands where they do.
        (float topX, float topY) = (CellWidth * 1.5f, 262);
        SceneObject top = holder.Group("Top", (topX, topY), ((int)(CellWidth * 3), 36));
        collection.m_grid = top.Group("Grid", ((CellWidth / 2) - topX, 154 - topY)).Add<Grid>();
        (collection.m_grid.CellWidth, collection.m_grid.CellHeight, collection.m_grid.IsVertical) = (CellWidth, CellHeight, true);
        (collection.m_grid.MaxPerLine, collection.m_grid.SortsByName) = (3, true);
        top.Label(Text("CardMenu_Collection"), Anchor.Left, 140, Theme.Heading.Sized(22));
        collection.label_cardcount = top.Label("", Anchor.Left.Inset(140, 0), 80, Theme.Numeral.Sized(22).In(Theme.Amber));
        SceneObject sort = top.Group("Sort", Anchor.Right, (176, 36));
        sort.Button("", Anchor.Center, Theme.Secondary, collection.OnClick_Sort, null, (176, 36)).Named("SortButton");
        collection.label_sortname = sort.Label("", (-12, 0), 128, Theme.Heading.Sized(17));
        collection.tf_sortarrow = sort.Icon("up", (68, 0), 20).Transform;
        collection.go_sortmenu = SortMenu(top, collection);
        return collection;
    }

    /// <summary>
    /// The sort menu drops under the sort button, flush with its right edge, so that it opens towards the collection and stands whole
    /// wherever the button does; the top bar is its grandparent.
    /// </summary>
    private static SceneObject SortMenu(SceneObject top, CardMenu_Collection collection)
    {
        SceneObject menu = top.SubPanel("SortPanel", 12, Anchor.Right).Owner.Card("SortMenu", (-108, -150), (216, 240));
        menu.TouchArea("Close", (0, 0), (216, 240), collection.OnClick_SortClose);
        string[] families = ["Rare Sort", "Level Sort", "Position Sort", "League Sort"];
        for (int i = 0; i < 4; i++)
        {
            SceneObject item = menu.Group($"Sort_0{(i * 2) + 1}", (0, 84 - (i * 56)), (192, 48));
            SceneObject on = item.Group("On", Anchor.Center, (192, 48)).With(look => look.ButtonFace(Text(families[i]), Theme.Selected));
            SceneObject off = item.Group("Off", Anchor.Center, (192, 48)).With(look => look.ButtonFace(Text(families[i]), Theme.Secondary));
            item.Pressable(null, () => collection.OnClick_SortItem(item));
            collection.gos_onoff[i * 2] = on;
            collection.gos_onoff[(i * 2) + 1] = off;
        }

        return menu.Hidden();
    }

    private static CardMenu_Replace ReplacePanel(SceneObject ui)
    {
        // In front of the strip's window, which is a panel of its own; the cards that it covers take no touches through it.
        SceneObject panel = ui.SubPanel("Replace layer", Depth + 1).Owner.Card("Replace", Anchor.Right.Inset(24, -40), (360, 560));
        panel.Get<Widget>()!.MakeTouchable();
        var replace = panel.Add<CardMenu_Replace>();
        panel.Label(Text("CardMenu_ReplaceTitle"), Anchor.Top.Inset(0, 24), 320, Theme.Heading.Sized(22));
        panel.Paragraph(Text("CardMenu_ReplaceHint"), Anchor.Top.Inset(0, 64), (320, 56), Theme.Body.Sized(17).In(Theme.Muted));
        replace.tf_cardpos = panel.Group("CardPos", (0, -20)).Transform;
        panel.Button(Text("CardMenu_ReplaceCancel"), Anchor.Bottom.Inset(0, 24), Theme.Secondary, replace.OnClick_Back, "close", (208, 52));
        panel.Hidden();
        return replace;
    }
}
