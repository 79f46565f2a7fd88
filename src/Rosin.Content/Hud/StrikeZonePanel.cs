/*
 * Builds the strike zone over the plate with the bat, ball marks and pitching gauges around it, as
 * one tree of objects. BuildRoot creates the VLUIStrikeZone component and hands it to the Add
 * methods, which hang their objects under it and store them in its fields. None of those methods
 * reads a field that another one fills. Positions and sizes are in pixels, so lengths known in
 * metres are divided by MetresPerPixel first.
 */
using static Rosin.Content.Kit;

namespace Rosin.Content;

/// <summary>The strike zone, standing over the plate. Its origin is the tuning table's strike centre.</summary>
internal static class StrikeZonePanel
{
    public const float MetresPerPixel = 0.0028f;

    /// <summary>How far the middle of the zone (0.47 to 1.07 m up) is above the origin.</summary>
    public const float Rise = 0.07f / MetresPerPixel;

    /// <summary>
    /// 0.45 m by 0.6 m comes to about 160.7 by 214.3 pixels. The collider keeps these fractions,
    /// while pictures need whole pixels and get 161 by 214.
    /// </summary>
    public static readonly Vector2 Size = new(0.45f / MetresPerPixel, 0.6f / MetresPerPixel);

    /// <summary>
    /// In metres. The zone object stands 0.7 / 0.0028 = 250 pixels above the root, and Rise adds 25
    /// more to reach the middle at 0.77 m.
    /// </summary>
    private const float OriginHeight = 0.7f;
    private const int ControlRings = 2;

    // In the order of eBatDirection, in degrees anticlockwise from straight up.
    private static readonly int[] BatDirections = [0, 180, 90, 270, 45, 315, 135, 225];

    /// <summary>The way a right-hander's pitch moves, in degrees from straight down towards his glove side.</summary>
    public static float BreakAngle(ePitchType type) => type switch
    {
        ePitchType.FourSeam => 180,
        ePitchType.TwoSeam or ePitchType.SpecialTwoSeam => -75,
        ePitchType.Sinker => -45,
        ePitchType.ChangeUp => -20,
        ePitchType.Slider or ePitchType.SpecialSlider => 80,
        ePitchType.Curve or ePitchType.SpecialCurve => 35,
        _ => 0,
    };

    public static SceneObject BuildRoot() => SceneRoot("Field HUD", MetresPerPixel, root =>
    {
        var zone = root.Part<VLUIStrikeZone>("Strike zone", (0, OriginHeight / MetresPerPixel));
        root.Add<VL3DUIInGameManagerSGT>().m_pStrikeZone = zone.Owner;
        AddFrame(zone);
        AddPastMarks(zone);
        AddBat(zone);
        AddBallMarks(zone);
        AddAim(zone);
    });

    private static void AddFrame(VLUIStrikeZone zone)
    {
        SceneObject ui = zone.Owner;
        (int Width, int Height) size = ((int)MathF.Round(Size.X), (int)MathF.Round(Size.Y));
        zone.m_goHotZone = ui.Group("Hot zones").Hidden();
        // Cells run row by row from the top left: cell 0 lies at (-53.6, 96.4), cell 4 in the
        // middle at (0, 25) and cell 8 at the bottom right. The group must exist first, because
        // the blocks are made inside it.
        zone.m_arrHotZone =
        [
            .. Enumerable.Range(0, 9).Select(cell => zone.m_goHotZone.Block(
                (((cell % 3) - 1) * Size.X / 3, Rise + ((1 - (cell / 3)) * Size.Y / 3)), (size.Width / 3, size.Height / 3), Theme.White)),
        ];

        zone.m_pZone = ui.Group("Zone");
        zone.m_pZoneCollider = zone.m_pZone.Part<BoxCollider>("Bounds", (0, Rise));
        zone.m_pZoneCollider.Size = new Vector3(Size.X, Size.Y, 1);
        zone.m_pHitterZone = zone.m_pZone.Image("zone_batter", (0, Rise), size).Owner;
        zone.m_pPitcherZone = zone.m_pZone.Image("zone_pitcher", (0, Rise), size).Owner;
        // 24 pixels more each way leaves a margin of 12 around the zone.
        zone.m_goTutorial = ui.Image("frame", (0, Rise), (size.Width + 24, size.Height + 24), Theme.Amber).Pulsing().Owner.Hidden();

        zone.m_pDirectionZone = ui.Group("Directions", (0, Rise));
        // Keeps the order of BatDirections, so an arrow's index is its place in eBatDirection.
        zone.m_arrBatDirection = [.. BatDirections.Select(degrees => DirectionArrow(zone.m_pDirectionZone, degrees))];
    }

    private static Sprite DirectionArrow(SceneObject ui, int degrees)
    {
        (float sin, float cos) = MathF.SinCos(degrees * Maths.DegToRad);
        // Rounding turns the 0.71 of a diagonal into 1, which puts diagonal arrows at the corners
        // of a rectangle 28 pixels outside the zone. For 45 degrees that gives (-108.4, 135.1),
        // the top left; 90 degrees gives (-108.4, 0).
        Anchor at = (-MathF.Round(sin) * ((Size.X / 2) + 28), MathF.Round(cos) * ((Size.Y / 2) + 28));
        Sprite arrow = ui.Image("zone_chevron", at, (56, 56), Theme.Amber).Turned(degrees).Hidden();
        AlphaTween fade = arrow.Owner.Add<AlphaTween>();
        (fade.From, fade.To, fade.Duration, fade.Easing) = (1, 0, 0.5f, Easing.EaseIn);
        return arrow;
    }

