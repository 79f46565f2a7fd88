/*
 * Builds the pitcher's side of the screen and hands each piece to VLUIPitcherControllerManager,
 * which also receives the press and release of the pitch button. Each helper creates one part with
 * its own controller, fills that controller's fields and returns it for Build to store;
 * AddPitchClock writes to the panel directly. The pitch lists, pick-off diamond, simple gauge and
 * clock are all built hidden.
 */
using static Rosin.Content.Kit;

namespace Rosin.Content;

/// <summary>The pitcher's controls.</summary>
internal static class PitchingPanel
{
    private const int PitchSlots = 6;
    /// <summary>
    /// Used both for the drawn paths and for the places of the bases, so the two stay in line when
    /// it changes.
    /// </summary>
    private const int DiamondReach = 56;

    /// <summary>
    /// The height also sets the step between slots and the heading's offset, and the width sets the
    /// room for a pitch's name.
    /// </summary>
    private static readonly (int Width, int Height) SlotSize = (200, 44);

    public static SceneObject Build() => Panel("Pitching", depth: 10, ui =>
    {
        var panel = ui.Add<VLUIPitcherControllerManager>();
        panel.m_pJoystick = Sticks(ui);
        // Both lists are built alike at the same spot, so showing them together would lay one over
        // the other.
        panel.m_pSelPitchType = Repertoire(ui, "Spare repertoire");
        panel.m_pSelPitchType2 = Repertoire(ui, "Repertoire");
        panel.m_pCheckBase = PickOffs(ui);
        panel.m_pPitchGauge = ui.LinearGauge();
        panel.m_pPitchSimpleGauge = SimpleGauge(ui);
        AddPitchClock(panel);

        Button pitch = ui.KeyButton("Pitch", "Hud_Pitch", Theme.Primary, "pitch").Get<Button>()!;
        pitch.IsSilent = true;
        // Press and release go to separate handlers instead of one click, since the button is held
        // to pitch.
        pitch.OnPressed.Add(panel.OnEventToPitchButton);
        pitch.OnReleased.Add(panel.OnEventReleasePitch);
        // At the foot of the screen between the two places a pitcher stands, seen from behind either shoulder, and under the zone and
        // between the two boxes seen from the plate; a little left of the middle, where a left-hander stands nearer the plate.
        ui.Hint("Hud_HoldToPitch", Anchor.Bottom.Inset(14).Move(-16, 0), 232);
    });

    private static VLUIJoystickController Sticks(SceneObject ui) => ui.Part<VLUIJoystickController>("Sticks").With(sticks =>
    {
        sticks.m_cUIJoystick = sticks.Owner.ScreenStick("Aim stick", "Hud_DragToAim");
        // This panel lies at depth 10, under the score bar's 20, so the walk button needs a
        // sub-panel of its own at 21 to be drawn over the bar's shade.
        sticks.m_pButtonIntentionFourBall = sticks.Owner.SubPanel("Top row", SidePanels.TopRowDepth).Owner
            .StateButton("Walk", Text("Hud_Walk"), SidePanels.WalkAt, 72, Theme.Quiet, "walk");
        sticks.m_pButtonIntentionFourBall.Get<Button>()!.OnClick.Add(sticks.OnUIEventToIntentionFourBall);
    });

    private static VLUISelectPitchTypeManager Repertoire(SceneObject ui, string name)
    {
        var selector = ui.Part<VLUISelectPitchTypeManager>(name, Anchor.BottomRight.Inset(24, 228), SlotSize).Hidden();
        selector.m_pButtons = [.. Enumerable.Range(0, PitchSlots).Select(slot => PitchSlot(selector.Owner, slot))];

        // Over the list, the word for the number on each pitch, right above its pill.
        SceneObject heading = selector.Owner.Group("Heading", Anchor.Center, (SlotSize.Width, 20));
        heading.Label(Text("Hud_PitchRating"), Anchor.Right.Inset(4), 120, Theme.Tag.In(Theme.White).Outlined, TextAlignment.Right);
        (selector.Heading, selector.HeadingOffset) = (heading.Transform, new Vector3(0, (SlotSize.Height / 2) + 14, 0));
        // The heading is handed over with its offset of 44 / 2 + 14 = 36, which puts it above the
        // centre of whatever slot it is added to.
        return selector;
    }

    private static VLUISelectPitchTypeButton PitchSlot(SceneObject ui, int index)
    {
        // Slots are stacked upwards from the list's own place in steps of 44 + 4 = 48: slot 0 at
        // 0, slot 5 at 240.
        var slot = ui.Part<VLUISelectPitchTypeButton>($"Pitch {index + 1}", (0, index * (SlotSize.Height + 4)), SlotSize);
        Sprite resting = Look(Theme.Quiet);
        // Three faces of the same size lie on one another, in the order off, on, special. Each has
        // its own label in its own ink, so a pitch's name has to be written to all three entries
        // of m_arrlabelName, which keep this order.
        Sprite[] looks = [resting, Look(Theme.Selected), Look(new ButtonStyle(Theme.Sky, Theme.Navy))];
        (slot.m_goOff, slot.m_goOn, slot.m_goSpecialOn) = (resting.Owner, looks[1].Owner, looks[2].Owner);
        slot.m_arrlabelName = [.. looks.Select(look => look.GetInChildren<Label>(true)!)];
        slot.m_pPitchStat = slot.Owner.Pill(Anchor.Right.Inset(8), (44, 24), Theme.Steel)
            .Owner.Label("", Anchor.Center, 40, Theme.Tag.In(Theme.White));

        // Each pitch shows its own icon on a white ball: its seams, grip and the way it breaks.
        SceneObject ball = slot.Owner.Disc(Anchor.Left.Inset(4), 40, Theme.White).Named("Ball").Owner;
        slot.m_spritePitchIcon = ball.Image("pitching_FourSeam", Anchor.Center, (40, 40)).Named("Icon");
        // The choice is made as the finger goes down, not on a completed click.
        slot.Owner.Pressable(resting).OnPressed.Add(slot.OnEventPress);
        return slot;

        // The name runs from 46 to 144 of the slot's 200: it clears the ball, which ends at 44,
        // and the rating pill, which starts at 200 - 8 - 44 = 148.
        Sprite Look(ButtonStyle style) => slot.Owner.Image("button", Anchor.Center, SlotSize, style.Face)
            .With(face => face.Owner.Label("", Anchor.Left.Inset(46), 98, Theme.Heading.Sized(18).In(style.Ink)));
    }

