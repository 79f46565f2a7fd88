using static Rosin.Content.Kit;

namespace Rosin.Content;

/// <summary>The overlay that holds the player's touches while the game waits for the server: a faint veil and a turning arc.</summary>
internal static class NetworkWaitScreen
{
    /// <summary>Above every screen, and under the popups, whose retry buttons must stay in reach while it is up.</summary>
    private const int Order = ScreenOrder.Popup - 10;

    private const int SpinnerSize = 72;

    public static SceneObject Build() => ScreenRoot("Loading_Network", Order, ui =>
    {
        WaitingNetwork overlay = ui.Add<WaitingNetwork>();
        Sprite veil = ui.Backdrop(Theme.Midnight with { A = 0.35f });
        veil.Owner.Pressable(veil, overlay.ClickCheck).Face = null;

        SceneObject loading = ui.Group("Loading", Anchor.Center, (SpinnerSize + 32, SpinnerSize + 32));
        loading.Disc(Anchor.Center, SpinnerSize + 32, Theme.Glass);
        loading.Ring(Anchor.Center, SpinnerSize, Theme.Steel);
        SceneObject arc = loading.Ring(Anchor.Center, SpinnerSize, Theme.Amber).Filled(0.28f).Owner;
        RotationTween turn = arc.Add<RotationTween>();
        (turn.To, turn.Duration, turn.Style) = (new Vector3(0, 0, -360), 0.9f, TweenStyle.Loop);
        overlay.Loading = loading;
    });
}
