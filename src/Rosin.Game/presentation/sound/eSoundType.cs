namespace Rosin;

/// <summary>The kinds of sound. Each has a volume, stored under its name.</summary>
public enum eSoundType
{
    None,
    SoundEffect,
    SoundMainBGM,
    SoundSubBGM,
    SoundReferee,
    SoundCheer,
    SoundSpectator,
    SoundCommentary,
    SoundAmbient,
    SoundUI,
    Max,
}
