/*
 * Checks what the player and the log are told when a connection goes wrong. The first test plays
 * the server itself: it accepts the login, answers it and then sends a bad frame, or makes the
 * answer itself the bad one. The second gives the match connection an address it cannot use. Both
 * wait for the popup, then compare it with the text table and look for the technical reason in the
 * log.
 */
namespace Rosin.Tests;

/// <summary>
/// A server that answers with damaged or huge frames: the player reads a sentence of the text tables, never the exception,
/// and the log keeps the exception with its stack.
/// </summary>
public sealed class HostileServerTextTests
{
    [IsolatedTheory]
    [InlineData("frame of 100 MiB", "Error_Stopped", "Invalid frame length : 104857600")]
    [InlineData("frame of type 129", "Error_Stopped", "not handled type : 129")]
    [InlineData("answer with a key twice", "Network_LoginFailed", "ArgumentException: An item with the same key has already been added")]
    public void The_popup_reads_a_sentence_of_the_texts_and_the_log_keeps_the_exception(string frame, string key, string exception)
    {
        // The exceptions are what is being tested, so the host has to let them pass.
        using var server = new LoopbackServer(toleratesExceptions: true);
        GameContent.Boot();
        ServerInfo.ServerURL = server.Address;
        // The task is not awaited, because the login can finish only after the test has accepted
        // the connection, answered and run the frames.
        Task<ConnectAck?> login = ServerInfo.Instance.LoginToServer("token", "member", LoginPlatform.Torvik);
        RawConnection peer = server.Accept();
        (long id, _) = server.Expect<Connect>(peer);
        pd_GameConfigData setting = new() { name = "SyncErrorIgnore", value = "0" };
        // The same setting listed twice makes the answer itself fail as it is read. In the other
        // cases the list is empty and the login succeeds.
        var answer = new ConnectAck { account_idx = 7, nickname = "Stage", GameConfigData = frame == "answer with a key twice" ? [setting, setting] : [], goods_info = [] };
        peer.Send(LoopbackServer.Session(id, answer));
        server.RunUntil(() => login.IsCompleted);
        if (frame != "answer with a key twice")
        {
            Assert.True(login.Result != null, string.Join("\n", server.Host.Problems.Select(entry => entry.Message)));
            // One byte, 129, is an unknown frame type. The other frame is only a header announcing
            // 100 << 20, or 104857600, bytes, with no body behind it.
            peer.Send(frame == "frame of type 129" ? [129] : RawFrames.SessionHeader(100 << 20));
        }

        server.RunUntil(() => PopupManager.Instance.ActivePopup && ExceptionHandler.IsException);
        // Runs on a little, so that the checks see the popup that stays and any second log entry.
        server.RunSeconds(0.5);

        Assert.Equal(Localization.Get(key), PopupManager.Instance.label_msg.Text);
        // If the lookup merely gave the key back, the check above would still pass, so the text
        // must also differ from its key.
        Assert.NotEqual(key, PopupManager.Instance.label_msg.Text);
        Assert.DoesNotContain(exception, PopupManager.Instance.label_title.Text + PopupManager.Instance.label_msg.Text, StringComparison.Ordinal);
        LogEntry logged = Assert.Single(server.Host.Problems, entry => entry.Kind == LogKind.Exception && entry.Message.Contains(exception, StringComparison.Ordinal));
        Assert.Contains(" at ", logged.StackTrace, StringComparison.Ordinal);
    }

    /// <summary>A match address that the server sent damaged: the popup reads the game's sentence, and the log says why.</summary>
    [IsolatedFact]
    public void A_match_connection_that_fails_shows_the_sentence_of_its_text()
    {
        using var host = new HeadlessHost();
        GameContent.Boot();
        // The port is the word door instead of a number, so no connection can be made and the log
        // entry can be recognised by that word.
        Task init = VLPvPMgr.Instance.Init(new ServerConnectInfo { url = "127.0.0.1:door", game_group_idx = 5 }, restart: false, postInit: null);
        host.RunUntil(() => init.IsCompleted && PopupManager.Instance.ActivePopup);

        Assert.Equal(Localization.Get("Network_PVPConnectFailed"), PopupManager.Instance.label_msg.Text);
        Assert.NotEqual("Network_PVPConnectFailed", PopupManager.Instance.label_msg.Text);
        Assert.Contains(host.Problems, entry => entry.Kind == LogKind.Error && entry.Message.Contains("door", StringComparison.Ordinal));
    }
}
