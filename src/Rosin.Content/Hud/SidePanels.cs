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

    public static SceneObject Skip() => Panel("Skip", depth: 40, ui =>
        ui.Button(Text("Hud_Skip"), Anchor.Bottom.Inset(24), Theme.Quiet, ui.Add<VLUI_Skip>().OnUIEventSkip, "skip", (144, 48)));

    /// <summary>
    /// How high the walk and the shift buttons stand off the foot of the screen: low enough to stay off the pitcher's belt and the
    /// hands at his sides, where he stands in the foreground from behind the mound.
    /// </summary>
    public const int WalkAndShiftInset = 24;

    public static SceneObject Shift() => Panel("Shift", depth: 16, ui =>
    {
        var shift = ui.Add<VLUI_Shift>();
        SceneObject button = shift.m_goSimulationTacticsBtn =
            ui.RoundButton("", Anchor.BottomLeft.Inset(296, WalkAndShiftInset), Theme.Quiet, shift.OnUIEvnetOpenSimulationTacticsPopup, null, 72)
                .Named("Open").Owner;
        shift.m_sShiftSprite = button.Image(VLUI_Shift.Entries[0].Sprite, (0, 10), (40, 40));
        button.Label(Text("Hud_Shift"), (0, -16), 56, Theme.Heading.Sized(Theme.Tag.Size));

        SceneObject list = shift.m_goListShiftBtn = ui.Card("List", Anchor.BottomLeft.Inset(208, 48), (296, 208), Theme.Navy).Hidden();
        list.Get<Widget>()!.MakeTouchable();
        shift.Marks = [.. VLUI_Shift.Entries.Select((entry, index) =>
        {
            Anchor at = (((index % 3) - 1) * 92, 48 - (index / 3 * 96));
            SceneObject choice = list.Button("", at, Theme.Secondary, () => shift.Choose(index), null, (84, 88)).Named($"{entry.Shift}")
                .Owner;
            choice.Image(entry.Sprite, (0, 12), (56, 56));
            choice.Label(Text($"Shift_{entry.Shift}"), (0, -28), 78, Theme.Tag.In(Theme.White));
            return choice.Image("plate_edge", Anchor.Center, (88, 92), Theme.Amber).Owner;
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
