/*
 * Checks when the waiting overlay blocks input, when its spinner shows, and what can still be
 * touched meanwhile. Two tests sign a client in to a loopback server and hand it to
 * ServerInfo.ServerGame before they touch the overlay; the third drives the overlay by hand on a
 * headless host. The tests advance the game's clock themselves, so the spinner's delay is measured
 * in game time.
 */
namespace Rosin.Tests;

/// <summary>The overlay that holds the player's touches while the lobby waits for the server.</summary>
public sealed class WaitingNetworkTests
{
    [IsolatedFact]
    public void A_quick_answer_blocks_input_without_a_spinner_and_a_slow_one_shows_it_after_a_second()
    {
        using var server = new LoopbackServer();
        GameContent.Register();
        (TcpNetworkClient client, RawConnection peer) = server.SignIn();
        ServerInfo.ServerGame = client;
        WaitingNetwork overlay = WaitingNetwork.Instance!;
        // Attached before the first Invoke, so that the overlay re-evaluates itself while the
        // request goes out and the block is up by the next assertion.
        client.OnNetworking += (_, _) => overlay.CheckActive();
        bool spun = false;
        // Sampled while frames animate and latched with |=, so a spinner seen for a single frame
        // still counts. The flag must stay false through the quick answer and turn true during the
        // slow one.
        GameLoop.Animating += () => spun |= overlay.IsBlock && overlay.Loading.IsActiveSelf;

        client.Invoke<LineupSelect, LineupSelectAck>(new LineupSelect(), null);
        Assert.True(overlay.IsBlock);
        (long quick, _) = server.Expect<LineupSelect>(peer);
        server.RunSeconds(0.5);
        peer.Send(LoopbackServer.Session(quick, new LineupSelectAck()));

        // Quick by the game's clock, however long a busy machine takes to carry it: no frame runs until the answer is in.
        Assert.True(SpinWait.SpinUntil(() => client.HasUnhandled, TimeSpan.FromSeconds(30)));
        server.RunUntil(() => !overlay.IsBlock);
        Assert.False(spun);

        client.Invoke<LineupSelect, LineupSelectAck>(new LineupSelect(), null);
        (long slow, _) = server.Expect<LineupSelect>(peer);
        // The first request waited 0.5 seconds, under the one-second limit; 1.2 seconds unanswered
        // is past it.
        server.RunSeconds(1.2);
        Assert.True(spun);
        peer.Send(LoopbackServer.Session(slow, new LineupSelectAck()));
        server.RunUntil(() => !overlay.IsBlock);
    }

    [IsolatedFact]
    public void An_explicit_block_spins_at_once_and_lifting_it_leaves_a_pending_wait_in_place()
    {
        using var server = new LoopbackServer();
        GameContent.Register();
        (TcpNetworkClient client, RawConnection peer) = server.SignIn();
        ServerInfo.ServerGame = client;
        WaitingNetwork overlay = WaitingNetwork.Instance!;

        overlay.Active(true);
        Assert.True(overlay.IsBlock && overlay.Loading.IsActiveSelf);
        // The trace carries the name of the method that called Active(true), here this test.
        Assert.Contains(nameof(An_explicit_block_spins_at_once_and_lifting_it_leaves_a_pending_wait_in_place), overlay.active_trace);

        client.Invoke<LineupSelect, LineupSelectAck>(new LineupSelect(), null);
        server.Expect<LineupSelect>(peer);
        // Lifts the explicit block while the request is unanswered. The block stays for the
        // request's sake, but the spinner goes, because that wait is still younger than a second.
        overlay.Active(false);
        Assert.True(overlay.IsBlock);
        Assert.False(overlay.Loading.IsActiveSelf);

        // Once an exception has been flagged, Active(true) no longer brings the overlay up.
        ExceptionHandler.SetException();
        overlay.Active(true);
        Assert.False(overlay.IsActive);
    }

    [IsolatedFact]
    public void While_it_is_up_the_screens_behind_cannot_be_touched_but_a_popup_can()
    {
        using var host = new HeadlessHost();
        GameContent.Register();
        bool lobbyPressed = false, popupConfirmed = false;
        Button shop = null!;
        Kit.ScreenRoot("Lobby", ScreenOrder.Lobby, ui => shop = ui.Button(Kit.Text("Shell_OK"), Anchor.Center, Theme.Primary, () => lobbyPressed = true));

        WaitingNetwork.Instance!.Active(true);
        host.RunFrames(1);
        // Pressing a covered button throws instead of being ignored, so the block is proved here
        // and not just by the flag at the end.
        Assert.Throws<InvalidOperationException>(() => host.Press(shop.Owner));

        PopupManager.Instance.Open_Popup(PopupType.Type5_ErrorMsg, "Network", "Try again", () => popupConfirmed = true, null);
        host.RunFrames(1);
        host.Tap(PopupManager.Instance.btn_ok.Owner);
        host.RunFrames(30);

        Assert.True(popupConfirmed);
        Assert.False(lobbyPressed);
    }
}
