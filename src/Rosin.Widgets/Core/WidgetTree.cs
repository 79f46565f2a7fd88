/*
 * Walks the active objects under a root depth first, handing placement, alpha, clip and panel
 * order down from parent to child, then sorts the flat list back to front. Visit starts from the
 * parent's record and overwrites what the object changes; Enter does the same for an enabled
 * panel. Another WidgetRoot below ends the walk there, as it collects its own objects.
 */
namespace Rosin.Widgets;

/// <summary>An object of the interface as it stands this frame, with all that it inherits from its ancestors.</summary>
internal readonly record struct PlacedObject(
    SceneObject Object, Widget? Widget, Placement Placement, float Alpha, float PanelAlpha, int PanelDepth, int PanelOrder, int Order)
{
    /// <summary>
    /// In the root's space, like the placement; null where no panel clips.
    /// </summary>
    public Box? Clip { get; init; }

    public Vector2 ClipSoftness { get; init; }

    public int Depth => Widget == null ? 0 : Widget.Depth;
}

/// <summary>Flattens the active objects under a root, back to front. Drawing and the hit test share this one order.</summary>
internal static class WidgetTree
{
    private const float Invisible = 0.001f;

    public static void Collect(Transform root, List<PlacedObject> into)
    {
        into.Clear();
        Visit(root, new PlacedObject(root.Owner, null, Placement.Identity, 1, 1, 0, 0, 0), into);
        into.Sort(Compare);
    }

    // Panel depth, the panel's place, widget depth and the object's place, in that order.
    private static int Compare(PlacedObject a, PlacedObject b)
    {
        int order = a.PanelDepth.CompareTo(b.PanelDepth);
        if (order == 0)
        {
            order = a.PanelOrder.CompareTo(b.PanelOrder);
        }

        if (order == 0)
        {
            order = a.Depth.CompareTo(b.Depth);
        }

        // List.Sort is not stable, so the walk's number settles ties: at equal depths a parent
        // lies behind its children.
        return order != 0 ? order : a.Order.CompareTo(b.Order);
    }

    private static void Visit(Transform transform, PlacedObject placed, List<PlacedObject> into)
    {
        placed = placed with { Object = transform.Owner, Widget = transform.Get<Widget>(), Order = into.Count };
        Panel? panel = transform.Get<Panel>();
        if (panel != null && panel.Enabled)
        {
            placed = Enter(panel, placed);
        }

        // A faded panel takes its whole subtree out of drawing and hit test; a widget faded by its
        // own alpha stays listed.
        if (placed.PanelAlpha < Invisible)
        {
            return;
        }

        if (placed.Widget != null)
        {
            // Children inherit the product: under a panel at 0.5, a widget at 0.5 gets 0.25 and
            // its child at 0.5 gets 0.125.
            placed = placed with { Alpha = placed.Alpha * Maths.Clamp01(placed.Widget.Alpha) };
        }

        into.Add(placed);
        for (int i = 0; i < transform.ChildCount; i++)
        {
            Transform child = transform.GetChild(i);
            if (child.Owner.IsActiveSelf && child.Get<WidgetRoot>() == null)
            {
                Visit(child, placed with { Placement = placed.Placement.Child(child) }, into);
            }
        }
    }

    private static PlacedObject Enter(Panel panel, PlacedObject placed)
    {
        Box? clip = placed.Clip;
        if (panel.Clips)
        {
            Box own = placed.Placement.Enclose(panel.ClipBox);
            clip = clip?.Intersect(own) ?? own;
        }

        // Alphas multiply, but depth replaces the outer panel's, so a nested panel can sort behind
        // the one around it. PanelOrder needs the Order that Visit has just set.
        return placed with
        {
            Alpha = placed.Alpha * panel.Alpha,
            PanelAlpha = placed.PanelAlpha * panel.Alpha,
            Clip = clip,
            ClipSoftness = panel.Clips ? panel.ClipSoftness : placed.ClipSoftness,
            PanelDepth = panel.Depth,
            PanelOrder = placed.Order,
        };
    }
}
