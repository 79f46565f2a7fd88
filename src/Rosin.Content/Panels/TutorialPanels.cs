using static Rosin.Content.Kit;

namespace Rosin.Content;

/// <summary>The tutorial's pages, and the masks that stop a deciding pitch for the swing.</summary>
internal static class TutorialPanels
{
    public static SceneObject Pages() => Panel("Tutorial", depth: 45, ui =>
    {
        var pages = ui.Add<VLUITutorialController>();
        pages.m_arrStep =
        [
            AimLesson(ui, pages.GoPitchingStep2),
            Lesson(ui, "Tutorial_Pitch", "Tutorial_TryIt", "pitch", pages.SelectPitchingType),
            ThrowLesson(ui, pages.ThrowBase1),
            Lesson(ui, "Tutorial_Swing", "Hud_Swing", "bat", pages.Swing),
        ];
        pages.m_arrInfoStep =
        [
            Page(ui, "Tutorial_Welcome", "ball", pages.NextPItcherInfoStep).With(welcome =>
                welcome.Button(Text("Tutorial_Leave"), (0, -224), Theme.Quiet, pages.GoLobby, "exit", (224, 48))),
            Page(ui, "Tutorial_Pitching", "pitch", pages.StartPitcherTutorial),
            Page(ui, "Tutorial_Batting", "bat", pages.StartHitterTutorial),
            Page(ui, "Tutorial_Out", "glove", pages.ClickNiceThrowTutorial),
            Page(ui, "Tutorial_HomeRun", "trophy", pages.ClickHomerunTutorial),
        ];
    });

    /// <summary>The script locks the swing button on a deciding pitch; these stop the ball and give the swing back.</summary>
    public static SceneObject SwingMasks(VLUITutorialController pages) => Panel("Tutorial masks", depth: 46, ui =>
    {
        ui.Add<VLUITutorialMaskManager>().m_pMasks =
        [
            SwingMask<VLUITutorialMask_HitterStep04>(ui, eInGameTutorialStep.Hitter_Step4, pages),
            SwingMask<VLUITutorialMask_HitterStep09>(ui, eInGameTutorialStep.Hitter_Step9, pages),
            SwingMask<VLUITutorialMask_HitterStep10>(ui, eInGameTutorialStep.Hitter_Step10, pages),
            SwingMask<VLUITutorialMask_HitterStep12>(ui, eInGameTutorialStep.Hitter_Step12, pages),
        ];
    });

    private static T SwingMask<T>(SceneObject ui, eInGameTutorialStep step, VLUITutorialController pages)
        where T : VLUITutorialMask, new()
    {
        var mask = ui.Part<T>(step.ToString()).Hidden();
        (mask.m_eStep, mask.m_iFinishCount, mask.m_pMaskPanel) = (step, 1, ui.Get<Panel>()!);
        Lesson(mask.Owner, "Tutorial_Swing", "Hud_Swing", "bat", () =>
        {
            mask.OnEventToFinish();
            pages.Swing();
        }).SetActive(true);
        return mask;
    }

    private static SceneObject Page(SceneObject ui, string textKey, string icon, Action onNext)
    {
        SceneObject page = ui.Group(textKey).Hidden();
        page.Backdrop();
        SceneObject card = page.TitledCard(Text($"{textKey}_Title"), Anchor.Center, (944, 336), out _);
        card.Disc(Anchor.Left.Inset(32).Move(0, 8), 112, Theme.Raised).Owner.Icon(icon, Anchor.Center, 64, Theme.Amber);
        card.Paragraph(Text(textKey), Anchor.Left.Inset(168).Move(0, 8), (736, 144), Theme.Body.Sized(26));
        card.Button(Text("Final_Continue"), Anchor.Bottom.Inset(24), Theme.Primary, onNext, "next", (224, 56)).OnKey();
        return page;
    }

    /// <summary>A note over the stopped play, whose button stands where the main button does.</summary>
    private static SceneObject Lesson(SceneObject ui, string textKey, string buttonKey, string icon, Action onDone)
    {
        SceneObject lesson = ui.Group(textKey).Hidden();
        lesson.Backdrop(Theme.Scrim with { A = 0.3f });
        // Above the batting options, which the lesson leaves in sight.
        Note(lesson, textKey, Anchor.BottomRight.Inset(224, 176), (408, 160));
        lesson.RoundButton(Text(buttonKey), HudKit.MainButton, Theme.Primary, onDone, icon, HudKit.MainButtonSize).OnKey();
        return lesson;
    }

    /// <summary>
    /// Its button lies over first base on the fielding diamond. The note keeps to the bottom left corner, over the foul ground: the
    /// camera frames the fielder who has the ball in the middle of the screen, just below it.
    /// </summary>
    private static SceneObject ThrowLesson(SceneObject ui, Action onDone)
    {
        SceneObject lesson = ui.Group("Tutorial_Throw").Hidden();
        lesson.Backdrop(Theme.Scrim with { A = 0.3f });
        Note(lesson, "Tutorial_Throw", Anchor.BottomLeft.Inset(24, 96), (408, 160));
        lesson.RoundButton(Text("Tutorial_ToFirst"), Anchor.BottomRight.Inset(28, 124), Theme.Primary, onDone, "throw", 104)
            .Pulsing().OnKey();
        return lesson;
    }

    /// <summary>
    /// The game moves this note from one side of the screen to the other. Drags go through it, so that the aim can be tried. It is
    /// narrow: on the pitcher's side it stands between the lesson's batter, who bats left beside the zone, and the list of pitches, and
    /// on the other it lies wholly under the welcome's card.
    /// </summary>
    private static SceneObject AimLesson(SceneObject ui, Action onDone)
    {
        SceneObject lesson = ui.Group("Tutorial_Aim").Hidden();
        SceneObject card = Note(lesson, "Tutorial_Aim", (13, -267), (200, 232), textRoom: 112);
        card.Button(Text("Tutorial_GotIt"), Anchor.Bottom.Inset(16), Theme.Primary, onDone, "check", (168, 44));
        return lesson;
    }

    private static SceneObject Note(SceneObject ui, string textKey, Anchor at, (int Width, int Height) size, int textRoom = 96)
    {
        SceneObject card = ui.Card(VLUITutorialController.NoteName, at, size);
        card.Label(Text($"{textKey}_Title"), Anchor.TopLeft.Inset(20, 16), size.Width - 40, Theme.Heading.In(Theme.Amber));
        card.Paragraph(Text(textKey), Anchor.TopLeft.Inset(20, 48), (size.Width - 40, textRoom), Theme.Body.Sized(18));
        return card;
    }
}
