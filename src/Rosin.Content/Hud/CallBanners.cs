using static Rosin.Content.Kit;

namespace Rosin.Content;

/// <summary>
/// The banners for the umpire's calls. Those that can show together have rows of their own, the calls on a runner keep to
/// the top and the foot of the screen, since the cameras frame his base in its middle, and the calls on the pitch move below
/// the plate in the view from behind the pitcher.
/// </summary>
internal static class CallBanners
{
    private const string Entrance = "Entrance";
    private const int CallRow = 176;
    // At the very foot, below the score's row: the cameras frame the base of a close play, and the runner beside it, just
    // below the middle of the screen.
    private const int OutRow = -304;
    private const int SafeRow = 256;
    private const int OutWidth = 256;
    // Over the stands to the right of the big board, under the pause button: clear of the field, where the runners go round.
    private const int HomeRunRow = 220;
    private const int HomeRunColumn = 388;
    private const int HomeRunHeight = 68;
    private const int BottomRow = -232;
    // The batter's view frames the pitch's call above the middle and the strike zone below it: a miss is told between the two,
    // where it covers neither the zone that the next pitch comes into nor the Skip button at the foot of the screen.
    private const int TimingRow = -30;
    // The view from behind the pitcher frames the catcher and the plate in the middle of the screen, so the calls on the pitch
    // stand below the plate there, over the grass between the pitcher and the catcher. The camera stands off the pitcher's
    // throwing side, which puts him to the left of the middle and the plate a little to its right: the banner keeps under the
    // plate, clear of his shoulder (the view from behind a left-hander mirrors it).
    private static readonly Vector3 PitcherView = new(72, -112, 0);

    public static SceneObject Build() => Panel("Banners", depth: 30, ui =>
    {
        var banners = ui.Add<VLUIDecisionManager>();
        PitchCall(banners, eDecisionUnit.Ball, Theme.Green);
        PitchCall(banners, eDecisionUnit.Strike, Theme.Amber);
        PitchCall(banners, eDecisionUnit.StrikeOut, Theme.Red);
        (eDecisionUnit Kind, Color Color, int Row)[] plainCalls =
        [
            (eDecisionUnit.BaseOnBall, Theme.Green, CallRow), (eDecisionUnit.DeadBall, Theme.Green, CallRow),
            (eDecisionUnit.Notout, Theme.Sky, CallRow), (eDecisionUnit.Hits, Theme.Sky, CallRow), (eDecisionUnit.Error, Theme.Red, CallRow),
            (eDecisionUnit.GroundRuleDouble, Theme.Sky, CallRow), (eDecisionUnit.Foul, Theme.Muted, CallRow),
            (eDecisionUnit.InfieldFly, Theme.Amber, CallRow), (eDecisionUnit.Out, Theme.Red, OutRow),
        ];
        VLUIDecision_Unit? hits = null;
        foreach ((eDecisionUnit kind, Color color, int row) in plainCalls)
        {
            (VLUIDecision_Unit unit, SceneObject body) = Unit<VLUIDecision_Unit>(banners, kind, row);
            // The out is called at the foot of the screen, between the runners' buttons at 1280 pixels wide: a short word on a
            // narrower ribbon leaves them whole.
            int width = kind == eDecisionUnit.Out ? OutWidth : 344;
            Ribbon(body, kind, color, width);
            unit.Extent = RibbonExtent(width);
            if (kind is eDecisionUnit.BaseOnBall or eDecisionUnit.DeadBall)
            {
                (unit.PitcherViewPosition, unit.ClearsPitcher) = (PitcherView, true);
            }

            // A call on the play names what the players are doing: it must not hide them.
            unit.ClearsPlayers = kind is eDecisionUnit.Hits or eDecisionUnit.Notout or eDecisionUnit.Error
                or eDecisionUnit.GroundRuleDouble or eDecisionUnit.Out or eDecisionUnit.Foul or eDecisionUnit.InfieldFly;
            hits = kind == eDecisionUnit.Hits ? unit : hits;
        }

        // Narrower, to keep clear of the score bar in the top left corner.
        (VLUIDecision_Unit safe, SceneObject safeBody) = Unit<VLUIDecision_Unit>(banners, eDecisionUnit.Safe, SafeRow);
        Ribbon(safeBody, eDecisionUnit.Safe, Theme.Green, width: 280);
        (safe.Extent, safe.ClearsPlayers) = (RibbonExtent(280), true);

        // A grounder needs no word, only its distance.
        Unit<VLUIDecision_Unit>(banners, eDecisionUnit.Bound, CallRow);
        (VLUIDecision_FlyDist carry, SceneObject carryBody) = Unit<VLUIDecision_FlyDist>(banners, eDecisionUnit.FlyDist, CallRow - 64);
        carry.m_labelDist = Distance(carryBody, Anchor.Center);
        (carry.Extent, carry.ClearsPlayers) = (new Box(-64, -20, 64, 20), true);

        // A hit's carry stands in the end of its ribbon, beside the short word, and moves with it: placed on its own it would
        // look for room of its own, and could end up on the ribbon or away from it.
        (carry.StandsOn, carry.StandOffset) = (hits!, new Vector3(104, 1, 0));
        AddHomeRun(banners);
        AddTiming(banners);
        AddScore(banners);
        AddSubstitution(banners);
    });

