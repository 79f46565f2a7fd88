/*
 * Plays the recorded ticks back over the paused scene and then puts the live scene back. A call
 * that sets a speed goes through PlayAt, which enters play mode on first use and files the live
 * scene under SnapshotTic. From then on OnFixedStep calls Show and then Advance: Show poses
 * players, umpires and ball and repeats the effects and sounds of the ticks just left, and Advance
 * moves the shared position by the shared speed. StopPlayMode shows the snapshot and lets the
 * engine run again.
 */
namespace Rosin;

// Showing the record.
public sealed partial class VLFrameReplaySGT
{
    private const float FastSpeed = 10;

    /// <summary>Raised once, when play-back next passes the end.</summary>
    public readonly VLEvent EventToEndPlay = new();

    // An end handler may ask for another run; its own handler must survive the clearing that follows the call.
    private readonly List<EventHandler> m_AddEventToEndPlay = [];
    private bool m_bIsPlayMode;
    /// <summary>
    /// The fraction lets a speed below 1 linger on a tick: at 0.5, positions 4 and 4.5 both show
    /// tick 4.
    /// </summary>
    private float m_fTicToPlay;
    /// <summary>
    /// Events are repeated from here up to the tick shown, so a jump must set both positions, or
    /// the ticks in between would sound at once.
    /// </summary>
    private float m_fTicToBeforePlay;
    private float m_fPlaySpeed = 1;

    public bool IsPlayMode() => m_bIsPlayMode;

    /// <summary>
    /// The handler waits in a list until OnFixedStep has done its advance, so it misses an end that
    /// is passed in that same step.
    /// </summary>
    public void SetPlay(bool bFromStart, EventHandler onEnd)
    {
        SetPlay(bFromStart);
        m_AddEventToEndPlay.Add(onEnd);
    }

    public void SetPlay(bool bFromStart) => SetPlay(bFromStart ? 0 : (int)m_fTicToPlay, 1);

    public void SetPlay(int iStartTic, float fSpeed)
    {
        PlayAt(fSpeed);
        // Equal positions keep the first Show from repeating events. A start beyond the recording
        // wraps to 0 at the next forward advance.
        m_fTicToPlay = m_fTicToBeforePlay = iStartTic;
    }

    /// <summary>
    /// Play mode stays on and the tick stays on screen; StopPlayMode is what gives the scene back.
    /// </summary>
    public void SetStop() => PlayAt(0);

    public void SetSpeedUp(float fAmount)
    {
        PlayAt(m_fPlaySpeed + fAmount);
        // Moves at once: held at tick 20 with speed 0, an amount of 1 makes the next fixed step
        // show 21.
        Advance();
    }

    /// <summary>It is a negative amount that slows down.</summary>
    public void SetSpeedDown(float fAmount) => SetSpeedUp(fAmount);

    public void SetFastFront() => PlayAt(FastSpeed);

    public void SetFastBack() => PlayAt(FastSpeed);

    public void StartPlayMode()
    {
        // Simulation steps count ticks without keeping places, so this tests the length and not
        // the contents. On return play mode stays off, and OnFixedStep moves nothing.
        if (m_iTicToRecord == 0)
        {
            VLUtil.LogError("녹화된 기록이 없습니다!!");
            return;
        }

        // Must come before the players are hidden, or the snapshot would hold the hidden state.
        Record(SnapshotTic);
        HidePlayers();
        m_bIsPlayMode = true;
        Single.Engine.Pause(true, 4);
    }

    public void StopPlayMode()
    {
        HidePlayers();
        // Equal ticks restore the scene without events; a lower previous tick would ask for a
        // range reaching up to int.MaxValue.
        Show(SnapshotTic, SnapshotTic);
        m_bIsPlayMode = false;
        // Comes last, because Show pauses an engine that is running.
        Single.Engine.Pause(false, -1);
    }

    private static void Pose(VLAction action, ActionReplayInfo? record)
    {
        if (action != null && record is { } tick)
        {
            action.SetPlayToSample(tick.m_iState, tick.m_fAnimTime);
        }
    }

