/*
 * Checks the tutorial's showpieces apart from the lessons' own flow: the full-screen animations,
 * the closing talk, and the masks that point at controls with a note. Each test starts a tutorial
 * match, then plays a step directly and watches its finish callback, what is visible and whether
 * the engine is paused. Masks are loaded from their template under the match's HUD, so they act on
 * the same engine and game state. The gauge lesson has its own test because the moving marker ends
 * it, not a button.
 */
namespace Rosin.Tests;

public class TutorialShowTests
{
    /// <summary>
    /// Steps whose mask must stop the engine while it is up; every other step in the mask test must
    /// leave play running. Pitcher_Step6 is absent because that test skips it.
    /// </summary>
    private static readonly eInGameTutorialStep[] Pausing =
    [
        eInGameTutorialStep.Pitcher_Step7, eInGameTutorialStep.Throw_Step1, eInGameTutorialStep.Throw_Step2, eInGameTutorialStep.Hitter_Step4,
        eInGameTutorialStep.Hitter_Step9, eInGameTutorialStep.Hitter_Step10, eInGameTutorialStep.Hitter_Step12, eInGameTutorialStep.Runner_Step1,
    ];

    [IsolatedFact]
    public void The_opening_hides_the_pages_until_it_ends_and_the_closing_banner_stays_up()
    {
        using var host = new HeadlessHost();
        Begin(host);
        SceneObject pages = Seat.Hud.m_goTutorial!;
        int finished = 0;

        Seat.Hud.PlayTutorial2DAnimation(eInGameTutorialStep.Animation_Start2D, () => finished++);
        SceneObject opening = Seat.Hud.m_goTutorialAnimation!.Get<VLUITutorial2DAnimationManager>()!.m_pStartAnimation.Owner;
        host.RunSeconds(1);
        // One second in, the opening still covers the screen, the pages are off and the callback
        // has not run.
        Assert.Equal((true, false, 0), (opening.IsActive, pages.IsActiveSelf, finished));
        host.RunSeconds(3);
        Assert.Equal((false, true, 1), (opening.IsActive, pages.IsActiveSelf, finished));

        Seat.Hud.PlayTutorial2DAnimation(eInGameTutorialStep.Animation_Start2D_Scene11, () => finished++);
        SceneObject closing = Seat.Hud.m_goTutorialAnimation!.Get<VLUITutorial2DAnimationManager>()!.m_pEndAnimation.Owner;
        host.RunSeconds(3);
        // Unlike the opening, the closing banner remains after its callback, and the pages stay
        // hidden beneath it.
        Assert.Equal((true, false, 2), (closing.IsActive, pages.IsActiveSelf, finished));

        // A lesson step has no animation here, so asking for one must not call back: the count
        // stays at 2 even after five seconds.
        Seat.Hud.PlayTutorial2DAnimation(eInGameTutorialStep.Hitter_Step1, () => finished++);
        host.RunSeconds(5);
        Assert.Equal(2, finished);
    }

    [IsolatedFact]
    public void The_closing_talk_speaks_for_one_club_in_its_colours()
    {
        using var host = new HeadlessHost();
        Begin(host);
        var talk = (VLUITutorial2DAnimation_Scene12)Seat.Hud.m_goTutorialAnimation!.Get<VLUITutorial2DAnimationManager>()!.m_pEndTalkAnimation;
        bool over = false;
        Seat.Hud.PlayTutorial2DAnimation(eInGameTutorialStep.Animation_Start2D_Scene12, () => over = true);
        // The club is chosen once the talk is playing, and exactly one talk box, named after that
        // club, may be on.
        talk.SetActiveToTalkBox(eCLUB.EAGLES);

        Assert.Equal(["EAGLES"], talk.TalkBoxes.Where(box => box.IsActiveSelf).Select(box => box.Name));
        host.RunSeconds(5);
        Assert.True(over);
        Assert.False(talk.Owner.IsActive);
    }

