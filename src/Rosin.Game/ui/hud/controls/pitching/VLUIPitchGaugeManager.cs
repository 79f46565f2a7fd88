/*
 * Runs a two-press gauge through None, Up, Down and End. SetPressPitch and SetReleasePitch only
 * note the button; OnFixedStep takes the notes and moves the committed values, while OnFrame draws
 * the slider between steps. The first press starts the rise, a release or a full bar reports the
 * speed, and a second press on the way down, or reaching zero, reports the control. SetGaugeInfo
 * resets the gauge and sets the handlers before Prepare sizes the control band.
 */
namespace Rosin;

/// <summary>A slider that rises while held, for speed, and falls back to a mark that a second press must hit, for control.</summary>
public class VLUIPitchGaugeManager : PitchGauge
{
    public const float PerfectValue = 0.25f;

    public ProgressBar m_pSliderToControl = null!;
    public ProgressBar m_pSliderToPowerBG = null!;
    public ProgressBar m_pSliderToPowerTH = null!;
    public Transform m_pControlThumb = null!;
    public Transform m_pControlPivot = null!;
    public SceneObject m_pControlNormal = null!;
    public SceneObject m_pControlPerfect = null!;
    public Sprite m_pStaminaHigh = null!;
    public Sprite m_pStaminaLow = null!;
    public SceneObject m_pMaxSpeed = null!;
    public int m_iMaxHealthWidth = 210;
    public float m_fLowHealth = 0.3f;
    public bool m_bIsMoveStop;
    public bool m_bIsIgnorePress;
    public bool m_bIsIgnoreRelease;
    public float m_fSpeedValue;
    public float m_fControlValue;
    public eGaugeState m_eGaugeState;

    private const float NearlyPerfect = 0.8f;
    private const int EndDelayFrames = 40;

    // The sliders move on the fixed step. These hold their values there, and the next step, for drawing in between.
    private float m_fSliderToControl;
    private float m_fSliderToPower;
    private float m_fSpeed;
    private float m_fdeltatime;
    private bool m_bIsPress;
    private bool m_bIsRelease;
    private Action? m_pPerfectCallback;

    public enum eGaugeState
    {
        None,
        Up,
        Down,
        End,
    }

    public override void Initialize()
    {
        CommitControl(0);
        DrawPower(m_fSliderToPower = 0);
        // CommitControl above may have worked out a speed for the old state, as the state is
        // cleared only below, so m_fSpeed is zeroed here.
        m_fSpeed = m_fSpeedValue = m_fControlValue = 0;
        m_eGaugeState = eGaugeState.None;
        VLUtil.InActive_AllGameoObjects(
            [m_pControlNormal, m_pControlPerfect, m_pSliderToControl.Owner, m_pSliderToPowerTH.Owner, m_pMaxSpeed]);
    }

    /// <summary>
    /// Noted until the next fixed step takes it, so a short press between two steps is not lost.
    /// While m_bIsMoveStop holds, no step takes it and it waits.
    /// </summary>
    public override void SetPressPitch() => m_bIsPress |= !m_bIsIgnorePress;

    public override void SetReleasePitch() => m_bIsRelease |= !m_bIsIgnoreRelease;

    public void SetPerfectEvent(Action? pCallback) => m_pPerfectCallback = pCallback;

    public void DelPerfectEvent() => m_pPerfectCallback = null;

    public void SetMoveStop(bool bIsStop) => m_bIsMoveStop = bIsStop;

    public void SetIgnorePress(bool bIsIgnore) => m_bIsIgnorePress = bIsIgnore;

    public void SetIgnoreRelease(bool bIsIgnore) => m_bIsIgnoreRelease = bIsIgnore;

    /// <summary>
    /// Tells whether a falling step crosses the mark. With a step of 0.03, 0.27 passes because it
    /// lands on 0.24, while 0.30 lands on 0.27 and does not.
    /// </summary>
    public bool IsPerfect(float fValue, float fStep) => fValue >= PerfectValue && fValue - fStep <= PerfectValue;

