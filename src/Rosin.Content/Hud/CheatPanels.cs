/*
 * Builds the cheat menu, its panels and a log window, and hands them to the match HUD, which keeps
 * them in its fields. AddTo is the way in: it runs each builder once, and Adopt hangs the result,
 * hidden, under the HUD's object. A builder lays out a card and ties its buttons to a component
 * that does the work; Card and Rows hold the layout that several of them share. Some buttons get
 * their handlers directly, while others are known by their objects' names, and there the names and
 * the order of building matter.
 */
using static Rosin.Content.Kit;

namespace Rosin.Content;

/// <summary>The developer's cheat menu of a match and its panels. The score bar's developer row opens the menu, in cheat mode only.</summary>
internal static class CheatPanels
{
    /// <summary>
    /// The menu's depth; the cheat panels take one more and the log two more, so each group has its
    /// own layer.
    /// </summary>
    private const int Depth = 70;
    private static readonly (int, int) Wide = (200, 44);
    private static readonly (int, int) Narrow = (128, 44);

    /// <summary>
    /// Name goes on the button's object, which is all that the menu's click handler receives, so it
    /// tells the categories apart. The order here is the order down the list.
    /// </summary>
    private static readonly (string Name, string Caption)[] Categories =
    [
        ("0_BtnChangeTurns", "Change sides"), ("1_BtnPitcher", "Pitching"), ("2_BtnHitter", "Batting"), ("3_BtnBallBaound", "Fence bounce"),
        ("4_BtnCtrlFrame", "Frame rate"), ("5_BtnSimul", "Game mode"), ("6_BtnGoOutGame", "Leave match"), ("7_BtnGameState", "Match state"),
    ];

    public static void AddTo(VLUIInGameManagerSGT hud)
    {
        SceneObject root = hud.Owner;
        hud.m_goCheatUI_Category = root.Adopt(Menu());
        hud.m_goCheatUI_Pitcher = root.Adopt(Pitching());
        hud.m_goCheatUI_Hitter = root.Adopt(Batting(hud));
        hud.m_goCheatUI_BallBound = root.Adopt(FenceBounce());
        hud.m_goCheatUI_CtrlFrame = root.Adopt(FrameRate());
        hud.m_goCheatUI_Simulation = root.Adopt(GameMode());
        hud.m_goCheatUI_GameState = root.Adopt(MatchState());
        hud.m_goCheatUI_LogMessage = root.Adopt(LogPanel());
    }

    private static SceneObject Menu() => Panel("Cheat menu", Depth, ui =>
    {
        var menu = ui.Add<VLUICheatManager>();
        // Eight rows fit: the last starts at 80 + 7 * 52 = 444 and ends at 488 of the card's 520.
        // A ninth would end at 540, so the card must grow with the list.
        SceneObject list = menu.m_goScrollViewCategory = ui.TitledCard("Cheats", Anchor.Left.Inset(24), (248, 520), out _);
        list.Get<Widget>()!.MakeTouchable();
        list.CloseButton(menu.OnUIEventCloseCategory);
        foreach ((int index, (string name, string caption)) in Categories.Index())
        {
            Button button = list.Button(caption, Anchor.Top.Inset(80 + (index * 52)), Theme.Secondary, null, null, Wide).Named(name);
            // Added after the button is made, because the handler passes on the button's own
            // object. The variable belongs to one turn of the loop, so each handler keeps its own
            // button.
            button.OnClick.Add(() => menu.OnUIEventClickCategoryButton(button.Owner));
        }
    });