    /// <summary>A banner that pops in whenever it is shown, and the group that holds its pictures.</summary>
    private static (T Unit, SceneObject Body) Unit<T>(VLUIDecisionManager banners, eDecisionUnit kind, int row, int x = 0)
        where T : VLUIDecision_Unit, new()
    {
        T unit = banners.Owner.Part<T>($"{kind}", (x, row)).Hidden();
        unit.Extent = RibbonExtent(344);
        SceneObject body = unit.Owner.Group("Body", Anchor.Center, (400, 72));
        unit.m_szAniName = Entrance;
        unit.m_animation = unit.Owner.Animate(
            new KeyedClip(Entrance, 0.2f).Scale("Body", (0, 1.5f), (0.13f, 0.96f), (0.2f, 1)).Fade("Body", (0, 0), (0.1f, 1)));
        unit.m_animation.PlaysOnEnable = true;
        banners.Units[kind] = unit;
        return (unit, body);
    }

    /// <summary>The box that a ribbon of this width covers, with its coloured edges.</summary>
    private static Box RibbonExtent(int width, int height = 68) => new(-(width / 2) - 16, -(height / 2), (width / 2) + 16, height / 2);

    private static void Ribbon(SceneObject ui, eDecisionUnit kind, Color color, int width = 344, int height = 68)
    {
        ui.Image("slant", Anchor.Center, (width + 32, height), color);
        ui.Image("slant", Anchor.Center, (width, height), Theme.Navy);
        ui.Label(Text($"Call_{kind}"), (0, 1), width - 48, Theme.Banner.Sized(height * 5 / 8).In(color)).Italic = true;
    }

    private static Label Distance(SceneObject ui, Anchor at, int height = 40)
    {
        SceneObject pill = ui.Pill(at, (128, height), Theme.Glass).Owner;
        pill.Label("m", Anchor.Right.Inset(20).Move(0, -2), 24, Theme.Body.In(Theme.Muted));
        return pill.Label("", Anchor.Right.Inset(44), 64, Theme.Numeral.Sized(26));
    }

    private static void PitchCall(VLUIDecisionManager banners, eDecisionUnit kind, Color color)
    {
        (VLUIDecision_Pitch call, SceneObject body) = Unit<VLUIDecision_Pitch>(banners, kind, CallRow);
        (call.PitcherViewPosition, call.ClearsPitcher) = (PitcherView, true);
        // The strip with the pitch hangs below the ribbon.
        call.Extent = RibbonExtent(344) with { Bottom = -66 };
        SceneObject details = body.Image("slant", (-12, -50), (304, 32), Theme.White).Owner;
        call.m_labelPitchType = details.Label("", Anchor.Left.Inset(24), 164, Theme.Heading.Sized(17).In(Theme.Navy));
        call.m_labelPitchSpeed = details.Label("", Anchor.Right.Inset(24), 92, Theme.Heading.Sized(17).In(Theme.Steel));
        Ribbon(body, kind, color);
    }

