namespace Rosin;

/// <summary>What a runner reports when he reaches or leaves a base, joins the base paths or goes off.</summary>
public struct EventRunnerParam
{
    public eBASE eBase;
    public eBASE eMainBase;
    public eEnterOrder eRunnerID;

    /// <summary>The base differs from the one he was safe on before.</summary>
    public bool bIsAdvance;
}

/// <summary>What came of a running runner's look at the base ahead.</summary>
public struct SendReNewTargetDestInfo
{
    /// <summary>Only between PvP clients: he was recorded safe while standing on the base.</summary>
    public const int SafeWhileIdle = -1;
    public const int NotThereYet = 0;

    /// <summary>He has not tagged up, so he cannot be safe here and goes no further.</summary>
    public const int Held = 1;
    public const int Safe = 2;

    /// <summary>He is safe on a base that was awarded, which becomes his main base.</summary>
    public const int Awarded = 3;
    public const int Passed = 4;

    /// <summary>He passed the base and goes on.</summary>
    public bool bReturnValue;

    /// <summary>One of the constants above.</summary>
    public int iPass;

    /// <summary>The base that he reached.</summary>
    public eBASE eBaseOfNext;
}

/// <summary>A return to a base that waits out the runner's reaction to a pick-off.</summary>
public class CheckPlayBackRunInfo
{
    public eBASE m_eDestBase;
    public eRunnerTypeToStop m_eStopType;
}
