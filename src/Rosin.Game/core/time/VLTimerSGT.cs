namespace Rosin;

/// <summary>
/// The game clock. It does not step by itself: the match engine or the simulator calls <see cref="FrameMove"/>, and each such
/// step ("tic") stands for one fixed step times the game speed.
/// </summary>
public sealed partial class VLTimerSGT : MonoSingleton<VLTimerSGT>
{
    /// <summary>The fixed step, in seconds, for which per-step values were tuned.</summary>
    private const float TunedStep = 0.02f;
    private const float m_fAnimationDeltaTime = 1f / 30;
    private const int AveragedFrames = 5;

    private readonly List<float> m_listDeltaTime = [];

    public float time { get; private set; }

    /// <summary>The last frame's duration times the game speed.</summary>
    public float deltaTime { get; private set; }

    /// <summary>The fixed-step time at which the clock started.</summary>
    public float fixedTime { get; private set; }

    /// <summary>The game seconds that one step stands for; 0 until the clock has started.</summary>
    public float fixedDeltaTime { get; private set; }

    public float AnimationDeltaTime => m_fAnimationDeltaTime;

    /// <summary>The speed in force.</summary>
    public int GameSpeed { get; private set; } = 1;

    /// <summary>The speed asked for, which <see cref="RealSetGameSpeed()"/> puts in force.</summary>
    public int SaveGameSpeed { get; private set; } = 1;

    /// <summary>The time of the last step.</summary>
    public float FixedUpdateTime { get; private set; }

    /// <summary>The share of a step that had passed when the swing button was pressed.</summary>
    public float FixedUpdateRatio { get; set; }

    public float AveDeltaTime => m_listDeltaTime.Sum() / m_listDeltaTime.Count;

    public override void OnInitialize()
    {
        SetDontDestroy();
        Single.Scene.RegeditToChangeCallback(OnEventToChangeScene);
    }

    public void FrameMove()
    {
        FixedUpdateTime = Time.Now;
        RemoveEndedTimeEvents();
        ActivatePendingTimeEvents();
        CountDownTimeEvents();
        EventToTicUpdate.CallBack(this);
    }

    /// <summary>Nothing to do: a paused match stops stepping the clock.</summary>
    public void PauseGame()
    {
    }

    /// <summary>Nothing to do: the match steps the clock again.</summary>
    public void ResumeGame()
    {
    }

    public void SetGameSpeed(int speed) => SaveGameSpeed = speed;

    public void SetGameSpeed(float speed) => SaveGameSpeed = (int)speed;

    public void RealSetGameSpeed() => RealSetGameSpeed(SaveGameSpeed);

    /// <summary>Puts a speed in force. Time events that are already waiting keep their number of steps.</summary>
    public void RealSetGameSpeed(int speed)
    {
        if (speed == GameSpeed)
        {
            return;
        }

        GameSpeed = speed;
        fixedDeltaTime = Time.FixedStep * speed;
        Single.Engine.GetTeamToHome()?.ChangeAnimSpeed(1);
        Single.Engine.GetTeamToAway()?.ChangeAnimSpeed(1);
    }

    /// <summary>How many tuned steps one step of the clock covers.</summary>
    public float GetGameSpeed() => Time.FixedStep / TunedStep * GameSpeed;

    /// <summary>Rescales a number of tuned steps to the actual fixed step.</summary>
    public int GetRevisionAbility(float value) => Maths.RoundToInt(TunedStep / Time.FixedStep * value);

    public void EditTimeSpeed(int speed) => Time.Scale = speed;

    public int GetFixedTicPerSecond() => Maths.RoundToInt(1 / fixedDeltaTime);

    public int GetAnimationFramePerSecond() => Maths.RoundToInt(1 / m_fAnimationDeltaTime);

    // The conversions below name the unit of the result first and the unit of the argument last.
    public int GetFixedTicToSec(float seconds) => Maths.RoundToInt(GetFixedTicPerSecond() * seconds);

    public float GetSecToFixedTic(int steps) => fixedDeltaTime * steps;

    public int GetFixedTicToAnimFrame(int frames) => GetFixedTicToSec(GetSecToAnimFrame(frames));

    public float GetSecToAnimFrame(int frames) => m_fAnimationDeltaTime * frames;

    public int GetAnimFrameToSec(float seconds) => Maths.RoundToInt(GetAnimationFramePerSecond() * seconds);

    public int GetAnimFrameToFixedTic(int steps) => GetAnimFrameToSec(GetSecToFixedTic(steps));

    public int GetFixedTicToGameSpeed(int steps) => GameSpeed == 0 ? 0 : steps / GameSpeed;

    protected override void OnStart()
    {
        fixedTime = Time.FixedNow;
        fixedDeltaTime = Time.FixedStep * GameSpeed;
    }

    protected override void OnFrame()
    {
        time = Time.Now;
        deltaTime = Time.Delta * GameSpeed;
        m_listDeltaTime.Add(Time.Delta);
        if (m_listDeltaTime.Count > AveragedFrames)
        {
            m_listDeltaTime.RemoveAt(0);
        }
    }

    private void OnEventToChangeScene(eSceneType left, eSceneType entered) => ClearTimeEvent();
}
