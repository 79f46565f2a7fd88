namespace Rosin;

/// <summary>Where something was on one tick, and whether it could be seen.</summary>
public readonly record struct TransformReplayInfo(Vector3 m_vPos, Quaternion m_qRot, bool m_bActive, eActorType m_eActorType = eActorType.None);

/// <summary>What a body was doing on one tick, and how many seconds into the clip.</summary>
public readonly record struct ActionReplayInfo(int m_iState, float m_fAnimTime);

/// <summary>The recorded ticks of a player or an umpire.</summary>
public sealed class ActorReplayInfo
{
    /// <summary>He stays live during play-back.</summary>
    public bool m_pIsPlayIgnore;

    private readonly TickTrack<TransformReplayInfo> transforms = new();
    private readonly TickTrack<ActionReplayInfo> actions = new();

    public void AddTransform(int iTic, Vector3 vPos, Quaternion qRot, eActorType eType, bool bActive) =>
        transforms[iTic] = new TransformReplayInfo(vPos, qRot, bActive, eType);

    public TransformReplayInfo? GetTransform(int iTic) => transforms[iTic];

    public void AddAction(int iTic, int iState, float fAnimTime) => actions[iTic] = new ActionReplayInfo(iState, fAnimTime);

    public ActionReplayInfo? GetAction(int iTic) => actions[iTic];
}

/// <summary>The recorded ticks of the ball.</summary>
public sealed class BallReplayInfo
{
    private readonly TickTrack<TransformReplayInfo> transforms = new();

    public void AddTransform(int iTic, Vector3 vPos, Quaternion qRot, bool bRender) =>
        transforms[iTic] = new TransformReplayInfo(vPos, qRot, bRender);

    public TransformReplayInfo? GetTransform(int iTic) => transforms[iTic];

    public void Initialize() => transforms.Clear();
}

/// <summary>The plays and stops of each tick, in the order in which they came.</summary>
public abstract class EventReplayInfo<TPlay, TStop>
{
    private readonly Dictionary<int, List<TPlay>> m_dicPlay = [];
    private readonly Dictionary<int, List<TStop>> m_dicStop = [];

    public void AddPlayInfo(int iTic, TPlay? record) => Append(m_dicPlay, iTic, record);

    public void AddStopInfo(int iTic, TStop? record) => Append(m_dicStop, iTic, record);

    public List<TPlay>? GetPlayList(int iTic) => m_dicPlay.GetValueOrDefault(iTic);

    public List<TStop>? GetStopList(int iTic) => m_dicStop.GetValueOrDefault(iTic);

    public void Initialize()
    {
        m_dicPlay.Clear();
        m_dicStop.Clear();
    }

    private static void Append<T>(Dictionary<int, List<T>> ticks, int tick, T? record)
    {
        if (record != null)
        {
            ticks.TryAdd(tick, []);
            ticks[tick].Add(record);
        }
    }
}

/// <summary>The recorded effects.</summary>
public sealed class EffectReplayInfo : EventReplayInfo<PlayEffectEventInfo, StopEffectEventInfo>;

/// <summary>The recorded sounds.</summary>
public sealed class SoundReplayInfo : EventReplayInfo<PlaySoundEventInfo, StopSoundEventInfo>;