    /// <summary>
    /// The forms bound to an object are dropped without a target; the other two play from the
    /// recorded place, and CommonTransDummy passes even a null target on.
    /// </summary>
    private static void Repeat(PlayEffectEventInfo play, SceneObject? target)
    {
        EffectManagerSGT effects = Single.Effect;
        switch (play.m_ePlayType)
        {
            case eEffectPlayType.CommonTrans:
                effects.PlayEffectCommon(play.m_eEffectType, play.m_vPos, play.m_qRot, play.m_strName, play.m_fPlayTime, play.m_fScale);
                break;
            case eEffectPlayType.CommonTransDummy:
                effects.PlayEffectCommon(play.m_eEffectType, play.m_vPos, play.m_qRot, play.m_strName, target, play.m_fScale);
                break;
            case eEffectPlayType.CommonObject when target != null:
                effects.PlayEffectCommon(play.m_eEffectType, target, play.m_strName, play.m_fYGap, play.m_fScale, play.m_fScaleRef);
                break;
            case eEffectPlayType.CommonObjectDelay when target != null:
                effects.PlayEffectCommon(
                    play.m_eEffectType, play.m_fDelayTime, target, play.m_strName, play.m_fYGap, play.m_fScale, play.m_fScaleRef);
                break;
        }
    }

    private static void Repeat(StopEffectEventInfo stop, SceneObject? target)
    {
        switch (stop.m_eStopType)
        {
            case eEffectStopType.Type:
                Single.Effect.StopEffectData(target, stop.m_eEffectType);
                break;
            case eEffectStopType.Name:
                Single.Effect.StopEffectData(target, stop.m_strAnimName);
                break;
            case eEffectStopType.NameOfLoop:
                Single.Effect.StopEffectDataOfLoop(target, stop.m_strAnimName);
                break;
            case eEffectStopType.Common:
                Single.Effect.StopCommonEffect(stop.m_eEffectType);
                break;
            case eEffectStopType.Ref:
                Single.Effect.StopEffectRef(target);
                break;
            case eEffectStopType.Ani:
                Single.Effect.StopEffectAni(target, stop.m_strAnimName);
                break;
        }
    }

    private static void Repeat(PlaySoundEventInfo play, SceneObject? target)
    {
        switch (play.m_ePlayType)
        {
            case eEffectSoundPlayType.OneShotOfPos:
                Single.Sound.PlayOneShotSoundEffect(play.m_eSoundID, play.m_v3Point, play.m_fVolume);
                break;
            case eEffectSoundPlayType.OneShotOfObject:
                Single.Sound.PlayOneShotSoundEffect(play.m_eSoundID, target, play.m_fVolume);
                break;
            case eEffectSoundPlayType.Loop:
                Single.Sound.PlayLoopSoundEffect(play.m_eSoundID, target, play.m_fVolume);
                break;
        }
    }

    /// <summary>
    /// A player without a track is hidden too; those set to be ignored stay, and ShowPlayers leaves
    /// them alone as well.
    /// </summary>
    private void HidePlayers()
    {
        foreach (VLActor player in Players.Where(player => !IsLive(player)))
        {
            player.ToggleActor(eActorType.None, false);
        }
    }

    private bool IsLive(VLActor player) => m_dicActorReplayInfo.GetValueOrDefault(player.Info.PlayerSeq) is { m_pIsPlayIgnore: true };

    private void PlayAt(float speed)
    {
        // A second snapshot during play-back would overwrite the live scene with a replayed one.
        if (!m_bIsPlayMode)
        {
            StartPlayMode();
        }

        m_fPlaySpeed = speed;
    }

    /// <summary>
    /// With 100 ticks recorded, position 100 is still shown and 101 wraps to 0. Running backwards,
    /// -1 wraps to 100 and raises no end event.
    /// </summary>
    private void Advance()
    {
        m_fTicToBeforePlay = m_fTicToPlay;
        m_fTicToPlay += m_fPlaySpeed;
        if (m_fTicToPlay > m_iTicToRecord)
        {
            // Reset before the call, so that a handler that calls SetPlay keeps the start it
            // chose.
            m_fTicToPlay = 0;
            EventToEndPlay.CallBack(this);
            EventToEndPlay.Clear();
        }

        if (m_fTicToPlay < 0)
        {
            m_fTicToPlay = m_iTicToRecord;
        }
    }

