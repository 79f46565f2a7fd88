namespace Rosin;

/// <summary>
/// The user's club reads in white, the other in the muted blue-grey of the interface's secondary words: a yellow of its own beside
/// the amber of the side at bat and of the strikes would be a third gold on one bar.
/// </summary>
internal static class TeamNameColor
{
    public static Color Of(bool isUsers) => Color.FromHex(isUsers ? 0xFFFFFF : 0x9FB3D4);
}
