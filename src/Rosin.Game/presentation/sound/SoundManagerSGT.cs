/*
 * Keeps the volume and the on/off state of each sound type, sets up the audio sources of the
 * channels, and picks the sound for a match step. Initialize has to run before volumes are used:
 * it fills the volume table, and GetVolume and SetVolume do nothing for a type that is not in it.
 * Saved preferences hold the volumes, the table caches them, and the set of unplayable types is
 * what IsOn asks before a sound starts. FindRow and CheckAudioClip turn an id into a row with a
 * loaded clip.
 */
using System.Diagnostics.CodeAnalysis;
using static Rosin.eSoundType;

namespace Rosin;

/// <summary>Plays every sound of the game: music, crowd and umpire on channels of their own, and effects on objects.</summary>
public sealed partial class SoundManagerSGT : MonoSingleton<SoundManagerSGT>
{
    /// <summary>
    /// Leaves out the two markers None and Max, so the bulk operations below touch real types only.
    /// </summary>
    private static readonly eSoundType[] Types = [.. Enum.GetValues<eSoundType>().Except([None, Max])];

    private readonly SoundDecisionController m_cSoundDecisionController = new();
    /// <summary>
    /// Initialize alone adds keys. A missing key makes GetVolume return 0 and SetVolume do nothing,
    /// while VolumeOf falls back to 1.
    /// </summary>
    private readonly Dictionary<eSoundType, float> m_dicInternalVolumeList = [];

    // While the main music is in here, the whole game counts as muted.
    private readonly HashSet<eSoundType> _unplayable = [];
    private bool m_bSoundManagerInitialized;

    /// <summary>The slots of a channel.</summary>
    public enum ePlaySequence
    {
        /// <summary>
        /// Not a slot, and neither is Max: Initialize runs from First up to but not including Max,
        /// which gives each channel four sources. A new slot belongs before Max.
        /// </summary>
        None,
        First,
        Second,
        Third,
        Fourth,
        Max,
    }

    public override void OnInitialize() => SetDontDestroy();

    public void Initialize()
    {
        // Without this guard a second call would add another set of sources to the channels and
        // reset the cached volumes.
        if (m_bSoundManagerInitialized)
        {
            return;
        }

        var list = new SceneObject("AudioSouceList", Single.Camera.Listener);
        foreach (SoundChannel channel in Channels)
        {
            for (ePlaySequence slot = ePlaySequence.First; slot < ePlaySequence.Max; slot++)
            {
                channel.AddSource(slot, list.Transform);
            }
        }

        // The keys must exist before CheckAllVolume, whose GetVolume calls would otherwise return
        // at once without reading the preferences.
        Array.ForEach(Types, type => m_dicInternalVolumeList[type] = 1);
        Single.Hard.InitOptionSoundPrefs();
        CheckAllVolume();
        m_bSoundManagerInitialized = true;
    }

    /// <summary>Reads a volume back from the preferences. At 0, most kinds of sound are not even started.</summary>
    public float GetVolume(eSoundType type)
    {
        if (!m_dicInternalVolumeList.ContainsKey(type))
        {
            return 0;
        }

        // With nothing saved yet, SetVolume stores a first value: 1, or 0 while the main music is
        // off.
        if (!EncryptedPlayerPrefs.HasKey(type.ToString()))
        {
            SetVolume(type, 1);
        }

        float volume = m_dicInternalVolumeList[type] = EncryptedPlayerPrefs.GetFloat(type.ToString());
        // Reading also switches the type: a saved 0 turns it off, and any other value turns it on
        // again. The three types named here keep their state.
        if (type is not (SoundMainBGM or SoundAmbient or SoundUI))
        {
            SetPlayable(type, volume != 0);
        }

        if (type == SoundCheer)
        {
            WidgetSound.Volume = volume;
        }

        return volume;
    }

    public void SetVolume(eSoundType type, float fVolume)
    {
        if (m_dicInternalVolumeList.ContainsKey(type))
        {
            // While the main music is off, 0 is cached and saved in place of the requested volume.
            // The on/off state is not touched here; GetVolume updates it on the next read.
            m_dicInternalVolumeList[type] = IsOn(SoundMainBGM) ? fVolume : 0;
            EncryptedPlayerPrefs.SetFloat(type.ToString(), m_dicInternalVolumeList[type]);
            SetVolumeToAudioResource(type, fVolume);
        }
    }

    public void SetAllVolume(float fVolume) => Array.ForEach(Types, type => SetVolume(type, fVolume));

    /// <summary>
    /// Called for what GetVolume does on the way, refreshing the cache and the on/off states; the
    /// returned volumes are dropped.
    /// </summary>
    public void CheckAllVolume() => Array.ForEach(Types, type => GetVolume(type));