    private void Show(int tick, int previous)
    {
        if (!Single.Engine.IsPause)
        {
            Single.Engine.Pause(true, 3);
        }

        ShowPlayers(tick);
        ShowUmpires(tick);
        VLBall? ball = ShowBall(tick);
        // The tick shown is left out: going from 4 to 14 repeats 4 to 13. Standing still, running
        // backwards and wrapping to 0 repeat nothing.
        if (previous < tick)
        {
            RepeatEvents([.. Enumerable.Range(previous, tick - previous)], ball);
        }
    }

    private void ShowPlayers(int tick)
    {
        foreach (VLActor player in Players)
        {
            if (m_dicActorReplayInfo.GetValueOrDefault(player.Info.PlayerSeq) is { m_pIsPlayIgnore: false } track
                && track.GetTransform(tick) is { } place)
            {
                player.SetPosition(place.m_vPos);
                player.SetRotation(place.m_qRot);
                player.ToggleActor(place.m_eActorType, false, place.m_bActive);
                Pose(player.Action, place.m_bActive ? track.GetAction(tick) : null);
            }
        }
    }

    private void ShowUmpires(int tick)
    {
        foreach ((eJudge post, VLActionJudge umpire) in Single.Judge.Action)
        {
            if (m_dicJudgeReplayInfo.GetValueOrDefault(post) is { m_pIsPlayIgnore: false } track && track.GetTransform(tick) is { } place)
            {
                umpire.SetPosition(place.m_vPos);
                umpire.SetRotation(place.m_qRot);
                umpire.SetActive(place.m_bActive);
                Pose(umpire, place.m_bActive ? track.GetAction(tick) : null);
            }
        }
    }

    /// <summary>The simulation ball stands in for the live one, whose flight goes on afterwards. Answers the one that is shown.</summary>
    private VLBall? ShowBall(int tick)
    {
        (VLBall? live, VLBall? standIn) = (Single.Engine.GetCurrentBall(), Single.Engine.GetSimulBall(null));
        (VLBall? shown, VLBall? hidden) = tick == SnapshotTic ? (live, standIn) : (standIn, live);
        if (hidden != null)
        {
            hidden.SetActive(false);
        }

        if (shown != null && m_pBallReplayInfo.GetTransform(tick) is { } place)
        {
            shown.SetActive(true);
            shown.SetPositionToObject(place.m_vPos);
            shown.SetRotateToObject(place.m_qRot);
            // For the ball the recorded flag tells whether it was rendered, so it drives the
            // renderer and not the object.
            shown.SetToggleRender(place.m_bActive);
        }

        return shown;
    }

    private void RepeatEvents(int[] ticks, VLBall? ball)
    {
        // Plays of the whole span go before its stops, so an effect begun and ended within one
        // fast step still ends.
        Recorded(m_pEffectReplayInfo.GetPlayList).ForEach(play => Repeat(play, Shown(play.m_pObject)));
        Recorded(m_pEffectReplayInfo.GetStopList).ForEach(stop => Repeat(stop, Shown(stop.m_pObject)));
        Recorded(m_pSoundReplayInfo.GetPlayList).ForEach(play => Repeat(play, Shown(play.m_pTarget)));
        Recorded(m_pSoundReplayInfo.GetStopList).ForEach(stop => Single.Sound.StopLoopSoundEffect(Shown(stop.m_pTarget)));

        List<T> Recorded<T>(Func<int, List<T>?> listAt) => [.. ticks.SelectMany(tick => listAt(tick) ?? [])];

        // Events recorded on the live ball move to the ball now shown, since the live one is
        // hidden during play-back.
        SceneObject? Shown(SceneObject? target) =>
            ball != null && target != null && target.Name.Contains(nameof(VLBall), StringComparison.Ordinal) ? ball.Owner : target;
    }
}
