namespace Rosin;

/// <summary>The ways in which an effect is played.</summary>
public enum eEffectPlayType
{
    None,
    CommonTrans,
    CommonTransDummy,
    CommonObject,
    CommonObjectDelay,
}

/// <summary>The ways in which effects are stopped.</summary>
public enum eEffectStopType
{
    None,
    Type,
    Name,
    NameOfLoop,
    Common,
    Ref,
    Ani,
}

/// <summary>The ways in which an effect sound is played.</summary>
public enum eEffectSoundPlayType
{
    OneShotOfObject,
    OneShotOfPos,
    Loop,
}

/// <summary>The ways in which an effect sound is stopped.</summary>
public enum eEffectSoundStopType
{
    LoopStop,
}

/// <summary>All that is needed to play an effect again.</summary>
public sealed record PlayEffectEventInfo(eEffectPlayType m_ePlayType, eCommonEffect m_eEffectType, string m_strName, float m_fScale)
{
    public Vector3 m_vPos { get; init; }

    public Quaternion m_qRot { get; init; } = Quaternion.Identity;

    public float m_fPlayTime { get; init; }

    public SceneObject? m_pObject { get; init; }

    public float m_fYGap { get; init; }

    public bool m_fScaleRef { get; init; } = true;

    public float m_fDelayTime { get; init; }
}

/// <summary>All that is needed to stop effects again.</summary>
public sealed record StopEffectEventInfo(
    eEffectStopType m_eStopType, SceneObject? m_pObject, string m_strAnimName = "", eCommonEffect m_eEffectType = eCommonEffect.None);

/// <summary>All that is needed to play a sound again. The volume already includes that of the effects channel.</summary>
public sealed record PlaySoundEventInfo(
    eEffectSoundPlayType m_ePlayType, eSoundID m_eSoundID, SceneObject? m_pTarget, float m_fVolume, Vector3 m_v3Point);

/// <summary>All that is needed to stop an object's sounds again.</summary>
public sealed record StopSoundEventInfo(eEffectSoundStopType m_eStopType, SceneObject m_pTarget);