    private static SceneObject Pitching() => Panel("Cheat pitching", Depth + 1, ui =>
    {
        var panel = ui.Add<VLCheatUI_Pitcher>();
        SceneObject card = Card(ui, "Pitching", out panel.m_pDescription, panel.OnBtnPressToClose, rows: 5);
        // The order is fixed by the indexes used below: an entry put in before the pitches shifts
        // them, and the compiler would not notice.
        Rows(card, [
            ("Reset", panel.OnBtnPressToInit), ("Down the middle", panel.OnBtnPressToPitchCenter), ("Full stamina", panel.OnBtnPressToHealth_100),
            ("Stat -10", panel.OnBtnPressToStat_Down), ("Stat +10", panel.OnBtnPressToStat_Up), ("Stat 50", panel.OnBtnPressToStat_50),
            ("Stat 150", panel.OnBtnPressToStat_150), ("Four-seam", panel.OnBtnPressToFourSeam), ("Two-seam", panel.OnBtnPressToTwoSeam),
            ("Change-up", panel.OnBtnPressToChangeUp), ("Slider", panel.OnBtnPressToSlider), ("Curve", panel.OnBtnPressToCurve),
            ("Fork", panel.OnBtnPressToFork), ("Sinker", panel.OnBtnPressToSinker), ("Screwball", panel.OnBtnPressToScrew),
        ], out Button[] buttons);
        panel.m_pBtnPitchCenter = buttons[1];
        (panel.m_pBtnFourSeam, panel.m_pBtnTwoSeam, panel.m_pBtnChangeUp, panel.m_pBtnSlider) = (buttons[7], buttons[8], buttons[9], buttons[10]);
        (panel.m_pBtnCurve, panel.m_pBtnFork, panel.m_pBtnSinker, panel.m_pBtnScrew) = (buttons[11], buttons[12], buttons[13], buttons[14]);
        // On and off are told by the face, white or green: a dark caption reads on both.
        foreach (Button button in buttons[1..2].Concat(buttons[7..]))
        {
            // The buttons in this loop, index 1 and 7 to 14, are the ones handed to the panel
            // above, as they show a state; they start as off. The rest only act once and keep the
            // usual face.
            button.NormalColor = CheatButtons.Off;
            foreach (Label caption in button.GetAllInChildren<Label>(includeInactive: true))
            {
                caption.Color = Theme.Navy;
            }
        }
    });

    private static SceneObject Batting(VLUIInGameManagerSGT hud) => Panel("Cheat batting", Depth + 1, ui =>
    {
        var panel = ui.Add<VLCheatUI_Hitter>();
        // Eight buttons fill three rows, the last ending at 288 of the card's 356; the fourth row
        // leaves the room at the bottom for the assist's label.
        SceneObject card = Card(ui, "Batting", out panel.m_pDescription, panel.OnEventToClose, rows: 4);

        // Whether the clean-hit assist fired on the last batted ball: the coach sets it at every one.
        hud.m_labelFreeHitSystem = card.Label("", Anchor.Bottom.Inset(28), 408, Theme.Small);
        Rows(card, [
            ("Hitting area", panel.OnEventToShowHitArea), ("Auto swing", panel.OnEventToAutoHitting),
            ("Power area +", panel.OnEventToPowerHitAreaSizeUp), ("Power area -", panel.OnEventToPowerHitAreaSizeDown),
            ("Stat gap +", panel.OnEventToPowerHitStatGapUp), ("Stat gap -", panel.OnEventToPowerHitStatGapDown),
            ("Power +1", panel.OnEventToPowerStatUp), ("Power -1", panel.OnEventToPowerStatDown),
        ], out _);
    });

    private static SceneObject FenceBounce() => Panel("Cheat fence bounce", Depth + 1, ui =>
    {
        var panel = ui.Add<VLCheatUI_BallBound>();
        SceneObject card = Card(ui, "Fence bounce", out panel.m_pDescription, panel.OnEventToClose, rows: 2);
        Rows(card, [
            ("Set 1", panel.OnEventToSet1), ("Set 2", panel.OnEventToSet2), ("Set 3", panel.OnEventToSet3), ("Set 4", panel.OnEventToSet4),
            ("Set 5", panel.OnEventToSet5),
        ], out _);
    });

    private static SceneObject FrameRate() => Panel("Cheat frame rate", Depth + 1, ui =>
    {
        // Still null while the card is built, since the component is added last, after the label
        // has its name. The handlers are therefore lambdas that read the variable at the click; a
        // plain method reference would take the null at once.
        VLCheatUI_CtrlFrame? panel = null;
        SceneObject card = Card(ui, "Frame rate", out Label description, () => panel!.OnUIEventClose(), rows: 2);
        description.Owner.Name = "LabelDescription";
        Rows(card, [("+1", () => panel!.OnUIEventUp()), ("-1", () => panel!.OnUIEventDown()), ("30", () => panel!.OnUIEvent30()),
            ("60", () => panel!.OnUIEvent60())], out _);
        panel = ui.Add<VLCheatUI_CtrlFrame>();
    });

