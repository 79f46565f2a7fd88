using static Rosin.Content.Kit;

namespace Rosin.Content;

/// <summary>The two diamonds of a ball in play: one sends runners, the other books throws.</summary>
internal static class DiamondPanels
{
    private const int Reach = 96;
    private const int BaseSize = 72;
    private const int MostRunners = 4;

    private const int BadgeSize = 36;

    /// <summary>
    /// Where a runner's badge stands from the middle of his base: up and towards third, clear of the base's button by a finger's
    /// width, where it hides neither the button nor a back button.
    /// </summary>
    private static readonly Vector2 BadgeShoulder = new(-44, 44);

    /// <summary>
    /// The throw diamond's badges on the bases. At first the shoulder towards third lies on the way to second, where a runner who
    /// has just left first stands his badge: a runner on first there and one leaving it showed as one. First's stands outside
    /// the diamond instead, towards second, where the throw diamond has nothing round its base.
    /// </summary>
    private static readonly Vector2[] ThrowShoulders = [new(-BadgeShoulder.X, BadgeShoulder.Y), BadgeShoulder, BadgeShoulder, BadgeShoulder];

    /// <summary>The room kept between a runner's badge and the button of a base, on a base or on his way.</summary>
    private const int BadgeRoom = 6;

    /// <summary>
    /// How far inside his path the badge of a runner between bases stands: on the path itself, where four runners at once keep
    /// their badges apart, each with his speed beside it.
    /// </summary>
    private const int BadgeInset = 0;

    /// <summary>
    /// Where a runner's speed, a number under a small word, stands from his badge: over it while he is on a base, and into the
    /// diamond, square to his path, while he runs, so that it never reaches the word of the base that he runs to.
    /// </summary>
    private static readonly Vector2 SpeedOnBase = new(0, 32);

    private const int SpeedInward = 34;

    /// <summary>
    /// The throw diamond has nothing round its bases, and there a runner's speed stands outside his path: inside it, four runners'
    /// speeds met in the middle as one block of numbers that no one could tell apart.
    /// </summary>
    private const int SpeedOutward = -38;

    private static readonly string[] BaseKeys = ["Hud_First", "Hud_Second", "Hud_Third", "Hud_Home"];

    // Each stands outside its base, on the side that the runner would come back from.
    private static readonly Anchor[] BackButtons = [(Reach + 8, 72), (-72, Reach + 8), (-Reach - 8, -72)];

    public static SceneObject Running(string name) => Panel(name, depth: 14, ui =>
    {
        var panel = ui.Add<VLUIRunnerControllerManager>();
        SceneObject diamond = Diamond(panel, "Hud_RunHint", panel.OnEventToBase);
        foreach ((int index, Anchor at) in BackButtons.Index())
        {
            diamond.RoundButton("", at, Theme.Quiet, () => panel.OnEventToTurn(BaseDiagram.Bases[index]), "replay", 48)
                .Named($"Back to {index + 1}");
        }

        ui.Button(Text("Hud_AllGo"), Anchor.BottomRight.Inset(328, 112), Theme.Positive, panel.OnEventToAadvanceAll, "fast", (160, 48));
        ui.Button(Text("Hud_AllBack"), Anchor.BottomRight.Inset(328, 56), Theme.Quiet, panel.OnEventToTurnAll, "replay", (160, 48));
        AddRunners(panel, diamond, Theme.Amber, SpeedInward);
    });

    public static SceneObject Fielding(string name) => Panel(name, depth: 14, ui =>
    {
        var panel = ui.Add<VLUIDefenderControllerManager>();
        SceneObject diamond = Diamond(panel, "Hud_ThrowHint", panel.OnEventToBase);
        panel.m_widgetAlpha = diamond.Get<Widget>()!;
        panel.m_arrGuideBtn = [.. Halos(Theme.Amber).Select(halo => halo.Pulsing(1.2f, 0.3f))];
        panel.m_arrBaseBtn = [.. Halos(Theme.Green)];
        panel.m_cThrwoGaugeMgr = ui.LinearGauge();
        AddRunners(panel, diamond, Theme.Red, SpeedOutward);
        panel.BadgeShoulders = ThrowShoulders;

        IEnumerable<SceneObject> Halos(Color color) =>
            Enumerable.Range(0, BaseKeys.Length)
                .Select(index => diamond.Ring(HudKit.BaseAt(index, Reach), BaseSize + 16, color).Owner.Hidden());
    });

    private static SceneObject Diamond(BaseDiagram panel, string hintKey, Action<eBASE> onTap)
    {
        SceneObject diamond = panel.Owner.Group("Diamond", Anchor.BottomRight.Inset(40, 48), (256, 256));
        diamond.BasePaths(Reach);
        diamond.Hint(hintKey, Anchor.Bottom.Move(0, -34), 256);
        (panel.m_pBase1, panel.m_pBase2, panel.m_pBase3, panel.m_pBaseHome) = (Bag(0), Bag(1), Bag(2), Bag(3, "plate"));
        return diamond;

        SceneObject Bag(int index, string icon = "base") => diamond.RoundButton(
            Text(BaseKeys[index]), HudKit.BaseAt(index, Reach), Theme.Selected, () => onTap(BaseDiagram.Bases[index]), icon, BaseSize)
                .Owner;
    }

    private static void AddRunners(BaseDiagram panel, SceneObject diamond, Color color, int speedInward)
    {
        panel.BadgeOffset = new Vector3(BadgeShoulder.X - BaseDiagram.HeadOffset.X, BadgeShoulder.Y - BaseDiagram.HeadOffset.Y, 0);
        (panel.BadgeClearance, panel.BadgeInset) = ((BaseSize / 2) + (BadgeSize / 2) + BadgeRoom, BadgeInset);
        (panel.SpeedOnBase, panel.SpeedInward) = (SpeedOnBase, speedInward);
        for (int index = 0; index < MostRunners; index++)
        {
            var head = diamond.Part<VLUIRunnerHead>("Runner").Hidden();
            // The badge stands on the shoulder of its base, where it hides neither the base's word nor a back button.
            SceneObject badge = head.Owner.Group("Badge", (panel.BadgeOffset.X, panel.BadgeOffset.Y));
            badge.Disc(Anchor.Center, BadgeSize, Theme.Midnight);
            badge.Disc(Anchor.Center, BadgeSize - 4, color);
            head.m_pHead = badge.Icon("run", Anchor.Center, 22, Theme.Midnight).With(figure => figure.Flip = SpriteFlip.Horizontally).Owner;
            head.m_pSpeed = badge.Group("Speed", (SpeedOnBase.X, SpeedOnBase.Y));
            head.m_pStat = head.m_pSpeed.Label("", (0, -8), 40, Theme.Tag.Outlined);
            // The speed alone is a bare number: a small word over it says what it counts.
            head.m_pSpeed.Label(Text("Hud_RunSpeedTag"), (0, 8), 40, Theme.Tag.Outlined).Named("Speed word");
            head.m_pIConAdvance = badge.Group("Going").With(side => side.Image("triangle", (-28, 0), (16, 14), Theme.Green).Turned(90));
            head.m_pIConTurn = badge.Group("Returning").With(side => side.Image("triangle", (-28, 0), (16, 14), Theme.Sky).Turned(90));
            head.m_pIConFail = badge.Disc((14, 16), 22, Theme.Red).Owner.With(sign => sign.Icon("close", Anchor.Center, 16)).Hidden();
            panel.m_pHeads.Add(head);
        }
    }
}
