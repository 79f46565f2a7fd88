using static Rosin.Content.Kit;

namespace Rosin.Content;

/// <summary>
/// The lobby tutorial's nineteen steps. Each covers the lobby, so that only its own touch area moves the game on; a pointer shows
/// what to press, and the coach says why.
/// </summary>
internal static class TutorialScreen
{
    private static readonly Vector2 FirstSlot = new(-384, -250);
    private static readonly Vector2 CardsButton = new(532, 256);
    private static readonly Vector2 PlayButton = new(476, -292);
    private static readonly Vector2 CollectionCard = new(300, 20);
    private static readonly Vector2 LineupCard = new(-300, 20);
    private static readonly Vector2 ReplacePlace = new(0, 20);

    /// <summary>What each step shows: its words, where its pointer is (if any), and where a tap takes the player.</summary>
    private static readonly (string Words, Vector2? Pointer, (int Width, int Height) Area, int Next)[] Steps =
    [
        ("LobbyTutorial_01", null, (0, 0), 2),
        ("LobbyTutorial_02", FirstSlot, (140, 184), 3),
        ("LobbyTutorial_03", null, (0, 0), 0),
        ("LobbyTutorial_04", FirstSlot, (140, 184), 5),
        ("", null, (0, 0), 6),
        ("", null, (0, 0), 7),
        ("", null, (0, 0), 8),
        ("", null, (0, 0), 9),
        ("LobbyTutorial_09", null, (0, 0), 10),
        ("LobbyTutorial_10", null, (0, 0), 11),
        ("LobbyTutorial_11", CardsButton, (216, 56), 12),
        ("LobbyTutorial_12", null, (0, 0), 13),
        ("LobbyTutorial_13", CollectionCard, (220, 280), 14),
        ("LobbyTutorial_14", ReplacePlace, (220, 280), 15),
        ("LobbyTutorial_15", LineupCard, (220, 280), 16),
        ("LobbyTutorial_16", null, (0, 0), 17),
        ("LobbyTutorial_17", null, (0, 0), 18),
        ("LobbyTutorial_18", PlayButton, (280, 88), 19),
        ("LobbyTutorial_19", null, (0, 0), 0),
    ];

    public static SceneObject Build() => ScreenRoot("Tutorial", LobbyKit.TutorialOrder, ui =>
    {
        LobbyTutorial tutorial = ui.Add<LobbyTutorial>();
        // The demonstration cards stand beneath the steps, so that a tap on the card a pointer shows reaches the step's touch area.
        SceneObject cards = ui.Group("Cards");
        SceneObject steps = ui.Group("Steps");
        tutorial.tf_Cards_01_select_PlayerCardPos = cards.Group("Collection", (CollectionCard.X, CollectionCard.Y)).Transform;
        tutorial.tf_Cards_01_select_PlayerCardPos_Lineup = cards.Group("Line-up", (LineupCard.X, LineupCard.Y)).Transform;
        tutorial.tf_Cards_02_replace_PlayerCardPos = cards.Group("Replace", (ReplacePlace.X, ReplacePlace.Y)).Transform;
        tutorial.gos_tutorialstep = [.. Steps.Select((step, index) => Step(steps, index + 1, step).Hidden())];
        cards.Hidden();
        ui.Button(Text("LobbyTutorial_Skip"), Anchor.BottomLeft.Inset(24), Theme.Quiet, tutorial.OnClick_Skip, "skip", (160, 48));
    });

    private static SceneObject Step(SceneObject steps, int number, (string Words, Vector2? Pointer, (int Width, int Height) Area, int Next) step)
    {
        SceneObject shown = steps.Group($"Step {number:00}");
        bool isBoxScreen = number is >= 5 and <= 8;
        bool showsCards = number is >= 12 and <= 16;
        shown.Backdrop(Theme.Midnight with { A = isBoxScreen || showsCards || step.Pointer != null ? 0 : 0.45f });
        if (showsCards)
        {
            // The demonstration cards stand in the card menu while these steps are up.
            shown.Add<ShowsWith>().Target = "Cards";
        }

        if (step.Next != 0)
        {
            bool isWholeScreen = step.Pointer == null;
            Vector2 at = step.Pointer ?? Vector2.Zero;
            (int Width, int Height) area = isWholeScreen ? (4000, 2000) : step.Area;
            Button touch = shown.TouchArea($"{step.Next}_Next", (at.X, at.Y), area);
            touch.OnClick.Add(touch.Owner.Add<TutorialTouch>().OnClick);
        }

        if (step.Pointer is { } pointer)
        {
            SceneObject arrow = shown.Group("Pointer", (pointer.X, pointer.Y + (step.Area.Height / 2) + 40), (64, 64));
            arrow.Icon("down", Anchor.Center, 56, Theme.Amber).Owner.Pulsing(1.2f, 0.5f);
            shown.Ring((pointer.X, pointer.Y), Math.Max(step.Area.Width, step.Area.Height) + 24, Theme.Amber).Owner.Pulsing(1.05f, 0.5f);
        }

        if (step.Words.Length > 0)
        {
            Anchor place = step.Pointer is { Y: < 0 } ? (0, 140) : (0, -150);
            SceneObject bubble = shown.Card("Coach", place, (760, 136), Theme.Navy);
            bubble.Disc(Anchor.Left.Inset(20), 88, Theme.Amber);
            bubble.Icon("cap", Anchor.Left.Inset(36), 56, Theme.Navy);
            bubble.Paragraph(Text(step.Words), Anchor.Left.Inset(128), (600, 104), Theme.Body.Sized(22), TextAlignment.Left);
        }

        return shown;
    }
}