    /// <summary>Its buttons carry their handlers' names; the panel binds them itself when it is made.</summary>
    private static SceneObject GameMode() => Panel("Cheat game mode", Depth + 1, ui =>
    {
        // As tall as Card makes one of three rows, 148 + 3 * 52 = 304, but built by hand because
        // the close button here gets a name and a message component instead of a handler.
        SceneObject card = ui.TitledCard("Game mode", Anchor.Right.Inset(24), (456, 304), out _);
        card.Get<Widget>()!.MakeTouchable();
        card.Paragraph("", Anchor.Top.Inset(72), (408, 56), Theme.Body).Owner.Name = "LabelDescription";
        (string Name, string Caption)[] modes =
        [
            ("BtnPlayMode", "Season play"), ("BtnSimulationMode", "Simulation"), ("BtnOnlyPitcher", "Only pitching"),
            ("BtnOnlyHitter", "Only batting"), ("BtnIntrude", "Step in"),
        ];
        foreach ((int index, (string name, string caption)) in modes.Index())
        {
            // Two columns, 104 either side of the middle. Index 3 gives row 1 and column 1, so 192
            // down and 104 right; the fifth button stands alone at the left of row 2.
            Anchor at = Anchor.Top.Inset(140 + (index / 2 * 52)).Move(((index % 2) - 0.5f) * 208, 0);
            card.Button(caption, at, Theme.Secondary, null, null, Wide).Named(name).Owner.Add<VLUI_BtnMessage>();
        }

        card.CloseButton().Owner.Named("BtnClose").Add<VLUI_BtnMessage>();
        // Comes last, when the label and the buttons that it looks for are in place with their
        // names.
        card.Add<VLCheatUI_Simulation>();
    });

    private static SceneObject MatchState() => Panel("Cheat match state", Depth + 1, ui =>
    {
        var panel = ui.Add<VLCheatUI_GameState>();
        SceneObject card = Card(ui, "Match state", out panel.m_pDescription, panel.OnEventToClose, rows: 4);
        Rows(card, [
            ("Hold the count", panel.OnEventToStaticCount), ("AI never swings", panel.OnEventToAIHitting),
            ("User stats +", panel.OnEventToUserTeamStatUp), ("User stats -", panel.OnEventToUserTeamStatDown),
            ("Rival stats +", panel.OnEventToOppoTeamStatUp), ("Rival stats -", panel.OnEventToOppoTeamStatDown),
            ("User AI level", panel.OnEventToUserTeamAILevel), ("Rival AI level", panel.OnEventToOppoTeamAILevel),
        ], out _);
    });

    private static SceneObject LogPanel() => Panel("Developer log", Depth + 2, ui =>
    {
        SceneObject card = ui.TitledCard("Log", Anchor.TopRight.Inset(24, 96), (420, 360), out _);
        card.Get<Widget>()!.MakeTouchable();
        card.CloseButton().Owner.Named("Btn_Close").Add<VLUI_BtnMessage>();
        card.Label("FPS", Anchor.TopLeft.Inset(20, 72), 200, Theme.Heading).Owner.Name = "Label_FPS";
        card.Paragraph("", Anchor.Top.Inset(108), (380, 232), Theme.Small, TextAlignment.Left).Owner.Name = "Text_Log";
        // Added once the named label, text and close button exist; no field is filled here, so
        // their names are the only link to them.
        ui.Add<VLUI_LogMessage>();
    });

    /// <summary>
    /// The height leaves 16 under the last row: with 5 rows the card is 408 tall and the last
    /// button ends at 140 + 4 * 52 + 44 = 392. Nothing checks rows against the buttons, so the
    /// caller must count one for every three, rounded up.
    /// </summary>
    private static SceneObject Card(SceneObject ui, string title, out Label description, Action close, int rows)
    {
        SceneObject card = ui.TitledCard(title, Anchor.Right.Inset(24), (456, 148 + (rows * 52)), out _);
        card.Get<Widget>()!.MakeTouchable();
        card.CloseButton(close);
        description = card.Paragraph("", Anchor.Top.Inset(72), (408, 56), Theme.Body);
        return card;
    }

    /// <summary>
    /// Lays the buttons out three to a row, in the order given, and returns them in that order, so
    /// that a caller can pick them by index.
    /// </summary>
    private static void Rows(SceneObject card, (string Caption, Action OnClick)[] buttons, out Button[] made)
    {
        made = [.. buttons.Select((entry, index) =>
        {
            // The whole-number division comes before the multiplication and picks the row. Index 7
            // gives row 2 and column 1, so 244 down and in the middle; index 5 gives 192 down and
            // 140 right.
            Anchor at = Anchor.Top.Inset(140 + (index / 3 * 52)).Move(((index % 3) - 1) * 140, 0);
            return card.Button(entry.Caption, at, Theme.Secondary, entry.OnClick, null, Narrow);
        })];
    }
}
