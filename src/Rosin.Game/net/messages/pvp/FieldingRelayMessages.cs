using Rosin;

namespace Tcp.PVP;

/// <summary>The dice rolled for the fielders on this batted ball.</summary>
public class C2C_HardCatch : TcpGroupC2C
{
    public Vector4 vFlyError;
    public Vector4 vLowError;
    public Dictionary<long, List<bool>> dicHardCatch = null!;
}

/// <summary>Who goes for the batted ball, and who only pretends to.</summary>
public class C2C_CatchPlayerInfo : TcpGroupC2C
{
    public pd_CatchBallInfo? m_pFlyCatchInfo;
    public pd_CatchBallInfo? m_pBoundCatchInfo;
    public pd_CatchBallInfo? m_pFlyFakeCatchInfo;
    public pd_CatchBallInfo? m_pBoundFakeCatchInfo;
    public List<pd_CatchBallInfo> dicCatchBallInfo = null!;
    public List<pd_CatchBallInfo> dicFakeCatchBallInfo = null!;
}

/// <summary>A fielder has the ball.</summary>
public class C2C_Catch : TcpGroupC2C
{
    public eDefensePosition ePosition;
}

/// <summary>A fielder starts the catch of that name.</summary>
public class C2C_CatchMotion : TcpGroupC2C
{
    public eDefensePosition ePosition;
    public string eMotion = null!;
}

/// <summary>What a fielder does after his catch.</summary>
public class C2C_CatchedAction : TcpGroupC2C
{
    public long iSeqID;
    public bool bIsNoIdle;
    public bool bIsNoThrowToHold;
    public pd_CheckAIResultToCatchedAction pCatchedAction = null!;
}

/// <summary>A fielder throws.</summary>
public class C2C_ThrowInfo : TcpGroupC2C
{
    public string ThrowMotion = null!;
    public int iWaitTic;
    public bool bError;
    public pd_ThrowActionInfo ThrowInfo = null!;
    public long m_iPlayerSeq;
}

/// <summary>Where the fielders are heading.</summary>
public class C2C_DefenderTargetPos : TcpGroupC2C
{
    public List<DefenderTargetPos> list = null!;
}

/// <summary>Where one fielder is heading.</summary>
public class DefenderTargetPos
{
    public long iSeqId;
    public Vector3 vTargetPos;
    public int iTargetIndex;
}

/// <summary>Another fielder takes the throw.</summary>
public class C2C_ChangeCatcher : TcpGroupC2C
{
    public bool bStartThrow;
    public bool bPass;
    public eDefensePosition eDefender;
    public eDefensePosition eCatcher;
    public int iChangeCatcher;
}

/// <summary>The fielders who pull up.</summary>
public class C2C_FlowActionToSlowStopRunAim : TcpGroupC2C
{
    public List<FlowActionToSlowStopRunAim> list = null!;
}

/// <summary>Where one fielder starts to pull up, and how he faces.</summary>
public class FlowActionToSlowStopRunAim
{
    public long iSeqID;
    public eDefensePosition eDefender;
    public Vector3 vPos;
    public Vector3 vRotate;
}

/// <summary>The umpire's call on a runner.</summary>
public class C2C_JudgeDecision : TcpGroupC2C
{
    public pd_JudgeDecision pDecision = null!;
}
