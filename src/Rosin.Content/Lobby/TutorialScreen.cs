using static Rosin.Content.Kit;

namespace Rosin.Content;

/// <summary>
/// The lobby tutorial's nineteen steps. Each covers the lobby, so that only its own touch area moves the game on; a pointer shows
/// what to press, and the coach says why.
/// </summary>
internal static class TutorialScreen
{
    /// <summary>The picture of the coach who speaks in each bubble: the first of the managers' pictures.</summary>
    private const string Coach = "profile_pic_01";

    /// <summary>
    /// What a step points at: where it lies on a screen of 1280×720, from the middle, and the side of the screen that it keeps to
    /// when the screen is wider, as the lobby's own button does.
    /// </summary>
    private readonly record struct Target(Vector2 At, Pivot Side)
    {
        public Anchor Anchor
        {
            get
            {
                Vector2 edge = Vector2.Scale(WidgetRoot.ReferenceSize / 2, Side.Direction());
                return new Anchor(Side.Direction(), At - edge);
            }
        }
    }

    private static readonly Target FirstSlot = new(new Vector2(-384, -250), Pivot.Center);
    private static readonly Target CardsButton = new(new Vector2(508, 228), Pivot.TopRight);
    private static readonly Target PlayButton = new(new Vector2(476, -292), Pivot.BottomRight);
    /// <summary>The first card of the collection at rest, under the collection's heading.</summary>
    private static readonly Vector2 CollectionCard = new(215, 155);
    private static readonly Vector2 LineupCard = new(-300, 20);
    private static readonly Target CollectionPlace = new(CollectionCard, Pivot.Center);
    private static readonly Target LineupPlace = new(LineupCard, Pivot.Center);

    /// <summary>
    /// A card of the collection and one of the line-up as the card menu draws them. The lesson's cards and the marks on them move onto
    /// the menu's own cards of the same players once the menu is up.
    /// </summary>
    private static readonly (int Width, int Height) CollectionCardSize = (140, 165);
    private static readonly (int Width, int Height) LineupCardSize = (100, 118);

    /// <summary>How much larger than its target a pointer's frame is, across.</summary>
    private const int FramePad = 12;

    /// <summary>The step that shows the new card chosen, with its swap button; the card menu holds it from the next step on.</summary>
    private const int ReplaceCardStep = 14;

    /// <summary>The step whose pointer marks the line-up card; the swap of the next step moves the real card off that place.</summary>
    private const int LineupCardStep = 15;

    /// <summary>
    /// Where the coach speaks over the card menu: left of the collection and of the replace panel, which stand at the screen's right,
    /// so that neither the cards he points at nor the chosen card in the panel lie under him.
    /// </summary>
    private static readonly (int X, int Y) MenuBubble = (-88, -150);
    private const int MenuBubbleWidth = 656;

    /// <summary>
    /// Where the coach speaks while he points at the new card at the collection's top left: over the collection's lower rows, below
    /// his pointer, so that the line-up's cards stand clear of him.
    /// </summary>
    private static readonly (int X, int Y) CollectionBubble = (404, -80);
    private const int CollectionBubbleWidth = 440;

    /// <summary>
    /// Where the coach speaks high on the lobby: clear of the league's rating above him by some 20 px on a screen of 1280×720, and of
    /// the lobby's panels beside him.
    /// </summary>
    private static readonly (int X, int Y) HighBubble = (80, 116);

    /// <summary>What the coach says once the first box's slot reads open, while the lesson still waits.</summary>
    private const string UnlockedWords = "LobbyTutorial_03_Unlocked";

    /// <summary>What each step shows: its words, what its pointer marks (if anything), and where a tap takes the player.</summary>
    private static readonly (string Words, Target? Pointer, (int Width, int Height) Area, int Next)[] Steps =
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
        ("LobbyTutorial_13", CollectionPlace, CollectionCardSize, 14),
        // The new card is chosen where it stands in the collection, its swap button on it: a larger copy in the middle would cover
        // the line-up's cards about him.
        ("LobbyTutorial_14", CollectionPlace, CollectionCardSize, 15),
        ("LobbyTutorial_15", LineupPlace, LineupCardSize, 16),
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

