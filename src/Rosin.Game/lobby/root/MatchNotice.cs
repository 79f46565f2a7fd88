using Tcp.Session.Game;

namespace Rosin;

/// <summary>
/// Tells the player, as the lobby comes up after his sign-in, how a match that he left unfinished ended without him: the server
/// settled it as a forfeit once nobody came back to it, or voided it. The server says so once, in the sign-in's switches.
/// </summary>
public static class MatchNotice
{
    public const string TitleKey = "Match_Notice_Title";
    public const string ForfeitKey = "Match_Notice_Forfeit";
    public const string VoidedKey = "Match_Notice_Voided";

    /// <summary>The text key of the notice that the sign-in's answer carries; none when it carries none, or one this game does not know.</summary>
    public static string? KeyOf(ConnectAck? ack) =>
        ack?.system_flag?.GetValueOrDefault(MatchNoticeFlag.Key) switch
        {
            MatchNoticeFlag.Forfeit => ForfeitKey,
            MatchNoticeFlag.Voided => VoidedKey,
            _ => null,
        };

    /// <summary>Shows the notice, if the answer carries one.</summary>
    public static void Tell(ConnectAck? ack)
    {
        if (KeyOf(ack) is { } key)
        {
            Log.Info("The last match ended without the player: " + key);
            PopupManager.Instance.Open_PopupLocalization(PopupType.Type1_OneBtn, TitleKey, key);
        }
    }
}
