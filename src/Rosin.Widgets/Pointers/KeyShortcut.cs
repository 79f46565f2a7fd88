namespace Rosin.Widgets;

/// <summary>Lets a key press and release this object like a second finger, whenever a finger could reach it.</summary>
public sealed class KeyShortcut : Component
{
    private static readonly List<KeyShortcut> Running = [];

    public Key Key { get; set; } = Key.Space;

    internal static IReadOnlyList<KeyShortcut> All => Running;

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);
}
