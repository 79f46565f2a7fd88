namespace Rosin;

/// <summary>How a fielder's catch will turn out, rolled when the play starts.</summary>
public sealed class CatchActionInfo
{
    public eNotCatch m_eNotCatch;
    public bool m_bIsInFieldFly;

    /// <summary>He may slide, dive or jump for this ball.</summary>
    public bool m_bHardCatchCheck;

    /// <summary>Why the ball will not be held: a muff, or a leap at the fence that fails.</summary>
    public enum eNotCatch
    {
        None,
        Error,
        Mistake,
    }

    public void Initialize()
    {
        m_eNotCatch = eNotCatch.None;
        m_bIsInFieldFly = m_bHardCatchCheck = false;
    }

    public bool IsPreProcessingToCatchRun() => m_eNotCatch != eNotCatch.None;
}

/// <summary>What a standing fielder waits for.</summary>
public sealed class IdleActionInfo
{
    public eDefenderAimToWait m_eAimWait;

    public void Initialize() => m_eAimWait = eDefenderAimToWait.None;

    public bool IsIdleForCatchBall()
    {
        VLBall? ball = Single.Engine.GetCurrentBall();
        bool liesStill = ball != null && ball.IsStop() && ball.GetAttachActor() == null;
        return !liesStill && m_eAimWait is eDefenderAimToWait.CatchToHitBall or eDefenderAimToWait.CatchToThrowBall;
    }
}

/// <summary>The base or the team-mate that a fielder backs up.</summary>
public sealed class BackUpActionInfo
{
    public eBASE m_eBaseOfBackUp;
    public eDefensePosition m_eDefenderOfBackUp;

    public void Initialize() => (m_eBaseOfBackUp, m_eDefenderOfBackUp) = (eBASE.BASE_NONE, eDefensePosition.NONE);
}

/// <summary>The outfielder whom a relay man has gone out for.</summary>
public sealed class RelayActionInfo
{
    public VLTransform? m_pTarget;
    public eDefensePosition m_eDefPos;

    public void Initialize() => (m_pTarget, m_eDefPos) = (null, eDefensePosition.NONE);
}

/// <summary>A runner caught between two bases.</summary>
public sealed class TagRunActionInfo
{
    public eBASE m_eStartBase;
    public eBASE m_eDestBase;
    public eEnterOrder m_eTagRunTarget;

    public void Initialize()
    {
        m_eStartBase = m_eDestBase = eBASE.BASE_NONE;
        m_eTagRunTarget = eEnterOrder.NONE;
    }
}

/// <summary>A tag on a runner who comes in to a base.</summary>
public sealed class BaseTagActionInfo
{
    /// <summary>The glove is down.</summary>
    public bool m_bOnTaggin;
    public eBASE m_eTagBase;
    public eEnterOrder m_eTagRunner;
    public eDirection eTagDir;

    public void Initialize()
    {
        m_bOnTaggin = false;
        m_eTagBase = eBASE.BASE_NONE;
        m_eTagRunner = eEnterOrder.NONE;
        eTagDir = eDirection.None;
    }
}
