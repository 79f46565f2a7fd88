/*
 * Builds the tutorial's two overlay panels: one holds three timed animations, the other a mask
 * with a note card for each lesson step. Animations keeps its panel hidden and hands the opening,
 * the closing and the closing talk to the manager it has just added. Their builders each lay out a
 * hidden group, animate it with a keyed clip whose tracks go by the names of child groups, and
 * return the component that holds the clip. Masks runs a range of step values through Mask and
 * gives its manager the results in step order.
 */
using static Rosin.Content.Kit;

namespace Rosin.Content;

/// <summary>The tutorial's flat animations, and the masks of every lesson step, each with a note on what to do.</summary>
internal static class TutorialShows
{
    /// <summary>Steps that wait for something other than the player's "Got it".</summary>
    private static readonly eInGameTutorialStep[] NoButton = [eInGameTutorialStep.Pitcher_Step6];

    /// <summary>
    /// The opening and the closing take pages, which may be null, as their root UI; the talk is
    /// built without it.
    /// </summary>
    public static SceneObject Animations(SceneObject? pages) => Panel("Tutorial animations", depth: 47, ui =>
    {
        var animations = ui.Add<VLUITutorial2DAnimationManager>();
        animations.m_pStartAnimation = Opening(ui, pages);
        animations.m_pEndAnimation = Closing(ui, pages);
        animations.m_pEndTalkAnimation = ClosingTalk(ui);
    }).Hidden();

    /// <summary>A mask for every lesson step. The backdrop dims the controls without taking their touches.</summary>
    public static SceneObject Masks() => Panel("Lesson masks", depth: 46, ui =>
    {
        Panel panel = ui.Get<Panel>()!;
        // Range takes a count, so the added 1 keeps Runner_Step1 itself in. A mask's index is its
        // step minus Pitcher_Step1, so an enum value inserted between the two ends gets a mask as
        // well and shifts those after it.
        ui.Add<VLUITutorialMaskManager>().m_pMasks =
        [
            .. Enumerable.Range((int)eInGameTutorialStep.Pitcher_Step1, eInGameTutorialStep.Runner_Step1 - eInGameTutorialStep.Pitcher_Step1 + 1)
                .Select(step => Mask(ui, panel, (eInGameTutorialStep)step)),
        ];
    });

    /// <summary>
    /// The holder is named after the step and starts hidden. Mask component, backdrop and note card
    /// all hang on it, so they show and hide together.
    /// </summary>
    private static VLUITutorialMask Mask(SceneObject ui, Panel panel, eInGameTutorialStep step)
    {
        SceneObject holder = ui.Group(step.ToString()).Hidden();
        // Steps with behaviour of their own get a subclass; the rest fall through to the plain
        // mask. The three fields set below are common to both kinds.
        VLUITutorialMask mask = step switch
        {
            eInGameTutorialStep.Pitcher_Step6 => holder.Add<VLUITutorialMask_PitcherStep06>(),
            eInGameTutorialStep.Pitcher_Step7 => holder.Add<VLUITutorialMask_PitcherStep07>(),
            eInGameTutorialStep.Throw_Step1 => holder.Add<VLUITutorialMask_ThrowStep01>(),
            eInGameTutorialStep.Throw_Step2 => holder.Add<VLUITutorialMask_ThrowStep02>(),
            eInGameTutorialStep.Hitter_Step1 => holder.Add<VLUITutorialMask_HitterStep01>(),
            eInGameTutorialStep.Hitter_Step4 => holder.Add<VLUITutorialMask_HitterStep04>(),
            eInGameTutorialStep.Hitter_Step7 => holder.Add<VLUITutorialMask_HitterStep07>(),
            eInGameTutorialStep.Hitter_Step9 => holder.Add<VLUITutorialMask_HitterStep09>(),
            eInGameTutorialStep.Hitter_Step10 => holder.Add<VLUITutorialMask_HitterStep10>(),
            eInGameTutorialStep.Hitter_Step12 => holder.Add<VLUITutorialMask_HitterStep12>(),
            eInGameTutorialStep.Runner_Step1 => holder.Add<VLUITutorialMask_RunnerStep01>(),
            _ => holder.Add<VLUITutorialMask>(),
        };
        (mask.m_eStep, mask.m_iFinishCount, mask.m_pMaskPanel) = (step, 1, panel);

        holder.Backdrop(Theme.Scrim with { A = 0.45f }, blocksTouches: false);
        // Pitcher_Step1, for example, reads its body from Lesson_Pitcher_Step1 and its heading
        // from Lesson_Pitcher_Step1_Title, so a new step needs both texts.
        string key = $"Lesson_{step}";
        SceneObject card = holder.Card("Note", Anchor.TopRight.Inset(32, 96), (432, 208));
        card.Label(Text($"{key}_Title"), Anchor.TopLeft.Inset(20, 16), 392, Theme.Heading.In(Theme.Amber));
        card.Paragraph(Text(key), Anchor.TopLeft.Inset(20, 52), (392, 88), Theme.Body.Sized(18));
        if (!NoButton.Contains(step))
        {
            card.Button(Text("Tutorial_GotIt"), Anchor.Bottom.Inset(16), Theme.Primary, mask.OnEventToFinish, "check", (232, 44));
        }

        return mask;
    }

