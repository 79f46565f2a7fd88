namespace Rosin;

/// <summary>Records a play tick by tick, and shows it again in the match scene while the match is paused.</summary>
public sealed partial class VLFrameReplaySGT : MonoSingleton<VLFrameReplaySGT>
{
    /// <summary>Under this tick lies the live scene, for as long as play-back has taken it over.</summary>
    private const int SnapshotTic = int.MaxValue;

    private const float LongestRecordSeconds = 5;

    private readonly Dictionary<long, ActorReplayInfo> m_dicActorReplayInfo = [];
    private readonly Dictionary<eJudge, ActorReplayInfo> m_dicJudgeReplayInfo = [];
    private readonly BallReplayInfo m_pBallReplayInfo = new();
    private readonly EffectReplayInfo m_pEffectReplayInfo = new();
    private readonly SoundReplayInfo m_pSoundReplayInfo = new();
    private int m_iTicToRecord;
    private bool m_bIsRecording;

    private static IEnumerable<VLActor> Players =>
        Single.Engine.GetTeamToHome().ActorToEnter.Values.Concat(Single.Engine.GetTeamToAway().ActorToEnter.Values);

    // Effects and sounds are filed two ticks early, because play-back raises a tick's events only on leaving it.
    private int EventTic => Math.Max(0, m_iTicToRecord - 2);

    public void Initialize()
    {
        m_dicActorReplayInfo.Clear();
        m_dicJudgeReplayInfo.Clear();
        m_pBallReplayInfo.Initialize();
        m_pEffectReplayInfo.Initialize();
        m_pSoundReplayInfo.Initialize();
        m_iTicToRecord = 0;
        m_fTicToPlay = m_fTicToBeforePlay = 0;
        m_bIsRecording = m_bIsPlayMode = false;
        m_fPlaySpeed = 1;
    }

    /// <param name="fDuration">Anything but 0 ends the recording after five seconds.</param>
    public void StartRecord(float fDuration)
    {
        Initialize();
        m_bIsRecording = true;
        foreach ((VLEvent source, EventHandler handler) in Subscriptions())
        {
            source.Add(handler);
        }

        if (fDuration != 0)
        {
            Single.Timer.AddTimeEvent("StopRecord", (_, _) => StopRecord(), LongestRecordSeconds);
        }
    }

    public void StopRecord()
    {
        m_bIsRecording = false;
        foreach ((VLEvent source, EventHandler handler) in Subscriptions())
        {
            source.Del(handler);
        }
    }

    public bool IsRecord() => m_bIsRecording;

    public int GetRecordTic() => m_iTicToRecord;

    public void SetIgnoreToActor(long iPlayerSeq, bool bIgnore) => TrackOf(m_dicActorReplayInfo, iPlayerSeq).m_pIsPlayIgnore = bIgnore;

    /// <summary>An umpire who has been left out stays out until the next recording.</summary>
    public void SetIgnoreToJudge(eJudge eJudgeType, bool bIgnore) => TrackOf(m_dicJudgeReplayInfo, eJudgeType).m_pIsPlayIgnore |= bIgnore;

    /// <summary>The effect and sound managers outlive a match, and must not keep calling a replay that has gone with it.</summary>
    public override void OnFinalize()
    {
        if (m_bIsRecording && !EffectManagerSGT.IsNull() && !SoundManagerSGT.IsNull())
        {
            StopRecord();
        }
    }

    protected override void OnFixedStep()
    {
        if (VLGameEngineSGT.IsNull())
        {
            return;
        }

        if (m_bIsRecording)
        {
            // Only the replayed home runs of live play show a recording. While the computer plays the match by itself the ticks
            // are still counted, since the length of the play is read, but no places are kept.
            int tick = m_iTicToRecord++;
            if (!Single.GameStep.IsSimulationStep())
            {
                Record(tick);
            }
        }

        if (m_bIsPlayMode)
        {
            Show((int)m_fTicToPlay, (int)m_fTicToBeforePlay);
            Advance();
        }

        if (m_AddEventToEndPlay.Count > 0)
        {
            m_AddEventToEndPlay.ForEach(handler => EventToEndPlay.Add(handler));
            m_AddEventToEndPlay.Clear();
        }
    }

    private void RecordPlayers(VLTeam team, int tick)
    {
        foreach (VLActor player in team.ActorToEnter.Values)
        {
            if (!player.IsActiveActor())
            {
                continue;
            }

            ActorReplayInfo track = TrackOf(m_dicActorReplayInfo, player.Info.PlayerSeq);
            track.AddTransform(tick, player.GetPosition(), player.GetRotation(), player.ActorType, true);
            if (player.Action != null)
            {
                track.AddAction(tick, player.Action.GetCurrentState(), player.Action.GetAnimAccPlayTime());
            }
        }
    }

    private static ActorReplayInfo TrackOf<TKey>(Dictionary<TKey, ActorReplayInfo> tracks, TKey key)
        where TKey : notnull =>
        tracks.TryGetValue(key, out ActorReplayInfo? track) ? track : tracks[key] = new ActorReplayInfo();

    private static T RecordIn<T>(EventArgs args) => Single.Event.GetArgs<T>(args);

    private (VLEvent Source, EventHandler Handler)[] Subscriptions() =>
    [
        (Single.Effect.EventToPlay, OnEffectPlayed), (Single.Effect.EventToStop, OnEffectStopped),
        (Single.Sound.EventToPlay, OnSoundPlayed), (Single.Sound.EventToStop, OnSoundStopped),
    ];

    private void OnEffectPlayed(object? sender, EventArgs args) =>
        m_pEffectReplayInfo.AddPlayInfo(EventTic, RecordIn<PlayEffectEventInfo>(args));

    private void OnEffectStopped(object? sender, EventArgs args) =>
        m_pEffectReplayInfo.AddStopInfo(EventTic, RecordIn<StopEffectEventInfo>(args));

    private void OnSoundPlayed(object? sender, EventArgs args) =>
        m_pSoundReplayInfo.AddPlayInfo(EventTic, RecordIn<PlaySoundEventInfo>(args));

    private void OnSoundStopped(object? sender, EventArgs args) =>
        m_pSoundReplayInfo.AddStopInfo(EventTic, RecordIn<StopSoundEventInfo>(args));

    private void Record(int tick)
    {
        // Every step records, so the players are walked as they stand rather than through a query.
        RecordPlayers(Single.Engine.GetTeamToHome(), tick);
        RecordPlayers(Single.Engine.GetTeamToAway(), tick);

        foreach ((eJudge post, VLActionJudge umpire) in Single.Judge.Action)
        {
            ActorReplayInfo track = TrackOf(m_dicJudgeReplayInfo, post);
            track.AddTransform(tick, umpire.GetPosition(), umpire.GetRotation(), eActorType.None, umpire.IsActive());
            track.AddAction(tick, umpire.GetCurrentState(), umpire.GetAnimAccPlayTime());
        }

        VLBall? ball = Single.Engine.GetCurrentBall();
        if (ball != null)
        {
            m_pBallReplayInfo.AddTransform(tick, ball.GetPositionToWorld(), ball.GetRotation(), ball.IsRender());
        }
    }
}
