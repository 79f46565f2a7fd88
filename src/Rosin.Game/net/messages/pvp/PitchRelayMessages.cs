using Rosin;

namespace Tcp.PVP;

/// <summary>A pick-off throw.</summary>
public class C2C_CheckBase : TcpGroupC2C
{
    public eBASE eCheckBase;
    public Vector3 vRunnerPos;
}

/// <summary>The pitch chosen.</summary>
public class C2C_SelectBallType : TcpGroupC2C
{
    public ePitchType eType;
}

/// <summary>The choice of pitch is over, with the defensive shift.</summary>
public class C2C_EndSelectBallType : TcpGroupC2C
{
    public eSimulCtrlShift eShift;
    public float fGaugeTime;
}

/// <summary>The pitch as thrown.</summary>
public class C2C_BallInfo : TcpGroupC2C
{
    public float m_fGaugeSpeed;
    public float m_fGaugeControll;
    public Vector2 m_vPitchPos;
    public bool m_bIntentionFourBall;
    public bool m_bIsMistake;
    public eDirection m_eErrorDirection;
    public Vector2 m_vErrorPos;
    public bool m_bErrorCatch;
    public bool m_bPower;
}

/// <summary>The batter squares to bunt, or pulls back.</summary>
public class C2C_Bunt : TcpGroupC2C
{
    public bool bBunt;
}

/// <summary>The batter swings.</summary>
public class C2C_Swing : TcpGroupC2C
{
    public bool bRapidSwing;
    public pd_SwingData SwingData = null!;
}

/// <summary>The catcher has the pitch.</summary>
public class C2C_PitchBallCatch : TcpGroupC2C;

/// <summary>The umpire's calls on the pitch, and the step that follows.</summary>
public class C2C_PitchDecision : TcpGroupC2C
{
    public pd_PitchResult result = null!;
    public eGameStep eStep;
}

/// <summary>Ball or strike, and the step that follows the catch.</summary>
public class C2C_CatcherCatch : TcpGroupC2C
{
    public eGameStep eStep;
    public bool bBall;
    public bool bStrike;
}
