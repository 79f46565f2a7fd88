using static Rosin.Content.Kit;

namespace Rosin.Content;

/// <summary>The league screen with a card per tier, the promotion popup and the matchmaking screen.</summary>
internal static class LeagueScreens
{
    public const string InfoPath = "UI/Prefab/Pvp/PvpLeague_Info";
    public const string MatchPath = "UI/Prefab/PvP/PvpLeague_Match";
    public const string UpPath = "UI/Prefab/Pvp/PvpLeague_Up";
    private const float CardPitch = 400;

    /// <summary>How much taller than the layout a 4:3 screen is.</summary>
    private const float TallSpare = 240;

    /// <summary>How far in from the window's sides the row of tiers fades out.</summary>
    private const float TierFade = 32;

    /// <summary>
    /// The part of a tier card between the tier's name and its foot, where the tier's player cards show: three whole rows of them,
    /// so that the raised list leaves the tier's band and name in sight and ends on a whole row.
    /// </summary>
    private const float WindowTop = 164;
    private const float WindowHeight = 380;

    /// <summary>A player card with room round it, and the scale that fits three of them across a tier card.</summary>
    private static readonly Vector2 CardCell = new(216, 252);
    private const float CardScale = 0.5f;

    /// <summary>
    /// The tier card puts its ballpark badge at 17. Raised, the cards stand on a back of their own over the badge, which hides it
    /// under them while the tier's name above them stays in sight.
    /// </summary>
    private const int BackDepth = 18;
    private const int CardsDepth = 19;

    public static void Register()
    {
        Resources.RegisterTemplate(InfoPath, Info);
        Resources.RegisterTemplate(MatchPath, Match);
        Resources.RegisterTemplate(UpPath, Up);
    }

    private static SceneObject Info() => Panel("PvpLeague_Info", depth: 10, ui =>
    {
        var info = ui.Add<PvPLeagueInfo>();
        ui.Backdrop(Theme.Midnight);
        ScrollView view = ui.Scroller("Tiers", (0, -40), (1280, 640), depth: 11, ScrollMovement.Horizontal).SpanningTheWidth(ScrollSideHints.ShelfMargin);
        info.m_panel = view.Panel;

        // A narrower fade than the shop's, so that three whole tiers stand clear of it on the smallest screen.
        view.Panel.ClipSoftness = new Vector2(TierFade, 0);

        // Beside the badges, at either edge of the screen, an arrow says that the tiers go on past that edge.
        // The tiers' shadows spill 16 px past their cards into the fade, which is no tier to scroll to.
        view.SideHints(640 - 20, 40, atScreenEdges: true).Bleed = 16;

        // On a screen taller than the layout, as 4:3 is, the tiers stand as much taller as the screen, as far from the top bar and the
        // screen's foot as at 16:9.
        view.Owner.Transform.Parent!.Get<ScreenAnchor>()!.StretchesHeight = true;
        view.Owner.Get<ScreenAnchor>()!.StretchesHeight = true;
        info.m_grid = view.Owner.Group("Grid", (-440, 0)).Add<Grid>();

        // The row starts at the left edge however wide the screen, so that a wider one shows more tiers.
        info.m_grid.Owner.Add<ScreenAnchor>().Side = Pivot.Left;
        info.m_grid.CellWidth = CardPitch;
        info.m_leagueinfocard = TierCard(info.m_grid.Owner, view);
        ui.Block(Anchor.Top, (1280, 80), Theme.Navy).Named("Top bar").Get<ScreenAnchor>()!.StretchesWidth = true;
        ui.Button("", Anchor.TopLeft.Inset(16, 12), Theme.Secondary, info.OnClick_Back, "back", (56, 56)).Named("Back");
        ui.Label(Text("League_Title"), Anchor.TopLeft.Inset(88, 22), 260, Theme.Title.Sized(28));
        ui.Hidden();
    });