    private static void AddHomeRun(VLUIDecisionManager banners)
    {
        // High and to the right, over the stands beside the big board: the cameras of a home run frame the diamond, with the
        // runners going round it, below the middle, and the board and the stands above it; the score bar holds the left.
        (VLUIDecision_HomeRun homeRun, SceneObject body) =
            Unit<VLUIDecision_HomeRun>(banners, eDecisionUnit.Homerun, HomeRunRow, HomeRunColumn);
        // Low enough, with the hitter's line close under the ribbon, to fit between the pause button and the heads of the
        // outfielders at the wall in the view from behind the plate.
        Ribbon(body, eDecisionUnit.Homerun, Theme.Amber, 440, HomeRunHeight);
        homeRun.m_labelHitterInfo = body.Image("slant", (-70, -49), (320, 30), Theme.White).Owner
            .Label("", Anchor.Center, 280, Theme.Heading.In(Theme.Navy));
        homeRun.m_labelDist = Distance(body, (150, -49), height: 30);
        (homeRun.Extent, homeRun.ClearsPlayers) = (RibbonExtent(440, HomeRunHeight) with { Bottom = -64 }, true);
    }

    private static void AddTiming(VLUIDecisionManager banners)
    {
        (VLUIDecision_HitTimming timing, SceneObject body) = Unit<VLUIDecision_HitTimming>(banners, eDecisionUnit.HitTimming, TimingRow);
        SceneObject card = body.Card("Card", Anchor.Center, (232, 80), Theme.Glass);
        timing.Extent = new Box(-116, -40, 116, 40);
        timing.m_pFastSpeed = card.Label(Text("Call_TooEarly"), (0, 16), 200, Theme.Heading.In(Theme.Amber)).Owner;
        timing.m_pSlowSpeed = card.Label(Text("Call_TooLate"), (0, 16), 200, Theme.Heading.In(Theme.Sky)).Owner;
        timing.m_pThumb = card.Image("hud_timing", (0, -18), (184, 10)).Owner.Pill(Anchor.Center, (8, 24), Theme.White).Owner;
        timing.m_pAnimation = timing.m_animation!;
    }

    private static void AddScore(VLUIDecisionManager banners)
    {
        var score = banners.Owner.Part<VLUIDecision_Score>("Score", (-64, BottomRow)).Hidden();
        score.Animated = score.Owner.Group("Flash");
        SceneObject card = score.Animated.Card("Card", Anchor.Center, (440, 72));
        card.Pill(Anchor.Top.Move(0, 14), (128, 26), Theme.Amber)
            .Owner.Label(Text("Call_Score"), Anchor.Center, 112, Theme.Tag.In(Theme.Navy));
        card.Label(":", (0, -2), 16, Theme.Numeral.In(Theme.Muted));
        score.m_pAwayName = card.Label("", (-144, -2), 136, Theme.Heading);
        score.m_pAwayScore = card.Label("", (-38, -2), 56, Theme.Numeral.Sized(40));
        score.m_pHomeScore = card.Label("", (38, -2), 56, Theme.Numeral.Sized(40));
        score.m_pHomeName = card.Label("", (144, -2), 136, Theme.Heading);
        score.m_szAniName = Entrance;
        score.m_animation = score.Animated.Animate(new KeyedClip(Entrance, 2.2f).Flash("Card", 0, -40));
        score.m_animation.PlaysOnEnable = true;
        // A run is scored while the ball is live, so the new score keeps off the players, the umpires and the other calls
        // like a call on the play; its box takes in the tag above the card.
        (score.Extent, score.ClearsPlayers) = (new Box(-220, -36, 220, 50), true);
        banners.Units[eDecisionUnit.Score] = score;
    }

    private static void AddSubstitution(VLUIDecisionManager banners)
    {
        var change = banners.Owner.Part<VLUIDecision_ChangePlayer>("ChangePlayer").Hidden();
        change.m_pBgSprite = change.Owner.Backdrop(blocksTouches: false);
        change.m_pPanel = change.Owner.SubPanel("Wipe", depth: 31);
        (change.m_pPanel.Clips, change.m_pPanel.ClipSize) = (true, new Vector2(1100, 240));
        SceneObject band = change.m_pPanel.Owner.Image("slant", Anchor.Center, (880, 128), Theme.Navy).Owner;
        SceneObject Title(string key) => band.Label(Text(key), (0, 26), 640, Theme.Title.In(Theme.Amber)).Owner;
        (change.m_pTitleToHitter, change.m_pTitleToPitcher, change.m_pTitleToRunner) =
            (Title("Call_PinchHitter"), Title("Call_PitchingChange"), Title("Call_PinchRunner"));
        change.m_pMessage = band.Label("", (0, -26), 760, Theme.Body.Sized(24));
        banners.Units[eDecisionUnit.ChangePlayer] = change;
    }
}
