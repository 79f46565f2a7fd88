/*
 * Keeps three volume sliders, their labels, the game's sound and the stored preferences in step,
 * and handles leaving the match. Stored values fill the controls at start; a moved slider or the
 * mute toggle then applies volumes at once through a Channel, while the preferences are written on
 * muting or when the settings page closes unmuted. Unmuting by the toggle reads the stored volumes
 * back.
 */
namespace Rosin;

/// <summary>The pause menu of a match: volumes, vibration, and the way out to the lobby.</summary>
public class VLUIInGameOptionManager : Component
{
    public SceneObject? m_goMainOption;
    public SceneObject? m_goEnvironmentSetting;
    public Slider m_pSliderBGM = null!;
    public Slider m_pSliderCommmentary = null!;
    public Slider m_pSliderEffect = null!;
    public Label m_pLabelBGM = null!;
    public Label m_pLabelCommmentary = null!;
    public Label m_pLabelEffect = null!;
    public Toggle m_pMute = null!;
    public Toggle m_pVibration = null!;

    private const float DefaultVolume = 0.7f;

    /// <summary>
    /// True only while OnSliderMoved runs, so that the mute handler can tell a toggle changed by a
    /// slider from one the player pressed.
    /// </summary>
    private bool m_bSliderState;

    private Channel Music => new(m_pSliderBGM, m_pLabelBGM, VLHardSGT.MusicVolumeKey, Single.Hard.SetVolume_BGM);

    private Channel Commentary =>
        new(m_pSliderCommmentary, m_pLabelCommmentary, VLHardSGT.CommentaryVolumeKey, Single.Hard.SetVolume_Commnentary);

    private Channel Effects =>
        new(m_pSliderEffect, m_pLabelEffect, VLHardSGT.EffectVolumeKey, Single.Hard.SetVolume_Effect_Referee_cheer_Spectator_UISound);

    private List<Channel> Channels => [Music, Commentary, Effects];

    /// <summary>
    /// Rounds up, so a faint volume does not read as 0: 0.004 gives 0.4 and shows 1.
    /// </summary>
    public static string GetSliderValueToLabelText(float fValue) => $"{Maths.CeilToInt(fValue * 100)}";

    public void OnUIEventOpenEnvironmentSetting() => VLUtil.Activate(m_goEnvironmentSetting, true);

    public void OnUIEventCloseEnvironmentSetting()
    {
        // While muted, what is stored are the volumes to come back to.
        if (!m_pMute.Value)
        {
            SaveEncryptedSoundValue();
        }

        VLUtil.Activate(m_goEnvironmentSetting, false);
    }

    public void OnUI_Sound_BGM() => OnSliderMoved(Music);

    public void OnUI_Sound_Commentary() => OnSliderMoved(Commentary);

    public void OnUI_Sound_Effect_Referee_Cheer_Spectator() => OnSliderMoved(Effects);

    public void OnUiOptionMuteButton()
    {
        if (m_pMute.Value)
        {
            // Must come before the zeroing: the sliders still hold the volumes to restore, and the
            // mute flag is stored as 1 with them.
            SaveEncryptedSoundValue();
            Channels.ForEach(channel => channel.Set(0));
        }
        else if (!m_bSliderState || EncryptedPlayerPrefs.GetInt(VLHardSGT.MuteKey) != 1)
        {
            // Skipped when a slider was dragged up out of a stored mute: loading here would
            // overwrite the volume just chosen and bring the other channels back too.
            Channels.ForEach(channel => channel.Set(EncryptedPlayerPrefs.GetFloat(channel.Key)));
        }
    }

    public void OnUiOptionVibrationButton()
    {
        Single.Hard.SetVibrationToggleOption(m_pVibration.Value);
        Single.Vibrate.SetVibrate();
    }

    public void OnUIOptionResetButton()
    {
        // Silent, so that the mute handler does not load the stored volumes over the defaults;
        // closing the page stores them.
        m_pMute.SetSilently(false);
        Channels.ForEach(channel => channel.Set(DefaultVolume));
        m_pVibration.Value = true;
    }

    public void OnUIEventCloseOption() => Single.UIInGameManager.OnUIEventCloseOption();

    public void OnUIEventGoToOutGame()
    {
        PopupManager.Instance.Open_PopupLocalization(PopupType.Type2_TwoBtn, "Pause_LeaveTitle", "Pause_LeaveQuestion", ReqSaveGameInfo);
        Single.Hard.StopEffects();
    }

    /// <summary>
    /// Runs as the popup's callback and only leaves: a PvP match through its own manager, any other
    /// straight to the lobby.
    /// </summary>
    public void ReqSaveGameInfo()
    {
        if (Single.Hard.IsPvPMode())
        {
            VLPvPMgr.Instance.GoOutGame();
        }
        else
        {
            Single.Scene.GoTo(eSceneType.Lobby);
        }
    }

    public void SaveEncryptedSoundValue()
    {
        Channels.ForEach(channel => EncryptedPlayerPrefs.SetFloat(channel.Key, channel.Slider.Value));
        EncryptedPlayerPrefs.SetInt(VLHardSGT.MuteKey, m_pMute.Value ? 1 : 0);
        EncryptedPlayerPrefs.SetInt(VLHardSGT.VibrationKey, m_pVibration.Value ? 1 : 0);
    }

    protected override void OnStart()
    {
        // Set first, since the volumes below depend on it: a stored mute shows and applies 0 while
        // the preferences keep their levels.
        m_pMute.SetSilently(EncryptedPlayerPrefs.GetInt(VLHardSGT.MuteKey) != 0);
        m_pVibration.SetSilently(EncryptedPlayerPrefs.GetInt(VLHardSGT.VibrationKey) != 0);
        Channels.ForEach(channel => channel.Set(m_pMute.Value ? 0 : EncryptedPlayerPrefs.GetFloat(channel.Key)));
        VLUtil.Activate(m_goMainOption, true);
        VLUtil.Activate(m_goEnvironmentSetting, false);
        Single.UIInGameManager.OnUIEventOpenOption();
    }

    // Escape closes the whole menu, the settings page with it.
    protected override void OnDisable()
    {
        if (m_goEnvironmentSetting != null && m_goEnvironmentSetting.IsActiveSelf && !VLHardSGT.IsNull())
        {
            OnUIEventCloseEnvironmentSetting();
        }
    }

    private void OnSliderMoved(Channel moved)
    {
        m_bSliderState = true;
        moved.Set(moved.Slider.Value);
        m_pMute.Value = Channels.TrueForAll(channel => channel.Slider.Value == 0);
        m_bSliderState = false;
    }

    private sealed record Channel(Slider Slider, Label Percent, string Key, Action<float> SetVolume)
    {
        public void Set(float volume)
        {
            // Silent, or setting the slider would come back through its own handler; label and
            // sound then take the slider's value, not the argument.
            Slider.SetSilently(volume);
            Percent.Text = GetSliderValueToLabelText(Slider.Value);
            SetVolume(Slider.Value);
        }
    }
}
