/*
 * Checks which sounds start, which remain playing and how loud the mix is. The shorter tests get a
 * booted host from Start and either look at the playing sources or record; the longer ones play a
 * forced hit in a Ballgame and examine an AudioRecording, which keeps both the started sounds and
 * the mixed samples. Sounds started before a recording is opened are not in its list, so its place
 * in a test matters. Family and ClipOf turn sound ids into the clip names to compare.
 */
namespace Rosin.Tests;

public sealed class SoundTests
{
    [IsolatedFact]
    public void Every_sound_but_the_commentary_has_a_clip()
    {
        using HeadlessHost host = Start();
        SoundTable table = Single.TableData.GetTable<SoundTable>();
        // None, Max and the names beginning with SoundCommentary are left out; each remaining enum
        // value must have a clip.
        IEnumerable<eSoundID> heard = Enum.GetValues<eSoundID>()
            .Where(id => id is not (eSoundID.None or eSoundID.Max) && !$"{id}".StartsWith("SoundCommentary", StringComparison.Ordinal));
        Assert.All(heard, id => Assert.True(Single.Sound.CheckAudioClip(table.GetSoundData(id))));
    }

    [IsolatedFact]
    public void Of_two_calls_in_one_frame_the_later_is_heard()
    {
        using HeadlessHost host = Start();
        // No frame runs between the two calls, so they fall into the same frame and only the
        // strike call may be left.
        Single.Sound.PlayOneShotSoundReferee(eSoundID.SoundReferee_Voice_Ball, false, 1);
        Single.Sound.PlayOneShotSoundReferee(eSoundID.SoundReferee_Voice_Strike, false, 1);
        host.RunSeconds(0.3);
        Assert.Equal(["CallStrike"], Playing());
    }

    [IsolatedFact]
    public void Music_changed_again_in_mid_fade_leaves_only_the_last_piece_playing()
    {
        using HeadlessHost host = Start();
        // Each piece follows the last after 0.2 seconds, while the earlier change is still fading.
        // One more second lets the fades finish, after which only the third piece may play.
        foreach (eSoundID music in (eSoundID[])[eSoundID.SoundBGM_lobby_01, eSoundID.SoundBGM_Login, eSoundID.SoundBGM_spectator_base_BGM])
        {
            Single.Sound.PlaySoundMainBGM(music, true, 1);
            host.RunSeconds(0.2);
        }

        host.RunSeconds(1);
        Assert.Equal(["Ballpark"], Playing());
    }

    [IsolatedFact]
    public void Mute_silences_music_umpire_crowd_and_bat()
    {
        using HeadlessHost host = Start();
        using var recording = new AudioRecording(keepsSamples: true);
        Single.Hard.SetMuteToggleOption(true);
        Single.Sound.PlaySoundMainBGM(eSoundID.SoundBGM_effcet_BGM_intro, true, 1);
        Single.Sound.PlayOneShotSoundReferee(eSoundID.SoundReferee_Voice_Strike, false, 1);
        Single.Sound.PlayOneShotSoundSpectator(eSoundID.SoundSpectator_spectator_cheer_horn, false, 1);
        Single.Sound.PlayOneShotSoundEffect(eSoundID.SoundEffect_Bat_Hit, Vector3.Zero, 1);
        host.RunSeconds(1);
        // Silence alone would also pass if nothing had been played, so the four sounds must have
        // been started and yet leave all samples at zero.
        Assert.Equal(4, recording.Sounds.Count);
        Assert.Equal(0, recording.Samples.Max(MathF.Abs));
    }

