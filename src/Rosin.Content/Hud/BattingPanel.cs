/*
 * Builds the batter's panel: the sticks for aiming and bunting, the swing and ready buttons, the
 * steal diamond and a group of style options. Each part is a component whose fields are filled
 * here with the widgets it controls, and the widgets call back into it.
 * VLUIHitterControllerManager holds the parts together. The options must be added last, because
 * they hand the manager a stick that Sticks has already made.
 */
using static Rosin.Content.Kit;

namespace Rosin.Content;

/// <summary>The batter's controls.</summary>
internal static class BattingPanel
{
    /// <summary>
    /// The width is read again as Item1 when the options' crossing is worked out, so both stay in
    /// step.
    /// </summary>
    private static readonly (int, int) OptionSize = (152, 48);

    /// <summary>How far in from the left edge the batter's options stand for a left-hander.</summary>
    private const int LeftHanded = 416;

    public static SceneObject Build() => Panel("Batting", depth: 10, ui =>
    {
        var panel = ui.Add<VLUIHitterControllerManager>();
        panel.m_pJoystick = Sticks(ui);
        panel.m_pButtons = Buttons(ui);
        panel.m_pStealManager = StealDiamond.Build(ui);
        AddStyleButtons(panel);
    });

    private static VLUIJoystickController Sticks(SceneObject ui) => ui.Part<VLUIJoystickController>("Sticks").With(sticks =>
    {
        SceneObject group = sticks.Owner;
        // The aim, swing and bunt sticks start hidden; only the direction stick is left visible
        // here.
        sticks.m_cUIJoystick = group.ScreenStick("Aim stick", "Hud_DragToAim").Hidden();
        sticks.m_cUISwingJoystick = group.Part<UIJoystick>("Swing stick").Hidden();
        sticks.m_cUIBuntJoystick = group.PadStick("Bunt stick", "Hud_MoveBat", "bunt", Anchor.BottomLeft.Inset(240, 56)).Hidden();
        sticks.m_cUIBuntJoystick.m_bBuntControll = true;

        // Steering a hit takes a second hand, so it is offered only where the batter aims for himself.
        sticks.m_cUIBatDirectionJoystick = group.PadStick("Direction stick", "Hud_HitDirection", "bat", Anchor.BottomLeft.Inset(240, 56));
        // The new state is ignored: the handler flips the automatic aim itself, so toggle and
        // controller must start out in agreement.
        sticks.m_pToggleAuto =
            group.StateToggle("Hud_Auto", Anchor.BottomRight.Inset(400, 48), "auto", _ => sticks.OnUIEventToggleAutoTraceBat());
    });

    private static VLUIHitterButtons Buttons(SceneObject ui) => ui.Part<VLUIHitterButtons>("Buttons").With(buttons =>
    {
        SceneObject group = buttons.Owner;
        buttons.m_pNormalSwing = Swing("Swing", Theme.Primary);
        buttons.m_pPowerSwing = Swing("Power swing", Theme.Danger);
        buttons.m_pNormalReady = Ready("Ready", Theme.Primary);
        buttons.m_pPowerReady = Ready("Power ready", Theme.Danger);
        buttons.m_pPower = group.StateToggle("Hud_Power", Anchor.BottomRight.Inset(400, 136), "flame", buttons.OnEventToPowerClick);
        // Turning the toggle on counts as pressing bunt and turning it off as releasing it. The
        // cast gives the two method groups a delegate type, and the chosen one is called at once.
        buttons.m_pBunt = group.StateToggle("Hud_Bunt", Anchor.BottomRight.Inset(488, 48), "bunt", isOn =>
            (isOn ? (Action)buttons.OnEventToBuntPress : buttons.OnEventToBuntRelease)());

        // The swing listens to OnPressed, where Ready below listens to OnClick, so that it starts
        // as the finger goes down and not on release. The normal and the power swing share one
        // handler, as do the two ready buttons.
        VLUIButtonToActive Swing(string name, ButtonStyle style) => group.KeyButton(name, "Hud_Swing", style, "bat").Hidden().With(swing =>
        {
            swing.Get<Button>()!.IsSilent = true;
            swing.Get<Button>()!.OnPressed.Add(buttons.OnEventToSwingPress);
        });

        VLUIButtonToActive Ready(string name, ButtonStyle style) => group
            .KeyButton(name, "Hud_Ready", style, "helmet").Hidden().Pulsing(1.04f)
            .With(ready => ready.Get<Button>()!.OnClick.Add(buttons.OnEventToReadyClick));
    });

    /// <summary>
    /// Needs panel.m_pJoystick to be set already, since its direction stick goes into the table at
    /// the end.
    /// </summary>
    private static void AddStyleButtons(VLUIHitterControllerManager panel)
    {
        // All the options sit in this one group, so a single shift moves them for a left-hander.
        // The shift is the wanted left edge less the present one: with a reference width of 1280,
        // say, the buttons start at 1280 - 224 - 152 = 904, and 416 - 904 gives -488.
        SceneObject ui = panel.Owner.Group("Options");
        // The rows are 56 apart and the buttons 48 high, which leaves a gap of 8.
        Anchor upper = Anchor.BottomRight.Inset(224, 112);
        Anchor lower = Anchor.BottomRight.Inset(224, 56);

        // For a left-hander they cross to the left, 416 in from its edge: clear of the last pitch's card and of the sticks that a
        // right-hander's side of the screen holds, below the notices of a mood, and short of the strike zone.
        ui.Add<ClearOfTheBatter>().Crossing = new Vector2(LeftHanded - (WidgetRoot.ReferenceSize.X - 224 - OptionSize.Item1), 0);
        // Both buttons share one place and one handler, so just one should be visible at a time;
        // the first is shown to begin with.
        panel.m_arrHitterModeUI =
        [
            ui.Button(Text("Hud_AutoAim"), lower, Theme.Quiet, panel.ToggleHitterMode, "auto", OptionSize).Named("Auto aim").Owner,
            ui.Button(Text("Hud_OwnAim"), lower, Theme.Quiet, panel.ToggleHitterMode, "target", OptionSize).Named("Own aim").Owner.Hidden(),
        ];

        Button bunt = ui.Button(
            Text("Hud_Bunt"), upper, Theme.Quiet, () => panel.SetControlType(VLUIHitterControllerManager.Bunt), "bunt", OptionSize);
        SceneObject bunting = ui.Group("Bunting").Hidden();
        bunting.Button(Text("Hud_StopBunt"), upper, Theme.Selected, panel.StopBunting, "close", OptionSize).Named("Stop bunting");
        // One row above Stop bunting, which takes over the place of the Bunt button.
        bunting.Button(Text("Hud_AimedBunt"), upper.Move(0, 56), Theme.Quiet, panel.StartAimedBunt, "target", OptionSize)
            .Named("Aimed bunt");
        SceneObject aiming = ui.Button(Text("Hud_StopBunt"), upper, Theme.Selected, panel.StopBunting, "close", OptionSize).Owner.Hidden();
        // The two tables have matching slots, and position is what counts: slot 4 pairs the
        // bunting group with the Bunt button that it replaces. The nulls hold the places of slots
        // without a widget, so removing one would shift the rest.
        panel.m_arrSelectType = [null, null, panel.m_pJoystick.m_cUIBatDirectionJoystick!.Owner, null, bunting, aiming];
        panel.m_arrDisSelectType = [null, null, null, null, bunt.Named("Bunt").Owner, null];
    }
}
