/*
 * Plays effects and crowd cheers through audio sources on scene objects, or at a point in space.
 * The effect methods funnel into PlayEffect, which checks the gates, starts a coroutine that waits
 * out the row's delay, and announces the request through EventToPlay. Cheers raise no event here:
 * FindCheer resolves the row and the source, and its caller starts the clip. Volumes are fixed
 * when the request is made, so a change during the delay does not reach a sound that is already
 * waiting.
 */
using System.Diagnostics.CodeAnalysis;

namespace Rosin;

// Sounds on objects and at points. The replay hears of the effects through the two events.
public sealed partial class SoundManagerSGT
{
    public readonly VLEvent EventToPlay = new();
    public readonly VLEvent EventToStop = new();

    public void PlayOneShotSoundEffect(eSoundID id, SceneObject? target, float fFactor) =>
        PlayEffect(eEffectSoundPlayType.OneShotOfObject, id, target, Vector3.Zero, fFactor);

    public void PlayOneShotSoundEffect(eSoundID id, Vector3 vPoint, float fFactor) =>
        PlayEffect(eEffectSoundPlayType.OneShotOfPos, id, null, vPoint, fFactor);

    public void PlayLoopSoundEffect(eSoundID id, SceneObject? target, float fFactor) =>
        PlayEffect(eEffectSoundPlayType.Loop, id, target, Vector3.Zero, fFactor);

    public void StopLoopSoundEffect(SceneObject? target)
    {
        if (target == null || target.Get<AudioSource>() == null)
        {
            return;
        }

        // Only sources that are both playing and looping are stopped, so a source busy with a
        // one-shot effect plays on.
        foreach (AudioSource source in target.GetAll<AudioSource>().Where(source => source.IsPlaying && source.Loop))
        {
            StopLooping(source);
        }

        // Raised even if no source was looping; only a missing target or one without an audio
        // source skips it.
        EventToStop.CallBack(this, new StopSoundEventInfo(eEffectSoundStopType.LoopStop, target));
    }

    public void PlayOneShotSoundCheer(eSoundID id, SceneObject? target, float fFactor)
    {
        if (!FindCheer(id, target, out SoundData? row, out AudioSource? source))
        {
            return;
        }

        // Worked out before any delay, so a delayed Play uses the volume of the moment of the
        // request.
        float volume = VolumeOf(eSoundType.SoundCheer) * fFactor;
        source.Loop = row.Loop;
        if (row.DelayTime > 0)
        {
            source.CallAfter(Play, row.DelayTime);
        }
        else
        {
            Play();
        }

        void Play() => source.PlayOneShot(row.cResource!, volume);
    }

    public void PlayLoopSoundCheer(eSoundID id, SceneObject? target, float fFactor)
    {
        if (FindCheer(id, target, out SoundData? row, out AudioSource? source))
        {
            // The row decides whether the clip repeats, and its delay is not applied here.
            StartClip(source, row.cResource!, VolumeOf(eSoundType.SoundCheer) * fFactor, row.Loop);
        }
    }

    /// <summary>
    /// Takes the source through GetOrAdd as FindCheer does. The target must not be null.
    /// </summary>
    public void StopLoopSoundCheer(SceneObject target) => StopLooping(target.GetOrAdd<AudioSource>());

    private static void StartClip(AudioSource source, AudioClip clip, float volume, bool loops)
    {
        (source.Clip, source.Volume, source.Loop, source.PlaysOnEnable) = (clip, volume, loops, false);
        source.Play();
    }

    private static void StopLooping(AudioSource source)
    {
        source.Loop = false;
        source.Stop();
    }

    /// <summary>
    /// Reuses a source that is not playing and adds one only when all are busy. With two effects
    /// sounding, a third request adds a third source, which later requests can reuse.
    /// </summary>
    private static AudioSource IdleSource(SceneObject target)
    {
        AudioSource? idle = Array.Find(target.GetAll<AudioSource>(), source => !source.IsPlaying);
        return idle != null ? idle : target.Add<AudioSource>();
    }

    private void PlayEffect(eEffectSoundPlayType kind, eSoundID id, SceneObject? target, Vector3 point, float factor)
    {
        // These gates come before the target check, so a switched-off effect with a null target
        // logs nothing.
        if (id == eSoundID.None || !OptionManager.Instance.m_SFX || !IsOn(eSoundType.SoundEffect))
        {
            return;
        }

        if (kind != eEffectSoundPlayType.OneShotOfPos && target == null)
        {
            VLUtil.LogError("[SoundEffect] Target is null..");
        }
        else if (FindRow(id, "Can't Find SoundEffectData~!!") is { } row)
        {
            var play = new PlaySoundEventInfo(kind, id, target, VolumeOf(eSoundType.SoundEffect) * factor, point);
            StartRoutine(DelayedPlayEffect(play, row));
            // Goes out at the request, not after the delay, so listeners hear of it even if the
            // clip then turns out to be missing.
            EventToPlay.CallBack(this, play);
        }
    }

    private IEnumerator DelayedPlayEffect(PlaySoundEventInfo play, SoundData row)
    {
        yield return Wait.Seconds(row.DelayTime);
        if (!CheckAudioClip(row))
        {
            yield break;
        }

        // The target is tested again after the wait, and without one the request ends silently.
        switch (play.m_ePlayType)
        {
            case eEffectSoundPlayType.OneShotOfPos:
                Audio.PlayAt(row.cResource!, play.m_v3Point, play.m_fVolume);
                break;
            case eEffectSoundPlayType.OneShotOfObject when play.m_pTarget != null:
                IdleSource(play.m_pTarget).PlayOneShot(row.cResource!, play.m_fVolume);
                break;
            case eEffectSoundPlayType.Loop when play.m_pTarget != null:
                StartClip(IdleSource(play.m_pTarget), row.cResource!, play.m_fVolume, loops: true);
                break;
        }
    }

    /// <summary>
    /// A true result promises a row with a loaded clip and a source, which is why callers may use
    /// cResource without a check. The source is fetched last, so a failed lookup adds no component
    /// to the target.
    /// </summary>
    private bool FindCheer(
        eSoundID id, SceneObject? target, [NotNullWhen(true)] out SoundData? row, [NotNullWhen(true)] out AudioSource? source)
    {
        (row, source) = (null, null);
        if (id == eSoundID.None || !IsOn(eSoundType.SoundCheer))
        {
            return false;
        }

        if (target == null)
        {
            VLUtil.LogError("[SoundCheer] Target is null..");
            return false;
        }

        row = FindRow(id, _cheer.MissingRowError);
        if (!CheckAudioClip(row))
        {
            return false;
        }

        source = target.GetOrAdd<AudioSource>();
        return true;
    }
}
