using static Rosin.Content.Kit;

namespace Rosin.Content;

/// <summary>
/// The overlay that holds the player's touches while the game waits for the server. The touch guard is clear, so that a quick
/// answer does not flicker the screen; a long wait dims it and turns an arc, in the middle or where the screen behind asks.
/// </summary>
internal static class NetworkWaitScreen
{
    /// <summary>Above every screen, and under the popups, whose retry buttons must stay in reach while it is up.</summary>
    private const int Order = ScreenOrder.Popup - 10;

    private const int SpinnerSize = 80;

    public static SceneObject Build() => ScreenRoot("Loading_Network", Order, ui =>
    {
        WaitingNetwork overlay = ui.Add<WaitingNetwork>();
        Sprite guard = ui.Backdrop(Theme.Midnight with { A = 0 }).Named("Guard");
        guard.Owner.Pressable(guard, overlay.ClickCheck).Face = null;

        SceneObject loading = ui.Group("Loading");
        loading.Backdrop(Theme.Midnight with { A = 0.35f }, blocksTouches: false);
        SceneObject spinner = loading.Group("Spinner");
        spinner.Disc(Anchor.Center, SpinnerSize + 40, Theme.Navy);
        spinner.Ring(Anchor.Center, SpinnerSize, Theme.Steel);
        SceneObject arc = spinner.Ring(Anchor.Center, SpinnerSize, Theme.Amber).Filled(0.28f).Owner;
        RotationTween turn = arc.Add<RotationTween>();
        (turn.To, turn.Duration, turn.Style) = (new Vector3(0, 0, -360), 0.9f, TweenStyle.Loop);
        overlay.Loading = loading;
        overlay.Spinner = spinner.Transform;
    });
}
