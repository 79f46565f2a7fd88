/*
 * While its object is selected, takes typed characters, Backspace and Enter each frame. Edits go
 * through the Value setter, which applies the limit, redraws and reports changes. The label is
 * also redrawn every frame, since focus and the caret's blink change it without changing the
 * value.
 */
using System.Globalization;

namespace Rosin.Widgets;

/// <summary>A line of text that is typed into after a click on it. Enter submits it.</summary>
public class TextInput : Component
{
    private const float BlinkSeconds = 0.5f;

    public Label? Label { get; set; }

    /// <summary>Shown while the field is empty and not being typed into.</summary>
    public string Placeholder { get; set; } = "";

    /// <summary>0 for any length.</summary>
    public int CharacterLimit { get; set; }

    public CallbackList OnChange { get; } = new();

    public CallbackList OnSubmit { get; } = new();

    public bool HasFocus => WidgetInput.Selected == Owner;

    public string Value
    {
        get;
        set
        {
            string limited = CharacterLimit > 0 ? Shortened(value, CharacterLimit) : value;
            if (field != limited)
            {
                field = limited;
                Show();
                OnChange.Invoke();
            }
        }
    } = "";

    protected override void OnEnable() => Show();

    protected override void OnFrame()
    {
        if (HasFocus)
        {
            TakeKeys();
        }

        Show();
    }

    /// <summary>
    /// Counts text elements, not chars, so a letter and its combining accent are kept or cut
    /// together.
    /// </summary>
    private static string Shortened(string text, int length)
    {
        StringInfo characters = new(text);
        return characters.LengthInTextElements <= length ? text : length <= 0 ? "" : characters.SubstringByTextElements(0, length);
    }

    private void TakeKeys()
    {
        Value += string.Concat(Input.TypedText.Where(character => !char.IsControl(character)));
        if (Input.WasPressed(Key.Backspace))
        {
            // On an empty value this asks for a length of -1, which yields an empty string, so no
            // change is reported.
            Value = Shortened(Value, new StringInfo(Value).LengthInTextElements - 1);
        }

        if (Input.WasPressed(Key.Enter))
        {
            // Focus is dropped first, so a submit handler can select this field again without that
            // being undone.
            WidgetInput.Selected = null;
            OnSubmit.Invoke();
        }
    }

    private void Show()
    {
        if (Label == null)
        {
            return;
        }

        bool showsPlaceholder = !HasFocus && Value.Length == 0;
        // At 1.3 seconds the remainder is 0.3, so the caret shows; at 1.7 it is hidden.
        bool showsCaret = HasFocus && Time.UnscaledNow % (2 * BlinkSeconds) < BlinkSeconds;
        Label.ReadsMarkup = false;
        Label.Alpha = showsPlaceholder ? 0.5f : 1;
        Label.Text = showsPlaceholder ? Placeholder : showsCaret ? Value + "|" : Value;
    }
}
