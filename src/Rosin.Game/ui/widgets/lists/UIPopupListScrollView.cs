/*
 * Keeps the items, the selection and the change notifications of a drop-down list. Keys, data and
 * display texts sit in three lists matched by index, and adding or removing an item first pads the
 * last two so that an index means the same item in each. Setting a value stores the key and then
 * goes through TriggerCallbacks, which tells the listeners while `current` points to this list.
 * Each frame compares the language with the last one seen, and watches the list while it is the
 * current one.
 */
namespace Rosin;

/// <summary>A drop-down list that scrolls when it is long. Each item has a key and may have a display text and data.</summary>
public partial class UIPopupListScrollView : Component, IClickHandler, IDoubleClickHandler
{
    public Atlas? atlas;
    public int fontSize = 16;
    public bool isBold;
    public string backgroundSprite = "";
    public string highlightSprite = "";
    public Position position = Position.Below;
    public TextAlignment alignment = TextAlignment.Left;
    public List<string> items = [];
    public List<string?> displayItems = [];
    public List<object?> itemData = [];
    public Vector2 padding = new(4, 4);
    public Color textColor = Color.White;
    public Color backgroundColor = Color.White;
    public Color highlightColor = Color.FromBytes(225, 200, 150);
    public bool isAnimated = true;
    public bool isLocalized;
    public float scrollViewHeight = 100;
    public OpenOn openOn;
    public CallbackList onChange = new();

    /// <summary>Is told of a change, by the method named <see cref="functionName"/>, when no change callback is.</summary>
    public SceneObject? eventReceiver;
    public string? functionName = "OnSelectionChange";

    /// <summary>Shows the selection.</summary>
    public Label? textLabel;

    /// <summary>
    /// Store does not check this key against the items, and Clear and the removals leave it as it
    /// is.
    /// </summary>
    private string? mSelectedItem;
    private bool mExecuting;
    private string _language = Localization.Language;

    /// <summary>The side of the control on which the list opens.</summary>
    public enum Position
    {
        Above,
        Below,
    }

    /// <summary>What opens the list.</summary>
    public enum OpenOn
    {
        ClickOrTap,
        RightClick,
        DoubleClick,
        Manual,
    }

    /// <summary>The open list, or the one whose callbacks are running.</summary>
    public static UIPopupListScrollView? current { get; private set; }

    public Action<string?>? onSelectionChange { get; set; }

    public virtual string? value
    {
        get => mSelectedItem;
        set => Store(value, true);
    }

    /// <summary>Sets the value without running the change callbacks.</summary>
    public string? OnlyValue
    {
        // Holds back onChange alone; onSelectionChange still runs.
        set => Store(value, false);
    }

    /// <summary>
    /// The first item with the selected key counts. An unknown key gives index -1, and a data list
    /// that is too short lacks the index; both yield null.
    /// </summary>
    public virtual object? data => itemData.ElementAtOrDefault(items.FindIndex(item => item == mSelectedItem));

    public virtual void Clear()
    {
        items.Clear();
        itemData.Clear();
        displayItems.Clear();
    }

    public virtual void AddItem(string text, object? data = null, string? displayText = null)
    {
        AlignLists();
        items.Add(text);
        itemData.Add(data);
        displayItems.Add(displayText);
    }

    public virtual void RemoveItem(string text) => RemoveAt(items.IndexOf(text));

    public virtual void RemoveItemByData(object? data) => RemoveAt(itemData.IndexOf(data));

    public virtual void RemoveItemByDisplayText(string text) => RemoveAt(displayItems.IndexOf(text));

    public virtual void OnLocalize()
    {
        if (isLocalized)
        {
            // The selection is the same as before, but running the callbacks again makes the
            // caption fetch its text in the new language.
            TriggerCallbacks(true);
        }
    }

    protected override void OnEnable()
    {
        if (onChange.Count > 0)
        {
            eventReceiver = null;
            functionName = null;
        }
    }

    protected override void OnStart()
    {
        if (textLabel != null)
        {
            // The callback must hold the label itself, since the field is cleared below. The
            // cleared field also keeps a second start from adding the callback twice.
            Label caption = textLabel;
            onChange.Add(() => caption.Text = Translated(mSelectedItem ?? ""));
            textLabel = null;
        }
    }

    protected override void OnFrame()
    {
        if (_language != Localization.Language)
        {
            _language = Localization.Language;
            OnLocalize();
        }

        if (current == this)
        {
            WatchOpenList();
        }
    }

    protected override void OnDisable() => CloseSelf();

    private string Translated(string text) => isLocalized ? Localization.Get(text) : text;

    private void Store(string? key, bool runsCallbacks)
    {
        mSelectedItem = key;
        // A null or empty key is stored without telling anyone, so the caption keeps its old text.
        // Storing the same key again does notify.
        if (!string.IsNullOrEmpty(key))
        {
            TriggerCallbacks(runsCallbacks);
        }
    }

    private void TriggerCallbacks(bool OnChangeEvent)
    {
        // A callback may set the value again: the new key is stored, but the nested notification
        // is dropped, which prevents endless recursion.
        if (mExecuting)
        {
            return;
        }

        // The callbacks find their list through `current`. The earlier one is put back in the
        // finally block, even when a callback throws.
        UIPopupListScrollView? previous = current;
        (mExecuting, current) = (true, this);
        try
        {
            onSelectionChange?.Invoke(mSelectedItem);
            if (onChange.Count > 0 && OnChangeEvent)
            {
                onChange.Invoke();
            }
            else if (eventReceiver != null && !string.IsNullOrEmpty(functionName))
            {
                eventReceiver.CallByName(functionName, mSelectedItem);
            }
        }
        finally
        {
            (mExecuting, current) = (false, previous);
        }
    }

    /// <summary>A template may give keys alone.</summary>
    private void AlignLists()
    {
        // With 3 keys and no data, 3 nulls are added, so the next item's data lands at index 3
        // beside its key. Max avoids a negative array length, which would throw.
        itemData.AddRange(new object?[Math.Max(0, items.Count - itemData.Count)]);
        displayItems.AddRange(new string?[Math.Max(0, items.Count - displayItems.Count)]);
    }

    private void RemoveAt(int index)
    {
        // A search that found nothing passes -1, and nothing is removed.
        if (index >= 0 && index < items.Count)
        {
            AlignLists();
            items.RemoveAt(index);
            itemData.RemoveAt(index);
            displayItems.RemoveAt(index);
        }
    }
}
