namespace Rosin.Content;

/// <summary>
/// Keeps a left-aligned value just after its left-aligned caption, whatever the caption says in the player's language: a caption
/// given a fixed room leaves a short word far from its value.
/// </summary>
public sealed class FollowsCaption : Component
{
    public Label Caption = null!;

    public Label Value = null!;

    /// <summary>The room between the caption's last letter and the value.</summary>
    public float Gap;

    private string? _placedFor;

    protected override void OnLateFrame()
    {
        string text = Caption.Text;
        if (text == _placedFor)
        {
            return;
        }

        _placedFor = text;
        float after = Caption.Transform.LocalPosition.X + Caption.PrintedSize.X + Gap;
        Value.Transform.LocalPosition = Value.Transform.LocalPosition with { X = after };
    }
}
