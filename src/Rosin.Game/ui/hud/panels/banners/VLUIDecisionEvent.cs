namespace Rosin;

/// <summary>The banners that announce calls and big moments.</summary>
public enum eDecisionUnit
{
    None,
    Ball,
    BaseOnBall,
    DeadBall,
    Notout,
    Strike,
    StrikeOut,
    Hits,
    Error,
    Bound,
    GroundRuleDouble,
    Foul,
    Homerun,
    InfieldFly,
    HitTimming,
    Out,
    Safe,
    Score,
    ScoreForSimul,
    FlyDist,
    ChangePlayer,
}

/// <summary>The details of one banner.</summary>
public class VLUIDecisionEvent
{
    /// <summary>Game seconds; at 0 the banner stays until something hides it.</summary>
    public float m_fShowTime;
    public string m_strPitchType = "";
    public string m_strPitchSpeed = "";
    public float m_fFlyDistance;
    public VLActor? m_pActor;
    public eActorType m_eChangePlayerType;

    /// <summary>The player who leaves.</summary>
    public VLActor? m_pChangePlayerTo;

    /// <summary>The player who comes in.</summary>
    public VLActor? m_pChangePlayerFrom;
}
