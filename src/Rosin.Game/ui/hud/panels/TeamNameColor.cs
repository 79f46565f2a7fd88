namespace Rosin;

/// <summary>The colour of a team's name on the HUD, which tells the user's side from the other.</summary>
internal static class TeamNameColor
{
    public static Color Of(bool isUsers) => Color.FromHex(isUsers ? 0xFCFF26 : 0xD0D0D0);
}
