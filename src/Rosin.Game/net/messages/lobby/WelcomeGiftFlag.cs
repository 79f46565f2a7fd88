namespace Tcp.Session.Game;

/// <summary>
/// The server switch of the sign-in's answer that holds the key the welcome gift gave the account when it was claimed: the
/// lobby invites no claim of a gift the player has already taken.
/// </summary>
public static class WelcomeGiftFlag
{
    public const string Key = "MigrationKey";

    /// <summary>Whether the switches say the account has claimed its gift.</summary>
    public static bool IsClaimed(Dictionary<string, string>? flags) => !string.IsNullOrEmpty(flags?.GetValueOrDefault(Key));
}
