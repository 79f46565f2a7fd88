namespace Rosin;

/// <summary>Who takes an action's decisions.</summary>
public enum eActionCtrlMode
{
    /// <summary>The local game, with nobody to tell.</summary>
    Single,

    /// <summary>This client, which sends them to its opponent.</summary>
    PvPMN,

    /// <summary>The opponent's client; this one applies what arrives.</summary>
    PvPAI,
}
