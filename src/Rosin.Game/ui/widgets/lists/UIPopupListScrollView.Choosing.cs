/*
 * Handles the life of the open list, of which there is one at a time: mChild is shared by all
 * controls, and current is the control that owns it. OnClick and OnDoubleClick open it according
 * to openOn. Hovering and the arrow keys move the highlight, and a press on a row sets value and
 * closes. WatchOpenList also closes it on Escape or when the selection goes elsewhere. CloseSelf
 * clears the shared state, so it acts only for the owner.
 */
namespace Rosin;

// Opens the list, follows the pointer and the keys over it, and closes it.
public partial class UIPopupListScrollView
{
    private const float HighlightTime = 0.1f;
    private const float InstantCloseTime = 0.1f;

    private static SceneObject? mChild;
    private static float mFadeOutComplete;

    private Label? mHighlightedLabel;
    /// <summary>
    /// What was selected when the list opened; a selection of this or of a row does not close the
    /// list.
    /// </summary>
    private SceneObject? mSelection;
    private long mOpenFrame = -1;
    /// <summary>
    /// True while UpdateTweenPosition runs, so that Highlight does not start a second one.
    /// </summary>
    private bool mTweening;

    public static bool isOpen => current != null && (mChild != null || mFadeOutComplete > Time.UnscaledNow);

    public bool isColliderEnabled => GetAll<BoxCollider>().Any(touchBox => touchBox.Enabled);

    public static void Close()
    {
        if (current != null)
        {
            current.CloseSelf();
        }
    }

    public virtual void OnClick()
    {
        VLUtil.Log("PopupList OnClick");
        // A click in the very frame of opening must not go on to choose the highlighted row.
        if (mOpenFrame == Time.FrameCount)
        {
            return;
        }

        if (mChild == null)
        {
            if (openOn == OpenOn.ClickOrTap || (openOn == OpenOn.RightClick && WidgetInput.PointerId == WidgetInput.RightButtonId))
            {
                Show();
            }
        }
        else if (mHighlightedLabel != null)
        {
            // With the list open, a click on the control takes the highlighted row.
            OnItemPress(mHighlightedLabel.Owner, true);
        }
    }

    public virtual void OnDoubleClick()
    {
        if (openOn == OpenOn.DoubleClick)
        {
            Show();
        }
    }

    public virtual void CloseSelf()
    {
        if (mChild == null || current != this)
        {
            return;
        }

        mSelection = null;
        mHighlightedLabel = null;
        mLabelList.Clear();
        if (isAnimated)
        {
            FadeAway(mChild);
        }
        else
        {
            Destroy(mChild);
        }

        mFadeOutComplete = Time.UnscaledNow + (isAnimated ? AnimationTime : InstantCloseTime);
        mBackground = mHighlight = null!;
        mChild = null;
        current = null;
    }

    protected virtual void Highlight(Label label, bool instant)
    {
        // Recorded before the art is checked, so a click on the control can still choose this row
        // when no highlight is drawn.
        mHighlightedLabel = label;
        if (mHighlight == null || mHighlight.Art == null)
        {
            return;
        }

        if (instant || !isAnimated)
        {
            mHighlight.Transform.LocalPosition = GetHighlightPosition();
            return;
        }

        Eased(PositionTween.Begin(mHighlight.Owner, HighlightTime, GetHighlightPosition()));
        if (!mTweening)
        {
            mTweening = true;
            StartRoutine(UpdateTweenPosition());
        }
    }

    protected virtual Vector3 GetHighlightPosition()
    {
        Edges glow = mHighlight.Art!.Border;
        // SizeParts makes the sprite larger than the row by its border on each side, so it starts
        // that much further left and up.
        return mHighlightedLabel!.Transform.LocalPosition + new Vector3(-glow.Left, glow.Top, 1);
    }

    /// <summary>Keeps the highlight aimed at a label that may still be sliding in.</summary>
    protected virtual IEnumerator UpdateTweenPosition()
    {
        PositionTween tween = mHighlight.Get<PositionTween>()!;
        while (mHighlightedLabel != null && tween != null && tween.Enabled)
        {
            tween.To = GetHighlightPosition();
            yield return null;
        }

        mTweening = false;
    }

    protected virtual void OnItemHover(SceneObject go, bool isOver)
    {
        if (isOver)
        {
            Highlight(go.Get<Label>()!, false);
        }
    }

    protected virtual void OnItemPress(SceneObject go, bool isPressed)
    {
        int index = mLabelList.FindIndex(label => label.Owner == go);
        // The bound on items matters if they have become fewer since the rows were built.
        if (!isPressed || index < 0 || index >= items.Count)
        {
            return;
        }

        Highlight(mLabelList[index], true);
        value = items[index];
        foreach (PointerSound sound in GetAll<PointerSound>().Where(sound => sound.Trigger == SoundTrigger.Click))
        {
            WidgetSound.Play(sound.Clip, sound.Volume);
        }

        CloseSelf();
    }

    private static void FadeAway(SceneObject dropDown)
    {
        foreach (Widget widget in dropDown.GetAllInChildren<Widget>(false))
        {
            Eased(ColorTween.Begin(widget.Owner, AnimationTime, widget.Color with { A = 0 }));
        }

        foreach (BoxCollider touchBox in dropDown.GetAllInChildren<BoxCollider>(false))
        {
            // The list lives on until its fade ends and must take no presses meanwhile.
            touchBox.Enabled = false;
        }

        Destroy(dropDown, AnimationTime);
    }

    private void WatchOpenList()
    {
        SceneObject? selected = WidgetInput.Selected;
        if (Input.WasPressed(Key.Escape) || (selected != mSelection && !mLabelList.Exists(label => label.Owner == selected)))
        {
            CloseSelf();
            return;
        }

        int step = Input.WasPressed(Key.Down) ? 1 : Input.WasPressed(Key.Up) ? -1 : 0;
        // With no highlighted row FindIndex gives -1 and counting starts from row 0, so Down goes
        // to 1. The bounds below stop at the ends instead of wrapping round.
        int next = Math.Max(0, mLabelList.FindIndex(label => label == mHighlightedLabel)) + step;
        if (step != 0 && next >= 0 && next < mLabelList.Count)
        {
            Highlight(mLabelList[next], false);
        }
    }
}
