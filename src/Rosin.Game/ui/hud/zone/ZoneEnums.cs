namespace Rosin;

/// <summary>The things drawn on the strike zone.</summary>
public enum eZoneObject
{
    Zone,
    DirectionZone,
    Bat_Normal,
    Bat_HalfAutoArea,
    Bat_Power,
    BallMark_Arrive,
    BallMark_Trace,
    BallMark_PitchPos,
    HittingArea,
    BuntArrow,
    RootPastBallMark,
}

/// <summary>Where the batter means to send the ball.</summary>
public enum eBatDirection
{
    None,
    Top,
    Bottom,
    Left,
    Right,
    Top_Left,
    Top_Right,
    Bottom_Left,
    Bottom_Right,
}
