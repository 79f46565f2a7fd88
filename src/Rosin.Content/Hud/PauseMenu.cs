/*
 * Builds the pause menu as two cards under one VLUIInGameOptionManager: a main card to resume,
 * open the settings or leave, and a settings page that starts hidden. Build adds the manager
 * first, because the controls are bound to its handlers and several are stored in its fields.
 * AddSettings then fills the page row by row, with a slider and figure for each volume and a
 * switch for mute and vibration.
 */
using static Rosin.Content.Kit;

namespace Rosin.Content;

/// <summary>The menu of a paused match, with its page of sound settings.</summary>
internal static class PauseMenu
{
    private static readonly (int, int) WideButton = (336, 56);

    public static SceneObject Build() => Panel("Pause menu", depth: 60, ui =>
    {
        var menu = ui.Add<VLUIInGameOptionManager>();
        ui.PopsUp<VLUIPopupInOutAction>();
        ui.Add<Curtain>();
        ui.Backdrop();
        SceneObject main = menu.m_goMainOption = ui.TitledCard(Text("Pause_Title"), Anchor.Center, (400, 320), out _);
        main.CloseButton(menu.OnUIEventCloseOption);
        // Resume and the card's close button share one handler. The three buttons step down by 68,
        // which leaves 12 between buttons 56 high.
        main.Button(Text("Pause_Resume"), Anchor.Top.Inset(96), Theme.Primary, menu.OnUIEventCloseOption, "play", WideButton);
        main.Button(
            Text("Pause_Settings"), Anchor.Top.Inset(164), Theme.Secondary, menu.OnUIEventOpenEnvironmentSetting, "sound", WideButton);
        main.Button(Text("Pause_Leave"), Anchor.Top.Inset(232), Theme.Secondary, menu.OnUIEventGoToOutGame, "exit", WideButton);
        AddSettings(menu);
    });

    private static void AddSettings(VLUIInGameOptionManager menu)
    {
        SceneObject page = menu.m_goEnvironmentSetting = menu.Owner.TitledCard(Text("Pause_Settings"), Anchor.Center, (600, 496), out _)
            .Hidden();
        page.Get<Widget>()!.MakeTouchable();
        page.CloseButton(menu.OnUIEventCloseEnvironmentSetting);
        (menu.m_pSliderBGM, menu.m_pLabelBGM) = Volume(Row(0, "music", "Option_Music"), menu.OnUI_Sound_BGM);
        (menu.m_pSliderCommmentary, menu.m_pLabelCommmentary) = Volume(Row(1, "mic", "Pause_Commentary"), menu.OnUI_Sound_Commentary);
        (menu.m_pSliderEffect, menu.m_pLabelEffect) =
            Volume(Row(2, "sound", "Option_Effects"), menu.OnUI_Sound_Effect_Referee_Cheer_Spectator);
        // The switch's new value is dropped here and the handler gets no argument; the same holds
        // for the vibration switch below.
        menu.m_pMute = Row(3, "mute", "Pause_Mute").Switch("Mute", Anchor.Right.Inset(12), _ => menu.OnUiOptionMuteButton());
        menu.m_pVibration = Row(4, "vibrate", "Option_Vibration")
            .Switch("Vibration", Anchor.Right.Inset(12), _ => menu.OnUiOptionVibrationButton());
        page.Button(Text("Pause_Reset"), Anchor.BottomLeft.Inset(24, 20), Theme.Secondary, menu.OnUIOptionResetButton, "replay");
        page.Button(Text("Shell_OK"), Anchor.BottomRight.Inset(24, 20), Theme.Primary, menu.OnUIEventCloseEnvironmentSetting, "check");

        SceneObject Row(int index, string icon, string textKey)
        {
            // Rows 56 high at steps of 64 leave gaps of 8. Row 4 starts at 88 + 256 = 344 and ends
            // at 400 of the page's 496, above the buttons at its foot.
            SceneObject row = page.Plate(Anchor.Top.Inset(88 + (index * 64)), (552, 56)).Owner;
            row.Icon(icon, Anchor.Left.Inset(16), 24, Theme.Muted);
            row.Label(Text(textKey), Anchor.Left.Inset(52), 160, Theme.Body);
            return row;
        }
    }

    /// <summary>
    /// The figure takes 16 to 60 from the row's right edge and the slider 64 to 328, so widening
    /// either one means moving the other.
    /// </summary>
    private static (Slider, Label) Volume(SceneObject row, Action onChange) =>
        (row.Slider("Volume", Anchor.Right.Inset(64), 264, _ => onChange()), row.Label("", Anchor.Right.Inset(16), 44, Theme.Heading));
}
