using Rosin;

namespace Tcp.PVP;

/// <summary>The substitution screen opened or closed.</summary>
public class C2C_ChangePopup : TcpGroupC2C
{
    public eActorType eType;
    public bool bOn;
}

/// <summary>A substitute comes in.</summary>
public class C2C_ChangePlayer : TcpGroupC2C
{
    public eActorType eType;
    public eEnterOrder eOrder;
}

/// <summary>The play on a batted ball is over.</summary>
public class C2C_HitPlayEnd : TcpGroupC2C
{
    public eGameStep eNextStep;
}

/// <summary>The step to go to at once.</summary>
public class C2C_ChangeStepToDirect : TcpGroupC2C
{
    public eGameStep eStep;
}

/// <summary>An emote.</summary>
public class C2C_Talk : TcpGroupC2C
{
    public ePvPTalk eTalk;
}

/// <summary>Reserved: neither sent nor handled.</summary>
public class C2C_CheckUnreceivedMessage : TcpGroupC2C;
