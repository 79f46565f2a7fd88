namespace Rosin;

// Switches that bend a match, for the developer tools, the tutorial and the practice mode. Their start values change nothing.
public partial class VLHardSGT
{
    /// <summary>Which set of pitch paths is used.</summary>
    public int PitcingType = 1;

    /// <summary>The speed at which the swing is played.</summary>
    public float fSwingTic = 1.5f;

    /// <summary>Where every pitch arrives, unless zero.</summary>
    public Vector3 vPitchPos;

    /// <summary>Where every batted ball goes, unless zero.</summary>
    public Vector3 vHittingDirection;

    /// <summary>Whether packets are logged.</summary>
    public bool BLog = true;

    private bool m_bAutoSwing;
    private bool m_bAiSwing;
    private bool m_bAiNonSwing;

    /// <summary>Replaces the mode of the match settings.</summary>
    public eGameMode GameMode { get; set; }

    /// <summary>The step that shows a no-doubt home run.</summary>
    public eGameStep HomeAction { get; set; }

    public float PvPSync { get; set; } = 0.02f;

    /// <summary>Three skill ids for every player.</summary>
    public Vector3 Skill { get; set; }

    public bool HeadRotate { get; set; } = true;

    public bool IsNoChangeBaseCamera { get; set; }

    public ePitchType PitchType { get; set; }

    public bool PitchToCenterPos { get; set; }

    /// <summary>The computer's speed gauge. Zero is the same as none.</summary>
    public float? PitchingStrong
    {
        get;
        set => field = value == 0 ? null : value;
    }

    public int StatPitch { get; set; }

    public int PitchStatControll { get; set; }

    public float fChangeToPitch { get; set; }

    public bool IsErrorPitching { get; set; }

    public bool IsDeadBallPitching { get; set; }

    public eBASE AICheckBase { get; set; }

    public bool ShowHittingArea { get; set; }

    public bool AutoSwing
    {
        get => m_bAutoSwing;
        set => (m_bAutoSwing, m_bAiSwing) = (value, m_bAiSwing && !value);
    }

    public bool AISwing
    {
        get => m_bAiSwing;
        set => (m_bAiSwing, m_bAutoSwing) = (value, m_bAutoSwing && !value);
    }

    public bool AINonSwing
    {
        get => m_bAiNonSwing;
        set => (m_bAiNonSwing, m_bAutoSwing, m_bAiSwing) = (value, m_bAutoSwing && !value, m_bAiSwing && !value);
    }

    public bool AIBuntting { get; set; }

    public float HitterAccuracy { get; set; }

    public float HittingPower { get; set; }

    public bool bIsFoulFly { get; set; }

    public float RunnerRunSpeed { get; set; }

    public eRunnerTypeToStop RunnerStopType { get; set; }

    public eSimulCtrlShift SimulCtrlShift { get; set; } = eSimulCtrlShift.Base;

    public bool ThrowError { get; set; }

    /// <summary>Fielders skip the chances of a hard catch and of an error.</summary>
    public bool IsEditHitBalance { get; set; }

    /// <summary>Every hard catch is made.</summary>
    public bool IsEditHitBalanceOutFind { get; set; }

    public bool IsNoDefendding { get; set; }

    public bool IsNoStatDefense { get; set; }

    public bool IsDefenderMistate { get; set; }

    /// <summary>The forced target of the computer's pitch; zero for none.</summary>
    public Vector2 GetPitchPos() => Single.InGameTutorial.m_bIsCtrlState6 || PitchToCenterPos ? Tuning.v_StrikeCenter.To2D() : Vector2.Zero;

    public float GetStatToPitch() => WholeStatShare(StatPitch);

    public float GetStatToPitchControll() => WholeStatShare(PitchStatControll);

    /// <summary>A forced wild pitch goes away from the batter.</summary>
    public eDirection? GetDirectionToError(eDirection eHitterSide) =>
        !IsErrorPitching ? null : eHitterSide == eDirection.Left ? eDirection.Right : eDirection.Left;

    public eDirection? GetDirectionToDeadBall(eDirection eHitterSide) => IsDeadBallPitching ? eHitterSide : null;

    private static int WholeStatShare(int stat) => Tuning.i_MaxPlayerStat_Real == 0 ? 0 : stat / Tuning.i_MaxPlayerStat_Real;
}
