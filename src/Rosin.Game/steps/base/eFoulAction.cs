namespace Rosin;

/// <summary>
/// Where a foul ball goes, which decides how it is shown. Only a normal one is played out; the others are called at once.
/// </summary>
public enum eFoulAction
{
    Normal,
    OutGroundFrontLeft,
    OutGroundFrontRight,
    InGroundBack,
}
