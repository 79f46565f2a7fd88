using static Rosin.Content.Kit;

namespace Rosin.Content;

/// <summary>The score bar in the top left corner, and the pause button opposite it.</summary>
internal static class ScoreBar
{
    private static readonly (int Width, int Height) Size = (496, 88);

    /// <summary>Where the ball before the pitch count stands, right of the card's middle, under the bases; the word and figure follow.</summary>
    private const int PitchesX = 64;

    /// <summary>How much wider and taller than the bar its shadow is.</summary>
    private const int ShadeSpread = 64;

    /// <summary>The width of the dark band round the bar.</summary>
    private const int BandWidth = 5;

    public static SceneObject Build() => Panel("Score bar", depth: 20, ui =>
    {
        var bar = ui.Add<VLUIGameStateBarManager>();

        // A broadcast's shade along the top of the picture, across the whole width: the park's boards round the bar sink into it,
        // where a strip of a board's orange or white stood out at the bar's edges as if it were part of it.
        ui.Image("fade_up", Anchor.Top, (1280, 152), Theme.Midnight with { A = 0.7f }).Turned(180).Owner.Get<ScreenAnchor>()!.StretchesWidth = true;
        SceneObject card = ui.Group("Corner", Anchor.TopLeft.Inset(24, 16), Size).Card("Card", Anchor.Center, Size);
        // The boards behind the plate stand just round the bar from the mound: a card's light shadow left a square strip of a board
        // showing a few pixels out from its rounded corners, dark next to the bar and lit beyond, like a frame of its own. The bar
        // stands in a dark band of its own shape, under a wider and deeper shadow, so that what lies just round it sinks into the
        // shade at the top.
        Sprite shade = card.Transform.Children.First(part => part.Owner.Name == "shadow").Owner.Get<Sprite>()!;
        (shade.Transform.LocalPosition, shade.Color) = (Vector3.Zero, Theme.Midnight with { A = 0.6f });
        shade.SetSize(Size.Width + ShadeSpread, Size.Height + ShadeSpread);
        card.Image("panel", Anchor.Center, (Size.Width + (2 * BandWidth), Size.Height + (2 * BandWidth)), Theme.Midnight with { A = 0.9f })
            .Named("Band").Depth = -1;
        bar.m_pTween2 = card.SlidesIn(0, 160);
        bar.m_pInningCtrl = Inning(card);
        bar.m_pAwayTeamCtrl = Team(card, "Away", 19);
        bar.m_pHomeTeamCtrl = Team(card, "Home", -19);
        bar.m_pBaseCtrl = Bases(card);
        bar.m_pBallCountCtrl = Count(card);
        // The pitcher's count of pitches, under the bases: a ball, the word, then the figure. The ball's trail keeps a clear gap
        // from the home score's box, and a count of three figures still ends short of the outs.
        Sprite ball = card.Icon("pitch", (PitchesX - 12, -28), 14, Theme.Muted);
        Label word = card.Label(Text("Hud_PitchCountTag"), (PitchesX + 30, -28), 56, Theme.Tag, TextAlignment.Left).Named("Pitches word");
        bar.m_labelPitches = card.Label("", (PitchesX + 75, -28), 30, Theme.Tag.In(Theme.White), TextAlignment.Left);
        bar.m_arrPitchCount = [ball.Owner, word.Owner, bar.m_labelPitches.Owner];
        card.TouchArea("Developer switch", Anchor.Left, (56, Size.Height), bar.OnEventToButtonOfCheatOpener);

        SceneObject slider = ui.Group("Buttons corner", Anchor.TopRight.Inset(24, 16), (56, 56)).Group("Slide");
        bar.m_pTween3 = slider.SlidesIn(0, 160);
        bar.m_pButtonCtrl = slider.Part<VLUIGameStateBar_ButtonsCtrl>("Buttons");
        Button pause = bar.m_pButtonCtrl.Owner.RoundButton("", Anchor.Center, Theme.Quiet, bar.OnEventToButtonOfOption, "pause", 56)
            .Named("Pause");
        bar.m_pButtonCtrl.m_pOption = pause.Owner.Add<VLUIMultiImgButton>().With(states => states.m_pCollider = pause.Get<BoxCollider>());
        AddDeveloperRow(bar);
    });

