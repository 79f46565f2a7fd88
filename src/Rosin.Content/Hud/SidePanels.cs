using static Rosin.Content.Kit;

namespace Rosin.Content;

/// <summary>The small panels at the edges of a match: skip, shift, practice and the picture of the last pitch.</summary>
internal static class SidePanels
{
    private const float RecapScale = 0.42f;

    private static readonly ePitchType[] PracticePitches =
    [
        ePitchType.None, ePitchType.FourSeam, ePitchType.TwoSeam, ePitchType.ChangeUp, ePitchType.Slider, ePitchType.Curve, ePitchType.Fork,
        ePitchType.Sinker,
    ];

    /// <summary>
    /// The button that cuts a scene short stands in the bottom right corner, where the one thing to press stands in play: a player
    /// coming on is framed whole in the middle, his spikes near the foot of the screen as the camera closes in on him.
    /// </summary>
    public static SceneObject Skip() => Panel("Skip", depth: 40, ui =>
        ui.Button(Text("Hud_Skip"), Anchor.BottomRight.Inset(24), Theme.Quiet, ui.Add<VLUI_Skip>().OnUIEventSkip, "skip", (144, 48)));

    /// <summary>
    /// Where the walk button stands: in the top row right of the middle, where a broadcast shows the manager's calls. The foot of the
    /// screen has no room for it: from behind the mound the pitcher fills it on his throwing side, and a left-hander on the other, and
    /// from behind the plate the batter fills it on his side and the zone its middle. Up here it stands over the batter's cap in the
    /// view from the mound, and right of the pitcher, far off on the mound, in the view from the plate.
    /// </summary>
    public static Anchor WalkAt => Anchor.Top.Inset(24).Move(80, 0);

    /// <summary>What stands in the top row is drawn over the shade that the score bar lays across the top of the screen.</summary>
    public const int TopRowDepth = 21;

    /// <summary>
    /// The shift button stands right of the walk button. Its list opens in its place as one row along the top, towards the pause
    /// button: below the top row the batter stands on either side of the plate seen from the mound, his cap up near the pitcher's
    /// card, and the pick-off diamond and the pitch list fill the sides.
    /// </summary>
    private static Anchor ShiftAt => Anchor.Top.Inset(24).Move(164, 0);

    /// <summary>One choice of the list: an icon over a word, which takes a second line when it is two.</summary>
    private static readonly (int Width, int Height) ShiftChoice = (64, 80);

    /// <summary>Room between two choices, and round the row.</summary>
    private const int ShiftGap = 4, ShiftMargin = 4;

    public static SceneObject Shift() => Panel("Shift", depth: TopRowDepth, ui =>
    {
        var shift = ui.Add<VLUI_Shift>();
        SceneObject button = shift.m_goSimulationTacticsBtn =
            ui.RoundButton("", ShiftAt, Theme.Quiet, shift.OnUIEvnetOpenSimulationTacticsPopup, null, 72)
                .Named("Open").Owner;
        shift.m_sShiftSprite = button.Image(VLUI_Shift.Entries[0].Sprite, (0, 10), (40, 40));
        button.Label(Text("Hud_Shift"), (0, -16), 56, Theme.Heading.Sized(Theme.Tag.Size));

        // The row starts where the button's left edge is, so that it opens from the button.
        int count = VLUI_Shift.Entries.Count;
        (int Width, int Height) row = ((count * ShiftChoice.Width) + ((count - 1) * ShiftGap) + (2 * ShiftMargin), ShiftChoice.Height + (2 * ShiftMargin));
        Anchor rowAt = Anchor.Top.Inset(24 - ShiftMargin - ((ShiftChoice.Height - 72) / 2)).Move(164 - 36 - ShiftMargin + (row.Width / 2), 0);
        SceneObject list = shift.m_goListShiftBtn = ui.Card("List", rowAt, row, Theme.Navy).Hidden();
        list.Get<Widget>()!.MakeTouchable();
        shift.Marks = [.. VLUI_Shift.Entries.Select((entry, index) =>
        {
            Anchor at = ((index - ((count - 1) / 2f)) * (ShiftChoice.Width + ShiftGap), 0);
            SceneObject choice = list.Button("", at, Theme.Secondary, () => shift.Choose(index), null, ShiftChoice).Named($"{entry.Shift}")
                .Owner;
            choice.Image(entry.Sprite, (0, 20), (32, 32));
            choice.Paragraph(Text($"Shift_{entry.Shift}"), (0, -18), (ShiftChoice.Width - 4, 36), Theme.Tag.In(Theme.White), TextAlignment.Center);
            return choice.Image("plate_edge", Anchor.Center, (ShiftChoice.Width + 4, ShiftChoice.Height + 4), Theme.Amber).Owner;
        })];
    });

