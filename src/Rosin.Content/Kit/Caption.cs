namespace Rosin.Content;

/// <summary>What a label says: the text of a key, made by <see cref="Kit.Text"/>, or a plain string shown as it stands.</summary>
public readonly record struct Caption(string? Value, bool IsKey)
{
    public bool IsEmpty => string.IsNullOrEmpty(Value);

    public static implicit operator Caption(string text) => new(text, false);

    public void WriteTo(Label label)
    {
        label.Text = Value;
        label.TextKey = IsKey ? Value : null;
    }
}
