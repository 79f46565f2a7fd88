namespace Rosin;

/// <summary>
/// Marks a count of a card's copies beside its bar. The count is the real one and may run past the next level's need, where the
/// bar stands full and the card's level-up mark says the rest; counts of other things stop at their targets.
/// </summary>
public sealed class CopiesCount : Component
{
}