    [IsolatedFact]
    public void A_match_is_heard_from_its_music_to_bat_glove_call_and_crowd_without_clipping()
    {
        using var game = new Ballgame();
        // Opened before the match starts, as the opening music would otherwise be missed.
        using var recording = new AudioRecording(keepsSamples: true);
        game.Start().SetUp();
        Ballgame.ForceSwing(40, new Vector3(0, 25, 45));
        game.PlayThrough(eGameStep.HitsPlay);
        game.Host.RunSeconds(2);

        string[] heard = [.. recording.Sounds.Select(sound => sound.Name)];
        // Each search begins at the index where the previous one succeeded, so the groups must be
        // heard in this order. If the music is at 0 and the bat at 6, the glove is looked for from
        // 6 on. A miss gives -1 and fails before the next search could use it.
        int at = 0;
        foreach ((string what, eSoundID[] ids) in (IEnumerable<(string, eSoundID[])>)[
            ("the opening music", [eSoundID.SoundBGM_effcet_BGM_intro]),
            ("the bat", [eSoundID.SoundEffect_Bat_Hit]),
            ("the glove", [eSoundID.SoundEffect_Catch_Fielder_Normal, eSoundID.SoundEffect_Catch_Catcher_Normal]),
            ("the umpire", [.. Family("SoundReferee_")]),
            ("the crowd", [.. Family("SoundSpectator_")])])
        {
            HashSet<string> clips = [.. ids.Select(ClipOf)];
            at = Array.FindIndex(heard, at, clips.Contains);
            Assert.True(at >= 0, $"{what} was not heard in order: {string.Join(' ', heard)}");
        }

        int intro = Array.IndexOf(heard, ClipOf(eSoundID.SoundBGM_effcet_BGM_intro));
        // The start time in seconds becomes an index into the samples, and the three seconds from
        // there must hold more than silence.
        int start = (int)(recording.Sounds[intro].Time * Audio.SampleRate);
        Assert.True(recording.Samples.Skip(start).Take(3 * Audio.SampleRate).Max(MathF.Abs) > 0.05f, "the opening music is silent");
        // The peak over the whole recording must be audible yet stay within 1, the limit beyond
        // which it would clip.
        Assert.InRange(recording.Samples.Max(MathF.Abs), 0.1f, 1);
    }

    [IsolatedFact]
    public void Mute_silences_a_whole_play()
    {
        using var game = new Ballgame();
        game.Start().SetUp();
        Single.Hard.SetMuteToggleOption(true);
        // One frame lets the mute take effect on what is already playing before the recording
        // begins.
        game.Host.RunFrames(1);
        using var recording = new AudioRecording(keepsSamples: true);
        Ballgame.ForceSwing(40, new Vector3(0, 25, 45));
        game.PlayThrough(eGameStep.HitsPlay);

        // The bat must still have been started, so the silence comes from the mute and not from a
        // play without sounds.
        Assert.Contains(ClipOf(eSoundID.SoundEffect_Bat_Hit), recording.Sounds.Select(sound => sound.Name));
        Assert.DoesNotContain(recording.Sounds, sound => sound.Volume > 0);
        Assert.Equal(0, recording.Samples.Max(MathF.Abs));
    }

    /// <summary>
    /// Ids without a row in the table are left out, because ClipOf expects each id to have one.
    /// </summary>
    private static IEnumerable<eSoundID> Family(string prefix) =>
        Enum.GetValues<eSoundID>().Where(id =>
            $"{id}".StartsWith(prefix, StringComparison.Ordinal) && Single.TableData.GetTable<SoundTable>().ContainsKey(id));

    /// <summary>
    /// The last part of the resource path is the name under which a recording or a source reports
    /// the clip.
    /// </summary>
    private static string ClipOf(eSoundID id) =>
        Path.GetFileName(Single.TableData.GetTable<SoundTable>().GetSoundData(id)!.ResourcePath);

    /// <summary>
    /// The content is booted before the sound system is initialised, and one frame runs before the
    /// test begins. The caller owns the host and must dispose it.
    /// </summary>
    private static HeadlessHost Start()
    {
        var host = new HeadlessHost();
        GameContent.Boot();
        Single.Sound.Initialize();
        host.RunFrames(1);
        return host;
    }

    private static string[] Playing() =>
        [.. SceneObject.FindComponents<AudioSource>().Where(source => source.IsPlaying).Select(source => source.Clip!.Name)];
}
