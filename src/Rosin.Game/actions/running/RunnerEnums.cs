namespace Rosin;

/// <summary>Why a runner runs; it selects what he looks out for on the way.</summary>
public enum eRunnerAimToRun
{
    None,
    AdvanceToNormal,
    AdvanceTo2OutNormal,
    AdvanceToSafe,
    AdvanceToTagUp,
    AdvanceToFuzz,
    AdvanceToSteal,
    TurnToNormal,
    TurnToComback,
    ActionToDougout,
    ActionToFoul,
    RunToStealHitplay,
    LeadWalk,
    Stop,
}

/// <summary>A runner's pace.</summary>
public enum eRunnerTypeToRun
{
    None,
    Walk,
    Slow,
    Normal,
    Fast,
}

/// <summary>How a run ends.</summary>
public enum eRunnerTypeToStop
{
    None,
    Walk,
    Slow,
    Normal,
    SlidingFeet,
    SlidingHead,
    InToBase1,
    InToHomeOfNormal,
    InToHomeOfHomerun,
}

/// <summary>A heading on the base path: toward the next base, or back toward the previous one.</summary>
public enum eDirectionToDepth
{
    None,
    Front,
    Back,
}

/// <summary>The decisions that a runner takes by himself, each of which can be switched off.</summary>
public enum eRunnerTypeToAI
{
    Advance2Out,
    Advance,
    AddAdvance,
    Turn,
    FlyTurn,
    All,
}
