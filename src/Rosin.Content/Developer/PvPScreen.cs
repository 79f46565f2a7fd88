/*
 * Registers a template for the PvP test screen, built when it is asked for by PvPUI.TemplatePath.
 * Build adds the PvPUI component, lays out a card and fills the component's fields with labels,
 * list containers and hidden entries, while the buttons call back into it. The club and inning
 * entries share the look that Entry gives them, and each carries a component of its own for its
 * clicks.
 */
using static Rosin.Content.Kit;

namespace Rosin.Content;

/// <summary>The developer's PvP screen that the console's DevMode opens over the lobby.</summary>
public static class PvPScreen
{
    public static void Register() => Resources.RegisterTemplate(PvPUI.TemplatePath, Build);

    private static SceneObject Build() => Panel("PvP developer screen", depth: 80, ui =>
    {
        ui.Backdrop();
        // Added before the card, since the close button and the three buttons at the foot bind to
        // its methods.
        var screen = ui.Add<PvPUI>();
        SceneObject card = ui.TitledCard("PvP test", Anchor.Center, (880, 560), out _);
        card.CloseButton(screen.OnClick_Back);
        screen.label_myserverid = card.Label("", Anchor.TopLeft.Inset(32, 76), 400, Theme.Heading, TextAlignment.Left);

        card.Label("Club", Anchor.TopLeft.Inset(32, 124), 200, Theme.Tag, TextAlignment.Left);
        screen.grid_teamname = card.Column("Clubs", Anchor.TopLeft.Inset(32, 152), 60);
        screen.go_teamname = Entry(card, "Club entry", (320, 52), out Label team, out SceneObject teamMark);
        // The entry keeps its own caption and selection mark, so its component can change them
        // without searching its children.
        var club = screen.go_teamname.Add<PvPUI_TeamInfo>();
        (club.label_team, club.go_Select) = (team, teamMark);
        // Relies on Entry having made the group pressable; without a Button this line would fail
        // on null.
        screen.go_teamname.Get<Button>()!.OnClick.Add(club.OnClick_Me);

        card.Label("Inning", Anchor.TopLeft.Inset(400, 124), 200, Theme.Tag, TextAlignment.Left);
        screen.table_inning = card.Row("Innings", Anchor.TopLeft.Inset(400, 152), 48);
        screen.go_inning = Entry(card, "Inning entry", (44, 44), out Label inning, out SceneObject inningMark);
        var innings = screen.go_inning.Add<PvPUI_InningInfo>();
        (innings.label_inning, innings.go_Select) = (inning, inningMark);
        screen.go_inning.Get<Button>()!.OnClick.Add(innings.OnClick_Me);

        screen.grid_username = card.Column("Users", Anchor.TopRight.Inset(32, 220), 48);
        screen.go_username = card.Group("User entry", Anchor.Center, (200, 44)).Hidden();
        screen.go_username.Add<PvPUI_UserNameInfo>();

        screen.label_hittercontroll = card.Label("[I]타격모드[/I]", Anchor.BottomLeft.Inset(32, 108), 320, Theme.Body, TextAlignment.Left);
        card.Button("Batting mode", Anchor.BottomLeft.Inset(32, 32), Theme.Secondary, screen.OnClick_HitterMode, null, (224, 56));
        // The inset of 272 is the Bat button's 32 plus its width of 224 and a gap of 16.
        card.Button("Pitch", Anchor.BottomRight.Inset(272, 32), Theme.Primary, screen.OnClick_SinglePitcher, "ball", (224, 56));
        card.Button("Bat", Anchor.BottomRight.Inset(32, 32), Theme.Primary, screen.OnClick_SingleHitter, "bat", (224, 56));
    });

    /// <summary>
    /// Makes a hidden, pressable entry and returns its caption and mark for the caller to wire up.
    /// </summary>
    private static SceneObject Entry(SceneObject card, string name, (int Width, int Height) size, out Label caption, out SceneObject mark)
    {
        SceneObject entry = card.Group(name, Anchor.Center, size).Hidden();
        entry.Pressable(entry.Plate(Anchor.Center, size, Theme.Raised));
        // Four units larger than the plate each way, so an edge of two shows all round: 324 by 56
        // about a club entry of 320 by 52. It stays hidden until the entry is selected.
        mark = entry.Image("plate_edge", Anchor.Center, (size.Width + 4, size.Height + 4), Theme.Amber).Owner.Hidden();
        caption = entry.Label("", Anchor.Center, size.Width - 12, Theme.Heading.Sized(18));
        return entry;
    }
}