    private static VLUIGameStateBar_InningCtrl Inning(SceneObject card) =>
        card.Part<VLUIGameStateBar_InningCtrl>("Inning", Anchor.Left.Inset(8), (48, 72)).With(inning =>
        {
            inning.Owner.Plate(Anchor.Center, (48, 72));
            inning.m_pInningInfo = inning.Owner.Label("1", Anchor.Center, 44, Theme.Numeral.Sized(28));
            inning.gos_inningtype =
            [
                inning.Owner.Image("triangle", (0, 24), (16, 12), Theme.Amber).Owner,
                inning.Owner.Image("triangle", (0, -24), (16, 12), Theme.Amber).Turned(180).Owner,
            ];
        });

    private static VLUIGameStateBar_TeamCtrl Team(SceneObject card, string name, int y) =>
        card.Part<VLUIGameStateBar_TeamCtrl>(name, Anchor.Left.Inset(64).Move(0, y), (224, 34)).With(team =>
        {
            SceneObject row = team.Owner;
            team.m_pIsAttack = row.Pill(Anchor.Left, (4, 24), Theme.Amber).Owner;
            team.m_pName = row.Label("", Anchor.Left.Inset(12), 164, Theme.Heading.Sized(20));
            SceneObject box = row.Plate(Anchor.Right, (44, 34), Theme.White).Owner;
            team.m_pScore = box.Label("0", Anchor.Center, 40, Theme.Numeral.Sized(24).In(Theme.Navy));
            team.m_pActionScore = box.Label("", Anchor.Center, 40, Theme.Numeral.Sized(24).In(Theme.Amber)).Hidden();
            team.m_pTwsScore = team.m_pActionScore.Owner.Add<ScaleTween>().With(pop => (pop.To, pop.Duration) = (Vector3.One * 3, 0.5f));
            team.m_pTwaScore = team.m_pActionScore.Owner.Add<AlphaTween>().With(fade => (fade.From, fade.To, fade.Duration) = (1, 0, 0.6f));
            team.m_pTwaScore.OnFinished.Add(team.OnScoreActionEnd);
        });

    private static VLUIGameStateBar_BaseCtrl Bases(SceneObject card) => card.Part<VLUIGameStateBar_BaseCtrl>("Bases", (92, 2)).With(bases =>
        bases.m_pBaseOn =
        [
            .. Enumerable.Range(0, 3).Select(index => bases.Owner.Image("diamond", HudKit.BaseAt(index, 17), (28, 28), Theme.Steel).Owner
                .Image("diamond", Anchor.Center, (28, 28), Theme.Amber).Owner),
        ]);

    private static VLUIGameStateBar_BallCountCtrl Count(SceneObject card) =>
        card.Part<VLUIGameStateBar_BallCountCtrl>("Count", (164, 0)).With(count =>
        {
            count.m_arrBall = Lamps(count.Owner, "B", 24, 3, Theme.Green);
            count.m_arrStrike = Lamps(count.Owner, "S", 0, 2, Theme.Amber);
            count.m_arrOut = Lamps(count.Owner, "O", -24, 2, Theme.Red);
        });

    private static SceneObject[] Lamps(SceneObject ui, string letter, int y, int count, Color color)
    {
        ui.Label(letter, (0, y), 20, Theme.Tag.Sized(16));
        return [.. Enumerable.Range(1, count)
            .Select(lamp => ui.Disc((2 + (lamp * 20), y), 16, Theme.Steel).Owner.Disc(Anchor.Center, 16, color).Owner)];
    }

    private static void AddDeveloperRow(VLUIGameStateBarManager bar)
    {
        (string Word, Action Do)[] tools =
        [
            ("Menu", bar.OnEventToButtonOfCheatUI), ("Win", bar.OnEventToButtonOfWin), ("Lose", bar.OnEventToButtonOfLose),
            ("Draw", bar.OnEventToButtonOfDraw), ("Unstick", bar.OnEventToButtonOfInitStep), ("Time", bar.OnEventToButtonOfStadiumTime),
        ];
        SceneObject row = bar.Owner.Group("Developer row", Anchor.Top.Move(112, -16), (464, 72));
        bar.m_pButtonToCheat =
        [
            .. tools.Select((tool, index) =>
                row.Button(tool.Word, Anchor.TopLeft.Move(index * 78, 0), Theme.Quiet, tool.Do, null, (74, 32)).Owner.Hidden()),
        ];
        bar.m_labelFPS = row.Label("", Anchor.BottomLeft, 120, Theme.Small.Outlined).Hidden();
        bar.m_labelHandCap = row.Label("", Anchor.BottomRight, 336, Theme.Small.Outlined).Hidden();
    }
}
