/*
 * Plays music, cheers, crowd and umpire, each on a SoundChannel of its own. The play methods check
 * options and mode and pass to Request, which finds the sound's row and starts DelayedPlay. After
 * the row's delay that coroutine fills the stand-by slot, stops or fades the slot it replaces and
 * tells the channel, which then moves on to its next slot. OnFrame carries the changes over time:
 * the music's cross-fade, the lowered music rate and the fades in the shared list.
 */
using static Rosin.eSoundType;

namespace Rosin;

// Music, crowd, umpire and commentary.
public sealed partial class SoundManagerSGT
{
    internal const float CrossFadeTime = 0.5f;

    /// <summary>
    /// The rate moves by one per second, so going from 1 down to 0.7 takes about 0.3 seconds, which
    /// fits inside the secondary music's cross-fade of 0.5.
    /// </summary>
    private const float DuckedRate = 0.7f;

    private readonly SoundChannel _main = new(SoundMainBGM, "");
    private readonly SoundChannel _sub = new(SoundSubBGM, "Can't Find SoundBGMData~!!");
    private readonly SoundChannel _cheer = new(SoundCheer, "Can't Find SoundCheerData~!!");
    private readonly SoundChannel _spectator = new(SoundSpectator, "Can't Find SoundSpectatorData~!!");
    private readonly SoundChannel _commentary = new(SoundCommentary, "");
    private readonly SoundChannel _referee = new(SoundReferee, "Can't Find SoundRefereeData~!!");
    private readonly List<Fade> _fades = [];

    // Both kinds of music give way while a secondary piece comes in.
    private float _musicRate = 1;

    private static bool IsPractice => Single.GameInfo.GameMode == eGameMode.ExerciseMode;

    private SoundChannel[] Channels => [_main, _sub, _cheer, _spectator, _commentary, _referee];

    /// <summary>
    /// Unlike the others, main music is not refused when its type is switched off: DelayedPlay
    /// starts it at volume 0 instead.
    /// </summary>
    public void PlaySoundMainBGM(eSoundID id, bool bFade, float fFactor) =>
        Request(_main, OptionManager.Instance.m_BGM && !IsPractice, id, bFade, fFactor);

    public void PlaySoundSubBGM(eSoundID id, bool bFade, float fFactor) =>
        Request(_sub, OptionManager.Instance.m_BGM && IsOn(SoundSubBGM), id, bFade, fFactor);

    public void PlayOneShotSoundCheer(eSoundID id, bool bFade, float fFactor) => Request(_cheer, IsOn(SoundCheer), id, bFade, fFactor);

    /// <summary>
    /// Goes straight to the club's cheer for the inning, past the batter's own, though a batter
    /// must still be up.
    /// </summary>
    public void PlayOneShotSoundCheer(eCLUB eClub, int iInning)
    {
        string code = m_cSoundDecisionController.GetCheerClubToString(eClub);
        if (code != "" && Single.Engine.GetActorToNowHitter(false) != null)
        {
            PlayOneShotSoundCheer(SoundDecisionController.ClubCheer(code, iInning), false, 1);
        }
    }

    public void PlayOneShotSoundSpectator(eSoundID id, bool bFade, float fFactor) =>
        Request(_spectator, OptionManager.Instance.m_SFX && !IsPractice && IsOn(SoundSpectator), id, bFade, fFactor);

    public void PlayOneShotSoundReferee(eSoundID id, bool bFade, float fFactor) =>
        Request(_referee, OptionManager.Instance.m_SFX && IsOn(SoundReferee), id, bFade, fFactor);

    /// <summary>The game has no commentator's voice: lines are chosen, and dropped here.</summary>
    public void PlayOneShotSoundCommentary(eSoundID id, bool bFade, float fFactor, bool bPlay)
    {
    }

    public void StopMainBGM() => _main.ForAllSlots(source => source.Stop());

    public void StopSubBGM() => _sub.ForSlots(source => source.Stop(), ePlaySequence.First, ePlaySequence.Second);

    public bool StopCommentary()
    {
        _commentary.ForAllSlots(source => source.Stop());
        return false;
    }

    public bool IsPlayCommentary() => _commentary.Sources.Values.Any(source => source != null && source.IsPlaying);

    public void AllStop() => ForPlayingSlots(source => source.Stop());

    public void AllPause() => ForPlayingSlots(source => source.Pause());

    protected override void OnFrame()
    {
        if (m_bSoundManagerInitialized)
        {
            _main.StepCrossFade(VolumeOf(SoundMainBGM) * _musicRate);
            _sub.StepCrossFade(VolumeOf(SoundSubBGM) * _musicRate);
            _musicRate = _sub.IsCrossFading
                ? (_musicRate > DuckedRate ? _musicRate - Time.Delta : DuckedRate)
                : (_musicRate < 1 ? _musicRate + Time.Delta : 1);
        }

        // Last, so that it is a fade's volume that is heard.
        _fades.RemoveAll(fade => fade.Step());
    }

