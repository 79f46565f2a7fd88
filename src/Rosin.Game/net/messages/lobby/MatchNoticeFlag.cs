namespace Tcp.Session.Game;

/// <summary>
/// The server switch of the sign-in's answer that tells the player how a match he left unfinished ended without him: settled as
/// a forfeit once nobody came back to it, or voided with nothing counted. It comes once, at the first sign-in after.
/// </summary>
public static class MatchNoticeFlag
{
    public const string Key = "MatchNotice";

    /// <summary>Settled as far as it was played, and counted as a loss.</summary>
    public const string Forfeit = "Forfeit";

    /// <summary>Given up before the player had played in it: nothing was counted.</summary>
    public const string Voided = "Voided";
}