    private static VLUICheckBaseManager PickOffs(SceneObject ui)
    {
        var pickOffs = ui.Part<VLUICheckBaseManager>("Pick-offs", Anchor.BottomLeft.Inset(24, 216), (176, 176)).Hidden();
        SceneObject diamond = pickOffs.Owner;
        diamond.BasePaths(DiamondReach);
        diamond.Hint("Hud_PickOff", Anchor.Bottom.Move(0, -8), 104);
        pickOffs.m_arrBase =
            [.. Enumerable.Range(0, 4).Select(index => diamond.Group($"Base {index + 1}", HudKit.BaseAt(index, DiamondReach)))];
        // There are four bases but only three runners, and runner index 0 is the one named "Runner
        // on 1".
        pickOffs.m_goRunnerBase = [.. Enumerable.Range(1, 3).Select(number => diamond.Group($"Runner on {number}"))];
        // Only the X of ButtonOffset is used, with its sign turned, so the button is shifted
        // sideways inside its runner's group and not up or down.
        Anchor onPath = (-VLUICheckBaseManager.ButtonOffset.X, 0);
        // The runner groups must exist before this step, which puts a button in each and collects
        // the speed labels in the same order. Each button keeps its own index: index 1 is named
        // "Pick off at 2" and calls PickOff with BaseDiagram.Bases[1].
        pickOffs.m_labelBase =
        [
            .. pickOffs.m_goRunnerBase.Select((runner, index) => SpeedUnder(runner
                .RoundButton("", onPath, Theme.Danger, () => pickOffs.PickOff(BaseDiagram.Bases[index]), "run", 52)
                .Named($"Pick off at {index + 1}").Owner)),
        ];
        return pickOffs;

        // Under each runner's button his speed, after a small word that says what the figure counts.
        static Label SpeedUnder(SceneObject button)
        {
            button.Label(Text("Hud_RunSpeedTag"), Anchor.Bottom.Move(-16, -18), 34, Theme.Tag.Outlined, TextAlignment.Right)
                .Named("Speed word");
            // Only the figure is returned, as the word beside it does not change. The word is
            // aligned right and ends at -16 + 17 = 1, the figure is aligned left and starts at 14
            // - 12 = 2, so they read as one line whatever the number of digits.
            return button.Label("", Anchor.Bottom.Move(14, -18), 24, Theme.Tag.In(Theme.White).Outlined, TextAlignment.Left);
        }
    }

    private static VLUIPitchGaugeSimpleManager SimpleGauge(SceneObject ui)
    {
        const int Length = VLUIPitchGaugeSimpleManager.TrackLength;
        var gauge = ui.Part<VLUIPitchGaugeSimpleManager>("Simple gauge", Anchor.Bottom.Inset(56), (Length, 24)).Hidden();
        gauge.Owner.Plate(Anchor.Center, (Length, 24), Theme.Glass);
        // The pivot on the left edge keeps the band's start at BandStart when its width changes;
        // only the right end moves.
        gauge.m_spriteFullSpeedArea =
            gauge.Owner.Block(Anchor.Left.Inset(VLUIPitchGaugeSimpleManager.BandStart), (60, 24), Theme.Green).Pivoted(Pivot.Left);
        // The bar sits in a group at the track's left end, so its local X is the distance
        // travelled from the start.
        gauge.m_goMoveBar = gauge.Owner.Group("Start", Anchor.Left).Pill(Anchor.Center, (8, 36), Theme.White).Owner;
        return gauge;
    }

    private static void AddPitchClock(VLUIPitcherControllerManager panel)
    {
        const int Seconds = VLUIPitcherControllerManager.PitchClockSeconds;
        // Beside the score bar, as a broadcast shows the pitch clock with the count: clear of the pitcher of either hand and of the batter.
        SceneObject clock = panel.m_goPvPTime = panel.Owner.SubPanel("Top row", SidePanels.TopRowDepth).Owner
            .Disc(Anchor.TopLeft.Inset(528, 20), 80, Theme.Glass).Owner.Named("Pitch clock").Hidden();
        // The clip below finds this ring by the name "Dial", so the two strings must change
        // together.
        clock.Ring(Anchor.Center, 72, Theme.Red).Filled(1).Named("Dial");
        panel.m_labelPvPTime = clock.Label($"{Seconds}", Anchor.Center, 48, Theme.Numeral);
        // The ring goes from full at 0 to empty at PitchClockSeconds, and Hold keeps it empty
        // after that. The clip drives the ring alone; the figure in m_labelPvPTime is not part of
        // it.
        panel.m_aniPvPTime = clock.Animate(new KeyedClip(VLUIPitcherControllerManager.PitchClockClip, Seconds, ClipWrap.Hold)
            .Value<Sprite>("Dial", (dial, share) => dial.FillAmount = share, (0, 1), (Seconds, 0)));
    }
}