    /// <summary>The name of the game comes up over the ballpark, before the first lesson.</summary>
    private static VLUITutorial2DAnimation Opening(SceneObject ui, SceneObject? pages)
    {
        // The clip's length and its fade-out keys both come from this number, so the fade still
        // ends with the clip when it is changed.
        const float Seconds = 3.5f;
        SceneObject show = ui.Group("Opening", Anchor.Center, (1280, 720)).Hidden();
        // The scrim sits in a group beside the title, so that each can have its own track.
        show.Group("Dim", Anchor.Center, (1280, 720)).Backdrop(Theme.Scrim);
        SceneObject title = show.Group("Title", Anchor.Center, (960, 240));
        title.Disc((0, 72), 96, Theme.Amber).Owner.Icon("ball", Anchor.Center, 56, Theme.Navy);
        title.Label(Text("Tutorial_Opening_Title"), (0, -8), 900, Theme.Banner.Sized(56).Outlined);
        title.Label(Text("Tutorial_Opening"), (0, -72), 900, Theme.Body.Sized(24));
        var clip = new KeyedClip("Opening", Seconds);
        var animation = show.Add<VLUITutorial2DAnimation>();
        // The scrim fades in by 0.3 s, holds until 3.2 s and is gone at 3.5 s.
        animation.m_pAnimation = show.Animate(clip.Fade("Dim", (0, 0), (0.3f, 1), (Seconds - 0.3f, 1), (Seconds, 0)).Flash("Title", 0, -48));
        animation.m_pRootUI = pages;
        return animation;
    }

    /// <summary>The final score's banner, which stays up when its clip ends.</summary>
    private static VLUITutorial2DAnimation Closing(SceneObject ui, SceneObject? pages)
    {
        const float Seconds = 2;
        SceneObject show = ui.Group("Closing", Anchor.Center, (1280, 720)).Hidden();
        // The scrim lies on the group itself and not in the banner, so the banner's slide and fade
        // leave it alone.
        show.Backdrop(Theme.Scrim);
        SceneObject banner = show.Group("Banner", Anchor.Center, (960, 240));
        banner.Disc((0, 72), 112, Theme.Amber).Owner.Icon("trophy", Anchor.Center, 64, Theme.Navy);
        banner.Label(Text("Tutorial_Closing_Title"), (0, -24), 900, Theme.Banner.Sized(64).Outlined);
        var clip = new KeyedClip("Closing", Seconds);
        var animation = show.Add<VLUITutorial2DAnimation_Scene11>();
        // The banner moves from an offset of 240 to its place in 0.4 s while it fades in. No later
        // key takes it away, which is why it stays.
        animation.m_pAnimation = show.Animate(clip.Slide("Banner", (0, 0, 240), (0.4f, 0, 0)).Fade("Banner", (0, 0), (0.4f, 1)));
        animation.m_pRootUI = pages;
        return animation;
    }

    /// <summary>A word from the club the player joins, in its colours.</summary>
    private static VLUITutorial2DAnimation ClosingTalk(SceneObject ui)
    {
        const float Seconds = 4;
        SceneObject show = ui.Group("Closing talk", Anchor.Center, (1280, 720)).Hidden();
        SceneObject talk = show.Group("Talk", Anchor.Center, (1280, 720));
        var animation = show.Add<VLUITutorial2DAnimation_Scene12>();
        // Ten consecutive clubs, beginning with DOLPHINS, get a box each, so a box's index is its
        // club minus DOLPHINS. All are children of Talk, and one fade therefore serves whichever
        // is shown.
        animation.TalkBoxes = [.. Enumerable.Range((int)eCLUB.DOLPHINS, 10).Select(club => TalkBox(talk, (eCLUB)club))];
        var clip = new KeyedClip("Talk", Seconds);
        animation.m_pAnimation = show.Animate(clip.Fade("Talk", (0, 0), (0.3f, 1), (Seconds - 0.3f, 1), (Seconds, 0)));
        return animation;
    }

    /// <summary>
    /// Boxes start hidden and share one place on the screen. The wording is the same for each club;
    /// the emblem tells them apart.
    /// </summary>
    private static SceneObject TalkBox(SceneObject show, eCLUB club)
    {
        SceneObject box = show.Card(club.ToString(), Anchor.Bottom.Inset(96), (960, 176)).Hidden();
        box.Emblem(Anchor.Left.Inset(24), 128).SpriteName = $"te_{club.ToString().ToLowerInvariant()}";
        box.Label(Text("Tutorial_Talk_Title"), Anchor.TopLeft.Inset(176, 24), 760, Theme.Heading.In(Theme.Amber));
        box.Paragraph(Text("Tutorial_Talk"), Anchor.TopLeft.Inset(176, 60), (760, 88), Theme.Body.Sized(22));
        return box;
    }
}