    /// <summary>Sizes the control band: a tired player's is narrower.</summary>
    public void SetHealth(float fHealth)
    {
        HardValueTable tuning = Single.HardValue;
        float share = VLMath.Divide(fHealth, tuning.i_MaxPlayerHealth);
        // Both pictures get the same width, so SendEventToControl can measure the band by
        // m_pStaminaHigh even when the low one shows.
        m_pStaminaHigh.Width = m_pStaminaLow.Width = (int)VLMath.Lerp(
            tuning.f_PC_MinRangeControllGauge * m_iMaxHealthWidth, tuning.f_PC_MaxRangeControllGauge * m_iMaxHealthWidth, share);
        m_pStaminaHigh.Show(share > m_fLowHealth);
        m_pStaminaLow.Show(share <= m_fLowHealth);
    }

    public void SetThrowGage(float fRatio)
    {
        VLAction? fielder = Single.Engine.GetActionToMyPlayer(Single.GameData.m_eSelectOnePlayer);
        if (fielder != null)
        {
            // The fielder's lead over the team average is held to 50 either way, which gives a
            // health of 40 to 80 before fRatio. A lead of 25 gives 70, and with a ratio of 0.5 it
            // gives 35.
            float edge = Maths.Clamp(fielder.Info.GetNotNoamllizeStatToDefense() - Single.TeamUser.m_fAvergeDefence, -50, 50);
            SetHealth(((edge / 50 * 20) + 60) * fRatio);
        }
    }

    /// <summary>The game seconds that the slider takes to rise and fall.</summary>
    public float GetGaugeMoveTime()
    {
        int steps = 0;
        for (float value = 0; value < 1; value += Step(value))
        {
            steps++;
        }

        for (float value = 1; value > 0; value -= Step(value))
        {
            steps++;
        }

        return Single.Timer.GetSecToFixedTic(steps - 1);
    }

    protected override void Prepare()
    {
        if (Single.GameStep.IsStepType(eGameStepType.OnePlayerPlayDefender))
        {
            SetThrowGage(1);
        }
        else if (Pitcher is { } pitcher)
        {
            SetHealth(pitcher.Health);
        }
    }

    protected override void OnEnable() => Initialize();

    protected override void OnFixedStep()
    {
        if (m_bIsMoveStop)
        {
            return;
        }

        TakeButton();
        if (m_eGaugeState == eGaugeState.Up)
        {
            Rise();
        }
        else if (m_eGaugeState == eGaugeState.Down)
        {
            Fall();
        }
    }

    protected override void OnFrame()
    {
        if (m_bIsMoveStop || Single.GameInfo.GameMode == eGameMode.Tutorial)
        {
            return;
        }

        m_fdeltatime += Single.Timer.deltaTime;
        // Held to one whole step, so the drawing never runs past where the next fixed step is
        // expected. Halfway through a step of 0.04 the slider is drawn 0.02 ahead.
        float ahead = m_fSpeed * MathF.Min(m_fdeltatime / Time.FixedStep, 1);
        if (m_eGaugeState == eGaugeState.Down)
        {
            m_pSliderToControl.Value = m_fSliderToControl - ahead;
        }
        else if (m_eGaugeState == eGaugeState.Up)
        {
            m_pSliderToControl.Value = m_fSliderToControl + ahead;
            if (m_fSpeedValue == 0)
            {
                DrawPower(m_fSliderToPower + ahead);
            }
        }
    }

    /// <summary>
    /// The added speed shrinks with the square of the distance from the top: all of it at 0, a
    /// quarter at 0.5, none at 1. The slider thus slows as it rises and quickens as it falls.
    /// </summary>
    private static float Step(float value) =>
        (Single.HardValue.f_BaseGaugeSpeed + ((1 - value) * (1 - value) * Single.HardValue.f_AddGaugeSpeed)) * Single.Timer.fixedDeltaTime;