    [IsolatedFact]
    public void Every_lesson_step_has_a_mask_whose_note_goes_on_and_those_that_stop_play_resume_it()
    {
        using var host = new HeadlessHost();
        VLUITutorialMaskManager masks = LayMasks(host);
        // The range compares enum values, so it relies on the steps being declared in order from
        // Pitcher_Step1 to Runner_Step1; a step added between them is tested too and needs a mask.
        foreach (eInGameTutorialStep step in Enum.GetValues<eInGameTutorialStep>()
            .Where(step => step is >= eInGameTutorialStep.Pitcher_Step1 and <= eInGameTutorialStep.Runner_Step1 and not eInGameTutorialStep.Pitcher_Step6))
        {
            int finished = 0;
            masks.SetActiveMask(step, () => finished++);
            // Assert.Single fails on none as well as on two, so each step must also have put away
            // the mask of the one before.
            VLUITutorialMask shown = Assert.Single(masks.m_pMasks, mask => mask.IsActive());
            Assert.Equal(step, shown.m_eStep);
            Assert.Equal(Pausing.Contains(step), Single.Engine.IsPause);
            if (step is eInGameTutorialStep.Throw_Step1 or eInGameTutorialStep.Throw_Step2)
            {
                // The two throwing lessons also choose the throw's target: second base for the
                // first, then first base.
                Assert.Equal(step == eInGameTutorialStep.Throw_Step1 ? eBASE.BASE_2 : eBASE.BASE_1, Single.GameState.m_eBookingThrowBase);
            }

            host.RunSeconds(0.2);
            host.Tap(shown.Owner.GetInChildren<Button>(false)!.Owner);
            // The tap must finish the step once, take the mask down and resume play, which also
            // leaves the next step a clean start.
            Assert.Equal((1, false, false), (finished, shown.IsActive(), Single.Engine.IsPause));
        }
    }

    [IsolatedFact]
    public void The_gauge_lesson_ends_when_the_marker_passes_the_perfect_zone_and_then_holds_it_there()
    {
        using var host = new HeadlessHost();
        VLUITutorialMaskManager masks = LayMasks(host);
        VLUIPitchGaugeManager gauge = Seat.Hud.GetPanelScript<VLUIPitcherControllerManager>(ePanel.ControllerPitcher)!.m_pPitchGauge;
        VLUtil.Activate(Seat.Hud.m_goControllerPitcher, true);
        gauge.SetActive(true);
        // The gauge has to be showing and pressed before the mask goes up, so that its marker is
        // already moving when the lesson begins.
        gauge.SetPressPitch();
        host.RunFrames(2);

        int finished = 0;
        masks.SetActiveMask(eInGameTutorialStep.Pitcher_Step6, () => finished++);
        // Letting go now does not end the lesson: presses are being ignored, and the callback is
        // still awaited below.
        gauge.SetReleasePitch();
        Assert.True(gauge.m_bIsIgnorePress);
        host.RunUntil(() => finished == 1, 10);

        Assert.Equal((true, true, false), (Single.Engine.IsPause, gauge.m_bIsMoveStop, gauge.m_bIsIgnorePress));
        // The marker must rest exactly on the perfect value, not merely near it where the last
        // frame happened to carry it.
        Assert.Equal(VLUIPitchGaugeManager.PerfectValue, gauge.m_pSliderToControl.Value);
    }

    private static VLUITutorialMaskManager LayMasks(HeadlessHost host)
    {
        Begin(host);
        SceneObject template = Resources.Load<SceneObject>(VLUITutorialMaskManager.LessonsPath)!;
        var masks = EngineObject.Instantiate(template, Seat.Hud.Owner.Transform).Get<VLUITutorialMaskManager>()!;
        // One frame lets the new masks start up before a step is asked of them.
        host.RunFrames(1);
        return masks;
    }

    private static void Begin(HeadlessHost host)
    {
        GameContent.Boot();
        new OfflineMatch(eGameMode.Tutorial) { Seed = 1 }.Start();
        host.RunUntil(() => OfflineMatch.IsUnderWay);
        host.RunSeconds(1);
    }
}
