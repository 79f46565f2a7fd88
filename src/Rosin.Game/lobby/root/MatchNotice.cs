using Tcp.Session.Game;

namespace Rosin;

/// <summary>
/// Tells the player, over the lobby, how a match that he left unfinished ended without him: the server settled it as a forfeit
/// once nobody came back to it, or voided it. The server says so once, in the switches of his next sign-in or of his next
/// return to the lobby, whichever comes first.
/// </summary>
public static class MatchNotice
{
    public const string TitleKey = "Match_Notice_Title";
    public const string ForfeitKey = "Match_Notice_Forfeit";
    public const string VoidedKey = "Match_Notice_Voided";

    /// <summary>A notice that a return to the lobby brought while the lobby was not yet up to show it.</summary>
    private static string? kept;

    /// <summary>The match's own word told the player already: the lobby's next notice of a forfeit says it again, and is not shown.</summary>
    private static bool toldInMatch;

    /// <summary>The text key of the notice that the sign-in's answer carries; none when it carries none, or one this game does not know.</summary>
    public static string? KeyOf(ConnectAck? ack) => KeyOf(ack?.system_flag);

    /// <summary>The text key of the notice among the server's switches; none when they hold none, or one this game does not know.</summary>
    public static string? KeyOf(Dictionary<string, string>? flags) =>
        flags?.GetValueOrDefault(MatchNoticeFlag.Key) switch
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
            Show(key);
        }
    }

    /// <summary>
    /// Keeps the notice that a return to the lobby carries, and shows it if the lobby stands. After a match the return comes
    /// before the lobby's scene, which shows it as it comes up (<see cref="TellKept"/>). The server tells it only once, so a
    /// notice that another popup keeps off the screen waits for the next time the lobby comes up.
    /// </summary>
    public static void Keep(ReconnectAck ack)
    {
        bool told = toldInMatch;
        toldInMatch = false;
        if (KeyOf(ack.system_flag) is { } key && !(told && key == ForfeitKey))
        {
            kept = key;
            TellKept();
        }
    }

    /// <summary>Shows a kept notice over the lobby, once.</summary>
    public static void TellKept()
    {
        if (kept is { } key && MainToLobby.m_Lobby != null && Show(key))
        {
            kept = null;
        }
    }

    /// <summary>
    /// Tells the player, in the match that he came back to, that it was settled without him as a forfeit; then <paramref name="ok"/>
    /// takes him out of it.
    /// </summary>
    public static void TellInMatch(string textKey, Action ok)
    {
        Log.Info("The last match ended without the player: " + ForfeitKey);
        toldInMatch = PopupManager.Instance.Open_PopupLocalization(PopupType.Type1_OneBtn, TitleKey, textKey, ok);
        if (!toldInMatch)
        {
            // Another popup holds the screen: the way out still has to come.
            ok();
        }
    }

    private static bool Show(string key)
    {
        Log.Info("The last match ended without the player: " + key);
        return PopupManager.Instance.Open_PopupLocalization(PopupType.Type1_OneBtn, TitleKey, key);
    }
}