    private void TakeButton()
    {
        // Press is taken before release, so both arriving within one step still count in that
        // order. The else keeps one press from starting and ending the gauge.
        if (m_bIsPress && m_eGaugeState == eGaugeState.None)
        {
            SendEventToStart();
            m_pSliderToControl.Show(true);
            m_pSliderToPowerTH.Show(true);
            m_eGaugeState = eGaugeState.Up;
        }
        else if (m_bIsPress && m_eGaugeState == eGaugeState.Down)
        {
            SendEventToControl();
        }

        if (m_bIsRelease && m_eGaugeState == eGaugeState.Up)
        {
            SendEventToSpeed();
        }

        // Cleared even when unused, so a press during the rise does not carry over into the fall.
        m_bIsPress = m_bIsRelease = false;
    }

    private void Rise()
    {
        float step = Step(m_pSliderToControl.Value);
        CommitControl(m_fSliderToControl + step);
        if (m_fSliderToControl >= 1)
        {
            m_eGaugeState = eGaugeState.Down;
        }

        // Zero stands for a speed not yet chosen. Until then the power bars climb with the slider;
        // afterwards they stay where the release left them.
        if (m_fSpeedValue == 0)
        {
            DrawPower(m_fSliderToPower += step);
            if (m_fSliderToPower >= 1)
            {
                // A full bar counts as the release. The slider has turned to Down in the same
                // step, so the real release that follows does nothing.
                SendEventToSpeed();
                m_pMaxSpeed.SetActive(true);
            }
        }
    }

    private void Fall()
    {
        // Read before CommitControl overwrites it: the perfect test is made on what the player
        // saw, which OnFrame may have drawn ahead of the committed value.
        float drawn = m_pSliderToControl.Value;
        CommitControl(m_fSliderToControl - Step(drawn));
        if (m_pPerfectCallback != null && IsPerfect(drawn, Step(drawn)))
        {
            m_pSliderToControl.Value = PerfectValue;
            m_pPerfectCallback();
        }

        if (m_pSliderToControl.Value <= 0)
        {
            SendEventToControl();
        }
    }

    private void CommitControl(float value)
    {
        m_pSliderToControl.Value = m_fSliderToControl = Maths.Clamp01(value);
        m_fdeltatime = 0;
        m_fSpeed = m_eGaugeState == eGaugeState.None ? 0 : Step(m_fSliderToControl);
    }

    private void DrawPower(float value) => m_pSliderToPowerBG.Value = m_pSliderToPowerTH.Value = value;

    private void SendEventToSpeed()
    {
        m_fSpeedValue = m_pSliderToPowerBG.Value;
        m_pSpeedCallback.CallBack(this, m_fSpeedValue);
    }

    private void SendEventToControl()
    {
        // Set first, so that neither the fixed step nor the frame moves the slider again and no
        // later press reports a second control.
        m_eGaugeState = eGaugeState.End;
        float miss = MathF.Abs(m_pControlThumb.LocalPosition.X - m_pControlPivot.LocalPosition.X);
        float halfBand = m_pStaminaHigh.Width * 0.5f;
        // With a band 100 wide, a miss of 20 gives 0.6, a miss of 5 gives 0.9 and is raised to 1,
        // and a miss of 50 or more keeps the 0 from Initialize. A band of no width never gets to
        // the division.
        if (miss < halfBand)
        {
            m_fControlValue = 1 - (miss / halfBand);
        }

        bool isPerfect = m_fControlValue >= NearlyPerfect;
        if (isPerfect)
        {
            m_fControlValue = 1;
            m_pSliderToControl.Value = PerfectValue;
        }

        Single.Sound.CheckSoundDecision(eSoundType.SoundEffect, eGameStep.SelectBallSpeed, Single.Engine.GetActorToPitcher()?.Body);
        m_pControlPerfect.SetActive(isPerfect);
        m_pControlNormal.SetActive(!isPerfect);
        // The end is only scheduled here, EndDelayFrames later, while the control value goes out
        // at once on the next line.
        Single.Coroutine.WaitTime(EndCallBack, Single.Timer.GetSecToAnimFrame(EndDelayFrames));
        m_pControlCallback.CallBack(this, m_fControlValue);
    }
}
