/*
 * Loads the player's graphics, sound and vibration options from EncryptedPlayerPrefs and applies
 * them. Graphics flags are kept in properties for other code to read, while volumes go straight to
 * the sound channels and vibration to its own switch. InitOptionSoundPrefs first makes sure that
 * the stored keys exist, then applies mute and vibration.
 */
namespace Rosin;

public partial class VLHardSGT
{
    public const string MusicVolumeKey = "SliderBGM";
    /// <summary>
    /// The spelling is part of the stored key. Changing it would make the saved value look missing,
    /// and InitOptionSoundPrefs would then reset all five settings.
    /// </summary>
    public const string CommentaryVolumeKey = "SliderCommmentary";
    public const string EffectVolumeKey = "SliderEffect";
    public const string MuteKey = "ToggleMute";
    public const string VibrationKey = "ToggleVibration";

    private const float DefaultVolume = 0.7f;

    // Despite the names, true is the full setting and false the reduced one.
    public bool LowGameOptionToAura { get; set; } = true;

    public bool LowGameOptionToEffect { get; set; } = true;

    public bool LowGameOptionToAll { get; set; } = true;

    public bool LowGameOnlyOptionToAll => LowGameOptionToAll;

    /// <summary>
    /// Starts false and falls back to false when nothing is stored, unlike the three flags above.
    /// </summary>
    public bool bLowGameOptionToShadow { get; set; }

    public void InitGameOptionToLow()
    {
        SetGameOptionToAura();
        SetGameOptionToEffect();
        SetGameOptionToAll();
        SetGameOptionToShadow();
    }

    /// <summary>
    /// The property's name doubles as the storage key, so renaming the property loses the saved
    /// choice.
    /// </summary>
    public void SetGameOptionToAura() => LowGameOptionToAura = StoredFlag(nameof(LowGameOptionToAura), true);

    public void SetGameOptionToEffect() => LowGameOptionToEffect = StoredFlag(nameof(LowGameOptionToEffect), true);

    public void SetGameOptionToAll() => LowGameOptionToAll = StoredFlag(nameof(LowGameOptionToAll), true);

    public void SetGameOptionToShadow() => bLowGameOptionToShadow = StoredFlag(nameof(bLowGameOptionToShadow), false);

    public void InitOptionSoundPrefs()
    {
        // One missing key resets all five: a saved music volume of 0.2 returns to 0.7 if only the
        // vibration key is absent.
        if (!Array.TrueForAll([MusicVolumeKey, CommentaryVolumeKey, EffectVolumeKey, MuteKey, VibrationKey], EncryptedPlayerPrefs.HasKey))
        {
            InitEncryptedSoundValue();
        }

        SetMuteToggleOption(StoredFlag(MuteKey, false));
        SetVibrationToggleOption(StoredFlag(VibrationKey, true));
    }

    /// <summary>
    /// Writes to storage only; nothing is heard until SetMuteToggleOption reads the volumes back.
    /// </summary>
    public void InitEncryptedSoundValue()
    {
        EncryptedPlayerPrefs.SetFloat(MusicVolumeKey, DefaultVolume);
        EncryptedPlayerPrefs.SetFloat(CommentaryVolumeKey, DefaultVolume);
        EncryptedPlayerPrefs.SetFloat(EffectVolumeKey, DefaultVolume);
        EncryptedPlayerPrefs.SetInt(MuteKey, 0);
        EncryptedPlayerPrefs.SetInt(VibrationKey, 1);
    }

    /// <summary>
    /// Muting sends 0 to the channels but leaves the stored volumes alone, so a stored 0.7 returns
    /// when mute is lifted. The mute flag itself is not saved here.
    /// </summary>
    public void SetMuteToggleOption(bool iMute)
    {
        SetVolume_BGM(Volume(MusicVolumeKey));
        SetVolume_Commnentary(Volume(CommentaryVolumeKey));
        SetVolume_Effect_Referee_cheer_Spectator_UISound(Volume(EffectVolumeKey));

        float Volume(string key) => iMute ? 0 : EncryptedPlayerPrefs.GetFloat(key);
    }

    public void SetVibrationToggleOption(bool iVibration) => Single.Vibrate.m_bIsOn = iVibration;

    public void SetVolume_BGM(float fValume) => SetVolumes(fValume, eSoundType.SoundMainBGM, eSoundType.SoundSubBGM);

    public void SetVolume_Commnentary(float fValume) => SetVolumes(fValume, eSoundType.SoundCommentary);

    public void SetVolume_Effect_Referee_cheer_Spectator_UISound(float fValume)
    {
        SetVolumes(fValume, eSoundType.SoundEffect, eSoundType.SoundReferee, eSoundType.SoundCheer, eSoundType.SoundSpectator);
        // Interface sounds have their own volume outside the channels, so it must be set
        // separately to follow the effects slider.
        WidgetSound.Volume = fValume;
    }

    /// <summary>The platform code in the addresses of downloaded images.</summary>
    public string GetPlatformName() => "AOS";

    /// <summary>
    /// The key is looked up first so that a stored 0 is told apart from a missing value; any other
    /// number counts as true.
    /// </summary>
    private static bool StoredFlag(string key, bool whenMissing) =>
        EncryptedPlayerPrefs.HasKey(key) ? EncryptedPlayerPrefs.GetInt(key) != 0 : whenMissing;

    private static void SetVolumes(float volume, params ReadOnlySpan<eSoundType> channels)
    {
        foreach (eSoundType channel in channels)
        {
            Single.Sound.SetVolume(channel, volume);
        }
    }
}
