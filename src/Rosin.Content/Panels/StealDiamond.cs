/*
 * Lays out a diamond of bases, steal buttons and runner markers, and hands the pieces to the
 * UIStealManager that works them. Build makes the manager's part first, hidden, because the
 * buttons' actions call back into it, then fills its fields and returns it. Inset is a separate
 * panel that shows the steal camera's texture.
 */
using static Rosin.Content.Kit;

namespace Rosin.Content;

/// <summary>The batting panel's diamond, on which a tap sends a runner stealing.</summary>
internal static class StealDiamond
{
    /// <summary>
    /// Shared by the drawn paths, the bases and the buttons, so that they stay aligned when it
    /// changes.
    /// </summary>
    private const int Reach = 56;
    private const int ButtonSize = 52;

    public static UIStealManager Build(SceneObject ui)
    {
        var steals = ui.Part<UIStealManager>("Steals", Anchor.BottomRight.Inset(32, 264), (176, 176)).Hidden();
        SceneObject diamond = steals.Owner;
        diamond.BasePaths(Reach);
        diamond.Hint("Steal_Hint", Anchor.Bottom.Move(0, -8), 184);
        steals.m_arrBase = [.. Enumerable.Range(0, 4).Select(index => diamond.Group($"Base {index + 1}", HudKit.BaseAt(index, Reach)))];
        (steals.m_goClickBase1, steals.m_arrBase1) = StealButton(diamond, 0, () => steals.OnUIEventToggleStealBase1(true));
        (steals.m_goClickBase2, steals.m_arrBase2) = StealButton(diamond, 1, () => steals.OnUIEventToggleStealBase2(true));
        (steals.m_goClickBase3, steals.m_arrBase3) = StealButton(diamond, 2, () => steals.OnUIEventToggleStealBase3(true));
        // Reads the three button fields at once, so it has to follow their assignment above.
        steals.m_arrStealBtn = [.. new[] { steals.m_goClickBase1, steals.m_goClickBase2, steals.m_goClickBase3 }.Select(Opacity)];
        (steals.m_goRunnerBase1, steals.m_labelBase1) = Marker(diamond, 1);
        (steals.m_goRunnerBase2, steals.m_labelBase2) = Marker(diamond, 2);
        (steals.m_goRunnerBase3, steals.m_labelBase3) = Marker(diamond, 3);
        return steals;

        static Widget Opacity(SceneObject button) => button.Get<Widget>()!;
    }

    /// <summary>The small view of a runner on his way.</summary>
    public static SceneObject Inset() => Panel("Steal view", depth: 9, ui => ui
        .Card("Frame", Anchor.TopRight.Inset(96, 16), (336, 196))
        .Element<Picture>("View", Anchor.Center, (320, 180)).Texture = MatchCameras.StealInset);

    /// <summary>
    /// The index counts from zero, as BaseAt takes it, while the name counts from one: index 0 is
    /// "Steal from 1".
    /// </summary>
    private static (SceneObject Button, SceneObject[] Looks) StealButton(SceneObject diamond, int index, Action onClick)
    {
        SceneObject button = diamond.Group($"Steal from {index + 1}", HudKit.BaseAt(index, Reach), (ButtonSize, ButtonSize));
        Sprite staying = button.RoundFace("", Theme.Quiet, "run");
        Sprite going = button.RoundFace("", Theme.Positive, "fast");
        button.Pressable(staying, onClick);
        // The going look comes first and starts hidden, the staying one second and in sight. Each
        // is the sprite's parent, so that hiding it takes the whole face.
        return (button, [going.Transform.Parent!.Owner.Hidden(), staying.Transform.Parent!.Owner]);
    }

    /// <summary>
    /// The runner's speed, which the game puts 30 pixels to the left of where he stands: the figure, after a small word that says
    /// what it counts.
    /// </summary>
    private static (SceneObject Marker, Label Speed) Marker(SceneObject diamond, int number)
    {
        // The number goes only into the name; no place is given here.
        SceneObject marker = diamond.Group($"Runner on {number}");
        // Set 40 to the right, which less the game's 30 leaves the tag 10 pixels right of the
        // runner.
        SceneObject tag = marker.Pill((40, 30), (72, 20), Theme.White).Owner;
        tag.Label(Text("Hud_RunSpeedTag"), (-14, 0), 34, Theme.Tag.In(Theme.Steel)).Named("Speed word");
        return (marker, tag.Label("", (17, 0), 26, Theme.Tag.In(Theme.Navy)));
    }
}