    public static SceneObject Practice() => Panel("Practice", depth: 22, ui =>
    {
        var practice = ui.Add<VLUIExerciseController>();
        // Between the score bar above and the picture of the last pitch below.
        SceneObject card = ui.Card("Card", Anchor.TopLeft.Inset(24, 128), (232, 216), Theme.Glass);
        card.Get<Widget>()!.MakeTouchable();
        Button choose = card.Button("", Anchor.Top.Inset(16), Theme.Secondary, practice.OpenPopup, null, (200, 48)).Named("Pitch type");
        choose.Owner.Icon("ball", Anchor.Left.Inset(12));
        choose.Owner.Icon("right", Anchor.Right.Inset(8), 20);
        practice.m_arrPitching = [choose.Owner.Label("", (4, 1), 128, Theme.Heading.Sized(19))];
        card.Label(Text("Practice_Level"), Anchor.TopLeft.Inset(20, 78), 150, Theme.Small);
        practice.m_labelLv = card.Label("1", Anchor.TopRight.Inset(20, 72), 40, Theme.Heading);
        practice.m_sliderPitcherLv = card.Slider("Level", Anchor.Top.Inset(100), 208, _ => practice.ChagePitcherLv());
        practice.m_sliderPitcherLv.SetSilently(0);
        card.Button(Text("Practice_Leave"), Anchor.Bottom.Inset(16), Theme.Secondary, practice.ClickGoLobby, "exit", (200, 48));

        SceneObject list = card.Card("Pitch list", Anchor.Left, (328, 216));
        list.Get<Widget>()!.MakeTouchable();
        foreach ((int index, ePitchType type) in PracticePitches.Index())
        {
            Anchor at = (((index % 2) - 0.5f) * 152, 72 - (index / 2 * 48));
            Caption name = Text(type == ePitchType.None ? "Random" : $"{type}");
            list.Button(name, at, Theme.Secondary, () => practice.ClickPitchType(type), null, (144, 42));
        }

        practice.m_tweenSelect = list.SlidesIn(-400, 0);
    });

    public static SceneObject LastPitch() => Panel("Last pitch", depth: 12, ui =>
    {
        var recap = ui.Add<VLUIPastBallInfo>();
        SceneObject card = ui.Card("Card", Anchor.BottomLeft.Inset(24), (184, 240), Theme.Glass);
        recap.m_labelPitchType = card.Label("", Anchor.Top.Inset(10), 160, Theme.Tag.In(Theme.White));
        recap.m_labelPitchSpeed = card.Label("", Anchor.Top.Inset(28), 160, Theme.Tag.In(Theme.Amber));

        // The marks come in the strike zone's own pixels, depth included.
        SceneObject view = card.Group("Zone", (0, -4));
        view.Transform.LocalScale = new Vector3(RecapScale, RecapScale, 0.001f);
        view.Image("zone_pitcher", (0, StrikeZonePanel.Rise), ((int)StrikeZonePanel.Size.X, (int)StrikeZonePanel.Size.Y));
        recap.m_pBat = view.Group("Bat").With(bat => bat.Image("zone_bat", (-38, 0), (180, 45), Theme.Amber with { A = 0.85f }));
        recap.m_spriteBall = view.Disc(Anchor.Center, 32, Theme.White);

        const int BarWidth = (int)VLUIPastBallInfo.TimingBarWidth;
        SceneObject bar = card.Image("hud_timing", Anchor.Bottom.Inset(36), (BarWidth, 8)).Owner;
        recap.m_goTimingBar = bar.Pill(Anchor.Center, (6, 20), Theme.White).Owner;
        // Early on the left and late on the right, as the banner of a missed swing reads.
        card.Label(Text("Call_Early"), Anchor.BottomLeft.Inset(24, 10), 64, Theme.Tag);
        card.Label(Text("Call_Late"), Anchor.BottomRight.Inset(24, 10), 64, Theme.Tag);
    });
}
