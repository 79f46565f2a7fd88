using Rosin;

namespace Tcp.PVP;

/// <summary>A runner takes a lead or goes.</summary>
public class C2C_Steal : TcpGroupC2C
{
    public eEnterOrder eOrder;
    public Vector3 vPos;
    public bool bSteal;
    public bool bStealLong;
}

/// <summary>Where the runners are, by player sequence.</summary>
public class C2C_RunPos : TcpGroupC2C
{
    public Dictionary<long, Vector3> listPos = null!;
}

/// <summary>A runner stops.</summary>
public class C2C_RunStop : TcpGroupC2C
{
    public long iSeqId;
    public string eRun = null!;
    public string eStop = null!;
    public Vector3 vPos;
}

/// <summary>A runner sets off.</summary>
public class C2C_Run : TcpGroupC2C
{
    public long iSeqId;
    public Vector3 vPos;
    public pd_RunParam RunParam = null!;
}

/// <summary>A runner turns.</summary>
public class C2C_RunUturn : TcpGroupC2C
{
    public long iSeqId;
    public bool bIsLineToTurn;
    public Vector3 vDirection;
    public eBASE eTurnBase;
    public float fDecreaseSpeedAtRunning;
    public Vector3 vPos;
}

/// <summary>A runner heads for another base.</summary>
public class C2C_RenewDest : TcpGroupC2C
{
    public int iPass;
    public eBASE eNext;
    public eBASE eDest;
    public eEnterOrder eOrder;
}

/// <summary>A runner may tag up.</summary>
public class C2C_PossibleTagUp : TcpGroupC2C
{
    public long iSeqId;
}

/// <summary>A run scores.</summary>
public class C2C_AddScore : TcpGroupC2C
{
    public eEnterOrder eRunner;
    public int iScore;
}
