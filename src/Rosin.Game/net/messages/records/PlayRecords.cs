using Rosin;
using Rosin.Cloning;

namespace PacketData;

/// <summary>A fielder's chance at a batted ball.</summary>
public class pd_CatchBallInfo
{
    public int m_iTicToStatOfWait;
    public int m_iTicToDefender;
    public float m_fLen;
    public eDefensePosition m_eDefPos;
    [NonCopyValue(typeof(PacketCopy))]
    public pd_HitFlyHistory? m_pBallHistory;
}

/// <summary>One sample of a batted ball's flight.</summary>
public class pd_HitFlyHistory
{
    public int m_iTic;
    public int m_iBoundCnt;
    public int m_iBoundTic;
    public bool m_bIsStop;
    public bool m_bIsUp;
    public Vector3 m_vPos;
    public Vector3 m_vDirection;
    public float m_fSpeed;
}

/// <summary>A fielder's throw.</summary>
public class pd_ThrowActionInfo
{
    public float m_fThrowSpeed;
    public float m_fThrowHigh;
    public eBASE m_eThrowBase;
    public Vector3 m_vThrowPos;
    public int m_iDelayTic;
    public bool m_bIsError;
    [NonCopyValue(typeof(PacketCopy))]
    public string m_eAim = null!;
    public Vector3 m_vThrowCatchPos;
    public eDefensePosition m_eThrowCatchDefPos;
    public eDefensePosition m_eThrowerDefPos;
}

/// <summary>A runner's order to run.</summary>
public class pd_RunParam
{
    [NonCopyValue(typeof(PacketCopy))]
    public string eAimRun = null!;
    [NonCopyValue(typeof(PacketCopy))]
    public string eRunType = null!;
    [NonCopyValue(typeof(PacketCopy))]
    public string eStopType = null!;
    public eBASE eDest;
    public eBASE eAddDest;
    public eDirectionToDepth eDir;
    public Vector3 vDest;
    public Vector3 vDir;
    public float fFadeValue;
    public float fStaticSpeed;
    public float fDealyTime;
    public bool bSendEventToLeave;
}

/// <summary>What a fielder decided to do with the ball he caught.</summary>
public class pd_CheckAIResultToCatchedAction
{
    public bool bCheckOK;
    public bool bThrowWait;
    public int iCheckOut;
    public eEnterOrder eRunnerOfTag;
    public int iWaitTagTic;
    public eBASE eBaseToTag;
    public eDirection eDirectionToBaseTag;
    public eEnterOrder eRunnerOfBaseTag;
    public bool bIsDirectForceOut;
    public eBASE eForceOutBase;
    public eEnterOrder eRunnerOfForceOut;
    public eBASE eBaseToDefense;
    public eEnterOrder eRunnerOfBaseDefense;
    public bool bIsBookingThrow;
    public eBASE eBaseToThrow;
    [NonCopyValue(typeof(PacketCopy))]
    public string eAimToThrow = null!;
    public Vector3 vRelayToThrow;
    public eDefensePosition eCatcherOfThrow;
    [NonCopyValue(typeof(PacketCopy))]
    public string eThrowMotion = null!;
    public bool bIsPvPNowThrow;
    public eBASE eStartBase;
    public eBASE eDestBase;
    public eEnterOrder eTagRunTarget;
    public bool bCatchIdleToStand;
    public bool bThrowToHold;
    public Vector3 vOutFielderInGroundPos;
}

/// <summary>The batter's swing.</summary>
public class pd_SwingData
{
    public eDecisionToHit m_eDecision;
    public eDirectionNine m_eDirSwing;
    public float m_fPower;
    public Vector3 m_vDirection;
    public Vector3 m_vHitPos;
    public Vector3 vBallPos;
    public bool m_bIsBunt;
    public bool m_bPower;
}

/// <summary>The umpire's calls on one pitch.</summary>
public class pd_PitchResult
{
    public bool m_bIsStrike;
    public bool m_bIsBall;
    public bool m_bIsFourBall;
    public bool m_bIsDeadBall;
    public bool m_bIsFoul;
    public bool m_bIsThreeBuntFoul;
    public bool m_bIsKeepHitter;
    public bool m_bIsFlyOut;
    public bool m_bIsForceOut;
    public bool m_bIsTagOut;
    public bool m_bIsStrikeOut;
    public bool m_bIsNotOut;
    public bool m_bIsRunnerOut;
}

/// <summary>A call on a runner, which the receiver applies when its own play gets there or its countdown of fixed steps ends.</summary>
public class pd_JudgeDecision
{
    public ePvPJudgeDecision eDecision;
    public eEnterOrder eOrder;
    public eBASE eBase;
    public eDefensePosition eDefender;
    public bool bCheck;
    public int iForceDecisionTic = 60;
}

/// <summary>A pitcher's state in a running match.</summary>
public class pd_PitcherInfo
{
    public long PlayerSeq;
    public int StrikeOutTotal;
    public int PitchCount;
    public int Health = 100;
}

/// <summary>The batter at the plate.</summary>
public class pd_HitterInfo
{
    public long PlayerSeq;
}

/// <summary>A team's line score.</summary>
public class pd_ScoreInfo
{
    public Dictionary<int, int> InningScore = null!;
    public int Runs;
    public int Hits;
    public int Errors;
    public int BaseonBalls;
}

/// <summary>Swings and hits in each of the nine cells of the strike zone.</summary>
public class pd_HotZoneData
{
    public List<int> swing_data = null!;
    public List<int> hit_data = null!;
}

/// <summary>The bases a runner is safe on.</summary>
public class pd_BaseInfo
{
    public eBASE m_eSafeBase;
    public eBASE m_eMainSafe;
}
