/*
 * Builds two result panels and wires their labels, sprites and buttons into the game's managers.
 * `InningSummary` shows two team rows made by `Line` under shared column headings. `PvPResult`
 * stacks the outcome, the score card, the reward and the buttons, with `Gain` and `AddReward`
 * making the smaller parts. Text that depends on the match starts empty, for the managers to fill
 * through the fields set here.
 */
using static Rosin.Content.Kit;

namespace Rosin.Content;

/// <summary>The summaries after half an inning and after a PvP match.</summary>
internal static class ResultPanels
{
    /// <summary>
    /// The column centres serve both the headings on the card and the figures in the rows. They
    /// line up because a row is centred on the card, so moving a row sideways would break the
    /// columns.
    /// </summary>
    private const int RunsX = 72;
    private const int HitsX = 144;
    private const int ErrorsX = 200;

    /// <summary>The outcome's line: high enough that the title stands in its own room, well clear of the score card's top.</summary>
    private const int TitleY = 272;

    public static SceneObject InningSummary() => Panel("Inning summary", depth: 25, ui =>
    {
        var summary = ui.Add<VLUIEndInningManager>();
        ui.Group("Summary", Anchor.Bottom.Inset(88), (528, 192)).Entering(0, -48, slide =>
        {
            SceneObject card = slide.Card("Card", Anchor.Center, (528, 192), Theme.Glass);
            summary.label_inning = card.Label("", Anchor.TopLeft.Inset(36, 16), 240, Theme.Heading.Sized(26).In(Theme.Amber));
            card.Label("R", (RunsX, 60), 40, Theme.Tag);
            card.Label("H", (HitsX, 60), 40, Theme.Tag);
            card.Label("E", (ErrorsX, 60), 40, Theme.Tag);
            (summary.m_pTopTeamName, summary.m_pTopScore, summary.m_pTopHits, summary.m_pTopError) = Line(card, 8);
            (summary.m_pBottomTeamName, summary.m_pBottomScore, summary.m_pBottomHits, summary.m_pBottomError) = Line(card, -52);
        });
    });

    public static SceneObject PvPResult() => Panel("Match result", depth: 50, ui =>
    {
        var result = ui.Add<VLUIEndGameManager>();
        ui.Add<Curtain>();
        ui.Backdrop();
        result.go_winlight = ui.Image("glow", (0, 256), (900, 320), Theme.Amber with { A = 0.4f }).Owner.Pulsing(1.15f, 1.2f);
        // The three titles share one spot, so one at a time should be visible. Their order in the
        // array is win, lose, draw, and must stay so for the field's users.
        result.gos_winlosedraw =
        [
            .. new[] { ("Final_Win", Theme.Amber), ("Final_Lose", Theme.Muted), ("Final_Draw", Theme.White) }
                .Select(outcome => ui.Label(Text(outcome.Item1), (0, TitleY), 800, Theme.Banner.In(outcome.Item2).Outlined).Owner),
        ];

        SceneObject card = ui.Card("Score", (0, 56), (800, 240));
        (result.sprite_leftprofile, result.sprite_leftframe) = card.Profile((-272, 40), 112);
        (result.sprite_rightprofile, result.sprite_rightframe) = card.Profile((272, 40), 112);
        result.label_leftname = card.Label("", (-272, -48), 224, Theme.Heading);
        result.label_rightname = card.Label("", (272, -48), 224, Theme.Heading);
        result.label_leftscore = card.Label("", (-88, 40), 128, Theme.Banner);
        result.label_rightscore = card.Label("", (88, 40), 128, Theme.Banner);
        card.Pill((0, 40), (24, 6), Theme.Muted);
        // The two plates are 128 wide and centred at -72 and 72, which leaves 16 between them.
        result.label_lp = Gain(card, -72, "Result_Rating");
        result.label_scorebelow = Gain(card, 72, "Score_Box");
        AddReward(result, result.go_rewardbox = ui.Card("Reward", (0, -136), (400, 112), Theme.Raised));

        SceneObject buttons = result.go_buttons = ui.Group("Buttons");
        buttons.Button(Text("Result_Exit"), (-128, -264), Theme.Secondary, result.OnClick_Exit, "home", (224, 56));
        buttons.Button(Text("Result_PlayAgain"), (128, -264), Theme.Primary, result.OnClick_Play, "replay", (224, 56));
        // The slot lies on the buttons' row but outside their group, so hiding `go_buttons` does
        // not hide what is placed here.
        result.LeavingSlot = ui.Group("Leaving", (0, -264)).Transform;
    });

    /// <summary>
    /// Returns the labels in the order in which `InningSummary` unpacks them. Runs, hits and errors
    /// share a type, so a swap would compile and put figures under the wrong heading.
    /// </summary>
    private static (Label Name, Label Runs, Label Hits, Label Errors) Line(SceneObject card, int y)
    {
        SceneObject row = card.Plate((0, y), (496, 52)).Owner;
        return (
            row.Label("", Anchor.Left.Inset(20), 256, Theme.Heading.Sized(24)),
            row.Label("", (RunsX, 0), 56, Theme.Numeral),
            row.Label("", (HitsX, 0), 48, Theme.Body.In(Theme.Muted)),
            row.Label("", (ErrorsX, 0), 48, Theme.Body.In(Theme.Muted)));
    }

    /// <summary>
    /// Captions the plate with a fixed text and returns the empty label beneath it, which takes the
    /// value.
    /// </summary>
    private static Label Gain(SceneObject card, int x, string textKey)
    {
        SceneObject plate = card.Plate((x, -64), (128, 64)).Owner;
        plate.Label(Text(textKey), (0, 18), 112, Theme.Tag);
        return plate.Label("", (0, -10), 112, Theme.Heading.Sized(26));
    }

    /// <summary>
    /// Makes two alternatives in the same place on the card: the box, and the goods given when the
    /// slots are full. They overlap, so showing one calls for hiding the other.
    /// </summary>
    private static void AddReward(VLUIEndGameManager result, SceneObject card)
    {
        SceneObject box = result.go_box = card.Group("Box");
        result.sprite_boximage = box.Image("Box_close", (-136, 0), (88, 88));
        box.Label(Text("Result_Reward"), (52, 20), 248, Theme.Tag, TextAlignment.Left);
        result.label_boxname = box.Label("", (52, -12), 248, Theme.Heading.Sized(26), TextAlignment.Left);

        // Hidden from the start, which makes the box the panel's initial state.
        SceneObject goods = result.go_fullslot = card.Group("Goods").Hidden();
        result.sprite_moneyicon = goods.Icon("item_11", (-136, 0), 80);
        goods.Label(Text("Result_SlotsFull"), (52, 20), 248, Theme.Tag, TextAlignment.Left);
        result.sprite_moneypriceicon = goods.Icon("gold", (-60, -12));
        // Starts further right than the box's name, at -40 instead of -72, to make room for the
        // price icon, and ends at the same 176: 68 + 108 here, 52 + 124 there.
        result.label_money = goods.Label("", (68, -12), 216, Theme.Heading.Sized(26), TextAlignment.Left);
    }
}
