namespace Rosin;

/// <summary>Who decides what the players of a role do.</summary>
public enum eCtrlMode
{
    Manual,
    AI,
    Simulation,

    /// <summary>The user plays a single runner or fielder.</summary>
    OnePlayerManaual,

    /// <summary>The local user's side of an online match.</summary>
    PvPManal,

    /// <summary>The remote opponent's side of an online match.</summary>
    PvPAI,

    /// <summary>The computer, standing in for an opponent who is away.</summary>
    PvPSingleAI,
}