    private static PvPLeagueInfo_Card TierCard(SceneObject grid, ScrollView view)
    {
        // On a taller screen the card stretches down its middle: its band, its name and its ballpark keep to its top, its foot to its
        // foot, and the window onto its player cards grows between them.
        SceneObject card = grid.Card("Tier", (0, 0), (376, 600)).TallerOnTallScreens();
        var tier = card.Add<PvPLeagueInfo_Card>();
        tier.tf_stadiumparent = card.Group("Stadium", (0, 120)).KeptToTallTop().Transform;

        SceneObject band = card.Image("panel_top", Anchor.Top, (376, 88), Theme.Raised).Named("Band").Owner.KeptToTallTop();
        band.Label(Text("League_Tier"), Anchor.TopLeft.Inset(20, 12), 120, Theme.Tag.Sized(14));
        tier.label_tier = band.Label("", Anchor.BottomLeft.Inset(20, 8), 80, Theme.Banner.Sized(40).In(Theme.Amber));
        tier.label_point = band.Label("", Anchor.Right.Inset(20, 0), 180, Theme.Numeral.Sized(26));

        // The player's own tier stands out among the others: a ring around its card and a word in its band.
        tier.go_mine = card.Group("Mine", Anchor.Center, (376, 600));
        tier.go_mine.Image("card_select", Anchor.Center, (388, 612), Theme.Amber).Named("Ring").Owner.Add<ScreenAnchor>().StretchesHeight = true;
        // A tag, not a button: amber words on the band's navy, since amber under a word is what the player presses.
        tier.go_mine.Pill(Anchor.Top.Inset(0, 14), (120, 28), Theme.Midnight).Named("Yours").Owner.KeptToTallTop()
            .Label(Text("League_Yours"), Anchor.Center, 112, Theme.Tag.Sized(14).In(Theme.Amber));
        tier.go_mine.SetActive(false);
        SceneObject foot = card.Group("Foot", Anchor.Bottom.Inset(0, 16), (344, 40));
        foot.Add<ScreenAnchor>().ShiftPerSpareHeight = new Vector2(0, -0.5f);
        foot.Icon("team", Anchor.Left, 24, Theme.Muted);
        tier.label_cardcount = foot.Label("", Anchor.Left.Inset(32, 0), 180, Theme.Numeral.Sized(20), TextAlignment.Left);
        SceneObject handle = foot.Group("Handle", Anchor.Right, (120, 40));
        tier.go_button = handle;
        handle.ButtonFace(Text("League_Cards"), Theme.Secondary);
        handle.Pressable(null, tier.OnClick_UpDown);
        tier.tf_btnarrow = handle.Icon("up", Anchor.Right.Inset(12, 0), 18).Transform;
        // The tier's cards, three to a row, slide up over the ballpark and back down to a single row above the foot; what lies
        // outside the card's body is cut away.
        float windowY = WindowTop - (WindowHeight / 2f);

        // The back that hides the ballpark while the cards are raised fills their window, under the tier's name, which shows all the while.
        tier.go_backimg = card.SubPanel("Back layer", BackDepth).Owner
            .Image("panel", (0, windowY), (376, (int)WindowHeight), Theme.Navy).Named("Back").Owner;
        tier.go_backimg.Add<ScreenAnchor>().StretchesHeight = true;

        // With it, a small badge takes the hidden one's place in the band, beside the tier's number and clear of the word that marks
        // the player's own tier in the band's middle.
        Sprite badge = tier.go_backimg.Image("league_badge_1", (-100, 250 - windowY), (52, 52)).Named("Badge");
        badge.Owner.Add<TierBadge>().Badge = badge;
        badge.Owner.KeptToTallTop();
        SceneObject window = card.Group("Cards window", (0, windowY));
        Panel clip = window.Add<Panel>();
        (clip.Depth, clip.Clips, clip.ClipSize) = (CardsDepth, true, new Vector2(376, WindowHeight));

        // Raised, the rows beyond the third scroll up into the window; lowered, the list rests.
        tier.m_CardsView = window.Add<ScrollView>();
        (tier.m_CardsView.Movement, tier.m_CardsView.Enabled) = (ScrollMovement.Vertical, false);
        tier.m_grid = card.Group("Cards", (0, 0)).Add<Grid>();
        tier.m_grid.Transform.SetParent(window.Transform, keepWorldPose: true);
        (tier.m_grid.CellWidth, tier.m_grid.CellHeight, tier.m_grid.MaxPerLine) = (CardCell.X, CardCell.Y, 3);
        tier.m_grid.Transform.LocalScale = new Vector3(CardScale, CardScale, 1);
        float firstColumn = -CardCell.X * CardScale;
        float halfRow = CardCell.Y * CardScale / 2;
        tier.v3_down = new Vector3(firstColumn, -(WindowHeight / 2f) + halfRow, 0);
        tier.v3_up = new Vector3(firstColumn, (WindowHeight / 2f) - halfRow - 2, 0);

        // At 4:3 the window is 240 pixels taller, and four rows 155 pixels apart fill it.
        TallTierCard tall = card.Add<TallTierCard>();
        (tall.Tier, tall.Window, tall.WindowHeight) = (tier, clip, WindowHeight);
        (tall.CellHeight, tall.CellGrowthPerSpareHeight) = (CardCell.Y, ((((WindowHeight + TallSpare) / 4) / CardScale) - CardCell.Y) / TallSpare);
        return tier;
    }

