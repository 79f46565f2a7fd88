/*
 * Checks how sounds keep time and how they mix, with an AudioRecording to list the sounds and, on
 * request, keep their samples.
 */
namespace Rosin.Engine.Tests;

public class MixerTests
{
    [IsolatedFact]
    public void Without_a_device_sounds_run_their_course_and_are_never_synthesised()
    {
        using var host = new HeadlessHost();
        using var recording = new AudioRecording();
        AudioSource source = new SceneObject("Organ").Add<AudioSource>();
        // The clip's filling function fails the test, so the sound has to keep time without its
        // samples ever being asked for.
        source.Clip = new AudioClip("Charge", 1, _ => Assert.Fail("Nobody is listening."));

        source.Play();
        host.RunSeconds(0.6f);
        source.Pause();
        host.RunSeconds(5);
        // Play after Pause goes on from 0.6 seconds: 0.9 is still inside the clip's one second and
        // 1.1 is past it.
        source.Play();
        host.RunSeconds(0.3f);
        Assert.True(source.IsPlaying);
        host.RunSeconds(0.2f);

        Assert.False(source.IsPlaying);
        Assert.Equal("Charge", Assert.Single(recording.Sounds).Name);
    }

    [IsolatedFact]
    public void Sounds_add_up_without_clipping_and_a_loop_lasts_until_its_object_is_hidden()
    {
        using var host = new HeadlessHost();
        using var recording = new AudioRecording(keepsSamples: true);
        var hum = new AudioClip("Hum", 0.1f, samples => Array.Fill(samples, 0.5f));
        AudioSource crowd = new SceneObject("Crowd").Add<AudioSource>();
        (crowd.Clip, crowd.Loop, crowd.Volume) = (hum, true, 0.5f);

        crowd.Play();
        Assert.Equal(0.25f, LevelAfter(0.5f), 1e-4f);
        crowd.PlayOneShot(hum);
        // The single shot adds another 0.5 * 0.5, and 0.05 seconds is short enough to catch it
        // before its 0.1 seconds are over.
        Assert.Equal(0.5f, LevelAfter(0.05f), 1e-4f);
        Audio.Play(hum, 10);
        Assert.InRange(LevelAfter(0.05f), 0.9f, 0.99f);
        Assert.Equal(0.25f, LevelAfter(0.5f), 1e-4f);
        crowd.Owner.SetActive(false);
        Assert.Equal(0, LevelAfter(0.05f));

        float LevelAfter(float seconds)
        {
            host.RunSeconds(seconds);
            // The newest sample is the level at the end of the run.
            return recording.Samples[^1];
        }
    }
}