    /// <summary>
    /// Gathers the latest slot of each channel and applies the action to those slots in all
    /// channels. With music on Second and a cheer on First, both slots are reached everywhere.
    /// Slots can repeat in the list, so the action must bear being run twice on one source.
    /// </summary>
    private void ForPlayingSlots(Action<AudioSource> action)
    {
        ePlaySequence[] playing = [.. Channels.Select(channel => channel.Playing)];
        Array.ForEach(Channels, channel => channel.ForSlots(action, playing));
    }

    private void Request(SoundChannel channel, bool isAllowed, eSoundID id, bool fades, float factor)
    {
        if (!isAllowed || id == eSoundID.None)
        {
            return;
        }

        // Music needs its sources set up beforehand and gives up without one; other channels make
        // the missing source on first use.
        if (channel[channel.StandBy] == null)
        {
            if (channel.IsMusic)
            {
                VLUtil.LogError("Can't Find {0} AudioSource~!!", channel.Type);
                return;
            }

            channel.AddSource(channel.StandBy, null);
        }

        if (FindRow(id, channel.MissingRowError) is { } row)
        {
            // The slot is fixed now, but the channel moves on only when the clip starts, so
            // requests made during the delay aim at the same slot.
            StartRoutine(DelayedPlay(channel, channel.StandBy, row, fades, factor));
        }
    }

    private IEnumerator DelayedPlay(SoundChannel channel, ePlaySequence slot, SoundData row, bool fades, float factor)
    {
        yield return Wait.Seconds(row.DelayTime);

        // The channel's level is read when the clip starts, so that a cheer asked for just before the sound was muted stays silent.
        float volume = VolumeOf(channel.Type) * factor;
        // Looked up again because the source may have gone during the wait. Leaving here touches
        // nothing, so the clip that was playing goes on.
        AudioSource? source = channel[slot];
        if (source == null || !CheckAudioClip(row))
        {
            yield break;
        }

        if (fades && channel.IsMusic)
        {
            CancelFades();
        }

        // Crowd sounds play once, whatever their row says.
        source.Loop = row.Loop && channel != _spectator;
        source.Clip = row.cResource;
        // A fade has to start from silence, and music that is switched off still runs, but
        // unheard.
        source.Volume = fades || (channel.IsMusic && !IsOn(channel.Type)) ? 0 : volume;
        source.Play();

        // Two requests in quick succession share a slot, and the later one must not stop itself.
        ePlaySequence replaced = channel.Playing == slot ? ePlaySequence.None : channel.Playing;
        if (fades)
        {
            // Main music reads its volume at each step, so a change of the setting is heard during
            // the fade; other channels keep the level worked out above.
            Func<float> level = channel == _main ? () => VolumeOf(SoundMainBGM) : () => volume;
            _fades.Add(new Fade(source, level, Rises: true));
            channel.ForSlots(old => _fades.Add(new Fade(old, level, Rises: false)), replaced);
        }
        else
        {
            channel.ForSlots(old => old.Stop(), replaced);
        }

        // Comes after the replaced slot has been dealt with, because it overwrites Playing. For
        // music it also starts the cross-fade that OnFrame steps.
        channel.NoteStarted(slot);
    }

    /// <summary>What was fading out stops, or a loop would go on for ever at the level it had reached.</summary>
    private void CancelFades()
    {
        foreach (Fade fade in _fades.Where(fade => !fade.Rises && fade.Source != null))
        {
            fade.Source.Stop();
        }

        _fades.Clear();
    }

    /// <summary>Takes a source from silence to its level, or from its level to a stop.</summary>
    private sealed record Fade(AudioSource Source, Func<float> Level, bool Rises)
    {
        /// <summary>
        /// The clock starts when the record is created, so a fade must be made at the moment its
        /// clip starts.
        /// </summary>
        private readonly float _start = Time.Now;

        /// <returns>Whether the fade is over.</returns>
        public bool Step()
        {
            // A source that has gone counts as over, so OnFrame drops the fade from the list.
            if (Source == null)
            {
                return true;
            }

            // After 0.2 of the 0.5 seconds the share is 0.4: at level 0.8 a rising source stands
            // at 0.32 and a falling one at 0.48.
            float share = Maths.Clamp01((Time.Now - _start) / CrossFadeTime);
            Source.Volume = Level() * (Rises ? share : 1 - share);
            if (share >= 1 && !Rises)
            {
                Source.Stop();
            }

            return share >= 1;
        }
    }
}