        // On a shade of their own, which sets them apart from the real cards of the menu under them.
        cards.Backdrop(Theme.Midnight with { A = 0.6f });
        SceneObject steps = ui.Group("Steps");
        tutorial.tf_Cards_01_select_PlayerCardPos = cards.Group("Collection", (CollectionCard.X, CollectionCard.Y)).Transform;
        // The line-up card lights only from the step that points at it: before, it would stand bright over the shade among the
        // line-up's other cards.
        tutorial.tf_Cards_01_select_PlayerCardPos_Lineup = cards.Group("Line-up", (LineupCard.X, LineupCard.Y)).Hidden().Transform;
        // The chosen card shows only on its own step, on the menu's card of the same player: from the next, the card menu's replace
        // panel holds the real card, and a copy would cover the line-up card that the player is to press.
        tutorial.tf_Cards_02_replace_PlayerCardPos = cards.Group("Replace", (CollectionCard.X, CollectionCard.Y)).Hidden().Transform;
        tutorial.gos_tutorialstep = [.. Steps.Select((step, index) => Step(steps, index + 1, step).Hidden())];
        cards.Hidden();
        // Narrow enough to keep clear of the frame on the first box slot beside it.
        Button skip = ui.Button(Text("LobbyTutorial_Skip"), Anchor.BottomLeft.Inset(24), Theme.Quiet, tutorial.OnClick_Skip, "skip", (128, 48));
        ui.Add<LessonSkip>().Skip = skip.Owner;
    });

    private static SceneObject Step(SceneObject steps, int number, (string Words, Target? Pointer, (int Width, int Height) Area, int Next) step)
    {
        SceneObject shown = steps.Group($"Step {number:00}");
        bool isBoxScreen = number is >= 5 and <= 8;
        // Over the card menu the lesson's shade stands; each demonstration card shows only on the step that points at it, so that once
        // the swap is made the player sees the menu as it now stands, his new player at second base.
        bool showsCards = number is >= 12 and <= 16;
        Sprite shade = shown.Backdrop(Theme.Midnight with { A = isBoxScreen || showsCards || step.Pointer != null ? 0 : 0.45f });
        WordsOfItsStep own = shown.Add<WordsOfItsStep>();
        (own.Step, own.Shade, own.ShadeAlpha) = (number, shade, shade.Alpha);
        if (showsCards)
        {
            shown.Add<ShowsWith>().Target = "Cards";
            if (number == ReplaceCardStep)
            {
                shown.Add<ShowsWith>().Target = "Cards/Replace";
            }

            if (number == LineupCardStep)
            {
                shown.Add<ShowsWith>().Target = "Cards/Line-up";
            }
        }

        // The pointer, its frame and its touch area stand together on what they mark.
        SceneObject mark = shown.Group("Mark", step.Pointer?.Anchor ?? Anchor.Center);
        if (step.Pointer == FirstSlot)
        {
            // The box row moves down on a taller screen, and the mark on its first slot with it.
            mark.Add<ScreenAnchor>().ShiftPerSpareHeight = LobbyScreen.RewardRowShift;
        }

        if (step.Next != 0)
        {
            (int Width, int Height) area = step.Pointer == null ? (4000, 2000) : step.Area;
            Button touch = mark.TouchArea($"{step.Next}_Next", Anchor.Center, area);
            touch.OnClick.Add(touch.Owner.Add<TutorialTouch>().OnClick);
        }

        if (step.Pointer is { } pointer)
        {
            // Beside a button in a corner or a column of the lobby, whose neighbours stand above and below it; below a target at the top
            // of the screen; above any other.
            // A card of the collection stands under the collection's heading, which a pointer above it would cover.
            bool isHigh = pointer.At.Y + (step.Area.Height / 2) + 88 > WidgetRoot.ReferenceSize.Y / 2 || pointer == CollectionPlace;
            bool isCornered = pointer.Side is Pivot.BottomRight or Pivot.TopRight || pointer.At == FirstSlot.At;
            float reach = (step.Area.Height / 2) + 40;
            (float x, float y, string icon) = isCornered ? (-((step.Area.Width / 2) + 40), 0, "right") : isHigh ? (0, -reach, "up") : (0, reach, "down");
            SceneObject arrow = mark.Group("Pointer", (x, y), (64, 64));
            arrow.Icon(icon, Anchor.Center, 56, Theme.Amber).Owner.Pulsing(1.2f, 0.5f);
            // Close about its target, so that it keeps out of the neighbours of a button in the lobby's menu even as it pulses.
            mark.Image("card_select", Anchor.Center, (step.Area.Width + FramePad, step.Area.Height + FramePad), Theme.Amber).Named("Frame").Owner.Pulsing(1.05f, 0.5f);
        }

        if (step.Words.Length > 0)
        {
            // Above the box slots while the player waits on the unlock, so that its count-down shows.
            bool waitsOnTheBox = number == 3;
            // High up, it stands between the lobby's panels at the left and its menu at the right, and below the league's rating.
            bool isHigh = waitsOnTheBox || step.Pointer is { At.Y: < 0 };
            // Low over the lobby, it keeps above the box slots, between the score box and its count-down at the left and the match buttons
            // at the right.
            ((int X, int Y) at, int width) = isHigh ? (HighBubble, 600)
                : step.Pointer == CollectionPlace ? (CollectionBubble, CollectionBubbleWidth)
                : showsCards ? (MenuBubble, MenuBubbleWidth) : ((50, -72), 544);
            SceneObject bubble = shown.Card("Coach", at, (width, 136), Theme.Navy);
            own.Words = bubble;
            // The coach who talks the player through it, a manager of the league in his club's cap, in an amber rim.
            bubble.Disc(Anchor.Left.Inset(20), 88, Theme.Amber);
            bubble.Image(Coach, Anchor.Left.Inset(24), (80, 80));
            Label words = bubble.Paragraph(Text(step.Words), Anchor.Left.Inset(128), (width - 152, 112), Theme.Body.Sized(22), TextAlignment.Left);
            if (waitsOnTheBox)
            {
                // The first box unlocks in moments, and its slot may read open before the lesson moves on.
                UnlockWords unlock = bubble.Add<UnlockWords>();
                (unlock.Words, unlock.Waiting, unlock.Unlocked) = (words, step.Words, UnlockedWords);
            }
        }

        return shown;
    }
}
