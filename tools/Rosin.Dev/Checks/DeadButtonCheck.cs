namespace Rosin.Dev;

/// <summary>
/// Finds what is drawn as a button and answers no touch: a button's face, or a word on the amber that the interface keeps for the
/// one thing to press, with nothing that takes a tap on it or over it.
/// </summary>
public static class DeadButtonCheck
{
    private static readonly HashSet<string> Faces = new(["button", "round_button"], StringComparer.OrdinalIgnoreCase);
    private static readonly HashSet<string> Surfaces = new(["pill", "plate", "block"], StringComparer.OrdinalIgnoreCase);
    private static readonly Color Amber = Color.FromHex(0xFFB524);

    public static IEnumerable<string> FindFaults() =>
        from path in Resources.Paths
        let template = Resources.Load<SceneObject>(path)
        where template != null
        from fault in FindFaults(template)
        select $"{path}: {fault}";

    /// <summary>Each widget of one template that looks pressable and is not.</summary>
    public static IEnumerable<string> FindFaults(SceneObject template)
    {
        Box[] touches = [.. template.GetAllInChildren<Component>(includeInactive: true)
            .Where(component => component is IClickHandler or IPressHandler)
            .Select(component => component.Get<Widget>())
            .Where(widget => widget != null)
            .Select(widget => WorldBox(widget!))];
        foreach (Sprite sprite in template.GetAllInChildren<Sprite>(includeInactive: true))
        {
            if (!LooksPressable(sprite) || IsUnderATouch(sprite) || touches.Any(touch => touch.Contains(Centre(sprite))))
            {
                continue;
            }

            yield return $"{PathOf(sprite.Owner, template)} is drawn as a button and takes no touch";
        }
    }

    /// <summary>A button's face, or an amber surface with a word on it.</summary>
    private static bool LooksPressable(Sprite sprite) =>
        Faces.Contains(sprite.SpriteName)
        || sprite.SpriteName.StartsWith("btn_", StringComparison.OrdinalIgnoreCase)
        || (Surfaces.Contains(sprite.SpriteName) && IsAmber(sprite.Color) && HasAWord(sprite));

    private static bool IsAmber(Color color) =>
        MathF.Abs(color.R - Amber.R) < 0.02f && MathF.Abs(color.G - Amber.G) < 0.02f && MathF.Abs(color.B - Amber.B) < 0.02f && color.A > 0.5f;

    /// <summary>A word that stands on the surface, which reads as the button's caption.</summary>
    private static bool HasAWord(Sprite sprite)
    {
        Transform group = sprite.Transform.Parent ?? sprite.Transform;
        Box surface = WorldBox(sprite);
        return group.Owner.GetAllInChildren<Label>(includeInactive: true).Any(label => surface.Contains(Centre(label)));
    }

    private static bool IsUnderATouch(Sprite sprite)
    {
        for (Transform? at = sprite.Transform; at != null; at = at.Parent)
        {
            if (at.Owner.GetAll<Component>().Any(component => component is IClickHandler or IPressHandler))
            {
                return true;
            }
        }

        return false;
    }

    private static Vector2 Centre(Widget widget)
    {
        Vector3 centre = widget.Transform.TransformPoint(new Vector3(widget.LocalBox.Center.X, widget.LocalBox.Center.Y, 0));
        return new Vector2(centre.X, centre.Y);
    }

    private static Box WorldBox(Widget widget)
    {
        Box local = widget.LocalBox;
        Vector3 a = widget.Transform.TransformPoint(new Vector3(local.Left, local.Bottom, 0));
        Vector3 b = widget.Transform.TransformPoint(new Vector3(local.Right, local.Top, 0));
        return Box.Spanning(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
    }

    private static string PathOf(SceneObject item, SceneObject root)
    {
        List<string> names = [];
        for (Transform? at = item.Transform; at != null && at != root.Transform; at = at.Parent)
        {
            names.Add(at.Owner.Name);
        }

        names.Reverse();
        return string.Join('/', names);
    }
}
