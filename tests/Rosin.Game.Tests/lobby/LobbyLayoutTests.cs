using Rosin.Dev;

namespace Rosin.Tests;

public class LobbyLayoutTests
{
    private static IEnumerable<KeyValuePair<string, Func<HeadlessHost, IEnumerable<string>>>> AllScenes =>
        ScreenStates.Scenes.Concat(CardScreenShots.Scenes);

    public static TheoryData<string> Scenes => [.. AllScenes.Select(scene => scene.Key)];

    [IsolatedTheory]
    [MemberData(nameof(Scenes))]
    public void Every_lobby_screen_fits_each_window_clear_of_its_other_controls_in_words_that_the_font_can_show(string scene)
    {
        using var host = new HeadlessHost();
        GameContent.Boot();
        List<string> faults = [];
        int moments = 0;

        foreach (string moment in AllScenes.First(each => each.Key == scene).Value(host))
        {
            moments++;
            foreach ((int width, int height) in PanelStates.Sizes)
            {
                host.Resize(width, height);
                host.RunFrames(2);
                faults.AddRange(LayoutCheck.FindFaults().Select(fault => $"{moment} at {width}×{height}: {fault}"));
            }

            host.Resize(PanelStates.Sizes[0].Width, PanelStates.Sizes[0].Height);
            host.RunFrames(2);
        }

        Assert.True(moments > 0);
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    [IsolatedFact]
    public void The_check_names_covered_letters_a_row_cut_by_a_still_window_a_dropped_menu_cut_by_a_sliding_one_and_a_list_that_wastes_its_start()
    {
        using var host = new HeadlessHost();
        GameContent.Boot();
        Kit.ScreenRoot("Screen", ScreenOrder.Lobby, ui =>
        {
            // A badge put on a name after it, in the same layer, hides it; a shade over a price dims it and leaves it legible.
            ui.Label("Mina Goldbriar", Anchor.TopLeft.Inset(40, 40), 240, Theme.Heading);
            ui.Image("panel", Anchor.TopLeft.Inset(120, 40), (48, 32), Theme.Amber).Named("Badge");
            ui.Label("1,200", Anchor.TopLeft.Inset(40, 120), 240, Theme.Heading);
            ui.Block(Anchor.TopLeft.Inset(40, 120), (240, 32), Theme.Midnight with { A = 0.55f }).Named("Shade");

            // A menu in a layer of its own lies over the screen by design.
            ui.Label("Collection", Anchor.TopLeft.Inset(40, 200), 240, Theme.Heading);
            ui.SubPanel("Menu layer", depth: 5).Owner.Card("Menu", Anchor.TopLeft.Inset(40, 190), (240, 60), Theme.Navy);

            // A window that does not scroll ends on half a row.
            SceneObject window = ui.Group("Window", Anchor.Left.Inset(400, 0), (200, 100));
            Panel clip = window.Add<Panel>();
            (clip.Clips, clip.ClipSize) = (true, new Vector2(200, 100));
            window.Label("Row one", (0, 30), 180, Theme.Heading).Named("Whole");
            window.Label("Row two", (0, -48), 180, Theme.Heading).Named("Half");
            window.Label("Row three", (0, -160), 180, Theme.Heading).Named("Away");

            // A strip that a drag slides through its window may run past the window's edges, but a menu dropped from one of its
            // items stands over the strip, and the window must not cut it.
            SceneObject slide = ui.Group("Slide", Anchor.Right.Inset(40, 0), (300, 160));
            Panel slideClip = slide.Add<Panel>();
            (slideClip.Clips, slideClip.ClipSize, slideClip.ClipSoftness) = (true, new Vector2(300, 160), new Vector2(48, 0));
            SceneObject strip = slide.Group("Strip", (0, 0));
            DragObject drag = slide.Group("Drag", (0, -70), (300, 16)).With(area => area.Get<Widget>()!.MakeTouchable()).Add<DragObject>();
            (drag.tf_MovingObj, drag.Min, drag.Max) = (strip.Transform, -600, 0);
            strip.SubPanel("Far card", depth: 3).Owner.Label("Far card", (160, 40), 180, Theme.Heading);
            strip.Group("Sort", (0, 0)).SubPanel("Drop", depth: 4).Owner.Label("Dropped", (160, -40), 180, Theme.Heading);

            // A row of cards that starts far into its window and runs out of it, and one that scrolls from its edge; both fade their
            // cards out at their sides.
            ScrollView row = ui.Scroller("Tiers", Anchor.Bottom.Inset(0, 120), (1000, 120), depth: 2, ScrollMovement.Horizontal);
            row.Panel.ClipSoftness = new Vector2(48, 0);
            SceneObject cards = row.Owner.Group("Cards", (0, 0));
            for (int i = 0; i < 6; i++)
            {
                cards.Image("panel", (-200 + (i * 240), 0), (200, 100), Theme.Navy).Named($"Card {i}");
            }

            ScrollView list = ui.Scroller("Picks", Anchor.Bottom.Inset(0, 8), (1000, 100), depth: 2, ScrollMovement.Horizontal);
            list.Panel.ClipSoftness = new Vector2(48, 0);
            for (int i = 0; i < 6; i++)
            {
                list.Owner.Image("panel", (-400 + (i * 240), 0), (200, 80), Theme.Navy).Named($"Pick {i}");
            }
        });
        host.RunFrames(2);

        string[] faults = [.. LayoutCheck.FindFaults()];

        Assert.Contains("Label \"Mina Goldbriar\" is covered by Badge", faults);
        Assert.Contains(faults, fault => fault.StartsWith("Window/Half is cut off by the edge of Window", StringComparison.Ordinal));
        Assert.Contains(faults, fault => fault.StartsWith("Tiers/View leaves", StringComparison.Ordinal));
        Assert.Contains(faults, fault => fault.StartsWith("Slide/Strip/Sort/Drop/Label is cut off by the edge of Slide", StringComparison.Ordinal));
        Assert.DoesNotContain(faults, fault => fault.Contains("1,200", StringComparison.Ordinal) || fault.Contains("Collection", StringComparison.Ordinal)
            || fault.Contains("Whole", StringComparison.Ordinal) || fault.Contains("Away", StringComparison.Ordinal)
            || fault.Contains("Picks", StringComparison.Ordinal) || fault.Contains("Far card", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each fault on a screen of its own, with what the check must say of it; a fixture named "sound" is the same screen laid out
    /// well, of which the check must say nothing.
    /// </summary>
    public static TheoryData<string, string?> Faults => new()
    {
        { "coach over the count-down", "Score box/Count-down \"05h 39m\" is covered by Step/Bubble" },
        { "coach over a dimmed lobby", null },
        { "coach beside the count-down", null },
        { "words shrunk past their box", "Label runs \"Contact +3 with the bases empty\" past its box" },
        { "words in a box of their size", null },
        { "track cut by the screen's edge", "Track is cut off by the edge of the screen" },
        { "band across the screen", null },
        { "backdrop drawn for a narrower window", "Backdrop ends 380 pixels short of the right edge of the screen" },
        { "backdrop across the screen", null },
        { "list cut hard at the screen's edge", "Row/View/Card 5 runs off the right edge of the screen" },
        { "list faded out at the screen's edge", "Row/View/Card 5 runs off the right edge of the screen" },
        { "list faded out short of the screen's edge", null },
        { "list faded out at its card's edge", "Row/View/Card 2 runs off the right edge of Frame" },
        { "list faded out well inside its card", null },
        { "list cut hard inside its card", "Row/View/Card 2 is cut off hard at the right edge of Row/View" },
        { "list faded out inside its card", null },
        { "list scrolled short of its far edge", "Row/View leaves 72 pixels empty after its last item and cuts its first" },
        { "list scrolled to its far edge", null },
        { "badge in a layer over a word of its card", "Card/Yours/Word \"Your tier\" is covered by Card/Layer/Badge" },
        { "menu in a layer over a word of its card", null },
        { "title over a word under a light shade", "Plate/Rating \"LEAGUE RATING\" shows through under Step/Title \"You got\"" },
        { "title over a word under a solid shade", null },
        { "card with a hole in its body", "Card/Back leaves" },
        { "card with even rows", null },
        { "cards in a row at two heights", "Row/Left and Row/Right stand side by side with their tops 28 pixels apart" },
        { "cards in a row at one height", null },
        { "ring beside the card it marks", "Step/Frame rings nothing" },
        { "ring on the card it marks", null },
        { "button on another screen's card", "Emotes/Chat covers Skills/Card" },
        { "button below another screen's card", null },
        { "count past its target", null },
        { "count past its target beside a bar short of full", "Count/Copies shows \"6/2\" beside a bar filled to 50" },
        { "count at its target", null },
        { "count behind its bar", "Count/Copies shows \"1/2\" beside a bar filled to 88" },
        { "height and weight", null },
        { "target with no count", "Friends/Most shows \"/0\", a target with no count before it" },
        { "target far from its count", "Level/Need shows \"/190\", a target with no count before it" },
        { "target just after its count", null },
        { "chips of a card that touch", "Card/Position at" },
        { "chips of a card with a word squeezed onto the next", "Card/Position at" },
        { "chips of a card apart", null },
    };

    [IsolatedTheory]
    [MemberData(nameof(Faults))]
    public void The_check_names_letters_hidden_under_a_light_veil_words_that_run_past_their_box_a_picture_cut_by_the_edge_and_a_button_on_a_card(
        string fixture, string? fault)
    {
        using var host = new HeadlessHost();
        GameContent.Boot();
        Kit.ScreenRoot("Screen", ScreenOrder.Lobby, ui =>
        {
            switch (fixture)
            {
                case "coach over the count-down" or "coach over a dimmed lobby" or "coach beside the count-down":
                    ui.Group("Score box").Label("05h 39m", Anchor.BottomLeft.Inset(40, 240), 200, Theme.Heading).Named("Count-down");
                    break;
                case "words shrunk past their box":
                    ui.Label("Contact +3 with the bases empty", Anchor.Center, 24, Theme.Heading);
                    break;
                case "words in a box of their size":
                    ui.Label("Contact +3 with the bases empty", Anchor.Center, 600, Theme.Heading);
                    break;
                case "track cut by the screen's edge":
                    ui.Image("panel", Anchor.Right.Move(80, 0), (400, 64), Theme.Navy).Named("Track");
                    break;
                case "button on another screen's card" or "button below another screen's card":
                    ui.Group("Skills").Card("Card", Anchor.TopLeft.Inset(24, 200), (304, 50), Theme.Navy);
                    ui.Group("Emotes").Button("", Anchor.TopLeft.Inset(24, fixture.Contains("below", StringComparison.Ordinal) ? 264 : 232),
                        Theme.Quiet, null, "chat", (48, 48)).Named("Chat");
                    break;
                case "count past its target" or "count past its target beside a bar short of full" or "count at its target" or "count behind its bar":
                    SceneObject count = ui.Group("Count", Anchor.Center, (200, 20));
                    count.Meter("Bar", Anchor.Center, (200, 20), Theme.Amber).Value =
                        fixture.Contains("behind", StringComparison.Ordinal) ? 0.88f : fixture.Contains("short", StringComparison.Ordinal) ? 0.5f : 1;
                    count.Label(fixture.Contains("past", StringComparison.Ordinal) ? "6/2" : fixture.Contains("behind", StringComparison.Ordinal) ? "1/2" : "2/2",
                        Anchor.Center, 120, Theme.Heading).Named("Copies");
                    break;
                case "target with no count":
                    ui.Group("Friends", Anchor.Center, (240, 40)).Label("/0", Anchor.Right, 64, Theme.Small, TextAlignment.Right).Named("Most");
                    break;
                case "target far from its count" or "target just after its count":
                    SceneObject level = ui.Group("Level", Anchor.Center, (272, 40));
                    level.Label("34", fixture.Contains("far", StringComparison.Ordinal) ? Anchor.Left : Anchor.Right.Inset(64), 80, Theme.Heading,
                        fixture.Contains("far", StringComparison.Ordinal) ? TextAlignment.Left : TextAlignment.Right);
                    level.Label("/190", Anchor.Right, 64, Theme.Small, TextAlignment.Left).Named("Need");
                    break;
                case "height and weight":
                    ui.Label("170/66", Anchor.Center, 120, Theme.Heading);
                    break;
                case "list cut hard at the screen's edge" or "list faded out at the screen's edge" or "list faded out short of the screen's edge"
                    or "list scrolled short of its far edge" or "list scrolled to its far edge":
                    // A window that ends short of the screen's edges cuts its cards cleanly; one that reaches them leaves cards hanging off.
                    int across = fixture.Contains("at the screen's edge", StringComparison.Ordinal) ? 1280 : 1200;
                    ScrollView row = ui.Scroller("Row", Anchor.Center, (across, 240), depth: 2, ScrollMovement.Horizontal);
                    row.Panel.ClipSoftness = new Vector2(fixture.Contains("cut hard", StringComparison.Ordinal) ? 0 : 48, 0);
                    for (int i = 0; i < 8; i++)
                    {
                        row.Owner.Image("panel", (-560 + (i * 240), 0), (200, 200), Theme.Navy).Named($"Card {i}");
                    }

                    // The far end stands clear of the fade; a window widened after the scroll would leave room past it.
                    float scrolled = fixture.Contains("scrolled short", StringComparison.Ordinal) ? 740 : fixture.Contains("far edge", StringComparison.Ordinal) ? 668 : 0;
                    row.Panel.Scroll(new Vector2(-scrolled, 0));
                    break;
                case "list cut hard inside its card" or "list faded out inside its card" or "list faded out at its card's edge"
                    or "list faded out well inside its card":
                    if (fixture.Contains("its card's edge", StringComparison.Ordinal) || fixture.Contains("well inside", StringComparison.Ordinal))
                    {
                        ui.Image("panel", Anchor.Center, (fixture.Contains("well", StringComparison.Ordinal) ? 700 : 620, 260), Theme.Navy).Named("Frame");
                    }

                    ScrollView inside = ui.Scroller("Row", Anchor.Center, (600, 240), depth: 2, ScrollMovement.Horizontal);
                    inside.Panel.ClipSoftness = new Vector2(fixture.Contains("faded", StringComparison.Ordinal) ? 48 : 0, 0);
                    for (int i = 0; i < 5; i++)
                    {
                        inside.Owner.Image("panel", (-200 + (i * 240), 0), (200, 200), Theme.Navy).Named($"Card {i}");
                    }

                    break;
                case "ring beside the card it marks" or "ring on the card it marks":
                    ui.Group("Collection").Image("panel", Anchor.Center.Move(215, 155), (140, 165), Theme.Navy).Named("Card");
                    break;
                case "badge in a layer over a word of its card" or "menu in a layer over a word of its card":
                    SceneObject card = ui.Group("Card", Anchor.Center, (376, 600));
                    card.Image("panel", Anchor.Center, (376, 600), Theme.Navy).Named("Back");
                    card.Group("Yours", Anchor.Top.Inset(0, 14), (120, 28)).Label("Your tier", Anchor.Center, 112, Theme.Heading).Named("Word");
                    SceneObject layer = card.SubPanel("Layer", depth: 5).Owner;
                    if (fixture.StartsWith("badge", StringComparison.Ordinal))
                    {
                        layer.Image("panel", (0, 272), (64, 64), Theme.Amber).Named("Badge");
                    }
                    else
                    {
                        layer.Button("Sort", Anchor.Center.Move(0, 272), Theme.Secondary);
                    }

                    break;
                case "title over a word under a light shade" or "title over a word under a solid shade":
                    ui.Group("Plate", Anchor.Top.Inset(0, 80), (240, 40)).Label("LEAGUE RATING", Anchor.Center, 200, Theme.Heading).Named("Rating");
                    break;
                case "card with a hole in its body" or "card with even rows":
                    SceneObject body = ui.Group("Card", Anchor.Center, (400, 400));
                    body.Image("panel", Anchor.Center, (400, 400), Theme.Navy).Named("Back");
                    int[] rows = fixture.Contains("hole", StringComparison.Ordinal) ? [160, 110, -160] : [160, 60, -40, -140];
                    foreach (int y in rows)
                    {
                        body.Label($"Row at {y}", Anchor.Center.Move(0, y), 300, Theme.Heading);
                    }

                    break;
                case "cards in a row at two heights" or "cards in a row at one height":
                    SceneObject cardRow = ui.Group("Row", Anchor.Center, (640, 460));
                    cardRow.Image("panel", Anchor.Center.Move(-160, 0), (300, 400), Theme.Navy).Named("Left");
                    cardRow.Image("panel", Anchor.Center.Move(160, fixture.Contains("two", StringComparison.Ordinal) ? -28 : 0), (300, 400), Theme.Navy)
                        .Named("Right");
                    break;
                case "backdrop drawn for a narrower window" or "backdrop across the screen":
                    int wide = fixture.Contains("narrower", StringComparison.Ordinal) ? 900 : 1280;
                    ui.Image("panel", Anchor.Left, (wide, 720), Theme.Navy).Named("Backdrop");
                    break;
                case "band across the screen":
                    ui.Image("panel", Anchor.Top, (1400, 64), Theme.Navy).Named("Band");
                    break;
                case "chips of a card that touch" or "chips of a card apart" or "chips of a card with a word squeezed onto the next":
                    // The position's and the grade's chips along a card's top, 2 or 16 pixels apart.
                    SceneObject chips = ui.Group("Card", Anchor.Center, (200, 236));
                    chips.Image("panel", Anchor.Center, (200, 236), Theme.Navy).Named("Back");
                    int half = fixture.Contains("touch", StringComparison.Ordinal) ? 42 : 49;
                    bool squeezed = fixture.Contains("squeezed", StringComparison.Ordinal);
                    chips.Pill(Anchor.Center.Move(-half, 100), (82, 26), Theme.Midnight).Named("Position").Owner
                        .Label(squeezed ? "Designated hitter" : "Outfielder", Anchor.Center, squeezed ? 140 : 74, Theme.Tag.Sized(16)).Named("Role");
                    chips.Pill(Anchor.Center.Move(half, 99), (82, 30), Theme.Midnight).Named("Grade").Owner
                        .Label("NORMAL", Anchor.Center, 74, Theme.Tag.Sized(18)).Named("Word");
                    break;
            }
        });

        // A coach's tip over a lobby that stays readable under its light veil, as a tutorial's is; a popup's shade sets the lobby apart.
        if (fixture.StartsWith("coach", StringComparison.Ordinal))
        {
            Kit.ScreenRoot("Coach", ScreenOrder.Popup, ui =>
            {
                SceneObject step = ui.Group("Step");
                // The dimmed lobby lies under a dialog's own shade.
                step.Backdrop(fixture == "coach over a dimmed lobby" ? null : Theme.Midnight with { A = 0.45f });
                step.Card("Bubble", fixture == "coach beside the count-down" ? Anchor.Center.Move(50, -72) : Anchor.BottomLeft.Inset(20, 220),
                    (544, 136), Theme.Navy);
            });
        }

        // A popup's title over the lobby's letters, with a shade between that lets them show through or hides them.
        if (fixture.StartsWith("title", StringComparison.Ordinal))
        {
            Kit.ScreenRoot("Reward", ScreenOrder.Popup, ui =>
            {
                SceneObject step = ui.Group("Step");
                step.Backdrop(Theme.Midnight with { A = fixture.Contains("light", StringComparison.Ordinal) ? 0.94f : 1f });
                step.Label("You got", Anchor.Top.Inset(0, 76), 600, Theme.Title).Named("Title");
            });
        }

        // A lesson's ring round the card that the player is to press, or where the card stood in an older layout.
        if (fixture.StartsWith("ring", StringComparison.Ordinal))
        {
            Kit.ScreenRoot("Lesson", ScreenOrder.Popup, ui => ui.Group("Step").Image("card_select",
                fixture.Contains("beside", StringComparison.Ordinal) ? Anchor.Center.Move(300, 20) : Anchor.Center.Move(215, 155), (164, 189),
                Theme.Amber).Named("Frame"));
        }

        host.RunFrames(2);

        string[] faults = [.. LayoutCheck.FindFaults()];
        if (fault == null)
        {
            Assert.True(faults.Length == 0, string.Join(Environment.NewLine, faults));
        }
        else
        {
            Assert.True(faults.Any(each => each.StartsWith(fault, StringComparison.Ordinal)), string.Join(Environment.NewLine, faults));
        }
    }

    /// <summary>
    /// The faults that players met on the lobby's screens, each put back on the real screen at the size where it showed: the scene and
    /// its moment, the window, and what the check must say.
    /// </summary>
    public static TheoryData<string, string, string, int, int, string> PutBack => new()
    {
        { "sort list cut at the right", "CardMenu", "sort at the edge", 1280, 720, "SortMenu.* (is cut off|runs off)" },
        { "sort list cut at the right", "CardMenu", "sort at the edge", 1920, 1080, "SortMenu.* (is cut off|runs off)" },
        { "bought over a card's name", "Shop", "daily", 1280, 720, "\"Arlo Lindqvar\" is covered by .*Bought" },
        { "level-up arrow over the rarity", "CardMenu", "lineup", 1920, 1080, "Grade/Label \"NORMAL\" is covered by .*go_enablelvup" },
        { "collection cut at the right", "CardMenu", "collection", 1280, 720, "Collection.* (is cut off|runs off)" },
        { "collection cut at the right", "CardMenu", "collection", 1920, 1080, "Collection.* (is cut off|runs off)" },
        { "league list over its header", "League", "cards", 1280, 720, "Band/.* is covered by .*Back layer" },
        { "league list ending in a cut row", "League", "last cards", 1280, 720, "Cards window/Cards/PlayerCard.* is cut off" },
        { "question mark over the box's name", "Shop", "open now", 1280, 720, @"""Open now\?"" is covered by Card/Box/Contents" },
        { "reward track cut at the edge", "Profile", "season", 1280, 720, "Profile/Track.* is cut off by the edge of the screen" },
        { "coach over the box timer", "Tutorial", "step 01", 1280, 720, "Countdown/Label .* is covered by Steps/Step 01/Coach" },
        { "coach over the lit line-up card", "Tutorial", "step 15", 1280, 720, "Steps/Step 15/Coach/.* covers Cards/Line-up/PlayerCard/.*, which stands lit over the shade" },
        { "lesson's line-up card left where it stands on the layout's width", "Tutorial", "step 15", 2560, 1080, "Cards/Line-up/PlayerCard/.* stands lit over the shade on none of the cards of its size" },
        { "league row laid out for a narrower screen", "League", "tiers", 2560, 1080, "Tiers/View leaves [0-9]+ pixels empty before its first item and cuts its last" },
        { "spinner over the sign-in's subtitle", "Sign-in", "waiting", 1280, 720, "Login_Subtitle .* is covered by Loading/" },
        { "level over the best hitter's name", "Match loading", "loading", 1280, 720, "PlayerCardPos/PlayerCard/Label .* is covered by .*PlayerCard/Level/" },
        { "still to come on the lesson's Skip", "Box", "card", 1280, 720, "Remaining/Counter/.* is covered by LobbyTutorial_Skip" },
        { "lesson's line-up card lit a step early", "Tutorial", "step 13", 1280, 720, "Cards/Line-up/PlayerCard/.* stands lit over the shade on CardMenu/.*, outside the frame of Steps/Step 13/" },
        { "box's summary left of the middle", "Box", "overview", 1280, 720, "Four or fewer stands [0-9]+ pixels left of the middle of its heading .*\"You got\"" },
        { "selection frame reaching over the card below", "Tutorial", "step 14", 1280, 720, "sprite_select1 at .* runs its edge through .*Grid/" },
        { "slot's tag across the lesson's frame", "Tutorial", "step 02", 1280, 720, "Mark/Frame at .* runs its edge through .*Picture/pill" },
        { "shop's names cut at the shelf's start", "Shop", "daily", 1280, 720, "Box/Label \"Normal Box\" is cut at the right edge of Shop/Offers/View" },
        { "shop's names cut at the shelf's start", "Shop", "daily", 1920, 1080, "Box/Label \"Normal Box\" is cut at the right edge of Shop/Offers/View" },
        { "shop's names cut at the shelf's far end", "Shop", "packs", 2560, 1080, "is cut at the left edge of Shop/Offers/View" },
        { "options that only dim the lobby", "Lobby", "options", 1280, 720, "^Backdrop dims the screen behind it and leaves it sharp" },
        { "coach against the league's rating", "Tutorial", "step 02", 1280, 720, "^Steps/Step 02/Coach/.* touches .*League" },
        { "coach against the league's rating", "Tutorial", "step 03", 1920, 1080, "^Steps/Step 03/Coach/.* touches .*League" },
        { "lesson's Skip alone over the box", "Box", "card", 1024, 768, "^LobbyTutorial_Skip stands bright and alone over the shade of " },
    };

    [IsolatedTheory]
    [MemberData(nameof(PutBack))]
    public void The_check_names_each_fault_that_players_met_put_back_on_its_real_screen(
        string fault, string scene, string moment, int width, int height, string named)
    {
        using var host = new HeadlessHost();
        GameContent.Boot();
        using IEnumerator<string> moments = AllScenes.Append(new("Sign-in", SignIn)).Append(new("Match loading", MatchLoading))
            .First(each => each.Key == scene).Value(host).GetEnumerator();
        while (moments.MoveNext() && moments.Current != moment)
        {
        }

        Assert.Equal(moment, moments.Current);
        host.Resize(width, height);
        host.RunFrames(2);
        Faulted.AssertNamed(host, () => PutBackOn(fault), named);
    }

    /// <summary>
    /// At 4:3 the lobby, the loading screen, the shop, the card menu, the league, the wait for an opponent, the profile, the
    /// achievements, the quests, a card's own screen and the opening of a box take the arrangement of their own that fills the
    /// screen's height; the 16:9 one that the check must name, put back, left an empty band across the lobby's middle and above and
    /// below the loading screen's cards, the shop's shelf, the card menu's diamond and collection, the league's tiers, the wait's
    /// card, the profile's track, the list of achievements, the quest cards, a card's particulars, the box under its name and what
    /// the box gave.
    /// </summary>
    [IsolatedTheory]
    [InlineData("Lobby", "main")]
    [InlineData("Match loading", "loading")]
    [InlineData("Shop", "daily")]
    [InlineData("Shop", "packs")]
    [InlineData("CardMenu", "lineup")]
    [InlineData("CardMenu", "replace")]
    [InlineData("CardMenu", "collection")]
    [InlineData("League", "tiers")]
    [InlineData("League", "cards")]
    [InlineData("Match", "waiting")]
    [InlineData("Profile", "card")]
    [InlineData("Profile", "season")]
    [InlineData("Achievements", "list")]
    [InlineData("Quests", "three")]
    [InlineData("CardInfo", "pitcher")]
    [InlineData("Box", "landed")]
    [InlineData("Box", "card")]
    [InlineData("Box", "overview")]
    public void At_four_to_three_the_screen_fills_its_height_where_the_wide_arrangement_left_an_empty_band(string scene, string moment)
    {
        using var host = new HeadlessHost();
        GameContent.Boot();
        using IEnumerator<string> moments = AllScenes.Append(new("Match loading", MatchLoading))
            .First(each => each.Key == scene).Value(host).GetEnumerator();
        while (moments.MoveNext() && moments.Current != moment)
        {
        }

        Assert.Equal(moment, moments.Current);
        host.Resize(1280, 720);
        host.RunFrames(2);
        Assert.Empty(LayoutCheck.BandFaults());
        host.Resize(1024, 768);
        host.RunFrames(2);
        Assert.Empty(LayoutCheck.BandFaults());

        // Backdrops stretch both ways to cover any screen; what stretches only in height belongs to a 4:3 arrangement.
        foreach (ScreenAnchor anchor in SceneObject.FindComponents<ScreenAnchor>())
        {
            (anchor.ShiftPerSpareHeight, anchor.GrowthPerSpareHeight, anchor.StretchPerSpareHeight) = (Vector2.Zero, 0, 0);
            anchor.StretchesHeight &= anchor.StretchesWidth;
        }

        foreach (GridSpread spread in SceneObject.FindComponents<GridSpread>())
        {
            spread.PerSpareHeight = Vector2.Zero;
        }

        // The card menu with no room for a row more keeps its three rows and its diamond as at 16:9, and what a box gave its one line.
        foreach (TallCollection tall in SceneObject.FindComponents<TallCollection>())
        {
            tall.RowHeight = 0;
        }

        foreach (TallRewardLines lines in SceneObject.FindComponents<TallRewardLines>())
        {
            lines.LeastRoom = float.PositiveInfinity;
        }

        host.RunFrames(2);
        Assert.Contains(LayoutCheck.BandFaults(), fault => fault.Contains(LayoutCheck.BandAcross, StringComparison.Ordinal));
    }

    /// <summary>
    /// In rows of four the collection takes fewer columns, and the strip dragged to its far end leaves its last column where rows of three
    /// do, on the screen: at the far end of rows of three it had gone past the screen's left edge, and the window stood empty.
    /// </summary>
    [IsolatedFact]
    public void At_four_to_three_the_collection_dragged_to_its_far_end_ends_on_its_last_column()
    {
        using var host = new HeadlessHost();
        GameContent.Boot();
        using IEnumerator<string> moments = CardScreenShots.Scenes["CardMenu"](host).GetEnumerator();
        while (moments.MoveNext() && moments.Current != "lineup")
        {
        }

        Assert.Equal("lineup", moments.Current);
        CardMenu menu = Assert.Single(SceneObject.FindComponents<CardMenu>(), each => each.Owner.IsActive);
        Transform window = menu.m_DragObject.Transform.Parent!;
        float LastColumnAtTheFarEnd((int Width, int Height) size)
        {
            host.Resize(size.Width, size.Height);
            host.RunFrames(2);
            menu.m_DragObject.tf_MovingObj.LocalPosition = new Vector3(menu.m_DragObject.Min, 0, 0);
            host.RunFrames(2);
            return menu.m_CardMenu_Collection.list_playercard.Where(card => card.Owner.IsActive)
                .Max(card => card.Sprite_cardback_Grade.BoundsIn(window).Right);
        }

        float wide = LastColumnAtTheFarEnd((1280, 720));
        float tall = LastColumnAtTheFarEnd((1024, 768));
        Assert.True(tall > -WidgetRoot.LayoutSize.X / 2, $"the last column ends at {tall}, past the screen's left edge");
        Assert.True(MathF.Abs(tall - wide) <= CardMenuScreen.CellWidth, $"the last column ends at {tall} in rows of four and {wide} in rows of three");
        Assert.All(SceneObject.FindComponents<DragObject>().Where(drag => drag.tf_MovingObj == menu.m_DragObject.tf_MovingObj),
            drag => Assert.Equal(menu.m_DragObject.Min, drag.Min));
    }

    /// <summary>
    /// The shop's popup stacks the copies of a pick, and the last of five stands clear of the player's name and of the words and bar
    /// of the copies owned beside the stack: laid further right, it covered the start of "Copies owned towards the next level".
    /// </summary>
    [IsolatedTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void A_pick_of_five_copies_stacks_its_cards_clear_of_the_words_beside_them(int width, int height)
    {
        using var host = new HeadlessHost();
        GameContent.Boot();
        using IEnumerator<string> moments = ScreenStates.Scenes["Shop"](host).GetEnumerator();
        while (moments.MoveNext() && moments.Current != "buy five")
        {
        }

        Assert.Equal("buy five", moments.Current);
        host.Resize(width, height);
        host.RunFrames(2);
        Shop_BuyPopup popup = Assert.Single(SceneObject.FindComponents<Shop_BuyPopup>(), each => each.Owner.IsActive);
        Assert.Equal(5, popup.list_playercard.Count);
        Transform space = popup.Transform;
        List<Widget> words = [popup.label_pcname, .. popup.go_pcupgrade.Transform.Parent!.Owner.GetAllInChildren<Widget>()
            .Where(widget => widget is Label or Sprite && widget.Owner.IsActive)];
        foreach (PlayerCard card in popup.list_playercard)
        {
            Box face = card.Sprite_cardback_Grade.BoundsIn(space);
            foreach (Widget word in words)
            {
                Box both = face.Intersect(word.BoundsIn(space));
                Assert.False(both.Width > 0 && both.Height > 0, $"{card.Owner.Name} covers {word.Owner.Name} at {both}");
            }
        }
    }

    /// <summary>
    /// The uniform chooser shows five cards whole between the soft sides of its window: the list starts the first card's shadow at the
    /// soft side, and a window as wide as five cards alone put the fifth card's edge in the fade, where the panel cut its frame.
    /// </summary>
    [IsolatedFact]
    public void The_uniform_chooser_shows_five_cards_whole_inside_its_soft_sides()
    {
        using var host = new HeadlessHost();
        GameContent.Boot();
        using IEnumerator<string> moments = CardScreenShots.Scenes["Choosers"](host).GetEnumerator();
        while (moments.MoveNext() && moments.Current != "uniform")
        {
        }

        Assert.Equal("uniform", moments.Current);
        Profile_UniformSet chooser = Assert.Single(SceneObject.FindComponents<Profile_UniformSet>(), each => each.Owner.IsActive);
        Panel window = chooser.m_ScrollView.Panel;
        Transform space = window.Transform;
        Box inner = window.ClipBox.Inset(new Edges(window.ClipSoftness.X, 0, window.ClipSoftness.X, 0));
        Box[] cards = [.. chooser.m_Grid.Transform.Children.Where(card => card.Owner.IsActiveSelf)
            .Select(card => card.Owner.GetAllInChildren<Sprite>().First(sprite => sprite.SpriteName == "panel").BoundsIn(space))
            .OrderBy(card => card.Left).Take(5)];
        Assert.Equal(5, cards.Length);
        Assert.All(cards, card => Assert.True(card.Left >= inner.Left - 0.5f && card.Right <= inner.Right + 0.5f, $"{card} lies outside {inner}"));
    }

    /// <summary>
    /// Every card of the collection tells its grade at each window size: at 4:3, drawn too small for its chips, on the one larger chip
    /// across its top, where before it showed none.
    /// </summary>
    [IsolatedFact]
    public void Every_collection_card_shows_its_grade_at_each_size() =>
        AtEachSize(CardScreenShots.Scenes["CardMenu"], "collection", PlayerCard.PlayerCardKind.a03_Collect, (cards, size) =>
        {
            Assert.NotEmpty(cards);
            foreach (PlayerCard card in cards)
            {
                Label compact = card.Owner.GetAllInChildren<Label>().Single(label => label.Owner.Name == "Compact grade");
                bool shown = (card.label_gradetext.Alpha > 0 && card.label_gradetext.Owner.IsActive)
                    || (compact.Alpha > 0 && compact.Text == card.label_gradetext.Text);
                Assert.True(shown, $"{card.label_name.Text} shows no grade at {size}");
            }
        });

    /// <summary>
    /// The collection's cards of one size all tell their position or none does: "Outfielder", the longest, shrank to fit its chip and
    /// below the least size that reads, so that an outfielder's chip stood empty beside the pitchers' and infielders'.
    /// </summary>
    [IsolatedFact]
    public void Every_collection_card_of_a_size_shows_its_position_or_none_does() =>
        AtEachSize(CardScreenShots.Scenes["CardMenu"], "collection", PlayerCard.PlayerCardKind.a03_Collect, (cards, size) =>
        {
            Assert.Contains(cards, card => card.label_position.Text == Localization.Get("Pos_OutFielder"));
            Assert.Contains(cards, card => card.label_position.Text != Localization.Get("Pos_OutFielder"));
            string[] shown = [.. cards.Select(card => $"{card.label_position.Text} {card.label_position.PrintedFontSize} px: {card.label_position.Alpha > 0}").Distinct()];
            Assert.True(cards.All(card => card.label_position.Alpha > 0) || cards.All(card => card.label_position.Alpha == 0),
                $"at {size}: {string.Join(", ", shown)}");
        });

    /// <summary>
    /// The shop's cards keep each player's name on one line on its plate at every size: at 4:3, on a shelf drawn at 16:9's size, the
    /// name drawn small no longer gives way to its two-line form, which rose over the portrait.
    /// </summary>
    [IsolatedFact]
    public void The_shops_cards_keep_their_names_on_one_line_off_the_portraits_at_each_size() =>
        AtEachSize(ScreenStates.Scenes["Shop"], "daily", PlayerCard.PlayerCardKind.a06_ShopCard, (cards, size) =>
        {
            Assert.NotEmpty(cards);
            foreach (PlayerCard card in cards)
            {
                Label twoLines = card.Owner.GetAllInChildren<Label>().Single(label => label.Owner.Name == "Compact name");
                Assert.True(card.label_name.Alpha > 0 && twoLines.Alpha == 0, $"{card.label_name.Text} is drawn on two lines at {size}");
            }
        });

    /// <summary>Plays a scene up to one of its moments, then checks the shown cards of one kind at each window size.</summary>
    private static void AtEachSize(
        Func<HeadlessHost, IEnumerable<string>> scene, string moment, PlayerCard.PlayerCardKind kind, Action<List<PlayerCard>, string> check)
    {
        using var host = new HeadlessHost();
        GameContent.Boot();
        using IEnumerator<string> moments = scene(host).GetEnumerator();
        while (moments.MoveNext() && moments.Current != moment)
        {
        }

        Assert.Equal(moment, moments.Current);
        foreach ((int width, int height) in PanelStates.Sizes)
        {
            host.Resize(width, height);
            host.RunFrames(2);
            check([.. SceneObject.FindComponents<PlayerCard>().Where(card => card.m_PlayerCardKind == kind && card.Owner.IsActive)], $"{width}×{height}");
        }
    }

    /// <summary>The sign-in screen while it waits for the server.</summary>
    private static IEnumerable<string> SignIn(HeadlessHost host)
    {
        VLUtil.Get_GameObjectCloneFromResources("UI/Prefab/Login");
        WaitingNetwork.Instance!.Active(true);
        host.RunSeconds(0.5);
        yield return "waiting";
    }

    /// <summary>
    /// The loading screen of a match against the computer, with its best hitter's card at the level that the server gives the
    /// computer's players.
    /// </summary>
    private static IEnumerable<string> MatchLoading(HeadlessHost host)
    {
        OfflineMatch.Preload();
        new OfflineMatch(eGameMode.SeasonPlay).Start();
        host.RunFrames(1);
        LoadingUI loading = LoadingUI.Instance;
        TeamData team = Single.TableData.GetTable<TeamTable>().GetTeamData(ServerInfo.Instance.OpponentTeamID)!;
        VLPlayerInfo leadOff = Single.TableData.GetTable<PlayerInfoTable>().GetPlayerInfoData(team.dicEnterPlayer[eEnterOrder.STARTTING_HITTER_1]);
        leadOff.m_ServerPlayerInfo = new pd_PlayerInfo
        {
            Data = new pd_PlayerData { player_seq = leadOff.PlayerSeq, player_idn = leadOff.CardUID, player_level = 3 },
            Stats = new pd_PlayerStatData(),
        };
        loading.Owner.SetActive(false);
        loading.Owner.SetActive(true);
        host.RunFrames(1);
        yield return "loading";
    }

    /// <summary>The lobby tutorial over a box's opening, its Skip shown over the box as it once was.</summary>
    private static void ShowTheLessonsSkip()
    {
        SceneObject lesson = VLUtil.Get_GameObjectCloneFromResources(LobbyTutorial.TemplatePath)!;
        lesson.Get<LessonSkip>()!.Enabled = false;
        lesson.Transform.Find("LobbyTutorial_Skip")!.Owner.SetActive(true);
    }

    /// <summary>What each fault was: where the widget stood, or what showed that should not have.</summary>
    private static void PutBackOn(string fault)
    {
        switch (fault)
        {
            case "sort list cut at the right":
                Faulted.Move("SortPanel/SortMenu", 200, 0);
                break;
            case "bought over a card's name":
                // The mark stood on the name, below the portrait.
                Shop_Card card = SceneObject.FindComponents<Shop_Card>().First(each => each.go_getplayer != null
                    && each.tf_playercardparent.Owner.GetInChildren<PlayerCard>() is { } player && player.label_name.Text == "Arlo Lindqvar");
                card.go_getplayer.SetActive(true);
                PlayerCard shown = card.tf_playercardparent.Owner.GetInChildren<PlayerCard>()!;
                card.go_getplayer.GetInChildren<Label>()!.Transform.Position = shown.label_name.Transform.Position;
                break;
            case "level-up arrow over the rarity":
                Faulted.MoveOnto("Slot 9/PlayerCard/go_enablelvup", "Slot 9/PlayerCard/Grade");
                break;
            case "collection cut at the right":
                Faulted.Move("Strip/Collection", 240, 0);
                break;
            case "league list over its header":
                Faulted.Find("Tier/Back layer/Back").Transform.Parent!.LocalPosition += new Vector3(0, 150, 0);
                break;
            case "league list ending in a cut row":
                Panel window = Faulted.Find("Tier/Cards window").Get<Panel>()!;
                window.ClipSize -= new Vector2(0, 60);
                break;
            case "question mark over the box's name":
                // The box's name stood on the title's line, its start under the question mark.
                Label title = Faulted.Find("Card/Box/Label").Get<Label>()!;
                Label name = Faulted.Find("Contents/SeasonPassRewardBox/Inside/Label").Get<Label>()!;
                Faulted.MoveOnto("Contents/SeasonPassRewardBox/Inside/Label", "Card/Box/Label", ((title.PrintedSize.X + name.PrintedSize.X) / 2) - 12);
                break;
            case "reward track cut at the edge":
                Faulted.Move("Profile/Track", 160, 0);
                break;
            case "spinner over the sign-in's subtitle":
                // The subtitle stood in the middle of the screen, where the wait turns its arc.
                Faulted.Move("LoginScreen/Login_Subtitle", 0, -120);
                break;
            case "level over the best hitter's name":
                // Where the card shows both, the level stood on the name's line.
                PlayerCard best = LoadingUI.Instance.PlayerCardPos.Owner.GetInChildren<PlayerCard>()!;
                best.label_lv.Transform.Parent!.Position = best.label_name.Transform.Position;
                break;
            case "still to come on the lesson's Skip":
                // A new player's first box opens under the lesson, whose Skip once stood in the corner over it; the count once stood
                // there too.
                ShowTheLessonsSkip();
                Faulted.Move("Every box/Remaining", 0, -64);
                break;
            case "lesson's Skip alone over the box":
                ShowTheLessonsSkip();
                break;
            case "options that only dim the lobby":
                // The options once shaded the lobby and left it sharp, where the match's menus blur the field.
                OptionManager.Instance.Transform.Find("Backdrop")!.Get<Sprite>()!.BlursBehind = false;
                break;
            case "coach against the league's rating":
                // High on the lobby the coach once stood 24 pixels higher, his bubble's top on the rating's bottom edge.
                Faulted.Move("Coach", 0, 24);
                break;
            case "lesson's line-up card lit a step early":
                // Both of the lesson's cards once stood lit on the step that points at the new one alone.
                Faulted.Show("Cards/Line-up");
                break;
            case "box's summary left of the middle":
                // The row of rewards once started at a fixed place, and a short one stood left of the middle under its heading.
                Faulted.Move("Overview/Four or fewer", -100, 0);
                break;
            case "selection frame reaching over the card below":
                // The frame once reached down round a replace button below the card.
                Sprite frame = Faulted.Find("Top/Grid/0_2_11_0_7/sprite_select1").Get<Sprite>()!;
                frame.Transform.LocalPosition = new Vector3(0, -6, 0);
                frame.SetSize(220, 270);
                break;
            case "slot's tag across the lesson's frame":
                // The league's tag once stood across the top of the box's slot.
                Faulted.Move("Slot template/Box/Picture/pill", 0, 20);
                break;
            case "league row laid out for a narrower screen":
                // The row once stood where it starts on the layout's own width, and an ultra-wide window cut its fourth tier.
                SceneObject row = SceneObject.FindComponent<PvPLeagueInfo>()!.m_grid!.Owner;
                row.Get<ScreenAnchor>()!.Enabled = false;
                row.Transform.LocalPosition = new Vector3(-440, 0, 0);
                break;
            case "lesson's line-up card left where it stands on the layout's width":
                // The copy once stayed where the line-up's card stands on the layout's own width, left of the menu's on a wide window.
                Transform lineup = Faulted.Find("Cards/Line-up").Transform;
                lineup.LocalPosition = new Vector3(-300, 20, 0);
                lineup.LocalScale = Vector3.One;
                break;
            case "coach over the lit line-up card":
                // The coach once spoke over the card that his pointer lit.
                Faulted.MoveOnto("Steps/Step 15/Coach", "Cards/Line-up");
                break;
            case "shop's names cut at the shelf's start" or "shop's names cut at the shelf's far end":
                // The shelf once ran the screen's width less its margins, and faded out over 48 pixels whatever card its edge cut.
                Shop shop = SceneObject.FindComponent<Shop>()!;
                Panel shelf = shop.m_ScrollView.Panel;
                shelf.ClipSoftness = new Vector2(48, 0);
                shelf.ClipSize = shelf.ClipSize with { X = Math.Max(720f * Screen.Width / Screen.Height, 1280) - (2 * ScrollSideHints.ShelfMargin) };
                shop.m_EndRoom.Enabled = false;
                shop.m_ScrollView.SetScrollAmount(fault.EndsWith("far end", StringComparison.Ordinal) ? 1 : 0, 0);
                break;
            case "coach over the box timer":
                Faulted.MoveOnto("Steps/Step 01/Coach", "Score box/State/Collecting/Countdown");
                break;
        }
    }
}
