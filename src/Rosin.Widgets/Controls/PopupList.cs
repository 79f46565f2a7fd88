namespace Rosin.Widgets;

/// <summary>A control that drops down a row for each of its items when clicked, and keeps the one that is chosen.</summary>
public class PopupList : Component, IClickHandler
{
    private readonly List<SceneObject> _rows = [];

    public List<string> Items { get; } = [];

    /// <summary>Whether the items are text keys.</summary>
    public bool IsLocalized { get; set; }

    /// <summary>Shows the chosen item.</summary>
    public Label? Caption { get; set; }

    /// <summary>A hidden button with a label, standing where the first row goes. Each row is a copy.</summary>
    public Button? RowTemplate { get; set; }

    /// <summary>From one row to the next.</summary>
    public Vector2 RowStep { get; set; } = new(0, -48);

    public CallbackList OnChange { get; } = new();

    public bool IsOpen => _rows.Count > 0;

    public string Value
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Write(Caption, value);
                OnChange.Invoke();
            }
        }
    } = "";

    public void OnClick()
    {
        if (IsOpen)
        {
            Close();
        }
        else if (RowTemplate != null)
        {
            Items.ForEach(item => AddRow(RowTemplate, item));
        }
    }

    public void Close()
    {
        foreach (SceneObject row in _rows)
        {
            Destroy(row);
        }

        _rows.Clear();
    }

    protected override void OnFrame()
    {
        SceneObject? selected = WidgetInput.Selected;
        if (IsOpen && selected != Owner && (selected == null || !_rows.Contains(selected)))
        {
            Close();
        }
    }

    protected override void OnDisable() => Close();

    private void AddRow(Button template, string item)
    {
        SceneObject row = template.Transform.Parent!.Owner.AddChild(template.Owner);
        row.Name = item;
        row.Transform.LocalPosition = template.Transform.LocalPosition + (Vector3)(RowStep * _rows.Count);
        row.SetActive(true);
        Write(row.GetInChildren<Label>(true), item);
        row.Get<Button>()!.OnClick.Add(() =>
        {
            Close();
            Value = item;
        });
        _rows.Add(row);
    }

    private void Write(Label? label, string item)
    {
        if (label != null)
        {
            label.Text = IsLocalized ? Localization.Get(item) : item;
        }
    }
}