    private static void AddPastMarks(VLUIStrikeZone zone)
    {
        zone.m_pRootPastBallMark = zone.Owner.Group("Past pitches");
        // The mark is built hidden and beside the "Past pitches" group, which starts empty.
        var mark = zone.Owner.Part<VLUIPastBallMark>("Past pitch").Hidden();
        mark.m_pSprite = mark.Owner.Image(VLUIPastBallMark.SpriteName(true), Anchor.Center, (40, 40));
        // A child of the sprite, so the number moves and hides with it.
        mark.m_pPitchCnt = mark.m_pSprite.Owner.Label("", Anchor.Center, 32, Theme.Numeral.Sized(24));
        zone.m_pBallMark_Past = mark.Owner;
    }

    private static void AddBat(VLUIStrikeZone zone)
    {
        SceneObject ui = zone.Owner;
        zone.m_pBatHalfAutoArea = ui.Image("zone_reach", Anchor.Center, (144, 144), Theme.Sky).Owner;
        zone.m_pBatNormal = ui.Group("Bat");
        zone.m_goTraceBat = zone.m_pBatNormal.Group("Picture");
        zone.m_pBatSprite = zone.m_goTraceBat.Image("zone_bat", (-50, 0), (240, 60));
        // The edge has the same place and size as the bat's own picture; change both together or
        // the outline slips off. Only the bat's picture is kept in a field.
        zone.m_goTraceBat.Image("zone_bat_edge", (-50, 0), (240, 60));
        zone.m_pBatPower = ui.Image("zone_aim", Anchor.Center, (72, 72), Theme.Red).Owner;
        // 232 pixels is 0.65 m, so the arrow lies about 0.05 m above the root.
        zone.m_pBuntArrow = ui.Group("Bunt arrow", (0, -232));
        zone.m_pBuntArrow.Image("zone_bunt", Anchor.Center, (120, 560), Theme.Amber).With(arrow =>
        {
            // The turn of 90 degrees lays the arrow's 560 pixels along the depth axis. Centred at
            // 520, it reaches from 240 to 800 pixels, or about 0.67 to 2.24 m from the zone's
            // plane.
            arrow.Transform.LocalPosition = new Vector3(0, 0, 520);
            arrow.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        });

        // The game scales this box to the batter's reach in metres.
        zone.m_pBatCollider = ui.Part<BoxCollider>("Hitting area");
        zone.m_pBatCollider.Size = Vector3.One;
        zone.m_pHittingArea = zone.m_pBatCollider.Owner;
    }

    private static void AddBallMarks(VLUIStrikeZone zone)
    {
        SceneObject ui = zone.Owner;
        zone.m_pBallMark_Arrive = ui.Ring(Anchor.Center, 40, Theme.White).Owner;
        zone.m_pBallMark_Trace = ui.Group("Trace");
        zone.m_goTraceBall = zone.m_pBallMark_Trace.Image("zone_trace", Anchor.Center, (48, 48)).Owner;
        zone.m_goAIContact = ui.Icon("close", Anchor.Center, 28, Theme.Sky).Owner.Hidden();
    }

    private static void AddAim(VLUIStrikeZone zone)
    {
        SceneObject aim = zone.m_pBallMark_PitchPos = zone.Owner.Group("Aim");
        // Two rings of eight wedges: cell / 8 picks the ring's sprite and each step turns 45
        // degrees. Cell 8 is turned a full -360, so the second ring starts where the first did.
        zone.m_arrBallControllArea =
        [
            .. Enumerable.Range(0, ControlRings * 8).Select(cell =>
                aim.Image($"zone_scatter_{cell / 8}", Anchor.Center, (120, 120), Theme.Sky with { A = 0.3f }).Turned(cell * -45)),
        ];
        // The second argument of Range is a count, not an end, so the numeric values of both enum
        // members decide which types get an arrow. An arrow's index is its type minus FourSeam.
        zone.m_arrBallDirection =
        [
            .. Enumerable.Range((int)ePitchType.FourSeam, (int)ePitchType.Sinker)
                .Select(type => aim.Group($"{(ePitchType)type}").With(side =>
                side.Group("Break").Turned(BreakAngle((ePitchType)type) + 180).Image("zone_chevron", (0, 68), (48, 48))).Hidden()),
        ];

        SceneObject dot = aim.Disc(Anchor.Center, 28, Theme.Amber).Owner;
        SceneObject sights = aim.Image("zone_aim", Anchor.Center, (80, 80), Theme.Amber).Owner;
        zone.m_PitchGauge = aim.Part<VLUIPitchGaugeCircleManager>("Circle gauge").Hidden();
        zone.m_PitchGauge.m_spriteFullControllArea = zone.m_PitchGauge.Owner.Ring(Anchor.Center, 200, Theme.Amber);
        zone.m_PitchCircleGauge = aim.Part<VLUIPitchGaugeCircleSpeedManager>("Ring gauge").Hidden();

        // Turned to face the mound, from where it must fill clockwise.
        zone.m_PitchCircleGauge.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        // Adds a ring of one fixed size to the ring gauge, so the three arcs lie on one another
        // and differ in colour and share.
        Sprite Arc(Color color, float share) =>
            zone.m_PitchCircleGauge.Owner.Image("ring", Anchor.Center, (288, 288), color).Filled(share);
        Arc(Theme.Green, VLUIPitchGaugeCircleSpeedManager.FullRing);
        Arc(Theme.Midnight, 0.78f);
        // Starts empty, and is the only arc the gauge component is given to fill.
        zone.m_PitchCircleGauge.m_spriteFullControllArea = Arc(Theme.Amber, 0);
        zone.m_arrBallMark = [dot, sights, zone.m_PitchGauge.Owner, zone.m_PitchCircleGauge.Owner];
    }
}
