/*
 * Boots the content on a fresh headless host, signs in and, if asked, opens the lobby, so that a
 * test starts from there and ends the host by disposing the fixture.
 */
using Rosin.Dev;

namespace Rosin.Tests;

/// <summary>A headless game signed in as the sample player, with the lobby on screen.</summary>
internal sealed class LobbyFixture : IDisposable
{
    public LobbyFixture(Action<ConnectAck>? change = null, bool opensLobby = true)
    {
        Host = new HeadlessHost();
        GameContent.Boot();
        ScreenStates.SignIn(change);
        if (opensLobby)
        {
            Lobby = ScreenStates.OpenLobby();
            Host.RunSeconds(0.5);
        }
    }

    public HeadlessHost Host { get; }

    /// <summary>
    /// Null despite its type when opensLobby is false, and Slot then throws.
    /// </summary>
    public Lobby Lobby { get; } = null!;

    public static ConnectAck Login => ServerInfo.Instance.m_ConnectAck!;

    /// <summary>
    /// Numbers start at 1, so Slot(1) reads index 0.
    /// </summary>
    public LobbyRewardBox Slot(int number) => Lobby.m_LobbyRewardBoxes.list_LobbyRewardBox[number - 1];

    public void Dispose() => Host.Dispose();
}
