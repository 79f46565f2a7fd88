/*
 * Requests whole stretches of sound ids from the shared sound service, one stretch per inspector
 * method. Range expands a first and last id, and the method passes each one on in a single loop
 * with no wait between them. OnStart initializes the camera service and then the sound service
 * that those methods call.
 */
namespace Rosin;

/// <summary>The sound test: plays every sound of a channel once, by hand from the inspector.</summary>
public class TEST_SoundLoad : Component
{
    // Commentary lines run from this id to the last.
    private const int FirstCommentary = 102;
    private const int LastCommentary = 446;

    [VLInspectorToShowFunc]
    public void LoadToEffect()
    {
        foreach (eSoundID id in Range(eSoundID.SoundEffect_BallEnd, eSoundID.SoundEffect_Strength_direction2))
        {
            Single.Sound.PlayOneShotSoundEffect(id, Transform.LocalPosition, 1);
        }
    }

    [VLInspectorToShowFunc]
    public void LoadToBGM()
    {
        foreach (eSoundID id in Range(eSoundID.SoundBGM_effcet_BGM_intro, eSoundID.SoundBGM_Result_Connection))
        {
            Single.Sound.PlaySoundMainBGM(id, true, 1);
        }
    }

    [VLInspectorToShowFunc]
    public void LoadToReferee()
    {
        foreach (eSoundID id in Range(eSoundID.SoundReferee_Voice_Ball, eSoundID.SoundReferee_Voice_Playball))
        {
            Single.Sound.PlayOneShotSoundReferee(id, false, 1);
        }
    }

    [VLInspectorToShowFunc]
    public void LoadToSpectator()
    {
        foreach (eSoundID id in Range(eSoundID.SoundSpectator_spectator_cheer_whistle, eSoundID.SoundSpectator_spectator_cheer_deadball))
        {
            Single.Sound.PlayOneShotSoundSpectator(id, false, 1);
        }
    }

    [VLInspectorToShowFunc]
    public void LoadToCommentary()
    {
        foreach (eSoundID id in Range((eSoundID)FirstCommentary, (eSoundID)LastCommentary))
        {
            Single.Sound.PlayOneShotSoundCommentary(id, false, 1, false);
        }
    }

    [VLInspectorToShowFunc]
    public void LoadToTestCompair()
    {
    }

    protected override void OnStart()
    {
        Single.Camera.Initialize();
        Single.Sound.Initialize();
    }

    /// <summary>
    /// Both ends are included, hence the added one: 102 to 446 gives 446 - 102 + 1 = 345 ids. The
    /// cast back does not check for a named member, so gaps in the enum come through as bare
    /// numbers. A last id more than one below the first makes the count negative, and
    /// Enumerable.Range throws.
    /// </summary>
    private static IEnumerable<eSoundID> Range(eSoundID first, eSoundID last) =>
        Enumerable.Range((int)first, (int)last - (int)first + 1).Select(id => (eSoundID)id);
}
