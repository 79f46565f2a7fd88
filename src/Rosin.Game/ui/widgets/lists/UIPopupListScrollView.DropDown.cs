/*
 * Show creates the drop-down under the control's panel, with background and highlight first.
 * FillDropDown then adds a label per item, fits the parts to the widest text, moves rows and
 * highlight into a clipped scroll view and, if the list is animated, starts the opening. The order
 * matters, since later steps read sizes and places set by earlier ones. Y falls from 0 at the top
 * of the list to bottom, a negative number, at its lower edge.
 */
namespace Rosin;

// Builds the open list.
public partial class UIPopupListScrollView
{
    private const int DropDownDepth = 1000000;
    private const float AnimationTime = 0.15f;

    private readonly List<Label> mLabelList = [];
    private Panel? mPanel;
    private Sprite mBackground = null!;
    private Sprite mHighlight = null!;
    private ScrollView scrollView = null!;
    private float mBgBorder;

    public SceneObject? source { get; private set; }

    /// <summary>
    /// From the top of one row to the next: a font size of 16 and a padding of 4 give 20.
    /// </summary>
    private float RowPitch => fontSize + padding.Y;

    public Label GetLabel(int index) => mLabelList[index];

    public virtual void Show()
    {
        if (!IsRunning || mChild != null || atlas == null || items.Count == 0)
        {
            CloseSelf();
            return;
        }

        mLabelList.Clear();
        // The opener becomes the selection too, so WatchOpenList does not take the opening itself
        // for a change.
        source = mSelection = WidgetInput.Selected = WidgetInput.Hovered != null ? WidgetInput.Hovered : Owner;
        mOpenFrame = Time.FrameCount;
        mPanel = mPanel != null ? mPanel : GetInParent<Panel>();
        if (mPanel == null)
        {
            return;
        }

        Box control = ControlBox(mPanel.Transform);
        mChild = mPanel.Owner.AddChild("Drop-down List");
        mChild.Add<Panel>().Depth = DropDownDepth;
        mChild.Transform.LocalPosition = control.At(0, 0);
        current = this;
        mBackground = AddSprite(mChild, backgroundSprite, backgroundColor, 0);
        mHighlight = AddSprite(mChild, highlightSprite, highlightColor, 1);
        mBgBorder = mBackground.Art?.Border.Bottom ?? 0;
        mBackground.Transform.LocalPosition = new Vector3(0, mBgBorder, 0);
        // GetHighlightPosition and SizeParts read the border of this art, so rows are built only
        // when there is one.
        if (mHighlight.Art != null)
        {
            FillDropDown(mChild, control);
        }
    }

    /// <summary>Scrolls so that a row is at the top, or as near it as the end of the list allows.</summary>
    public void ScrollTarget(Vector3 pos)
    {
        scrollView.ResetPosition();
        // With a pitch of 20, 10 items, a row at -160 and a window of 100, 40 lie below the row's
        // top and 60 are spare. The offset becomes -100, which shows the last 5 rows.
        float below = MathF.Abs((-RowPitch * items.Count) - pos.Y);
        float spare = MathF.Max(0, scrollView.Panel.ClipSize.Y - below);
        Vector2 offset = scrollView.Movement == ScrollMovement.Vertical ? new Vector2(0, MathF.Min(pos.Y + spare, 0)) : pos;
        // The two opposite moves cancel out for the window, which stays in place while the rows
        // pass through it.
        scrollView.Transform.LocalPosition = -offset;
        scrollView.Panel.ClipOffset = offset;
    }

    private static T Eased<T>(T tween)
        where T : Tween
    {
        tween.Easing = Easing.EaseOut;
        return tween;
    }

    private static void FadeIn(Widget widget)
    {
        // Read before the alpha is cleared, as it is the color to fade to.
        Color color = widget.Color;
        widget.Alpha = 0;
        Eased(ColorTween.Begin(widget.Owner, AnimationTime, color));
    }

    private static void SlideIn(Transform part, float fromY)
    {
        Vector3 place = part.LocalPosition;
        part.LocalPosition = place with { Y = fromY };
        Eased(PositionTween.Begin(part.Owner, AnimationTime, place));
    }

    /// <summary>What the list hangs from: the control, or the pointer when something else opened it.</summary>
    private Box ControlBox(Transform space) => openOn == OpenOn.Manual && mSelection != Owner
        ? Box.Around(WidgetInput.PositionIn(space) ?? Vector2.Zero, Vector2.Zero)
        : Transform.WidgetBounds(space) ?? Box.Around(space.InverseTransformPoint(Transform.Position), Vector2.Zero);

    private Sprite AddSprite(SceneObject dropDown, string spriteName, Color color, int depth)
    {
        Sprite sprite = dropDown.AddChild("Sprite").Add<Sprite>();
        (sprite.Atlas, sprite.SpriteName, sprite.Mode) = (atlas, spriteName, SpriteMode.Sliced);
        (sprite.Pivot, sprite.Color, sprite.Depth) = (Pivot.TopLeft, color, depth);
        return sprite;
    }

