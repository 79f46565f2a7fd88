/*
 * Builds two full-screen effect panels by placing pieces in a loop: the confetti is moved by one
 * looping clip that finds its pieces by name, while the speed lines stay put inside a pulsing
 * group.
 */
using static Rosin.Content.Kit;

namespace Rosin.Content;

/// <summary>What plays over the whole screen: confetti for a home run, speed lines for a zoom.</summary>
internal static class ScreenEffectPanels
{
    private static readonly Color[] ConfettiColors = [Theme.Amber, Theme.White, Theme.Sky, Theme.Green, Theme.Red];

    public static SceneObject Confetti() => Panel("Confetti", depth: 5, ui =>
    {
        const float Seconds = 4;
        const float Drop = 800;
        SceneObject shower = ui.Add<VLUIFXHomeRun>().m_pFxHomeRun_Main = ui.Group("Shower");
        KeyedClip fall = new("Fall", Seconds, ClipWrap.Loop);
        Rng scatter = new(1);
        for (int index = 0; index < 90; index++)
        {
            string name = $"Piece {index}";
            (float x, float head, int spins) = (scatter.Range(-860f, 860f), scatter.Value, scatter.Range(2, 6));
            shower.Block(Anchor.Center, (14, 8), ConfettiColors[index % ConfettiColors.Length]).Named(name);
            fall.Track(name, (piece, time) =>
            {
                // Nothing reads where a piece is but the drawing.
                if (!GameLoop.IsDrawn)
                {
                    return;
                }

                // Each piece starts part way down, at its own head, and wraps to the top. With
                // head 0.75 at 2 seconds, 1.25 wraps to 0.25, which puts it at height 200.
                float fallen = Maths.Repeat(head + (time / Seconds), 1);
                // Spins is a whole number, so sway and rotation meet themselves when the fall
                // wraps.
                float flutter = fallen * spins * MathF.Tau;
                piece.LocalPosition = new Vector3(x + (24 * MathF.Sin(flutter)), Drop * (0.5f - fallen), 0);
                piece.LocalEulerAngles = new Vector3(0, 0, x + (flutter * Maths.RadToDeg));
            });
        }

        shower.Animate(fall).PlaysOnEnable = true;
    });

    public static SceneObject SpeedLines() => Panel("Speed lines", depth: 5, ui =>
    {
        const int Lines = 36;
        SceneObject burst = ui.Add<VLUIFXZoomIn>().m_pFxZoomIn_Main = ui.Group("Burst").Pulsing(1.12f, 0.08f);
        for (int index = 0; index < Lines; index++)
        {
            burst.Group($"Line {index}").Turned((index * 360f / Lines) + (index % 4))
                .Image("fade_sides", (560 + (index % 3 * 56), 0), (480, 3), Theme.White with { A = 0.5f });
        }
    });
}
