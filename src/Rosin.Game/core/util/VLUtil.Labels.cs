namespace Rosin;

// Placing labels beside each other, and choosing sprites.
public static partial class VLUtil
{
    private const string DisabledEmblemMark = "_dis";

    public static float GetLabelLeftPosition(Widget widget) =>
        widget.Transform.LocalPosition.X + (LeftEdgeFactor(widget.Pivot) * widget.Width);

    public static float GetLabelRightPosition(Widget widget) =>
        widget.Transform.LocalPosition.X + (RightEdgeFactor(widget.Pivot) * widget.Width);

    /// <summary>Moves an object to a label's left.</summary>
    public static void MoveObjectByLabelFrontPosition(Label label, SceneObject target, float space)
    {
        FitToText(label, target.Get<Label>());
        SetLocalX(target.Transform, GetLabelLeftPosition(label) - space);
    }

    /// <summary>Moves an object to a label's right.</summary>
    public static void MoveObjectByLabelBackPosition(Label label, SceneObject target, float space)
    {
        FitToText(label, target.Get<Label>());
        SetLocalX(target.Transform, GetLabelRightPosition(label) + space);
    }

    /// <summary>Lays widgets out in a row, each followed by its gap, with the row's pivot on the target.</summary>
    public static void SetLabelsAtPos(Pivot pivot, IReadOnlyList<Widget> widgets, IReadOnlyList<float> gaps, Vector3 target)
    {
        var spans = new float[widgets.Count];
        for (int i = 0; i < widgets.Count; i++)
        {
            FitToText(widgets[i] as Label);
            widgets[i].Pivot = Pivot.Left;
            spans[i] = gaps.ElementAtOrDefault(i) + (widgets[i].Transform.LocalScale.X * widgets[i].Width);
        }

        float x = target.X + (LeftEdgeFactor(pivot) * spans.Sum());
        for (int i = 0; i < widgets.Count; i++)
        {
            SetLocalX(widgets[i].Transform, x);
            x += spans[i];
        }
    }

    /// <summary>Places two labels side by side, the pair aligned on a position.</summary>
    public static void SituateTwoLabel(Vector3 position, Label first, Label second, float space, TextAlignment alignment)
    {
        FitToText(first, second);
        float shift = (first.Width + second.Width + space) * alignment switch
        {
            TextAlignment.Left => 0.5f,
            TextAlignment.Right => -0.5f,
            _ => 0,
        };
        first.Transform.LocalPosition = position with { X = position.X + PivotFromCenter(first) - ((second.Width + space) / 2) + shift };
        second.Transform.LocalPosition = position with { X = position.X + PivotFromCenter(second) + ((first.Width + space) / 2) + shift };

        static float PivotFromCenter(Widget widget) => (widget.Pivot.Fraction().X - 0.5f) * widget.Width;
    }

    /// <summary>Shows a sprite from whichever atlas holds it.</summary>
    public static void SetSpriteNameInAtlasSets(Sprite sprite, string spriteName, IReadOnlyList<Atlas?>? atlases)
    {
        if (atlases == null)
        {
            return;
        }

        if (sprite.Atlas?.Contains(spriteName) != true)
        {
            sprite.Atlas = atlases.FirstOrDefault(atlas => atlas?.Contains(spriteName) == true);
        }

        sprite.SpriteName = spriteName;
    }

    /// <summary>Shows an emblem from the first atlas, or from the second, greyed one when its name carries "_dis".</summary>
    public static void SetUIEmblemSpriteNameInAtlasSets(Sprite sprite, string name, IReadOnlyList<Atlas?>? atlases)
    {
        if (atlases != null)
        {
            sprite.Atlas = atlases[name.Contains(DisabledEmblemMark) ? 1 : 0];
            sprite.SpriteName = name.Replace(DisabledEmblemMark, "");
        }
    }

    /// <summary>Shows a number with one sprite to a digit, the units first.</summary>
    public static void ImageFontUtil(int number, IReadOnlyList<Sprite> sprites, string prefix, Sprite? comma = null)
    {
        string digits = DecimalText(number);
        Assert(sprites.Count >= digits.Length);
        for (int i = 0; i < sprites.Count; i++)
        {
            sprites[i].Enabled = i < digits.Length;
            if (i < digits.Length)
            {
                sprites[i].SpriteName = prefix + digits[^(i + 1)];
            }
        }

        if (comma != null)
        {
            comma.Enabled = digits.Length > 3;
        }
    }

    // A widget with a top or bottom pivot counts as having no width.
    private static float LeftEdgeFactor(Pivot pivot) => pivot is Pivot.Top or Pivot.Bottom ? 0 : -pivot.Fraction().X;

    private static float RightEdgeFactor(Pivot pivot) => pivot is Pivot.Top or Pivot.Bottom ? 0 : 1 - pivot.Fraction().X;

    private static void SetLocalX(Transform transform, float x) => transform.LocalPosition = transform.LocalPosition with { X = x };

    private static void FitToText(params ReadOnlySpan<Label?> labels)
    {
        foreach (Label? label in labels)
        {
            if (label != null)
            {
                label.Overflow = LabelOverflow.ResizeFreely;
            }
        }
    }
}
