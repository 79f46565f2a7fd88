namespace Rosin;

/// <summary>What the coach has decided that a swing deserves, which steers where the ball is placed.</summary>
public enum eHitBalanceType
{
    None,

    /// <summary>A clean hit that is left where it was struck.</summary>
    FindSafe_Free,

    /// <summary>An ordinary ball in play.</summary>
    FindSafe,

    /// <summary>Placed where it falls safe.</summary>
    FindForceSafe,

    /// <summary>Placed where a fielder gets it.</summary>
    FindOut,
}