    /// <summary>Keeps a part of a card that stretches on a taller screen as far from the card's top as on a screen of the layout's.</summary>
    private static SceneObject KeptToTallTop(this SceneObject part)
    {
        part.Add<ScreenAnchor>().ShiftPerSpareHeight = new Vector2(0, 0.5f);
        return part;
    }

    private static SceneObject Up() => Panel("PvpLeague_Up", depth: 90, ui =>
    {
        var up = ui.Add<PvpLeague_Up>();
        ui.Backdrop();
        SceneObject card = ui.TitledCard(Text("League_Up_Title"), Anchor.Center, (520, 440), out _);
        up.tf_stadiumparent = card.Group("Stadium", (0, 40)).Transform;
        up.label_league = card.Label("", (0, -110), 440, Theme.Banner.Sized(36).In(Theme.Amber));
        card.Label(Text("League_Up_Tap"), Anchor.Bottom.Inset(0, 24), 400, Theme.Small);
        // The tap that closes it lies over the tier's badge, which the popup puts just above its own card.
        ui.SubPanel("Tap layer", depth: 92).Owner.TouchArea("Touch", (0, 0), (1280, 720), up.OnClick_Touch);
        up.m_Animator = card.Animate(new KeyedClip("Arrive", 0.4f).Fade("", (0, 0), (0.3f, 1)), new KeyedClip("AfterClick", 0.5f).Fade("", (0, 1), (0.5f, 0)));
        up.m_Animator.PlaysOnEnable = true;
    });

    private static SceneObject Match() => Panel("PvpLeague_Match", depth: 60, ui =>
    {
        var match = ui.Add<PvP_Match>();
        ui.Backdrop(Theme.Midnight with { A = 0.9f });
        SceneObject card = ui.TitledCard(Text("Match_Title"), Anchor.Center, (560, 448), out _);

        // On a screen taller than the layout, as 4:3 is, the card stands taller and a little larger, and what it holds stacks down its
        // middle: the ball, larger, over the time waited, then the facts and the buttons.
        card.TallerOnTallScreens().Add<ScreenAnchor>().GrowthPerSpareHeight = 0.1f / TallSpare;

        // The ball and the time waited stand side by side above the middle, which the wait for the server covers with its arc.
        SceneObject ball = card.Disc((-150, 64), 120, Theme.Raised).Named("Searching").Owner;
        ball.Icon("ball", Anchor.Center, 64);
        ball.Ring(Anchor.Center, 136, Theme.Amber).Owner.Pulsing(1.12f, 0.8f);
        ScreenAnchor stacked = ball.Add<ScreenAnchor>();
        (stacked.ShiftPerSpareHeight, stacked.GrowthPerSpareHeight) = (new Vector2(150, 62) / TallSpare, 0.2f / TallSpare);
        match.label_processTime = card.Label("00:00", (100, 96), 200, Theme.Banner.Sized(44));
        match.label_processTime.Owner.Add<ScreenAnchor>().ShiftPerSpareHeight = new Vector2(-100, -95) / TallSpare;
        SceneObject row = card.Plate((0, -84), (480, 56), Theme.Raised).Named("Facts").Owner;
        row.Add<ScreenAnchor>().ShiftPerSpareHeight = new Vector2(0, -42) / TallSpare;
        row.Label(Text("Match_Expected"), Anchor.Left.Inset(16, 0), 120, Theme.Small);
        match.label_expectTime = row.Label("", Anchor.Left.Inset(132, 0), 72, Theme.Numeral.Sized(20));
        row.Icon("trophy", Anchor.Left.Inset(220, 0), 20, Theme.Amber);
        match.label_lp = row.Label("", Anchor.Left.Inset(248, 0), 96, Theme.Numeral.Sized(20));
        row.Label(Text("Match_Tier"), Anchor.Right.Inset(56, 0), 60, Theme.Small);
        match.label_tier = row.Label("", Anchor.Right.Inset(20, 0), 36, Theme.Numeral.Sized(20).In(Theme.Amber));
        // The buttons stand centred side by side; Cancel stands alone in the middle where the computer match is not offered.
        Grid buttons = card.Group("Buttons", (0, -174)).Add<Grid>();
        buttons.Owner.Add<ScreenAnchor>().ShiftPerSpareHeight = new Vector2(0, -78) / TallSpare;
        (buttons.CellWidth, buttons.Pivot) = (240, Pivot.Center);
        buttons.Owner.Button(Text("Match_Cancel"), Anchor.Center, Theme.Secondary, match.OnClick_Back, "close", (208, 52));
        match.btn_aimatch = buttons.Owner.Button(Text("Match_AI"), Anchor.Center, Theme.Primary, match.OnClick_AIMatch, "auto", (208, 52));
        ui.Hidden();
    });
}
