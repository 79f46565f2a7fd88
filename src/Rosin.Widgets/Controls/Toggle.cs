namespace Rosin.Widgets;

/// <summary>A switch that a click flips. It reports every change, by code too, but not again from inside its own callback.</summary>
public class Toggle : Component, IClickHandler
{
    private static readonly List<Toggle> Running = [];

    private bool? _value;

    public bool StartsOn { get; set; }

    /// <summary>Of the showing toggles that share a group other than 0, only one is on.</summary>
    public int Group { get; set; }

    public SceneObject? OnLook { get; set; }

    public SceneObject? OffLook { get; set; }

    public CallbackList OnChange { get; } = new();

    public bool Value
    {
        get => _value ?? StartsOn;
        set
        {
            if (value == Value)
            {
                return;
            }

            if (value && Group != 0)
            {
                Running.FindAll(other => other != this && other.Group == Group).ForEach(other => other.Value = false);
            }

            SetSilently(value);
            OnChange.InvokeOnce();
        }
    }

    public void SetSilently(bool value)
    {
        _value = value;
        Show(OnLook, value);
        Show(OffLook, !value);
    }

    public void OnClick()
    {
        if (Enabled && (Group == 0 || !Value))
        {
            if (Get<Button>() == null)
            {
                WidgetSound.PlayClick();
            }

            Value = !Value;
        }
    }

    protected override void OnEnable()
    {
        Running.Add(this);
        SetSilently(Value);
    }

    protected override void OnDisable() => Running.Remove(this);

    private static void Show(SceneObject? look, bool shown)
    {
        if (look != null)
        {
            look.SetActive(shown);
        }
    }
}