    public void SetVolumeToAudioResource(eSoundType type, float fVolume) =>
        AdjustableChannel(type)?.ForAllSlots(source => source.Volume = fVolume);

    public float GetVolumeToAudioResource(eSoundType type)
    {
        // The second slot stands for the whole channel, since both SetVolumeToAudioResource and
        // SetMainBGMVolume write to it. Without a channel or a source the answer is 0.
        AudioSource? source = AdjustableChannel(type)?[ePlaySequence.Second];
        return source != null ? source.Volume : 0;
    }

    public void SetMainBGMVolume(float fVolume)
    {
        _main.ForSlots(source => source.Volume = fVolume, ePlaySequence.First, ePlaySequence.Second);
        // Until the first slot has a source, neither the on/off state nor the saved option
        // changes. Afterwards a volume of 0 saves 0, and anything else saves 1.
        if (_main[ePlaySequence.First] != null)
        {
            SetPlayable(SoundMainBGM, fVolume != 0);
            Single.Global.SaveOption(nameof(SoundMainBGM), fVolume != 0 ? 1 : 0);
        }
    }

    public void CheckSoundMute() => SetSoundMute(Single.Global.m_bIsSoundMute);

    /// <summary>
    /// Includes the main music, so after muting SetVolume stores 0 for each type it is given.
    /// </summary>
    public void SetSoundMute(bool bMute) => Array.ForEach(Types, type => SetPlayable(type, !bMute));

    public void SetSoundRefereeMute(bool bMute) => SetPlayable(SoundReferee, !bMute);

    /// <summary>
    /// Referee and ambient sounds are refused here even when they are on, and so is anything
    /// outside the range between None and Max.
    /// </summary>
    public bool IsPlayableSound(eSoundType type) => type is > None and < Max and not (SoundReferee or SoundAmbient) && IsOn(type);

    /// <summary>Plays the sound that fits a step of the match, if one does.</summary>
    public void CheckSoundDecision(eSoundType type, eGameStep step, SceneObject? target)
    {
        // Only the effect case uses the target. A type without a case below plays nothing.
        eSoundID id = m_cSoundDecisionController.GetSoundID(type, step);
        switch (type)
        {
            case SoundEffect:
                PlayOneShotSoundEffect(id, target, 1);
                break;
            case SoundMainBGM:
                PlaySoundMainBGM(id, true, 1);
                break;
            case SoundSubBGM:
                PlaySoundSubBGM(id, true, 1);
                break;
            case SoundReferee:
                PlayOneShotSoundReferee(id, false, 1);
                break;
            case SoundCheer:
                PlayOneShotSoundCheer(id, false, 1);
                break;
            case SoundSpectator:
                PlayOneShotSoundSpectator(id, false, 1);
                break;
        }
    }

    public void CheckSoundListDecision(eSoundType type, eGameStep step, SceneObject? target) =>
        m_cSoundDecisionController.GetSoundIDList(type, step);

    /// <summary>Whether a row has a clip, which is loaded on its first use.</summary>
    public bool CheckAudioClip([NotNullWhen(true)] SoundData? row)
    {
        // The clip stays in the row, so later calls skip the load. A load that yields nothing
        // leaves the field null and is tried again on the next call.
        if (row != null && row.cResource == null && row.ResourcePath != "")
        {
            row.cResource = Single.ResourceData.GetSound(row.ResourcePath);
        }

        return row != null && row.cResource != null;
    }

    protected override void OnStart() => CheckSoundMute();

    private static SoundData? FindRow(eSoundID id, string missingError)
    {
        SoundTable? table = Single.TableData.GetTable<SoundTable>();
        SoundData? row = table?.GetSoundData(id);
        // A missing table returns null without this message; it is logged only when the table is
        // there and lacks the row.
        if (table != null && row == null && missingError != "")
        {
            VLUtil.LogError(missingError);
        }

        return row;
    }

    /// <summary>
    /// Null for the referee, whose sources are thereby kept out of the volume calls, and for a type
    /// that has no channel.
    /// </summary>
    private SoundChannel? AdjustableChannel(eSoundType type) =>
        type == SoundReferee ? null : Array.Find(Channels, channel => channel.Type == type);

    private float VolumeOf(eSoundType type) => m_dicInternalVolumeList.GetValueOrDefault(type, 1);

    private bool IsOn(eSoundType type) => !_unplayable.Contains(type);

    /// <summary>
    /// The set holds the types that are off, so a type nobody has touched counts as on. Repeating a
    /// call changes nothing.
    /// </summary>
    private void SetPlayable(eSoundType type, bool isPlayable) => _ = isPlayable ? _unplayable.Remove(type) : _unplayable.Add(type);
}
