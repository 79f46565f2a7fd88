namespace Rosin;

/// <summary>The pitching strategy.</summary>
public enum eSimulCtrlPitch
{
    Straight,
    Shuffle,
    Breaking,
}

/// <summary>The batting strategy.</summary>
public enum eSimulCtrlHit
{
    Power,
    Medium,
    Contact,
}

/// <summary>How readily the pitcher is changed.</summary>
public enum eSimulCtrlChange
{
    None,
    Medium,
    Hard,
}

/// <summary>The defensive shift.</summary>
public enum eSimulCtrlShift
{
    Front,
    Left,
    Base,
    Right,
    Back,
    DoublePlay,
}

/// <summary>The fielding strategy.</summary>
public enum eSimulCtrlDefender
{
    None,
    passive,
    active,
}

/// <summary>The running strategy.</summary>
public enum eSimulCtrlRunner
{
    None,
    passive,
    active,
}
