namespace Rosin;

/// <summary>The camera view that the user bats from.</summary>
public enum eHitterViewType
{
    Down,
    Up,
}

/// <summary>The camera view that the user pitches from.</summary>
public enum ePitcherViewType
{
    FromPitcher,
    FromPitcher_Inverse,
    FromHitter,
}