    private void FillDropDown(SceneObject dropDown, Box control)
    {
        float margin = (mBackground.Art?.Border.Left ?? 0) + padding.X;
        // A value no longer offered is dropped, and the first row is highlighted instead.
        if (mSelectedItem != null && !items.Contains(mSelectedItem))
        {
            mSelectedItem = null;
        }

        mLabelList.AddRange(items.Select((_, index) => AddLabel(dropDown, index, margin)));
        Label selected = mLabelList[Math.Max(0, items.FindIndex(item => item == mSelectedItem))];
        Vector3 selectedPlace = selected.Transform.LocalPosition;
        Highlight(selected, true);

        // Measured while the labels still resize freely; SizeParts then fixes them to this width.
        float width = MathF.Max(mLabelList.Max(label => label.PrintedSize.X), control.Width - (2 * margin));
        // A pitch of 20, 10 items, a padding of 4 and a border of 6 give -210; with a
        // scrollViewHeight of 150 the list ends at -150 and scrolls.
        float bottom = MathF.Max(-padding.Y - (RowPitch * items.Count) - mBgBorder, -scrollViewHeight);
        SizeParts(width, margin, bottom);
        if (position == Position.Above)
        {
            // The background starts one border above this point, so its lower edge overlaps the
            // control's top by one border.
            dropDown.Transform.LocalPosition = new Vector3(control.Left, control.Top + mBackground.Height - (2 * mBgBorder), 0);
        }

        AddScrollView(dropDown, bottom, selectedPlace);
        if (isAnimated)
        {
            AnimateOpening(bottom);
        }
    }

    private Label AddLabel(SceneObject dropDown, int index, float margin)
    {
        SceneObject row = dropDown.AddChild($"{index}");
        row.Transform.LocalPosition = new Vector3(margin, -padding.Y - (RowPitch * index), -1);
        Label label = row.Add<Label>();
        (label.Pivot, label.Depth, label.Alignment) = (Pivot.TopLeft, mBackground.Depth + 2, alignment);
        (label.FontSize, label.Bold, label.Overflow) = (fontSize, isBold, LabelOverflow.ResizeFreely);
        // A missing or empty display text falls back to the item itself.
        label.Text = Translated(displayItems.ElementAtOrDefault(index) is { Length: > 0 } shown ? shown : items[index]);
        // Item data that is a color tints its row; anything else leaves textColor.
        label.Color = itemData.ElementAtOrDefault(index) as Color? ?? textColor;
        PointerEvents events = row.Add<PointerEvents>();
        events.OnHovered.Add(() => OnItemHover(row, true));
        events.OnClick.Add(() => OnItemPress(row, true));
        return label;
    }

    private void SizeParts(float width, float margin, float bottom)
    {
        foreach (Label label in mLabelList)
        {
            BoxCollider touchBox = label.Owner.Add<BoxCollider>();
            touchBox.Center = new Vector3(width / 2, -fontSize / 2f, 0);
            // As high as the pitch, so neighboring boxes meet and leave no gap between rows.
            touchBox.Size = new Vector3(width, RowPitch, 0);
            label.Overflow = LabelOverflow.Shrink;
            label.SetSize(Maths.RoundToInt(width), fontSize);
        }

        Edges glow = mHighlight.Art!.Border;
        // The sprite starts at mBgBorder and ends at bottom: 6 + 150 = 156 high.
        mBackground.SetSize(Maths.RoundToInt(width + (2 * margin)), Maths.RoundToInt(mBgBorder - bottom));
        mHighlight.SetSize(Maths.RoundToInt(width + (2 * glow.Left)), Maths.RoundToInt(fontSize + (2 * glow.Top)));
    }

    private void AddScrollView(SceneObject dropDown, float bottom, Vector3 selectedPlace)
    {
        scrollView = dropDown.AddChild("scrollView").Add<ScrollView>();
        scrollView.ContentPivot = position == Position.Above ? Pivot.BottomRight : Pivot.TopLeft;
        Panel panel = scrollView.Panel;
        (panel.Depth, panel.Clips, panel.ClipSoftness) = (DropDownDepth + 1, true, padding);
        panel.ClipCenter = new Vector2(mBackground.Width / 2, bottom / 2);
        panel.ClipSize = new Vector2(mBackground.Width, MathF.Abs(bottom));
        foreach (Widget part in mLabelList.Append<Widget>(mHighlight))
        {
            // Rows and highlight keep their local places but now scroll and are clipped; the
            // background stays outside and does not move with them.
            part.Transform.SetParent(scrollView.Transform, keepWorldPose: false);
        }

        // Comes last because it reads the clip size set above.
        ScrollTarget(selectedPlace);
    }

    private void AnimateOpening(float bottom)
    {
        FadeIn(mBackground);
        // At a scale between 0 and 0.1 the rows stand in place at once and only the background
        // fades; exactly 0 still gets the full animation.
        if (Time.Scale is > 0 and < 0.1f)
        {
            return;
        }

        foreach (Widget part in mLabelList.Prepend<Widget>(mHighlight))
        {
            FadeIn(part);
            SlideIn(part.Transform, position == Position.Above ? bottom + fontSize : 0);
        }

        float collapsed = fontSize + (2 * mBgBorder);
        // Starts one row high: 16 + 2 * 6 = 28 of 156.
        mBackground.Transform.LocalScale = new Vector3(1, collapsed / mBackground.Height, 1);
        Eased(ScaleTween.Begin(mBackground.Owner, AnimationTime, Vector3.One));
        if (position == Position.Above)
        {
            // Sliding from -122 to 6 while growing from 28 to 156 keeps the lower edge at -150, so
            // the list unfolds upwards.
            SlideIn(mBackground.Transform, mBgBorder - mBackground.Height + collapsed);
        }
    }
}
